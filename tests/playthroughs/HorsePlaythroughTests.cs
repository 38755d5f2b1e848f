/*
 * Plays the horse through whole rides, each test in a fresh game from Game. Commands go in as text
 * lines through Steps.Ok, while positions and flags are read straight from the world's objects, so
 * an assertion sees the state the last command left. Mounting takes two waits in order, HorseRide
 * turning true and then HorseMount turning false, and W is held only after both. The cliff test
 * finds its place on the navigation grid through RunUpToCliff, which rests on Steep and Open.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The horse in the real game, called, ridden and left by keys.</summary>
[LongRunning]
public sealed class HorsePlaythroughTests
{
    /// <summary>
    /// The caller owns the driver returned and disposes of it.
    /// </summary>
    static Driver Game()
    {
        var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 5));
        // The preferences are written before "boot", so they are already stored when the game
        // starts and Play is clicked.
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.HorseItem)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"])
            Steps.Ok(driver, line);
        return driver;
    }

    [Fact]
    public void The_whistled_horse_comes_is_mounted_galloped_200_m_paused_left_and_the_ranger_walks_on()
    {
        using var driver = Game();
        var horse = driver.World!.FindFirst<AHorseCharacterController>()!;
        var ranger = driver.World.FindFirst<MainLoop>()!.OurHumanAI!;
        Assert.True(horse.HorseOn);
        // Called from 40 m, the horse runs to the ranger and he is up as soon as it reaches him.
        var call = horse.HorseTrans.Position + new Vector3(-28, 0, 28);
        // The offset of 28 m on two axes is 28 × √2, about 39.6 m. Invariant formatting keeps a
        // decimal point in the command whatever the machine's culture.
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {call.X} {call.Y + 2} {call.Z}"));
        Steps.Ok(driver, "wait 30");
        Steps.Ok(driver, "press 4");
        Assert.True(horse.HorseWhistled && horse.HorseWalk);
        Steps.Ok(driver, "until AHorseCharacterController.HorseRide == true within 400", "the horse coming to the whistle");
        Steps.Ok(driver, "until AHorseCharacterController.HorseMount == false within 90");
        // While he rides, the ranger's own body is hidden; its return is what the dismounting
        // below waits for.
        Assert.False(ranger.HumanObj.ActiveSelf);
        Assert.True(ranger.HorseRide);

        var covered = Riding.RideTrack(driver, horse.HorseTrans, 200);
        Assert.True(covered >= 200, $"the horse covered only {covered} m, to {horse.HorseTrans.Position}");
        // The ranger's transform has to travel with the horse: left behind at the mounting place,
        // it would now be far more than 2.5 m away.
        Assert.True(Vector3.Distance(ranger.Ranger.Position, horse.HorseTrans.Position) < 2.5f);
        // The height is read from the grid under the horse's present place, so the check follows
        // the terrain wherever the track ended.
        var ground = driver.World.Navigation.Grid!.SurfaceHeight(horse.HorseTrans.Position.X, horse.HorseTrans.Position.Z);
        Assert.True(MathF.Abs(horse.HorseTrans.Position.Y - ground) < 0.6f, "the ridden horse does not keep to the ground");

        Steps.Ok(driver, "press M");
        Steps.Ok(driver, "wait 40");
        // Taken 40 frames after the key, so that any last movement before the pause is not
        // counted.
        var paused = horse.HorseTrans.Position;
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 10");
        Steps.Ok(driver, "release W");
        // Exact equality, with no tolerance: ten frames of W must not move a paused horse at all.
        // The key is already up before Escape, so no held key carries over into the resumed game.
        Assert.Equal(paused, horse.HorseTrans.Position);
        Steps.Ok(driver, "press Escape");
        Steps.Ok(driver, "wait 40");

        Steps.Ok(driver, "press Enter");
        Steps.Ok(driver, "until AIHumanCharacterController.HumanObj == true within 90", "getting off");
        Assert.False(ranger.HorseRide);
        Assert.True(horse.EnterCounter.Showing);
        // Read only once he is off the horse, so the distance below measures his own walking and
        // not the dismounting.
        var stood = ranger.Ranger.Position;
        Steps.Ok(driver, "hold S");
        Steps.Ok(driver, "wait 45");
        Steps.Ok(driver, "release S");
        Assert.True(Vector3.Distance(stood, ranger.Ranger.Position) > 2, "the ranger does not walk on");
        // The raw answer begins with "ok ", three characters that are cut off here: "ok []" leaves
        // "[]".
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }

    [Fact]
    public void Riding_into_the_sea_stops_at_the_shore()
    {
        using var driver = Game();
        var horse = driver.World!.FindFirst<AHorseCharacterController>()!;
        // A spot 1.2 m to the horse's left. Standing there is enough to mount; no key is pressed.
        var near = horse.HorseTrans.Position - horse.HorseTrans.Right * 1.2f;
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {near.X} {near.Y + 1} {near.Z}"));
        Steps.Ok(driver, "until AHorseCharacterController.HorseRide == true within 60", "mounting");
        Steps.Ok(driver, "until AHorseCharacterController.HorseMount == false within 90");
        // The horse faces the south shore; twenty seconds at a gallop would carry it far out to sea.
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 600");
        Steps.Ok(driver, "release W");
        var p = horse.HorseTrans.Position;
        // Without this, a horse that never moved would pass the land check below.
        Assert.True(Vector3.Distance(p, near) > 20, "the horse did not gallop");
        Assert.True(driver.World.Navigation.Grid!.IsWalkable(p, NavArea.Land), $"the horse stands off the land at {p}");
    }

    [Fact]
    public void Galloping_at_a_cliff_stops_at_its_foot()
    {
        using var driver = Game();
        var horse = driver.World!.FindFirst<AHorseCharacterController>()!;
        var grid = driver.World.Navigation.Grid!;
        var (start, cliff) = RunUpToCliff(grid, horse.HorseTrans.Position);
        // The two cell centres may differ in height; with Y at zero the horse is turned level and
        // the progress check below measures along the ground only.
        var heading = Vector3.Normalize((cliff - start) with { Y = 0 });
        // The horse is placed and turned before the ranger's spot is worked out, because that spot
        // is taken from its new position and its new right-hand side.
        horse.HorseTrans.Position = start;
        horse.HorseTrans.Rotation = MathX.LookRotation(heading, Vector3.UnitY);
        var near = start - horse.HorseTrans.Right * 1.2f;
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {near.X} {near.Y + 1} {near.Z}"));
        Steps.Ok(driver, "until AHorseCharacterController.HorseRide == true within 60", "mounting");
        Steps.Ok(driver, "until AHorseCharacterController.HorseMount == false within 90");

        // Ten seconds at a gallop would carry it 100 m on; it must stop short of the blocked slope and stay on land.
        Steps.Ok(driver, "hold W");
        // Checked every 5 frames, 60 times in all, so a horse that crosses the slope and comes
        // down on land beyond it is still caught.
        for (var frame = 0; frame < 300; frame += 5)
        {
            Steps.Ok(driver, "wait 5");
            var p = horse.HorseTrans.Position;
            Assert.True(grid.IsWalkable(p, NavArea.Land), $"the horse stands on the cliff at {p}, frame {frame}");
            // The product is the signed distance to the cliff cell's centre along the heading:
            // minus the whole run-up at the start, zero level with the centre, positive beyond it.
            Assert.True(Vector3.Dot(p - cliff, heading) < 0, $"the horse passed the cliff's foot at {p}, frame {frame}");
        }
        Steps.Ok(driver, "release W");
        Assert.True(Vector3.Distance(horse.HorseTrans.Position, start) > 5, "the horse did not gallop");
    }

    /// <summary>
    /// A cliff near <paramref name="from"/>: a cell blocked for its slope, and a start 15 m off in a straight line
    /// of open land that leads to it.
    /// </summary>
    static (Vector3 Start, Vector3 Cliff) RunUpToCliff(NavGrid grid, Vector3 from)
    {
        // Counted in grid cells.
        const int RunUp = 15;
        (int X, int Z)[] directions = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        Assert.True(grid.TryGetCell(from, out var fromX, out var fromZ));
        // Searches in square rings outwards from the given cell, so the cliff returned lies on the
        // nearest ring that has a usable one.
        for (var radius = 1; radius < 400; radius++)
            for (var z = fromZ - radius; z <= fromZ + radius; z++)
                for (var x = fromX - radius; x <= fromX + radius; x++)
                {
                    // Only the rim of the square is new; the inside was searched at smaller radii.
                    // At radius 3 that leaves 24 of 49 cells. Cells off the grid may come up here,
                    // and Steep turns them down.
                    if (Math.Max(Math.Abs(x - fromX), Math.Abs(z - fromZ)) != radius || !Steep(grid, x, z)) continue;
                    // Cell 1 touches the cliff and cell 15 is the start; all of them must be open
                    // land, and the horse then runs against this direction.
                    foreach (var (dx, dz) in directions)
                        if (Enumerable.Range(1, RunUp).All(k => Open(grid, x + dx * k, z + dz * k)))
                            return (grid.CellCentre(x + dx * RunUp, z + dz * RunUp), grid.CellCentre(x, z));
                }
        // Fails loudly when no ring up to 399 has a match, so the test cannot run on made-up
        // ground.
        throw new InvalidOperationException("no cliff with open ground before it");
    }

    /// <summary>
    /// Has to come first in each condition: &amp;&amp; stops there, and the grid is not read
    /// outside its bounds.
    /// </summary>
    static bool InGrid(NavGrid grid, int x, int z) => x >= 0 && z >= 0 && x < grid.Width && z < grid.Depth;

    static bool Open(NavGrid grid, int x, int z) => InGrid(grid, x, z) && grid.AreaAt(x, z) == NavArea.Land;

    /// <summary>Blocked, and too steep a step to a neighbour on land: a slope, not a rock or a wall.</summary>
    static bool Steep(NavGrid grid, int x, int z)
    {
        // The height difference between neighbouring cell centres at the steepest slope allowed.
        // At 45 degrees the tangent is 1, so the limit would be one cell's width.
        var step = MathF.Tan(MathX.Rad(IslandNavigation.SteepestSlope)) * grid.CellSize;
        // Drops count as well as rises. Water neighbours are left out, so a steep shore alone does
        // not make a cliff.
        return InGrid(grid, x, z) && grid.AreaAt(x, z) == NavArea.None &&
            new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) }.Any(n =>
                InGrid(grid, n.Item1, n.Item2) && grid.AreaAt(n.Item1, n.Item2) != NavArea.Water && MathF.Abs(grid.HeightAt(n.Item1, n.Item2) - grid.HeightAt(x, z)) > step);
    }

    [Fact]
    public void A_shot_horse_costs_experience_fades_away_and_comes_back_at_its_start_and_its_own_number_does_not_pause_it()
    {
        using var driver = Game();
        var horse = driver.World!.FindFirst<AHorseCharacterController>()!;
        var start = horse.HorseStartTransform.Position;
        // Within sight of it, ten metres off.
        var near = start + new Vector3(7, 0, 7);
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {near.X} {near.Y + 2} {near.Z}"));
        Steps.Ok(driver, "wait 5");
        // Waits until the horse is fully faded in, so that the later waits on the same value
        // measure its return and not this first appearance.
        Steps.Ok(driver, "until AHorseCharacterController.AnimalFadeDead >= 1 within 60", "fading in");
        // Pausing with a creature's number spares the creature that bears it, so the horse's own
        // number must leave it running.
        Steps.Ok(driver, FormattableString.Invariant($"call AHorseCharacterController.MakePause {horse.AnimalUniqueNo}"));
        Assert.False(horse.AnimalPause);
        Steps.Ok(driver, "call AHorseCharacterController.Die");
        Assert.True(horse.AnimalDying);
        Assert.True(driver.World.FindFirst<MainLoop>()!.RuvivAwayTweenGUIObj.ActiveSelf, "no penalty shows");
        // Dead must first turn true: waiting for false straight away would be met while the horse
        // is still dying.
        Steps.Ok(driver, "until AHorseCharacterController.AnimalDead == true within 150", "the death");
        Steps.Ok(driver, "until AHorseCharacterController.AnimalDead == false within 90", "fading out");
        Assert.True(horse.HorseIdle);
        Assert.True(Vector3.Distance(start, horse.HorseTrans.Position) < 0.01f);
        Steps.Ok(driver, "until AHorseCharacterController.AnimalFadeDead >= 1 within 60", "fading back in");
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
