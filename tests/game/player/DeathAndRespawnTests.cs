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
        f.Ranger.OnDie();
        Assert.True(f.Ranger.RangerDead);
        Assert.True(f.State.RangerDead);
        Assert.Equal(new Vector3(0, 0.4f, -2.2f), f.Parts.CameraRig.camOffset);

        f.World.Audio.TakeStarted();
        f.World.Application.CursorLocked = true;
        f.Devices.SetMouseButton(MouseButton.Left, true);
        f.Frames(2);
        f.Devices.SetMouseButton(MouseButton.Left, false);
        Assert.DoesNotContain(f.World.Audio.TakeStarted(), n => n.Contains("PistolShot"));
        Assert.Equal(7, f.Weapons.bullets);

        f.Ranger.Activate();
        Assert.False(f.Ranger.RangerDead);
        Assert.False(f.State.RangerDead);
        Assert.True(f.State.GamePaused);
        Assert.True(f.Ranger.RangerReady && f.Ranger.RangerCanRun && f.Ranger.RangerAbleToEnter);
        Assert.InRange(f.Ranger.SpawnNo, 1, SceneController.MainMapSpawnPoints - 1);
        Assert.True(f.State.SpawnOccupied[f.Ranger.SpawnNo]);
        Assert.Equal(1, f.State.SpawnOccupied.Count(o => o));
        Assert.Equal(f.State.HumanSpawnTransform[f.Ranger.SpawnNo].Position, f.Parts.Body.Transform.Position);
        Assert.True(f.Weapons.gunOn);
        Assert.True(f.Parts.Body.ActiveSelf);
    }

    [Fact]
    public void A_live_ranger_fires_with_the_left_button()
    {
        var f = new RangerFixture();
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
            var f = new RangerFixture(seed, edition: m => { m.SevrinGame = false; m.MorvidGame = true; });
            Assert.InRange(f.Ranger.SpawnNo, 134, 151);
        }
    }
}
