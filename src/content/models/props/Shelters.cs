/*
 * Builds the meshes of a shack and a tent, each standing and fallen, out of flat-coloured boxes,
 * quads, triangles and rods. Each mesh method fills a ShapeBuilder of its own and ends with Build,
 * so calls share nothing but the constants. ShackWalls is the one source of the wall layout: Shack
 * splits its boxes into planks and ShackCollapsed cuts them down to stumps, so a wall moved there
 * moves in both meshes. Floor serves both shacks, Roof the standing one.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The supply shacks and tents, standing and collapsed. Each is built in its site's frame: the door or the open
/// front faces −z, the floor is at y = 0, and the footprint matches <see cref="SupplySite.HalfSize"/>.
/// </summary>
public static class Shelters
{
    static readonly Vector3 Plank = Palette.Hex("#8a6440");
    static readonly Vector3 PlankDark = Palette.Hex("#6e4c30");
    static readonly Vector3 Tin = Palette.Hex("#8c8f86");
    static readonly Vector3 Rust = Palette.Hex("#9a5a36");
    static readonly Vector3 Canvas = Palette.Hex("#b9a676");
    static readonly Vector3 CanvasShade = Palette.Hex("#9d8b5e");
    static readonly Vector3 Pole = Palette.Hex("#5b4636");
    static readonly Vector3 Sheet = Palette.Hex("#5d6a3a");

    public const float ShackHalf = 2.3f;
    public const float WallHeight = 2.3f;
    public const float WallThickness = 0.12f;
    /// <summary>
    /// Sets the inner ends of the two front walls in ShackWalls and the lintel's width in Shack, so
    /// the lintel fills the gap exactly.
    /// </summary>
    public const float DoorHalfWidth = 0.65f;
    /// <summary>How far a shack's skirt reaches below its floor, to meet uneven ground.</summary>
    const float Skirt = 0.9f;

    /// <summary>The wall boxes of a standing shack (centre, size), for its colliders: three walls and the two sides of the door.</summary>
    public static IEnumerable<(Vector3 centre, Vector3 size)> ShackWalls()
    {
        var h = ShackHalf;
        var t = WallThickness;
        var y = SupplySites.ShackFloor + WallHeight / 2;
        // Centres sit half a thickness inside ShackHalf, which keeps the outer faces at ±2.3. The
        // side walls run the full depth and overlap the other walls at the corners.
        yield return (new Vector3(0, y, h - t / 2), new Vector3(2 * h, WallHeight, t));
        yield return (new Vector3(-h + t / 2, y, 0), new Vector3(t, WallHeight, 2 * h));
        yield return (new Vector3(h - t / 2, y, 0), new Vector3(t, WallHeight, 2 * h));
        // Half the length of a front wall beside the door: (2.3 − 0.65) / 2 = 0.825, so the left
        // one is centred at x = −1.475 and runs from −2.3 to −0.65.
        var side = (h - DoorHalfWidth) / 2;
        yield return (new Vector3(-h + side, y, -h + t / 2), new Vector3(2 * side, WallHeight, t));
        yield return (new Vector3(h - side, y, -h + t / 2), new Vector3(2 * side, WallHeight, t));
    }

    public static Mesh Shack()
    {
        var m = new ShapeBuilder();
        Floor(m);
        var planks = 0;
        foreach (var (centre, size) in ShackWalls())
        {
            // Walls are upright planks, their tones alternating.
            var along = size.X > size.Z ? Vector3.UnitX : Vector3.UnitZ;
            var length = MathF.Max(size.X, size.Z);
            // The count is rounded down and the planks widened to fill the wall: 4.6 / 0.32 gives
            // 14 planks at a pitch of 0.329, and a 1.65 door side gives 5 at 0.33. Max leaves a
            // very short wall one plank instead of none.
            var count = Math.Max(1, (int)(length / 0.32f));
            for (var i = 0; i < count; i++)
            {
                var offset = (-length / 2 + (i + 0.5f) * length / count) * along;
                // Taking 0.96 of the pitch leaves a gap of about 0.013 between planks. The gaps
                // are in the mesh alone, as ShackWalls yields whole boxes.
                var plankSize = along == Vector3.UnitX ? new Vector3(length / count * 0.96f, size.Y, size.Z) : new Vector3(size.X, size.Y, length / count * 0.96f);
                m.Box(centre + offset, plankSize, planks++ % 2 == 0 ? Plank : PlankDark);
            }
        }
        // Lintel over the door, and a pitched tin roof that overhangs the walls.
        m.Box(new Vector3(0, SupplySites.ShackFloor + WallHeight - 0.2f, -ShackHalf + WallThickness / 2), new Vector3(2 * DoorHalfWidth, 0.4f, WallThickness), PlankDark);
        Roof(m, Tin);
        return m.Build("Shack");
    }

    public static Mesh ShackCollapsed()
    {
        var m = new ShapeBuilder();
        Floor(m);
        // Stumps of the walls, a roof sheet fallen across them and planks strewn round.
        foreach (var (centre, size) in ShackWalls())
            m.Box(new Vector3(centre.X, SupplySites.ShackFloor + 0.3f, centre.Z), new Vector3(size.X, 0.6f, size.Z), PlankDark);
        var sheet = Quaternion.CreateFromYawPitchRoll(0.3f, 0.25f, 0.12f);
        m.Box(new Vector3(0.3f, 0.75f, 0.2f), new Vector3(3.6f, 0.06f, 2.6f), Rust, sheet);
        for (var i = 0; i < 7; i++)
        {
            // Fixed formulas scatter the planks, so the ruin is the same on each build: the angle
            // grows by 0.9 radians a plank and the radius from 0.8 to 2.3, with heights spread
            // over three levels 0.04 apart.
            var yaw = i * 0.9f;
            var r = 0.8f + 0.25f * i;
            m.Box(new Vector3(MathF.Cos(yaw) * r, SupplySites.ShackFloor + 0.06f + 0.04f * (i % 3), MathF.Sin(yaw) * r), new Vector3(0.28f, 0.06f, 1.8f), i % 2 == 0 ? Plank : PlankDark, Quaternion.CreateFromYawPitchRoll(yaw * 1.7f, 0, 0.05f * i));
        }
        return m.Build("Shack collapsed");
    }

    public const float TentHalfWidth = 1.6f;
    public const float TentHalfLength = 2.1f;
    public const float TentHeight = 2.2f;

    public static Mesh Tent()
    {
        var m = new ShapeBuilder();
        var w = TentHalfWidth;
        var l = TentHalfLength;
        var top = TentHeight;
        m.Box(new Vector3(0, 0.02f, 0), new Vector3(2 * w - 0.2f, 0.04f, 2 * l - 0.2f), Sheet);
        // Two canvas slopes from the ridge, seen from outside and in.
        Vector3 ridgeFront = new(0, top, -l), ridgeBack = new(0, top, l);
        Vector3 leftFront = new(-w, 0, -l), leftBack = new(-w, 0, l), rightFront = new(w, 0, -l), rightBack = new(w, 0, l);
        // A face shows from one side, set by its corner order, so each slope is added twice: this
        // order points the normal up and out, the reversed one gives the inside.
        m.Quad(leftBack, ridgeBack, ridgeFront, leftFront, Canvas);
        m.Quad(leftFront, ridgeFront, ridgeBack, leftBack, CanvasShade);
        m.Quad(rightFront, ridgeFront, ridgeBack, rightBack, Canvas * 0.92f);
        m.Quad(rightBack, ridgeBack, ridgeFront, rightFront, CanvasShade);
        // The back is closed; the front's flaps are tied open.
        m.Triangle(rightBack, ridgeBack, leftBack, Canvas * 0.85f);
        m.Triangle(leftBack, ridgeBack, rightBack, CanvasShade);
        foreach (var s in new[] { -1f, 1f })
        {
            // mid lies on the slope's front edge, where 0.55 of the half width goes with 1 − 0.55
            // = 0.45 of the height, here (0.88, 0.99). Change both factors together or the flap
            // leaves the canvas.
            Vector3 low = new(s * w, 0, -l), mid = new(s * w * 0.55f, top * 0.45f, -l - 0.05f), tie = new(s * w * 0.75f, 0.1f, -l - 0.35f);
            m.Triangle(low, mid, tie, Canvas);
            m.Triangle(low, tie, mid, CanvasShade);
        }
        m.Rod(new Vector3(0, 0, -l - 0.02f), new Vector3(0, top + 0.15f, -l - 0.02f), 0.04f, 5, Pole);
        m.Rod(new Vector3(0, 0, l + 0.02f), new Vector3(0, top + 0.15f, l + 0.02f), 0.04f, 5, Pole);
        m.Rod(ridgeFront + new Vector3(0, 0.03f, 0), ridgeBack + new Vector3(0, 0.03f, 0), 0.035f, 4, Pole);
        return m.Build("Tent");
    }

    public static Mesh TentCollapsed()
    {
        var m = new ShapeBuilder();
        var w = TentHalfWidth;
        var l = TentHalfLength;
        // The canvas lies draped over the fallen ridge pole.
        Vector3 ridgeFront = new(0.2f, 0.35f, -l), ridgeBack = new(-0.1f, 0.25f, l);
        Vector3 leftFront = new(-w - 0.3f, 0.03f, -l), leftBack = new(-w - 0.2f, 0.03f, l), rightFront = new(w + 0.2f, 0.03f, -l), rightBack = new(w + 0.35f, 0.03f, l);
        // The front and back edges slope differently, so these quads aren't flat: Quad folds each
        // along the diagonal from its first corner to its third. The upper side alone is built.
        m.Quad(leftBack, ridgeBack, ridgeFront, leftFront, Canvas);
        m.Quad(rightFront, ridgeFront, ridgeBack, rightBack, Canvas * 0.9f);
        m.Rod(new Vector3(-0.4f, 0.05f, -l + 0.2f), new Vector3(1.0f, 0.05f, -l - 0.8f), 0.04f, 5, Pole);
        m.Rod(new Vector3(0.3f, 0.05f, l - 0.2f), new Vector3(-1.1f, 0.05f, l + 0.7f), 0.04f, 5, Pole);
        return m.Build("Tent collapsed");
    }

    static void Floor(ShapeBuilder m)
    {
        var h = ShackHalf + 0.1f;
        // One slab makes both floor and skirt: this centre and height put its top at ShackFloor
        // and its bottom at −0.9.
        m.Box(new Vector3(0, SupplySites.ShackFloor / 2 - Skirt / 2, 0), new Vector3(2 * h, SupplySites.ShackFloor + Skirt, 2 * h), PlankDark);
        for (var i = 0; i < 4; i++)
            m.Box(new Vector3(-h + (i + 0.5f) * h / 2, SupplySites.ShackFloor + 0.005f, 0), new Vector3(h / 2 * 0.95f, 0.01f, 2 * h - 0.1f), i % 2 == 0 ? Plank : Plank * 0.9f);
    }

    static void Roof(ShapeBuilder m, Vector3 colour)
    {
        var eaves = SupplySites.ShackFloor + WallHeight;
        var rise = 0.9f;
        var over = ShackHalf + 0.45f;
        foreach (var s in new[] { -1f, 1f })
        {
            // Tilt and length come from one right triangle: a rise of 0.9 over 2.75 gives about
            // 0.316 radians and a slope of 2.89. The extra 0.1 makes the two slabs overlap at the
            // ridge, and s tips each down towards its own eave.
            var pitch = MathF.Atan2(rise, over);
            var centre = new Vector3(s * over / 2, eaves + rise / 2 + 0.05f, 0);
            var slab = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * -pitch);
            m.Box(centre, new Vector3(MathF.Sqrt(over * over + rise * rise) + 0.1f, 0.06f, 2 * over), colour, slab);
        }
        // Gables close the triangles under the roof.
        foreach (var z in new[] { -ShackHalf + WallThickness / 2, ShackHalf - WallThickness / 2 })
        {
            Vector3 a = new(-ShackHalf, eaves, z), b = new(0, eaves + rise, z), c = new(ShackHalf, eaves, z);
            m.Triangle(a, b, c, PlankDark);
            m.Triangle(c, b, a, Plank);
        }
    }
}
