using System.Globalization;

namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Plays a shop carousel: arrows, keys, taps and drags step the row, which snaps the selected model in front of the
/// carousel camera; the panel then shows that item's name, price, size and the button that fits it.
/// </summary>
public sealed class SelectorManager : Component
{
    /// <summary>The panel this carousel belongs to.</summary>
    public GameManager GlobalVariables;
    public SelectorEditor circleS;
    /// <summary>How fast the row snaps to the selected model, per second of physics time.</summary>
    public float SelectionSpeed = 6;
    /// <summary>Row metres per 500 pixels dragged.</summary>
    public float DragSpeed = 1;
    public int IndexSelected;
    /// <summary>The model selected first, counted from 1.</summary>
    public int FirstItem = 1;
    /// <summary>The camera backs off for tall models and closes in on small ones.</summary>
    public bool FrameCamera = true;

    public Vector3 linear;
    public float distance;
    public List<Transform> Items = [];
    public Camera? cam;
    public Vector3 InitialPosCam;
    /// <summary>A snap is due.</summary>
    public bool pressed;
    /// <summary>The next refresh makes no sound.</summary>
    public bool FirstPlay = true;
    public Vector2 MouseStartPos;
    public Vector3 TransformStartPos;
    public Vector2 Deltamouse;
    public ItemsManager? current;

    /// <summary>Snapping stops within this many metres of the place.</summary>
    const float SnapTolerance = 0.05f;
    /// <summary>Row metres per pixel dragged, before <see cref="DragSpeed"/>.</summary>
    const float DragPerPixel = 0.002f;
    /// <summary>Metres the camera backs off per metre the model is taller than the first one.</summary>
    const float FramePerMetre = 1.5f;
    /// <summary>How quickly the camera follows its framing, per second.</summary>
    const float FrameFollow = 5;

    bool started;

    protected override void Enabled()
    {
        if (started) return;
        started = true;
        if (circleS.Items.Count == 0) circleS.Layout();
        Items = circleS.Items;
        linear = circleS.LinearVector;
        distance = circleS.Radius * 0.5f;
        pressed = false;
        cam = circleS.MenuCamera;
        InitialPosCam = cam.Transform.LocalPosition;
        IndexSelected = Items.Count == 0 ? 0 : (FirstItem - 1) % Items.Count;
        Transform.LocalPosition = linear * distance * -IndexSelected;
        current = Items.Count == 0 ? null : Items[IndexSelected].Object.GetComponent<ItemsManager>();
        UpdateValues();
    }

    protected override void Frame()
    {
        if (!World.UI.IsPointerOverElement()) PointerInput();
        Snap();
        if (FrameCamera) Framing();
        KeyInput();
    }

    void Snap()
    {
        if (!pressed || World.Input.GetMouseButton(0)) return;
        var target = linear * distance * -IndexSelected;
        var position = Vector3.Lerp(Transform.LocalPosition, target, World.Time.FixedDeltaTime * SelectionSpeed);
        var off = Vector3.Abs(position - target);
        if (off.X <= SnapTolerance && off.Y <= SnapTolerance && off.Z <= SnapTolerance)
        {
            position = target;
            pressed = false;
        }
        Transform.LocalPosition = position;
    }

    void Framing()
    {
        if (cam == null || current == null || Items.Count == 0) return;
        var first = Items[0].Object.GetComponent<ItemsManager>();
        if (first == null) return;
        var taller = current.BoundingBox().Y - first.BoundingBox().Y;
        var target = InitialPosCam with { X = InitialPosCam.X + taller * FramePerMetre };
        cam.Transform.LocalPosition = Vector3.Lerp(cam.Transform.LocalPosition, target, World.Time.UnscaledDeltaTime * FrameFollow);
    }

