namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Engines as firing pulses through the body's resonances. The idle loops hold a whole number of firings, so they
/// repeat without a seam and the vehicles can pitch them up and down with speed.
/// </summary>
public static class Engines
{
    /// <summary>How an engine sounds: firings a second at idle, the pattern of its cylinders' strengths, tone and rasp.</summary>
    readonly record struct Build(float Firing, float[] Cylinders, float Body, float Exhaust, float Rasp, float Drive);

    /// <summary>A four-cylinder diesel: low, even, throaty.</summary>
    static readonly Build Jeep = new(26, [1, 0.78f, 0.92f, 0.7f], 320, 0.25f, 0.1f, 1.8f);

    /// <summary>A single-cylinder two-stroke: quicker, thinner and rasping.</summary>
    static readonly Build Bike = new(42, [1, 0.85f], 1300, 0.45f, 0.5f, 3.2f);

    public static AudioClip JeepIdle(int seed) => Loop("JeepIdle", Jeep, 2, seed);

    public static AudioClip BikeIdle(int seed) => Loop("BikeIdle", Bike, 1, seed);

    /// <summary>The starter motor cranking, the engine catching and settling to idle with a blip of the throttle.</summary>
    public static AudioClip JeepStart(int seed)
    {
        var noise = new Noise(seed);
        var starter = new Oscillator(Wave.Saw);
        var starterTone = new Filter(Pass.Band, 3);
        var crank = new Oscillator(Wave.Sine);
        var engine = new Engine(Jeep, noise);
        var sound = Synth.Render(2, t =>
        {
            var cranking = t < 0.7f ? Envelope.Adsr(t, 0.02f, 0.1f, 0.8f, 0.1f, 0.6f) : 0;
            var whine = starterTone.Process(starter.Next(170 + 40 * t), 900) * (0.6f + 0.4f * crank.Next(7)) * cranking;
            var rev = t < 0.6f ? 0 : 1 + 0.7f * Envelope.Strike(t - 0.6f, 0.12f, 0.25f);
            var running = t < 0.6f ? 0 : Math.Clamp((t - 0.6f) * 8, 0, 1);
            return whine * 0.5f + engine.Next(rev) * running;
        });
        return Synth.Clip("JeepStart", sound);
    }

    /// <summary>A kick, then the engine barking up and settling.</summary>
    public static AudioClip BikeStart(int seed)
    {
        var noise = new Noise(seed);
        var engine = new Engine(Bike, noise);
        var kick = new Filter(Pass.Band, 2);
        var sound = Synth.Render(1.4f, t =>
        {
            var thunk = kick.Process(noise.Pink() * 3, 250) * Envelope.Strike(t, 0.002f, 0.04f);
            var rev = t < 0.15f ? 0 : 1 + 0.9f * Envelope.Strike(t - 0.15f, 0.1f, 0.3f);
            return thunk + engine.Next(rev) * Math.Clamp((t - 0.15f) * 12, 0, 1);
        });
        return Synth.Clip("BikeStart", sound);
    }

    /// <summary>A twist of the throttle: up to <paramref name="peak"/> times idle and back, each variant its own shape.</summary>
    public static AudioClip BikeRev(int variant, int seed)
    {
        var noise = new Noise(seed + variant);
        var engine = new Engine(Bike, noise);
        float[] peaks = [1.8f, 2.3f, 2.0f];
        float[] rises = [0.15f, 0.25f, 0.1f];
        var peak = peaks[variant % peaks.Length];
        var rise = rises[variant % rises.Length];
        var sound = Synth.Render(1.3f, t => engine.Next(1 + (peak - 1) * Envelope.Strike(t, rise, 0.35f)) * (0.8f + 0.4f * Envelope.Strike(t, rise, 0.3f)));
        return Synth.Clip($"BikeRev{variant + 1}", sound);
    }

    static AudioClip Loop(string name, Build build, int seconds, int seed)
    {
        var engine = new Engine(build, new Noise(seed));
        var frames = Synth.Samples(seconds);
        // Rendered twice over: the second pass has settled filters, and its start meets its own end. It is cut
        // halfway between two firings, where the sound is quietest.
        var sound = Synth.Render(seconds * 2 + 1, _ => engine.Next(1));
        var cut = frames + Synth.Samples(0.5f / build.Firing);
        return new AudioClip(name, Synth.Normalize(sound.AsSpan(cut, frames).ToArray()), Synth.Rate);
    }

    /// <summary>A running engine whose speed is a multiple of idle, sample by sample.</summary>
    sealed class Engine(Build build, Noise noise)
    {
        Filter body = new(Pass.Low, 2.2f);
        Filter chest = new(Pass.Band, 4);
        Filter exhaust = new(Pass.Band, 1.5f);
        double phase;

        public float Next(float speed)
        {
            phase += build.Firing * speed / Synth.Rate;
            var firing = (int)Math.Floor(phase);
            var within = (float)(phase - firing);
            var strength = build.Cylinders[firing % build.Cylinders.Length];
            // Each firing: a sharp knock decaying over a fifth of its period.
            var knock = strength * MathF.Exp(-within * 9) * (1 - within);
            var rasp = noise.White() * knock * build.Rasp;
            var puff = exhaust.Process(noise.White(), 700 * speed) * knock * build.Exhaust;
            var tone = body.Process(knock + rasp, build.Body * (0.8f + 0.2f * speed)) + chest.Process(knock, 110 * speed) * 0.6f;
            return Shape.Distort(tone * 2 + puff, build.Drive);
        }
    }
}
