namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A grouping object that dissolves when first shown: its children move up to its parent, or to the top level when
/// it has none, and it goes.
/// </summary>
public sealed class DetachChildrenAndDestroy : Component
{
    bool done;

    protected override void Enabled()
    {
        if (done) return;
        done = true;
        var parent = Transform.Parent;
        foreach (var child in Transform.Children.ToList()) child.SetParent(parent);
        World.Destroy(Object);
    }
}
