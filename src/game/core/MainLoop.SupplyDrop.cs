/*
 * Runs a cycle of three states held in two flags: waiting (ParachuteOff set), crate out (both
 * clear) and burst (ParachuteShot set). SupplyDropStep moves the cycle on by counting its own
 * calls: it calls DropCrate when the wait is over, and after a burst it counts the wreck's time
 * and calls CollectRewards. The move from crate out to burst comes from ParachuteExplode, which
 * throws the rewards and the crate's parts. ArmSupplyDrop must set the first wait and the waiting
 * flag before the steps of a new game.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The supply drop: at random times a crate sinks under its parachute; shot, it bursts and throws out one to three
/// rewards (a gun clip, then a gas can, then a medikit), which the ranger picks up by walking onto them.
/// </summary>
public sealed partial class MainLoop
{
    public bool ParachuteShot;
    /// <summary>
    /// Steps since the crate was shot, from 0 up to ShotCrateFrames.
    /// </summary>
    public int ParachuteExplodeCount;
    public SceneObject? ParachuteObj;
    public Transform? ParachuteTransform;
    public SceneObject? ParachuteLayer1Obj;
    public SceneObject? ParachuteLayer2Obj;
    public Transform? ParachuteLayer1Transform;
    public Transform? ParachuteLayer2Transform;
    public RigidBody? ParachuteLayer1RigidBody;
    public RigidBody? ParachuteLayer2RigidBody;
    public SceneObject? ParachuteBoxObj;
    public Transform? ParachuteBoxTransform;
    /// <summary>
    /// The burst's centre, read at the moment of the shot; the box of loose parts is moved here.
    /// </summary>
    public Transform? ParachuteBoxStartTrans;
    /// <summary>
    /// Where the rewards are thrown from; placed anew above the burst's centre at each shot.
    /// </summary>
    public Transform? ParachuteStartTrans;
    public Transform?[] ParachuteBoxPartsTransform = new Transform?[12];
    public RigidBody?[] ParachuteBoxPartsRigidBody = new RigidBody?[12];
    /// <summary>The rewards: 0 gun clip, 1 gas can, 2 medikit, 3 crossbow bolts.</summary>
    public SceneObject?[] ParachuteRewardsObj = new SceneObject?[4];
    public Transform?[] ParachuteRewardsTransform = new Transform?[4];
    public RigidBody?[] ParachuteRewardsRigidBody = new RigidBody?[4];
    public int rndIntNo;
    /// <summary>
    /// Metres from the ranger to the reward measured last, which need not be the nearest one.
    /// </summary>
    public float PlayerDistance;

    const int LaterDropMinFrames = 1000, LaterDropMaxFrames = 10000;
    const float DropHeight = 150;
    const int DropMinX = 30, DropMaxX = 500, DropMinZ = 0, DropMaxZ = 450;
    const int TarvoDropMinX = -140, TarvoDropMaxX = 110, TarvoDropMinZ = -25, TarvoDropMaxZ = 45;
    /// <summary>Frames the burst crate stays before the next wait begins.</summary>
    const int ShotCrateFrames = 320;
    const float RewardReach = 1.25f;
    const int BurstParts = 10;
    const int BurstForceMin = 400, BurstForceMax = 750;
    const float BurstRadius = 3, RewardLift = 4, PartLift = 0.3f, RewardRise = 2;

    void SupplyDropStep()
    {
        // Returning here freezes the wait, the wreck's time and the collecting alike, so the
        // counts go on from where they stood.
        if (Tutorial || OurHumanAI is { RangerDead: true } || Multiplayer) return;
        if (ParachuteOff)
        {
            // Counts before comparing: with a wait of 1000, the 1000th waiting step drops the
            // crate.
            if (++ParachuteCount >= ParachuteCountMax) DropCrate();
            return;
        }
        // A crate not yet shot has no time limit here, and the next wait does not run while it is
        // out.
        if (!ParachuteShot) return;
        // The count stops at 320, and the step that reaches it puts the cycle back to waiting.
        if (ParachuteExplodeCount < ShotCrateFrames && ++ParachuteExplodeCount == ShotCrateFrames)
        {
            ParachuteBoxObj?.SetActive(false);
            ParachuteObj?.SetActive(false);
            ParachuteOff = true;
        }
        // Also runs in the step that ends the wreck's time; from the next step on, the waiting
        // branch returns before it.
        CollectRewards();
    }

    void DropCrate()
    {
        ParachuteOff = false;
        ParachuteShot = false;
        // The canopy layers are physics bodies, so both place and motion are cleared, or they
        // would start the new fall with what the last one left them.
        ResetCanopy(ParachuteLayer1Transform, ParachuteLayer1RigidBody);
        ResetCanopy(ParachuteLayer2Transform, ParachuteLayer2RigidBody);
        ParachuteObj?.SetActive(true);
        ParachuteLayer1Obj?.SetActive(true);
        ParachuteLayer2Obj?.SetActive(true);
        ParachuteBoxObj?.SetActive(false);
        // The next wait is drawn now but starts counting once this crate has been shot and cleared
        // away.
        ParachuteCount = 0;
        ParachuteCountMax = World.Random.Range(LaterDropMinFrames, LaterDropMaxFrames);
        // The upper bounds are exclusive, so x runs from 30 to 499, or from -140 to 109 on the
        // Tarvo map.
        var (x, z) = TarvoMap
            ? (World.Random.Range(TarvoDropMinX, TarvoDropMaxX), World.Random.Range(TarvoDropMinZ, TarvoDropMaxZ))
            : (World.Random.Range(DropMinX, DropMaxX), World.Random.Range(DropMinZ, DropMaxZ));
        if (ParachuteTransform != null) ParachuteTransform.Position = new Vector3(x, DropHeight, z);
    }

    static void ResetCanopy(Transform? layer, RigidBody? body)
    {
        if (layer != null)
        {
            layer.LocalPosition = Vector3.Zero;
            layer.LocalRotation = Quaternion.Identity;
        }
        if (body == null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>A bullet struck the crate: it bursts, once.</summary>
    public void ParachuteExplode()
    {
        // Setting the flag at once makes later hits on the same crate do nothing, so its rewards
        // are thrown a single time.
        if (ParachuteShot) return;
        ParachuteShot = true;
        ParachuteExplodeCount = 0;
        ParachuteBoxObj?.SetActive(true);
        ParachuteLayer1Obj?.SetActive(false);
        ParachuteLayer2Obj?.SetActive(false);
        // Without both anchors nothing is thrown, yet the crate counts as shot and its time still
        // runs out.
        if (ParachuteBoxStartTrans is not { } boxStart || ParachuteStartTrans is not { } start) return;
        if (ParachuteBoxTransform != null) ParachuteBoxTransform.Position = boxStart.Position;
        start.Position = boxStart.Position + new Vector3(0, RewardRise, 0);
        // Rewards left lying from an earlier crate vanish here, before their objects are used
        // again.
        foreach (var reward in ParachuteRewardsObj) reward?.SetActive(false);
        // Draws 1, 2 or 3, and the rewards are taken in index order: a 2 throws the gun clip and
        // the gas can.
        rndIntNo = World.Random.Range(1, 4);
        for (var i = 0; i < rndIntNo; i++) ThrowReward(i, start);
        for (var i = 0; i < BurstParts; i++) BurstPart(i, boxStart);
        if (ParachuteLayer1Transform != null) ParachuteLayer1Transform.LocalPosition = Vector3.Zero;
        if (ParachuteLayer2Transform != null) ParachuteLayer2Transform.LocalPosition = Vector3.Zero;
    }

    void ThrowReward(int i, Transform start)
    {
        ParachuteRewardsObj[i]?.SetActive(true);
        var body = ParachuteRewardsRigidBody[i];
        if (body != null) body.Velocity = Vector3.Zero;
        if (ParachuteRewardsTransform[i] is { } reward)
        {
            reward.LocalPosition = Vector3.Zero;
            reward.EulerAngles = new Vector3(World.Random.Range(0, 360), World.Random.Range(0, 360), World.Random.Range(0, 360));
            reward.Position = start.Position;
        }
        // The push comes after the move, because an explosion force depends on where the body lies
        // from its centre.
        body?.AddExplosionForce(World.Random.Range(BurstForceMin, BurstForceMax), start.Position, BurstRadius, RewardLift);
    }

    void BurstPart(int i, Transform boxStart)
    {
        var body = ParachuteBoxPartsRigidBody[i];
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        // Parts scattered by the last burst go back to their parent's origin before they are
        // pushed again.
        if (ParachuteBoxPartsTransform[i] is { } part)
        {
            part.LocalPosition = Vector3.Zero;
            part.LocalRotation = Quaternion.Identity;
        }
        body?.AddExplosionForce(World.Random.Range(BurstForceMin, BurstForceMax), boxStart.Position, BurstRadius, PartLift);
    }

    /// <summary>Each reward lying within reach is taken, with its supply's own limit.</summary>
    void CollectRewards()
    {
        if (Ranger == null || OurHumanAI is not { } ranger) return;
        for (var i = 0; i < ParachuteRewardsObj.Length; i++)
        {
            if (ParachuteRewardsObj[i] is not { ActiveSelf: true } reward || ParachuteRewardsTransform[i] is not { } at) continue;
            PlayerDistance = Vector3.Distance(at.Position, Ranger.Position);
            // The limit itself is out of reach: at exactly 1.25 metres the reward stays.
            if (PlayerDistance >= RewardReach) continue;
            // Hidden before the pick-up call, so the active check above skips it in later steps,
            // whatever the call does with the supply.
            reward.SetActive(false);
            switch (i)
            {
                case 0: ranger.PickUpGunClip(); break;
                case 1: ranger.PickUpGasCan(); break;
                case 2: ranger.PickUpMediKit(); break;
                default: ranger.PickUpPistolArrows(); break;
            }
        }
    }

    /// <summary>A game starts with nothing in the air.</summary>
    void HideSupplyDrop()
    {
        // ParachuteShot may still be set from the last game; that does no harm, as the waiting
        // flag is tested first and DropCrate clears it.
        ParachuteObj?.SetActive(false);
        ParachuteBoxObj?.SetActive(false);
        foreach (var reward in ParachuteRewardsObj) reward?.SetActive(false);
    }
}
