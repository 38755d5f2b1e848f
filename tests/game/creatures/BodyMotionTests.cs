/*
 * Checks that a zebra's bones follow its behaviour: legs released at death, neck lowered when
 * grazing, head collider on the head, and no head turning while unposed. Standing prepares an idle
 * zebra, and the small helpers read bones and the graze weight. Most tests note a bone's resting
 * pose or height first, trigger a behaviour, run frames and compare, so the reading must come
 * before the trigger.
 */
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>How the body moves with the behaviour: legs, grazing, the head's hit collider and the head look.</summary>
public class BodyMotionTests
{
    /// <summary>A zebra in view, standing idle beyond its sensing distance; posed every frame as if on screen unless <paramref name="onScreen"/> is false.</summary>
    static (CreatureWorld World, AICharacterController Zebra) Standing(bool onScreen = true)
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(60, 0, 0));
        // The zebra is placed at x = 60, so a sensing distance of 20 keeps it undisturbed until a
        // test brings the ranger closer.
        zebra.RangerAttackDistance = 20;
        // It stands rather than wander off.
        zebra.IdleCountMax = int.MaxValue;
        zebra.AnimalAnimation.AlwaysAnimate = onScreen;
        return (w, zebra);
    }

    static Transform Bone(AICharacterController c, string name) => c.AnimalObj.Transform.FindDeep(name)!;

    /// <summary>
    /// Measured from the animal's own transform, so heights compare even after respawn has put it
    /// somewhere else.
    /// </summary>
    static float Height(AICharacterController c, string bone) => Bone(c, bone).Position.Y - c.AnimalTransform.Position.Y;

    static float GrazeWeight(AICharacterController c) => c.AnimalAnimation[AICharacterController.Clips.Graze].Weight;

    [Fact]
    public void The_legs_let_go_at_death_so_the_body_lies_down_and_it_stands_again_at_respawn()
    {
        var (w, zebra) = Standing();
        // A few frames let the standing pose settle, as the later heights are judged as fractions
        // of this one.
        w.Run(5);
        var standing = Height(zebra, BoneNames.Hips);

        zebra.Die();
        // Checked before any frame runs: Die itself switches the legs off, not a later update.
        Assert.False(zebra.AnimalLegs!.IsEnabled);
        w.RunUntil(() => zebra.AnimalDead, 200);
        Assert.True(Height(zebra, BoneNames.Hips) < 0.45f * standing, "the hips lie low");
        Assert.True(Height(zebra, BoneNames.Chest) < 0.6f * standing, "the chest lies low");

        w.RunUntil(() => !zebra.AnimalDead, 120);
        Assert.True(zebra.AnimalLegs.IsEnabled);
        Assert.True(zebra.AnimalAnimation.IsPlaying(AICharacterController.Clips.Locomotion));
        // Respawn changes where the animal is, so it is put back in view and set to animate again;
        // otherwise the height might be read from a body that is not posed.
        w.PlaceInView(zebra, new Vector3(60, 0, 0));
        zebra.AnimalAnimation.AlwaysAnimate = true;
        w.Run(5);
        Assert.InRange(Height(zebra, BoneNames.Hips), 0.9f * standing, 1.1f * standing);
    }

    [Fact]
    public void A_standing_grazer_lowers_its_head_and_a_fleeing_one_never_does()
    {
        var (w, zebra) = Standing();
        w.RunUntil(() => GrazeWeight(zebra) >= 0.99f, 60);
        var neck = Bone(zebra, BoneNames.Neck);

        zebra.RangerAttackDistance = 20;
        // Ten metres is inside the sensing distance of 20, so the zebra takes flight within three
        // frames.
        w.RangerTransform.Position = zebra.AnimalTransform.Position + new Vector3(10, 0, 0);
        w.RunUntil(() => zebra.AnimalRunAwayRanger, 3);
        // The head look also turns the neck. With it off, a lowered neck can only come from the
        // animation.
        zebra.OurHeadLookController!.NoLook = true;
        // Gives the graze clip time to fade out, since the loop below demands a weight of exactly
        // 0 in each frame.
        w.Run(12);
        for (var frame = 0; frame < 90; frame++)
        {
            w.Run(1);
            Assert.Equal(0, GrazeWeight(zebra));
            Assert.True(MathX.Angle(Quaternion.Identity, neck.LocalRotation) < 3, $"the neck stays up at frame {frame}");
        }
    }

    [Fact]
    public void A_shot_at_the_grazing_head_finds_the_head_collider()
    {
        var (w, zebra) = Standing();
        var head = Bone(zebra, BoneNames.Head);
        var standing = head.Position;
        var sphere = zebra.AnimalColTrans.Find(CreatureBuilder.HeadColliderName)!.Object.GetComponent<SphereCollider>()!;
        // Waits until the head is more than three radii from where it stood. A collider left
        // behind at the standing height would then fail both checks below.
        w.RunUntil(() => Vector3.Distance(head.Position, standing) > 3 * sphere.Radius, 200);
        // One more frame, so the collider has been updated to the lowered head before it is read.
        w.Run(1);

        var centre = sphere.Transform.TransformPoint(sphere.Center);
        Assert.True(Vector3.Distance(centre, head.Position) < 2 * sphere.Radius, "the sphere is on the head");
        var side = zebra.AnimalTransform.Right;
        // The ray starts 5 metres to the side and runs back 10, so it crosses the sphere's centre
        // halfway along.
        Assert.True(w.World.Physics.Raycast(centre + side * 5, -side, out var hit, 10));
        Assert.Equal(AICharacterController.HeadTag, hit.Collider!.Object.Tag);
    }

    [Fact]
    public void Off_screen_the_head_look_leaves_the_unposed_head_where_it_was()
    {
        var (w, zebra) = Standing(onScreen: false);
        Assert.False(zebra.AnimalRenderer.IsVisible);
        var look = zebra.OurHeadLookController!;
        (look.NoLook, look.RangerLook) = (false, true);
        // Thirty metres to the side gives the head something to turn to, yet lies beyond the
        // sensing distance of 20, so the zebra stays idle.
        w.RangerTransform.Position = zebra.AnimalTransform.Position + zebra.AnimalTransform.Right * 30;
        var (neck, head) = (look.neck!, look.head!);
        var before = (neck.LocalRotation, head.LocalRotation);

        w.Run(60);

        Assert.True(zebra.AnimalIdle);
        // Without animation nothing resets the bones each frame, so even a small turn applied per
        // frame would add up over the sixty. The two angles are summed to hold neck and head to
        // one limit.
        Assert.True(MathX.Angle(before.Item1, neck.LocalRotation) + MathX.Angle(before.Item2, head.LocalRotation) < 0.01f, "the head has not wandered");
    }
}
