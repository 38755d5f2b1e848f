/*
 * Plays the fort in a simulated game and checks its gates, its undead and survivors, blasts, and
 * the editions that contain a fort. Most tests enter a running game through Start, place figures
 * with GroundAhead and Stand, turn the view with Aim or Face, then send keys and clicks as text
 * commands through Ok. Results are read partly from the live objects and partly by commands that
 * wait for a value within a limit of frames. One AIMorvidController slot holds both a human and an
 * undead figure, so a survivor who rises keeps his slot and index.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The fort played through real input: its gates, the undead knocked down and shot in the head, and a survivor
/// bitten and rising. Scripts arrange where the figures stand; the player acts through the devices.
/// </summary>
[LongRunning]
public sealed class FortPlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own empty save folder
    /// and no progress leaks between them.
    /// </summary>
    readonly string saves = Directory.CreateTempSubdirectory("carvale-fort-").FullName;

    /// <summary>
    /// Each test's driver is disposed when its method ends, which comes before this delete.
    /// </summary>
    public void Dispose() => Directory.Delete(saves, recursive: true);

    /// <summary>
    /// Returns a driver with a game already running, 30 frames after the menu was left; the caller
    /// disposes it.
    /// </summary>
    Driver Start(string edition = "morvid-persk")
    {
        var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 3, saves));
        // The experience is stored before boot so that the game loads it. The survivor test waits
        // for a value below 10.5, so the two numbers must change together.
        Ok(driver, "pref XPBarFloatNo 10.5");
        foreach (var line in Steps.ReturningPlayer) Ok(driver, line);
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Ok(driver, "click Play");
        Ok(driver, "expect MainLoop.InMenu == false");
        Ok(driver, "wait 30");
        return driver;
    }

    /// <summary>
    /// Hidden slots are included because the tests use a slot's position in this array as the
    /// number in AIMorvidController#n; leaving some out would shift the numbers.
    /// </summary>
    static AIMorvidController[] Slots(Driver driver) => [.. driver.World!.FindAll<AIMorvidController>(includeHidden: true)];

    /// <summary>A point on the ground <paramref name="ahead"/> metres before the camera and <paramref name="aside"/> to its right.</summary>
    static Vector3 GroundAhead(Driver driver, float ahead, float aside = 0)
    {
        var eye = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
        var forward = Vector3.Normalize(MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward"))));
        // This is the level forward turned a quarter to the right: forward (0, 0, 1) gives right
        // (1, 0, 0), so a negative aside lies to the left.
        var right = new Vector3(forward.Z, 0, -forward.X);
        // The ray starts 30 m above eye height and meets only the ground layer, so figures and
        // buildings in between do not stop it.
        var above = eye + forward * ahead + right * aside + Vector3.UnitY * 30;
        Assert.True(driver.World!.Physics.Raycast(above, -Vector3.UnitY, out var ground, 80, LayerMask.Of(EnvironmentLayers.Ground)));
        return ground.Point;
    }

    /// <summary>Moves the mouse until the aim rests on the point, as a player's eye and hand would.</summary>
    static void Aim(Driver driver, Func<Vector3> target, float tolerance)
    {
        // The target is asked for again on each pass because the figure may move. After 80 passes
        // the method returns without failing, so callers must check what their shots did.
        for (var look = 0; look < 80; look++)
        {
            if (Vector3.Distance(Vector(Ok(driver, "get GunAimer.aimTarget")), target()) < tolerance) return;
            var view = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
            TurnTowards(driver, Vector3.Normalize(target() - view));
        }
    }

    /// <summary>Turns the view with the mouse until it looks along <paramref name="wanted"/>, level.</summary>
    static void Face(Driver driver, Vector3 wanted)
    {
        // Like Aim, this gives up quietly, here after 60 turns; a wrong heading shows only in the
        // caller's later checks.
        for (var turn = 0; turn < 60; turn++)
        {
            var facing = MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward")));
            if (MathX.Angle(facing, MathX.Flat(wanted)) < 4) return;
            TurnTowards(driver, Vector3.Normalize(MathX.Flat(wanted)));
        }
    }

    /// <summary>Stands a figure there, stops it and lets it show.</summary>
    static void Stand(Driver driver, Transform figure, NavAgent agent, Vector3 at)
    {
        // The position is written while the agent is off, so that it takes up again from the new
        // place, and two frames run before the caller goes on.
        agent.IsEnabled = false;
        figure.Position = at;
        agent.IsEnabled = true;
        Ok(driver, "wait 2");
    }

    [Fact]
    public void The_ranger_passes_out_of_the_fort_through_a_gatehouse_one_gate_at_a_time_and_each_closes_behind_him()
    {
        using var driver = Start();
        var fort = driver.World!.FindFirst<SceneCharacters>()!;
        var island = driver.World.FindFirst<IslandData>()!.Island.Fort!;
        var inner = island.Gates[0];
        var outer = island.Gates[1];
        Assert.False(inner.Outer);
        Assert.True(outer.Outer);
        var ranger = driver.World.FindFirst<AIHumanCharacterController>()!;
        // The ranger starts on the fort's side of the inner gate, nine tenths of the distance
        // between the gates away from it: with gates 10 m apart, 9 m inside. The small lift keeps
        // him from starting in the ground.
        ranger.Ranger.Position = inner.Middle + (inner.Middle - outer.Middle) * 0.9f + Vector3.UnitY * 0.2f;
        Ok(driver, "wait 5");

        // Walking at the closed gate, the ranger is held by it until it swings open; then through the pen.
        var towardsOuter = Vector3.Normalize(outer.Middle - inner.Middle);
        Face(driver, towardsOuter);
        Ok(driver, "hold W");
        Ok(driver, "until SceneCharacters.GateOpen[0] == true within 200");
        Assert.False(fort.GateOpen[1]);
        Ok(driver, "until SceneCharacters.GateOpen[0] == false within 400");
        // The outer gate opens only once the inner one is shut behind him.
        Ok(driver, "until SceneCharacters.GateOpen[1] == true within 200", $"ranger at {ranger.Ranger.Position}, inner {inner.Middle}, outer {outer.Middle}");
        // A few steps beyond the gate, short of the shore where the hunt's animals roam and could knock him about.
        Ok(driver, "wait 60");
        Ok(driver, "release W");
        // The dot product is his signed distance past the outer gate along the way out: positive
        // outside, negative in the pen.
        Assert.True(Vector3.Dot(ranger.Ranger.Position - outer.Middle, towardsOuter) > 2, "the ranger did not get out through the outer gate");
        Ok(driver, "until SceneCharacters.GateOpen[1] == false within 200");

        // Shut, the gate holds him back: walking at it from outside he stays outside until it opens again.
        Face(driver, -towardsOuter);
        // He starts more than 2 m outside, so 20 frames of walking bring him towards the gate
        // while it should still be shut; the later wait then expects it to open for him.
        Ok(driver, "hold W");
        Ok(driver, "wait 20");
        Assert.True(Vector3.Dot(ranger.Ranger.Position - outer.Middle, towardsOuter) > 0.2f, "the closed gate let the ranger through");
        Ok(driver, "until SceneCharacters.GateOpen[1] == true within 200");
        Ok(driver, "release W");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    [Fact]
    public void A_body_shot_knocks_an_undead_down_it_gets_up_and_a_head_shot_kills_it_for_experience()
    {
        using var driver = Start();
        var undead = Slots(driver).First(s => s.MorvidAlive);
        Stand(driver, undead.MorvidTransform, undead.MorvidNavMeshAgent, GroundAhead(driver, 9));
        // Shooting waits until the figure's fade value has reached 1.
        Ok(driver, "until AIMorvidController#" + Array.IndexOf(Slots(driver), undead) + ".MorvidFadeDead >= 1 within 150");
        var chest = () => undead.MorvidTransform.Position + Vector3.UnitY * 1.2f;
        for (var shot = 0; shot < 6 && !undead.MorvidKnockedGround; shot++)
        {
            Aim(driver, chest, 0.25f);
            Ok(driver, "press mouse.left");
            Ok(driver, "wait 3");
        }
        Assert.True(undead.MorvidKnockedGround, "the body shot did not knock the undead down");
        Assert.True(undead.MorvidAlive);
        Ok(driver, "wait 60");
        Assert.True(undead.MorvidKnockedGround, "the undead got up at once");

        // It lies 30 frames and then [30, 600) more, gets up and shambles on.
        var index = Array.IndexOf(Slots(driver), undead);
        // The longest lie is 30 + 599 = 629 frames, so a limit of 700 covers every draw.
        Ok(driver, $"until AIMorvidController#{index}.MorvidGetingUp == true within 700");
        Ok(driver, $"until AIMorvidController#{index}.MorvidGetingUp == false within 200");
        Assert.False(undead.MorvidKnockedGround);
        Stand(driver, undead.MorvidTransform, undead.MorvidNavMeshAgent, GroundAhead(driver, 7));
        // With its agent stopped the undead does not walk on, which the much finer head tolerance
        // of 0.12 needs, against 0.25 for the chest.
        undead.MorvidNavMeshAgent.Stop();
        Ok(driver, "wait 10");

        // Read after the body shots, so the exact comparison below covers the head shot's award
        // alone.
        var before = driver.World!.FindFirst<MainLoop>()!.AwardCalc;
        var head = () => undead.MorvidHeadTrans.Position;
        for (var shot = 0; shot < 6 && !undead.MorvidDying && !undead.MorvidDead; shot++)
        {
            Aim(driver, head, 0.12f);
            Ok(driver, "press mouse.left");
            Ok(driver, "wait 3");
        }
        Assert.True(undead.MorvidDying || undead.MorvidDead, "the head shot did not kill the undead");
        Assert.Equal(before + undead.MorvidXpAddValue, driver.World.FindFirst<MainLoop>()!.AwardCalc);
        Ok(driver, $"until AIMorvidController#{index}.MorvidDead == true within 120");
        // The fort keeps its own table of living undead, indexed by MorvidAliveNo, and the death
        // must reach it too.
        Assert.False(driver.World.FindFirst<SceneCharacters>()!.MorvidAlive[undead.MorvidAliveNo]);
    }

    [Fact]
    public void An_undead_stalks_grabs_and_bites_a_survivor_who_falls_costs_experience_and_rises_as_one_of_them()
    {
        using var driver = Start();
        var slots = Slots(driver);
        var fort = driver.World!.FindFirst<SceneCharacters>()!;
        var survivor = slots.First(s => s.HumanAlive);
        var undead = slots.First(s => s.MorvidAlive);
        var s = Array.IndexOf(slots, survivor);
        // A grabbed survivor breaks free one time in three; each try stands the pair together again.
        for (var attempt = 0; attempt < 6 && !fort.HumanBitten[survivor.HumanAliveNo]; attempt++)
        {
            // Both stand 3 m to the left of the view, the undead 2 m beyond the survivor, so the
            // ranger is not the nearest prey.
            Stand(driver, survivor.HumanTransform, survivor.HumanNavMeshAgent, GroundAhead(driver, 14, -3));
            Stand(driver, undead.MorvidTransform, undead.MorvidNavMeshAgent, GroundAhead(driver, 16, -3));
            Ok(driver, "wait 150");
            // Looking every 2 frames ends the loop close to the bite, while the biter is still
            // kneeling down, as the checks after the attempts require. A freed survivor or a
            // knocked-down undead ends the try as well.
            for (var frame = 0; frame < 600 && !fort.HumanBitten[survivor.HumanAliveNo] && !survivor.HumanAttackC && !undead.MorvidKnockedGround; frame += 2)
                Ok(driver, "wait 2");
            // A lying undead must be up again before the next try stands it beside the survivor.
            if (undead.MorvidKnockedGround) Ok(driver, $"until AIMorvidController#{Array.IndexOf(slots, undead)}.MorvidKnockedGround == false within 700");
            if (!fort.HumanBitten[survivor.HumanAliveNo]) Ok(driver, "wait 60");
        }
        Assert.True(fort.HumanBitten[survivor.HumanAliveNo], "the undead never bit the survivor");
        // The pause freezes both figures; going on, the biter goes on kneeling down to feed, its clip backwards.
        Assert.True(undead.MorvidFeed && !undead.MorvidFeeding, "the biter was not kneeling down");
        Ok(driver, "press Escape");
        Ok(driver, "wait 30");
        Assert.True(undead.AllPause && survivor.AllPause);
        // The pause has to set the speed of every clip state of both figures to 0, not only the
        // clip now playing.
        Assert.All(undead.MorvidAnimation.States.Concat(survivor.HumanAnimation.States), state => Assert.Equal(0, state.Speed));
        Ok(driver, "press Escape");
        Ok(driver, "wait 30");
        Assert.False(undead.AllPause);
        // Kneeling down is the get-up clip played backwards, so going on must bring back the
        // negative speed; a positive one would raise the biter instead.
        Assert.Equal(-1.8f, undead.MorvidAnimation[AIMorvidController.Clips.FeedGetUp].Speed);
        Assert.True(survivor.HumanDying || survivor.HumanDead);
        // Losing a survivor costs experience.
        Ok(driver, "until MainLoop.XPBarFloatNo < 10.5 within 300");
        // The biter kneels to feed on the body until it rises.
        Ok(driver, $"until AIMorvidController#{Array.IndexOf(slots, undead)}.MorvidFeeding == true within 120");
        // The index is still the survivor's: he rises in his own slot, where the human object is
        // hidden and the undead one shown.
        Ok(driver, $"until AIMorvidController#{s}.MorvidAlive == true within 700");
        Assert.False(survivor.HumanAlive);
        Assert.True(survivor.MorvidObj.ActiveSelf);
        Assert.False(survivor.HumanObj.ActiveSelf);
        Assert.True(fort.MorvidAlive[survivor.MorvidAliveNo]);
        Ok(driver, $"until AIMorvidController#{s}.MorvidGetingUp == false within 200");
        Ok(driver, $"until AIMorvidController#{Array.IndexOf(slots, undead)}.MorvidFeeding == false within 200");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    [Fact]
    public void A_blast_pays_for_or_penalises_a_figure_once_and_never_one_already_down()
    {
        using var driver = Start();
        var main = driver.World!.FindFirst<MainLoop>()!;
        var slots = Slots(driver);
        var undead = slots.First(s => s.MorvidAlive);
        var survivor = slots.First(s => s.HumanAlive);
        Stand(driver, undead.MorvidTransform, undead.MorvidNavMeshAgent, GroundAhead(driver, 10));
        // The survivor stands 12 m to the undead's right, which keeps the two apart while they
        // settle.
        Stand(driver, survivor.HumanTransform, survivor.HumanNavMeshAgent, GroundAhead(driver, 10, 12));
        Ok(driver, "wait 120");

        var award = main.AwardCalc;
        // Explosion is called on the figure directly, twice with no frame between, so the second
        // call meets an undead that is already dying and must add nothing.
        undead.Explosion(undead.MorvidTransform.Position + Vector3.UnitX * 2);
        undead.Explosion(undead.MorvidTransform.Position + Vector3.UnitX * 2);
        Assert.True(undead.MorvidDying);
        Assert.Equal(award + undead.MorvidXpAddValue, main.AwardCalc);
        Ok(driver, "wait 60");
        // The award is read afresh after 60 frames, so the comparison sees only what a blast at
        // the body's own position adds.
        var booked = main.AwardCalc;
        undead.Explosion(undead.MorvidTransform.Position);
        Assert.Equal(booked, main.AwardCalc);

        // Farther off the blast throws a survivor down, to rise later; a second blast finds it already down.
        var before = main.XPBarFloatNo;
        survivor.Explosion(survivor.HumanTransform.Position + Vector3.UnitX * 5);
        Assert.True(survivor.HumanDying && !survivor.HumanKilled);
        // Invariant formatting writes the decimal point the command expects; under some cultures
        // 10.5 would become 10,5.
        Ok(driver, FormattableString.Invariant($"until MainLoop.XPBarFloatNo < {before} within 300"));
        var after = main.XPBarFloatNo;
        survivor.Explosion(survivor.HumanTransform.Position);
        // The loss reaches the experience bar over later frames, so a second penalty needs this
        // time to show before the value is compared.
        Ok(driver, "wait 200");
        Assert.False(survivor.HumanKilled);
        Assert.Equal(after, main.XPBarFloatNo);
    }

    [Fact]
    public void An_undead_that_reaches_the_standing_ranger_bites_him_and_the_bite_kills()
    {
        using var driver = Start();
        var undead = Slots(driver).First(s => s.MorvidAlive);
        var index = Array.IndexOf(Slots(driver), undead);
        Stand(driver, undead.MorvidTransform, undead.MorvidNavMeshAgent, GroundAhead(driver, 4));
        // This pins the reach that the distance check below is built on: 0.7 m plus 0.2 m for
        // movement between the bite and the reading, with height left out.
        Assert.Equal(0.7f, undead.HumanAttackDistance);
        Ok(driver, $"until AIMorvidController#{index}.MorvidKillingHuman == true within 400");
        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        Assert.True(Vector3.Distance(MathX.Flat(undead.MorvidTransform.Position), MathX.Flat(ranger.Ranger.Position)) < 0.7f + 0.2f);
        Ok(driver, "until AIHumanCharacterController.RangerDead == true within 120");
        // It kneels over him to feed.
        Ok(driver, $"until AIMorvidController#{index}.MorvidBiteHumanC == true within 60");
    }

    [Fact]
    public void A_survivor_the_ranger_walks_up_to_follows_him_across_the_fort()
    {
        using var driver = Start();
        var survivor = Slots(driver).First(s => s.HumanAlive);
        var index = Array.IndexOf(Slots(driver), survivor);
        Stand(driver, survivor.HumanTransform, survivor.HumanNavMeshAgent, GroundAhead(driver, 5));
        Ok(driver, $"until AIMorvidController#{index}.HumanFollowRanger == true within 60");

        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        var start = ranger.Ranger.Position;
        var fort = driver.World.FindFirst<IslandData>()!.Island.Fort!;
        // The fort's centre is a point on the map whose Y is the world's Z. Walking towards it
        // keeps the ranger inside the walls.
        Face(driver, new Vector3(fort.Centre.X, 0, fort.Centre.Y) - MathX.Flat(start));
        Ok(driver, "hold W");
        Ok(driver, "wait 90");
        Ok(driver, "release W");
        // The survivor gets 60 frames after the ranger stops to close up, before the distance
        // between them is measured.
        Ok(driver, "wait 60");
        Assert.True(Vector3.Distance(ranger.Ranger.Position, start) > 6, "the ranger did not walk");
        Assert.True(survivor.HumanFollowRanger);
        Assert.True(Vector3.Distance(survivor.HumanTransform.Position, ranger.Ranger.Position) < 8, "the survivor did not keep up");
    }

    [Theory]
    [InlineData("morvid-kelbarn")]
    [InlineData("morvid-zuvo")]
    [InlineData("morvid-olvane")]
    [InlineData("morvid-persk")]
    [InlineData("morvid-quendal")]
    public void Each_fort_edition_boots_shows_its_shop_and_plays_inside_the_fort_with_nothing_missing(string edition)
    {
        // Start is not used here because the menu's audit, labels and shop have to be checked
        // before Play is clicked.
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 3, saves));
        foreach (var line in Steps.ReturningPlayer) Ok(driver, line);
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Assert.Equal("[]", Ok(driver, "audit"));
        // The comparison below works both ways: morvid-kelbarn must lack the label and the other
        // four must show it.
        var menu = Ok(driver, "labels");
        // Fort defence alone has no creature set of its own to show.
        Assert.Equal(edition != "morvid-kelbarn", menu.Contains("\"Creatures\"", StringComparison.Ordinal));
        Ok(driver, "click Gear");
        Ok(driver, "wait 20");
        Assert.Contains("\"Buy\"", Ok(driver, "labels"), StringComparison.Ordinal);
        Ok(driver, "click \"Gear Shop Back\"");
        Ok(driver, "wait 20");
        Ok(driver, "click Play");
        Ok(driver, "wait 200");
        var fort = driver.World!.FindFirst<IslandData>()!.Island.Fort!;
        Assert.True(fort.Inside(driver.World.FindFirst<AIHumanCharacterController>()!.Ranger.Position, 0), "the ranger did not start inside the fort");
        Assert.Equal("23", Ok(driver, "count AIMorvidController"));
        // Here too both sides are tested: no animals in morvid-kelbarn, at least one in each of
        // the others.
        Assert.Equal(edition == "morvid-kelbarn", Ok(driver, "count AICharacterController") == "0");
        // The walk lets 150 more frames of play run before the second audit, which can then catch
        // what the menu's audit could not.
        Ok(driver, "hold W");
        Ok(driver, "wait 150");
        Ok(driver, "release W");
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
