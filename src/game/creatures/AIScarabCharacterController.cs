namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A swarm of up to twelve beetles waiting under mounds. While the ranger is on foot near a mound the swarm may burst
/// out of it: 3 to 11 beetles pop up out of the ground and crawl over it toward him, tilting with the slope, and bite
/// every frame they are at his feet. One hit or a blast kills a beetle; the swarm ends when all are dead or all have
/// fallen more than 60 m behind. Only one mound is tested a frame. Timers count frames.
/// </summary>
public class AIScarabCharacterController : Component
{
    public const int Beetles = 12;
    public const int MoundSlots = 100;

    public bool ScarabsOn;
    public int AnimalShopNo;
    public bool AnimalPause;
    public Transform?[] ScarabMoundsTransform = new Transform?[MoundSlots];
    public int ScarabMoundsMax;
    public int CheckMoundNo;
    public float ScarabAttackDistance = 8;
    public bool ScarabsComingOut;
    public int ScarabsAttackNo;
    public int ScarabsHowMany;
    public int ScarabsDeadCountNo;
    public int ScarabsFarAwayNo;

    public SceneObject ScarabAllObj;
    public SceneObject[] ScarabObj = new SceneObject[Beetles];
    public SceneObject?[] ScarabColObj = new SceneObject?[Beetles];
    public Transform[] ScarabTransform = new Transform[Beetles];
    public Transform?[] ScarabColTrans = new Transform?[Beetles];
    public RigidBody?[] ScarabRigidbody = new RigidBody?[Beetles];
    public ClipPlayer[] ScarabAnimation = new ClipPlayer[Beetles];
    public Transform[] ScarabLookAt = new Transform[Beetles];
    public Transform[] ScarabFaceSevrin = new Transform[Beetles];
    public bool[] ScarabDying = new bool[Beetles];
    public bool[] ScarabDead = new bool[Beetles];
    public bool[] ScarabPopingOut = new bool[Beetles];
    public float[] ScarabPopUpHeight = new float[Beetles];
    public float[] ScarabSpeed = new float[Beetles];
    public float[] ScarabCurrentFocus = new float[Beetles];
    public float[] ScarabFocusAmount = new float[Beetles];
    public float[] ScarabMaxFocusAmount = new float[Beetles];
    public float[] ScarabDirX = new float[Beetles];
    public float GrdSmooth = 0.2f;
    public LayerMask TerrainLayerMask;
    public int AnimalAttackDamage;
    public float XpAddValue;
    public float AnimalDistance;
    public bool GasCanisterOn;
    public float[] GasHealth = new float[Beetles];

    /// <summary>What the beetles crawl at: the ranger's body in the game, a scene point for the display swarm.</summary>
    public Transform Ranger;
    public bool RangerDead;

    // Scene references: the ranger, the in-game controller, the aimer and the camera (whose ride modes keep the swarm in).
    public AIHumanCharacterController? OurAIHumanCharClr;
    public MainLoop? OurZuvoMainLoop;
    public GunAimer? OurGunAimer;
    public ShooterGameCamera? OurShooterGameCamera;

    public static class Clips
    {
        public const string Upright = "ScarabUpright", Die = "ScarabDie";
    }

    protected override void Created()
    {
        var hub = World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>();
        if (hub == null) return;
        OurAIHumanCharClr = hub.OurHumanAI;
        OurZuvoMainLoop = hub.OurZuvoMainLoop;
        OurGunAimer = hub.OurGunAimer;
        OurShooterGameCamera = World.FindFirst<ShooterGameCamera>();
        Ranger = OurAIHumanCharClr.HumanTransform;
    }

    public void Restart()
    {
        if (OurZuvoMainLoop!.IsUnlocked(AnimalShopNo)) ScarabsOn = true;
        else AnimalsOff();
        CallIn();
    }

    /// <summary>Every beetle cleared and the swarm back under its mounds.</summary>
    protected void CallIn()
    {
        ScarabsComingOut = false;
        for (var i = 0; i < Beetles; i++)
        {
            ScarabPopingOut[i] = ScarabDying[i] = ScarabDead[i] = false;
            GasHealth[i] = FullGasHealth;
        }
        ScarabAllObj.SetActive(false);
    }

    public void AnimalsOff()
    {
        ScarabsOn = false;
        ScarabAllObj.SetActive(false);
    }

    public void MakePause(int AnimalKillNo) => AnimalPause = true;

    public void UnPause() => AnimalPause = false;

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    protected override void Frame()
    {
        if (!ScarabsOn || AnimalPause) return;
        if (!ScarabsComingOut)
        {
            FinishDying();
            if (!WatchMounds()) return;
        }
        Crawl();
    }

    /// <summary>Beetles killed last in a swarm that has ended finish turning over and go, rather than lie there for good.</summary>
    void FinishDying()
    {
        for (var i = 0; i < Beetles; i++) EndDying(i);
    }

