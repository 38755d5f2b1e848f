namespace OrvelloApps.Carvale.Desktop;

/// <summary>Where the window plugs into the host.</summary>
static class Views
{
    /// <summary>The window for a run: full screen, or of <see cref="LaunchSettings.Size"/>; on touch profiles the mouse is a finger.</summary>
    public static IGameView OpenWindow(LaunchSettings settings, World world) => GameView.Open(world, settings.Size);
}
