namespace OrvelloApps.Carvale.Content;

/// <summary>What grows or lies on the ground; each kind has its models in the content's model library.</summary>
public enum Prop
{
    Acacia,
    Bush,
    GrassTuft,
    Rock,
    Boulder,
    Fern,
    Pine,
    /// <summary>A pine under snow, for the frozen ground.</summary>
    SnowPine,
    SnowRock,
    Birch,
    // The jungle's and the forest's greenery, each with its own models and levels of detail.
    Banana,
    SmallPalm,
    BirdOfParadise,
    Frecynetia,
    GroundCover,
    Konahuahnui,
    MediumBush,
    Sanchezia,
    Avocado,
    BabyTree,
    Bamboo,
    Canopy,
    CoconutPalm,
    Oak,
}

/// <summary>One placed prop: where, which way it faces (degrees of yaw) and how large it is against its model.</summary>
public readonly record struct Placement(Prop Prop, Vector3 Position, float Yaw, float Scale);

/// <summary>
/// Dresses a terrain with props by rule: each biome has a density per prop on a jittered grid, thinned by noise
/// into groves and clearings, and kept off water, tracks, steep rock and the plan's clearings.
/// </summary>
public static class Scatter
{
    /// <summary>How densely a prop covers its biome: one candidate every <c>Spacing</c> metres, kept with <c>Chance</c>.</summary>
    public readonly record struct Rule(Prop Prop, float Spacing, float Chance, float MinScale, float MaxScale, float Grouping);

    static readonly Dictionary<Biome, Rule[]> rules = new()
    {
        [Biome.Savanna] =
        [
            new(Prop.Acacia, 16, 0.6f, 0.8f, 1.25f, 0.7f),
            new(Prop.Bush, 13, 0.35f, 0.7f, 1.4f, 0.5f),
            new(Prop.GrassTuft, 0.9f, 0.8f, 1.0f, 1.7f, 0.3f),
            new(Prop.Rock, 19, 0.25f, 0.6f, 1.6f, 0.4f),
            new(Prop.Boulder, 55, 0.35f, 0.8f, 1.6f, 0.2f),
        ],
        [Biome.Jungle] =
        [
            new(Prop.Canopy, 30, 0.45f, 0.8f, 1.2f, 0.5f),
            new(Prop.Avocado, 20, 0.45f, 0.8f, 1.3f, 0.5f),
            new(Prop.CoconutPalm, 21, 0.45f, 0.8f, 1.2f, 0.4f),
            new(Prop.BabyTree, 15, 0.35f, 0.8f, 1.3f, 0.4f),
            new(Prop.Bamboo, 38, 0.35f, 0.8f, 1.2f, 0.6f),
            new(Prop.Banana, 10, 0.35f, 0.8f, 1.3f, 0.4f),
            new(Prop.SmallPalm, 9, 0.35f, 0.8f, 1.3f, 0.4f),
            new(Prop.BirdOfParadise, 8, 0.3f, 0.8f, 1.2f, 0.4f),
            new(Prop.Frecynetia, 8, 0.3f, 0.8f, 1.3f, 0.4f),
            new(Prop.Konahuahnui, 7, 0.3f, 0.8f, 1.3f, 0.4f),
            new(Prop.Sanchezia, 7, 0.3f, 0.8f, 1.3f, 0.4f),
            new(Prop.MediumBush, 10, 0.35f, 0.7f, 1.3f, 0.4f),
            new(Prop.GroundCover, 3.6f, 0.45f, 0.9f, 1.5f, 0.3f),
            new(Prop.Fern, 4, 0.5f, 0.8f, 1.5f, 0.3f),
            new(Prop.GrassTuft, 2.2f, 0.4f, 0.9f, 1.5f, 0.3f),
            new(Prop.Boulder, 45, 0.3f, 0.8f, 1.5f, 0.2f),
        ],
        [Biome.Snow] =
        [
            new(Prop.SnowPine, 16, 0.6f, 0.8f, 1.4f, 0.6f),
            new(Prop.SnowRock, 17, 0.35f, 0.6f, 1.8f, 0.4f),
            new(Prop.GrassTuft, 5, 0.25f, 0.7f, 1.0f, 0.5f),
        ],
        [Biome.Forest] =
        [
            new(Prop.Pine, 17, 0.45f, 0.8f, 1.4f, 0.5f),
            new(Prop.Oak, 19, 0.45f, 0.8f, 1.3f, 0.5f),
            new(Prop.Birch, 19, 0.4f, 0.8f, 1.3f, 0.5f),
            new(Prop.Bush, 11, 0.35f, 0.7f, 1.3f, 0.4f),
            new(Prop.MediumBush, 13, 0.25f, 0.7f, 1.2f, 0.4f),
            new(Prop.GrassTuft, 1.4f, 0.7f, 0.9f, 1.4f, 0.3f),
            new(Prop.Rock, 20, 0.25f, 0.6f, 1.4f, 0.4f),
        ],
        [Biome.Fort] =
        [
            new(Prop.Pine, 26, 0.35f, 0.8f, 1.2f, 0.5f),
            new(Prop.Boulder, 60, 0.3f, 0.8f, 1.4f, 0.2f),
            new(Prop.Bush, 16, 0.3f, 0.7f, 1.2f, 0.4f),
            new(Prop.GrassTuft, 3, 0.45f, 0.7f, 1.1f, 0.3f),
            new(Prop.Rock, 24, 0.25f, 0.6f, 1.4f, 0.4f),
        ],
    };

