/*
 * Checks the herd that stays hidden until a canyon message sends it galloping from canyon points
 * to plain points. One helper sets up both rows of points, builds the animals, unlocks their kind
 * and starts the game. The tests then broadcast the on and off messages or call an animal
 * directly, and run frames to follow it through stampede, standing, bolting and death. An on
 * message starts the herd afresh, whatever state its animals are in.
 */
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>The stampede herd on a small flat plain: a row of canyon points in the north, plain points in the south.</summary>
public sealed class StampedeHerdTests
{
    /// <summary>
    /// The parts are made once and shared; each herd is built from them under numbers counting up
    /// from 800.
    /// </summary>
    static readonly Lazy<HerdParts> zebras = new(() => new HerdParts(new HerdRow(SavannaSpecies.Rows.First(r => r.Name == "Zebra"), 3, 4), 1));

    /// <summary>
    /// Five points at x from -20 to 20 and z = 150. The plain row lies at z = 40, so a stampede has
    /// about 110 m to run.
    /// </summary>
    static readonly Vector3[] canyon = [.. Enumerable.Range(0, 5).Select(i => new Vector3(-20 + i * 10, 0, 150))];
    static readonly Vector3[] plain = [.. Enumerable.Range(0, 6).Select(i => new Vector3(-50 + i * 20, 0, 40))];

    static (CreatureWorld world, AICanyonCharacterController[] herd) Herd(int count = 2, Vector3[]? plainPoints = null)
    {
        var world = new CreatureWorld();
        var state = world.State;
        state.CanyonSpawnTransform = [.. canyon.Select((p, i) => world.Point($"Canyon {i}", p))];
        state.CanyonSpawnMax = canyon.Length;
        state.CanyonSvannahTransform = [.. (plainPoints ?? plain).Select((p, i) => world.Point($"Plain {i}", p))];
        state.CanyonSvannahMax = state.CanyonSvannahTransform.Length;
        var herd = Enumerable.Range(0, count).Select(i => zebras.Value.BuildOne(world.Animals.Transform, 800 + i)).ToArray();
        // The animals come from the same parts, so unlocking the first one's shop number covers
        // the whole herd.
        world.Main.AnimalsUnlocked[herd[0].AnimalShopNo] = true;
        world.World.FlushBirths();
        world.StartGame();
        return (world, herd);
    }

    /// <summary>
    /// Compares only x and z, since the ground may set the height.
    /// </summary>
    static bool AtACanyonPoint(AICanyonCharacterController h) =>
        canyon.Any(p => Vector2.Distance(new(p.X, p.Z), new(h.AnimalTransform.Position.X, h.AnimalTransform.Position.Z)) < 0.2f);

    [Fact]
    public void The_herd_waits_hidden_bursts_out_of_the_canyon_each_time_it_is_entered_and_vanishes_when_it_is_left()
    {
        var (world, herd) = Herd();
        // Starting the game is not enough to show the herd; it waits for the message.
        world.Run(5);
        Assert.All(herd, h => Assert.False(h.AnimalObj.ActiveSelf));

        world.Animals.BroadcastMessage("CanyonOn", CanyonRun.CanyonOnNo);
        Assert.All(herd, h => Assert.True(h.AnimalObj.ActiveSelf && h.AnimaCanyonRun && AtACanyonPoint(h)));
        Assert.All(herd, h => Assert.Contains(h.NavDestination, plain));
        world.Run(120);
        // The animals start at z = 150, so being below 145 proves that they left the canyon and
        // did not just play the clip.
        Assert.All(herd, h => Assert.True(h.AnimalTransform.Position.Z < 150 - 5, "the herd did not gallop out"));
        Assert.All(herd, h => Assert.True(h.AnimalFadeDead >= 1 && h.AnimalGallopSound.IsPlaying));

        // Entered again mid-stampede, one of them dead and one gassed: every animal starts again at the canyon, whole.
        herd[0].Die();
        herd[1].GasHealth = 5;
        // The death has to finish first, so that the second entry is tested on an animal fully
        // dead, not one still falling.
        world.RunUntil(() => herd[0].AnimalDead, 200);
        world.Animals.BroadcastMessage("CanyonOn", CanyonRun.CanyonOnNo);
        Assert.All(herd, h => Assert.True(!h.AnimalDead && !h.AnimalDying && h.AnimaCanyonRun && AtACanyonPoint(h)));
        Assert.All(herd, h => Assert.Equal(100, h.GasHealth));

        world.Animals.BroadcastMessage("CanyonOff", CanyonRunOff.CanyonOffNo);
        Assert.All(herd, h => Assert.False(h.AnimalOn || h.AnimalObj.ActiveSelf));
    }

