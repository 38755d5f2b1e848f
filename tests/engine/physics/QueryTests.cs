/*
 * Checks the ray, sphere cast and overlap queries of PhysicsWorld, and the layer names and masks
 * that filter them. Scene lines up a trigger, a creature and a wall along +Z over flat ground, and
 * most tests shoot along that line at a height chosen to meet or miss a certain collider. It
 * flushes the births before returning, so queries work without a step. Several tests move, switch
 * or relayer a collider between two queries and expect the next one to know.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Physics;

public sealed class QueryTests
{
    const int Creatures = 9;

    /// <summary>Ground, a creature with its head collider on a child, a wall on its own layer and a trigger.</summary>
    static (PhysicsRig Rig, RigidBody Body, SphereCollider Head, BoxCollider Wall, BoxCollider Zone) Scene()
    {
        var rig = new PhysicsRig();
        rig.Physics.LayerNames.Name(Creatures, "Creatures");
        rig.Terrain();
        // The body's box spans z from 4 to 6 and y from 0.3 to 1.7. The head reaches from z = 5.9
        // to 6.5 and y = 1.5 to 2.1, so a ray at 1.8 passes over the body and meets the head, and
        // one at 1 meets only the body.
        var creature = rig.Add("Creature", new Vector3(0, 1, 5));
        creature.Layer = Creatures;
        var body = creature.AddComponent(new RigidBody { IsKinematic = true });
        creature.AddComponent(new BoxCollider { Size = new Vector3(1, 1.4f, 2) });
        var headObject = rig.Add("Head", new Vector3(0, 1.8f, 6.2f), creature.Transform);
        headObject.Tag = "Head";
        headObject.Layer = Creatures;
        var head = headObject.AddComponent(new SphereCollider { Radius = 0.3f });
        // The wall's near face is at z = 8.75, and the zone after it spans z from 1.5 to 2.5, in
        // front of everything else.
        var wall = rig.Wall("Wall", new Vector3(0, 1, 9), new Vector3(4, 2, 0.5f));
        var zone = rig.Wall("Zone", new Vector3(0, 1, 2), new Vector3(4, 2, 1));
        zone.IsTrigger = true;
        rig.Start();
        return (rig, body, head, wall, zone);
    }

    [Fact]
    public void A_ray_reports_the_collider_it_hit_and_the_body_above_it()
    {
        var (rig, body, head, wall, _) = Scene();
        var physics = rig.Physics;

        Assert.True(physics.Raycast(new Vector3(0, 1.8f, 0), Vector3.UnitZ, out var hit, 65));
        Assert.Same(head, hit.Collider);
        // The body sits on the head's parent, so the hit has to look up the hierarchy for it.
        Assert.Same(body, hit.RigidBody);
        Assert.Equal("Head", hit.Transform!.Object.Tag);
        // The head's centre is 6.2 away and its radius is 0.3.
        Assert.Equal(5.9f, hit.Distance, 0.01f);
        Assert.True(Vector3.Distance(new Vector3(0, 1.8f, 5.9f), hit.Point) < 1e-4f);
        Assert.True(hit.Normal.Z < -0.99f);

        // Masked off, the creature is passed through and the wall is hit.
        Assert.True(physics.Raycast(new Vector3(0, 1.8f, 0), Vector3.UnitZ, out hit, 65, ~LayerMask.Of(Creatures)));
        Assert.Same(wall, hit.Collider);
        Assert.Null(hit.RigidBody);
        // Too short a ray misses, and the empty hit has no collider and no body.
        Assert.False(physics.Raycast(new Vector3(0, 1.8f, 0), Vector3.UnitZ, out hit, 5));
        Assert.Null(hit.Collider);
        Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void A_ray_ignores_a_collider_it_starts_inside_triggers_unless_asked_and_the_ignore_raycast_layer()
    {
        var (rig, _, _, wall, zone) = Scene();
        var physics = rig.Physics;

        // From inside the creature's body the ray leaves it unseen and goes on to the wall.
        Assert.True(physics.Raycast(new Vector3(0, 1, 5), Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider);

        // Now the ray starts outside and crosses the zone first; the zone must not be the hit,
        // though it is nearest.
        Assert.True(physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out hit));
        Assert.NotSame(zone, hit.Collider);
        Assert.True(physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out hit, includeTriggers: true));
        Assert.Same(zone, hit.Collider);

        wall.Object.Layer = Layers.IgnoreRaycast;
        // At x = 1.5 the ray passes beside the creature, which is only half a metre wide to each
        // side, so the wall is the only solid thing in its way. The default mask leaves out the
        // wall's new layer, and Everything brings it back.
        Assert.False(physics.Raycast(new Vector3(1.5f, 1, 0), Vector3.UnitZ, out _));
        Assert.True(physics.Raycast(new Vector3(1.5f, 1, 0), Vector3.UnitZ, out _, layerMask: LayerMask.Everything));
    }

    [Fact]
    public void Rays_see_colliders_where_their_transforms_are_now_without_waiting_for_a_step()
    {
        var (rig, body, head, wall, _) = Scene();
        var physics = rig.Physics;
        // Moving the body's object carries the head along, since it is a child.
        body.Transform.Position = new Vector3(10, 1, 5);
        Assert.True(physics.Raycast(new Vector3(10, 1.8f, 0), Vector3.UnitZ, out var hit));
        Assert.Same(head, hit.Collider);

        wall.Transform.Position = new Vector3(-10, 1, 9);
        Assert.True(physics.Raycast(new Vector3(-10, 1, 0), Vector3.UnitZ, out hit));
        Assert.Same(wall, hit.Collider);

        // A collider switched off leaves the world at once; on again, it is back.
        wall.IsEnabled = false;
        Assert.False(physics.Raycast(new Vector3(-10, 1, 0), Vector3.UnitZ, out _));
        wall.IsEnabled = true;
        Assert.True(physics.Raycast(new Vector3(-10, 1, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void RaycastAll_sphere_casts_and_overlaps_find_what_lies_along_and_around()
    {
        var (rig, _, head, wall, zone) = Scene();
        var physics = rig.Physics;

        var all = physics.RaycastAll(new Vector3(0, 1.6f, -5), Vector3.UnitZ, 65, includeTriggers: true);
        // Nearest first, from z = -5: the zone at 6.5, the body at 9, the head at about 10.98 and
        // the wall at 13.75. At a height of 1.6 the ray goes through both body and head, and each
        // collider gets its own hit.
        Assert.Equal(["Zone", "Creature", "Head", "Wall"], all.Select(h => h.Collider!.Object.Name));
        Assert.True(all.Zip(all.Skip(1)).All(p => p.First.Distance <= p.Second.Distance));

        // A ball of 0.5 m is stopped by the body, its centre half a metre short of it.
        Assert.True(physics.SphereCast(new Vector3(0, 1, -5), 0.5f, Vector3.UnitZ, out var hit, 65));
        Assert.Equal("Creature", hit.Collider!.Object.Name);
        // The body's face is at z = 4, so the ball's centre stops at 3.5, which is 8.5 from the
        // start.
        Assert.Equal(8.5f, hit.Distance, 0.02f);
        Assert.True(hit.Normal.Z < -0.99f);

        var around = physics.OverlapSphere(new Vector3(0, 1.8f, 6.2f), 0.5f);
        Assert.Contains(head, around);
        Assert.DoesNotContain(wall, around);
        // This small ball lies wholly inside the zone, so being contained counts as overlapping,
        // provided triggers are asked for.
        Assert.DoesNotContain(zone, physics.OverlapSphere(new Vector3(0, 1, 2), 0.2f));
        Assert.Contains(zone, physics.OverlapSphere(new Vector3(0, 1, 2), 0.2f, includeTriggers: true));
    }

    [Fact]
    public void Rays_see_a_static_collider_where_a_move_of_its_parent_put_it_between_moves_of_a_moving_body()
    {
        var (rig, body, _, _, _) = Scene();
        var physics = rig.Physics;
        var gate = rig.Add("Gate", new Vector3(-10, 0, 0));
        // The leaf hangs 3 m ahead of the gate and has no RigidBody, so only its parent's
        // transform tells that it moved.
        var leaf = rig.Add("Leaf", new Vector3(-10, 1, 3), gate.Transform).AddComponent(new BoxCollider { Size = new Vector3(2, 2, 0.2f) });
        rig.Start();
        Assert.False(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out _, 4));

        // The moving body moves and is looked at alone; then the gate swings its leaf onto the ray.
        body.Transform.Position += new Vector3(0, 0, 1);
        Assert.True(physics.Raycast(new Vector3(0, 1.8f, 0), Vector3.UnitZ, out var hit, 65));
        // Nothing but the gate changes between these two rays. The leaf lands at (0, 1, 3), and
        // its near face is half its 0.2 thickness closer, at 2.9.
        gate.Transform.Position = Vector3.Zero;
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit, 4));
        Assert.Same(leaf, hit.Collider);
        Assert.Equal(2.9f, hit.Distance, 0.01f);
    }

    [Fact]
    public void Layers_have_names_and_masks()
    {
        var names = new PhysicsRig().Physics.LayerNames;
        names.Name(8, "Ground");
        Assert.Equal(Layers.IgnoreRaycast, names.NameToLayer("Ignore Raycast"));
        Assert.Equal("Water", names.LayerToName(Layers.Water));
        Assert.Equal(-1, names.NameToLayer("Nowhere"));
        // A name no layer has adds no bit to the mask, whereas NameToLayer answers -1 for it.
        Assert.Equal((1 << 8) | (1 << Layers.Water), names.GetMask("Ground", "Water", "Nowhere").Value);
        Assert.False(LayerMask.DefaultRaycast.Contains(Layers.IgnoreRaycast));
        // Layer 31 is the top bit of a 32-bit mask and has no name here, yet the default mask
        // holds it.
        Assert.True(LayerMask.DefaultRaycast.Contains(Layers.Default) && LayerMask.DefaultRaycast.Contains(31));
        // A built-in layer keeps its name; only others, such as 8 above, can be given one.
        Assert.Throws<ArgumentOutOfRangeException>(() => names.Name(Layers.Water, "Sea"));
    }
}
