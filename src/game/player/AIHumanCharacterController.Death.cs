/*
 * Carries the ranger from death to the next start. OnDie and JeepDie both close the item view,
 * hide the controls, stop the jeep and set RangerDead here and on the scene controller; OnDie also
 * restores the body's look and asks for a ragdoll. Activate reverses this: it clears the flags,
 * selects the pistol, places the ranger through Respawn, then resets gadgets, bolts and camp fire.
 * The two sides share ragdollSpawned, which a death sets and Activate clears, so one activation
 * allows one ragdoll at most.
 */
namespace OrvelloApps.Carvale.Game;

public sealed partial class AIHumanCharacterController
{
    public SceneObject? OurCameraObj;
    public SceneObject? BloodSlashGUIObj;
    public SceneObject? BloodSplashGUIObj;
    /// <summary>The screen-blood effect, the same a hit shows.</summary>
    public ScreenBlood? BleedBehavior;
    public int SpawnNo;
    /// <summary>
    /// Upper bound of the draw in Respawn; the scene controller's own HumanSpawnMax bounds the
    /// clearing of the occupied flags instead.
    /// </summary>
    public int HumanSpawnMax;
    public Transform? TutorialSpawnTransform;

    // Head-up display objects hidden at death.
    public SceneObject? GunAimGUIObj;
    public SceneObject? JoystickGUIObj;
    public SceneObject? JoystickRightGUIObj;
    public SceneObject? GunFireGUIObj;
    public SceneObject? WeaponsGUIObj;
    public SceneObject? PauseGUIObj;
    public SceneObject? ItemStrapObj;
    /// <summary>The jeep, stopped when the ranger dies.</summary>
    public CarMain? OurCarMain;

    /// <summary>Spawn points of the Morvid edition, [Min, Max).</summary>
    const int MorvidSpawnMin = 134;
    const int MorvidSpawnMax = 152;
    /// <summary>The draw-distance option above which death shows the screen blood.</summary>
    const int BloodAboveDrawDistance = 2;
    /// <summary>Strength of the screen blood at death.</summary>
    const float DeathBlood = 0.8f;
    const float FootAdjustment = 0.5f;
    const float StepHeight = 0.5f;

    bool ragdollSpawned;

    /// <summary>The ranger dies; a second death while dead repeats the display but makes no second ragdoll.</summary>
    public void OnDie()
    {
        // Must come before HideControls: closing the view reads whether GunFireGUIObj is active to
        // tell that the pistol is selected, and HideControls switches that object off.
        ItemVeiwClose();
        ItemStrapObj?.SetActive(false);
        OurShooterGameCamera.Restart();
        HideControls();
        if (MainLoop.MobileVersion && !RangerInJeep) JoystickRightGUIObj?.SetActive(true);
        OurCarMain?.StopJeep();
        BloodSlashGUIObj?.SetActive(true);
        DeathScreenBlood();
        BodyToNormal();
        OurSceneController.RangerDead = true;
        if (!ragdollSpawned)
        {
            ragdollSpawned = true;
            OurRagdollInstantiator?.Die();
            HumanSubObj?.SetActive(false);
        }
        OurCameraObj?.SetActive(true);
        RangerDead = true;
    }

    /// <summary>A death in the jeep's seat: the splash overlay, no ragdoll and no change to the body.</summary>
    public void JeepDie()
    {
        ItemVeiwClose();
        ItemStrapObj?.SetActive(false);
        OurShooterGameCamera.Restart();
        HideControls();
        BloodSplashGUIObj?.SetActive(true);
        OurCarMain?.StopJeep();
        OurSceneController.RangerDead = true;
        // Set although no ragdoll is made, so an OnDie that follows a jeep death adds none either.
        ragdollSpawned = true;
        OurCameraObj?.SetActive(true);
        RangerDead = true;
    }

    /// <summary>
    /// Without a menu loop the comparison with null is false, so the effect is switched off, even
    /// one left by a hit. Option 2 gives no blood, 3 gives 0.8.
    /// </summary>
    void DeathScreenBlood()
    {
        if (BleedBehavior == null) return;
        var shown = OurMenuMainLoop?.DrawDistanceNo > BloodAboveDrawDistance;
        if (shown) BleedBehavior.Amount = DeathBlood;
        BleedBehavior.IsEnabled = shown;
    }

    void HideControls()
    {
        GunAimGUIObj?.SetActive(false);
        JoystickGUIObj?.SetActive(false);
        GunFireGUIObj?.SetActive(false);
        WeaponsGUIObj?.SetActive(false);
    }

    /// <summary>
    /// Undoes the look of the drawn bow and hides both weapon models, but leaves the weapon flags
    /// alone; UsePistol clears those.
    /// </summary>
    void BodyToNormal()
    {
        HumanShadow?.SetActive(true);
        if (HumanMaterial != null) HumanRenderer.SharedMaterial = HumanMaterial;
        WaterSplash?.SetActive(false);
        OurShooterGameCamera.camOffset = OurShooterGameCamera.camOffset with { Y = HandWeaponCameraY, Z = HandWeaponCameraZ };
        CompoundBowObj?.SetActive(false);
        PistolCrossbowObj?.SetActive(false);
    }

