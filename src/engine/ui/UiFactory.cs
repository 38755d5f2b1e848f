/*
 * Builds ready-made interface controls as small trees of scene objects. Canvas makes a root and
 * Element a child, each given a UiTransform; Panel, Label and Icon each add one graphic to an
 * Element. The interactive builders combine these, create the graphics first, and then add the
 * control component with references to them. The theme supplies sprites, fonts and most colours,
 * while the sizes set here are starting values that a caller can replace. Nothing is cached, so
 * each call yields a new tree.
 */
namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Parchment, Leather and Field each select a stretchable theme sprite; Plain selects none.
/// </summary>
public enum PanelKind { Parchment, Leather, Field, Plain }

/// <summary>
/// Besides the face, the kind decides the caption's colour, weight, alignment and shadow.
/// </summary>
public enum ButtonKind
{
    /// <summary>The edition's colour with light text.</summary>
    Primary,
    /// <summary>A parchment face with ink text.</summary>
    Secondary,
    /// <summary>A row of an open list: no face until hovered or focused.</summary>
    ListItem,
}

/// <summary>
/// Builds the interface's controls in the theme's look, each as a small tree of scene objects that screens then
/// place with <see cref="UiTransform"/>. Every builder returns the control's main component.
/// </summary>
public static class UiFactory
{
    /// <summary>Padding inside controls, in canvas units.</summary>
    const float Inset = 12;

    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = new SceneObject(scene, name);
        UiTransform.Of(o);
        return o.AddComponent(new Canvas { SortOrder = sortOrder });
    }

    public static SceneObject Element(Transform parent, string name)
    {
        // The object hangs under the parent from the start, and Of is called for its effect, since
        // the result is dropped. Builders call Of again when they need the transform.
        var o = new SceneObject(name, parent);
        UiTransform.Of(o);
        return o;
    }

    public static Image Panel(Transform parent, UiTheme theme, PanelKind kind, string name = "Panel")
    {
        // Plain, like an undefined value, reaches the last arm and leaves the image without a
        // sprite.
        var image = Element(parent, name).AddComponent(new Image());
        (image.Sprite, image.Kind) = kind switch
        {
            PanelKind.Parchment => (theme.ParchmentPanel, ImageKind.Sliced),
            PanelKind.Leather => (theme.LeatherPanel, ImageKind.Sliced),
            PanelKind.Field => (theme.FieldBox, ImageKind.Sliced),
            _ => ((Sprite?)null, ImageKind.Simple),
        };
        return image;
    }

    public static Label Label(Transform parent, string text, UiTheme theme, TextRole role = TextRole.Body, TextAlign align = TextAlign.TopLeft, string name = "Label")
    {
        // The role picks both size and face, and Title alone is bold. Builders below overwrite
        // some of these values on the returned label.
        return Element(parent, name).AddComponent(new Label
        {
            Text = text,
            FontSize = theme.FontSize(role),
            Face = theme.Face(role),
            Style = role == TextRole.Title ? FontStyle.Bold : FontStyle.Normal,
            Alignment = align,
            Color = theme.Ink,
        });
    }

    /// <summary>A head-up display label: light text with a dark outline, legible over snow and at night.</summary>
    public static Label HudLabel(Transform parent, string text, UiTheme theme, TextRole role = TextRole.Body, TextAlign align = TextAlign.TopLeft)
    {
        var label = Label(parent, text, theme, role, align);
        label.Color = theme.HudText;
        label.OutlineColor = theme.HudOutline;
        // Or-ing adds bold and keeps the style bits Label has already set.
        label.Style |= FontStyle.Bold;
        return label;
    }

    public static Image Icon(Transform parent, VectorIcon icon, Vector4 color, string name = "Icon")
    {
        // Icons sit on top of controls, so they decline the pointer and leave the click to the
        // control beneath.
        var image = Element(parent, name).AddComponent(new Image { Icon = icon, Color = color, RaycastTarget = false });
        image.UiTransform.Size = new Vector2(24, 24);
        return image;
    }

    public static Button Button(Transform parent, string caption, UiTheme theme, ButtonKind kind = ButtonKind.Primary)
    {
        var o = Element(parent, caption);
        UiTransform.Of(o).Size = new Vector2(260, 56);
        var face = o.AddComponent(new Image { Sprite = theme.ButtonFace, Kind = ImageKind.Sliced });
        // The button sprite is pale so that this colour can tint it. A list row stays white,
        // leaving its look to the tints below.
        face.Color = kind switch
        {
            ButtonKind.Primary => theme.Accent,
            ButtonKind.Secondary => theme.Parchment,
            _ => Vector4.One,
        };
        var button = o.AddComponent(new Button { TargetGraphic = face });
        if (kind == ButtonKind.ListItem)
        {
            // Drops the sprite assigned above; ListItemTints has zero alpha in its normal and
            // disabled states, so the row then shows no face.
            face.Sprite = null;
            button.Tints = ListItemTints;
        }
        var label = Label(o.Transform, caption, theme, TextRole.Body, kind == ButtonKind.ListItem ? TextAlign.Left : TextAlign.Center, "Caption");
        // A list row keeps 40 units free on the right, so at the default width of 260 its caption
        // gets 208 units, against 236 for the other kinds.
        label.UiTransform.Stretch(Inset, 4, kind == ButtonKind.ListItem ? 40 : Inset, 4);
        label.Color = kind == ButtonKind.Primary ? theme.AccentText : theme.Ink;
        label.Style = kind == ButtonKind.Primary ? FontStyle.Bold : FontStyle.Normal;
        // The caption shrinks to fit a narrow button, but not below size 12.
        label.BestFit = true;
        label.MinFontSize = 12;
        if (kind == ButtonKind.Primary) label.ShadowColor = theme.Ink with { W = 0.45f };
        return button;
    }

    /// <summary>A list row shows a pale highlight when hovered, pressed or focused, and nothing otherwise.</summary>
    static readonly StateTints ListItemTints = new(
        Normal: Vector4.Zero,
        Hovered: new(0.9f, 0.85f, 0.72f, 0.55f),
        Pressed: new(0.75f, 0.68f, 0.52f, 0.7f),
        Focused: new(0.9f, 0.85f, 0.72f, 0.4f),
        Disabled: Vector4.Zero);

    public static Toggle Toggle(Transform parent, string caption, UiTheme theme, bool isOn = false)
    {
        var o = Element(parent, caption);
        UiTransform.Of(o).Size = new Vector2(320, 44);
        // The whole row takes the pointer, so a click on the caption flips it too.
        o.AddComponent(new Image { Color = Vector4.Zero });
        var box = Panel(o.Transform, theme, PanelKind.Field, "Box");
        box.UiTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36, 36));
        var check = Icon(box.Transform, theme.Icons.Check, theme.Ink, "Check");
        // Replaces Icon's 24-unit size: 5 units off each side of the 36-unit box leaves a 26-unit
        // mark.
        check.UiTransform.Stretch(5, 5, 5, 5);
        var label = Label(o.Transform, caption, theme, TextRole.Body, TextAlign.Left, "Caption");
        // The left margin is the 36-unit box plus a 12-unit gap.
        label.UiTransform.Stretch(48, 0, 0, 0);
        label.BestFit = true;
        label.MinFontSize = 12;
        var toggle = o.AddComponent(new Toggle { TargetGraphic = box, Checkmark = check });
        // With isOn false this returns early, because a new toggle is already off; hiding the
        // check mark is then left to Toggle.Created.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider Slider(Transform parent, UiTheme theme, float min = 0, float max = 1, float value = 0)
    {
        var o = Element(parent, "Slider");
        UiTransform.Of(o).Size = new Vector2(320, 40);
        // Transparent, yet it gives the pointer the whole 40-unit height instead of just the thin
        // track.
        o.AddComponent(new Image { Color = Vector4.Zero });
        var track = Element(o.Transform, "Track");
        track.AddComponent(new Image { Sprite = theme.SliderTrack, Kind = ImageKind.Sliced });
        var t = UiTransform.Of(track);
        t.AnchorMin = new(0, 0.5f);
        t.AnchorMax = new(1, 0.5f);
        // The anchors span the parent's width, so X is a difference: 320 - 24 gives a track 296
        // wide, and it follows when the slider is resized.
        t.Size = new Vector2(-24, 14);
        var fill = Element(track.Transform, "Fill").AddComponent(new Image { Sprite = theme.ButtonFace, Kind = ImageKind.Sliced, Color = theme.Accent });
        var handle = Element(track.Transform, "Handle").AddComponent(new Image { Sprite = theme.SliderKnob, PreserveAspect = true });
        handle.UiTransform.Size = new Vector2(30, 18);
        var slider = o.AddComponent(new Slider { MinValue = min, MaxValue = max, TargetGraphic = handle, FillRect = fill.UiTransform, HandleRect = handle.UiTransform });
        // Comes after the range is set, so the value meets the caller's limits and not the
        // defaults.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static Dropdown Dropdown(Transform parent, IEnumerable<string> options, UiTheme theme)
    {
        var box = Panel(parent, theme, PanelKind.Field, "Dropdown");
        box.UiTransform.Size = new Vector2(320, 48);
        var caption = Label(box.Transform, "", theme, TextRole.Body, TextAlign.Left, "Caption");
        // The right margin of 40 keeps the text clear of the caret, which takes 24 units plus a
        // 10-unit offset.
        caption.UiTransform.Stretch(Inset, 2, 40, 2);
        caption.BestFit = true;
        caption.MinFontSize = 12;
        caption.Wrap = false;
        var caret = Icon(box.Transform, theme.Icons.CaretDown, theme.Ink, "Caret");
        caret.UiTransform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(24, 24));
        var dropdown = box.Object.AddComponent(new Dropdown { TargetGraphic = box, CaptionLabel = caption });
        dropdown.AddOptions(options);
        return dropdown;
    }

    public static TextField TextField(Transform parent, string placeholder, UiTheme theme)
    {
        var box = Panel(parent, theme, PanelKind.Field, "TextField");
        box.UiTransform.Size = new Vector2(320, 48);
        var text = Label(box.Transform, "", theme, TextRole.Body, TextAlign.Left, "Text");
        text.UiTransform.Stretch(Inset, 2, Inset, 2);
        text.Wrap = false;
        // Typed text keeps its size and is cut at the box's edge, whereas the placeholder shrinks
        // to fit.
        text.Clip = true;
        var hint = Label(box.Transform, placeholder, theme, TextRole.Body, TextAlign.Left, "Placeholder");
        // Same margins as the text, so typing starts where the hint stood.
        hint.UiTransform.Stretch(Inset, 2, Inset, 2);
        hint.Style = FontStyle.Italic;
        hint.Color = theme.InkSoft;
        hint.BestFit = true;
        hint.MinFontSize = 12;
        return box.Object.AddComponent(new TextField { TargetGraphic = box, TextLabel = text, Placeholder = hint });
    }
}
