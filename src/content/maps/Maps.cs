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

    /// <summary>
    /// The Tarvo map of "Scene Tarvo": open driving country of some 650 m across, its plain a few metres lower than
    /// the island's, with a canyon in the north whose mouth opens south-west onto the plain, a lake in the south-west,
    /// low hills, and tracks that join the base camp in the east, the canyon and the tutorial ground.
    /// </summary>
    public static MapPlan Tarvo(Biome biome) => new()
    {
        Name = "Tarvo",
        Seed = 3031,
        Origin = new Vector2(TarvoCentre.X - 380, TarvoCentre.Y - 380),
        Size = 760,
        IslandCentre = TarvoCentre,
        IslandRadius = 330,
        WaterLevel = -4.2f,
        InlandHeight = 2.6f,
        Hills =
        [
            new(new Vector2(-10, 170), 70, 14),
            new(new Vector2(-110, 70), 48, 8),
            new(new Vector2(250, -200), 70, 12),
            new(new Vector2(70, -285), 50, 7),
            new(new Vector2(430, -140), 45, 9),
        ],
        Canyons = [new(TarvoCanyon, 22, 16, 22)],
        Clearings =
        [
            new("BaseCamp", new Vector2(395, -12), 20, -1.9f),
            new("Tutorial", new Vector2(-120, -205), 24, -1.5f),
            // The bike and the horse wait on level ground at their own places.
            new("Bike stand", new Vector2(416.75f, 22.3f), 5, -2.65f),
            new("Horse stand", new Vector2(136.65f, -48.57f), 5, -1.57f),
        ],
        LakeCentre = new Vector2(-30, -170),
        LakeRadius = 40,
        Tracks =
        [
            [new(395, -12), new(388, 60), new(380, 125), .. TarvoCanyon.Reverse(), new(110, 25), new(20, 5), new(-80, 10), new(-135, -40)],
            [new(395, -12), new(300, -60), new(136, -70), new(40, -95), new(-60, -125), new(-120, -205)],
            [new(136, -70), new(140, -5), new(110, 25)],
        ],
        DefaultBiome = biome,
        // The common table keeps its three groups of points: east round the camp, the north, the south-west.
        SpawnGroups =
        [
            new(Biome.Savanna, new Vector2(330, -20), 200),
            new(Biome.Jungle, new Vector2(20, 110), 230),
            new(Biome.Snow, new Vector2(30, -220), 200),
        ],
    };

    static readonly Vector2 TarvoCentre = new(155, -35);

    /// <summary>The canyon from its mouth on the plain to its far end towards the camp.</summary>
    public static readonly Vector2[] TarvoCanyon = [new(165, 65), new(215, 95), new(270, 110), new(325, 100), new(380, 125)];
}
