namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The touch controls of phones and tablets, each finger on its own: a floating stick under the left thumb that
/// walks, and under the right thumb either a floating stick or an aiming pad that turns the view, as the control
/// scheme says; the head-up display's buttons take the fingers that land on them. A double tap fires: on the
/// left half through the camera, on the right half through the ranger. The sticks write the same axes as a
/// controller, so every reader of "Horizontal" or "HorizontalRight" plays by touch unchanged.
/// </summary>
public sealed class TouchControls : Component
{
    /// <summary>How far a stick's knob travels from its centre, in canvas units; there it reads a full deflection.</summary>
    public float StickRadius = 56;
    /// <summary>Axis units per canvas unit of finger motion in a frame on the aiming pad.</summary>
    public float PadAxisPerUnit = 0.08f;
    /// <summary>Two taps this close in time and place are a double tap.</summary>
    public float DoubleTapSeconds = 0.3f;
    public float DoubleTapReach = 50;
    /// <summary>The share of the screen's width that belongs to the left stick.</summary>
    public float LeftShare = 0.45f;
    /// <summary>The band at the top, kept for the display's plates and buttons.</summary>
    public float TopShare = 0.16f;

    public UiTransform Canvas;
    /// <summary>The sticks' rings are anchored where they rest untouched; a thumb moves them from there.</summary>
    public SceneObject LeftStickObj;
    public UiTransform LeftKnob;
    public SceneObject RightStickObj;
    public UiTransform RightKnob;
    public SceneObject RightPadObj;
    public List<TouchButton> Buttons = [];

    public ShooterGameCamera ShooterGameCamera;
    public AIHumanCharacterController AIHumanCharacterController;
    public SceneController OurSceneController;

    enum Role { None, LeftStick, RightStick, AimPad, Button }

    readonly record struct Finger(Role Role, int Button, Vector2 Centre, Vector2 Last);

    readonly Dictionary<long, Finger> fingers = [];
    (double Time, Vector2 Where, bool Left)? lastTap;

    TouchController Axes => World.Input.TouchController;

    protected override void Disabled() => LetGoAll();

    protected override void Frame()
    {
        if (OurSceneController.GamePaused || OurSceneController.RangerDead)
        {
            LetGoAll();
            return;
        }
        foreach (var touch in World.Input.Touches)
        {
            var at = Canvas.ScreenToLocal(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began: Begin(touch.Id, at, touch.Fraction); break;
                case TouchPhase.Ended: End(touch.Id); break;
                default: Follow(touch.Id, at); break;
            }
        }
    }

    /// <summary>A ring's place is kept relative to its resting anchor.</summary>
    Vector2 FromAnchor(SceneObject ring, Vector2 at)
    {
        var r = Canvas.Rect;
        return at - new Vector2(r.Width, r.Height) * UiTransform.Of(ring).AnchorMin;
    }

    void Begin(long id, Vector2 at, Vector2 fraction)
    {
        End(id);
        for (var i = 0; i < Buttons.Count; i++)
            if (Over(Buttons[i], at))
            {
                fingers[id] = new Finger(Role.Button, i, at, at);
                Buttons[i].Pressed?.Invoke();
                return;
            }
        if (fraction.Y < TopShare) return;
        var left = fraction.X < LeftShare;
        NoteTap(at, left);
        var role = left ? (LeftStickObj.ActiveInHierarchy ? Role.LeftStick : Role.None)
            : RightStickObj.ActiveInHierarchy ? Role.RightStick
            : RightPadObj.ActiveInHierarchy ? Role.AimPad
            : Role.None;
        if (role == Role.None || Taken(role)) return;
        fingers[id] = new Finger(role, -1, at, at);
        // A floating stick comes to the thumb.
        if (role == Role.LeftStick) UiTransform.Of(LeftStickObj).AnchoredPosition = FromAnchor(LeftStickObj, at);
        if (role == Role.RightStick) UiTransform.Of(RightStickObj).AnchoredPosition = FromAnchor(RightStickObj, at);
    }

    bool Taken(Role role)
    {
        foreach (var f in fingers.Values)
            if (f.Role == role) return true;
        return false;
    }

