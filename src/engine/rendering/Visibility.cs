namespace OrvelloApps.Carvale.Engine;

public sealed partial class RenderingWorld
{
    /// <summary>The most blob shadows a camera passes to its lit surfaces.</summary>
    public const int MaxBlobShadows = 8;

    /// <summary>Metres behind the shadow box, towards the sun, from which casters still reach into it.</summary>
    const float ShadowCasterReach = 80;

    /// <summary>
    /// The frame's visibility step: advances particles and trails, then finds for each enabled camera what it
    /// sees (layer, level of detail, cull distance, view volume) and what casts into its shadow map.
    /// A renderer is visible when any camera sees it.
    /// </summary>
    public void UpdateVisibility()
    {
        AdvanceEffects();
        CullAll();
    }

    /// <summary>Works out again what each camera sees, as after a change of screen size; particles do not move.</summary>
    public void CullAll()
    {
        foreach (var r in seen) r.IsVisible = false;
        seen.Clear();
        step++;
        if (regroup) SortOutGroups();
        var ordered = CamerasInDrawOrder();
        for (var i = 0; i < ordered.Count; i++) Cull(ordered[i]);
    }

    void AdvanceEffects()
    {
        var dt = world.Time.DeltaTime;
        var now = world.Time.Time;
        foreach (var r in effects)
        {
            if (r is ParticleSystem p) p.Advance(dt);
            else if (r is TrailRenderer t) t.Advance(now);
        }
    }

    /// <summary>
    /// Lists again the renderers that belong to no level group, and the bands of the static groups' fields, after
    /// renderers or groups came or went.
    /// </summary>
    void SortOutGroups()
    {
        ungrouped.Clear();
        foreach (var r in renderers)
            if (r.Group == null) ungrouped.Add(r);
        // Only the groups whose fields came, went or changed have their bands worked out again: a creature or an
        // effect that shows or hides leaves the map's thousand tiles as they were.
        foreach (var g in lodGroups)
            if (!g.Static) g.Bands = null;
            else if (g.Bands == null)
            {
                g.Bands = [.. g.Levels.Select(l => l.Renderers.OfType<InstancedMeshRenderer>().Select(FieldBand.Of).ToArray())];
                g.BandBoxes = [.. g.Bands.Select(FieldBand.Around)];
                cellsStale = true;
            }
        if (cellsStale) SortOutCells();
        regroup = false;
    }

    /// <summary>
    /// The renderers a camera may see, or whose shadow it may see, once each group's level is chosen: those of no
    /// group, and those of the levels shown. Most of the map's props sit in tiles out of reach, which are passed
    /// over whole, and most fields of a tile in reach draw at other distances than the tile's, which a static
    /// group tells from its bands alone. The static groups of a square of ground, and a tile's fields, whose joint
    /// box lies out of view and casts nothing into the shadow map are passed over together, as each of them would
    /// be on its own.
    /// </summary>
    // Compiled fully optimised from the first call, as the shadow pass is: its loop carries the shadow map's reach.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    List<Renderer> Candidates(Vector3 eye, in Frustum frustum, ShadowFit? shadows)
    {
        candidates.Clear();
        candidates.AddRange(ungrouped);
        foreach (var g in lodGroups)
        {
            if (g.CurrentLevel < 0 || g.Cell is { } cell && !Reaches(cell, frustum, shadows)) continue;
            if (g.Bands is { } bands)
            {
                var box = g.BandBoxes![g.CurrentLevel];
                if (frustum.Intersects(box) || shadows is { } fit && fit.Casts.Shadows(box))
                    foreach (var band in bands[g.CurrentLevel])
                        if (InBand(band, eye) && band.Field is { InRendering: true } f && f.Group == g) candidates.Add(f);
                foreach (var r in g.Levels[g.CurrentLevel].Renderers)
                    if (r is not InstancedMeshRenderer && r is { InRendering: true } && r.Group == g) candidates.Add(r);
            }
            else
                foreach (var r in g.Levels[g.CurrentLevel].Renderers)
                    if (r is { InRendering: true } && r.Group == g) candidates.Add(r);
        }
        return candidates;
    }

    /// <summary>Counts the visibility steps, so that what every camera of one step shares is worked out once.</summary>
    int step;

    /// <summary>Per layer, how far the camera being culled draws.</summary>
    readonly float[] layerLimits = new float[Camera.LayerCount];

    float[] LayerLimits(Camera camera)
    {
        for (var layer = 0; layer < layerLimits.Length; layer++) layerLimits[layer] = camera.CullDistance(layer);
        return layerLimits;
    }

