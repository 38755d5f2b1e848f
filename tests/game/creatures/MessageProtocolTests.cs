/*
 * Checks how creatures react to messages broadcast to the whole set: pausing, bullets, arrows and
 * explosions. A shot takes two steps, since the struck body is read from a stored ray hit while
 * the message carries only the point, so the hit has to be stored before the broadcast. Bullets
 * use the aimer's hit and arrows the ranger's. The tests then read flags and counters on each
 * creature to see who was hit, who was alarmed and who took no notice.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

public class MessageProtocolTests
{
    /// <summary>
    /// Hits the creature at its own position. Its rigid body in the stored hit is what marks it as
    /// the one struck; the others see only a point.
    /// </summary>
    static void Shoot(CreatureWorld w, AICharacterController c)
    {
        var at = c.AnimalTransform.Position;
        w.Aimer.RayHitSomething = new RaycastHit(at, Vector3.UnitY, 20, null, c.AnimalRigidbody);
        w.Animals.BroadcastMessage("OnFire", at);
    }

    /// <summary>
    /// The two constants pause both animals, while a creature's number pauses everyone but its
    /// owner: 301 leaves the first running and stops the second.
    /// </summary>
    [Theory]
    [InlineData(AICharacterController.PauseEveryone, false, false)]
    [InlineData(AICharacterController.PauseButton, false, false)]
    [InlineData(301, true, false)]
    [InlineData(302, false, true)]
    public void MakePause_spares_only_the_creature_of_that_number(int number, bool firstRuns, bool secondRuns)
    {
        var w = new CreatureWorld();
        var first = w.Add(CreatureWorld.Zebra, 301);
        var second = w.Add(CreatureWorld.Zebra, 302);
        w.StartGame();

        w.Animals.BroadcastMessage("MakePause", number);

        Assert.Equal(!firstRuns, first.AnimalPause);
        Assert.Equal(!secondRuns, second.AnimalPause);
        // Pausing also shows in the clips, whose speed drops to 0 and returns to 1 on release.
        Assert.All(first.AnimalAnimation.States, s => Assert.Equal(firstRuns ? 1 : 0, s.Speed));

        w.Animals.BroadcastMessage("UnPause");
        Assert.False(first.AnimalPause);
        Assert.False(second.AnimalPause);
        Assert.All(second.AnimalAnimation.States, s => Assert.Equal(1, s.Speed));
    }

    [Fact]
    public void A_paused_creature_stands_still_and_keeps_its_counters()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(40, 0, 0));
        w.Animals.BroadcastMessage("MakePause", AICharacterController.PauseButton);
        // Read after the pause, so the 30 frames that follow must leave both values exactly as
        // they are.
        var idle = zebra.IdleCount;
        var at = zebra.AnimalTransform.Position;

        w.Run(30);

        Assert.Equal(idle, zebra.IdleCount);
        Assert.Equal(at, zebra.AnimalTransform.Position);
    }

    [Fact]
    public void A_creature_whose_item_is_not_owned_is_off_and_ignores_pause_and_shots()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        // Cleared before the game starts, so the zebra is off when the messages arrive. The shot
        // names its body from only 5 m, so a hit would count if being off did not block it.
        w.Main.AnimalsUnlocked[zebra.AnimalShopNo] = false;
        w.StartGame();

        w.Animals.BroadcastMessage("MakePause", AICharacterController.PauseButton);
        w.Aimer.RayHitSomething = new RaycastHit(zebra.AnimalTransform.Position, Vector3.UnitY, 5, null, zebra.AnimalRigidbody);
        w.Animals.BroadcastMessage("OnFire", zebra.AnimalTransform.Position);

        Assert.False(zebra.AnimalOn);
        Assert.False(zebra.AnimalObj.ActiveSelf);
        Assert.False(zebra.AnimalPause);
        Assert.Equal(0, zebra.AnimalHitCount);
    }

    [Fact]
    public void A_shot_is_a_hit_for_the_body_it_struck_and_a_near_miss_for_the_others()
    {
        var w = new CreatureWorld();
        var struck = w.Add(CreatureWorld.Zebra, 301);
        var near = w.Add(CreatureWorld.Zebra, 302);
        var far = w.Add(CreatureWorld.Zebra, 303);
        w.StartGame();
        w.PlaceInView(struck, new Vector3(30, 0, 0));
        // The shot lands on the struck zebra at z = 0, which puts these two 24 m and 26 m from it,
        // either side of the distance at which a miss is noticed.
        near.AnimalTransform.Position = new Vector3(30, 0, 24);
        far.AnimalTransform.Position = new Vector3(30, 0, -26);
        // Moved by hand, the two need some frames to fade in fully before the shot.
        w.RunUntil(() => near.AnimalFadeDead >= 1 && far.AnimalFadeDead >= 1, 40);
        // Out of sensing range of the ranger, so only the shot can alarm them.
        foreach (var c in new[] { struck, near, far }) c.RangerAttackDistance = 1;

        var point = struck.AnimalTransform.Position;
        w.Aimer.RayHitSomething = new RaycastHit(point, Vector3.UnitY, 30, null, struck.AnimalRigidbody);
        w.Animals.BroadcastMessage("OnFire", point);

        Assert.Equal(1, struck.AnimalHitCount);
        Assert.True(struck.AnimalRunAwayRanger);
        Assert.Equal(0, near.AnimalHitCount);
        Assert.True(near.AnimalRunAwayRanger, "a miss 24 m away alarms a grazer");
        Assert.True(far.AnimalIdle, "a miss 26 m away goes unnoticed");
    }

    [Fact]
    public void Arrows_count_three_quarters_so_four_kill_what_three_bullets_kill()
    {
        var w = new CreatureWorld();
        var lion = w.Add(CreatureWorld.Lion, 301);
        w.StartGame();
        w.PlaceInView(lion, new Vector3(30, 0, 0));
        w.Weapons.CompoundBowOn = true;
        // Arrows read the ranger's hit rather than the aimer's, and one stored hit serves all four
        // broadcasts.
        w.Ranger.RayHitSomething = new RaycastHit(lion.AnimalTransform.Position, Vector3.UnitY, 30, null, lion.AnimalRigidbody);
        Assert.Equal(3, lion.AnimalHitCountDie);

        // At 0.75 each, three arrows make 2.25, short of the 3 needed; the fourth makes exactly 3
        // and kills.
        for (var arrow = 1; arrow <= 3; arrow++) w.Animals.BroadcastMessage("OnArrow", lion.AnimalTransform.Position);
        Assert.False(lion.AnimalDying);
        w.Animals.BroadcastMessage("OnArrow", lion.AnimalTransform.Position);

        Assert.True(lion.AnimalDying);
        Assert.Equal(lion.XpAddValue, w.Main.AwardCalc);
    }

    [Fact]
    public void Shots_are_ignored_while_the_bullet_flag_is_set_and_blasts_kill_within_six_metres()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(30, 0, 0));
        var at = zebra.AnimalTransform.Position;

        // The flag blocks explosions as well as bullets: a blast at the zebra's own position does
        // nothing until it is cleared.
        w.Main.BulletHitSomething = true;
        w.Aimer.RayHitSomething = new RaycastHit(at, Vector3.UnitY, 30, null, zebra.AnimalRigidbody);
        w.Animals.BroadcastMessage("OnFire", at);
        w.Animals.BroadcastMessage("Explosion", at);
        Assert.Equal(0, zebra.AnimalHitCount);
        Assert.False(zebra.AnimalDying);

        w.Main.BulletHitSomething = false;
        // The two blasts lie either side of the six metre limit, 6.5 m sparing the zebra and 5.5 m
        // killing it.
        w.Animals.BroadcastMessage("Explosion", at + new Vector3(6.5f, 0, 0));
        Assert.False(zebra.AnimalDying);
        w.Animals.BroadcastMessage("Explosion", at + new Vector3(5.5f, 0, 0));
        Assert.True(zebra.AnimalDying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_pack_animal_alarms_the_pack_members_in_view_and_no_one_else(bool raptors)
    {
        var w = new CreatureWorld();
        AICharacterController Pack(int number, bool member)
        {
            var c = w.Add(CreatureWorld.Zebra, number);
            (c.Raptor, c.Velociraptor) = member == raptors ? (true, false) : (false, true);
            return c;
        }
        var struck = Pack(301, member: true);
        var mate = Pack(302, member: true);
        var other = Pack(303, member: false);
        var away = Pack(304, member: true);
        w.StartGame();
        w.PlaceInView(struck, new Vector3(30, 0, 0));
        // About 42 m from the shot, beyond the 24 m to 26 m where a plain miss stops alarming a
        // zebra, so the mate's reaction has to come from the pack call.
        mate.AnimalTransform.Position = new Vector3(0, 0, 30);
        other.AnimalTransform.Position = new Vector3(-30, 0, 0);
        away.AnimalTransform.Position = new Vector3(0, 0, -120);
        // The member left out of view is not waited for, since it is not expected to fade in.
        w.RunUntil(() => mate.AnimalFadeDead >= 1 && other.AnimalFadeDead >= 1, 40);
        foreach (var c in new[] { struck, mate, other, away }) c.RangerAttackDistance = 1;

        Shoot(w, struck);

        Assert.False(struck.AnimalIdle);
        Assert.False(mate.AnimalIdle);
        Assert.True(mate.OurAnimalSFXController!.HeadAudioSource.IsPlaying, "the alarmed mate calls out");
        Assert.True(other.AnimalIdle, "the other pack is not alarmed, and the shot landed 60 m from it");
        Assert.True(away.AnimalIdle, "a member out of view is not alarmed");
    }

    [Fact]
    public void A_hidden_creature_set_receives_nothing()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        // Switching off the parent object cuts off the broadcast itself, so the zebra keeps its
        // pause flag unset although it is owned and on.
        w.Animals.SetActive(false);

        w.Animals.BroadcastMessage("MakePause", AICharacterController.PauseButton);

        Assert.False(zebra.AnimalPause);
    }
}
