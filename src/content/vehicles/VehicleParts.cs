namespace OrvelloApps.Carvale.Content;

/// <summary>The fuel plate that the engines share on the head-up display, each ride's get-out button and the horse's whistle.</summary>
public sealed record VehicleHud(SceneObject FuelPlate, SceneObject?[] Gauge, Label Cans, Label Level, WalkButtons Walk, SceneObject Whistle);

/// <summary>The get-out buttons, one a ride, each showing what is left.</summary>
public sealed record WalkButtons(SceneObject Jeep, SceneObject Bike, SceneObject Boat, SceneObject Horse)
{
    public SceneObject For(VehicleRide ride) => ride switch
    {
        CarMain => Jeep,
        BikeMain => Bike,
        RiverBoatMain => Boat,
        _ => Horse,
    };
}

/// <summary>What a vehicle needs from the logic scene it is built into.</summary>
public sealed record VehicleNeeds(MainLoop MainLoop, SceneController State, SceneObject AnimalsObj, string Look, VehicleHud Hud,
    Texture2D[] Digits, Transform Camera, int SoundSeed);

/// <summary>The pieces every vehicle is made of: its layer, its rider's countdown, its splash and shadow, and the shared wiring.</summary>
public static class VehicleParts
{
    /// <summary>The layer of vehicle bodies; their wheels and the ranger's rays look past it.</summary>
    public const int VehicleLayer = 12;
    public const string VehicleLayerName = "Vehicle";

    /// <summary>What a wheel stands on: everything but vehicles, the ranger and the water's surface.</summary>
    public static LayerMask WheelMask => LayerMask.DefaultRaycast.Without(VehicleLayer).Without(RangerPrefab.PlayerLayer).Without(Layers.Water);

    public static EnterCounter Countdown(Transform parent, VehicleNeeds needs, Vector3 at, int stepFrames)
    {
        var o = new SceneObject("Countdown", parent);
        o.Transform.LocalPosition = at;
        var material = new Material(Shader.Unlit, "Countdown") { MainTexture = needs.Digits[5], RenderQueue = Shader.TransparentQueue };
        var renderer = o.AddComponent(new MeshRenderer { Mesh = CountdownDigits.Quad(0.8f), SharedMaterials = [material], CastShadows = false });
        var counter = o.AddComponent(new EnterCounter { EnterCounterRenderer = renderer, SpinCountNosTexture = needs.Digits, CameraTransform = needs.Camera, StepFrames = stepFrames });
        o.SetActive(false);
        return counter;
    }

    public static SceneObject Splash(Transform parent)
    {
        var splash = new SceneObject("Water splash", parent);
        splash.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Water splash")],
            EmissionRate = 45,
            StartLifetime = new ValueRange(0.4f, 0.8f),
            StartSpeed = new ValueRange(1.2f, 2.6f),
            StartSize = new ValueRange(0.1f, 0.22f),
            StartColor = new Vector4(0.85f, 0.92f, 0.95f, 0.8f),
            StartColorB = new Vector4(0.7f, 0.82f, 0.88f, 0.6f),
            GravityModifier = 1,
            ConeAngle = 40,
            ShapeRadius = 1,
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        splash.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        splash.SetActive(false);
        return splash;
    }

    public static SceneObject Shadow(Transform parent, float radius)
    {
        var o = new SceneObject("Shadow", parent);
        o.Transform.LocalPosition = new Vector3(0, 1, 0);
        o.AddComponent(new BlobShadow { Radius = radius, Strength = 0.55f, Reach = 4 });
        return o;
    }

    /// <summary>The collaborators and the rider every vehicle is given.</summary>
    public static void Wire(VehicleRide v, VehicleNeeds needs, RiderFigure.Parts rider, Transform exitTest)
    {
        var main = needs.MainLoop;
        v.MainLoop = main;
        v.OurSceneController = needs.State;
        v.OurHumanAI = main.OurHumanAI!;
        v.OurWeaponStateController = main.OurWeaponStateController!;
        v.OurShooterGameCamera = main.OurShooterGameCamera!;
        v.AnimalsObj = needs.AnimalsObj;
        v.HumanObj = main.HumanObj!;
        v.HumanTransform = needs.State.RangerTransform;
        v.HumanSubObj = rider.Object;
        v.HumanSubTransform = rider.Object.Transform;
        v.HumanSubAnimation = rider.Clips;
        v.HumanExitTestTransform = exitTest;
        v.ExitLayerMask = WheelMask;
        v.WalkButtonGUIObj = needs.Hud.Walk.For(v);
        v.GasCansGUIObj = needs.Hud.FuelPlate;
        v.GasCansGUIImageObj = needs.Hud.Gauge;
        v.GasCansNoLabel = needs.Hud.Cans;
        v.GasLevelLabel = needs.Hud.Level;
        v.PauseAreaObj = main.PauseButtonObj;
        v.SnowObj = main.OurHumanAI!.SnowObj;
        v.SnowAreaTransform = main.OurHumanAI.SnowAreaTransform;
    }

    /// <summary>Every sound of the bank that building the vehicles takes.</summary>
    public static IEnumerable<string> SoundNames => [.. JeepPrefab.Sounds, .. JeepRifle.Sounds, .. BikePrefab.Sounds, HorsePrefab.WhistleSound];

    public static AudioSource Sound(SceneObject o, string name, int seed, bool loop = false) =>
        o.AddComponent(new AudioSource { Clip = SoundBank.Make(name, seed), Loop = loop, SpatialBlend = 0.7f, MinDistance = 6 });
}
