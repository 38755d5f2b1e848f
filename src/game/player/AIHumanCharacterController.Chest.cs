/*
 * Gives the ranger two kinds of pickup: a treasure chest that opens when he comes near, and bones
 * thrown out by a kill. PlaceChest readies the chest, then each call of TreasureChest either waits
 * for the ranger or advances a frame count that raises the rewards and hands them over through
 * TakeReward. BoneReward clears the old bones and throws new ones, and BonesCheck collects those
 * within reach until none is left and BonesAlive falls. The timings count calls, not seconds.
 */
namespace OrvelloApps.Carvale.Game;

public sealed partial class AIHumanCharacterController
{
    // Treasure chest.
    public SceneObject TreasureChestObj;
    public Transform TreasureChestTransform;
    public ClipPlayer TreasureChestAnimation;
    public Transform[] TreasureChestSpwanTrans = new Transform[ChestSpawnCount];
    public Transform[] TreasureChestTarvoSpwanTrans = new Transform[ChestSpawnCount];
    /// <summary>Rewards 0 gun clip, 1 gas can, 2 medikit, 3 crossbow bolts.</summary>
    public SceneObject[] TreasureChestRewardsObj = new SceneObject[ChestRewardCount];
    public Transform[] TreasureChestRewardTrans = new Transform[ChestRewardCount];
    public bool[] TreasureChestRewarded = new bool[ChestRewardCount];
    public bool TreasureChestOpened;
    public bool TreasureChestFound;
    public int TreasureChestOpenCount;

    // Bones thrown out by a kill, numbered from 1.
    public SceneObject?[] BoneObj = new SceneObject?[BoneSlots];
    public Transform?[] BoneTransform = new Transform?[BoneSlots];
    public RigidBody?[] BoneRigidbody = new RigidBody?[BoneSlots];
    public bool[] BonesOn = new bool[BoneSlots];
    public int BonesAmount;
    public int BonesMaxNo = 3;
    public bool BonesAlive;
    public AudioSource? XPSfx;
    public Transform BoneStartTransform;

    public const int ChestSpawnCount = 35;
    public const int ChestRewardCount = 4;
    public const string ChestClosedClip = "TreasureChestClosed";
    public const string ChestOpenClip = "TreasureChestOpen";
    const float ChestReach = 2;
    /// <summary>Frame after opening at which each reward starts to rise, and at which it is taken.</summary>
    static readonly int[] RewardRiseFrame = [91, 111, 131, 151];
    /// <summary>
    /// Each entry must come after its rise frame. Reward 0 rises on counts 91 to 125, 35 steps of
    /// 0.06 or 2.1 in all; reward 3 has only 25 steps, 1.5.
    /// </summary>
    static readonly int[] RewardTakeFrame = [125, 145, 165, 175];
    const float RewardRisePerFrame = 0.06f;
    const int ChestDoneFrame = 251;

    /// <summary>
    /// Slot 0 is unused, so five slots hold at most four bones.
    /// </summary>
    const int BoneSlots = 5;
    const int FewestBonesThrown = 2;
    const float BoneRise = 1.25f;
    const float BoneSpread = 0.2f;
    const int BoneForceMin = 80;
    const int BoneForceMax = 250;
    const float BoneBlastRadius = 3;
    const float BoneBlastLift = 0.3f;
    const float BoneReach = 1.4f;
    const int BoneAward = 1;

    void TreasureChest()
    {
        if (!TreasureChestOpened)
        {
            if (Vector3.Distance(Ranger.Position, TreasureChestTransform.Position) < ChestReach) OpenChest();
            return;
        }
        TreasureChestOpenCount++;
        for (var r = 0; r < ChestRewardCount; r++)
        {
            if (TreasureChestOpenCount >= RewardRiseFrame[r]) TreasureChestRewardTrans[r].Position += Vector3.UnitY * RewardRisePerFrame;
            // The count grows by one per call, so equality hits once per reward. The active test
            // passes over rewards that OpenChest did not show.
            if (TreasureChestOpenCount == RewardTakeFrame[r] && TreasureChestRewardsObj[r].ActiveSelf) TakeReward(r);
        }
        if (TreasureChestOpenCount >= ChestDoneFrame) TreasureChestFound = true;
    }

    void OpenChest()
    {
        TreasureChestOpened = true;
        TreasureChestOpenCount = 0;
        // The upper bound is exclusive, giving 1 to 4 rewards, always filled from 0 upward: a draw
        // of 2 shows the gun clip and the gas can, and bolts need a draw of 4.
        var rewards = World.Random.Range(1, ChestRewardCount + 1);
        for (var r = 0; r < rewards; r++) TreasureChestRewardsObj[r].SetActive(true);
        TreasureChestAnimation.Play(ChestOpenClip);
    }