    /// <summary>
    /// The arrow keys step the carousel, except on a television, where they are the remote's and move the pad
    /// focus, which steps the carousel itself from its arrows.
    /// </summary>
    void KeyInput()
    {
        if (GlobalVariables.MenuMainLoop is { TVVersion: true }) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.LeftArrow)) Step(-1);
        if (input.GetKeyDown(Key.RightArrow)) Step(1);
        if (input.GetKeyDown(Key.UpArrow)) Step(1);
        if (input.GetKeyDown(Key.DownArrow)) Step(-1);
    }

    void PointerInput()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0))
        {
            MouseStartPos = input.PointerPosition;
            TransformStartPos = Transform.LocalPosition;
            Deltamouse = Vector2.Zero;
        }
        if (input.GetMouseButton(0)) Drag(input.PointerPosition);
        if (input.GetMouseButtonUp(0)) Release(input.PointerPosition);
    }

    void Drag(Vector2 pointer)
    {
        Deltamouse = MouseStartPos - pointer;
        var d = MathF.Abs(Deltamouse.X) > MathF.Abs(Deltamouse.Y) ? Deltamouse.X
            : MathF.Abs(Deltamouse.X) < MathF.Abs(Deltamouse.Y) ? Deltamouse.Y
            : MathF.Max(Deltamouse.X, Deltamouse.Y);
        var position = TransformStartPos + linear * (d * DragSpeed * -DragPerPixel);
        var end = linear * (-(Items.Count - 1) * distance);
        if (position.X < end.X || position.Y < end.Y || position.Z < end.Z)
        {
            position = end;
            IndexSelected = Items.Count - 1;
        }
        if (position.X > 0 || position.Y > 0 || position.Z > 0)
        {
            position = Vector3.Zero;
            IndexSelected = 0;
        }
        Transform.LocalPosition = position;
    }

    void Release(Vector2 pointer)
    {
        if (Deltamouse == Vector2.Zero)
        {
            IndexSelected += pointer.X < ViewMiddle() ? -1 : 1;
        }
        else if (Items.Count > 0)
        {
            var axis = DominantAxis(linear);
            var t = Component(Transform.LocalPosition, axis) / Component(linear, axis);
            if (t != 0) IndexSelected = (int)MathF.Round(MathF.Abs(t) / distance) % Items.Count;
        }
        UpdateValues();
    }

    /// <summary>
    /// Pixels from the screen's left to the middle of the carousel's view: a tap left of it steps back. The view may
    /// take only part of the screen, beside the panel's page.
    /// </summary>
    float ViewMiddle()
    {
        var width = World.Input.Screen.Width;
        return cam == null ? width / 2f : (cam.Rect.X + cam.Rect.Width / 2) * width;
    }

    /// <summary>The axis the row runs along most: x, unless y or then z is at least as long as every other.</summary>
    static int DominantAxis(Vector3 v)
    {
        var a = Vector3.Abs(v);
        var axis = 0;
        if (a.X >= a.Y && a.X >= a.Z) axis = 0;
        if (a.Y >= a.X && a.Y >= a.Z) axis = 1;
        if (a.Z >= a.X && a.Z >= a.Y) axis = 2;
        return axis;
    }

    static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    void Step(int by)
    {
        IndexSelected += by;
        UpdateValues();
    }

    public void ClickedLeftArrow() => Step(-1);
    public void ClickedRightArrow() => Step(1);
    public void Pressed(bool next) => Step(next ? 1 : -1);

    /// <summary>Wraps the selection and shows the selected item: name, price, size and the button that fits it.</summary>
    public void UpdateValues()
    {
        pressed = true;
        if (Items.Count == 0) return;
        if (IndexSelected >= Items.Count) IndexSelected = 0;
        if (IndexSelected < 0) IndexSelected = Items.Count - 1;
        current = circleS.Items[IndexSelected].Object.GetComponent<ItemsManager>();
        if (current == null) return;
        var panel = GlobalVariables;
        panel.TextSelectedName.Text = current.ItemName;
        ShowPrice(panel, current);
        ShowSize(panel, current);
        ShowButtons(panel, current);
        if (FirstPlay) FirstPlay = false;
        else panel.AnimalSound?.Play();
    }

    static void ShowPrice(GameManager panel, ItemsManager item)
    {
        panel.PurchaseText.Text = item.FreeCost.ToString(CultureInfo.InvariantCulture);
        item.value = item.FreeCost;
        item.Locked = item.value != 0;
        panel.PurchaseText.Color = panel.Coins >= item.value ? panel.AffordableColor : panel.UnaffordableColor;
    }

    static void ShowSize(GameManager panel, ItemsManager item)
    {
        if (panel.ItemSizeImagePlaceHolder != null && item.ItemSizeSprite != null) panel.ItemSizeImagePlaceHolder.Sprite = item.ItemSizeSprite;
        if (panel.ItemHeightText != null) panel.ItemHeightText.Text = Number(item.ItemHeight) + "m";
        if (panel.ItemLengthText != null) panel.ItemLengthText.Text = "<---------> " + Number(item.ItemLength) + "m";
        if (panel.ItemWeightText != null) panel.ItemWeightText.Text = Number(item.ItemWeight);
    }

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    void ShowButtons(GameManager panel, ItemsManager item)
    {
        panel.PurchaseItemObj.SetActive(false);
        panel.UpgradeRewardItemObj?.SetActive(false);
        panel.PlayAsMeItemObj?.SetActive(false);
        var menu = panel.MenuMainLoop;
        var offered = item.ShopNo == panel.RewardVideoNumber && menu is { UpgradesOfferAvailable: true };
        if (panel.UpgradeRewardItemObj == null) panel.PurchaseItemObj.SetActive(item.Locked);
        else if (item.Locked && offered) panel.UpgradeRewardItemObj.SetActive(!menu!.UpgradesOfferReadyToPlay);
        else if (item.Locked) panel.PurchaseItemObj.SetActive(true);
        // An owned creature is offered to play as on the online choice, with or without a video button.
        var playable = !item.Locked && panel.IsMultiplayer && item.MultiplayerItem;
        panel.PlayAsMeItemObj?.SetActive(playable);
        panel.OwnedItemObj?.SetActive(!item.Locked && !playable);
    }

    /// <summary>Buys the selected item when the panel's balance covers it; otherwise nothing happens.</summary>
    public void Purchase()
    {
        var panel = GlobalVariables;
        if (current == null || panel.MenuMainLoop == null || panel.Coins < current.value || !current.Locked) return;
        panel.MenuMainLoop.ShopItemNo = current.ShopNo;
        panel.MenuMainLoop.NewBuyItem(current.value);
        panel.Coins -= current.value;
        panel.SungasText.Text = panel.Coins.ToString(CultureInfo.InvariantCulture);
        current.Locked = false;
        current.FreeCost = 0;
        panel.PlayBoomSound();
        UpdateValues();
    }

    /// <summary>Shows the buttons that fit the selected item now, without a step or its sound.</summary>
    public void RefreshButtons()
    {
        if (current != null) ShowButtons(GlobalVariables, current);
    }

    /// <summary>A watched video unlocks the selected item.</summary>
    public void WatchedRewardeAd()
    {
        if (current == null) return;
        current.Locked = false;
        current.FreeCost = 0;
        UpdateValues();
    }

    /// <summary>The sound button: the selected item's own sound.</summary>
    public void AnimalRoar() => current?.ItemSound?.Play();
}
