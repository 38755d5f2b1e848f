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

        var splashes = new SceneObject(scene, "Splashes");
        var studio = Splash("Studio Splash", splashes.Transform);
        var title = Splash("Title Splash", splashes.Transform);
        title.Object.SetActive(false);
        loader.SplashesObj = splashes;
        loader.SplashObj = [studio.Object, title.Object];
        loader.SplashScreen1 = studio;
        loader.SplashScreen2 = title;

        var cloud = new SceneObject(scene, "Cloud Data").AddComponent<CloudDataControl>();
        cloud.LoadDataObj = new SceneObject("Loading Data", cloud.Transform);
        loader.CloudDataControl = cloud;

        new SceneObject(scene, "Loading Audio Listener") { Tag = AudioListenerTag };
    }

    /// <summary>One splash screen: a logo that fades in and out, above a moving progress bar.</summary>
    static SplashScreen Splash(string name, Transform parent)
    {
        var screen = new SceneObject(name, parent).AddComponent<SplashScreen>();
        var logo = new SceneObject("Logo", screen.Transform);
        logo.AddComponent<SplashAnimation>();
        var loading = new SceneObject("Loading", screen.Transform);
        screen.m_SplashScreens = [new SplashEntry { SplashUI = logo }];
        screen.SkipWhenLoadLevel = false;
        screen.LoadingRoot = loading;
        screen.ProgreesSlider = new SceneObject("Progress", loading.Transform).AddComponent<Slider>();
        return screen;
    }
}
