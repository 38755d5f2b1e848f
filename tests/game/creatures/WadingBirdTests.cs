/*
 * Follows one wading bird from standing to take-off, flight and landing, and through a death on
 * the ground. Standing builds the world and hands back a bird that is faded in with the ranger 30
 * m away; Miss then frightens it with a shot that strikes nothing, while other tests call FlyOff
 * directly. The bird has a walking and a flying model, each with its own animation, so the checks
 * must look at the one that is active in the current phase.
 */
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;
using Clips = OrvelloApps.Carvale.Game.AIFlamingoCharacterController.Clips;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>A wading bird on shallows spread over the small world, the ranger beside it.</summary>
public sealed class WadingBirdTests
{
    static readonly Lazy<IPreparedRow> flamingo = new(() => new FlamingoRow(SpeciesTable.Flamingo, SpeciesTable.FlamingoFlying, 1, 61, 3).Prepare(1));

    static (CreatureWorld W, AIFlamingoCharacterController Bird) Standing()
    {
        var w = new CreatureWorld();
        w.State.FlamingoSpawnTransform = [.. Enumerable.Range(0, 22).Select(i => w.Point($"Shallows {i}", CreatureWorld.Ring(i, 22, 80)))];
        w.State.FlamingoDest = w.Point("Landing", Vector3.Zero);
        // Shop entry 61 matches the number given to the row above, and it is unlocked before the
        // bird is built and the game starts.
        w.Main.AnimalsUnlocked[61] = true;
        flamingo.Value.Build(w.Animals.Transform, 900);
        w.World.FlushBirths();
        var bird = w.World.FindFirst<AIFlamingoCharacterController>()!;
        w.StartGame();
        // The ranger can be placed only after the start, when the bird has taken its place on the
        // shallows.
        w.RangerTransform.Position = bird.AnimalTransform.Position + new Vector3(30, 0, 0);
        w.RunUntil(() => bird.AnimalFadeDead >= 1, 25);
        return (w, bird);
    }

    static void Miss(CreatureWorld w, AIFlamingoCharacterController bird, float by)
    {
        // Clearing the aimer's hit makes the shot a miss, so the bird has nothing but the distance
        // to the point in the message to react to.
        w.Aimer.RayHitSomething = default;
        w.Animals.BroadcastMessage("OnFire", bird.AnimalTransform.Position + new Vector3(by, 0, 0));
    }

    [Fact]
    public void A_near_miss_sends_it_off_in_60_frames_of_walking_and_60_of_running_and_a_miss_in_flight_changes_nothing()
    {
        var (w, bird) = Standing();
        Assert.True(bird.FlamingoIdle && bird.FlamingOnFoot);
        Miss(w, bird, 20);
        Assert.True(bird.FlamingoTakeOffRun);
        Assert.True(bird.FamingoSound.IsPlaying);
        Assert.True(bird.AnimalWalkAnimation.IsPlaying(Clips.Walk));
        // The walk lasts through frame 59 and the run begins on frame 60; 60 frames later, on
        // frame 120, the take-off clip plays.
        w.Run(59);
        Assert.False(bird.AnimalWalkAnimation.IsPlaying(Clips.Run));
        w.Run(1);
        Assert.True(bird.AnimalWalkAnimation.IsPlaying(Clips.Run));
        w.Run(60);
        Assert.True(bird.AnimalWalkAnimation.IsPlaying(Clips.TakeOff));
        w.RunUntil(() => bird.FlamingoFlying, 400);
        Assert.True(bird.AnimalFlyObj.ActiveSelf);
        Assert.False(bird.AnimalWalkObj.ActiveSelf);
        Assert.True(bird.AnimalNavMeshAgent.BaseOffset > 4.15f);

        // This shot passes at 5 m, nearer than the 20 m that started the take-off, so distance
        // cannot be why it is ignored.
        Miss(w, bird, 5);
        Assert.True(bird.FlamingoFlying);
        Assert.False(bird.FlamingoTakeOffRun);
    }

    [Fact]
    public void Killed_on_its_take_off_run_it_falls_on_foot_and_its_next_life_starts_unhurt()
    {
        var (w, bird) = Standing();
        bird.FlyOff();
        // Ten frames is well inside the 60 of walking, so the bird is still on foot and dies with
        // the walking model's clip.
        w.Run(10);
        var hit = new RaycastHit(bird.AnimalTransform.Position, Vector3.UnitY, 20, null, bird.AnimalRigidbody);
        w.Aimer.RayHitSomething = hit;
        w.Animals.BroadcastMessage("OnFire", hit.Point);
        w.Animals.BroadcastMessage("OnFire", hit.Point);
        Assert.Equal(2, bird.AnimalHitCount);
        w.Animals.BroadcastMessage("OnFire", hit.Point);
        Assert.True(bird.AnimalDying);
        Assert.True(bird.AnimalWalkAnimation.IsPlaying(Clips.Die));
        Assert.Equal(3, w.Main.AwardCalc);
        w.RunUntil(() => bird.AnimalDead, 120);
        w.RunUntil(() => !bird.AnimalDead, 120);
        Assert.Equal(0, bird.AnimalHitCount);
        Assert.True(bird.FlamingoIdle);
        Assert.True(bird.AnimalWalkObj.ActiveSelf);
    }

    [Fact]
    public void A_flying_bird_glides_in_and_lands_at_the_shared_landing_place()
    {
        var (w, bird) = Standing();
        bird.FlyOff();
        w.RunUntil(() => bird.FlamingoFlying, 400);
        Assert.Equal(bird.NavDestination, w.State.FlamingoDest!.Position);
        w.RunUntil(() => bird.FlamingoGlide, 1500);
        Assert.True(bird.AnimalFlyAnimation.IsPlaying(Clips.Glide));
        w.RunUntil(() => bird.FlamingoLandAdjust, 600);
        // Height is dropped from the comparison, as only the place on the ground has to match the
        // landing point.
        Assert.True(Vector3.Distance(bird.AnimalTransform.Position with { Y = 0 }, bird.NavDestination) < 1.5f);
        Assert.True(bird.AnimalWalkAnimation.IsPlaying(Clips.Land));
        w.RunUntil(() => bird.FlamingoIdle, 120);
    }
}
