/*
 * Checks the two animals that keep to fixed spots: how they die, hide and change place. One helper
 * builds a world with a ring of mounds and a ring of branches, adds both animals and waits until
 * the meerkat has settled. A second helper stores a hit and broadcasts the matching shot. The
 * tests then move the ranger or fire, and run frames until the animal's state changes.
 */
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;
using Clips = OrvelloApps.Carvale.Game.AIPerchCharacterController.Clips;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>A meerkat on its mounds and a monkey on its branches, spread round the ranger.</summary>
public sealed class PerchAnimalTests
{
    /// <summary>
    /// Prepared once on first use; each test then builds its own animals from the result.
    /// </summary>
    static readonly Lazy<IPreparedRow> meerkat = new(() => new PerchRow(SpeciesTable.Meerkat, 1, false, 62, 2).Prepare(1));
    static readonly Lazy<IPreparedRow> monkey = new(() => new PerchRow(SpeciesTable.Monkey, 1, true, 64, 2).Prepare(1));

    static (CreatureWorld W, AIMeerkatCharacterController Meerkat, AIMonkeyCharacterController Monkey) Spots()
    {
        var w = new CreatureWorld();
        w.Ranger.HumanTransform = w.RangerTransform;
        w.State.MeerkatSpawnTransform = [.. Enumerable.Range(0, 12).Select(i => w.Point($"Mound {i}", CreatureWorld.Ring(i, 12, 20)))];
        w.State.MeerkatSpawnMax = 12;
        w.State.BranchSpawnTransform = [.. Enumerable.Range(0, 8).Select(i => w.Point($"Branch {i}", CreatureWorld.Ring(i, 8, 30) + new Vector3(0, 4, 0)))];
        w.State.BranchSpawnMax = 8;
        // These are the numbers given to the two rows above. Both must be unlocked before the game
        // starts, or the animals would stay off.
        w.Main.AnimalsUnlocked[62] = w.Main.AnimalsUnlocked[64] = true;
        meerkat.Value.Build(w.Animals.Transform, 950);
        monkey.Value.Build(w.Animals.Transform, 960);
        // The new objects have to be born before the game starts, so that the start reaches them.
        w.World.FlushBirths();
        w.StartGame();
        var m = w.World.FindFirst<AIMeerkatCharacterController>()!;
        var k = w.World.FindFirst<AIMonkeyCharacterController>()!;
        // With the mounds on a ring of 20 m, a hiding distance of 3 m keeps a ranger at the centre
        // from sending the meerkat down during the wait.
        m.AnimaHideDistance = 3;
        // Waits for the fade and for the popping up to end, so each test begins with a meerkat
        // that is fully visible and at rest.
        w.RunUntil(() => m.AnimalFadeDead >= 1 && !m.AnimalUp, 60);
        return (w, m, k);
    }

    static void Fire(CreatureWorld w, AIPerchCharacterController? at, Vector3 point, bool arrow = false)
    {
        // Without an animal the hit carries no body, which makes the shot a miss that only lands
        // near.
        var hit = new RaycastHit(point, Vector3.UnitY, 10, null, at?.AnimalRigidbody);
        if (arrow) w.Ranger.RayHitSomething = hit;
        else w.Aimer.RayHitSomething = hit;
        w.Animals.BroadcastMessage(arrow ? "OnArrow" : "OnFire", point);
    }

    [Fact]
    public void One_bullet_kills_either_an_arrow_kills_the_monkey_and_passes_the_meerkat()
    {
        var (w, m, k) = Spots();
        Fire(w, m, m.AnimalTransform.Position, arrow: true);
        Assert.False(m.AnimalDying);
        Fire(w, m, m.AnimalTransform.Position);
        Assert.True(m.AnimalDying);
        Fire(w, k, k.AnimalTransform.Position, arrow: true);
        Assert.True(k.AnimalDying);
        // The award covers both kills together; the arrow that passed the meerkat adds nothing.
        Assert.Equal(4, w.Main.AwardCalc);
        // A dead meerkat returns by itself, so the wait ends once it is neither dying nor dead.
        w.RunUntil(() => !m.AnimalDying && !m.AnimalDead, 200);
        Assert.True(m.AnimalUp, "it comes back popping up on a mound");
    }

    [Fact]
    public void A_shot_near_a_meerkat_sends_it_down_and_up_again_on_another_mound()
    {
        var (w, m, _) = Spots();
        var mound = m.AnimalTransform.Position;
        Fire(w, null, mound + new Vector3(10, 0, 0));
        Assert.True(m.AnimalDown);
        Assert.True(m.AnimalAnimation.IsPlaying(Clips.Down));
        w.RunUntil(() => m.AnimalUp, 60);
        Assert.True(m.AnimalAnimation.IsPlaying(Clips.Up));
        // The spot is read after it has come up, so it is the mound now in use; the body stands
        // 0.15 m above it.
        Assert.Equal(m.Spot.Position + new Vector3(0, 0.15f, 0), m.AnimalTransform.Position);
    }

    [Fact]
    public void A_ranger_close_by_sends_a_meerkat_down_and_a_long_absence_moves_the_monkey()
    {
        var (w, m, k) = Spots();
        w.RangerTransform.Position = m.AnimalTransform.Position + new Vector3(1, 0, 0);
        w.Run(1);
        Assert.True(m.AnimalDown);

        var branch = k.AnimalTransform.Position;
        // The branches ring the start at 30 m, so the monkey is now at least 220 m away.
        w.RangerTransform.Position = new Vector3(250, 0, 0);
        var moved = false;
        // Looks every 60 frames for at most 480, stopping at the first change of position.
        for (var second = 0; second < 8 && !moved; second++)
        {
            w.Run(60);
            moved = k.AnimalTransform.Position != branch;
        }
        Assert.True(moved, "the monkey went to another branch");
        Assert.False(k.AnimalObj.ActiveSelf, "out of view it is hidden");
    }
}