    void EndDying(int i)
    {
        if (!ScarabDying[i] || ScarabAnimation[i].IsPlaying(Clips.Die)) return;
        ScarabObj[i].SetActive(false);
        ScarabDying[i] = false;
        ScarabDead[i] = true;
    }

    /// <summary>Tests one mound this frame; true when the swarm came out of it.</summary>
    protected virtual bool WatchMounds()
    {
        var camera = OurShooterGameCamera;
        if (camera is { HorseRide: true } or { BikeRide: true } or { CanJeepDrive: true }) return false;
        var mound = ScarabMoundsTransform[CheckMoundNo];
        if (mound != null && Vector3.Distance(mound.Position, Ranger.Position) < ScarabAttackDistance && World.Random.Range(0, BurstDraw) == BurstAt)
            Burst(CheckMoundNo);
        CheckMoundNo = CheckMoundNo >= ScarabMoundsMax ? 0 : CheckMoundNo + 1;
        return ScarabsComingOut;
    }

    /// <summary>How far above the mound a beetle rises before it crawls.</summary>
    protected virtual float PopOutTop => 0.07f;

    /// <summary>Whether beetles bite and write the health display.</summary>
    protected virtual bool Harmful => true;

    protected void Burst(int mound)
    {
        ScarabsComingOut = true;
        ScarabsAttackNo = mound;
        ScarabsHowMany = World.Random.Range(MinSwarm, MaxSwarm);
        ScarabAllObj.SetActive(true);
        var at = ScarabMoundsTransform[mound]!.Position;
        for (var i = 0; i < ScarabsHowMany; i++)
        {
            SetTooFar(i, false);
            ScarabObj[i].SetActive(true);
            ScarabColObj[i]?.SetActive(true);
            ScarabAnimation[i].Play(Clips.Upright);
            ScarabPopingOut[i] = true;
            ScarabPopUpHeight[i] = World.Random.Range(0.05f, 0.2f);
            ScarabTransform[i].Position = at - new Vector3(0, ScarabPopUpHeight[i], 0);
            var angles = ScarabTransform[i].EulerAngles;
            ScarabTransform[i].EulerAngles = new Vector3(angles.X, angles.Y + World.Random.Range(0f, 360f), 0);
            NewPace(i);
            // The point it makes for starts at the mound and drifts out to the ranger.
            ScarabFaceSevrin[i].Position = at;
            ScarabDying[i] = ScarabDead[i] = false;
        }
    }

    void NewPace(int i)
    {
        ScarabFocusAmount[i] = World.Random.Range(0.000005f, 0.0001f);
        ScarabMaxFocusAmount[i] = World.Random.Range(0.001f, 0.05f);
        ScarabSpeed[i] = World.Random.Range(0.02f, 0.051f);
    }

    void Crawl()
    {
        ScarabsDeadCountNo = ScarabsFarAwayNo = 0;
        var mound = ScarabMoundsTransform[ScarabsAttackNo]!.Position;
        for (var i = 0; i < ScarabsHowMany; i++)
        {
            EndDying(i);
            if (!ScarabDying[i] && !ScarabDead[i])
            {
                var beetle = ScarabTransform[i];
                if (ScarabPopingOut[i])
                {
                    if (beetle.Position.Y < mound.Y + PopOutTop)
                    {
                        beetle.Position += new Vector3(0, PopRise, 0);
                        continue;
                    }
                    ScarabPopingOut[i] = false;
                }
                if (!Step(i)) return;
            }
            if ((ScarabDying[i] || ScarabDead[i]) && ++ScarabsDeadCountNo >= ScarabsHowMany) ScarabsComingOut = false;
        }
    }

    /// <summary>One beetle's crawl this frame; false when the whole swarm has fallen behind and ended.</summary>
    bool Step(int i)
    {
        var beetle = ScarabTransform[i];
        RangerDead = OurAIHumanCharClr?.RangerDead ?? false;
        AnimalDistance = Vector3.Distance(beetle.Position, Ranger.Position);
        if (Harmful && AnimalDistance < BiteDistance && OnFoot && !RangerDead)
            OurZuvoMainLoop!.Object.SendMessage("HealthMinus", AnimalAttackDamage, receiverRequired: true);
        if (World.Random.Range(0, PaceDraw) == PaceAt) NewPace(i);
        if (ScarabCurrentFocus[i] < MinFocus || ScarabCurrentFocus[i] < ScarabMaxFocusAmount[i]) ScarabCurrentFocus[i] += ScarabFocusAmount[i];
        var target = ScarabFaceSevrin[i];
        target.Position = Vector3.Lerp(target.Position, Ranger.Position, ScarabCurrentFocus[i]);
        var look = ScarabLookAt[i];
        look.Position = beetle.Position;
        look.Rotation = MathX.LookRotation(target.Position - look.Position, Vector3.UnitY);
        ScarabDirX[i] = look.EulerAngles.Y;
        var heading = Euler.ToQuaternion(0, ScarabDirX[i], 0);
        beetle.Rotation = heading;
        FollowGround(beetle, heading);
        beetle.Position += beetle.Forward * ScarabSpeed[i];
        if (AnimalDistance <= FarBehind || ++ScarabsFarAwayNo < ScarabsHowMany) return true;
        ScarabsComingOut = false;
        ScarabAllObj.SetActive(false);
        ScarabDead[i] = true;
        if (Harmful && OurZuvoMainLoop != null) Array.Fill(OurZuvoMainLoop.ScarbIsTooFar, true);
        return false;
    }

