/*
 * Tests walking creatures, a zebra that flees and a lion that attacks, through their whole cycle
 * of noticing, running, biting, being hit, dying, respawning, hiding and fading. Each test adds a
 * creature to a fresh CreatureWorld, starts the game, and places the creature in view before it
 * touches any state, since PlaceInView waits for the fade-in. It then fixes RangerAttackDistance
 * so that distances decide the reaction. Shots go through the aimer's recorded hit and a
 * broadcast, and bites are read from the world's HealthLog.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

public class GroundCreatureTests
{
    /// <summary>
    /// The aimer's hit must be set first, because OnFire carries only the point and the creature is
    /// recognised by the rigidbody in the hit. The collider is left null, so the shot names no body
    /// part.
    /// </summary>
    static void Shoot(CreatureWorld w, AICharacterController c)
    {
        var at = c.AnimalTransform.Position;
        w.Aimer.RayHitSomething = new RaycastHit(at, Vector3.UnitY, 20, null, c.AnimalRigidbody);
        w.Animals.BroadcastMessage("OnFire", at);
    }

    [Fact]
    public void A_grazer_wanders_notices_the_ranger_flees_and_calms_down()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(60, 0, 0));
        // At about 60 m the zebra is far outside 20, so it is still idle; moving the ranger to x
        // 48 brings him to about 12 m and sets it off.
        zebra.RangerAttackDistance = 20;
        Assert.True(zebra.AnimalIdle);

        w.RangerTransform.Position = new Vector3(48, 0, 0);
        w.RunUntil(() => zebra.AnimalRunAwayRanger, 3);
        Assert.False(zebra.AnimalChaseRanger);
        Assert.Equal(zebra.AnimalRunSpeed, zebra.AnimalNavMeshAgent.Speed);
        Assert.True(zebra.OurHeadLookController!.RangerLook);
        w.Run(10);
        Assert.True(Vector3.Distance(zebra.AnimalTransform.Position, w.RangerTransform.Position) > 12, "it ran");

        w.RunUntil(() => zebra.AnimalIdle, 160);
        Assert.False(zebra.AnimalRunAwayRanger);
        // The calm period lies between 25 and one less than AnimalRecovery.
        Assert.InRange(zebra.AnimalCalmDownTimeMax, 25, zebra.AnimalRecovery - 1);
    }

    [Fact]
    public void After_a_flight_a_calm_creature_ignores_a_ranger_at_20_m_and_reacts_at_7_m()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(40, 0, 0));
        zebra.RangerAttackDistance = 30;
        // Puts the zebra by hand into the state that follows a flight: idle, with no path left.
        // The calm period of 400 frames far outlasts the 30 that are run.
        zebra.MakeIdle();
        zebra.AnimalNavMeshAgent.ResetPath();
        zebra.AnimalCalmDownTimeMax = 400;

        // 20 m is inside the attack distance of 30, so only the calm period can keep the zebra
        // idle here.
        w.RangerTransform.Position = zebra.AnimalTransform.Position + new Vector3(20, 0, 0);
        w.Run(30);
        Assert.True(zebra.AnimalIdle);
        // The calm-down time grows by about one a frame, so 30 frames leave it near 30.
        Assert.InRange(zebra.AnimalCalmDownTime, 25, 31);

        // 7 m breaks the calm at once, although most of the 400 frames are still to run.
        w.RangerTransform.Position = zebra.AnimalTransform.Position + new Vector3(7, 0, 0);
        w.Run(1);
        Assert.True(zebra.AnimalRunAwayRanger);
    }

    [Fact]
    public void The_lion_charges_and_a_bite_lands_once_in_the_sixth_frame_of_its_attack()
    {
        var w = new CreatureWorld();
        var lion = w.Add(CreatureWorld.Lion, 301);
        // Without the leap, the chase can only end in the plain attack that this test times.
        lion.AnimalCanRunLeap = false;
        w.StartGame();
        w.PlaceInView(lion, new Vector3(20, 0, 0));
        lion.RangerAttackDistance = 30;

        w.RunUntil(() => lion.AnimalChaseRanger, 2);
        Assert.False(lion.AnimalRunAwayRanger);
        w.RunUntil(() => lion.AnimalAttack, 200);
        Assert.True(lion.AnimalAnimation.IsPlaying(AICharacterController.Clips.Attack));
        w.RunUntil(() => lion.AnimalAttackCount > 5, 10);

        // The list holds exactly one entry, so the bite has landed once and with the lion's own
        // damage value.
        Assert.Equal([lion.AnimalAttackDamage], w.Health.Hits);
        Assert.InRange(lion.AnimalAttackDamage, 1, 14);
        w.RunUntil(() => !lion.AnimalAttack, 90);
        Assert.True(lion.AnimalChaseRanger, "back to the chase");
        // The ranger has not moved, yet the chase aims at him again rather than at the point the attack ran to.
        Assert.True(Vector3.Distance(lion.AnimalNavMeshAgent.Destination, lion.Ranger.Position) < 1);
    }

    [Fact]
    public void A_bite_misses_when_the_ranger_is_out_of_reach_in_its_sixth_frame()
    {
        var w = new CreatureWorld();
        var lion = w.Add(CreatureWorld.Lion, 301);
        w.StartGame();
        w.PlaceInView(lion, new Vector3(20, 0, 0));
        // The attack is set up by hand with the lion still about 20 m away. Eight frames take it
        // past the sixth, the one in which the bite would land.
        lion.AnimalIdle = false;
        lion.AnimalChaseRanger = true;
        lion.AnimalAttack = true;
        lion.AnimalAttackCount = 0;
        lion.AnimalAnimation.CrossFade(AICharacterController.Clips.Attack);

        w.Run(8);

        Assert.Empty(w.Health.Hits);
    }

    [Fact]
    public void A_chase_ends_when_the_ranger_dies()
    {
        var w = new CreatureWorld();
        var lion = w.Add(CreatureWorld.Lion, 301);
        lion.AnimalCanRunLeap = false;
        w.StartGame();
        w.PlaceInView(lion, new Vector3(25, 0, 0));
        lion.RangerAttackDistance = 30;
        w.RunUntil(() => lion.AnimalChaseRanger, 2);

        w.Ranger.RangerDead = true;
        // The ranger has not moved, so his death alone must end the chase within three frames.
        w.RunUntil(() => lion.AnimalIdle, 3);
        Assert.False(lion.AnimalChaseRanger);
    }

    [Fact]
    public void Hits_up_to_the_limit_kill_and_the_body_fades_out_and_respawns_far_away()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(30, 0, 0));
        Assert.Equal(2, zebra.AnimalHitCountDie);

        // With a limit of two, the first shot only hurts and the second kills.
        Shoot(w, zebra);
        Assert.False(zebra.AnimalDying);
        Assert.True(zebra.AnimalHurt);
        Shoot(w, zebra);
        Assert.True(zebra.AnimalDying);
        Assert.True(zebra.AnimalAnimation.IsPlaying(AICharacterController.Clips.Die) || zebra.AnimalAnimation.IsPlaying(AICharacterController.Clips.RunDie));
        Assert.Equal(zebra.XpAddValue, w.Main.AwardCalc);

        var dying = w.RunUntil(() => zebra.AnimalDead, 200);
        // RunUntil returns the frames it ran; 30 frames are one second, the least length the Die
        // clip must have.
        Assert.True(dying >= 30, "the death clip plays out");
        // A shot at the dead body is not counted: the hit count stays at the limit of 2.
        Shoot(w, zebra);
        Assert.Equal(2, zebra.AnimalHitCount);

        var fading = w.RunUntil(() => !zebra.AnimalDead, 120);
        // The body takes about 100 frames to fade, after which the zebra is alive again elsewhere
        // with its count cleared and its object hidden.
        Assert.InRange(fading, 99, 102);
        Assert.False(zebra.AnimalObj.ActiveSelf);
        Assert.Equal(0, zebra.AnimalHitCount);
        var distance = Vector3.Distance(zebra.AnimalTransform.Position, w.RangerTransform.Position);
        Assert.InRange(distance, 70, 300);
    }

    [Fact]
    public void A_hit_leaves_a_puff_in_the_body_at_the_point_struck_that_is_gone_a_second_later()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(30, 0, 0));
        Assert.False(zebra.HitParticles!.ActiveSelf);

        Shoot(w, zebra);
        // The puff hangs under the collider transform and is found by the start of its name;
        // Single also fails if one shot leaves two.
        var puff = Assert.Single(zebra.AnimalColTrans.Children, c => c.Name.StartsWith(CreatureBuilder.HitPuffName, StringComparison.Ordinal));
        Assert.True(puff.Object.ActiveInHierarchy);
        Assert.True(Vector3.Distance(zebra.AnimalTransform.Position, puff.Position) < 1e-3f);
        w.Run(3);
        Assert.True(puff.Object.GetComponent<ParticleSystem>()!.ParticleCount > 0);

        // With the 3 frames before, this makes 33, just over one second at 30 frames a second. The
        // puff is then destroyed, while HitParticles remains for later hits.
        w.Run(30);
        Assert.True(puff.Object.IsDestroyed);
        Assert.False(zebra.HitParticles.IsDestroyed);
    }

    /// <summary>
    /// A body hit makes the creature hide and counts 0; a head hit counts 1 and it does not hide.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 1f)]
    public void A_hiding_creature_hit_on_the_body_hides_unharmed_and_on_the_head_takes_the_hit(bool onHead, bool hides, float hits)
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        zebra.AnimalCanHide = true;
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(30, 0, 0));
        // The ranger is about 30 m away, so a distance of 1 keeps him from alarming the zebra and
        // leaves the shot as the only cause.
        zebra.RangerAttackDistance = 1;
        var colliders = zebra.AnimalColTrans;
        // This test passes a real collider, since the choice between hiding and being hurt depends
        // on which one was struck.
        var struck = onHead ? colliders.Find(CreatureBuilder.HeadColliderName)! : colliders;
        var at = zebra.AnimalTransform.Position;
        w.Aimer.RayHitSomething = new RaycastHit(at, Vector3.UnitY, 20, struck.Object.GetComponent<Collider>(), zebra.AnimalRigidbody);

        w.Animals.BroadcastMessage("OnFire", at);

        Assert.Equal(hides, zebra.AnimalIntoHide);
        Assert.Equal(hits, zebra.AnimalHitCount);
        if (!hides) return;
        Assert.InRange(zebra.AnimalHideDistance, 10, 49);
        // Replaces the value between 10 and 49 with 40, more than the ranger's 30 m or so, to keep
        // the zebra hidden; the later 20 makes him count as far away.
        zebra.AnimalHideDistance = 40;
        w.RunUntil(() => zebra.AnimalHiding, 120);
        // Once hidden, the zebra takes no harm from a further shot.
        w.Animals.BroadcastMessage("OnFire", at);
        Assert.Equal(0, zebra.AnimalHitCount);

        // The ranger stays nearer than the hiding distance: it stays hidden; once he is farther, 91 frames bring it out.
        w.Run(120);
        Assert.True(zebra.AnimalHiding);
        zebra.AnimalHideDistance = 20;
        var frames = w.RunUntil(() => zebra.AnimalOutHide, 200);
        Assert.InRange(frames, 91, 92);
        w.RunUntil(() => zebra.AnimalIdle, 200);
    }

    [Fact]
    public void Water_under_a_creature_shows_its_splash_on_the_surface_and_dry_ground_puts_it_away()
    {
        var w = new CreatureWorld();
        var ground = new SceneObject(w.Scene, "Ground") { Layer = EnvironmentLayers.Ground };
        // A box 1 m thick centred at -0.5 has its top at height 0, the level the creatures walk
        // on.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(2 * CreatureWorld.Half, 1, 2 * CreatureWorld.Half) });
        var pool = new SceneObject(w.Scene, "Pool") { Layer = Layers.Water, Tag = AICharacterController.WaterTag };
        // The pool is 0.2 m thick, so its surface lies at 0.3 + 0.1 = 0.4, and it spans x from 20
        // to 40. The splash is expected 0.03 above that surface, at 0.43.
        pool.Transform.Position = new Vector3(30, 0.3f, 0);
        pool.AddComponent(new BoxCollider { Size = new Vector3(20, 0.2f, 20) });
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.PlaceInView(zebra, new Vector3(30, 0, 0));
        zebra.RangerAttackDistance = 1;
        var splash = zebra.AnimalWaterSplashStanding!;

        // The splash need not react in the very next frame, so the test allows AnimalWaterNo + 32
        // frames for it to appear, and the same again for it to go.
        w.RunUntil(() => splash.ActiveSelf, zebra.AnimalWaterNo + 32);
        Assert.Equal(0.43f, zebra.AnimalSplashStandTransform!.Position.Y, 3);
        w.Run(10);
        Assert.True(splash.GetComponent<ParticleSystem>()!.ParticleCount > 0);

        zebra.AnimalTransform.Position = new Vector3(-30, 0, 0);
        w.RunUntil(() => !splash.ActiveSelf, zebra.AnimalWaterNo + 32);
    }

    [Fact]
    public void A_creature_fades_in_over_twenty_frames_when_it_comes_into_view()
    {
        var w = new CreatureWorld();
        var zebra = w.Add(CreatureWorld.Zebra, 301);
        w.StartGame();
        w.Run(1);
        Assert.False(zebra.AnimalObj.ActiveSelf);

        zebra.AnimalTransform.Position = new Vector3(50, 0, 0);
        w.Run(1);
        Assert.True(zebra.AnimalObj.ActiveSelf);
        // The fade material is worn only while fading; the creature's own material must be back
        // when the fade reaches 1.
        Assert.Same(zebra.AnimalFadeMaterial, zebra.AnimalRenderer.SharedMaterial);
        var frames = w.RunUntil(() => zebra.AnimalFadeDead >= 1, 40);

        Assert.InRange(frames, 19, 21);
        Assert.Same(zebra.AnimalMaterial, zebra.AnimalRenderer.SharedMaterial);
    }

    /// <summary>
    /// Checks the clip lengths that the timing in the other tests rests on, for both species, each
    /// in its own world.
    /// </summary>
    [Fact]
    public void Every_clip_the_controller_names_is_held_and_outlasts_what_it_is_tested_against()
    {
        foreach (var parts in new[] { CreatureWorld.Zebra, CreatureWorld.Lion })
        {
            var w = new CreatureWorld();
            var c = w.Add(parts, 301);
            foreach (var name in new[] { "locomotion", "Attack", "RunLeap", "Hurt", "Die", "RunDie" })
                Assert.True(c.AnimalAnimation.HasClip(name), $"{parts.Row.Name} has {name}");
            // The bite lands in the attack's sixth frame; the leap brakes past 0.55 of its length.
            Assert.True(c.AnimalAnimation["Attack"].Length > 6 / 30f + c.AnimalAttackMidSlow);
            // One second is 30 frames, the shortest time the kill test accepts for the dying.
            Assert.True(c.AnimalAnimation["Die"].Length >= 1);
        }
    }
}
