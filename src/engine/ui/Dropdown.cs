namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A choice of one option from a list. A click or the gamepad's confirm opens the list over everything on its
/// canvas; choosing an entry sets <see cref="Value"/> and closes it, as does a click beside the list.
/// </summary>
public sealed class Dropdown : Selectable
{
    int value;
    SceneObject? list;

    public readonly List<string> Options = [];
    /// <summary>Shows the chosen option's text.</summary>
    public Label? CaptionLabel;
    /// <summary>Height of one entry of the open list, in canvas units.</summary>
    public float ItemHeight = 44;

    public event Action<int>? ValueChanged;

    /// <summary>The chosen option, always within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => list != null;

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        ShowCaption();
    }

    void Set(int v, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (clamped == value) return;
        value = clamped;
        ShowCaption();
        if (IsExpanded) Rebuild();
        if (notify) ValueChanged?.Invoke(clamped);
    }

    protected override void Created() => ShowCaption();

    protected override void Disabled()
    {
        Hide();
        base.Disabled();
    }

    void ShowCaption()
    {
        if (CaptionLabel != null) CaptionLabel.Text = Options.Count > 0 ? Options[Math.Clamp(value, 0, Options.Count - 1)] : "";
    }

    public override void Submit()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    public override bool Move(NavDirection d)
    {
        if (!IsExpanded) return false;
        if (d == NavDirection.Up) Value = value - 1;
        else if (d == NavDirection.Down) Value = value + 1;
        return d is NavDirection.Up or NavDirection.Down;
    }

    /// <summary>Opens the list; nothing happens while the control takes no input.</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable) return;
        var canvas = TopCanvas();
        if (canvas == null) return;
        list = DropdownList.Build(this, canvas, World.UI.Theme);
    }

    /// <summary>Closes the list at once.</summary>
    public void Hide()
    {
        if (list == null) return;
        list.SetActive(false);
        World.Destroy(list);
        list = null;
    }

    void Rebuild()
    {
        Hide();
        Show();
    }

    internal void Choose(int index)
    {
        Value = index;
        Hide();
        World.UI.SetFocus(this, visible: false);
    }

    Canvas? TopCanvas()
    {
        Canvas? top = null;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<Canvas>() is { } c) top = c;
        return top;
    }
}

/// <summary>The open list of a drop-down: a blocker over the whole canvas that closes it, and one button per option.</summary>
internal static class DropdownList
{
    const float Padding = 6;

    public static SceneObject Build(Dropdown owner, Canvas canvas, UiTheme theme)
    {
        var root = new SceneObject("Dropdown List", canvas.Transform);
        UiTransform.Of(root).Stretch();
        root.AddComponent(new Image { Color = Vector4.Zero });
        root.AddComponent(new ListBlocker(owner));

        var ownerRect = owner.UiTransform.ScreenRect;
        var scale = MathF.Max(1e-6f, canvas.ScaleFactor);
        var height = owner.Options.Count * owner.ItemHeight + 2 * Padding;
        var below = ownerRect.Bottom / scale;
        var room = canvas.Size.Y - below;
        // Open downwards where there is room, else upwards, else from the top of the canvas.
        var top = room >= height ? below : ownerRect.Y / scale - height >= 0 ? ownerRect.Y / scale - height : MathF.Max(0, canvas.Size.Y - height);

        var panel = UiFactory.Panel(root.Transform, theme, PanelKind.Parchment);
        panel.UiTransform.Place(Vector2.Zero, new Vector2(ownerRect.X / scale, top), new Vector2(ownerRect.Width / scale, height));
        for (var i = 0; i < owner.Options.Count; i++)
        {
            var index = i;
            var item = UiFactory.Button(panel.Transform, owner.Options[i], theme, ButtonKind.ListItem);
            item.UiTransform.Row(Padding + i * owner.ItemHeight, owner.ItemHeight, Padding, Padding);
            item.Clicked += () => owner.Choose(index);
            if (i == owner.Value) UiFactory.Icon(item.Transform, theme.Icons.Check, theme.Ink).UiTransform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(24, 24));
        }
        return root;
    }

    sealed class ListBlocker(Dropdown owner) : Component, IPointerHandler
    {
        public void PointerClicked(PointerEvent e) => owner.Hide();
    }
}
