namespace OrvelloApps.Carvale.Content;

/// <summary>The creature carousel as the online choice: the play-as-me button in the buy button's place, and the connecting and servers-full dialogs over the panel.</summary>
public static class OnlineSelect
{
    const float RowSide = 28;

    public static void Build(GameManager panel, TextTable texts, UiTheme theme)
    {
        var page = panel.Object.Transform.Find("Shop Page")?.Find("Page");
        if (page == null) return;
        var buy = UiTransform.Of(panel.PurchaseItemObj);
        var play = UiFactory.Button(page, texts["Shop.PlayAsMe"], theme, ButtonKind.Primary);
        play.UiTransform.Row(buy.AnchoredPosition.Y, buy.Size.Y, RowSide, RowSide);
        (play.UiTransform.AnchorMin, play.UiTransform.AnchorMax, play.UiTransform.Pivot, play.UiTransform.Size, play.UiTransform.AnchoredPosition) =
            (buy.AnchorMin, buy.AnchorMax, buy.Pivot, buy.Size, buy.AnchoredPosition);
        play.Object.Name = "Play As Me";
        play.Clicked += panel.PlayAsMeclicked;
        play.Object.SetActive(false);
        panel.PlayAsMeItemObj = play.Object;
        // It stands in the buy button's place, so it takes that place's remote focus.
        PadFocus.Add(play, PadScreen.Animals, TVControls.AnimalsPurchase, theme);

        panel.ConnectingObj = Dialog(panel.Object.Transform, "Connecting", texts["Shop.Connecting"], texts["Shop.Cancel"], panel.CancelConnecting, theme);
        panel.ServersFullObj = Dialog(panel.Object.Transform, "Servers Full", texts["Shop.ServersFull"], texts["Online.Back"], panel.BackFullServers, theme);
    }

    /// <summary>A card over a dimmed panel with a message and one button; the dimming takes every click meant for the panel beneath.</summary>
    static SceneObject Dialog(Transform root, string name, string message, string button, Action clicked, UiTheme theme)
    {
        var shade = UiFactory.Element(root, name);
        UiTransform.Of(shade).Stretch();
        shade.AddComponent(new Image { Color = new(0.05f, 0.03f, 0.02f, 0.6f) });
        var card = UiFactory.Panel(shade.Transform, theme, PanelKind.Leather, "Card");
        card.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(440, 220));
        var page = UiFactory.Panel(card.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(14, 14, 14, 14);
        var text = UiFactory.Label(page.Transform, message, theme, TextRole.Heading, TextAlign.Center, "Message");
        text.UiTransform.Row(20, 80, 20, 20);
        text.BestFit = true;
        var answer = UiFactory.Button(page.Transform, button, theme, ButtonKind.Secondary);
        answer.UiTransform.Place(new(0.5f, 1), new(0, -20), new(220, 50));
        answer.Object.Name = name + " " + button;
        answer.Clicked += clicked;
        shade.SetActive(false);
        return shade;
    }
}
