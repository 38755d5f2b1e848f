namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// A horn, tusk, wart or antler beam: a tapering loft from a point on the head along a path. The base is in head
/// units (<see cref="HeadFrame.At"/>: along, up, side); each step of the path is in head lengths as (out, up,
/// forward), where out points away from the body's middle on the horn's own side. A pair is mirrored left and right.
/// </summary>
/// <param name="Root">radius at the base, in head lengths</param>
/// <param name="Flat">half-height of the rings against their half-width: below one the horn is a flat blade (a palm)</param>
/// <param name="Tip">colour of the last knot, or null for the horn's own</param>
public sealed record Horn(Vector3 Base, Vector3[] Path, float Root, Vector3 Colour, Vector3? Tip = null, bool Pair = true, float Flat = 1, float TipShare = 0.2f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        foreach (var side in Sides)
            Loft.Sweep(mesh, Knots(body.Head, side), new LoftStyle(5, Path.Length * 2 + 1, Coat.Plain(Colour, 0.03f), StartBulge: 0, EndBulge: 0.6f), rig);
    }

    float[] Sides => Pair ? [-1, 1] : [0];

    Knot[] Knots(HeadFrame h, float side)
    {
        var s = side == 0 ? 1 : side;
        var at = h.At(Base.X, Base.Y, Base.Z * s);
        var r = Root * h.Length;
        var knots = new Knot[Path.Length + 1];
        knots[0] = new Knot(at, r, r * Flat, null, BoneNames.Head);
        for (var i = 0; i < Path.Length; i++)
        {
            var step = Path[i];
            at += new Vector3(step.X * s, step.Y, step.Z) * h.Length;
            var share = 1 - (1 - TipShare) * (i + 1) / Path.Length;
            knots[i + 1] = new Knot(at, r * share, r * share * Flat, i == Path.Length - 1 ? Tip : null);
        }
        return knots;
    }
}

/// <summary>
/// Branching antlers: a beam as a <see cref="Horn"/> path, and tines that leave it at given knots (0 is the base),
/// each with its own path in the same units.
/// </summary>
public sealed record Antlers(Vector3 Base, Vector3[] Beam, Tine[] Tines, float Root, Vector3 Colour, Vector3 Tips, float Flat = 1, float TipShare = 0.2f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var beam = new Horn(Base, Beam, Root, Colour, Tips, Flat: Flat, TipShare: TipShare);
        beam.Shape(mesh, body, rig);
        foreach (var tine in Tines)
        {
            var from = Base;
            for (var i = 0; i < tine.From; i++) from += HeadUnits(body.Head, Beam[i]);
            new Horn(from, tine.Path, Root * tine.Thickness, Colour, Tips).Shape(mesh, body, rig);
        }
    }

    /// <summary>A step of head lengths (out, up, forward) in the head's own units, for the right side.</summary>
    static Vector3 HeadUnits(HeadFrame h, Vector3 step)
    {
        var world = step * h.Length;
        // Solve At's axes: side along x, up and along within the head's plane.
        var along = Vector3.Dot(world with { X = 0 }, h.Forward) / h.Length;
        var up = Vector3.Dot(world with { X = 0 }, h.Up) / h.HalfHeight;
        return new Vector3(along, up, world.X / h.HalfWidth);
    }
}

/// <summary>One tine of <see cref="Antlers"/>: the beam knot it leaves, its path and its thickness against the beam's root.</summary>
public sealed record Tine(int From, Vector3[] Path, float Thickness = 0.6f);
