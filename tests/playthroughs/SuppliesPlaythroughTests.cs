using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The supplies of a real game: where they lie on the main map, and what walking onto one does.</summary>
public sealed class SuppliesPlaythroughTests
{
    [Fact]
    public void Pick_ups_lie_shown_in_standing_shacks_and_tents_and_walking_onto_a_clip_takes_it_and_lays_it_out_again()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 3));
        foreach (var line in new[] { "pref HavePlayedBefore 5", "pref ControlsSlider 0.5", "boot", "wait 10", "click Play", "wait 5" }) Assert.StartsWith("ok", driver.Execute(line) ?? "ok");
        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;

        var clips = Enumerable.Range(0, ranger.PickUpGunClipActive.Length).Where(i => ranger.PickUpGunClipActive[i]).ToArray();
        Assert.NotEmpty(clips);
        foreach (var i in clips)
        {
            var tent = ranger.PickUpGunClipIsTent[i];
            var slot = ranger.PickUpGunClipActiveNo[i];
            var shown = (tent ? ranger.SupplyTentGunClipObj : ranger.ShackGunClipObj)[slot]!;
            var site = (tent ? ranger.SupplyTentGunClipTentNo : ranger.ShackGunClipTentNo)[slot];
            Assert.True(shown.ActiveInHierarchy, $"clip {i} is shown in its slot");
            Assert.True((tent ? ranger.SupplyTentBuilt : ranger.ShackBuilt)[site], $"clip {i} lies in a standing site");
            Assert.Equal(shown.Transform.Position, ranger.GunClipTrans[i].Position);
        }

        var first = clips[0];
        var (takenFromTent, takenSlot) = (ranger.PickUpGunClipIsTent[first], ranger.PickUpGunClipActiveNo[first]);
        var taken = (takenFromTent ? ranger.SupplyTentGunClipObj : ranger.ShackGunClipObj)[takenSlot]!;
        var before = driver.World.Preferences.GetInt(AIHumanCharacterController.GunClipsKey);
        ranger.Ranger.Position = ranger.GunClipTrans[first].Position + new Vector3(0.5f, 0.3f, 0);
        Assert.StartsWith("ok", driver.Execute("wait 5"));
        // Clips lying side by side in one shack are all taken at once.
        Assert.True(driver.World.Preferences.GetInt(AIHumanCharacterController.GunClipsKey) > before);
        // The slot it was taken from shows a clip only if one has been laid out there again.
        var refilled = Enumerable.Range(0, ranger.PickUpGunClipActive.Length).Any(i => ranger.PickUpGunClipActive[i]
            && ranger.PickUpGunClipIsTent[i] == takenFromTent && ranger.PickUpGunClipActiveNo[i] == takenSlot);
        Assert.Equal(refilled, taken.ActiveInHierarchy);
        // Laid out again at once, far from the ranger when a standing site far enough has a free slot.
        Assert.True(ranger.PickUpGunClipActive[first], "the clip is laid out again");
    }
}
