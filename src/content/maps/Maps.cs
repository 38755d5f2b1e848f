namespace OrvelloApps.Carvale.Content;

/// <summary>The hand-written plans of the game's maps.</summary>
public static class Maps
{
    /// <summary>
    /// The island of "Scene": about 600 m across with a beach all round, a cliff plateau in the north-west whose
    /// river falls over its edge into the lake and runs on to the south-eastern sea, hills, and the base camp on
    /// the south shore beside the bike.
    /// </summary>
    public static MapPlan Island(Biome biome, bool sevrinAreas) => new()
    {
        Name = "Island",
        Seed = 2026,
        Origin = new Vector2(-35, -75),
        Size = 600,
        IslandCentre = new Vector2(265, 225),
        IslandRadius = 262,
        Hills =
        [
            new(new Vector2(425, 305), 62, 15),
            new(new Vector2(115, 150), 55, 9),
            new(new Vector2(300, 118), 40, 5),
            new(new Vector2(225, 335), 46, 6),
            new(new Vector2(470, 170), 36, 7),
            new(new Vector2(360, 420), 50, 10),
        ],
        Cliffs = [new(new Vector2(140, 410), 72, 17)],
        Clearings =
        [
            new("BaseCamp", new Vector2(372, 44), 20, 1.3f),
            new("Tutorial", new Vector2(62, 110), 24, 2.4f),
        ],
        LakeCentre = new Vector2(300, 250),
        LakeRadius = 36,
        River =
        [
            new(120, 440), new(150, 395), new(182, 356), new(212, 322), new(248, 288), new(282, 262),
            new(320, 242), new(352, 214), new(392, 190), new(440, 168), new(487, 126), new(522, 86), new(560, 48),
        ],
        Waterfall = 78,
        Tracks =
        [
            [new(372, 44), new(330, 88), new(282, 140), new(240, 200), new(208, 262), new(160, 300), new(100, 330)],
            [new(330, 88), new(410, 108), new(468, 196), new(455, 292), new(392, 372), new(300, 418)],
            [new(62, 110), new(150, 120), new(282, 140)],
        ],
        DefaultBiome = biome,
        Areas = sevrinAreas
            ?
            [
                new(Biome.Savanna, new Vector2(370, 120), 142),
                new(Biome.Jungle, new Vector2(135, 290), 253),
                new(Biome.Snow, new Vector2(430, 400), 145),
            ]
            : [],
    };
}
