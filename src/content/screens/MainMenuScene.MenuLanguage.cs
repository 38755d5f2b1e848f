namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The television editions' language list on the main menu, under the upgrades button: a remote has no pointer to
/// reach the options' list, so the menu carries its own, which the remote's up and down turn through.
/// </summary>
public sealed partial class MainMenuScene
{
    public const string MenuLanguageName = "Menu Language";

    static Dropdown BuildMenuLanguage(Transform view, MenuMainLoop menu, UiTheme theme)
    {
        var dropdown = UiFactory.Dropdown(view, TextTable.AllLanguages("Language.Name"), theme);
        dropdown.Object.Name = MenuLanguageName;
        UiTransform.Of(dropdown.Object).Place(new(1, 0), new(-Margin, Margin + ButtonHeight + ButtonGap), new(RewardWidth, ButtonHeight));
        PadFocus.Add(dropdown, PadScreen.Menu, TVControls.Language, theme);
        // It makes way for a shop's panel and for the options, as the upgrades button does.
        MakesWayForPanels(dropdown.Object.AddComponent<CanvasGroup>(), menu.MainMenuController);
        // Shown by the remote's navigation once it knows the edition is a television's.
        dropdown.Object.SetActive(false);
        return dropdown;
    }

    /// <summary>A corner control fades while a shop's panel or the options show, and comes back with the menu.</summary>
    static void MakesWayForPanels(CanvasGroup group, MainMenuController controller)
    {
        var states = controller.anim.States;
        states[MainMenuController.ShopOn] = [.. states[MainMenuController.ShopOn], new(group, Vector2.Zero, 0)];
        states[MainMenuController.ButtonsOn] = [.. states[MainMenuController.ButtonsOn], new(group, Vector2.Zero, 0)];
        states[MainMenuController.ButtonsOff] = [.. states[MainMenuController.ButtonsOff], new(group, Vector2.Zero, 1)];
    }
}
