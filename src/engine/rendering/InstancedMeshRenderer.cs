namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Thousands of copies of one mesh (grass, bushes, stones), kept in square chunks of the ground so a camera
/// culls and picks a level of detail per chunk, and the host draws each chunk in one call.
/// Copies are placed in the object's own space.
/// </summary>
public sealed class InstancedMeshRenderer : Renderer
{
    readonly Dictionary<(int, int), InstanceChunk> byCell = [];
    readonly List<InstanceChunk> chunks = [];
    /// <summary>All chunks together, in the object's space, kept as copies are added.</summary>
    readonly InstanceChunk whole = new();

    /// <summary>Side of a chunk in metres.</summary>
    public float ChunkSize = 24;
    /// <summary>The mesh drawn when <see cref="Levels"/> is empty.</summary>
    public Mesh? Mesh;
    /// <summary>Meshes by distance, nearest first; a chunk beyond the last distance (times the level-of-detail bias) is not drawn.</summary>
    public InstanceLevel[] Levels = [];
    /// <summary>
    /// A coarser mesh the copies cast their shadows with, where the finer one's detail is lost in the shadow map;
    /// null casts with the mesh drawn.
    /// </summary>
    public Mesh? ShadowMesh;
    /// <summary>Chunks nearer than this (times the bias) are not drawn: another renderer shows a finer level there.</summary>
    public float MinDistance;

    public IReadOnlyList<InstanceChunk> Chunks => chunks;

    public int InstanceCount { get; private set; }

    /// <summary>Adds a copy placed by <paramref name="local"/>, a matrix in the object's space.</summary>
    public void Add(Matrix4x4 local)
    {
        var chunk = ChunkAt(local.Translation);
        var box = LargestMeshBounds().Transformed(local);
        chunk.LocalBounds = chunk.Instances.Count == 0 ? box : chunk.LocalBounds.Encapsulate(box);
        whole.LocalBounds = InstanceCount == 0 ? box : whole.LocalBounds.Encapsulate(box);
        whole.Version++;
        chunk.Instances.Add(local);
        chunk.Version++;
        InstanceCount++;
        Reshaped();
    }

    public void Add(Vector3 position, Quaternion rotation, float scale = 1) => Add(Placed(position, rotation, scale));

    /// <summary>
    /// Adds copies in their order, as one by one; each square's list is first made large enough for all of its
    /// copies, where growing it copy by copy (a field of grass holds tens of thousands) would copy it over and again.
    /// </summary>
    public void Add(ReadOnlySpan<Matrix4x4> locals)
    {
        var counts = new Dictionary<InstanceChunk, int>();
        foreach (var local in locals)
        {
            var chunk = ChunkAt(local.Translation);
            counts[chunk] = counts.GetValueOrDefault(chunk) + 1;
        }
        foreach (var (chunk, count) in counts) chunk.Instances.EnsureCapacity(chunk.Instances.Count + count);
        foreach (var local in locals) Add(local);
    }

    /// <summary>The matrix that places a copy.</summary>
    public static Matrix4x4 Placed(Vector3 position, Quaternion rotation, float scale = 1) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>The square holding a point, made when first needed.</summary>
    InstanceChunk ChunkAt(Vector3 p)
    {
        var cell = ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize));
        if (!byCell.TryGetValue(cell, out var chunk))
        {
            byCell[cell] = chunk = new InstanceChunk();
            chunks.Add(chunk);
        }
        return chunk;
    }

    public void Clear()
    {
        byCell.Clear();
        chunks.Clear();
        InstanceCount = 0;
        Reshaped();
    }

    /// <summary>A static level group keeps its fields' boxes: one that changes has them worked out again.</summary>
    void Reshaped()
    {
        if (Group is { Static: true } g) World.Rendering.Regroup(g);
    }

    public Bounds ChunkBounds(InstanceChunk chunk) => chunk.WorldBounds(Transform.LocalToWorld);

    public override Bounds Bounds => chunks.Count == 0 ? new Bounds(Transform.Position, Vector3.Zero) : whole.WorldBounds(Transform.LocalToWorld);

    /// <summary>Metres (times the bias) beyond which no chunk is drawn.</summary>
    public float FarthestDrawn(float lodBias) => Levels.Length == 0 ? float.PositiveInfinity : Levels[^1].MaxDistance * lodBias;

    /// <summary>The mesh for a chunk at <paramref name="distance"/> metres, or null when it is too far to draw.</summary>
    public Mesh? MeshAt(float distance, float lodBias)
    {
        if (distance < MinDistance * lodBias) return null;
        if (Levels.Length == 0) return Mesh;
        foreach (var level in Levels)
            if (distance <= level.MaxDistance * lodBias) return level.Mesh;
        return null;
    }

    Bounds LargestMeshBounds()
    {
        var b = Mesh?.Bounds ?? default;
        foreach (var level in Levels) b = b.Encapsulate(level.Mesh.Bounds);
        return b;
    }
}

/// <summary>The copies of one square of ground, with the box that holds them in the renderer's space.</summary>
public sealed class InstanceChunk
{
    public List<Matrix4x4> Instances { get; } = [];
    public Bounds LocalBounds { get; internal set; }
    /// <summary>Bumped when copies are added, so a host uploads the chunk again.</summary>
    public int Version { get; internal set; }

    // The box in the world for the placement it was last asked for: fields rarely move, and a camera asks every frame.
    Matrix4x4 boundsPlacement;
    int boundsVersion = -1;
    Bounds worldBounds;

    internal Bounds WorldBounds(Matrix4x4 localToWorld)
    {
        if (boundsVersion != Version || boundsPlacement != localToWorld)
        {
            worldBounds = LocalBounds.Transformed(localToWorld);
            (boundsPlacement, boundsVersion) = (localToWorld, Version);
        }
        return worldBounds;
    }
}

/// <summary>A level of an instanced renderer: drawn up to <see cref="MaxDistance"/> metres from the camera.</summary>
public readonly record struct InstanceLevel(Mesh Mesh, float MaxDistance);
