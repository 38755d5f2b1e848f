/*
 * Checks the pistol's magazine, spare clips, holster and crossbow, and how the body turns to
 * follow the aim. The tests set ammunition on the weapon, fire, and let game time pass so that
 * fire and reload clips can finish. Settle before a shot matters, because a clip still playing
 * would affect the next action. Shots are counted through the sounds that the audio has started.
 */
namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class WeaponStateTests
{
    /// <summary>Lets the fire or reload clip that is playing run out.</summary>
    static void Settle(RangerFixture f) => f.Seconds(1.5f);

    /// <summary>
    /// Taking the started sounds also clears them, so the count covers only the time since the last
    /// take. Tests throw away one result first to drop earlier sounds.
    /// </summary>
    static int ShotsHeard(RangerFixture f) => f.World.Audio.TakeStarted().Count(n => n.Contains("PistolShot"));

    [Fact]
    public void The_last_bullet_uses_the_last_spare_clip_and_then_the_pistol_is_silent()
    {
        var f = new RangerFixture();
        var w = f.Weapons;
        Settle(f);
        w.bullets = 1;
        w.GunClipsNo = 1;
        f.World.Audio.TakeStarted();

        w.Fire();
        // Emptying the magazine uses up the last clip without refilling it: both counts are 0 at
        // once, are stored, and stay so after the wait.
        Assert.Equal(0, w.bullets);
        Assert.Equal(0, w.GunClipsNo);
        Assert.Equal(0, f.Store.GetInt("GunClipsNo"));
        Assert.Equal(0, f.Store.GetInt("bullets"));
        Settle(f);
        Assert.Equal(0, w.bullets);

        w.Fire();
        Settle(f);
        // Two calls to Fire give one sound, because the second finds no bullets.
        Assert.Equal(1, ShotsHeard(f));
    }

    [Fact]
    public void An_emptied_magazine_reloads_from_a_spare_clip_with_its_sound_and_unlimited_clips_never_run_out()
    {
        var f = new RangerFixture();
        var w = f.Weapons;
        Settle(f);
        w.GunClipsNo = 2;
        for (var shot = 0; shot < 7; shot++)
        {
            w.Fire();
            f.Seconds(0.4f);
        }
        // The seventh shot empties the magazine and starts the reload. After 0.4 s the clip is
        // spent and the bullets are back at 7, though the reload is still playing.
        Assert.Equal(1, w.GunClipsNo);
        Assert.Equal(7, w.bullets);
        Assert.True(w.inReload);
        Assert.Contains(f.World.Audio.TakeStarted(), n => n.Contains("PistolReload"));

        Settle(f);
        w.UnlimitedClips = true;
        w.GunClipsNo = 1;
        for (var shot = 0; shot < 14; shot++)
        {
            w.Fire();
            // Shots 6 and 13, counted from zero, empty a magazine, so the longer wait there lets
            // the reload end before the next shot.
            f.Seconds(shot % 7 == 6 ? 1.5f : 0.4f);
        }
        Assert.Equal(1, w.GunClipsNo);
        Assert.Equal(7, w.bullets);
    }

    [Fact]
    public void Fire_while_holstered_only_draws_but_restarts_the_holster_timer()
    {
        var f = new RangerFixture();
        var w = f.Weapons;
        Settle(f);
        w.HolsterGun();
        Settle(f);
        Assert.False(w.gunOn);
        f.World.Audio.TakeStarted();

        w.Fire();
        Assert.True(w.gunOn);
        Assert.Equal(7, w.bullets);
        // The call fires no bullet but still counts as the latest shot, which keeps the gun from
        // being holstered again straight away.
        Assert.Equal((float)f.World.Time.Time, w.lastFireTime, 3);
        Settle(f);
        Assert.Equal(0, ShotsHeard(f));
    }

    [Fact]
    public void A_crossbow_bolt_empties_the_magazine_and_the_reload_after_it_uses_no_clip()
    {
        var f = new RangerFixture();
        var w = f.Weapons;
        Settle(f);
        w.PistolCrossbowOn = true;
        w.GunClipsNo = 2;
        f.Store.SetInt("CrossbowArrowsNo", 3);

        w.CrossbowFire();
        Assert.Equal(2, f.Store.GetInt("CrossbowArrowsNo"));
        // The bolt takes one arrow from the store and empties the pistol's magazine. The reload
        // then brings back 7 bullets while both clips remain.
        Assert.Equal(0, w.bullets);
        Settle(f);
        Assert.Equal(7, w.bullets);
        Assert.Equal(2, w.GunClipsNo);
    }

    [Fact]
    public void Walking_with_a_drawn_gun_for_two_seconds_without_a_shot_holsters_and_runs_faster()
    {
        var f = new RangerFixture();
        var w = f.Weapons;
        Settle(f);
        w.Fire();
        f.Devices.SetKey(Key.W, true);
        // The checks at 1.5 s and 3 s lie on either side of the two-second limit, and the extra
        // 0.6 s lets the higher speed take over.
        f.Seconds(1.5f);
        Assert.True(w.gunOn);
        f.Seconds(1.5f);
        Assert.False(w.gunOn);
        f.Seconds(0.6f);
        Assert.Equal(w.maxSpeedWithoutGun, f.Parts.Motor.maxForwardSpeed);
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void A_standing_ranger_keeps_his_body_until_the_aim_strays_past_fifty_degrees(float degrees, bool turns)
    {
        var f = new RangerFixture();
        Settle(f);
        var body = f.Parts.Body.Transform;
        var aim = Vector3.Transform(Vector3.UnitZ * 10, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(degrees)));
        // Hold the aim still: the camera would otherwise move it every frame.
        f.Parts.CameraRig.IsEnabled = false;
        f.Parts.AimTarget.Position = body.Position + aim + Vector3.UnitY * 1.5f;
        // Marking a shot as fired now keeps the holster timer from running out during the ten
        // frames.
        f.Weapons.lastFireTime = (float)f.World.Time.Time;
        f.Frames(10);
        var turned = MathX.Angle(Vector3.UnitZ, MathX.Flat(body.Forward));
        // The body starts along +z, so more than 1 degree away from it counts as having turned.
        Assert.Equal(turns, turned > 1);
    }
}
