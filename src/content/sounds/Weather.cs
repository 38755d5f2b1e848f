namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Loops for the weather and the areas beyond the savanna: rain on leaves and ground, the jungle's damp chorus,
/// the snowfields' hollow wind, and the night's crickets. Each is stereo and folds its tail back onto its start,
/// so it loops unheard.
/// </summary>
public static class Weather
{
    const float RainSeconds = 10;
    const float JungleSeconds = 20;
    const float SnowSeconds = 16;
    const float NightSeconds = 12;
    /// <summary>Seconds rendered past a loop's end and folded back onto its start.</summary>
    const float Tail = 1;

    /// <summary>A steady hiss of drops, a low drumming on the ground beneath, and near drops ticking one by one.</summary>
    public static AudioClip Rain(int seed)
    {
        var noise = new Noise(seed);
        var mix = Stereo(RainSeconds);
        Filter[] hiss = [new(Pass.Band, 0.6f), new(Pass.Band, 0.6f)];
        Filter[] drum = [new(Pass.Low), new(Pass.Low)];
        Bed(mix, RainSeconds, (i, side, swell) =>
            hiss[side].Process(noise.White(), 4200 + 600 * swell) * 0.35f + drum[side].Process(noise.Brown(), 220) * 0.6f);
        var drops = (int)((RainSeconds + Tail) * 70);
        for (var d = 0; d < drops; d++)
        {
            var hertz = noise.Range(1800f, 5200f);
            var ring = new Filter(Pass.Band, 8);
            var tick = Synth.Render(0.03f, t => ring.Process(noise.White(), hertz) * Envelope.Strike(t, 0.0005f, 0.006f));
            Scatter(mix, tick, noise.Range(0f, RainSeconds + Tail), noise.Range(-0.9f, 0.9f), noise.Range(0.1f, 0.35f));
        }
        return Synth.Loop("Rain", mix, Synth.Samples(RainSeconds), 2);
    }

    /// <summary>Damp air full of insects, frogs that croak in pairs, and far birds calling across the trees.</summary>
    public static AudioClip Jungle(int seed)
    {
        var noise = new Noise(seed);
        var mix = Stereo(JungleSeconds);
        Filter[] air = [new(Pass.Band, 0.8f), new(Pass.Band, 0.8f)];
        Filter[] insects = [new(Pass.Band, 9), new(Pass.Band, 9)];
        Bed(mix, JungleSeconds, (i, side, swell) =>
        {
            var t = Synth.Seconds(i);
            var pulse = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * (side == 0 ? 31 : 26) * t);
            return air[side].Process(noise.Pink(), 500 + 200 * swell) * 0.3f
                + insects[side].Process(noise.White(), side == 0 ? 7200 : 6400) * pulse * pulse * 0.12f * (0.6f + 0.4f * MathF.Sin(t * 0.7f + side));
        });
        for (var at = 0.5f; at < JungleSeconds + Tail; at += noise.Range(0.9f, 2.4f))
        {
            var hertz = noise.Range(140f, 260f);
            var croak = Synth.Render(0.18f, t => MathF.Sin(2 * MathF.PI * hertz * t) * MathF.Sin(2 * MathF.PI * 28 * t) * Envelope.Strike(t, 0.01f, 0.07f));
            var pan = noise.Range(-0.8f, 0.8f);
            Scatter(mix, croak, at, pan, 0.18f);
            Scatter(mix, croak, at + 0.25f, pan, 0.14f);
        }
        for (var b = 0; b < 6; b++)
        {
            var call = CreatureVoice.Make(VoiceKind.BirdCall, noise.Range(0.15f, 0.6f), Utterance.Call, seed + 37 * b);
            Scatter(mix, call.Samples, (b + noise.Range(0.1f, 0.8f)) * JungleSeconds / 6, noise.Range(-0.9f, 0.9f), noise.Range(0.05f, 0.12f));
        }
        return Synth.Loop("JungleAir", mix, Synth.Samples(JungleSeconds), 2);
    }

    /// <summary>A cold, hollow wind over open snow: a low moan that rises and falls, with a dry hiss of blown snow.</summary>
    public static AudioClip SnowWind(int seed)
    {
        var noise = new Noise(seed);
        var mix = Stereo(SnowSeconds);
        Filter[] moan = [new(Pass.Band, 4), new(Pass.Band, 4)];
        Filter[] drift = [new(Pass.High), new(Pass.High)];
        Bed(mix, SnowSeconds, (i, side, swell) =>
            moan[side].Process(noise.Brown(), 320 + 260 * swell + side * 30) * (0.5f + 0.5f * swell)
            + drift[side].Process(noise.White(), 5000) * 0.06f * swell * swell);
        return Synth.Loop("SnowWind", mix, Synth.Samples(SnowSeconds), 2);
    }

    /// <summary>Night on the island: crickets near and far, chirping out of step, over a quiet breeze.</summary>
    public static AudioClip NightInsects(int seed)
    {
        var noise = new Noise(seed);
        var mix = Stereo(NightSeconds);
        Filter[] breeze = [new(Pass.Low), new(Pass.Low)];
        Bed(mix, NightSeconds, (i, side, swell) => breeze[side].Process(noise.Brown(), 300) * 0.25f * swell);
        foreach (var (hertz, every, pan, gain) in new[] { (4300f, 0.62f, -0.5f, 0.05f), (3900f, 0.81f, 0.6f, 0.035f), (4700f, 1.1f, 0.1f, 0.02f) })
        {
            var chirp = Synth.Render(0.1f, t =>
            {
                var within = t % 0.033f;
                return MathF.Sin(2 * MathF.PI * hertz * t) * (within < 0.018f ? MathF.Sin(MathF.PI * within / 0.018f) : 0);
            });
            for (var at = noise.Range(0f, every); at < NightSeconds + Tail; at += every + noise.Range(-0.03f, 0.03f)) Scatter(mix, chirp, at, pan, gain);
        }
        return Synth.Loop("NightInsects", mix, Synth.Samples(NightSeconds), 2);
    }

    static float[] Stereo(float seconds) => new float[Synth.Samples(seconds + Tail) * 2];

    /// <summary>Fills both channels sample by sample; the swell rises and falls a whole number of times a loop.</summary>
    static void Bed(float[] mix, float loopSeconds, Func<int, int, float, float> sample)
    {
        var frames = mix.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var phase = 2 * MathF.PI * Synth.Seconds(i) / loopSeconds;
            var swell = 0.5f + 0.3f * MathF.Sin(phase * 2) + 0.2f * MathF.Sin(phase * 3 + 1);
            for (var side = 0; side < 2; side++) mix[2 * i + side] += sample(i, side, swell);
        }
    }

    static void Scatter(float[] mix, float[] sound, float at, float pan, float gain)
    {
        var (gl, gr) = Spatial.PanGains(pan);
        var start = Synth.Samples(at);
        var frames = mix.Length / 2;
        for (var i = 0; i < sound.Length && start + i < frames; i++)
        {
            mix[2 * (start + i)] += sound[i] * gain * gl;
            mix[2 * (start + i) + 1] += sound[i] * gain * gr;
        }
    }
}
