namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    InputMap? input;

    /// <summary>The player's input: named actions and axes, keys, pointer, fingers and gyroscope, read at the start of each frame.</summary>
    public InputMap Input => input ??= new InputMap(this);
}
