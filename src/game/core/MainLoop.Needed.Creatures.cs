namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class MainLoop
{
    /// <summary>Indexed by shop item number: the item is owned and belongs to the running edition.</summary>
    public bool[] AnimalsUnlocked = new bool[100];
    /// <summary>Experience earned and not yet booked.</summary>
    public float AwardCalc;
    public bool Tutorial;
    /// <summary>Shots are ignored by every creature while set; nothing sets it during play.</summary>
    public bool BulletHitSomething;
    public bool StarBurstTrackerUnlocked;
    public Transform? TrackerTargetTransform;
    public bool[] VelIsTooFar = new bool[5];
    public bool CrocIsTooFar;
    public Transform? PerskAreaTransform;
    public Transform? ZuvoAreaTransform;
    public Transform? OlvaneAreaTransform;
    public MenuMainLoop? MenuMainLoop;

    public void ShotSomething() { }

    public void TrackerUpdate() { }

    public void HealthMinus(int AnimalDamge) { }
}
