namespace OrvelloApps.Carvale.Game;

/// <summary>One arm held on the weapon: its three joints and where the hand sits relative to the gun.</summary>
public sealed class AimArm
{
    public Transform shoulder;
    public Transform elbow;
    public Transform wrist;
    public Matrix4x4 handRelativeToGun = Matrix4x4.Identity;
}

/// <summary>Keeps the hands on the weapon late in each frame: samples two reference poses once, then solves each arm.</summary>
public sealed class ArmIK : ExecutionOrderBehaviour
{
    public Transform Human;
    public AnimationClip aimPose;
    public AnimationClip legSnapPose;
    public Transform aimWeapon;
    public Transform legSnap;
    public AimArm[] arms = [];
    public float arm0adjustment = 1;
    public float arm1adjustment = 1;
    public Matrix4x4 weaponRelativeToLeg = Matrix4x4.Identity;
    /// <summary>How far the weapon is pulled to the leg-snap pose; the pistol reset at game start sets 0.</summary>
    public float weaponAdjustment;

    protected override void Enabled()
    {
        base.Enabled();
        legSnapPose.SampleInto(Human, 0);
        weaponRelativeToLeg = Relative(aimWeapon, legSnap);
        aimPose.SampleInto(Human, 0);
        foreach (var arm in arms) arm.handRelativeToGun = Relative(arm.wrist, aimWeapon);
    }

    /// <summary>The matrix of <paramref name="t"/> in the space of <paramref name="space"/>.</summary>
    static Matrix4x4 Relative(Transform t, Transform space) => t.LocalToWorld * space.WorldToLocal;

    public override void LateUpdateCustom()
    {
        if (weaponAdjustment > 0) PullWeaponToLeg();
        for (var i = 0; i < arms.Length; i++)
        {
            var a = i == 0 ? arm0adjustment : i == 1 ? arm1adjustment : 1;
            if (a > 0) Solve(arms[i], a);
        }
    }

    void PullWeaponToLeg()
    {
        var m = weaponRelativeToLeg * legSnap.LocalToWorld;
        var rotation = Quaternion.CreateFromRotationMatrix(Unscaled(m));
        aimWeapon.SetPositionAndRotation(
            Vector3.Lerp(aimWeapon.Position, m.Translation, weaponAdjustment),
            Quaternion.Slerp(aimWeapon.Rotation, rotation, weaponAdjustment));
    }

    void Solve(AimArm arm, float a)
    {
        var before = (arm.shoulder.Rotation, arm.elbow.Rotation, arm.wrist.Rotation);
        var hand = arm.handRelativeToGun * aimWeapon.LocalToWorld;
        TwoBoneIk.Solve(arm.shoulder, arm.elbow, arm.wrist, hand.Translation);
        arm.wrist.Rotation = Quaternion.CreateFromRotationMatrix(Unscaled(hand));
        arm.shoulder.Rotation = Quaternion.Slerp(before.Item1, arm.shoulder.Rotation, a);
        arm.elbow.Rotation = Quaternion.Slerp(before.Item2, arm.elbow.Rotation, a);
        arm.wrist.Rotation = Quaternion.Slerp(before.Item3, arm.wrist.Rotation, a);
    }

    static Matrix4x4 Unscaled(Matrix4x4 m)
    {
        Matrix4x4.Decompose(m, out _, out var rotation, out _);
        return Matrix4x4.CreateFromQuaternion(rotation);
    }
}