    void TakeReward(int r)
    {
        TreasureChestRewardsObj[r].SetActive(false);
        TreasureChestRewarded[r] = true;
        switch (r)
        {
            case 0: PickUpGunClip(); break;
            case 1: PickUpGasCan(); break;
            case 2: PickUpMediKit(); break;
            default: PickUpPistolArrows(); break;
        }
    }

    /// <summary>Puts the chest at a random spawn point, closed, with its rewards hidden and lowered.</summary>
    void PlaceChest()
    {
        var table = MainLoop.TarvoMap ? TreasureChestTarvoSpwanTrans : TreasureChestSpwanTrans;
        var spot = table[World.Random.Range(0, ChestSpawnCount)];
        TreasureChestObj.SetActive(true);
        TreasureChestTransform.SetPositionAndRotation(spot.Position, spot.Rotation);
        for (var r = 0; r < ChestRewardCount; r++)
        {
            TreasureChestRewardsObj[r].SetActive(false);
            TreasureChestRewarded[r] = false;
            // Undoes the rise of the last opening, which goes on for a hidden reward as long as
            // TreasureChest is called; without it the next chest's rewards would start too high.
            TreasureChestRewardTrans[r].LocalPosition = TreasureChestRewardTrans[r].LocalPosition with { Y = 0 };
        }
        TreasureChestOpened = false;
        TreasureChestFound = false;
        TreasureChestAnimation.Play(ChestClosedClip);
    }

    /// <summary>A dying creature's bones: 0 to 3 drawn, and none thrown below 2.</summary>
    public void BoneReward()
    {
        // Bones left from an earlier kill vanish here, even when the new draw throws none.
        for (var b = 1; b < BoneSlots; b++)
        {
            BoneObj[b]?.SetActive(false);
            BonesOn[b] = false;
        }
        // With BonesMaxNo at 3 this draws 0 to 3, and 0 or 1 throws nothing. BonesMaxNo may not
        // exceed 4, or ThrowBone would index past the slots.
        BonesAmount = World.Random.Range(0, BonesMaxNo + 1);
        if (BonesAmount < FewestBonesThrown) return;
        for (var b = 1; b <= BonesAmount; b++) ThrowBone(b);
        // All bones start at one point, so the first two are moved apart, 0.4 on each axis, while
        // a third stays in the middle.
        Nudge(1, BoneSpread);
        Nudge(2, -BoneSpread);
        BonesAlive = true;
    }

    void ThrowBone(int b)
    {
        // A slot without a transform stays off, so BonesCheck passes it by.
        if (BoneTransform[b] is not { } bone) return;
        bone.Position = BoneStartTransform.Position + Vector3.UnitY * BoneRise;
        bone.Rotation = Euler.ToQuaternion(BoneStartTransform.EulerAngles + new Vector3(World.Random.Range(0f, 360f), World.Random.Range(0f, 360f), World.Random.Range(0f, 360f)));
        BonesOn[b] = true;
        BoneObj[b]?.SetActive(true);
        // The blast is centred on the bone's own position, with a whole-number force from 80 to
        // 249.
        BoneRigidbody[b]?.AddExplosionForce(World.Random.Range(BoneForceMin, BoneForceMax), bone.Position, BoneBlastRadius, BoneBlastLift);
    }

    void Nudge(int b, float by)
    {
        if (BoneTransform[b] is { } bone) bone.Position += new Vector3(by, by, by);
    }

    void BonesCheck()
    {
        for (var b = 1; b <= BonesMaxNo && b < BoneSlots; b++)
        {
            if (!BonesOn[b] || BoneObj[b] is not { ActiveSelf: true } obj || BoneTransform[b] is not { } bone) continue;
            // Distance alone decides the pickup, so several bones can be collected in one call,
            // each adding 1 to the award.
            if (Vector3.Distance(bone.Position, Ranger.Position) >= BoneReach) continue;
            XPSfx?.Play();
            MainLoop.AwardCalc += BoneAward;
            MainLoop.ShotSomething();
            obj.SetActive(false);
            BonesOn[b] = false;
        }
        // The slots are named one by one, so a larger BoneSlots needs its new slots added here, or
        // BonesAlive could fall while a bone still lies there.
        if (!BonesOn[1] && !BonesOn[2] && !BonesOn[3] && !BonesOn[4]) BonesAlive = false;
    }
}
