namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The ears of the mix: sounds are placed by their distance and side as seen from this object. When several are
/// enabled, the one enabled last is heard; with none, the mix is silent.
/// </summary>
public class AudioListener : Component
{
    /// <summary>The listener's pause, shared by the whole world: every source holds its place and the mix is silent.</summary>
    public bool Paused
    {
        get => World.Audio.Paused;
        set => World.Audio.Paused = value;
    }

    /// <summary>The volume of the whole mix, 0..1, shared by the whole world.</summary>
    public float Volume
    {
        get => World.Audio.Volume;
        set => World.Audio.Volume = value;
    }

    protected override void Enabled() => World.Audio.Add(this);

    protected override void Disabled() => World.Audio.Remove(this);
}
