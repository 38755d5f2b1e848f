namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// One leg of a <see cref="LegAnimator"/>: its hip, knee and ankle bones (by path or name below the character's
/// object) and which way its knee bends. The animator keeps its foot planted or swinging.
/// </summary>
public sealed class Leg(string hip, string knee, string ankle)
{
    public string Hip = hip;
    public string Knee = knee;
    public string Ankle = ankle;

    /// <summary>Where the knee points, in the character's axes: forward for a human knee, back for a fore leg's wrist.</summary>
    public Vector3 KneeDirection = Vector3.UnitZ;

    /// <summary>The foot stands on the ground and does not move until it lifts.</summary>
    public bool IsPlanted { get; internal set; }

    /// <summary>The ground point the foot stands on, or is swinging toward.</summary>
    public Vector3 FootPoint { get; internal set; }

    /// <summary>The ground's normal under <see cref="FootPoint"/>.</summary>
    public Vector3 GroundNormal { get; internal set; } = Vector3.UnitY;

    internal Transform? HipBone, KneeBone, AnkleBone;
    /// <summary>Hip to knee to ankle, in world metres.</summary>
    internal float Length;
    /// <summary>The ankle where the rest pose has it, in the character's own space.</summary>
    internal Vector3 RestAnkle;
    /// <summary>The ankle's rotation relative to the character's in the rest pose.</summary>
    internal Quaternion RestAnkleTurn;
    internal Vector3 LiftPoint;
    internal Vector3 LiftNormal;
    /// <summary>0 at lift, 1 at the strike.</summary>
    internal float Swing;
    internal float LastPhase;
    /// <summary>Where the ankle goes this frame, and the ground's normal there.</summary>
    internal Vector3 Target;
    internal Vector3 TargetNormal = Vector3.UnitY;

    internal bool Bound => HipBone != null;

    internal Leg CopySettings() => new(Hip, Knee, Ankle) { KneeDirection = KneeDirection };
}
