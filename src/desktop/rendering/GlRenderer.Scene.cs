/*
 * Draws the meshes, particles and trails of one camera's picture with lit shader variants chosen
 * item by item. BeginScene must come first: it gathers light, fog, camera and shadow values into
 * the shared light field, packs the blob shadows and forgets which programs were prepared.
 * DrawOpaque and DrawTransparent then set their blend and depth state and hand each item to
 * RenderItem. That picks a program through LitProgram, sends the picture's shared values once
 * through Prepare, adds the item's own values and draws through DrawMesh, which the shadow map
 * pass uses too.
 */
using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

public sealed unsafe partial class GlRenderer
{
    /// <summary>Texture units the lit shaders read.</summary>
    const int MainTextureUnit = 0;
    const int ShadowUnit = 1;

    /// <summary>Where, as a fraction of the shadow distance, shadows start to fade out so their edge never shows.</summary>
    const float ShadowFadeStart = 0.8f;

    /// <summary>
    /// Programs that already hold this picture's shared values; BeginScene empties it, or programs
    /// would keep the last picture's camera and light.
    /// </summary>
    readonly HashSet<GlProgram> prepared = [];
    /// <summary>
    /// Origin in XYZ and radius in W; BlobReaches reads the same arrays on the processor that
    /// Prepare sends to the shader.
    /// </summary>
    readonly Vector4[] blobOrigins = new Vector4[RenderingWorld.MaxBlobShadows];
    /// <summary>
    /// Light direction in XYZ, strength from 0 to 1 in W.
    /// </summary>
    readonly Vector4[] blobDirections = new Vector4[RenderingWorld.MaxBlobShadows];
    readonly float[] blobReaches = new float[RenderingWorld.MaxBlobShadows];
    SceneLight light;

    /// <summary>What every lit program of one camera's picture shares.</summary>
    struct SceneLight
    {
        public Matrix4x4 ViewProjection;
        public Vector3 CameraPosition, CameraForward, CameraRight, CameraUp;
        public Vector3 SunDirection, SunColor;
        public Vector3 AmbientSky, AmbientEquator, AmbientGround;
        public Vector3 FogColor;
        public Vector2 FogRange;
        /// <summary>
        /// ShadowTexel is the width one shadow map texel covers: a radius of 50 on a 2048 map gives
        /// 100 / 2048, about 0.049.
        /// </summary>
        public float Time, ShadowStrength, ShadowTexel;
        /// <summary>
        /// X is where fading starts and Y where shadows end: a shadow distance of 100 gives 80 and
        /// 100. SunShadowReaches tests against Y.
        /// </summary>
        public Vector2 ShadowFade;
        public Matrix4x4 ShadowMatrix;
        public bool Shadows;
        public int Blobs;
        public bool Anisotropic;
    }

    /// <summary>
    /// DrawShadowMap may dispose of the shadow map and make another, so it has to run before this
    /// binds the map's texture.
    /// </summary>
    void BeginScene(World world, Camera camera)
    {
        var rendering = world.Rendering;
        var settings = rendering.Settings;
        var view = camera.View;
        var sun = rendering.Sun;
        var (sky, equator, ground) = settings.Ambient;
        var fogOn = settings.Fog && camera.SeesFog;
        // Without a sun the direction still points straight down, so it stays a usable unit
        // vector, and the black colour takes the light away. The fog's end is kept at least 0.001
        // past its start, so equal settings don't give a range of no width.
        light = new SceneLight
        {
            ViewProjection = view.View * view.Projection,
            CameraPosition = view.Position,
            CameraForward = camera.Transform.Forward,
            CameraRight = camera.Transform.Right,
            CameraUp = camera.Transform.Up,
            SunDirection = sun?.Direction ?? -Vector3.UnitY,
            SunColor = sun == null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity,
            AmbientSky = Rgb(sky),
            AmbientEquator = Rgb(equator),
            AmbientGround = Rgb(ground),
            FogColor = Rgb(settings.FogColor),
            // With fog off the range lies beyond anything drawn, so the same shaders serve.
            FogRange = fogOn ? new Vector2(settings.FogStart, MathF.Max(settings.FogEnd, settings.FogStart + 1e-3f)) : new Vector2(1e9f, 2e9f),
            Time = (float)world.Time.Time,
            Shadows = view.HasShadows,
            ShadowMatrix = view.ShadowMatrix,
            ShadowStrength = sun?.ShadowStrength ?? 0,
            ShadowTexel = view.HasShadows ? 2 * view.ShadowRadius / view.ShadowMapSize : 0,
            ShadowFade = new Vector2(rendering.Quality.ShadowDistance * ShadowFadeStart, rendering.Quality.ShadowDistance),
            Blobs = PackBlobs(view),
            Anisotropic = rendering.Quality.AnisotropicFiltering && !rendering.Quality.LowestSettings,
        };
        prepared.Clear();
        // The shadow map pass leaves culling off, and the effects leave both culling and the depth
        // test off, so every picture sets this state afresh.
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
        // Screen passes bind their extra texture to this same unit, so the map is bound again for
        // each picture.
        if (light.Shadows && shadowMap != null) BindTexture(ShadowUnit, shadowMap.Texture);
    }

