namespace OrvelloApps.Carvale.Content;

/// <summary>What stands at a supply site.</summary>
public enum SiteKind { Shack, Tent }

/// <summary>One supply site: where it stands on level ground beside a track, and which way its door faces (degrees of yaw).</summary>
public readonly record struct SupplySite(SiteKind Kind, int Number, Vector3 Position, float Yaw, bool StandsFromStart)
{
    /// <summary>Half the footprint, in metres: x across the door, y from the door to the back wall.</summary>
    public Vector2 HalfSize => Kind == SiteKind.Shack ? new Vector2(2.3f, 2.3f) : new Vector2(1.6f, 2.1f);

    public Matrix4x4 Pose => Matrix4x4.CreateRotationY(MathX.Rad(Yaw)) * Matrix4x4.CreateTranslation(Position);

    /// <summary>A point given in the site's own frame (x across, z towards the back), on the site's floor.</summary>
    public Vector3 ToWorld(Vector2 local) => Vector3.Transform(new Vector3(local.X, 0, local.Y), Pose);
}

/// <summary>The supplies that lie at sites, each with its own table of slots.</summary>
public enum Supply { GunClip, GasCan, MediKit, QuestScroll }

/// <summary>One place a pick-up may lie: its table, its number there, the site it belongs to and where it lies.</summary>
public readonly record struct SupplySlot(Supply Supply, SiteKind Kind, int Number, int Site, Vector3 Position, float Yaw);

/// <summary>
/// The 7 shacks and 13 tents of the island and the slots where their pick-ups lie. Sites stand by rule on level,
/// dry ground a few metres off the tracks, spread along them; the first shack and the first tent stand from the start,
/// near the base camp. Each site holds an equal share of every slot table, on a grid of its floor.
/// </summary>
public sealed class SupplySites
{
    public const int Shacks = 7;
    public const int Tents = 13;

    /// <summary>Slots per table, as the ranger's tables count them.</summary>
    public static readonly IReadOnlyDictionary<(Supply, SiteKind), int> SlotCounts = new Dictionary<(Supply, SiteKind), int>
    {
        [(Supply.GunClip, SiteKind.Shack)] = 35,
        [(Supply.GasCan, SiteKind.Shack)] = 35,
        [(Supply.MediKit, SiteKind.Shack)] = 21,
        [(Supply.QuestScroll, SiteKind.Shack)] = 28,
        [(Supply.GunClip, SiteKind.Tent)] = 91,
        [(Supply.GasCan, SiteKind.Tent)] = 91,
        [(Supply.MediKit, SiteKind.Tent)] = 39,
        [(Supply.QuestScroll, SiteKind.Tent)] = 52,
    };

    /// <summary>How far the middle of a site stands from the middle of its track, in metres.</summary>
    const float TrackOffset = 7.5f;
    /// <summary>Most the ground may rise or fall under a site, in metres.</summary>
    const float MostUnevenness = 0.7f;
    const float SlotSpacing = 0.55f;
    /// <summary>The start sites stand within this many metres of the base camp.</summary>
    const float NearCamp = 60;

    /// <summary>Height of a shack's plank floor above the ground it stands on, in metres.</summary>
    public const float ShackFloor = 0.15f;

    readonly Terrain terrain;

    public SupplySites(Terrain terrain)
    {
        this.terrain = terrain;
        var candidates = Candidates(terrain);
        var camp = terrain.Plan.Clearings.FirstOrDefault(c => c.Name == "BaseCamp").Centre;
        var chosen = new List<(Vector3 p, float yaw)>();
        // The two start sites near the camp, then the rest as far from every chosen one as they can be.
        for (var start = 0; start < 2; start++)
        {
            var near = candidates.Where(c => Vector2.Distance(Flat(c.p), camp) < NearCamp && Clear(chosen, c.p, 14)).ToList();
            chosen.Add(near.Count > 0 ? near.MinBy(c => Vector2.Distance(Flat(c.p), camp)) : candidates[0]);
        }
        while (chosen.Count < Shacks + Tents)
            chosen.Add(candidates.MaxBy(c => chosen.Min(s => Vector3.Distance(s.p, c.p))));

        // Shacks and tents take turns along the spread, so both kinds are found everywhere.
        var sites = new List<SupplySite> { new(SiteKind.Shack, 0, chosen[0].p, chosen[0].yaw, true), new(SiteKind.Tent, 0, chosen[1].p, chosen[1].yaw, true) };
        int shacks = 1, tents = 1;
        for (var i = 2; i < chosen.Count; i++)
        {
            var shack = shacks < Shacks && (tents >= Tents || i % 3 == 0);
            sites.Add(new SupplySite(shack ? SiteKind.Shack : SiteKind.Tent, shack ? shacks++ : tents++, chosen[i].p, chosen[i].yaw, false));
        }
        for (var i = 0; i < sites.Count; i++)
        {
            if (sites[i].Kind != SiteKind.Tent) continue;
            var p = sites[i].Position;
            sites[i] = sites[i] with { Position = p with { Y = Floor(terrain, new Vector2(p.X, p.Z), highest: false) } };
        }
        All = sites;
        frames = [.. sites.Select(s => (s, Inverse(s.Pose)))];
        Slots = [.. SlotCounts.SelectMany(t => LaySlots(t.Key.Item1, t.Key.Item2, t.Value))];
    }

