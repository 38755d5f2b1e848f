using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;
using OrvelloApps.Carvale.Desktop;
using OrvelloApps.Carvale.Tests.Rooms;
using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The whole road on a television, with the controller or the remote alone: an option and the language changed,
/// an item bought, a game played with a change of weapon, a pause with the options over it, a death and the
/// way back to the menu.
/// </summary>
[LongRunning]
public sealed class PadPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-pad-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    /// <summary>The presses a player has: a controller's, or the Fire TV remote's arrows, select and back.</summary>
    sealed record Hand(string Up, string Down, string Left, string Right, string Select, string Back);

    static readonly Hand Controller = new("pad.up", "pad.down", "pad.left", "pad.right", "pad.south", "pad.east");
    const int German = 5;

    static readonly Hand Remote = new("Up", "Down", "Left", "Right", "pad.south", "Escape");

    [Theory]
    [InlineData("android-tv", false)]
    [InlineData("fire-tv", true)]
    [InlineData("apple-tv", true)]
    public void A_television_plays_the_whole_road_without_a_pointer(string platform, bool remote)
    {
        var hand = remote ? Remote : Controller;
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find(platform)!, 1) { SaveDir = saves });
        void P(string input, string context) => PadStep(driver, input, context);
        foreach (var line in new[] { "pref HavePlayedBefore 5", "pref RuvivAmount 5", "boot", "wait 20" }) Ok(driver, line);
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        Ok(driver, "expect TVControls.SelectionNo == 0");
        // Down the guide to a button. The online button between Play and the tutorial takes the focus only once the
        // check of the connection has found the game online, which a busy machine may take a while to do.
        void DownTo(int code, string context)
        {
            for (var step = 0; step < 4 && Ok(driver, "get TVControls.SelectionNo") != $"{code}"; step++) P(hand.Down, context);
            Ok(driver, $"expect TVControls.SelectionNo == {code}", context);
        }

        // The menu's own language list, under the upgrades button: down turns it to German, "A" goes back to Play.
        P(hand.Right, "to the upgrades");
        P(hand.Down, "to the language list");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.Language}");
        for (var i = 0; i < German; i++) P(hand.Down, "down the languages");
        Ok(driver, $"expect LanguageChange.LanguageNo == {German}");
        Assert.Contains("Spielen", Ok(driver, "labels"));
        for (var i = 0; i < German; i++) P(hand.Up, "back up the languages");
        Ok(driver, "expect LanguageChange.LanguageNo == 0");
        P(hand.Select, "back to Play");
        Ok(driver, "expect TVControls.SelectionNo == 0");

        // Options: Play, Play online, Tutorial, Options down the guide. The list opens on Controls, whose page
        // inverts the aim; the press that opens a page does not also press its first entry.
        DownTo(TVControls.Options, "to the options");
        P(hand.Select, "open the options");
        Ok(driver, "expect TVControls.TVAllOptionScreen == true");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.ControlsButton}");
        P(hand.Select, "open the controls");
        Ok(driver, "expect TVControls.TVOptionControlsScreen == true");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.Sensitivity}");
        P(hand.Down, "to the inverted aim");
        P(hand.Select, "invert the aim");
        Ok(driver, "expect MenuMainLoop.InvertYOn == true");
        P(hand.Back, "back to the options list");
        Ok(driver, "expect TVControls.TVAllOptionScreen == true");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.ControlsButton}");

        // The graphics page: down from the music volume past the detail to the lowest settings, which "A" switches on.
        P(hand.Down, "to the graphics");
        P(hand.Select, "open the graphics");
        Ok(driver, "expect TVControls.TVOptionGfxScreen == true");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.MusicVolume}");
        P(hand.Down, "to the detail");
        P(hand.Down, "to the lowest settings");
        P(hand.Select, "lowest settings");
        Ok(driver, "expect MenuMainLoop.LowestSettings == true");
        P(hand.Back, "back to the options list");
        Ok(driver, "expect TVControls.TVAllOptionScreen == true");
        P(hand.Back, "back to the menu");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControls.SelectionNo == 0");

        // The gear shop: its right arrow steps the carousel to the gun clips, which the balance buys.
        DownTo(TVControls.Animals, "to the creatures");
        P(hand.Right, "to the gear");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.Items}");
        P(hand.Select, "open the gear shop");
        Ok(driver, "wait 10");
        Ok(driver, "expect TVControls.TVItemsScreen == true");
        P(hand.Right, "to the right arrow");
        for (var step = 0; step < 20 && Ok(driver, "get GameManager#0.SelectorManager.current.ShopNo") != $"{MainLoop.UnlimitedClipsItem}"; step++)
            P(hand.Right, "step the carousel");
        P(hand.Down, "to the purchase");
        P(hand.Select, "buy");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.AnimalsPurchase + TVControls.ItemsOffset}");
        Assert.Equal("2", Ok(driver, $"pref {MainLoop.ItemKeyOf(MainLoop.UnlimitedClipsItem)}"));
        Assert.Equal("2", Ok(driver, "pref RuvivAmount"));
        P(hand.Back, "leave the shop");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControls.TVMenuScreen == true");

        // The upgrades grid, right of Play: along the strip to the pick-axe, which the rest of the balance buys.
        P(hand.Right, "to the upgrades");
        P(hand.Select, "open the upgrades");
        Ok(driver, "expect TVControls.TVUpgradeScreen == true");
        for (var step = 0; step < 20 && Ok(driver, "get TVControls.UpgradeItemNo") != $"{MainLoop.PickAxeItem}"; step++)
            P(hand.Right, "along the strip");
        P(hand.Select, "buy the pick-axe");
        Assert.Equal("2", Ok(driver, $"pref {MainLoop.ItemKeyOf(MainLoop.PickAxeItem)}"));
        Assert.Equal("1", Ok(driver, "pref RuvivAmount"));
        P(hand.Back, "leave the upgrades");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        Ok(driver, "expect TVControls.SelectionNo == 0");

        // Play: the press that came back to Play does not start a game; the next one does.
        P(hand.Select, "play");
        Ok(driver, "until MainLoop.InMenu == false within 120", "the game starts");
        Ok(driver, "expect TVControls.IsEnabled == false");
        Ok(driver, "expect TVControlsGame.TVGameScreen == true");
        Ok(driver, "expect WeaponStateController.UnlimitedClips == true");
        var start = Vector(Ok(driver, "get AIHumanCharacterController.Ranger"));
        Ok(driver, "axis pad.leftY 1");
        Ok(driver, "wait 45");
        Ok(driver, "axis pad.leftY 0");
        Assert.True(Vector3.Distance(start, Vector(Ok(driver, "get AIHumanCharacterController.Ranger"))) > 2, "the stick walks the ranger");
        // With nothing else owned the shoulders keep to the bar's first slot, whose "Y" draws the bow.
        Ok(driver, "press pad.leftShoulder");
        Ok(driver, "expect TVControlsGame.SelectionNo == 0");
        Ok(driver, "press pad.north");
        Ok(driver, "expect WeaponStateController.CompoundBowOn == true");

        // The pause screen opens on Home; the options over it come back to Resume.
        P(hand.Back, "pause");
        Ok(driver, "until PauseMessages.MapIsShowing == true within 60");
        Ok(driver, $"expect TVControlsGame.SelectionNo == {TVControlsGame.Home}");
        P(hand.Down, "to the options");
        P(hand.Select, "open the options over the game");
        Ok(driver, "expect TVControls.TVAllOptionScreen == true");
        P(hand.Back, "close the options");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControlsGame.TVPauseScreen == true");
        Ok(driver, $"expect TVControlsGame.SelectionNo == {TVControlsGame.Resume}");
        P(hand.Select, "resume");
        Ok(driver, "until PauseMessages.MapIsShowing == false within 60");
        Ok(driver, "expect TVControlsGame.TVGameScreen == true");

        // A death's dialog takes the focus; its press goes home, with Play focused and waiting for the press to end.
        Ok(driver, "call MainLoop.HealthMinus 500");
        Ok(driver, "until MainLoop.ContinueObj == true within 150");
        Ok(driver, "expect TVControlsGame.TVDieNoOfferScreen == true");
        // The delay of the last handled press runs down only while a screen samples, as the dialog now does.
        Ok(driver, $"wait {PadNavigator.RepeatFrames}");
        P(hand.Select, "back to the menu");
        Ok(driver, "expect MainLoop.InMenu == true");
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        Ok(driver, "expect TVControls.SelectionNo == 0");
        Ok(driver, "expect TVControlsGame.IsEnabled == false");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    /// <summary>
    /// The kit by the controller alone: the shoulders walk every owned slot of the bar, "Y" draws the bow and lays a
    /// mine from the item view, the pause screen's tracker is reached and switched, and the jeep takes the bar's
    /// focus while it is driven and gives it back when "A" gets the ranger out.
    /// </summary>
    [Fact]
    public void A_controller_works_every_owned_item_the_tracker_and_the_jeep()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("android-tv")!, 1) { SaveDir = saves });
        void P(string input, string context) => PadStep(driver, input, context);
        int[] owned = [MainLoop.HorseItem, MainLoop.MinesItem, MainLoop.PistolCrossbowItem, MainLoop.TrackerItem, MainLoop.JeepItem];
        foreach (var item in owned) Ok(driver, $"pref {MainLoop.ItemKeyOf(item)} 2");
        foreach (var line in new[] { "pref HavePlayedBefore 5", "boot", "wait 20" }) Ok(driver, line);
        P("pad.south", "play");
        Ok(driver, "until MainLoop.InMenu == false within 120", "the game starts");
        Ok(driver, "wait 200");

        // Bow, crossbow and the horse's whistle in the first group, in that order.
        Ok(driver, "expect TVControlsGame.TVGameScreen == true");
        Assert.Equal("0 2", $"{Ok(driver, "get TVControlsGame.SelectionNo")} {Ok(driver, "get TVControlsGame.FirstMaxNo")}");
        string Shoulder(string side)
        {
            Ok(driver, $"press pad.{side}Shoulder");
            return Ok(driver, "get TVControlsGame.SelectionNo");
        }
        Assert.Equal(["1", "2", "2", "1", "0", "0"], new[] { "left", "left", "left", "right", "right", "right" }.Select(Shoulder));

        // "Y" on the first slot draws the bow; the slot then shows the gun, and "Y" takes the gun back.
        Ok(driver, "press pad.north");
        Ok(driver, "expect WeaponStateController.CompoundBowOn == true");
        Ok(driver, "expect AIHumanCharacterController.ItemPistolCompoundObj == true");
        Ok(driver, "press pad.north");
        Ok(driver, "expect WeaponStateController.CompoundBowOn == false");
        Ok(driver, "expect TVControlsGame.SelectionNo == 0");

        // "X" opens the item view on the medikits; down to the mines, and "Y" lays one.
        Ok(driver, "press pad.west");
        Ok(driver, "expect AIHumanCharacterController.ItemsView == true");
        Ok(driver, $"expect TVControlsGame.SelectionNo == {TVControlsGame.MediKitsSlot}");
        Assert.Equal($"{TVControlsGame.MinesSlot}", Shoulder("right"));
        var mines = int.Parse(Ok(driver, $"pref {MainLoop.MinesKey}"), System.Globalization.CultureInfo.InvariantCulture);
        Ok(driver, "press pad.north");
        Assert.Equal($"{mines - 1}", Ok(driver, $"pref {MainLoop.MinesKey}"));
        Ok(driver, "expect AIHumanCharacterController.ItemsView == false");
        Ok(driver, "expect TVControlsGame.SelectionNo == 0");

        // The pause screen: right from Home to the tracker, which "A" switches on with the pause screen kept.
        P("pad.east", "pause");
        Ok(driver, "until PauseMessages.MapIsShowing == true within 60");
        P("pad.right", "to the tracker");
        Ok(driver, $"expect TVControlsGame.SelectionNo == {TVControlsGame.Tracker}");
        P("pad.south", "switch the tracker on");
        Ok(driver, "expect MainLoop.StarBurstTrackerOn == true");
        Ok(driver, "expect TVControlsGame.TVPauseScreen == true");
        P("pad.left", "back to Resume");
        P("pad.south", "resume");
        Ok(driver, "until PauseMessages.MapIsShowing == false within 60");

        // At the wheel the bar has no focus, so "Y" and "A" are the jeep's: "Y" raises the rifle and lays it down
        // again without drawing the bow, and "A" gets the ranger out, and the bar has the focus again.
        Ok(driver, "call CarMain.JeepEnterSetup");
        Ok(driver, "until CarMain.CanJeepDrive == true within 120", "climbing in");
        Ok(driver, "expect TVControlsGame.TVGameScreen == false");
        Ok(driver, "press pad.north");
        Ok(driver, "expect CarMain.JeepPickRiffle == true");
        Ok(driver, "expect WeaponStateController.CompoundBowOn == false");
        Ok(driver, "until ShooterGameCamera.InJeepRifleCam == true within 90", "raising the rifle");
        Ok(driver, "press pad.north");
        Ok(driver, "expect CarMain.JeepLayRiffle == true");
        Ok(driver, "until CarMain.CanJeepDrive == true within 90", "laying the rifle down");
        Ok(driver, "press pad.south");
        Ok(driver, "expect CarMain.JeepExit == true");
        Ok(driver, "until AIHumanCharacterController.HumanObj == true within 90", "getting out");
        Ok(driver, "expect TVControlsGame.TVGameScreen == true");
        Ok(driver, "expect TVControlsGame.SelectionNo == 0");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    /// <summary>
    /// Online play by remote: the name screen's Done shows only once a name is typed, so the moves pass it by until
    /// then; Done opens the creature choice, whose play-as-me connects, and the connecting dialog takes "A" alone.
    /// </summary>
    [Fact]
    public void The_remote_names_the_player_chooses_a_creature_and_cancels_the_connection()
    {
        using var server = Rig.Server();
        // A slow line keeps the join on its way while the remote is tried on the connecting dialog.
        using var relay = new LossyRelay(server.Port, loss: 0, TimeSpan.FromMilliseconds(1500));
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("fire-tv")!, 1, Rooms: new RoomAddress("127.0.0.1", relay.Port)) { SaveDir = saves });
        var hand = Remote;
        void P(string input, string context) => PadStep(driver, input, context);
        string Focus() => Ok(driver, "get TVControls.SelectionNo");
        foreach (var line in new[] { "pref HavePlayedBefore 5", "boot", "wait 20" }) Ok(driver, line);
        Ok(driver, "until MenuMainLoop.MultiplayerButton.Interactable == true within 3000", "the online check");
        P(hand.Down, "to online play");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.Online}");
        P(hand.Select, "online play");
        Ok(driver, "expect TVControls.TVMultiplayerScreen == true");
        Ok(driver, "expect TVControls._inputField.IsEditing == true");

        // No name yet: Done is hidden, so down from the field and up from Back stay put, and right from Back is the field.
        var moves = new List<string>();
        foreach (var press in new[] { hand.Down, hand.Left, hand.Up, hand.Right })
        {
            P(press, "around the empty name screen");
            moves.Add(Focus());
        }
        Assert.Equal(["710", "701", "701", "710"], moves);

        Ok(driver, "type Kestrel");
        Ok(driver, "wait 2");
        moves.Clear();
        foreach (var press in new[] { hand.Down, hand.Down, hand.Right, hand.Up, hand.Left, hand.Up })
        {
            P(press, "around the named screen");
            moves.Add(Focus());
        }
        Assert.Equal(["711", "701", "711", "710", "701", "711"], moves);
        Assert.Equal("Kestrel", Ok(driver, $"pref {OrvelloApps.Carvale.Online.OurPlayerNameInputField.PlayerNameKey}"));

        // Done: the creature carousel as the choice of whom to play, its play-as-me in the purchase's place.
        P(hand.Select, "done");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControls.TVAnimalsScreen == true");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.AnimalsBack}");
        P(hand.Down, "to the left arrow");
        P(hand.Down, "to play as this creature");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.AnimalsPurchase}");
        Ok(driver, "expect GameManager#1.PlayAsMeItemObj == true");
        P(hand.Select, "play as this creature");
        Ok(driver, "expect GameManager#1.ConnectingObj == true");
        // While it connects only "A" is taken, and it cancels.
        P(hand.Left, "left while connecting");
        P(hand.Back, "back while connecting");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.AnimalsPurchase}");
        Ok(driver, "expect GameManager#1.ConnectingObj == true");
        P(hand.Select, "cancel");
        Ok(driver, "expect GameManager#1.ConnectingObj == false");
        Ok(driver, "expect MainLoop.InMenu == true");

        // Back to the menu; the online button now goes straight to Done, as a name is kept.
        P(hand.Back, "leave the choice");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        P(hand.Down, "to online play again");
        P(hand.Select, "online play again");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.OnlineDone}");
        P(hand.Back, "back from the name screen");
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        Ok(driver, "expect TVControls.SelectionNo == 0");
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
