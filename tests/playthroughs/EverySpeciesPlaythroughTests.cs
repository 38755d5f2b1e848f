using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// Each ground species of a creature set met on foot: it notices the ranger and runs or comes at him, falls to
/// pistol shots aimed with the mouse and fired with the button, pays its experience, fades and comes back far off.
/// Scripts only arrange where the creature stands and give the ranger his health back between shots.
/// </summary>
public sealed class EverySpeciesPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-species-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    public static TheoryData<string, string> Sets => new()
    {
        { "persk", AnimalsPerskScene.SceneName },
        { "quendal-hunt", AnimalsQuendalScene.SceneName },
    };

    /// <summary>Where a player aims: the head of an armoured creature (its body shrugs shots off), else the middle of the trunk.</summary>
    static Vector3 AimPoint(AICharacterController creature)
    {
        if (creature.AnimalCanHide)
        {
            var head = creature.AnimalColTrans.Find(CreatureBuilder.HeadColliderName)!.Object.GetComponent<SphereCollider>()!;
            return head.Transform.TransformPoint(head.Center);
        }
        var trunk = creature.AnimalColObj.GetComponent<CapsuleCollider>()!;
        return trunk.Transform.TransformPoint(trunk.Center);
    }

    /// <summary>Moves the mouse until the shot's ray from the weapon meets the creature, as a player's eye and hand would.</summary>
    static bool LookAt(Driver driver, AICharacterController creature)
    {
        var aimer = driver.World!.FindFirst<GunAimer>()!;
        for (var look = 0; look < 80; look++)
        {
            var origin = aimer.aimPivot.Position;
            var toTarget = aimer.aimTarget.Position - origin;
            if (driver.World.Physics.Raycast(new Ray(origin, Vector3.Normalize(toTarget)), out var hit, 200, LayerMask.DefaultRaycast)
                && hit.RigidBody == creature.AnimalRigidbody && (!creature.AnimalCanHide || hit.Collider!.Object.CompareTag(AICharacterController.HeadTag)))
                return true;
            var view = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
            var wanted = Vector3.Normalize(AimPoint(creature) - view);
            Heal(driver);
            TurnTowards(driver, wanted);
        }
        return false;
    }

    /// <summary>The ranger's health, as the game keeps it, back to a new ranger's.</summary>
    static void Heal(Driver driver) => Ok(driver, $"pref {MainLoop.HealthKey} {NewRangerHealth}");

    /// <summary>Runs frames with the ranger's health given back first: other hunters of the set roam and may bite meanwhile.</summary>
    static void Wait(Driver driver, int frames)
    {
        Heal(driver);
        Ok(driver, $"wait {frames}");
    }

    /// <summary>Metres from the ranger: inside the 8 m within which a creature notices him whatever its mood.</summary>
    const float MeetingDistance = 7.5f;
    const int NewRangerHealth = 15;

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_species_is_met_reacts_falls_to_shots_pays_and_comes_back(string edition, string setName)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 5, saves));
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
        var set = world.FindAll<AICharacterController>(includeHidden: true).Where(c => c.Object.Transform.Parent?.Parent?.Object.Name == setName).ToList();
        var species = set.Select(c => c.Object.Name).Distinct().ToList();
        var rows = setName == AnimalsPerskScene.SceneName ? SavannaSpecies.Rows : RecordSpecies.Rows;
        Assert.Equal(rows.Select(r => r.Name), species);

        foreach (var name in species)
            try { Meet(driver, set, name); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"meeting the {name}: {e.Message}", e); }
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    static void Meet(Driver driver, List<AICharacterController> set, string name)
    {
        var world = driver.World!;
        {
            Assert.False(world.FindFirst<AIHumanCharacterController>()!.RangerDead, $"the ranger fell before meeting the {name}");
            var creature = set.First(c => c.Object.Name == name && c.AnimalOn && !c.AnimalDying && !c.AnimalDead && !c.SpawnDelay && !c.SpawnGameDelay);

            // It stands a few metres ahead of the ranger, where the camera looks, near enough to be noticed at once.
            var ranger = world.FindFirst<AIHumanCharacterController>()!.Ranger;
            var forward = Vector3.Normalize(MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward"))));
            Assert.True(world.Physics.Raycast(ranger.Position + forward * MeetingDistance + Vector3.UnitY * 30, -Vector3.UnitY, out var ground, 80, LayerMask.Of(EnvironmentLayers.Ground)));
            creature.Transform.Position = ground.Point;
            var reacted = false;
            for (var frame = 0; frame < 90 && !reacted; frame++)
            {
                Wait(driver, 1);
                reacted = !creature.AnimalIdle;
            }
            Assert.True(reacted, $"{name} did not notice the ranger: {creature.RangerDistance} m, senses within {creature.RangerAttackDistance} m, faded {creature.AnimalFadeDead}, ranger dead {creature.RangerDead}, ready {creature.RangerReady}");

            var main = world.FindFirst<MainLoop>()!;
            float Earned() => main.RuvivAmount * MainLoop.PointsPerUnit + main.XPBarFloatNo;
            var before = Earned();
            for (var shot = 0; shot < 40 && !creature.AnimalDying && !creature.AnimalDead; shot++)
            {
                if (!LookAt(driver, creature)) continue;
                Ok(driver, "press mouse.left");
                Wait(driver, 6);
            }
            Assert.True(creature.AnimalDying || creature.AnimalDead, $"{name} was not brought down");
            for (var frame = 0; frame < 300 && Earned() <= before; frame += 10) Wait(driver, 10);
            Assert.True(Earned() >= before + creature.XpAddValue, $"{name} paid {Earned() - before} of its {creature.XpAddValue} experience");

            for (var frame = 0; frame < 600 && (creature.AnimalDying || creature.AnimalDead); frame += 10) Wait(driver, 10);
            Assert.False(creature.AnimalDying || creature.AnimalDead, $"{name} did not come back");
            Assert.True(creature.SpawnGameDelay || Vector3.Distance(creature.Transform.Position, ranger.Position) >= 60, $"{name} came back beside the ranger");
        }
    }
}
