namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The menu's own sounds: a dry wooden tap for a button, a paper swipe for a page or the scroll, and a soft low
/// boom for the focus landing on a control.
/// </summary>
public static class MenuSounds
{
    public static AudioClip Tap(int seed)
    {
        var noise = new Noise(Synth.Seed("MenuTap", seed));
        var knock = new Oscillator(Wave.Sine);
        var click = new Filter(Pass.Band, 2);
        var sound = Synth.Render(0.09f, t =>
            knock.Next(Envelope.Sweep(t, 900, 520, 0.03f)) * Envelope.Strike(t, 0.001f, 0.025f) * 0.8f
            + click.Process(noise.White(), 3200) * Envelope.Strike(t, 0.0005f, 0.008f) * 0.6f);
        return Synth.Clip("MenuTap", sound);
    }

    /// <summary>Paper drawn across paper: noise whose band rises over <paramref name="seconds"/>.</summary>
    public static AudioClip Swipe(int seed, float seconds = 0.28f)
    {
        var noise = new Noise(Synth.Seed("MenuSwipe", seed));
        var band = new Filter(Pass.Band, 1.2f);
        var sound = Synth.Render(seconds, t =>
            band.Process(noise.Pink(), Envelope.Sweep(t, 900, 4200, seconds)) * Envelope.Adsr(t, seconds * 0.35f, seconds * 0.3f, 0.5f, seconds * 0.35f, seconds * 0.65f));
        return Synth.Clip("MenuSwipe", sound);
    }

    public static AudioClip Boom(int seed)
    {
        var noise = new Noise(Synth.Seed("MenuBoom", seed));
        var body = new Oscillator(Wave.Sine);
        var thud = new Filter(Pass.Low);
        var sound = Synth.Render(0.45f, t =>
            body.Next(Envelope.Sweep(t, 110, 55, 0.2f)) * Envelope.Strike(t, 0.004f, 0.16f)
            + thud.Process(noise.Brown(), 300) * Envelope.Strike(t, 0.002f, 0.05f) * 0.5f);
        return Synth.Clip("MenuBoom", sound);
    }
}
