namespace OrvelloApps.Carvale.Engine;

public sealed partial class LegAnimator
{
    Transform? pelvis;
    /// <summary>The pelvis's local position as the clips left it, and as this animator last set it.</summary>
    Vector3 pelvisBase, pelvisSet;
    float pelvisDrop;
    bool bound;

    /// <summary>Finds the bones and measures the legs in the pose they first have; a missing bone is a fault.</summary>
    bool Bind()
    {
        if (bound) return true;
        if (bindFailed || Legs.Count == 0) return false;
        var total = 0f;
        foreach (var leg in Legs)
        {
            if (!leg.Bound && !BindLeg(leg))
            {
                bindFailed = true;
                return false;
            }
            total += leg.Length;
        }
        legLength = total / Legs.Count;
        pelvis = Pelvis != null ? Bones.Find(Transform, Pelvis) : CommonParent();
        if (pelvis != null) pelvisBase = pelvisSet = pelvis.LocalPosition;
        return bound = true;
    }

    Transform? CommonParent()
    {
        var parent = Legs[0].HipBone!.Parent;
        foreach (var leg in Legs)
            if (leg.HipBone!.Parent != parent) return null;
        return parent == Transform ? null : parent;
    }

    bool BindLeg(Leg leg)
    {
        var hip = Bones.Find(Transform, leg.Hip);
        var knee = Bones.Find(Transform, leg.Knee);
        var ankle = Bones.Find(Transform, leg.Ankle);
        if (hip == null || knee == null || ankle == null)
        {
            World.Faults.Report($"leg {leg.Hip}/{leg.Knee}/{leg.Ankle} has a missing bone on {Object.Name}");
            return false;
        }
        leg.HipBone = hip;
        leg.KneeBone = knee;
        leg.AnkleBone = ankle;
        leg.Length = Vector3.Distance(hip.Position, knee.Position) + Vector3.Distance(knee.Position, ankle.Position);
        leg.RestAnkle = Transform.InverseTransformPoint(ankle.Position);
        leg.RestAnkleTurn = Quaternion.Inverse(Transform.Rotation) * ankle.Rotation;
        return true;
    }

    /// <summary>
    /// Puts each ankle over its foot's ground point, at its rest height above the ground; a swinging foot travels
    /// from where it lifted to where it will strike on an arc. The foot keeps its rest turn, tilted to the ground.
    /// </summary>
    void PoseLegs(Gait gait, float deltaTime)
    {
        var heightScale = Transform.LossyScale.Y;
        foreach (var leg in Legs) leg.Target = AnkleTarget(leg, gait, heightScale);
        LowerPelvis(deltaTime);
        foreach (var leg in Legs)
        {
            var knee = leg.KneeBone!;
            var pole = knee.Position + Transform.TransformDirection(leg.KneeDirection) * leg.Length;
            TwoBoneIk.Solve(leg.HipBone!, knee, leg.AnkleBone!, leg.Target, pole);
            leg.AnkleBone!.Rotation = MathX.FromToRotation(Vector3.UnitY, leg.TargetNormal) * Transform.Rotation * leg.RestAnkleTurn;
        }
    }

    Vector3 AnkleTarget(Leg leg, Gait gait, float heightScale)
    {
        Vector3 ground, normal;
        var arc = 0f;
        if (leg.IsPlanted)
        {
            ground = leg.FootPoint;
            normal = leg.GroundNormal;
        }
        else
        {
            var s = leg.Swing * leg.Swing * (3 - 2 * leg.Swing);
            ground = Vector3.Lerp(leg.LiftPoint, leg.FootPoint, s);
            normal = Vector3.Normalize(Vector3.Lerp(leg.LiftNormal, leg.GroundNormal, s));
            arc = gait.SwingHeight * leg.Length * MathF.Sin(MathF.PI * leg.Swing);
        }
        leg.TargetNormal = normal;
        return ground + normal * (leg.RestAnkle.Y * heightScale) + Vector3.UnitY * arc;
    }

    /// <summary>
    /// Lowers the pelvis at once as far as the farthest foot needs (at most <see cref="MaxFootAdjustment"/>) and lets
    /// it rise back smoothly. A clip that moves the pelvis gives the new base; otherwise the last base is kept.
    /// </summary>
    void LowerPelvis(float deltaTime)
    {
        if (pelvis == null) return;
        if (pelvis.LocalPosition != pelvisSet) pelvisBase = pelvis.LocalPosition;
        pelvis.LocalPosition = pelvisBase;
        var needed = 0f;
        foreach (var leg in Legs)
        {
            var offset = leg.HipBone!.Position - leg.Target;
            var across = MathX.Flat(offset).LengthSquared();
            var reach = Reach * leg.Length;
            var upright = MathF.Sqrt(MathF.Max(0, reach * reach - across));
            needed = MathF.Max(needed, offset.Y - upright);
        }
        needed = Math.Clamp(needed, 0, MaxFootAdjustment);
        pelvisDrop = needed >= pelvisDrop ? needed : needed + (pelvisDrop - needed) * MathF.Exp(-deltaTime / PelvisRiseSeconds);
        pelvis.Position -= Vector3.UnitY * pelvisDrop;
        pelvisSet = pelvis.LocalPosition;
    }
}
