namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The spray where the waterfall meets the river below: a cloud of white drops that shows only while the ranger
/// is near enough to see it, so the far island spends nothing on it.
/// </summary>
public sealed partial class IslandScene
{
    public const string WaterfallSplashName = "Waterfall splashing";
    /// <summary>Its own random stream, so the spray never shifts what the game draws.</summary>
    const int SplashStream = 0x3f11;
    /// <summary>The sheet leans out this far as it falls, as its mesh has it.</summary>
    const float FallLean = 3;

    /// <summary>The foot of the fall with its spray, hidden until the wiring hands it the ranger.</summary>
    static void BuildWaterfallSplash(SceneObject fall, Terrain terrain)
    {
        var plan = terrain.Plan;
        var (at, direction) = Polyline.At(plan.River, plan.Waterfall);
        var foot = new SceneObject("Waterfall foot", fall.Transform);
        foot.Transform.Position = new Vector3(at.X + direction.X * FallLean, plan.WaterLevel, at.Y + direction.Y * FallLean);
        var splash = new SceneObject(WaterfallSplashName, foot.Transform);
        splash.Transform.LocalPosition = Vector3.Zero;
        splash.Transform.Rotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        splash.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, WaterfallSplashName)],
            EmissionRate = 40,
            StartLifetime = new ValueRange(0.8f, 1.6f),
            StartSpeed = new ValueRange(1.5f, 3.5f),
            StartSize = new ValueRange(0.5f, 1.2f),
            StartColor = new Vector4(0.95f, 0.98f, 1, 0.7f),
            StartColorB = new Vector4(0.8f, 0.88f, 0.92f, 0.5f),
            GravityModifier = 0.4f,
            ConeAngle = 50,
            ShapeRadius = plan.RiverWidth * 0.4f,
            SizeOverLife = [0.8f, 1.5f, 2.2f],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
            Random = new RandomSource(fall.World.Seed ^ SplashStream),
        });
        splash.SetActive(false);
    }

    /// <summary>Lets the spray follow the ranger's distance from the fall; the main map without a fall has none.</summary>
    public static void WireWaterfall(World world, Transform ranger)
    {
        if (IslandWiring.Environment(world)?.Transform.Find(WaterfallName) is not { } fall) return;
        var foot = fall.Find("Waterfall foot")!;
        fall.Object.AddComponent(new DraskWaterFallMovement
        {
            JeepRangerTransform = ranger,
            WaterFallTransform = foot,
            WaterFallSplashing = foot.Find(WaterfallSplashName)!.Object,
        });
    }
}
