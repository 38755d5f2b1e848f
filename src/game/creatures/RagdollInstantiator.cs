namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Swaps a character for a falling ragdoll copy at death, posed bone by bone as the character stood and moving as it
/// moved, and removes that copy later.
/// </summary>
public sealed class RagdollInstantiator : Component
{
    /// <summary>The ragdoll template; without one a death makes no ragdoll.</summary>
    public SceneObject? deadReplacement;
    /// <summary>The ragdoll of the last death, until <see cref="DestroyDie"/>.</summary>
    public SceneObject? dead;

    public void Die()
    {
        dead = null;
        if (deadReplacement == null) return;
        dead = World.Instantiate(deadReplacement, null, Transform.Position, Transform.Rotation, active: false);
        var velocity = Object.GetComponent<RigidBody>()?.Velocity ?? Object.GetComponent<CapsuleMover>()?.Velocity ?? Vector3.Zero;
        CopyPose(Transform, dead.Transform, velocity);
        Object.SetActive(false);
        dead.SetActive(true);
    }

    public void DestroyDie()
    {
        if (dead != null) World.Destroy(dead);
        dead = null;
    }

    /// <summary>Each ragdoll bone takes the character's bone of the same name; unmatched ones keep the ragdoll's pose.</summary>
    static void CopyPose(Transform source, Transform target, Vector3 velocity)
    {
        var body = target.Object.GetComponent<RigidBody>();
        if (body != null)
        {
            body.Velocity = velocity;
            body.UseGravity = true;
        }
        target.SetPositionAndRotation(source.Position, source.Rotation);
        foreach (var child in target.Children)
        {
            var match = source.Find(child.Name);
            if (match != null) CopyPose(match, child, velocity);
        }
    }
}
