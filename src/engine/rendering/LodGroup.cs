namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Levels of detail: each level's renderers show while the object's height on screen, as a fraction of the
/// screen's, times the level-of-detail bias, is at least the level's threshold. Below the last threshold
/// nothing shows.
/// </summary>
public sealed class LodGroup : Component
{
    /// <summary>Most detailed first; thresholds fall from level to level.</summary>
    public LodLevel[] Levels = [];
    /// <summary>The object's size in metres; 0 takes the largest side of its renderers' bounds.</summary>
    public float Size;
    /// <summary>
    /// Whether the group's renderers stand still and keep their meshes, as the map's scenery does: the visibility
    /// step then keeps its instanced fields' boxes and distance bands beside the group and passes over those out of
    /// reach without touching them, and gathers the group with its neighbours in a square of ground that a camera
    /// passes over whole when none of it can show or cast a shadow into view. A field's distances are read when it
    /// joins; adding copies has its box read again.
    /// </summary>
    public bool Static;

    /// <summary>Per level, the boxes and bands of a static group's instanced fields; null until worked out.</summary>
    internal FieldBand[][]? Bands { get; set; }

    /// <summary>Per level, the box round all of <see cref="Bands"/>' fields.</summary>
    internal Bounds[]? BandBoxes { get; set; }

    /// <summary>The square of ground a static group is gathered in with its neighbours.</summary>
    internal StaticCell? Cell { get; set; }

    /// <summary>The level the last camera culled chose; -1 when none showed.</summary>
    public int CurrentLevel { get; internal set; } = -1;

    /// <summary>Which level shows at <paramref name="distance"/> metres under a vertical field of view in degrees.</summary>
    public int LevelAt(float distance, float fieldOfView, float lodBias)
    {
        var height = RelativeHeight(distance, fieldOfView) * lodBias;
        for (var i = 0; i < Levels.Length; i++)
            if (height >= Levels[i].ScreenHeight) return i;
        return -1;
    }

    internal float RelativeHeight(float distance, float fieldOfView)
    {
        var size = Size > 0 ? Size : MeasuredSize();
        var halfView = MathF.Tan(MathX.Rad(fieldOfView) / 2);
        return size / (2 * MathF.Max(distance, 1e-3f) * halfView);
    }

    float MeasuredSize()
    {
        var size = 0f;
        foreach (var level in Levels)
            foreach (var r in level.Renderers)
                if (r != null)
                {
                    var s = r.Bounds.Size;
                    size = MathF.Max(size, MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
                }
        return size;
    }

    protected override void Enabled()
    {
        foreach (var level in Levels)
            foreach (var r in level.Renderers)
                if (r != null) r.Group = this;
        World.Rendering.Add(this);
    }

    protected override void Disabled()
    {
        foreach (var level in Levels)
            foreach (var r in level.Renderers)
                if (r != null && r.Group == this) r.Group = null;
        World.Rendering.Remove(this);
    }
}

/// <summary>One level: the fraction of the screen's height from which it shows, and what it shows.</summary>
public sealed record LodLevel(float ScreenHeight, Renderer[] Renderers);

/// <summary>
/// An instanced field as a static level group keeps it: its box in the world and the distances it draws between
/// at a level-of-detail bias of 1.
/// </summary>
internal readonly record struct FieldBand(InstancedMeshRenderer Field, Bounds Bounds, float Near, float Far)
{
    public static FieldBand Of(InstancedMeshRenderer field) => new(field, field.Bounds, field.MinDistance, field.FarthestDrawn(1));

    /// <summary>The box round every field of a level (none where it has no field).</summary>
    public static Bounds Around(FieldBand[] bands)
    {
        if (bands.Length == 0) return default;
        var box = bands[0].Bounds;
        foreach (var band in bands) box = box.Encapsulate(band.Bounds);
        return box;
    }
}
