namespace OrvelloApps.Carvale.Content;

/// <summary>
/// A platform profile: the build flags a store build sets on its loader, and the answers its device gives about
/// itself. Every profile plays in the same desktop window; the loader derives the rest from these answers.
/// </summary>
public sealed record Platform(string Name, Action<LoadMainLoop> SetFlags, DeviceAnswers Answers)
{
    static readonly DeviceAnswers Computer = new(DeviceKind.Desktop, Gyroscope: false, MemoryMiB: 8192, GraphicsMiB: 2048, Model: "desktop");
    static readonly DeviceAnswers WindowsTablet = new(DeviceKind.Handheld, Gyroscope: true, MemoryMiB: 4096, GraphicsMiB: 1024, Model: "windows tablet");
    static readonly DeviceAnswers AndroidPhone = new(DeviceKind.Handheld, Gyroscope: true, MemoryMiB: 3072, GraphicsMiB: 512, Model: "android phone", Android: AndroidUiMode.Normal);
    // Fire tablets have no gyroscope.
    static readonly DeviceAnswers FireTablet = new(DeviceKind.Handheld, Gyroscope: false, MemoryMiB: 2048, GraphicsMiB: 512, Model: "Amazon KFMUWI", Android: AndroidUiMode.Normal);
    static readonly DeviceAnswers AndroidTelevision = new(DeviceKind.Console, Gyroscope: false, MemoryMiB: 2048, GraphicsMiB: 512, Model: "android tv", Android: AndroidUiMode.Television);
    // A Fire TV model on the scenery's list of devices that need the small terrain textures.
    static readonly DeviceAnswers FireTelevision = new(DeviceKind.Console, Gyroscope: false, MemoryMiB: 1536, GraphicsMiB: 256, Model: "Amazon AFTN", Android: AndroidUiMode.Television);
    static readonly DeviceAnswers IosPhone = new(DeviceKind.Handheld, Gyroscope: true, MemoryMiB: 4096, GraphicsMiB: 1024, Model: "iPhone");
    static readonly DeviceAnswers IosTablet = new(DeviceKind.Handheld, Gyroscope: true, MemoryMiB: 6144, GraphicsMiB: 1536, Model: "iPad");
    static readonly DeviceAnswers AppleTelevision = new(DeviceKind.Console, Gyroscope: false, MemoryMiB: 3072, GraphicsMiB: 1024, Model: "AppleTV");

    public static readonly IReadOnlyList<Platform> All =
    [
        new("desktop", l => l.MacVersion = true, Computer),
        new("windows", l => l.Win10Version = true, Computer),
        new("windows-tablet", l => l.Win10Version = l.Win10TabletVersion = true, WindowsTablet),
        new("social", l => l.FBVersion = true, Computer),
        new("web", l => l.FBVersion = l.FBWebGLVersion = true, Computer),
        new("android", l => l.AndroidVersion = true, AndroidPhone),
        new("amazon", l => l.AndroidVersion = l.AmazonVersion = true, FireTablet),
        new("android-tv", l => l.AndroidVersion = true, AndroidTelevision),
        new("fire-tv", l => l.AndroidVersion = l.AmazonVersion = true, FireTelevision),
        new("iphone", l => l.IphoneVersion = true, IosPhone),
        new("ipad", l => l.IpadVersion = true, IosTablet),
        new("ios", l => l.UniversalVersion = true, IosPhone),
        new("apple-tv", l => l.IOSTVVersion = l.ForceTVVersion = true, AppleTelevision),
    ];

    public static IEnumerable<string> Names => All.Select(p => p.Name);

    /// <summary>The profile of the machine the game runs on: Windows on Windows, else the desktop build.</summary>
    public static string DefaultName => OperatingSystem.IsWindows() ? "windows" : "desktop";

    public static Platform? Find(string name) => All.FirstOrDefault(p => p.Name == name);

    /// <summary>Makes the world's device answer as this profile's device would.</summary>
    public void Apply(Device device)
    {
        device.Kind = Answers.Kind;
        device.SupportsGyroscope = Answers.Gyroscope;
        device.SystemMemoryMiB = Answers.MemoryMiB;
        device.GraphicsMemoryMiB = Answers.GraphicsMiB;
        device.Model = Answers.Model;
        device.GraphicsDeviceName = Answers.GraphicsName;
        device.Android = Answers.Android is { } mode ? new ProfileAndroidBridge(mode) : null;
    }

    public override string ToString() => Name;
}

/// <summary>What a profile's device says about itself.</summary>
public sealed record DeviceAnswers(DeviceKind Kind, bool Gyroscope, int MemoryMiB, int GraphicsMiB, string Model, AndroidUiMode? Android = null, string GraphicsName = "");

/// <summary>The Android UI-mode types a device reports (values of the platform's configuration constants).</summary>
public enum AndroidUiMode
{
    Normal = 1,
    Television = 4,
}
