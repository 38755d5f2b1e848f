namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The in-game controller and state hub: the build's flags, the owned shop items, health, experience and
/// currency of the running game, and the display they show in.
/// </summary>
public sealed partial class MainLoop : EditionComponent
{
    // Platform flags, copied from the loader.
    public bool MobileVersion;
    public bool AmazonTVVersion;
    public bool AndroidTVVersion;
    public bool IOSTVVersion;
    public bool TVVersion;
    public bool AmazonVersion;
    public bool MacVersion;
    public bool FBVersion;
    public bool FBWebGLVersion;
    public bool AndroidVersion;
    public bool Win10Version;
    public bool Win10MobileVersion;
    public bool Win10TabletVersion;
    public bool Win10PCVersion;

    public SceneController OurSceneController;

    protected override void Created()
    {
        CanvasGUIObj.SetActive(false);
        InMenu = true;
        OurSceneController.GamePaused = true;
        CopyLoaderFlags();
        CopySceneryLists();
        if (AmazonTVVersion || AndroidTVVersion || IOSTVVersion || MacVersion || Win10Version || FBVersion)
            OurSceneController.MobileVersion = false;
        ShowEditionScenery();
        BeginCharacterMaps();
        PadNavigation(TVVersion);
    }

    /// <summary>Takes the build's flags from the loader; a logic scene started on its own keeps its own.</summary>
    void CopyLoaderFlags()
    {
        var loader = World.FindWithTag("LoadingMainLoop")?.GetComponent<LoadMainLoop>();
        if (loader == null) return;
        MobileVersion = loader.MobileVersion;
        AmazonTVVersion = loader.AmazonTVVersion;
        AndroidTVVersion = loader.AndroidTVVersion;
        IOSTVVersion = loader.IOSTVVersion;
        TVVersion = loader.TVVersion;
        AmazonVersion = loader.AmazonVersion;
        MacVersion = loader.MacVersion;
        FBVersion = loader.FBVersion;
        FBWebGLVersion = loader.FBWebGLVersion;
        AndroidVersion = loader.AndroidVersion;
        Win10Version = loader.Win10Version;
        Win10MobileVersion = loader.Win10MobileVersion;
        Win10TabletVersion = loader.Win10TabletVersion;
        Win10PCVersion = loader.Win10PCVersion;
        CopyEditionFrom(loader);
        OurSceneController.MobileVersion = loader.MobileVersion;
    }
}
