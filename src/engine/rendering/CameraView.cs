namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// One thing to draw: a sub-mesh of a renderer with its material, or a chunk of an instanced renderer, or a
/// particle system or trail (no mesh), with its distance from the camera in metres.
/// </summary>
public readonly record struct RenderItem(Renderer Renderer, Mesh? Mesh, int SubMesh, Material Material, InstanceChunk? Chunk, float Distance);

/// <summary>What a camera saw at the last visibility step, in the order the host should draw it.</summary>
public sealed class CameraView
{
    /// <summary>Opaque items by render queue, then nearest first, so hidden pixels are rejected early.</summary>
    public List<RenderItem> Opaque { get; } = [];
    /// <summary>Blended items by render queue, then farthest first.</summary>
    public List<RenderItem> Transparent { get; } = [];
    /// <summary>What draws into the sun's shadow map, when <see cref="HasShadows"/>.</summary>
    public List<RenderItem> ShadowCasters { get; } = [];
    /// <summary>Blob shadows near the camera, nearest first, at most <see cref="RenderingWorld.MaxBlobShadows"/>.</summary>
    public List<BlobShadow> Blobs { get; } = [];

    public Matrix4x4 View { get; internal set; } = Matrix4x4.Identity;
    public Matrix4x4 Projection { get; internal set; } = Matrix4x4.Identity;
    public Vector3 Position { get; internal set; }
    public bool HasShadows { get; internal set; }
    /// <summary>World to the shadow map's clip space, when <see cref="HasShadows"/>.</summary>
    public Matrix4x4 ShadowMatrix { get; internal set; } = Matrix4x4.Identity;
    public int ShadowMapSize { get; internal set; }
    /// <summary>Half the side of the square the shadow map covers, in metres.</summary>
    public float ShadowRadius { get; internal set; }

    internal void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
        ShadowCasters.Clear();
        Blobs.Clear();
        HasShadows = false;
    }
}
