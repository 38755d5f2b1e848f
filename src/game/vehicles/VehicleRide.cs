namespace OrvelloApps.Carvale.Game;

/// <summary>
/// What every ridden vehicle shares: the walking ranger hidden and a seated rider shown while aboard, the ranger's
/// transform carried with the rider so that creatures, camera and map see him where the vehicle is, the boarding
/// and hand-over effects, the ground test on leaving, the re-entry countdown, the fuel of the engines, the water
/// splash under the vehicle and the snowfall near the snow area. Each vehicle tests the ranger in its own frame
/// work and decides itself when to board and when to leave.
/// </summary>
public abstract partial class VehicleRide : Component
{
    // Collaborators.
    public MainLoop MainLoop;
    public SceneController OurSceneController;
    public AIHumanCharacterController OurHumanAI;
    public WeaponStateController OurWeaponStateController;
    public ShooterGameCamera OurShooterGameCamera;
    public SceneObject AnimalsObj;
    /// <summary>The horse, whose whistle a boarding clears.</summary>
    public AHorseCharacterController? OurHorse;
    public InputMap player;
    public int playerId;

    // The walking ranger and the rider figure.
    public SceneObject HumanObj;
    public Transform HumanTransform;
    public SceneObject HumanSubObj;
    public Transform HumanSubTransform;
    public ClipPlayer HumanSubAnimation;
    public SceneObject? HumanSubRealShadowObj;
    public Transform HumanExitTestTransform;
    public LayerMask ExitLayerMask = LayerMask.DefaultRaycast;
    public RaycastHit OurRayHit;
    public float RangerDistance;

    // Countdown, water, snow and shadows.
    public EnterCounter EnterCounter;
    public SceneObject? WaterSplash;
    public Transform WaterDetectTrans;
    public int WaterCheckCount;
    public SceneObject? SnowObj;
    public Transform? SnowAreaTransform;
    public SceneObject? ShadowRealObj;
    public SceneObject? ShadowObj;
    public bool HighestVersion;
    public bool RangerDead;

    // Head-up display.
    public SceneObject? RadarObj;
    public SceneObject? PauseAreaObj;
    public SceneObject? WalkButtonGUIObj;
    public SceneObject? PortalMirrorObj;
    public Transform? PortalMirrorTransform;

    // Fuel, for the engines.
    public bool UnlimtedGas;
    public int GasCountWait = 75;
    public int GasLevelCountNo;
    public int GasLevelNo;
    public int GasCansNo;
    public SceneObject? GasCansGUIObj;
    public SceneObject?[] GasCansGUIImageObj = [];
    public Label? GasCansNoLabel;
    public Label? GasLevelLabel;

    public const string GasLevelKey = "GasLevelNo";
    public const string GasCansKey = "GasCansNo";
    public const float BoardingDistance = 2;
    public const float WorkingRange = 80;
    public const float PortalKeepAway = 5;
    public const float SnowAreaRadius = 115;
    const float WaterProbeLength = 10;
    const float SplashAboveWater = 0.03f;
    const float LandingLift = 0.2f;
    const float MinExitDrop = 0.5f;
    /// <summary>The exit test point of the jeep and the horse: to the left, a little back, raised.</summary>
    protected const float ExitSide = 1.6f, ExitBack = 0.2f, ExitRaise = 3, ExitRay = 25;

    protected bool Paused => OurSceneController.GamePaused;

    protected override void Created() => player = World.Input;

    /// <summary>Sets or clears this vehicle's flags on the camera and the ranger.</summary>
    protected abstract void RideFlags(bool riding);

    /// <summary>Whether the ranger rides another vehicle that keeps him from boarding this one.</summary>
    protected abstract bool OtherRide { get; }

    /// <summary>The common part of the boarding test: alive, free of other rides, close enough, and off the mirror.</summary>
    protected bool MayBoard(Vector3 from, bool portalRule)
    {
        if (RangerDead || EnterCounter.Showing || OtherRide || !OurHumanAI.RangerAbleToEnter) return false;
        RangerDistance = Vector3.Distance(from, HumanTransform.Position);
        if (RangerDistance >= BoardingDistance) return false;
        return !portalRule || PortalMirrorTransform == null || PortalMirrorObj is not { ActiveInHierarchy: true }
            || Vector3.Distance(PortalMirrorTransform.Position, HumanTransform.Position) > PortalKeepAway;
    }

