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
        var p = Program("sky.glsl");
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

    static void SetSkyBodies(GlProgram p, RenderingWorld rendering)
    {
        p.Set("uSunDisc", Disc(rendering.SkyBodyOf(SkyBodyKind.Sun)));
        var moon = rendering.SkyBodyOf(SkyBodyKind.Moon);
        p.Set("uMoonDisc", Disc(moon));
        p.Set("uMoonColor", moon == null ? Vector3.Zero : Rgb(moon.Color) * moon.Color.W);
        var stars = rendering.SkyBodyOf(SkyBodyKind.Stars);
        p.Set("uStars", stars?.Color.W ?? 0);
        p.Set("uStarTurn", stars == null ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(stars.Transform.Rotation)));
    }

    /// <summary>A body's place in the sky and its radius in radians; no body gives a radius of 0.</summary>
    static Vector4 Disc(SkyBody? body) => body == null ? Vector4.Zero : new Vector4(body.SkyDirection, MathX.Rad(body.DrawnSize / 2));

    void SetGlows(GlProgram p, RenderingWorld rendering)
    {
        var count = Math.Min(MaxGlows, rendering.SkyGlows.Count);
        for (var i = 0; i < count; i++)
        {
            var glow = rendering.SkyGlows[i];
            glowDirections[i] = new Vector4(glow.HorizonDirection, 0);
            glowColors[i] = glow.Shown;
        }
        p.Set("uGlowCount", count);
        p.Set("uGlowDirection", glowDirections);
        p.Set("uGlowColor", glowColors);
    }
}
