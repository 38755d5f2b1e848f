namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Combines scenery that never moves: the rigid mesh renderers shown under an object, grouped by what they are
/// drawn with, become one renderer a group, placed under that object, and the originals stop drawing. Their
/// objects and colliders stay as they were, so only the drawing is shared.
/// </summary>
public static class StaticBatching
{
    /// <summary>What a renderer is drawn with; renderers alike in all of it can be drawn as one.</summary>
    readonly record struct Look(Material[] Materials, int Layer, bool CastShadows, bool ReceiveShadows, int SubMeshes);

    sealed class LookComparer : IEqualityComparer<Look>
    {
        public static readonly LookComparer Instance = new();

        public bool Equals(Look a, Look b) =>
            a.Layer == b.Layer && a.CastShadows == b.CastShadows && a.ReceiveShadows == b.ReceiveShadows
            && a.SubMeshes == b.SubMeshes && a.Materials.AsSpan().SequenceEqual(b.Materials);

        public int GetHashCode(Look l)
        {
            var hash = HashCode.Combine(l.Layer, l.CastShadows, l.ReceiveShadows, l.SubMeshes);
            foreach (var m in l.Materials) hash = HashCode.Combine(hash, m);
            return hash;
        }
    }

    /// <summary>
    /// Combines the shown, rigid, unlit-by-lightmap mesh renderers under <paramref name="root"/> (itself included)
    /// that are in no level group; a look that only one renderer has is left alone. Returns the combined renderers.
    /// </summary>
    public static List<MeshRenderer> Combine(SceneObject root)
    {
        var toRoot = root.Transform.WorldToLocal;
        var groups = new Dictionary<Look, List<MeshRenderer>>(LookComparer.Instance);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!Combinable(r)) continue;
            var look = new Look(r.SharedMaterials, r.Object.Layer, r.CastShadows, r.ReceiveShadows, r.Mesh!.SubMeshCount);
            if (!groups.TryGetValue(look, out var members)) groups[look] = members = [];
            members.Add(r);
        }
        var combined = new List<MeshRenderer>();
        foreach (var (look, members) in groups)
        {
            if (members.Count < 2) continue;
            var o = new SceneObject($"Combined Mesh (root: {root.Name})", root.Transform) { Layer = look.Layer };
            o.Transform.LocalPosition = Vector3.Zero;
            o.Transform.LocalRotation = Quaternion.Identity;
            o.Transform.LocalScale = Vector3.One;
            var batch = o.AddComponent(new MeshRenderer
            {
                Mesh = Merge(members, toRoot, $"Combined Mesh (root: {root.Name})"),
                SharedMaterials = look.Materials,
                CastShadows = look.CastShadows,
                ReceiveShadows = look.ReceiveShadows,
            });
            foreach (var r in members) r.IsEnabled = false;
            combined.Add(batch);
        }
        return combined;
    }

    static bool Combinable(MeshRenderer r) =>
        r.IsEnabled && r.Mesh is { Weights.Length: 0 } mesh && mesh.Positions.Length > 0 && r.SharedMaterials.Length > 0
        && r.LightmapIndex < 0 && r.Object.GetComponentInParent<LodGroup>() == null;

    /// <summary>The members' meshes in the root's space, each material's triangles kept together.</summary>
    static Mesh Merge(List<MeshRenderer> members, Matrix4x4 toRoot, string name)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Vector4>();
        var uvs = new List<Vector2>();
        var textured = members.Any(r => r.Mesh!.Uvs.Length > 0);
        var parts = members[0].Mesh!.SubMeshCount;
        var indices = new List<int>[parts];
        for (var s = 0; s < parts; s++) indices[s] = [];
        foreach (var r in members)
        {
            var mesh = r.Mesh!;
            var placement = r.Transform.LocalToWorld * toRoot;
            // Normals go by the inverse transpose, so a stretched part still faces the right way.
            Matrix4x4.Invert(placement, out var inverse);
            var facing = Matrix4x4.Transpose(inverse);
            var first = positions.Count;
            for (var v = 0; v < mesh.Positions.Length; v++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[v], placement));
                normals.Add(v < mesh.Normals.Length ? SafeNormal(Vector3.TransformNormal(mesh.Normals[v], facing)) : Vector3.UnitY);
                colors.Add(v < mesh.Colors.Length ? mesh.Colors[v] : Vector4.One);
                if (textured) uvs.Add(v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero);
            }
            for (var s = 0; s < parts; s++)
            {
                var range = mesh.GetSubMesh(s);
                for (var i = range.Start; i < range.Start + range.Count; i++) indices[s].Add(first + mesh.Indices[i]);
            }
        }
        var all = new List<int>();
        var subMeshes = new SubMesh[parts];
        for (var s = 0; s < parts; s++)
        {
            subMeshes[s] = new SubMesh(all.Count, indices[s].Count);
            all.AddRange(indices[s]);
        }
        var merged = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uvs = [.. uvs],
            Indices = [.. all],
            SubMeshes = parts > 1 ? subMeshes : [],
        };
        merged.Changed();
        return merged;
    }

    static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
}
