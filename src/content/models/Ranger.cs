namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The ranger's looks: outfits over the human plan, and his pistol.</summary>
public static class Ranger
{
    /// <summary>Height of his shoulders, metres (he stands 1.8 m).</summary>
    public const float ShoulderHeight = 1.8f * HumanShape.ShoulderShare;

    static readonly Vector3 LightSkin = Palette.Hex("#d9a67e");
    static readonly Vector3 DarkSkin = Palette.Hex("#8d5a3b");

    /// <summary>Looks by name: khaki for the savanna, olive for jungle and forest, a warm coat for the snow.</summary>
    public static IReadOnlyDictionary<string, Outfit> Looks { get; } = new Dictionary<string, Outfit>
    {
        ["Khaki"] = new(LightSkin, Palette.Hex("#4a3120"), Palette.Hex("#c2a878"), Palette.Hex("#4d4a33"), Palette.Hex("#3d2818"), Palette.Hex("#5a3a22"), Palette.Hex("#8a6a45"), Palette.Hex("#4e6a32")),
        ["Olive"] = new(DarkSkin, Palette.Hex("#1d1613"), Palette.Hex("#6d7447"), Palette.Hex("#5e4a35"), Palette.Hex("#2e2119"), Palette.Hex("#3a2a1c"), Palette.Hex("#5d5238"), Palette.Hex("#7a6243")),
        ["Snow"] = new(LightSkin, Palette.Hex("#5a3c26"), Palette.Hex("#4f6f8c"), Palette.Hex("#3b3f47"), Palette.Hex("#2b2420"), Palette.Hex("#2a2a2a"), Palette.Hex("#a33a2e"), Palette.Hex("#6d5a48")),
    };

    public static Species Person(string look) =>
        new("Ranger " + look, HumanPlan.Instance, ShoulderHeight, 0.3f, Coat.Plain(Looks[look].Skin), new HumanShape(Looks[look]));

    public static SkinnedModel Build(string look = "Khaki") => Person(look).Build();

    /// <summary>Where the muzzle is in the pistol's own space, for the flash and the shot's origin.</summary>
    public static readonly Vector3 Muzzle = new(0, 0.032f, 0.19f);

    /// <summary>
    /// The pistol, rigid, with its origin in the grip where the hand closes and its barrel along +z, so it sits on the
    /// <see cref="BoneNames.Weapon"/> mount as it is.
    /// </summary>
    public static Mesh Pistol()
    {
        var steel = Coat.Plain(Palette.Hex("#3b3d40"), 0.03f);
        var grip = Coat.Plain(Palette.Hex("#5b3b24"), 0.05f);
        var mesh = new MeshBuilder();
        Loft.Sweep(mesh, [new(0, 0.032f, -0.035f, 0.014f, 0.02f), new(0, 0.032f, 0.19f, 0.013f, 0.018f, Palette.Hex("#222325"))], new LoftStyle(4, 3, steel, StartBulge: 0, EndBulge: 0));
        Loft.Sweep(mesh, [new(0, 0.02f, 0.0f, 0.013f, 0.022f), new(0, -0.035f, -0.012f, 0.014f, 0.024f), new(0, -0.075f, -0.025f, 0.013f, 0.02f)], new LoftStyle(4, 3, grip, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.2f));
        Loft.Sweep(mesh, [new(0, 0.008f, 0.012f, 0.004f, 0.004f), new(0, -0.012f, 0.035f, 0.004f, 0.004f), new(0, 0.006f, 0.065f, 0.004f, 0.004f)], new LoftStyle(4, 3, steel, StartBulge: 0, EndBulge: 0));
        return mesh.Build("Pistol");
    }
}
