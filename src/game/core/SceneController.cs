namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The scene-wide shared state: the global pause, the touch flag, the view distances creatures test against,
/// the spawn tables with their per-edition ranges, and the respawn points of the flocks and packs.
/// </summary>
public sealed class SceneController : Component
{
    // Global state.
    public bool GamePaused;
    public bool MobileVersion;
    public bool HighestVersion;
    public bool ShadowsOn;
    /// <summary>Metres; set by the draw-distance option to the far clip, far clip + 15 and far clip + 75.</summary>
    public float RangerSeeDistance;
    public float AnimalTooCloseDistance;
    public float AnimalTooFarDistance;

    // Ranger and world references.
    public Transform RangerTransform;
    public Transform? RangerHipsTransform;
    public bool RangerCanRun = true;
    public bool RangerDead;
    public SceneObject AnimalsObj;
    public Transform[] ProxMineTrans = [];
    public Transform? GasCanisterTrans;
    public MainLoop? MainLoop;

    // Spawn tables; every range is [Min, Max).
    public Transform[] HumanSpawnTransform = [];
    public int HumanSpawnMax;
    public bool[] SpawnOccupied = [];
    public Transform[] PerskTarvoSpawnTransform = [];
    public Transform[] PerskJeepSpawnTransform = [];
    public int PerskSpawnMin;
    public int PerskSpawnMax;
    public Transform[] PerskSpawnTransform = [];
    public int ZuvoSpawnMin;
    public int ZuvoSpawnMax;
    public int ZuvoLocalSpawnMax;
    public Transform[] ZuvoSpawnTransform = [];
    public int OlvaneSpawnMin;
    public int OlvaneSpawnMax;
    public Transform[] OlvaneSpawnTransform = [];
    public int CrocSpawnMin;
    public int CrocSpawnMax;
    public int MorvidPerskSpawnMin;
    public int MorvidPerskSpawnMax;
    public int CanyonSpawnMax;
    public Transform[] CanyonSpawnTransform = [];
    public int CanyonSvannahMax;
    public Transform[] CanyonSvannahTransform = [];
    public int SafeAreaMax;
    public Transform[] SafeAreaTransform = [];
    public float[] SafeAreaSize = [];
    /// <summary>The wading birds' shallows, and their landing place, which every bird that takes off or spawns moves.</summary>
    public Transform[] FlamingoSpawnTransform = [];
    public Transform[] FlamingoTarvoPerskSpawnTransform = [];
    public Transform? FlamingoDest;

    // Flock and pack respawn points and their death counters.
    public Transform? MallardSpawnTransform;
    public Transform? MallardFlyDestTransform;
    public int MallardDeadCount;
    public Transform? InsectorsaurusSpawnTransform;
    public Transform? InsectorsaurusFlyDestTransform;
    public int InsectorsaurusDeadCount;
    public Transform? BeeSpawnTransform;
    public Transform? BeeFlyDestTransform;
    public int BeeDeadCount;
    public Transform? RaptorSpawnTransform;
    public int RaptorDeadCount;
    public Transform? VelociraptorSpawnTransform;
    public int VelociraptorDeadCount;

    // Perch animals.
    public int MonkeyNo;
    public Transform[] MonkeyTransform = [];
    public int BranchSpawnMax;
    public Transform[] BranchSpawnTransform = [];
    public int MeerkatNo;
    public Transform[] MeerkatTransform = [];
    public int MeerkatSpawnMax;
    public Transform[] MeerkatSpawnTransform = [];

    /// <summary>Points of the common table on the main map and on the Tarvo map.</summary>
    public const int MainMapSpawnPoints = 343;
    public const int TarvoSpawnPoints = 130;

    /// <summary>A flock or pack respawns at least this far from the ranger, if it can in <see cref="RespawnRedraws"/> tries.</summary>
    public const float RespawnFarDistance = 128;
    public const int RespawnRedraws = 16;

    const int FlockDeathsToMove = 3;
    const int BeeDeathsToMove = 5;
    const int PackSize = 3;

    protected override void Created()
    {
        if (MainLoop != null)
        {
            HumanSpawnMax = MainMapSpawnPoints;
            if (MainLoop.DraskPerskGame || MainLoop.PerskTarvoGame) UseTarvoPoints();
        }
        GamePaused = true;
    }