    /// <summary>Down onto the ground below and tilted with it, smoothly.</summary>
    void FollowGround(Transform beetle, Quaternion heading)
    {
        // The ray starts a little above the beetle, so that a rise ahead does not swallow it.
        var from = beetle.Position + new Vector3(0, RayLift, 0);
        if (!World.Physics.Raycast(from, -Vector3.UnitY, out var hit, GroundRay + RayLift, TerrainLayerMask)) return;
        beetle.Position -= new Vector3(0, hit.Distance - RayLift - GroundGap, 0);
        var tilt = MathX.FromToRotation(Vector3.UnitY, hit.Normal);
        var stored = beetle.Rotation;
        beetle.Rotation = Quaternion.Slerp(stored, tilt * heading, FrameSeconds * GrdSmooth);
    }

    bool OnFoot
    {
        get
        {
            var ranger = OurAIHumanCharClr;
            return ranger == null || !(ranger.HorseRide || ranger.BikeRide || OurShooterGameCamera is { CanJeepDrive: true });
        }
    }

    void SetTooFar(int i, bool tooFar)
    {
        if (Harmful && OurZuvoMainLoop != null && i < OurZuvoMainLoop.ScarbIsTooFar.Length) OurZuvoMainLoop.ScarbIsTooFar[i] = tooFar;
    }

    public virtual void OnFire(Vector3 HitPoint) => TakeShot(OurGunAimer?.RayHitSomething ?? default);

    public virtual void OnArrow(Vector3 HitPoint) => TakeShot(OurAIHumanCharClr?.RayHitSomething ?? default);

    void TakeShot(RaycastHit ray)
    {
        if (!ScarabsOn || OurZuvoMainLoop!.BulletHitSomething || !ScarabsComingOut || ray.RigidBody == null) return;
        for (var i = 0; i < ScarabsHowMany; i++)
            if (!ScarabDying[i] && !ScarabDead[i] && ScarabRigidbody[i] == ray.RigidBody) BeetleDie(i);
    }

    public virtual void Explosion(Vector3 ExplodePosition)
    {
        if (!ScarabsComingOut) return;
        for (var i = 0; i < ScarabsHowMany; i++)
            if (!ScarabDying[i] && !ScarabDead[i] && Vector3.Distance(ScarabTransform[i].Position, ExplodePosition) < AIPteradactylCharacterController.BlastRadius) BeetleDie(i);
    }

    void BeetleDie(int i)
    {
        ScarabDying[i] = true;
        ScarabAnimation[i].Play(Clips.Die);
        OurZuvoMainLoop!.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
        SetTooFar(i, true);
        ScarabColObj[i]?.SetActive(false);
    }

    // Numbers of the swarm (metres, frames, draws).
    const float FullGasHealth = 100;
    const int BurstDraw = 4, BurstAt = 1;
    const int MinSwarm = 3, MaxSwarm = 12;
    const float PopRise = 0.0025f;
    const float BiteDistance = 0.12f;
    const int PaceDraw = 125, PaceAt = 25;
    const float MinFocus = 0.004f;
    const float GroundRay = 20;
    const float RayLift = 1;
    const float GroundGap = 0.01f;
    const float FarBehind = 60;
    const float FrameSeconds = 1 / 30f;
}

/// <summary>
/// The beetles shown in the shop: the same crawl, out of their first mound toward a target point, again and again;
/// they never bite and cannot be hit.
/// </summary>
public sealed class UpgradeScarabCharacterController : AIScarabCharacterController
{
    protected override void Created() { }

    protected override void Enabled()
    {
        ScarabsOn = true;
        CallIn();
        foreach (var beetle in ScarabObj) beetle.SetActive(false);
    }

    protected override bool WatchMounds()
    {
        Burst(0);
        return true;
    }

    protected override float PopOutTop => 0.025f;

    protected override bool Harmful => false;

    public override void OnFire(Vector3 HitPoint) { }

    public override void OnArrow(Vector3 HitPoint) { }

    public override void Explosion(Vector3 ExplodePosition) { }
}
