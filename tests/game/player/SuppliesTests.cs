/*
 * Checks the supplies a ranger can collect: the limits on what he carries, and how clips and
 * scrolls are laid out and taken. Slots are parallel arrays of object, transform and site number,
 * and they must be filled before SceneSetUp, which chooses the active ones. After that a test puts
 * the ranger on a pick-up and steps frames, then compares the stored counts with the slots that
 * are still active.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class SuppliesTests
{
    [Theory]
    [InlineData("GunClipsNo", 8, 9)]
    [InlineData("GunClipsNo", 9, 9)]
    [InlineData("GasCansNo", 8, 9)]
    [InlineData("GasCansNo", 9, 9)]
    [InlineData("MediKitsNo", 2, 3)]
    [InlineData("MediKitsNo", 3, 3)]
    [InlineData("CrossbowArrowsNo", 7, 9)]
    [InlineData("CrossbowArrowsNo", 8, 9)]
    [InlineData("CrossbowArrowsNo", 9, 9)]
    public void A_pick_up_rereads_the_store_and_refuses_above_the_limit(string key, int stored, int after)
    {
        var f = new RangerFixture();
        // The count is written after the ranger has started, so a pick-up working from a number
        // cached at start would give the wrong total.
        f.Store.SetInt(key, stored);
        Action pickUp = key switch
        {
            "GunClipsNo" => f.Ranger.PickUpGunClip,
            "GasCansNo" => f.Ranger.PickUpGasCan,
            "MediKitsNo" => f.Ranger.PickUpMediKit,
            _ => f.Ranger.PickUpPistolArrows,
        };
        pickUp();
        Assert.Equal(after, f.Store.GetInt(key));
        if (key == "GunClipsNo" && after > stored) Assert.Equal(after, f.Weapons.GunClipsNo);
    }

    /// <summary>
    /// One shack and one tent, each with <paramref name="slots"/> gun-clip slots in a row 10 m apart (the tent's row
    /// 50 m off); the other slots belong to sites never built. One clip is in play.
    /// </summary>
    static RangerFixture WithClipSlots(int slots)
    {
        var f = new RangerFixture();
        var r = f.Ranger;
        r.ShackObj[0] = f.Add("Shack0", Vector3.Zero);
        r.SupplyTentObj[0] = f.Add("Tent0", Vector3.Zero);
        void Row(SceneObject?[] objects, Transform?[] places, int[] sites, float z)
        {
            // Site 3 is never built here, so slots left at 3 stay out of use; the first ones are
            // then moved to site 0, which exists.
            Array.Fill(sites, 3);
            for (var i = 0; i < slots; i++)
            {
                var slot = f.Add($"ClipSlot{z}.{i}", new Vector3(10 * i, 0, z));
                objects[i] = slot;
                places[i] = slot.Transform;
                sites[i] = 0;
            }
        }
        Row(r.ShackGunClipObj, r.ShackGunClipTrans, r.ShackGunClipTentNo, 5);
        Row(r.SupplyTentGunClipObj, r.SupplyTentGunClipTrans, r.SupplyTentGunClipTentNo, 55);
        // The table is indexed by HowManyBuilt, so entry 0 holding 1 puts a single clip in play.
        r.HowManyPickUpsGunClips = new int[20];
        r.HowManyPickUpsGunClips[0] = 1;
        r.HowManyBuilt = 0;
        r.SceneSetUp();
        return f;
    }

    /// <summary>
    /// The clip can move between shack and tent, so the row has to be looked up again after a
    /// pick-up.
    /// </summary>
    static SceneObject?[] ClipSlotsOf(AIHumanCharacterController r) => r.PickUpGunClipIsTent[0] ? r.SupplyTentGunClipObj : r.ShackGunClipObj;

    [Fact]
    public void Walking_over_a_clip_takes_it_and_it_comes_back_at_another_slot_but_a_full_pouch_leaves_it_lying()
    {
        var f = WithClipSlots(30);
        var r = f.Ranger;
        Assert.True(r.PickUpGunClipActive[0]);
        var slot = r.PickUpGunClipActiveNo[0];
        // Keeps the row the clip lies in now. After it moves, the same slot number may mean a slot
        // in the other row, so the old place is checked through this array.
        var slots = ClipSlotsOf(r);
        Assert.True(slots[slot]!.ActiveSelf);

        f.Store.SetInt("GunClipsNo", 9);
        // He stands 1 m from the clip and 9 m or more from the other slots, so only this clip is
        // in reach.
        f.PlaceRanger(r.GunClipTrans[0].Position + new Vector3(1, 0, 0));
        f.Frames(2);
        Assert.Equal(slot, r.PickUpGunClipActiveNo[0]);
        Assert.True(slots[slot]!.ActiveSelf);
        Assert.Equal(9, f.Store.GetInt("GunClipsNo"));

        f.Store.SetInt("GunClipsNo", 8);
        // He has not moved; dropping the count below the limit is enough for the clip to be taken
        // on the next frame.
        f.Frames(1);
        Assert.Equal(9, f.Store.GetInt("GunClipsNo"));
        Assert.Equal(9, f.Weapons.GunClipsNo);
        Assert.False(slots[slot]!.ActiveSelf);
        Assert.True(ClipSlotsOf(r)[r.PickUpGunClipActiveNo[0]]!.ActiveSelf);
        Assert.Equal(ClipSlotsOf(r)[r.PickUpGunClipActiveNo[0]]!.Transform.Position, r.GunClipTrans[0].Position);
    }

    [Fact]
    public void With_no_sites_built_and_counts_of_zero_no_pick_up_exists()
    {
        var f = new RangerFixture();
        f.Ranger.HowManyPickUpsGasCans = new int[20];
        f.Ranger.HowManyPickUpsGunClips = new int[20];
        f.Ranger.HowManyPickUpsMediKits = new int[20];
        f.Ranger.SceneSetUp();
        Assert.DoesNotContain(true, f.Ranger.PickUpGasCanActive.Concat(f.Ranger.PickUpGunClipActive).Concat(f.Ranger.PickUpMediKitActive));
    }

    [Fact]
    public void Any_one_scroll_ends_the_hunt_for_all_of_them_and_earns_two_points()
    {
        var f = new RangerFixture();
        var r = f.Ranger;
        r.ShackObj[0] = f.Add("Shack0", Vector3.Zero);
        for (var i = 0; i < r.ShackQuestScrollObj.Length; i++)
        {
            var slot = f.Add($"Scroll{i}", new Vector3(100 + 3 * i, 0, 0));
            r.ShackQuestScrollObj[i] = slot;
            r.ShackQuestScrollTrans[i] = slot.Transform;
        }
        // Points the tent slots at a tent that is not built, leaving the shack's slots as the only
        // places for scrolls.
        Array.Fill(r.SupplyTentQuestScrollTentNo, 3);
        r.SceneSetUp();
        r.QuestNewScrolls();
        var count = r.HowManyPickUpsScrolls[0];
        Assert.Equal(count, r.PickUpQuestScrollActive.Count(a => a));
        Assert.Equal(count, r.ShackQuestScrollObj.Count(o => o!.ActiveSelf));

        // The last active scroll is taken rather than the first, to show that one of them clears
        // the whole set.
        f.PlaceRanger(r.QuestScrollTrans[count - 1].Position);
        f.Frames(1);
        Assert.DoesNotContain(true, r.PickUpQuestScrollActive);
        Assert.DoesNotContain(r.ShackQuestScrollObj, o => o!.ActiveSelf);
        Assert.Equal(2, f.MainLoop.AwardCalc);
    }
}
