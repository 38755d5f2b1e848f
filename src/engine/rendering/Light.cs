namespace OrvelloApps.Carvale.Engine;

/// <summary>The sun: parallel light along its object's forward direction, which may cast the one shadow map.</summary>
public sealed class Light : Component
{
    /// <summary>Linear colour; warm by default.</summary>
    public Vector4 Color = new(1, 0.92f, 0.78f, 1);
    public float Intensity = 1.1f;
    public bool Shadows = true;
    /// <summary>How dark the shadow is, 0 (none) to 1 (no sunlight at all).</summary>
    public float ShadowStrength = 0.75f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled() => World.Rendering.Remove(this);
}
