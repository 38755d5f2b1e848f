namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A one-line field the player types into. A click, a tap or the gamepad's confirm activates it; typed text goes in
/// at the caret; Enter, a click elsewhere or <see cref="DeactivateInputField"/> ends the edit.
/// </summary>
public sealed class TextField : Selectable
{
    string text = "";

    /// <summary>Shows the text; its rectangle is where the caret moves.</summary>
    public Label? TextLabel;
    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder;
    /// <summary>The most characters it takes; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Where typing goes in, as a count of characters before it.</summary>
    public int Caret { get; private set; }

    /// <summary>Taking typed text now.</summary>
    public bool IsEditing { get; private set; }

    public event Action<string>? ValueChanged;
    /// <summary>The edit ended: Enter, a click elsewhere, the focus leaving or <see cref="DeactivateInputField"/>.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    void Set(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) return;
        text = value;
        Caret = Math.Clamp(Caret, 0, text.Length);
        Show();
        if (notify) ValueChanged?.Invoke(text);
    }

    protected override void Created() => Show();

    protected override void Disabled()
    {
        DeactivateInputField();
        base.Disabled();
    }

    void Show()
    {
        if (TextLabel != null)
        {
            TextLabel.Text = text;
            TextLabel.RichText = false;
        }
        if (Placeholder != null) Placeholder.IsEnabled = text.Length == 0;
    }

    /// <summary>Starts taking typed text, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable) return;
        if (!IsFocused) World.UI.SetFocus(this, visible: false);
        IsEditing = true;
        Caret = text.Length;
        World.Input.TextEntryActive = true;
    }

    public void DeactivateInputField()
    {
        if (!IsEditing) return;
        IsEditing = false;
        World.Input.TextEntryActive = false;
        EditEnded?.Invoke(text);
    }

    public override void Submit()
    {
        if (IsEditing) DeactivateInputField();
        else ActivateInputField();
    }

    public override void PointerClicked(PointerEvent e)
    {
        if (!IsEditing) ActivateInputField();
        Caret = CaretAt(e.Position);
    }

    /// <summary>Takes this frame's typing and editing keys.</summary>
    internal void TakeTyping(InputMap input)
    {
        if (!IsEditing) return;
        var typed = input.TypedText;
        if (typed.Length > 0) Insert(typed);
        if (input.GetKeyDown(Key.Backspace) && Caret > 0) Remove(Caret - 1);
        if (input.GetKeyDown(Key.Delete) && Caret < text.Length) Remove(Caret);
        if (input.GetKeyDown(Key.LeftArrow)) Caret = Math.Max(0, Caret - 1);
        if (input.GetKeyDown(Key.RightArrow)) Caret = Math.Min(text.Length, Caret + 1);
        if (input.GetKeyDown(Key.Home)) Caret = 0;
        if (input.GetKeyDown(Key.End)) Caret = text.Length;
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    void Insert(string typed)
    {
        var clean = new string(typed.Where(c => !char.IsControl(c)).ToArray());
        if (CharacterLimit > 0) clean = clean[..Math.Min(clean.Length, Math.Max(0, CharacterLimit - text.Length))];
        if (clean.Length == 0) return;
        var at = Caret;
        Text = text.Insert(at, clean);
        Caret = at + clean.Length;
    }

    void Remove(int index)
    {
        var at = Caret;
        Text = text.Remove(index, 1);
        Caret = index < at ? at - 1 : at;
    }

    /// <summary>The caret index nearest a pixel, measured along the text's one line.</summary>
    int CaretAt(Vector2 pixel)
    {
        if (TextLabel?.Layout is not { } layout || text.Length == 0) return text.Length;
        var measure = World.UI.TextMeasure;
        var x0 = TextLabel.LineOrigin(0).X;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= text.Length; i++)
        {
            var x = x0 + measure.Width(text.AsSpan(0, i), layout.Size, TextLabel.Face, TextLabel.Style);
            var d = MathF.Abs(x - pixel.X);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>The caret blinks twice a second while editing.</summary>
    internal override void DrawOverlay(DrawContext c, UiTheme theme, bool focusVisible)
    {
        base.DrawOverlay(c, theme, focusVisible);
        if (!IsEditing || TextLabel == null || (int)(c.Time * 2) % 2 == 1) return;
        TextLabel.Refresh(c.Measure);
        var layout = TextLabel.Layout!;
        var origin = TextLabel.LineOrigin(0);
        var x = origin.X + c.Measure.Width(text.AsSpan(0, Caret), layout.Size, TextLabel.Face, TextLabel.Style);
        var width = MathF.Max(1, MathF.Round(theme.CaretWidth * TextLabel.UiTransform.ContentScale.X));
        c.Add(new DrawItem
        {
            Kind = DrawKind.Quad,
            Rect = new UiRect(MathF.Round(x), origin.Y - layout.Metrics.Ascent, width, layout.Metrics.Ascent + layout.Metrics.Descent),
            Uv = new UiRect(0, 0, 1, 1),
            Color = TextLabel.Color with { W = TextLabel.Color.W * c.Alpha },
        });
    }
}
