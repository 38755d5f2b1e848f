namespace OrvelloApps.Carvale.Online;

/// <summary>
/// What the online classes share across their objects in one world: this client's own avatar and the manager that
/// placed it. It hangs off the world, so several games in one process keep their own.
/// </summary>
public sealed class OnlineRoster
{
    public SceneObject? LocalPlayerInstance;
    public GameManagerYorb? GameManager;

    public static OnlineRoster Of(World world)
    {
        if (world.Services.Get<OnlineRoster>() is { } roster) return roster;
        roster = new OnlineRoster();
        world.Services.Set(roster);
        return roster;
    }
}
