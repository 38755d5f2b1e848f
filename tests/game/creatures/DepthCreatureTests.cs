/*
 * Tests the two creatures that hide below the surface, the worm and the octopus, by building each
 * from a prepared row into a fresh CreatureWorld and stepping frames until the controller's flags
 * change. Each test unlocks its creature's shop index, builds, flushes births and only then sends
 * the game-start messages. After that it steers the creature by moving the ranger and by
 * broadcasting shot messages to the creature root.
 */
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>The giant worm under the small world and the octopus at its surfacing points.</summary>
public sealed class DepthCreatureTests
{
    /// <summary>
    /// Preparing a row runs once, on first use, and the tests share the result. The 69 here and the
    /// 34 below are also the indices the tests unlock in AnimalsUnlocked.
    /// </summary>
    static readonly Lazy<IPreparedRow> worm = new(() => new WormRow(69, 20).Prepare(1));
    static readonly Lazy<IPreparedRow> octopus = new(() => new OctopusRow(34).Prepare(1));

    /// <summary>
    /// A started world with one worm in it. FlushBirths must come between Build and StartGame, so
    /// that the worm is live when the start messages are broadcast.
    /// </summary>
    static (CreatureWorld W, MegaWormCharacterController Worm) Burrowing()
    {
        var w = new CreatureWorld();
        w.Ranger.HumanTransform = w.RangerTransform;
        w.State.ZuvoSpawnMin = 0;
        w.State.ZuvoSpawnMax = w.State.HumanSpawnTransform.Length;
        w.Main.AnimalsUnlocked[69] = true;
        worm.Value.Build(w.Animals.Transform, 990);
        w.World.FlushBirths();
        w.StartGame();
        return (w, w.World.FindFirst<MegaWormCharacterController>()!);
    }

    [Fact]
    public void The_worm_spawns_underground_far_away_and_jumps_at_a_ranger_it_burrows_near()
    {
        var (w, m) = Burrowing();
        Assert.True(m.WormUnderground && m.WormIdle);
        Assert.False(m.WormBody.ActiveSelf);
        Assert.True(Vector3.Distance(m.WormTransform.Position, w.RangerTransform.Position) >= 110);
        // 10 m away counts as near for the burrowing worm, so WormMove must follow within 3000
        // frames.
        w.RangerTransform.Position = m.WormTransform.Position + new Vector3(10, 0, 0);
        w.RunUntil(() => m.WormMove, 3000);
        Assert.True(m.WormQuake.IsPlaying);
        w.RunUntil(() => m.WormAppearing, 400);
        Assert.True(m.WormBody.ActiveSelf);
        w.RunUntil(() => m.WormHoleAppear.ActiveSelf, 30);
        w.RunUntil(() => m.WormUnderground, 120);
        Assert.False(m.WormBody.ActiveSelf);
    }

    [Fact]
    public void Shots_above_ground_drop_a_weak_point_each_and_the_fourth_kills_it_then_it_waits_for_the_ranger_to_go()
    {
        var (w, m) = Burrowing();
        // The hit carries the worm's rigidbody, which ties the shot to it; the broadcast itself
        // passes only a point.
        var hit = new RaycastHit(m.WormTransform.Position, Vector3.UnitY, 20, null, m.WormRigidbody);
        w.Aimer.RayHitSomething = hit;
        w.Animals.BroadcastMessage("OnFire", hit.Point);
        // While WormBody is inactive the worm is underground and a hit does not count. Activating
        // the body by hand brings it into range without waiting for a jump.
        Assert.Equal(0, m.AnimalHitCount);
        m.WormBody.SetActive(true);
        for (var shot = 1; shot <= 3; shot++)
        {
            w.Animals.BroadcastMessage("OnFire", hit.Point);
            Assert.False(m.WormWeakPointObj[shot - 1].ActiveSelf);
            Assert.True(m.WormWeakPointObj[shot].ActiveSelf);
        }
        w.Weapons.CompoundBowOn = true;
        w.Ranger.RayHitSomething = hit;
        w.Animals.BroadcastMessage("OnArrow", hit.Point);
        Assert.False(m.WormDead);
        // Three bullets and one arrow with CompoundBowOn make 3.75, which is not yet enough; the
        // next arrow kills.
        Assert.Equal(3.75f, m.AnimalHitCount);
        w.Animals.BroadcastMessage("OnArrow", hit.Point);
        Assert.True(m.WormDead);
        Assert.True(m.WormWeakPointObj[4].ActiveSelf && m.WormWeakPointObj[5].ActiveSelf);
        Assert.Equal(20, w.Main.AwardCalc);
        // The dead state outlasts a ranger 50 m off and ends in a single frame once he is 130 m
        // away.
        w.RangerTransform.Position = m.WormTransform.Position + new Vector3(50, 0, 0);
        w.Run(5);
        Assert.True(m.WormDead);
        w.RangerTransform.Position = m.WormTransform.Position + new Vector3(130, 0, 0);
        w.Run(1);
        Assert.False(m.WormDead);
    }

    [Fact]
    public void The_octopus_surfaces_only_near_a_ranger_passes_bullets_and_dives_once_he_is_far_and_its_strike_is_done()
    {
        var w = new CreatureWorld();
        w.Main.AnimalsUnlocked[34] = true;
        octopus.Value.Build(w.Animals.Transform, 0);
        w.World.FlushBirths();
        var o = w.World.FindFirst<AOctopusCharacterController>()!;
        // The spawn points are filled from index 1 to 45, so the number in OctopusOutNo is
        // directly an index into this array.
        for (var i = 1; i <= 45; i++) o.OctopusSpawnTransfom[i] = w.Point($"Deep {i}", CreatureWorld.Ring(i, 45, 150));
        w.StartGame();
        o.OctopusAttackDistance = 20;
        // Scaling a point on the 150 m ring moves it straight outwards: 175 puts the ranger 25 m
        // beyond point 7, outside the attack distance of 20. Later 160 puts him 10 m from it, and
        // 210 puts him 60 m away.
        w.RangerTransform.Position = o.OctopusSpawnTransfom[7]!.Position * (175f / 150);
        w.Run(300);
        Assert.False(o.OctopusOut);

        w.RangerTransform.Position = o.OctopusSpawnTransfom[7]!.Position * (160f / 150);
        w.RunUntil(() => o.OctopusOut, 1200);
        Assert.Equal(7, o.OctopusOutNo);
        Assert.True(o.OctopusObj.ActiveSelf);
        Assert.True(o.OctopusAnimation.IsPlaying(AOctopusCharacterController.AttackClip));
        // Bullets pass it: nothing answers.
        w.Aimer.RayHitSomething = new RaycastHit(o.OctopusTrans.Position, Vector3.UnitY, 10, null, null);
        w.Animals.BroadcastMessage("OnFire", o.OctopusTrans.Position);

        // A dead ranger is not killed again, and the strike plays on round him.
        w.Ranger.RangerDead = true;
        w.RangerTransform.Position = o.OctopusCollideTransfom[3]!.Position;
        w.Run(5);
        Assert.True(o.OctopusOut);
        w.Ranger.RangerDead = false;
        w.RangerTransform.Position = o.OctopusSpawnTransfom[7]!.Position * (210f / 150);
        w.RunUntil(() => !o.OctopusOut, 200);
        Assert.False(o.OctopusObj.ActiveSelf);
        Assert.InRange(o.OctopusAttackDistance, 20, 44);
    }
}
