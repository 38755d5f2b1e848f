namespace OrvelloApps.Carvale.Engine;

/// <summary>What kind of device the game runs on, as the platform reports it.</summary>
public enum DeviceKind { Unknown, Handheld, Console, Desktop }

/// <summary>The answers a device gives about itself; a platform profile fills them on the desktop.</summary>
public sealed class Device
{
    public DeviceKind Kind { get; set; } = DeviceKind.Desktop;
    public bool SupportsGyroscope { get; set; }
    public string Model { get; set; } = "desktop";
    public int SystemMemoryMiB { get; set; } = 8192;
    public int GraphicsMemoryMiB { get; set; } = 1024;
    /// <summary>The graphics chip's name as its driver reports it.</summary>
    public string GraphicsDeviceName { get; set; } = "";
    public int ProcessorCount { get; set; } = Environment.ProcessorCount;
    public float ScreenDpi { get; set; } = 96;

    /// <summary>The Android side's objects, reached through a bridge; only Android profiles answer.</summary>
    public AndroidBridge? Android { get; set; }
}

/// <summary>
/// A small reflection bridge to the Android platform's objects: read a static field, call a method by name.
/// The desktop answers it from the profile, as a device of that kind would.
/// </summary>
public abstract class AndroidBridge
{
    public abstract object? GetStatic(string className, string field);

    public abstract object? Call(object target, string method, params object[] arguments);
}
