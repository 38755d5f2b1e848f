namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The trigger across the canyon's entry on the Tarvo map: the jeep driving in sets the stampede herd off, and so
/// does the key 4 of a keyboard.
/// </summary>
public sealed class CanyonRun : Component
{
    /// <summary>The creature root, which passes the message on to every herd animal.</summary>
    public SceneObject? AnimalsObj;

    /// <summary>The number the message goes with; the herd does not use it.</summary>
    public const int CanyonOnNo = 109;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.CompareTag(JeepCanyonTag)) Start();
    }

    protected override void Frame()
    {
        if (World.Input.GetKeyDown(Key.Digit4)) Start();
    }

    void Start() => AnimalsObj?.BroadcastMessage("CanyonOn", CanyonOnNo);

    /// <summary>The tag of the jeep's own trigger collider.</summary>
    public const string JeepCanyonTag = "JeepCanyon";
}

/// <summary>The trigger across the canyon's far end: the jeep driving out there makes the herd vanish.</summary>
public sealed class CanyonRunOff : Component
{
    public SceneObject? AnimalsObj;

    /// <summary>The number the message is sent with; the herd drops it.</summary>
    public const int CanyonOffNo = 400;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.CompareTag(CanyonRun.JeepCanyonTag)) AnimalsObj?.BroadcastMessage("CanyonOff", CanyonOffNo);
    }
}
