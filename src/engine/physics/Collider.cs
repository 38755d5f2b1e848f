namespace OrvelloApps.Carvale.Engine;

/// <summary>A shape that bodies, rays and triggers meet. A trigger records overlaps and stops nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