    /// <summary>
    /// The arrays have a fixed size, so the view may hold at most MaxBlobShadows blobs. Entries
    /// past the returned count keep older values, and readers must stop at that count.
    /// </summary>
    int PackBlobs(CameraView view)
    {
        for (var i = 0; i < view.Blobs.Count; i++)
        {
            var b = view.Blobs[i];
            blobOrigins[i] = new Vector4(b.Origin, MathF.Max(b.Radius, 1e-3f));
            blobDirections[i] = new Vector4(b.LightDirection, Math.Clamp(b.Strength, 0, 1));
            blobReaches[i] = MathF.Max(b.Reach, 1e-3f);
        }
        return view.Blobs.Count;
    }

    static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    /// <summary>Sets what the camera's picture shares on a program the first time the picture uses it.</summary>
    void Prepare(GlProgram p)
    {
        // Comes before the early return because the draw that follows needs this program current
        // even when its shared values are already sent.
        p.Use();
        if (!prepared.Add(p)) return;
        p.Set("uViewProjection", light.ViewProjection);
        p.Set("uCameraPosition", light.CameraPosition);
        p.Set("uCameraForward", light.CameraForward);
        p.Set("uCameraRight", light.CameraRight);
        p.Set("uCameraUp", light.CameraUp);
        p.Set("uSunDirection", light.SunDirection);
        p.Set("uSunColor", light.SunColor);
        p.Set("uAmbientSky", light.AmbientSky);
        p.Set("uAmbientEquator", light.AmbientEquator);
        p.Set("uAmbientGround", light.AmbientGround);
        p.Set("uFogColor", light.FogColor);
        p.Set("uFogRange", light.FogRange);
        p.Set("uTime", light.Time);
        p.Set("uMainTex", MainTextureUnit);
        p.Set("uBlobCount", light.Blobs);
        p.Set("uBlobOrigin", blobOrigins);
        p.Set("uBlobDirection", blobDirections);
        p.Set("uBlobReach", blobReaches);
        // The remaining values concern the shadow map alone; SetMaterial skips the shadow strength
        // under the same condition.
        if (!light.Shadows) return;
        p.Set("uShadowMap", ShadowUnit);
        p.Set("uShadowMatrix", light.ShadowMatrix);
        p.Set("uShadowTexel", light.ShadowTexel);
        p.Set("uShadowFade", light.ShadowFade);
    }

    /// <summary>
    /// The opaque pass is handed to the card in this many parts. A software renderer sets up every triangle on this
    /// thread and shades them on its own threads only once what was set up is handed over: handing over the nearest
    /// things while the rest are still being set up keeps both at work. Three parts timed best; more cost more in
    /// handing over than they gain.
    /// </summary>
    const int OpaqueParts = 3;

