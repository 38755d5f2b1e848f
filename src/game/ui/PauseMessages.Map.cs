namespace OrvelloApps.Carvale.Game;

/// <summary>One marker of the scroll map and the world transform it follows, found by name when it is a creature's.</summary>
public sealed class MapMarker
{
    public SceneObject Marker;
    /// <summary>The creature's object name below the creature root; empty for a marker whose transform is given.</summary>
    public string Name = "";
    /// <summary>The creature group tag the species belongs to ("PerskAnimals", …); empty for the ranger and vehicles.</summary>
    public string Group = "";
    public Transform? Follows;
    /// <summary>The followed creature's kill-quest kind, once it is found.</summary>
    public int QuestNo;
    /// <summary>The marker's name beside it, hidden where it would cover a name already shown.</summary>
    public SceneObject? NameObj;
}

/// <summary>The scroll map's markers: the ranger, the vehicles, the creatures and the current quest creature.</summary>
public sealed partial class PauseMessages
{
    /// <summary>Creature kinds of kill quests run from 1 to 52; every kind keeps a quest marker.</summary>
    public const int QuestKinds = 53;

    /// <summary>The world square the map shows: its south-west corner (x, z) and its side, in metres.</summary>
    public Vector2 MapWorldOrigin;
    public float MapWorldSize = 1;

    // Player markers, one per edition family; on this island each follows the ranger.
    public SceneObject MapGCSevrinObj;
    public SceneObject MapGCRangerObj;
    public SceneObject MapGCQuendalObj;
    public SceneObject MapGCOlvaneObj;
    public Transform MapRangerTransform;

    // Vehicle markers, and the vehicles they follow where the island has them.
    public MapMarker MapHorse;
    public MapMarker MapBike;
    public MapMarker MapJeep;
    public MapMarker MapSkidoo;
    public MapMarker MapBoat;
    public MapMarker MapAircraft;

    /// <summary>One marker per species of every creature group.</summary>
    public List<MapMarker> MapCreatures = [];
    /// <summary>Quest markers indexed by creature kind.</summary>
    public SceneObject[] MapGCObj = new SceneObject[QuestKinds];
    /// <summary>The current kill quest's creature kind; 0 when there is none.</summary>
    public int AnimalQuestNo;

    IEnumerable<SceneObject> PlayerMarkers => [MapGCSevrinObj, MapGCRangerObj, MapGCQuendalObj, MapGCOlvaneObj];
    IEnumerable<MapMarker> Vehicles => [MapHorse, MapBike, MapJeep, MapSkidoo, MapBoat, MapAircraft];

    /// <summary>Moves every marker to its world position; one creature not found yet is looked for each frame.</summary>
    public void MapUpdatePositions()
    {
        foreach (var marker in PlayerMarkers) Place(marker, MapRangerTransform);
        foreach (var vehicle in Vehicles)
            if (vehicle.Follows != null) Place(vehicle.Marker, vehicle.Follows);
        FindOneCreature();
        foreach (var creature in MapCreatures)
        {
            creature.Marker.SetActive(creature.Follows != null && MapIsShowing && !MapScrollClosing);
            if (creature.Follows != null) Place(creature.Marker, creature.Follows);
        }
        Declutter();
        PlaceQuestMarker();
    }

    /// <summary>Map units a name takes beside its marker; a second name closer than this is left out.</summary>
    static readonly Vector2 NameClearance = new(80, 16);

    /// <summary>
    /// Where creatures gather, one of them keeps its name, the quest creature before the others; the dots still
    /// show them all.
    /// </summary>
    void Declutter()
    {
        var named = new List<Vector2>();
        foreach (var creature in MapCreatures.OrderByDescending(c => c.QuestNo == AnimalQuestNo))
        {
            if (creature.NameObj == null || !creature.Marker.ActiveSelf) continue;
            var at = UiTransform.Of(creature.Marker).AnchoredPosition;
            var clear = named.TrueForAll(p => MathF.Abs(p.X - at.X) >= NameClearance.X || MathF.Abs(p.Y - at.Y) >= NameClearance.Y);
            creature.NameObj.SetActive(clear);
            if (clear) named.Add(at);
        }
    }

