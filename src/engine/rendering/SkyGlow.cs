namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A glow laid along the horizon under a place in the sky, as dawn and dusk colour it: its own colour times the
/// material's "_TintColor" (whose alpha says how strong), centred below the object's position seen from its parent.
/// </summary>
public sealed class SkyGlow : Component
{
    public const string TintColorName = "_TintColor";

    public Material Material = new(Shader.Sky, "Horizon glow");
    /// <summary>Linear colour of the glow at full tint.</summary>
    public Vector4 Color = new(1, 0.55f, 0.3f, 1);

    /// <summary>Towards the glow from its parent, flattened to the horizon; +z when it stands straight above.</summary>
    public Vector3 HorizonDirection
    {
        get
        {
            var from = Transform.Parent?.Position ?? Vector3.Zero;
            var flat = MathX.Flat(Transform.Position - from);
            return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
        }
    }

    public Vector4 Tint => Material.GetColor(TintColorName);

    /// <summary>Degrees below the horizon at which the glow has gone: twilight ends once the sun is this far down.</summary>
    const float GoneBelow = 12;

    /// <summary>Degrees the glow's place stands above the horizon, seen from its parent; negative below.</summary>
    public float Elevation
    {
        get
        {
            var from = Transform.Parent?.Position ?? Vector3.Zero;
            var d = Transform.Position - from;
            return d.LengthSquared() < 1e-8f ? 90 : MathX.Deg(MathF.Asin(Math.Clamp(Vector3.Normalize(d).Y, -1, 1)));
        }
    }

    /// <summary>
    /// What the sky shows: the colour times twice the tint, so a mid-grey tint leaves it as it is, and the tint's
    /// alpha as its strength, fading as the glow's place sinks below the horizon.
    /// </summary>
    public Vector4 Shown
    {
        get
        {
            var t = Tint;
            var left = MathX.InverseLerp(-GoneBelow, 0, Elevation);
            return new Vector4(Color.X * t.X * 2, Color.Y * t.Y * 2, Color.Z * t.Z * 2, t.W * left);
        }
    }

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled() => World.Rendering.Remove(this);
}
