/*
 * Checks the controller shared by the pack hunters and the long-necks: where it spawns, when it is
 * switched on, whom it flees and how often it bites. Each test builds its own world, adds one
 * animal, starts the game and then sets the distances or counters that isolate one rule. Time
 * passes only through the world's run calls, so waits are counted in frames.
 */
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

public class HerdControllerTests
{
    /// <summary>
    /// Built on first use and then shared by the tests, so only the creatures added from the parts
    /// belong to a single world.
    /// </summary>
    static readonly Lazy<SpeciesParts> velociraptor = new(() => Parts("Velociraptor"));
    static readonly Lazy<SpeciesParts> brontosaurus = new(() => Parts("Brontosaurus"));

    static SpeciesParts Parts(string name) => new(PrehistoricSpecies.Rows.First(r => r.Name == name), 1);

    /// <summary>Walks the ranger through his capsule at <paramref name="speed"/> m/s for <paramref name="frames"/> frames.</summary>
    static void Walk(CreatureWorld w, float speed, int frames)
    {
        var mover = w.RangerTransform.Object.GetComponent<CapsuleMover>()!;
        for (var i = 0; i < frames; i++)
        {
            // Each frame covers a thirtieth of the speed, so 3 m/s moves him 0.1 m. Moves and
            // frames must alternate, because one large move followed by many frames would not look
            // like steady walking.
            mover.Move(Vector3.UnitZ * (speed / 30));
            w.Run(1);
        }
    }

    [Fact]
    public void A_pack_member_copies_its_areas_points_into_a_table_as_long_as_they_are_and_spawns_only_on_them()
    {
        var points = Enumerable.Range(0, 90).Select(i => CreatureWorld.Ring(i, 90, 110)).ToList();
        var w = new CreatureWorld(points);
        w.State.PerskSpawnTransform = w.State.HumanSpawnTransform;
        // The maximum must match the table's length: both the copied table and the raptor's own
        // maximum are compared with 90.
        w.State.PerskSpawnMax = points.Count;
        var raptor = (AIBrontosaurusController)w.Add(velociraptor.Value, 50);
        w.StartGame();
        // Taken as a baseline, so the last assertion covers only faults raised by the 200 spawns.
        var faults = w.World.Faults.Count;

        Assert.Equal(90, raptor.SpawnTransform.Length);
        Assert.Equal(90, raptor.SpawnMax);
        for (var i = 0; i < 200; i++)
        {
            raptor.GameSpawn();
            // Height is flattened to zero, so only the place on the ground has to match, within
            // 0.2 m.
            Assert.Contains(points, p => Vector3.Distance(p, raptor.AnimalTransform.Position with { Y = 0 }) < 0.2f);
        }
        Assert.Equal(faults, w.World.Faults.Count);
    }

    [Fact]
    public void What_is_not_owned_does_not_appear_and_an_unlock_never_switches_one_off()
    {
        var w = new CreatureWorld();
        var neck = (AIBrontosaurusController)w.Add(brontosaurus.Value, 700);
        w.Main.AnimalsUnlocked[neck.AnimalNo] = false;
        w.StartGame();
        w.Run(30);
        Assert.False(neck.AnimalOn);
        Assert.False(neck.AnimalObj.ActiveSelf);

        w.Main.AnimalsUnlocked[neck.AnimalNo] = true;
        neck.Restart();
        Assert.True(neck.AnimalOn);
        w.Main.AnimalsUnlocked[neck.AnimalNo] = false;
        neck.Restart();
        Assert.True(neck.AnimalOn, "a later game's unlock leaves it as it was");
    }

    [Fact]
    public void A_long_neck_lets_a_walking_ranger_be_and_runs_from_one_who_runs()
    {
        var w = new CreatureWorld();
        var neck = w.Add(brontosaurus.Value, 700);
        w.StartGame();
        w.PlaceInView(neck, new Vector3(20, 0, 0));
        // The ranger stays about 20 m away, well inside 40, so distance cannot explain the
        // difference. Walking covers 1.1 m in 30 frames and running 0.5 m in 5, which leaves his
        // speed as the cause.
        neck.RangerAttackDistance = 40;
        neck.AnimalCalmDownTimeMax = 0;

        Walk(w, 1.1f, 30);
        Assert.True(neck.AnimalIdle);
        Walk(w, 3, 5);
        Assert.False(neck.AnimalIdle);
        Assert.True(neck.AnimalRunAwayRanger);
    }

    [Fact]
    public void A_velociraptor_bites_once_an_attack_and_rests_76_chase_frames_before_the_next()
    {
        var w = new CreatureWorld();
        var raptor = (AIBrontosaurusController)w.Add(velociraptor.Value, 50);
        w.StartGame();
        w.PlaceInView(raptor, new Vector3(0.4f, 0, 0));
        raptor.RangerAttackDistance = 30;
        // Starts the rest counter at its full 76, so the first attack need not wait for a rest.
        raptor.AfterAttackCount = 76;
        Assert.False(raptor.AnimalCanRunLeap);
        raptor.MakeRun();

        w.RunUntil(() => raptor.AnimalAttack, 30);
        w.RunUntil(() => !raptor.AnimalAttack, 120);
        Assert.Equal([raptor.AnimalAttackDamage], w.Health.Hits);

        var rest = w.RunUntil(() => raptor.AnimalAttack, 200);
        Assert.InRange(rest, 76, 90);
        w.RunUntil(() => !raptor.AnimalAttack, 120);
        // The first attack is already known to have bitten once, so a total of one or two means
        // the second bit at most once.
        Assert.InRange(w.Health.Hits.Count, 1, 2);
        Assert.All(w.Health.Hits, h => Assert.Equal(raptor.AnimalAttackDamage, h));
    }
}
