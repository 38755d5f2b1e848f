namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The long-necked herd animals and the raptor packs of the prehistoric areas: a ground creature with its own spawn
/// table and a few rules of its own. Its unlock never switches it off, so scene data starts it off where it is not
/// owned; it kills at a touch (a velociraptor bites); after an attack it waits 76 chase frames before the next; it
/// notices only a ranger who runs; it never leaps, hides or swims; and a death gives only experience.
/// </summary>
public sealed class AIBrontosaurusController : AICharacterController
{
    /// <summary>The entry of <see cref="MainLoop.AnimalsUnlocked"/> that switches the creature on.</summary>
    public int AnimalNo;
    /// <summary>The creature kind the jeep tour's statistics count it as.</summary>
    public int AnimalTypeNo;
    /// <summary>The creature's own points, [0, <see cref="AICharacterController.SpawnMax"/>).</summary>
    public Transform[] SpawnTransform = [];
    /// <summary>Metres from the ranger that the first spawn of a game keeps at least.</summary>
    public float AnimalSpawnDistance = 75;
    /// <summary>Chase frames since the last attack, counted up to 100.</summary>
    public int AfterAttackCount;

    /// <summary>Turns it on when its unlock is owned; nothing here turns it off.</summary>
    public override void UpdateOn()
    {
        var unlocked = OurZuvoMainLoop.AnimalsUnlocked;
        if (AnimalNo < 0 || AnimalNo >= unlocked.Length || !unlocked[AnimalNo]) return;
        AnimalOn = true;
        AnimalCodeObj.SetActive(true);
    }

    public override void Activate()
    {
        AnimalCanRunLeap = false;
        base.Activate();
        AnimalChaseTimeMax = 0;
    }

    /// <summary>
    /// A herd or pack member copies its area's points into a table sized from them; a long-neck keeps the table
    /// its scene data gives, or takes the long-necks' points of the common table when it was given none.
    /// </summary>
    protected override void ChooseSpawnRange()
    {
        base.ChooseSpawnRange();
        if (Brontosaurus)
        {
            if (SpawnTransform.Length == 0) SpawnTransform = LongNeckPoints();
            SpawnMax = SpawnTransform.Length;
        }
        else
        {
            var scene = OurSceneController;
            var (count, table) = (0, Array.Empty<Transform>());
            if (Persk) (count, table) = (scene.PerskSpawnMax, scene.PerskSpawnTransform);
            if (Drask) (count, table) = (scene.ZuvoSpawnMax, scene.ZuvoSpawnTransform);
            if (Olvane) (count, table) = (scene.OlvaneSpawnMax, scene.OlvaneSpawnTransform);
            if (table.Length == 0) (count, table) = (scene.HumanSpawnMax, scene.HumanSpawnTransform);
            SpawnMax = Math.Min(count, table.Length);
            SpawnTransform = table[..SpawnMax];
        }
        SpawnMin = 0;
    }

    /// <summary>The long-necks' range of the common table, as far as the table reaches; all of it when it stops short.</summary>
    Transform[] LongNeckPoints()
    {
        var common = OurSceneController.HumanSpawnTransform;
        var from = Math.Min(SpawnMin, common.Length);
        var to = Math.Clamp(SpawnMax, from, common.Length);
        return to > from ? common[from..to] : common[..Math.Min(OurSceneController.HumanSpawnMax, common.Length)];
    }

    protected override Transform SpawnPoint(int index) => SpawnTransform[index];

    public override void NewSpawn() => Place(AnimalSpawnDistance);

    public override void GameSpawn() => Place(AnimalInRangeDistance);

    /// <summary>
    /// A point of its own table at least <paramref name="minDistance"/> from the ranger, drawn at most 16 more times;
    /// the last draw stands when none fits, and no spawn ever waits. The body lands a little off the point.
    /// </summary>
    void Place(float minDistance)
    {
        if (SpawnMax <= 0) return;
        MoveTo(World.Random.Range(0, SpawnMax));
        for (InfiniteLoopCount = 0; InfiniteLoopCount < DestinationRedraws && DistanceTo(Ranger) < minDistance; InfiniteLoopCount++)
            MoveTo(World.Random.Range(0, SpawnMax));
        Lower();
        AnimalTransform.Position += new Vector3(World.Random.Range(-PlaceJitter, PlaceJitter), 0, World.Random.Range(-PlaceJitter, PlaceJitter));
    }

    /// <summary>One that sees only movement runs at any; any other runs at a ranger going faster than a walk.</summary>
    protected override void Sense()
    {
        if (RangerDistance >= RangerAttackDistance || RangerDead || !RangerReady) return;
        if (AnimalDetectsMoveOnly)
        {
            if (RangerOverallSpeed > StillSpeed) MakeRun();
            return;
        }
        if (RangerDistance > CloseSenseDistance && AnimalCalmDownTime < AnimalCalmDownTimeMax) AnimalCalmDownTime++;
        else if (RangerOverallSpeed > NoticedSpeed) MakeRun();
    }

    protected override bool KillsAtATouch => !Velociraptor;

    /// <summary>A chase heads for the ranger anew every frame.</summary>
    protected override bool Retarget(float moved) => true;

    protected override bool AttackReady()
    {
        if (AfterAttackCount >= AttackRestFrames) return true;
        if (AfterAttackCount < AfterAttackCountMax) AfterAttackCount++;
        return false;
    }

    protected override void StartAttack()
    {
        base.StartAttack();
        AfterAttackCount = 0;
        if (OurHeadLookController != null) OurHeadLookController.NoLook = true;
    }

    /// <summary>A death gives experience only: no bones, no pack count.</summary>
    protected override void DeathRewards() { }

    /// <summary>Out of view and too far, a herd or pack member comes back nearer after 120 frames; a long-neck never does.</summary>
    protected override void TooFarRespawn()
    {
        if (RangerDistance <= AnimalTooFarDistance || Brontosaurus) return;
        if (++TooFarCount < TooFarFrames) return;
        TooFarCount = 0;
        TooFarSpawn();
    }

    /// <summary>m/s the ranger must go faster than to be noticed.</summary>
    const float NoticedSpeed = 1.23f;
    const int AttackRestFrames = 76;
    const int AfterAttackCountMax = 100;
    const int TooFarFrames = 120;
    const float PlaceJitter = 0.1f;
}
