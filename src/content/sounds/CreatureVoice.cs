using System.Collections.Concurrent;

namespace OrvelloApps.Carvale.Content;

public enum VoiceKind { Grunt, Bray, Roar, Trumpet, Hiss, BirdCall, Howl }

/// <summary>What the creature means: a call to its kind, or a cry of pain or death, which falls away.</summary>
public enum Utterance { Call, Cry }

/// <summary>
/// Creature voices from a throat and a mouth: a buzzing source (saw and breath) shaped by formant filters. Body
/// size, in metres, sets both: a larger animal has a lower voice, lower formants and longer calls.
/// </summary>
public static class CreatureVoice
{
    /// <summary>Fundamental of a one-metre animal's voice, in hertz; it falls with size to the power <see cref="PitchExponent"/>.</summary>
    const float PitchAtOneMetre = 240;
    const float PitchExponent = 0.55f;
    /// <summary>Calls lengthen with size to this power.</summary>
    const float LengthExponent = 0.35f;
    /// <summary>Formants of a one-metre mouth, in hertz; they fall with the square root of size.</summary>
    static readonly float[] Formants = [650, 1150, 2500];

    /// <summary>How each kind sounds: its pitch against the size rule, its length in seconds at one metre, its breath and roughness.</summary>
    readonly record struct Character(float PitchScale, float Seconds, float Breath, float Roughness, float Drive);

    static readonly Dictionary<VoiceKind, Character> Kinds = new()
    {
        [VoiceKind.Grunt] = new(0.8f, 0.45f, 0.25f, 0.02f, 1.5f),
        [VoiceKind.Bray] = new(1.6f, 1.1f, 0.2f, 0.03f, 2f),
        [VoiceKind.Roar] = new(0.7f, 1.3f, 0.3f, 0.3f, 2.2f),
        [VoiceKind.Trumpet] = new(2.6f, 1.1f, 0.15f, 0.05f, 2.5f),
        [VoiceKind.Hiss] = new(1, 0.9f, 1, 0.1f, 1),
        [VoiceKind.BirdCall] = new(5, 0.8f, 0, 0, 1),
        [VoiceKind.Howl] = new(2.2f, 2, 0.08f, 0.01f, 1.2f),
    };

    public static string Name(VoiceKind kind, float size, Utterance utterance) => $"{kind}{utterance}{size:0.##}m";

    /// <summary>
    /// A voice for a creature of <paramref name="size"/> metres; the same arguments give the same sound.
    /// <paramref name="timbre"/> picks the throat and mouth of one species within its kind, shared by its call and
    /// its cry, so two species of one size and kind still sound apart; it defaults to <paramref name="seed"/>.
    /// </summary>
    /// <summary>Voices already made: a clip never changes once made, so every world of the process shares it.</summary>
    static readonly ConcurrentDictionary<(VoiceKind, float, Utterance, int, int?), Lazy<AudioClip>> made = new();

    public static AudioClip Make(VoiceKind kind, float size, Utterance utterance, int seed, int? timbre = null) =>
        made.GetOrAdd((kind, size, utterance, seed, timbre), key => new Lazy<AudioClip>(() => Synthesize(key.Item1, key.Item2, key.Item3, key.Item4, key.Item5))).Value;

    static AudioClip Synthesize(VoiceKind kind, float size, Utterance utterance, int seed, int? timbre)
    {
        size = Math.Clamp(size, 0.05f, 30);
        var (character, voiceShift, mouthShift) = Individual(Kinds[kind], timbre ?? seed);
        var noise = new Noise(seed);
        var pitch = character.PitchScale * PitchAtOneMetre * MathF.Pow(size, -PitchExponent) * voiceShift * noise.Range(0.96f, 1.04f);
        var seconds = character.Seconds * MathF.Pow(size, LengthExponent) * (utterance == Utterance.Cry ? 1.3f : 1) * noise.Range(0.9f, 1.1f);
        var mouth = mouthShift / MathF.Sqrt(size);
        var samples = kind switch
        {
            VoiceKind.BirdCall => Bird(pitch, seconds, utterance, noise),
            VoiceKind.Hiss => Hiss(character, pitch, mouth * voiceShift, seconds, noise),
            _ => Throat(kind, character, pitch, seconds, mouth, utterance, noise),
        };
        var roomy = Reverb.Room(samples, 0.3f + 0.02f * MathF.Min(size, 10), 0.5f, 0.18f);
        return Synth.Clip(Name(kind, size, utterance), roomy);
    }

