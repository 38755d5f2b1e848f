namespace OrvelloApps.Carvale.Game;

/// <summary>What the in-game controller takes from the environment's scenery holder when it is created.</summary>
public sealed partial class MainLoop
{
    /// <summary>The environment's holder of scenery groups and lists; absent when no main map is loaded.</summary>
    public ScenearyItems? OurScenearyItems;

    /// <summary>
    /// Finds the object tagged "ScenearyItems" and copies its sites, pick-up slots, mounds and perches element by
    /// element into the ranger and the scene state.
    /// </summary>
    void CopySceneryLists()
    {
        OurScenearyItems = World.FindWithTag(ScenearyItems.Tag)?.GetComponent<ScenearyItems>();
        if (OurScenearyItems is not { } items) return;
        if (AndroidVersion) items.GetComponent<Scenery>()?.DeviceTest(World.Device);
        if (OurHumanAI is { } ranger) CopySites(items, ranger);
        if (OurQuest is { } quest) CopyBuildSites(items, quest);
        CopyTransforms(items.MeerkatMounds, OurSceneController.MeerkatSpawnTransform = new Transform[items.MeerkatMounds.Length]);
        OurSceneController.BranchSpawnTransform = [.. items.BranchSpawnTransform];
    }

    static void CopySites(ScenearyItems items, AIHumanCharacterController ranger)
    {
        Array.Copy(items.ShacksObjs, ranger.ShackObj, AIHumanCharacterController.ShackCount);
        Array.Copy(items.ShacksBrokenObjs, ranger.ShackCollapseObj, AIHumanCharacterController.ShackCount);
        Array.Copy(items.TentsObjs, ranger.SupplyTentObj, AIHumanCharacterController.TentCount);
        Array.Copy(items.TentsBrokenObjs, ranger.SupplyTentCollapseObj, AIHumanCharacterController.TentCount);
        CopySlots(items.ShackGunClipObj, ranger.ShackGunClipObj, ranger.ShackGunClipTrans);
        CopySlots(items.ShackGasCanObj, ranger.ShackGasCanObj, ranger.ShackGasCanTrans);
        CopySlots(items.ShackMediKitObj, ranger.ShackMediKitObj, ranger.ShackMediKitTrans);
        CopySlots(items.ShackQuestScrollObj, ranger.ShackQuestScrollObj, ranger.ShackQuestScrollTrans);
        CopySlots(items.SupplyTentGunClipObj, ranger.SupplyTentGunClipObj, ranger.SupplyTentGunClipTrans);
        CopySlots(items.SupplyTentGasCanObj, ranger.SupplyTentGasCanObj, ranger.SupplyTentGasCanTrans);
        CopySlots(items.SupplyTentMediKitObj, ranger.SupplyTentMediKitObj, ranger.SupplyTentMediKitTrans);
        CopySlots(items.SupplyTentQuestScrollObj, ranger.SupplyTentQuestScrollObj, ranger.SupplyTentQuestScrollTrans);
    }

    /// <summary>The building sites: the finished structure (whose place is the site's), the plot, the pick-axe and the chain.</summary>
    static void CopyBuildSites(ScenearyItems items, Quest quest)
    {
        for (var i = 0; i < quest.BuildMax && i < items.BuildItemOn.Length; i++)
        {
            quest.BuildItemOn[i] = items.BuildItemOn[i];
            quest.BuildTransform[i] = items.BuildItemOn[i]?.Transform;
            quest.BuildItemOff[i] = items.BuildItemOff[i];
            quest.BuildIPickAxeObj[i] = items.BuildIPickAxeObj[i];
            quest.BuildChainObj[i] = items.BuildChainObj[i];
        }
    }

    /// <summary>Each slot's object and its transform, as far as both tables reach.</summary>
    static void CopySlots(SceneObject?[] from, SceneObject?[] objects, Transform?[] transforms)
    {
        var count = Math.Min(from.Length, Math.Min(objects.Length, transforms.Length));
        for (var i = 0; i < count; i++)
        {
            objects[i] = from[i];
            transforms[i] = from[i]?.Transform;
        }
    }

    static void CopyTransforms(SceneObject[] from, Transform[] to)
    {
        for (var i = 0; i < to.Length; i++) to[i] = from[i]?.Transform!;
    }

    /// <summary>The meerkat mounds stand only on the savanna; the cages, the branches and the radar's tiles as the edition has them.</summary>
    void ShowEditionScenery()
    {
        if (OurScenearyItems is not { } items) return;
        items.MeerkatMoundsObj.SetActive(PerskGame || PerskTarvoGame);
        items.Cages?.SetActive(!TarvoMap);
        items.CanyonRunObj?.SetActive(TarvoMap);
        items.PerskBranches.SetActive(TarvoMap ? PerskTarvoGame : SevrinGame || PerskGame);
        if (TarvoMap) LayOutTarvoRadar();
    }
}
