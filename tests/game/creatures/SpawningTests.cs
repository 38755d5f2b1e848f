/*
 * Checks where creatures may appear and what happens when no point will do. Each test lays out
 * spawn points at chosen distances from the ranger, adds zebras and starts the game, then reads
 * the position or the delay flags. First spawns and respawns follow different limits and use
 * separate flags. Waiting is counted in frames, so the tests step to just before a limit and then
 * one frame further.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

public class SpawningTests
{
    [Fact]
    public void A_first_spawn_with_every_point_near_the_ranger_fails_and_is_retried_after_151_frames()
    {
        // Six points on a 30 m ring, all nearer than the 50 m a first spawn needs.
        var w = new CreatureWorld([.. Enumerable.Range(0, 6).Select(i => CreatureWorld.Ring(i, 6, 30))]);
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        Assert.True(zebra.SpawnDelay);
        // The search gives up after 15 tries instead of looping for ever.
        Assert.Equal(15, zebra.InfiniteLoopCount);

        w.Run(150);
        Assert.Equal(150, zebra.SpawnDelayCount);
        // Move the points away: the retry now succeeds.
        foreach (var p in w.State.HumanSpawnTransform) p.Position *= 3;
        // Tripled, the ring lies at 90 m, so the retry on frame 151 finds every point far enough.
        w.Run(1);
        Assert.False(zebra.SpawnDelay);
        Assert.True(Vector3.Distance(zebra.AnimalTransform.Position, w.RangerTransform.Position) >= 50);
    }

    [Fact]
    public void First_spawns_never_share_a_point_and_an_occupied_point_fails_the_search_at_once()
    {
        var w = new CreatureWorld([.. Enumerable.Range(0, 4).Select(i => CreatureWorld.Ring(i, 4, 100))]);
        var creatures = Enumerable.Range(0, 6).Select(i => w.Add(CreatureWorld.Zebra, 301 + i)).ToList();
        w.StartGame();

        var placed = creatures.Where(c => !c.SpawnDelay).Select(c => c.AnimalTransform.Position).ToList();
        Assert.Equal(placed.Count, placed.Distinct().Count());
        Assert.True(creatures.Count(c => c.SpawnDelay) >= 2, "four points cannot take six creatures");
        // A count of zero shows that a taken point ends the search without another draw, unlike a
        // point too near, which used up 15 tries above.
        Assert.All(creatures.Where(c => c.SpawnDelay), c => Assert.Equal(0, c.InfiniteLoopCount));
    }

    [Fact]
    public void A_respawn_lies_70_to_300_m_from_the_ranger_or_waits()
    {
        // Points at 60 m and 65 m would satisfy a first spawn but not a respawn, so only those at
        // 150 m and 190 m may be used.
        var points = new[] { new Vector3(60, 0, 0), new Vector3(0, 0, 65), new Vector3(-150, 0, 0), new Vector3(0, 0, -190) };
        var w = new CreatureWorld(points);
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        // The point is drawn afresh each time, so one good result would prove little.
        for (var i = 0; i < 20; i++)
        {
            zebra.GameSpawn();
            Assert.InRange(Vector3.Distance(zebra.AnimalTransform.Position, w.RangerTransform.Position), 70, 300);
        }

        // With every point at 20 m no draw can succeed, and the respawn is put off under its own
        // flag.
        foreach (var p in w.State.HumanSpawnTransform) p.Position = new Vector3(20, 0, 0);
        zebra.GameSpawn();
        Assert.True(zebra.SpawnGameDelay);
    }

    [Theory]
    [InlineData(false, 95)]
    [InlineData(true, 120)]
    public void A_creature_left_far_behind_respawns_after_95_frames_on_foot_and_120_in_the_jeep(bool inJeep, int frames)
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.Main.PerskGame = true;
        zebra.PerskGame = true;
        w.Ranger.RangerInJeep = inJeep;
        w.StartGame();
        // The zebra and the ranger are now 195 m apart, far enough for the counter to rise every
        // frame.
        zebra.AnimalTransform.Position = new Vector3(180, 0, 0);
        w.RangerTransform.Position = new Vector3(-15, 0, 0);

        w.Run(frames - 1);
        Assert.Equal(frames - 1, zebra.TooFarCount);
        // The last frame reaches the limit: the counter returns to zero and the zebra is moved
        // within the respawn range.
        w.Run(1);
        Assert.Equal(0, zebra.TooFarCount);
        Assert.InRange(Vector3.Distance(zebra.AnimalTransform.Position, w.RangerTransform.Position), 70, 300);
    }

    [Fact]
    public void Without_an_area_flag_outside_the_single_area_editions_a_creature_left_behind_waits()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        zebra.Persk = false;
        w.StartGame();
        var far = new Vector3(180, 0, 0);
        zebra.AnimalTransform.Position = far;
        w.RangerTransform.Position = new Vector3(-15, 0, 0);

        // Longer than both limits above, 95 and 120 frames, so a respawn would have happened by
        // now.
        w.Run(200);

        Assert.True(Vector3.Distance(far, zebra.AnimalTransform.Position) < 0.1f);
    }

    [Fact]
    public void The_Sevrin_edition_keeps_a_savanna_creature_in_the_savanna_range()
    {
        var w = new CreatureWorld();
        // The edition and the range are set before the zebra is added, because its limits are
        // already filled in without the game being started.
        w.Main.SevrinGame = true;
        w.State.PerskSpawnMin = 4;
        w.State.PerskSpawnMax = 9;
        var zebra = w.Add(CreatureWorld.Zebra, 301);

        Assert.Equal((4, 9), (zebra.SpawnMin, zebra.SpawnMax));
        Assert.Equal(50, zebra.AnimalFirstSpawnMinDistance);
    }
}
