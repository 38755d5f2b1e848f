namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Rings and spots of light strewn across the picture, from the sun's place through the middle of the screen,
/// while the sun on the same object is seen unhidden. <see cref="Brightness"/> 0 shows nothing.
/// </summary>
public sealed class LensFlare : Component
{
    public float Brightness = 1;
    /// <summary>Linear colour of the rings.</summary>
    public Vector4 Color = new(1, 0.85f, 0.6f, 1);

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled() => World.Rendering.Remove(this);
}
