namespace OrvelloApps.Carvale.Content;

/// <summary>The ranger's call to his horse: two rising notes through the fingers, breathy at the edges.</summary>
public static class Whistle
{
    public static AudioClip Make(int seed)
    {
        var noise = new Noise(seed);
        var tone = new Oscillator(Wave.Sine);
        var sound = Synth.Render(0.95f, t =>
        {
            var second = t >= 0.45f;
            var local = second ? t - 0.45f : t;
            var pitch = second ? 2300 + 500 * local : 1700 + 700 * local;
            var envelope = Envelope.Adsr(local, 0.03f, 0.06f, 0.8f, 0.08f, second ? 0.42f : 0.3f);
            return (tone.Next(pitch) * 0.45f + noise.Pink() * 0.04f) * envelope;
        });
        return Synth.Clip("HorseWhistle", sound);
    }
}
