namespace OrvelloApps.Carvale.Game;

/// <summary>When the game's pad navigation runs: only in the television editions, while a game runs outside the options.</summary>
public sealed partial class MainLoop
{
    public TVControlsGame? TVControlsGame;
    /// <summary>The fingers' controls, running on the touch builds.</summary>
    public TouchControls? TouchControls;

    void PadNavigation(bool on)
    {
        if (TVControlsGame != null) TVControlsGame.IsEnabled = on && TVVersion;
    }

    /// <summary>A game starts with the ranger on foot: the item bar has the focus.</summary>
    void PadNavigationToGame()
    {
        PadNavigation(true);
        TVControlsGame?.CompoundBowButtonActivate();
    }

    void PadNavigationToMenu()
    {
        TVControlsGame?.AllScreensReset();
        PadNavigation(false);
    }

    /// <summary>Back from the options to the pause screen beneath them.</summary>
    void PadNavigationFromOptions()
    {
        TVControlsGame?.PauseResumeButtonActivate();
        PadNavigation(true);
    }
}
