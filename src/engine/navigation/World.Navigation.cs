namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    NavigationWorld? navigation;

    /// <summary>The navigation grid, its agents and path queries; made on first use.</summary>
    public NavigationWorld Navigation => navigation ??= new NavigationWorld(this);
}
