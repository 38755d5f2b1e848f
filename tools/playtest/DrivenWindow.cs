using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// The window of a playtest run with --window: every frame is drawn into it as the script runs, at full speed,
/// and pictures are taken of it. The script's own input reaches the world; the window's events are only taken
/// so the system keeps it alive.
/// </summary>
public sealed class DrivenWindow : IScreenCapture, IDisposable
{
    readonly GameView view;
    readonly World world;

    public DrivenWindow(World world, WindowSize? size)
    {
        this.world = world;
        view = GameView.Open(world, size ?? new WindowSize(1280, 720));
    }

    /// <summary>Draws the world as it stands and shows it; returns the milliseconds the drawing took.</summary>
    public double Show(World world)
    {
        view.PollEvents(world);
        var ms = view.DrawFrame(world);
        view.Present();
        return ms;
    }

    /// <summary>Draws the frame again and saves it before it is shown, while the picture is certain to be whole.</summary>
    public void Shot(string file)
    {
        view.DrawFrame(world);
        view.SaveShot(file);
        view.Present();
    }

    /// <summary>Draws the edition's creatures in a world of their own into the back buffer and saves it; the game's frame is not shown.</summary>
    public void Sheet(string file, string? clip, IReadOnlyCollection<string>? species = null) => CreatureSheet.Make(world, file, clip, species, sheet =>
    {
        view.DrawFrame(sheet);
        view.SaveShot(file);
    });

    public void Dispose() => view.Dispose();
}
