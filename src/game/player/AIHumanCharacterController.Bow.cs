namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The compound bow: its arrows are real objects that fly a metre a frame, dropping a little, until they strike
/// what <see cref="ArrowLayerMask"/> lets them hit or have flown 80 m. A hit tells the creatures where it struck.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public const int ArrowCount = 10;
    public SceneObject?[] ArrowObj = new SceneObject?[ArrowCount];
    public SceneObject?[] ArrowCameraObj = new SceneObject?[ArrowCount];
    public Transform?[] ArrowTransform = new Transform?[ArrowCount];
    public int ArrowUseNo;
    public bool ArrowReleased;
    public float ArrowDistance;
    /// <summary>Metres an arrow flies each frame.</summary>
    public float ArrowSpeed = 1;
    public LayerMask ArrowLayerMask = LayerMask.DefaultRaycast;
    /// <summary>The nocked arrow, where a loosed one starts.</summary>
    public Transform? FPSArrowTransform;
    public ClipPlayer? CompoundBowAnimation;
    public AudioClip? ArrowReleaseSound;
    public AudioClip? ArrowHitSound;
    /// <summary>Full-screen touch area shown while a tutorial arrow's close-up is on.</summary>
    public SceneObject? TouchScreenArcheryObj;
    /// <summary>The tutorial's skip button, hidden during an arrow's close-up.</summary>
    public SceneObject? TutorialSkipObj;

    public const string BowFireClip = "BowFire";
    public const string ArcheryTargetTag = "ArcheryTarget";
    /// <summary>Metres an arrow flies at most.</summary>
    public const float ArrowRange = 80;
    /// <summary>How far ahead a flying arrow looks for what it strikes each frame, metres.</summary>
    const float ArrowLookAhead = 1.9f;
    /// <summary>Degrees an arrow's nose drops each frame.</summary>
    const float ArrowDropDegrees = 0.1f;

    /// <summary>Looses the next arrow, one per draw of the bow; a previous arrow still in flight strikes at once.</summary>
    public void ArrowReleasePressed()
    {
        if (MainLoop.Tutorial && TouchScreenArcheryObj is { ActiveSelf: true }) ArrowTouchScreen();
        if (RangerInJeep || CompoundBowAnimation?.IsPlaying(BowFireClip) == true) return;
        if (ArrowReleased) ResolveFlyingArrow();
        ArrowUseNo = ArrowUseNo + 1 > ArrowCount - 1 ? 0 : ArrowUseNo + 1;
        if (ArrowTransform[ArrowUseNo] is { } arrow && FPSArrowTransform != null)
            arrow.SetPositionAndRotation(FPSArrowTransform.Position, FPSArrowTransform.Rotation);
        CompoundBowAnimation?.Play(BowFireClip);
        ArrowObj[ArrowUseNo]?.SetActive(true);
        ArrowReleased = true;
        ArrowDistance = 0;
        ArrowSpeed = 1;
        if (ArrowReleaseSound != null) World.Audio.PlayAt(ArrowReleaseSound, Ranger.Position);
    }

    /// <summary>The old arrow's remaining path is cast in one go.</summary>
    void ResolveFlyingArrow()
    {
        if (ArrowTransform[ArrowUseNo] is not { } arrow) return;
        var hit = World.Physics.Raycast(arrow.Position, arrow.Forward, out RayHitSomething, ArrowRange - ArrowDistance, ArrowLayerMask);
        if (hit && !MainLoop.Tutorial)
        {
            AnimalsObj.BroadcastMessage("OnArrow", RayHitSomething.Point);
            ArrowReleased = false;
        }
        ArrowObj[ArrowUseNo]?.SetActive(false);
    }

    /// <summary>One frame of flight: look ahead for a strike, then move on and drop a little.</summary>
    void ArrowFlight()
    {
        if (ArrowTransform[ArrowUseNo] is not { } arrow) return;
        if (World.Physics.Raycast(arrow.Position, arrow.Forward, out RayHitSomething, ArrowLookAhead, ArrowLayerMask)) ArrowStrikes();
        var step = ArrowSpeed;
        arrow.Position += arrow.Forward * step;
        ArrowDistance += step;
        if (ArrowDistance > ArrowRange) ArrowReleased = false;
        var euler = arrow.EulerAngles;
        arrow.EulerAngles = new Vector3(euler.X + ArrowDropDegrees, euler.Y, 0);
    }

    void ArrowStrikes()
    {
        ArrowReleased = false;
        var tag = RayHitSomething.Collider!.Object.Tag;
        if (!MainLoop.Tutorial)
        {
            AnimalsObj.BroadcastMessage("OnArrow", RayHitSomething.Point);
            ArrowObj[ArrowUseNo]?.SetActive(false);
        }
        else if (MainLoop.MorvidGame) MorvidTargetHit(tag);
        else if (tag == ArcheryTargetTag) ArcheryTargetHit();
    }

    /// <summary>Each of the tutorial's three undead figures counts once.</summary>
    void MorvidTargetHit(string tag)
    {
        ref var dead = ref Morvid1Dead;
        switch (tag)
        {
            case "Morvid1": dead = ref Morvid1Dead; break;
            case "Morvid2": dead = ref Morvid2Dead; break;
            case "Morvid3": dead = ref Morvid3Dead; break;
            default: return;
        }
        if (dead) return;
        dead = true;
        PlayArrowHit();
        TutorialArcheryHits++;
    }

    /// <summary>A target struck in the tutorial: the arrow's close-up, until a touch or the next arrow ends it.</summary>
    void ArcheryTargetHit()
    {
        PlayArrowHit();
        PauseGUIObj?.SetActive(false);
        ArrowCameraObj[ArrowUseNo]?.SetActive(true);
        TouchScreenArcheryObj?.SetActive(true);
        TutorialArcheryHits++;
        JoystickGUIObj?.SetActive(false);
        JoystickRightGUIObj?.SetActive(false);
        WeaponsGUIObj?.SetActive(false);
        TutorialSkipObj?.SetActive(false);
    }

    void PlayArrowHit()
    {
        if (ArrowHitSound != null) World.Audio.PlayAt(ArrowHitSound, RayHitSomething.Point);
    }

    /// <summary>A touch on the close-up, once no arrow flies: back to the course.</summary>
    public void ArrowTouchScreen()
    {
        if (ArrowReleased) return;
        ArrowCameraObj[ArrowUseNo]?.SetActive(false);
        TouchScreenArcheryObj?.SetActive(false);
        PauseGUIObj?.SetActive(OurSceneController.MobileVersion);
        if (!MainLoop.Tutorial) return;
        if (OurSceneController.MobileVersion)
        {
            JoystickGUIObj?.SetActive(true);
            JoystickRightGUIObj?.SetActive(true);
            TutorialSkipObj?.SetActive(true);
        }
        WeaponsGUIObj?.SetActive(true);
    }
}
