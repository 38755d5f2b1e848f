namespace OrvelloApps.Carvale.Content;

/// <summary>The ranger taking a blow: a dull body thud and a short, breathy grunt.</summary>
public static class Hurt
{
    public static AudioClip HumanHit(int seed)
    {
        var noise = new Noise(seed);
        var thud = new Oscillator(Wave.Sine);
        var cloth = new Filter(Pass.Low, 0.9f);
        var voice = new Oscillator(Wave.Saw);
        var throat = new Filter(Pass.Low, 2.2f);
        var breath = new Filter(Pass.High, 0.7f);
        var dry = Synth.Render(0.45f, t =>
        {
            var blow = thud.Next(Envelope.Sweep(t, 130, 55, 0.08f)) * Envelope.Strike(t, 0.002f, 0.07f);
            var rustle = cloth.Process(noise.Pink() * 2, 900) * Envelope.Strike(t, 0.001f, 0.04f);
            // A short "uh": a falling pitch through a vowel-like low-pass, with air on top.
            var grunt = throat.Process(voice.Next(Envelope.Sweep(t, 165, 120, 0.2f)), 700) * Envelope.Adsr(t, 0.02f, 0.05f, 0.6f, 0.12f, 0.16f);
            var air = breath.Process(noise.White(), 2500) * Envelope.Adsr(t, 0.02f, 0.05f, 0.4f, 0.1f, 0.14f);
            return blow * 0.9f + rustle * 0.5f + grunt * 0.55f + air * 0.08f;
        });
        return Synth.Clip("HumanHit", Reverb.Room(dry, 0.15f, 0.4f, 0.15f));
    }
}
