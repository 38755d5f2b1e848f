/*
 * Checks which control receives the pointer, a finger, a shortcut key or the gamepad, and when a
 * click belongs to the game instead. Most tests start from Stacked, two buttons at the window's
 * centre, and read a log filled by Record. Input is set on the simulated devices and takes effect
 * at the next step, so a click needs one step for the press and another for the release. The logs
 * grow through a test, so an unchanged list means that the last input reached no recorded button.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Ui;

public sealed class EventSystemTests
{
    /// <summary>Two buttons stacked at the same place; the later one is drawn over the earlier.</summary>
    static (UiFixture f, Button under, Button over) Stacked()
    {
        var f = new UiFixture();
        var under = UiFactory.Button(f.Root, "Under", f.Theme);
        var over = UiFactory.Button(f.Root, "Over", f.Theme);
        f.World.FlushBirths();
        return (f, under, over);
    }

    /// <summary>
    /// Captions are logged in the order of the clicks, which shows both who was clicked and how
    /// often.
    /// </summary>
    static List<string> Record(params Button[] buttons)
    {
        var log = new List<string>();
        foreach (var b in buttons) b.Clicked += () => log.Add(b.Caption);
        return log;
    }

    [Fact]
    public void The_topmost_control_takes_the_click_and_groups_and_disabled_controls_decide_what_is_topmost()
    {
        var (f, under, over) = Stacked();
        var log = Record(under, over);
        var centre = new Vector2(640, 360);

        f.Click(centre);
        Assert.Equal(["Over"], log);

        // A group that lets clicks through hides its branch from the pointer.
        var group = over.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        // The group was added after the fixture's births were flushed, so it needs a flush of its
        // own before the click.
        f.World.FlushBirths();
        f.Click(centre);
        Assert.Equal(["Over", "Under"], log);

        // A group that is not interactable still covers what lies beneath, and takes nothing itself.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        f.Click(centre);
        Assert.Equal(["Over", "Under"], log);
        Assert.Equal(ControlState.Disabled, over.State);
        // The pointer still counts as over the interface though the control is disabled, which
        // keeps such a click from falling through to the game.
        Assert.True(f.World.UI.IsPointerOverElement());

        // So does a disabled control.
        group.Interactable = true;
        over.Interactable = false;
        f.Click(centre);
        Assert.Equal(["Over", "Under"], log);

        // A hidden one does not.
        over.Object.SetActive(false);
        f.Click(centre);
        Assert.Equal(["Over", "Under", "Under"], log);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_in_front_whatever_the_order_of_making()
    {
        var f = new UiFixture();
        // The canvas that should win is made first, so if the order of making decided, the other
        // one would be hit and the test would fail.
        var front = UiFactory.Canvas(f.Scene, "front", sortOrder: 5);
        var back = UiFactory.Canvas(f.Scene, "back", sortOrder: -1);
        var a = UiFactory.Button(front.Transform, "Front", f.Theme);
        var b = UiFactory.Button(back.Transform, "Back", f.Theme);
        f.World.FlushBirths();
        var hit = f.World.UI.HitTest(new Vector2(640, 360));
        Assert.Same(a, hit?.Handler);
        Assert.NotSame(b, hit?.Handler);
    }

    [Fact]
    public void A_click_on_a_control_is_no_action_and_a_click_beside_it_with_the_cursor_locked_is()
    {
        var (f, _, over) = Stacked();
        var log = Record(over);
        var input = f.World.Input;
        var fired = 0;
        // The action is read between press and release, because GetButtonDown is true only in the
        // frame of the press.
        void Click(Vector2 p)
        {
            var d = input.Devices;
            d.MousePosition = p;
            d.SetMouseButton(MouseButton.Left, true);
            f.Step();
            if (input.GetButtonDown("A")) fired++;
            d.SetMouseButton(MouseButton.Left, false);
            f.Step();
        }

        Click(new Vector2(640, 360));
        Assert.Equal(["Over"], log);
        Assert.Equal(0, fired);

        // The cursor free over the open world: still no action.
        Click(new Vector2(50, 50));
        Assert.False(f.World.UI.IsPointerOverElement());
        Assert.Equal(0, fired);

        // Locked to the game, a click fires and the interface takes no part.
        f.World.Application.CursorLocked = true;
        // This is the same point that hit the button at the start; only the cursor lock differs,
        // and now the action fires while the log stays at one entry.
        Click(new Vector2(640, 360));
        Assert.Equal(1, fired);
        Assert.Equal(["Over"], log);
    }

    [Fact]
    public void A_press_that_slides_off_its_control_before_release_is_no_click_and_the_hover_follows_the_mouse()
    {
        var (f, _, over) = Stacked();
        var log = Record(over);
        var d = f.World.Input.Devices;
        d.MousePosition = new Vector2(640, 360);
        f.Step();
        Assert.Equal(ControlState.Hovered, over.State);
        d.SetMouseButton(MouseButton.Left, true);
        f.Step();
        Assert.Equal(ControlState.Pressed, over.State);
        // The move and the release arrive in the same step, so the release must be judged by where
        // the pointer is now, not by where the press began.
        d.MousePosition = new Vector2(20, 20);
        d.SetMouseButton(MouseButton.Left, false);
        f.Step();
        Assert.Empty(log);
        Assert.Equal(ControlState.Normal, over.State);
    }

    [Fact]
    public void A_shortcut_key_presses_its_button_only_while_the_button_can_be_pressed()
    {
        var (f, _, over) = Stacked();
        over.Shortcut = Key.F;
        var log = Record(over);
        var d = f.World.Input.Devices;
        // Releasing the key with a step of its own lets the next tap count as a new press.
        void Tap()
        {
            d.SetKey(Key.F, true);
            f.Step();
            d.SetKey(Key.F, false);
            f.Step();
        }

        Tap();
        over.Interactable = false;
        Tap();
        over.Interactable = true;
        over.Object.SetActive(false);
        Tap();
        // Three taps were made, and only the first found the button both interactable and visible.
        Assert.Equal(["Over"], log);
    }

    [Fact]
    public void A_finger_taps_controls_as_the_mouse_clicks_them()
    {
        var (f, _, over) = Stacked();
        var log = Record(over);
        var d = f.World.Input.Devices;
        // Touch positions are fractions of the window, so (0.5, 0.5) is the centre that the mouse
        // tests give in pixels. The number 3 identifies the finger and must be the same when it
        // lifts.
        d.SetTouch(3, new Vector2(0.5f, 0.5f));
        f.Step();
        Assert.True(f.World.UI.IsPointerOverElement(3));
        d.LiftTouch(3);
        f.Step();
        Assert.Equal(["Over"], log);
    }

    [Fact]
    public void The_gamepad_moves_the_focus_to_the_nearest_control_that_way_and_confirms_it()
    {
        var f = new UiFixture();
        var names = new[] { "Play", "Options", "Quit" };
        var buttons = names.Select((n, i) =>
        {
            var b = UiFactory.Button(f.Root, n, f.Theme);
            // The column stands at y -100, 0 and 100, from top to bottom.
            b.UiTransform.AnchoredPosition = new Vector2(0, -100 + i * 100);
            return b;
        }).ToArray();
        var right = UiFactory.Button(f.Root, "Shop", f.Theme);
        // At y 10 this button is 10 from Options, 90 from Quit and 110 from Play, so moving left
        // from it has one clear nearest target.
        right.UiTransform.AnchoredPosition = new Vector2(400, 10);
        var log = Record([.. buttons, right]);
        f.World.FlushBirths();
        f.World.UI.GamepadNavigation = true;
        var pad = f.World.Input.Devices.ConnectGamepad(1, "pad");

        void Tap(PadButton b)
        {
            pad.SetButton(b, true);
            f.Step();
            pad.SetButton(b, false);
            f.Step();
        }

        f.Step();
        Tap(PadButton.DPadDown); // nothing focused yet: the first control takes the focus
        Assert.Same(buttons[0], f.World.UI.Focused);
        // From Play, down reaches Options and right reaches Shop. Left then returns to Options,
        // down goes on to Quit, and South confirms it.
        Tap(PadButton.DPadDown);
        Tap(PadButton.DPadRight);
        Assert.Same(right, f.World.UI.Focused);
        Tap(PadButton.DPadLeft);
        Tap(PadButton.DPadDown);
        Tap(PadButton.South);
        Assert.Equal(["Quit"], log);
        Assert.True(f.World.UI.FocusVisible);
        Assert.Equal(ControlState.Focused, buttons[2].State);

        // Held, the stick repeats after a pause rather than every frame.
        pad.LeftStick = new Vector2(0, 1);
        f.Step(12);
        // Twelve held steps give one move, to Options; the repeat falls within the next two and
        // reaches Play.
        Assert.Same(buttons[1], f.World.UI.Focused);
        f.Step(2);
        Assert.Same(buttons[0], f.World.UI.Focused);
    }
}
