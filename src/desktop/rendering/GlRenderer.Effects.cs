using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

public sealed unsafe partial class GlRenderer
{
    /// <summary>Glows are worked at a quarter of the picture's width and height: soft anyway, and cheap.</summary>
    const int GlowDivisor = 4;
    /// <summary>Brightness from which the sky feeds the sun shafts.</summary>
    const float ShaftThreshold = 0.85f;

    /// <summary>Runs the camera's switched-on passes in order, each over the last one's picture; returns the final one.</summary>
    GlTarget RunEffects(World world, Camera camera, CameraBuffers b, GlTarget picture)
    {
        effects.Clear();
        camera.GetEffects(effects);
        var quality = world.Rendering.Quality;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        glow = null;
        foreach (var effect in effects)
        {
            if (!quality.Allows(effect.Pass)) continue;
            picture = AddGlow(b, picture);
            if (effect.Pass != EffectPass.Bloom) picture = Resolved(b, picture);
            var into = Other(b, picture);
            if (RunEffect(world, camera, b, effect.Material!, picture, into)) picture = into;
        }
        if (camera.Clear == CameraClear.Sky && !quality.LowestSettings && world.Rendering.Flare is { } flare && SunOnScreen(world, camera) is { } sun && NearScreen(sun))
            picture = Flare(b, AddGlow(b, Resolved(b, picture)), flare, sun);
        return picture;
    }

    /// <summary>The picture with its samples averaged, or itself when it has none.</summary>
    GlTarget Resolved(CameraBuffers b, GlTarget picture)
    {
        if (picture.Samples == 0) return picture;
        var plain = GlTarget.Ensure(gl, ref b.Scene, picture.Width, picture.Height, InternalFormat.Rgba16f, depth: true);
        picture.ResolveInto(plain);
        return plain;
    }

    /// <summary>
    /// Bloom's glow while it is still to be added to the picture: the next pass adds it first, or, when bloom was
    /// the last, presenting the picture adds it on the way, which spares a pass over the whole picture.
    /// </summary>
    (uint Texture, float Intensity)? glow;

    /// <summary>The picture with the waiting glow added, if one waits.</summary>
    GlTarget AddGlow(CameraBuffers b, GlTarget picture)
    {
        if (glow is not var (texture, intensity)) return picture;
        glow = null;
        picture = Resolved(b, picture);
        var into = Other(b, picture);
        Pass(into, "BLOOM", picture, texture, p => p.Set("uIntensity", intensity));
        return into;
    }

    /// <summary>The ping-pong picture that <paramref name="picture"/> is not.</summary>
    GlTarget Other(CameraBuffers b, GlTarget picture) =>
        picture == b.PingA ? Ensure(ref b.PingB, picture) : Ensure(ref b.PingA, picture);

    /// <summary>How far past the screen's edges, in screen widths, the sun may stand and still throw a flare.</summary>
    const float FlareMargin = 0.3f;

    static bool NearScreen(Vector2 sun) => sun.X > -FlareMargin && sun.X < 1 + FlareMargin && sun.Y > -FlareMargin && sun.Y < 1 + FlareMargin;

    /// <summary>First how much of the sun shows, into one texel, then the rings over the picture by that much.</summary>
    GlTarget Flare(CameraBuffers b, GlTarget picture, LensFlare flare, Vector2 sun)
    {
        var texel = new Vector2(1f / picture.Width, 1f / picture.Height);
        var seen = GlTarget.Ensure(gl, ref b.FlareSeen, 1, 1, InternalFormat.Rgba16f, depth: false);
        Pass(seen, "FLARE_SEEN", picture, 0, p =>
        {
            p.Set("uSunScreen", sun);
            p.Set("uTexel", texel);
        });
        var into = Other(b, picture);
        Pass(into, "FLARE", picture, seen.Texture, p =>
        {
            p.Set("uIntensity", flare.Brightness);
            p.Set("uTint", flare.Color);
            p.Set("uSunScreen", sun);
            p.Set("uTexel", texel);
        });
        return into;
    }

    GlTarget Ensure(ref GlTarget? target, GlTarget like) =>
        GlTarget.Ensure(gl, ref target, like.Width, like.Height, InternalFormat.Rgba16f, depth: false);

