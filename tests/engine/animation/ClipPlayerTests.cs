/*
 * Plays clips on a rig's ClipPlayer and checks weights, times, events and the resulting bone
 * angles frame by frame. Player builds the rig with its clips; a test then starts states, advances
 * the world with rig.Step and reads the pose with rig.Angle. A step is 1/30 s, so the frame counts
 * in the tests follow from clip and fade lengths, and changing either means working them out
 * again. Poses are written during a step, so a changed weight or time shows in the bones only
 * after the next one.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// With its single key at time 0 the pose is constant, so a change in a bone's angle can come
    /// only from blending.
    /// </summary>
    static AnimationClip Still(string name, params (string Bone, Vector3 Euler)[] pose) =>
        new ClipBuilder(name, 1, WrapMode.Loop).Pose(0, pose).Build();

    static (Rig, ClipPlayer) Player(params AnimationClip[] clips)
    {
        // Assigned inside the callback, which the Rig constructor runs before it returns.
        ClipPlayer player = null!;
        var rig = new Rig(body =>
        {
            player = body.AddComponent(new ClipPlayer());
            foreach (var clip in clips) player.AddClip(clip);
        });
        return (rig, player);
    }

    [Fact]
    public void A_cross_fade_plays_from_the_call_and_moves_both_weights_over_its_length()
    {
        var (rig, player) = Player(Still("Walk", ("Spine", new(0, 0, 0))), Still("Run", ("Spine", new(0, 30, 0))));
        player.Play("Walk");
        rig.Step();
        player.CrossFade("Run");
        Assert.True(player.IsPlaying("Run"));
        Assert.Equal(0, player["Run"].Weight);

        // The default fade lasts 0.3 s, or 9 frames. After 3 of them Run has a third of the
        // weight, and a third of its 30 degrees is 10.
        rig.Step(3);
        Assert.Equal(1 / 3f, player["Run"].Weight, 3);
        Assert.Equal(2 / 3f, player["Walk"].Weight, 3);
        Assert.Equal(10, rig.Angle("Spine", axis: 1), 0.3);

        // This completes the 9 frames, at which point the faded-out clip stops by itself.
        rig.Step(6);
        Assert.Equal(1, player["Run"].Weight, 4);
        Assert.False(player.IsPlaying("Walk"));
        Assert.Equal(30, rig.Angle("Spine", axis: 1), 0.01);
    }

    /// <summary>
    /// Forwards the clip ends at 0.5 s with 60 degrees; backwards it starts at 0.5 s and ends at 0
    /// with 0 degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 60)]
    [InlineData(-1, 0, 0)]
    public void A_play_once_clip_stops_at_its_end_either_way_and_holds_its_last_pose(float speed, float endTime, float endPitch)
    {
        var die = new ClipBuilder("Die", 0.5f, WrapMode.Once).Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(0.5f, "Spine", new Vector3(60, 0, 0)).Build();
        var (rig, player) = Player(die);
        player["Die"].Speed = speed;
        player.Play("Die");
        // 14 frames are 0.467 s of the 0.5 s clip, so the next step is the one that ends it.
        rig.Step(14);
        Assert.True(player.IsPlaying("Die"));

        rig.Step();
        Assert.False(player.IsPlaying("Die"));
        Assert.False(player.IsPlayingAny);
        Assert.Equal(endTime, player["Die"].Time, 4);
        Assert.Equal(endPitch, rig.Angle("Spine"), 0.01);
        rig.Step(10);
        Assert.Equal(endPitch, rig.Angle("Spine"), 0.01);

        player.Play("Die");
        // Playing a finished clip again rewinds it to the end it starts from: 0 when forwards, 0.5
        // when backwards.
        Assert.Equal(0.5f - endTime, player["Die"].Time, 4);
    }

    [Fact]
    public void A_queued_cross_fade_waits_until_the_clip_before_it_is_within_the_fade_of_its_end()
    {
        var attack = new ClipBuilder("Attack", 0.5f, WrapMode.Once).Rotate(0, "Spine", new Vector3(40, 0, 0)).Build();
        var (rig, player) = Player(attack, Still("Idle", ("Spine", new(0, 0, 0))));
        player.Play("Attack");
        player.CrossFadeQueued("Idle", 0.2f);
        // After 9 frames, 0.3 s, the 0.5 s attack has just the fade's 0.2 s left; the queued fade
        // begins on the step after.
        rig.Step(9);
        Assert.False(player.IsPlaying("Idle"));
        rig.Step();
        Assert.True(player.IsPlaying("Idle"));
        Assert.True(player.IsPlaying("Attack"));
        // The 0.2 s fade takes 6 frames, after which Idle has the full weight and the attack is
        // over.
        rig.Step(6);
        Assert.False(player.IsPlaying("Attack"));
        Assert.Equal(1, player["Idle"].Weight, 4);
    }

    [Fact]
    public void Speed_zero_on_every_state_freezes_time_and_pose_until_it_is_set_back()
    {
        var sway = new ClipBuilder("Sway", 1).Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(0.5f, "Spine", new Vector3(40, 0, 0)).Build();
        var (rig, player) = Player(sway);
        player.Play("Sway");
        rig.Step(5);
        // A player has no speed of its own here; pausing goes through its states.
        foreach (var state in player.States) state.Speed = 0;
        var (time, pitch) = (player["Sway"].Time, rig.Angle("Spine"));
        rig.Step(10);
        Assert.Equal(time, player["Sway"].Time);
        Assert.Equal(pitch, rig.Angle("Spine"), 4);
        foreach (var state in player.States) state.Speed = 1;
        // Only 6 frames, 0.2 s, have been played by now, so the pitch is still rising towards its
        // key at 0.5 s.
        rig.Step();
        Assert.True(rig.Angle("Spine") > pitch);
    }

    /// <summary>
    /// The neck lies below the spine: a recursive mixing transform gives it Aim's 50 degrees,
    /// otherwise it keeps Walk's 10.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 10)]
    public void Mixing_transforms_limit_a_layer_to_a_bone_and_below_it_when_recursive(bool recursive, float neckYaw)
    {
        var walk = Still("Walk", ("Hips", new(0, 10, 0)), ("Spine", new(0, 10, 0)), ("Neck", new(0, 10, 0)));
        var aim = Still("Aim", ("Hips", new(0, 50, 0)), ("Spine", new(0, 50, 0)), ("Neck", new(0, 50, 0)));
        var (rig, player) = Player(walk, aim);
        player["Aim"].Layer = 1;
        player["Aim"].AddMixingTransform(rig["Spine"], recursive);
        player.Play("Walk");
        player.Play("Aim");
        rig.Step();
        // Play stops other clips on its own layer only, so Walk goes on under Aim.
        Assert.True(player.IsPlaying("Walk"));
        Assert.Equal(10, rig.Angle("Hips", axis: 1), 0.01);
        Assert.Equal(50, rig.Angle("Spine", axis: 1), 0.01);
        Assert.Equal(neckYaw, rig.Angle("Neck", axis: 1), 0.01);

        // The higher layer takes its half first; the lower layer has the rest.
        player["Aim"].Weight = 0.5f;
        rig.Step();
        // Half of Aim's 50 and half of Walk's 10 make 30; the hips are outside the mixing
        // transform and stay at 10.
        Assert.Equal(30, rig.Angle("Spine", axis: 1), 0.01);
        Assert.Equal(10, rig.Angle("Hips", axis: 1), 0.01);
    }

    /// <summary>
    /// The recoil changes by 30 degrees from its first frame, so over Idle's 20 the full weight
    /// gives 50 and half the weight gives 35.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(0.5f, 35)]
    public void An_additive_state_adds_its_change_from_its_first_frame_by_its_weight(float weight, float pitch)
    {
        var idle = Still("Idle", ("Spine", new(20, 0, 0)));
        var recoil = new ClipBuilder("Recoil", 1, WrapMode.ClampForever)
            .Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(1, "Spine", new Vector3(30, 0, 0)).Build();
        var (rig, player) = Player(idle, recoil);
        var state = player["Recoil"];
        state.Layer = 5;
        state.BlendMode = BlendMode.Additive;
        player.Play("Idle");
        player.Play("Recoil");
        // Time is set after Play, and speed 0 pins the state to the last frame, so the step does
        // not move it on.
        state.Time = 1;
        state.Speed = 0;
        state.Weight = weight;
        rig.Step();
        Assert.Equal(pitch, rig.Angle("Spine"), 0.01);
    }

    /// <summary>
    /// At speed 1 the loop meets its start at 0, 1 and 2 s and its middle at 0.5, 1.5 and 2.5 s. At
    /// speed 2 it covers 5.33 s of clip time, giving 6 starts and 5 middles. PingPong is at its
    /// start only at 0 and 2 s but crosses the middle both ways, at 0.5, 1.5 and 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1, 3, 3)]
    [InlineData(WrapMode.Loop, 2, 6, 5)]
    [InlineData(WrapMode.Loop, -1, 3, 3)]
    [InlineData(WrapMode.PingPong, 1, 2, 3)]
    [InlineData(WrapMode.Once, 1, 1, 1)]
    [InlineData(WrapMode.Once, -1, 1, 1)]
    public void Events_fire_once_per_pass_in_any_direction(WrapMode wrap, float speed, int atStart, int atMiddle)
    {
        // 80 frames: 2.67 s of a 1 s clip whose events sit at its start and its middle.
        var clip = new ClipBuilder("Step", 1, wrap).Rotate(0, "Spine", Vector3.Zero).Event(0, "OnStep", "start").Event(0.5f, "OnStep", "middle").Build();
        var (rig, player) = Player(clip);
        player["Step"].Speed = speed;
        player.Play("Step");
        rig.Step(80);
        Assert.Equal(atStart, rig.Log.Count("start"));
        Assert.Equal(atMiddle, rig.Log.Count("middle"));
    }

    [Fact]
    public void Off_screen_the_clock_and_events_run_on_but_the_bones_wait_until_seen()
    {
        var wave = new ClipBuilder("Wave", 1).Rotate(0, "Spine", new Vector3(0, 0, 0)).Rotate(0.5f, "Spine", new Vector3(40, 0, 0)).Event(0.5f, "OnStep", "middle").Build();
        var (rig, player) = Player(wave);
        var screen = new Screen(false);
        player.Visibility = screen;
        player.AlwaysAnimate = false;
        player.Play("Wave");
        // 20 frames are 0.667 s, past the event at 0.5 s, while the spine has stayed unposed.
        rig.Step(20);
        Assert.Equal(20 * Rig.Frame, player["Wave"].Time, 4);
        Assert.Equal(1, rig.Log.Count("middle"));
        Assert.Equal(0, rig.Angle("Spine"), 0.01);

        screen.IsVisible = true;
        rig.Step();
        // The first visible frame poses from the clock that kept running: at 0.7 s the spine is on
        // its way back from 40 degrees.
        Assert.InRange(rig.Angle("Spine"), 20, 40);
    }

    [Fact]
    public void A_missing_clip_is_a_fault_and_play_goes_on()
    {
        var (rig, player) = Player(Still("Idle", ("Spine", new(0, 0, 0))));
        Assert.False(player.Play("Nope"));
        Assert.False(player.CrossFade("Nope"));
        // The indexer hands back a state that can be written to even for an unknown name, so
        // callers do not crash here.
        player["Nope"].Speed = 0;
        Assert.False(player.IsPlaying("Nope"));
        rig.Step();
        // One fault for each use of the name: Play, CrossFade, the indexer and IsPlaying.
        Assert.Equal(4, rig.World.Faults.Count);
        Assert.All(rig.World.Faults.Recent, f => Assert.Contains("\"Nope\"", f));
    }

    [Fact]
    public void A_copied_character_plays_its_own_bones_from_the_same_clips()
    {
        var (rig, player) = Player(Still("Idle", ("Spine", new(0, 0, 0))), Still("Run", ("Spine", new(0, 30, 0))));
        player["Run"].Layer = 2;
        player.Play("Idle");
        var copy = rig.World.Instantiate(rig.Body);
        var copied = copy.GetComponent<ClipPlayer>()!;
        // The copy takes over a state's settings, such as its layer, but not what was playing.
        Assert.Equal(2, copied["Run"].Layer);
        Assert.False(copied.IsPlaying("Idle"));
        copied.Play("Run");
        rig.Step();
        Assert.Equal(30, copy.Transform.FindDeep("Spine")!.LocalEulerAngles.Y, 0.01);
        // The original's spine stays at 0, which shows that the copy's player drives its own
        // bones.
        Assert.Equal(0, rig.Angle("Spine", axis: 1), 0.01);
        Assert.True(player.IsPlaying("Idle"));
    }
}