    /// <summary>A renderer's box, read once a step: nothing moves between one camera and the next.</summary>
    Bounds BoundsThisStep(Renderer r)
    {
        if (r.CulledStep != step)
        {
            r.CulledBounds = r.Bounds;
            r.CulledStep = step;
        }
        return r.CulledBounds;
    }

    void MarkVisible(Renderer r)
    {
        if (r.IsVisible) return;
        r.IsVisible = true;
        seen.Add(r);
    }

    void Cull(Camera camera)
    {
        var view = camera.View;
        culls++;
        view.Clear();
        view.View = camera.ViewMatrix;
        view.Projection = camera.ProjectionMatrix;
        view.Position = camera.Transform.Position;
        var frustum = new Frustum(view.View * view.Projection);
        var fog = new FogDepth(view.Position, camera.Transform.Forward, Settings.Fog && camera.SeesFog ? Settings.FogEnd : float.PositiveInfinity);
        ChooseLevels(camera);
        var limits = LayerLimits(camera);
        var shadows = Quality.DrawsShadows && camera.DrawShadows && Sun is { Shadows: true } sun ? FitShadows(camera, sun) : (ShadowFit?)null;
        foreach (var r in Candidates(view.Position, frustum, shadows))
        {
            var layer = r.Layer;
            if (!camera.Draws(layer)) continue;
            var limit = limits[layer];
            var fogs = FogHides(r);
            var bounds = BoundsThisStep(r);
            if (r is InstancedMeshRenderer field) CullChunks(field, bounds, view, frustum, limit, fogs ? fog : FogDepth.None);
            else
            {
                var distance = Frustum.Distance(view.Position, bounds);
                if (distance > limit || (fogs && fog.Hides(bounds)) || !frustum.Intersects(bounds)) continue;
                MarkVisible(r);
                AddItems(view, r, MeshOf(r), null, Vector3.Distance(view.Position, bounds.Center));
            }
        }
        view.Opaque.Sort(NearFirst);
        view.Transparent.Sort(FarFirst);
        if (shadows is { } fit) FindShadowCasters(camera, fit);
        FindBlobs(camera);
    }

    void ChooseLevels(Camera camera)
    {
        var position = camera.Transform.Position;
        foreach (var g in lodGroups)
            g.CurrentLevel = g.LevelAt(Vector3.Distance(position, g.Transform.Position), camera.FieldOfView, Quality.DetailBias);
    }

