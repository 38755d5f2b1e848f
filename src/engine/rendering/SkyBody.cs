namespace OrvelloApps.Carvale.Engine;

public enum SkyBodyKind { Sun, Moon, Stars }

/// <summary>
/// A thing painted on the sky: the sun's or the moon's disc, or the star field. A body faces the world, so it
/// stands in the sky opposite its object's forward direction, the way its light travels; the star field turns with
/// its object's rotation. The disc's size is <see cref="AngularSize"/> times the object's scale, so a body can swell
/// near the horizon.
/// </summary>
public sealed class SkyBody : Component
{
    public SkyBodyKind Kind = SkyBodyKind.Sun;
    /// <summary>Linear colour; its alpha scales how bright the body is.</summary>
    public Vector4 Color = Vector4.One;
    /// <summary>Degrees across the disc at scale 1.</summary>
    public float AngularSize = 1.5f;

    /// <summary>Where in the sky the body stands, as a unit direction from the viewer.</summary>
    public Vector3 SkyDirection => -Transform.Forward;

    /// <summary>Degrees above the horizon; negative below it.</summary>
    public float Elevation => MathX.Deg(MathF.Asin(Math.Clamp(SkyDirection.Y, -1, 1)));

    /// <summary>Degrees across the disc as it is drawn.</summary>
    public float DrawnSize => AngularSize * Transform.LossyScale.X;

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled() => World.Rendering.Remove(this);
}
