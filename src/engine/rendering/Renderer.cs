namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Something a camera draws: its materials, its shadow flags and its bounds in world space. Whether any enabled
/// camera sees it is worked out each frame at the visibility step, headless too, since game logic reads it.
/// </summary>
public abstract class Renderer : Component, IVisibilitySource
{
    /// <summary>One material per sub-mesh; shared with other renderers until <see cref="Material"/> is read.</summary>
    public Material[] SharedMaterials = [];
    public bool CastShadows = true;
    public bool ReceiveShadows = true;
    /// <summary>Baked-light slot (an index into the world's lightmaps, −1 for none) and the patch of it this renderer shows.</summary>
    public int LightmapIndex = -1;
    public Vector4 LightmapScaleOffset = new(1, 1, 0, 0);

    /// <summary>Seen by at least one enabled camera at the last visibility step.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The layer of the renderer's object, which cameras and cull distances select by.</summary>
    public int Layer => Object.Layer;

    /// <summary>The box that holds everything the renderer draws, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// <see cref="Bounds"/> as the visibility step last found it, for the later passes of the same step: a skinned
    /// body's box takes every bone.
    /// </summary>
    internal Bounds CulledBounds { get; set; }

    /// <summary>The visibility step <see cref="CulledBounds"/> was read at.</summary>
    internal int CulledStep { get; set; } = -1;

    /// <summary>The level-of-detail group that shows this renderer at some distances only.</summary>
    internal LodGroup? Group { get; set; }

    /// <summary>Whether the world's rendering holds this renderer, enabled in an active object.</summary>
    internal bool InRendering { get; set; }

    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set => SharedMaterials = value == null ? [] : SharedMaterials.Length <= 1 ? [value] : [value, .. SharedMaterials[1..]];
    }

    /// <summary>This renderer's own copy of its first material, made on first use; changes touch no other renderer.</summary>
    public Material? Material
    {
        get => SharedMaterials.Length > 0 ? Own(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>Own copies of all materials, made on first use.</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < SharedMaterials.Length; i++) Own(i);
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    Material Own(int index)
    {
        var m = SharedMaterials[index];
        if (m.Owner == this) return m;
        var copy = new Material(m) { Owner = this, Name = m.Name + " (instance)" };
        SharedMaterials[index] = copy;
        return copy;
    }

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled()
    {
        World.Rendering.Remove(this);
        IsVisible = false;
    }
}
