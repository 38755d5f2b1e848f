namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Keeps a fast body from passing through thin colliders between two physics steps: when it moved farther than
/// its smallest half-extent, a ray along the move finds what it skipped, and the body is put back just short of it.
/// </summary>
public sealed class DontGoThroughtThings : Component
{
    public LayerMask layerMask = LayerMask.DefaultRaycast;
    /// <summary>The share of the smallest half-extent kept clear of the surface it is put back against.</summary>
    public float skinWidth = 0.1f;

    float minimumExtent;
    float partialExtent;
    float sqrMinimumExtent;
    Vector3 previousPosition;
    /// <summary>The body's speed at the last step, which carried it here: a blow on landing may have stopped it since.</summary>
    float previousSpeed;
    RigidBody myRigidbody = null!;
    Collider myCollider = null!;
    bool missingParts;

    protected override void Created()
    {
        myRigidbody = GetComponent<RigidBody>()!;
        myCollider = GetComponent<Collider>()!;
        if (myRigidbody == null || myCollider == null)
        {
            World.Faults.Report($"{Object.Name}: the tunnelling guard needs a rigid body and a collider");
            missingParts = true;
            return;
        }
        var e = HalfExtents(myCollider) * Vector3.Abs(myCollider.Transform.LossyScale);
        minimumExtent = MathF.Min(e.X, MathF.Min(e.Y, e.Z));
        sqrMinimumExtent = minimumExtent * minimumExtent;
        partialExtent = minimumExtent * (1 - skinWidth);
        previousPosition = myRigidbody.Transform.Position;
    }

    protected override void PhysicsStep()
    {
        if (missingParts) return;
        var moved = myRigidbody.Transform.Position - previousPosition;
        var sqr = moved.LengthSquared();
        if (sqr > sqrMinimumExtent && !Placed(sqr))
        {
            var length = MathF.Sqrt(sqr);
            if (World.Physics.Raycast(previousPosition, moved, out var hit, length, layerMask) && hit.Collider != myCollider)
            {
                myRigidbody.Transform.Position = hit.Point - moved / length * partialExtent;
                // Put back with its speed into the surface it would skip through it again in the next step.
                var into = Vector3.Dot(myRigidbody.Velocity, hit.Normal);
                if (into < 0) myRigidbody.Velocity -= into * hit.Normal;
            }
        }
        previousPosition = myRigidbody.Transform.Position;
        previousSpeed = myRigidbody.Velocity.Length();
    }

    /// <summary>
    /// Whether the body was put somewhere rather than flew there: it moved much farther than its speed carries it in
    /// a step, as when a burst lays a hidden reward out at the crate. Tracing that jump would drag it back onto
    /// whatever lies between its old place and its new one.
    /// </summary>
    bool Placed(float sqrMoved)
    {
        var speed = MathF.Max(previousSpeed, myRigidbody.Velocity.Length());
        var reach = speed * WorldTime.PhysicsStepSeconds * FlightSlack + minimumExtent;
        return sqrMoved > reach * reach;
    }

    /// <summary>How much farther than its speed says a body may have moved in a step and still be flying.</summary>
    const float FlightSlack = 2;

    /// <summary>Half the collider's own size along its three axes, before its object's scale.</summary>
    static Vector3 HalfExtents(Collider collider) => collider switch
    {
        BoxCollider box => box.Size / 2,
        SphereCollider sphere => new Vector3(sphere.Radius),
        CapsuleCollider capsule => CapsuleHalf(capsule),
        _ => collider.Bounds.Extents,
    };

    static Vector3 CapsuleHalf(CapsuleCollider capsule)
    {
        var along = MathF.Max(capsule.Height / 2, capsule.Radius);
        return capsule.Direction switch
        {
            CapsuleAxis.X => new Vector3(along, capsule.Radius, capsule.Radius),
            CapsuleAxis.Z => new Vector3(capsule.Radius, capsule.Radius, along),
            _ => new Vector3(capsule.Radius, along, capsule.Radius),
        };
    }
}
