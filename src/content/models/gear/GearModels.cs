namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The shop's gear as it stands on the item carousel, each at its real size, resting on y = 0 with its length along
/// +z: the jeep, the bike and snowmobile, the mirror portal, the tools, the supplies, the zip-line strap, the gas
/// canisters, the mines, the pistol crossbow, the tracker, the logs, the river boat and the night-vision goggles.
/// </summary>
public static class GearModels
{
    static readonly Vector3 OliveDark = Palette.Hex("#434d2b");
    static readonly Vector3 Tyre = Palette.Hex("#242322");
    static readonly Vector3 Steel = Palette.Hex("#5b6064");
    static readonly Vector3 SteelDark = Palette.Hex("#33363a");
    static readonly Vector3 Chrome = Palette.Hex("#b9bec2");
    static readonly Vector3 Glass = Palette.Hex("#9cc4d4");
    static readonly Vector3 Leather = Palette.Hex("#8a5a32");
    static readonly Vector3 Wood = Palette.Hex("#8a5e36");
    static readonly Vector3 WoodDark = Palette.Hex("#5e3d22");
    static readonly Vector3 Bark = Palette.Hex("#6a4a30");
    static readonly Vector3 Heart = Palette.Hex("#d8b27a");
    static readonly Vector3 Red = Palette.Hex("#b8322a");
    static readonly Vector3 Orange = Palette.Hex("#d9702a");
    static readonly Vector3 Yellow = Palette.Hex("#e0b43a");
    static readonly Vector3 Green = Palette.Hex("#6fd36a");
    static readonly Vector3 Gold = Palette.Hex("#c9a04a");
    static readonly Vector3 Hull = Palette.Hex("#3f6f8a");
    static readonly Vector3 White = Palette.Hex("#ece8dc");

    static void Wheel(ShapeBuilder m, Vector3 centre, float radius, float width, Vector3? axle = null) => JeepModel.Wheel(m, centre, radius, width, axle);

    /// <summary>The open jeep, with its door and windscreen.</summary>
    public static Mesh Jeep() => JeepModel.Whole();

    /// <summary>A trail bike: two knobbly wheels, the frame and forks, the tank, the seat and wide handlebars.</summary>
    public static Mesh Bike()
    {
        var m = new ShapeBuilder();
        foreach (var (z, width) in BikeWheels) Wheel(m, new Vector3(0, BikeWheelRadius, z), BikeWheelRadius, width);
        BikeFrameShapes(m);
        return m.Build("Bike");
    }

    public const float BikeWheelRadius = 0.34f;
    /// <summary>The front wheel and the rear, by where they stand along the bike and how wide they are.</summary>
    public static readonly (float Z, float Width)[] BikeWheels = [(0.72f, 0.1f), (-0.72f, 0.12f)];

    /// <summary>One of the bike's wheels, centred on its origin.</summary>
    public static Mesh BikeWheel(float width)
    {
        var m = new ShapeBuilder();
        Wheel(m, Vector3.Zero, BikeWheelRadius, width);
        return m.Build("Bike wheel");
    }

    /// <summary>The trail bike without its wheels: the frame and forks, the tank, the seat and wide handlebars.</summary>
    public static Mesh BikeFrame()
    {
        var m = new ShapeBuilder();
        BikeFrameShapes(m);
        return m.Build("Bike frame");
    }

    static void BikeFrameShapes(ShapeBuilder m)
    {
        m.Rod(new Vector3(0, 0.34f, 0.72f), new Vector3(0, 0.98f, 0.5f), 0.035f, 6, Chrome);
        m.Rod(new Vector3(0, 0.34f, -0.72f), new Vector3(0, 0.55f, 0.05f), 0.04f, 6, SteelDark);
        m.Rod(new Vector3(0, 0.55f, 0.05f), new Vector3(0, 0.9f, 0.45f), 0.045f, 6, SteelDark);
        m.Box(new Vector3(0, 0.5f, 0.1f), new Vector3(0.26f, 0.26f, 0.34f), SteelDark);
        m.Box(new Vector3(0, 0.86f, 0.22f), new Vector3(0.3f, 0.2f, 0.42f), Red);
        m.Box(new Vector3(0, 0.86f, -0.3f), new Vector3(0.24f, 0.1f, 0.6f), Tyre);
        m.Box(new Vector3(0, 0.7f, -0.62f), new Vector3(0.2f, 0.05f, 0.4f), Red);
        m.Rod(new Vector3(-0.38f, 1.05f, 0.48f), new Vector3(0.38f, 1.05f, 0.48f), 0.02f, 6, Chrome);
        m.Rod(new Vector3(0.1f, 0.45f, -0.1f), new Vector3(0.14f, 0.55f, -0.75f), 0.035f, 6, Chrome);
    }

