namespace OrvelloApps.Carvale.Game;

/// <summary>A bone chain of the ranger's head look.</summary>
public sealed class BendingSegment : BendingChain;

/// <summary>A joint of the ranger kept partly as the animation left it.</summary>
public sealed class NonAffectedJoints : KeptJoint;

/// <summary>Bends spine, neck and head toward a point late in each frame, spread over each chain's bones.</summary>
public sealed class HeadLookControllerExtended : ExecutionOrderBehaviour
{
    public Transform? rootNode;
    public BendingSegment[] segments = [];
    public NonAffectedJoints[] nonAffectedJoints = [];
    public Vector3 headLookVector = Vector3.UnitZ;
    public Vector3 headUpVector = Vector3.UnitY;
    public Vector3 target;
    public Transform? targetTransform;
    public float effect = 1;
    public bool overrideAnimation;

    Vector3[] jointDirections = [];

    bool prepared;

    /// <summary>The chains take their reference directions from the pose they have when first enabled, not from a bent one later.</summary>
    protected override void Enabled()
    {
        base.Enabled();
        if (prepared) return;
        prepared = true;
        var root = rootNode ?? Transform;
        foreach (var s in segments) HeadLook.Prepare(s, root, headLookVector, headUpVector);
        jointDirections = new Vector3[nonAffectedJoints.Length];
    }

    public override void LateUpdateCustom()
    {
        var dt = World.Time.DeltaTime;
        if (dt <= 0) return;
        if (targetTransform != null) target = targetTransform.Position;
        HeadLook.Bend(segments, nonAffectedJoints, jointDirections, target, effect, overrideAnimation, dt);
    }
}
