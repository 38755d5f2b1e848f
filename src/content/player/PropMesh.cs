/*
 * Gathers coloured triangles in two lists and turns them into one mesh. Box and Star append to the
 * lists and return the same instance, so shapes chain and Build ends the chain. Triangles share no
 * vertices, which keeps each face flat and in one colour. Build needs at least one shape before
 * it, because Aggregate throws on an empty list.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>Small faceted meshes for the ranger's gear: boxes joined into a shape, one colour per box.</summary>
public sealed class PropMesh
{
    /// <summary>
    /// Kept in step with colours: entry i of both lists describes one vertex, and Triangle alone
    /// adds to them.
    /// </summary>
    readonly List<Vector3> positions = [];
    readonly List<Vector4> colours = [];

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="turn"/>.</summary>
    public PropMesh Box(Vector3 centre, Vector3 size, Vector3 colour, Quaternion? turn = null)
    {
        var h = size / 2;
        var q = turn ?? Quaternion.Identity;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        var c = new[] { P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1) };
        // Corners run anticlockwise seen from outside, so the edges' cross product points outward:
        // 0, 3, 2 gives -z for the first face.
        int[][] faces = [[0, 3, 2, 1], [4, 5, 6, 7], [0, 4, 7, 3], [1, 2, 6, 5], [3, 7, 6, 2], [0, 1, 5, 4]];
        foreach (var f in faces)
        {
            Triangle(c[f[0]], c[f[1]], c[f[2]], colour);
            Triangle(c[f[0]], c[f[2]], c[f[3]], colour);
        }
        return this;
    }

    /// <summary>A flat star of <paramref name="points"/> rays in the x-y plane, facing +z and -z.</summary>
    public PropMesh Star(int points, float outer, float inner, Vector3 colour)
    {
        // Ray i spans one step of the circle with its tip halfway: with 5 points, ray 0 runs from
        // 0 to 72 degrees and its tip is at 36.
        for (var i = 0; i < points; i++)
        {
            var a = MathF.Tau * i / points;
            var b = MathF.Tau * (i + 0.5f) / points;
            var c = MathF.Tau * (i + 1) / points;
            var tip = new Vector3(MathF.Cos(b) * outer, MathF.Sin(b) * outer, 0);
            var left = new Vector3(MathF.Cos(a) * inner, MathF.Sin(a) * inner, 0);
            var right = new Vector3(MathF.Cos(c) * inner, MathF.Sin(c) * inner, 0);
            // Both halves of the ray go in twice with opposite winding, so the star has a front
            // face on either side.
            Triangle(Vector3.Zero, left, tip, colour);
            Triangle(Vector3.Zero, tip, left, colour);
            Triangle(Vector3.Zero, tip, right, colour);
            Triangle(Vector3.Zero, right, tip, colour);
        }
        return this;
    }

    void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 colour)
    {
        positions.AddRange([a, b, c]);
        var rgba = new Vector4(colour, 1);
        colours.AddRange([rgba, rgba, rgba]);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Colors = [.. colours],
            Indices = [.. Enumerable.Range(0, positions.Count)],
        };
        mesh.RecalculateNormals();
        var min = positions.Aggregate(Vector3.Min);
        var max = positions.Aggregate(Vector3.Max);
        // Bounds takes a centre and a half size: x from -0.4 to 0.4 gives 0 and 0.4.
        mesh.Bounds = new Bounds((min + max) / 2, (max - min) / 2);
        return mesh;
    }
}
