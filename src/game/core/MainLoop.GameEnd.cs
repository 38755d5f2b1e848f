namespace OrvelloApps.Carvale.Game;

/// <summary>Ending a game, the options over a running game, and leaving the tutorial.</summary>
public sealed partial class MainLoop
{
    /// <summary>No creature has this number, so "MakePause" with it pauses them all.</summary>
    public const int PauseAllCreatures = 100;

    /// <summary>Ends the game and hands the world, paused, back to the menu with the ranger placed for the next one.</summary>
    public void GameToMenu()
    {
        InMenu = true;
        OurGameControlScripts.InMenu = true;
        Tutorial = false;
        MenuMainLoop?.HideAds();
        if (OurCameraController != null) OurCameraController.IsEnabled = false;
        if (Multiplayer) MPlayerAI?.DisconnectPlayer();
        OurPauseMessages?.OurPlayerListView?.ResetList();
        OurPauseMessages?.OurPlayerListView?.UpdateStatsAll();
        MultiplayerPlayerListObj?.SetActive(false);
        EndQuest();
        AnimalsObj.BroadcastMessage("MakePause", PauseAllCreatures);
        OurSceneController.GamePaused = true;
        StopVehicles();
        ResetStuff();
        RadarObj?.SetActive(false);
        MenuMainLoop?.GUIMenuViewObj.SetActive(true);
        if (MenuMainLoop != null) MenuMainLoop.FaderCount = 0;
        if (OurCamera != null) OurCamera.IsEnabled = false;
        GameCameraObj?.SetActive(false);
        if (GameAudioListener != null) GameAudioListener.IsEnabled = false;
        BeginCharacterMaps();
        PadNavigationToMenu();
        MenuMainLoop?.MenuRestart();
    }

    /// <summary>Clears what a death or a game leaves on the screen.</summary>
    public void ResetStuff()
    {
        CanvasGUIObj.SetActive(false);
        HumanObj?.SetActive(false);
        ContinueObj.SetActive(false);
        ContinueAdObj.SetActive(false);
        ContinueDieObj.SetActive(false);
        OurRagdollInstantiator?.DestroyDie();
        StopDayNight();
    }

    /// <summary>Opens the options over the running game.</summary>
    public void OptionsClicked()
    {
        if (MenuMainLoop == null) return;
        PadNavigation(false);
        MenuMainLoop.GUIMenuViewObj.SetActive(true);
        World.Application.MultiTouchEnabled = false;
        MenuMainLoop.HelpOn();
        CanvasGUIObj.SetActive(false);
        if (OurCamera != null) OurCamera.IsEnabled = false;
        MainGameObj?.SetActive(false);
    }

    /// <summary>Returns from the options to the game.</summary>
    public void OptionsClosed()
    {
        OurShooterGameCamera?.AimSensitivityUpdate();
        CanvasGUIObj.SetActive(true);
        if (OurCamera != null) OurCamera.IsEnabled = true;
        FadeInShortObj.SetActive(true);
        FadeInLongObj.SetActive(false);
        FadeInGameObj.SetActive(false);
        World.Application.MultiTouchEnabled = true;
        OnScreenHelpersChanged();
        GyroOn = World.Preferences.GetInt(GyroKey) == 1;
        MainGameObj?.SetActive(true);
        OurWeaponStateController?.UnHolsterGun();
        PadNavigationFromOptions();
    }

    /// <summary>Keyboard hints show on desktop builds when the option asks for them.</summary>
    public void OnScreenHelpersChanged()
    {
        DesktopWordsOn = World.Preferences.GetInt(KeyHintsKey);
        if (!(MacVersion || Win10PCVersion || FBVersion)) DesktopWordsOn = 0;
        foreach (var hint in DesktopKeyWordsObj) hint.SetActive(DesktopWordsOn != 0);
    }

    public void OptionsTutorialClicked()
    {
        GameToMenu();
        BeginCharacterMaps();
    }

    /// <summary>Leaves the tutorial and starts a normal game.</summary>
    public void TutorialEnd()
    {
        FadeInGameObj.SetActive(true);
        HideTutorialControls();
        OurHumanAI?.UsePistol();
        OurHumanAI?.ItemVeiwClose();
        TutorialObj?.SetActive(false);
        Tutorial = false;
        if (TarvoMap && !Multiplayer) OurHumanAI?.Activate();
        MenuMainLoop?.HideAds();
        VarInit();
        if (Multiplayer) MPlayerAI?.Activate();
    }

    /// <summary>Frees the mouse.</summary>
    public void TestMouse()
    {
        World.Application.CursorVisible = true;
        World.Application.CursorLocked = false;
        World.Input.MouseMapsEnabled = true;
    }

    /// <summary>Advances the share message number.</summary>
    public void FindParts() => MenuTweetNo = NextShareMessage(MenuTweetNo);
}
