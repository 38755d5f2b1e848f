namespace OrvelloApps.Carvale.Engine;

/// <summary>Helpers for whole poses of a bone hierarchy.</summary>
public static class Pose
{
    /// <summary>
    /// Gives <paramref name="target"/> the world position and rotation of <paramref name="source"/>, then does the
    /// same for each child of the target and the source's child of the same name, all the way down, as a ragdoll
    /// takes over a figure's pose. <paramref name="visit"/> sees each matched pair first (to hand on a velocity).
    /// Children without a match keep their own pose.
    /// </summary>
    public static void CopyByName(Transform source, Transform target, Action<Transform, Transform>? visit = null)
    {
        visit?.Invoke(source, target);
        target.SetPositionAndRotation(source.Position, source.Rotation);
        foreach (var child in target.Children)
        {
            Transform? match = null;
            foreach (var candidate in source.Children)
                if (candidate.Name == child.Name) { match = candidate; break; }
            if (match != null) CopyByName(match, child, visit);
        }
    }
}
