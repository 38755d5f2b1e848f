/*
 * Checks what a shot does to creatures, scenery, mines and water. ShootAt freezes the camera,
 * moves the aim target and calls the aimer directly, without going through the weapon's
 * ammunition. The aimer casts two rays: the first obeys its mask and decides whether creatures are
 * told of a shot, and the second also meets layers taken out of that mask. The second ray's hit is
 * what RayHitSomething holds afterwards, so the tests take a layer out of the mask to tell the two
 * apart.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class ShotTests
{
    /// <summary>A creature's body under the creature root that decides, as creatures do, whether a shot was its own.</summary>
    sealed class TestCreature : Component
    {
        public required GunAimer Aimer;
        public required RigidBody Body;
        public readonly List<bool> Shots = [];
        public readonly List<int> MinesOff = [];
        public RayAndHit? Hit;

        /// <summary>
        /// Records true only if the hit stored in the aimer at the moment of the message belongs to
        /// this body, so that hit must be set before creatures are told.
        /// </summary>
        public void OnFire(Vector3 point) => Shots.Add(Aimer.RayHitSomething.RigidBody == Body);
        public void TurnMineOff(int mine) => MinesOff.Add(mine);
        public void OnHit(RayAndHit shot) => Hit = shot;
    }

    static TestCreature Creature(RangerFixture f, string name, Vector3 at)
    {
        var o = f.Add(name, at, f.Animals.Transform);
        o.AddComponent(new BoxCollider { Size = new Vector3(1, 1.5f, 2) });
        var body = o.AddComponent(new RigidBody { Mass = 200, IsKinematic = true });
        return o.AddComponent(new TestCreature { Aimer = f.Parts.Aimer, Body = body });
    }

    /// <summary>Aims from the shoulder at <paramref name="point"/> and shoots, with the camera held still.</summary>
    static void ShootAt(RangerFixture f, Vector3 point)
    {
        // A running camera rig would move the aim target away from the point set below.
        f.Parts.CameraRig.IsEnabled = false;
        f.Parts.AimTarget.Position = point;
        f.Parts.Aimer.OnFire();
    }

    [Fact]
    public void Only_the_creature_whose_body_the_ray_meets_takes_the_shot()
    {
        var f = new RangerFixture();
        var target = Creature(f, "Deer", new Vector3(0, 1, 20));
        var other = Creature(f, "Boar", new Vector3(8, 1, 20));
        // The new objects need to be in the running world before a ray is cast at them.
        f.Frames(2);

        ShootAt(f, target.Transform.Position);
        // Both creatures hear of the shot once, and the body comparison alone separates hit from
        // miss.
        Assert.Equal([true], target.Shots);
        Assert.Equal([false], other.Shots);
    }

    [Fact]
    public void A_bullet_leaves_an_impact_on_an_object_that_has_one_and_nothing_on_one_that_has_not()
    {
        var f = new RangerFixture();
        var spark = f.Add("Spark", Vector3.Zero);
        // The spark is a template kept inactive; the impact is expected as a new child of the
        // rock.
        spark.SetActive(false);
        var rock = f.Add("Rock", new Vector3(0, 1.5f, 10));
        rock.AddComponent(new BoxCollider { Size = Vector3.One });
        rock.AddComponent(new ShootSceneController { hitParticles = spark, hitSound = f.Parts.Sounds.fire });
        var log = f.Add("Log", new Vector3(0, 1.5f, -10));
        log.AddComponent(new BoxCollider { Size = Vector3.One });
        f.Frames(2);

        ShootAt(f, rock.Transform.Position);
        var impact = Assert.Single(rock.Transform.Children).Object;
        // The rock is 1 m deep around z 10, so its near face is at z 9.5. The impact sits there
        // and faces back along -z towards the ranger. The tolerance allows for a ray that slopes
        // slightly from the shoulder.
        Assert.Equal(new Vector3(0, 1.5f, 9.5f), impact.Transform.Position, new ToleranceComparer(0.05f));
        Assert.True(Vector3.Dot(impact.Transform.Forward, -Vector3.UnitZ) > 0.95f);

        ShootAt(f, log.Transform.Position);
        Assert.Empty(log.Transform.Children);
        Assert.Empty(f.World.Faults.Recent);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// ensure it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void A_miss_on_the_mask_sends_nothing_and_a_mine_hit_by_the_second_ray_is_turned_off()
    {
        var f = new RangerFixture();
        var creature = Creature(f, "Deer", new Vector3(30, 1, 0));
        // Level with the shoulder, so the first ray flies on over the floor.
        var mine = f.Add("Mine", f.Parts.Aimer.aimPivot.Position + new Vector3(0, 0, 12));
        mine.Tag = "ProxMine2";
        mine.Layer = 12;
        mine.AddComponent(new SphereCollider { Radius = 0.3f });
        // Without layer 12 the first ray passes through the mine and meets nothing, so no creature
        // gets OnFire.
        f.Parts.Aimer.mask = f.Parts.Aimer.mask.Without(12);
        f.Frames(2);

        ShootAt(f, mine.Transform.Position);
        Assert.Empty(creature.Shots);
        // The number passed on matches the digit at the end of the tag "ProxMine2".
        Assert.Equal([2], creature.MinesOff);
        Assert.Same(mine, f.Parts.Aimer.RayHitSomething.Collider!.Object);
    }

    [Fact]
    public void After_the_shot_the_stored_hit_is_the_second_rays_and_water_splashes()
    {
        var f = new RangerFixture();
        var splash = f.Add("Splash", Vector3.Zero);
        splash.SetActive(false);
        f.Parts.Aimer.WaterParticles = splash;
        var water = f.Add("Water", new Vector3(0, 0.5f, 15));
        water.Tag = "Water";
        water.Layer = 4;
        water.AddComponent(new BoxCollider { Size = new Vector3(10, 0.2f, 10) });
        // The first ray now ignores the water, so only the second can report it.
        f.Parts.Aimer.mask = f.Parts.Aimer.mask.Without(4);
        f.Frames(2);

        ShootAt(f, new Vector3(0, 0.5f, 15));
        Assert.Same(water, f.Parts.Aimer.RayHitSomething.Collider!.Object);
        // The splash copy is listed among the world's objects only after births are flushed. The
        // search then excludes the inactive template.
        f.World.FlushBirths();
        Assert.Contains(f.World.Objects, o => o.Name.StartsWith("Splash") && o != splash && o.ActiveSelf);
    }
}
