namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Leads a character along checkpoints, one step each time the "up" key is let go, and notes when it has arrived.
/// At the last checkpoint a further step goes to the same checkpoint again.
/// </summary>
public sealed class OrvelloSkelvoFollow : Component
{
    public Transform[] CheckPoints = [];
    public int CheckPointsMax;
    public int CheckPointsNo;
    public bool isMoving;
    public Transform PlayerTransform;
    public NavAgent PlayerNavMeshAgent;
    public float PlayerDistance;
    public Vector3 NavDestination;

    /// <summary>Metres from the checkpoint at which the character has arrived.</summary>
    const float Arrived = 1;

    bool started;

    protected override void Enabled()
    {
        if (started) return;
        started = true;
        CheckPointsNo = 1;
    }

    protected override void Frame()
    {
        if (!isMoving)
        {
            if (!World.Input.GetKeyUp("up")) return;
            CheckPointsNo = Math.Min(CheckPointsNo + 1, CheckPointsMax);
            NavDestination = CheckPoints[CheckPointsNo].Position;
            PlayerNavMeshAgent.SetDestination(NavDestination);
            isMoving = true;
            return;
        }
        PlayerDistance = Vector3.Distance(PlayerTransform.Position, CheckPoints[CheckPointsNo].Position);
        if (PlayerDistance < Arrived) isMoving = false;
    }
}
