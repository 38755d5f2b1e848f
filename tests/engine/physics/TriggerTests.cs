/*
 * Checks when trigger hooks fire and who receives them, for kinematic bodies, sleeping bodies and
 * a CapsuleMover. Each test makes a wall into a trigger, puts a Listener on it, moves something in
 * while stepping the world, and compares the whole log, so a repeated or extra event fails as
 * surely as a missing one.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_kinematic_body_through_a_fixed_trigger_enters_and_leaves_once_and_both_sides_hear_of_it()
    {
        var rig = new PhysicsRig();
        var zone = rig.Wall("Canyon", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        zone.IsTrigger = true;
        var zoneLog = zone.Object.AddComponent(new Listener());
        var jeep = rig.Add("Jeep", new Vector3(-6, 1, 0));
        var jeepBody = jeep.AddComponent(new RigidBody { IsKinematic = true });
        // The jeep's collider sits on a child; the body's object hears of it too.
        var part = rig.Add("JeepCanyon", new Vector3(-6, 1, 0), jeep.Transform);
        part.AddComponent(new BoxCollider());
        var partLog = part.AddComponent(new Listener());
        var jeepLog = jeep.AddComponent(new Listener());
        rig.Start();

        // 60 steps of 0.25 m take the jeep from x = -6 to 9. Its unit box overlaps the zone, which
        // spans -2 to 2, between about x = -2.5 and 2.5, so it is well clear at both ends.
        for (var i = 0; i < 60; i++)
        {
            jeepBody.MovePosition(jeep.Transform.Position + new Vector3(0.25f, 0, 0));
            rig.World.Step();
        }

        Assert.Equal(["entered JeepCanyon", "exited JeepCanyon"], zoneLog.Log);
        Assert.Equal(["entered Canyon", "exited Canyon"], partLog.Log);
        Assert.Equal(["entered Canyon", "exited Canyon"], jeepLog.Log);
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_stays_inside_and_leaving_play_counts_as_leaving()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var zone = rig.Wall("Pit", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        zone.IsTrigger = true;
        var zoneLog = zone.Object.AddComponent(new Listener());
        // The crate's underside starts at 3.5, above the zone's top at 2, so its entry comes from
        // the fall. It comes to rest on the ground inside the zone.
        var (crate, body, _) = rig.Box("Crate", new Vector3(0, 4, 0));
        rig.Run(3);
        Assert.True(body.IsSleeping);
        Assert.Equal(["entered Crate"], zoneLog.Log);

        crate.SetActive(false);
        // The exit is looked for after one more step, not straight after the crate is switched
        // off.
        rig.World.Step();
        Assert.Equal(["entered Crate", "exited Crate"], zoneLog.Log);
    }

    [Fact]
    public void A_mover_walking_into_a_trigger_is_noticed_and_layers_that_ignore_each_other_are_not()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var zone = rig.Wall("Gas", new Vector3(3, 1, 0), new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var zoneLog = zone.Object.AddComponent(new Listener());
        var ranger = rig.Add("Ranger", new Vector3(0, 0.02f, 0)).AddComponent(new CapsuleMover { Center = new Vector3(0, 1, 0) });
        var ghost = rig.Add("Ghost", new Vector3(3, 1, 5));
        ghost.Layer = 9;
        ghost.AddComponent(new RigidBody { IsKinematic = true });
        ghost.AddComponent(new SphereCollider());
        rig.Physics.IgnoreLayerCollision(9, Layers.Default);
        rig.Start();

        // In 30 steps the ranger walks 3 m to the middle of the gas, while the ghost drifts from z
        // = 5 to -1, right through it. Only the ignored layer pair keeps the ghost out of the log.
        for (var i = 0; i < 30; i++)
        {
            ranger.Move(new Vector3(0.1f, -0.01f, 0));
            ghost.Transform.Position += new Vector3(0, 0, -0.2f);
            rig.World.Step();
        }

        Assert.Equal(["entered Ranger"], zoneLog.Log);
        // Asked with the layers the other way round, because the pair has no order.
        Assert.True(rig.Physics.GetIgnoreLayerCollision(Layers.Default, 9));
    }
}
