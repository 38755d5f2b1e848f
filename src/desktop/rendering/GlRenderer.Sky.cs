using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

public sealed unsafe partial class GlRenderer
{
    /// <summary>The horizon glows the sky shader has room for.</summary>
    const int MaxGlows = 2;

    readonly Vector4[] glowDirections = new Vector4[MaxGlows];
    readonly Vector4[] glowColors = new Vector4[MaxGlows];

    void DrawSky(World world, Camera camera)
    {
        var rendering = world.Rendering;
        var settings = rendering.Settings;
        var view = camera.View;
        var sun = rendering.Sun;
        Matrix4x4.Invert(view.View * view.Projection, out var inverse);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        var p = SkyProgram(rendering);
        p.Use();
        var tint = settings.SkyTint;
        p.Set("uInverseViewProjection", inverse);
        p.Set("uCameraPosition", view.Position);
        p.Set("uZenith", Rgb(settings.SkyZenith * tint));
        p.Set("uHorizon", Rgb(settings.HorizonColor));
        p.Set("uGround", Rgb(settings.Fog ? settings.FogColor : settings.SkyGround * tint));
        p.Set("uSunDirection", sun?.Direction ?? -Vector3.UnitY);
        p.Set("uSunColor", sun == null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity);
        p.Set("uFlare", settings.FlareStrength);
        SetSkyBodies(p, rendering);
        SetGlows(p, rendering);
        FullScreen();
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
    }

    /// <summary>The sky's program, with the moon, the stars and the glows built in only while they can show.</summary>
    GlProgram SkyProgram(RenderingWorld rendering)
    {
        var moon = MoonCanShow(rendering.SkyBodyOf(SkyBodyKind.Moon));
        var stars = StarsCanShow(rendering.SkyBodyOf(SkyBodyKind.Stars), rendering.SkyBodyOf(SkyBodyKind.Sun));
        return Program("sky.glsl", skyDefines[(moon ? 1 : 0) + (stars ? 2 : 0) + (GlowsShown(rendering) > 0 ? 4 : 0)]);
    }

    /// <summary>The up component below which a direction shows nothing of what stands above the horizon, as the shader fades it in.</summary>
    const float SkyAboveFrom = -0.02f;
    /// <summary>The sun's height in its sky below which the stars begin to come out.</summary>
    const float StarsFromSunHeight = -0.03f;

    /// <summary>Whether some of the moon's disc stands high enough to be drawn.</summary>
    static bool MoonCanShow(SkyBody? moon) =>
        moon != null && moon.DrawnSize > 0 && moon.SkyDirection.Y + MathX.Rad(moon.DrawnSize / 2) > SkyAboveFrom;

    /// <summary>Whether the star field is lit and the sun low enough to let it through.</summary>
    static bool StarsCanShow(SkyBody? stars, SkyBody? sun) =>
        stars != null && stars.Color.W > 0 && (sun?.SkyDirection.Y ?? 0) < StarsFromSunHeight;

    static void SetSkyBodies(GlProgram p, RenderingWorld rendering)
    {
        var sun = rendering.SkyBodyOf(SkyBodyKind.Sun);
        p.Set("uSunDisc", Disc(sun));
        p.Set("uSunEdge", Edge(sun));
        var moon = rendering.SkyBodyOf(SkyBodyKind.Moon);
        p.Set("uMoonDisc", Disc(moon));
        p.Set("uMoonEdge", Edge(moon));
        p.Set("uMoonColor", moon == null ? Vector3.Zero : Rgb(moon.Color) * moon.Color.W);
        var stars = rendering.SkyBodyOf(SkyBodyKind.Stars);
        p.Set("uStars", stars?.Color.W ?? 0);
        p.Set("uStarTurn", stars == null ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(stars.Transform.Rotation)));
    }

    /// <summary>A body's place in the sky and its radius in radians; no body gives a radius of 0.</summary>
    static Vector4 Disc(SkyBody? body) => body == null ? Vector4.Zero : new Vector4(body.SkyDirection, MathX.Rad(body.DrawnSize / 2));

    /// <summary>The cosines of a disc's radius and of the radius its soft edge starts at, 85 % of the way out.</summary>
    static Vector2 Edge(SkyBody? body)
    {
        var radius = Disc(body).W;
        return new Vector2(MathF.Cos(radius), MathF.Cos(radius * 0.85f));
    }

    /// <summary>A glow that does not show changes no pixel: left out, it spares every pixel of the sky its turn.</summary>
    static bool Shows(SkyGlow glow) => glow.Shown.W > 0;

    static int GlowsShown(RenderingWorld rendering)
    {
        var count = 0;
        for (var i = 0; i < Math.Min(MaxGlows, rendering.SkyGlows.Count); i++)
            if (Shows(rendering.SkyGlows[i])) count++;
        return count;
    }

    void SetGlows(GlProgram p, RenderingWorld rendering)
    {
        var count = 0;
        for (var i = 0; i < Math.Min(MaxGlows, rendering.SkyGlows.Count); i++)
        {
            var glow = rendering.SkyGlows[i];
            if (!Shows(glow)) continue;
            glowDirections[count] = new Vector4(glow.HorizonDirection, 0);
            glowColors[count++] = glow.Shown;
        }
        p.Set("uGlowCount", count);
        p.Set("uGlowDirection", glowDirections);
        p.Set("uGlowColor", glowColors);
    }
}
