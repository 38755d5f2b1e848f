/*
 * Drives toggles, sliders, dropdowns and text fields as a player would, through simulated mouse
 * and keyboard. UiFixture supplies the world, a root to build under and helpers that click and
 * step. Controls are made by UiFactory and their births flushed before input arrives. Device
 * changes are seen at the next step, and screen rectangles are read after a layout pass.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Ui;

public sealed class ControlTests
{
    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var f = new UiFixture();
        var group = UiFactory.Element(f.Root, "group").AddComponent<ToggleGroup>();
        var a = UiFactory.Toggle(f.Root, "Easy", f.Theme, isOn: true);
        var b = UiFactory.Toggle(f.Root, "Expert", f.Theme);
        // Moved away from the first toggle so that a click on one cannot land on the other.
        b.UiTransform.AnchoredPosition = new Vector2(0, 100);
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.ValueChanged += on => changes.Add($"a {on}");
        b.ValueChanged += on => changes.Add($"b {on}");
        f.World.FlushBirths();

        f.ClickOn(b);
        // The toggle losing its place reports first, so a listener hears "off" before the new
        // choice is announced.
        Assert.Equal(["a False", "b True"], changes);
        Assert.Same(b, group.Active);
        Assert.False(a.Checkmark!.IsEnabled);
        f.ClickOn(b); // the only one on stays on
        Assert.True(b.IsOn);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_track_and_clamps_at_its_ends()
    {
        var f = new UiFixture();
        var slider = UiFactory.Slider(f.Root, f.Theme, 0.1f, 0.97f, 0.5f);
        float? last = null;
        slider.ValueChanged += v => last = v;
        f.World.FlushBirths();
        f.World.UI.LayOut();
        // The fill's parent is the track, and its rectangle is known only once LayOut has run.
        var track = slider.FillRect!.Transform.Parent!.Object.GetComponent<UiTransform>()!.ScreenRect;
        var d = f.World.Input.Devices;
        d.MousePosition = track.At(new Vector2(0.25f, 0.5f));
        d.SetMouseButton(MouseButton.Left, true);
        f.Step();
        // The range is 0.97 - 0.1 = 0.87, so a quarter of the way along gives 0.1 + 0.2175 =
        // 0.3175.
        Assert.Equal(0.1f + 0.87f * 0.25f, slider.Value, 3);
        // The button is still held, so the drag goes on although the pointer is far past the right
        // end of the track.
        d.MousePosition = new Vector2(5000, track.Center.Y);
        f.Step();
        Assert.Equal(0.97f, slider.Value);
        Assert.Equal(0.97f, last);
        d.SetMouseButton(MouseButton.Left, false);
        f.Step();
        // The handle is placed by layout, so a new pass is needed before its position shows the
        // final value.
        f.World.UI.LayOut();
        Assert.Equal(track.Right, slider.HandleRect!.ScreenRect.Center.X, 1);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_a_click_on_an_entry_chooses_it()
    {
        var f = new UiFixture();
        var dropdown = UiFactory.Dropdown(f.Root, ["English", "中文", "日本語", "Русский"], f.Theme);
        // Screen y grows downwards, so this puts the dropdown above the button and its list opens
        // across it.
        dropdown.UiTransform.AnchoredPosition = new Vector2(0, -150);
        var below = UiFactory.Button(f.Root, "Below", f.Theme);
        var clicked = 0;
        below.Clicked += () => clicked++;
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        f.World.FlushBirths();

        f.ClickOn(dropdown);
        Assert.True(dropdown.IsExpanded);
        f.Step();
        // Single also checks that just one button carries this caption; the entry is third in the
        // list, hence index 2 below.
        var entry = f.World.FindAll<Button>(includeHidden: false).Single(b => b.Caption == "日本語");
        f.ClickOn(entry);
        Assert.Equal([2], chosen);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal("日本語", dropdown.CaptionLabel!.Text);
        Assert.Equal(0, clicked); // the open list covered the button beneath it

        // A click beside an open list closes it and reaches nothing else.
        f.ClickOn(dropdown);
        f.Step();
        f.Click(new Vector2(30, 700));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicked);
        dropdown.Value = 99;
        // Setting the value clamps it to the last index, 3 for four entries, instead of throwing.
        Assert.Equal(3, dropdown.Value);
    }

    [Fact]
    public void A_text_field_takes_typing_at_its_caret_and_ends_the_edit_on_enter()
    {
        var f = new UiFixture();
        var field = UiFactory.TextField(f.Root, "Your name", f.Theme);
        field.CharacterLimit = 8;
        string? ended = null;
        field.EditEnded += t => ended = t;
        f.World.FlushBirths();
        var d = f.World.Input.Devices;

        f.ClickOn(field);
        Assert.True(field.IsEditing);
        Assert.True(f.World.Input.TextEntryActive);
        d.Type("Rangr");
        f.Step();
        // One step left puts the caret between "g" and "r", so the "e" typed next completes the
        // word.
        d.SetKey(Key.LeftArrow, true);
        f.Step();
        d.SetKey(Key.LeftArrow, false);
        d.Type("e");
        f.Step();
        Assert.Equal("Ranger", field.Text);
        Assert.False(field.Placeholder!.IsEnabled);
        // "Ranger" has six characters and the limit is eight, so only " o" gets in, ahead of the
        // final "r".
        d.Type(" of the plains");
        f.Step();
        // Typing goes in at the caret, and the limit cuts what would overflow.
        Assert.Equal("Range or", field.Text);
        d.SetKey(Key.Enter, true);
        f.Step();
        Assert.False(field.IsEditing);
        // The listener receives the text as it stood when Enter ended the edit.
        Assert.Equal(field.Text, ended);
        Assert.False(f.World.Input.TextEntryActive);
    }
}
