namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Area loops in stereo: the savanna's wind with insects and distant birds, and a running stream. Their slow
/// swells repeat a whole number of times a loop, and the last seconds are cross-faded into the first, so each
/// loop joins itself unheard.
/// </summary>
public static class Ambience
{
    const float SavannaSeconds = 24;
    const float WaterSeconds = 12;
    /// <summary>Seconds over which the end of a loop is blended into its start.</summary>
    const float Seam = 1.5f;

    public static AudioClip Savanna(int seed)
    {
        var noise = new Noise(seed);
        var length = SavannaSeconds;
        var frames = Synth.Samples(length + Seam);
        var mix = new float[frames * 2];
        Wind(mix, noise, length);
        Cicadas(mix, noise, length);
        Crickets(mix, noise, length);
        Birds(mix, noise, length, seed);
        return CrossFaded("SavannaWind", mix, Synth.Samples(length), Synth.Samples(Seam));
    }

    public static AudioClip Water(int seed)
    {
        var noise = new Noise(seed);
        var length = WaterSeconds;
        var frames = Synth.Samples(length + Seam);
        var mix = new float[frames * 2];
        var babbleL = new Filter(Pass.Low, 0.8f);
        var babbleR = new Filter(Pass.Low, 0.8f);
        var spray = new Filter(Pass.Band, 1.2f);
        for (var i = 0; i < frames; i++)
        {
            var t = Synth.Seconds(i);
            var swell = 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 3 * t / length);
            var s = spray.Process(noise.White(), 3500) * 0.05f;
            mix[2 * i] += babbleL.Process(noise.Pink(), 650) * 0.5f * swell + s;
            mix[2 * i + 1] += babbleR.Process(noise.Pink(), 700) * 0.5f * swell + s;
        }
        // Bubbles: small resonating cavities whose pitch rises as they close.
        var count = (int)((length + Seam) * 45);
        for (var b = 0; b < count; b++)
        {
            var hertz = noise.Range(350f, 1600f);
            var decay = noise.Range(0.01f, 0.035f);
            var bubble = new Oscillator(Wave.Sine);
            var sound = Synth.Render(decay * 5, t => bubble.Next(hertz * (1 + t * 40 * decay)) * Envelope.Strike(t, 0.001f, decay));
            Scatter(mix, sound, noise.Range(0f, length + Seam), noise.Range(-0.8f, 0.8f), noise.Range(0.03f, 0.12f));
        }
        return CrossFaded("Water", mix, Synth.Samples(length), Synth.Samples(Seam));
    }

    /// <summary>Brown noise through a band that gusts: low rushing, with a thin whistle on the strongest gusts.</summary>
    static void Wind(float[] mix, Noise noise, float length)
    {
        var frames = mix.Length / 2;
        Filter[] rush = [new(Pass.Band, 0.9f), new(Pass.Band, 0.9f)];
        Filter[] whistle = [new(Pass.Band, 6), new(Pass.Band, 6)];
        for (var i = 0; i < frames; i++)
        {
            var phase = 2 * MathF.PI * Synth.Control(Synth.Seconds(i)) / length;
            var gust = 0.55f + 0.25f * MathF.Sin(phase * 2) + 0.15f * MathF.Sin(phase * 5 + 1) + 0.05f * MathF.Sin(phase * 11 + 2);
            for (var side = 0; side < 2; side++)
            {
                var lean = side == 0 ? MathF.Sin(phase * 3) : -MathF.Sin(phase * 3);
                var body = rush[side].Process(noise.Brown(), 280 + 400 * gust + 60 * lean) * gust;
                var thin = whistle[side].Process(noise.Pink(), 900 + 500 * gust) * gust * gust * gust * 0.4f;
                mix[2 * i + side] += (body * 0.8f + thin) * 0.6f;
            }
        }
    }

    /// <summary>A bed of cicadas off to the right: high hiss pulsing fast, swelling and fading twice a loop.</summary>
    static void Cicadas(float[] mix, Noise noise, float length)
    {
        var frames = mix.Length / 2;
        var buzz = new Filter(Pass.Band, 5);
        var pulse = new Oscillator(Wave.Sine);
        var (gl, gr) = Spatial.PanGains(0.55f);
        for (var i = 0; i < frames; i++)
        {
            var t = Synth.Seconds(i);
            var p = pulse.Next(48) * 0.5f + 0.5f;
            var swell = MathF.Pow(MathF.Max(0, MathF.Sin(2 * MathF.PI * 2 * t / length)), 2);
            var s = buzz.Process(noise.White(), 5600) * p * p * p * p * swell * 0.18f;
            mix[2 * i] += s * gl;
            mix[2 * i + 1] += s * gr;
        }
    }

    /// <summary>A cricket on the left: three quick pulses of a pure high tone, every eight tenths of a second.</summary>
    static void Crickets(float[] mix, Noise noise, float length)
    {
        var chirp = Synth.Render(0.12f, t =>
        {
            var within = t % 0.04f;
            return MathF.Sin(2 * MathF.PI * 4600 * t) * (within < 0.022f ? MathF.Sin(MathF.PI * within / 0.022f) : 0);
        });
        for (var at = 0.3f; at < length + Seam; at += 0.8f) Scatter(mix, chirp, at + noise.Range(-0.02f, 0.02f), -0.6f, 0.035f);
    }

    /// <summary>Now and then a distant bird, from the creature voices, far enough to sit in the hall.</summary>
    static void Birds(float[] mix, Noise noise, float length, int seed)
    {
        var calls = 5;
        for (var b = 0; b < calls; b++)
        {
            var call = CreatureVoice.Make(VoiceKind.BirdCall, noise.Range(0.1f, 0.4f), Utterance.Call, seed + 101 * b);
            var at = (b + noise.Range(0.1f, 0.7f)) * (length - 3) / calls;
            Scatter(mix, call.Samples, at, noise.Range(-0.9f, 0.9f), noise.Range(0.06f, 0.14f));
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

    /// <summary>
    /// The loop's first <paramref name="seamFrames"/> blended from what was rendered past its end into its own
    /// start, with equal power, so the end runs straight on into the beginning.
    /// </summary>
    static AudioClip CrossFaded(string name, float[] stereo, int loopFrames, int seamFrames)
    {
        var loop = stereo.AsSpan(0, loopFrames * 2).ToArray();
        for (var i = 0; i < seamFrames; i++)
        {
            var fade = MathF.PI / 2 * i / seamFrames;
            for (var c = 0; c < 2; c++)
                loop[2 * i + c] = stereo[2 * i + c] * MathF.Sin(fade) + stereo[2 * (loopFrames + i) + c] * MathF.Cos(fade);
        }
        return new AudioClip(name, Synth.Normalize(loop, 0.7f), Synth.Rate, 2);
    }
}
