namespace OrvelloApps.Carvale.Engine;

/// <summary>Two colliders touching: the other one, where and how hard.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
