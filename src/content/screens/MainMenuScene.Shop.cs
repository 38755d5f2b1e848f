using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Content.Showcase;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The shop in the menu: the two buttons that open its carousels, the gear carousel itself, the holder that the
/// edition's item scene hooks its creature carousel into, and the card with the picture of an item still to find.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>The gear studio stands far out over the sea, where no other camera looks.</summary>
    public static readonly CarouselFrame GearFrame = new(new Vector3(-2400, 60, -2400), Radius: 9, CameraOffset: 9, CameraPitch: 16);

    /// <summary>The sounds of the shop: a soft brush on each step, a tap, and the chime of a purchase.</summary>
    public static ShopSounds MakeShopSounds() =>
        new(SoundBank.Make("FootstepSand2", SoundSeed), SoundBank.Make("FootstepSand1", SoundSeed), SoundBank.Make("PickUpChime", SoundSeed));

    /// <summary>What each gear item sounds like on the carousel; the rest chime.</summary>
    static readonly Dictionary<int, string> GearSounds = new()
    {
        [MainLoop.JeepItem] = "JeepStart",
        [MainLoop.BikeItem] = "BikeRev1",
        [MainLoop.PistolCrossbowItem] = "CrossbowTwang",
        [MainLoop.UnlimitedClipsItem] = "PistolReload",
    };

    const string DefaultGearSound = "PickUpChime";

    /// <summary>Gear meshes and sounds by item number, and the shop's own sounds, made in the background.</summary>
    Dictionary<int, (Mesh Mesh, AudioClip? Sound)>? gear;
    Mesh? snowmobile;
    ShopSounds? shopSounds;
    AudioClip? horseCall;

    void PrepareShop()
    {
        gear ??= ItemTable.Gear.ToDictionary(g => g.No, g => (GearModels.For(g.No)!, SoundBank.Make(GearSounds.GetValueOrDefault(g.No, DefaultGearSound), SoundSeed)));
        snowmobile ??= GearModels.Skidoo();
        shopSounds ??= MakeShopSounds();
        horseCall ??= HorsePrefab.Voices(SoundSeed).Call;
    }

    /// <summary>The two buttons side by side that open the creature and the gear carousels; the creature one waits for its carousel.</summary>
    static void BuildShopButtons(Transform page, Transform view, float top, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var row = UiFactory.Element(page, "Shop Buttons");
        UiTransform.Of(row).Row(top, ButtonHeight, 36, 36);
        var creatures = UiFactory.Button(row.Transform, texts["Shop.Creatures"], theme, ButtonKind.Secondary);
        var items = UiFactory.Button(row.Transform, texts["Shop.Gear"], theme, ButtonKind.Secondary);
        foreach (var (button, left) in new[] { (creatures, 0f), (items, 0.5f) })
        {
            var b = button.UiTransform;
            (b.AnchorMin, b.AnchorMax, b.Pivot) = (new(left, 0), new(left + 0.5f, 1), new(0.5f));
            (b.Size, b.AnchoredPosition) = (new(-ButtonGap / 2, 0), new(left == 0 ? -ButtonGap / 4 : ButtonGap / 4, 0));
        }
        PadFocus.Add(creatures, PadScreen.Menu, TVControls.Animals, theme, leftColumn: true);
        PadFocus.Add(items, PadScreen.Menu, TVControls.Items, theme, leftColumn: true);
        creatures.Object.SetActive(false);
        var holder = UiFactory.Element(view, "Items Animals");
        holder.Tag = AnimalItems.Tag;
        UiTransform.Of(holder).Stretch();
        menu.AnimalItems = holder.AddComponent(new AnimalItems { ShopButtonObj = creatures.Object });
        creatures.Clicked += () =>
        {
            if (menu.AnimalItems?.GameManager is not { } panel) return;
            panel.IsMultiplayer = false;
            menu.OpenShop(panel);
        };
        items.Clicked += () =>
        {
            if (menu.GameManagerItems is { } panel) menu.OpenShop(panel);
        };
    }

    /// <summary>The gear carousel of the running edition, and the menu's place for the creature carousel.</summary>
    void BuildShop(Scene scene, Transform view, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        PrepareShop();
        var controller = menu.MainMenuController;
        var group = ItemTable.GroupOf(scene.World);
        var shown = ItemTable.Gear.Where(g => (g.Editions & group) != 0)
            .Select(g => new GearShowcase(g.No, texts[g.Key], g.Price, g.Height, g.Length, g.Weight,
                g.No == MainLoop.HorseItem ? horseCall : gear![g.No].Sound, gear![g.No].Mesh))
            .ToList();
        menu.UpgradeReward = BuildRewardCard(view, menu, texts, theme);
        var panel = ShopPanel.Build(view, "Gear Shop", texts["Shop.GearTitle"], GearFrame, shown, texts, theme, shopSounds!, PadScreen.Items);
        panel.MenuMainLoop = menu;
        panel.SkidooName = texts["Item.Skidoo"];
        AddSnowmobile(panel);
        menu.GameManagerItems = panel;
        // The main buttons and the reward card make way for a carousel, and come back with the main buttons.
        var reward = menu.UpgradeReward.Object.AddComponent<CanvasGroup>();
        var states = controller.anim.States;
        states[MainMenuController.ShopOn] = [new(controller.MainCanvasGroup, new Vector2(-Slide, 0), 0), new(reward, Vector2.Zero, 0)];
        states[MainMenuController.ButtonsOff] = [.. states[MainMenuController.ButtonsOff], new(reward, Vector2.Zero, 1)];
    }

    /// <summary>The bike's record also holds the snowmobile, shown in its place in the snow editions.</summary>
    void AddSnowmobile(GameManager panel)
    {
        if (panel.RecordOf(MainLoop.BikeItem) is not { } bike) return;
        var model = bike.Transform.Find("Model")!;
        panel.BikeObj = model.Object;
        var skidoo = new SceneObject("Snowmobile", bike.Transform);
        skidoo.Transform.LocalRotation = model.LocalRotation;
        skidoo.Transform.LocalScale = model.LocalScale;
        skidoo.AddComponent(new MeshRenderer { Mesh = snowmobile, CastShadows = false }).SharedMaterial = new Material(Shader.LitFaceted, "Snowmobile");
        skidoo.SetActive(false);
        panel.SkidooObj = skidoo;
        panel.SkidooSizeSprite = SizePicture.Make("Snowmobile", snowmobile!);
    }

    /// <summary>Each gear item's picture, painted once for the reward card and the upgrades grid.</summary>
    readonly Dictionary<int, Sprite> gearPortraits = [];

    const int RewardWidth = 250;
    const int RewardHeight = 200;
    const int RewardPictureWidth = 200;
    const int RewardPictureHeight = 120;

    /// <summary>A card at the foot of the menu's right side: the picture of an item still to find, and its name.</summary>
    UpgradeReward BuildRewardCard(Transform view, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var card = UiFactory.Panel(view, theme, PanelKind.Leather, "Upgrade Reward");
        card.UiTransform.Place(new(1, 1), new(-Margin, -Margin), new(RewardWidth, RewardHeight));
        card.RaycastTarget = false;
        var page = UiFactory.Panel(card.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(10, 10, 10, 10);
        page.RaycastTarget = false;
        var caption = UiFactory.Label(page.Transform, texts["Shop.StillToFind"], theme, TextRole.Small, TextAlign.Center, "Caption");
        caption.UiTransform.Row(6, 22, 8, 8);
        caption.Color = theme.InkSoft;
        caption.Style = FontStyle.Italic;
        var reward = card.Object.AddComponent(new UpgradeReward { MenuMainLoop = menu });
        reward.RewardObj = [.. Enumerable.Repeat<SceneObject?>(null, ItemTable.ItemsAvailable)];
        foreach (var item in ItemTable.Gear)
        {
            var picture = UiFactory.Element(page.Transform, item.Key);
            UiTransform.Of(picture).Stretch();
            gearPortraits[item.No] = SizePicture.Portrait(item.Key, gear![item.No].Mesh, RewardPictureWidth, RewardPictureHeight);
            var image = UiFactory.Element(picture.Transform, "Picture").AddComponent(new Image
            {
                Sprite = gearPortraits[item.No],
                PreserveAspect = true,
                RaycastTarget = false,
            });
            image.UiTransform.Row(28, RewardPictureHeight, 10, 10);
            var name = UiFactory.Label(picture.Transform, texts[item.Key], theme, TextRole.Body, TextAlign.Center, "Name");
            name.UiTransform.Row(RewardPictureHeight + 30, 26, 8, 8);
            name.BestFit = true;
            picture.SetActive(false);
            reward.RewardObj[item.No] = picture;
        }
        var badge = UiFactory.Label(page.Transform, texts["Shop.Unlimited"], theme, TextRole.Small, TextAlign.Center, "Unlimited");
        badge.UiTransform.Place(new(1, 0), new(-46, 40), new(84, 22));
        badge.Color = HudIcons.Blood;
        badge.Style = FontStyle.Bold;
        reward.UnlimitedObj = badge.Object;
        badge.Object.SetActive(false);
        return reward;
    }
}
