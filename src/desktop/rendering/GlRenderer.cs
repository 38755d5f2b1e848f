using System.Diagnostics;
using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Draws a world's enabled cameras, lowest depth first, each as the engine's visibility step left it: the sun's
/// shadow map, the sky, opaque things nearest first, blended things farthest first, the camera's full-screen
/// passes, then the picture into the camera's part of the target. Light is worked in linear values in a
/// half-float picture and encoded for the display at the end.
/// After the 3D passes <see cref="AfterPasses"/> runs with the target bound, for the interface overlay.
/// </summary>
public sealed unsafe partial class GlRenderer : IDisposable
{
    /// <summary>Bones a skinned mesh may have; the shaders' bone block holds this many matrices.</summary>
    public const int MaxBones = 128;

    readonly GL gl;
    readonly GpuMeshes meshes;
    readonly GlTextures textures;
    readonly Dictionary<string, GlProgram> programs = [];
    readonly Dictionary<(string File, string Define), GlProgram> byDefine = [];
    readonly Dictionary<Camera, CameraBuffers> buffers = new(ReferenceEqualityComparer.Instance);
    readonly Matrix4x4[] skin = new Matrix4x4[MaxBones];
    readonly List<ImageEffect> effects = [];
    readonly Stopwatch clock = new();
    readonly uint emptyVao;
    readonly uint boneBuffer;
    GlShadowMap? shadowMap;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        meshes = new GpuMeshes(gl);
        textures = new GlTextures(gl) { AnisotropySupported = gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic") || gl.IsExtensionPresent("GL_ARB_texture_filter_anisotropic") };
        emptyVao = gl.GenVertexArray();
        boneBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.UniformBuffer, boneBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)(MaxBones * sizeof(Matrix4x4)), null, BufferUsageARB.DynamicDraw);
        CreateDynamicBuffers();
    }

    /// <summary>The context this renderer draws with.</summary>
    public GL Gl => gl;

    /// <summary>Runs after the 3D passes with the frame's target bound and its full size as the viewport.</summary>
    public event Action<FrameTarget>? AfterPasses;

    /// <summary>When set, each frame waits for the card to finish, so <see cref="RenderStats.Milliseconds"/> is the whole drawing time.</summary>
    public bool WaitForCompletion { get; set; }

    /// <summary>Draws every enabled camera of <paramref name="world"/> into <paramref name="target"/>.</summary>
    public void Draw(World world, FrameTarget target)
    {
        clock.Restart();
        var rendering = world.Rendering;
        rendering.Stats.Reset();
        if (rendering.ScreenSize != (target.Width, target.Height))
        {
            rendering.ScreenSize = (target.Width, target.Height);
            rendering.CullAll();
        }
        meshes.BeginFrame();
        BindTarget(target);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        var ordered = rendering.CamerasInDrawOrder();
        for (var i = 0; i < ordered.Count; i++)
        {
            DrawCamera(world, ordered[i], target);
            rendering.Stats.Cameras++;
        }
        ForgetCamerasGone(rendering);
        BindTarget(target);
        AfterPasses?.Invoke(target);
        if (WaitForCompletion) gl.Finish();
        rendering.Stats.Milliseconds = clock.Elapsed.TotalMilliseconds;
    }

    void BindTarget(FrameTarget target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        gl.Disable(EnableCap.ScissorTest);
    }

    void DrawCamera(World world, Camera camera, FrameTarget target)
    {
        var view = camera.View;
        var quality = world.Rendering.Quality;
        var (_, _, width, height) = camera.PixelRect;
        var b = BuffersOf(camera);
        if (view.HasShadows) DrawShadowMap(world, view);
        var samples = quality.Samples;
        var scene = samples > 0
            ? GlTarget.Ensure(gl, ref b.Multisampled, width, height, InternalFormat.Rgba16f, depth: true, samples)
            : GlTarget.Ensure(gl, ref b.Scene, width, height, InternalFormat.Rgba16f, depth: true);
        scene.Bind();
        ClearFor(camera);
        BeginScene(world, camera);
        DrawOpaque(world, view);
        if (camera.Clear == CameraClear.Sky) DrawSky(world, camera);
        DrawTransparent(world, view);
        // A multisampled picture is averaged only for a pass that needs it whole: bloom's bright part and the
        // presenting pass read its samples themselves.
        var picture = RunEffects(world, camera, b, scene);
        Present(camera, picture, target);
    }

    void ClearFor(Camera camera)
    {
        gl.DepthMask(true);
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
            case CameraClear.SolidColor:
                gl.ClearColor(camera.ClearColor.X, camera.ClearColor.Y, camera.ClearColor.Z, 1);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            default:
                // Nothing of its own behind: the picture is laid over the cameras below by its alpha.
                gl.ClearColor(0, 0, 0, 0);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    /// <summary>Into the camera's part of the screen, or into its own picture, encoded for the display unless it is a texture.</summary>
    void Present(Camera camera, GlTarget picture, FrameTarget target)
    {
        var (x, y, width, height) = camera.PixelRect;
        if (camera.Target is { } texture)
        {
            var into = textures.Target(texture);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, into.Framebuffer);
        }
        else gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        var overlay = camera.Clear is CameraClear.DepthOnly or CameraClear.Nothing;
        if (overlay)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        }
        else gl.Disable(EnableCap.Blend);
        // A glow is added by a variant of its own: a shader run in software reads both sides of a branch.
        var multisampled = picture.Samples > 0;
        var p = Program("screen.glsl", (glow == null, multisampled) switch
        {
            (true, false) => "PRESENT",
            (false, false) => "PRESENT_GLOW",
            (true, true) => "PRESENT_SAMPLES",
            (false, true) => "PRESENT_GLOW_SAMPLES",
        });
        p.Use();
        BindPicture(0, picture);
        p.Set("uSource", 0);
        if (multisampled) p.Set("uSamples", picture.SamplesKept);
        p.Set("uEncode", camera.Target == null ? 1 : 0);
        BindTexture(1, glow?.Texture ?? 0);
        p.Set("uExtra", 1);
        p.Set("uIntensity", glow?.Intensity ?? 0);
        glow = null;
        FullScreen();
        gl.Disable(EnableCap.Blend);
    }

    void FullScreen()
    {
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    void BindTexture(int unit, uint handle)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    /// <summary>Binds a picture's colour, plain or multisampled as it is.</summary>
    void BindPicture(int unit, GlTarget picture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(picture.Samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D, picture.Texture);
    }

    GlProgram Program(string file, string[] defines)
    {
        var key = file + ":" + string.Join(",", defines);
        if (!programs.TryGetValue(key, out var p)) programs[key] = p = new GlProgram(gl, file, defines);
        return p;
    }

    /// <summary>
    /// The program of a shader file with one define or none (""), found without making a key: the passes and
    /// the shadow casters ask for theirs many times a frame.
    /// </summary>
    GlProgram Program(string file, string define = "")
    {
        if (!byDefine.TryGetValue((file, define), out var p)) byDefine[(file, define)] = p = Program(file, define.Length == 0 ? [] : [define]);
        return p;
    }

    CameraBuffers BuffersOf(Camera camera)
    {
        if (!buffers.TryGetValue(camera, out var b)) buffers[camera] = b = new CameraBuffers();
        return b;
    }

    void ForgetCamerasGone(RenderingWorld rendering)
    {
        gone.Clear();
        foreach (var camera in buffers.Keys)
            if (!rendering.Cameras.Contains(camera)) gone.Add(camera);
        foreach (var camera in gone)
        {
            buffers[camera].Dispose();
            buffers.Remove(camera);
        }
    }

    readonly List<Camera> gone = [];

    public void Dispose()
    {
        foreach (var b in buffers.Values) b.Dispose();
        foreach (var p in programs.Values) p.Dispose();
        buffers.Clear();
        programs.Clear();
        byDefine.Clear();
        litPrograms.Clear();
        shadowMap?.Dispose();
        meshes.Dispose();
        textures.Dispose();
        DisposeDynamicBuffers();
        gl.DeleteBuffer(boneBuffer);
        gl.DeleteVertexArray(emptyVao);
    }

    /// <summary>A camera's own off-screen pictures, kept from frame to frame at its size.</summary>
    sealed class CameraBuffers : IDisposable
    {
        public GlTarget? Multisampled, Scene, PingA, PingB, QuarterA, QuarterB, FlareSeen;

        public void Dispose()
        {
            foreach (var t in new[] { Multisampled, Scene, PingA, PingB, QuarterA, QuarterB, FlareSeen }) t?.Dispose();
        }
    }
}
