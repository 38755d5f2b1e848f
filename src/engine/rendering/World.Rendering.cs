namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    RenderingWorld? rendering;

    /// <summary>Cameras, renderers, lights and effects, and which renderers each camera sees.</summary>
    public RenderingWorld Rendering => rendering ??= new RenderingWorld(this);
}
