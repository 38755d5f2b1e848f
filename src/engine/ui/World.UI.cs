namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    UiSystem? ui;

    /// <summary>The interface: canvases, the pointer's events, the gamepad focus and the draw list.</summary>
    public UiSystem UI => ui ??= new UiSystem(this);
}
