namespace OrvelloApps.Carvale.Engine;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Vector3.Normalize(Direction) * distance;
}

/// <summary>
/// Where a ray or sweep met a collider. The default value is the empty hit of a miss: no collider, no body.
/// </summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider, RigidBody? RigidBody)
{
    /// <summary>The transform of the collider hit.</summary>
    public Transform? Transform => Collider?.Transform;
}

/// <summary>Which sides of a capsule mover touched something in its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
