/*
 * Keeps vertex arrays and buffers for meshes and for pairs of instance chunk and mesh. A draw
 * calls one of the Bind overloads, which uploads whatever has a changed version and leaves the
 * vertex array bound. A chunk's vertex array reads the vertex and index buffers owned by the
 * mesh's entry and adds only a matrix buffer, so the mesh must be current first and must not be
 * freed earlier. BeginFrame advances the counter that dates each use and drives the periodic
 * freeing.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Meshes on the graphics card, uploaded on first use and again whenever <see cref="Mesh.Version"/> moves on;
/// instanced chunks get their own matrix buffer, one for each mesh they are drawn with (a field may draw one
/// level and cast its shadow with another). Entries unused for a while are freed.
/// </summary>
sealed unsafe class GpuMeshes(GL gl) : IDisposable
{
    /// <summary>Position, normal, colour and texture coordinates, interleaved.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        /// <summary>
        /// Field order and sizes fix the numbers in VertexLayout: offsets 0, 12, 24 and 40, in a
        /// stride of 48 bytes.
        /// </summary>
        public Vector3 Position;
        public Vector3 Normal;
        public Vector4 Color;
        public Vector2 Uv;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct SkinVertex
    {
        /// <summary>
        /// Bone indices are held as floats because Attribute describes float data only.
        /// </summary>
        public Vector4 Bones;
        public Vector4 Weights;
    }

    public sealed class Entry
    {
        /// <summary>
        /// Names are 0 until made; Skin stays 0 for a mesh that never had a full set of weights.
        /// </summary>
        public uint Vao, Vertices, Skin, Indices;
        /// <summary>
        /// Stands for nothing uploaded yet, so it must differ from any version a mesh can have.
        /// </summary>
        public int Version = -1;
        public int LastUsed;
    }

    public sealed class ChunkEntry
    {
        public uint Vao, Matrices;
        public Mesh? Mesh;
        /// <summary>
        /// Count is the number of matrices at the last upload, not the chunk's present number.
        /// </summary>
        public int MeshVersion = -1, ChunkVersion = -1, Count;
        public int LastUsed;
    }

    /// <summary>Frames an unused mesh stays on the card before it is freed.</summary>
    const int KeepFrames = 300;

    readonly Dictionary<Mesh, Entry> meshes = new(ReferenceEqualityComparer.Instance);
    // Neither type overrides equality, so the pair is told by reference.
    readonly Dictionary<(InstanceChunk, Mesh), ChunkEntry> chunks = [];
    int frame;

    public void BeginFrame()
    {
        frame++;
        // Sweeping only every 300th frame means an entry goes 301 to 600 frames after its last
        // use: one last used at frame 1 survives the sweep at 300 (age 299) and goes at 600.
        if (frame % KeepFrames != 0) return;
        foreach (var (mesh, e) in meshes.Where(p => frame - p.Value.LastUsed > KeepFrames).ToList())
        {
            Free(e);
            meshes.Remove(mesh);
        }
        // Binding a chunk also binds its mesh, so a mesh is never older than its chunks, and any
        // chunk still reading a freed mesh's buffers goes in the same sweep.
        foreach (var (key, e) in chunks.Where(p => frame - p.Value.LastUsed > KeepFrames).ToList())
        {
            Free(e);
            chunks.Remove(key);
        }
    }

    /// <summary>The mesh's vertex array, bound and up to date.</summary>
    public Entry Bind(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var e)) meshes[mesh] = e = new Entry();
        if (e.Version != mesh.Version) Upload(mesh, e);
        e.LastUsed = frame;
        // Comes after Upload, which ends with no vertex array bound.
        gl.BindVertexArray(e.Vao);
        return e;
    }

    /// <summary>A vertex array of the mesh with the chunk's matrices as per-copy attributes, bound.</summary>
    public ChunkEntry Bind(Mesh mesh, InstanceChunk chunk)
    {
        // Must come first: it creates or refreshes the buffers that the chunk's vertex array
        // points at.
        var m = Bind(mesh);
        if (!chunks.TryGetValue((chunk, mesh), out var e)) chunks[(chunk, mesh)] = e = new ChunkEntry();
        if (e.Mesh != mesh || e.MeshVersion != mesh.Version || e.ChunkVersion != chunk.Version) Upload(mesh, m, chunk, e);
        e.LastUsed = frame;
        gl.BindVertexArray(e.Vao);
        return e;
    }

    void Upload(Mesh mesh, Entry e)
    {
        if (e.Vao == 0)
        {
            e.Vao = gl.GenVertexArray();
            e.Vertices = gl.GenBuffer();
            e.Indices = gl.GenBuffer();
        }
        // Bound before the rest because the vertex array records the attribute pointers and the
        // index buffer.
        gl.BindVertexArray(e.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, Interleave(mesh), BufferUsageARB.StaticDraw);
        VertexLayout();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, e.Indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        // Skinning data needs exactly one weight set per position; otherwise none is sent.
        if (mesh.Weights.Length == mesh.Positions.Length && mesh.Weights.Length > 0)
        {
            if (e.Skin == 0) e.Skin = gl.GenBuffer();
            var skin = mesh.Weights.Select(w => new SkinVertex
            {
                Bones = new Vector4(w.Bone0, w.Bone1, w.Bone2, w.Bone3),
                Weights = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3),
            }).ToArray();
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Skin);
            gl.BufferData<SkinVertex>(BufferTargetARB.ArrayBuffer, skin, BufferUsageARB.StaticDraw);
            Attribute(4, 4, sizeof(SkinVertex), 0);
            Attribute(5, 4, sizeof(SkinVertex), 16);
        }
        // Unbound so that a later index buffer binding cannot change this vertex array.
        gl.BindVertexArray(0);
        e.Version = mesh.Version;
    }

    void Upload(Mesh mesh, Entry m, InstanceChunk chunk, ChunkEntry e)
    {
        if (e.Vao == 0)
        {
            e.Vao = gl.GenVertexArray();
            e.Matrices = gl.GenBuffer();
        }
        gl.BindVertexArray(e.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m.Vertices);
        VertexLayout();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m.Indices);
        // The mesh's attributes keep reading m.Vertices, since each pointer remembers the buffer
        // bound when it was set.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Matrices);
        // The span views the list's own storage, so the list must not change during the call.
        gl.BufferData<Matrix4x4>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(chunk.Instances), BufferUsageARB.StaticDraw);
        // A matrix attribute fills four slots of 16 bytes, 6 to 9: column 2 is slot 8 at offset
        // 32. Divisor 1 advances them once per copy instead of once per vertex.
        for (uint column = 0; column < 4; column++)
        {
            Attribute(6 + column, 4, sizeof(Matrix4x4), (int)column * 16);
            gl.VertexAttribDivisor(6 + column, 1);
        }
        gl.BindVertexArray(0);
        e.Mesh = mesh;
        e.MeshVersion = mesh.Version;
        e.ChunkVersion = chunk.Version;
        e.Count = chunk.Instances.Count;
    }

    void VertexLayout()
    {
        Attribute(0, 3, sizeof(Vertex), 0);
        Attribute(1, 3, sizeof(Vertex), 12);
        Attribute(2, 4, sizeof(Vertex), 24);
        Attribute(3, 2, sizeof(Vertex), 40);
    }

    /// <summary>
    /// The offset counts bytes into whichever buffer is bound to ArrayBuffer at the call.
    /// </summary>
    void Attribute(uint index, int size, int stride, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
    }

    static Vertex[] Interleave(Mesh mesh)
    {
        var v = new Vertex[mesh.Positions.Length];
        // Normals are used only when there is one per position, and computed otherwise.
        var normals = mesh.Normals.Length == v.Length ? mesh.Normals : mesh.ComputeNormals();
        // Short colour or coordinate arrays are filled out: with 4 positions and 2 colours,
        // vertices 2 and 3 are white.
        for (var i = 0; i < v.Length; i++)
            v[i] = new Vertex
            {
                Position = mesh.Positions[i],
                Normal = normals[i],
                Color = i < mesh.Colors.Length ? mesh.Colors[i] : Vector4.One,
                Uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
            };
        return v;
    }

    void Free(Entry e)
    {
        gl.DeleteVertexArray(e.Vao);
        gl.DeleteBuffer(e.Vertices);
        gl.DeleteBuffer(e.Indices);
        if (e.Skin != 0) gl.DeleteBuffer(e.Skin);
    }

    /// <summary>
    /// Leaves the vertex and index buffers alone, as they belong to the mesh's entry and other
    /// chunks may share them.
    /// </summary>
    void Free(ChunkEntry e)
    {
        gl.DeleteVertexArray(e.Vao);
        gl.DeleteBuffer(e.Matrices);
    }

    public void Dispose()
    {
        foreach (var e in meshes.Values) Free(e);
        foreach (var e in chunks.Values) Free(e);
        meshes.Clear();
        chunks.Clear();
    }
}
