using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A character's upright capsule that moves only when told to, sliding along what it meets. It climbs steps up to
/// <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and slides down steeper ones, and never
/// passes through what it sweeps against, however fast. Rays and triggers see it as a kinematic capsule; it needs no
/// rigid body. Its capsule ignores the transform's rotation and scale.
/// </summary>
public sealed class CapsuleMover : Collider
{
    float radius = 0.5f;
    float height = 2;
    readonly List<RigidBodyShape> nearby = [];

    /// <summary>Passes of sliding along surfaces within one move; corners need two or three.</summary>
    const int MaxSlides = 4;
    const int MaxPushOuts = 4;
    const float Tiny = 1e-5f;
    /// <summary>Depth beyond which pushing out of an overlap refines its estimate.</summary>
    const float RefineDepth = 0.02f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Rebuild(); } }
    }

    /// <summary>Overall height in metres, caps included.</summary>
    public float Height
    {
        get => height;
        set { if (height != value) { height = value; Rebuild(); } }
    }

    /// <summary>The steepest ground it stands on, in degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The highest step it walks up, in metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap it keeps from surfaces, in metres, so the next move starts clear of them.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>Whether the last move ended on ground it can stand on.</summary>
    public bool IsGrounded => (Flags & CollisionFlags.Below) != 0;

    /// <summary>
    /// The last move's actual displacement over the time of the frame or step it was made in, metres per second; a
    /// shove out of a moving body that came into it first is not part of it.
    /// </summary>
    public Vector3 Velocity { get; private set; }

    internal override bool JoinsBody => false;
    internal override bool AlwaysKinematic => true;
    internal override Quaternion BodyRotation => Quaternion.Identity;

    float R => MathF.Max(SmallestSize, radius);
    float HalfLength => MathF.Max(0, height / 2 - R);

    internal override void BuildShapes(List<ShapePart> into, Vector3 scale) =>
        into.Add(new ShapePart(new CapsuleShape(R, 2 * HalfLength), Center, Quaternion.Identity));

    /// <summary>Moves by <paramref name="motion"/> metres as far as the world allows and says what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!MathX.IsFinite(motion))
        {
            World.Faults.Report($"CapsuleMover on {Object.Name}: a move that is not finite");
            return Flags;
        }
        World.Physics.Prepare();
        var centre = PushOut(Transform.Position + Center, out var shoved);
        // Being shoved out of a moving body is not motion of its own: a walker's motor that carries its velocity on
        // would turn a nudge into a long slide. Pushes out of fixed ground and rocks stay part of it.
        var start = Transform.Position + shoved;
        var side = new Vector3(motion.X, 0, motion.Z);
        var step = side.LengthSquared() > Tiny * Tiny ? MathF.Max(0, StepOffset) : 0;
        var (end, flags, steep) = Pass(centre, motion, step);
        // A step that ends on ground too steep to stand on is no step: move again without it.
        if (steep && step > 0) (end, flags, _) = Pass(centre, motion, 0);
        Transform.Position = end - Center;
        Flags = flags;
        var dt = World.Time.DeltaTime;
        Velocity = dt > 0 ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Up by the rise and the step, along by the sideways part, then down by the fall and whatever of the step was used.</summary>
    (Vector3 End, CollisionFlags Flags, bool Steep) Pass(Vector3 centre, Vector3 motion, float step)
    {
        var flags = CollisionFlags.None;
        var rise = MathF.Max(motion.Y, 0);
        var lifted = 0f;
        if (rise + step > Tiny)
        {
            lifted = Advance(ref centre, Vector3.UnitY, rise + step, out var blocked);
            if (blocked && lifted < rise) flags |= CollisionFlags.Above;
        }
        var side = new Vector3(motion.X, 0, motion.Z);
        if (side.LengthSquared() > Tiny * Tiny) centre = Slide(centre, side, ref flags);
        var steep = false;
        var drop = MathF.Max(-motion.Y, 0) + MathF.Max(0, lifted - rise);
        var snap = IsGrounded && motion.Y <= 0 ? MathF.Max(0, StepOffset) : 0;
        if (drop > Tiny) centre = Descend(centre, drop, snap, ref flags, ref steep);
        return (centre, flags, steep);
    }

    /// <summary>Sweeps straight along <paramref name="direction"/>, stopping a skin short of what it meets; returns the distance moved.</summary>
    float Advance(ref Vector3 centre, Vector3 direction, float distance, out bool blocked)
    {
        blocked = Sweep(centre, direction, distance, out var hit);
        var travel = blocked ? Math.Clamp(hit.Distance - SkinWidth, 0, distance) : distance;
        centre += direction * travel;
        return travel;
    }

    Vector3 Slide(Vector3 centre, Vector3 motion, ref CollisionFlags flags)
    {
        var remaining = motion;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > Tiny * Tiny; i++)
        {
            var length = remaining.Length();
            var direction = remaining / length;
            if (!Sweep(centre, direction, length, out var hit))
            {
                centre += remaining;
                break;
            }
            var travel = Math.Clamp(hit.Distance - SkinWidth, 0, length);
            centre += direction * travel;
            var left = direction * (length - travel);
            var n = hit.Normal;
            if (Walkable(n)) left = AlongPlane(left, n);
            else
            {
                flags |= n.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
                // Walls and steep slopes are slid along, never climbed: only their level part turns the motion.
                var wall = MathX.Flat(n);
                wall = wall.LengthSquared() > Tiny ? Vector3.Normalize(wall) : n;
                left -= wall * Vector3.Dot(left, wall);
            }
            remaining = left;
        }
        return centre;
    }

    /// <summary>
    /// Falls by <paramref name="drop"/>, sliding down what is too steep to stand on. A mover that stood on ground
    /// looks <paramref name="snap"/> further, so running downhill keeps it on the ground rather than hopping.
    /// </summary>
    Vector3 Descend(Vector3 centre, float drop, float snap, ref CollisionFlags flags, ref bool steep)
    {
        var remaining = -Vector3.UnitY * drop;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > Tiny * Tiny; i++)
        {
            var length = remaining.Length();
            var direction = remaining / length;
            var reach = i == 0 ? length + snap : length;
            if (!Sweep(centre, direction, reach, out var hit))
            {
                centre += remaining;
                break;
            }
            var travel = Math.Clamp(hit.Distance - SkinWidth, 0, reach);
            var ground = Walkable(hit.Normal) || OnEdgeOfGround(centre + direction * travel, hit.Point);
            if (travel > length && !ground)
            {
                // Only ground to stand on is worth the extra look; anything else is fallen towards as usual.
                centre += remaining;
                break;
            }
            centre += direction * travel;
            if (ground)
            {
                flags |= CollisionFlags.Below;
                break;
            }
            // Too steep to stand on: the rest of the fall runs down the slope.
            steep = true;
            flags |= CollisionFlags.Sides;
            remaining = AlongPlane(direction * (length - travel), hit.Normal);
        }
        return centre;
    }

    bool Sweep(Vector3 centre, Vector3 direction, float distance, out RaycastHit hit) =>
        World.Physics.SweepCapsule(centre, R, HalfLength, direction, distance + SkinWidth, this, out hit);

    /// <summary>
    /// Whether a steep touch is the rounded bottom resting on the edge of level ground, such as the lip of a step:
    /// the surface just beyond the touch, away from the capsule's axis, is ground to stand on.
    /// </summary>
    bool OnEdgeOfGround(Vector3 centre, Vector3 point)
    {
        var outward = MathX.Flat(point - centre);
        if (outward.LengthSquared() < Tiny) return false;
        var probe = point + Vector3.Normalize(outward) * EdgeProbeInset + Vector3.UnitY * EdgeProbeHeight;
        return World.Physics.ProbeRay(probe, -Vector3.UnitY, 2 * EdgeProbeHeight, this, out var below) && Walkable(below.Normal);
    }

    /// <summary>How far beyond an edge, and from how high above it, the ground is looked for.</summary>
    const float EdgeProbeInset = 0.05f;
    const float EdgeProbeHeight = 0.1f;

    bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(MathX.Rad(Math.Clamp(SlopeLimit, 0, 90))) - Tiny;

    static Vector3 AlongPlane(Vector3 v, Vector3 normal) => v - normal * Vector3.Dot(v, normal);

    /// <summary>Moves the capsule out of anything it overlaps, such as a body that moved into it, keeping to the front of one-sided triangles.</summary>
    Vector3 PushOut(Vector3 centre, out Vector3 shoved)
    {
        shoved = Vector3.Zero;
        var capsule = SupportPrimitives.CreateCapsule(R, HalfLength);
        var reach = new Vector3(R + SkinWidth, HalfLength + R + SkinWidth, R + SkinWidth);
        for (var pass = 0; pass < MaxPushOuts; pass++)
        {
            nearby.Clear();
            World.Physics.ShapesNear(new JBoundingBox((centre - reach).ToJitter(), (centre + reach).ToJitter()), this, nearby);
            var moved = false;
            foreach (var shape in nearby)
            {
                var body = shape.RigidBody;
                if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, centre.ToJitter(), body.Position,
                        out _, out _, out var normal, out var depth, RefineDepth) || depth <= 0) continue;
                var push = -normal.ToVector3();
                if (shape is TriangleShape triangle && Vector3.Dot(push, FaceOf(triangle)) < 0) continue;
                centre += push * (depth + SkinWidth / 2);
                if (body.MotionType != MotionType.Static) shoved += push * (depth + SkinWidth / 2);
                moved = true;
            }
            if (!moved) break;
        }
        return centre;
    }

    static Vector3 FaceOf(TriangleShape triangle)
    {
        triangle.GetWorldVertices(out var a, out var b, out var c);
        return Vector3.Cross((b - a).ToVector3(), (c - a).ToVector3());
    }
}
