namespace OrvelloApps.Carvale.Game;

/// <summary>Walks a character after a target over the navigation grid, turning it as it goes.</summary>
public sealed class Locomotion : Component
{
    public Transform TargetTransform;
    public NavAgent CharNavMeshAgent;
    public Vector3 NavDestination;
    public float animSpeed = 1.5f;

    bool started;

    protected override void Enabled()
    {
        if (started) return;
        started = true;
        CharNavMeshAgent.UpdateRotation = true;
        CharNavMeshAgent.IsEnabled = true;
        Follow();
        CharNavMeshAgent.IsStopped = false;
    }

    protected override void PhysicsStep() => Follow();

    void Follow()
    {
        NavDestination = TargetTransform.Position;
        CharNavMeshAgent.SetDestination(NavDestination);
    }
}
