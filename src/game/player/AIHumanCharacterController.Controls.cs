namespace OrvelloApps.Carvale.Game;

/// <summary>
/// How presses become the ranger's actions: the fire buttons with their short and long press, the desktop keys,
/// the choice of hand weapon and the item view in which the gadgets are chosen.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public bool FireHeldDown;
    public bool FirePressReleased;
    /// <summary>Seconds of world time at which a held fire button becomes a long press.</summary>
    public float PressedEndTime;
    public float TimeLeft;
    public bool CompoundFired;
    public bool CrossbowFired;

    // The weapon bar and the item view.
    public SceneObject? ItemPistolObj;
    public SceneObject? ItemPistolCompoundObj;
    public SceneObject? ItemCompoundBowObj;
    public SceneObject? ItemCompoundBowBigObj;
    public SceneObject? ItemPistolCrossbowObj;
    public SceneObject? ItemPistolCrossbowBigObj;
    public SceneObject? ItemCrossbowAmountObj;
    public SceneObject? ItemMirrorObj;
    /// <summary>The mirror portal the mirror icon throws; absent where the edition has none.</summary>
    public AIPortalMirror? OurPortalMirror;
    public SceneObject? ItemMinesObj;
    public SceneObject? ItemMinesAmountObj;
    public SceneObject? ItemMediKitObj;
    public SceneObject? ItemMediKitAmountObj;
    public SceneObject? ItemGasCanObj;
    public SceneObject? ItemWhistleObj;
    public SceneObject? TVCampFireButtonObj;
    public SceneObject? TVAddLogsButtonObj;
    public SceneObject? TVNightGooglesButtonObj;
    public Label? ProxMinesNoLabel;
    public Label? StrapsNoLabel;
    /// <summary>The body seen through while the bow is drawn close to the eye.</summary>
    public Material? HumanInvMaterial;
    public bool HorseUnlocked;

    /// <summary>A held fire button becomes the item view after this long, seconds.</summary>
    public const float LongPressSeconds = 0.35f;
    /// <summary>Camera offset (y, z) behind a hand weapon, and at the eye for the bow.</summary>
    const float HandWeaponCameraY = 0.4f;
    const float HandWeaponCameraZ = -2.2f;
    const float BowCameraY = 0.75f;
    const float BowCameraZ = 0;

    float Now => (float)World.Time.Time;

    bool DesktopKeys => MainLoop.MacVersion || MainLoop.Win10PCVersion || MainLoop.FBVersion;

    /// <summary>Step 3 of the ranger's frame: keys, the held fire button, then a flying arrow.</summary>
    void ReadControls()
    {
        if (DesktopKeys) ReadDesktopKeys();
        ReadItemViewButtons();
        if (player.GetButtonDown("A") && !RangerInJeep) FireSelected();
        FireHoldTimer();
        if (ArrowReleased) ArrowFlight();
    }

    void ReadDesktopKeys()
    {
        if (player.GetKeyDown(Key.Digit1)) UsePistol();
        if (player.GetKeyDown(Key.Digit2)) UseCompoundBow();
        if (MainLoop.Tutorial) return;
        if (player.GetKeyDown(Key.Digit0)) UseGoogles();
        if (player.GetKeyDown(Key.Digit3)) UsePistolCrossbow();
        if (player.GetKeyDown(Key.Digit5)) UseCampFire();
        if (player.GetKeyDown(Key.Digit6)) UsePortal();
        if (player.GetKeyDown(Key.Digit7)) UseProxMine();
        if (player.GetKeyDown(Key.Digit8)) UseMediKit();
        if (player.GetKeyDown(Key.Digit9)) UseGasCanister();
    }

    void ReadItemViewButtons()
    {
        var pressed = player.GetButtonDown("X") || player.GetButtonDown("MouseRight");
        if (!pressed) return;
        if (ItemsView) ItemVeiwClose();
        else if (OurQuest is not { QuestNoneActive: false }) ItemVeiwSetUp();
    }

    /// <summary>The selected hand weapon shoots: the bow looses an arrow, the crossbow a bolt, else the pistol fires.</summary>
    void FireSelected()
    {
        if (OurWeaponStateController.CompoundBowOn) ArrowReleasePressed();
        else if (OurWeaponStateController.PistolCrossbowOn) OurWeaponStateController.CrossbowFire();
        else OurWeaponStateController.Fire();
    }

    /// <summary>The pistol or crossbow button goes down: with the item view open it closes it and draws the gun.</summary>
    public void FirePressed()
    {
        if (ItemsView)
        {
            ItemVeiwClose();
            OurWeaponStateController.UnHolsterGun();
            return;
        }
        StartHoldTimer();
    }

    public void CrossbowFirePressed()
    {
        CrossbowFired = true;
        FirePressed();
    }

    public void CompoundFirePressed()
    {
        CompoundFired = true;
        if (ItemsView)
        {
            ItemVeiwClose();
            return;
        }
        StartHoldTimer();
    }

    public void FireReleased() => FirePressReleased = true;

    void StartHoldTimer()
    {
        TimeLeft = 0;
        FireHeldDown = true;
        FirePressReleased = false;
        PressedEndTime = Now + LongPressSeconds;
    }

    /// <summary>A long press puts the gun away and opens the item view; a short one shoots when it is let go.</summary>
    void FireHoldTimer()
    {
        if (!FireHeldDown) return;
        TimeLeft = PressedEndTime - Now;
        if (TimeLeft < 0)
        {
            FireHeldDown = false;
            OurWeaponStateController.HolsterGun();
            if (!MainLoop.Tutorial) ItemVeiwSetUp();
        }
        else if (FirePressReleased)
        {
            FireHeldDown = false;
            if (RangerInJeep) return;
            if (CompoundFired) ArrowReleasePressed();
            else if (CrossbowFired) OurWeaponStateController.CrossbowFire();
            else OurWeaponStateController.Fire();
        }
    }

    /// <summary>A double tap shoots at once, except from a vehicle's seat or online.</summary>
    public void DoubleTapFireClicked()
    {
        if (OurMenuMainLoop is { Multiplayer: true }) return;
        var camera = OurShooterGameCamera;
        if (camera.CanJeepDrive || camera.HorseRide || camera.BoatRide) return;
        TimeLeft = 0;
        FireHeldDown = FirePressReleased = false;
        FireSelected();
    }

    void SetCamera(float y, float z) => OurShooterGameCamera.camOffset = OurShooterGameCamera.camOffset with { Y = y, Z = z };

    void ShowBody(bool normal)
    {
        HumanShadow?.SetActive(normal);
        var material = normal ? HumanMaterial : HumanInvMaterial;
        if (material != null) HumanRenderer.SharedMaterial = material;
    }

    /// <summary>Shows the crossbow's icon when it is owned, outside the tutorial.</summary>
    void OfferCrossbow() => ItemPistolCrossbowObj?.SetActive(PistolCrossbowUnlocked && !MainLoop.Tutorial);

    /// <summary>Selects the pistol: the other weapons put away, the camera behind the shoulder.</summary>
    public void UsePistol()
    {
        var weapons = OurWeaponStateController;
        weapons.PistolCrossbowOn = false;
        weapons.CompoundBowOn = false;
        SetCamera(HandWeaponCameraY, HandWeaponCameraZ);
        ShowBody(normal: true);
        PistolCrossbowObj?.SetActive(false);
        CompoundBowObj?.SetActive(false);
        CrossbowFired = false;
        CompoundFired = false;
        OurShooterGameCamera.CompoundBowOn = false;
        weapons.CrossbowReload();
        ItemPistolObj?.SetActive(false);
        OfferCrossbow();
        ItemCompoundBowObj?.SetActive(true);
        ItemCompoundBowBigObj?.SetActive(false);
        ItemPistolCrossbowBigObj?.SetActive(false);
        ItemCrossbowAmountObj?.SetActive(false);
        ItemPistolCompoundObj?.SetActive(false);
        GunFireGUIObj?.SetActive(true);
        ItemVeiwClose();
    }

    /// <summary>Draws the compound bow: the camera moves to the eye and the body is seen through.</summary>
    public void UseCompoundBow()
    {
        var weapons = OurWeaponStateController;
        weapons.CompoundBowOn = true;
        weapons.gunOn = false;
        weapons.PistolCrossbowOn = false;
        SetCamera(BowCameraY, BowCameraZ);
        ShowBody(normal: false);
        CompoundBowObj?.SetActive(true);
        PistolCrossbowObj?.SetActive(false);
        GunAimGUIObj?.SetActive(false);
        OurShooterGameCamera.CompoundBowOn = true;
        ItemCompoundBowBigObj?.SetActive(true);
        GunFireGUIObj?.SetActive(false);
        ItemPistolCrossbowBigObj?.SetActive(false);
        ItemCompoundBowObj?.SetActive(false);
        ItemCrossbowAmountObj?.SetActive(false);
        ItemPistolObj?.SetActive(false);
        for (var i = 0; i < ArrowObj.Length; i++)
        {
            ArrowObj[i]?.SetActive(false);
            ArrowCameraObj[i]?.SetActive(false);
        }
        ArrowUseNo = 0;
        OfferCrossbow();
        ItemPistolCompoundObj?.SetActive(true);
        ItemVeiwClose();
    }

    /// <summary>Throws the mirror portal, when its icon is offered in the item view.</summary>
    public void UsePortal()
    {
        if (ItemMirrorObj is not { ActiveSelf: true }) return;
        ItemVeiwClose();
        OurPortalMirror?.PortalThrowSetup();
    }

    /// <summary>Loads the pistol crossbow, when its icon is offered.</summary>
    public void UsePistolCrossbow()
    {
        if (ItemPistolCrossbowObj is not { ActiveSelf: true }) return;
        var weapons = OurWeaponStateController;
        weapons.PistolCrossbowOn = true;
        weapons.gunOn = false;
        weapons.CompoundBowOn = false;
        SetCamera(HandWeaponCameraY, HandWeaponCameraZ);
        ShowBody(normal: true);
        PistolCrossbowObj?.SetActive(true);
        CompoundBowObj?.SetActive(false);
        OurShooterGameCamera.CompoundBowOn = false;
        ItemCrossbowAmountObj?.SetActive(true);
        weapons.CrossbowReload();
        CrossbowFired = true;
        CompoundFired = false;
        GunFireGUIObj?.SetActive(false);
        ItemPistolCrossbowObj?.SetActive(false);
        ItemPistolCompoundObj?.SetActive(false);
        if (!MainLoop.Tutorial) ItemPistolCrossbowBigObj?.SetActive(true);
        ItemPistolObj?.SetActive(true);
        ItemCompoundBowObj?.SetActive(true);
        ItemCompoundBowBigObj?.SetActive(false);
        ItemVeiwClose();
    }

    /// <summary>The pistol at game start, with the body hidden until the start shows it again.</summary>
    public void ResetUsePistol()
    {
        UsePistol();
        HumanShadow?.SetActive(false);
        HumanRenderer.IsEnabled = false;
        HumanObj.SetActive(true);
        OurArmIK.weaponAdjustment = 0;
    }

    /// <summary>Opens the item view: the gadgets that are owned take the weapons' places on the bar.</summary>
    public void ItemVeiwSetUp()
    {
        ItemsView = true;
        ProxMineCount = Store.GetInt(MainLoop.MinesKey);
        MediKitsNo = Store.GetInt(MediKitsKey);
        StrapsNo = Store.GetInt(StrapsKey);
        CrossbowArrowsNo = Store.GetInt(CrossbowBoltsKey);
        Show(ProxMinesNoLabel, ProxMineCount);
        Show(ItemMediKitAmLabel, MediKitsNo);
        Show(StrapsNoLabel, StrapsNo);
        Show(CrossbowArrowsNoLabel, CrossbowArrowsNo);
        ItemMirrorObj?.SetActive(PortalUnlocked);
        ItemMediKitObj?.SetActive(true);
        ItemMinesObj?.SetActive(MinesUnlocked);
        ItemMinesAmountObj?.SetActive(MinesUnlocked);
        ItemGasCanObj?.SetActive(GasCanisterUnlocked);
        ItemMediKitAmountObj?.SetActive(!MediKitsUnlocked);
        foreach (var icon in new[] { ItemCompoundBowObj, ItemPistolObj, ItemPistolCompoundObj, ItemWhistleObj, ItemPistolCrossbowObj,
                     TVCampFireButtonObj, TVAddLogsButtonObj, TVNightGooglesButtonObj })
            icon?.SetActive(false);
        MainLoop.HealthTempShow();
        MainLoop.TVControlsGame?.MediKitsButtonActivate();
    }

    /// <summary>Closes the item view and puts back the icons of the selected weapon.</summary>
    public void ItemVeiwClose()
    {
        var wasOpen = ItemsView;
        ItemsView = false;
        foreach (var icon in new[] { ItemMinesObj, ItemMinesAmountObj, ItemMirrorObj, ItemMediKitObj, ItemMediKitAmountObj, ItemGasCanObj, ItemPistolCrossbowObj })
            icon?.SetActive(false);
        ItemWhistleObj?.SetActive(HorseUnlocked && !HorseRide);
        if (ItemCompoundBowBigObj is { ActiveSelf: true })
        {
            ItemPistolObj?.SetActive(false);
            ItemPistolCompoundObj?.SetActive(true);
            HideCrossbowBig();
        }
        else if (GunFireGUIObj is { ActiveSelf: true })
        {
            CompoundBowObj?.SetActive(false);
            ItemCompoundBowObj?.SetActive(true);
            ItemPistolObj?.SetActive(false);
            ItemPistolCompoundObj?.SetActive(false);
            ItemCompoundBowBigObj?.SetActive(false);
            HideCrossbowBig();
        }
        else if (ItemPistolCrossbowBigObj is { ActiveSelf: true })
        {
            CompoundBowObj?.SetActive(false);
            ItemCompoundBowObj?.SetActive(true);
            ItemPistolObj?.SetActive(true);
        }
        // The remote's focus goes back to the weapons the bar shows again.
        if (wasOpen) MainLoop.TVControlsGame?.CompoundBowButtonActivate();
    }

    void HideCrossbowBig()
    {
        ItemPistolCrossbowBigObj?.SetActive(false);
        ItemCrossbowAmountObj?.SetActive(false);
        OfferCrossbow();
    }
}
