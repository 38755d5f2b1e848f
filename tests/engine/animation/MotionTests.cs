/*
 * Checks how body motion is measured and how a pose is carried from one skeleton to another. The
 * tracker test lets Climber move the body and reads the result from a MotionTracker that is told
 * nothing about it. The pose test builds two rigs, bends one, copies it onto the other and
 * compares world positions and rotations.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class MotionTests
{
    sealed class Climber : Component
    {
        protected override void Frame()
        {
            var dt = World.Time.DeltaTime;
            Transform.Position += new Vector3(0, 1, 2) * dt;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(90 * dt)) * Transform.Rotation;
        }
    }

    [Fact]
    public void The_tracker_measures_whatever_moves_the_body_and_starts_over_after_a_teleport()
    {
        MotionTracker tracker = null!;
        var rig = new Rig(body =>
        {
            body.AddComponent(new Climber());
            tracker = body.AddComponent(new MotionTracker());
        });
        rig.Step(60);
        Assert.Equal(1, tracker.SmoothedVerticalVelocity, 2);
        Assert.Equal(new Vector3(0, 1, 2).Length(), tracker.Velocity.Length(), 2);
        Assert.Equal(90, tracker.SmoothedAngularVelocity.Y, 0.5);

        rig.Body.Transform.Position += new Vector3(100, 0, 0);
        rig.Step();
        // Climber moved the body in this frame too, yet the velocity must be exactly zero: the
        // 100-unit jump discards the measurement.
        Assert.Equal(Vector3.Zero, tracker.Velocity);
    }

    [Fact]
    public void A_ragdoll_takes_the_pose_of_the_figure_bone_by_bone_by_name()
    {
        var figure = new Rig();
        figure.Body.Transform.Position = new Vector3(3, 0, 1);
        figure["Spine"].LocalRotation = Euler.ToQuaternion(30, 0, 0);
        var ragdoll = new Rig();
        // A bone the figure lacks: it must keep its local place and stay out of the callback.
        var extra = Rig.Bone("Strap", ragdoll["Spine"], new Vector3(0, 0.1f, 0));
        var strapBefore = extra.LocalPosition;
        var visited = new List<string>();
        Pose.CopyByName(figure.Body.Transform, ragdoll.Body.Transform, (from, to) => visited.Add(to.Name));
        foreach (var bone in new[] { "Hips", "Spine", "Head", "FootL", "FootR" })
        {
            Assert.True(Vector3.Distance(figure[bone].Position, ragdoll[bone].Position) < 1e-5f);
            Assert.True(MathX.Angle(figure[bone].Rotation, ragdoll[bone].Rotation) < 0.01f);
        }
        Assert.Equal(strapBefore, extra.LocalPosition);
        Assert.DoesNotContain("Strap", visited);
        // Ten skeleton bones plus the root, Body.
        Assert.Equal(11, visited.Count);
    }
}
