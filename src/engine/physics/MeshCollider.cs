using Jitter2.Collision.Shapes;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The triangles of a mesh as one collider, for terrain and scenery. It never joins a moving body: it stays where its
/// transform puts it. Triangles are one-sided: a triangle faces the side from which its corners run clockwise, and is
/// passed through from behind. Triangles without area are left out.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;

    /// <summary>The triangles, taken when set: set the mesh again after changing it to rebuild the collider.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; Rebuild(); }
    }

    /// <summary>Triangles in play after the last build; those without area are not counted.</summary>
    public int TriangleCount => Shapes.Count;

    internal override bool JoinsBody => false;

    internal override void BuildShapes(List<ShapePart> into, Vector3 scale)
    {
        if (mesh == null) return;
        var vertices = new Vector3[mesh.Positions.Length];
        var offset = Center * scale;
        for (var i = 0; i < vertices.Length; i++) vertices[i] = mesh.Positions[i] * scale + offset;
        var indices = mesh.Indices.AsSpan(0, mesh.Indices.Length / 3 * 3).ToArray();
        // A mirroring scale turns the corners the other way round; turn them back so the faces keep their side.
        if (scale.X * scale.Y * scale.Z < 0)
            for (var i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        var triangles = TriangleMesh.Create<Vector3>(vertices, indices, ignoreDegenerated: true);
        foreach (var shape in TriangleShape.CreateAllShapes(triangles)) into.Add(new ShapePart(shape, Vector3.Zero, Quaternion.Identity));
    }
}
