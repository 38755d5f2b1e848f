namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Keeps a sphere hit collider on a bone as the clips and the head look move it, so a shot at a grazing head finds
/// it. The sphere is moved only once it has fallen behind by a share of its radius: each move rebuilds its body's shapes.
/// </summary>
public sealed class SphereOnBone : Component
{
    public SphereCollider Sphere;
    public Transform Bone;
    /// <summary>The sphere's centre in the bone's space.</summary>
    public Vector3 Offset;
    /// <summary>How far, as a share of the radius, the sphere may lag the bone before it follows.</summary>
    public float Slack = 0.25f;

    protected override void LateFrame()
    {
        var centre = Sphere.Transform.InverseTransformPoint(Bone.TransformPoint(Offset));
        if (Vector3.Distance(centre, Sphere.Center) > Slack * Sphere.Radius) Sphere.Center = centre;
    }
}
