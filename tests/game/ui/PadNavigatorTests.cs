/*
 * Checks how a pad navigator turns sticks, buttons and keys into one press at a time. Recorder
 * samples the controls in its frame callback, notes the press with its frame number and restarts
 * the delay, while the tests set device state and step the world. xUnit builds the class anew for
 * each test, so the world and the connected pad are not shared between tests.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.UI;

public sealed class PadNavigatorTests
{
    /// <summary>A navigation that handles every press it samples, as a screen's move does.</summary>
    sealed class Recorder : PadNavigator
    {
        public bool Win10, Amazon;
        public readonly List<(int Frame, PadPress Press)> Handled = [];
        int frame;

        protected override bool Win10Build => Win10;
        protected override bool AmazonTVBuild => Amazon;
        /// <summary>
        /// This takes effect together with Win10Build: the plain navigator below still reads "A"
        /// although the value is true for it too.
        /// </summary>
        protected override bool Win10ReadsOnlyB => true;

        protected override void Frame()
        {
            UpdateControlStates();
            if (Pressed != PadPress.None)
            {
                Handled.Add((frame, Pressed));
                // Restarting the delay after a handled press is what spaces out a held stick;
                // without it the same press could be noted again on the next frame.
                ReTime();
            }
            // Counted after the sampling, so the first frame is number 0.
            frame++;
        }
    }

    readonly World world = new(1);
    readonly Gamepad pad;

    public PadNavigatorTests() => pad = world.Input.Devices.ConnectGamepad(1, "pad");

    Recorder Navigator(bool win10 = false, bool amazon = false)
    {
        var navigator = new SceneObject(world.Scenes.Create("Pad"), "Pad").AddComponent(new Recorder { Win10 = win10, Amazon = amazon });
        world.FlushBirths();
        return navigator;
    }

    void Frames(int n)
    {
        for (var i = 0; i < n; i++) world.Step();
    }

    [Fact]
    public void A_held_stick_moves_once_every_13_frames_and_presses_within_the_delay_are_lost()
    {
        var nav = Navigator();
        pad.LeftStick = new Vector2(1, 0);
        Frames(3);
        // Within the delay a tap of "A" comes and goes unseen.
        pad.SetButton(PadButton.South, true);
        Frames(1);
        pad.SetButton(PadButton.South, false);
        // 3 + 1 + 36 makes 40 frames, numbered 0 to 39, just enough for the fourth move. The tap
        // falls in frame 3, between the moves at 0 and 13.
        Frames(36);
        Assert.Equal([(0, PadPress.Right), (13, PadPress.Right), (26, PadPress.Right), (39, PadPress.Right)], nav.Handled);
    }

    /// <summary>
    /// Sideways 0.69 is still too little while 0.51 downwards is enough. In the second row both
    /// axes pass their limits and Left is taken.
    /// </summary>
    [Theory]
    [InlineData(0.69f, 0, PadPress.None)]
    [InlineData(-0.9f, 0.9f, PadPress.Left)]
    [InlineData(0.5f, 0.6f, PadPress.Up)]
    [InlineData(0, -0.51f, PadPress.Down)]
    public void The_stick_leans_further_sideways_than_up_or_down_and_sideways_wins(float x, float y, PadPress expected)
    {
        var nav = Navigator();
        // The map's dead zone rescales the stick; these values are what the axes read.
        world.Input.TouchController.SetAxis("Horizontal", x);
        world.Input.TouchController.SetAxis("Vertical", y);
        Frames(1);
        // An empty list becomes None, so the row that expects no press uses the same check.
        Assert.Equal(expected, nav.Handled.Select(h => h.Press).DefaultIfEmpty(PadPress.None).First());
    }

    [Fact]
    public void A_button_wins_over_the_stick_and_windows_10_reads_only_b()
    {
        var nav = Navigator();
        pad.LeftStick = new Vector2(0, 1);
        pad.SetButton(PadButton.South, true);
        Frames(1);
        Assert.Equal(PadPress.A, nav.Handled.Single().Press);

        var win10 = Navigator(win10: true);
        pad.SetButton(PadButton.South, false);
        // Longer than the 13-frame delay, so an ignored press cannot be blamed on waiting. The
        // stick is still held up, so the empty list below covers it as well as "A".
        Frames(14);
        pad.SetButton(PadButton.South, true);
        Frames(14);
        Assert.Empty(win10.Handled);
        // Escape arrives as B, the one press this build still reads.
        world.Input.Devices.SetKey(Key.Escape, true);
        Frames(1);
        Assert.Equal(PadPress.B, win10.Handled.Single().Press);
    }

    [Fact]
    public void The_fire_tv_remote_reads_its_arrow_keys_before_the_mapped_actions()
    {
        var nav = Navigator(amazon: true);
        // Down on the remote and "Y" on a controller in the same frame: the remote's key comes first.
        world.Input.Devices.SetKey(Key.DownArrow, true);
        pad.SetButton(PadButton.North, true);
        Frames(1);
        Assert.Equal(PadPress.Down, nav.Handled.Single().Press);
    }
}
