namespace OrvelloApps.Carvale.Engine;

/// <summary>What the sky shows besides its gradient: discs, stars, glows along the horizon and the sun's flare.</summary>
public sealed partial class RenderingWorld
{
    readonly List<SkyBody> skyBodies = [];
    readonly List<SkyGlow> skyGlows = [];
    readonly List<LensFlare> flares = [];

    public IReadOnlyList<SkyBody> SkyBodies => skyBodies;
    public IReadOnlyList<SkyGlow> SkyGlows => skyGlows;

    /// <summary>The flare of the sun: the first enabled one that is bright at all.</summary>
    public LensFlare? Flare
    {
        get
        {
            foreach (var f in flares)
                if (f.Brightness > 0) return f;
            return null;
        }
    }

    /// <summary>The first enabled body of that kind.</summary>
    public SkyBody? SkyBodyOf(SkyBodyKind kind)
    {
        foreach (var b in skyBodies)
            if (b.Kind == kind) return b;
        return null;
    }

    internal void Add(SkyBody b) => AddOnce(skyBodies, b);
    internal void Remove(SkyBody b) => skyBodies.Remove(b);
    internal void Add(SkyGlow g) => AddOnce(skyGlows, g);
    internal void Remove(SkyGlow g) => skyGlows.Remove(g);
    internal void Add(LensFlare f) => AddOnce(flares, f);
    internal void Remove(LensFlare f) => flares.Remove(f);
}
