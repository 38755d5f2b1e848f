namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The reward panel's picture: one item of the running edition that the player does not own yet, with a badge for
/// the unlimited supplies. It grants nothing; winning the item is the video offer.
/// </summary>
public sealed class UpgradeReward : Component
{
    /// <summary>The picture of each item, by item number; an entry may be empty.</summary>
    public List<SceneObject?> RewardObj = [];
    /// <summary>The "unlimited" badge.</summary>
    public SceneObject UnlimitedObj;
    public MenuMainLoop MenuMainLoop;
    public int rewNo;

    /// <summary>Items whose picture carries the badge.</summary>
    static readonly int[] Badged =
    [
        MainLoop.UnlimitedFuelItem, MainLoop.UnlimitedMediKitsItem, MainLoop.ZipLineItem, MainLoop.GasCanisterItem,
        MainLoop.MinesItem, MainLoop.TrackerItem, MainLoop.UnlimitedLogsItem,
    ];

    /// <summary>Hides every picture and the badge, draws the reward and shows its picture.</summary>
    public void RandomSelect()
    {
        UnlimitedObj.SetActive(false);
        for (var n = 0; n < MenuMainLoop.ShopItemsAvailable && n < RewardObj.Count; n++) RewardObj[n]?.SetActive(false);
        RandomChoose();
        if (MenuMainLoop.EditionRewardTable() is { } table)
            for (var retry = 0; retry < MenuMainLoop.DrawRetries && !In(table, rewNo); retry++) RandomChoose();
        // The unlimited gun clips are pictured by the unlimited fuel.
        if (rewNo == MainLoop.UnlimitedClipsItem) rewNo = MainLoop.UnlimitedFuelItem;
        if (rewNo < RewardObj.Count) RewardObj[rewNo]?.SetActive(true);
        if (Array.IndexOf(Badged, rewNo) >= 0) UnlimitedObj.SetActive(true);
    }

    /// <summary>Draws an item number that is not owned, or the last of its retries.</summary>
    public void RandomChoose()
    {
        var count = MenuMainLoop.ShopItemsAvailable;
        rewNo = World.Random.Range(0, count);
        for (var retry = 0; retry < MenuMainLoop.DrawRetries && In(MenuMainLoop.ShopSQBought, rewNo); retry++)
            rewNo = World.Random.Range(0, count);
    }

    static bool In(bool[] table, int n) => n >= 0 && n < table.Length && table[n];
}
