namespace OrvelloApps.Carvale.Engine;

public sealed partial class UiSystem
{
    /// <summary>Frames a held direction waits before it repeats, and then between repeats.</summary>
    const int RepeatDelayFrames = 12;
    const int RepeatEveryFrames = 4;

    /// <summary>How far a stick must lean to move the focus.</summary>
    const float NavigationLean = 0.5f;

    readonly List<Selectable> selectables = [];
    NavDirection? heldDirection;
    int heldFrames;

    /// <summary>The control that has the gamepad focus; typing goes to it when it is a text field.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focus should be shown: it came from the gamepad or the game, not from a click.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>
    /// When set, the interface moves the focus with the "Horizontal" and "Vertical" axes and confirms with "A";
    /// screens whose own code navigates by gamepad leave it off.
    /// </summary>
    public bool GamepadNavigation { get; set; }

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s)
    {
        selectables.Remove(s);
        if (Focused == s) SetFocus(null, visible: false);
    }

    internal void SetFocus(Selectable? s, bool visible)
    {
        FocusVisible = visible && s != null;
        if (Focused == s) return;
        var old = Focused;
        Focused = s;
        if (old is TextField field) field.DeactivateInputField();
    }

    /// <summary>Moves the focus to the nearest control that way, or lets the focused control use the move.</summary>
    public void Navigate(NavDirection direction)
    {
        if (Focused is not { IsInteractable: true } from)
        {
            SetFocus(FirstFocusable(), visible: true);
            return;
        }
        if (from.Move(direction)) { FocusVisible = true; return; }
        var next = from.Neighbour(direction) is { IsInteractable: true } explicitOne ? explicitOne : Nearest(from, direction);
        SetFocus(next ?? from, visible: true);
    }

    /// <summary>The gamepad's confirm: the focused control's click.</summary>
    public void Submit()
    {
        if (Focused is not { IsInteractable: true } s) return;
        try { s.Submit(); }
        catch (Exception e) { world.Faults.Report(e, $"{s.GetType().Name}.Submit on {s.Object.Name}"); }
    }

    Selectable? FirstFocusable()
    {
        Selectable? best = null;
        foreach (var s in selectables)
        {
            if (!s.IsInteractable) continue;
            var r = s.UiTransform.ScreenRect;
            if (best == null || r.Y < best.UiTransform.ScreenRect.Y - 0.5f || MathF.Abs(r.Y - best.UiTransform.ScreenRect.Y) <= 0.5f && r.X < best.UiTransform.ScreenRect.X) best = s;
        }
        return best;
    }

    /// <summary>The control whose centre lies that way, favouring those straight ahead over those off to the side.</summary>
    Selectable? Nearest(Selectable from, NavDirection direction)
    {
        var axis = direction switch
        {
            NavDirection.Up => new Vector2(0, -1),
            NavDirection.Down => new Vector2(0, 1),
            NavDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var origin = from.UiTransform.ScreenRect.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in selectables)
        {
            if (s == from || !s.IsInteractable) continue;
            var d = s.UiTransform.ScreenRect.Center - origin;
            var ahead = Vector2.Dot(d, axis);
            if (ahead <= 0.5f) continue;
            var aside = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
            var score = ahead + 2 * aside;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    /// <summary>After the actions resolve: typing into the focused field, closing a list, gamepad navigation.</summary>
    void AfterActions()
    {
        var input = world.Input;
        if (Focused is TextField { IsEditing: true } field) field.TakeTyping(input);
        else PressShortcuts(input);
        if (Focused is Dropdown { IsExpanded: true } list && input.GetButtonDown("B")) list.Hide();
        else if (GamepadNavigation) NavigateByInput(input);
    }

    void PressShortcuts(InputMap input)
    {
        for (var i = 0; i < selectables.Count; i++)
            if (selectables[i] is Button { Shortcut: not Key.None } b && input.GetKeyDown(b.Shortcut) && b.IsInteractable)
            {
                try { b.Submit(); }
                catch (Exception e) { world.Faults.Report(e, $"Button.Shortcut on {b.Object.Name}"); }
            }
    }

    void NavigateByInput(InputMap input)
    {
        if (input.GetButtonDown("A")) Submit();
        var x = input.GetAxis("Horizontal");
        var y = input.GetAxis("Vertical");
        NavDirection? lean = MathF.Abs(x) >= MathF.Abs(y)
            ? x > NavigationLean ? NavDirection.Right : x < -NavigationLean ? NavDirection.Left : null
            : y > NavigationLean ? NavDirection.Up : y < -NavigationLean ? NavDirection.Down : null;
        if (lean != heldDirection)
        {
            heldDirection = lean;
            heldFrames = 0;
            if (lean is { } first) Navigate(first);
            return;
        }
        if (lean is not { } held) return;
        heldFrames++;
        if (heldFrames >= RepeatDelayFrames && (heldFrames - RepeatDelayFrames) % RepeatEveryFrames == 0) Navigate(held);
    }
}
