using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The tables only the Tarvo map has: its own spawn points, the jeep's tour points along the tracks, the stampede's
/// start points on the canyon floor and destinations on the plain before its mouth; and its water layout's lake.
/// </summary>
public sealed partial class IslandPoints
{
    public const int TarvoPoints = 130, StampedePoints = 20, TarvoBeetleMounds = 24;
    /// <summary>The jeep's tour points lie on the tracks, at least this far apart.</summary>
    public const float TourSpacing = 40;
    /// <summary>The herd starts this far into the canyon from its mouth, in metres along it.</summary>
    const float HerdFrom = 45, HerdTo = 140;
    /// <summary>The plain points lie this far from the canyon's mouth, out of the canyon.</summary>
    const float PlainNear = 50, PlainFar = 190;
    const float OnTrack = 0.9f;

    public IReadOnlyList<MapPoint> TarvoTable { get; private set; } = [];
    public IReadOnlyList<MapPoint> JeepTourTable { get; private set; } = [];
    public IReadOnlyList<MapPoint> CanyonTable { get; private set; } = [];
    public IReadOnlyList<MapPoint> PlainTable { get; private set; } = [];

    void MakeTarvoTables(Canyon canyon, NavGrid grid)
    {
        var mouth = canyon.Path[0];
        var half = canyon.FloorWidth / 2;
        (float distance, float along) InCanyon(Vector3 p) => Polyline.Nearest(canyon.Path, Flat(p));
        CanyonTable = Spread(land, StampedePoints, p => InCanyon(p) is var (d, a) && d < half - 3 && a is > HerdFrom and < HerdTo);
        PlainTable = Spread(land, StampedePoints, p =>
            Vector2.Distance(Flat(p), mouth) is > PlainNear and < PlainFar && InCanyon(p).along < 1 && terrain.SlopeAt(p.X, p.Z) < 10);
        TarvoTable = Spread(land, TarvoPoints, _ => true);
        // The jeep never starts inside the canyon, so that a tour always drives into it through its entry.
        JeepTourTable = TourPoints(p => InCanyon(p).distance > half + canyon.WallWidth);
        // The water predators of the Tarvo map keep to its lake, not to the sea round the map.
        var lakeCentre = terrain.Plan.LakeCentre;
        var lake = WaterCandidates(grid, IslandNavigation.RegionAt(grid, NavArea.Water, new Vector3(lakeCentre.X, 0, lakeCentre.Y)));
        WaterTable = [.. WaterTable.Take(ADunkleFishCharacterController.TarvoFirstPoint), .. Spread(lake, WaterPoints - ADunkleFishCharacterController.TarvoFirstPoint, p => Depth(p) >= SwimDepth)];
    }

    /// <summary>Points on the tracks, taken as the spread finds them while each keeps the spacing from all before it.</summary>
    List<MapPoint> TourPoints(Func<Vector3, bool> fits)
    {
        var onTrack = land.Where(p => terrain.TrackAt(p.X, p.Z) >= OnTrack && fits(p)).ToList();
        var tour = new List<MapPoint>();
        foreach (var p in Spread(onTrack, onTrack.Count / 8, _ => true))
            if (tour.All(t => Vector3.Distance(t.Position, p.Position) >= TourSpacing)) tour.Add(p);
        return tour;
    }
}
