namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The environment's holder of scenery groups and of the pick-up, shack, tent and build-site lists, on the object
/// tagged "ScenearyItems". The in-game controller copies the lists into the ranger, the quests and the scene state
/// when it is created. The lists have the lengths the game's tables expect; the scene fills them.
/// </summary>
public sealed partial class ScenearyItems : Component
{
    public const string Tag = "ScenearyItems";

    public const int ShackSites = 7;
    public const int TentSites = 13;
    public const int ShackSupplySlots = 35;
    public const int ShackMediKitSlots = 21;
    public const int ShackQuestScrollSlots = 28;
    public const int TentSupplySlots = 91;
    public const int TentMediKitSlots = 39;
    public const int TentQuestScrollSlots = 52;
    public const int MeerkatMoundCount = 40;
    public const int BuildSites = 70;
    public const int BeetleMoundCount = 24;
    public const int BranchCount = 19;

    // Groups shown only at the low and only at the high scenery level.
    public SceneObject? LowQualityObj;
    public SceneObject? HighQualityObj;

    // Pick-up slots: the object shown while a slot holds its pick-up.
    public SceneObject[] ShackGunClipObj = new SceneObject[ShackSupplySlots];
    public SceneObject[] ShackGasCanObj = new SceneObject[ShackSupplySlots];
    public SceneObject[] ShackMediKitObj = new SceneObject[ShackMediKitSlots];
    public SceneObject[] ShackQuestScrollObj = new SceneObject[ShackQuestScrollSlots];
    public SceneObject[] SupplyTentGunClipObj = new SceneObject[TentSupplySlots];
    public SceneObject[] SupplyTentGasCanObj = new SceneObject[TentSupplySlots];
    public SceneObject[] SupplyTentMediKitObj = new SceneObject[TentMediKitSlots];
    public SceneObject[] SupplyTentQuestScrollObj = new SceneObject[TentQuestScrollSlots];

    // The supply sites, standing and collapsed.
    public SceneObject[] ShacksObjs = new SceneObject[ShackSites];
    public SceneObject[] ShacksBrokenObjs = new SceneObject[ShackSites];
    public SceneObject[] TentsObjs = new SceneObject[TentSites];
    public SceneObject[] TentsBrokenObjs = new SceneObject[TentSites];
    public SceneObject? MasterShackBrokenObj;

    // Perches and mounds of the small animals.
    public SceneObject[] MeerkatMounds = new SceneObject[MeerkatMoundCount];
    public SceneObject MeerkatMoundsObj;
    public Transform[] BranchSpawnTransform = new Transform[BranchCount];
    public SceneObject PerskBranches;
    /// <summary>Beetle-mound places; only the Tarvo map has them.</summary>
    public Transform?[] MoundTransform = new Transform?[BeetleMoundCount];
    /// <summary>The canyon's two stampede triggers; only the Tarvo map has them.</summary>
    public SceneObject? CanyonRunObj;

    /// <summary>Camp building's sites: built, unbuilt, pick-axe and chain objects; filled where camp building is set up.</summary>
    public SceneObject?[] BuildItemOn = new SceneObject?[BuildSites];
    public SceneObject?[] BuildItemOff = new SceneObject?[BuildSites];
    public SceneObject?[] BuildIPickAxeObj = new SceneObject?[BuildSites];
    public SceneObject?[] BuildChainObj = new SceneObject?[BuildSites];

    // Whole-scene groups.
    public SceneObject WholeSceneObj;
    /// <summary>The area's ambience, switched on at every game start.</summary>
    public SceneObject? SFXObj;
    public SceneObject? Cages;
    public SceneObject? ZipLine;
    public Renderer? ZipLineRenderer;
    public Renderer? TutorialBoxesRenderer;
}
