namespace OrvelloApps.Carvale.Engine;

/// <summary>Keys the game and its interface read, by their place on the keyboard, whatever the layout prints on them.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Escape, Enter, Space, Tab, Backspace, Delete, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    LeftBracket, RightBracket, Minus, Equals, Comma, Period, Slash,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The first button of a joystick: any pad's south button, as a TV remote's select reads.</summary>
    JoystickButton0,
}

/// <summary>Names of keys as scripts and the game write them: "W", "1", "Escape", "up", "left ctrl".</summary>
public static class KeyNames
{
    static readonly Dictionary<string, Key> aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["up"] = Key.UpArrow,
        ["down"] = Key.DownArrow,
        ["left"] = Key.LeftArrow,
        ["right"] = Key.RightArrow,
        ["return"] = Key.Enter,
        ["esc"] = Key.Escape,
        ["left ctrl"] = Key.LeftControl,
        ["right ctrl"] = Key.RightControl,
        ["left alt"] = Key.LeftAlt,
        ["right alt"] = Key.RightAlt,
        ["left shift"] = Key.LeftShift,
        ["right shift"] = Key.RightShift,
        ["["] = Key.LeftBracket,
        ["]"] = Key.RightBracket,
        ["-"] = Key.Minus,
        ["="] = Key.Equals,
        [","] = Key.Comma,
        ["."] = Key.Period,
        ["/"] = Key.Slash,
        ["joystick button 0"] = Key.JoystickButton0,
    };

    /// <summary>Reads a key name: an enum name, a single digit or letter, or one of the usual spoken names.</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) { key = Key.Digit0 + (name[0] - '0'); return true; }
        if (aliases.TryGetValue(name, out key)) return true;
        // Enum parsing would take "12" as a number.
        if (char.IsAsciiDigit(name[0])) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    public static Key Parse(string name) =>
        TryParse(name, out var key) ? key : throw new ArgumentException($"no key is called \"{name}\"");
}
