namespace OrvelloApps.Carvale.Content;

/// <summary>
/// A galloping animal in a herd, as a loop: four hoof beats a stride, each a dull low thud with a scuff of dry earth,
/// strides that waver a little in time and weight, and the rumble of the herd's other hooves under them.
/// </summary>
public static class Gallop
{
    const float Stride = 0.42f;
    const int Strides = 6;
    const float Tail = 0.3f;
    /// <summary>Where each of the four beats falls within a stride, as a share of it.</summary>
    static readonly float[] beats = [0, 0.16f, 0.42f, 0.55f];

    public static AudioClip Make(int seed)
    {
        var noise = new Noise(seed);
        var length = Stride * Strides;
        var sound = new float[Synth.Samples(length + Tail)];
        for (var stride = 0; stride < Strides; stride++)
            foreach (var beat in beats)
            {
                var at = (stride + beat) * Stride + noise.Range(-0.012f, 0.012f);
                Synth.Add(sound, Hoof(noise), at, noise.Range(0.6f, 1f));
            }
        var rumble = new Filter(Pass.Low, 0.8f);
        Synth.Add(sound, Synth.Render(length, _ => rumble.Process(noise.Brown(), 140) * 0.5f), 0);
        return Synth.Loop("HerdGallop", sound, Synth.Samples(length));
    }

    static float[] Hoof(Noise noise)
    {
        var body = new Oscillator(Wave.Sine);
        var earth = new Filter(Pass.Band, 1.2f);
        var pitch = noise.Range(70f, 95f);
        return Synth.Render(0.16f, t =>
            body.Next(Envelope.Sweep(t, pitch * 1.8f, pitch, 0.03f)) * Envelope.Strike(t, 0.002f, 0.05f)
            + earth.Process(noise.White(), 900) * Envelope.Strike(t, 0.001f, 0.025f) * 0.35f);
    }
}
