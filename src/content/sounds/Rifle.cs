namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The jeep's rifle and scope: a heavy crack that rolls away over open ground, the bolt worked for a fresh
/// magazine, the scope's zoom ring, the bullet's strike, the windscreen shattering and the marksman's heartbeat.
/// </summary>
public static class Rifle
{
    public static AudioClip Shot(int seed)
    {
        var noise = new Noise(seed);
        var crack = new Filter(Pass.High, 0.7f);
        var body = new Filter(Pass.Low, 1.1f);
        var boom = new Oscillator(Wave.Sine);
        var dry = Synth.Render(1.4f, t =>
        {
            var snap = crack.Process(noise.White(), 2400) * Envelope.Strike(t, 0.0003f, 0.008f);
            var blast = body.Process(noise.Pink() * 3.5f, Envelope.Sweep(t, 6000, 180, 0.2f)) * Envelope.Strike(t, 0.001f, 0.11f);
            var kick = boom.Next(Envelope.Sweep(t, 150, 38, 0.14f)) * Envelope.Strike(t, 0.001f, 0.09f);
            return Shape.Distort(snap + blast + kick, 3);
        });
        // Outdoors: a long, thin tail rather than a room.
        return Synth.Clip("RifleShot", Reverb.Room(dry, 0.8f, 0.25f, 0.45f));
    }

    /// <summary>The bolt lifted, drawn back, pushed home and turned down.</summary>
    public static AudioClip Reload(int seed)
    {
        var noise = new Noise(seed);
        var sound = new float[Synth.Samples(0.9f)];
        Synth.Add(sound, Weapons.Click(noise, 2200, 0.018f), 0.05f, 0.8f);
        Synth.Add(sound, Scrape(noise, 0.12f, 900, 2100), 0.14f, 0.45f);
        Synth.Add(sound, Weapons.Click(noise, 3600, 0.012f), 0.3f, 0.9f);
        Synth.Add(sound, Scrape(noise, 0.1f, 2000, 1000), 0.48f, 0.45f);
        Synth.Add(sound, Weapons.Click(noise, 1700, 0.024f), 0.62f, 1f);
        Synth.Add(sound, Weapons.Click(noise, 2900, 0.014f), 0.74f, 0.7f);
        return Synth.Clip("RifleReload", Reverb.Room(sound, 0.15f, 0.5f, 0.15f));
    }

    /// <summary>The zoom ring turning: fine ratchet ticks over a soft whir, looped while the zoom moves.</summary>
    public static AudioClip Zoom(int seed)
    {
        var noise = new Noise(seed);
        var whir = new Filter(Pass.Band, 4);
        var sound = Synth.Render(0.4f, t => whir.Process(noise.White(), 1400) * 0.12f);
        for (var i = 0; i < 8; i++) Synth.Add(sound, Weapons.Click(noise, 4800, 0.004f), i * 0.05f, 0.35f);
        return Synth.Clip("ScopeZoom", sound);
    }

    /// <summary>A bullet striking earth or flesh at range: a short dull thud.</summary>
    public static AudioClip Hit(int seed)
    {
        var noise = new Noise(seed);
        var tone = new Filter(Pass.Low, 1.5f);
        var sound = Synth.Render(0.35f, t => tone.Process(noise.Pink() * 3, Envelope.Sweep(t, 1800, 200, 0.08f)) * Envelope.Strike(t, 0.001f, 0.05f));
        return Synth.Clip("BulletHit", sound);
    }

    /// <summary>The windscreen giving way: a sharp crack, then a shower of bright tinkling shards.</summary>
    public static AudioClip GlassSmash(int seed)
    {
        var noise = new Noise(seed);
        var crack = new Filter(Pass.High, 0.9f);
        var sound = Synth.Render(1.6f, t => crack.Process(noise.White(), 3000) * Envelope.Strike(t, 0.0005f, 0.03f) * 1.4f);
        var random = new Random(seed);
        for (var i = 0; i < 40; i++)
        {
            var at = 0.02f + MathF.Pow((float)random.NextDouble(), 1.6f) * 1.1f;
            Synth.Add(sound, Weapons.Click(noise, 3500 + (float)random.NextDouble() * 5000, 0.01f + (float)random.NextDouble() * 0.03f), at, 0.2f + (float)random.NextDouble() * 0.4f * (1.2f - at));
        }
        return Synth.Clip("GlassSmash", Reverb.Room(sound, 0.25f, 0.4f, 0.2f));
    }

    /// <summary>Two low thumps of a heart, slow and steady, looped while the ranger lies in wait at the scope.</summary>
    public static AudioClip HeartBeat(int seed)
    {
        var thump = new Oscillator(Wave.Sine);
        var second = new Oscillator(Wave.Sine);
        var sound = Synth.Render(1.1f, t =>
            thump.Next(Envelope.Sweep(t, 70, 45, 0.08f)) * Envelope.Strike(t, 0.004f, 0.07f) * 0.9f
            + second.Next(Envelope.Sweep(MathF.Max(0, t - 0.28f), 62, 40, 0.08f)) * (t > 0.28f ? Envelope.Strike(t - 0.28f, 0.004f, 0.06f) * 0.6f : 0));
        return Synth.Clip("HeartBeat", sound);
    }

    static float[] Scrape(Noise noise, float seconds, float from, float to)
    {
        var tone = new Filter(Pass.Band, 2.5f);
        return Synth.Render(seconds * 1.4f, t => tone.Process(noise.White(), Envelope.Line(t, from, to, seconds)) * Envelope.Adsr(t, seconds * 0.2f, seconds * 0.3f, 0.6f, seconds * 0.4f, seconds * 0.8f));
    }
}
