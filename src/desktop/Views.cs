namespace OrvelloApps.Carvale.Desktop;

/// <summary>Where the window plugs into the host.</summary>
static class Views
{
    /// <summary>
    /// The window for a run: full screen, or of <see cref="LaunchSettings.Size"/>; on touch profiles the mouse is a
    /// finger. Null until the window layer is part of the build, and the game then runs unseen.
    /// </summary>
    public static IGameView? OpenWindow(LaunchSettings settings, Deployment deployment, World world) => null;
}
