/*
 * Tests when a beetle swarm comes out of its mounds, bites, dies and gives up. Mounds sets up the
 * ground, the ring of mounds and the swarm, starts the game and leaves the ranger next to mound 5.
 * Each test first waits for ScarabsComingOut, then changes the ranger's place or sends shots, and
 * watches the swarm's flags, the recorded hits and the award.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>The beetle swarm over 24 mounds on solid ground, the ranger on foot beside mound 5.</summary>
public sealed class BeetleSwarmTests
{
    static (CreatureWorld W, AIScarabCharacterController Swarm) Mounds()
    {
        var w = new CreatureWorld();
        w.Ranger.HumanTransform = w.RangerTransform;
        var ground = new SceneObject(w.Scene, "Ground") { Layer = EnvironmentLayers.Ground };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // The box is 1 metre high with its centre at y = -0.5, so its top lies at y = 0. It
        // reaches 200 metres from the centre along x and z.
        ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        var mounds = Enumerable.Range(0, 24).Select(i => w.Point($"Mound {i}", CreatureWorld.Ring(i, 24, 60))).ToArray();
        var swarm = ScarabParts.Swarm<AIScarabCharacterController>(w.Animals.Transform, "Beetles", mounds, withColliders: true);
        swarm.AnimalShopNo = 67;
        swarm.AnimalAttackDamage = 1;
        swarm.XpAddValue = 2;
        // The mask has to name the layer given to the ground box above, or the swarm's terrain
        // checks would not cover it.
        swarm.TerrainLayerMask = LayerMask.Of(EnvironmentLayers.Ground);
        // The unlock index must match the swarm's AnimalShopNo, 67.
        w.Main.AnimalsUnlocked[67] = true;
        w.World.FlushBirths();
        w.StartGame();
        w.RangerTransform.Position = mounds[5].Position + new Vector3(2, 0, 0);
        return (w, swarm);
    }

    [Fact]
    public void A_ranger_by_a_mound_brings_the_swarm_out_and_the_beetles_that_reach_his_feet_bite_every_frame()
    {
        var (w, swarm) = Mounds();
        // Waits at most 24 * 4 * 6 = 576 frames. The saddle test runs the same span to show that
        // nothing comes out.
        w.RunUntil(() => swarm.ScarabsComingOut, 24 * 4 * 6);
        Assert.Equal(5, swarm.ScarabsAttackNo);
        Assert.InRange(swarm.ScarabsHowMany, 3, 11);
        Assert.False(w.Main.ScarbIsTooFar[0]);
        // Beetle 0 must have finished climbing out before its bites are counted.
        w.RunUntil(() => !swarm.ScarabPopingOut[0], 200);
        for (var frame = 0; frame < 10; frame++)
        {
            // The beetle keeps moving, so the ranger is put back on it every frame; that keeps the
            // contact unbroken and makes ten frames give at least ten hits.
            w.RangerTransform.Position = swarm.ScarabTransform[0].Position;
            w.Run(1);
        }
        Assert.True(w.Health.Hits.Count >= 10, "a beetle at his feet bites every frame");
    }

    [Fact]
    public void Shots_kill_one_beetle_each_and_when_all_are_dead_the_mounds_are_watched_again()
    {
        var (w, swarm) = Mounds();
        w.RunUntil(() => swarm.ScarabsComingOut, 24 * 4 * 6);
        for (var i = 0; i < swarm.ScarabsHowMany; i++)
        {
            // The hit carries beetle i's position and rigidbody and is stored in the aimer before
            // OnFire goes out, so that the message finds the right beetle.
            w.Aimer.RayHitSomething = new RaycastHit(swarm.ScarabTransform[i].Position, Vector3.UnitY, 3, null, swarm.ScarabRigidbody[i]);
            w.Animals.BroadcastMessage("OnFire", swarm.ScarabTransform[i].Position);
            Assert.True(swarm.ScarabDying[i]);
        }
        // Each beetle is worth XpAddValue, 2, so a swarm of 5 gives 10. A beetle paid for twice,
        // or not at all, would break the sum.
        Assert.Equal(2 * swarm.ScarabsHowMany, w.Main.AwardCalc);
        w.RunUntil(() => !swarm.ScarabsComingOut, 60);
        // The last ones finish turning over and go.
        w.RunUntil(() => Enumerable.Range(0, swarm.ScarabsHowMany).All(i => !swarm.ScarabObj[i].ActiveSelf), 60);
    }

    [Fact]
    public void A_ranger_who_outruns_the_swarm_ends_it_and_a_ranger_in_the_saddle_brings_none_out()
    {
        var (w, swarm) = Mounds();
        w.RunUntil(() => swarm.ScarabsComingOut, 24 * 4 * 6);
        // About 212 metres from the centre, far from the mounds but still over the ground box.
        w.RangerTransform.Position = new Vector3(150, 0, 150);
        w.RunUntil(() => !swarm.ScarabsComingOut, 200);
        Assert.All(w.Main.ScarbIsTooFar, Assert.True);

        var camera = new SceneObject(w.Scene, "Camera").AddComponent(new ShooterGameCamera { HorseRide = true });
        swarm.OurShooterGameCamera = camera;
        // Right on the mound, nearer than the 2 metres that were enough on foot, so riding is the
        // reason the swarm stays in.
        w.RangerTransform.Position = swarm.ScarabMoundsTransform[5]!.Position;
        w.Run(24 * 4 * 6);
        Assert.False(swarm.ScarabsComingOut);
    }
}