    /// <summary>A second tap soon after the first, near it and on the same half, fires; the finger still takes its stick.</summary>
    void NoteTap(Vector2 at, bool left)
    {
        var now = World.Time.UnscaledTime;
        if (lastTap is { } tap && tap.Left == left && now - tap.Time <= DoubleTapSeconds && Vector2.Distance(tap.Where, at) <= DoubleTapReach)
        {
            lastTap = null;
            if (left) ShooterGameCamera.FireDoubleTapLeft();
            else AIHumanCharacterController.DoubleTapFireClicked();
            return;
        }
        lastTap = (now, at, left);
    }

    bool Over(TouchButton button, Vector2 at)
    {
        if (!button.Icon.ActiveInHierarchy) return false;
        var r = UiTransform.Of(button.Icon).ScreenRect;
        var min = Canvas.ScreenToLocal(new Vector2(r.X, r.Y)) - new Vector2(button.Reach);
        var max = Canvas.ScreenToLocal(new Vector2(r.X + r.Width, r.Y + r.Height)) + new Vector2(button.Reach);
        return at.X >= min.X && at.Y >= min.Y && at.X <= max.X && at.Y <= max.Y;
    }

    void Follow(long id, Vector2 at)
    {
        if (!fingers.TryGetValue(id, out var f)) return;
        // A control hidden under the finger (the auto-turn walk hides the right one) lets go at once.
        if (ControlOf(f.Role) is { ActiveInHierarchy: false })
        {
            End(id);
            return;
        }
        switch (f.Role)
        {
            case Role.LeftStick: Stick(f, at, LeftKnob, "Horizontal", "Vertical"); break;
            case Role.RightStick: Stick(f, at, RightKnob, "HorizontalRight", "VerticalRight"); break;
            case Role.AimPad:
                // The pad turns the view by the finger's motion in this frame, as a mouse would.
                var moved = (at - f.Last) * PadAxisPerUnit;
                Axes.SetAxis("HorizontalRight", moved.X);
                Axes.SetAxis("VerticalRight", -moved.Y);
                break;
        }
        fingers[id] = f with { Last = at };
    }

    SceneObject? ControlOf(Role role) => role switch
    {
        Role.LeftStick => LeftStickObj,
        Role.RightStick => RightStickObj,
        Role.AimPad => RightPadObj,
        _ => null,
    };

    /// <summary>The knob follows the thumb up to the ring's edge; the axes read its offset, up positive.</summary>
    void Stick(Finger f, Vector2 at, UiTransform knob, string x, string y)
    {
        var offset = at - f.Centre;
        if (offset.Length() > StickRadius) offset = Vector2.Normalize(offset) * StickRadius;
        knob.AnchoredPosition = offset;
        Axes.SetAxis(x, offset.X / StickRadius);
        Axes.SetAxis(y, -offset.Y / StickRadius);
    }

    void End(long id)
    {
        if (!fingers.Remove(id, out var f)) return;
        switch (f.Role)
        {
            case Role.Button: Buttons[f.Button].Released?.Invoke(); break;
            case Role.LeftStick:
                Axes.SetAxis("Horizontal", 0);
                Axes.SetAxis("Vertical", 0);
                RestSticks();
                break;
            default:
                Axes.SetAxis("HorizontalRight", 0);
                Axes.SetAxis("VerticalRight", 0);
                RestSticks();
                break;
        }
    }

    /// <summary>Every finger lets go, so nothing stays held across a pause, a death or the menu.</summary>
    void LetGoAll()
    {
        foreach (var id in fingers.Keys.ToArray()) End(id);
        lastTap = null;
    }

    /// <summary>Untouched sticks wait at their resting places with the knob centred.</summary>
    void RestSticks()
    {
        if (!Taken(Role.LeftStick)) UiTransform.Of(LeftStickObj).AnchoredPosition = LeftKnob.AnchoredPosition = Vector2.Zero;
        if (!Taken(Role.RightStick)) UiTransform.Of(RightStickObj).AnchoredPosition = RightKnob.AnchoredPosition = Vector2.Zero;
    }
}
