/*
 * Checks the online side of the game: the room name for each edition, the orbit camera, the join
 * and leave notices, and the connection checks of the menu and its panel. Components are driven
 * through a stepped world with a fake gamepad or fake web service. FakeWeb leaves a request open
 * until the test calls Finish, so the test decides what happens before and after the answer.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Online;

namespace OrvelloApps.Carvale.Tests.Game.Online;

public sealed class OnlineTests
{
    /// <summary>
    /// Several flags in one string are all set on the same loader. PerskGame alone would match too,
    /// yet PerskTarvoGame decides the room. MorvidKelbarn has no room and gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("SevrinGame", "SevrinQuorOnline")]
    [InlineData("PerskGame PerskTarvoGame", "PerskTarvoQuorOnline")]
    [InlineData("ZuvoPerskGame DraskPerskGame", "DraskPerskQuorOnline")]
    [InlineData("MorvidGame MorvidQuendalGame", "MorvidQuendalHuntQuorOnline")]
    [InlineData("MorvidKelbarn", "")]
    public void Each_edition_has_its_room_and_with_several_flags_the_last_listed_wins(string flags, string room)
    {
        var loader = new LoadMainLoop();
        // Flags are found by field name through reflection, so renaming a field on
        // EditionComponent makes its row throw here instead of failing to compile.
        foreach (var flag in flags.Split(' ')) typeof(EditionComponent).GetField(flag)!.SetValue(loader, true);
        Assert.Equal(room, LauncherYorb.RoomNameOf(loader));
    }

    sealed record Orbit(World World, CameraController Camera, Transform Target, Gamepad Pad);

    /// <summary>
    /// Puts the target at the origin and the eye well away from its final place. With smoothing at
    /// 0 a single Step brings the eye to its orbit position, which the tests rely on.
    /// </summary>
    static Orbit OrbitAround(float distance = 3, float elevation = 25)
    {
        var world = new World(1);
        var scene = world.Scenes.Create("orbit");
        var target = new SceneObject(scene, "Target").Transform;
        var eye = new SceneObject(scene, "Eye").Transform;
        eye.Position = new Vector3(0, 10, -10);
        var camera = new SceneObject(scene, "Orbit").AddComponent(new CameraController
        {
            cameraTransform = eye,
            CameraTarget = target,
            FollowDistance = distance,
            ElevationAngle = elevation,
            MovementSmoothingValue = 0,
            SceneController = new SceneController(),
        });
        world.FlushBirths();
        return new Orbit(world, camera, target, world.Input.Devices.ConnectGamepad(1, "pad"));
    }

    [Fact]
    public void The_orbit_wraps_round_the_full_circle_and_a_stick_with_one_axis_at_rest_gives_way_to_the_mouse()
    {
        var o = OrbitAround();
        o.Camera.OrbitalAngle = 359;
        o.Pad.RightStick = new Vector2(1, 1);
        o.World.Step();
        // The turn is worked out from the stick value the camera itself holds after the step. It
        // must exceed 1 degree, or 359 would not pass 360 and 0.5 would not drop below 0, and
        // neither wrap would be tested. A turn of 5, for example, gives 4 and then 355.5.
        var turn = o.Camera.RightJoystick.X * o.Camera.MoveSensitivity;
        Assert.True(turn > 1, $"the stick turned {turn} degrees");
        Assert.Equal(359 + turn - 360, o.Camera.OrbitalAngle, 3);
        o.Camera.OrbitalAngle = 0.5f;
        o.Pad.RightStick = new Vector2(-1, 1);
        o.World.Step();
        Assert.Equal(0.5f - turn + 360, o.Camera.OrbitalAngle, 3);
        var settled = o.Camera.OrbitalAngle;

        // (0.5, 0): one component exactly 0, so the mouse is read instead, and the mouse stands still.
        o.Pad.RightStick = new Vector2(0.5f, 0);
        o.World.Step();
        Assert.Equal(settled, o.Camera.OrbitalAngle, 3);
    }

    [Fact]
    public void Settled_behind_at_three_metres_and_25_degrees_the_camera_is_27_behind_and_13_above_and_pausing_holds_it()
    {
        var o = OrbitAround();
        o.Camera.OrbitalAngle = 90;
        // Pushing the left stick forward brings the orbit from 90 back to 0 within this one step,
        // directly behind the target.
        o.Pad.LeftStick = new Vector2(0, 1);
        o.World.Step();
        Assert.Equal(0, o.Camera.OrbitalAngle);
        var eye = o.Camera.cameraTransform.Position;
        // At distance 3 and 25 degrees the eye is 3·cos 25° = 2.72 behind and 3·sin 25° = 1.27
        // above. The comparison rounds to one decimal, so -2.7 and 1.3 are what must match.
        Assert.Equal(-2.72f, eye.Z, 1);
        Assert.Equal(1.27f, eye.Y, 1);
        Assert.Equal(0, eye.X, 2);

        o.Camera.SceneController.GamePaused = true;
        // Moving the target would drag the eye along in a running game, so an exactly equal
        // position shows that the pause holds it.
        o.Target.Position = new Vector3(5, 0, 5);
        o.World.Step();
        Assert.Equal(eye, o.Camera.cameraTransform.Position);
    }

    [Fact]
    public void A_notice_clears_the_other_at_once_and_a_second_one_stays_its_full_five_seconds()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("hud");
        var menu = new MenuMainLoop { Multiplayer = true };
        var holder = new SceneObject(scene, "Notices");
        var joined = new SceneObject("Joined", holder.Transform).AddComponent<Label>();
        var left = new SceneObject("Left", holder.Transform).AddComponent<Label>();
        var notices = holder.AddComponent(new RoomJoinLeaveMessage { UIobj = holder, JoinNameText = joined, LeftNameText = left, MenuMainLoop = menu });
        world.FlushBirths();

        notices.OurPlayerEnteredRoom(new RoomPlayer(2, 1, "Bo", false, false));
        Assert.Equal("Player Bo has joined", joined.Text);
        // Two seconds pass, so the first notice still has three to run when the second replaces
        // it.
        for (var i = 0; i < 60; i++) world.Step();
        // An empty player name is put in as it is, which leaves two spaces in the text.
        notices.OurPlayerLeftRoom(new RoomPlayer(3, 2, "", false, false));
        Assert.Equal(("", "Player  has left"), (joined.Text, left.Text));
        // The first notice's timer was stopped: 4 s after it would have ended, the second still shows.
        for (var i = 0; i < 140; i++) world.Step();
        Assert.Equal("Player  has left", left.Text);
        // The second notice is due to end 150 frames after it began: it still shows after 140 and
        // is gone after 160.
        for (var i = 0; i < 20; i++) world.Step();
        Assert.Equal("", left.Text);
    }

    /// <summary>
    /// Hands out unanswered requests and remembers only the latest. A test with two requests open
    /// must keep the first before the second is made.
    /// </summary>
    sealed class FakeWeb : IWebRequests
    {
        public string ProbeAddress => "http://probe/";
        public WebFetch? Last { get; private set; }

        public WebFetch Get(string address) => Last = new WebFetch();
    }

    /// <summary>
    /// The 40 bytes with HTTP 511 separate the two rules: the menu enables its button because bytes
    /// came back, while the panel keeps the online view hidden because there was an error.
    /// </summary>
    [Theory]
    [InlineData(120, "", true, true)]
    [InlineData(40, "HTTP 511", true, false)]
    [InlineData(0, "refused", false, false)]
    public void The_menu_counts_any_bytes_as_online_and_the_panel_only_an_answer_without_error(long bytes, string error, bool button, bool view)
    {
        var world = new World(1);
        var web = new FakeWeb();
        world.Services.Set<IWebRequests>(web);
        var scene = world.Scenes.Create("menu");
        // The menu's own start-up is not under test: its object stays hidden, so only the check runs.
        var menuObject = new SceneObject(scene, "Menu");
        menuObject.SetActive(false);
        var menu = menuObject.AddComponent(new MenuMainLoop
        {
            GUIOfflineViewObj = new SceneObject(scene, "Offline"),
            GUIMultiplayerViewObj = new SceneObject(scene, "Online View"),
            MultiplayerButton = new SceneObject(scene, "Online").AddComponent(new Button { Interactable = false }),
        });
        var panel = new SceneObject(scene, "Panel");
        // The panel is hidden until the menu's request has been taken, since its own request
        // replaces Last.
        panel.SetActive(false);
        panel.AddComponent(new CheckMultiplayerOnline { MenuMainLoop = menu });

        // The menu's check is stepped by hand. The first MoveNext sends the request and waits, and
        // the one after Finish must run to the end and return false.
        using var check = menu.CheckConnection().GetEnumerator();
        Assert.True(check.MoveNext());
        Assert.True(menu.OnlineCheckisRunning);
        var menuRequest = web.Last!;
        // Showing the panel and running a frame makes it send its own request. Until that is
        // answered the online view must be hidden.
        panel.SetActive(true);
        world.FlushBirths();
        world.Step();
        Assert.False(menu.GUIMultiplayerViewObj!.ActiveSelf);

        menuRequest.Finish(bytes, error);
        web.Last!.Finish(bytes, error);
        Assert.False(check.MoveNext());
        // The panel's check is run by the world, so it needs a frame to act on its answer.
        world.Step();
        Assert.Equal((button, !button, false), (menu.MultiplayerButton!.Interactable, menu.GUIOfflineViewObj!.ActiveSelf, menu.OnlineCheckisRunning));
        Assert.Equal(view, menu.GUIMultiplayerViewObj.ActiveSelf);
        // An exception inside a component would be collected by the world rather than thrown here,
        // so the fault list is checked as well.
        Assert.Empty(world.Faults.TakeRecent());
    }

    [Fact]
    public void A_panel_hidden_before_the_answer_keeps_the_online_view_hidden()
    {
        var world = new World(1);
        var web = new FakeWeb();
        world.Services.Set<IWebRequests>(web);
        var scene = world.Scenes.Create("menu");
        var menuObject = new SceneObject(scene, "Menu");
        menuObject.SetActive(false);
        var menu = menuObject.AddComponent(new MenuMainLoop { GUIMultiplayerViewObj = new SceneObject(scene, "Online View") });
        var panel = new SceneObject(scene, "Panel");
        panel.AddComponent(new CheckMultiplayerOnline { MenuMainLoop = menu });
        world.FlushBirths();
        world.Step();
        // The request is already open when the panel is hidden. The answer that follows is a good
        // one, so only the hiding can keep the view from being shown.
        panel.SetActive(false);
        web.Last!.Finish(100, "");
        world.Step();
        Assert.False(menu.GUIMultiplayerViewObj!.ActiveSelf);
    }
}
