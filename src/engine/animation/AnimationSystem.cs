namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    AnimationSystem? animation;

    /// <summary>Clip players, state animators, motion trackers and leg animators, run in the frame's animation stage.</summary>
    public AnimationSystem Animation => animation ??= new AnimationSystem(this);
}

/// <summary>
/// Each frame, after the agents have moved: clips advance and pose, then state animators, then motion trackers
/// measure the bodies' motion, then leg animators plant the feet. Within each kind, in creation order.
/// </summary>
public sealed class AnimationSystem
{
    readonly World world;
    readonly Roster<ClipPlayer> players = new();
    readonly Roster<StateAnimator> animators = new();
    readonly Roster<MotionTracker> trackers = new();
    readonly Roster<LegAnimator> legs = new();

    internal AnimationSystem(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Animation, Step);
    }

    internal void Add(ClipPlayer p) => players.Add(p);
    internal void Remove(ClipPlayer p) => players.Remove(p);
    internal void Add(StateAnimator a) => animators.Add(a);
    internal void Remove(StateAnimator a) => animators.Remove(a);
    internal void Add(MotionTracker t) => trackers.Add(t);
    internal void Remove(MotionTracker t) => trackers.Remove(t);
    internal void Add(LegAnimator l) => legs.Add(l);
    internal void Remove(LegAnimator l) => legs.Remove(l);

    void Step()
    {
        var time = world.Time;
        var dt = time.DeltaTime;
        // Static lambdas with the frame time as an argument: nothing is allocated per frame.
        players.ForEach(world, "clips", dt, static (p, dt) => p.Advance(dt));
        animators.ForEach(world, "states", time, static (a, time) => a.Advance(a.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime));
        trackers.ForEach(world, "motion", dt, static (t, dt) => t.Track(dt));
        legs.ForEach(world, "legs", dt, static (l, dt) => l.Step(dt));
    }

    /// <summary>
    /// Components of one kind in creation order. One that leaves during a pass is skipped and dropped after it; one
    /// that joins during a pass (a clip event showed it) waits for the next pass.
    /// </summary>
    sealed class Roster<T> where T : Component
    {
        readonly List<T?> members = [];
        readonly List<T> joining = [];
        bool holes;
        bool passing;

        public void Add(T c)
        {
            if (passing) joining.Add(c);
            else Insert(c);
        }

        public void Remove(T c)
        {
            if (joining.Remove(c)) return;
            var i = members.IndexOf(c);
            if (i < 0) return;
            if (!passing)
            {
                members.RemoveAt(i);
                return;
            }
            members[i] = null;
            holes = true;
        }

        public void ForEach<TArg>(World world, string what, TArg arg, Action<T, TArg> work)
        {
            passing = true;
            for (var i = 0; i < members.Count; i++)
            {
                var c = members[i];
                if (c == null) continue;
                try { work(c, arg); }
                catch (Exception e) { world.Faults.Report(e, $"{what} of {c.Object.Name}"); }
            }
            passing = false;
            if (holes)
            {
                members.RemoveAll(m => m == null);
                holes = false;
            }
            foreach (var c in joining) Insert(c);
            joining.Clear();
        }

        void Insert(T c)
        {
            if (members.Contains(c)) return;
            var i = members.Count;
            while (i > 0 && members[i - 1] is { } before && before.CreationIndex > c.CreationIndex) i--;
            members.Insert(i, c);
        }
    }
}
