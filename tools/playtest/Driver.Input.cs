using System.Globalization;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>The commands that play through the devices and the interface, and those that take pictures.</summary>
public sealed partial class Driver
{
    static readonly string[] NamedKeys =
    [
        "Escape", "Space", "Enter", "Tab", "Backspace", "Up", "Down", "Left", "Right",
        "LeftShift", "RightShift", "LeftControl", "RightControl", "LeftAlt", "RightAlt", "[", "]",
        "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9", "F10", "F11", "F12",
    ];

    static readonly string[] Buttons =
    [
        "mouse.left", "mouse.right", "mouse.middle",
        "pad.south", "pad.east", "pad.west", "pad.north", "pad.leftShoulder", "pad.rightShoulder",
        "pad.leftTrigger", "pad.rightTrigger", "pad.start", "pad.back", "pad.leftStick", "pad.rightStick",
        "pad.up", "pad.down", "pad.left", "pad.right",
    ];

    static readonly string[] Axes = ["pad.leftX", "pad.leftY", "pad.rightX", "pad.rightY"];

    /// <summary>A letter, a digit, a named key, a mouse or a pad button.</summary>
    static bool IsDeviceInput(string name) =>
        (name.Length == 1 && char.IsAsciiLetterOrDigit(name[0])) || NamedKeys.Contains(name) || Buttons.Contains(name);

    static string DeviceInput(Queue<Word> words)
    {
        var name = Next(words, "an input").Text;
        return IsDeviceInput(name) ? name : throw new CommandException($"{name} is not an input; inputs are letters, digits, {string.Join(", ", NamedKeys)}, {string.Join(", ", Buttons)}");
    }

    /// <summary>Holds the input for one frame, lets go and runs a second.</summary>
    string? Press(Queue<Word> words)
    {
        var input = DeviceInput(words);
        End(words);
        var devices = seams.RequireInput();
        devices.SetButton(input, true);
        Run(1);
        devices.SetButton(input, false);
        Run(1);
        return null;
    }

    string? Axis(Queue<Word> words)
    {
        var axis = Next(words, "an axis").Text;
        if (!Axes.Contains(axis)) throw new CommandException($"{axis} is not an axis; axes are {string.Join(", ", Axes)}");
        var value = Fraction(words, -1, 1);
        End(words);
        seams.RequireInput().SetAxis(axis, value);
        return null;
    }

    string? Mouse(Queue<Word> words)
    {
        var dx = (float)ValueText.Number(Next(words, "DX").Text);
        var dy = (float)ValueText.Number(Next(words, "DY").Text);
        End(words);
        seams.RequireInput().MoveMouse(dx, dy);
        Run(1);
        return null;
    }

    string? Touch(Queue<Word> words)
    {
        var finger = Count(words, "touch");
        var at = new Vector2(Fraction(words, 0, 1), Fraction(words, 0, 1));
        End(words);
        seams.RequireInput().Touch(finger, at);
        return null;
    }

    string? Type(Queue<Word> words)
    {
        var text = Next(words, "a text").Text;
        End(words);
        seams.RequireInput().Type(text);
        Run(1);
        return null;
    }

    /// <summary>A real pointer click: the pointer moves onto the control, the left button goes down for a frame and up.</summary>
    string? Click(Queue<Word> words)
    {
        var target = Next(words, "a caption").Text;
        End(words);
        Booted();
        // A cursor held by the game has no place on the screen: its button is the game's action, never a control's.
        if (World!.Application.CursorLocked) throw new CommandException($"the cursor is held by the game, so no control takes a click on {target}");
        ClickAt(seams.RequireScreen().Locate(target, out var problem) ?? throw new CommandException(problem));
        return null;
    }

    void ClickAt(Vector2 at)
    {
        var devices = seams.RequireInput();
        devices.PointAt(at);
        devices.SetButton("mouse.left", true);
        Run(1);
        devices.SetButton("mouse.left", false);
        Run(1);
    }

    /// <summary>Stands for the idle pose where a list of species follows: <c>sheet FILE - Wolf,Bear</c>.</summary>
    const string IdleClip = "-";

    string? Sheet(Queue<Word> words)
    {
        var file = Next(words, "a file").Text;
        var clip = words.Count > 0 ? words.Dequeue().Text : null;
        if (clip == IdleClip) clip = null;
        string[]? species = words.Count > 0 ? words.Dequeue().Text.Split(',', StringSplitOptions.RemoveEmptyEntries) : null;
        End(words);
        Booted();
        seams.RequireCapture().Sheet(file, clip, species);
        return null;
    }

    static float Fraction(Queue<Word> words, float min, float max)
    {
        var text = Next(words, "a number").Text;
        var v = ValueText.Number(text);
        return v >= min && v <= max ? (float)v : throw new CommandException($"{text} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
    }
}
