/*
 * Translates SDL scan codes into engine keys through one table, which Build fills when the class
 * is initialized and From only reads afterwards.
 */
using SDL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>The keyboard's physical keys as the engine names them.</summary>
static class SdlKeys
{
    static readonly Dictionary<SDL_Scancode, Key> keys = Build();

    /// <summary>
    /// A code without an entry gives Key.None, so callers always get a value and need no failure
    /// path.
    /// </summary>
    public static Key From(SDL_Scancode code) => keys.TryGetValue(code, out var key) ? key : Key.None;

    static Dictionary<SDL_Scancode, Key> Build()
    {
        var map = new Dictionary<SDL_Scancode, Key>();
        // Adding the same offset on both sides needs A to Z to be consecutive in both enums: at i
        // = 2, SDL's C is paired with Key.A + 2. Reordering the letters in Key would silently mix
        // them up.
        for (var i = 0; i < 26; i++) map[SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        // Scan codes run 1..9 then 0.
        for (var i = 0; i < 9; i++) map[SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        map[SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        // Covers F1 to F12 and needs them consecutive in Key; higher function keys come out as
        // Key.None.
        for (var i = 0; i < 12; i++) map[SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        (SDL_Scancode, Key)[] named =
        [
            (SDL_Scancode.SDL_SCANCODE_UP, Key.UpArrow), (SDL_Scancode.SDL_SCANCODE_DOWN, Key.DownArrow),
            (SDL_Scancode.SDL_SCANCODE_LEFT, Key.LeftArrow), (SDL_Scancode.SDL_SCANCODE_RIGHT, Key.RightArrow),
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape), (SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter),
            (SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.Enter), (SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space),
            (SDL_Scancode.SDL_SCANCODE_TAB, Key.Tab), (SDL_Scancode.SDL_SCANCODE_BACKSPACE, Key.Backspace),
            (SDL_Scancode.SDL_SCANCODE_DELETE, Key.Delete), (SDL_Scancode.SDL_SCANCODE_HOME, Key.Home),
            (SDL_Scancode.SDL_SCANCODE_END, Key.End),
            (SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift), (SDL_Scancode.SDL_SCANCODE_RSHIFT, Key.RightShift),
            (SDL_Scancode.SDL_SCANCODE_LCTRL, Key.LeftControl), (SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl),
            (SDL_Scancode.SDL_SCANCODE_LALT, Key.LeftAlt), (SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt),
            (SDL_Scancode.SDL_SCANCODE_LEFTBRACKET, Key.LeftBracket), (SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET, Key.RightBracket),
            (SDL_Scancode.SDL_SCANCODE_MINUS, Key.Minus), (SDL_Scancode.SDL_SCANCODE_EQUALS, Key.Equals),
            (SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma), (SDL_Scancode.SDL_SCANCODE_PERIOD, Key.Period),
            (SDL_Scancode.SDL_SCANCODE_SLASH, Key.Slash),
        ];
        // The indexer overwrites, so a code listed twice keeps its last key instead of throwing.
        // Several codes may share a key, as Return and keypad Enter do.
        foreach (var (code, key) in named) map[code] = key;
        return map;
    }
}