    /// <summary>The effects every boarding has: the walker hidden, the rider at <paramref name="seat"/>, the display cleared.</summary>
    protected void BoardCommon(Transform seat)
    {
        MainLoop.FadeInShortObj.SetActive(true);
        HumanObj.SetActive(false);
        HumanSubTransform.SetPositionAndRotation(seat.Position, seat.Rotation);
        HumanSubObj.SetActive(true);
        HumanTransform.SetPositionAndRotation(HumanSubTransform.Position, HumanSubTransform.Rotation);
        OurWeaponStateController.GunAimTarget?.SetActive(false);
        RideFlags(true);
        OurHumanAI.WeaponsGUIObj?.SetActive(false);
        MainLoop.RightJoystickObj.SetActive(false);
        if (OurHorse != null) OurHorse.HorseWhistled = false;
        RadarObj?.SetActive(false);
        PauseAreaObj?.SetActive(false);
        PortalMirrorObj?.SetActive(false);
        OurHumanAI.CompoundBowObj?.SetActive(false);
        OurHumanAI.RangerAbleToEnter = false;
        OurHumanAI.ItemVeiwClose();
        // A vehicle reads its own presses: the item bar loses the remote's focus until the ranger is on foot again.
        if (MainLoop.TVControlsGame is { } pad) pad.TVGameScreen = false;
        if (!UnlimtedGas) GasCansGUIObj?.SetActive(true);
    }

    /// <summary>Holds the rider on <paramref name="seat"/> and the ranger on the rider.</summary>
    protected void HoldRider(Transform seat, float lift = 0)
    {
        HumanSubTransform.SetPositionAndRotation(seat.Position, seat.Rotation);
        HumanTransform.SetPositionAndRotation(HumanSubTransform.Position + Vector3.UnitY * lift, HumanSubTransform.Rotation);
    }

    /// <summary>
    /// The ground test of leaving: a ray down from <paramref name="testPoint"/>; refused, silently, over nothing, over a
    /// wall or where the ground is too close. The landing point is the ground under the test point, raised a little.
    /// </summary>
    protected bool ExitGroundTest(Vector3 testPoint, float rayLength, float maxDrop, out Vector3 landing)
    {
        HumanExitTestTransform.Position = testPoint;
        landing = testPoint;
        if (!World.Physics.Raycast(testPoint, -Vector3.UnitY, out OurRayHit, rayLength, ExitLayerMask)) return false;
        if (OurRayHit.Collider!.Object.CompareTag("Wall") || OurRayHit.Distance <= MinExitDrop || OurRayHit.Distance >= maxDrop) return false;
        landing = testPoint with { Y = testPoint.Y - OurRayHit.Distance + LandingLift };
        HumanExitTestTransform.Position = landing;
        return true;
    }

    /// <summary>The jeep's and the horse's exit test point: left of <paramref name="body"/>, a little back, raised.</summary>
    protected static Vector3 SideExitPoint(Transform body) =>
        body.Position - body.Right * ExitSide - body.Forward * ExitBack + Vector3.UnitY * ExitRaise;

    /// <summary>The ranger back on foot at <paramref name="landing"/>, then the countdown from <paramref name="countFrom"/>.</summary>
    protected void HandOver(Vector3 landing, int countFrom, bool ableToEnter = true)
    {
        MainLoop.FadeInShortObj.SetActive(true);
        HumanTransform.Position = landing;
        HumanTransform.Rotation = Euler.ToQuaternion(0, HumanSubTransform.EulerAngles.Y, 0);
        HumanObj.SetActive(true);
        HumanSubObj.SetActive(false);
        OurWeaponStateController.UnHolsterGun();
        RideFlags(false);
        OurWeaponStateController.GunAimTarget?.SetActive(true);
        OurHumanAI.WeaponsGUIObj?.SetActive(true);
        MainLoop.TVControlsGame?.CompoundBowButtonActivate();
        if (ableToEnter)
        {
            OurHumanAI.RangerAbleToEnter = true;
            OurHumanAI.UsePistol();
            RadarObj?.SetActive(true);
            PauseAreaObj?.SetActive(true);
        }
        if (countFrom > 0) EnterCounter.Begin(countFrom);
    }

