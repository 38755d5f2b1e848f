namespace OrvelloApps.Carvale.Game;

/// <summary>A python that, once it is first enabled, crawls to one place and stays there.</summary>
public sealed class AIPythonCharacterController : Component
{
    public NavAgent AnimalNavMeshAgent;
    public Transform SnakeDestination;
    /// <summary>Where it was sent.</summary>
    public Vector3 NavDestination;
    /// <summary>The shop item it is shown under; the python never asks whether it is owned.</summary>
    public int AnimalShopNo;

    bool firstEnable = true;

    protected override void Enabled()
    {
        if (!firstEnable) return;
        firstEnable = false;
        NavDestination = SnakeDestination.Position;
        AnimalNavMeshAgent.SetDestination(NavDestination);
    }
}
