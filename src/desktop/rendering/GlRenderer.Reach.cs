namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Which of the picture's shadows can darken an item. Every pixel is worked out in software on most machines the
/// game is drawn on, so an item that no shadow can reach is drawn with a variant that does not look for one: the
/// same picture, without the shadow map's taps or the blob shadows' loop.
/// </summary>
public sealed partial class GlRenderer
{
    /// <summary>
    /// Metres an item's box is widened by before it is tested: plants and trees sway a little past the box their
    /// copies were placed with.
    /// </summary>
    const float SwayMargin = 2;

    /// <summary>The box an item is drawn within, or null where working it out costs more than it saves (a skinned body).</summary>
    static Bounds? ReachBounds(RenderItem item) => item.Renderer switch
    {
        InstancedMeshRenderer field when item.Chunk is { } chunk => Widened(field.ChunkBounds(chunk)),
        MeshRenderer m => Widened(m.Bounds),
        _ => null,
    };

    static Bounds Widened(Bounds b) => new(b.Center, b.Extents + new Vector3(SwayMargin));

    /// <summary>
    /// Whether the sun's shadow map can darken the item: it must take shadows, and some of it must lie nearer
    /// along the view than the shadow distance, beyond which the shaders fade the shadows out wholly.
    /// </summary>
    bool SunShadowReaches(RenderItem item, Bounds? bounds)
    {
        if (!light.Shadows || !item.Renderer.ReceiveShadows) return false;
        if (bounds is not { } b) return true;
        var nearest = Vector3.Dot(b.Center - light.CameraPosition, light.CameraForward) - Vector3.Dot(b.Extents, Vector3.Abs(light.CameraForward));
        return nearest < light.ShadowFade.Y;
    }

    /// <summary>
    /// Whether a blob shadow can darken the item: a blob darkens only the cylinder it casts along its light, which
    /// lies within the sphere round its middle.
    /// </summary>
    bool BlobReaches(Bounds? bounds)
    {
        if (light.Blobs == 0) return false;
        if (bounds is not { } b) return true;
        for (var i = 0; i < light.Blobs; i++)
        {
            var (origin, radius) = (new Vector3(blobOrigins[i].X, blobOrigins[i].Y, blobOrigins[i].Z), blobOrigins[i].W);
            var direction = new Vector3(blobDirections[i].X, blobDirections[i].Y, blobDirections[i].Z);
            var half = blobReaches[i] / 2;
            var middle = origin + direction * half;
            if (Vector3.DistanceSquared(Vector3.Clamp(middle, b.Min, b.Max), middle) <= half * half + radius * radius) return true;
        }
        return false;
    }
}