    /// <summary>Hides a vehicle beyond the working range; within it shows one shadow when none shows.</summary>
    protected bool WithinRange(Vector3 from)
    {
        RangerDistance = Vector3.Distance(from, HumanTransform.Position);
        if (RangerDistance >= WorkingRange)
        {
            HideShadows();
            return false;
        }
        if (ShadowRealObj is not { ActiveSelf: true } && ShadowObj is not { ActiveSelf: true }) ShowOneShadow();
        return true;
    }

    protected void ShowOneShadow()
    {
        ShadowRealObj?.SetActive(HighestVersion);
        ShadowObj?.SetActive(!HighestVersion || ShadowRealObj == null);
    }

    protected void HideShadows()
    {
        ShadowRealObj?.SetActive(false);
        ShadowObj?.SetActive(false);
    }

    /// <summary>Every <paramref name="every"/>th frame: the splash shown on water under the probe, hidden over ground.</summary>
    protected void WaterProbe(int every)
    {
        if (++WaterCheckCount < every) return;
        WaterCheckCount = 0;
        if (WaterSplash == null) return;
        var probe = WaterDetectTrans.Position;
        if (!World.Physics.Raycast(probe, -Vector3.UnitY, out var hit, WaterProbeLength, LayerMask.Everything)) return;
        if (!hit.Collider!.Object.CompareTag("Water"))
        {
            WaterSplash.SetActive(false);
            return;
        }
        WaterSplash.SetActive(true);
        WaterSplash.Transform.Position = probe with { Y = probe.Y - hit.Distance + SplashAboveWater };
    }

    protected void SnowCheck()
    {
        if (SnowObj == null || SnowAreaTransform == null || !(MainLoop.SevrinGame || MainLoop.OlvaneGame)) return;
        SnowObj.SetActive(Vector3.Distance(HumanTransform.Position, SnowAreaTransform.Position) < SnowAreaRadius);
    }

    /// <summary>The fuel test of boarding: refused with the empty gauge shown when the tank and the cans are empty.</summary>
    protected bool FuelToBoard()
    {
        ReadFuel();
        if (GasLevelNo == 0 && GasCansNo == 0 && !UnlimtedGas)
        {
            GasCansGUIObj?.SetActive(true);
            Gauge();
            return false;
        }
        return true;
    }

    /// <summary>The tank and the cans as saved, which the game's supplies keep, shown on the fuel display.</summary>
    protected void ReadFuel()
    {
        GasLevelNo = World.Preferences.GetInt(GasLevelKey);
        GasCansNo = World.Preferences.GetInt(GasCansKey);
        FuelLabels();
    }

    /// <summary>One frame of fuel while riding; true when the tank ran dry with no can left and the rider must get off.</summary>
    protected bool GasLevels()
    {
        var empty = !Paused && !UnlimtedGas && FuelStep();
        Gauge();
        return empty;
    }

    bool FuelStep()
    {
        if (++GasLevelCountNo <= GasCountWait) return false;
        GasLevelCountNo = 0;
        var empty = false;
        if (GasLevelNo > 0) GasLevelNo--;
        else if (GasCansNo > 0)
        {
            GasCansNo--;
            GasLevelNo = 100;
        }
        else empty = true;
        FuelLabels();
        World.Preferences.SetInt(GasLevelKey, GasLevelNo);
        World.Preferences.SetInt(GasCansKey, GasCansNo);
        World.Preferences.Save();
        return empty;
    }

    void FuelLabels()
    {
        if (GasCansNoLabel != null) GasCansNoLabel.Text = "x" + GasCansNo;
        if (GasLevelLabel != null) GasLevelLabel.Text = GasLevelNo + "%";
    }

    /// <summary>The gauge shows exactly one of its four pictures, by the level.</summary>
    void Gauge()
    {
        var shown = GasLevelNo > 70 ? 3 : GasLevelNo >= 36 ? 2 : GasLevelNo >= 11 ? 1 : 0;
        for (var i = 0; i < GasCansGUIImageObj.Length && i < 4; i++) GasCansGUIImageObj[i]?.SetActive(i == shown);
    }
}
