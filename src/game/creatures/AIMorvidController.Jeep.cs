namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Survivors riding along: a follower close to the ranger climbs into the jeep while he boards it, while one of its
/// four seats is free, and huddles there until he has got out again; then every rider is set down at the jeep's
/// landing point and walks on.
/// </summary>
public sealed partial class AIMorvidController
{
    public CarMain? OurJeepMain;
    /// <summary>The jeep's passenger seats, entries 1 to 4, copied from the fort.</summary>
    public Transform?[] JeepPoTrans = new Transform?[SceneCharacters.JeepSeats + 1];
    public SceneObject?[] JeepPoObj = new SceneObject?[SceneCharacters.JeepSeats + 1];

    void CopySeats()
    {
        var fort = OurSceneCharacters;
        for (var seat = 1; seat <= SceneCharacters.JeepSeats; seat++)
            (JeepPoTrans[seat], JeepPoObj[seat]) = (fort.JeepPoTrans[seat], fort.JeepPoObj[seat]);
    }

    /// <summary>Climbs into the next free seat when the jeep is being boarded within reach; true when it did.</summary>
    bool TryBoard(float ranger)
    {
        var fort = OurSceneCharacters;
        if (OurJeepMain is not { JeepEnter: true } || ranger >= FollowLost || fort.JeepPassengersNo >= SceneCharacters.JeepSeats) return false;
        if (JeepPoObj[fort.JeepPassengersNo + 1] is not { } seat) return false;
        fort.JeepPassengersNo++;
        HumanEnterJeep = true;
        HumanColObj.SetActive(false);
        HumanFixLegs = false;
        HumanLegsCount = 0;
        if (OurHumanLegAnimator != null) OurHumanLegAnimator.IsEnabled = false;
        StopAgent(HumanNavMeshAgent);
        HumanAnimation.CrossFade(Clips.Cower);
        HumanTransform.SetParent(seat.Transform, keepWorldPose: false);
        HumanTransform.LocalPosition = Vector3.Zero;
        HumanTransform.LocalRotation = Quaternion.Identity;
        ShadowsOff(HumanShadowObj, HumanShadowRealObj);
        return true;
    }

    /// <summary>A rider stays seated until the ranger has got out of the jeep, then gets off where he did.</summary>
    void Ride()
    {
        if (OurJeepMain is { JeepGettingOut: true } jeep) GetOff(jeep.JeepHumanExitTrans.Position);
    }

    /// <summary>Back on foot at <paramref name="at"/>, under its own parent, heading on to where it was going.</summary>
    void GetOff(Vector3 at)
    {
        HumanEnterJeep = false;
        OurSceneCharacters.JeepPassengersNo = 0;
        var yaw = HumanTransform.EulerAngles.Y;
        HumanTransform.SetParent(HumanParentObj, keepWorldPose: false);
        HumanTransform.Position = at;
        HumanTransform.EulerAngles = new Vector3(0, yaw, 0);
        HumanIdle = true;
        // The huddle ends in the ordinary upper body, which the legs walk under.
        HumanAnimation.CrossFade(Clips.Idle);
        if (OurHumanLegAnimator != null) OurHumanLegAnimator.IsEnabled = true;
        var agent = HumanNavMeshAgent;
        var destination = agent.Destination;
        agent.IsEnabled = true;
        agent.Warp(at);
        agent.SetDestination(destination);
        agent.Resume();
        HumanColObj.SetActive(true);
        HumanMeshLodNo = -1;
        SetDetail(Distance(HumanTransform, RangerTransform), HumanRenderer, ref HumanMeshLodNo, [HumanHighMesh, HumanMedMesh, HumanLowMesh], HumanShadowObj, HumanShadowRealObj);
    }

    /// <summary>A new life starts on foot: a survivor still seated from the last game is taken out of the jeep.</summary>
    void LeaveSeat()
    {
        if (!HumanEnterJeep) return;
        HumanTransform.SetParent(HumanParentObj, keepWorldPose: false);
        OurSceneCharacters.JeepPassengersNo = 0;
    }
}
