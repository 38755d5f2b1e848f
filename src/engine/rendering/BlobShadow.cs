namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A soft dark disc cast from the object along a light direction onto whatever lies below it, for figures
/// and vehicles when the shadow map is off or too far. The host darkens lit surfaces inside the cast cylinder.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Metres across half the disc.</summary>
    public float Radius = 1;
    /// <summary>How dark the middle of the disc is, 0 to 1.</summary>
    public float Strength = 0.6f;
    /// <summary>How far along the light the shadow reaches, in metres.</summary>
    public float Reach = 6;
    /// <summary>Where the shadow starts, in the object's space.</summary>
    public Vector3 Offset;
    /// <summary>The direction light travels; the forward of <see cref="DirectionFrom"/> wins when that is set.</summary>
    public Vector3 Direction = -Vector3.UnitY;
    public Transform? DirectionFrom;

    public Vector3 Origin => Transform.TransformPoint(Offset);

    public Vector3 LightDirection
    {
        get
        {
            var d = DirectionFrom?.Forward ?? Direction;
            return d.LengthSquared() < 1e-12f ? -Vector3.UnitY : Vector3.Normalize(d);
        }
    }

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled() => World.Rendering.Remove(this);
}
