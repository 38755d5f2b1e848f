using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Content.Showcase;

namespace OrvelloApps.Carvale.Content;

/// <summary>How one carousel is framed: where its studio stands, how far apart its models are and where its camera is.</summary>
/// <param name="Studio">World position of the row's origin, far out over the sea where no other camera looks.</param>
/// <param name="Radius">Twice the spacing of the models, metres.</param>
/// <param name="CameraOffset">Metres from the row to the camera.</param>
/// <param name="CameraPitch">Degrees the camera looks down at the row's middle, from as high as that takes.</param>
public sealed record CarouselFrame(Vector3 Studio, float Radius, float CameraOffset, float CameraPitch)
{
    public float CameraRise => CameraOffset * MathF.Tan(MathX.Rad(CameraPitch));
}

/// <summary>The sounds a panel plays: a step of the carousel, a tap of a button, a purchase.</summary>
public sealed record ShopSounds(AudioClip? Step, AudioClip? Tap, AudioClip? Bought);

/// <summary>
/// A shop carousel panel: the models stand in a lit studio that a camera shows on the left two thirds of the
/// screen, over a parchment backdrop like a plate of a field guide; the right third is the page with the selected
/// item's name, size picture, measurements, price, the buy button and the balance. Arrows step the row; so do
/// the arrow keys, a tap on either half of the view and a drag.
/// </summary>
public static class ShopPanel
{
    /// <summary>Share of the screen's width the models' view takes, from the left.</summary>
    const float ViewShare = 0.64f;
    const float Margin = 24;
    const float PageInset = 16;
    const float RowSide = 28;
    /// <summary>The view draws over the menu's and under nothing else the menu shows.</summary>
    const float ViewDepth = 5;
    const float ViewFieldOfView = 30;
    /// <summary>A drag across the view runs past a few models: row metres per 500 pixels.</summary>
    const float DragSpeed = 6;
    const float SelectionSpeed = 5;
    static readonly Vector3 Backdrop = Palette.Hex("#dccaa0");

    /// <param name="offersVideo">The panel carries the button that plays the offer's video, in the buy button's place.</param>
    public static GameManager Build(Transform parent, string name, string title, CarouselFrame frame, IReadOnlyList<ShowcaseItem> items,
        TextTable texts, UiTheme theme, ShopSounds sounds, PadScreen screen, bool offersVideo = false)
    {
        var root = UiFactory.Element(parent, name);
        UiTransform.Of(root).Stretch();
        var panel = root.AddComponent<GameManager>();
        panel.ItemsManager = [.. Enumerable.Repeat<ItemsManager?>(null, ItemTable.ItemsAvailable)];
        BuildStudio(root, panel, frame, items);
        BuildPage(root.Transform, panel, title, texts, theme, offersVideo);
        BuildArrows(root.Transform, panel, texts, theme);
        FocusButtons(root, screen, theme);
        panel.AffordableColor = theme.Ink;
        panel.UnaffordableColor = HudIcons.Blood;
        panel.AnimalSound = Source(root, sounds.Step);
        panel.TapSound = panel.SwipeSound = Source(root, sounds.Tap);
        panel.BoomSound = Source(root, sounds.Bought);
        root.SetActive(false);
        return panel;
    }

    static AudioSource Source(SceneObject on, AudioClip? clip) => on.AddComponent(new AudioSource { Clip = clip });

    /// <summary>The carousel's pad focus: Back, the two arrows and the purchase button.</summary>
    static void FocusButtons(SceneObject root, PadScreen screen, UiTheme theme)
    {
        var offset = screen == PadScreen.Items ? TVControls.ItemsOffset : 0;
        foreach (var (name, code, left) in new[]
        {
            ("Back", TVControls.AnimalsBack, true),
            ("Previous", TVControls.AnimalsLeft, true),
            ("Next", TVControls.AnimalsRight, false),
            ("Buy", TVControls.AnimalsPurchase, false),
            ("Sound", TVControls.AnimalsSound, false),
        })
            PadFocus.Add(root.Transform.FindDeep(root.Name + " " + name)!.Object.GetComponent<Button>()!, screen, code + offset, theme, left);
        // The offer's video stands in the buy button's place and shares its focus.
        if (root.Transform.FindDeep(root.Name + " Watch")?.Object.GetComponent<Button>() is { } watch)
            PadFocus.Add(watch, screen, TVControls.AnimalsPurchase + offset, theme);
    }