    public IReadOnlyList<SupplySite> All { get; }
    public IEnumerable<SupplySite> OfKind(SiteKind kind) => All.Where(s => s.Kind == kind).OrderBy(s => s.Number);
    public IReadOnlyList<SupplySlot> Slots { get; }

    public IEnumerable<SupplySlot> Table(Supply supply, SiteKind kind) =>
        Slots.Where(s => s.Supply == supply && s.Kind == kind).OrderBy(s => s.Number);

    /// <summary>Whether a point lies on a site's footprint, with <paramref name="margin"/> metres round it.</summary>
    public bool Covers(Vector3 point, float margin)
    {
        foreach (var (site, toLocal) in frames)
        {
            if (Vector2.DistanceSquared(new(point.X, point.Z), new(site.Position.X, site.Position.Z)) > 36 + margin * margin * 4) continue;
            var local = Vector3.Transform(point, toLocal);
            if (MathF.Abs(local.X) <= site.HalfSize.X + margin && MathF.Abs(local.Z) <= site.HalfSize.Y + margin) return true;
        }
        return false;
    }

    /// <summary>Each site with the matrix that takes map points into its own frame.</summary>
    readonly (SupplySite site, Matrix4x4 toLocal)[] frames;

    /// <summary>Slot n of a table belongs to site n mod sites; each site lays its share on a grid of its floor, round the middle first.</summary>
    IEnumerable<SupplySlot> LaySlots(Supply supply, SiteKind kind, int count)
    {
        var sites = OfKind(kind).ToArray();
        var offset = SlotCounts.Where(t => t.Key.Item2 == kind && t.Key.Item1 < supply).Sum(t => (t.Value + sites.Length - 1) / sites.Length);
        for (var n = 0; n < count; n++)
        {
            var site = sites[n % sites.Length];
            var at = site.ToWorld(FloorSpots(site)[offset + n / sites.Length]);
            // A shack's pick-ups lie on its floor; a tent's on the ground under its canvas.
            at.Y = kind == SiteKind.Shack ? site.Position.Y + ShackFloor : terrain.HeightAt(at.X, at.Z);
            yield return new SupplySlot(supply, kind, n, site.Number, at, site.Yaw + 37 * n);
        }
    }

    /// <summary>Spots on a site's floor, a hand's breadth from the walls, nearest the middle first.</summary>
    static Vector2[] FloorSpots(SupplySite site)
    {
        var inner = site.HalfSize - new Vector2(0.45f);
        var spots = new List<Vector2>();
        for (var x = -inner.X; x <= inner.X + 1e-3f; x += SlotSpacing)
            for (var z = -inner.Y; z <= inner.Y + 1e-3f; z += SlotSpacing)
                spots.Add(new Vector2(x, z));
        return [.. spots.OrderBy(s => s.LengthSquared()).ThenBy(s => s.X).ThenBy(s => s.Y)];
    }

    /// <summary>Level, dry places beside the tracks, every few metres along them, facing the track.</summary>
    static List<(Vector3 p, float yaw)> Candidates(Terrain terrain)
    {
        var found = new List<(Vector3, float)>();
        foreach (var track in terrain.Plan.Tracks)
        {
            var length = Polyline.Length(track);
            for (var along = 10f; along < length - 10; along += 6)
            {
                var (p, direction) = Polyline.At(track, along);
                foreach (var side in new[] { 1f, -1f })
                {
                    var across = new Vector2(-direction.Y, direction.X) * side;
                    var at = p + across * TrackOffset;
                    if (!Level(terrain, at)) continue;
                    // The door faces the track: the site's +z (its back) points away from it.
                    var yaw = MathX.Deg(MathF.Atan2(across.X, across.Y));
                    found.Add((new Vector3(at.X, Floor(terrain, at, highest: true), at.Y), yaw));
                }
            }
        }
        return found;
    }

    static bool Level(Terrain terrain, Vector2 at)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var dx = -3f; dx <= 3f; dx += 1.5f)
            for (var dz = -3f; dz <= 3f; dz += 1.5f)
            {
                var x = at.X + dx;
                var z = at.Y + dz;
                if (terrain.IsWater(x, z) || terrain.TrackAt(x, z) > 0 || terrain.InRiver(x, z)) return false;
                var h = terrain.HeightAt(x, z);
                low = MathF.Min(low, h);
                high = MathF.Max(high, h);
            }
        return high - low < MostUnevenness && low > terrain.Plan.WaterLevel + 0.8f
            && terrain.Plan.Clearings.All(c => Vector2.Distance(at, c.Centre) > c.Radius + 4);
    }

    /// <summary>The highest or the lowest ground under a site: a shack's floor sits on the highest, its skirt reaching down to the rest; a tent on the lowest, its canvas reaching into the rest.</summary>
    static float Floor(Terrain terrain, Vector2 at, bool highest)
    {
        var found = highest ? float.MinValue : float.MaxValue;
        for (var dx = -2.5f; dx <= 2.5f; dx += 1.25f)
            for (var dz = -2.5f; dz <= 2.5f; dz += 1.25f)
                found = highest ? MathF.Max(found, terrain.HeightAt(at.X + dx, at.Y + dz)) : MathF.Min(found, terrain.HeightAt(at.X + dx, at.Y + dz));
        return found;
    }

    static bool Clear(List<(Vector3 p, float yaw)> chosen, Vector3 p, float metres) => chosen.All(c => Vector3.Distance(c.p, p) > metres);

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