    void DrawOpaque(World world, CameraView view)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        var opaque = view.Opaque;
        // Rounds down, so the number of flushes varies: 10 items flush after 3, 6 and 9, while 5
        // items give a part of 1 and flush after each. The minimum of 1 keeps the remainder below
        // from dividing by zero.
        var part = Math.Max(1, opaque.Count / OpaqueParts);
        for (var i = 0; i < opaque.Count; i++)
        {
            RenderItem(world, opaque[i]);
            if ((i + 1) % part == 0) gl.Flush();
        }
    }

    void DrawTransparent(World world, CameraView view)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Blend);
        // Alpha is added with a factor of one so that it builds up as coverage: 0.5 over 0.5 gives
        // 0.75, where the colour's factors would give 0.5. The sky laid under a multisampled
        // picture relies on that coverage.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Blended things are tested against depth but don't write it, so they can't hide one
        // another.
        gl.DepthMask(false);
        foreach (var item in view.Transparent) RenderItem(world, item);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    void RenderItem(World world, RenderItem item)
    {
        var stats = world.Rendering.Stats;
        switch (item.Renderer)
        {
            case ParticleSystem particles:
                DrawParticles(particles, item.Material, stats);
                return;
            case TrailRenderer trail:
                DrawTrail(world, trail, item.Material, stats);
                return;
        }
        if (item.Mesh is not { } mesh || item.Material.Shader.Family is ShaderFamily.Effect) return;
        var part = mesh.GetSubMesh(item.SubMesh);
        if (part.Count == 0) return;
        var scenery = SceneryDefine(world, item);
        // Null bounds count as reachable in both tests, so an item of unknown extent keeps its
        // shadow lookups.
        var bounds = ReachBounds(item);
        var p = LitProgram(item.Material, KindOf(item.Renderer), scenery, SunShadowReaches(item, bounds), BlobReaches(bounds));
        Prepare(p);
        SetMaterial(p, item.Material, item.Renderer.ReceiveShadows);
        SetScenery(world, p, item, scenery);
        var instances = DrawMesh(p, item, mesh, part);
        stats.DrawCalls++;
        stats.Triangles += part.Count / 3 * instances;
    }

    /// <summary>Binds and draws one sub-mesh as the renderer's kind needs; returns how many copies were drawn.</summary>
    int DrawMesh(GlProgram p, RenderItem item, Mesh mesh, SubMesh part)
    {
        // The draw call wants bytes into the index buffer, not indices: a start of 300 becomes
        // 1200.
        var offset = (void*)(part.Start * sizeof(int));
        switch (item.Renderer)
        {
            // An instanced renderer without a chunk falls through to the default case and is drawn
            // once by its own transform.
            case InstancedMeshRenderer when item.Chunk is { } chunk:
                var entry = meshes.Bind(mesh, chunk);
                gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)part.Count, DrawElementsType.UnsignedInt, offset, (uint)entry.Count);
                return entry.Count;
            case SkinnedMeshRenderer skinned:
                UploadBones(skinned);
                meshes.Bind(mesh);
                break;
            default:
                p.Set("uModel", item.Renderer.Transform.LocalToWorld);
                meshes.Bind(mesh);
                break;
        }
        gl.DrawElements(PrimitiveType.Triangles, (uint)part.Count, DrawElementsType.UnsignedInt, offset);
        return 1;
    }

    void UploadBones(SkinnedMeshRenderer skinned)
    {
        var count = skinned.SkinMatrices(skin);
        gl.BindBuffer(BufferTargetARB.UniformBuffer, boneBuffer);
        // Writes into storage that already exists, so boneBuffer must have room for the matrices
        // sent, at 64 bytes each: 20 bones take 1280.
        fixed (Matrix4x4* m = skin) gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, (nuint)(Math.Max(count, 1) * sizeof(Matrix4x4)), m);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, GlProgram.BoneBinding, boneBuffer);
    }

    GlProgram LitProgram(Material material, string kind, string? scenery, bool shadows, bool blobs)
    {
        // Whether there is a texture is part of the key, so SetMaterial can leave the unit alone
        // for a material without one.
        var key = new LitVariant(material.Shader.Family, material.MainTexture != null, kind, scenery, shadows, blobs);
        if (!litPrograms.TryGetValue(key, out var p))
            litPrograms[key] = p = Program("lit.glsl", LitDefines(key.Family, key.HasTexture, kind, scenery, key.Shadows, key.Blobs));
        return p;
    }

    /// <summary>What picks a variant of the lit shader; every item asks, so its program is found by this alone.</summary>
    readonly record struct LitVariant(ShaderFamily Family, bool HasTexture, string Kind, string? Scenery, bool Shadows, bool Blobs);

    readonly Dictionary<LitVariant, GlProgram> litPrograms = [];

    /// <summary>
    /// Runs for every item, unlike Prepare, because materials of the same variant share one program
    /// and would otherwise inherit each other's values.
    /// </summary>
    void SetMaterial(GlProgram p, Material material, bool receiveShadows)
    {
        p.Set("uColor", material.Color);
        p.Set("uTextureTransform", material.TextureTransform(Material.MainTextureName));
        if (material.Shader.Family == ShaderFamily.Wave) p.Set("uWave", material.GetFloat(Engine.Shader.WaveName));
        if (light.Shadows) p.Set("uShadowStrength", receiveShadows ? light.ShadowStrength : 0f);
        if (material.MainTexture is { } texture) BindTexture(MainTextureUnit, textures.Handle(texture, light.Anisotropic));
    }
}
