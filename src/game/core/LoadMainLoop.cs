namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The loader on the boot scene's object tagged "LoadingMainLoop". It holds the flags that make a build one edition
/// on one platform, derives the device's platform flags on creation, and then assembles the world from the
/// edition's scenes behind two splash screens.
/// </summary>
public sealed partial class LoadMainLoop : EditionComponent
{
    // Platform flags set per build.
    public bool AndroidVersion;
    public bool AmazonVersion;
    public bool IphoneVersion;
    public bool IpadVersion;
    public bool UniversalVersion;
    public bool IOSTVVersion;
    public bool MacVersion;
    public bool FBVersion;
    public bool FBWebGLVersion;
    public bool Win10Version;
    public bool Win10TabletVersion;
    public bool ForceTVVersion;

    // Platform flags derived on creation.
    public bool Win10PCVersion;
    public bool Win10MobileVersion;
    public bool TVVersion;
    public bool AmazonTVVersion;
    public bool AndroidTVVersion;
    public bool MobileVersion;


    protected override void Created()
    {
        ApplyEngineSettings();
        DerivePlatformFlags();
    }

    void ApplyEngineSettings()
    {
        var app = World.Application;
        app.BackgroundLoadingPriority = LoadingPriority.High;
        World.Time.TargetFrameRate = -1;
        app.NeverSleep = true;
        app.AutorotateToPortrait = false;
        app.AutorotateToPortraitUpsideDown = false;
        app.AutorotateToLandscapeLeft = true;
        if (!IpadVersion) app.AutorotateToLandscapeRight = false;
        app.LoggerEnabled = false;
    }

    void DerivePlatformFlags()
    {
        MobileVersion = true;
        TVVersion = false;
        if (FBVersion)
        {
            MobileVersion = false;
            if (Win10Version) TestWindowsDevice();
        }
        else if (Win10Version)
        {
            MobileVersion = false;
            TestWindowsDevice();
        }
        else if (MacVersion)
        {
            MobileVersion = false;
        }

        if (AndroidVersion) AskAndroidForTelevision();

        if (ForceTVVersion)
        {
            TVVersion = true;
            MobileVersion = false;
            AmazonTVVersion = true;
        }

        if (MacVersion || Win10PCVersion)
        {
            World.Application.FullScreen = true;
            World.Application.CursorVisible = false;
            World.Application.CursorLocked = true;
        }
    }

    void TestWindowsDevice()
    {
        if (World.Device.Kind == DeviceKind.Desktop) Win10PCVersion = true;
        else
        {
            Win10MobileVersion = true;
            MobileVersion = true;
        }
    }

    /// <summary>Asks the Android activity's UI-mode service whether the device is a television.</summary>
    void AskAndroidForTelevision()
    {
        var bridge = World.Device.Android;
        var activity = bridge?.GetStatic(AndroidPlayerClass, "currentActivity");
        var serviceName = bridge?.GetStatic("android.content.Context", "UI_MODE_SERVICE");
        if (bridge == null || activity == null || serviceName == null)
        {
            TVVersion = false;
            return;
        }
        var uiMode = bridge.Call(activity, "getSystemService", serviceName);
        var modeType = uiMode == null ? null : bridge.Call(uiMode, "getCurrentModeType");
        var television = bridge.GetStatic("android.content.res.Configuration", "UI_MODE_TYPE_TELEVISION");
        if (modeType != null && Equals(modeType, television))
        {
            TVVersion = true;
            MobileVersion = false;
            if (AmazonVersion) AmazonTVVersion = true;
            else AndroidTVVersion = true;
        }
        else
        {
            TVVersion = false;
        }
    }

    /// <summary>The engine's player class on the Android side, whose static field holds the running activity.</summary>
    public const string AndroidPlayerClass = "com.orvelloapps.carvale.GamePlayer";
}
