namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    /// <summary>
    /// Bumped whenever any transform's pose may have changed, so a system that mirrors poses can tell, without
    /// looking at each, that nothing has moved since it last looked.
    /// </summary>
    internal int PoseChanges;

    /// <summary>
    /// Bumped whenever the pose of a transform that carries a static body may have changed: such bodies seldom move
    /// (a gate's leaf), so the physics looks at them only when this has changed.
    /// </summary>
    internal int StaticPoseChanges;
}
