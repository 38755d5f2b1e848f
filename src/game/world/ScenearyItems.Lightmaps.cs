namespace OrvelloApps.Carvale.Game;

public sealed partial class ScenearyItems
{
    public const string RockFaceMasterTag = "RockFaceSmushedMaster";
    public const string BrokenShackTag = "Metal_Shack_A_Broken";
    public const string BrokenShackMasterTag = "Metal_Shack_A_BrokenMaster";
    public const string BrokenTentTag = "BrokenTent";
    public const string BrokenTentMasterTag = "BrokenTentMaster";
    public const string RootsMasterTag = "Roots_MasterLOD0";
    public static readonly string[] BoulderMasterTags = ["Boulder_AMaster", "Boulder_BMaster", "Boulder_CMaster"];

    /// <summary>
    /// Start-up of the scenery: the zip line waits hidden, and the pieces placed many times take their first
    /// part's or their master's baked light. Collapsed shelters are shown for the hand-over, since hidden
    /// objects are not found by tag, and then each goes back to how it was: the sites that start collapsed
    /// keep showing their ruin, since nothing else would show it again.
    /// </summary>
    protected override void Created()
    {
        ZipLine?.SetActive(false);
        LightmapSharing.ChildrenFromFirst(World, RockFaceMasterTag, 2);
        ShareWhileShown(ShacksBrokenObjs, () =>
        {
            LightmapSharing.CopyPair(World, BrokenShackMasterTag, BrokenShackTag);
            MasterShackBrokenObj?.SetActive(false);
        });
        ShareWhileShown(TentsBrokenObjs, () => LightmapSharing.CopyPair(World, BrokenTentMasterTag, BrokenTentTag));
        LightmapSharing.ChildrenFromFirst(World, RootsMasterTag, 2);
        foreach (var tag in BoulderMasterTags) LightmapSharing.ChildrenFromFirst(World, tag, 3);
    }

    static void ShareWhileShown(SceneObject[] shelters, Action share)
    {
        var shown = shelters.Select(s => s?.ActiveSelf ?? false).ToArray();
        foreach (var s in shelters) s?.SetActive(true);
        share();
        for (var i = 0; i < shelters.Length; i++) shelters[i]?.SetActive(shown[i]);
    }
}