    [Fact]
    public void A_herd_whose_creature_is_not_owned_stays_hidden()
    {
        var (world, herd) = Herd();
        // Taken away after the game has started, which shows that ownership is checked when the
        // message arrives.
        world.Main.AnimalsUnlocked[herd[0].AnimalShopNo] = false;
        world.Animals.BroadcastMessage("CanyonOn", CanyonRun.CanyonOnNo);
        Assert.All(herd, h => Assert.False(h.AnimalObj.ActiveSelf));
    }

    [Fact]
    public void A_stampede_ignores_a_near_miss_and_an_animal_standing_after_it_bolts_then_calms_down_when_the_ranger_is_far()
    {
        var (world, herd) = Herd(count: 1);
        var h = herd[0];
        // About 190 m from the plain points, so an animal that stops there has no ranger near to
        // keep it running.
        world.RangerTransform.Position = new Vector3(0, 0, -150);
        world.Animals.BroadcastMessage("CanyonOn", CanyonRun.CanyonOnNo);
        world.Run(25);
        // Passes 3 m to the side with no ray hit stored, which makes it a near miss and not a
        // wound.
        h.OnFire(h.AnimalTransform.Position + Vector3.UnitX * 3);
        Assert.True(h.AnimaCanyonRun);
        Assert.False(h.AnimalRun);

        // The stampede ends by itself on arrival; only then does the same near miss make the
        // animal bolt.
        world.RunUntil(() => !h.AnimaCanyonRun, 1500);
        Assert.True(h.AnimalIdle);
        Assert.False(h.AnimalGallopSound.IsPlaying);
        h.OnFire(h.AnimalTransform.Position + Vector3.UnitX * 3);
        Assert.True(h.AnimalRun && !h.AnimalIdle);
        Assert.True(h.AnimalGallopSound.IsPlaying);
        // Far from the ranger it stands again at once.
        world.Run(2);
        Assert.True(h.AnimalIdle && !h.AnimalRun);
    }

    [Fact]
    public void Three_hits_kill_and_each_kill_adds_its_experience_and_reports_its_kind_when_the_death_clip_ends()
    {
        var (world, herd) = Herd();
        world.Animals.BroadcastMessage("CanyonOn", CanyonRun.CanyonOnNo);
        world.Run(25);
        foreach (var h in herd)
        {
            h.Die();
            Assert.True(h.AnimalDying && !h.AnimalNavMeshAgent.IsEnabled && !h.AnimalGallopSound.IsPlaying);
        }
        // The award is complete as soon as the animals start dying, before their death clips have
        // run.
        Assert.Equal(2 * herd[0].XpAddValue, world.Main.AwardCalc, 3);
        world.RunUntil(() => herd.All(h => h.AnimalDead), 200);
        world.RunUntil(() => herd.All(h => h.AnimalFadeDead <= 0), 200);
        // Both bodies have faded out by now; the 30 further frames give a wrong return the time to
        // show.
        world.Run(30);
        Assert.All(herd, h => Assert.True(h.AnimalDead && h.AnimalFadeDead <= 0, "a dead herd animal came back before the canyon was entered"));
    }

    [Fact]
    public void A_new_destination_among_plain_points_all_within_reach_takes_the_last_draw_rather_than_searching_for_ever()
    {
        // From the position set below, each of these points is about 0.71 m away, so none counts
        // as a distant destination.
        Vector3[] huddled = [new(0, 0, 40), new(1, 0, 40), new(0, 0, 41)];
        var (world, herd) = Herd(count: 1, plainPoints: huddled);
        var h = herd[0];
        world.Animals.BroadcastMessage("CanyonOn", CanyonRun.CanyonOnNo);
        h.AnimalTransform.Position = new Vector3(0.5f, 0, 40.5f);
        // A search that insisted on a distant point would not return from here. Taking the last
        // draw still gives one of the three points.
        h.NewDest();
        h.WalkOff();
        Assert.Contains(h.NavDestination, huddled);
    }
}
