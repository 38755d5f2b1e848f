namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Where the creature is placed: the first spawn of a game claims a free point far from the ranger, a respawn takes
/// any point 70 to 300 m away, and a creature left far behind comes back near the ranger's area. Points come from
/// the common spawn table of the scene state, in a range that depends on the edition, the area and the species.
/// </summary>
public partial class AICharacterController
{
    public int SpawnMin;
    public int SpawnMax;
    public float AnimalFirstSpawnMinDistance;
    public bool SpawnDelay;
    public bool SpawnGameDelay;
    public int SpawnDelayCount;
    public int InfiniteLoopCount;
    public int TooFarCount;
    public float RangerInAreaDistance;

    // Edition copies and areas of the map.
    public bool SevrinGame;
    public bool OlvaneGame;
    public bool PerskGame;
    public bool ZuvoPerskGame;
    public bool QuendalHuntGame;
    public bool OldPersk;
    public bool Persk;
    public bool Drask;
    public bool Olvane;
    public Transform? PerskAreaTransform;
    public Transform? ZuvoAreaTransform;
    public Transform? OlvaneAreaTransform;

    /// <summary>Copies the edition flags and area centres, then chooses the spawn range; the last rule that applies wins.</summary>
    void CopyEditionAndSpawnRange()
    {
        CopyEdition();
        ChooseSpawnRange();
    }

    void CopyEdition()
    {
        var main = OurZuvoMainLoop;
        SevrinGame = main.SevrinGame;
        OlvaneGame = main.OlvaneGame;
        PerskGame = main.PerskGame;
        ZuvoPerskGame = main.ZuvoPerskGame;
        QuendalHuntGame = main.QuendalHuntGame;
        PerskAreaTransform = main.PerskAreaTransform;
        ZuvoAreaTransform = main.ZuvoAreaTransform;
        OlvaneAreaTransform = main.OlvaneAreaTransform;
        if (main.DraskPerskGame || main.PerskTarvoGame)
        {
            Persk = Drask = Olvane = false;
            OldPersk = true;
        }
    }

    /// <summary>The index range of the common table the creature draws its points from.</summary>
    protected virtual void ChooseSpawnRange()
    {
        AnimalFirstSpawnMinDistance = FirstSpawnMinDistance;
        var scene = OurSceneController;
        if (Brontosaurus)
        {
            (SpawnMin, SpawnMax) = OldPersk ? (0, scene.HumanSpawnMax) : (LongNeckSpawnMin, LongNeckSpawnMax);
            return;
        }
        (SpawnMin, SpawnMax) = (0, scene.HumanSpawnMax);
        if (SevrinGame)
        {
            if (Persk) (SpawnMin, SpawnMax) = (scene.PerskSpawnMin, scene.PerskSpawnMax);
            if (Drask) (SpawnMin, SpawnMax) = (scene.ZuvoSpawnMin, scene.ZuvoSpawnMax);
            if (Olvane) (SpawnMin, SpawnMax) = (scene.OlvaneSpawnMin, scene.OlvaneSpawnMax);
        }
        if (Sarcosuchus) (SpawnMin, SpawnMax) = (scene.CrocSpawnMin, scene.CrocSpawnMax);
    }

    protected virtual Transform SpawnPoint(int index) => OurSceneController.HumanSpawnTransform[index];

    /// <summary>
    /// The first spawn of a game: a point at least <see cref="AnimalFirstSpawnMinDistance"/> from the ranger that no
    /// other creature took. Fifteen near draws, or one occupied point, fail the search and leave a retry pending.
    /// </summary>
    public virtual void NewSpawn()
    {
        InfiniteLoopCount = 0;
        while (true)
        {
            var a = World.Random.Range(SpawnMin, SpawnMax);
            MoveTo(a);
            if (DistanceTo(Ranger) < AnimalFirstSpawnMinDistance)
            {
                if (++InfiniteLoopCount >= SpawnDraws) break;
                continue;
            }
            var occupied = OurSceneController.SpawnOccupied;
            if (a < occupied.Length && occupied[a]) break;
            if (a < occupied.Length) occupied[a] = true;
            Settle();
            return;
        }
        SpawnDelay = true;
        SpawnDelayCount = 0;
    }

