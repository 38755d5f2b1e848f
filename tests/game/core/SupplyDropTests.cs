/*
 * Exercises the supply drop from the wait for a crate, through the burst, to picking up a reward.
 * Drop wires the main loop with a parachute, crate and rewards; each test then shortens
 * ParachuteCountMax and runs frames until the crate appears. ParachuteExplode has to come after
 * that, and the pick-up test in turn needs the burst to make its reward active.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Game.Player;

namespace OrvelloApps.Carvale.Tests.Game.Core;

/// <summary>The supply drop on the in-game controller, with its parachute, crate and rewards as plain objects.</summary>
public sealed class SupplyDropTests
{
    /// <summary>
    /// The two layers hang under the parachute, and the crate's hanging point is 5 metres below the
    /// first layer. The crate itself has no parent here, and the rewards sit under the start mark.
    /// </summary>
    static RangerFixture Drop()
    {
        var f = new RangerFixture();
        var m = f.MainLoop;
        m.OurHumanAI = f.Ranger;
        m.Ranger = f.Ranger.Ranger;
        m.ParachuteObj = f.Add("Parachute", Vector3.Zero);
        m.ParachuteTransform = m.ParachuteObj.Transform;
        m.ParachuteLayer1Obj = f.Add("Layer1", Vector3.Zero, m.ParachuteTransform);
        m.ParachuteLayer2Obj = f.Add("Layer2", Vector3.Zero, m.ParachuteTransform);
        m.ParachuteLayer1Transform = m.ParachuteLayer1Obj.Transform;
        m.ParachuteLayer2Transform = m.ParachuteLayer2Obj.Transform;
        m.ParachuteBoxObj = f.Add("Crate", Vector3.Zero);
        m.ParachuteBoxTransform = m.ParachuteBoxObj.Transform;
        m.ParachuteBoxStartTrans = f.Add("Hanging", new Vector3(0, -5, 0), m.ParachuteLayer1Transform).Transform;
        m.ParachuteStartTrans = f.Add("Start", Vector3.Zero).Transform;
        for (var i = 0; i < 4; i++)
        {
            m.ParachuteRewardsObj[i] = f.Add($"Reward{i}", Vector3.Zero, m.ParachuteStartTrans);
            m.ParachuteRewardsTransform[i] = m.ParachuteRewardsObj[i]!.Transform;
            // Rewards begin inactive, so after a burst the active ones are exactly those it threw.
            m.ParachuteRewardsObj[i]!.SetActive(false);
        }
        m.InMenu = false;
        return f;
    }

    [Fact]
    public void No_crate_drops_in_the_tutorial_or_while_the_ranger_is_dead_and_the_wait_goes_on_afterwards()
    {
        var f = Drop();
        var m = f.MainLoop;
        m.ParachuteCountMax = 10;
        m.Tutorial = true;
        f.Frames(20);
        Assert.True(m.ParachuteOff);
        // Twenty frames are twice the wait of 10, yet the count is still 0: the tutorial stops the
        // counting itself, not just the drop.
        Assert.Equal(0, m.ParachuteCount);
        m.Tutorial = false;
        f.Ranger.RangerDead = true;
        f.Frames(20);
        Assert.True(m.ParachuteOff);
        f.Ranger.RangerDead = false;
        f.Frames(10);
        Assert.False(m.ParachuteOff);
        // The short wait set above is gone; once a crate drops, the next wait has been drawn anew.
        Assert.InRange(m.ParachuteCountMax, 1000, 9999);
        var at = m.ParachuteTransform!.Position;
        // The height is exactly 150 because the drop comes at the end of the ten frames, before
        // the crate has sunk at all.
        Assert.Equal(150, at.Y);
        Assert.InRange(at.X, 30, 499);
        Assert.InRange(at.Z, 0, 449);
    }

    [Fact]
    public void A_burst_throws_rewards_in_order_never_the_bolts_and_a_second_hit_does_nothing()
    {
        // The number thrown is random, so the burst is repeated with twelve seeds.
        for (var seed = 0; seed < 12; seed++)
        {
            var f = Drop();
            var m = f.MainLoop;
            f.World.Random.Reseed(seed);
            m.ParachuteCountMax = 1;
            f.Frames(2);
            m.ParachuteExplode();
            var thrown = m.ParachuteRewardsObj.Select(r => r!.ActiveSelf).ToArray();
            Assert.InRange(m.rndIntNo, 1, 3);
            // A draw of 2 must give true, true, false, false. Since the draw stops at 3, the
            // reward at index 3 is never thrown.
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i < m.rndIntNo).ToArray(), thrown);
            // 100 is a marker: a second burst that started over would change the count, while one
            // that is ignored leaves it.
            m.ParachuteExplodeCount = 100;
            m.ParachuteExplode();
            Assert.Equal(100, m.ParachuteExplodeCount);
        }
    }

    /// <summary>
    /// The limit is exclusive: at exactly 1.25 metres the reward stays, at 1.24 it is taken.
    /// </summary>
    [Theory]
    [InlineData(1.25f, false)]
    [InlineData(1.24f, true)]
    public void A_reward_is_picked_up_closer_than_a_metre_and_a_quarter(float metres, bool taken)
    {
        var f = Drop();
        var m = f.MainLoop;
        m.ParachuteCountMax = 1;
        f.Frames(2);
        m.ParachuteExplode();
        f.Frames(1);
        var clip = m.ParachuteRewardsTransform[0]!;
        // Moves the reward to a known spot after the burst, so the distance to the ranger depends
        // on the theory value and not on the throw. The next frame then makes the pick-up check.
        clip.Position = new Vector3(40, 0, 40);
        f.PlaceRanger(clip.Position + new Vector3(metres, 0, 0));
        var before = f.Store.GetInt("GunClipsNo");
        f.Frames(1);
        Assert.Equal(!taken, m.ParachuteRewardsObj[0]!.ActiveSelf);
        Assert.Equal(taken ? before + 1 : before, f.Store.GetInt("GunClipsNo"));
    }
}
