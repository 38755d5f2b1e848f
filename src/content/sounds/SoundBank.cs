using System.Collections.Concurrent;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Every generated sound by name. Each recipe draws from a seed of its own, made from the bank's seed and the
/// sound's name, so the bank can be built in parallel and still come out the same.
/// </summary>
public static class SoundBank
{
    /// <summary>The variants of each footstep ground: the shared footstep clips draw from four.</summary>
    public const int FootstepVariants = 4;

    /// <summary>A few voices across the range of sizes, to hear the creature generator; species make their own.</summary>
    static readonly (VoiceKind Kind, float Size)[] SampleVoices =
    [
        (VoiceKind.Grunt, 0.6f), (VoiceKind.Grunt, 2.5f), (VoiceKind.Bray, 1.4f), (VoiceKind.Roar, 2.2f), (VoiceKind.Roar, 6),
        (VoiceKind.Trumpet, 5), (VoiceKind.Hiss, 0.5f), (VoiceKind.Hiss, 4), (VoiceKind.BirdCall, 0.15f), (VoiceKind.BirdCall, 1.2f),
    ];

    static readonly (string Name, Func<int, AudioClip> Make)[] Recipes =
    [
        ("PistolShot", Weapons.PistolShot),
        ("PistolReload", Weapons.PistolReload),
        ("CrossbowTwang", Weapons.CrossbowTwang),
        ("RifleShot", Rifle.Shot),
        ("RifleReload", Rifle.Reload),
        ("ScopeZoom", Rifle.Zoom),
        ("BulletHit", Rifle.Hit),
        ("GlassSmash", Rifle.GlassSmash),
        ("HeartBeat", Rifle.HeartBeat),
        ("BowRelease", Kit.BowRelease),
        ("ArrowThunk", Kit.ArrowThunk),
        ("MineBeep", Kit.MineBeep),
        ("Explosion", Kit.Explosion),
        ("Throw", Kit.Throw),
        ("GasHiss", Kit.GasHiss),
        ("LogSaw", Kit.LogSaw),
        ("FireCrackle", Kit.FireCrackle),
        ("BuildWork", Kit.BuildWork),
        ("ScrollRustle", Kit.ScrollRustle),
        ("HumanHit", Hurt.HumanHit),
        .. Enumerable.Range(0, FootstepVariants).Select(v => ($"FootstepGrass{v + 1}", (Func<int, AudioClip>)(seed => Steps.Footstep(Ground.Grass, v, seed)))),
        .. Enumerable.Range(0, FootstepVariants).Select(v => ($"FootstepSand{v + 1}", (Func<int, AudioClip>)(seed => Steps.Footstep(Ground.Sand, v, seed)))),
        ("PickUpChime", Rewards.PickUpChime),
        ("AwardFanfare", Rewards.AwardFanfare),
        ("Theme", Theme.Make),
        ("SavannaWind", Ambience.Savanna),
        ("Water", Ambience.Water),
        ("Rain", Weather.Rain),
        ("JungleAir", Weather.Jungle),
        ("SnowWind", Weather.SnowWind),
        ("NightInsects", Weather.NightInsects),
        ("JeepIdle", Engines.JeepIdle),
        ("JeepStart", Engines.JeepStart),
        ("HorseWhistle", Whistle.Make),
        ("HerdGallop", Gallop.Make),
        ("BikeIdle", Engines.BikeIdle),
        ("BikeStart", Engines.BikeStart),
        .. Enumerable.Range(0, 3).Select(v => ($"BikeRev{v + 1}", (Func<int, AudioClip>)(seed => Engines.BikeRev(v, seed)))),
        .. SampleVoices.SelectMany(v => new[] { Utterance.Call, Utterance.Cry }.Select(u =>
            (CreatureVoice.Name(v.Kind, v.Size, u), (Func<int, AudioClip>)(seed => CreatureVoice.Make(v.Kind, v.Size, u, seed))))),
    ];

    public static IEnumerable<string> Names => Recipes.Select(r => r.Name);

    /// <summary>
    /// Sounds already made, by name and seed. A clip is never changed once made, so it is made once for the whole
    /// process: a second world (a new game in the same run, or the next test) takes the same clip.
    /// </summary>
    static readonly ConcurrentDictionary<(string Name, int Seed), Lazy<AudioClip?>> made = new();

    /// <summary>One sound by name, or null when there is no such recipe.</summary>
    public static AudioClip? Make(string name, int seed) =>
        made.GetOrAdd((name, seed), key => new Lazy<AudioClip?>(() => Synthesize(key.Name, key.Seed))).Value;

    static AudioClip? Synthesize(string name, int seed)
    {
        foreach (var (n, make) in Recipes)
            if (n == name) return make(Synth.Seed(name, seed));
        return null;
    }

    /// <summary>The named sounds, made side by side and keyed in the order given; a name without a recipe is a fault.</summary>
    public static Dictionary<string, AudioClip> Make(IEnumerable<string> names, int seed)
    {
        var wanted = names.ToArray();
        if (wanted.FirstOrDefault(n => !Names.Contains(n)) is { } unknown) throw new ArgumentException($"no sound is named {unknown}", nameof(names));
        var clips = new AudioClip[wanted.Length];
        Parallel.For(0, wanted.Length, i => clips[i] = Make(wanted[i], seed)!);
        return Enumerable.Range(0, wanted.Length).ToDictionary(i => wanted[i], i => clips[i]);
    }

    /// <summary>Every sound, made in parallel, longest first so the cores finish together.</summary>
    public static Dictionary<string, AudioClip> Build(int seed)
    {
        var clips = new AudioClip[Recipes.Length];
        var order = Enumerable.Range(0, Recipes.Length).OrderBy(i => Recipes[i].Name is "Theme" or "SavannaWind" or "Water" ? 0 : 1).ToArray();
        Parallel.ForEach(order, i => clips[i] = Make(Recipes[i].Name, seed)!);
        return Enumerable.Range(0, Recipes.Length).ToDictionary(i => Recipes[i].Name, i => clips[i]);
    }
}
