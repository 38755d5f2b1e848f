namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The open olive jeep in its parts, resting on y = 0 with its length along +z: the body with its bonnet, tub, seats,
/// roll bar, steering wheel, spare wheel and rifle rack; the four road wheels, which turn; the driver's door, hinged
/// at its front edge; and the windscreen. The shop shows the parts put together.
/// </summary>
public static class JeepModel
{
    static readonly Vector3 Olive = Palette.Hex("#5d6b3c");
    static readonly Vector3 OliveDark = Palette.Hex("#434d2b");
    static readonly Vector3 Tyre = Palette.Hex("#242322");
    static readonly Vector3 SteelDark = Palette.Hex("#33363a");
    static readonly Vector3 Chrome = Palette.Hex("#b9bec2");
    static readonly Vector3 Glass = Palette.Hex("#9cc4d4");
    static readonly Vector3 Seat = Palette.Hex("#6b3f26");
    static readonly Vector3 WoodDark = Palette.Hex("#5e3d22");
    static readonly Vector3 Yellow = Palette.Hex("#e0b43a");

    public const float WheelRadius = 0.4f;
    public const float WheelWidth = 0.3f;
    /// <summary>Where the wheels' centres stand on level ground, the front pair first (left, right).</summary>
    public static readonly Vector3[] WheelCentres = [new(-0.78f, 0.4f, 1.35f), new(0.78f, 0.4f, 1.35f), new(-0.78f, 0.4f, -1.35f), new(0.78f, 0.4f, -1.35f)];
    /// <summary>The top of the driver's seat cushion, on the left.</summary>
    public static readonly Vector3 DriverSeat = new(-0.35f, 1.15f, 0);
    /// <summary>The door's hinge, at its front edge on the left side.</summary>
    public static readonly Vector3 DoorHinge = new(-0.77f, 0.78f, 0.45f);

    /// <summary>A wheel centred on its origin, its axle across x: tyre, tread blocks and hub.</summary>
    public static void Wheel(ShapeBuilder m, Vector3 centre, float radius, float width, Vector3? axle = null)
    {
        var across = axle ?? Vector3.UnitX;
        var half = across * (width / 2);
        m.Rod(centre - half, centre + half, radius, 12, Tyre);
        m.Rod(centre - half * 1.05f, centre + half * 1.05f, radius * 0.55f, 8, Chrome);
        m.Rod(centre - half * 1.1f, centre + half * 1.1f, radius * 0.18f, 6, SteelDark);
    }

    public static Mesh RoadWheel()
    {
        var m = new ShapeBuilder();
        Wheel(m, Vector3.Zero, WheelRadius, WheelWidth);
        // Tread blocks show the wheel turning.
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / 8);
            m.Box(new Vector3(0, s, c) * (WheelRadius + 0.01f), new Vector3(WheelWidth * 0.9f, 0.06f, 0.08f), Tyre * 0.8f,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Tau * i / 8));
        }
        return m.Build("Jeep wheel");
    }

    public static Mesh Body()
    {
        var m = new ShapeBuilder();
        BodyShapes(m);
        return m.Build("Jeep body");
    }

    static void BodyShapes(ShapeBuilder m)
    {
        m.Box(new Vector3(0, 0.72f, 0), new Vector3(1.5f, 0.5f, 3.6f), Olive);
        m.Box(new Vector3(0, 1.02f, 1.15f), new Vector3(1.4f, 0.12f, 1.1f), OliveDark);
        m.Box(new Vector3(0, 0.72f, 1.82f), new Vector3(1.3f, 0.36f, 0.06f), SteelDark);
        foreach (var x in new[] { -0.55f, 0.55f }) m.Box(new Vector3(x, 0.78f, 1.86f), new Vector3(0.16f, 0.12f, 0.03f), Yellow);
        // Wheel arches over each wheel.
        foreach (var w in WheelCentres) m.Box(new Vector3(w.X * 1.02f, 0.9f, w.Z), new Vector3(0.34f, 0.08f, 0.95f), OliveDark);
        m.Box(new Vector3(0, 1.56f, 0.5f), new Vector3(1.44f, 0.06f, 0.07f), OliveDark);
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            m.Box(new Vector3(x, 1.08f, 0.0f), new Vector3(0.5f, 0.14f, 0.5f), Seat);
            m.Box(new Vector3(x, 1.35f, -0.25f), new Vector3(0.5f, 0.5f, 0.1f), Seat);
        }
        m.Box(new Vector3(0, 1.08f, -0.95f), new Vector3(1.2f, 0.14f, 0.45f), Seat);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            m.Rod(new Vector3(x, 0.97f, -0.55f), new Vector3(x, 1.85f, -0.55f), 0.04f, 6, SteelDark);
            m.Rod(new Vector3(x, 1.85f, -0.55f), new Vector3(x, 0.97f, -1.55f), 0.04f, 6, SteelDark);
        }
        m.Rod(new Vector3(-0.7f, 1.85f, -0.55f), new Vector3(0.7f, 1.85f, -0.55f), 0.04f, 6, SteelDark);
        // The steering wheel on its column before the driver's seat.
        var hub = new Vector3(-0.35f, 1.38f, 0.42f);
        m.Rod(hub + new Vector3(0, -0.3f, 0.25f), hub, 0.025f, 6, SteelDark);
        const int rim = 12;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f);
        for (var i = 0; i < rim; i++)
        {
            var a = Vector3.Transform(new Vector3(MathF.Cos(MathF.Tau * i / rim), MathF.Sin(MathF.Tau * i / rim), 0) * 0.18f, tilt);
            var b = Vector3.Transform(new Vector3(MathF.Cos(MathF.Tau * (i + 1) / rim), MathF.Sin(MathF.Tau * (i + 1) / rim), 0) * 0.18f, tilt);
            m.Rod(hub + a, hub + b, 0.018f, 4, Tyre);
        }
        Wheel(m, new Vector3(0, 0.95f, -1.92f), 0.36f, 0.24f, Vector3.UnitZ);
        m.Box(new Vector3(0.2f, 1.6f, -0.58f), new Vector3(0.05f, 0.06f, 0.9f), WoodDark);
        m.Box(new Vector3(0.2f, 1.63f, -0.2f), new Vector3(0.03f, 0.04f, 0.6f), SteelDark);
    }

    /// <summary>The driver's door, its origin at the hinge, reaching back along −z.</summary>
    public static Mesh Door()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(-0.02f, 0, -0.38f), new Vector3(0.04f, 0.4f, 0.76f), Olive * 0.95f);
        m.Box(new Vector3(-0.05f, 0.08f, -0.6f), new Vector3(0.03f, 0.04f, 0.12f), SteelDark);
        return m.Build("Jeep door");
    }

    /// <summary>The windscreen in its frame, its origin at the jeep's origin.</summary>
    public static Mesh Windscreen()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 1.3f, 0.55f), new Vector3(1.38f, 0.48f, 0.05f), Glass, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f));
        return m.Build("Jeep windscreen");
    }

    /// <summary>The whole jeep standing, as the shop shows it.</summary>
    public static Mesh Whole()
    {
        var m = new ShapeBuilder();
        foreach (var w in WheelCentres) Wheel(m, w, WheelRadius, WheelWidth);
        BodyShapes(m);
        m.Box(DoorHinge + new Vector3(-0.02f, 0, -0.38f), new Vector3(0.04f, 0.4f, 0.76f), Olive * 0.95f);
        m.Box(new Vector3(0, 1.3f, 0.55f), new Vector3(1.38f, 0.48f, 0.05f), Glass, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f));
        return m.Build("Jeep");
    }
}
