namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Answers the Android platform queries a game makes, as a device in the given UI mode would: the running activity,
/// its UI-mode service and the mode type, with the platform's constants. Anything else is unknown and reads null.
/// </summary>
public sealed class ProfileAndroidBridge(AndroidUiMode mode) : AndroidBridge
{
    const string ContextClass = "android.content.Context";
    const string ConfigurationClass = "android.content.res.Configuration";
    const string UiModeServiceName = "uimode";

    readonly object activity = new AndroidObject("activity");
    readonly object uiModeManager = new AndroidObject("UiModeManager");

    public override object? GetStatic(string className, string field) => (className, field) switch
    {
        (LoadMainLoop.AndroidPlayerClass, "currentActivity") => activity,
        (ContextClass, "UI_MODE_SERVICE") => UiModeServiceName,
        (ConfigurationClass, "UI_MODE_TYPE_NORMAL") => (int)AndroidUiMode.Normal,
        (ConfigurationClass, "UI_MODE_TYPE_TELEVISION") => (int)AndroidUiMode.Television,
        _ => null,
    };

    public override object? Call(object target, string method, params object[] arguments) => method switch
    {
        "getSystemService" when target == activity && arguments is [UiModeServiceName] => uiModeManager,
        "getCurrentModeType" when target == uiModeManager => (int)mode,
        _ => null,
    };

    /// <summary>A handle to an object on the Android side.</summary>
    sealed record AndroidObject(string Kind);
}
