namespace OrvelloApps.Carvale.Game;

/// <summary>When the menu's pad navigation runs: only in the television editions, and only while the menu shows.</summary>
public sealed partial class MenuMainLoop
{
    public TVControls? TVControls;

    void PadNavigationStart()
    {
        if (TVControls != null) TVControls.IsEnabled = TVVersion;
    }

    /// <summary>A game starts: the menu's focus goes.</summary>
    void PadNavigationOff()
    {
        if (TVControls == null) return;
        TVControls.AllTVScreensOff();
        TVControls.IsEnabled = false;
    }

    /// <summary>Back from a game: the focus on Play.</summary>
    void PadNavigationToMenu()
    {
        if (TVControls == null || !TVVersion) return;
        TVControls.IsEnabled = true;
        TVControls.MenuPlayButtonActivate();
    }

    /// <summary>The options over a running game take the focus.</summary>
    void PadNavigationToOptions()
    {
        if (TVControls == null || !TVVersion) return;
        TVControls.IsEnabled = true;
        TVControls.OptionsAllButtonActivate();
    }
}
