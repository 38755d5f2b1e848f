/*
 * Checks how a platform profile turns into the flags and screen settings the game runs with. Start
 * creates a world for a profile and returns its loader, and Derived condenses the outcome into one
 * line that the theories compare whole, so a flag that is wrongly on fails as surely as one that
 * is off. The last test leaves the loader out and questions the Android bridge directly.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Editions;

public sealed class PlatformProfileTests
{
    /// <summary>The derived flags that came out true, and the loader's screen settings, as one line.</summary>
    static string Derived(LoadMainLoop l, Application app) => string.Join(" ", new (string, bool)[]
    {
        ("Mobile", l.MobileVersion), ("TV", l.TVVersion), ("AmazonTV", l.AmazonTVVersion), ("AndroidTV", l.AndroidTVVersion),
        ("Win10PC", l.Win10PCVersion), ("Win10Mobile", l.Win10MobileVersion),
        ("FullScreen", app.FullScreen), ("CursorLocked", app.CursorLocked && !app.CursorVisible),
        ("LandscapeRight", app.AutorotateToLandscapeRight),
    }.Where(f => f.Item2).Select(f => f.Item1));

    /// <summary>
    /// The world is never stepped here, so the flags and screen settings must already be settled
    /// when Create returns.
    /// </summary>
    static (LoadMainLoop, World) Start(Platform platform)
    {
        var world = GameSetup.Create(new GameOptions(Edition.Find("sevrin")!, platform, 1));
        return (GameSetup.Loader(world), world);
    }

    /// <summary>
    /// The expected words follow the order of the list in Derived, not the order in which flags are
    /// set. An empty string means that none of the listed flags came out true.
    /// </summary>
    [Theory]
    [InlineData("desktop", "FullScreen CursorLocked")]
    [InlineData("windows", "Win10PC FullScreen CursorLocked")]
    [InlineData("windows-tablet", "Mobile Win10Mobile")]
    [InlineData("social", "")]
    [InlineData("web", "")]
    [InlineData("android", "Mobile")]
    [InlineData("amazon", "Mobile")]
    [InlineData("android-tv", "TV AndroidTV")]
    [InlineData("fire-tv", "TV AmazonTV")]
    [InlineData("iphone", "Mobile")]
    [InlineData("ipad", "Mobile LandscapeRight")]
    [InlineData("ios", "Mobile")]
    [InlineData("apple-tv", "TV AmazonTV")]
    public void Each_profile_derives_its_flags_through_the_loader(string name, string expected)
    {
        var (loader, world) = Start(Platform.Find(name)!);
        Assert.Equal(expected, Derived(loader, world.Application));
        Assert.Empty(world.Faults.Recent);
    }

    [Fact]
    public void Build_flags_match_the_profile_names()
    {
        (string, Func<LoadMainLoop, bool>)[] rows =
        [
            ("desktop", l => l.MacVersion), ("social", l => l.FBVersion && !l.FBWebGLVersion), ("web", l => l.FBVersion && l.FBWebGLVersion),
            ("windows-tablet", l => l.Win10Version && l.Win10TabletVersion), ("ios", l => l.UniversalVersion),
            ("fire-tv", l => l.AndroidVersion && l.AmazonVersion), ("apple-tv", l => l.IOSTVVersion && l.ForceTVVersion && !l.AndroidVersion),
        ];
        // Each row starts a world of its own, and the profile's name is the failure message.
        foreach (var (name, holds) in rows) Assert.True(holds(Start(Platform.Find(name)!).Item1), name);
    }

    [Fact]
    public void Forcing_a_television_turns_even_a_phone_into_an_amazon_tv()
    {
        var phone = Platform.Find("android")!;
        // The phone's own flags are set first and the forcing flag last, so the profile cannot
        // overwrite it. The lambda calls the original phone's SetFlags; calling the copy's would
        // recurse without end.
        var forced = phone with { SetFlags = l => { phone.SetFlags(l); l.ForceTVVersion = true; } };
        var (loader, world) = Start(forced);
        Assert.Equal("TV AmazonTV", Derived(loader, world.Application));
    }

    [Fact]
    public void The_android_bridge_answers_only_the_ui_mode_query()
    {
        var bridge = new ProfileAndroidBridge(AndroidUiMode.Television);
        var activity = bridge.GetStatic(LoadMainLoop.AndroidPlayerClass, "currentActivity")!;
        var service = bridge.Call(activity, "getSystemService", bridge.GetStatic("android.content.Context", "UI_MODE_SERVICE")!)!;
        Assert.Equal(bridge.GetStatic("android.content.res.Configuration", "UI_MODE_TYPE_TELEVISION"), bridge.Call(service, "getCurrentModeType"));
        // Three near misses must yield null: another service, another class's field, and the mode
        // query put to the activity in place of the service.
        Assert.Null(bridge.Call(activity, "getSystemService", "vibrator"));
        Assert.Null(bridge.GetStatic("android.os.Build", "MODEL"));
        Assert.Null(bridge.Call(activity, "getCurrentModeType"));
    }
}
