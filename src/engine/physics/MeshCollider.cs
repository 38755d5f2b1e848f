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
    MeshShapes? ahead;

    /// <summary>The triangles, taken when set: set the mesh again after changing it to rebuild the collider.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ahead = null;
            Rebuild();
        }
    }

    /// <summary>
    /// The mesh with its triangle shapes already made, off the world's thread, as a scene's preparation can make them.
    /// The first build at unit scale and no offset takes them; any later one makes its own.
    /// </summary>
    public MeshShapes Prepared
    {
        set
        {
            mesh = value.Mesh;
            ahead = value;
            Rebuild();
        }
    }

    /// <summary>Triangles in play after the last build; those without area are not counted.</summary>
    public int TriangleCount => Shapes.Count;

    internal override bool JoinsBody => false;

    internal override void BuildShapes(List<ShapePart> into, Vector3 scale)
    {
        if (mesh == null) return;
        var offset = Center * scale;
        if (ahead != null && scale == Vector3.One && offset == Vector3.Zero)
        {
            foreach (var shape in ahead.Take()) into.Add(new ShapePart(shape, Vector3.Zero, Quaternion.Identity));
            ahead = null;
            return;
        }
        foreach (var shape in MeshShapes.Make(mesh, scale, offset)) into.Add(new ShapePart(shape, Vector3.Zero, Quaternion.Identity));
    }
}

/// <summary>A mesh's triangles made into collision shapes at unit scale, once: a body takes shapes of its own.</summary>
public sealed class MeshShapes(Mesh mesh)
{
    List<TriangleShape>? shapes = Make(mesh, Vector3.One, Vector3.Zero);

    public Mesh Mesh { get; } = mesh;

    internal List<TriangleShape> Take()
    {
        var taken = shapes ?? Make(Mesh, Vector3.One, Vector3.Zero);
        shapes = null;
        return taken;
    }

    internal static List<TriangleShape> Make(Mesh mesh, Vector3 scale, Vector3 offset)
    {
        var vertices = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = mesh.Positions[i] * scale + offset;
        var indices = mesh.Indices.AsSpan(0, mesh.Indices.Length / 3 * 3).ToArray();
        // A mirroring scale turns the corners the other way round; turn them back so the faces keep their side.
        if (scale.X * scale.Y * scale.Z < 0)
            for (var i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        var triangles = TriangleMesh.Create<Vector3>(vertices, indices, ignoreDegenerated: true);
        return [.. TriangleShape.CreateAllShapes(triangles)];
    }
}