    static void BuildStudio(SceneObject root, GameManager panel, CarouselFrame frame, IReadOnlyList<ShowcaseItem> items)
    {
        var studio = new SceneObject("Studio", root.Transform);
        studio.Transform.Position = frame.Studio;
        var carousel = new SceneObject("Carousel", studio.Transform);
        // The size pictures are painted side by side first; painting reads the models and changes nothing in the scene.
        var pictures = new Sprite[items.Count];
        Parallel.For(0, items.Count, i => pictures[i] = SizePicture.Make(items[i].Name, items[i].RestMesh));
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var record = item.Build(carousel.Transform);
            record.ItemSizeSprite = pictures[i];
            if (item.No >= 0 && item.No < panel.ItemsManager.Count) panel.ItemsManager[item.No] = record;
        }
        var camera = new SceneObject("Carousel Camera", studio.Transform).AddComponent(new Camera
        {
            FieldOfView = ViewFieldOfView,
            NearClip = 0.1f,
            FarClip = frame.Radius * 8,
            Clear = CameraClear.SolidColor,
            ClearColor = new Vector4(Backdrop, 1),
            Rect = new ViewportRect(0, 0, ViewShare, 1),
            Depth = ViewDepth,
            DrawShadows = false,
            CullingMask = RadarView.OtherCameras,
        });
        var editor = carousel.AddComponent(new SelectorEditor
        {
            MenuCamera = camera,
            CameraOffset = frame.CameraOffset,
            CameraPosition = new Vector3(0, frame.CameraRise, 0),
            CameraRotation = new Vector3(frame.CameraPitch, 0, 0),
            Radius = frame.Radius,
        });
        var manager = carousel.AddComponent(new SelectorManager { GlobalVariables = panel, circleS = editor, DragSpeed = DragSpeed, SelectionSpeed = SelectionSpeed });
        panel.SelectorEditor = editor;
        panel.SelectorManager = manager;
        var parked = new SceneObject("Not Used", studio.Transform);
        parked.SetActive(false);
        panel.NotUsedObj = parked;
    }

    /// <summary>The page at the right: heading, name, size, price and buy, sound, balance and the way back.</summary>
    static void BuildPage(Transform root, GameManager panel, string title, TextTable texts, UiTheme theme, bool offersVideo)
    {
        var frame = UiFactory.Panel(root, theme, PanelKind.Leather, "Shop Page");
        var f = frame.UiTransform;
        (f.AnchorMin, f.AnchorMax, f.Pivot) = (new(ViewShare, 0), new(1, 1), new(0.5f));
        (f.Size, f.AnchoredPosition) = (new(-Margin * 1.5f, -2 * Margin), new(0, 0));
        var page = UiFactory.Panel(frame.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(PageInset, PageInset, PageInset, PageInset);
        var p = page.Transform;

        var heading = UiFactory.Label(p, title, theme, TextRole.Small, TextAlign.Center, "Heading");
        heading.UiTransform.Row(14, 26, RowSide, RowSide);
        heading.Color = theme.InkSoft;
        heading.Style = FontStyle.Italic;
        panel.TextSelectedName = UiFactory.Label(p, "", theme, TextRole.Title, TextAlign.Center, "Item Name");
        panel.TextSelectedName.UiTransform.Row(40, 48, RowSide, RowSide);
        panel.TextSelectedName.BestFit = true;
        var picture = UiFactory.Element(p, "Size Picture").AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        picture.UiTransform.Row(94, 96, RowSide, RowSide);
        panel.ItemSizeImagePlaceHolder = picture;

        var top = 198f;
        Label Measure(string key)
        {
            var caption = UiFactory.Label(p, texts[key], theme, TextRole.Small, TextAlign.Left, key);
            caption.UiTransform.Row(top, 26, RowSide, RowSide);
            caption.Color = theme.InkSoft;
            var value = UiFactory.Label(p, "", theme, TextRole.Body, TextAlign.Right, key + " Value");
            value.UiTransform.Row(top, 26, RowSide, RowSide);
            value.Wrap = false;
            top += 28;
            return value;
        }
        panel.ItemHeightText = Measure("Shop.Height");
        panel.ItemLengthText = Measure("Shop.Length");
        panel.ItemWeightText = Measure("Shop.Weight");

        BuildPrice(p, panel, top + 8, texts, theme);
        var buy = UiFactory.Button(p, texts["Shop.Buy"], theme, ButtonKind.Primary);
        buy.UiTransform.Row(top + 56, 52, RowSide, RowSide);
        buy.Object.Name = panel.Object.Name + " Buy";
        buy.Clicked += () => panel.SelectorManager.Purchase();
        panel.PurchaseItemObj = buy.Object;
        if (offersVideo)
        {
            var watch = UiFactory.Button(p, texts["Shop.Watch"], theme, ButtonKind.Primary);
            watch.UiTransform.Row(top + 56, 52, RowSide, RowSide);
            watch.Object.Name = panel.Object.Name + " Watch";
            watch.Clicked += panel.PlayUpgradeVideo;
            watch.Object.SetActive(false);
            panel.UpgradeRewardItemObj = watch.Object;
        }
        var owned = UiFactory.Label(p, texts["Shop.Owned"], theme, TextRole.Heading, TextAlign.Center, "Owned");
        owned.UiTransform.Row(top + 56, 52, RowSide, RowSide);
        owned.Color = theme.InkSoft;
        panel.OwnedItemObj = owned.Object;
        var sound = UiFactory.Button(p, texts["Shop.Sound"], theme, ButtonKind.Secondary);
        sound.UiTransform.Row(top + 118, 44, RowSide, RowSide);
        sound.Object.Name = panel.Object.Name + " Sound";
        sound.Clicked += () => panel.SelectorManager.AnimalRoar();

        var back = UiFactory.Button(p, texts["Shop.Back"], theme, ButtonKind.Secondary);
        back.Object.Name = panel.Object.Name + " Back";
        back.UiTransform.Place(new(0.5f, 1), new(0, -22), new(0, 50));
        (back.UiTransform.AnchorMin, back.UiTransform.AnchorMax) = (new(0, 1), new(1, 1));
        back.UiTransform.Size = new(-2 * RowSide, 50);
        back.Clicked += panel.ClickedBack;
        BuildBalance(p, panel, texts, theme);
    }

    static void BuildPrice(Transform page, GameManager panel, float top, TextTable texts, UiTheme theme)
    {
        var caption = UiFactory.Label(page, texts["Shop.Price"], theme, TextRole.Small, TextAlign.Left, "Price Caption");
        caption.UiTransform.Row(top, 40, RowSide, RowSide);
        caption.Color = theme.InkSoft;
        var row = UiFactory.Element(page, "Price");
        UiTransform.Of(row).Row(top, 40, RowSide, RowSide);
        panel.PurchaseText = UiFactory.Label(row.Transform, "0", theme, TextRole.Heading, TextAlign.Right, "Price Value");
        panel.PurchaseText.UiTransform.Stretch(0, 0, 40, 0);
        panel.PurchaseText.Wrap = false;
        var coin = UiFactory.Icon(row.Transform, HudIcons.Coin, Vector4.One, "Coin");
        coin.UiTransform.Place(new(1, 0.5f), new(-16, 0), new(30, 30));
    }

    /// <summary>The balance sits just above the way back.</summary>
    static void BuildBalance(Transform page, GameManager panel, TextTable texts, UiTheme theme)
    {
        var row = UiFactory.Element(page, "Balance");
        UiTransform.Of(row).Place(new(0.5f, 1), new(0, -96), new(0, 36));
        (UiTransform.Of(row).AnchorMin, UiTransform.Of(row).AnchorMax) = (new(0, 1), new(1, 1));
        UiTransform.Of(row).Size = new(-2 * RowSide, 36);
        var name = UiFactory.Label(row.Transform, texts["Menu.Balance"], theme, TextRole.Small, TextAlign.Left, "Currency");
        name.UiTransform.Stretch();
        name.Color = theme.InkSoft;
        panel.SungasText = UiFactory.Label(row.Transform, "0", theme, TextRole.Heading, TextAlign.Right, "Balance Amount");
        panel.SungasText.UiTransform.Stretch(0, 0, 40, 0);
        panel.SungasText.Wrap = false;
        var coin = UiFactory.Icon(row.Transform, HudIcons.Coin, Vector4.One, "Coin");
        coin.UiTransform.Place(new(1, 0.5f), new(-16, 0), new(28, 28));
    }

    /// <summary>The arrows at either side of the view, and the hint between them at its foot.</summary>
    static void BuildArrows(Transform root, GameManager panel, TextTable texts, UiTheme theme)
    {
        Button Arrow(string caption, string name, float across, Action clicked)
        {
            var button = UiFactory.Button(root, caption, theme, ButtonKind.Secondary);
            button.Object.Name = panel.Object.Name + " " + name;
            button.UiTransform.Place(new(across, 0.5f), Vector2.Zero, new(56, 80)).Pivot = new(0.5f);
            button.Clicked += clicked;
            return button;
        }
        Arrow("<", "Previous", 0.035f, () => panel.SelectorManager.ClickedLeftArrow());
        Arrow(">", "Next", ViewShare - 0.035f, () => panel.SelectorManager.ClickedRightArrow());
        var hint = UiFactory.Label(root, texts["Shop.Hint"], theme, TextRole.Small, TextAlign.Center, "Hint");
        // High enough above the screen's foot to stay clear of a banner there.
        hint.UiTransform.Place(new(ViewShare / 2, 1), new(0, -62), new(520, 28)).Pivot = new(0.5f, 1);
        hint.Color = theme.InkSoft;
        hint.RaycastTarget = false;
    }
}