    /// <summary>Makes the ranger ready for a game: every game start and every continue after death.</summary>
    public void Activate()
    {
        OurLegAnimator.MaxFootAdjustment = FootAdjustment;
        OurLegAnimator.MaxStepHeight = StepHeight;
        PlaceChest();
        BottleDateCheck();
        // Written after BottleDateCheck, so the check starts with the date of the earlier
        // activation still in the store.
        Store.SetString(BottleDateKey, Today);
        Store.Save();
        Morvid1Dead = Morvid2Dead = Morvid3Dead = false;

        RangerReady = RangerAbleToEnter = RangerCanRun = RangerOutofJeep = true;
        RangerInDangerCount = 0;
        RangerInJeep = RangerDead = false;
        ragdollSpawned = false;
        OurSceneController.RangerCanRun = true;
        OurSceneController.GamePaused = true;
        OurSceneController.RangerDead = false;
        PlatformCharacterController.NoMotion = false;

        ResetUsePistol();
        // ResetUsePistol has just hidden the shadow and the renderer, so both are switched on
        // again after it.
        HumanShadow?.SetActive(true);
        HumanRenderer.IsEnabled = true;
        BodyToNormal();
        HumanObj.SetActive(false);
        // Online the body object stays inactive; a missing menu loop counts as single player.
        if (OurMenuMainLoop is not { Multiplayer: true }) HumanObj.SetActive(true);
        OurWeaponStateController.UnHolsterGun();
        UsePistol();
        Respawn();
        // Runs after Respawn because it copies the hand's world position to the canister.
        ResetGadgets();

        HumanSubObj?.SetActive(false);
        OurWeaponStateController.muzzleFlash.IsEnabled = false;
        OurRagdollInstantiator?.DestroyDie();
        ResetBolts();
        ResetCampFire();

        WeaponsGUIObj?.SetActive(true);
        ItemVeiwClose();
        // A press held over from the last game would otherwise count as long: with PressedEndTime
        // 0 and the clock at 12, TimeLeft is -12.
        FireHeldDown = false;
        PressedEndTime = 0;
        TutorialArcheryHits = 0;
        TouchScreenArcheryObj?.SetActive(false);
        // Follows ItemVeiwClose, which sets the whistle without regard to the tutorial.
        ItemWhistleObj?.SetActive(HorseUnlocked && !MainLoop.Tutorial);
        ItemStrapObj?.SetActive(false);
    }

    /// <summary>
    /// A negative stored count, say -1, becomes 0 and is saved; other counts are only read and
    /// shown.
    /// </summary>
    void ResetBolts()
    {
        CrossbowArrowsNo = Store.GetInt(CrossbowBoltsKey);
        if (CrossbowArrowsNo < 0)
        {
            CrossbowArrowsNo = 0;
            Store.SetInt(CrossbowBoltsKey, 0);
            Store.Save();
        }
        Show(CrossbowArrowsNoLabel, CrossbowArrowsNo);
    }

    /// <summary>Draws a free spawn point and puts the ranger there.</summary>
    public void Respawn()
    {
        var occupied = OurSceneController.SpawnOccupied;
        for (var i = 0; i < OurSceneController.HumanSpawnMax && i < occupied.Length; i++) occupied[i] = false;
        // The flags were cleared just above and are not consulted here. Morvid draws 134 to 151;
        // elsewhere the draw starts at 1, so entry 0 is not used.
        SpawnNo = MainLoop.MorvidGame ? World.Random.Range(MorvidSpawnMin, MorvidSpawnMax) : World.Random.Range(1, HumanSpawnMax);
        if (SpawnNo < occupied.Length) occupied[SpawnNo] = true;
        if (MainLoop.Tutorial)
        {
            TutorialSpawn();
            return;
        }
        // An index past the array or an empty entry is reported and leaves the ranger where he
        // stands.
        var spawn = OurSceneController.HumanSpawnTransform;
        if (MainLoop.TarvoMap && OurSceneController.PerskJeepSpawnTransform.Length > 0)
        {
            var jeepSpot = OurSceneController.PerskJeepSpawnTransform[World.Random.Range(0, OurSceneController.PerskJeepSpawnTransform.Length)];
            // Only the position is taken, so the ranger keeps his rotation, and SpawnNo stays
            // marked as occupied though he stands elsewhere.
            Ranger.Position = jeepSpot.Position;
        }
        else if (SpawnNo < spawn.Length && spawn[SpawnNo] is { } point)
            Ranger.SetPositionAndRotation(point.Position, point.Rotation);
        else World.Faults.Report($"spawn point {SpawnNo} does not exist");
    }

    public void TutorialSpawn()
    {
        if (TutorialSpawnTransform != null) Ranger.SetPositionAndRotation(TutorialSpawnTransform.Position, TutorialSpawnTransform.Rotation);
    }
}
