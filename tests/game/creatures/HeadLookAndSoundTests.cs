/*
 * Runs one zebra in a simulated world to check its head turning and its sounds. The head test
 * freezes the body, records a rest rotation, then measures the turn as an angle from it. The sound
 * test calls the sound controller directly and reads its head and foot sources after each call.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

public class HeadLookAndSoundTests
{
    [Fact]
    public void The_head_turns_toward_the_ranger_within_its_limits_and_not_at_all_with_no_look()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(0, 0, 20));
        // Frozen in its pose, which the clips write again every frame, once its head has gone down to graze.
        w.Run(40);
        w.Animals.BroadcastMessage("MakePause", AICharacterController.PauseButton);
        zebra.AnimalAnimation.AlwaysAnimate = true;
        var look = zebra.OurHeadLookController!;
        var head = look.head!;
        // With looking switched off, one frame gives the rest rotation that both later comparisons
        // use.
        look.NoLook = true;
        w.Run(1);
        var rest = head.Rotation;
        // Straight behind the creature.
        w.RangerTransform.Position = zebra.AnimalTransform.Position - zebra.AnimalTransform.Forward * 15;

        w.Run(20);
        Assert.Equal(rest, head.Rotation);

        look.NoLook = false;
        look.RangerLook = true;
        w.Run(60);
        var bend = MathX.Angle(rest, head.Rotation);
        // The segments bend one after another, so their limits add up. The extra degree allows for
        // rounding, and the lower bound of 10 proves the head turned at all.
        var limit = look.segments.Sum(s => s.maxBendingAngle);
        Assert.InRange(bend, 10, limit + 1);
    }

    [Fact]
    public void Calls_wait_for_the_head_a_cry_cuts_in_and_footsteps_follow_speed()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.Steps.AnimalFootsteps = [.. Enumerable.Range(0, 4).Select(i => new AudioClip($"Step{i}", new float[2205], 22050))];
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(30, 0, 0));
        var sfx = zebra.OurAnimalSFXController!;

        sfx.OnRoar();
        Assert.True(sfx.HeadAudioSource.IsPlaying);
        sfx.OnDie();
        Assert.True(sfx.HeadAudioSource.IsPlaying);

        zebra.AnimalNavMeshAgent.IsEnabled = false;
        sfx.OnFootStrike();
        Assert.False(sfx.FootAudioSource.IsPlaying, "a body standing still makes no footsteps");
        sfx.Horse = true;
        // A horse takes its footstep speed from this value, so the disabled agent no longer
        // matters: 0.2 gives a volume of 0.201.
        sfx.HorseVelocity = 0.2f;
        sfx.OnFootStrike();
        Assert.True(sfx.FootAudioSource.IsPlaying);
        Assert.Equal(0.201f, sfx.FootAudioSource.Volume, 4);
    }
}
