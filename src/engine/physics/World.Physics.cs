namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    PhysicsWorld? physics;

    /// <summary>Rigid bodies, colliders, rays and joints; made the first time anything asks for it.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);
}
