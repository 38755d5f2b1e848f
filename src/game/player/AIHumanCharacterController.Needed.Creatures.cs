namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class AIHumanCharacterController : Component
{
    public bool RangerDead;
    public bool RangerReady;
    public bool RangerCanRun;
    public bool RangerOutofJeep;
    public bool RangerInJeep;
    public bool RangerOnlyInJeep;
    /// <summary>The compound bow's arrow hit, compared by the creatures during "OnArrow".</summary>
    public RaycastHit RayHitSomething;
    public Transform? BoneStartTransform;

    public void BoneReward() { }

    public void OnDie() { }

    public void TurnMineOff(int MineNo) { }
}
