using System.Text.Json;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// A short stretch of random play in every edition with everything owned, the editions spread over a desktop, a
/// touch and a television profile: no fault, the ranger never under the ground, never a screen without a way out.
/// </summary>
[LongRunning]
public sealed class MonkeyPlaythroughTests
{
    const int Frames = 300;
    const int ShopItems = 100;
    static readonly string[] Profiles = ["desktop", "android", "android-tv"];

    public static TheoryData<string, string> Runs()
    {
        var runs = new TheoryData<string, string>();
        foreach (var (edition, i) in Edition.Names.Select((e, i) => (e, i))) runs.Add(edition, Profiles[i % Profiles.Length]);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_play_in_the_edition_comes_to_no_harm(string edition, string profile)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find(profile)!, Seed: 11));
        for (var item = 0; item < ShopItems; item++) Steps.Ok(driver, $"pref ShopSQBought{item} 2");
        foreach (var line in (string[])[.. Steps.ReturningPlayer, "boot", "wait 10"]) Steps.Ok(driver, line);
        // A television profile keeps the cursor, so the menu's first button is pressed from the pad there.
        Steps.Ok(driver, profile == "android-tv" ? "press pad.south" : "click Play");
        Steps.Ok(driver, "until MainLoop.InMenu == false within 90");
        using var watched = JsonDocument.Parse(Steps.Ok(driver, $"monkey {Frames}", $"{edition} on {profile}"));
        Assert.True(watched.RootElement.GetProperty("framesInPlay").GetInt32() > 0, $"{edition} on {profile}: the ranger was never in play");
    }

    [Fact]
    public void The_monkey_stops_at_a_ranger_under_the_ground()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!));
        foreach (var line in (string[])[.. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "until MainLoop.InMenu == false within 90"]) Steps.Ok(driver, line);
        var at = Steps.Vector(Steps.Ok(driver, "get AIHumanCharacterController.Ranger"));
        Steps.Ok(driver, FormattableString.Invariant($"set AIHumanCharacterController.Ranger {at.X} {at.Y - 5} {at.Z}"));
        Assert.StartsWith("error the ranger is under the ground", driver.Execute("monkey 60"));
    }
}
