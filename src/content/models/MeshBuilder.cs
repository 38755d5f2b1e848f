namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Collects faceted triangles: each triangle has its own three vertices, one flat normal and one colour.
/// A triangle (a, b, c) faces the side of (b − a) × (c − a), which is clockwise seen from outside in our
/// left-handed space.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector4> colours = [];
    readonly List<BoneWeights> weights = [];

    public int TriangleCount => positions.Count / 3;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 colour) =>
        Triangle(a, b, c, colour, default, default, default);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 colour, BoneWeights wa, BoneWeights wb, BoneWeights wc)
    {
        var n = Vector3.Cross(b - a, c - a);
        var length = n.Length();
        n = length > 1e-12f ? n / length : Vector3.UnitY;
        var rgba = new Vector4(colour, 1);
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colours.Add(rgba); colours.Add(rgba); colours.Add(rgba);
        weights.Add(wa); weights.Add(wb); weights.Add(wc);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 colour)
    {
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>
    /// The finished mesh. With a rig it carries the bone weights and the rig's bind poses; without one it is rigid.
    /// </summary>
    public Mesh Build(string name, Rig? rig = null)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colours],
            Indices = [.. Enumerable.Range(0, positions.Count)],
        };
        if (rig != null)
        {
            mesh.Weights = [.. weights];
            mesh.BindPoses = rig.BindPoses();
        }
        mesh.Changed();
        return mesh;
    }
}
