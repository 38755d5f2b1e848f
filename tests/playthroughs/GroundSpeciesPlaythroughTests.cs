using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// Every ground species of each creature set, met one by one in a real game: it stands before the ranger, takes
/// real shots aimed by the mouse (at the head of an armoured one) and fired with the button, reacts, dies, pays its
/// experience and comes back to life away from him. Scripts arrange only where it stands and keep the ranger on
/// his feet.
/// </summary>
[LongRunning]
public sealed class GroundSpeciesPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-species-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    public static TheoryData<string, string> Sets => new()
    {
        { "persk", AnimalsPerskScene.SceneName },
        { "quendal-hunt", AnimalsQuendalScene.SceneName },
        { "olvane", AnimalsOlvaneScene.SceneName },
        { "zuvo-persk", AnimalsDraskScene.SceneName },
    };

    static IReadOnlyList<CreatureRow> RowsOf(string scene) => scene switch
    {
        AnimalsPerskScene.SceneName => SavannaSpecies.Rows,
        AnimalsQuendalScene.SceneName => RecordSpecies.Rows,
        AnimalsOlvaneScene.SceneName => FrozenSpecies.Rows,
        _ => PrehistoricSpecies.Rows,
    };

    /// <summary>Metres from the ranger within which a creature may not come back to life.</summary>
    const float RespawnClearance = 60;

    /// <summary>The species being met, named in a failure.</summary>
    static string meeting = "";

    static string Ok(Driver driver, string line) => Steps.Ok(driver, line, meeting);

    /// <summary>
    /// Where to shoot and how big it is: an armoured creature's head, the one place a shot counts, or else the middle
    /// of the body.
    /// </summary>
    static (Vector3 Centre, float Radius) Target(AICharacterController creature, bool head)
    {
        var colliders = creature.AnimalColTrans;
        if (head)
        {
            var sphere = colliders.Find(CreatureBuilder.HeadColliderName)!.Object.GetComponent<SphereCollider>()!;
            return (sphere.Transform.TransformPoint(sphere.Center), sphere.Radius);
        }
        var trunk = colliders.Object.GetComponent<CapsuleCollider>()!;
        return (trunk.Transform.TransformPoint(trunk.Center), trunk.Radius);
    }

    /// <summary>Whether the first thing on the line from the camera to the target is that part of the creature, as the player sees it.</summary>
    static bool InSight(Driver driver, AICharacterController creature, bool head)
    {
        var view = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
        var toTarget = Target(creature, head).Centre - view;
        if (!driver.World!.Physics.Raycast(view, Vector3.Normalize(toTarget), out var hit, toTarget.Length() + 1)) return false;
        return head ? hit.Collider?.Object.CompareTag(AICharacterController.HeadTag) == true : hit.RigidBody == creature.AnimalRigidbody;
    }

    /// <summary>Moves the mouse until the aim rests on the target, as a player's eye and hand would.</summary>
    static bool LookAt(Driver driver, AICharacterController creature, bool head)
    {
        for (var look = 0; look < 60; look++)
        {
            var (target, radius) = Target(creature, head);
            var view = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
            var wanted = Vector3.Normalize(target - view);
            var aim = Vector3.Normalize(Vector(Ok(driver, "get GunAimer.aimTarget")) - view);
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(aim, wanted), -1, 1)) * Vector3.Distance(target, view);
            if (off < radius * AimShare) return true;
            TurnTowards(driver, wanted, meeting);
        }
        return false;
    }

    /// <summary>Sets the creature down at <paramref name="at"/>, facing back along the camera's <paramref name="forward"/>.</summary>
    static void Face(AICharacterController creature, Vector3 at, Vector3 forward)
    {
        creature.Transform.Position = at;
        creature.Transform.Rotation = MathX.LookRotation(-forward, Vector3.UnitY);
    }

    /// <summary>Experience earned so far: pending, booked, and turned into currency a hundred points at a time.</summary>
    static float Earned(MainLoop main) => main.AwardCalc + main.XPBarFloatNo + main.RuvivAmount * MainLoop.PointsPerUnit;

    /// <summary>How near the line to the target's centre the aim must rest, as a share of its radius.</summary>
    const float AimShare = 0.6f;
    /// <summary>Metres ahead of the camera where each creature is set down; far enough that the tallest fits the view.</summary>
    const float Ahead = 14;
    const float LongNeckAhead = 26;

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_species_of_the_set_is_met_reacts_falls_to_real_shots_pays_and_comes_back_away(string edition, string scene)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 7, saves));
        // Every creature is owned, the shop's as well as the free, and all gear but the pick-axe: with it, a shot fired
        // while a shove has put the ranger beside a building site would pay for a build.
        for (var item = 0; item < ItemTable.ItemsAvailable; item++)
            if (item != MainLoop.PickAxeItem) Ok(driver, string.Create(CultureInfo.InvariantCulture, $"pref {MainLoop.ItemKeyOf(item)} 1"));
        // A returning player, with the aim sensitivity a first run stores: the tutorial opens only on the very first run.
        Ok(driver, "pref HavePlayedBefore 5");
        Ok(driver, "pref ControlsSlider 0.5");
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Ok(driver, "click Play");
        Ok(driver, "expect MainLoop.InMenu == false");
        Ok(driver, "wait 200");
        Ok(driver, "set WeaponStateController.UnlimitedClips true");
        var world = driver.World!;
        var main = world.FindFirst<MainLoop>()!;
        var ranger = world.FindFirst<AIHumanCharacterController>()!.Ranger;
        var species = world.FindAll<AICharacterController>(includeHidden: true)
            .Where(c => c.Object.Transform.Parent?.Parent?.Object.Name == scene).Select(c => c.Object.Name).Distinct();
        Assert.Equal(RowsOf(scene).Select(r => r.Name).Order(), species.Order());

        foreach (var row in RowsOf(scene))
        {
            meeting = row.Name;
            // The ranger takes a bite now and then while he aims: he is healed before each meeting.
            Ok(driver, "set MainLoop.HealthBarNo 100");
            driver.Preferences.SetInt(MainLoop.HealthKey, 100);
            var creature = world.FindAll<AICharacterController>(includeHidden: false)
                .First(c => c.AnimalOn && c.Object.Name == row.Name && !c.AnimalDying && !c.AnimalDead);
            // The others hold still meanwhile, their walk halted too: a tail swept from behind kills at a touch and would
            // end the game, and a hunter left walking its path shoves the ranger aside.
            foreach (var other in world.FindAll<AICharacterController>(includeHidden: true))
            {
                other.AnimalPause = other != creature;
                var agent = other.AnimalNavMeshAgent;
                if (!agent.IsEnabled || !agent.HasPath) continue;
                if (other.AnimalPause) agent.Stop();
                else agent.Resume();
            }
            // The ranger's horse too, as the game's pause holds it: following him when he is shoved aside, it would come
            // to stand in the line of fire, and a shot that fells it costs experience.
            foreach (var horse in world.FindAll<AHorseCharacterController>(includeHidden: true)) horse.MakePause(creature.AnimalUniqueNo);
            var eye = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
            var forward = Vector3.Normalize(MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward"))));
            var above = eye + forward * (row.LongNeck ? LongNeckAhead : Ahead) + Vector3.UnitY * 40;
            Assert.True(world.Physics.Raycast(above, -Vector3.UnitY, out var ground, 100, LayerMask.Of(EnvironmentLayers.Ground)));
            // It stands facing the ranger, so an armoured one shows its head.
            Face(creature, ground.Point, forward);
            Ok(driver, "wait 45");
            var paid = Earned(main);

            var reacted = false;
            for (var shot = 0; shot < 60 && !creature.AnimalDying && !creature.AnimalDead; shot++)
            {
                if (creature.RangerDistance > 2 * LongNeckAhead) creature.Transform.Position = ground.Point;
                // A cat in mid-leap can outrun the hand, and a grazing head can sink behind a shell: the shot waits.
                if (!LookAt(driver, creature, row.Traits.HasFlag(Traits.Hides)) || !InSight(driver, creature, row.Traits.HasFlag(Traits.Hides)))
                {
                    // An armoured one that turned away is met again face to face, as a player would walk round it.
                    if (row.Traits.HasFlag(Traits.Hides)) Face(creature, ground.Point, forward);
                    Ok(driver, "wait 10");
                    continue;
                }
                Ok(driver, "press mouse.left");
                Ok(driver, "wait 6");
                reacted |= !creature.AnimalIdle || creature.AnimalHurt || creature.AnimalDying;
            }
            Assert.True(creature.AnimalDying || creature.AnimalDead, $"{row.Name} was not brought down: {creature.AnimalHitCount} hits, hiding {creature.AnimalHiding}");
            Assert.True(reacted, $"{row.Name} did not react to the shots");
            Assert.Equal(row.Hits, (int)MathF.Round(creature.AnimalHitCount));

            for (var frame = 0; frame < 900 && (creature.AnimalDying || creature.AnimalDead); frame += 30) Ok(driver, "wait 30");
            Assert.False(creature.AnimalDying || creature.AnimalDead, $"{row.Name} did not come back");
            Assert.True(creature.AnimalOn);
            Assert.True(creature.SpawnGameDelay || Vector3.Distance(creature.Transform.Position, ranger.Position) >= RespawnClearance, $"{row.Name} came back beside the ranger");
            Assert.True(Earned(main) >= paid + row.Xp - 0.01f, $"{row.Name} paid no experience: {paid} then {Earned(main)}, ranger at {ranger.Position}, horse dead {world.FindFirst<AHorseCharacterController>()?.AnimalDead}, health {main.HealthBarNo}");
        }
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
