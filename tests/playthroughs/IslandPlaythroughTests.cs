/*
 * Plays three scenes on the island: the walk up to the waterfall with the pistol drawn and put
 * away, a reward hurled at the ground, and a shot into the grass. Each test boots its own game as
 * a returning player, sends text commands through Ok and checks the outcome on the world's
 * objects. Setup that keys cannot reach, such as the ranger's starting place or the reward's
 * speed, is written directly. The two dust tests check both that the dust appears and that it goes
 * again.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;
using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The island's own life in the real game: the waterfall's spray near the ranger, and how he holds his pistol.</summary>
public sealed class IslandPlaythroughTests
{
    [Fact]
    public void Walking_up_to_the_waterfall_shows_its_spray_and_a_drawn_pistol_is_held_in_both_hands_until_walking_on_puts_it_away()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 3));
        foreach (var line in (string[])[.. ReturningPlayer, "boot", "wait 10", "click Play", "wait 60"])
            Ok(driver, line);
        var world = driver.World!;
        var body = world.FindFirst<MainLoop>()!.OurHumanAI!.HumanTransform;
        // Hidden objects are included because the spray starts inactive, as asserted below.
        var spray = world.FindAll<ParticleSystem>(includeHidden: true).First(p => p.Object.Name == IslandScene.WaterfallSplashName).Object;
        var foot = spray.Transform.Parent!.Position;
        Assert.False(spray.ActiveSelf);

        // On the bank below the fall, a little farther off than the spray shows, facing it.
        var terrain = world.FindFirst<IslandData>()!.Island.Terrain;
        var (at, downstream) = Polyline.At(terrain.Plan.River, terrain.Plan.Waterfall + 48);
        // Swapping the parts and negating one turns the river's direction by a quarter: downstream
        // (0, 1) gives (-1, 0), then scaled to one and a half river widths. Of the two sides, the
        // higher ground is taken.
        var across = new Vector2(-downstream.Y, downstream.X) * terrain.Plan.RiverWidth * 1.5f;
        var bank = new[] { at + across, at - across }.MaxBy(p => terrain.HeightAt(p.X, p.Y));
        var start = new Vector3(bank.X, terrain.HeightAt(bank.X, bank.Y) + 0.5f, bank.Y);
        // Guards the setup: nearer, the spray could show before he walks; much farther, the 300
        // frames allowed below might not be enough.
        Assert.InRange(Vector3.Distance(start, foot), DraskWaterFallMovement.SplashDistance + 1, DraskWaterFallMovement.SplashDistance + 15);
        Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {start.X} {start.Y} {start.Z}"));
        Ok(driver, "wait 10");
        for (var i = 0; i < 40; i++)
        {
            // One call may not bring the view all the way round, so the turn is repeated, with the
            // direction worked out afresh each time. Flattening it keeps his gaze level.
            TurnTowards(driver, Vector3.Normalize(MathX.Flat(foot - body.Position)), "facing the fall");
            Ok(driver, "wait 1");
        }
        Ok(driver, "hold W");
        Ok(driver, $"until {nameof(DraskWaterFallMovement)}.WaterFallSplashing == true within 300", "walking up to the fall");
        Ok(driver, "release W");
        Assert.True(spray.GetComponent<ParticleSystem>()!.IsPlaying);

        // Walking on without a shot put the pistol away: both hands hang.
        var right = body.FindDeep(BoneNames.Hand("R"))!;
        var left = body.FindDeep(BoneNames.Hand("L"))!;
        // Reads both bones afresh at each call. Away means over 0.3 m and drawn means under 0.12
        // m, so a hand stuck halfway fails both.
        float Apart() => Vector3.Distance(left.Position, right.Position);
        void Holstered()
        {
            Ok(driver, "wait 30");
            // The flag and the pose are checked separately: a pistol marked as away while the left
            // hand still grips it fails.
            Ok(driver, "expect WeaponStateController.gunOn == false");
            Assert.True(Apart() > 0.3f, $"the left hand hangs free while the pistol is away, not {Apart():0.00} m from the right");
        }
        Holstered();
        // A click draws it: the left hand takes hold beside the right one at the grip.
        Ok(driver, "press mouse.left");
        Ok(driver, "wait 30");
        Ok(driver, "expect WeaponStateController.gunOn == true");
        Assert.True(Apart() < 0.12f, $"both hands on the pistol, not {Apart():0.00} m apart");
        // Walking back a few seconds puts it away again, and the left hand lets go.
        Ok(driver, "hold S");
        Ok(driver, "until WeaponStateController.gunOn == false within 150");
        Ok(driver, "release S");
        Holstered();
    }

    [Fact]
    public void A_supply_reward_thrown_hard_at_the_ground_stops_on_it_and_raises_dust_that_clears_again()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 4));
        foreach (var line in (string[])[.. ReturningPlayer, "boot", "wait 10", "click Play", "wait 30"])
            Ok(driver, line);
        var world = driver.World!;
        var main = world.FindFirst<MainLoop>()!;
        var terrain = world.FindFirst<IslandData>()!.Island.Terrain;
        // The objects present before the fall, hidden ones too, so that only dust raised by this
        // landing counts below.
        var dust = world.FindAll<DisableObJectAfterTime>(includeHidden: true).Select(d => d.Object).ToHashSet();
        // Beside the ranger, falling faster than the reward's own depth in one physics step.
        var reward = main.ParachuteRewardsObj[0]!;
        var body = main.ParachuteRewardsRigidBody[0]!;
        var at = main.OurHumanAI!.HumanTransform.Position + new Vector3(3, 0, 3);
        var ground = terrain.HeightAt(at.X, at.Z);
        reward.SetActive(true);
        body.Transform.Position = at with { Y = ground + 1.5f };
        // At 40 m/s the 1.5 m to the ground are covered in under 0.04 s.
        body.Velocity = new Vector3(0, -40, 0);
        Ok(driver, "wait 20");
        Assert.True(reward.Transform.Position.Y > ground - 0.1f, $"the reward lies on the ground, not {ground - reward.Transform.Position.Y:0.00} m under it");
        // ToArray fixes the set now. Left as a query, it would run again after the wait, find no
        // active puffs, and the last check would pass on nothing.
        var puffs = world.FindAll<DisableObJectAfterTime>(includeHidden: false).Where(d => !dust.Contains(d.Object)).ToArray();
        // Needed before Assert.All, which passes on an empty collection.
        Assert.NotEmpty(puffs);
        Assert.All(puffs, p => Assert.True(Vector3.Distance(p.Transform.Position, reward.Transform.Position) < 1.5f));
        Ok(driver, "wait 70");
        Assert.All(puffs, p => Assert.False(p.Object.ActiveSelf));
    }

    [Fact]
    public void A_shot_into_the_ground_throws_up_dust_with_a_thud_that_clears_again()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 4));
        foreach (var line in (string[])[.. ReturningPlayer, "boot", "wait 10", "click Play", "wait 30"])
            Ok(driver, line);
        var world = driver.World!;
        var island = world.FindFirst<IslandData>()!.Object;
        // A dust object that is kept but switched off counts as gone.
        static bool IsDust(Transform t) => t.Object.Name == ShotDust.Name && t.Object.ActiveSelf;

        // The player looks down at the grass before his feet and fires.
        var body = world.FindFirst<MainLoop>()!.OurHumanAI!.HumanTransform;
        for (var i = 0; i < 30; i++)
        {
            // Four parts forward to three down, about 37 degrees below level. The body's forward
            // is read again on each pass, since turning may change it.
            TurnTowards(driver, Vector3.Normalize(body.Forward * 4 - Vector3.UnitY * 3), "looking at the ground ahead");
            Ok(driver, "wait 1");
        }
        Ok(driver, "sounds");
        Ok(driver, "press mouse.left");
        Assert.Contains(ShotDust.SoundName, Ok(driver, "sounds"));
        var dust = island.Transform.Children.Where(IsDust).ToArray();
        // Fails on none and on two alike: one shot throws up exactly one puff.
        var thrown = Assert.Single(dust);
        Assert.InRange(Vector3.Distance(thrown.Position, body.Position), 1, 12);
        Ok(driver, "wait 60");
        // Looks through the live children again, so dust that was removed and dust that was
        // switched off both count as cleared.
        Assert.DoesNotContain(island.Transform.Children, IsDust);
    }
}
