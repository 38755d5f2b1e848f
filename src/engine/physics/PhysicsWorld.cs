using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The physics of one world. Steps once per physics step of 0.02 s, after the components' PhysicsStep hooks: it
/// takes in what the scene moved, applies the pushes given since the last step, solves, writes the dynamic bodies'
/// poses back to their transforms, then reports contacts and trigger overlaps. The solve is single-threaded and
/// deterministic, so the same inputs give the same bits.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Metres per second squared, straight down.</summary>
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    readonly World world;
    readonly JWorld solver;
    readonly uint[] layerCollisions = new uint[Layers.Count];

    internal PhysicsWorld(World world)
    {
        this.world = world;
        solver = new JWorld
        {
            SolveMode = SolveMode.Deterministic,
            ThreadModel = JWorld.ThreadModelType.Regular,
            Gravity = DefaultGravity.ToJitter(),
        };
        solver.DynamicTree.Filter = MayMeet;
        // Our own filter sees every contact first and then hands it on to the solver's own, which smooths mesh edges.
        solver.NarrowPhaseFilter = new ContactFilter(this, solver.NarrowPhaseFilter);
        Array.Fill(layerCollisions, uint.MaxValue);
        rayPre = AcceptProxy;
        rayPost = AcceptRayHit;
        rayPostAll = CollectRayHit;
        sweepPre = AcceptProxy;
        sweepPost = AcceptSweepHit;
        world.AddStage(FrameStage.Physics, Step);
    }

    /// <summary>
    /// Which shapes the broad phase pairs up: never two of one body, nor two fixed ones, which the solver passes over
    /// anyway. The island's trunks, rocks and walls stand on the ground's many triangles: kept, those pairs were
    /// walked by every step after the island came, until its bodies fell asleep.
    /// </summary>
    static bool MayMeet(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        JWorld.DefaultDynamicTreeFilter(a, b)
        && !(a is RigidBodyShape sa && b is RigidBodyShape sb && sa.RigidBody.MotionType == MotionType.Static && sb.RigidBody.MotionType == MotionType.Static);

    /// <summary>Pairs of shapes whose boxes meet and that a step tests for contact.</summary>
    public int CandidatePairs => solver.DynamicTree.HashSetInfo.Count;

    public Vector3 Gravity
    {
        get => solver.Gravity.ToVector3();
        set => solver.Gravity = value.ToJitter();
    }

    /// <summary>The names of this world's layers.</summary>
    public LayerNames LayerNames { get; } = new();

    /// <summary>Every layer but Ignore Raycast: what a ray sees when no mask is given.</summary>
    public LayerMask DefaultRaycastLayers => LayerMask.DefaultRaycast;

    /// <summary>Bodies in play: dynamic ones, and the bodies of colliders that follow their transforms.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Switches collisions (and trigger overlaps) between two layers off, or back on.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or >= Layers.Count || b is < 0 or >= Layers.Count) return;
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !LayersCollide(a, b);

    internal bool LayersCollide(int a, int b) =>
        (uint)a >= Layers.Count || (uint)b >= Layers.Count || (layerCollisions[a] & (1u << b)) != 0;

    void Step()
    {
        Flush();
        ApplyMoves();
        SyncFromTransforms();
        StartKinematicMotion();
        MeasureKinematicBodies();
        StepWheels();
        ApplyPushes();
        solver.Step(WorldTime.PhysicsStepSeconds, multiThread: false);
        WriteToTransforms();
        EndKinematicMotion();
        FinishContacts();
        FindTriggerOverlaps();
        DispatchEvents();
    }

    /// <summary>Brings the solver up to date with the scene, so a query sees colliders where their transforms are now.</summary>
    internal void Prepare()
    {
        Flush();
        SyncFromTransforms();
    }
}
