namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class MainLoop
{
    /// <summary>Shots are ignored by every creature while set; nothing sets it during play.</summary>
    public bool BulletHitSomething;
    public bool StarBurstTrackerUnlocked;
    public Transform? TrackerTargetTransform;
    public Transform? PerskAreaTransform;
    public Transform? ZuvoAreaTransform;
    public Transform? OlvaneAreaTransform;

    public void TrackerUpdate() { }
}
