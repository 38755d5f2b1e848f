namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The first scene of every build: the loader with the edition's and platform's flags, the two splash screens
/// it shows while the other scenes load, the cloud-data panel and the loading screen's audio listener.
/// </summary>
/// <remarks>
/// Each splash is a screen object whose "Logo" child carries the show and hide animation and whose "Loading" child
/// holds the progress bar; the interface draws them by these objects and their animation's opacity.
/// </remarks>
public sealed class BootScene(Edition edition, Platform platform) : SceneDefinition
{
    public const string SceneName = "Loading";
    public const string LoaderTag = "LoadingMainLoop";
    public const string AudioListenerTag = "LoadingAudioListner";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var loader = new SceneObject(scene, "Loader") { Tag = LoaderTag }.AddComponent<LoadMainLoop>();
        edition.SetFlags(loader);
        platform.SetFlags(loader);

        var theme = new UiTheme();
        var splashes = UiFactory.Canvas(scene, "Splashes", SplashSortOrder).Object;
        var studio = Splash("Studio Splash", splashes.Transform, theme, PanelKind.Leather, logo => SplashArt.Studio(logo, theme));
        var title = Splash("Title Splash", splashes.Transform, theme, PanelKind.Parchment, logo => SplashArt.Title(logo, theme, edition));
        title.m_SplashScreens[0].m_time = TitleSeconds;
        title.Object.SetActive(false);
        loader.SplashesObj = splashes;
        loader.SplashObj = [studio.Object, title.Object];
        loader.SplashScreen1 = studio;
        loader.SplashScreen2 = title;

        var cloud = new SceneObject(scene, "Cloud Data").AddComponent<CloudDataControl>();
        cloud.LoadDataObj = new SceneObject("Loading Data", cloud.Transform);
        loader.CloudDataControl = cloud;

        new SceneObject(scene, "Loading Audio Listener") { Tag = AudioListenerTag };
        // No ad network is connected: the local service stands in for the one the build would use.
        LocalAdsScreen.Build(scene, windowsStore: loader.Win10Version);
    }

    /// <summary>The title shows longer than the studio's emblem: the world loads behind it.</summary>
    const float TitleSeconds = 2.5f;

    /// <summary>Above every other interface while the world loads.</summary>
    const int SplashSortOrder = 100;

    /// <summary>One splash screen: a background, a logo that fades in and out, and a moving progress bar.</summary>
    static SplashScreen Splash(string name, Transform parent, UiTheme theme, PanelKind background, Action<Transform> drawLogo)
    {
        var element = UiFactory.Element(parent, name);
        element.GetComponent<UiTransform>()!.Stretch();
        var screen = element.AddComponent<SplashScreen>();
        SplashArt.Background(screen.Transform, theme, background);
        var logo = UiFactory.Element(screen.Transform, "Logo");
        logo.GetComponent<UiTransform>()!.Stretch();
        logo.AddComponent<CanvasGroup>();
        logo.AddComponent<SplashAnimation>();
        drawLogo(logo.Transform);
        var loading = UiFactory.Element(screen.Transform, "Loading");
        loading.GetComponent<UiTransform>()!.Stretch();
        screen.m_SplashScreens = [new SplashEntry { SplashUI = logo }];
        screen.SkipWhenLoadLevel = false;
        screen.LoadingRoot = loading;
        screen.ProgreesSlider = SplashArt.LoadingBar(loading.Transform, theme, background);
        return screen;
    }
}
