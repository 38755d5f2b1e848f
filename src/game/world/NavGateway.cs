namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The way through a gate on the navigation grid: blocked while the gate is shut, so nothing walks through it,
/// and open again once it has swung wide. The gate's clips send "GateOpened" and "GateClosed".
/// </summary>
public sealed class NavGateway : Component
{
    /// <summary>Half the way's width across the gate and half its depth through it, metres.</summary>
    public Vector2 HalfSize = new(2.5f, 0.6f);
    /// <summary>Degrees of yaw that turn +x across the gate.</summary>
    public float Yaw;
    public bool Open;

    protected override void Created() => Stamp();

    public void GateOpened()
    {
        Open = true;
        Stamp();
    }

    public void GateClosed()
    {
        Open = false;
        Stamp();
    }

    void Stamp() => World.Navigation.Grid?.StampBox(Transform.Position, HalfSize, Yaw, Open ? NavArea.Land : NavArea.None);
}