    bool RunEffect(World world, Camera camera, CameraBuffers b, Material material, GlTarget source, GlTarget into)
    {
        switch (material.Shader.Pass)
        {
            case EffectPass.Bloom:
                Glow(b, source, material.GetFloat(ImageEffect.ThresholdName, 0.9f));
                glow = (b.QuarterA!.Texture, material.GetFloat(ImageEffect.IntensityName, 0.5f));
                return false;
            case EffectPass.SunShafts:
                if (SunOnScreen(world, camera) is not { } sun) return false;
                Glow(b, source, ShaftThreshold, blur: false);
                Pass(into, "SHAFTS", source, b.QuarterA!.Texture, p =>
                {
                    p.Set("uIntensity", material.GetFloat(ImageEffect.IntensityName, 0.6f));
                    p.Set("uSunScreen", sun);
                });
                return true;
            case EffectPass.Overlay:
                var overlay = material.MainTexture;
                Pass(into, "OVERLAY", source, overlay == null ? 0 : textures.Handle(overlay, false), p =>
                {
                    p.Set("uIntensity", material.GetFloat(ImageEffect.IntensityName, 1));
                    p.Set("uTint", material.Color);
                    p.Set("uHasExtra", overlay == null ? 0 : 1);
                });
                return true;
            case EffectPass.NightVision:
                var vignette = material.GetTexture(ImageEffect.VignetteName);
                Pass(into, "NIGHT_VISION", source, vignette == null ? 0 : textures.Handle(vignette, false), p =>
                {
                    p.Set("uTint", material.GetColor(ImageEffect.NightVisionColorName));
                    p.Set("uParams", new Vector4(material.GetFloat(ImageEffect.ContrastName, 2), material.GetFloat(ImageEffect.BrightnessName, 1), 0, 0));
                    p.Set("uHasExtra", vignette == null ? 0 : 1);
                    p.Set("uTime", (float)world.Time.Time);
                });
                return true;
            case EffectPass.DriftingFog:
                Pass(into, "DRIFTING_FOG", source, 0, p =>
                {
                    p.Set("uTint", material.Color);
                    p.Set("uParams", new Vector4(
                        material.GetFloat(ImageEffect.DensityName), material.GetFloat(ImageEffect.SizeName, 1),
                        material.GetFloat(ImageEffect.SpeedName, 0.2f), material.GetFloat(ImageEffect.VerticalSpeedName)));
                    p.Set("uTime", (float)world.Time.Time);
                });
                return true;
            default:
                return false;
        }
    }

    /// <summary>The bright part of the picture at a quarter size, blurred twice each way unless told not to, in QuarterA.</summary>
    void Glow(CameraBuffers b, GlTarget source, float threshold, bool blur = true)
    {
        var w = Math.Max(1, source.Width / GlowDivisor);
        var h = Math.Max(1, source.Height / GlowDivisor);
        var a = GlTarget.Ensure(gl, ref b.QuarterA, w, h, InternalFormat.Rgba16f, depth: false);
        var c = GlTarget.Ensure(gl, ref b.QuarterB, w, h, InternalFormat.Rgba16f, depth: false);
        var sourceTexel = new Vector2(1f / source.Width, 1f / source.Height);
        Pass(a, source.Samples > 0 ? "BRIGHT_SAMPLES" : "BRIGHT", source, 0, p =>
        {
            p.Set("uTexel", sourceTexel);
            p.Set("uThreshold", threshold);
            p.Set("uSamples", source.SamplesKept);
        });
        if (!blur) return;
        foreach (var spread in (ReadOnlySpan<float>)[1f, 2f])
        {
            Pass(c, "BLUR", a, 0, p => p.Set("uDirection", new Vector2(spread / w, 0)));
            Pass(a, "BLUR", c, 0, p => p.Set("uDirection", new Vector2(0, spread / h)));
        }
    }

    void Pass(GlTarget into, string kind, GlTarget source, uint extra, Action<GlProgram> set)
    {
        into.Bind();
        var p = Program("screen.glsl", kind);
        p.Use();
        BindPicture(0, source);
        BindTexture(1, extra);
        p.Set("uSource", 0);
        p.Set("uExtra", 1);
        set(p);
        FullScreen();
    }

    /// <summary>Where the sun stands in the camera's picture, 0..1, or null when it is behind the camera.</summary>
    static Vector2? SunOnScreen(World world, Camera camera)
    {
        if (world.Rendering.Sun is not { } sun) return null;
        var view = camera.View;
        var towards = Vector4.Transform(new Vector4(view.Position - sun.Direction * camera.FarClip, 1), view.View * view.Projection);
        if (towards.W <= 0) return null;
        return new Vector2(towards.X / towards.W * 0.5f + 0.5f, towards.Y / towards.W * 0.5f + 0.5f);
    }
}
