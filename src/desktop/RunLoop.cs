using System.Diagnostics;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// What shows a world to a player: the window, its input and its drawing. The window layer implements it; without
/// one the game runs unseen.
/// </summary>
public interface IGameView : IDisposable
{
    /// <summary>Takes the window's events and hands input to the world; false once the player has closed it.</summary>
    bool PollEvents(World world);

    /// <summary>Draws the world as it stands after a frame.</summary>
    void Draw(World world);
}

/// <summary>
/// Keeps frames at 30 a second of real time. A frame that ends late skips its drawing, up to four in a row, and the
/// simulation catches up; the simulation itself is never skipped, so timers that count frames keep their length.
/// </summary>
public sealed class FramePacer(Func<TimeSpan> clock)
{
    public const int MaxSkippedDraws = 4;
    public static readonly TimeSpan Frame = TimeSpan.FromSeconds(WorldTime.FrameSeconds);

    /// <summary>Further behind than this the pacer gives up catching up, as after a long stall.</summary>
    static readonly TimeSpan MaxLag = TimeSpan.FromSeconds(1);

    TimeSpan due = clock();
    int skippedInARow;

    /// <summary>Drawings skipped so far.</summary>
    public int Skipped { get; private set; }

    /// <summary>Call once a frame has been simulated: whether to draw it.</summary>
    public bool FrameSimulated()
    {
        due += Frame;
        var now = clock();
        if (now - due > MaxLag) due = now;
        if (now > due && skippedInARow < MaxSkippedDraws)
        {
            skippedInARow++;
            Skipped++;
            return false;
        }
        skippedInARow = 0;
        return true;
    }

    /// <summary>How long to wait before the next frame is due.</summary>
    public TimeSpan UntilNextFrame()
    {
        var left = due - clock();
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Starts the rhythm afresh, after a pause the game did not count (a scene load waited on).</summary>
    public void Restart() => due = clock();
}

/// <summary>Runs a world in real time until it quits, its view is closed or the host is told to stop.</summary>
public sealed class RunLoop(World world, IGameView? view)
{
    static readonly TimeSpan WaitingPoll = TimeSpan.FromMilliseconds(10);
    readonly Stopwatch watch = Stopwatch.StartNew();
    volatile bool stopping;

    /// <summary>Asks the loop to end after the frame under way; safe from another thread or a signal.</summary>
    public void Stop() => stopping = true;

    public void Run()
    {
        var pacer = new FramePacer(() => watch.Elapsed);
        while (!stopping)
        {
            if (view != null && !view.PollEvents(world)) return;
            if (WaitForLoads())
            {
                if (stopping) return;
                pacer.Restart();
            }
            world.Step();
            if (world.Application.QuitRequested) return;
            if (pacer.FrameSimulated()) view?.Draw(world);
            Thread.Sleep(pacer.UntilNextFrame());
        }
    }

    /// <summary>While a due scene load is still being prepared the window stays alive and the simulation waits.</summary>
    bool WaitForLoads()
    {
        var waited = false;
        while (world.Scenes.IsWaiting && !stopping)
        {
            waited = true;
            if (view != null && !view.PollEvents(world)) Stop();
            view?.Draw(world);
            Thread.Sleep(WaitingPoll);
        }
        return waited;
    }
}
