namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The things the ranger picks up and finds: gun clips, gas cans, medikits, quest scrolls, crossbow bolts, the
/// treasure chest, bones and the bottle with its message. Each rests on y = 0 and is built at its real size.
/// </summary>
public static class Pickups
{
    static readonly Vector3 Olive = Palette.Hex("#55603a");
    static readonly Vector3 Brass = Palette.Hex("#c9a04a");
    static readonly Vector3 Steel = Palette.Hex("#3c3f42");
    static readonly Vector3 Red = Palette.Hex("#b8322a");
    static readonly Vector3 White = Palette.Hex("#ece8dc");
    static readonly Vector3 Parchment = Palette.Hex("#e2cf9a");
    static readonly Vector3 Ribbon = Palette.Hex("#8e2a2a");
    static readonly Vector3 Wood = Palette.Hex("#7a5232");
    static readonly Vector3 WoodDark = Palette.Hex("#5a3a22");
    static readonly Vector3 Iron = Palette.Hex("#4a4640");
    static readonly Vector3 Bone = Palette.Hex("#e6dcc2");
    static readonly Vector3 Glass = Palette.Hex("#3f7a55");
    static readonly Vector3 Cork = Palette.Hex("#a07848");

    /// <summary>An olive ammunition box with a loaded magazine lying on it.</summary>
    public static Mesh GunClip()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.07f, 0), new Vector3(0.34f, 0.14f, 0.2f), Olive);
        m.Box(new Vector3(0, 0.145f, 0), new Vector3(0.06f, 0.02f, 0.12f), Steel);
        m.Box(new Vector3(0.02f, 0.17f, 0.02f), new Vector3(0.2f, 0.04f, 0.07f), Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        for (var i = 0; i < 3; i++) m.Box(new Vector3(-0.06f + 0.03f * i, 0.195f, 0.0f), new Vector3(0.015f, 0.012f, 0.05f), Brass);
        return m.Build("Gun clip");
    }

    /// <summary>A red jerrycan standing upright, with its three-bar handle and spout.</summary>
    public static Mesh GasCan()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.22f, 0), new Vector3(0.34f, 0.44f, 0.17f), Red);
        m.Box(new Vector3(0, 0.22f, 0), new Vector3(0.2f, 0.3f, 0.18f), Red * 0.82f);
        foreach (var x in new[] { -0.09f, 0f, 0.09f }) m.Box(new Vector3(x, 0.48f, 0), new Vector3(0.03f, 0.08f, 0.04f), Red * 0.9f);
        m.Box(new Vector3(0, 0.52f, 0), new Vector3(0.22f, 0.025f, 0.04f), Red * 0.9f);
        m.Rod(new Vector3(0.13f, 0.44f, 0), new Vector3(0.16f, 0.52f, 0), 0.025f, 6, Steel);
        return m.Build("Gas can");
    }

    /// <summary>A white first-aid case with a red cross on its lid and a handle.</summary>
    public static Mesh MediKit()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.08f, 0), new Vector3(0.4f, 0.16f, 0.28f), White);
        m.Box(new Vector3(0, 0.163f, 0), new Vector3(0.18f, 0.01f, 0.06f), Red);
        m.Box(new Vector3(0, 0.163f, 0), new Vector3(0.06f, 0.01f, 0.18f), Red);
        m.Box(new Vector3(0, 0.1f, -0.15f), new Vector3(0.14f, 0.03f, 0.03f), Steel);
        return m.Build("Medikit");
    }

    /// <summary>A rolled parchment tied with a ribbon, lying on its side.</summary>
    public static Mesh QuestScroll()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(-0.24f, 0.06f, 0), new Vector3(0.24f, 0.06f, 0), 0.06f, 8, Parchment);
        m.Rod(new Vector3(-0.27f, 0.06f, 0), new Vector3(-0.24f, 0.06f, 0), 0.035f, 6, WoodDark);
        m.Rod(new Vector3(0.24f, 0.06f, 0), new Vector3(0.27f, 0.06f, 0), 0.035f, 6, WoodDark);
        m.Rod(new Vector3(-0.02f, 0.06f, 0), new Vector3(0.02f, 0.06f, 0), 0.064f, 8, Ribbon);
        return m.Build("Quest scroll");
    }

    /// <summary>Three crossbow bolts bound together.</summary>
    public static Mesh Bolts()
    {
        var m = new ShapeBuilder();
        for (var i = 0; i < 3; i++)
        {
            var z = -0.03f + 0.03f * i;
            m.Rod(new Vector3(-0.2f, 0.02f, z), new Vector3(0.17f, 0.02f, z), 0.008f, 4, Wood);
            m.Rod(new Vector3(0.17f, 0.02f, z), new Vector3(0.22f, 0.02f, z), 0.014f, 4, Steel, 0.001f);
            m.Box(new Vector3(-0.18f, 0.02f, z), new Vector3(0.05f, 0.03f, 0.003f), Red);
        }
        return m.Build("Crossbow bolts");
    }

    public const float ChestWidth = 0.9f, ChestDepth = 0.56f, ChestBodyHeight = 0.42f;

    /// <summary>The chest's box, iron-banded; its lid is a part of its own that swings open about the back edge.</summary>
    public static Mesh ChestBody()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, ChestBodyHeight / 2, 0), new Vector3(ChestWidth, ChestBodyHeight, ChestDepth), Wood);
        foreach (var x in new[] { -0.3f, 0.3f }) m.Box(new Vector3(x, ChestBodyHeight / 2, 0), new Vector3(0.06f, ChestBodyHeight + 0.01f, ChestDepth + 0.02f), Iron);
        m.Box(new Vector3(0, ChestBodyHeight - 0.08f, -ChestDepth / 2 - 0.01f), new Vector3(0.1f, 0.12f, 0.02f), Brass);
        return m.Build("Chest");
    }

    /// <summary>The rounded lid, built with its hinge (the back top edge of the chest) at the origin.</summary>
    public static Mesh ChestLid()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.04f, -ChestDepth / 2), new Vector3(ChestWidth, 0.08f, ChestDepth), WoodDark);
        m.Rod(new Vector3(-ChestWidth / 2, 0.08f, -ChestDepth / 2), new Vector3(ChestWidth / 2, 0.08f, -ChestDepth / 2), ChestDepth / 2, 6, Wood);
        foreach (var x in new[] { -0.3f, 0.3f }) m.Rod(new Vector3(x - 0.03f, 0.08f, -ChestDepth / 2), new Vector3(x + 0.03f, 0.08f, -ChestDepth / 2), ChestDepth / 2 + 0.01f, 6, Iron);
        m.Transform(Matrix4x4.CreateScale(1, 0.5f, 1) * Matrix4x4.CreateTranslation(0, 0.02f, 0));
        return m.Build("Chest lid");
    }

    /// <summary>A long bone with a knob at each end.</summary>
    public static Mesh BoneMesh()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(-0.18f, 0, 0), new Vector3(0.18f, 0, 0), 0.025f, 6, Bone);
        foreach (var x in new[] { -0.2f, 0.2f })
            foreach (var z in new[] { -0.025f, 0.025f })
                m.Box(new Vector3(x, 0, z), new Vector3(0.06f, 0.06f, 0.05f), Bone * 0.96f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f));
        return m.Build("Bone");
    }

    /// <summary>A green bottle lying in the sand, corked, with a rolled message inside.</summary>
    public static Mesh Bottle()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(-0.14f, 0.055f, 0), new Vector3(0.08f, 0.055f, 0), 0.055f, 8, Glass);
        m.Rod(new Vector3(0.08f, 0.055f, 0), new Vector3(0.15f, 0.055f, 0), 0.055f, 8, Glass, 0.02f);
        m.Rod(new Vector3(0.15f, 0.055f, 0), new Vector3(0.2f, 0.055f, 0), 0.02f, 6, Glass);
        m.Rod(new Vector3(0.2f, 0.055f, 0), new Vector3(0.225f, 0.055f, 0), 0.018f, 6, Cork);
        m.Rod(new Vector3(-0.1f, 0.05f, 0), new Vector3(0.05f, 0.05f, 0), 0.03f, 6, Parchment);
        return m.Build("Bottle");
    }
}
