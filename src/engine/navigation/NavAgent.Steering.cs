namespace OrvelloApps.Carvale.Engine;

/// <summary>An agent's frame: notice a teleport, steer along the path, take avoidance, move without leaving its ground, turn.</summary>
public sealed partial class NavAgent
{
    /// <summary>With a smaller stopping distance, the end counts as reached this close (m).</summary>
    const float ArrivalTolerance = 0.05f;

    /// <summary>A corner counts as passed this close (m), or within a frame's travel if that is more.</summary>
    const float CornerReach = 0.3f;

    /// <summary>Slower than this (m/s), the agent keeps its heading.</summary>
    const float TurnThreshold = 0.1f;

    /// <summary>Seconds between the fresh searches of an agent that keeps running into the edge of its ground.</summary>
    const float ReplanInterval = 0.5f;

    Vector2 avoidance;
    Vector3 lastNext;
    bool blocked;
    float replanWait;

    internal float AvoidanceRadius => onMesh ? Positive(Radius) : 0;

    /// <summary>Wants to move this frame; such agents steer round others and give way to those standing.</summary>
    internal bool IsOnItsWay => desired.LengthSquared() > 0;

    internal void Avoid(Vector2 push) => avoidance += push;

    /// <summary>Works out the velocity the path asks for, braking for the end and for sharp corners.</summary>
    internal void Plan(NavGrid grid, float dt)
    {
        avoidance = default;
        desired = default;
        blocked = false;
        if (!Sync(grid)) return;
        replanWait -= dt;
        if (!HasPath || IsStopped) return;
        PassCorners(dt);
        var remaining = RemainingOnPath();
        var stopping = Positive(StoppingDistance);
        if (remaining <= MathF.Max(stopping, ArrivalTolerance)) return;

        var target = NavPath.Flat(Path[corner]);
        var to = target - NavPath.Flat(surface);
        var distance = to.Length();
        if (distance < 1e-5f) return;
        var speed = Positive(Speed);
        var acceleration = Positive(Acceleration);
        // The speed from which the agent can still brake to a stand by the end.
        var limit = MathF.Min(speed, MathF.Sqrt(2 * acceleration * (remaining - stopping)));
        if (corner < Path.Count - 1)
        {
            var onward = NavPath.Flat(Path[corner + 1]) - target;
            var length = onward.Length();
            if (length > 1e-5f)
            {
                // Round a corner at a speed that falls with its sharpness: full ahead, none for a hairpin.
                var cos = Vector2.Dot(to / distance, onward / length);
                var cornerSpeed = speed * (1 + cos) / 2;
                limit = MathF.Min(limit, MathF.Sqrt(cornerSpeed * cornerSpeed + 2 * acceleration * distance));
            }
        }
        var direction = to / distance * limit;
        desired = new Vector3(direction.X, 0, direction.Y);
    }

    /// <summary>Notices a transform moved from outside, or a cell that no longer takes this agent; true when on the grid.</summary>
    bool Sync(NavGrid grid)
    {
        var now = Transform.Position;
        if (resync || ((updatePosition || !onMesh) && now != written))
        {
            resync = false;
            Teleport(now);
        }
        else if (onMesh)
        {
            var cell = grid.CellAt(NavPath.Flat(surface));
            if (cell < 0 || !grid.Passes(cell, AreaMask)) Teleport(surface);
        }
        return onMesh;
    }

    void PassCorners(float dt)
    {
        var reach = MathF.Max(CornerReach, velocity.Length() * dt);
        var here = NavPath.Flat(surface);
        while (corner < Path.Count - 1)
        {
            var c = NavPath.Flat(Path[corner]);
            var to = c - here;
            var passed = Vector2.Dot(to, c - NavPath.Flat(Path[corner - 1])) <= 0;
            if (!passed && to.LengthSquared() > reach * reach) break;
            corner++;
        }
    }

    /// <summary>Speeds up, brakes or turns toward the wanted velocity and moves, sliding along the edge of its ground.</summary>
    internal void Move(NavGrid grid, float dt)
    {
        if (!onMesh) return;
        var wanted = desired;
        if (IsOnItsWay && avoidance != default)
        {
            var speed = Positive(Speed);
            wanted += new Vector3(avoidance.X, 0, avoidance.Y) * speed;
            if (wanted.LengthSquared() > speed * speed) wanted = Vector3.Normalize(wanted) * speed;
        }
        velocity = MathX.MoveTowards(velocity, wanted, Positive(Acceleration) * dt);
        if (velocity.LengthSquared() < 1e-10f)
        {
            velocity = default;
            return;
        }
        var from = NavPath.Flat(surface);
        var step = new Vector2(velocity.X, velocity.Z) * dt;
        if (HasPath && corner == Path.Count - 1)
        {
            // Never run past the end of the path.
            var left = Vector2.Distance(NavPath.Flat(Path.End), from);
            var length = step.Length();
            if (length > left) step *= left / length;
        }
        var moved = Slide(grid, from, step);
        surface = grid.OnSurface(from + moved);
        velocity = new Vector3(moved.X, 0, moved.Y) / dt;
    }

    Vector2 Slide(NavGrid grid, Vector2 from, Vector2 step)
    {
        var cells = 0;
        if (grid.LineClear(from, from + step, AreaMask, out _, ref cells)) return step;
        blocked = true;
        var alongX = new Vector2(step.X, 0);
        if (step.X != 0 && grid.LineClear(from, from + alongX, AreaMask, out _, ref cells)) return alongX;
        var alongZ = new Vector2(0, step.Y);
        if (step.Y != 0 && grid.LineClear(from, from + alongZ, AreaMask, out _, ref cells)) return alongZ;
        return Vector2.Zero;
    }

    /// <summary>Moves by <paramref name="offset"/> to part from another agent, as far as its ground allows.</summary>
    internal void Shift(NavGrid grid, Vector2 offset)
    {
        if (!onMesh || offset == default) return;
        var from = NavPath.Flat(surface);
        var cells = 0;
        if (!grid.LineClear(from, from + offset, AreaMask, out var clear, ref cells)) offset = clear - from;
        surface = grid.OnSurface(from + offset);
    }

    /// <summary>Searches again if the path ran into the edge of its ground, then moves and turns the transform.</summary>
    internal void Finish(float dt)
    {
        if (!onMesh) return;
        if (blocked && HasPath && !WantsPath && replanWait <= 0)
        {
            replanWait = ReplanInterval;
            navigation!.Request(this);
        }
        var next = NextPosition;
        if (updatePosition && next != lastNext)
        {
            Transform.Position = next;
            written = Transform.Position;
        }
        lastNext = next;
        if (UpdateRotation) Turn(dt);
    }

    void Turn(float dt)
    {
        var look = new Vector2(velocity.X, velocity.Z);
        if (look.LengthSquared() < TurnThreshold * TurnThreshold) look = new Vector2(desired.X, desired.Z);
        if (look.LengthSquared() < TurnThreshold * TurnThreshold) return;
        var forward = Transform.Forward;
        var heading = MathX.Deg(MathF.Atan2(forward.X, forward.Z));
        var wanted = MathX.Deg(MathF.Atan2(look.X, look.Y));
        var most = Positive(AngularSpeed) * dt;
        var turn = Math.Clamp(MathX.DeltaAngle(heading, wanted), -most, most);
        if (MathF.Abs(turn) < 1e-3f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(heading + turn));
    }
}
