/*
 * Checks the treasure chest and the bone reward, whose results are drawn at random. Each test
 * therefore goes through seeds, with a new fixture for each, until it has met the outcomes it
 * needs, and fails if the seeds run out first.
 */
namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class ChestAndBonesTests
{
    [Fact]
    public void A_chest_opens_near_the_ranger_hands_out_its_rewards_in_turn_and_is_found_at_frame_251()
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            var f = new RangerFixture(seed);
            var r = f.Ranger;
            f.Store.SetInt("GunClipsNo", 3);
            f.Store.SetInt("GasCansNo", 1);
            f.PlaceRanger(r.TreasureChestTransform.Position + new Vector3(1, 0, 0));
            f.Frames(1);
            Assert.True(r.TreasureChestOpened);
            var shown = r.TreasureChestRewardsObj.Count(o => o.ActiveSelf);
            Assert.InRange(shown, 1, 4);

            // The chest opened in the frame before these. After 250 more it is not yet found, and
            // one further frame finishes it.
            f.Frames(250);
            Assert.False(r.TreasureChestFound);
            f.Frames(1);
            Assert.True(r.TreasureChestFound);
            Assert.Equal(4, f.Store.GetInt("GunClipsNo"));
            // Clips are the first reward and gas the second, so gas rises from 1 to 2 only when at
            // least two rewards were shown.
            Assert.Equal(shown >= 2 ? 2 : 1, f.Store.GetInt("GasCansNo"));
            Assert.DoesNotContain(r.TreasureChestRewardsObj, o => o.ActiveSelf);
            if (shown == 1) return;
        }
        Assert.Fail("no seed gave a chest with a single reward");
    }

    [Fact]
    public void Bones_are_thrown_only_for_draws_of_two_or_three_and_walking_over_one_earns_a_point()
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 30 && seen.Count < 4; seed++)
        {
            var f = new RangerFixture(seed);
            var r = f.Ranger;
            r.BoneStartTransform.Position = new Vector3(0, 0, 30);
            r.BoneReward();
            seen.Add(r.BonesAmount);
            var thrown = Enumerable.Range(1, 4).Where(b => r.BoneObj[b]!.ActiveSelf).ToArray();
            // Bones are numbered from 1. A draw of 3 shows bones 1, 2 and 3, while a draw of 0 or
            // 1 shows none.
            Assert.Equal(r.BonesAmount < 2 ? [] : Enumerable.Range(1, r.BonesAmount).ToArray(), thrown);
            Assert.Equal(r.BonesAmount >= 2, r.BonesAlive);
            if (thrown.Length == 0) continue;

            f.Frames(150);
            // The bone's position is read after five seconds of flight, and its height is dropped
            // to put the ranger on the ground.
            f.PlaceRanger(r.BoneTransform[1]!.Position with { Y = 0 });
            f.Frames(1);
            Assert.False(r.BoneObj[1]!.ActiveSelf);
            Assert.True(f.MainLoop.AwardCalc >= 1);
        }
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }
}
