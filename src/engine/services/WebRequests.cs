namespace OrvelloApps.Carvale.Engine;

/// <summary>A GET under way: done once it finished or gave up; what it fetched and any error. Written by the host's networking, read by the game's routines.</summary>
public sealed class WebFetch
{
    volatile bool isDone;

    public bool IsDone => isDone;
    public long DownloadedBytes { get; private set; }
    /// <summary>Empty when the request finished without error.</summary>
    public string Error { get; private set; } = "";

    public void Finish(long bytes, string error)
    {
        DownloadedBytes = bytes;
        Error = error;
        isDone = true;
    }
}

/// <summary>The host's web requests, and the page whose answer tells whether the device can reach the online service.</summary>
public interface IWebRequests
{
    /// <summary>The probe page, with its scheme; a deployment setting.</summary>
    string ProbeAddress { get; }

    WebFetch Get(string address);
}
