/*
 * Steps one flyer through a simulated world and checks how it cruises, swoops, bites, dies and
 * returns. Each test calls Flying for a fresh world, advances it with Run or RunUntil, and reads
 * the flyer's state flags and clips along with the counters on the world's Main and Health
 * objects. Shots go through Hit, which stores a ray hit and then broadcasts a message from the
 * animals' root. Tests that provoke the flyer first wait for its fade to reach 1.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>The swooping flyers over a small flat world with solid ground: cruising, the swoop, bites, hits, the fall and the return.</summary>
public sealed class SwoopingFlyerTests
{
    /// <summary>
    /// Prepared on first use and then built into the world of each test, so the preparation runs
    /// once.
    /// </summary>
    static readonly Lazy<IPreparedRow> pterodactyl = new(() => OtherRows.Prehistoric.OfType<FlyerRow>().First().Prepare(1));

    /// <summary>A world whose jungle table is its ring of spawn points, with ground a fallen flyer lands on, and one pterodactyl.</summary>
    static (CreatureWorld W, AIPteradactylCharacterController Flyer) Flying()
    {
        var w = new CreatureWorld();
        w.Ranger.HumanTransform = w.RangerTransform;
        w.State.ZuvoSpawnTransform = w.State.HumanSpawnTransform;
        w.State.ZuvoLocalSpawnMax = w.State.HumanSpawnTransform.Length;
        var ground = new SceneObject(w.Scene, "Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // The box is 1 m thick and centred at -0.5, so its top lies at height 0, the level on
        // which the tests stand the ranger.
        ground.AddComponent(new BoxCollider { Size = new Vector3(2 * CreatureWorld.Half, 1, 2 * CreatureWorld.Half) });
        pterodactyl.Value.Build(w.Animals.Transform, 760);
        // Births are flushed before the search so that the new controller can be found, and the
        // game starts only once the flyer exists.
        w.World.FlushBirths();
        var flyer = w.World.FindFirst<AIPteradactylCharacterController>()!;
        w.StartGame();
        return (w, flyer);
    }

    static void Hit(CreatureWorld w, AIPteradactylCharacterController f, bool arrow)
    {
        // The hit carries the flyer's rigidbody to mark it as the struck creature. An arrow's hit
        // is stored on the ranger and a bullet's on the aimer, in both cases before the message
        // that makes the flyer react.
        var hit = new RaycastHit(f.Pterdactyl.Position, Vector3.UnitY, 20, null, f.PterdactylRigidbody);
        if (arrow)
        {
            w.Ranger.RayHitSomething = hit;
            w.Animals.BroadcastMessage("OnArrow", f.Pterdactyl.Position);
        }
        else
        {
            w.Aimer.RayHitSomething = hit;
            w.Animals.BroadcastMessage("OnFire", f.Pterdactyl.Position);
        }
    }

    [Fact]
    public void A_flyer_spawns_far_fades_in_high_and_cruises_between_points()
    {
        var (w, f) = Flying();
        Assert.True(Vector3.Distance(f.Pterdactyl.Position, w.RangerTransform.Position) >= 110, "the ring is 120 m out");
        Assert.Equal(8, f.PterdactylNavMeshAgent.BaseOffset);
        Assert.True(w.Main.PteroEagleTooFar);
        w.RunUntil(() => f.PterdactylFadeDead >= 1, 21);
        Assert.True(f.PterdactylFlap || f.PterdactylGlide);
        Assert.True(f.PterdactylAnimation.IsPlaying(FlyerClipNames.PteradactylFlap) || f.PterdactylAnimation.IsPlaying(FlyerClipNames.PteradactylGlide));
        var start = f.Pterdactyl.Position;
        w.Run(90);
        Assert.True(Vector3.Distance(start, f.Pterdactyl.Position) > 5, "it flies on");
        Assert.InRange(f.PterdactylNavMeshAgent.BaseOffset, 5, 18);
    }

    [Fact]
    public void A_ranger_within_75_m_is_swooped_on_and_bitten_at_first_contact_and_every_45_frames()
    {
        var (w, f) = Flying();
        w.RunUntil(() => f.PterdactylFadeDead >= 1, 21);
        w.RangerTransform.Position = f.Pterdactyl.Position with { Y = 0 } + new Vector3(30, 0, 0);
        w.RunUntil(() => f.PterdactylSwoop, 3);
        Assert.False(w.Main.PteroEagleTooFar, "the health display shows for a swoop");
        Assert.True(f.PterdactylScreamSound.IsPlaying);
        w.RunUntil(() => f.PterdactylAttack, 600);
        Assert.True(f.PterdactylAnimation.IsPlaying(FlyerClipNames.PteradactylAttack));

        // The ranger stands right under it from now on.
        w.Health.Hits.Clear();
        // Bites fall on frames 0, 45 and 90 of the 120, which gives the three hits expected below;
        // the next would be due on frame 135. The ranger is moved again before each frame because
        // the flyer keeps moving.
        var frames = 0;
        for (; frames < 120; frames++)
        {
            w.RangerTransform.Position = f.Pterdactyl.Position with { Y = f.Pterdactyl.Position.Y - 1 };
            w.Run(1);
            if (frames == 0) Assert.Single(w.Health.Hits);
        }
        Assert.Equal(3, w.Health.Hits.Count);
        Assert.All(w.Health.Hits, d => Assert.Equal(f.AnimalAttackDamage, d));

        // Dead, the ranger is followed but not bitten; alive and 20 m off, he is let go.
        w.Ranger.RangerDead = true;
        w.Health.Hits.Clear();
        // 100 frames span more than two bite intervals of 45, so a living ranger would have been
        // bitten by now.
        w.Run(100);
        Assert.Empty(w.Health.Hits);
        Assert.True(f.PterdactylAttack);
        w.Ranger.RangerDead = false;
        w.RangerTransform.Position = f.Pterdactyl.Position with { Y = 0 } + new Vector3(20, 0, 0);
        w.Run(1);
        Assert.True(f.PterdactylFlap);
        Assert.False(f.PterdactylAttack);
    }

    /// <summary>
    /// The first arrow leaves the hit count at 0.75, which is short of a kill. The second pays the
    /// award, hides the live model and creates the ragdoll within the message itself, as no frame
    /// is run before those checks.
    /// </summary>
    [Fact]
    public void An_arrow_wounds_a_second_kills_and_the_fallen_flyer_fades_and_returns_far_away()
    {
        var (w, f) = Flying();
        w.RunUntil(() => f.PterdactylFadeDead >= 1, 21);
        Hit(w, f, arrow: true);
        Assert.Equal(0.75f, f.PterdactylHitCount);
        Assert.False(f.PterdactylDying);
        Hit(w, f, arrow: true);
        Assert.True(f.PterdactylDying);
        Assert.True(w.Main.PteroEagleTooFar);
        Assert.Equal(f.XpAddValue, w.Main.AwardCalc);
        Assert.False(f.PterdactylObj.ActiveSelf);
        // Kept in a local because the instantiator's own reference is null again once the flyer
        // has returned.
        var fallen = f.OurRagdollInstantiator.dead!;
        var height = fallen.Transform.Position.Y;

        // A second shot in the same frame cannot kill twice.
        Hit(w, f, arrow: false);
        Assert.Equal(f.XpAddValue, w.Main.AwardCalc);

        w.RunUntil(() => f.PterdactylDead, 600);
        Assert.True(fallen.Transform.Position.Y < height - 3, "it fell");
        var frames = w.RunUntil(() => !f.PterdactylDead, 200);
        Assert.InRange(frames, 99, 102);
        Assert.True(f.PterdactylObj.ActiveSelf);
        Assert.Null(f.OurRagdollInstantiator.dead);
        Assert.True(Vector3.Distance(f.Pterdactyl.Position with { Y = 0 }, w.RangerTransform.Position) >= 110);
    }

    [Fact]
    public void A_flyer_that_is_off_stays_hidden_through_restart_and_pausing_freezes_its_clips_only()
    {
        var (w, f) = Flying();
        f.AnimalsOff();
        w.Animals.BroadcastMessage("Restart");
        Assert.False(f.PterdactylObj.ActiveSelf);
        // A restart alone does not bring back a flyer that was switched off. Here its shop entry
        // is unlocked and UpdateOn is sent first, and then the restart shows it.
        w.Main.AnimalsUnlocked[f.AnimalShopNo] = true;
        w.Animals.BroadcastMessage("UpdateOn");
        w.Animals.BroadcastMessage("Restart");
        Assert.True(f.PterdactylObj.ActiveSelf);

        w.RunUntil(() => f.PterdactylFadeDead >= 1, 21);
        w.Animals.BroadcastMessage("MakePause", AICharacterController.PauseEveryone);
        // Pausing sets the speed of each clip to 0, but the agent moves the flyer independently of
        // its clips, so the position still changes.
        Assert.All(f.PterdactylAnimation.States, s => Assert.Equal(0, s.Speed));
        var start = f.Pterdactyl.Position;
        w.Run(30);
        Assert.True(Vector3.Distance(start, f.Pterdactyl.Position) > 1, "the agent flies on");
        w.Animals.BroadcastMessage("UnPause");
        Assert.All(f.PterdactylAnimation.States, s => Assert.Equal(1, s.Speed));
    }
}
