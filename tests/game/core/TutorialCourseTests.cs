/*
 * Checks the rules that carry the tutorial from the shooting spot through supplies to archery, and
 * how the speech bubble cycles its texts. Start boots a game through the text driver and clicks
 * Play; the tests then move the ranger or set progress fields by hand and run single frames so the
 * course reacts. The bubble test needs no driver and steps a small world of its own.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Game.Core;

/// <summary>The tutorial's course rules on the real tutorial ground, arranged directly.</summary>
public sealed class TutorialCourseTests
{
    static (Driver Driver, StarBurstController Course, AIHumanCharacterController Ranger) Start()
    {
        var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 2));
        // Execute may return null for a command, which counts as success here; any other reply has
        // to begin with "ok", so a failed step stops the test with its own message.
        foreach (var line in new[] { "boot", "wait 10", "click Play", "wait 5" }) Assert.StartsWith("ok", driver.Execute(line) ?? "ok");
        // The components are looked up after Play has been clicked and the wait has run, so they
        // come from the running game.
        return (driver, driver.World!.FindFirst<StarBurstController>()!, driver.World.FindFirst<AIHumanCharacterController>()!);
    }

    static void Frames(Driver driver, int n) => Assert.StartsWith("ok", driver.Execute($"wait {n}") ?? "ok");

    [Theory]
    [InlineData(5f, false)]
    [InlineData(4.9f, true)]
    public void Five_metres_from_the_shooting_spot_is_still_far_and_a_little_nearer_has_arrived(float metres, bool arrived)
    {
        var (driver, course, ranger) = Start();
        using var _ = driver;
        ranger.Ranger.Position = course.TargetsShootTransform.Position - new Vector3(0, 0, metres);
        Frames(driver, 1);
        Assert.Equal(!arrived, course.SpeechMovingObj!.ActiveSelf);
        // Arrival may bring up either of two speeches, so one of them is enough; while the ranger
        // is still far, neither may show.
        Assert.Equal(arrived, course.SpeechShootBottlesObj!.ActiveSelf || course.SpeechSelectHandGunObj!.ActiveSelf);
    }

    [Fact]
    public void The_tenth_supply_whichever_it_is_opens_the_range_and_three_arrow_hits_complete_the_course_where_two_do_not()
    {
        var (driver, course, ranger) = Start();
        using var _ = driver;
        // Stands in for shooting the bottles: with the flag set, one frame moves the course on to
        // the supplies.
        driver.World!.FindFirst<GunAimer>()!.AllBottlesShot = true;
        Frames(driver, 1);
        Assert.True(course.PickUpsDid);
        // Four groups joined in a fixed order, ten supplies in all.
        var supplies = course.PickUpScrollsObj.Concat(course.PickUpMediObj).Concat(course.PickUpGunClipsObj).Concat(course.PickUpGasObj).ToArray();
        foreach (var supply in supplies)
        {
            // Checked before each supply, so the range is also seen to be shut after nine of the
            // ten.
            Assert.False(course.ArcheryDid);
            ranger.Ranger.Position = supply!.Transform.Position;
            // Each supply needs a frame with the ranger standing on it before he moves on, or it
            // would not be counted.
            Frames(driver, 1);
        }
        Assert.Equal(10, course.PickUpCount);
        Assert.True(course.ArcheryDid);
        Assert.True(course.AllArcheryObj.ActiveSelf);
        Assert.False(course.AllBottlesObj.ActiveSelf);

        ranger.TutorialArcheryHits = 2;
        Frames(driver, 1);
        Assert.False(course.SpeechCompleteObj!.ActiveSelf);
        ranger.TutorialArcheryHits = 3;
        Frames(driver, 1);
        Assert.True(course.SpeechCompleteObj.ActiveSelf);
    }

    [Fact]
    public void Skipping_twice_through_two_texts_comes_back_to_the_first()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("Bubble");
        var o = new SceneObject(scene, "Bubble");
        var label = o.AddComponent<Label>();
        label.Text = "first";
        var typing = o.AddComponent(new TypeWritterTextEffect { TextOuput = label, OriginalText = ["", "second"] });
        world.FlushBirths();
        // Thirty frames give the effect time to type the whole text before it is compared.
        for (var i = 0; i < 30; i++) world.Step();
        Assert.Equal("first", label.Text);
        typing.SkipToNextText();
        for (var i = 0; i < 30; i++) world.Step();
        Assert.Equal("second", label.Text);
        // Only two texts exist, so the skip from index 1 wraps round to 0.
        typing.SkipToNextText();
        for (var i = 0; i < 30; i++) world.Step();
        Assert.Equal("first", label.Text);
        Assert.Equal(0, typing.currentlyDisplayingText);
    }
}
