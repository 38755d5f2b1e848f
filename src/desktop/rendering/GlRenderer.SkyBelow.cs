using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// The sky under a multisampled picture. Drawn into the picture, the sky is tested and stored once a sample over
/// the whole screen; instead the scene is drawn over a clear of nothing, the opaque things leaving their alpha
/// whole, and the passes that read the samples anyway (bloom's bright part, presenting, and averaging for a pass
/// that needs the picture whole) lay the sky under it once a pixel, by how much of each pixel the samples left
/// uncovered. Blended things drawn over nothing and then laid over the sky come out as they would have over it.
/// </summary>
public sealed partial class GlRenderer
{
    /// <summary>The camera whose multisampled picture is waiting for its sky, while it is drawn.</summary>
    (World World, Camera Camera)? skyBelow;

    /// <summary>Whether the opaque things now drawn must leave their alpha whole, so no sky shows through them.</summary>
    bool solidAlpha;

    readonly Dictionary<(string Kind, int Sky), GlProgram> skyBelowPrograms = [];

    static bool LaysSkyBelow(Camera camera, int samples) => samples > 0 && camera.Clear == CameraClear.Sky;

    /// <summary>The screen pass of that kind reading <paramref name="picture"/>: with the sky laid under it if it waits for one.</summary>
    GlProgram ScreenProgram(string kind, GlTarget picture)
    {
        if (picture.Samples == 0 || skyBelow is not var (world, camera)) return Program("screen.glsl", kind);
        var sky = SkyVariant(world.Rendering);
        if (!skyBelowPrograms.TryGetValue((kind, sky), out var p))
            skyBelowPrograms[(kind, sky)] = p = Program("screen.glsl", SkyBelowDefines(kind, skyDefines[sky]));
        p.Use();
        SetSkyLight(p, world, camera);
        return p;
    }

    static string[] SkyBelowDefines(string kind, string[] sky) => [kind, SkyBelowDefine, .. sky];

    const string SkyBelowDefine = "SKY";

    /// <summary>The screen passes that read a multisampled picture's samples, each of which lays a waiting sky under it.</summary>
    static readonly string[] sampleReaders = ["BRIGHT_SAMPLES", "PRESENT_SAMPLES", "PRESENT_GLOW_SAMPLES"];

    /// <summary>Averages a multisampled picture into a plain one, laying the sky under it if it waits for one.</summary>
    void Resolve(GlTarget picture, GlTarget plain)
    {
        if (skyBelow == null)
        {
            picture.ResolveInto(plain);
            return;
        }
        plain.Bind();
        var p = ScreenProgram("PRESENT_SAMPLES", picture);
        p.Use();
        BindPicture(0, picture);
        p.Set("uSource", 0);
        p.Set("uSamples", picture.SamplesKept);
        p.Set("uEncode", 0);
        FullScreen();
    }
}
