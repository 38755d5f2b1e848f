/*
 * Checks rigid bodies, colliders and joints by building small scenes in a PhysicsRig, running the
 * world and reading positions, velocities and contact logs. A box of side 1 resting on ground at y
 * = 0 has its centre at 0.5, the height that several checks expect. Forces and moves take effect
 * when the world steps, so their results are read after a step or a run. Where a velocity is
 * checked against an exact formula, gravity is set to zero first. StackHash reduces a whole run to
 * one string, so that two runs can be compared bit for bit.
 */
using System.Security.Cryptography;

namespace OrvelloApps.Carvale.Tests.Engine.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_box_falls_onto_a_terrain_mesh_rests_there_and_reports_the_touch_once()
    {
        var rig = new PhysicsRig();
        var terrain = rig.Terrain();
        // Triangles without area, as a welded mesh may have, are left out rather than refused.
        var mesh = terrain.Mesh!;
        // Two triangles are added, the first naming vertex 0 twice; the count of 20 × 20 × 2 = 800
        // checked below leaves no room for either.
        mesh.Indices = [.. mesh.Indices, 0, 0, 1, 0, 1, 2];
        terrain.Mesh = mesh;
        var ground = terrain.Object.AddComponent(new Listener());
        var (o, body, _) = rig.Box("Crate", new Vector3(0.3f, 3, -0.2f));
        var crate = o.AddComponent(new Listener());

        rig.Run(3);

        Assert.Equal(20 * 20 * 2, terrain.TriangleCount);
        Assert.Empty(rig.World.Faults.Recent);
        Assert.Equal(0.5f, o.Transform.Position.Y, 0.03f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
        Assert.Equal(["began Terrain"], crate.Log);
        Assert.Equal(["began Crate"], ground.Log);
        // The crate's side of the contact faces up from the ground, and it was falling onto it.
        Assert.True(crate.Contacts[0].Normal.Y > 0.9f);
        // A drop of 2.5 m at 9.81 m/s² ends near √(2 × 9.81 × 2.5) ≈ 7 m/s, so -5 leaves a margin.
        Assert.True(crate.Contacts[0].RelativeVelocity.Y < -5);
    }

    [Fact]
    public void Fixed_colliders_are_never_paired_with_each_other_and_a_moving_body_still_meets_them()
    {
        var rig = new PhysicsRig();
        var terrain = rig.Terrain();
        // The walls reach from y = -0.5 to 1.5 and so overlap the terrain, which would give
        // candidate pairs if fixed colliders were matched. They stand 1.5 m apart and are 1 m
        // wide, leaving gaps of 0.5 m.
        var walls = Enumerable.Range(0, 6).Select(i => rig.Wall($"Wall {i}", new Vector3(i * 1.5f - 4, 0.5f, 2), new Vector3(1, 2, 1))).ToList();
        rig.Run(1);
        Assert.Equal(0, rig.Physics.CandidatePairs);

        // Wall 2 stands at x = -1 with its top at 1.5, so the crate lands on it alone and rests at
        // 1.5 + 0.5 = 2.
        var (o, _, _) = rig.Box("Crate", new Vector3(walls[2].Transform.Position.X, 3, 2));
        var crate = o.AddComponent(new Listener());
        rig.Run(2);

        Assert.Equal(["began Wall 2"], crate.Log);
        Assert.Equal(2, o.Transform.Position.Y, 0.03f);
        Assert.Equal(20 * 20 * 2, terrain.TriangleCount);
    }

    [Fact]
    public void Forces_act_in_the_step_they_are_given_and_each_mode_is_measured_its_own_way()
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector3.Zero;
        var bodies = new Dictionary<ForceMode, RigidBody>();
        foreach (var mode in Enum.GetValues<ForceMode>())
            bodies[mode] = rig.Box(mode.ToString(), new Vector3((int)mode * 3, 0, 0), mass: 2).Body;
        var pusher = rig.Add("Pusher", Vector3.Zero).AddComponent(new Pusher { Bodies = bodies });
        rig.Start();

        rig.World.Step();

        // One frame of 1/30 s runs one physics step here; the push was given in that step's hook.
        Assert.Equal(1, pusher.Steps);
        // The push of 10 on a mass of 2 for a step of 0.02 s gives 0.1 as a force, 5 as an
        // impulse, 10 as a velocity change and 0.2 as an acceleration: the first two divide by
        // mass, and only force and acceleration scale with the step.
        Assert.Equal(10 * 0.02f / 2, bodies[ForceMode.Force].Velocity.X, 1e-4f);
        Assert.Equal(10f / 2, bodies[ForceMode.Impulse].Velocity.X, 1e-4f);
        Assert.Equal(10f, bodies[ForceMode.VelocityChange].Velocity.X, 1e-4f);
        Assert.Equal(10 * 0.02f, bodies[ForceMode.Acceleration].Velocity.X, 1e-4f);
    }

    sealed class Pusher : Component
    {
        public Dictionary<ForceMode, RigidBody> Bodies = [];
        public int Steps;

        protected override void PhysicsStep()
        {
            // Steps counts each physics step, but the push is given in the first alone, so the
            // test can tell that exactly one step ran.
            if (Steps++ == 0)
                foreach (var (mode, body) in Bodies) body.AddForce(new Vector3(10, 0, 0), mode);
        }
    }

    [Fact]
    public void An_explosion_throws_the_bodies_within_its_radius_outwards_and_upwards_and_spares_the_rest()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var centre = new Vector3(0, 0, 0);
        var near = new[] { new Vector3(1, 0.5f, 0), new Vector3(-1, 0.5f, 0), new Vector3(0, 0.5f, 1.5f), new Vector3(0, 0.5f, -1.5f) }
            .Select((p, i) => rig.Box($"Shard{i}", p, new Vector3(0.3f), 0.2f).Body).ToArray();
        var far = rig.Box("Far", new Vector3(6, 0.5f, 0), new Vector3(0.3f), 0.2f).Body;
        rig.Run(1.5f);

        foreach (var body in near.Append(far)) body.AddExplosionForce(200, centre, 3, 0.3f);
        rig.World.Step();

        foreach (var body in near)
        {
            var outward = Vector3.Dot(MathX.Flat(body.Velocity), Vector3.Normalize(MathX.Flat(body.Transform.Position - centre)));
            Assert.True(outward > 1, $"{body.Object.Name} moved out at {outward}");
            Assert.True(body.Velocity.Y > 1, $"{body.Object.Name} rose at {body.Velocity.Y}");
        }
        // The nearer shards were pushed harder.
        Assert.True(near[0].Velocity.Length() > near[2].Velocity.Length());
        Assert.True(far.Velocity.Length() < 0.01f);
        // The far body got the same call, but at 6 m it is outside the radius of 3 and must still
        // be asleep after it.
        Assert.True(far.IsSleeping);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_moves_to_where_it_is_told()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var (o, body, _) = rig.Box("Lift", new Vector3(0, 0.5f, 0));
        body.IsKinematic = true;
        rig.Run(1);
        Assert.Equal(new Vector3(0, 0.5f, 0), o.Transform.Position);

        body.MovePosition(new Vector3(2, 1, 0));
        Assert.Equal(new Vector3(0, 0.5f, 0), o.Transform.Position);
        rig.World.Step();
        Assert.Equal(new Vector3(2, 1, 0), o.Transform.Position);

        // A kinematic body swept into a resting one pushes it aside.
        var (_, crate, _) = rig.Box("Crate", new Vector3(4, 0.5f, 0));
        rig.Run(1);
        // Thirty moves of 0.1 m carry the lift from x = 2 to 5. It spans y from 0.5 to 1.5 and so
        // meets the crate's upper half; the first ten moves only close the gap between 2.5 and
        // 3.5.
        for (var i = 0; i < 30; i++)
        {
            body.MovePosition(o.Transform.Position + new Vector3(0.1f, 0, 0));
            rig.World.Step();
        }
        Assert.True(crate.Transform.Position.X > 4.5f);
    }

    [Fact]
    public void Switching_a_body_to_kinematic_and_back_keeps_it_in_play_and_its_colliders_with_it()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var (o, body, box) = rig.Box("Mine", new Vector3(0, 2, 0));
        rig.Run(0.2f);
        body.IsKinematic = true;
        o.Transform.Position = new Vector3(1, 3, 0);
        rig.Run(0.5f);
        Assert.Equal(new Vector3(1, 3, 0), o.Transform.Position);
        // The ray comes straight down on the box's new place; were its collider lost or left
        // behind, the ray would not report this box.
        Assert.True(rig.Physics.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Same(body, hit.RigidBody);

        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AddForce(new Vector3(0, 0, 100));
        rig.Run(2);
        Assert.Equal(0.5f, o.Transform.Position.Y, 0.05f);
        Assert.True(o.Transform.Position.Z > 0.3f);
    }

    [Fact]
    public void Frozen_rotation_and_drag_hold_a_body_as_asked()
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector3.Zero;
        var (_, spinning, _) = rig.Box("Spinning", new Vector3(0, 0, 0));
        var (_, frozen, _) = rig.Box("Frozen", new Vector3(3, 0, 0));
        var (_, dragged, _) = rig.Box("Dragged", new Vector3(6, 0, 0));
        frozen.FreezeRotation = true;
        dragged.Drag = 5;
        rig.Start();
        // The impulse along z acts 0.5 m off centre in x, which gives a turning push about y of
        // 0.5 × 50 = 25. All three bodies get the same, so the free one is the measure for the
        // frozen and the dragged.
        foreach (var b in new[] { spinning, frozen, dragged }) b.AddForceAtPosition(new Vector3(0, 0, 50), b.WorldCenterOfMass + Vector3.UnitX * 0.5f, ForceMode.Impulse);
        rig.Run(1);

        Assert.True(spinning.AngularVelocity.Length() > 1);
        Assert.True(frozen.AngularVelocity.Length() < 1e-4f);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.True(dragged.Velocity.Length() < spinning.Velocity.Length() * 0.1f);
    }

    [Fact]
    public void A_ball_joint_keeps_a_hanging_chain_together_and_within_its_cone()
    {
        var rig = new PhysicsRig();
        var links = new RigidBody[3];
        for (var i = 0; i < links.Length; i++)
        {
            var (o, body, _) = rig.Box($"Link{i}", new Vector3(0, 5 - i, 0), new Vector3(0.2f, 0.9f, 0.2f));
            links[i] = body;
            // The anchor of link i and the lower end of the link above meet at y = 5.5 - i: for
            // link 1 that is 4 + 0.5 = 5 - 0.5 = 4.5. The first link has no body to hang from and
            // is held at the world point (0, 5.5, 0).
            o.AddComponent(new BallJoint
            {
                ConnectedBody = i == 0 ? null : links[i - 1],
                Anchor = new Vector3(0, 0.5f, 0),
                Axis = Vector3.UnitY,
                SwingLimit = 30,
            });
        }
        rig.Start();
        links[2].AddForce(new Vector3(40, 0, 0), ForceMode.Impulse);
        rig.Run(3);

        for (var i = 1; i < links.Length; i++)
        {
            var top = links[i].Transform.TransformPoint(new Vector3(0, 0.5f, 0));
            var bottom = links[i - 1].Transform.TransformPoint(new Vector3(0, -0.5f, 0));
            Assert.True(Vector3.Distance(top, bottom) < 0.05f, $"link {i} came loose by {Vector3.Distance(top, bottom)}");
            Assert.True(MathX.Angle(links[i].Transform.Up, links[i - 1].Transform.Up) < 35);
        }
        Assert.True(Vector3.Distance(links[0].Transform.TransformPoint(new Vector3(0, 0.5f, 0)), new Vector3(0, 5.5f, 0)) < 0.05f);
    }

    [Fact]
    public void A_hinge_turns_only_about_its_axis_and_within_its_limits()
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector3.Zero;
        var (o, door, _) = rig.Box("Door", new Vector3(0.5f, 1, 0), new Vector3(1, 2, 0.1f));
        o.AddComponent(new HingeJoint { Anchor = new Vector3(-0.5f, 0, 0), Axis = Vector3.UnitY, MinAngle = -45, MaxAngle = 45 });
        rig.Start();
        // The 20 along z at the free edge swings the door; the 3 along y, and the point lying
        // above the door's middle, try to tip it, which the hinge must resist.
        door.AddForceAtPosition(new Vector3(0, 3, 20), new Vector3(1, 1.5f, 0), ForceMode.Impulse);
        rig.Run(2);

        var facing = MathX.Flat(o.Transform.Right);
        // The angle has no sign, so this shows that the door came to its 45 degree limit but not
        // on which side.
        Assert.True(MathX.Angle(facing, Vector3.UnitX) is > 40 and < 50, $"opened {MathX.Angle(facing, Vector3.UnitX)}");
        Assert.True(MathX.Angle(o.Transform.Up, Vector3.UnitY) < 2);
        Assert.True(Vector3.Distance(o.Transform.TransformPoint(new Vector3(-0.5f, 0, 0)), new Vector3(0, 1, 0)) < 0.02f);
    }

    [Fact]
    public void A_ragdoll_made_hidden_falls_on_with_the_pose_and_the_velocity_of_the_character_it_replaces()
    {
        var rig = new PhysicsRig();
        rig.Terrain(40);
        var character = rig.Add("Character", new Vector3(0, 1, 0));
        var walker = character.AddComponent(new RigidBody { IsKinematic = true });
        character.AddComponent(new BoxCollider());
        // The ragdoll is built out of the way at y = 30 and hidden before the start. Its joint
        // anchors meet at 30 + 0.3 = 30.6 - 0.3 = 30.3, so the joint starts without strain.
        var ragdoll = rig.Add("Ragdoll", new Vector3(0, 30, 0));
        ragdoll.SetActive(false);
        var pelvis = rig.Add("Pelvis", new Vector3(0, 30, 0), ragdoll.Transform);
        pelvis.AddComponent(new CapsuleCollider { Radius = 0.15f, Height = 0.6f });
        var pelvisBody = pelvis.AddComponent(new RigidBody { Mass = 10, UseGravity = false });
        var chest = rig.Add("Chest", new Vector3(0, 30.6f, 0), pelvis.Transform);
        chest.AddComponent(new CapsuleCollider { Radius = 0.15f, Height = 0.6f });
        var chestBody = chest.AddComponent(new RigidBody { Mass = 8, UseGravity = false });
        chest.AddComponent(new BallJoint { ConnectedBody = pelvisBody, Anchor = new Vector3(0, -0.3f, 0), Axis = Vector3.UnitY, SwingLimit = 40 });
        rig.Start();
        for (var i = 0; i < 15; i++)
        {
            character.Transform.Position += new Vector3(0.1f, 0, 0);
            rig.World.Step();
        }
        // Moving 0.1 m in a frame of 1/30 s is 3 m/s: a kinematic body takes its velocity from how
        // its transform moves.
        Assert.Equal(3, walker.Velocity.X, 0.01f);

        // The swap: the copy takes the character's place and speed, gravity on, and shows.
        ragdoll.Transform.Position = character.Transform.Position;
        pelvis.Transform.Position = character.Transform.Position;
        foreach (var body in new[] { pelvisBody, chestBody })
        {
            body.Velocity = walker.Velocity;
            body.UseGravity = true;
        }
        // The character is hidden first, since its box stands where the ragdoll appears and the
        // two would overlap.
        character.SetActive(false);
        ragdoll.SetActive(true);
        var from = pelvis.Transform.Position;
        rig.World.Step();

        // At 3 m/s one frame covers 0.1 m, so more than 0.05 m shows that the velocity set while
        // hidden was kept.
        Assert.True(pelvis.Transform.Position.X - from.X > 0.05f);
        Assert.Equal(0.6f, Vector3.Distance(pelvis.Transform.Position, chest.Transform.Position), 0.05f);
        rig.Run(2);
        Assert.True(pelvis.Transform.Position.Y < 0.5f && chest.Transform.Position.Y < 0.8f, $"{pelvis.Transform.Position} {chest.Transform.Position}");
        Assert.True(Vector3.Distance(chest.Transform.TransformPoint(new Vector3(0, -0.3f, 0)), pelvis.Transform.TransformPoint(new Vector3(0, 0.3f, 0))) < 0.05f);
    }

    [Fact]
    public void The_same_stack_and_push_give_the_same_bits_every_time()
    {
        Assert.Equal(StackHash(), StackHash());
    }

    static string StackHash()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        // Each box is set 0.05 m further along x and starts 0.01 m clear of the one below, so the
        // contacts form and settle before the push.
        var boxes = Enumerable.Range(0, 6).Select(i => rig.Box($"Box{i}", new Vector3(0.05f * i, 0.5f + i * 1.01f, 0)).Body).ToArray();
        rig.Run(1);
        boxes[3].AddForce(new Vector3(300, 0, 80));
        rig.Run(3);
        var bytes = new List<byte>();
        // Position and rotation go in as raw float bits, 7 × 4 = 28 bytes a box, so a difference
        // in the last bit changes the hash.
        foreach (var b in boxes)
        {
            var p = b.Transform.Position;
            var q = b.Transform.Rotation;
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }) bytes.AddRange(BitConverter.GetBytes(f));
        }
        // The push must have knocked the stack over, or the hash would prove little.
        Assert.True(boxes.Max(b => MathF.Abs(b.Transform.Position.X)) > 1);
        return Convert.ToHexString(SHA256.HashData(bytes.ToArray()));
    }

    [Fact]
    public void Ground_prepared_ahead_carries_a_box_like_ground_made_in_place_and_is_made_again_when_it_comes_back()
    {
        var rig = new PhysicsRig();
        var ground = rig.Add("Ground", Vector3.Zero).AddComponent(new MeshCollider { Prepared = new MeshShapes(PhysicsRig.Grid(10, 1, (_, _) => 0)) });
        var (crate, _, _) = rig.Box("Crate", new Vector3(0.3f, 3, -0.2f));
        rig.Run(2);
        Assert.Equal(200, ground.TriangleCount);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);

        // The shapes made ahead serve one body only: when the ground comes back it makes its own.
        ground.IsEnabled = false;
        rig.Run(0.1f);
        ground.IsEnabled = true;
        // The crate has been without ground for a moment, so it is set back above it before the
        // second landing.
        crate.Transform.Position = new Vector3(-2, 3, 1);
        rig.Run(2);
        Assert.Equal(200, ground.TriangleCount);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
        Assert.Empty(rig.World.Faults.Recent);
    }
}
