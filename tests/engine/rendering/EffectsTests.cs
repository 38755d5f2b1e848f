/*
 * Steps small worlds built by RenderingFixture and checks particle systems, trails, image effects
 * and blob shadows by their counts, positions and order. Sparks builds the particle system that
 * the particle tests vary through a callback, and Positions reads its particles out for
 * comparison. A step is a thirtieth of a second, so the frame numbers checked below are times
 * multiplied by 30. Each test makes its own fixture, so no state passes between them.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

public sealed class EffectsTests
{
    /// <summary>
    /// The callback runs before AddComponent, so a test's settings are in place when the system
    /// joins its object and may replace the ranges given here.
    /// </summary>
    static ParticleSystem Sparks(RenderingFixture f, Action<ParticleSystem>? set = null)
    {
        var o = new SceneObject(f.Scene, "Sparks");
        o.Transform.Position = new Vector3(0, 0, 10);
        var p = new ParticleSystem { SharedMaterials = [new Material(Shader.Particles)], StartSpeed = new ValueRange(1, 4), StartLifetime = new ValueRange(1, 2) };
        set?.Invoke(p);
        return o.AddComponent(p);
    }

    /// <summary>
    /// Copies the positions out in the system's own order, so that two systems can be compared item
    /// by item.
    /// </summary>
    static List<Vector3> Positions(ParticleSystem p)
    {
        var list = new List<Vector3>();
        foreach (ref readonly var particle in p.Particles) list.Add(particle.Position);
        return list;
    }

    [Fact]
    public void Particles_are_the_same_in_two_worlds_of_one_seed()
    {
        var a = new RenderingFixture();
        var b = new RenderingFixture();
        var pa = Sparks(a);
        var pb = Sparks(b);
        for (var i = 0; i < 40; i++)
        {
            a.Step();
            b.Step();
        }
        // Two empty lists would compare equal, so this makes sure there is something to compare.
        Assert.True(pa.ParticleCount > 0);
        Assert.Equal(Positions(pa), Positions(pb));
    }

    [Fact]
    public void Bursts_let_out_their_counts_at_their_times_and_particles_die_at_the_end_of_their_lives()
    {
        var f = new RenderingFixture();
        var p = Sparks(f, s =>
        {
            s.EmissionRate = 0;
            s.Looping = false;
            s.Duration = 0.8f;
            // 0.4 s is 12 frames: the first burst is gone by counts[13], the second comes at frame
            // 15 and is gone by about frame 27, within the 30 frames run.
            s.StartLifetime = 0.4f;
            s.Bursts = [new ParticleBurst(0, 45), new ParticleBurst(0.5f, 45)];
        });
        var counts = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            f.Step();
            counts.Add(p.ParticleCount);
        }
        Assert.Equal(45, counts[0]);
        Assert.Equal(0, counts[13]);
        Assert.Equal(45, counts[15]);
        Assert.Equal(0, counts[^1]);
        Assert.False(p.IsPlaying, "a cycle that does not loop stops at its end");
    }

    [Fact]
    public void Emission_keeps_to_its_rate_and_its_limit_and_gravity_pulls_particles_down()
    {
        var f = new RenderingFixture();
        var p = Sparks(f, s =>
        {
            s.EmissionRate = 30;
            s.StartLifetime = 10;
            s.StartSpeed = 0;
            s.GravityModifier = 1;
            s.MaxParticles = 50;
        });
        for (var i = 0; i < 30; i++) f.Step();
        // 30 a second over 30 frames gives 30 particles, with one either way for rounding at the
        // edges; none has died, as they live 10 s.
        Assert.InRange(p.ParticleCount, 29, 31);
        Assert.All(Positions(p), pos => Assert.True(pos.Y <= 0));
        for (var i = 0; i < 60; i++) f.Step();
        // Ninety frames at this rate would give 90 particles, so it is the limit that holds the
        // count at 50.
        Assert.Equal(50, p.ParticleCount);
        p.Stop(clear: true);
        f.Step();
        Assert.Equal(0, p.ParticleCount);
        // Emit works on a stopped system and counts at once, without a step in between.
        p.Emit(3);
        Assert.Equal(3, p.ParticleCount);
    }

    [Fact]
    public void A_trail_keeps_the_points_of_its_time_and_stops_growing_when_it_stops_emitting()
    {
        var f = new RenderingFixture();
        var o = new SceneObject(f.Scene, "Bike");
        var trail = o.AddComponent(new TrailRenderer { Time = 0.35f, SharedMaterials = [new Material(Shader.Particles)] });
        for (var i = 0; i < 30; i++)
        {
            o.Transform.Position = new Vector3(0, 0, i);
            f.Step();
        }
        // 0.35 s of frames of a thirtieth: the newest point and the ten before it.
        Assert.Equal(11, trail.Points.Count);
        Assert.Equal(new Vector3(0, 0, 29), trail.Points[^1].Position);
        trail.Emitting = false;
        // Twelve frames are 0.4 s, longer than the trail's 0.35 s, so even the newest point has
        // run out.
        for (var i = 0; i < 12; i++) f.Step();
        Assert.Empty(trail.Points);
        trail.Emitting = true;
        trail.Time = 0;
        f.Step();
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void Image_effects_run_in_the_camera_object_s_order_and_only_while_switched_on()
    {
        var f = new RenderingFixture();
        var bloom = f.Camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Bloom() });
        var vision = f.Camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.NightVision(new Vector4(0.3f, 1, 0.3f, 1)) });
        // Brings the added components to life without running a frame, before the camera is asked
        // for them.
        f.World.FlushBirths();
        var list = new List<ImageEffect>();
        f.Camera.GetEffects(list);
        Assert.Equal([bloom, vision], list);
        bloom.IsEnabled = false;
        list.Clear();
        f.Camera.GetEffects(list);
        Assert.Equal([vision], list);
        f.World.Rendering.Quality.LowestSettings = true;
        Assert.False(f.World.Rendering.Quality.Allows(EffectPass.Bloom));
        Assert.True(f.World.Rendering.Quality.Allows(EffectPass.NightVision));
    }

    [Fact]
    public void The_nearest_blob_shadows_reach_the_camera_and_follow_their_light_transform()
    {
        var f = new RenderingFixture();
        var sun = new SceneObject(f.Scene, "LightTarget");
        sun.Transform.Rotation = Euler.ToQuaternion(45, 0, 0);
        // Two more than the limit, placed ever farther from the camera at the origin, so that some
        // must be dropped and Blob0 is the nearest.
        for (var i = 0; i < RenderingWorld.MaxBlobShadows + 2; i++)
        {
            var o = new SceneObject(f.Scene, $"Blob{i}");
            o.Transform.Position = new Vector3(0, 0, i * 10);
            o.AddComponent(new BlobShadow { DirectionFrom = sun.Transform });
        }
        f.Step();
        var blobs = f.Camera.View.Blobs;
        Assert.Equal(RenderingWorld.MaxBlobShadows, blobs.Count);
        Assert.Equal("Blob0", blobs[0].Object.Name);
        Assert.True(Vector3.Distance(sun.Transform.Forward, blobs[0].LightDirection) < 1e-5f);
    }
}