    /// <summary>
    /// One species' voice within its kind: a higher or lower throat, a wider or narrower mouth, more or less breath
    /// and rasp, a longer or shorter call. The spread is wide enough to tell apart two animals of one size by ear.
    /// </summary>
    static (Character Character, float Pitch, float Mouth) Individual(Character kind, int timbre)
    {
        var noise = new Noise(timbre);
        var character = kind with
        {
            Breath = kind.Breath * noise.Range(0.6f, 1.5f),
            Roughness = MathF.Min(0.5f, kind.Roughness + noise.Range(0, 0.12f)),
            Drive = kind.Drive * noise.Range(0.85f, 1.2f),
            Seconds = kind.Seconds * noise.Range(0.8f, 1.25f),
        };
        return (character, noise.Range(0.78f, 1.28f), noise.Range(0.8f, 1.25f));
    }

    /// <summary>The voiced kinds: a pitch contour for the kind, a buzzing throat and the mouth's formants.</summary>
    static float[] Throat(VoiceKind kind, Character c, float pitch, float seconds, float mouth, Utterance utterance, Noise noise)
    {
        var glottis = new Oscillator(Wave.Saw);
        var edge = new Oscillator(Wave.Square);
        var flutter = new Oscillator(Wave.Sine);
        Filter[] formants = [new(Pass.Band, 5), new(Pass.Band, 7), new(Pass.Band, 9)];
        float[] formantGains = [1, 0.6f, 0.3f];
        var jitter = new Smoother(8);
        var pulses = kind == VoiceKind.Grunt ? noise.Range(1, 4) : 1;
        return Synth.Render(seconds + 0.15f, t =>
        {
            var u = t / seconds;
            var (contour, open) = Contour(kind, u, pulses);
            if (utterance == Utterance.Cry) contour *= Envelope.Sweep(u, 1.25f, 0.6f, 1);
            var hertz = pitch * contour * (1 + jitter.Process(noise.White()) * 0.8f * (0.02f + c.Roughness));
            var rough = 1 - c.Roughness + c.Roughness * (0.5f + 0.5f * flutter.Next(pitch * 0.23f));
            var source = (glottis.Next(hertz) * 0.8f + edge.Next(hertz * 0.5f) * 0.2f) * rough + noise.White() * c.Breath;
            var voiced = 0f;
            for (var i = 0; i < formants.Length; i++)
                voiced += formants[i].Process(source, Formants[i] * mouth * (0.7f + 0.5f * open)) * formantGains[i];
            var level = Envelope.Adsr(t, 0.03f + 0.05f * c.Roughness, 0.1f, 0.8f, 0.12f, seconds) * Gate(kind, u, pulses);
            return Shape.Distort(voiced * 1.5f, c.Drive) * level;
        });
    }

    /// <summary>Pitch against the base, and how open the mouth is, at a fraction of the call.</summary>
    static (float Pitch, float Open) Contour(VoiceKind kind, float u, int pulses) => kind switch
    {
        // hee-haw, twice: up high on the in-breath, down low on the out-breath
        VoiceKind.Bray => ((u * 4 % 2) < 1 ? (1.5f, 0.9f) : (0.85f, 0.3f)),
        // swells up, holds, and falls away
        VoiceKind.Roar => (0.8f + 0.4f * MathF.Sin(MathF.PI * Math.Clamp(u * 1.2f, 0, 1)), 0.4f + 0.6f * MathF.Sin(MathF.PI * u)),
        // slides up into a long clear note that sags at the end
        VoiceKind.Howl => (Envelope.Sweep(u, 0.75f, 1.2f, 0.25f) * (u > 0.7f ? 1 - 0.5f * (u - 0.7f) : 1), 0.5f + 0.3f * MathF.Sin(MathF.PI * u)),
        // a rising blare
        VoiceKind.Trumpet => (Envelope.Sweep(u, 0.8f, 1.15f, 0.4f) * (u > 0.8f ? 1 - (u - 0.8f) : 1), 1),
        // short falling barks
        _ => (1.1f - 0.25f * (u * pulses % 1), 0.5f),
    };

