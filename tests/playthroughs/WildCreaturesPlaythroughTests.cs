using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The creatures of the air, the water and the underground in a real Sevrin game with everything owned, met one kind
/// at a time where it lives: each does what it is known for, and those that can be shot fall to real shots aimed by
/// the mouse and fired with the button, pay, and come back. Scripts arrange only where a creature or the ranger
/// stands, and keep the ranger on his feet between meetings.
/// </summary>
[LongRunning]
public sealed class WildCreaturesPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-wild-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    /// <summary>
    /// One meeting: how it is arranged in front of the ranger, what it must do, and, for those a player can bring down,
    /// the body to aim at, its size, and whether it has died and come back.
    /// </summary>
    sealed record Meeting(string Kind, Action<World, Vector3, Vector3> Arrange, Func<World, bool> Does, int Within,
        Func<World, (Vector3 Centre, float Radius, RigidBody Body)?>? Target = null, Func<World, bool>? Dying = null, Func<World, bool>? Back = null)
    {
        /// <summary>A shot the ranger fires first, at this spot, to provoke it.</summary>
        public Func<World, Vector3>? Provoke { get; init; }
    }

    static T First<T>(World w) where T : Component => w.FindFirst<T>()!;

    static Vector3 Ground(World w, Vector3 at) =>
        w.Physics.Raycast(at + Vector3.UnitY * 60, -Vector3.UnitY, out var hit, 200, LayerMask.Of(EnvironmentLayers.Ground)) ? hit.Point : at;

    static readonly Meeting[] Meetings =
    [
        new("pterodactyl swoops and bites",
            (w, eye, ahead) =>
            {
                var f = First<AIPteradactylCharacterController>(w);
                f.Pterdactyl.Position = eye + ahead * 40 + Vector3.UnitY * 6;
            },
            w => First<AIPteradactylCharacterController>(w).PterdactylAttack && !First<MainLoop>(w).PteroEagleTooFar, 900,
            w =>
            {
                var f = First<AIPteradactylCharacterController>(w);
                return (f.PterdactylColTrans.Position, 0.3f, f.PterdactylRigidbody);
            },
            w => First<AIPteradactylCharacterController>(w).PterdactylDying,
            w => First<AIPteradactylCharacterController>(w) is { PterdactylDead: false, PterdactylDying: false, PterdactylFadeDead: >= 1 }),
        new("bees sting",
            (w, eye, ahead) =>
            {
                foreach (var b in w.FindAll<AIInsectCharacterController>().Where(b => b.AnimalBee)) b.AnimalTransform.Position = Ground(w, eye + ahead * 6) + Vector3.UnitY;
            },
            w => w.FindAll<AIInsectCharacterController>().Any(b => b.AnimalBee && b.AnimalAttack), 900),
        new("meerkat ducks",
            (w, eye, ahead) =>
            {
                var m = First<AIMeerkatCharacterController>(w);
                m.AnimalTransform.Position = Ground(w, eye + ahead * 3);
                m.AnimaHideDistance = 6;
            },
            w => First<AIMeerkatCharacterController>(w).AnimalDown, 120),
        new("flamingo takes off at a shot beside it, and lands",
            (w, eye, ahead) =>
            {
                // The others stay on their feet: a bird lands where the last to take off is heading.
                foreach (var other in w.FindAll<AIFlamingoCharacterController>().Skip(1)) other.AnimalPause = true;
                First<AIFlamingoCharacterController>(w).AnimalTransform.Position = Ground(w, eye + ahead * 16);
            },
            w => First<AIFlamingoCharacterController>(w).FlamingoLandAdjust, 12000)
        {
            Provoke = w => First<AIFlamingoCharacterController>(w).AnimalTransform.Position + new Vector3(3, 0, 0),
        },
        new("meerkat stands sentinel and falls to a shot",
            (w, eye, ahead) =>
            {
                var m = First<AIMeerkatCharacterController>(w);
                m.AnimalTransform.Position = Ground(w, eye + ahead * 9);
                m.AnimaHideDistance = 3;
            },
            w => First<AIMeerkatCharacterController>(w) is { AnimalUp: false, AnimalDown: false, AnimalFadeDead: >= 1 }, 300,
            w =>
            {
                var m = First<AIMeerkatCharacterController>(w);
                return (m.AnimalColTrans.Position, 0.15f, m.AnimalRigidbody);
            },
            w => First<AIMeerkatCharacterController>(w).AnimalDying,
            w => First<AIMeerkatCharacterController>(w) is { AnimalDead: false, AnimalDying: false }),
        new("beetles swarm",
            (w, eye, ahead) =>
            {
                // The bees met before would sting on and jostle the ranger off the mound: they hold still now.
                foreach (var bee in w.FindAll<AIInsectCharacterController>()) bee.AnimalPause = true;
                // A mound just ahead of the ranger himself, wherever the view stands. The savanna's and the jungle's
                // swarms watch the same mounds, so either may burst out of it.
                var s = First<AIScarabCharacterController>(w);
                var ranger = First<AIHumanCharacterController>(w).HumanTransform.Position;
                s.ScarabMoundsTransform[s.CheckMoundNo]!.Position = Ground(w, ranger + ahead * 3);
            },
            w => w.FindAll<AIScarabCharacterController>().Any(s => s is { ScarabsComingOut: true } and not UpgradeScarabCharacterController && !s.ScarabPopingOut[0]), 600),
        new("armoured fish leaps at a wading ranger",
            (w, _, _) =>
            {
                // The deepest of the shallows, where a ranger set down stays in the water.
                var terrain = IslandWiring.Environment(w)!.Island.Terrain;
                var wading = IslandWiring.Table(w, IslandScene.WadingTableName).Select(t => t.Position)
                    .MaxBy(p => (terrain.WaterSurfaceAt(p.X, p.Z) ?? p.Y) - p.Y);
                // Set down just above the bed, so that he stands in the water rather than in the ground.
                First<AIHumanCharacterController>(w).HumanTransform.Position = wading + Vector3.UnitY * 0.1f;
                var fish = w.FindAll<ADunkleFishCharacterController>().First(f => f.AnimalUniqueNo == 321);
                fish.AnimalTransform.Position = Nearest(IslandWiring.Table(w, IslandScene.WaterTableName), wading);
                fish.RangerAttackDistance = 40;
            },
            w => w.FindAll<ADunkleFishCharacterController>().First(f => f.AnimalUniqueNo == 321).AnimalJump, 1200),
        new("octopus surfaces",
            (w, _, _) =>
            {
                var ranger = First<AIHumanCharacterController>(w).HumanTransform.Position;
                var waters = IslandWiring.Table(w, IslandScene.WaterTableName);
                // Its first surfacing point lies in the water nearest the ranger beyond the reach of its arms.
                First<AOctopusCharacterController>(w).OctopusSpawnTransfom[1]!.Position =
                    waters.Select(t => t.Position).Where(p => Vector3.Distance(p, ranger) > 12).MinBy(p => Vector3.Distance(p, ranger));
            },
            w => First<AOctopusCharacterController>(w).OctopusOut, 1500),
        new("giant worm bursts out of the ground",
            (w, _, _) =>
            {
                // Back on dry jungle ground, where the worm lives.
                var jungle = IslandWiring.Table(w, IslandScene.CommonTableName)[IslandPoints.JungleMin + 10].Position;
                First<AIHumanCharacterController>(w).HumanTransform.Position = jungle;
                First<MegaWormCharacterController>(w).WormTransform.Position = Nearest(IslandWiring.Table(w, IslandScene.CommonTableName)[(IslandPoints.JungleMin + 11)..], jungle);
            },
            w => First<MegaWormCharacterController>(w).WormAppearing, 6000),
    ];

    static Vector3 Nearest(Transform[] table, Vector3 to) => table.Select(t => t.Position).MinBy(p => Vector3.Distance(p, to));

    /// <summary>Moves the mouse until the aim rests on the target, as a player's eye and hand would.</summary>
    static bool LookAt(Driver driver, Func<(Vector3 Centre, float Radius, RigidBody Body)?> target, string kind)
    {
        for (var look = 0; look < 80; look++)
        {
            if (target() is not var (centre, radius, _)) return false;
            var view = Vector(Ok(driver, "get ShooterGameCamera.Transform", kind));
            var wanted = Vector3.Normalize(centre - view);
            var aim = Vector3.Normalize(Vector(Ok(driver, "get GunAimer.aimTarget", kind)) - view);
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(aim, wanted), -1, 1)) * Vector3.Distance(centre, view);
            if (off < radius * 0.6f) return true;
            TurnTowards(driver, wanted, kind);
        }
        return false;
    }

    /// <summary>Whether the first thing on the line from the camera to the target is the target's body.</summary>
    static bool InSight(Driver driver, (Vector3 Centre, float Radius, RigidBody Body) target)
    {
        var view = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
        var toTarget = target.Centre - view;
        return driver.World!.Physics.Raycast(view, Vector3.Normalize(toTarget), out var hit, toTarget.Length() + 1) && hit.RigidBody == target.Body;
    }

    static void Heal(Driver driver)
    {
        Ok(driver, "set MainLoop.HealthBarNo 100");
        driver.Preferences.SetInt(MainLoop.HealthKey, 100);
    }

    /// <summary>A game of the edition begun from the menu by a returning player who owns every item.</summary>
    Driver PlayOwningEverything(string edition)
    {
        var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 5, saves));
        for (var item = 0; item < ItemTable.ItemsAvailable; item++) Ok(driver, string.Create(CultureInfo.InvariantCulture, $"pref {MainLoop.ItemKeyOf(item)} 1"));
        foreach (var line in Steps.ReturningPlayer) Ok(driver, line);
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Ok(driver, "click Play");
        Ok(driver, "expect MainLoop.InMenu == false");
        Ok(driver, "wait 100");
        return driver;
    }

    [Fact]
    public void Each_kind_is_met_where_it_lives_does_its_thing_and_falls_to_real_shots_and_comes_back()
    {
        using var driver = PlayOwningEverything("sevrin");
        Ok(driver, "set WeaponStateController.UnlimitedClips true");
        var world = driver.World!;
        var main = world.FindFirst<MainLoop>()!;
        // The ground creatures hold still meanwhile, so that none of them joins a meeting.
        foreach (var other in world.FindAll<AICharacterController>(includeHidden: true)) other.AnimalPause = true;

        foreach (var meeting in Meetings)
        {
            Heal(driver);
            var eye = Vector(Ok(driver, "get ShooterGameCamera.Transform", meeting.Kind));
            var ahead = Vector3.Normalize(MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward", meeting.Kind))));
            meeting.Arrange(world, eye, ahead);
            if (meeting.Provoke is { } spot)
            {
                Ok(driver, "wait 2", meeting.Kind);
                Assert.True(LookAt(driver, () => (spot(world), 1.5f, null!), meeting.Kind), $"{meeting.Kind}: no aim");
                Ok(driver, "press mouse.left", meeting.Kind);
            }
            var did = false;
            for (var frame = 0; frame < meeting.Within && !did; frame += 10)
            {
                Ok(driver, "wait 10", meeting.Kind);
                did = meeting.Does(world);
                if (main.HealthBarNo < 40) Heal(driver);
            }
            Assert.True(did, $"{meeting.Kind}: not seen");
            if (meeting.Target == null) continue;

            var paid = main.AwardCalc + main.XPBarFloatNo + main.RuvivAmount * MainLoop.PointsPerUnit;
            for (var shot = 0; shot < 30 && !meeting.Dying!(world); shot++)
            {
                // The shot waits until the aim rests on the body and nothing stands between.
                if (!LookAt(driver, () => meeting.Target(world), meeting.Kind) || !InSight(driver, meeting.Target(world)!.Value))
                {
                    Ok(driver, "wait 5", meeting.Kind);
                    continue;
                }
                Ok(driver, "press mouse.left", meeting.Kind);
                Ok(driver, "wait 4", meeting.Kind);
            }
            Assert.True(meeting.Dying!(world), $"{meeting.Kind}: not brought down");
            var back = false;
            for (var frame = 0; frame < 900 && !back; frame += 30)
            {
                Ok(driver, "wait 30", meeting.Kind);
                back = meeting.Back!(world);
            }
            Assert.True(back, $"{meeting.Kind}: did not come back");
            Assert.True(main.AwardCalc + main.XPBarFloatNo + main.RuvivAmount * MainLoop.PointsPerUnit > paid, $"{meeting.Kind}: paid nothing");
        }
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    /// <summary>
    /// On the Tarvo map the water predators live in its lake: a ranger who leaves the jeep and wades in there is
    /// leapt at by a piranha that swims among the lake's own points.
    /// </summary>
    [Fact]
    public void On_the_Tarvo_map_a_piranha_of_the_lake_leaps_at_a_ranger_wading_in_it()
    {
        using var driver = PlayOwningEverything("persk-tarvo");
        // Out of the jeep, on foot.
        Ok(driver, "press Enter");
        Ok(driver, "until AIHumanCharacterController.RangerOutofJeep == true within 300");
        Ok(driver, "wait 30");
        var world = driver.World!;
        foreach (var other in world.FindAll<AICharacterController>(includeHidden: true)) other.AnimalPause = true;
        var terrain = IslandWiring.Environment(world)!.Island.Terrain;
        var lake = terrain.Plan.LakeCentre;
        // In from the lake's rim to where the water stands at a wader's waist.
        var wading = Enumerable.Range(0, 80).Select(step => new Vector3(lake.X + terrain.Plan.LakeRadius - step * 0.5f, 0, lake.Y))
            .Select(p => p with { Y = terrain.HeightAt(p.X, p.Z) })
            .First(p => terrain.WaterSurfaceAt(p.X, p.Z) - p.Y >= 0.8f);
        First<AIHumanCharacterController>(world).HumanTransform.Position = wading + Vector3.UnitY * 0.1f;
        var piranha = world.FindAll<ADunkleFishCharacterController>().First(f => !f.Snake);
        Assert.InRange(piranha.SpawnNo, ADunkleFishCharacterController.TarvoFirstPoint, ADunkleFishCharacterController.WaterPoints - 1);
        var lakePoints = piranha.AnimalSpawnTransfom[ADunkleFishCharacterController.TarvoFirstPoint..];
        piranha.AnimalTransform.Position = Nearest(lakePoints, wading);
        piranha.RangerAttackDistance = 40;
        var leapt = false;
        for (var frame = 0; frame < 1200 && !leapt; frame += 10)
        {
            Ok(driver, "wait 10");
            leapt = piranha.AnimalJump;
            if (First<MainLoop>(world).HealthBarNo < 40) Heal(driver);
        }
        Assert.True(leapt, "the piranha did not leap");
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