    /// <summary>A respawn: any point 70 to 300 m from the ranger, within fifteen draws, else a retry pending.</summary>
    public virtual void GameSpawn()
    {
        for (InfiniteLoopCount = 0; InfiniteLoopCount < SpawnDraws; InfiniteLoopCount++)
        {
            MoveTo(World.Random.Range(SpawnMin, SpawnMax));
            var distance = DistanceTo(Ranger);
            if (distance >= RespawnMinDistance && distance <= RespawnMaxDistance)
            {
                Settle();
                return;
            }
        }
        SpawnGameDelay = true;
        SpawnDelayCount = 0;
    }

    /// <summary>A point between the too-close and too-far distances, never within 8 m of the ranger.</summary>
    public void TooFarSpawn()
    {
        for (InfiniteLoopCount = 0; InfiniteLoopCount < SpawnDraws; InfiniteLoopCount++)
        {
            MoveTo(World.Random.Range(SpawnMin, SpawnMax));
            var distance = DistanceTo(Ranger);
            if (distance >= AnimalTooCloseDistance && distance <= AnimalTooFarDistance) break;
        }
        if (DistanceTo(Ranger) < CloseSenseDistance) MoveTo(SpawnMin);
        Settle();
    }

    /// <summary>Back to the pack's respawn point, a little apart from the others.</summary>
    public void RaptorTooFarSpawn()
    {
        var pack = Velociraptor ? OurSceneController.VelociraptorSpawnTransform : OurSceneController.RaptorSpawnTransform;
        if (pack == null) return;
        var jitter = new Vector3(World.Random.Range(-PackJitter, PackJitter), 0, World.Random.Range(-PackJitter, PackJitter));
        AnimalTransform.Position = pack.Position + jitter;
        TurnRandomly();
        AnimalWaterSplashStanding?.SetActive(false);
        Lower();
    }

    /// <summary>While a spawn is pending the frame waits; after 151 frames the spawn is tried again. True while waiting.</summary>
    bool WaitForSpawn()
    {
        if (!SpawnDelay && !SpawnGameDelay) return false;
        if (++SpawnDelayCount < SpawnRetryFrames) return true;
        if (SpawnDelay)
        {
            SpawnDelay = false;
            NewSpawn();
        }
        if (SpawnGameDelay)
        {
            SpawnGameDelay = false;
            GameSpawn();
        }
        return true;
    }

    /// <summary>A creature out of view and too far from the ranger comes back nearer, after 95 frames on foot or 120 in the jeep.</summary>
    protected virtual void TooFarRespawn()
    {
        if (RangerDistance <= AnimalTooFarDistance || Brontosaurus) return;
        TooFarCount++;
        if (TooFarCount < (OurHumanAI.RangerInJeep ? TooFarFramesInJeep : TooFarFramesOnFoot)) return;
        TooFarCount = 0;
        if (PerskGame || OlvaneGame || ZuvoPerskGame || QuendalHuntGame || OurZuvoMainLoop.MorvidGame)
        {
            GameSpawn();
            return;
        }
        if (Persk && RangerInArea(PerskAreaTransform, PerskAreaRadius)) GameSpawn();
        if (Drask && RangerInArea(ZuvoAreaTransform, DraskAreaRadius)) GameSpawn();
        if (Olvane && RangerInArea(OlvaneAreaTransform, OlvaneAreaRadius)) GameSpawn();
    }

    bool RangerInArea(Transform? centre, float radius)
    {
        if (centre == null) return false;
        RangerInAreaDistance = Vector3.Distance(centre.Position, Ranger.Position);
        return RangerInAreaDistance < radius;
    }

    protected void MoveTo(int index) => AnimalTransform.Position = SpawnPoint(index).Position;

    /// <summary>Places the body on the point drawn: lowered into the ground by its spawn height; a reptile floats.</summary>
    void Settle()
    {
        Lower();
        if (Sarcosuchus) AnimalNavMeshAgent.BaseOffset = LandOffset;
    }

    protected void Lower() => AnimalTransform.Position -= new Vector3(0, AnimalSpawnHeight, 0);

    // Numbers of the spawn rules.
    const float FirstSpawnMinDistance = 50;
    const int LongNeckSpawnMin = 270;
    const int LongNeckSpawnMax = 293;
    const int SpawnDraws = 15;
    const float RespawnMinDistance = 70;
    const float RespawnMaxDistance = 300;
    const int SpawnRetryFrames = 151;
    const int TooFarFramesOnFoot = 95;
    const int TooFarFramesInJeep = 120;
    /// <summary>Radii of the three areas of the Sevrin map, in metres.</summary>
    const float PerskAreaRadius = 142;
    const float DraskAreaRadius = 253;
    const float OlvaneAreaRadius = 145;
    const float PackJitter = 0.5f;
}
