namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The health display shows while a dangerous creature group is near. One group is examined per frame over a
/// 60-frame cycle, from the "too far" flags the creatures write (true: not near the player).
/// </summary>
public sealed partial class MainLoop
{
    public bool CrocIsTooFar = true;
    public bool PteroEagleTooFar = true;
    public bool PlesIsTooFar = true;
    public bool[] BeeIsTooFar = new bool[5];
    public bool[] InsIsTooFar = new bool[3];
    public bool[] VelIsTooFar = new bool[5];
    public bool[] MalIsTooFar = new bool[4];
    public bool[] DunkleIsTooFar = new bool[5];
    public bool[] ScarbIsTooFar = new bool[12];

    /// <summary>Frame slot counter of the cycle; it runs across games.</summary>
    public int HealthCheckNo;
    /// <summary>Frames since a near group was last found.</summary>
    public int HealthAppearCount;
    public bool HealthCheckedYes;

    const int HealthCycleFrames = 60;
    /// <summary>The display stays up this many frames after the last near finding.</summary>
    const int HealthShowFrames = 125;
    const int HealthCountCap = 150;

    protected override void Frame()
    {
        if (InMenu) return;
        if (MenuMainLoop is { Multiplayer: true })
        {
            OnlineFrame();
            return;
        }
        if (Multiplayer) return;
        SupplyDropStep();
        HealthDisplayStep();
        ReadTrackerKey();
    }

    void HealthDisplayStep()
    {
        if (OurSceneController.GamePaused)
        {
            HealthAllObj.SetActive(false);
            return;
        }
        HealthCheckedYes = false;
        var slot = HealthCheckNo++;
        if (slot >= HealthCycleFrames) HealthCheckNo = 1;
        if (GroupNear(slot))
        {
            HealthCheckedYes = true;
            HealthAllObj.SetActive(true);
            if (AnimalsUnlocked[UnlimitedMediKitsItem]) MediKitsAmountObj.SetActive(false);
            HealthAppearCount = 0;
        }
        else if (HealthAppearCount < HealthCountCap && ++HealthAppearCount == HealthShowFrames)
        {
            HealthAllObj.SetActive(false);
        }
    }

    /// <summary>Whether the group examined in this slot has a member near the player.</summary>
    bool GroupNear(int slot) => slot switch
    {
        0 or 60 => !CrocIsTooFar,
        2 => !PteroEagleTooFar,
        4 => AnyNear(BeeIsTooFar),
        8 => !PlesIsTooFar,
        14 => AnyNear(InsIsTooFar),
        19 => AnyNear(VelIsTooFar),
        26 => AnyNear(MalIsTooFar),
        34 => AnyNear(DunkleIsTooFar),
        44 => AnyNear(ScarbIsTooFar),
        _ => false,
    };

    static bool AnyNear(bool[] tooFar) => Array.IndexOf(tooFar, false) >= 0;

    /// <summary>At every game start no group counts as near until a creature says so.</summary>
    void AllTooFar()
    {
        CrocIsTooFar = PteroEagleTooFar = PlesIsTooFar = true;
        foreach (var flags in new[] { BeeIsTooFar, InsIsTooFar, VelIsTooFar, MalIsTooFar, DunkleIsTooFar, ScarbIsTooFar })
            Array.Fill(flags, true);
    }
}
