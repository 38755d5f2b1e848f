namespace OrvelloApps.Carvale.Game;

/// <summary>A press the navigation found in a frame.</summary>
public enum PadPress { None, A, B, X, Y, Left, Right, Up, Down }

/// <summary>One focus move: from a code, a press goes to the first of its targets that can take the focus.</summary>
public readonly record struct FocusMove(int From, PadPress Press, params int[] To);

/// <summary>
/// What the menu's and the game's pad navigation share: reading one press a frame from the remote's keys, the
/// mapped actions or the left stick, the repeat delay after a handled press, and focus moves looked up in tables
/// over the screens' highlighted buttons.
/// </summary>
public abstract class PadNavigator : Component
{
    /// <summary>Frames a handled press blocks further presses.</summary>
    public const int RepeatFrames = 13;
    /// <summary>How far the stick must lean sideways, and up or down, to count as a press.</summary>
    public const float SideLean = 0.7f;
    public const float UpDownLean = 0.5f;

    public InputMap player;
    public int playerId;
    /// <summary>The last clamped stick values: x "Horizontal", y "Vertical".</summary>
    public Vector3 LeftJoystick;
    public int SelectionNo;
    public int ResponseTimeCount;
    public int ResponseTimeCountMax;

    public bool A_Button_Pressed;
    public bool B_Button_Pressed;
    public bool X_Button_Pressed;
    public bool Y_Button_Pressed;
    public bool Left_Button_Pressed;
    public bool Right_Button_Pressed;
    public bool Up_Button_Pressed;
    public bool Down_Button_Pressed;

    /// <summary>Every highlighted button of the screens this navigation serves (scene data).</summary>
    public List<FocusHighlight> Highlights = [];
    /// <summary>The lines naming the remote's buttons; they show while the navigation runs.</summary>
    public List<SceneObject> RemoteHintsObj = [];

    protected override void Created()
    {
        player = World.Input;
        ResponseTimeCountMax = RepeatFrames;
    }

    protected override void Enabled()
    {
        foreach (var hint in RemoteHintsObj) hint.SetActive(true);
    }

    protected override void Disabled()
    {
        foreach (var hint in RemoteHintsObj) hint.SetActive(false);
    }

    /// <summary>The build reads only "B" (Windows 10's own navigation does the rest).</summary>
    protected abstract bool Win10Build { get; }
    /// <summary>The Fire TV remote: its select and arrow keys are read before the mapped actions.</summary>
    protected abstract bool AmazonTVBuild { get; }
    /// <summary>On Windows 10, nothing more is read after "B" is looked for.</summary>
    protected virtual bool Win10ReadsOnlyB => false;
    /// <summary>Whether a Windows 10 "B" may be taken now.</summary>
    protected virtual bool Win10MayTakeB => true;

    public PadPress Pressed =>
        A_Button_Pressed ? PadPress.A : B_Button_Pressed ? PadPress.B : X_Button_Pressed ? PadPress.X : Y_Button_Pressed ? PadPress.Y
        : Left_Button_Pressed ? PadPress.Left : Right_Button_Pressed ? PadPress.Right : Up_Button_Pressed ? PadPress.Up
        : Down_Button_Pressed ? PadPress.Down : PadPress.None;

    /// <summary>Samples the input: at most one press, none while the repeat delay runs.</summary>
    public void UpdateControlStates()
    {
        A_Button_Pressed = B_Button_Pressed = X_Button_Pressed = Y_Button_Pressed = false;
        Left_Button_Pressed = Right_Button_Pressed = Up_Button_Pressed = Down_Button_Pressed = false;
        if (ResponseTimeCount >= 1) ResponseTimeCount--;
        if (ResponseTimeCount != 0) return;
        if (Win10Build)
        {
            if (Win10MayTakeB && (player.GetKeyDown(Key.Escape) || player.GetButtonDown("B"))) { B_Button_Pressed = true; return; }
            if (Win10ReadsOnlyB) return;
        }
        if (AmazonTVBuild && RemoteKey()) return;
        if (player.GetButtonDown("A")) A_Button_Pressed = true;
        else if (player.GetButtonDown("B")) B_Button_Pressed = true;
        else if (player.GetButtonDown("X")) X_Button_Pressed = true;
        else if (player.GetButtonDown("Y")) Y_Button_Pressed = true;
        else Stick();
    }

    bool RemoteKey()
    {
        if (player.GetKeyDown(Key.JoystickButton0)) return A_Button_Pressed = true;
        if (player.GetKeyDown(Key.Escape)) return B_Button_Pressed = true;
        if (player.GetKeyDown(Key.LeftArrow)) return Left_Button_Pressed = true;
        if (player.GetKeyDown(Key.RightArrow)) return Right_Button_Pressed = true;
        if (player.GetKeyDown(Key.UpArrow)) return Up_Button_Pressed = true;
        if (player.GetKeyDown(Key.DownArrow)) return Down_Button_Pressed = true;
        return false;
    }

    void Stick()
    {
        LeftJoystick = new Vector3(Math.Clamp(player.GetAxis("Horizontal"), -1, 1), Math.Clamp(player.GetAxis("Vertical"), -1, 1), 0);
        if (LeftJoystick.X < -SideLean) Left_Button_Pressed = true;
        else if (LeftJoystick.X > SideLean) Right_Button_Pressed = true;
        else if (LeftJoystick.Y > UpDownLean) Up_Button_Pressed = true;
        else if (LeftJoystick.Y < -UpDownLean) Down_Button_Pressed = true;
    }

    /// <summary>Restarts the repeat delay.</summary>
    public void ReTime() => ResponseTimeCount = ResponseTimeCountMax;

    /// <summary>
    /// The highlight of a code; where one slot is shown by either of two buttons (the bow or the gun), the one that
    /// shows now.
    /// </summary>
    public FocusHighlight? HighlightOf(PadScreen screen, int code)
    {
        FocusHighlight? first = null;
        foreach (var h in Highlights)
        {
            if (h.Screen != screen || h.Code != code) continue;
            if (h.Reachable) return h;
            first ??= h;
        }
        return first;
    }

    /// <summary>Whether the button with that code is there to take the focus.</summary>
    public bool Reachable(PadScreen screen, int code) => HighlightOf(screen, code) is { Reachable: true };

    /// <summary>Resets every highlight of a screen.</summary>
    public void AllNormal(PadScreen screen)
    {
        foreach (var h in Highlights)
            if (h.Screen == screen && h.IsHighlighted) h.Reset();
    }

    /// <summary>Puts the focus on a code: the screen's other highlights reset, its own lights.</summary>
    protected void Focus(PadScreen screen, int code)
    {
        SelectionNo = code;
        var focused = HighlightOf(screen, code);
        foreach (var h in Highlights)
            if (h.Screen == screen && h != focused && h.IsHighlighted) h.Reset();
        if (focused == null) return;
        focused.Highlighted();
        // The interface's own focus follows, so typing and its focus ring agree with the highlight.
        focused.Control?.Focus();
    }

    /// <summary>The target of a press from the focus, by the screen's table: the first that can take the focus.</summary>
    protected int? Target(PadScreen screen, FocusMove[] table, PadPress press)
    {
        foreach (var move in table)
        {
            if (move.From != SelectionNo || move.Press != press) continue;
            foreach (var to in move.To)
                if (Reachable(screen, to)) return to;
            return null;
        }
        return null;
    }
}
