namespace OrvelloApps.Carvale.Engine;

/// <summary>Tells whether a body is on screen, so animation can skip posing what no one sees. Renderers answer it.</summary>
public interface IVisibilitySource
{
    bool IsVisible { get; }
}
