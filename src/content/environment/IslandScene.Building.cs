using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandScene
{
    public const string BuildingSitesName = "Building sites";
    /// <summary>The camp's own building sites; the sites after them raise the collapsed shacks and tents.</summary>
    public const int CampBuildSites = Quest.FirstSupplySite;
    /// <summary>Metres the pick-axe marker floats over a camp site and over a shack or tent.</summary>
    const float MarkerOverCamp = 2.6f, MarkerOverShelter = 4.2f;
    const float SiteSpacing = 14, ClearOfShelters = 12, ClearOfCamp = 9;
    /// <summary>Metres a camp site keeps from every spawn point: beyond the reach of its card and its structure.</summary>
    public const float ClearOfSpawns = 9;

    /// <summary>
    /// The 46 building sites. The camp's 28 stand on free ground of the common table, the first ones round the
    /// base camp and the rest spread over the island; each holds its finished structure, its plot and the pick-axe
    /// marker with its chain. The other 18 are the shacks and tents that start collapsed.
    /// </summary>
    static void BuildBuildingSites(Transform root, ScenearyItems items, Island map, Material material)
    {
        var group = new SceneObject(BuildingSitesName, root);
        var plot = CampStructures.Plot();
        var marker = CampStructures.PickAxeMarker();
        var chain = CampStructures.Chain();
        var structures = Enum.GetValues<CampStructures.Kind>().Select(CampStructures.Structure).ToArray();
        var glow = new Material(Shader.Unlit, "Site marker");
        var places = CampSitePlaces(map);
        for (var i = 0; i < CampBuildSites; i++)
        {
            var (position, yaw) = places[i];
            var site = Place(new SceneObject($"Building site {i}", group.Transform), position, yaw);
            var built = new SceneObject("Built", site.Transform) { Layer = EnvironmentLayers.Scenery };
            Draw(built, structures[i % structures.Length], material);
            var plotObject = new SceneObject("Plot", site.Transform) { Layer = EnvironmentLayers.Scenery };
            Draw(plotObject, plot, material);
            built.SetActive(false);
            items.BuildItemOn[i] = built;
            items.BuildItemOff[i] = plotObject;
            AddMarker(items, i, site.Transform, MarkerOverCamp, marker, chain, glow);
        }
        var shacks = map.Sites.OfKind(SiteKind.Shack).Skip(1).Select(s => (items.ShacksObjs[s.Number], items.ShacksBrokenObjs[s.Number]));
        var tents = map.Sites.OfKind(SiteKind.Tent).Skip(1).Select(s => (items.TentsObjs[s.Number], items.TentsBrokenObjs[s.Number]));
        var i2 = CampBuildSites;
        foreach (var (standing, collapsed) in shacks.Concat(tents))
        {
            items.BuildItemOn[i2] = standing;
            items.BuildItemOff[i2] = collapsed;
            AddMarker(items, i2, standing.Transform.Parent!, MarkerOverShelter, marker, chain, glow);
            i2++;
        }
    }

    /// <summary>The spinning pick-axe over a site, and the chain that hangs on it while the pick-axe is not owned.</summary>
    static void AddMarker(ScenearyItems items, int i, Transform site, float height, Mesh marker, Mesh chain, Material material)
    {
        var pick = new SceneObject("Pick-axe", site);
        pick.Transform.LocalPosition = new Vector3(0, height, 0);
        var look = new SceneObject("Look", pick.Transform);
        look.AddComponent(new MeshRenderer { Mesh = marker, SharedMaterials = [material], CastShadows = false });
        var spin = pick.AddComponent(new ClipPlayer());
        spin.AddClip(new ClipBuilder(GuideStar.SpinClip, 3, WrapMode.Loop)
            .Rotate(0, "Look", Vector3.Zero).Rotate(1.5f, "Look", new Vector3(0, 180, 0)).Rotate(3, "Look", new Vector3(0, 360, 0)).Build());
        spin.Play(GuideStar.SpinClip);
        var locked = new SceneObject("Chain", pick.Transform);
        locked.AddComponent(new MeshRenderer { Mesh = chain, SharedMaterials = [material], CastShadows = false });
        pick.SetActive(false);
        locked.SetActive(false);
        items.BuildIPickAxeObj[i] = pick;
        items.BuildChainObj[i] = locked;
    }

    /// <summary>
    /// Free places for the camp's sites, clear of the common spawn points so that no one starts at a site's card or
    /// inside its structure: those nearest the camp first, then the farthest from all chosen.
    /// </summary>
    static List<(Vector3 position, float yaw)> CampSitePlaces(Island map)
    {
        bool Free(Vector3 p) =>
            map.Sites.All.All(s => Vector3.Distance(s.Position, p) > ClearOfShelters)
            && map.CampPieces.All(c => Vector3.Distance(c.Position, p) > ClearOfCamp);
        var candidates = map.Points.ClearOfCommon(ClearOfSpawns).Where(t => Free(t.Position)).ToList();
        var chosen = new List<(Vector3 position, float yaw)>();
        bool Spaced(Vector3 p) => chosen.All(c => Vector3.Distance(c.position, p) > SiteSpacing);
        var camp = new Vector3(map.Camp.Centre.X, 0, map.Camp.Centre.Y);
        foreach (var point in candidates.OrderBy(t => MathX.Flat(t.Position - camp).Length()))
        {
            if (chosen.Count == CampBuildSites / 2) break;
            if (Spaced(point.Position)) chosen.Add((point.Position, point.Yaw));
        }
        var nearest = candidates.Select(t => chosen.Min(c => Vector3.Distance(c.position, t.Position))).ToArray();
        while (chosen.Count < CampBuildSites)
        {
            var next = Array.IndexOf(nearest, nearest.Max());
            var place = candidates[next];
            chosen.Add((place.Position, place.Yaw));
            for (var i = 0; i < candidates.Count; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(candidates[i].Position, place.Position));
        }
        return chosen;
    }
}
