namespace OrvelloApps.Carvale.Engine;

public sealed partial class LegAnimator
{
    /// <summary>Finds the bones and measures the legs in the pose they first have; a missing bone is a fault.</summary>
    bool Bind()
    {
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
        return true;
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
    void PoseLegs(Gait gait)
    {
        var heightScale = Transform.LossyScale.Y;
        foreach (var leg in Legs)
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
            var target = ground + normal * (leg.RestAnkle.Y * heightScale) + Vector3.UnitY * arc;
            var knee = leg.KneeBone!;
            var pole = knee.Position + Transform.TransformDirection(leg.KneeDirection) * leg.Length;
            TwoBoneIk.Solve(leg.HipBone!, knee, leg.AnkleBone!, target, pole);
            leg.AnkleBone!.Rotation = MathX.FromToRotation(Vector3.UnitY, normal) * Transform.Rotation * leg.RestAnkleTurn;
        }
    }
}
