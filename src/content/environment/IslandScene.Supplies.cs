/*
 * Builds the shack and tent supply sites with the pick-up objects inside them, and registers them
 * in ScenearyItems by number. BuildSites makes all sites first and remembers them by kind and
 * number, because each slot is then hung under its own site. It reads the ruin meshes that
 * PrepareRuins stores, so preparation has to run before it. SlotList picks the array for a supply
 * and a site kind, while AddFloor and AddBox give the shacks their colliders.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandScene
{
    public const string SitesName = "Supply sites";
    public const string StandingName = "Standing";
    public const string CollapsedName = "Collapsed";

    /// <summary>
    /// Each site as an object holding its standing and its collapsed form (one shown at a time) and its pick-up
    /// slots, which stay hidden until the ranger's set-up puts pick-ups in them.
    /// </summary>
    void BuildSites(Transform root, ScenearyItems items, Island map, Material material)
    {
        var group = new SceneObject(SitesName, root);
        // The sites must draw the same mesh objects the light was baked for, as BuildRuinMasters
        // looks up the atlas patch by mesh. Value throws if PrepareRuins has not run.
        var (shackRuin, tentRuin, _) = ruins!.Value;
        var models = new Dictionary<SiteKind, (Mesh standing, Mesh collapsed, string ruinTag)>
        {
            [SiteKind.Shack] = (Shelters.Shack(), shackRuin, ScenearyItems.BrokenShackTag),
            [SiteKind.Tent] = (Shelters.Tent(), tentRuin, ScenearyItems.BrokenTentTag),
        };
        // The number alone is no key, since shacks and tents are numbered in separate lists: shack
        // 0 and tent 0 can both exist.
        var siteObjects = new Dictionary<(SiteKind, int), SceneObject>();
        foreach (var site in map.Sites.All)
        {
            var o = Place(new SceneObject($"{site.Kind} {site.Number}", group.Transform), site.Position, site.Yaw);
            var (standingMesh, collapsedMesh, ruinTag) = models[site.Kind];
            var standing = new SceneObject(StandingName, o.Transform) { Layer = EnvironmentLayers.Scenery };
            Draw(standing, standingMesh, material);
            var collapsed = new SceneObject(CollapsedName, o.Transform) { Layer = EnvironmentLayers.Scenery, Tag = ruinTag };
            Draw(collapsed, collapsedMesh, material);
            if (site.Kind == SiteKind.Shack)
            {
                // Colliders hang on the form, not on the site, so they come and go with it. Both
                // forms need a floor, but only the standing shack has walls.
                AddFloor(standing);
                AddFloor(collapsed);
                foreach (var (centre, size) in Shelters.ShackWalls()) AddBox(standing, centre, size);
            }
            standing.SetActive(site.StandsFromStart);
            collapsed.SetActive(!site.StandsFromStart);
            var standingList = site.Kind == SiteKind.Shack ? items.ShacksObjs : items.TentsObjs;
            var collapsedList = site.Kind == SiteKind.Shack ? items.ShacksBrokenObjs : items.TentsBrokenObjs;
            // Indexed by site number, so the order of the loop does not matter, but the number
            // must lie within the list.
            standingList[site.Number] = standing;
            collapsedList[site.Number] = collapsed;
            siteObjects[(site.Kind, site.Number)] = o;
        }

        var meshes = new Dictionary<Supply, Mesh>
        {
            [Supply.GunClip] = Pickups.GunClip(),
            [Supply.GasCan] = Pickups.GasCan(),
            [Supply.MediKit] = Pickups.MediKit(),
            [Supply.QuestScroll] = Pickups.QuestScroll(),
        };
        foreach (var slot in map.Sites.Slots)
        {
            // A slot whose site was not built above throws here.
            var site = siteObjects[(slot.Kind, slot.Site)];
            var o = Place(new SceneObject($"{slot.Supply} {slot.Number}", site.Transform) { Layer = EnvironmentLayers.Scenery }, slot.Position, slot.Yaw);
            Draw(o, meshes[slot.Supply], material).CastShadows = false;
            o.SetActive(false);
            SlotList(items, slot.Supply, slot.Kind)[slot.Number] = o;
        }
    }

    /// <summary>The list of <see cref="ScenearyItems"/> that holds a table's slot objects.</summary>
    public static SceneObject[] SlotList(ScenearyItems items, Supply supply, SiteKind kind) => (supply, kind) switch
    {
        (Supply.GunClip, SiteKind.Shack) => items.ShackGunClipObj,
        (Supply.GasCan, SiteKind.Shack) => items.ShackGasCanObj,
        (Supply.MediKit, SiteKind.Shack) => items.ShackMediKitObj,
        (Supply.QuestScroll, SiteKind.Shack) => items.ShackQuestScrollObj,
        (Supply.GunClip, _) => items.SupplyTentGunClipObj,
        (Supply.GasCan, _) => items.SupplyTentGasCanObj,
        (Supply.MediKit, _) => items.SupplyTentMediKitObj,
        _ => items.SupplyTentQuestScrollObj,
    };

    static void AddFloor(SceneObject o)
    {
        var half = Shelters.ShackHalf + 0.1f;
        // The box reaches from 0.6 below the object's origin up to ShackFloor. With a floor at
        // 0.4, the centre is -0.1 and the height 1.0, giving -0.6 to 0.4.
        AddBox(o, new Vector3(0, SupplySites.ShackFloor / 2 - 0.3f, 0), new Vector3(2 * half, SupplySites.ShackFloor + 0.6f, 2 * half));
    }

    static void AddBox(SceneObject o, Vector3 centre, Vector3 size)
    {
        // Each call adds one more collider, so a standing shack carries its floor and walls on one
        // object.
        var box = o.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }
}