    void CullChunks(InstancedMeshRenderer field, Bounds whole, CameraView view, Frustum frustum, float limit, FogDepth fog)
    {
        // A field wholly out of reach, in the fog or out of view is passed over without looking at its chunks.
        if (!InBand(field, view.Position, whole, limit) || fog.Hides(whole) || !frustum.Intersects(whole)) return;
        // Indexed, not foreach: the chunks are an interface list, whose enumerator would be boxed every frame.
        var chunks = field.Chunks;
        var placement = field.Transform.LocalToWorld;
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            var bounds = chunk.WorldBounds(placement);
            var distance = Frustum.Distance(view.Position, bounds);
            if (distance > limit) continue;
            // Each level of detail may be a field of its own: most chunks are out of its band, which is cheap to tell.
            var mesh = field.MeshAt(distance, Quality.DetailBias);
            if (mesh == null || fog.Hides(bounds) || !frustum.Intersects(bounds)) continue;
            MarkVisible(field);
            AddItems(view, field, mesh, chunk, distance);
        }
    }

    /// <summary>Metres a field's band is widened by, so rounding never passes over a chunk at its edge.</summary>
    const float BandSlack = 1;

    /// <summary>
    /// Whether some point of <paramref name="whole"/> lies within the distances at which the field draws a chunk
    /// (from its least distance out to its farthest level, and no farther than <paramref name="limit"/>).
    /// </summary>
    bool InBand(InstancedMeshRenderer field, Vector3 eye, Bounds whole, float limit) =>
        InBand(eye, whole, field.MinDistance, MathF.Min(limit, field.FarthestDrawn(Quality.DetailBias)));

    /// <summary>The same for a static group's field, at any camera's cull distance.</summary>
    bool InBand(FieldBand band, Vector3 eye) => InBand(eye, band.Bounds, band.Near, band.Far * Quality.DetailBias);

    bool InBand(Vector3 eye, Bounds whole, float near, float far)
    {
        var nearest = Frustum.Distance(eye, whole);
        var farthest = Vector3.Distance(Vector3.Abs(eye - whole.Center), -whole.Extents);
        return nearest - BandSlack <= far && farthest + BandSlack >= near * Quality.DetailBias;
    }

    /// <summary>Whether every material of the renderer is lit, and so fades into the fog with depth.</summary>
    static bool FogHides(Renderer r)
    {
        if (r.SharedMaterials.Length == 0) return false;
        foreach (var m in r.SharedMaterials)
            if (m.Shader.Family is not (ShaderFamily.LitFaceted or ShaderFamily.LitTextured or ShaderFamily.Wave)) return false;
        return true;
    }

    /// <summary>
    /// The depth along the camera's view past which the lit shaders paint nothing but the fog's colour, which is
    /// also the sky's at the horizon: a box wholly deeper than that would be drawn only to vanish.
    /// </summary>
    readonly record struct FogDepth(Vector3 Eye, Vector3 Forward, float End)
    {
        public static readonly FogDepth None = new(Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity);

        public bool Hides(Bounds b) =>
            Vector3.Dot(b.Center - Eye, Forward) - Vector3.Dot(b.Extents, Vector3.Abs(Forward)) > End;
    }

    static Mesh? MeshOf(Renderer r) => r switch
    {
        MeshRenderer m => m.Mesh,
        SkinnedMeshRenderer s => s.Mesh,
        _ => null,
    };

    static void AddItems(CameraView view, Renderer r, Mesh? mesh, InstanceChunk? chunk, float distance)
    {
        if (r.SharedMaterials.Length == 0) return;
        if (mesh == null && r is MeshRenderer or SkinnedMeshRenderer or InstancedMeshRenderer) return;
        var parts = mesh?.SubMeshCount ?? 1;
        for (var i = 0; i < parts; i++)
        {
            var material = r.SharedMaterials[Math.Min(i, r.SharedMaterials.Length - 1)];
            var item = new RenderItem(r, mesh, i, material, chunk, distance);
            (material.IsTransparent ? view.Transparent : view.Opaque).Add(item);
        }
    }

    static int NearFirst(RenderItem a, RenderItem b) =>
        a.Material.RenderQueue != b.Material.RenderQueue ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue) : a.Distance.CompareTo(b.Distance);

    static int FarFirst(RenderItem a, RenderItem b) =>
        a.Material.RenderQueue != b.Material.RenderQueue ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue) : b.Distance.CompareTo(a.Distance);

    /// <summary>
    /// Fits the shadow map round the sphere that holds the camera's view out to the shadow distance, snapped to
    /// whole texels so the shadows stand still while the camera moves.
    /// </summary>
    ShadowFit FitShadows(Camera camera, Light sun)
    {
        var reach = MathF.Min(Quality.ShadowDistance, camera.FarClip);
        var (centre, radius) = SliceSphere(camera, reach);
        var size = Quality.ShadowMapSize;
        var lightRotation = MathX.LookRotation(sun.Direction, Vector3.UnitY);
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(lightRotation));
        var c = Vector3.Transform(centre, toLight);
        var texel = 2 * radius / size;
        c = new Vector3(MathF.Floor(c.X / texel) * texel, MathF.Floor(c.Y / texel) * texel, c.Z);
        var near = c.Z - radius - ShadowCasterReach;
        var far = c.Z + radius;
        var lightView = toLight * Matrix4x4.CreateTranslation(-c.X, -c.Y, 0);
        var column = Bounds.FromMinMax(new Vector3(-radius, -radius, near), new Vector3(radius, radius, far));
        var casts = new CasterReach(centre, radius, sun.Direction, column, lightView);
        return new ShadowFit(casts, lightView * Orthographic(radius, near, far), size, radius);
    }

    /// <summary>Where the shadow map lies for a camera: what casts into it and its projection.</summary>
    readonly record struct ShadowFit(CasterReach Casts, Matrix4x4 Matrix, int Size, float Radius);

    /// <summary>Keeps the opaque candidates that cast into the shadow map <paramref name="fit"/>.</summary>
    // Compiled fully optimised from the first call: entered once a frame and spending its time in its loops, it is
    // otherwise moved from the quick code to the optimised in mid-loop, and that move, with the large caster-reach
    // value alive across it, has been seen to corrupt what the loop adds.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    void FindShadowCasters(Camera camera, ShadowFit fit)
    {
        var view = camera.View;
        var casts = fit.Casts;
        foreach (var r in candidates)
        {
            if (!r.CastShadows || !camera.Draws(r.Layer)) continue;
            if (r is InstancedMeshRenderer field)
            {
                // A chunk's box lies within its field's, so a field out of its level's band or casting nowhere in
                // the map has no chunk that casts.
                var whole = field.CulledBounds;
                if (!InBand(field, view.Position, whole, float.PositiveInfinity) || !casts.Shadows(whole)) continue;
                var chunks = field.Chunks;
                var placement = field.Transform.LocalToWorld;
                for (var i = 0; i < chunks.Count; i++)
                    if (chunks[i] is var chunk && chunk.WorldBounds(placement) is var bounds && casts.Shadows(bounds))
                    {
                        var mesh = field.MeshAt(Vector3.Distance(view.Position, bounds.Center), Quality.DetailBias);
                        if (mesh != null) AddCasters(view, r, field.ShadowMesh ?? mesh, chunk);
                    }
            }
            else if (MeshOf(r) is { } mesh && casts.Shadows(r.CulledBounds))
                AddCasters(view, r, mesh, null);
        }
        view.ShadowMatrix = fit.Matrix;
        view.ShadowMapSize = fit.Size;
        view.ShadowRadius = fit.Radius;
        view.HasShadows = true;
    }

    /// <summary>
    /// Whether a caster's shadow can fall inside the sphere the shadow map serves. It must lie in the map's column
    /// (<paramref name="Column"/>, in the light's space), and its box swept along the sun's rays down to the
    /// sphere's lowest point, no farther than the casters' reach, must meet the sphere: a low plant far towards
    /// the sun lies in the column, but its shadow ends on the ground at its foot. Each test alone is loose.
    /// </summary>
    readonly record struct CasterReach(Vector3 Centre, float Radius, Vector3 Rays, Bounds Column, Matrix4x4 ToLight)
    {
        /// <summary>The least fall of the rays per metre along them, so a sun at the horizon sweeps no farther than the reach.</summary>
        const float LeastFall = 0.05f;

        public bool Shadows(Bounds caster)
        {
            var fall = MathF.Max(-Rays.Y, LeastFall);
            var along = Math.Clamp((caster.Max.Y - (Centre.Y - Radius)) / fall, 0, ShadowCasterReach);
            var min = Vector3.Min(caster.Min, caster.Min + Rays * along);
            var max = Vector3.Max(caster.Max, caster.Max + Rays * along);
            return Vector3.DistanceSquared(Vector3.Clamp(Centre, min, max), Centre) <= Radius * Radius
                && Overlaps(Column, caster.Transformed(ToLight));
        }

        static bool Overlaps(Bounds a, Bounds b) =>
            a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
    }

    static void AddCasters(CameraView view, Renderer r, Mesh mesh, InstanceChunk? chunk)
    {
        for (var i = 0; i < mesh.SubMeshCount && r.SharedMaterials.Length > 0; i++)
        {
            var material = r.SharedMaterials[Math.Min(i, r.SharedMaterials.Length - 1)];
            if (!material.IsTransparent) view.ShadowCasters.Add(new RenderItem(r, mesh, i, material, chunk, 0));
        }
    }

    /// <summary>The sphere round the part of the camera's view from the near plane to <paramref name="reach"/> metres.</summary>
    static (Vector3 Centre, float Radius) SliceSphere(Camera camera, float reach)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var i = 0;
        foreach (var z in (ReadOnlySpan<float>)[camera.NearClip, reach])
            foreach (var x in (ReadOnlySpan<float>)[0f, 1f])
                foreach (var y in (ReadOnlySpan<float>)[0f, 1f])
                    corners[i++] = camera.ViewportToWorldPoint(new Vector3(x, y, z));
        var centre = Vector3.Zero;
        foreach (var p in corners) centre += p / 8;
        var radius = 0f;
        foreach (var p in corners) radius = MathF.Max(radius, Vector3.Distance(p, centre));
        return (centre, radius);
    }

    /// <summary>An orthographic projection of the box ±r across, <paramref name="near"/>..<paramref name="far"/> deep, for row vectors.</summary>
    static Matrix4x4 Orthographic(float r, float near, float far) => new(
        1 / r, 0, 0, 0,
        0, 1 / r, 0, 0,
        0, 0, 2 / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    void FindBlobs(Camera camera)
    {
        var view = camera.View;
        var found = view.Blobs;
        foreach (var b in blobs)
        {
            var d = Vector3.DistanceSquared(b.Origin, view.Position);
            if (!camera.Draws(b.Object.Layer) || d > camera.FarClip * camera.FarClip) continue;
            // Kept nearest first while found, so only the nearest few are ever held.
            var i = found.Count;
            while (i > 0 && Vector3.DistanceSquared(found[i - 1].Origin, view.Position) > d) i--;
            if (i >= MaxBlobShadows) continue;
            found.Insert(i, b);
            if (found.Count > MaxBlobShadows) found.RemoveAt(MaxBlobShadows);
        }
    }
}
