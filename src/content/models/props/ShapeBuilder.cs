namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Collects the faceted parts of a hand-built prop: boxes, slabs, prisms and rods, each face with its own flat normal
/// and colour. A face (a, b, c) is seen from the side of (b − a) × (c − a).
/// </summary>
public sealed class ShapeBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector4> colours = [];

    public int TriangleCount => positions.Count / 3;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 colour)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            positions.Add(p);
            normals.Add(n);
            colours.Add(new Vector4(colour, 1));
        }
    }

    /// <summary>A four-cornered face, corners in order round it.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 colour)
    {
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/>, turned by <paramref name="rotation"/>; faces shade a little by direction.</summary>
    public void Box(Vector3 centre, Vector3 size, Vector3 colour, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), colour * 1.04f);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), colour * 0.8f);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), colour);
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), colour * 0.95f);
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), colour * 0.9f);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), colour * 0.97f);
    }

    /// <summary>A rod of <paramref name="sides"/> faces from <paramref name="from"/> to <paramref name="to"/>, capped at both ends.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, int sides, Vector3 colour, float endRadius = -1)
    {
        var axis = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, axis);
        var r1 = endRadius < 0 ? radius : endRadius;
        Vector3 Ring(Vector3 c, float r, int i)
        {
            var (s, k) = MathF.SinCos(MathF.Tau * i / sides);
            return c + (side * k + up * s) * r;
        }
        for (var i = 0; i < sides; i++)
        {
            var a0 = Ring(from, radius, i);
            var a1 = Ring(from, radius, i + 1);
            var b0 = Ring(to, r1, i);
            var b1 = Ring(to, r1, i + 1);
            Quad(a0, b0, b1, a1, colour * (0.9f + 0.1f * MathF.Cos(MathF.Tau * i / sides)));
            Triangle(from, a0, a1, colour * 0.85f);
            Triangle(to, b1, b0, colour);
        }
    }

    /// <summary>Moves, turns and scales everything collected so far, for a part built about its own origin.</summary>
    public void Transform(Matrix4x4 m, int fromTriangle = 0)
    {
        for (var i = fromTriangle * 3; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], m);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], m));
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colours],
            Indices = [.. Enumerable.Range(0, positions.Count)],
        };
        mesh.Changed();
        return mesh;
    }
}
