/*
 * Builds small clips with ClipBuilder and checks their curves without a player, by evaluating
 * tracks directly, scaling a clip, or sampling one into a rig's bones. Pitch turns a rotation
 * track's value into a signed angle for the comparisons.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class AnimationClipTests
{
    static float Pitch(AnimationClip clip, float time, string bone = "Spine")
    {
        // Single throws unless the clip has exactly one rotation track for the bone.
        var track = clip.Tracks.Single(t => t.Target == bone && t.Kind == TrackKind.Rotation);
        var q = track.Evaluate(time);
        var a = Euler.ToAngles(new Quaternion(q.X, q.Y, q.Z, q.W)).X;
        // Brings the angle into a signed range, so that 320 reads as -40.
        return a > 180 ? a - 360 : a;
    }

    [Fact]
    public void Key_poses_are_met_exactly_and_joined_smoothly_across_a_loops_seam()
    {
        var swing = new ClipBuilder("Swing", 1)
            .Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(0.25f, "Spine", new Vector3(40, 0, 0))
            .Rotate(0.5f, "Spine", new Vector3(0, 0, 0)).Rotate(0.75f, "Spine", new Vector3(-40, 0, 0))
            .Rotate(1, "Spine", new Vector3(0, 0, 0))
            .Build();
        Assert.Equal(40, Pitch(swing, 0.25f), 0.01);
        Assert.Equal(-40, Pitch(swing, 0.75f), 0.01);
        // Through the seam the motion keeps its pace instead of stopping at the closing key.
        Assert.Equal(-Pitch(swing, 0.02f), Pitch(swing, 0.98f), 0.01);
        // A curve easing to rest at the seam would give only about 0.7 degrees here; a steady pace
        // from 0 to 40 in 0.25 s gives 3.2.
        Assert.True(Pitch(swing, 0.02f) > 2);
        Assert.Equal(Pitch(swing, 0.3f), Pitch(swing, 1.3f), 0.01);

        var rise = new ClipBuilder("Rise", 1, WrapMode.Once).Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(1, "Spine", new Vector3(40, 0, 0)).Build();
        // A play-once clip does ease into its last key: a straight line would be at 39.2 here,
        // outside the tolerance.
        Assert.Equal(40, Pitch(rise, 0.98f), 0.1);
        Assert.Equal(40, Pitch(rise, 3), 0.01);
    }

    [Fact]
    public void A_scaled_clip_serves_a_slower_stiffer_species()
    {
        var nod = new ClipBuilder("Nod", 1).Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(0.5f, "Spine", new Vector3(40, 0, 0))
            .Move(0, "Hips", new Vector3(0, 1, 0)).Event(0.5f, "OnStep", "middle").Build();
        // Time scale 2 moves the key and the event from 0.5 s to 1 s, amplitude 0.5 halves 40
        // degrees to 20, and size 3 lifts the hips from 1 to 3.
        var big = nod.Scaled(timeScale: 2, amplitude: 0.5f, size: 3, name: "NodBig");
        Assert.Equal("NodBig", big.Name);
        Assert.Equal(2, big.Length);
        Assert.Equal(20, Pitch(big, 1), 0.01);
        Assert.Equal(1, big.Events.Single().Time);
        Assert.Equal(3, big.Tracks.Single(t => t.Kind == TrackKind.Position).Evaluate(0).Y, 4);
    }

    [Fact]
    public void Sampling_into_a_hierarchy_poses_its_bones_at_that_time()
    {
        var rig = new Rig();
        // Bones are found by bare name or by path, and a track for an unknown bone is passed over.
        // The neck's only key is at 1 s, yet it also holds at time 0.
        var stance = new ClipBuilder("Aim", 1, WrapMode.Once).Rotate(0, "Spine", new Vector3(10, 0, 0)).Rotate(1, "Hips/Spine/Neck", new Vector3(0, 30, 0))
            .Rotate(0, "NoSuchBone", new Vector3(0, 0, 0)).Build();
        stance.SampleInto(rig.Body.Transform, 0);
        Assert.Equal(10, rig.Angle("Spine"), 0.01);
        Assert.Equal(30, rig.Angle("Neck", axis: 1), 0.01);
    }
}
