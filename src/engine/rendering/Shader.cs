namespace OrvelloApps.Carvale.Engine;

/// <summary>How a shader draws; the desktop host has one program for each.</summary>
public enum ShaderFamily
{
    /// <summary>Vertex colours lit per face by the sun and the sky.</summary>
    LitFaceted,
    /// <summary>Lit per face like <see cref="LitFaceted"/>, swaying in the wind more the higher above its base a vertex is, by "_Wave".</summary>
    Wave,
    /// <summary>A texture times the vertex colour, lit per face.</summary>
    LitTextured,
    /// <summary>Vertex colour times the material colour and texture, no light.</summary>
    Unlit,
    /// <summary>Lit per face and blended by the material colour's alpha, for fading.</summary>
    Fade,
    Sky,
    Water,
    Particles,
    /// <summary>A full-screen pass over a camera's picture.</summary>
    Effect,
}

/// <summary>The full-screen passes the host knows.</summary>
public enum EffectPass { None, Bloom, SunShafts, Overlay, NightVision, DriftingFog }

/// <summary>
/// One of the fixed shaders the host draws with, found by name. Opaque shaders draw in queue 2000,
/// blended ones in 3000 (back to front), the sky in 1000.
/// </summary>
public sealed class Shader
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;
    public const int SkyQueue = 1000;

    Shader(string name, ShaderFamily family, int queue, EffectPass pass = EffectPass.None)
    {
        Name = name;
        Family = family;
        RenderQueue = queue;
        Pass = pass;
    }

    public string Name { get; }
    public ShaderFamily Family { get; }
    /// <summary>The queue a material made from it starts in.</summary>
    public int RenderQueue { get; }
    public EffectPass Pass { get; }

    public static readonly Shader LitFaceted = new("Carvale/LitFaceted", ShaderFamily.LitFaceted, OpaqueQueue);
    /// <summary>Plants and trees that sway: "_Wave" is metres of sway per square metre of height.</summary>
    public static readonly Shader LitWave = new("Carvale/LitWave", ShaderFamily.Wave, OpaqueQueue);
    public const string WaveName = "_Wave";
    public static readonly Shader LitTextured = new("Carvale/LitTextured", ShaderFamily.LitTextured, OpaqueQueue);
    public static readonly Shader Unlit = new("Carvale/Unlit", ShaderFamily.Unlit, OpaqueQueue);
    public static readonly Shader Fade = new("Carvale/Fade", ShaderFamily.Fade, TransparentQueue);
    public static readonly Shader Sky = new("Carvale/Sky", ShaderFamily.Sky, SkyQueue);
    public static readonly Shader Water = new("Carvale/Water", ShaderFamily.Water, TransparentQueue);
    public static readonly Shader Particles = new("Carvale/Particles", ShaderFamily.Particles, TransparentQueue);
    public static readonly Shader Bloom = Effect("Bloom", EffectPass.Bloom);
    public static readonly Shader SunShafts = Effect("SunShafts", EffectPass.SunShafts);
    /// <summary>A texture laid over the picture, "_MainTex" at "_Intensity": blood, dirt, a scope's mask.</summary>
    public static readonly Shader Overlay = Effect("Overlay", EffectPass.Overlay);
    public static readonly Shader NightVision = Effect("NightVision", EffectPass.NightVision);
    public static readonly Shader DriftingFog = Effect("DriftingFog", EffectPass.DriftingFog);

    static readonly Shader[] all = [LitFaceted, LitWave, LitTextured, Unlit, Fade, Sky, Water, Particles, Bloom, SunShafts, Overlay, NightVision, DriftingFog];

    public static IReadOnlyList<Shader> All => all;

    public bool IsTransparent => RenderQueue >= TransparentQueue;

    /// <summary>The shader of that name, or null when there is none.</summary>
    public static Shader? Find(string name)
    {
        foreach (var s in all)
            if (s.Name == name) return s;
        return null;
    }

    static Shader Effect(string name, EffectPass pass) => new("Carvale/Effect/" + name, ShaderFamily.Effect, TransparentQueue, pass);

    public override string ToString() => Name;
}
