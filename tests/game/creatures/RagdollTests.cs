/*
 * Checks how a dying character is replaced by a limp body. The fixture builds a character with two
 * nested bones and, if asked, an inactive ragdoll template that has one bone more. Dying hides the
 * character and shows the ragdoll in the same pose and motion, and a later call removes it.
 * Without a template the character stays and only the remembered ragdoll is cleared.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

public class RagdollTests
{
    /// <summary>
    /// Two different turns tell the cases apart: the first sits on a bone that must be copied, the
    /// second on one that must be left alone.
    /// </summary>
    static readonly Quaternion Bent = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
    static readonly Quaternion Rest = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);

    /// <summary>A character of hips and head, moving on its own rigid body, and a ragdoll whose spare bone it lacks.</summary>
    static (World World, SceneObject Character, RagdollInstantiator Maker) Fixture(bool withTemplate)
    {
        var world = new World(1);
        var scene = world.Scenes.Create("Ragdolls");
        var character = new SceneObject(scene, "Character");
        // A place and turn away from the origin make a pose copied in the wrong space show up as a
        // wrong world position.
        character.Transform.SetPositionAndRotation(new Vector3(3, 0, 4), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f));
        character.AddComponent(new RigidBody { IsKinematic = false, UseGravity = false });
        var hips = new SceneObject("Hips", character.Transform).Transform;
        hips.LocalPosition = new Vector3(0, 1, 0);
        var head = new SceneObject("Head", hips).Transform;
        head.LocalPosition = new Vector3(0, 0.6f, 0.2f);
        head.LocalRotation = Bent;

        SceneObject? template = null;
        if (withTemplate)
        {
            template = new SceneObject(scene, "Ragdoll");
            var limp = new SceneObject("Hips", template.Transform);
            // Gravity is off in the template, so finding it on after the death proves that dying
            // switched it on.
            limp.AddComponent(new RigidBody { IsKinematic = false, UseGravity = false });
            var limpHead = new SceneObject("Head", limp.Transform);
            limpHead.AddComponent(new RigidBody { IsKinematic = false, UseGravity = false });
            var spare = new SceneObject("Tail", limp.Transform).Transform;
            spare.LocalRotation = Rest;
            // The template is inactive, so the ragdoll that replaces the character has to be
            // activated by the death.
            template.SetActive(false);
        }
        var maker = character.AddComponent(new RagdollInstantiator { deadReplacement = template });
        world.FlushBirths();
        // This speed belongs to the character's single body and must reach both limp bones.
        character.GetComponent<RigidBody>()!.Velocity = new Vector3(2, 0, 1);
        return (world, character, maker);
    }

    [Fact]
    public void The_ragdoll_takes_the_characters_place_bone_by_bone_by_name_falls_on_with_its_velocity_and_is_removed_later()
    {
        var (world, character, maker) = Fixture(withTemplate: true);
        var sourceHead = character.Transform.Find("Hips")!.Find("Head")!;

        maker.Die();

        var dead = maker.dead!;
        Assert.False(character.ActiveSelf);
        Assert.True(dead.ActiveSelf);
        var hips = dead.Transform.Find("Hips")!;
        var head = hips.Find("Head")!;
        Assert.True(Vector3.Distance(sourceHead.Position, head.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; 1 means an exact match.
        Assert.True(MathF.Abs(Quaternion.Dot(sourceHead.Rotation, head.Rotation)) > 0.9999f);
        foreach (var bone in new[] { hips, head })
        {
            var body = bone.Object.GetComponent<RigidBody>()!;
            Assert.Equal(new Vector3(2, 0, 1), body.Velocity);
            Assert.True(body.UseGravity);
        }
        // The character has no bone of this name, so the ragdoll's own local rotation has to
        // survive the matching.
        Assert.Equal(Rest, hips.Find("Tail")!.LocalRotation);

        maker.DestroyDie();
        // The reference and the object are checked after a step, which gives the removal a frame
        // to take effect.
        world.Step();
        Assert.Null(maker.dead);
        Assert.True(dead.IsDestroyed);
        // With nothing left to remove, a second call must pass without throwing.
        maker.DestroyDie();
    }

    [Fact]
    public void Without_a_template_a_death_only_forgets_the_last_ragdoll()
    {
        var (_, character, maker) = Fixture(withTemplate: false);
        // A ragdoll left from an earlier death must be forgotten even though no new one takes its
        // place.
        maker.dead = new SceneObject(character.Scene, "Earlier");

        maker.Die();

        Assert.Null(maker.dead);
        Assert.True(character.ActiveSelf);
    }
}