    /// <summary>A snowmobile: two skis in front, a rubber track behind, the cowl, the screen and the seat.</summary>
    public static Mesh Skidoo()
    {
        var m = new ShapeBuilder();
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            m.Box(new Vector3(x, 0.04f, 0.75f), new Vector3(0.12f, 0.04f, 1.0f), SteelDark);
            m.Box(new Vector3(x, 0.12f, 1.27f), new Vector3(0.12f, 0.04f, 0.16f), SteelDark, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.7f));
            m.Rod(new Vector3(x, 0.06f, 0.7f), new Vector3(x * 0.6f, 0.45f, 0.6f), 0.03f, 6, Steel);
        }
        m.Box(new Vector3(0, 0.24f, -0.45f), new Vector3(0.5f, 0.34f, 1.5f), Tyre);
        m.Box(new Vector3(0, 0.5f, 0.55f), new Vector3(0.8f, 0.36f, 1.0f), Yellow);
        m.Box(new Vector3(0, 0.5f, -0.45f), new Vector3(0.66f, 0.22f, 1.4f), Yellow * 0.9f);
        m.Box(new Vector3(0, 0.7f, -0.5f), new Vector3(0.42f, 0.16f, 1.0f), Tyre);
        m.Box(new Vector3(0, 0.85f, 0.25f), new Vector3(0.6f, 0.28f, 0.04f), Glass, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
        m.Rod(new Vector3(-0.36f, 0.82f, 0.12f), new Vector3(0.36f, 0.82f, 0.12f), 0.02f, 6, SteelDark);
        return m.Build("Snowmobile");
    }

    /// <summary>A tall oval mirror on two carved feet, its glass shimmering blue.</summary>
    public static Mesh MirrorPortal()
    {
        var m = new ShapeBuilder();
        const int sides = 16;
        const float cx = 0.55f, cy = 0.75f, centre = 1.25f;
        for (var i = 0; i < sides; i++)
        {
            var (s0, c0) = MathF.SinCos(MathF.Tau * i / sides);
            var (s1, c1) = MathF.SinCos(MathF.Tau * (i + 1) / sides);
            var a = new Vector3(c0 * cx, centre + s0 * cy, 0);
            var b = new Vector3(c1 * cx, centre + s1 * cy, 0);
            m.Rod(a, b, 0.07f, 6, Gold);
            var glass = Vector3.Lerp(Glass, White, 0.3f + 0.3f * MathF.Sin(i * 1.7f));
            m.Triangle(new Vector3(0, centre, 0), b * new Vector3(0.97f, 1, 1) + new Vector3(0, centre * 0.03f * 0, 0), a, glass);
            m.Triangle(new Vector3(0, centre, 0), a, b, glass * 0.9f);
        }
        foreach (var z in new[] { -0.45f, 0.45f })
            m.Box(new Vector3(0, 0.25f, z * 0.5f), new Vector3(0.7f, 0.5f, 0.14f), WoodDark, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        m.Box(new Vector3(0, 0.04f, 0), new Vector3(0.9f, 0.08f, 0.35f), WoodDark);
        m.Transform(Matrix4x4.CreateRotationY(MathF.PI / 2));
        return m.Build("Mirror portal");
    }

    /// <summary>A pick-axe and a spade leaning crossed, handles of ash, heads of iron.</summary>
    public static Mesh PickAxeSpade()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, 0, -0.4f), new Vector3(0, 1.0f, 0.3f), 0.025f, 6, Wood);
        m.Rod(new Vector3(0, 1.0f, 0.3f), new Vector3(0, 0.86f, 0.7f), 0.035f, 6, SteelDark, 0.01f);
        m.Rod(new Vector3(0, 1.0f, 0.3f), new Vector3(0, 1.1f, -0.05f), 0.035f, 6, SteelDark, 0.01f);
        m.Rod(new Vector3(0.06f, 0.22f, 0.38f), new Vector3(0.06f, 1.0f, -0.3f), 0.022f, 6, Wood);
        m.Box(new Vector3(0.06f, 1.02f, -0.32f), new Vector3(0.03f, 0.06f, 0.16f), Wood);
        m.Box(new Vector3(0.06f, 0.16f, 0.46f), new Vector3(0.02f, 0.26f, 0.2f), Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.72f));
        return m.Build("Pick-axe and spade");
    }

    /// <summary>Several of one pick-up, side by side: an unlimited supply.</summary>
    static Mesh Supply(Mesh one, string name, int count, float spacing)
    {
        var m = new ShapeBuilder();
        for (var i = 0; i < count; i++)
        {
            var at = Matrix4x4.CreateRotationY(0.2f * (i - count / 2)) * Matrix4x4.CreateTranslation(0, 0, (i - (count - 1) / 2f) * spacing);
            for (var t = 0; t < one.TriangleCount; t++)
            {
                var a = one.Indices[3 * t];
                var colour = new Vector3(one.Colors[a].X, one.Colors[a].Y, one.Colors[a].Z);
                m.Triangle(Vector3.Transform(one.Positions[a], at), Vector3.Transform(one.Positions[one.Indices[3 * t + 1]], at), Vector3.Transform(one.Positions[one.Indices[3 * t + 2]], at), colour);
            }
        }
        return m.Build(name);
    }

    public static Mesh UnlimitedGunClips() => Supply(Pickups.GunClip(), "Unlimited gun clips", 3, 0.24f);
    public static Mesh UnlimitedGasCans() => Supply(Pickups.GasCan(), "Unlimited gas cans", 3, 0.24f);
    public static Mesh UnlimitedMediKits() => Supply(Pickups.MediKit(), "Unlimited medikits", 2, 0.34f);

    /// <summary>The zip-line strap: a leather loop hanging from a steel pulley with its two wheels.</summary>
    public static Mesh LeatherStrap()
    {
        var m = new ShapeBuilder();
        const int links = 12;
        for (var i = 0; i < links; i++)
        {
            var (s0, c0) = MathF.SinCos(MathF.Tau * i / links);
            var (s1, c1) = MathF.SinCos(MathF.Tau * (i + 1) / links);
            m.Rod(new Vector3(0, 0.3f + s0 * 0.26f, c0 * 0.2f), new Vector3(0, 0.3f + s1 * 0.26f, c1 * 0.2f), 0.035f, 5, Leather);
        }
        m.Rod(new Vector3(0, 0.56f, 0), new Vector3(0, 0.72f, 0), 0.02f, 6, Steel);
        m.Box(new Vector3(0, 0.78f, 0), new Vector3(0.06f, 0.12f, 0.34f), SteelDark);
        foreach (var z in new[] { -0.1f, 0.1f }) Wheel(m, new Vector3(0, 0.84f, z), 0.05f, 0.08f);
        return m.Build("Leather strap");
    }

    /// <summary>Two gas canisters in a frame: orange cylinders with domed tops, valves and a gauge.</summary>
    public static Mesh GasCanisters()
    {
        var m = new ShapeBuilder();
        foreach (var z in new[] { -0.14f, 0.14f })
        {
            m.Rod(new Vector3(0, 0, z), new Vector3(0, 0.52f, z), 0.13f, 10, Orange);
            m.Rod(new Vector3(0, 0.52f, z), new Vector3(0, 0.6f, z), 0.13f, 10, Orange * 0.9f, 0.05f);
            m.Rod(new Vector3(0, 0.6f, z), new Vector3(0, 0.68f, z), 0.025f, 6, Chrome);
        }
        m.Rod(new Vector3(0, 0.64f, -0.14f), new Vector3(0, 0.64f, 0.14f), 0.015f, 6, Chrome);
        m.Rod(new Vector3(0.02f, 0.66f, 0), new Vector3(0.08f, 0.66f, 0), 0.035f, 8, White);
        m.Box(new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.05f, 0.58f), SteelDark);
        return m.Build("Gas canisters");
    }

    /// <summary>Proximity mines: flat olive discs with a red eye on top, one standing on its edge.</summary>
    public static Mesh ProximityMines()
    {
        var m = new ShapeBuilder();
        (Vector3 At, bool Standing)[] mines = [(new(0, 0, -0.2f), false), (new(0, 0, 0.16f), false), (new(0.2f, 0, 0f), true)];
        foreach (var (at, standing) in mines)
        {
            var first = m.TriangleCount;
            m.Rod(Vector3.Zero, new Vector3(0, 0.07f, 0), 0.14f, 10, OliveDark, 0.12f);
            m.Rod(new Vector3(0, 0.07f, 0), new Vector3(0, 0.1f, 0), 0.03f, 8, Red);
            var place = standing ? Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.05f, 0.14f, 0) : Matrix4x4.Identity;
            m.Transform(place * Matrix4x4.CreateTranslation(at), first);
        }
        return m.Build("Proximity mines");
    }

    /// <summary>A pistol crossbow: grip and stock, steel bow, its string and a bolt laid in the groove.</summary>
    public static Mesh PistolCrossbow()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.2f, 0), new Vector3(0.05f, 0.06f, 0.45f), WoodDark);
        m.Box(new Vector3(0, 0.1f, -0.12f), new Vector3(0.045f, 0.16f, 0.06f), WoodDark, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
        var tip = new Vector3(0, 0.22f, 0.21f);
        foreach (var x in new[] { -1f, 1f })
        {
            // Each limb bends back in two pieces; the string runs from its end to the nut.
            var bend = tip + new Vector3(x * 0.15f, 0, -0.02f);
            var end = tip + new Vector3(x * 0.28f, 0, -0.1f);
            m.Rod(tip, bend, 0.03f, 6, Chrome, 0.024f);
            m.Rod(bend, end, 0.024f, 6, Chrome, 0.014f);
            m.Rod(end, new Vector3(0, 0.235f, 0.0f), 0.006f, 4, White);
        }
        m.Rod(new Vector3(0, 0.24f, 0), new Vector3(0, 0.24f, 0.32f), 0.007f, 4, Wood);
        m.Rod(new Vector3(0, 0.24f, 0.32f), new Vector3(0, 0.24f, 0.36f), 0.012f, 4, Steel, 0.001f);
        return m.Build("Pistol crossbow");
    }

    /// <summary>A handheld tracker: a grey case with a green screen, buttons and an aerial.</summary>
    public static Mesh TrackingDevice()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.15f, 0), new Vector3(0.05f, 0.3f, 0.16f), SteelDark);
        m.Box(new Vector3(0.027f, 0.2f, 0), new Vector3(0.005f, 0.12f, 0.12f), Green);
        for (var i = 0; i < 3; i++) m.Box(new Vector3(0.027f, 0.07f, -0.04f + 0.04f * i), new Vector3(0.008f, 0.025f, 0.025f), Red);
        m.Rod(new Vector3(0, 0.3f, -0.05f), new Vector3(0, 0.5f, -0.07f), 0.006f, 5, Steel);
        m.Rod(new Vector3(0, 0.5f, -0.07f), new Vector3(0, 0.52f, -0.07f), 0.014f, 5, Red);
        return m.Build("Tracking device");
    }

    /// <summary>A pile of cut logs, pale ends showing, bound with a rope.</summary>
    public static Mesh UnlimitedLogs()
    {
        var m = new ShapeBuilder();
        (float X, float Y)[] rows = [(-0.3f, 0.13f), (0, 0.13f), (0.3f, 0.13f), (-0.15f, 0.39f), (0.15f, 0.39f), (0, 0.65f)];
        foreach (var (x, y) in rows)
        {
            m.Rod(new Vector3(x, y, -0.88f), new Vector3(x, y, 0.88f), 0.13f, 7, Bark);
            m.Rod(new Vector3(x, y, 0.88f), new Vector3(x, y, 0.9f), 0.11f, 7, Heart);
            m.Rod(new Vector3(x, y, -0.9f), new Vector3(x, y, -0.88f), 0.11f, 7, Heart);
        }
        m.Box(new Vector3(0, 0.4f, 0.4f), new Vector3(0.78f, 0.8f, 0.04f), Leather * 0.8f);
        return m.Build("Logs");
    }

    /// <summary>A river boat: a pointed blue hull, two wooden thwarts and an outboard motor on the transom.</summary>
    public static Mesh RiverBoat()
    {
        var m = new ShapeBuilder();
        Vector3[] gunwale = [new(0, 0.75f, 2.3f), new(0.6f, 0.7f, 1.2f), new(0.8f, 0.68f, -0.2f), new(0.75f, 0.7f, -1.9f)];
        Vector3[] keel = [new(0, 0.1f, 2.1f), new(0, 0.02f, 1.0f), new(0, 0f, -0.3f), new(0, 0.05f, -1.9f)];
        for (var i = 0; i < gunwale.Length - 1; i++)
            foreach (var side in new[] { 1f, -1f })
            {
                var flip = new Vector3(side, 1, 1);
                var (a, b, c, d) = (gunwale[i] * flip, gunwale[i + 1] * flip, keel[i + 1], keel[i]);
                if (side > 0) m.Quad(a, d, c, b, Hull);
                else m.Quad(a, b, c, d, Hull * 0.92f);
                if (side > 0) m.Quad(a, b, c, d, White * 0.8f);
                else m.Quad(a, d, c, b, White * 0.75f);
            }
        m.Quad(gunwale[^1], keel[^1], gunwale[^1] * new Vector3(-1, 1, 1), gunwale[^1] * new Vector3(-1, 1, 1), Hull * 0.8f);
        m.Box(new Vector3(0, 0.38f, -1.9f), new Vector3(1.4f, 0.7f, 0.06f), Hull * 0.8f);
        foreach (var z in new[] { 0.7f, -0.8f }) m.Box(new Vector3(0, 0.55f, z), new Vector3(1.45f, 0.05f, 0.25f), Wood);
        m.Box(new Vector3(0, 0.85f, -2.1f), new Vector3(0.26f, 0.32f, 0.36f), SteelDark);
        m.Rod(new Vector3(0, 0.7f, -2.15f), new Vector3(0, 0.05f, -2.2f), 0.04f, 6, SteelDark);
        m.Rod(new Vector3(0, 0.9f, -1.92f), new Vector3(0, 0.95f, -1.4f), 0.02f, 6, Steel);
        return m.Build("River boat");
    }

    /// <summary>Night-vision goggles: two dark tubes with green lenses on a padded head strap.</summary>
    public static Mesh NightVisionGoggles()
    {
        var m = new ShapeBuilder();
        foreach (var x in new[] { -0.045f, 0.045f })
        {
            m.Rod(new Vector3(x, 0.03f, -0.02f), new Vector3(x, 0.03f, 0.12f), 0.03f, 8, SteelDark);
            m.Rod(new Vector3(x, 0.03f, 0.12f), new Vector3(x, 0.03f, 0.125f), 0.026f, 8, Green);
        }
        m.Box(new Vector3(0, 0.03f, -0.03f), new Vector3(0.17f, 0.06f, 0.04f), Tyre);
        const int links = 10;
        for (var i = 0; i < links; i++)
        {
            var (s0, c0) = MathF.SinCos(MathF.PI * i / links);
            var (s1, c1) = MathF.SinCos(MathF.PI * (i + 1) / links);
            m.Rod(new Vector3(c0 * 0.09f, 0.03f + s0 * 0.06f, -0.05f - s0 * 0.12f), new Vector3(c1 * 0.09f, 0.03f + s1 * 0.06f, -0.05f - s1 * 0.12f), 0.012f, 4, Leather);
        }
        return m.Build("Night-vision goggles");
    }

    /// <summary>The model of a gear item by its number, or null for a number that is not gear.</summary>
    public static Mesh? For(int item) => item switch
    {
        MainLoop.JeepItem => Jeep(),
        MainLoop.BikeItem => Bike(),
        MainLoop.HorseItem => Horse.Mesh(),
        MainLoop.PortalItem => MirrorPortal(),
        MainLoop.PickAxeItem => PickAxeSpade(),
        MainLoop.UnlimitedClipsItem => UnlimitedGunClips(),
        MainLoop.UnlimitedFuelItem => UnlimitedGasCans(),
        MainLoop.UnlimitedMediKitsItem => UnlimitedMediKits(),
        MainLoop.ZipLineItem => LeatherStrap(),
        MainLoop.GasCanisterItem => GasCanisters(),
        MainLoop.MinesItem => ProximityMines(),
        MainLoop.PistolCrossbowItem => PistolCrossbow(),
        MainLoop.TrackerItem => TrackingDevice(),
        MainLoop.UnlimitedLogsItem => UnlimitedLogs(),
        MainLoop.RiverBoatItem => RiverBoat(),
        MainLoop.NightVisionItem => NightVisionGoggles(),
        _ => null,
    };
}
