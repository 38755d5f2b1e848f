using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The ranger's kit, the quests and camp building played by keys, clicks and the mouse; scripts only arrange where
/// creatures and the ranger stand and what the save holds.
/// </summary>
public sealed class KitPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-kit-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    Driver Start(string edition = "persk") => new(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 5, saves));

    static void Play(Driver driver, params string[] prefs)
    {
        Ok(driver, "pref ControlsSlider 0.5");
        foreach (var pref in prefs) Ok(driver, "pref " + pref);
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Ok(driver, "click Play");
        Ok(driver, "expect MainLoop.InMenu == false");
        // The creatures' first spawns may wait a few seconds for a point clear of the ranger, and the quest scroll closes.
        Ok(driver, "wait 230");
    }

    /// <summary>A live zebra, put on the ground a few metres ahead of the camera.</summary>
    static AICharacterController ZebraAhead(Driver driver, float metres)
    {
        var zebra = driver.World!.FindAll<AICharacterController>(includeHidden: false).First(c => c.AnimalOn && c.Object.Name.StartsWith("Zebra", StringComparison.Ordinal));
        var eye = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
        var forward = Vector3.Normalize(MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward"))));
        Assert.True(driver.World.Physics.Raycast(eye + forward * metres + Vector3.UnitY * 30, -Vector3.UnitY, out var ground, 80, LayerMask.Of(EnvironmentLayers.Ground)));
        zebra.Transform.Position = ground.Point;
        Ok(driver, "wait 2");
        return zebra;
    }

    static void LookAt(Driver driver, AICharacterController creature)
    {
        for (var look = 0; look < 60; look++)
        {
            var body = creature.Transform.Position + Vector3.UnitY * 1.15f;
            if (Vector3.Distance(Vector(Ok(driver, "get GunAimer.aimTarget")), body) < 0.6f) return;
            TurnTowards(driver, Vector3.Normalize(body - Vector(Ok(driver, "get ShooterGameCamera.Transform"))));
        }
    }

    /// <summary>
    /// Turns the view until the nocked arrow points at the creature's body, as an archer learns where the bow, held
    /// below and beside the eye, shoots.
    /// </summary>
    static void AimArrowAt(Driver driver, AICharacterController creature)
    {
        for (var look = 0; look < 60; look++)
        {
            var body = creature.Transform.Position + Vector3.UnitY * 1.15f;
            var nock = Vector(Ok(driver, "get AIHumanCharacterController.FPSArrowTransform"));
            var along = Vector3.Normalize(Vector(Ok(driver, "get AIHumanCharacterController.FPSArrowTransform.Forward")));
            var toBody = body - nock;
            var miss = Vector3.Distance(nock + along * Vector3.Dot(toBody, along), body);
            if (miss < 0.3f) return;
            var view = Vector3.Normalize(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward")));
            TurnTowards(driver, Vector3.Normalize(view + Vector3.Normalize(toBody) - along));
        }
    }

    [Fact]
    public void Each_weapon_and_gadget_works_from_its_key_on_a_live_creature()
    {
        using var driver = Start();
        Play(driver, "HavePlayedBefore 5", "ShopSQBought44 1", "ShopSQBought45 1", "ShopSQBought49 1", "ShopSQBought71 1",
            "CrossbowArrowsNo 6", "MediKitsNo 1", "CampLogsNo 2");

        // The bow: key 2 draws it, the left button looses arrows that fly into the zebra.
        var zebra = ZebraAhead(driver, 10);
        Ok(driver, "press 2");
        Ok(driver, "expect WeaponStateController.CompoundBowOn == true");
        // The camera settles at the eye before the first arrow.
        Ok(driver, "wait 20");
        for (var shot = 0; shot < 8 && zebra.AnimalHitCount == 0; shot++)
        {
            // The zebra is held where it stands: the test is of the bow, not of a chase.
            zebra.AnimalPause = true;
            AimArrowAt(driver, zebra);
            Ok(driver, "press mouse.left");
            Ok(driver, "wait 25");
        }
        zebra.AnimalPause = false;
        Assert.True(zebra.AnimalHitCount > 0 || zebra.AnimalDying, "no arrow struck the zebra");

        // The crossbow: key 3, a first press draws it, the next bolt bursts by a creature.
        var struck = ZebraAhead(driver, 12);
        var hits = struck.AnimalHitCount;
        Ok(driver, "press 3");
        Ok(driver, "wait 20");
        for (var shot = 0; shot < 4 && struck.AnimalHitCount == hits && !struck.AnimalDying; shot++)
        {
            LookAt(driver, struck);
            Ok(driver, "press mouse.left");
            Ok(driver, "wait 30");
        }
        Assert.True(struck.AnimalHitCount > hits || struck.AnimalDying, "no bolt burst by the zebra");
        Ok(driver, "press 1");
        Ok(driver, "wait 20");

        // Q opens the item view; 7 throws a mine, which every creature is told of; 9 the canister, from which they flee.
        var watcher = ZebraAhead(driver, 15);
        Ok(driver, "press Q");
        Ok(driver, "expect AIHumanCharacterController.ItemsView == true");
        Ok(driver, "press 7");
        Ok(driver, "wait 30");
        Assert.True(watcher.ProxMineActive[1]);
        Ok(driver, "press Q");
        Ok(driver, "press 9");
        Assert.True(watcher.GasCanisterOn);
        Ok(driver, "wait 30");
        Ok(driver, "expect AIHumanCharacterController.EnterCounterObj == true");

        // 8 uses a medikit from the item view.
        Ok(driver, "press Q");
        Ok(driver, "press 8");
        Ok(driver, "expect MainLoop.HealthBarNo == 100");
        Ok(driver, "expect AIHumanCharacterController.MediKitsNo == 0");

        // After dusk 5 lights a fire, whose burn shows only once it is lit, and feeds it; 0 puts the goggles on.
        Ok(driver, "set DayNight._timeInSeconds 72000");
        Ok(driver, "wait 15");
        Ok(driver, "expect AIHumanCharacterController.AddFireButtonObj == true");
        Assert.DoesNotContain("\"20%\"", Ok(driver, "labels"));
        Ok(driver, "press 5");
        Ok(driver, "wait 2");
        Assert.Contains("\"20%\"", Ok(driver, "labels"));
        Ok(driver, "press 5");
        Ok(driver, "wait 2");
        Ok(driver, "expect AIHumanCharacterController.LogsOnFire == 2");
        Ok(driver, "expect AIHumanCharacterController.CampFireObj == true");
        Ok(driver, "press 0");
        Ok(driver, "expect AIHumanCharacterController.NightVisonOn == true");
        Ok(driver, "expect AIHumanCharacterController.NightVisionEffect.IsEnabled == true");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    [Fact]
    public void A_quest_killed_out_by_mouse_asks_for_a_scroll_and_the_scroll_picked_up_starts_the_next_quest()
    {
        using var driver = Start();
        Play(driver, "HavePlayedBefore 5");
        var zebra = ZebraAhead(driver, 12);
        Ok(driver, $"set Quest.AnimalQuestNo {zebra.AnimalQuestNo}");
        Ok(driver, "set Quest.AnimalQuestKillNo 1");
        for (var shot = 0; shot < 20 && !zebra.AnimalDying && !zebra.AnimalDead; shot++)
        {
            LookAt(driver, zebra);
            Ok(driver, "press mouse.left");
            Ok(driver, "wait 6");
        }
        Ok(driver, "expect Quest.AnimalQuestDone == true");
        Ok(driver, "until Quest.AnimalQuestShowing == true within 40");
        Assert.Equal("Quest : Find", Ok(driver, "get Quest.AnimalQuestTitleLabel.Text"));

        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        var scroll = Array.IndexOf(ranger.PickUpQuestScrollActive, true);
        Assert.True(scroll >= 0, "no quest scroll was laid out");
        ranger.Ranger.Position = ranger.QuestScrollTrans[scroll].Position + new Vector3(0.4f, 0.2f, 0);
        Ok(driver, "wait 3");
        Ok(driver, "expect Quest.AnimalQuestDone == false");
        Assert.Equal("Quest : Kill", Ok(driver, "get Quest.AnimalQuestTitleLabel.Text"));
        Assert.DoesNotContain(true, ranger.PickUpQuestScrollActive);
    }

    [Fact]
    public void A_building_paid_for_by_key_stands_when_the_game_is_started_again_after_its_time()
    {
        Vector3 site;
        using (var driver = Start())
        {
            Ok(driver, "clock 20260704093000");
            Play(driver, "HavePlayedBefore 5", "ShopSQBought37 1", "XPBarNoAmount 80", "XPBarFloatNo 80.0");
            site = Vector(Ok(driver, "get Quest.BuildTransform[0]"));
            Ok(driver, "expect Quest.BuildItemOn[0] == false");
            Ok(driver, "expect Quest.BuildItemOff[0] == true");
            Ok(driver, "expect Quest.BuildIPickAxeObj[0] == true");
            Ok(driver, $"set AIHumanCharacterController.Ranger {site.X + 2} {site.Y} {site.Z + 1}");
            Ok(driver, "until Quest.QuestActive == true within 30");
            Ok(driver, "wait 20");
            Ok(driver, "press Enter");
            Ok(driver, "expect Quest.Quest_Build_In_Porgress[0] == true");
            Ok(driver, "until MainLoop.XPBarNo == 70 within 90");
        }

        using var again = Start();
        Ok(again, "clock 20260704100100");
        Play(again);
        Ok(again, "expect Quest.Quest_Build_Built[0] == true");
        Ok(again, "expect Quest.BuildItemOn[0] == true");
        Ok(again, "expect Quest.BuildItemOff[0] == false");
        Ok(again, "expect Quest.BuildIPickAxeObj[0] == false");
        Assert.Equal(site, Vector(Ok(again, "get Quest.BuildTransform[0]")));
    }
}
