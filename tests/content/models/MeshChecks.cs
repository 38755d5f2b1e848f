using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Models;

/// <summary>Checks on closed, faceted surfaces.</summary>
static class MeshChecks
{
    static (long, long, long) Key(Vector3 p) => ((long)MathF.Round(p.X * 1e5f), (long)MathF.Round(p.Y * 1e5f), (long)MathF.Round(p.Z * 1e5f));

    /// <summary>
    /// Every edge a→b of a triangle is met by exactly one edge b→a of another: no cracks, no flaps, and all
    /// triangles wound the same way. Returns the first unmatched edge, or null.
    /// </summary>
    public static string? OpenEdge(Mesh mesh)
    {
        var edges = new Dictionary<((long, long, long), (long, long, long)), int>();
        for (var t = 0; t < mesh.TriangleCount; t++)
            for (var e = 0; e < 3; e++)
            {
                var key = (Key(mesh.Positions[mesh.Indices[3 * t + e]]), Key(mesh.Positions[mesh.Indices[3 * t + (e + 1) % 3]]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var (edge, count) in edges)
            if (count != 1 || edges.GetValueOrDefault((edge.Item2, edge.Item1)) != 1) return $"{edge} is used {count} times, its reverse {edges.GetValueOrDefault((edge.Item2, edge.Item1))}";
        return null;
    }

    /// <summary>Volume enclosed, positive when the faces look outwards.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = 0f;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var b = mesh.Positions[mesh.Indices[3 * t + 1]];
            var c = mesh.Positions[mesh.Indices[3 * t + 2]];
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        return v;
    }

    /// <summary>Each vertex carries its face's flat normal, the one its winding gives.</summary>
    public static bool NormalsFollowWinding(Mesh mesh)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var n = Vector3.Cross(mesh.Positions[mesh.Indices[3 * t + 1]] - a, mesh.Positions[mesh.Indices[3 * t + 2]] - a);
            if (n.LengthSquared() < 1e-16f) continue;
            for (var v = 0; v < 3; v++)
                if (Vector3.Dot(Vector3.Normalize(n), mesh.Normals[mesh.Indices[3 * t + v]]) < 0.999f) return false;
        }
        return true;
    }

    /// <summary>Vertex positions after posing: each bone's model matrix from <paramref name="pose"/>, blended by the weights.</summary>
    public static Vector3[] Skin(Mesh mesh, Matrix4x4[] pose)
    {
        var result = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var w = mesh.Weights[i];
            Vector3 Part(int bone, float weight) => weight == 0 ? Vector3.Zero : Vector3.Transform(mesh.Positions[i], mesh.BindPoses[bone] * pose[bone]) * weight;
            result[i] = Part(w.Bone0, w.Weight0) + Part(w.Bone1, w.Weight1) + Part(w.Bone2, w.Weight2) + Part(w.Bone3, w.Weight3);
        }
        return result;
    }

    /// <summary>The rig at rest with one bone and everything below it turned by <paramref name="turn"/> about that bone.</summary>
    public static Matrix4x4[] Turned(Rig rig, string bone, Quaternion turn)
    {
        var pivot = rig[bone].Position;
        var around = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(pivot);
        var moved = new bool[rig.Bones.Count];
        var pose = new Matrix4x4[rig.Bones.Count];
        for (var i = 0; i < pose.Length; i++)
        {
            moved[i] = rig.Bones[i].Name == bone || (rig.Bones[i].Parent >= 0 && moved[rig.Bones[i].Parent]);
            pose[i] = moved[i] ? rig.RestMatrix(i) * around : rig.RestMatrix(i);
        }
        return pose;
    }
}
