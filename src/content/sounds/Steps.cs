/*
 * Builds one footstep clip by mixing a low thud, a scatter of short noise grains and, for grass, a
 * swish into one buffer. All three draw from one noise stream, so their order and number of draws
 * decide what a given seed sounds like.
 */
namespace OrvelloApps.Carvale.Content;

public enum Ground { Grass, Sand }

/// <summary>Footsteps: many tiny grains of sound over a soft thud; grass swishes and crackles high, sand crunches low.</summary>
public static class Steps
{
    /// <summary>
    /// Seconds is the clip length, Spread the seconds over which grains start; the Grain and Thud
    /// pitches are in hertz.
    /// </summary>
    readonly record struct Texture(float Seconds, int Grains, float GrainLow, float GrainHigh, float Spread, float Swish, float Thud, float ThudHertz);

    static readonly Dictionary<Ground, Texture> Textures = new()
    {
        [Ground.Grass] = new(0.32f, 34, 2600, 6500, 0.11f, 0.5f, 0.55f, 85),
        [Ground.Sand] = new(0.38f, 70, 500, 1700, 0.17f, 0, 0.35f, 65),
    };

    public static AudioClip Footstep(Ground ground, int variant, int seed)
    {
        var texture = Textures[ground];
        // Offsets the seed so that each variant of a ground scatters its grains differently.
        var noise = new Noise(seed + variant * 7919);
        var sound = new float[Synth.Samples(texture.Seconds)];
        var heel = new Oscillator(Wave.Sine);
        var thudTone = new Filter(Pass.Low, 0.9f);
        Synth.Add(sound, Synth.Render(0.12f, t => (heel.Next(Envelope.Sweep(t, texture.ThudHertz * 1.6f, texture.ThudHertz, 0.04f)) * 0.6f + thudTone.Process(noise.Brown(), 250))
            * Envelope.Strike(t, 0.004f, 0.025f)), 0.005f, texture.Thud);
        // A draw of 0.5 gives about 0.33 after the power, so a grass grain starts near 0.046 s.
        for (var g = 0; g < texture.Grains; g++)
        {
            // Grains crowd at the start of the step and thin out as the foot settles.
            var at = 0.01f + texture.Spread * MathF.Pow(noise.Range(0f, 1f), 1.6f);
            Synth.Add(sound, Grain(noise, noise.Range(texture.GrainLow, texture.GrainHigh), noise.Range(0.001f, 0.004f)), at, noise.Range(0.3f, 1f));
        }
        if (texture.Swish > 0)
        {
            var blades = new Filter(Pass.Band, 1.5f);
            Synth.Add(sound, Synth.Render(0.2f, t => blades.Process(noise.Pink(), Envelope.Line(t, 3000, 1800, 0.2f)) * Envelope.Adsr(t, 0.03f, 0.05f, 0.4f, 0.1f, 0.08f)), 0, texture.Swish);
        }
        return Synth.Clip($"Footstep{ground}{variant + 1}", sound);
    }

    /// <summary>
    /// Renders four times the decay, at most 0.016 s here, leaving the grain room to fade.
    /// </summary>
    static float[] Grain(Noise noise, float hertz, float seconds)
    {
        var tone = new Filter(Pass.Band, 4);
        return Synth.Render(seconds * 4, t => tone.Process(noise.White(), hertz) * Envelope.Strike(t, 0.0003f, seconds));
    }
}
