namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The autopilot of the Tarvo map: a driver takes the wheel and tours the map's jeep points while the ranger shoots
/// from the back seat. Go and stop start and halt the tour; pausing halts it; shooting the driver kills the ranger.
/// </summary>
public sealed partial class CarMain
{
    public bool PerskTarvoGame;
    /// <summary>The tour's current destination.</summary>
    public Vector3 NavDestination;
    public NavAgent? JeepNavMeshAgent;
    public SceneObject? JeepNavMeshAgentObstacle;
    public SceneObject? DriverObj;
    public SceneObject? DriverColObj;
    public RigidBody? DriverColRigidBody;
    public SceneObject? DriverDieObj;
    public SceneObject? DriverSteerGUIObj;
    public SceneObject? BrakeGoGUIObj;
    public SceneObject? BrakeStopGUIObj;

    /// <summary>The tour never heads for a point closer than this to the jeep.</summary>
    public const float TourLeastDistance = 40;
    /// <summary>Draws of a tour point before the last one drawn stands, so that a table without a far point cannot hang the game.</summary>
    public const int TourDraws = 32;
    const float ArrivedWithin = 1;

    /// <summary>The jeep's own copy of the edition decides whether it tours: the Tarvo map's two editions.</summary>
    bool TarvoMap => DraskPerskGame || PerskTarvoGame;

    /// <summary>
    /// A tour point at least <see cref="TourLeastDistance"/> from <paramref name="from"/>, drawn at random from
    /// <paramref name="table"/>; after <see cref="TourDraws"/> draws the last one stands. False for an empty table.
    /// </summary>
    public static bool DrawTourPoint(Transform[] table, Vector3 from, Func<int, int> draw, out Vector3 point)
    {
        point = from;
        if (table.Length == 0) return false;
        for (var i = 0; i < TourDraws; i++)
        {
            point = table[draw(table.Length)].Position;
            if (Vector3.Distance(point, from) >= TourLeastDistance) break;
        }
        return true;
    }

    bool NextDestination()
    {
        if (!DrawTourPoint(OurSceneController.PerskJeepSpawnTransform, JeepTransform.Position, n => World.Random.Range(0, n), out var point)) return false;
        NavDestination = point;
        return true;
    }

    (Transform Disc, Vector3 Station)[]? obstacleDiscs;

    /// <summary>
    /// The obstacle's agents stand where the jeep's body does: each is put back at its station along the jeep
    /// whenever the grid has settled it elsewhere (off ground it cannot stand on, it takes the nearest it can).
    /// </summary>
    void KeepObstacle()
    {
        if (JeepNavMeshAgentObstacle is not { ActiveInHierarchy: true } obstacle) return;
        obstacleDiscs ??= [.. obstacle.GetComponentsInChildren<NavAgent>().Select(a => (a.Transform, a.Transform.LocalPosition))];
        foreach (var (disc, station) in obstacleDiscs)
        {
            var at = disc.LocalPosition;
            if (Vector2.Distance(new(at.X, at.Z), new(station.X, station.Z)) > ObstacleSlack) disc.LocalPosition = station;
        }
    }

    const float ObstacleSlack = 0.2f;

    /// <summary>The driver has the wheel and the agent moves the jeep, or he has halted: the obstacle stands in for the halted jeep only.</summary>
    void AgentDrives(NavAgent agent, bool drives)
    {
        agent.IsEnabled = drives;
        if (drives) JeepNavMeshAgentObstacle?.SetActive(false);
        else if (TarvoMap) JeepNavMeshAgentObstacle?.SetActive(true);
    }

    float tourYaw;

    /// <summary>While the driver tours, the wheels roll and steer with the jeep the agent carries along the tracks.</summary>
    void TourWheels()
    {
        if (JeepNavMeshAgent is not { IsEnabled: true } agent || !DriverSteer) return;
        var dt = World.Time.DeltaTime;
        var yaw = JeepTransform.EulerAngles.Y;
        var turn = dt > 0 ? MathX.DeltaAngle(tourYaw, yaw) / dt : 0;
        tourYaw = yaw;
        CarController.Carried(Vector3.Dot(agent.Velocity, JeepTransform.Forward), turn, dt);
    }

    /// <summary>Step 4 of the frame: at the end of a leg the driver heads for the next tour point.</summary>
    void AutopilotFrame()
    {
        if (JeepNavMeshAgent is not { } agent || !DriverSteer || !agent.IsEnabled) return;
        if (agent.RemainingDistance >= ArrivedWithin || agent.PathPending || !NextDestination()) return;
        agent.SetDestination(NavDestination);
        agent.Resume();
    }

    /// <summary>The driver takes the wheel and the ranger goes to the rifle on the back seat.</summary>
    public void DriverSteerSetUp()
    {
        DriverSteer = true;
        WaterSplash?.SetActive(false);
        JeepPickRiffleSetup();
    }

    /// <summary>The driver sets off for a tour point.</summary>
    public void BrakeGo()
    {
        if (JeepNavMeshAgent is not { } agent || !NextDestination()) return;
        AgentDrives(agent, true);
        tourYaw = JeepTransform.EulerAngles.Y;
        agent.SetDestination(NavDestination);
        agent.Resume();
        EngineStartSound.Play();
        EngineIdleSound.Play();
        BrakeGoGUIObj?.SetActive(false);
        BrakeStopGUIObj?.SetActive(true);
    }

    /// <summary>The driver halts.</summary>
    public void BrakeStop()
    {
        if (JeepNavMeshAgent is { } agent)
        {
            agent.Stop();
            AgentDrives(agent, false);
        }
        EngineIdleSound.Stop();
        BrakeGoGUIObj?.SetActive(true);
        BrakeStopGUIObj?.SetActive(false);
    }

    /// <summary>The pause screen opens: the tour halts until go is pressed again.</summary>
    public void PauseBrakeStop()
    {
        if (JeepNavMeshAgent is { IsEnabled: true } agent)
        {
            agent.Stop();
            AgentDrives(agent, false);
        }
        EngineIdleSound.Stop();
        if (!TarvoMap) return;
        BrakeGoGUIObj?.SetActive(false);
        BrakeStopGUIObj?.SetActive(false);
        DriverSteerGUIObj?.SetActive(false);
    }

    /// <summary>The pause screen closes at the rifle: the go button is offered again while the driver has the wheel.</summary>
    public void PauseResume()
    {
        if (DisplayScope && DriverSteer) BrakeGoGUIObj?.SetActive(true);
    }

    /// <summary>The driver and the go button shown with the stop button hidden, or (for the driver's seat) the driver away.</summary>
    void ShowAutopilot(bool go)
    {
        BrakeGoGUIObj?.SetActive(go);
        DriverObj?.SetActive(go);
        DriverColObj?.SetActive(go);
        BrakeStopGUIObj?.SetActive(false);
    }

    void HideAutopilot()
    {
        foreach (var o in (SceneObject?[])[DriverSteerGUIObj, DriverObj, DriverColObj, BrakeGoGUIObj, BrakeStopGUIObj]) o?.SetActive(false);
    }

    /// <summary>The autopilot's part of the ranger's death: the driver slumps if he was driving, and the tour ends.</summary>
    void AutopilotDead()
    {
        if (TarvoMap)
        {
            var driving = DriverSteer;
            HideAutopilot();
            if (driving) DriverDieObj?.SetActive(true);
        }
        if (JeepNavMeshAgent is { } agent)
        {
            if (agent.IsEnabled) agent.Stop();
            agent.IsEnabled = false;
        }
    }
}
