namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The upgrades grid by remote: left and right step along the strip of cards, which glides so the focused one keeps
/// its place, "A" buys the focused item, and the Back and video buttons stand above the strip.
/// </summary>
public sealed partial class TVControls
{
    /// <summary>The main menu's button that opens the grid, at the top of the right-hand side.</summary>
    public const int Upgrades = 8;
    /// <summary>Any focus up to this is on the grid itself.</summary>
    public const int UpgradesGridLast = 99;
    public const int UpgradesWatchAd = 200, UpgradesBack = 201;
    /// <summary>Share of the way the strip glides toward its target each frame.</summary>
    public const float GlideShare = 0.25f;

    public int UpgradeItemNo;
    public int UpgradeStartItemNo;
    public int UpgradeEndItemNo;
    /// <summary>How far the strip moves for each step along it: one card and its gap.</summary>
    public float ScrollAmount;
    /// <summary>The highlight of each grid entry by item number; an empty entry is skipped.</summary>
    public FocusHighlight?[] UpgradesItemButtonAni = new FocusHighlight?[UpgradesGrid.Entries];
    /// <summary>The strip of cards, and where it glides to.</summary>
    public UiTransform? UpgradesContentTransform;
    public UiTransform? UpgradesEndContentTransform;
    public UpgradesGrid? UpgradesGrid;
    /// <summary>The main menu's button that opens the grid; only the television menu shows it.</summary>
    public SceneObject? UpgradesButtonObj;

    bool OnGrid => SelectionNo <= UpgradesGridLast;

    bool HasButton(int n) => UpgradesItemButtonAni[n] is { Reachable: true };

    /// <summary>The grid takes the focus on its first entry, with the strip at its start.</summary>
    public void UpgradesItemButtonActivate()
    {
        if (!MenuMainLoop.TVVersion) return;
        OpenUpgradesFlag();
        UpgradeStartItemNo = UpgradeEndItemNo = 0;
        var first = true;
        for (var n = 0; n < UpgradesItemButtonAni.Length; n++)
        {
            if (!HasButton(n)) continue;
            if (first) UpgradeStartItemNo = n;
            first = false;
            UpgradeEndItemNo = n;
        }
        // The strip may have been left scrolled; the first entry stands at the start again.
        if (UpgradesContentTransform != null) UpgradesContentTransform.AnchoredPosition = UpgradesContentTransform.AnchoredPosition with { X = 0 };
        if (UpgradesEndContentTransform != null) UpgradesEndContentTransform.AnchoredPosition = UpgradesEndContentTransform.AnchoredPosition with { X = 0 };
        HighlightEntry(UpgradeStartItemNo);
    }

    /// <summary>Back on the grid, on the entry it had.</summary>
    public void UpgradesItemAgainButtonActivate()
    {
        OpenUpgradesFlag();
        HighlightEntry(UpgradeItemNo);
    }

    public void UpgradesBackButtonActivate() => UpgradesButton(UpgradesBack);
    public void UpgradesWatchAdButtonActivate() => UpgradesButton(UpgradesWatchAd);

    void UpgradesButton(int code)
    {
        if (!MenuMainLoop.TVVersion) return;
        Swipe();
        Open(PadScreen.Upgrades, code);
    }

    public void IntoTVUpgradeScreen() => OpenUpgradesFlag();

    void OpenUpgradesFlag()
    {
        AllTVScreensOff();
        TVUpgradeScreen = true;
    }

    /// <summary>Lights one entry and resets the rest; the focus code says only that it is on the grid.</summary>
    void HighlightEntry(int n)
    {
        UpgradeItemNo = n;
        Focus(PadScreen.Upgrades, n);
        SelectionNo = 0;
    }

    /// <summary>One step toward the end of the strip; the value is the event's and is not used.</summary>
    public void MoveContentPane(float unused = 0) => StepGrid(+1);

    /// <summary>One step toward the start of the strip.</summary>
    public void MoveLeftContentPane(float unused = 0) => StepGrid(-1);

    void StepGrid(int by)
    {
        if (by > 0 ? UpgradeItemNo >= UpgradeEndItemNo : UpgradeItemNo <= UpgradeStartItemNo) return;
        ReTime();
        Swipe();
        if (UpgradesEndContentTransform != null) UpgradesEndContentTransform.AnchoredPosition -= new Vector2(by * ScrollAmount, 0);
        var to = UpgradeItemNo + by;
        while (to > UpgradeStartItemNo && to < UpgradeEndItemNo && !HasButton(to)) to += by;
        HighlightEntry(to);
    }

    void ServeUpgrades()
    {
        UpdateControlStates();
        if (OnlyBack)
        {
            if (B_Button_Pressed) UpgradesBackPressed();
            return;
        }
        if (A_Button_Pressed || B_Button_Pressed) UpgradesPress();
        else if (OnGrid && Right_Button_Pressed) MoveContentPane();
        else if (OnGrid && Left_Button_Pressed) MoveLeftContentPane();
        else if (SelectionNo == UpgradesBack && Right_Button_Pressed)
        {
            ReTime();
            UpgradesItemAgainButtonActivate();
        }
        else if (SelectionNo == UpgradesWatchAd && (Left_Button_Pressed || Up_Button_Pressed))
        {
            ReTime();
            UpgradesBackButtonActivate();
        }
        else if (SelectionNo == UpgradesWatchAd && Down_Button_Pressed)
        {
            ReTime();
            UpgradesItemAgainButtonActivate();
        }
        Glide();
    }

    void UpgradesPress()
    {
        ReTime();
        Boom();
        if (B_Button_Pressed || SelectionNo == UpgradesBack) UpgradesBackPressed();
        else if (SelectionNo == UpgradesWatchAd)
        {
            MenuMainLoop.PlayUpgradeAd();
            UpgradesBackButtonActivate();
        }
        else if (OnGrid)
        {
            MenuMainLoop.ShopBuyItemClicked(UpgradeItemNo);
            UpgradesGrid?.Purchase();
        }
    }

    /// <summary>The main menu's button: the grid shows in place of the menu, focused on its first entry.</summary>
    public void OpenUpgrades()
    {
        if (UpgradesGrid is not { } grid) return;
        MenuMainLoop.ShopInit();
        MainMenuController.ShowShop(grid.Object);
        UpgradesItemButtonActivate();
    }

    void UpgradesBackPressed()
    {
        MainMenuController.Item_back_options();
        MenuPlayButtonActivate();
    }

    /// <summary>The strip glides a share of the way to its target each frame, and stands still on the last entry.</summary>
    void Glide()
    {
        if (!OnGrid || UpgradeItemNo >= UpgradeEndItemNo || UpgradesContentTransform is not { } content || UpgradesEndContentTransform is not { } end) return;
        content.AnchoredPosition = Vector2.Lerp(content.AnchoredPosition, end.AnchoredPosition, GlideShare);
    }
}
