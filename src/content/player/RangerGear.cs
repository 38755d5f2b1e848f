namespace OrvelloApps.Carvale.Content;

/// <summary>The muzzle flash, the treasure chest, the bottle and the bones, as meshes. Metres; +z forward.</summary>
public static class RangerGear
{
    static readonly Vector3 Flash = new(1, 0.86f, 0.45f);
    static readonly Vector3 Oak = new(0.45f, 0.28f, 0.13f);
    static readonly Vector3 Iron = new(0.3f, 0.3f, 0.32f);
    static readonly Vector3 Brass = new(0.8f, 0.63f, 0.25f);
    static readonly Vector3 Glass = new(0.42f, 0.66f, 0.5f);
    static readonly Vector3 Cork = new(0.6f, 0.45f, 0.3f);
    static readonly Vector3 BoneWhite = new(0.9f, 0.87f, 0.78f);

    public static Mesh MuzzleFlash() => new PropMesh().Star(6, 0.09f, 0.025f, Flash).Build("MuzzleFlash");

    /// <summary>A chest body; the lid is a separate mesh so it can swing open about its back edge.</summary>
    public static Mesh ChestBody() => new PropMesh()
        .Box(new(0, 0.2f, 0), new(0.8f, 0.4f, 0.5f), Oak)
        .Box(new(0, 0.2f, 0.255f), new(0.82f, 0.05f, 0.01f), Iron)
        .Box(new(0, 0.3f, 0.26f), new(0.08f, 0.1f, 0.02f), Brass)
        .Build("TreasureChest");

    /// <summary>The lid, hinged at its own origin on the back edge.</summary>
    public static Mesh ChestLid() => new PropMesh()
        .Box(new(0, 0.06f, 0.25f), new(0.8f, 0.12f, 0.5f), Oak)
        .Box(new(-0.3f, 0.06f, 0.25f), new(0.05f, 0.13f, 0.52f), Iron)
        .Box(new(0.3f, 0.06f, 0.25f), new(0.05f, 0.13f, 0.52f), Iron)
        .Build("TreasureChestLid");

    public static Mesh Bottle() => new PropMesh()
        .Box(new(0, 0.1f, 0), new(0.09f, 0.2f, 0.09f), Glass)
        .Box(new(0, 0.23f, 0), new(0.035f, 0.07f, 0.035f), Glass)
        .Box(new(0, 0.28f, 0), new(0.03f, 0.03f, 0.03f), Cork)
        .Build("Bottle");

    /// <summary>A long bone with knobbed ends.</summary>
    public static Mesh Bone() => new PropMesh()
        .Box(Vector3.Zero, new(0.05f, 0.05f, 0.36f), BoneWhite)
        .Box(new(0.025f, 0, 0.18f), new(0.06f, 0.07f, 0.06f), BoneWhite)
        .Box(new(-0.025f, 0, 0.18f), new(0.06f, 0.07f, 0.06f), BoneWhite)
        .Box(new(0.025f, 0, -0.18f), new(0.06f, 0.07f, 0.06f), BoneWhite)
        .Box(new(-0.025f, 0, -0.18f), new(0.06f, 0.07f, 0.06f), BoneWhite)
        .Build("Bone");
}
