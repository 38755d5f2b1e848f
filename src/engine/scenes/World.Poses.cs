namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    /// <summary>
    /// Bumped whenever any transform's pose may have changed, so a system that mirrors poses can tell, without
    /// looking at each, that nothing has moved since it last looked.
    /// </summary>
    internal int PoseChanges;
}
