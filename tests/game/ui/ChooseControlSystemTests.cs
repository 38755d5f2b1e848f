/*
 * Checks the choice between easy and expert controls, each with its own joystick or pad picture. A
 * test writes the stored preferences first and then calls Choice, which builds the component and
 * runs its start-up, where the stored values are read. Button presses are then made as direct
 * calls, and the tests look at flags, pictures, group brightness and what was written back.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.UI;

public sealed class ChooseControlSystemTests
{
    /// <summary>
    /// The test framework creates a new instance of the class per test case, so preferences do not
    /// carry over from one case to the next.
    /// </summary>
    readonly World world = new(1);
    readonly VectorIcon joy = new("joy"), pad = new("pad");

    ChooseControlSystem Choice(bool television = false)
    {
        var scene = world.Scenes.Create("Menu");
        var menu = new SceneObject(scene, "Menu").AddComponent(new MenuMainLoop { TVVersion = television });
        // The menu is there only to supply TVVersion, so it is switched off before births are
        // flushed.
        menu.IsEnabled = false;
        // Pictures start out as the joystick, so finding the pad icon later proves that it was
        // set.
        Image Picture(string name) => new SceneObject(scene, name).AddComponent(new Image { Icon = joy });
        CanvasGroup Group(string name) => new SceneObject(scene, name).AddComponent<CanvasGroup>();
        var choice = new SceneObject(scene, "Choice").AddComponent(new ChooseControlSystem
        {
            JoySprite = joy,
            PadSprite = pad,
            EasyControlsImage = Picture("Easy"),
            ExpertControlsImage = Picture("Expert"),
            EasyCanvasGroup = Group("Easy Group"),
            ExpertCanvasGroup = Group("Expert Group"),
            TutorialEasyControlsImage = Picture("Tutorial Easy"),
            TutorialExpertControlsImage = Picture("Tutorial Expert"),
            TutorialEasyCanvasGroup = Group("Tutorial Easy Group"),
            TutorialExpertCanvasGroup = Group("Tutorial Expert Group"),
            MenuMainLoop = menu,
        });
        world.FlushBirths();
        return choice;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_fresh_setup_or_a_television_stores_expert_with_the_joystick(int setup, bool television)
    {
        // Easy and pad are stored as 1 in both cases, so the zeros expected below can only come
        // from the reset. Setup 0 triggers it, and on a television even the finished value 3 does
        // not prevent it.
        world.Preferences.SetInt(ChooseControlSystem.SetupKey, setup);
        world.Preferences.SetInt(ChooseControlSystem.EasyKey, 1);
        world.Preferences.SetInt(ChooseControlSystem.PadKey, 1);
        var choice = Choice(television);
        Assert.False(choice.EasyControls);
        Assert.False(choice.PadControls);
        // Reading by the literal names pins the keys on disk: renaming one would lose players'
        // stored choices.
        Assert.Equal((0, 0, 3), (world.Preferences.GetInt("EasyControls"), world.Preferences.GetInt("PadControls"), world.Preferences.GetInt("ControlSystemSetup")));
        Assert.Equal((0.5f, 1f), (choice.EasyCanvasGroup.Alpha, choice.ExpertCanvasGroup.Alpha));
    }

    [Fact]
    public void Pressing_the_chosen_scheme_swaps_its_picture_and_the_other_scheme_keeps_its_own()
    {
        var choice = Choice();
        // A fresh store starts on expert, so this first press only selects easy. The second press,
        // on the scheme already chosen, swaps joystick for pad.
        choice.ChangeControlsEasy();
        Assert.True(choice.EasyControls);
        Assert.False(choice.PadControls);
        choice.ChangeControlsEasy();
        Assert.True(choice.PadControls);
        Assert.Same(pad, choice.TutorialEasyControlsImage!.Icon);
        Assert.Equal(1, world.Preferences.GetInt("PadControls"));
        choice.ChangeControlsExpert();
        Assert.False(choice.EasyControls);
        // PadControls speaks for the chosen scheme: expert still has its joystick, and returning
        // to easy brings its pad back.
        Assert.False(choice.PadControls);
        choice.ChangeControlsEasy();
        Assert.True(choice.PadControls);
        Assert.Equal((1f, 0.5f), (choice.TutorialEasyCanvasGroup!.Alpha, choice.TutorialExpertCanvasGroup!.Alpha));
    }

    [Fact]
    public void A_stored_choice_comes_back_with_its_picture()
    {
        // Setup 3 marks the choice as made; with a lower value such as 0 the two stored below
        // would be reset.
        world.Preferences.SetInt(ChooseControlSystem.SetupKey, 3);
        world.Preferences.SetInt(ChooseControlSystem.EasyKey, 1);
        world.Preferences.SetInt(ChooseControlSystem.PadKey, 1);
        var choice = Choice();
        Assert.True(choice.EasyControls && choice.PadControls);
        Assert.Same(pad, choice.EasyControlsImage.Icon);
        Assert.Same(joy, choice.ExpertControlsImage.Icon);
    }
}
