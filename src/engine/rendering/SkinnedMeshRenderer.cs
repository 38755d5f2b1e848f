namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A mesh bent by bones: each vertex follows up to four of <see cref="Bones"/>, through the bind poses held in
/// the mesh. The host skins on the graphics card; the engine only keeps the bounds.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? Mesh;
    /// <summary>The transforms that pose the mesh, in the order of the mesh's bind poses.</summary>
    public Transform[] Bones = [];

    /// <summary>
    /// Each vertex is a weighted blend of its bones' images, so it lies in the box that holds the mesh's box
    /// carried by every bone; that box is the renderer's bounds.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (Mesh == null) return new Bounds(Transform.Position, Vector3.Zero);
            var count = Math.Min(Bones.Length, Mesh.BindPoses.Length);
            if (count == 0) return Mesh.Bounds.Transformed(Transform.LocalToWorld);
            Bounds? all = null;
            for (var i = 0; i < count; i++)
            {
                if (Bones[i] == null) continue;
                var b = Mesh.Bounds.Transformed(Mesh.BindPoses[i] * Bones[i].LocalToWorld);
                all = all is { } a ? a.Encapsulate(b) : b;
            }
            return all ?? Mesh.Bounds.Transformed(Transform.LocalToWorld);
        }
    }

    /// <summary>Fills <paramref name="into"/> with the matrices that carry a bind-pose vertex to world space, one per bone.</summary>
    public int SkinMatrices(Span<Matrix4x4> into)
    {
        if (Mesh == null) return 0;
        var count = Math.Min(Math.Min(Bones.Length, Mesh.BindPoses.Length), into.Length);
        var fallback = Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
            into[i] = Bones[i] == null ? fallback : Mesh.BindPoses[i] * Bones[i].LocalToWorld;
        return count;
    }
}
