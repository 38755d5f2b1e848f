namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    AudioSystem? audio;

    /// <summary>The sources, the listener and the mix they make.</summary>
    public AudioSystem Audio => audio ??= new AudioSystem(this);
}
