namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Triangles with a colour per vertex (faceted models give each face its own vertices), optional texture
/// coordinates and, for skinned meshes, up to four bone weights per vertex. Shared between renderers.
/// A front face winds clockwise seen from outside, as everything in this left-handed space does.
/// </summary>
public sealed class Mesh
{
    public string Name = "";
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    /// <summary>Linear colour per vertex, alpha in W.</summary>
    public Vector4[] Colors = [];
    public Vector2[] Uvs = [];
    public int[] Indices = [];
    /// <summary>Four bone indices per vertex, for skinning; empty when rigid.</summary>
    public BoneWeights[] Weights = [];
    /// <summary>Bind pose: each bone's world-to-bone matrix at the time of skinning.</summary>
    public Matrix4x4[] BindPoses = [];
    /// <summary>Ranges of <see cref="Indices"/> drawn with a renderer's materials in turn; empty means one range of all.</summary>
    public SubMesh[] SubMeshes = [];
    public Bounds Bounds;

    /// <summary>Bumped whenever the data changes, so a drawing host can upload it again.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    /// <summary>The index range drawn with material <paramref name="index"/>.</summary>
    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new SubMesh(0, Indices.Length) : SubMeshes[index];

    /// <summary>
    /// Normals from the triangles: each vertex gets the average facing of the faces that use it, so a faceted
    /// mesh (every face its own vertices) gets its faces' normals.
    /// </summary>
    public Vector3[] ComputeNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            // Clockwise seen from the front in this left-handed space, so this cross product faces out.
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    public void RecalculateNormals() => Normals = ComputeNormals();

    /// <summary>Recomputes the bounds and marks the mesh changed.</summary>
    public void Changed()
    {
        if (Positions.Length == 0) Bounds = default;
        else
        {
            var min = Positions[0];
            var max = Positions[0];
            foreach (var p in Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        Version++;
    }
}

/// <summary>Up to four bones and their weights, which add up to one.</summary>
public readonly record struct BoneWeights(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1, float Weight2, float Weight3)
{
    public static BoneWeights Single(int bone) => new(bone, 0, 0, 0, 1, 0, 0, 0);
}

/// <summary>A run of <see cref="Mesh.Indices"/>: its first index and how many indices it spans.</summary>
public readonly record struct SubMesh(int Start, int Count);