    /// <summary>Props other than grass keep this far from the middle of a track, in metres.</summary>
    const float TrackClearance = 0.15f;
    const float SteepestSlope = 28;

    public static IReadOnlyList<Rule> RulesFor(Biome biome) => rules[biome];

    public static List<Placement> Dress(Terrain terrain)
    {
        var plan = terrain.Plan;
        var batches = Enum.GetValues<Biome>().SelectMany(b => rules[b].Select(r => (biome: b, rule: r))).ToArray();
        // Each rule's grid is dressed in bands of rows side by side (the fine grass alone is most of the work), and
        // the bands are joined in their order, so the props come out as one pass row by row would give them.
        var bands = batches.SelectMany((batch, i) =>
        {
            var cells = CellsAcross(plan, batch.rule);
            return Enumerable.Range(0, (cells + BandRows - 1) / BandRows).Select(band => (batch.biome, batch.rule, seed: plan.Seed + i * 7919, rows: (band * BandRows, Math.Min(cells, (band + 1) * BandRows))));
        }).ToArray();
        var results = new List<Placement>[bands.Length];
        Parallel.For(0, bands.Length, UrgentWork.Options, i => results[i] = Place(terrain, bands[i].biome, bands[i].rule, bands[i].seed, bands[i].rows));
        return [.. results.SelectMany(r => r)];
    }

    const int BandRows = 24;

    static int CellsAcross(MapPlan plan, Rule rule) => (int)(plan.Size / rule.Spacing);

    static List<Placement> Place(Terrain terrain, Biome biome, Rule rule, int seed, (int From, int To) rows)
    {
        var plan = terrain.Plan;
        var found = new List<Placement>();
        var jitter = new ValueNoise(seed);
        var groves = new ValueNoise(seed + 1);
        var cells = CellsAcross(plan, rule);
        for (var row = rows.From; row < rows.To; row++)
            for (var column = 0; column < cells; column++)
            {
                var jx = jitter.At(column * 1.37f, row * 1.37f) * 0.5f + 0.5f;
                var jz = jitter.At(column * 1.37f + 51, row * 1.37f + 17) * 0.5f + 0.5f;
                var x = plan.Origin.X + (column + jx) * rule.Spacing;
                var z = plan.Origin.Y + (row + jz) * rule.Spacing;
                if (terrain.BiomeAt(x, z) != biome) continue;
                var grove = groves.Fractal(x / 45f, z / 45f, 3) * 2 * rule.Grouping;
                var keep = jitter.At(column * 2.71f + 3, row * 2.71f + 9) * 0.5f + 0.5f;
                if (keep > rule.Chance + grove) continue;
                if (!Fits(terrain, rule.Prop, x, z)) continue;
                var yaw = (jitter.At(column * 3.1f + 5, row * 3.1f) * 0.5f + 0.5f) * 360f;
                var scale = rule.MinScale + (rule.MaxScale - rule.MinScale) * (jitter.At(column * 4.3f, row * 4.3f + 7) * 0.5f + 0.5f);
                found.Add(new Placement(rule.Prop, new Vector3(x, terrain.HeightAt(x, z), z), yaw, scale));
            }
        return found;
    }

    static bool Fits(Terrain terrain, Prop prop, float x, float z)
    {
        if (terrain.WaterSurfaceAt(x, z) != null || terrain.HeightAt(x, z) < terrain.Plan.WaterLevel + 0.6f) return false;
        if (terrain.SlopeAt(x, z) > SteepestSlope) return false;
        var grass = prop == Prop.GrassTuft;
        if (terrain.TrackAt(x, z) > (grass ? 0.6f : TrackClearance)) return false;
        foreach (var clearing in terrain.Plan.Clearings)
            if (!grass && Vector2.Distance(new Vector2(x, z), clearing.Centre) < clearing.Radius + 4) return false;
        return true;
    }
}
