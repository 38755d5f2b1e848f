/*
 * Runs a zip line ride as a chain of flags that Frame steps through: strapped on, in motion,
 * released, landing, then none. Idle starts the chain when the ranger stands near the start and a
 * key is pressed. ZipLineReleaseSetUp ends the slide on a press or when the frame count runs out,
 * and Falling and Landing bring him down and give control back. LateFrame does the moving while
 * the slide lasts, taking the hook along and then the hanging figure. The strapped-on and
 * in-motion flags overlap, because the slide begins before the take-off clip has ended.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The zip line: standing at its start shows the strap; strapping on hangs the ranger from the hook, which slides down
/// the cable at a fixed rate until he lets go (or the run ends), falls, lands and walks on. The walking ranger is
/// hidden for the whole ride and his transform follows the hanging figure, as on the vehicles.
/// </summary>
public sealed class AIZipLineController : Component
{
    public bool ZipLineStrapOn;
    public bool ZipLineInMotion;
    public bool ZipLineRelease;
    public bool ZipLineLand;
    public int ZipSwingCount;
    public bool RangerDead;
    public float RangerDistance;

    public Transform HumanZipLineStartTransform;
    public Transform ZipLineMoveTrans;
    public Transform ZipLineMoveRestatTrans;
    public Transform HumanZipLineFollowTransform;
    public SceneObject? ZipLineStrapObj;
    public SceneObject HumanSubObj;
    public Transform HumanSubTransform;
    public ClipPlayer HumanSubAnimation;
    public SceneObject? HumanSubRealShadowObj;
    public SceneObject HumanObj;
    public Transform HumanTransform;
    public SceneObject? ItemStrapObj;
    public SceneObject? TouchZipLineObj;
    public LayerMask TerrainLayerMask = LayerMask.DefaultRaycast;
    public MainLoop MainLoop;
    public ShooterGameCamera OurShooterGameCamera;
    public AIHumanCharacterController OurHumanAI;
    public WeaponStateController OurWeaponStateController;
    public InputMap player;
    public int playerId;

    const float StartReach = 1;
    /// <summary>
    /// Letting go works from a count of 51. A count of 164 forces it, and as that frame no longer
    /// moves the hook, a full uninterrupted run is 163 steps of 0.3, about 48.9 units.
    /// </summary>
    const int ReleaseAfter = 50, RunFrames = 163;
    const float TakeOffMoves = 1;
    const float HookStep = 0.3f;
    /// <summary>
    /// A fall step must not exceed the height that triggers it: more than 7 left takes 7, more than
    /// 5 takes 4, so no step passes the measured ground.
    /// </summary>
    const float FallRay = 100, BigDrop = 7, SmallDrop = 4, LandWithin = 5;
    const float AheadWhileFalling = 0.1f;
    const float RayLead = 20;
    const float CameraY = 0.4f, CameraZ = -2.2f;

    public static class Clips
    {
        public const string ZipLineTakeOff = "ZipLineTakeOff", ZipLineSwing = "ZipLineSwing", ZipLineRelease = "ZipLineRelease", ZipLineLand = "ZipLineLand";
    }

    bool TV => MainLoop.TVVersion;
    bool Riding => ZipLineStrapOn || ZipLineInMotion || ZipLineRelease || ZipLineLand;

    protected override void Created() => player = World.Input;

    /// <summary>Straps the ranger on at the start.</summary>
    public void ZipLineStrapOnSetUp()
    {
        ZipLineStrapOn = true;
        MainLoop.FadeInShortObj.SetActive(true);
        OurHumanAI.CompoundBowObj?.SetActive(false);
        // A drawn bow or a loaded crossbow is put away for the pistol the landing takes up, so their tiles go too.
        OurHumanAI.UsePistol();
        OurShooterGameCamera.camOffset = OurShooterGameCamera.camOffset with { Y = CameraY, Z = CameraZ };
        OurHumanAI.HumanShadow?.SetActive(true);
        if (OurHumanAI.HumanMaterial != null) OurHumanAI.HumanRenderer.SharedMaterial = OurHumanAI.HumanMaterial;
        ItemStrapObj?.SetActive(false);
        OurHumanAI.WeaponsGUIObj?.SetActive(false);
        MainLoop.LeftJoystickObj.SetActive(false);
        MainLoop.RightJoystickObj.SetActive(false);
        MainLoop.PauseButtonObj.SetActive(false);
        // Each ride pushes the hook along by increments, so it has to return to its resting place
        // before the next one.
        ZipLineMoveTrans.SetPositionAndRotation(ZipLineMoveRestatTrans.Position, ZipLineMoveRestatTrans.Rotation);
        ZipLineInMotion = ZipLineRelease = ZipLineLand = false;
        HumanObj.SetActive(false);
        HumanSubObj.SetActive(true);
        TouchZipLineObj?.SetActive(true);
        OurWeaponStateController.GunAimTarget?.SetActive(false);
        ZipLineStrapObj?.SetActive(true);
        HumanSubAnimation.CrossFade(Clips.ZipLineTakeOff);
        // Frame starts the slide once this clip's time passes 1; a time left from an earlier ride
        // would set the hook moving at once.
        HumanSubAnimation[Clips.ZipLineTakeOff].Time = 0;
        HumanSubRealShadowObj?.SetActive(false);
        HumanSubTransform.SetPositionAndRotation(HumanZipLineStartTransform.Position, HumanZipLineStartTransform.Rotation);
        HumanTransform.SetPositionAndRotation(HumanSubTransform.Position, HumanSubTransform.Rotation);
        ZipSwingCount = 0;
    }

    /// <summary>Lets go; only once the slide has run for more than 50 frames.</summary>
    public void ZipLineReleaseSetUp()
    {
        if (!ZipLineInMotion || ZipSwingCount <= ReleaseAfter) return;
        MainLoop.FadeInShortObj.SetActive(true);
        TouchZipLineObj?.SetActive(false);
        ZipLineStrapObj?.SetActive(false);
        ZipLineInMotion = false;
        ZipLineRelease = true;
        HumanSubAnimation.CrossFade(Clips.ZipLineRelease);
        HumanSubRealShadowObj?.SetActive(true);
    }

    protected override void Frame()
    {
        // F works in every version, the pad buttons only on TV. Idle straps on with the same keys,
        // but the slide is not yet in motion then, so one press cannot do both.
        if ((TV && (player.GetButtonDown("A") || player.GetKeyDown(Key.JoystickButton0)) || player.GetKeyDown("F")) && ZipLineInMotion) ZipLineReleaseSetUp();
        RangerDead = OurHumanAI.RangerDead;
        if (RangerDead || MainLoop.OurSceneController.GamePaused) return;
        if (ZipLineStrapOn)
        {
            var takeOff = HumanSubAnimation[Clips.ZipLineTakeOff];
            // The strapped-on flag stays set here, so the take-off clip plays on while the hook
            // already slides.
            if (takeOff.Time > TakeOffMoves) ZipLineInMotion = true;
            if (!HumanSubAnimation.IsPlaying(Clips.ZipLineTakeOff))
            {
                ZipLineStrapOn = false;
                HumanSubAnimation.CrossFade(Clips.ZipLineSwing);
            }
        }
        if (ZipLineInMotion && ++ZipSwingCount > RunFrames) ZipLineReleaseSetUp();
        if (ZipLineRelease && !ZipLineInMotion) Falling();
        else if (ZipLineLand) Landing();
        else if (!Riding) Idle();
    }

    /// <summary>
    /// Down in steps to the ground. The ray starts well above the feet, since a 7 m drop can leave them just under a
    /// slope; where it finds no ground the walkable surface stands in for it, so the rider never hangs in the air.
    /// </summary>
    void Falling()
    {
        var feet = HumanSubTransform.Position;
        // Height of the feet above the ground, negative when they are under it. The ray starts 20
        // higher, so a hit at 32 means a drop of 12.
        float drop;
        if (World.Physics.Raycast(feet + Vector3.UnitY * RayLead, -Vector3.UnitY, out var hit, FallRay + RayLead, TerrainLayerMask)) drop = hit.Distance - RayLead;
        else if (World.Navigation.Grid is { } grid) drop = feet.Y - grid.SurfaceHeight(feet.X, feet.Z);
        else return;
        HumanSubTransform.Position += HumanSubTransform.Forward * AheadWhileFalling;
        // Over level ground a drop of 13 shrinks to 6, then to 2, and he lands on the third frame.
        if (drop > BigDrop) HumanSubTransform.Position -= Vector3.UnitY * BigDrop;
        else if (drop > LandWithin) HumanSubTransform.Position -= Vector3.UnitY * SmallDrop;
        else
        {
            // A negative drop lifts him: with the feet 3 below the ground, subtracting -3 raises
            // him by 3.
            HumanSubTransform.Position -= Vector3.UnitY * drop;
            ZipLineRelease = false;
            ZipLineLand = true;
            HumanTransform.Position = HumanSubTransform.Position;
            HumanSubAnimation.CrossFade(Clips.ZipLineLand);
        }
    }

    /// <summary>
    /// Waits for the landing clip, then swaps the hanging figure for the walking ranger and gives
    /// back the controls that strapping on hid.
    /// </summary>
    void Landing()
    {
        if (HumanSubAnimation.IsPlaying(Clips.ZipLineLand)) return;
        ZipLineLand = false;
        // Only the heading is kept, so the walker stands upright however the hanging figure was
        // tilted.
        HumanTransform.SetPositionAndRotation(HumanSubTransform.Position, Euler.ToQuaternion(0, HumanSubTransform.EulerAngles.Y, 0));
        HumanObj.SetActive(true);
        HumanSubObj.SetActive(false);
        OurHumanAI.WeaponsGUIObj?.SetActive(true);
        var touch = MainLoop.OurSceneController.MobileVersion;
        MainLoop.LeftJoystickObj.SetActive(touch && !TV);
        MainLoop.RightJoystickObj.SetActive(touch && !MainLoop.GyroOn && !TV);
        MainLoop.PauseButtonObj.SetActive(touch);
        OurWeaponStateController.GunAimTarget?.SetActive(true);
        OurHumanAI.UsePistol();
    }

    void Idle()
    {
        RangerDistance = Vector3.Distance(HumanTransform.Position, HumanZipLineStartTransform.Position);
        // A rider of the jeep, bike or horse gets no strap, since strapping on hides the walking
        // ranger and moves him.
        if (RangerDistance < StartReach && !OurHumanAI.RangerInJeep && !OurHumanAI.BikeRide && !OurHumanAI.HorseRide)
        {
            if (!OurHumanAI.ItemsView) ItemStrapObj?.SetActive(true);
            if ((TV && (player.GetButtonDown("A") || player.GetKeyDown(Key.JoystickButton0))) || player.GetKeyDown("F")) ZipLineStrapOnSetUp();
        }
        else if (ItemStrapObj is { ActiveSelf: true }) ItemStrapObj.SetActive(false);
    }

    protected override void LateFrame()
    {
        if (ZipLineInMotion)
        {
            // The hook moves before the follow point is read, so a follow point carried by the
            // hook gives this frame's pose, not the last one's.
            ZipLineMoveTrans.Position += ZipLineMoveTrans.Right * HookStep;
            HumanSubTransform.SetPositionAndRotation(HumanZipLineFollowTransform.Position, HumanZipLineFollowTransform.Rotation);
            HumanTransform.Position = HumanSubTransform.Position;
        }
        else if (ZipLineRelease) HumanTransform.Position = HumanSubTransform.Position;
    }
}
