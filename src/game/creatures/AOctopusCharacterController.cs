namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The giant octopus: it lurks under the water at up to 45 surfacing points and may surface at one the ranger comes
/// near and strike; any of its seven collide points touching him kills him. It cannot be hurt. Once the strike is
/// over and he is more than 40 m away it dives and waits again. Timers count frames.
/// </summary>
public sealed class AOctopusCharacterController : Component
{
    public const int SurfacingSlots = 67, FirstPoint = 1, LastPoint = 45;
    public const int CollideSlots = 8, FirstCollide = 1, LastCollide = 7, SplashCollide = 6;

    public bool OctopusOn;
    public int AnimalShopNo;
    public bool AnimalPause;
    public bool OctopusOut;
    public int OctopusOutNo;
    public float OctopusAttackDistance = 30;
    public Transform?[] OctopusSpawnTransfom = new Transform?[SurfacingSlots];
    public Transform?[] OctopusCollideTransfom = new Transform?[CollideSlots];
    public float[] OctopusCollideDistance = new float[CollideSlots];
    public SceneObject OctopusObj;
    public Transform OctopusTrans;
    public ClipPlayer OctopusAnimation;
    public SceneObject OctopusWaterSplashMove;
    public Transform OctopusSplashMoveTransform;
    public AudioSource OctopusWooshSound;
    public AudioSource OctopusThunpSound;
    public float AnimalDistance;
    public Transform Ranger;
    public bool RangerDead;

    public GameControlScripts? GameScript;
    public MainLoop OurZuvoMainLoop;
    public AIHumanCharacterController OurHumanAI;

    public const string AttackClip = "OctopusAttack";
    const string OceanTag = "Ocean";

    /// <summary>Where in the strike each sound starts: the arms' whoosh up out of the water, the thump of their fall.</summary>
    const float WooshAt = 0.3f, ThunpAt = 0.15f;
    float lastTime;

    protected override void Created()
    {
        GameScript = World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>();
        if (GameScript == null) return;
        OurZuvoMainLoop = GameScript.OurZuvoMainLoop;
        OurHumanAI = GameScript.OurHumanAI;
        if (GameScript.RangerTransform != null) Ranger = GameScript.RangerTransform;
    }

    public void Restart()
    {
        if (OurZuvoMainLoop.IsUnlocked(AnimalShopNo)) OctopusOn = true;
        else AnimalsOff();
    }

    public void AnimalsOff()
    {
        OctopusOn = false;
        OctopusObj.SetActive(false);
    }

    public void MakePause(int AnimalKillNo)
    {
        if (!OctopusOn) return;
        AnimalPause = true;
        foreach (var state in OctopusAnimation.States) state.Speed = 0;
    }

    public void UnPause()
    {
        if (!OctopusOn) return;
        foreach (var state in OctopusAnimation.States) state.Speed = 1;
        AnimalPause = false;
    }

    protected override void Frame()
    {
        if (!OctopusOn || AnimalPause) return;
        if (!OctopusOut) Watch();
        else Strike();
    }

    /// <summary>Any surfacing point near the ranger may bring it up; a later one of the same pass wins.</summary>
    void Watch()
    {
        for (var i = FirstPoint; i <= LastPoint; i++)
        {
            if (OctopusSpawnTransfom[i] is not { } point || Vector3.Distance(point.Position, Ranger.Position) >= OctopusAttackDistance) continue;
            if (World.Random.Range(0, SurfaceDraw) != SurfaceAt) continue;
            OctopusOut = true;
            OctopusOutNo = i;
            OctopusTrans.SetPositionAndRotation(point.Position, point.Rotation);
            OctopusObj.SetActive(true);
            // The strike plays as the octopus shows.
            OctopusAnimation.Play(AttackClip);
            lastTime = 0;
        }
    }

    void Strike()
    {
        AnimalDistance = Vector3.Distance(Ranger.Position, OctopusSpawnTransfom[OctopusOutNo]!.Position);
        Splash();
        Sounds();
        RangerDead = OurHumanAI.RangerDead;
        if (!RangerDead)
            for (var c = FirstCollide; c <= LastCollide; c++)
            {
                if (OctopusCollideTransfom[c] is not { } point) continue;
                AnimalDistance = Vector3.Distance(point.Position, Ranger.Position);
                if (AnimalDistance >= OctopusCollideDistance[c]) continue;
                OurHumanAI.OnDie();
                RangerDead = true;
                return;
            }
        var time = OctopusAnimation.GetState(AttackClip)?.NormalizedTime ?? 1;
        if (AnimalDistance <= DiveDistance || time <= DiveAfter) return;
        OctopusObj.SetActive(false);
        OctopusWaterSplashMove.SetActive(false);
        OctopusOut = false;
        OctopusAttackDistance = World.Random.Range(MinAttack, MaxAttack);
    }

    void Splash()
    {
        if (OctopusCollideTransfom[SplashCollide] is not { } probe) return;
        if (!World.Physics.Raycast(probe.Position, -Vector3.UnitY, out var hit, SplashRay)) return;
        var tag = hit.Collider!.Object.Tag;
        if (tag is AICharacterController.WaterTag or OceanTag)
        {
            OctopusWaterSplashMove.SetActive(true);
            var at = OctopusSplashMoveTransform.Position;
            OctopusSplashMoveTransform.Position = at with { Y = probe.Position.Y - hit.Distance + SplashLift };
        }
        else OctopusWaterSplashMove.SetActive(false);
    }

    /// <summary>Each sound starts on the frame its clip passes its time.</summary>
    void Sounds()
    {
        var time = OctopusAnimation.GetState(AttackClip)?.NormalizedTime ?? 0;
        if (lastTime < WooshAt && time >= WooshAt) OctopusWooshSound.Play();
        if (lastTime < ThunpAt && time >= ThunpAt) OctopusThunpSound.Play();
        lastTime = time;
    }

    const int SurfaceDraw = 120, SurfaceAt = 25;
    const float SplashRay = 10;
    const float SplashLift = 0.01f;
    const float DiveDistance = 40;
    const float DiveAfter = 0.95f;
    const int MinAttack = 20, MaxAttack = 45;
}
