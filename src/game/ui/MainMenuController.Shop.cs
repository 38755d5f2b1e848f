namespace OrvelloApps.Carvale.Game;

/// <summary>The shop's carousel panels take the place of the main menu's buttons, and give it back.</summary>
public sealed partial class MainMenuController
{
    public const string ShopOn = "ShopTweenAnim_on";

    /// <summary>The carousel panel showing, if any.</summary>
    public SceneObject? ShopPanel;

    /// <summary>Slides the main buttons away and shows <paramref name="panel"/>.</summary>
    public void ShowShop(SceneObject panel)
    {
        AllGroupsOff();
        ShopPanel?.SetActive(false);
        ShopPanel = panel;
        panel.SetActive(true);
        anim.Play(ShopOn);
    }

    /// <summary>From a carousel panel back to the main menu.</summary>
    public void Item_back_options()
    {
        ShopPanel?.SetActive(false);
        ShopPanel = null;
        back_options();
    }
}
