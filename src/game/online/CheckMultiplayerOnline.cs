namespace OrvelloApps.Carvale.Online;

/// <summary>
/// Each time its panel shows, hides the online view and probes the service's page; the view comes back only when
/// the request finished without an error. A panel hidden before the answer drops the request's result.
/// </summary>
public sealed class CheckMultiplayerOnline : Component
{
    public bool OnlineCheckisRunning;
    public MenuMainLoop MenuMainLoop;

    Routine? running;

    protected override void Enabled() => running = StartRoutine(Check());

    protected override void Disabled()
    {
        StopRoutine(running);
        running = null;
        OnlineCheckisRunning = false;
    }

    IEnumerable<Wait?> Check()
    {
        MenuMainLoop.GUIMultiplayerViewObj?.SetActive(false);
        OnlineCheckisRunning = true;
        var web = World.Services.Get<IWebRequests>();
        var request = web?.Get(web.ProbeAddress);
        if (request != null) yield return Wait.Until(() => request.IsDone);
        MenuMainLoop.GUIMultiplayerViewObj?.SetActive(request is { IsDone: true, Error: "" });
        OnlineCheckisRunning = false;
    }
}
