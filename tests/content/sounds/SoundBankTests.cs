/*
 * Builds the sound bank once with seed 1 and checks the clips by measuring their samples. xUnit
 * hands the one fixture to each test, so the tests only read its clips and make any others they
 * need through SoundBank, CreatureVoice or SpeciesParts. Level is judged by peak and Rms, likeness
 * by Brightness, length and, for species, Tilt. Clips compared sample for sample with the bank's
 * must be made with its seed.
 */
using OrvelloApps.Carvale.Content.Creatures;
using System.Diagnostics;
using OrvelloApps.Carvale.Content;
using Xunit.Abstractions;

namespace OrvelloApps.Carvale.Tests.Content.Sounds;

/// <summary>The bank is built once for all the checks; set CARVALE_SOUNDS_DIR to also write every sound there as a WAV file.</summary>
public sealed class SoundBankFixture
{
    /// <summary>
    /// Keyed by the sound's name and shared by the tests, so a test that changed a clip would
    /// change it for the others.
    /// </summary>
    public readonly Dictionary<string, AudioClip> Sounds;
    public readonly TimeSpan BuildTime;

    public SoundBankFixture()
    {
        // The clock is read before any file is written, so BuildTime covers the synthesis alone.
        var clock = Stopwatch.StartNew();
        Sounds = SoundBank.Build(seed: 1);
        BuildTime = clock.Elapsed;
        var folder = Environment.GetEnvironmentVariable("CARVALE_SOUNDS_DIR");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        foreach (var (name, clip) in Sounds) WavFile.Write(clip, Path.Combine(folder, name + ".wav"));
    }
}

