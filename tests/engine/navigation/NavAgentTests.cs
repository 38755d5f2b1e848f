/*
 * Checks how agents find paths, walk and avoid each other on small hand-made grids. A test builds
 * a NavFixture over a grid, adds agents, sets destinations and then steps the world, since a
 * destination only queues a search, and a later step runs it and moves the agent. Checks that must
 * hold frame by frame sit in the callbacks given to Run and RunUntil, and the end state is checked
 * after them. RunUntil returns -1 when its frames run out, so the lower bounds on its result also
 * catch an agent that did not arrive.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Navigation;

public sealed class NavAgentTests
{
    /// <summary>A 40 × 40 plain with a wall at x = 20 from z = 0 to 30, open beyond.</summary>
    static NavGrid Walled() => NavFixture.Plain(40, 40, (x, z) => x == 20 && z < 30 ? NavArea.None : NavArea.Land);

    [Fact]
    public void A_path_goes_round_a_wall_in_few_straight_legs_and_never_crosses_it()
    {
        var fixture = new NavFixture(Walled());
        var agent = fixture.Agent(10, 10, a => a.Speed = 6);
        Assert.True(agent.SetDestination(new Vector3(30, 0, 10)));
        Assert.True(agent.PathPending);

        fixture.World.Step();
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // Round the wall's end at z = 30: at least 2 × √(10² + 20²) ≈ 44.7 m, against 20 m straight.
        Assert.InRange(agent.RemainingDistance, 44.5f, 47f);
        // A path that kept one corner per cell would have dozens here; three to five means the
        // legs were straightened.
        Assert.InRange(agent.Corners.Length, 3, 5);

        var frames = fixture.RunUntil(600, () =>
        {
            Assert.True(fixture.OnItsGround(agent));
            return NavFixture.Flat(agent.Transform.Position, new Vector3(30, 0, 10)) < 0.1f;
        });
        Assert.InRange(frames, 1, 600);
        Assert.True(agent.Transform.Position.Z > 0);
    }

    [Fact]
    public void An_unreachable_destination_brings_the_agent_to_the_nearest_point_it_can_reach()
    {
        // The goal at (30, 30) sits inside a closed pen of walls from 26 to 34.
        var fixture = new NavFixture(NavFixture.Plain(50, 50, (x, z) =>
            (x is 26 or 34 && z is >= 26 and <= 34) || (z is 26 or 34 && x is >= 26 and <= 34) ? NavArea.None : NavArea.Land));
        var agent = fixture.Agent(30, 5);
        Assert.False(fixture.World.Navigation.IsReachable(agent.Transform.Position, new Vector3(30.5f, 0, 30.5f)));

        agent.SetDestination(new Vector3(30.5f, 0, 30.5f));
        fixture.World.Step();
        Assert.True(agent.HasPath);
        // The path ends at the wall's near edge, z = 26, and not at the goal: from (30, 5) to
        // (30.5, 26) is √(0.5² + 21²) ≈ 21.0 m.
        Assert.InRange(agent.RemainingDistance, 20, 21.5f);
        fixture.Run(300);
        // The nearest reachable cell is the one just outside the pen's near wall, at z = 25.
        Assert.Equal(30.5f, agent.Transform.Position.X, 0.1f);
        // Cell 25 covers z from 25 to 26, and the agent stops on its edge nearest the goal.
        Assert.Equal(26, agent.Transform.Position.Z, 0.1f);
        Assert.Equal(0, agent.Velocity.Length(), 0.01f);

        // A goal far out to sea, beyond any quick look round it, still ends on the nearest shore.
        var coast = new NavFixture(NavFixture.Plain(300, 20, (x, _) => x < 20 ? NavArea.Land : NavArea.Water));
        var walker = coast.Agent(5, 10);
        walker.SetDestination(new Vector3(250, 0, 3));
        coast.Run(150);
        // x = 20 is the shoreline, and z may be anywhere in the row of cells from 3 to 4 that the
        // goal lies in.
        Assert.Equal(20, walker.Transform.Position.X, 0.1f);
        Assert.InRange(walker.Transform.Position.Z, 2.9f, 4.1f);
    }

    /// <summary>
    /// An agent whose mask excludes the goal's cells stops at the last edge it may reach: land ends
    /// at 20, and water entered at 25 ends at 40. Where the mask covers the whole way, it reaches
    /// the goal itself, 35 or 50.
    /// </summary>
    [Theory]
    // Land at x < 20, water at 20..39, land at 40 and beyond.
    [InlineData(NavArea.Land, 10, 50, 20)]
    [InlineData(NavArea.Water, 25, 35, 35)]
    [InlineData(NavArea.Water, 25, 50, 40)]
    [InlineData(NavArea.Both, 10, 50, 50)]
    public void An_agent_keeps_to_the_cells_of_its_mask(NavArea mask, float fromX, float toX, float endX)
    {
        var fixture = new NavFixture(NavFixture.Plain(60, 20, (x, _) => x is >= 20 and < 40 ? NavArea.Water : NavArea.Land));
        var agent = fixture.Agent(fromX, 10, a =>
        {
            a.AreaMask = mask;
            a.Speed = 8;
            a.BaseOffset = mask == NavArea.Both ? 6 : 0;
        });
        agent.SetDestination(new Vector3(toX, 0, 10));
        fixture.Run(400, () =>
        {
            Assert.True(fixture.OnItsGround(agent));
            Assert.Equal(agent.BaseOffset, agent.Transform.Position.Y, 0.001f);
        });
        Assert.Equal(endX, agent.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void The_node_budget_spreads_searches_over_frames_in_the_order_they_were_asked()
    {
        var fixture = new NavFixture(Walled());
        var nav = fixture.World.Navigation;
        nav.NodeBudget = 150;
        var agents = Enumerable.Range(0, 6).Select(i => fixture.Agent(5 + i * 2, 5, a => a.Radius = 0)).ToList();
        foreach (var agent in agents) agent.SetDestination(new Vector3(35, 0, 5));
        Assert.Equal(6, nav.WaitingSearches);

        var delivered = new List<int>();
        var spent = 0;
        var frames = fixture.RunUntil(200, () =>
        {
            // Smoothing a found path cannot be split, so it may overdraw a frame; the debt comes off the next.
            Assert.InRange(nav.NodesLastFrame, 1, 2 * nav.NodeBudget);
            spent += nav.NodesLastFrame;
            // Over the whole run the total may be at most one budget ahead: at a frame count of 3
            // that is 3 × 150 + 150 = 600 nodes.
            Assert.True(spent <= fixture.World.Time.FrameCount * nav.NodeBudget + nav.NodeBudget);
            for (var i = 0; i < agents.Count; i++)
                if (!agents[i].PathPending && !delivered.Contains(i)) delivered.Add(i);
            return delivered.Count == agents.Count;
        });
        Assert.InRange(frames, 6, 200);
        Assert.Equal([0, 1, 2, 3, 4, 5], delivered);
        // Even the nearest start, x = 15, has about 55 m to go round the wall's end; the bound of
        // 40 leaves room for agents served early, which walk while the others wait.
        Assert.All(agents, a => Assert.True(a.HasPath && a.RemainingDistance > 40));
    }

    [Fact]
    public void Moving_the_transform_teleports_the_agent_and_it_carries_on_to_its_destination()
    {
        var fixture = new NavFixture(Walled());
        var agent = fixture.Agent(5, 5, a => a.BaseOffset = 0.5f);
        var goal = new Vector3(35, 0, 5);
        agent.SetDestination(goal);
        fixture.Run(10);

        // The height of -3 is off the ground: the next step must put y back to ground plus offset,
        // 0.5, and plan again from the new place, 30 m from the goal.
        agent.Transform.Position = new Vector3(35, -3, 35);
        fixture.World.Step();
        Assert.Equal(35, agent.Transform.Position.X, 0.3f);
        Assert.Equal(0.5f, agent.Transform.Position.Y);
        Assert.InRange(agent.RemainingDistance, 29, 31);
        Assert.InRange(fixture.RunUntil(300, () => NavFixture.Flat(agent.Transform.Position, goal) < 0.1f), 1, 300);

        // With position updates off the agent still simulates, and on again it takes up wherever the transform is.
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(35, 0, 25));
        fixture.Run(90);
        Assert.Equal(goal.Z, agent.Transform.Position.Z, 0.1f);
        Assert.True(agent.NextPosition.Z > 10);
        agent.Transform.Position = new Vector3(30, 0, 5);
        agent.UpdatePosition = true;
        fixture.World.Step();
        // Had the agent gone on from its simulated place, z would be above 10 here.
        Assert.InRange(agent.Transform.Position.Z, 5, 5.5f);
        Assert.Equal(30, agent.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_agent_brakes_to_a_stand_at_its_stopping_distance_and_holds_still_while_stopped()
    {
        var fixture = new NavFixture(NavFixture.Plain(40, 40));
        var agent = fixture.Agent(5, 5, a =>
        {
            a.StoppingDistance = 3;
            a.Speed = 5;
        });
        Assert.Equal(0, agent.RemainingDistance);
        agent.SetDestination(new Vector3(5, 0, 25));
        // Pending, it does not report arrival.
        Assert.Equal(20, agent.RemainingDistance, 0.01f);
        // The distance is read after this step, when the path is known, so the loop below compares
        // distances along a path.
        fixture.World.Step();
        var last = agent.RemainingDistance;
        fixture.Run(150, () =>
        {
            Assert.True(agent.RemainingDistance <= last + 1e-4f);
            last = agent.RemainingDistance;
            Assert.True(agent.Velocity.Length() <= 5.001f);
        });
        Assert.Equal(3, agent.RemainingDistance, 0.15f);
        Assert.Equal(0, agent.Velocity.Length(), 0.01f);

        // With no stopping distance left, only Stop keeps the agent from walking the last 3 m,
        // which Resume then lets it do.
        agent.StoppingDistance = 0;
        agent.Stop();
        fixture.Run(30);
        Assert.Equal(3, agent.RemainingDistance, 0.15f);
        agent.Resume();
        fixture.Run(60);
        Assert.Equal(0, agent.RemainingDistance, 0.06f);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Agents_walking_into_each_other_keep_their_radii_apart_and_both_arrive()
    {
        var fixture = new NavFixture(NavFixture.Plain(40, 40));
        var a = fixture.Agent(10, 20);
        var b = fixture.Agent(30, 20);
        var standing = fixture.Agent(20, 30);
        a.SetDestination(new Vector3(30, 0, 20));
        b.SetDestination(new Vector3(10, 0, 20));
        var closest = float.MaxValue;
        fixture.Run(300, () => closest = MathF.Min(closest, NavFixture.Flat(a.Transform.Position, b.Transform.Position)));
        Assert.True(closest >= 0.95f, $"closest {closest}");
        Assert.Equal(30, a.Transform.Position.X, 0.2f);
        Assert.Equal(10, b.Transform.Position.X, 0.2f);

        // Walking straight through a creature that stands still, the walker goes round and the other stays put.
        var standingAt = standing.Transform.Position;
        a.SetDestination(new Vector3(20, 0, 38));
        // The minimum starts afresh, or the closest pass of the first walk would be counted again.
        closest = float.MaxValue;
        fixture.Run(300, () => closest = MathF.Min(closest, NavFixture.Flat(a.Transform.Position, standing.Transform.Position)));
        Assert.True(closest >= 0.95f, $"closest {closest}");
        Assert.Equal(standingAt, standing.Transform.Position);
        Assert.True(a.Transform.Position.Z > 37);
    }

    [Fact]
    public void A_herd_crossing_a_gap_runs_the_same_in_two_worlds_and_allocates_nothing_once_warm()
    {
        var first = Herd(out var firstAgents);
        var second = Herd(out var secondAgents);
        // Both worlds have seed 1 and the same agents in the same order, and stepping them in turn
        // lets state shared between them show as a difference. These 150 frames also warm up the
        // first world for the allocation check.
        for (var frame = 0; frame < 150; frame++)
        {
            first.World.Step();
            second.World.Step();
        }
        Assert.Equal(firstAgents.Select(a => a.Transform.Position), secondAgents.Select(a => a.Transform.Position));

        // A one-off allocation on this thread (a runtime cache filled while other tests run) must not fail the
        // test; an allocation in re-planning repeats in every stretch of frames.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatedWhileReplanning()));

        long AllocatedWhileReplanning()
        {
            // The counter covers what this thread allocates, so tests running on other threads do
            // not add to it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 150; frame++)
            {
                // Every tenth frame the herd is sent to the other side of the wall, z = 5 or 35,
                // with x going 5, 15, 25, so re-planning leads through the gap again and again.
                if (frame % 10 == 0)
                    foreach (var agent in firstAgents) agent.SetDestination(new Vector3(5 + frame % 30, 0, frame % 20 == 0 ? 5 : 35));
                first.World.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Twenty agents sent through a 4 m gap in a wall, to a point beyond it.</summary>
    static NavFixture Herd(out List<NavAgent> agents)
    {
        // The pattern x is < 18 or >= 22 is taken as a whole before &&, so only row z = 20 is
        // blocked and its cells 18 to 21 stay open.
        var fixture = new NavFixture(NavFixture.Plain(40, 40, (x, z) => z == 20 && x is < 18 or >= 22 ? NavArea.None : NavArea.Land));
        agents = [];
        for (var i = 0; i < 20; i++)
        {
            // The agents stand in five columns and four rows, 2 m apart, with speeds from 3 to 5:
            // i = 7 gives (9, 7) at speed 4.
            var agent = fixture.Agent(5 + i % 5 * 2, 5 + i / 5 * 2, a => a.Speed = 3 + i % 3);
            agent.SetDestination(new Vector3(30, 0, 35));
            agents.Add(agent);
        }
        return fixture;
    }
}
