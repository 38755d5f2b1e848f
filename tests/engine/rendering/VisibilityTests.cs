/*
 * Places renderers around a camera at the origin, runs a frame and reads the outcome from
 * IsVisible and from the camera's View lists of opaque, transparent and shadow-casting items.
 * Visibility is worked out in Step, so a change to a setting, a transform or a camera shows only
 * after the next one. The tests go from plain boxes through levels of detail and instanced chunks
 * to static groups, shadows and skinned meshes. Cubes from the fixture reach half a metre from
 * their centres, which matters wherever a box stands close to a limit.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

public sealed class VisibilityTests
{
    /// <summary>
    /// Starts with one box for each reason to be culled, then changes the camera one setting at a
    /// time so that each later result has a single cause.
    /// </summary>
    [Fact]
    public void A_renderer_is_visible_only_in_front_of_an_enabled_camera_that_draws_its_layer_within_its_distance()
    {
        var f = new RenderingFixture();
        var ahead = f.Box(new Vector3(0, 0, 10));
        var behind = f.Box(new Vector3(0, 0, -10));
        var aside = f.Box(new Vector3(60, 0, 10));
        var tooFar = f.Box(new Vector3(0, 0, 250));
        var onLayer = f.Box(new Vector3(0, 0, 40), layer: 5);
        f.Step();
        Assert.Equal([true, false, false, false, true], new[] { ahead, behind, aside, tooFar, onLayer }.Select(r => r.IsVisible));

        // The box on layer 5 stands 40 m off, inside the far clip of 200 but beyond its layer's
        // own 30.
        f.Camera.LayerCullDistances[5] = 30;
        f.Step();
        Assert.False(onLayer.IsVisible);
        // The layer's distance is put back first, so the mask alone accounts for the box being
        // hidden.
        f.Camera.LayerCullDistances[5] = 0;
        f.Camera.CullingMask = ~(1 << 5);
        f.Step();
        Assert.False(onLayer.IsVisible);
        Assert.True(ahead.IsVisible);

        f.Camera.IsEnabled = false;
        f.Step();
        Assert.False(ahead.IsVisible);
    }

    [Fact]
    public void What_lies_wholly_deeper_than_the_fogs_end_or_the_far_clip_is_culled_unless_its_shader_ignores_the_fog_but_not_what_is_only_farther_off()
    {
        var f = new RenderingFixture();
        f.World.Rendering.Settings.FogEnd = 100;
        // The cube's near face is at 99.9, just short of the fog's end, so it is kept; the next
        // one starts at 100.5 and is culled.
        var straddling = f.Box(new Vector3(0, 0, 100.4f));
        var beyond = f.Box(new Vector3(0, 0, 101));
        // 110 m away but only 90 m deep in the view: the fog, which goes by depth, has not swallowed it.
        var slanting = f.Box(new Vector3(63.5f, 0, 90));
        var unlit = f.Box(new Vector3(0, 5, 150), material: new Material(Shader.Unlit));
        f.Step();
        Assert.Equal([true, false, true, true], new[] { straddling, beyond, slanting, unlit }.Select(r => r.IsVisible));

        // Near the view's right edge the same holds for the far clip, also a depth: farther than it in a straight
        // line but not as deep is drawn, and deeper is not.
        f.World.Rendering.Settings.FogEnd = 1000;
        // Half the view's width for each metre of depth, taken at nine tenths so that a box placed
        // there stays inside the right edge.
        var edge = 0.9f * MathF.Tan(MathX.Rad(f.Camera.FieldOfView) / 2) * f.Camera.Aspect;
        var side = f.Box(new Vector3(edge * 190, 0, 190));
        // Its near face is 202.5 m deep, past the far clip of 200, while the box before it is only
        // 190 m deep.
        var sideTooDeep = f.Box(new Vector3(edge * 203, 0, 203));
        f.Step();
        Assert.True(side.Transform.Position.Length() > f.Camera.FarClip);
        Assert.Equal([true, false], new[] { side, sideTooDeep }.Select(r => r.IsVisible));
        // The end goes back to 100 so that the last check shows the fog switch at work and not a
        // distant end.
        f.World.Rendering.Settings.FogEnd = 100;

        f.World.Rendering.Settings.Fog = false;
        f.Step();
        Assert.True(beyond.IsVisible);
    }

    /// <summary>
    /// The fixture's camera looks along +z and can't see the box behind it, so only the second,
    /// turned camera can make it visible.
    /// </summary>
    [Fact]
    public void Any_camera_seeing_a_renderer_makes_it_visible_and_a_hidden_renderer_is_never_visible()
    {
        var f = new RenderingFixture();
        var behind = f.Box(new Vector3(0, 0, -10));
        var back = new SceneObject(f.Scene, "Back");
        back.Transform.Rotation = Euler.ToQuaternion(0, 180, 0);
        back.AddComponent(new Camera());
        f.Step();
        Assert.True(behind.IsVisible);
        // Hiding must also clear the flag left from the last frame, since the second camera still
        // faces the spot.
        behind.Object.SetActive(false);
        f.Step();
        Assert.False(behind.IsVisible);
        Assert.DoesNotContain(f.Camera.View.Opaque, i => i.Renderer == behind);
    }

    /// <summary>
    /// The queue is compared before the distance: "late" is the nearest box at 5 m but comes last
    /// for its queue of 2500, which still counts as opaque.
    /// </summary>
    [Fact]
    public void Opaque_items_come_nearest_first_and_blended_ones_farthest_first_after_their_queues()
    {
        var f = new RenderingFixture();
        var fade = new Material(Shader.Fade);
        var late = new Material(Shader.LitFaceted) { RenderQueue = 2500 };
        f.Box(new Vector3(0, 0, 30), name: "far");
        f.Box(new Vector3(0, 0, 10), name: "near");
        f.Box(new Vector3(0, 0, 5), material: late, name: "late");
        f.Box(new Vector3(0, 0, 12), material: fade, name: "glass near");
        f.Box(new Vector3(0, 0, 40), material: fade, name: "glass far");
        f.Step();
        Assert.Equal(["near", "far", "late"], f.Camera.View.Opaque.Select(i => i.Renderer.Object.Name));
        Assert.Equal(["glass far", "glass near"], f.Camera.View.Transparent.Select(i => i.Renderer.Object.Name));
    }

    [Fact]
    public void Levels_of_detail_follow_screen_height_scaled_by_the_bias()
    {
        var f = new RenderingFixture();
        var detailed = f.Box(new Vector3(0, 0, 0), name: "detailed");
        var plain = f.Box(new Vector3(0, 0, 0), name: "plain");
        var group = new SceneObject(f.Scene, "Tree");
        var lod = group.AddComponent(new LodGroup { Size = 2, Levels = [new(0.2f, [detailed]), new(0.05f, [plain])] });
        // Parented while everything is at the origin, so both boxes stay at the group's centre
        // when the loop moves it.
        detailed.Transform.SetParent(group.Transform);
        plain.Transform.SetParent(group.Transform);
        // A 2 m object under a 60 degree view fills 0.2 of the screen's height at 2 / (0.4 · tan 30°) ≈ 8.66 m.
        // The lowest settings hold the bias to 1, but never raise a smaller one.
        foreach (var (distance, bias, lowest, expected) in new[]
        {
            (5f, 1f, false, "detailed"), (20f, 1f, false, "plain"), (50f, 1f, false, ""), (50f, 2f, false, "plain"), (15f, 2f, false, "detailed"),
            (15f, 2f, true, "plain"), (50f, 2f, true, ""), (20f, 0.5f, true, ""),
        })
        {
            f.World.Rendering.Quality.LodBias = bias;
            f.World.Rendering.Quality.LowestSettings = lowest;
            group.Transform.Position = new Vector3(0, 0, distance);
            f.Step();
            var shown = string.Join(",", f.Camera.View.Opaque.Select(i => i.Renderer.Object.Name));
            Assert.True(expected == shown, $"at {distance} m with bias {bias}{(lowest ? " at the lowest settings" : "")}: expected '{expected}', drew '{shown}'");
        }
        // Past the last level the answer is -1, not the coarsest level.
        Assert.Equal(-1, lod.LevelAt(1000, 60, 1));
    }

    [Fact]
    public void Instanced_copies_are_culled_and_levelled_chunk_by_chunk()
    {
        var f = new RenderingFixture();
        // Two meshes of the same shape, kept as separate instances so that the drawn level can be
        // told by identity.
        var near = RenderingFixture.Cube();
        var far = RenderingFixture.Cube();
        var o = new SceneObject(f.Scene, "Grass");
        var field = o.AddComponent(new InstancedMeshRenderer
        {
            ChunkSize = 10,
            Levels = [new(near, 30), new(far, 80)],
            SharedMaterials = [new Material(Shader.LitFaceted)],
        });
        // With chunks of 10 m, 5 and 6 share one and the others stand alone, making four. The
        // chunk at -25 is behind the camera and the one at 150 is past the last level's 80, which
        // leaves the pair as near and 45 as far.
        foreach (var z in new[] { -25f, 5f, 6f, 45f, 150f })
            field.Add(Matrix4x4.CreateTranslation(0, 0, z));
        f.Step();
        Assert.Equal(4, field.Chunks.Count);
        var drawn = f.Camera.View.Opaque.Select(i => (i.Mesh == near ? "near" : "far", i.Chunk!.Instances.Count)).ToList();
        Assert.Equal([("near", 2), ("far", 1)], drawn);
        Assert.True(field.IsVisible);
    }

    /// <summary>
    /// Both fields start with a copy at 10 m, inside the fine band of 0 to 30 and short of the
    /// coarse band of 30 to 80, so only the fine one draws.
    /// </summary>
    [Fact]
    public void A_static_groups_fields_draw_within_their_bands_and_copies_added_later_are_seen()
    {
        var f = new RenderingFixture();
        var tile = new SceneObject(f.Scene, "Tile");
        InstancedMeshRenderer Field(string name, float near, float far)
        {
            var o = new SceneObject(name, tile.Transform);
            var field = o.AddComponent(new InstancedMeshRenderer { MinDistance = near, Levels = [new(RenderingFixture.Cube(), far)], SharedMaterials = [new Material(Shader.LitFaceted)] });
            field.Add(Matrix4x4.CreateTranslation(0, 0, 10));
            return field;
        }
        var fine = Field("fine", 0, 30);
        var coarse = Field("coarse", 30, 80);
        // At 0.01 of the screen's height a group of size 100 lasts for thousands of metres, so the
        // fields' own bands decide what is drawn.
        tile.AddComponent(new LodGroup { Size = 100, Static = true, Levels = [new(0.01f, [fine, coarse])] });
        // Names each drawn chunk by its field and the depth of its last copy, so one string shows
        // both what was drawn and where.
        string Drawn() => string.Join(",", f.Camera.View.Opaque.Select(i => $"{i.Renderer.Object.Name}@{i.Chunk!.Instances[^1].Translation.Z}"));

        f.Step();
        Assert.Equal("fine@10", Drawn());
        Assert.False(coarse.IsVisible);

        // The coarse field's box now reaches into its band: the group's kept boxes must follow.
        coarse.Add(Matrix4x4.CreateTranslation(0, 0, 50));
        f.Step();
        Assert.Equal("fine@10,coarse@50", Drawn());
        Assert.True(coarse.IsVisible);
    }

    /// <summary>
    /// The camera looks steeply down and the sun shines straight down. The overhead tile is above
    /// the view but its shadow falls into it, while the tile 60 m behind is neither seen nor able
    /// to shade what is seen.
    /// </summary>
    [Fact]
    public void A_static_tile_out_of_view_still_casts_into_the_shadow_map_and_shows_to_a_camera_that_faces_it()
    {
        var f = new RenderingFixture();
        var sun = new SceneObject(f.Scene, "Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(90, 0, 0);
        sun.AddComponent(new Light());
        f.Camera.Transform.Rotation = Euler.ToQuaternion(60, 0, 0);
        InstancedMeshRenderer Tile(string name, Vector3 at)
        {
            var tile = new SceneObject(f.Scene, name);
            tile.Transform.Position = at;
            var o = new SceneObject(name + " field", tile.Transform);
            var field = o.AddComponent(new InstancedMeshRenderer { Levels = [new(RenderingFixture.Cube(), 150)], SharedMaterials = [new Material(Shader.LitFaceted)] });
            // Copies are placed relative to their field's object, so the identity puts this one at
            // the tile's own position.
            field.Add(Matrix4x4.Identity);
            tile.AddComponent(new LodGroup { Size = 100, Static = true, Levels = [new(0.01f, [field])] });
            return field;
        }
        var overhead = Tile("overhead", new Vector3(0, 12, 8));
        var behind = Tile("behind", new Vector3(0, 0, -60));
        f.Step();
        Assert.Equal(["overhead field"], f.Camera.View.ShadowCasters.Select(i => i.Renderer.Object.Name));
        Assert.Empty(f.Camera.View.Opaque);
        Assert.False(behind.IsVisible);

        // A second camera, turned round, sees the tile the first passed over.
        var back = new SceneObject(f.Scene, "Back");
        back.Transform.Rotation = Euler.ToQuaternion(0, 180, 0);
        // It draws no shadows, so the caster list checked at the end is the first camera's work,
        // and it must not have lost its tile to the second camera's pass.
        var second = back.AddComponent(new Camera { FarClip = 200, DrawShadows = false });
        f.Step();
        Assert.Equal(["behind field"], second.View.Opaque.Select(i => i.Renderer.Object.Name));
        Assert.True(behind.IsVisible);
        Assert.Equal(["overhead field"], f.Camera.View.ShadowCasters.Select(i => i.Renderer.Object.Name));
    }

    /// <summary>
    /// Guards against dropping a whole square because one of its members is out of view: the camera
    /// stands at 60 looking along +z, with the field at 50 behind it and the meshes at 70 and 80
    /// ahead.
    /// </summary>
    [Fact]
    public void A_square_of_static_groups_is_passed_over_only_when_nothing_in_it_is_in_view()
    {
        var f = new RenderingFixture();
        f.Camera.Transform.Position = new Vector3(0, 0, 60);
        // One square of ground: a tile whose field lies behind the camera and whose plain mesh stands ahead of it,
        // and a tile of a plain mesh alone, ahead too.
        var tile = new SceneObject(f.Scene, "Tile");
        tile.Transform.Position = new Vector3(0, 0, 50);
        var field = tile.AddComponent(new InstancedMeshRenderer { Levels = [new(RenderingFixture.Cube(), 150)], SharedMaterials = [new Material(Shader.LitFaceted)] });
        field.Add(Matrix4x4.Identity);
        MeshRenderer Mesh(Transform parent, float z)
        {
            var o = new SceneObject("Mesh", parent);
            // This is the world position, so the mesh stands at z whatever its parent's place;
            // under the tile at 50 its local offset comes to 20.
            o.Transform.Position = new Vector3(0, 0, z);
            return o.AddComponent(new MeshRenderer { Mesh = RenderingFixture.Cube(), SharedMaterials = [new Material(Shader.LitFaceted)] });
        }
        var ahead = Mesh(tile.Transform, 70);
        tile.AddComponent(new LodGroup { Size = 10, Static = true, Levels = [new(0.01f, [field, ahead])] });
        var alone = new SceneObject(f.Scene, "Alone");
        var lone = Mesh(alone.Transform, 80);
        alone.AddComponent(new LodGroup { Size = 10, Static = true, Levels = [new(0.01f, [lone])] });
        f.Step();
        Assert.Equal([true, false, true], new Renderer[] { ahead, field, lone }.Select(r => r.IsVisible));

        // Turned to look along x, the camera has nothing of the square in view, and the flags from
        // the last frame must be cleared even for members that are passed over together.
        f.Camera.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        f.Step();
        Assert.Equal([false, false, false], new Renderer[] { ahead, field, lone }.Select(r => r.IsVisible));
    }

    /// <summary>
    /// Each box tests one condition: "overhead" is unseen but shades the view, "far away" lies too
    /// far off to be included, and "no cast" is close enough but has casting switched off.
    /// </summary>
    [Fact]
    public void A_caster_out_of_view_but_between_the_sun_and_the_view_draws_into_the_shadow_map()
    {
        var f = new RenderingFixture();
        var sun = new SceneObject(f.Scene, "Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(90, 0, 0);
        sun.AddComponent(new Light());
        f.Camera.Transform.Rotation = Euler.ToQuaternion(60, 0, 0);
        var overhead = f.Box(new Vector3(0, 12, 8), name: "overhead");
        var farAway = f.Box(new Vector3(0, 12, 150), name: "far away");
        var noCast = f.Box(new Vector3(1, 0, 5), name: "no cast");
        noCast.CastShadows = false;
        f.Step();
        Assert.False(overhead.IsVisible);
        Assert.True(f.Camera.View.HasShadows);
        Assert.Equal(["overhead"], f.Camera.View.ShadowCasters.Select(i => i.Renderer.Object.Name));

        // The lowest settings drop shadows altogether, so the caster list must be emptied and not
        // left over from the frame before.
        f.World.Rendering.Quality.LowestSettings = true;
        f.Step();
        Assert.False(f.Camera.View.HasShadows);
        Assert.Empty(f.Camera.View.ShadowCasters);
    }

    [Fact]
    public void A_skinned_renderer_is_bounded_where_its_bones_are()
    {
        var f = new RenderingFixture();
        var root = new SceneObject(f.Scene, "Figure");
        var bone = new SceneObject("Bone", root.Transform);
        var mesh = RenderingFixture.Cube();
        mesh.BindPoses = [Matrix4x4.Identity];
        // One weight for each of the cube's three vertices, all tied to bone 0. With an identity
        // bind pose the mesh sits exactly at the bone.
        mesh.Weights = [BoneWeights.Single(0), BoneWeights.Single(0), BoneWeights.Single(0)];
        var skin = root.AddComponent(new SkinnedMeshRenderer { Mesh = mesh, Bones = [bone.Transform], SharedMaterials = [new Material(Shader.LitFaceted)] });
        root.Transform.Position = new Vector3(0, 0, -20);
        // Set after the root has moved, because moving the root would carry the bone along with
        // it.
        bone.Transform.Position = new Vector3(0, 0, 20);
        f.Step();
        Assert.True(skin.IsVisible, "the bone carries the mesh in front of the camera though its object stands behind");
        Assert.Equal(new Vector3(0, 0, 20), skin.Bounds.Center);
    }
}