    /// <summary>Silences between the parts of a call: a grunt's pulses, a bray's breaths.</summary>
    static float Gate(VoiceKind kind, float u, int pulses)
    {
        u = MathF.Min(u, 1);
        var part = kind switch { VoiceKind.Grunt => u * pulses % 1, VoiceKind.Bray => u * 4 % 1, _ => 0.5f };
        return kind switch
        {
            VoiceKind.Grunt or VoiceKind.Bray => Math.Clamp(MathF.Min(part * 12, (1 - part) * 5), 0, 1),
            // a roar swells from a rumble to its loudest past the middle, then dies
            VoiceKind.Roar => 0.3f + 0.7f * MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f)),
            _ => 1,
        };
    }

    /// <summary>
    /// Air forced through a narrow mouth, rattling in the throat; a small animal hisses higher. Each species' throat
    /// gives its hiss its own colour: how high the air reaches, how fast and deep the rattle is, and how much of a
    /// growl the breath carries under it.
    /// </summary>
    static float[] Hiss(Character c, float pitch, float mouth, float seconds, Noise noise)
    {
        var bright = new Filter(Pass.High, 0.9f);
        var soft = new Filter(Pass.Low, 0.7f);
        var throat = new Filter(Pass.Band, 2);
        var rattle = new Oscillator(Wave.Sine);
        var growl = new Oscillator(Wave.Saw);
        var growlTone = new Filter(Pass.Low, 0.8f);
        var top = Math.Clamp(HissTop * mouth, 2500, 15000);
        var rattleHertz = Math.Clamp(pitch * 0.25f, 8, 60);
        var rattleDepth = MathF.Min(0.8f, c.Roughness * 3);
        var growlLevel = Math.Clamp(1.2f - c.Breath, 0, 0.7f);
        return Synth.Render(seconds, t =>
        {
            var air = soft.Process(bright.Process(noise.White(), 1800 * mouth), top);
            var shaped = throat.Process(air, Envelope.Line(t / seconds, 3200, 5200, 1) * MathF.Sqrt(mouth)) * 2 + air * 0.4f;
            var under = growlTone.Process(growl.Next(pitch), pitch * 4) * growlLevel;
            var shake = 1 - rattleDepth * (0.5f + 0.5f * rattle.Next(rattleHertz));
            return (shaped + under) * shake * Envelope.Adsr(t, 0.08f, 0.1f, 0.7f, seconds * 0.35f, seconds * 0.6f);
        });
    }

    /// <summary>Where the air of a one-metre hiss fades out at the top, in hertz.</summary>
    const float HissTop = 7000;

    /// <summary>Whistled syllables: swept sine chirps with a trill, the syllable pattern drawn from the seed.</summary>
    static float[] Bird(float pitch, float seconds, Utterance utterance, Noise noise)
    {
        var sound = new float[Synth.Samples(seconds + 0.1f)];
        var syllables = utterance == Utterance.Cry ? 2 : noise.Range(3, 7);
        var span = seconds / syllables;
        var rise = noise.Range(0.7f, 1.5f);
        for (var s = 0; s < syllables; s++)
        {
            var length = span * noise.Range(0.45f, 0.8f);
            var from = pitch * noise.Range(0.85f, 1.15f) * (utterance == Utterance.Cry ? 1.2f : 1);
            var to = utterance == Utterance.Cry ? from * 0.55f : from * rise * noise.Range(0.9f, 1.1f);
            var trill = noise.Range(0f, 1f) < 0.4f ? noise.Range(25f, 60f) : 0;
            var whistle = new Oscillator(Wave.Sine);
            var trillOsc = new Oscillator(Wave.Sine);
            Synth.Add(sound, Synth.Render(length, t =>
            {
                var hertz = Envelope.Sweep(t, from, to, length) * (1 + 0.06f * trillOsc.Next(trill));
                var w = whistle.Next(hertz);
                return (w + 0.15f * w * w * w) * MathF.Sin(MathF.PI * t / length);
            }), s * span, noise.Range(0.6f, 1f));
        }
        return sound;
    }
}