    /// <summary>Looks for the next creature not found yet, in turn, so a species the island lacks holds up no other.</summary>
    void FindOneCreature()
    {
        for (var tried = 0; tried < MapCreatures.Count; tried++)
        {
            lookup = (lookup + 1) % MapCreatures.Count;
            var next = MapCreatures[lookup];
            if (next.Follows != null || !GroupRuns(next.Group)) continue;
            Find(next);
            return;
        }
    }

    int lookup = -1;

    void Find(MapMarker missing)
    {
        var found = AnimalsObj.Transform.FindDeep(missing.Name);
        if (found == null) return;
        missing.Follows = found;
        missing.QuestNo = found.Object.GetComponent<AICharacterController>()?.AnimalQuestNo ?? 0;
    }

    /// <summary>Whether the running edition has a creature group.</summary>
    bool GroupRuns(string group) => group switch
    {
        "PerskAnimals" => PerskTarvoGame || PerskGame || SevrinGame || MorvidPerskGame,
        "OlvaneAnimals" => OlvaneGame || SevrinGame || MorvidOlvaneGame,
        "ZuvoAnimals" => DraskPerskGame || SevrinGame || ZuvoPerskGame || MorvidZuvoGame,
        "QuendalAnimals" => QuendalHuntGame || MorvidQuendalGame,
        _ => false,
    };

    /// <summary>The marker's place on the map for a world position's x and z, north up.</summary>
    void Place(SceneObject marker, Transform follows)
    {
        var map = UiTransform.Of(MapObj);
        var size = map.Rect.Width > 0 ? map.Rect.Size : map.Size;
        var p = follows.Position;
        var u = (p.X - MapWorldOrigin.X) / MapWorldSize;
        var v = (p.Z - MapWorldOrigin.Y) / MapWorldSize;
        var t = UiTransform.Of(marker);
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.AnchoredPosition = new Vector2(Math.Clamp(u, 0, 1) * size.X, Math.Clamp(1 - v, 0, 1) * size.Y);
    }

    /// <summary>The current quest creature's marker sits over that creature's own marker, once it is found.</summary>
    void PlaceQuestMarker()
    {
        if (AnimalQuestNo is <= 0 or >= QuestKinds) return;
        var quarry = MapCreatures.Find(c => c.Follows != null && c.QuestNo == AnimalQuestNo);
        var flag = MapGCObj[AnimalQuestNo];
        flag.SetActive(quarry != null && MapIsShowing && !MapScrollClosing && !OurMainLoop.Tutorial);
        if (quarry?.Follows != null) Place(flag, quarry.Follows);
    }

    /// <summary>The player marker of the edition.</summary>
    void ShowPlayerMarker()
    {
        foreach (var marker in PlayerMarkers) marker.SetActive(false);
        var shown =
            SevrinGame ? MapGCSevrinObj
            : OlvaneGame || MorvidOlvaneGame ? MapGCOlvaneObj
            : QuendalHuntGame || MorvidQuendalGame ? MapGCQuendalObj
            : MapGCRangerObj;
        shown.SetActive(true);
    }

    /// <summary>The quest marker and the owned vehicles' markers; none of them in the tutorial.</summary>
    void ShowQuestAndVehicles()
    {
        foreach (var flag in MapGCObj) flag.SetActive(false);
        foreach (var vehicle in Vehicles) vehicle.Marker.SetActive(false);
        if (OurMainLoop.Tutorial) return;
        PlaceQuestMarker();
        var snow = OlvaneGame || MorvidOlvaneGame;
        ShowVehicle(MapHorse, MapHorseOn);
        ShowVehicle(MapJeep, MapJeepOn);
        ShowVehicle(MapBoat, MapBoatOn);
        ShowVehicle(MapAircraft, MapAircraftOn);
        ShowVehicle(MapSkidoo, snow && MapBikeOn);
        ShowVehicle(MapBike, !snow && MapBikeOn);
    }

    static void ShowVehicle(MapMarker vehicle, bool owned) => vehicle.Marker.SetActive(owned && vehicle.Follows != null);

    void HideMarkers()
    {
        foreach (var flag in MapGCObj) flag.SetActive(false);
        foreach (var vehicle in Vehicles) vehicle.Marker.SetActive(false);
        foreach (var creature in MapCreatures) creature.Marker.SetActive(false);
    }
}
