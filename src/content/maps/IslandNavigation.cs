namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The ground creatures walk and swim on, as a navigation grid of 1 m cells over the terrain: dry land, water deep
/// enough to swim in, shallows that both may cross (the fords), slopes too steep to climb blocked, and the
/// footprints of trunks, boulders, shacks and tents blocked.
/// </summary>
public static class IslandNavigation
{
    public const float CellSize = 1;
    /// <summary>Water shallower than this, in metres, is waded by walkers and swum by swimmers.</summary>
    public const float WadeDepth = 0.75f;
    public const float SteepestSlope = 38;

    /// <summary>Blocked radius round each prop that stands in the way, per metre of its scale; 0 lets creatures through.</summary>
    static readonly Dictionary<Prop, float> footprints = new()
    {
        [Prop.Acacia] = 0.55f,
        [Prop.Canopy] = 0.9f,
        [Prop.Avocado] = 0.55f,
        [Prop.Oak] = 0.6f,
        [Prop.CoconutPalm] = 0.4f,
        [Prop.Bamboo] = 0.7f,
        [Prop.Pine] = 0.6f,
        [Prop.SnowPine] = 0.6f,
        [Prop.Birch] = 0.45f,
        [Prop.Boulder] = 1.6f,
        [Prop.Rock] = 0.6f,
        [Prop.SnowRock] = 0.7f,
    };

    /// <summary>The blocked radius of a prop in metres, or 0 when creatures walk through it.</summary>
    public static float Footprint(Placement p) => footprints.GetValueOrDefault(p.Prop) * p.Scale;

    public static NavGrid Build(Terrain terrain, IEnumerable<Placement> props, SupplySites sites, IEnumerable<(Vector3 centre, Vector2 half, float yaw)> camp)
    {
        var plan = terrain.Plan;
        var cells = (int)MathF.Round(plan.Size / CellSize);
        var grid = new NavGrid(plan.Origin, cells, cells, CellSize);
        grid.Fill((x, z) => Cell(terrain, x, z));
        grid.BlockSteepSlopes(SteepestSlope);
        foreach (var p in props)
            if (Footprint(p) is > 0 and var r) grid.StampCircle(p.Position, r);
        foreach (var s in sites.All) grid.StampBox(s.Position, s.HalfSize, s.Yaw);
        foreach (var (centre, half, yaw) in camp) grid.StampBox(centre, half, yaw);
        return grid;
    }

    static NavCell Cell(Terrain terrain, float x, float z)
    {
        var ground = terrain.HeightAt(x, z);
        if (terrain.WaterSurfaceAt(x, z) is not { } surface) return new NavCell(ground, NavArea.Land);
        return surface - ground < WadeDepth ? new NavCell(ground, NavArea.Both) : new NavCell(surface, NavArea.Water);
    }

    /// <summary>
    /// The cells of the largest region that agents of <paramref name="mask"/> can move through, found by flooding
    /// across the four sides of each cell as the path search moves.
    /// </summary>
    public static bool[] LargestRegion(NavGrid grid, NavArea mask)
    {
        var (labels, sizes) = Regions(grid, mask);
        var largest = sizes.IndexOf(sizes.Max());
        return [.. labels.Select(l => l == largest && largest > 0)];
    }

    /// <summary>The cells of the region of <paramref name="mask"/> that holds <paramref name="point"/>; none when it lies in no such region.</summary>
    public static bool[] RegionAt(NavGrid grid, NavArea mask, Vector3 point)
    {
        var (labels, _) = Regions(grid, mask);
        var region = grid.TryGetCell(point, out var x, out var z) ? labels[z * grid.Width + x] : 0;
        return [.. labels.Select(l => l == region && region > 0)];
    }

    /// <summary>Every cell's region number (0 for a cell the mask does not pass) and each region's size by number.</summary>
    static (int[] Labels, List<int> Sizes) Regions(NavGrid grid, NavArea mask)
    {
        var labels = new int[grid.CellCount];
        var sizes = new List<int> { 0 };
        var queue = new int[grid.CellCount];
        for (var seed = 0; seed < labels.Length; seed++)
        {
            if (labels[seed] != 0 || !Passes(grid, seed, mask)) continue;
            var region = sizes.Count;
            int head = 0, tail = 0;
            labels[seed] = region;
            queue[tail++] = seed;
            while (head < tail)
            {
                var c = queue[head++];
                var x = c % grid.Width;
                if (x > 0) Visit(c - 1);
                if (x < grid.Width - 1) Visit(c + 1);
                if (c >= grid.Width) Visit(c - grid.Width);
                if (c < labels.Length - grid.Width) Visit(c + grid.Width);
            }
            sizes.Add(tail);

            void Visit(int n)
            {
                if (labels[n] != 0 || !Passes(grid, n, mask)) return;
                labels[n] = region;
                queue[tail++] = n;
            }
        }
        return (labels, sizes);
    }

    static bool Passes(NavGrid grid, int cell, NavArea mask) => (grid.AreaAt(cell % grid.Width, cell / grid.Width) & mask) != 0;
}
