/*
 * Checks the main menu: the options that drive rendering, the stored preferences, moving between
 * menu and game, the button colours and the music. Except for the draw distance table, which needs
 * a bare DrawDistance value, the tests build a LogicScene, act through its Menu or Main as a click
 * would, and compare the live state with the preference store. A store filled beforehand and
 * passed in stands for a player who has been here before.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.UI;

public sealed class MenuTests
{
    /// <summary>
    /// The far clip is 50 + 15v and the fog end 35 + 15v, so v = 2 gives 80 and 65. The row at -2
    /// shows that the fog end has a floor the far clip lacks: the clip drops to 20 while the fog
    /// stays at 35, not 5. Neighbouring rows such as 1.3 and 1.31, or 2.5 and 2.55, pin the two
    /// sides of a switch, so keep them in pairs when a limit moves.
    /// </summary>
    [Theory]
    // draw distance, far clip, fog end, drifting fog cleared, bloom, sun shafts, shadows, first and second Tarvo trees
    [InlineData(0f, 50f, 35f, true, false, false, ShadowResolution.Low, false, false)]
    [InlineData(-2f, 20f, 35f, true, false, false, ShadowResolution.Low, false, false)]
    [InlineData(0.3f, 54.5f, 39.5f, true, false, false, ShadowResolution.Low, false, false)]
    [InlineData(1.25f, 68.75f, 53.75f, true, false, false, ShadowResolution.Low, true, false)]
    [InlineData(1.3f, 69.5f, 54.5f, true, false, false, ShadowResolution.Low, true, false)]
    [InlineData(1.31f, 69.65f, 54.65f, false, false, false, ShadowResolution.Low, true, false)]
    [InlineData(1.5f, 72.5f, 57.5f, false, false, false, ShadowResolution.Medium, true, false)]
    [InlineData(1.65f, 74.75f, 59.75f, false, false, false, ShadowResolution.Medium, true, true)]
    [InlineData(2f, 80f, 65f, false, true, false, ShadowResolution.Medium, true, true)]
    [InlineData(2.5f, 87.5f, 72.5f, false, true, true, ShadowResolution.Medium, true, true)]
    [InlineData(2.55f, 88.25f, 73.25f, false, true, true, ShadowResolution.High, true, true)]
    public void The_draw_distance_sets_the_far_clip_fog_effects_shadows_and_trees(float v, float farClip, float fogEnd, bool fogCleared, bool bloom, bool shafts, ShadowResolution shadows, bool trees1, bool trees2)
    {
        var d = new DrawDistance(v);
        // Three decimals are compared because values such as 69.65 have no exact float form.
        Assert.Equal(farClip, d.FarClip, 3);
        Assert.Equal(fogEnd, d.FogEnd, 3);
        Assert.Equal((fogCleared, bloom, shafts, shadows, trees1, trees2), (d.ClearsDriftingFog, d.Bloom, d.SunShafts, d.Shadows, d.FirstTarvoTrees, d.SecondTarvoTrees));
    }

    [Fact]
    public void The_slider_sets_the_camera_fog_shadows_and_creature_distances_and_the_lowest_switch_only_the_view()
    {
        var logic = new LogicScene();
        // The scene gets a camera of its own, assigned before the slider moves, so that the far
        // clip can be read back from it.
        var camera = new SceneObject(logic.Main.Object.Scene, "Game Camera").AddComponent<Camera>();
        logic.Main.OurCamera = camera;
        logic.World.FlushBirths();
        var quality = logic.World.Rendering.Quality;
        logic.Menu.DrawDistanceSliderUI.Value = 2.6f;
        var state = logic.Main.OurSceneController;
        // At 2.6 the far clip is 50 + 39 = 89. Rangers see exactly that far, and the two creature
        // distances lie 15 and 75 beyond it.
        Assert.Equal((89f, 104f, 164f), (state.RangerSeeDistance, state.AnimalTooCloseDistance, state.AnimalTooFarDistance));
        Assert.Equal((89f, 74f), (camera.FarClip, logic.World.Rendering.Settings.FogEnd));
        Assert.Equal((ShadowResolution.High, 30f, 2.6f), (quality.ShadowResolution, quality.ShadowDistance, quality.LodBias));
        Assert.Equal(2.6f, logic.Store.GetFloat(MenuMainLoop.DrawDistanceKey));

        logic.Menu.LowestSettingsClicked();
        // 54.5 is the far clip of a draw distance of 0.3. The creature distances and the shadow
        // resolution keep their values from 2.6, so the switch changes the picture and not how the
        // game plays.
        Assert.Equal((54.5f, ShadowQuality.Off, 0), (camera.FarClip, quality.Shadows, quality.AntiAliasing));
        Assert.Equal((89f, ShadowResolution.High), (state.RangerSeeDistance, quality.ShadowResolution));
        // The second click switches the mode off and must bring back the slider's view, not a
        // default one.
        logic.Menu.LowestSettingsClicked();
        Assert.Equal((89f, ShadowQuality.HardOnly, 2), (camera.FarClip, quality.Shadows, quality.AntiAliasing));
    }

    [Fact]
    public void A_first_start_writes_the_desktop_defaults_and_the_lowest_settings_give_04_at_load_03_when_switched_on()
    {
        var first = new LogicScene();
        // No store is passed, so these values were written by the menu's own start-up.
        Assert.Equal(2, first.Store.GetFloat(MenuMainLoop.DrawDistanceKey));
        Assert.Equal(1, first.Store.GetInt(MenuMainLoop.RealtimeShadowsKey));
        Assert.Equal(0.71f, first.Store.GetFloat(MenuMainLoop.MusicVolumeKey));
        Assert.Equal(0.5f, first.Store.GetFloat(MainLoop.SensitivityKey));
        Assert.Equal(5, first.Store.GetInt(MenuMainLoop.HavePlayedBeforeKey));

        var store = new PreferenceStore(null);
        // With 5 already stored, the menu treats the player as a returning one and keeps the
        // values set below instead of writing its defaults.
        store.SetInt(MenuMainLoop.HavePlayedBeforeKey, 5);
        store.SetFloat(MenuMainLoop.DrawDistanceKey, 1.8f);
        store.SetInt(MenuMainLoop.LowestSettingsKey, 1);
        store.SetFloat(MainLoop.SensitivityKey, 2);
        var later = new LogicScene(store: store);
        var menu = later.Menu;
        // The stored 1.8 gives way to 0.4 when the lowest settings are found at load; the click
        // further down leads to 0.3 instead, so the two paths must not be merged.
        Assert.Equal(0.4f, menu.DrawDistanceNo);
        Assert.False(menu.LowestSettingsCanvasGroup.Interactable);
        // The menu caps the sensitivity at 0.97 for itself and its slider, yet leaves the stored 2
        // as it was.
        Assert.Equal(0.97f, menu.SensitivityNo);
        Assert.Equal(0.97f, menu.SensitivitySliderUI.Value);
        Assert.Equal(2, store.GetFloat(MainLoop.SensitivityKey));

        menu.LowestSettingsCheckbox.IsOn = false;
        // The earlier distance returns, which shows that loading with the lowest settings did not
        // lose the player's own 1.8.
        Assert.Equal(1.8f, menu.DrawDistanceNo, 3);
        Assert.True(menu.LowestSettingsCanvasGroup.Interactable);
        menu.LowestSettingsClicked();
        Assert.Equal(0.3f, menu.DrawDistanceNo);
        Assert.Equal(1, store.GetInt(MenuMainLoop.LowestSettingsKey));
    }

    [Fact]
    public void Options_opened_over_a_game_return_to_it_only_through_their_main_back()
    {
        var logic = new LogicScene();
        var controller = logic.Menu.MainMenuController;
        // A game has to be running first, since opening the options from it is what sets
        // InGameOptions.
        logic.Menu.PlayClicked();
        logic.Main.OptionsClicked();
        Assert.True(logic.Menu.GUIMenuViewObj.ActiveSelf);
        Assert.False(logic.Main.CanvasGUIObj.ActiveSelf);
        Assert.True(controller.OptionsCanvasGroup.Interactable);
        Assert.False(controller.MainCanvasGroup.Interactable);

        controller.openOptions_Gfx();
        Assert.True(controller.GfxPanel.ActiveSelf);
        // This back closes a panel one level down, so the menu view and the in-game flag must
        // survive it.
        controller.back_options_panels();
        Assert.True(logic.Menu.GUIMenuViewObj.ActiveSelf);
        Assert.True(controller.InGameOptions);

        // The outer back clears the flag, hides the menu and shows the game's canvas again.
        controller.back_options();
        Assert.False(controller.InGameOptions);
        Assert.False(logic.Menu.GUIMenuViewObj.ActiveSelf);
        Assert.True(logic.Main.CanvasGUIObj.ActiveSelf);
        Assert.False(logic.Menu.MenuScreen);
        Assert.Empty(logic.Faults());
    }

    /// <summary>
    /// The first two rows expect the same colour: "sevrin" has it as its own and "morvid-zuvo"
    /// falls back to it.
    /// </summary>
    [Theory]
    [InlineData("sevrin", 0x4F7A3A)]
    [InlineData("morvid-zuvo", 0x4F7A3A)]
    [InlineData("persk", 0xA8722A)]
    [InlineData("olvane", 0x3E6A8E)]
    public void The_menu_buttons_take_the_edition_colour_and_editions_without_one_take_Sevrins(string edition, int rgb)
    {
        var logic = new LogicScene(edition);
        var controller = logic.Menu.MainMenuController;
        Assert.Equal(UiTheme.Rgb((uint)rgb), controller.TmpNormColor);
        Assert.All(controller.ButtonsImages, image => Assert.Equal(controller.TmpNormColor, image!.Color));
    }

    [Fact]
    public void Music_switched_off_fades_out_and_stops_and_switched_on_again_starts_from_silence()
    {
        var logic = new LogicScene();
        var menu = logic.Menu;
        // Waits for the fade-in to reach its target, so that the fade-out below starts from full
        // volume.
        logic.StepUntil(() => menu.MusicTheme.Volume >= menu.ControlsMusicVolume);
        menu.MusicCheckbox.IsOn = false;
        // Playing ends some frames after the checkbox changes, because the volume has to run down
        // first.
        logic.StepUntil(() => !menu.MusicTheme.IsPlaying, 120);
        Assert.Equal(0, logic.Store.GetInt(MenuMainLoop.MusicOnKey));
        menu.MusicCheckbox.IsOn = true;
        // Nothing is stepped after switching on, so both checks see the very start of the new
        // fade-in.
        Assert.True(menu.MusicTheme.IsPlaying);
        Assert.True(menu.MusicTheme.Volume < 0.05f);
    }
}
