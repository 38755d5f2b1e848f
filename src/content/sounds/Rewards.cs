namespace OrvelloApps.Carvale.Content;

/// <summary>The sounds of gain: a bright bell chime for a pick-up and a short brass fanfare for an award.</summary>
public static class Rewards
{
    /// <summary>Two bell notes a fifth apart and a high sparkle, FM bells in a small hall.</summary>
    public static AudioClip PickUpChime(int seed)
    {
        var noise = new Noise(seed);
        var sound = new float[Synth.Samples(1.3f)];
        Synth.Add(sound, Bell(Shape.Note(19), 0.9f), 0);        // E6
        Synth.Add(sound, Bell(Shape.Note(26), 0.8f), 0.085f, 0.8f); // B6
        Synth.Add(sound, Bell(Shape.Note(31), 0.5f), 0.17f, 0.35f); // E7
        var sparkle = new Filter(Pass.High, 0.7f);
        Synth.Add(sound, Synth.Render(0.4f, t => sparkle.Process(noise.White(), 7000) * Envelope.Strike(t, 0.01f, 0.08f)), 0.02f, 0.06f);
        return Synth.Clip("PickUpChime", Reverb.Room(sound, 0.55f, 0.4f, 0.35f));
    }

    /// <summary>A rising call of brass, a held chord over a soft drum roll, and a cymbal's shimmer.</summary>
    public static AudioClip AwardFanfare(int seed)
    {
        var noise = new Noise(seed);
        var sound = new float[Synth.Samples(2.9f)];
        (float At, float Seconds, float Note)[] call = [(0, 0.13f, -2), (0.15f, 0.13f, 3), (0.3f, 0.13f, 7), (0.45f, 1.3f, 10)]; // G4 C5 E5 G5
        foreach (var (at, seconds, note) in call) Synth.Add(sound, Brass(Shape.Note(note), seconds, noise), at, 0.6f);
        foreach (var note in new[] { -9f, -5f, -2f, -21f }) Synth.Add(sound, Brass(Shape.Note(note), 1.35f, noise), 0.45f, 0.32f); // C4 E4 G4 C3
        var drum = new Oscillator(Wave.Sine);
        foreach (var at in new[] { 0f, 0.3f, 0.45f })
            Synth.Add(sound, Synth.Render(0.5f, t => drum.Next(Envelope.Sweep(t, 120, 70, 0.1f)) * Envelope.Strike(t, 0.002f, 0.12f)), at, 0.5f);
        var shimmer = new Filter(Pass.High, 0.8f);
        Synth.Add(sound, Synth.Render(1.6f, t => shimmer.Process(noise.White(), 6000) * Envelope.Strike(t, 0.005f, 0.45f)), 0.45f, 0.12f);
        return Synth.Clip("AwardFanfare", Reverb.Room(sound, 0.7f, 0.4f, 0.3f));
    }

    /// <summary>A bell by frequency modulation at an inharmonic ratio; the brightness fades faster than the tone.</summary>
    internal static float[] Bell(float hertz, float seconds)
    {
        var carrier = new Oscillator(Wave.Sine);
        var modulator = new Oscillator(Wave.Sine);
        return Synth.Render(seconds, t =>
        {
            var index = 1.6f * Envelope.Strike(t, 0.001f, 0.12f);
            return carrier.Next(hertz, index * modulator.Next(hertz * 3.5f) / (2 * MathF.PI)) * Envelope.Strike(t, 0.002f, seconds * 0.35f);
        });
    }

    /// <summary>Three slightly detuned saws through a filter that opens with the breath, with a touch of vibrato.</summary>
    internal static float[] Brass(float hertz, float seconds, Noise noise)
    {
        Oscillator[] saws = [new(Wave.Saw, noise.Range(0f, 1f)), new(Wave.Saw, noise.Range(0f, 1f)), new(Wave.Saw, noise.Range(0f, 1f))];
        float[] detune = [1, 1.004f, 0.996f];
        var tone = new Filter(Pass.Low, 1.1f);
        var vibrato = new Oscillator(Wave.Sine);
        return Synth.Render(seconds + 0.25f, t =>
        {
            var wobble = 1 + 0.004f * vibrato.Next(5.5f) * Math.Clamp((t - 0.2f) * 3, 0, 1);
            var s = 0f;
            for (var i = 0; i < saws.Length; i++) s += saws[i].Next(hertz * detune[i] * wobble);
            var level = Envelope.Adsr(t, 0.03f, 0.12f, 0.75f, 0.22f, seconds);
            return tone.Process(s / 3, 300 + 3200 * level * Envelope.Strike(t, 0.05f, 0.6f) + hertz) * level;
        });
    }
}