public sealed class SoundBankTests(SoundBankFixture bank, ITestOutputHelper output) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// Each name must be a key of the bank, as the seam check looks it up directly and a missing
    /// one throws.
    /// </summary>
    static readonly string[] Loops = ["Theme", "SavannaWind", "Water", "JeepIdle", "BikeIdle"];

    [Fact]
    public void Sounds_made_side_by_side_are_the_bank_s_own_in_the_order_asked_and_an_unknown_name_is_refused()
    {
        // The names are deliberately out of alphabetical order, so a result that came back sorted
        // would fail the check on the keys.
        string[] names = ["MineBeep", "PistolShot", "FootstepGrass2"];
        var made = SoundBank.Make(names, seed: 1);
        Assert.Equal(names, made.Keys);
        foreach (var name in names) Assert.Equal(bank.Sounds[name].Samples, made[name].Samples);
        // One unknown name refuses the whole request, though MineBeep is known; the Make for a
        // single name returns null instead.
        Assert.Throws<ArgumentException>(() => SoundBank.Make(["MineBeep", "NoSuchSound"], seed: 1));
    }

    [Fact]
    public void Every_sound_is_audible_and_never_clips()
    {
        output.WriteLine($"{bank.Sounds.Count} sounds in {bank.BuildTime.TotalMilliseconds:0} ms");
        Assert.Equal(SoundBank.Names.Count(), bank.Sounds.Count);
        foreach (var (name, clip) in bank.Sounds)
        {
            // Max passes over NaN where other numbers are present, so the peak alone could miss a
            // bad sample; this check has to catch it.
            Assert.True(clip.Samples.All(float.IsFinite), $"{name} has a value that is not a number");
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak <= 1, $"{name} peaks at {peak}");
            Assert.True(Rms(clip.Samples) > 0.02f, $"{name} is near silent");
            Assert.Equal(name, clip.Name);
        }
    }

    [Fact]
    public void The_theme_runs_a_minute_and_more_and_every_loop_joins_itself_without_a_jump()
    {
        Assert.True(bank.Sounds["Theme"].Length >= 60);
        Assert.Equal(2, bank.Sounds["Theme"].Channels);
        foreach (var name in Loops)
        {
            var clip = bank.Sounds[name];
            var c = clip.Channels;
            // Steps between neighbouring frames of the first channel, sorted from small to large;
            // multiplying by the channel count keeps left from being compared with right in a
            // stereo clip. Of 1000 steps, index 990 is the limit, so a seam may not be larger than
            // the step at that place.
            var steps = Enumerable.Range(1, clip.Frames - 1).Select(i => MathF.Abs(clip.Samples[i * c] - clip.Samples[(i - 1) * c])).OrderBy(d => d).ToArray();
            // Played in a loop, the last frame is followed by the first, so this is the step heard
            // at the join.
            var seam = MathF.Abs(clip.Samples[0] - clip.Samples[(clip.Frames - 1) * c]);
            // The step across the seam is no bigger than an ordinary large step within the sound.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{name} jumps by {seam} at its seam");
        }
    }

    [Fact]
    public void A_sound_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        foreach (var name in new[] { "PistolShot", "FootstepGrass1", CreatureVoice.Name(VoiceKind.Roar, 2.2f, Utterance.Call) })
        {
            var again = SoundBank.Make(name, 1)!;
            Assert.Equal(bank.Sounds[name].Samples, again.Samples);
            Assert.NotEqual(bank.Sounds[name].Samples, SoundBank.Make(name, 2)!.Samples);
        }
        Assert.Null(SoundBank.Make("NoSuchSound", 1));
    }

    [Theory]
    [InlineData(VoiceKind.Grunt)]
    [InlineData(VoiceKind.Roar)]
    [InlineData(VoiceKind.Howl)]
    [InlineData(VoiceKind.Trumpet)]
    [InlineData(VoiceKind.BirdCall)]
    public void A_larger_creature_has_a_lower_and_longer_voice(VoiceKind kind)
    {
        // Sizes rise fourfold and the seed stays the same, so only size differs between
        // neighbours, and each must be both longer and lower than the one before.
        var sizes = new[] { 0.5f, 2, 8 };
        var voices = sizes.Select(s => CreatureVoice.Make(kind, s, Utterance.Call, seed: 5)).ToArray();
        for (var i = 1; i < voices.Length; i++)
        {
            Assert.True(voices[i].Length > voices[i - 1].Length, $"{kind} at {sizes[i]} m is not longer");
            Assert.True(Brightness(voices[i]) < Brightness(voices[i - 1]), $"{kind} at {sizes[i]} m is not lower");
        }
    }

    [Fact]
    public void The_weapons_footsteps_and_rewards_are_each_their_own_sound()
    {
        string[] distinct = ["PistolShot", "PistolReload", "CrossbowTwang", "FootstepGrass1", "FootstepSand1", "PickUpChime", "AwardFanfare", "JeepIdle", "BikeIdle"];
        var prints = distinct.ToDictionary(n => n, n => (Brightness(bank.Sounds[n]), bank.Sounds[n].Length));
        foreach (var a in distinct)
            foreach (var b in distinct.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                var (brightA, lengthA) = prints[a];
                var (brightB, lengthB) = prints[b];
                // Logarithms make the distance one of ratios, the same whichever sound comes
                // first. A brightness 5% apart and a length 6% apart give about 0.049 + 0.058 =
                // 0.107, just enough.
                var apart = MathF.Abs(MathF.Log(brightA / brightB)) + MathF.Abs(MathF.Log(lengthA / lengthB));
                Assert.True(apart > 0.1f, $"{a} and {b} are too alike");
            }
    }

    [Fact]
    public void Species_of_one_voice_and_near_one_size_call_each_in_their_own_voice()
    {
        // Only the species of one set are heard together.
        IReadOnlyList<CreatureRow>[] sets = [SavannaSpecies.Rows, RecordSpecies.Rows, FrozenSpecies.Rows, PrehistoricSpecies.Rows];
        // Pairs share a voice and differ in body length by a factor below about 1.22: 1 m and 1.2
        // m are paired (0.18), 1 m and 1.25 m are not (0.22).
        var alike = (from set in sets
                     from a in set
                     from b in set
                     where string.CompareOrdinal(a.Name, b.Name) < 0 && a.Voice == b.Voice
                        && MathF.Abs(MathF.Log(a.Species.BodyLength / b.Species.BodyLength)) < 0.2f
                     select (a, b)).ToList();
        // Without a pair the loop below would check nothing and still pass.
        Assert.NotEmpty(alike);
        // A species can stand in several pairs; DistinctBy makes its call once and keeps
        // ToDictionary from throwing on a repeated name.
        var calls = alike.SelectMany(p => new[] { p.a, p.b }).DistinctBy(r => r.Name).ToDictionary(r => r.Name, r => new SpeciesParts(r, 1).Call);
        // Apart in pitch, in length or in the colour of the sound (how much of it lies high: the mouth and the breath).
        float[] Print(AudioClip c) => [Brightness(c), c.Length, Tilt(c)];
        // Failures are gathered rather than asserted one by one, so a single run names every pair
        // that is too alike.
        var failures = new List<string>();
        foreach (var (a, b) in alike)
        {
            var (pa, pb) = (Print(calls[a.Name]), Print(calls[b.Name]));
            var apart = pa.Zip(pb).Sum(p => MathF.Abs(MathF.Log(p.First / p.Second)));
            if (apart <= 0.1f) failures.Add($"the {a.Name} and the {b.Name} sound alike: {string.Join(" ", pa)} against {string.Join(" ", pb)}");
        }
        Assert.Empty(failures);
    }

    /// <summary>How rough the wave is against how loud: the share of the sound that lies high in the spectrum.</summary>
    static float Tilt(AudioClip clip)
    {
        double change = 0, level = 0;
        for (var i = 1; i < clip.Frames; i++)
        {
            var (a, b) = (clip.Samples[(i - 1) * clip.Channels], clip.Samples[i * clip.Channels]);
            change += (b - a) * (b - a);
            level += b * b;
        }
        // Dividing by the level cancels loudness: a steady wave gives 0, one flipping between 1
        // and -1 each frame gives 2. The floor makes silence come out as 0 instead of dividing by
        // zero.
        return (float)Math.Sqrt(change / Math.Max(level, 1e-12));
    }

    /// <summary>
    /// Takes the samples of all channels together; an empty array makes Average throw.
    /// </summary>
    static float Rms(float[] samples) => MathF.Sqrt(samples.Average(s => s * s));

    /// <summary>Zero crossings a second of the first channel, weighted to where the sound is loud: a rough measure of pitch.</summary>
    static float Brightness(AudioClip clip)
    {
        var c = clip.Channels;
        double crossings = 0, weight = 0;
        for (var i = 1; i < clip.Frames; i++)
        {
            var a = clip.Samples[(i - 1) * c];
            var b = clip.Samples[i * c];
            var loud = MathF.Abs(b);
            weight += loud;
            // A crossing counts by the loudness of the sample after it, so faint noise in a quiet
            // tail adds little. Zero is taken as positive.
            if ((a < 0) != (b < 0)) crossings += loud;
        }
        // With equally loud samples, a crossing every 10 frames at 1000 frames a second gives 100,
        // which is a tone of 50 cycles.
        return (float)(crossings / weight * clip.SampleRate);
    }
}
