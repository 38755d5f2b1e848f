namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Keeps a sphere hit collider on a bone as the clips and the head look move it, so a shot at a grazing head finds
/// it. It moves the collider's own object, which its body follows, rather than the sphere's centre, whose change
/// would rebuild the body's shapes every frame.
/// </summary>
public sealed class SphereOnBone : Component
{
    public SphereCollider Sphere;
    public Transform Bone;
    /// <summary>The sphere's centre in the bone's space.</summary>
    public Vector3 Offset;

    protected override void LateFrame() =>
        Sphere.Transform.Position = Bone.TransformPoint(Offset) - Vector3.Transform(Sphere.Center, Sphere.Transform.Rotation);
}
