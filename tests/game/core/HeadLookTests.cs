/*
 * Hangs a spine, neck and head under a root, bends the chain toward a target for sixty frames, and
 * compares the neck-to-head direction before and after. HeadLook.Prepare runs once on the resting
 * pose, then HeadLook.Bend runs each frame on the same segment and joint. The theory value becomes
 * the joint's effect: at 1 the neck holds its direction within half a degree, at 0 it swings by
 * more than 5.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Core;

public sealed class HeadLookTests
{
    sealed class Segment : BendingChain;
    sealed class Joint : KeptJoint;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_chain_turns_toward_the_target_and_a_kept_joint_holds_its_share_of_the_pose_it_had(float keep)
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var root = new SceneObject(scene, "Root").Transform;
        var spine = new SceneObject("Spine", root).Transform;
        var neck = new SceneObject("Neck", spine).Transform;
        neck.LocalPosition = new Vector3(0, 1, 0);
        var head = new SceneObject("Head", neck).Transform;
        head.LocalPosition = new Vector3(0, 0, 0.5f);
        var segment = new Segment { firstTransform = spine, lastTransform = neck };
        var joint = new Joint { joint = neck, effect = keep };
        HeadLook.Prepare(segment, root, Vector3.UnitZ, Vector3.UnitY);
        var before = Vector3.Normalize(head.Position - neck.Position);

        // Level with the neck at (0, 1, 0) and equally far along x and z, so the turn asked for is
        // 45 degrees sideways with no pitch.
        var target = new Vector3(10, 1, 10);
        for (var frame = 0; frame < 60; frame++)
            HeadLook.Bend([segment], [joint], new Vector3[1], target, 1, overrideAnimation: true, WorldTime.FrameSeconds);

        Assert.True(segment.angleH > 5, $"the chain did not turn: {segment.angleH}");
        var after = Vector3.Normalize(head.Position - neck.Position);
        if (keep == 1) Assert.True(MathX.Angle(before, after) < 0.5f, "the kept joint moved with the chain");
        else Assert.True(MathX.Angle(before, after) > 5, "an unkept joint did not follow the chain");
    }
}
