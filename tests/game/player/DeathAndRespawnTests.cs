/*
 * Follows the ranger through death and back: controls stop, a ragdoll takes the body's place, and
 * a second Activate starts a new game. The fixture supplies the world, input, sound and weapons.
 * Sounds are checked by emptying the list of started ones first and reading it again after the
 * action.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class DeathAndRespawnTests
{
    [Fact]
    public void Death_stops_the_ranger_and_the_next_activation_brings_him_back_at_a_spawn_point_paused()
    {
        var f = new RangerFixture();
        f.Frames(3);
        f.Ranger.OnDie();
        // Dying twice must leave the same state as dying once.
        f.Ranger.OnDie();
        Assert.True(f.Ranger.RangerDead);
        Assert.True(f.State.RangerDead);
        Assert.Equal(new Vector3(0, 0.4f, -2.2f), f.Parts.CameraRig.camOffset);

        // Clears sounds started earlier, so that the check below sees only those of the next two
        // frames.
        f.World.Audio.TakeStarted();
        f.World.Application.CursorLocked = true;
        f.Devices.SetMouseButton(MouseButton.Left, true);
        f.Frames(2);
        f.Devices.SetMouseButton(MouseButton.Left, false);
        Assert.DoesNotContain(f.World.Audio.TakeStarted(), n => n.Contains("PistolShot"));
        // All seven bullets are still there, so the click was ignored and not merely silent.
        Assert.Equal(7, f.Weapons.bullets);

        f.Ranger.Activate();
        Assert.False(f.Ranger.RangerDead);
        Assert.False(f.State.RangerDead);
        Assert.True(f.State.GamePaused);
        Assert.True(f.Ranger.RangerReady && f.Ranger.RangerCanRun && f.Ranger.RangerAbleToEnter);
        Assert.InRange(f.Ranger.SpawnNo, 1, SceneController.MainMapSpawnPoints - 1);
        Assert.True(f.State.SpawnOccupied[f.Ranger.SpawnNo]);
        // Exactly one point is taken: the one used before death must have been released.
        Assert.Equal(1, f.State.SpawnOccupied.Count(o => o));
        Assert.Equal(f.State.HumanSpawnTransform[f.Ranger.SpawnNo].Position, f.Parts.Body.Transform.Position);
        Assert.True(f.Weapons.gunOn);
        Assert.True(f.Parts.Body.ActiveSelf);
    }

    [Fact]
    public void A_live_ranger_fires_with_the_left_button()
    {
        var f = new RangerFixture();
        // Waits until the gun is ready to fire. The button is then held for two frames, yet only
        // one bullet goes, 7 to 6.
        f.Seconds(1.5f);
        f.World.Audio.TakeStarted();
        f.World.Application.CursorLocked = true;
        f.Devices.SetMouseButton(MouseButton.Left, true);
        f.Frames(2);
        Assert.Equal(6, f.Weapons.bullets);
        Assert.Contains(f.World.Audio.TakeStarted(), n => n.Contains("PistolShot"));
    }

    [Fact]
    public void In_the_morvid_edition_the_ranger_starts_at_a_point_numbered_134_to_151()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            // The sevrin flag is cleared so that morvid is the edition that decides the spawn
            // range.
            var f = new RangerFixture(seed, edition: m => { m.SevrinGame = false; m.MorvidGame = true; });
            Assert.InRange(f.Ranger.SpawnNo, 134, 151);
        }
    }

    [Fact]
    public void Death_swaps_the_ranger_for_one_ragdoll_that_falls_in_his_pose_and_the_next_game_takes_it_away()
    {
        var f = new RangerFixture();
        f.PlaceRanger(new Vector3(0, 0.05f, 0));
        f.Frames(10);
        var hips = f.Parts.Bones[OrvelloApps.Carvale.Content.Models.BoneNames.Hips];
        // The hip position is copied while the body still stands, because death hides the body.
        var standing = hips.Position;
        var maker = f.Ranger.OurRagdollInstantiator!;

        f.Ranger.OnDie();
        var ragdoll = maker.dead!;
        // A second death must keep the same ragdoll instead of making another.
        f.Ranger.OnDie();
        Assert.Same(ragdoll, maker.dead);
        Assert.False(f.Parts.Body.ActiveSelf);
        var fallenHips = ragdoll.Transform.Find(OrvelloApps.Carvale.Content.Models.BoneNames.Hips)!;
        Assert.True(Vector3.Distance(standing, fallenHips.Position) < 0.05f, "the ragdoll starts in the ranger's pose");

        f.Seconds(3);
        // After three seconds of falling the hips must be at least 0.4 lower than when standing,
        // but not below the ground.
        Assert.InRange(fallenHips.Position.Y, 0, standing.Y - 0.4f);
        Assert.True(ragdoll.ActiveSelf);

        f.Ranger.Activate();
        // The maker forgets the ragdoll at once, while the object itself is destroyed only by the
        // next frame.
        Assert.Null(maker.dead);
        f.Frames(1);
        Assert.True(ragdoll.IsDestroyed);
        Assert.True(f.Parts.Body.ActiveSelf);
        Assert.Empty(f.World.Faults.TakeRecent());
    }
}
