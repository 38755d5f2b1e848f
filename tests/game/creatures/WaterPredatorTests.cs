/*
 * Tests the fish and the swimming reptile, which share one controller, in a lake that begins at x
 * = 0. Lake builds the chosen row into a fresh world, gives the creature its water points and
 * starts the game; Near then brings it close to the shore and waits for it to fade in. An active
 * splash object is what tells the creature that the ranger is in the water, so the tests start and
 * end a charge by switching it. MineLog listens on the animals' root for mine messages.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>Hears which mines the creature root is told have gone off, as the ranger's stock does.</summary>
public sealed class MineLog : Component
{
    public List<int> Off { get; } = [];

    /// <summary>
    /// Reached by a broadcast that looks methods up by name, so the name and the single int
    /// parameter must match the message.
    /// </summary>
    public void TurnMineOff(int MineNo) => Off.Add(MineNo);
}

/// <summary>The water predators in a lake that covers the east of the small world, the ranger on its western shore.</summary>
public sealed class WaterPredatorTests
{
    static readonly Lazy<IPreparedRow> fish = new(() => new SwimmerRow(SpeciesTable.ArmouredFish, 1, SwimKind.Fish, 54, 3, 10, Biome.Jungle) { UniqueNos = [321] }.Prepare(1));
    static readonly Lazy<IPreparedRow> reptile = new(() => new SwimmerRow(SpeciesTable.Plesiosaur, 1, SwimKind.Plesiosaur, 56, 4, 14, Biome.Jungle) { UniqueNos = [400] }.Prepare(1));

    static (CreatureWorld W, ADunkleFishCharacterController Fish, SceneObject Wading) Lake(IPreparedRow row, bool tarvo = false)
    {
        var w = new CreatureWorld();
        w.World.Navigation.Grid!.Fill((x, _) => new NavCell(0, x > 0 ? NavArea.Water : NavArea.Land));
        w.Main.DraskPerskGame = tarvo;
        var wading = new SceneObject(w.Scene, "Ranger splash");
        wading.SetActive(false);
        w.Ranger.WaterSplash = wading;
        // Both shop entries are unlocked, so a creature that stays off in a test does so for
        // another reason.
        w.Main.AnimalsUnlocked[54] = w.Main.AnimalsUnlocked[56] = true;
        row.Build(w.Animals.Transform, 700);
        w.World.FlushBirths();
        var fish = w.World.FindFirst<ADunkleFishCharacterController>()!;
        // Its own water points: a grid of the lake, 50 to 150 m east.
        for (var i = 0; i < ADunkleFishCharacterController.WaterPoints; i++)
            fish.AnimalSpawnTransfom[i] = w.Point($"Water {i}", new Vector3(50 + 10 * (i % 10), 0, -35 + 10 * (i / 10)));
        // The points have to be in place before the start. Number 23, for example, lies at x = 80
        // and z = -15.
        w.StartGame();
        return (w, fish, wading);
    }

    /// <summary>Puts the creature 15 m out from the shore, in view and faded in, swimming, with a reach of 20 m.</summary>
    static void Near(CreatureWorld w, ADunkleFishCharacterController f)
    {
        f.AnimalTransform.Position = new Vector3(15, 0, 0);
        // With the ranger at x = 5 and the creature at x = 15 they are 10 m apart, inside this
        // reach of 20 m, so only the missing splash holds the charge back. The huge idle limit
        // keeps idling from interfering while a test watches.
        f.RangerAttackDistance = 20;
        f.IdleCountMax = int.MaxValue;
        w.RunUntil(() => f.AnimalFadeDead >= 1, 40);
    }

    [Fact]
    public void A_ranger_on_the_shore_is_ignored_a_wading_one_is_charged_and_leaving_the_water_ends_the_charge_at_once()
    {
        var (w, f, wading) = Lake(fish.Value);
        w.RangerTransform.Position = new Vector3(5, 0, 0);
        Near(w, f);
        w.Run(30);
        Assert.True(f.AnimalSwim);
        Assert.False(w.Main.DunkleIsTooFar[0], "a fish in view fills its health display slot");

        wading.SetActive(true);
        w.Run(1);
        Assert.True(f.AnimalAttack);
        Assert.Equal(5.25f, f.AnimalNavMeshAgent.Speed);
        wading.SetActive(false);
        w.Run(1);
        Assert.True(f.AnimalSwim);
        Assert.False(f.AnimalAttack);
    }

    [Fact]
    public void One_leap_bites_once_however_long_the_ranger_stays_within_reach()
    {
        var (w, f, wading) = Lake(fish.Value);
        w.RangerTransform.Position = new Vector3(5, 0, 0);
        Near(w, f);
        wading.SetActive(true);
        w.RunUntil(() => f.AnimalJump, 200);
        Assert.True(f.AnimalAnimation.IsPlaying(ADunkleFishCharacterController.Clips.Jump));
        while (f.AnimalJump)
        {
            // The ranger is put on top of the creature before each frame of the leap, so a bite
            // repeated by contact would show up as more than one hit.
            w.RangerTransform.Position = f.AnimalTransform.Position;
            w.Run(1);
        }
        Assert.Equal([3], w.Health.Hits);
        Assert.True(f.AnimalAttack, "it comes round again");
    }

    [Fact]
    public void One_bullet_kills_it_and_it_comes_back_from_a_far_point_after_fading()
    {
        var (w, f, _) = Lake(fish.Value);
        Near(w, f);
        w.Aimer.RayHitSomething = new RaycastHit(f.AnimalTransform.Position, Vector3.UnitY, 20, null, f.AnimalRigidbody);
        w.Animals.BroadcastMessage("OnFire", f.AnimalTransform.Position);
        Assert.True(f.AnimalDying);
        Assert.Equal(10, w.Main.AwardCalc);
        w.RunUntil(() => f.AnimalDead, 200);
        w.RunUntil(() => !f.AnimalDead, 110);
        Assert.True(f.AnimalSwim);
        Assert.True(Vector3.Distance(f.AnimalTransform.Position, w.RangerTransform.Position) >= 40);
    }

    [Fact]
    public void A_mine_it_sets_off_is_reported_to_every_creature_goes_back_to_the_ranger_s_stock_and_it_dies()
    {
        var (w, f, _) = Lake(fish.Value);
        var log = w.Animals.AddComponent(new MineLog());
        Near(w, f);
        // Mine 2 is set up on both sides: the creature gets its place, 3 m away, and learns from
        // the broadcast that it is on, while the ranger's own flag and a stock of 2 are set
        // directly. One frame is enough to set it off, after which both flags are cleared and the
        // stock reads 3.
        f.ProxMineTrans[2] = w.Point("Mine", f.AnimalTransform.Position + new Vector3(3, 0, 0));
        w.Ranger.ProxMineActive[2] = true;
        w.World.Preferences.SetInt(MainLoop.MinesKey, 2);
        w.Animals.BroadcastMessage("TurnMineOn", 2);
        w.Run(1);
        Assert.Equal([2], log.Off);
        Assert.False(f.ProxMineActive[2]);
        Assert.True(f.AnimalDying);
        // The mine is not lost: it goes back to the ranger's stock.
        Assert.False(w.Ranger.ProxMineActive[2]);
        Assert.Equal(3, w.World.Preferences.GetInt(MainLoop.MinesKey));
    }

    [Fact]
    public void The_swimming_reptile_keeps_its_own_points_and_slot_and_is_off_on_the_tarvo_map()
    {
        var (w, f, _) = Lake(reptile.Value);
        Assert.Equal((0, 23), (f.SpawnMin, f.SpawnMax));
        Assert.True(f.AnimalOn);
        Near(w, f);
        Assert.False(w.Main.PlesIsTooFar);

        // A second world with the same row, so the map flag is the only difference between the
        // creature that is on and the one that is off.
        var (_, onTarvo, _) = Lake(reptile.Value, tarvo: true);
        Assert.True(onTarvo.OldPersk);
        Assert.False(onTarvo.AnimalOn);
        Assert.False(onTarvo.AnimalObj.ActiveSelf);
    }

    [Fact]
    public void On_the_tarvo_map_a_fish_swims_in_points_40_to_69_of_its_seventy()
    {
        var (_, f, _) = Lake(fish.Value, tarvo: true);
        // The upper bound is exclusive: 70 is the length of the table, and the highest number that
        // may be drawn is 69.
        Assert.Equal((40, 70), (f.SpawnMin, f.SpawnMax));
        Assert.InRange(f.SpawnNo, 40, 69);
        Assert.Equal(70, f.AnimalSpawnTransfom.Length);
    }
}
