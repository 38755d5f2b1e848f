/*
 * Builds each weapon sound as a mono clip by layering short bursts of filtered noise and swept
 * tones. The public methods mix their layers dry, pass them through Reverb.Room and let Synth.Clip
 * fade the edges and set the peak. All layers of a clip draw from one seeded Noise, so adding,
 * removing or reordering draws changes what follows. Filters and oscillators carry state between
 * samples, so each sound makes its own.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The ranger's weapons: a sharp pistol with a room behind it, its reload, and the crossbow's twang.</summary>
public static class Weapons
{
    public static AudioClip PistolShot(int seed)
    {
        var noise = new Noise(seed);
        var crack = new Filter(Pass.High, 0.8f);
        var body = new Filter(Pass.Low, 1.2f);
        var thump = new Oscillator(Wave.Sine);
        var dry = Synth.Render(0.75f, t =>
        {
            var snap = crack.Process(noise.White(), 1800) * Envelope.Strike(t, 0.0004f, 0.01f);
            var blast = body.Process(noise.Pink() * 3, Envelope.Sweep(t, 7000, 350, 0.12f)) * Envelope.Strike(t, 0.001f, 0.055f);
            var kick = thump.Next(Envelope.Sweep(t, 190, 45, 0.09f)) * Envelope.Strike(t, 0.001f, 0.045f);
            // Dividing by tanh(2.5) maps a sum of 1 to 1; louder sums flatten just above it.
            return Shape.Distort(snap * 0.9f + blast + kick * 0.9f, 2.5f);
        });
        return Synth.Clip("PistolShot", Reverb.Room(dry, 0.35f, 0.3f, 0.5f));
    }

    /// <summary>The magazine out, the new one seated, the slide drawn back and let go.</summary>
    public static AudioClip PistolReload(int seed)
    {
        var noise = new Noise(seed);
        // Room keeps this length, so it must also hold the tail: the last thunk runs from 0.66 to
        // 0.78 s, leaving 0.07 s.
        var sound = new float[Synth.Samples(0.85f)];
        Synth.Add(sound, Click(noise, 3200, 0.012f), 0.04f, 0.7f);
        Synth.Add(sound, Thunk(noise, 380, 0.03f), 0.30f, 0.9f);
        Synth.Add(sound, Click(noise, 2500, 0.016f), 0.305f, 0.9f);
        Synth.Add(sound, Slide(noise, 0.07f), 0.52f, 0.5f);
        Synth.Add(sound, Click(noise, 1900, 0.02f), 0.59f, 0.8f);
        Synth.Add(sound, Click(noise, 4100, 0.01f), 0.66f, 1f);
        Synth.Add(sound, Thunk(noise, 520, 0.02f), 0.66f, 0.6f);
        return Synth.Clip("PistolReload", Reverb.Room(sound, 0.2f, 0.5f, 0.2f));
    }

    /// <summary>A taut string let go: a bending twang over a plucked body, the stock's knock and the bolt's whoosh.</summary>
    public static AudioClip CrossbowTwang(int seed)
    {
        var noise = new Noise(seed);
        // The constructor fills the string from the noise, before any sample is rendered. Its 104
        // Hz is where the twang's bend lands.
        var pluck = new Pluck(104, noise, 0.994f, 0.8f);
        var twang = new Oscillator(Wave.Saw);
        var twangTone = new Filter(Pass.Low, 3f);
        var knock = new Oscillator(Wave.Sine);
        var whoosh = new Filter(Pass.Band, 2.5f);
        var dry = Synth.Render(0.9f, t =>
        {
            var bend = Envelope.Sweep(t, 230, 104, 0.06f);
            var s = twangTone.Process(twang.Next(bend), Envelope.Sweep(t, 4200, 500, 0.25f)) * Envelope.Strike(t, 0.001f, 0.12f);
            var body = Shape.Distort(pluck.Next() * 1.5f, 1.8f) * Envelope.Strike(t, 0.001f, 0.2f);
            var stock = knock.Next(Envelope.Sweep(t, 160, 70, 0.05f)) * Envelope.Strike(t, 0.0005f, 0.03f);
            // The gate shuts at 0.12 s, before the decay ends at 0.14, so release starts from 0.52
            // and reaches zero at 0.32 s.
            var air = whoosh.Process(noise.White(), Envelope.Sweep(t, 3500, 700, 0.3f)) * Envelope.Adsr(t, 0.04f, 0.1f, 0.4f, 0.2f, 0.12f);
            return s * 0.7f + body * 0.8f + stock * 0.8f + air * 0.35f;
        });
        return Synth.Clip("CrossbowTwang", Reverb.Room(dry, 0.3f, 0.4f, 0.25f));
    }

    /// <summary>A small metal part meeting another: a tick of noise ringing at its own pitch.</summary>
    internal static float[] Click(Noise noise, float ring, float decay)
    {
        var tone = new Filter(Pass.Band, 9);
        // The inner strike feeds the filter a brief burst; the outer one fades the ringing. After
        // six decays about e^-6, or 0.0025, is left, so the cut is slight.
        return Synth.Render(decay * 6, t => tone.Process(noise.White() * Envelope.Strike(t, 0.0002f, 0.0015f), ring) * 3 * Envelope.Strike(t, 0, decay));
    }

    static float[] Thunk(Noise noise, float ring, float decay)
    {
        var tone = new Filter(Pass.Band, 3);
        return Synth.Render(decay * 6, t => tone.Process(noise.Pink() * 4, ring) * Envelope.Strike(t, 0.001f, decay));
    }

    static float[] Slide(Noise noise, float seconds)
    {
        var tone = new Filter(Pass.Band, 2);
        // Release ends at 0.7 + 0.3 of the duration, so the final third of the buffer is silent.
        return Synth.Render(seconds * 1.5f, t => tone.Process(noise.White(), Envelope.Line(t, 1200, 2600, seconds)) * Envelope.Adsr(t, seconds * 0.3f, seconds * 0.3f, 0.6f, seconds * 0.3f, seconds * 0.7f));
    }
}