    /// <summary>The Tarvo map's 130 points replace the first 130 of the common, savanna and prehistoric tables, as far as the tables reach.</summary>
    void UseTarvoPoints()
    {
        ZuvoLocalSpawnMax = TarvoSpawnPoints;
        HumanSpawnMax = TarvoSpawnPoints;
        var points = Math.Min(TarvoSpawnPoints, PerskTarvoSpawnTransform.Length);
        points = Math.Min(points, Math.Min(ZuvoSpawnTransform.Length, Math.Min(PerskSpawnTransform.Length, HumanSpawnTransform.Length)));
        for (var i = 0; i < points; i++)
        {
            var point = PerskTarvoSpawnTransform[i];
            ZuvoSpawnTransform[i] = point;
            PerskSpawnTransform[i] = point;
            HumanSpawnTransform[i] = point;
        }
    }

    public void MallardDie()
    {
        if (++MallardDeadCount < FlockDeathsToMove) return;
        NewMallardSpawn();
        NewMallardDest();
    }

    public void NewMallardSpawn()
    {
        FarRespawn(MallardSpawnTransform, ZuvoSpawnTransform, 0, ZuvoLocalSpawnMax);
        MallardDeadCount = 0;
    }

    public void NewMallardDest() => MoveToRandomPoint(MallardFlyDestTransform, ZuvoSpawnTransform, 0, ZuvoLocalSpawnMax);

    public void InsectorsaurusDie()
    {
        if (++InsectorsaurusDeadCount < FlockDeathsToMove) return;
        NewInsectorsaurusSpawn();
        NewInsectorsaurusDest();
    }

    public void NewInsectorsaurusSpawn()
    {
        FarRespawn(InsectorsaurusSpawnTransform, ZuvoSpawnTransform, 0, ZuvoLocalSpawnMax);
        InsectorsaurusDeadCount = 0;
    }

    public void NewInsectorsaurusDest() => MoveToRandomPoint(InsectorsaurusFlyDestTransform, ZuvoSpawnTransform, 0, ZuvoLocalSpawnMax);

    public void BeeDie()
    {
        if (++BeeDeadCount < BeeDeathsToMove) return;
        NewBeeSpawn();
        NewBeeDest();
    }

    public void NewBeeSpawn()
    {
        FarRespawn(BeeSpawnTransform, HumanSpawnTransform, PerskSpawnMin, PerskSpawnMax);
        BeeDeadCount = 0;
    }

    public void NewBeeDest() => MoveToRandomPoint(BeeFlyDestTransform, HumanSpawnTransform, PerskSpawnMin, PerskSpawnMax);

    public void RaptorDie() => RaptorDeadCount = (RaptorDeadCount + 1) % PackSize;

    public void VelociraptorDie() => VelociraptorDeadCount = (VelociraptorDeadCount + 1) % PackSize;

    public void NewSpawn() => FarRespawn(RaptorSpawnTransform, ZuvoSpawnTransform, 0, ZuvoLocalSpawnMax);

    public void NewVelociraptorSpawn() => FarRespawn(VelociraptorSpawnTransform, ZuvoSpawnTransform, 0, ZuvoLocalSpawnMax);

    /// <summary>The per-animal table with <paramref name="spot"/> as entry <paramref name="no"/>, grown to hold it.</summary>
    public static Transform[] WithSpot(Transform[] spots, int no, Transform spot)
    {
        if (no >= spots.Length) Array.Resize(ref spots, no + 1);
        spots[no] = spot;
        return spots;
    }

    public void NewMonkeySpawn() => Perch(MonkeyTransform, MonkeyNo, BranchSpawnTransform, BranchSpawnMax);

    public void NewMeerkatSpawn() => Perch(MeerkatTransform, MeerkatNo, MeerkatSpawnTransform, MeerkatSpawnMax);

    /// <summary>
    /// Puts <paramref name="target"/> on a random point of the range, drawing again while the ranger is near;
    /// after the last re-draw the point stays, near or not.
    /// </summary>
    void FarRespawn(Transform? target, Transform[] table, int min, int max)
    {
        if (target == null || max <= min) return;
        MoveToRandomPoint(target, table, min, max);
        for (var redraw = 0; redraw < RespawnRedraws && RangerIsNear(target); redraw++)
            MoveToRandomPoint(target, table, min, max);
    }

    bool RangerIsNear(Transform target) =>
        RangerTransform != null && Vector3.Distance(RangerTransform.Position, target.Position) < RespawnFarDistance;

    void MoveToRandomPoint(Transform? target, Transform[] table, int min, int max)
    {
        if (target == null || max <= min) return;
        target.Position = table[World.Random.Range(min, max)].Position;
    }

    void Perch(Transform[] animals, int animal, Transform[] perches, int count)
    {
        if (count <= 0 || animal < 0 || animal >= animals.Length) return;
        var perch = perches[World.Random.Range(0, count)];
        animals[animal].SetPositionAndRotation(perch.Position, perch.Rotation);
    }
}
