using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;
using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The road on a phone with fingers alone: an option and the language, a purchase, a game walked and aimed with
/// two thumbs at once, the fire button's short and long press and the double tap, a pause, a death and home.
/// </summary>
public sealed class TouchPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-touch-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    /// <summary>A thumb drawn from one place to another over some frames, and held there.</summary>
    internal static void Drag(Driver driver, int finger, Vector2 from, Vector2 to, int frames = 4)
    {
        for (var i = 0; i <= frames; i++)
        {
            Ok(driver, $"touch {finger} {At(Vector2.Lerp(from, to, i / (float)frames))}");
            Ok(driver, "wait 1");
        }
    }

    [Fact]
    public void A_phone_plays_the_whole_road_by_touch_alone()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("android")!, 1) { SaveDir = saves });
        // The sensitivity a first start gives.
        foreach (var line in new[] { "pref HavePlayedBefore 5", "pref RuvivAmount 4", "pref ControlsSlider 0.5", "boot", "wait 20" }) Ok(driver, line);

        Tap(driver, "Options");
        Ok(driver, "wait 20");
        Tap(driver, "Invert vertical aim");
        Ok(driver, "expect MenuMainLoop.InvertYOn == true");
        Tap(driver, "Dropdown");
        Tap(driver, "Deutsch");
        Ok(driver, "expect LanguageChange.LanguageNo == 5");
        // The chosen expert scheme pressed again swaps its joystick for the aiming pad.
        Tap(driver, "Controls");
        Ok(driver, "wait 20");
        Tap(driver, "Expert");
        Ok(driver, "expect ShooterGameCamera.PadControls == true");
        Tap(driver, "Controls Back");
        Ok(driver, "wait 20");
        Tap(driver, "Options Back");
        Ok(driver, "wait 20");

        Tap(driver, "Gear");
        Ok(driver, "wait 10");
        for (var step = 0; step < 20 && Ok(driver, "get GameManager#0.SelectorManager.current.ShopNo") != $"{MainLoop.UnlimitedClipsItem}"; step++)
        {
            Tap(driver, "Gear Shop Next");
            Ok(driver, "wait 15");
        }
        Tap(driver, "Gear Shop Buy");
        Assert.Equal("2", Ok(driver, $"pref {MainLoop.ItemKeyOf(MainLoop.UnlimitedClipsItem)}"));
        Tap(driver, "Gear Shop Back");
        Ok(driver, "wait 20");

        Tap(driver, "Play");
        Ok(driver, "until MainLoop.InMenu == false within 120", "the game starts");
        Ok(driver, "wait 30");
        Ok(driver, "expect TouchControls.IsEnabled == true");

        // Two thumbs at once: the left walks on its stick, the right strokes the aiming pad and turns the view.
        Ok(driver, "expect TouchControls.RightPadObj == true");
        Ok(driver, "expect TouchControls.RightStickObj == false");
        var start = Vector(Ok(driver, "get AIHumanCharacterController.Ranger"));
        var turned = float.Parse(Ok(driver, "get ShooterGameCamera.angleH"), CultureInfo.InvariantCulture);
        Drag(driver, 1, new(0.15f, 0.75f), new(0.15f, 0.6f));
        Drag(driver, 2, new(0.7f, 0.68f), new(0.95f, 0.68f), frames: 12);
        Ok(driver, "wait 40");
        Assert.True(Vector3.Distance(start, Vector(Ok(driver, "get AIHumanCharacterController.Ranger"))) > 2, "the left thumb walks");
        Assert.True(float.Parse(Ok(driver, "get ShooterGameCamera.angleH"), CultureInfo.InvariantCulture) > turned + 10, "the right thumb turns the view");
        Ok(driver, "lift 1");
        Ok(driver, "lift 2");
        Ok(driver, "wait 2");
        Ok(driver, "expect ShooterGameCamera.LeftJoystick.X == 0");

        // The fire button: a long press puts the gun away and opens the item view, a double tap draws the gun again,
        // a press closes the view, and a short press fires on release.
        var fire = driver.World!.FindFirst<MainLoop>()!.FireButtonObj;
        TapOn(driver, fire, frames: 15);
        Ok(driver, "expect WeaponStateController.gunOn == false");
        Ok(driver, "expect AIHumanCharacterController.ItemsView == true");
        Ok(driver, "touch 3 0.7 0.5");
        Ok(driver, "lift 3");
        Ok(driver, "wait 2");
        Ok(driver, "touch 3 0.7 0.5");
        Ok(driver, "lift 3");
        Ok(driver, "wait 20");
        Ok(driver, "expect WeaponStateController.gunOn == true");
        TapOn(driver, fire);
        Ok(driver, "wait 2");
        Ok(driver, "expect AIHumanCharacterController.ItemsView == false");
        var bullets = int.Parse(Ok(driver, "get WeaponStateController.bullets"), System.Globalization.CultureInfo.InvariantCulture);
        TapOn(driver, fire);
        Ok(driver, "wait 2");
        Ok(driver, $"expect WeaponStateController.bullets == {bullets - 1}");

        // A thumb still walking when the pause comes, and lifted on the map, leaves the ranger standing after it.
        Drag(driver, 1, new(0.15f, 0.75f), new(0.15f, 0.6f));
        TapOn(driver, driver.World!.FindFirst<MainLoop>()!.PauseButtonObj);
        Ok(driver, "until PauseMessages.MapIsShowing == true within 60");
        Ok(driver, "lift 1");
        Ok(driver, "wait 20");
        Tap(driver, "Resume");
        Ok(driver, "until PauseMessages.MapIsShowing == false within 60");
        Ok(driver, "wait 3");
        Ok(driver, "expect ShooterGameCamera.LeftJoystick.Y == 0");

        Ok(driver, "call MainLoop.HealthMinus 500");
        Ok(driver, "until MainLoop.ContinueObj == true within 150");
        Tap(driver, "Back to camp");
        Ok(driver, "expect MainLoop.InMenu == true");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    /// <summary>
    /// The bar's and the vehicles' buttons by fingers alone: each owned item's button works on its tap, and a tap
    /// on one is neither a thumb on a stick nor half of a double tap that fires; at the wheel the display's menu
    /// button pauses and the get-out button gets the ranger out.
    /// </summary>
    [Fact]
    public void A_phone_works_every_owned_item_and_vehicle_button_by_taps()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("android")!, 1) { SaveDir = saves });
        foreach (var item in new[] { MainLoop.HorseItem, MainLoop.PistolCrossbowItem, MainLoop.JeepItem }) Ok(driver, $"pref {MainLoop.ItemKeyOf(item)} 2");
        foreach (var line in new[] { "pref HavePlayedBefore 5", "pref ControlsSlider 0.5", "boot", "wait 20" }) Ok(driver, line);
        Tap(driver, "Play");
        Ok(driver, "until MainLoop.InMenu == false within 120", "the game starts");
        Ok(driver, "wait 200");
        var world = driver.World!;
        var ranger = world.FindFirst<MainLoop>()!.OurHumanAI!;

        // Two quick taps on the whistle call the horse and fire nothing: a button's taps are no double tap.
        var bullets = Ok(driver, "get WeaponStateController.bullets");
        var whistle = world.FindFirst<AHorseCharacterController>()!.WhistleGUIObj!;
        TapOn(driver, whistle);
        TapOn(driver, whistle);
        Ok(driver, "expect AHorseCharacterController.HorseWhistled == true");
        Ok(driver, "wait 20");
        Assert.Equal(bullets, Ok(driver, "get WeaponStateController.bullets"));
        TapOn(driver, ranger.ItemPistolCrossbowObj!);
        Ok(driver, "expect WeaponStateController.PistolCrossbowOn == true");
        // The bow's button draws the bow; the gun's button in its place takes the gun back.
        TapOn(driver, ranger.ItemCompoundBowObj!);
        Ok(driver, "expect WeaponStateController.CompoundBowOn == true");
        TapOn(driver, ranger.ItemPistolCompoundObj!);
        Ok(driver, "expect WeaponStateController.CompoundBowOn == false");
        Ok(driver, "expect ShooterGameCamera.LeftJoystick.X == 0");

        Ok(driver, "call CarMain.JeepEnterSetup");
        Ok(driver, "until CarMain.CanJeepDrive == true within 120", "climbing in");
        TapOn(driver, world.FindFirst<MainLoop>()!.HomeButtonObj);
        Ok(driver, "until PauseMessages.MapIsShowing == true within 60");
        Ok(driver, "expect CarMain.JeepExit == false");
        // The scroll has finished unrolling before Resume takes a tap.
        Ok(driver, "wait 20");
        Tap(driver, "Resume");
        Ok(driver, "until PauseMessages.MapIsShowing == false within 60");
        Ok(driver, "expect CarMain.CanJeepDrive == true");
        TapOn(driver, world.FindFirst<CarMain>()!.WalkButtonGUIObj!);
        Ok(driver, "expect CarMain.JeepExit == true");
        Ok(driver, "until AIHumanCharacterController.HumanObj == true within 90", "getting out");
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
