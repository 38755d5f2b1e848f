namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Buttons as a host reports them between frames and as a frame reads them. A press and release that both land
/// between two frames still shows as held for one frame, so a quick tap is never lost.
/// </summary>
public sealed class ButtonSet
{
    readonly bool[] held;
    readonly bool[] pressedSince;
    readonly bool[] now;
    readonly bool[] before;

    public ButtonSet(int count)
    {
        held = new bool[count];
        pressedSince = new bool[count];
        now = new bool[count];
        before = new bool[count];
    }

    public int Count => held.Length;

    /// <summary>The host's report: the button went down or came up.</summary>
    public void Set(int button, bool down)
    {
        if ((uint)button >= (uint)held.Length) return;
        held[button] = down;
        if (down) pressedSince[button] = true;
    }

    /// <summary>Whether the host holds it right now, between frames.</summary>
    public bool IsHeldByHost(int button) => (uint)button < (uint)held.Length && held[button];

    public void ReleaseAll() => Array.Clear(held);

    /// <summary>Starts a frame: what was held or tapped since the last frame is this frame's state.</summary>
    public void Sample()
    {
        for (var i = 0; i < held.Length; i++)
        {
            before[i] = now[i];
            now[i] = held[i] || pressedSince[i];
            pressedSince[i] = false;
        }
    }

    public bool Held(int button) => (uint)button < (uint)now.Length && now[button];
    public bool Down(int button) => (uint)button < (uint)now.Length && now[button] && !before[button];
    public bool Up(int button) => (uint)button < (uint)now.Length && !now[button] && before[button];
}
