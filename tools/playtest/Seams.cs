namespace OrvelloApps.Carvale.Playtest;

/// <summary>The input devices as the engine sees them before the input map: keys, buttons, sticks, mouse, fingers.</summary>
public interface IDeviceInput
{
    /// <summary>Holds or lets go of a key or button: "W", "1", "Escape", "Space", "mouse.left", "pad.south".</summary>
    void SetButton(string input, bool down);

    /// <summary>Holds a stick axis ("pad.leftX" … "pad.rightY") at -1..1, up and right positive.</summary>
    void SetAxis(string axis, float value);

    /// <summary>Moves the mouse by screen pixels over the next frame.</summary>
    void MoveMouse(float dx, float dy);

    /// <summary>Puts the pointer at a fraction of the screen from its top left.</summary>
    void PointAt(Vector2 fraction);

    void Touch(int finger, Vector2 fraction);
    void Lift(int finger);
    void Type(string text);
}

/// <summary>The interface on screen: its texts, and where a control is to be clicked.</summary>
public interface IScreenInterface
{
    IReadOnlyList<string> Labels();

    /// <summary>
    /// Where a click on the control with that caption (any case) or object name lands, as a fraction of the screen;
    /// null with the reason when it is hidden, covered or disabled.
    /// </summary>
    Vector2? Locate(string target, out string problem);

    /// <summary>The caption or object name of a control that would take a click now; null when none would.</summary>
    string? ClickableControl();
}

/// <summary>The sounds the mixer started.</summary>
public interface ISoundLog
{
    /// <summary>Names of the sounds started since the last call.</summary>
    IReadOnlyList<string> TakeStarted();
}

/// <summary>Pictures of the screen and of the edition's creatures.</summary>
public interface IScreenCapture
{
    void Shot(string file);

    /// <summary>
    /// Every creature of the edition side by side, named, midway through the clip (its idle when null); only the
    /// species named in <paramref name="species"/> when it is given, so a big set can be looked at a few at a time.
    /// </summary>
    void Sheet(string file, string? clip, IReadOnlyCollection<string>? species = null);
}

/// <summary>
/// The engine layers a script reaches besides the world itself, wired once a world is booted. A command that needs
/// a layer that is not wired answers with an error that says so.
/// </summary>
public sealed record DriverSeams(IDeviceInput? Input = null, IScreenInterface? Screen = null, ISoundLog? Sounds = null, IScreenCapture? Capture = null)
{
    public static readonly DriverSeams None = new();

    public IDeviceInput RequireInput() => Input ?? throw NotWired("device input");
    public IScreenInterface RequireScreen() => Screen ?? throw NotWired("the interface");
    public ISoundLog RequireSounds() => Sounds ?? throw NotWired("sound");
    public IScreenCapture RequireCapture() => Capture ?? throw new CommandException("pictures need a window: run the script with --window");

    static CommandException NotWired(string layer) => new($"{layer} is not wired into the playtest driver yet");
}
