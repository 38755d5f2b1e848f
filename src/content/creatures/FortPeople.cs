using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The fort's people: survivors who differ in clothes and build, and for each the undead likeness it turns into:
/// grey-green skin, the same clothes gone dark with dirt and blood, hat and pack lost. Each figure comes in three
/// levels of detail on one rig.
/// </summary>
public static class FortPeople
{
    public sealed record Look(string Name, float Height, float Build, Outfit Outfit);

    static readonly Vector3 Pale = Palette.Hex("#e0b592"), Tan = Palette.Hex("#c08a62"), Brown = Palette.Hex("#7d4f33"), Dark = Palette.Hex("#5a3826");

    public static readonly Look[] Looks =
    [
        new("Mechanic", 1.82f, 1.1f, new(Tan, Palette.Hex("#2a1d15"), Palette.Hex("#4a5d6e"), Palette.Hex("#3a4450"), Palette.Hex("#2a2018"), Palette.Hex("#1f1a16"), null, null)),
        new("Farmer", 1.76f, 1.15f, new(Pale, Palette.Hex("#8a6038"), Palette.Hex("#9b3b2f"), Palette.Hex("#41506b"), Palette.Hex("#4a3220"), Palette.Hex("#3a2a1a"), Palette.Hex("#b09a62"), null)),
        new("Student", 1.66f, 0.88f, new(Brown, Palette.Hex("#120c0a"), Palette.Hex("#d9c25a"), Palette.Hex("#3b4a6a"), Palette.Hex("#e8e4dc"), Palette.Hex("#2a2a2a"), null, Palette.Hex("#5d3a5a"))),
        new("Nurse", 1.64f, 0.9f, new(Pale, Palette.Hex("#c89a58"), Palette.Hex("#8cc2b8"), Palette.Hex("#8cc2b8"), Palette.Hex("#e8e8e0"), Palette.Hex("#6a8a84"), null, null)),
        new("Hiker", 1.86f, 1, new(Dark, Palette.Hex("#0e0b09"), Palette.Hex("#6e8a3a"), Palette.Hex("#5a4a3a"), Palette.Hex("#3a2a1c"), Palette.Hex("#2a1e14"), Palette.Hex("#5a6a3a"), Palette.Hex("#a0622e"))),
        new("Clerk", 1.72f, 0.95f, new(Tan, Palette.Hex("#3a2a1e"), Palette.Hex("#dcd6cc"), Palette.Hex("#2c2c34"), Palette.Hex("#1a1614"), Palette.Hex("#1a1614"), null, null)),
    ];

    /// <summary>Share of the finest level's faces kept at 12 m and at 20 m.</summary>
    static readonly float[] detail = [1, 0.6f, 0.4f];

    static readonly Vector3 UndeadSkin = Palette.Hex("#8e9a7a");
    static readonly Vector3 Grime = Palette.Hex("#3a3026");
    static readonly Vector3 Blood = Palette.Hex("#5a1a14");

    /// <summary>The look as it rises: the clothes darkened with grime, the shirt with blood.</summary>
    public static Outfit Undead(Outfit o) => new(
        UndeadSkin, o.Hair * 0.6f, Vector3.Lerp(o.Shirt, Blood, 0.45f) * 0.8f, Vector3.Lerp(o.Trousers, Grime, 0.5f), Vector3.Lerp(o.Boots, Grime, 0.4f),
        Vector3.Lerp(o.Belt, Grime, 0.4f), null, null);

    /// <summary>One figure's three levels, finest first; they share the first level's rig.</summary>
    public static SkinnedModel[] Levels(string name, Look look, Outfit outfit) =>
        [.. detail.Select(d => Person(name, look, outfit, d).Build())];

    public static Species Person(string name, Look look, Outfit outfit, float share = 1) =>
        new(name, HumanPlan.Instance, look.Height * HumanShape.ShoulderShare, 0.3f, Coat.Plain(outfit.Skin), new HumanShape(outfit) { Build = look.Build, Detail = share });
}
