/*
 * Runs the tutorial as three stages, chosen each frame by the flags BottlesDid, PickUpsDid and
 * ArcheryDid. SetUp must come first: it resets the props and counters and starts the shooting
 * stage. Frame then handles the desktop keys, ages the smashed bottles and runs one stage step,
 * which moves the star, picks a bubble from the ranger's distance and progress, and hides or shows
 * the star. GunAimer's AllBottlesShot leads through StartSupplies to the supplies, and the tenth
 * supply leads through ArcheryCheck to the archery, which ends on the ranger's hit count.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The tutorial's course on its own ground, the creatures hidden. A star walks ahead to the next place and typed
/// speech bubbles say what to do: walk to the range and shoot three bottles with the handgun, collect ten supplies
/// at the tent, then shoot the archery targets with the compound bow (in the fort editions, three undead figures).
/// </summary>
public sealed partial class StarBurstController : Component
{
    public MainLoop OurZuvoMainLoop;
    public WeaponStateController OurWeaponStateController;
    public WeaponStateController OurTutorialManWeaponState;
    public GunAimer OurGunAimer;
    public AIHumanCharacterController OurAIHumanCharacterController;

    // Stages.
    public bool BottlesDid;
    public bool PickUpsDid;
    public bool ArcheryDid;
    public int PickUpCount;
    public bool Shot1BottleDid;

    // The star.
    public SceneObject StarBurstObj;
    public Transform StarBurstTransform;
    public NavAgent StarBurstNavAgent;
    public Vector3 NavDestination;
    /// <summary>
    /// Stage frames since the star last set out; WalkStarTo puts it back to 0.
    /// </summary>
    public int StarburstCount;

    // Places and groups.
    public Transform TargetsShootTransform;
    public Transform TentPickUpsTransform;
    public Transform HumanTransform;
    public SceneObject AllBottlesObj;
    public SceneObject AllBoxesObj;
    public SceneObject AllArcheryObj;

    // Bottles 1..3 (entry 0 unused), each with its shattered form and its fragments.
    public SceneObject?[] BottleObj = new SceneObject?[4];
    public SceneObject?[] BottleSmashObj = new SceneObject?[4];
    public int[] BottleSmashCount = new int[4];
    public Transform[] Bottle1Transform = [];
    public Transform[] Bottle2Transform = [];
    public Transform[] Bottle3Transform = [];

    // Supplies at the tent.
    public SceneObject?[] PickUpGasObj = new SceneObject?[3];
    public SceneObject?[] PickUpGunClipsObj = new SceneObject?[3];
    public SceneObject?[] PickUpMediObj = new SceneObject?[1];
    public SceneObject?[] PickUpScrollsObj = new SceneObject?[3];
    public AudioClip? GasCanSfx;
    public AudioClip? GunClipSfx;
    public AudioClip? MediKitSfx;

    const int Bottles = 3;
    const int StarCountCap = 220;
    /// <summary>The star walks to its place again at this count, or once it is this near it.</summary>
    const int StarRewalkAt = 80;
    const float StarArrived = 1.5f;
    const float ShootingSpotNear = 5;
    const float TentNear = 8;
    const float SupplyReach = 1.5f;
    const int SuppliesToCollect = 10;
    const int ShardFrames = 151;
    /// <summary>
    /// Compared with a strict greater-than, so two hits are not enough and the third finishes the
    /// course.
    /// </summary>
    const int ArcheryHitsToFinish = 2;
    const float SliderStep = 0.05f, SliderLowest = 0.05f, SliderHighest = 1;

    /// <summary>The aim-sensitivity slider of the tutorial's display.</summary>
    public Slider? TutorialSlider;

    bool DesktopBuild => OurZuvoMainLoop.Win10Version || OurZuvoMainLoop.MacVersion || OurZuvoMainLoop.FBVersion;

    InputMap Input => World.Input;

    /// <summary>A new course: the handgun, the bottles standing again, the supplies hidden, the star to the range.</summary>
    public void SetUp()
    {
        OurTutorialManWeaponState.gunOn = true;
        AllArcheryObj.SetActive(false);
        PickUpCount = 0;
        BottlesDid = true;
        PickUpsDid = Shot1BottleDid = ArcheryDid = false;
        // The aimer's tally is reset with the stage flags: an AllBottlesShot left true would make
        // the next Frame jump straight to the supplies.
        OurGunAimer.BootleShotCount = 0;
        OurGunAimer.AllBottlesShot = false;
        AllBottlesObj.SetActive(true);
        AllBoxesObj.SetActive(true);
        for (var n = 1; n <= Bottles; n++)
        {
            BottleObj[n]?.SetActive(true);
            BottleSmashObj[n]?.SetActive(false);
            BottleSmashCount[n] = 0;
            foreach (var shard in Shards(n)) RestShard(shard);
        }
        SpeechMoving();
        WalkStarTo(TargetsShootTransform);
        ShowSupplies(false);
    }

    /// <summary>
    /// Any number other than 1 or 2 yields the third bottle's pieces, so callers keep to 1 to 3.
    /// </summary>
    Transform[] Shards(int n) => n switch { 1 => Bottle1Transform, 2 => Bottle2Transform, _ => Bottle3Transform };

    /// <summary>
    /// Stops a fragment and puts it back at its parent's origin, so that the next smash starts from
    /// a whole shape without the speed of the last one. A fragment without a rigid body is just
    /// moved.
    /// </summary>
    static void RestShard(Transform shard)
    {
        if (shard.Object.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        shard.LocalPosition = Vector3.Zero;
        shard.LocalRotation = Quaternion.Identity;
    }

    IEnumerable<SceneObject?> Supplies => PickUpGasObj.Concat(PickUpGunClipsObj).Concat(PickUpMediObj).Concat(PickUpScrollsObj);

    void ShowSupplies(bool shown)
    {
        foreach (var supply in Supplies) supply?.SetActive(shown);
    }

    /// <summary>The star starts from the ranger and walks to <paramref name="place"/>.</summary>
    void WalkStarTo(Transform place)
    {
        StarburstCount = 0;
        // The agent is off while the star is put beside the ranger, so it does not steer during
        // the jump. The star's object must be active and the agent on again before the destination
        // is set.
        StarBurstNavAgent.IsEnabled = false;
        StarBurstTransform.SetPositionAndRotation(HumanTransform.Position, HumanTransform.Rotation);
        NavDestination = place.Position;
        StarBurstObj.SetActive(true);
        StarBurstNavAgent.IsEnabled = true;
        StarBurstNavAgent.SetDestination(NavDestination);
        StarBurstNavAgent.Resume();
    }

    /// <summary>
    /// Keeps the star leading the way: it sets out from the ranger again on arrival, or on the 80th
    /// frame if it has not arrived. A change of place also takes effect at that moment, as the star
    /// first finishes its current walk. Callers set the star's visibility afterwards, because
    /// WalkStarTo switches it on.
    /// </summary>
    void StarStep(Transform place)
    {
        if (StarburstCount < StarCountCap) StarburstCount++;
        // The remaining distance counts only once the path is worked out; before that it would not
        // describe the new walk.
        var arrived = StarBurstObj.ActiveSelf && StarBurstNavAgent.IsActiveAndEnabled && !StarBurstNavAgent.PathPending && StarBurstNavAgent.RemainingDistance < StarArrived;
        if (arrived || StarburstCount == StarRewalkAt) WalkStarTo(place);
    }

    protected override void Frame()
    {
        if (!OurZuvoMainLoop.Tutorial || OurZuvoMainLoop.InMenu) return;
        OurWeaponStateController.UnlimitedClips = true;
        if (DesktopBuild && DesktopKeys()) return;
        SettleShards();
        // Tested before the stage flags, since BottlesDid is still true when the last bottle
        // breaks.
        if (OurGunAimer.AllBottlesShot) StartSupplies();
        else if (BottlesDid) ShootingStage();
        else if (PickUpsDid) SuppliesStage();
        else if (ArcheryDid) ArcheryStage();
    }

    /// <summary>Left Control and Left Alt lower and raise the aim sensitivity; Space leaves the course.</summary>
    bool DesktopKeys()
    {
        if (TutorialSlider != null)
        {
            if (Input.GetKeyDown(Key.LeftControl)) SlideSensitivity(-SliderStep);
            if (Input.GetKeyDown(Key.LeftAlt)) SlideSensitivity(SliderStep);
        }
        // True is returned for Space alone, and Frame then skips the stage work because the course
        // has just been ended.
        if (!Input.GetKeyDown(Key.Space)) return false;
        OurZuvoMainLoop.TutorialEnd();
        return true;
    }

    /// <summary>
    /// The caller has checked that the slider exists. The value stays within 0.05 and 1: at 0.05 a
    /// step down gives 0, which is clamped back to 0.05. The main loop is then told to take over
    /// the new value.
    /// </summary>
    void SlideSensitivity(float by)
    {
        TutorialSlider!.Value = Math.Clamp(TutorialSlider.Value + by, SliderLowest, SliderHighest);
        OurZuvoMainLoop.TutorialOnSliderChange();
    }

    /// <summary>
    /// Hides a smashed bottle on the 151st frame it has been showing. The count runs only while the
    /// smashed form is active, and SetUp returns it to 0.
    /// </summary>
    void SettleShards()
    {
        for (var n = 1; n <= Bottles; n++)
        {
            if (BottleSmashObj[n] is not { ActiveSelf: true } smashed) continue;
            if (++BottleSmashCount[n] >= ShardFrames) smashed.SetActive(false);
        }
    }

    /// <summary>
    /// Clearing AllBottlesShot makes this run once; left set, it would be chosen again on the next
    /// frame and SuppliesStage would not be reached.
    /// </summary>
    void StartSupplies()
    {
        PickUpsDid = true;
        BottlesDid = false;
        OurGunAimer.AllBottlesShot = false;
        SpeechPickUps();
        ShowSupplies(true);
    }

    float DistanceTo(Transform place) => Vector3.Distance(HumanTransform.Position, place.Position);

    /// <summary>
    /// Farther than 5 from the shooting spot, the ranger is told to walk there. Nearer, the bubble
    /// follows the weapon and the bottles shot: no handgun, then 0, 1 or 2 bottles. Where no case
    /// matches, as after one bottle on the TV version, the bubble already showing stays.
    /// </summary>
    void ShootingStage()
    {
        StarStep(TargetsShootTransform);
        if (DistanceTo(TargetsShootTransform) >= ShootingSpotNear)
        {
            StarBurstObj.SetActive(true);
            SpeechMoving();
            return;
        }
        StarBurstObj.SetActive(false);
        if (!OurWeaponStateController.gunOn) SpeechSelectHandgun();
        else if (OurGunAimer.BootleShotCount == 0) SpeechShootBottles();
        else if (OurGunAimer.BootleShotCount == 1 && !OurZuvoMainLoop.TVVersion) SpeechDoubleTap();
        else if (OurGunAimer.BootleShotCount == 2) SpeechSelectSensitivity();
    }

    void SuppliesStage()
    {
        StarStep(TentPickUpsTransform);
        // Within 8 of the tent no bubble is chosen here, so the one from the last supply collected
        // stays up.
        if (DistanceTo(TentPickUpsTransform) < TentNear) StarBurstObj.SetActive(false);
        else
        {
            StarBurstObj.SetActive(true);
            SpeechPickUps();
        }
        Collect(PickUpGasObj, SpeechGas, GasCanSfx);
        Collect(PickUpGunClipsObj, SpeechGunClips, GunClipSfx);
        Collect(PickUpMediObj, SpeechMediKits, MediKitSfx);
        Collect(PickUpScrollsObj, SpeechScrolls, null);
    }

    /// <summary>
    /// Takes each visible supply closer than 1.5 to the ranger. Hiding it first keeps it from being
    /// counted again next frame. The speech comes before ArcheryCheck so that, for the tenth
    /// supply, the archery bubble replaces the supply's own. A null sound means a silent pick-up.
    /// </summary>
    void Collect(SceneObject?[] supplies, Action speech, AudioClip? sound)
    {
        foreach (var supply in supplies)
        {
            if (supply is not { ActiveSelf: true } || DistanceTo(supply.Transform) >= SupplyReach) continue;
            supply.SetActive(false);
            speech();
            ArcheryCheck();
            if (sound != null) World.Audio.PlayAt(sound, supply.Transform.Position);
        }
    }

    /// <summary>The tenth supply, whichever it is, opens the archery range.</summary>
    void ArcheryCheck()
    {
        // Equality opens the range once: a count of 9 goes to 10 and passes, while any later count
        // returns here.
        if (++PickUpCount != SuppliesToCollect) return;
        ArcheryDid = true;
        BottlesDid = PickUpsDid = false;
        if (OurZuvoMainLoop.MorvidGame) AllMorvidObj?.SetActive(true);
        else AllArcheryObj.SetActive(true);
        SpeechArchery();
        AllBottlesObj.SetActive(false);
        AllBoxesObj.SetActive(false);
    }

    void ArcheryStage()
    {
        StarStep(TargetsShootTransform);
        var ranger = OurAIHumanCharacterController;
        // The ending also waits until the touch-screen archery object is hidden or absent. From
        // then on this branch repeats each frame without effect, as fallen figures are skipped and
        // the bubble is already up.
        if (ranger.TutorialArcheryHits > ArcheryHitsToFinish && ranger.TouchScreenArcheryObj is not { ActiveSelf: true })
        {
            FellFigures(all: true);
            StarBurstObj.SetActive(false);
            SpeechComplete();
            return;
        }
        // Comes before the distance check, so a struck figure falls wherever the ranger stands.
        FellFigures(all: false);
        // The range counts as reached at 8 here, against 5 in the shooting stage.
        if (DistanceTo(TargetsShootTransform) < TentNear)
        {
            StarBurstObj.SetActive(false);
            if (!OurWeaponStateController.CompoundBowOn) SpeechSelectCompoundBow();
            else if (OurZuvoMainLoop.MorvidGame) SpeechMorvid();
            else SpeechShootArrows();
            return;
        }
        StarBurstObj.SetActive(true);
        SpeechArchery();
    }
}
