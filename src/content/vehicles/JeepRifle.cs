using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What the jeep carries for the hunt from its seats: the rifle on its rack with the clips that bring it to the
/// shoulder, the bullet with the camera that rides it, the points the camera takes at the rifle, the windscreen's
/// glass that a shot breaks, the hired driver of the tour and his navigation, and the rifle's sounds.
/// </summary>
public static class JeepRifle
{
    const string FireSound = "RifleShot", ReloadSound = "RifleReload", ZoomSound = "ScopeZoom", HeartBeatSound = "HeartBeat", GlassSound = "GlassSmash";
    internal static readonly string[] Sounds = [ShotDust.SoundName, FireSound, ReloadSound, ZoomSound, HeartBeatSound, GlassSound];
    /// <summary>The layer of the windscreen's glass and the driver's body: rays meet it, nothing collides with it.</summary>
    public const int GlassLayer = 23;
    public const string GlassLayerName = "Jeep glass";

    static readonly Vector3 RackRest = new(0.2f, 1.69f, -0.62f);
    static readonly Vector3 RackLifted = new(-0.05f, 1.95f, -0.15f);
    static readonly Vector3 Shoulder = new(-0.3f, 1.8f, 0.3f);
    /// <summary>The rider's eye at the rifle, over the windscreen; and the back seat's, standing behind the driver.</summary>
    static readonly Vector3 ScopeEye = new(-0.33f, 1.98f, 0.12f);
    static readonly Vector3 BackSeatEye = new(0, 2.3f, -0.95f);
    /// <summary>Over the seat backs: where the driving camera looks, and where it starts its pull back from the scope.</summary>
    static readonly Vector3 CabCentre = new(-0.2f, 1.75f, 0.3f);
    static readonly Vector3 WindscreenCentre = new(0, 1.3f, 0.55f);
    static readonly Vector3 WindscreenSize = new(1.38f, 0.48f, 0.05f);
    const float WindscreenTilt = -0.25f;
    const int Shards = 12;
    const float ShardsSeconds = 1.4f;

    public static void Build(CarMain jeep, SceneObject root, VehicleNeeds needs, SceneObject windscreen, Transform seat)
    {
        var scene = root.Scene;
        var physics = scene.World.Physics;
        physics.LayerNames.Name(GlassLayer, GlassLayerName);
        for (var layer = 0; layer < Layers.Count; layer++) physics.IgnoreLayerCollision(GlassLayer, layer);
        var main = needs.MainLoop;

        (jeep.RiffleObj, jeep.JeepRiffleAnimation) = Rifle(root.Transform);
        jeep.CameraRifleFrontTransform = Point(root.Transform, "Rifle Camera Front", CabCentre);
        // Driving, the camera follows the cab, the same point it pulls back to from the scope.
        main.OurShooterGameCamera!.SmoothFollowJeepTarget = jeep.CameraRifleFrontTransform;
        jeep.CameraRifleFocusTransform = Point(root.Transform, "Rifle Camera Focus", ScopeEye);
        jeep.CameraRifleBackTransform = Point(root.Transform, "Rifle Camera Back", BackSeatEye);
        (jeep.RiffleBulletObj, jeep.BulletCamera) = Bullet(scene);
        // At night the bullet's camera sees through the scope's green as the game camera does.
        jeep.NightVisionEffectBullet = SkyWiring.Goggles(jeep.BulletCamera.Object);
        jeep.BulletTransform = jeep.RiffleBulletObj.Transform;
        jeep.BulletLayerMask = LayerMask.DefaultRaycast.Without(RangerPrefab.PlayerLayer).Without(VehicleParts.VehicleLayer);
        jeep.FarClipPlaneMax = 90;
        jeep.OurCamera = main.OurCamera!;
        jeep.CameraObj = main.GameCameraObj!;
        jeep.HitParticles = ShotDust.Template(new SceneObject(scene, "Bullet Strike"));
        jeep.HitSound = SoundBank.Make(ShotDust.SoundName, needs.SoundSeed);
        jeep.RiffleFireSound = VehicleParts.Sound(root, FireSound, needs.SoundSeed);
        jeep.RiffleReloadSound = VehicleParts.Sound(root, ReloadSound, needs.SoundSeed);
        jeep.ZoomSound = VehicleParts.Sound(root, ZoomSound, needs.SoundSeed, loop: true);
        jeep.HeartBeatSound = VehicleParts.Sound(root, HeartBeatSound, needs.SoundSeed, loop: true);
        jeep.GlassSmashSound = VehicleParts.Sound(root, GlassSound, needs.SoundSeed);
        foreach (var s in new[] { jeep.RiffleFireSound, jeep.RiffleReloadSound, jeep.ZoomSound, jeep.HeartBeatSound }) s.SpatialBlend = 0;

        (jeep.JeepGlassFrontRigidBody, jeep.JeepGlassInsideRigidBody) = (Pane(windscreen.Transform, "Glass Outside", 0.02f), Pane(windscreen.Transform, "Glass Inside", -0.02f));
        (jeep.JeepGlassFrontObj, jeep.JeepGlassFrontAnimation) = FlyingShards(root.Transform);
        jeep.JeepGlassInsideObj = FallenShards(root.Transform);

        var look = needs.Look == "Khaki" ? "Olive" : "Khaki";
        jeep.DriverObj = Driver(root.Transform, "Driver", look, seat, RiderClips.DriverSteer);
        jeep.DriverDieObj = Driver(root.Transform, "Dying Driver", look, seat, RiderClips.DriverDie);
        var body = new SceneObject("Driver Body", root.Transform) { Layer = GlassLayer };
        body.Transform.LocalPosition = seat.LocalPosition + new Vector3(0, 1.3f, 0.05f);
        body.AddComponent(new BoxCollider { Size = new Vector3(0.45f, 0.85f, 0.35f) });
        jeep.DriverColRigidBody = body.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        jeep.DriverColObj = body;
        body.SetActive(false);
        var agent = root.AddComponent(new NavAgent { Speed = 8, Acceleration = 4, AngularSpeed = 70, Radius = 1.6f, Height = 2, StoppingDistance = 0.5f });
        agent.IsEnabled = false;
        jeep.JeepNavMeshAgent = agent;
        jeep.JeepNavMeshAgentObstacle = Obstacle(root.Transform);

        main.OurShooterGameCamera.OurCarMain = jeep;
        main.OurGameControlScripts.OurGunAimer!.CarMainObj = root;
    }

    /// <summary>A little over half the jeep's width, and where along it the discs that cover its ground stand.</summary>
    const float ObstacleRadius = 0.8f;
    static readonly float[] ObstacleStations = [-1.3f, 0, 1.3f];

    /// <summary>
    /// The standing jeep on the navigation grid: a row of agents that never set off, covering the body from bonnet
    /// to tail, so creatures, the horse and the fort's people steer round it and are pushed off its ground rather
    /// than walking through it, while the places beside its doors stay free to stand on.
    /// </summary>
    static SceneObject Obstacle(Transform root)
    {
        var obstacle = new SceneObject("Jeep Obstacle", root);
        foreach (var z in ObstacleStations)
        {
            var disc = new SceneObject($"Obstacle {z}", obstacle.Transform);
            disc.Transform.LocalPosition = new Vector3(0, 0, z);
            disc.AddComponent(new NavAgent { Speed = 0, Radius = ObstacleRadius, Height = 2, UpdateRotation = false });
        }
        obstacle.SetActive(false);
        return obstacle;
    }

    /// <summary>The rifle on its rack; "RifflePickUp" lifts it over the seat back to the driver's shoulder.</summary>
    static (SceneObject, ClipPlayer) Rifle(Transform root)
    {
        var mount = new SceneObject("Rifle Mount", root) { Layer = VehicleParts.VehicleLayer };
        var rifle = new SceneObject("Rifle", mount.Transform) { Layer = VehicleParts.VehicleLayer };
        rifle.Transform.LocalPosition = RackRest;
        rifle.AddComponent(new MeshRenderer { Mesh = JeepRifleModel.Rifle(), SharedMaterials = [new Material(Shader.LitFaceted, "Jeep rifle")] });
        var clips = mount.AddComponent(new ClipPlayer());
        clips.AddClip(new ClipBuilder(Game.CarMain.Clips.RiffleInJeep, 0.1f, WrapMode.ClampForever)
            .Move(0, "Rifle", RackRest).Rotate(0, "Rifle", Vector3.Zero).Build());
        var t = RiderClips.RifleRaiseSeconds;
        clips.AddClip(new ClipBuilder(Game.CarMain.Clips.RifflePickUp, t, WrapMode.Once)
            .Move(0, "Rifle", RackRest).Rotate(0, "Rifle", Vector3.Zero)
            .Move(t * 0.45f, "Rifle", RackLifted).Rotate(t * 0.45f, "Rifle", new Vector3(-20, -15, 0))
            .Move(t, "Rifle", Shoulder).Rotate(t, "Rifle", new Vector3(-2, 0, 0))
            .Build());
        return (mount, clips);
    }

    static Transform Point(Transform root, string name, Vector3 at)
    {
        var point = new SceneObject(name, root).Transform;
        point.LocalPosition = at;
        return point;
    }

    /// <summary>The bullet, with its camera riding a little behind and above it.</summary>
    static (SceneObject, Camera) Bullet(Scene scene)
    {
        var bullet = new SceneObject(scene, "Rifle Bullet");
        bullet.AddComponent(new MeshRenderer { Mesh = JeepRifleModel.Bullet(), SharedMaterials = [new Material(Shader.LitFaceted, "Rifle bullet")], CastShadows = false });
        var eye = new SceneObject("Bullet Camera", bullet.Transform);
        eye.Transform.LocalPosition = new Vector3(0, 0.025f, -0.16f);
        var camera = eye.AddComponent(new Camera { FieldOfView = 90, NearClip = 0.02f, FarClip = 60, Depth = 1, CullingMask = RadarView.OtherCameras });
        bullet.SetActive(false);
        return (bullet, camera);
    }

    static Quaternion Tilt => Quaternion.CreateFromAxisAngle(Vector3.UnitX, WindscreenTilt);

    /// <summary>One face of the windscreen as a body of its own, so that a shot can tell the glass from the jeep.</summary>
    static RigidBody Pane(Transform windscreen, string name, float outward)
    {
        var pane = new SceneObject(name, windscreen) { Layer = GlassLayer };
        pane.Transform.LocalPosition = WindscreenCentre + Vector3.Transform(Vector3.UnitZ, Tilt) * outward;
        pane.Transform.LocalRotation = Tilt;
        pane.AddComponent(new BoxCollider { Size = WindscreenSize with { Z = 0.02f } });
        return pane.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
    }

    /// <summary>The windscreen bursting: its shards fly forward, tumble and drop over the bonnet.</summary>
    static (SceneObject, ClipPlayer) FlyingShards(Transform root)
    {
        var shards = new SceneObject("Windscreen Shards", root) { Layer = VehicleParts.VehicleLayer };
        var clip = new ClipBuilder(Game.CarMain.Clips.GlassBreak, ShardsSeconds, WrapMode.Once);
        var random = new Random(5);
        float R(float range) => ((float)random.NextDouble() * 2 - 1) * range;
        var material = new Material(Shader.LitFaceted, "Windscreen shards");
        for (var i = 0; i < Shards; i++)
        {
            var name = $"Shard {i}";
            var start = WindscreenCentre + Vector3.Transform(new Vector3((i % 4 - 1.5f) * 0.32f, (i / 4 - 1) * 0.14f, 0), Tilt);
            var piece = new SceneObject(name, shards.Transform) { Layer = VehicleParts.VehicleLayer };
            piece.Transform.LocalPosition = start;
            piece.AddComponent(new MeshRenderer { Mesh = JeepRifleModel.Shard(i, 0.11f), SharedMaterials = [material], CastShadows = false });
            var flight = new Vector3(R(0.5f), 0.35f + R(0.2f), 0.8f + R(0.4f));
            var landed = start + new Vector3(flight.X * 2, 0, flight.Z * 2) with { Y = 0.03f };
            var spin = new Vector3(R(300), R(300), R(300));
            clip.Move(0, name, start).Rotate(0, name, new Vector3(-14, 0, 0))
                .Move(ShardsSeconds * 0.3f, name, start + flight).Rotate(ShardsSeconds * 0.3f, name, spin * 0.3f)
                .Move(ShardsSeconds, name, landed).Rotate(ShardsSeconds, name, spin with { X = 90 });
        }
        var player = shards.AddComponent(new ClipPlayer());
        player.AddClip(clip.Build());
        shards.SetActive(false);
        return (shards, player);
    }

    /// <summary>The shards that fall inside the cab, on the dash and the seats.</summary>
    static SceneObject FallenShards(Transform root)
    {
        var inside = new SceneObject("Shards Inside", root) { Layer = VehicleParts.VehicleLayer };
        var material = new Material(Shader.LitFaceted, "Cab shards");
        Vector3[] spots = [new(-0.4f, 1.16f, 0.05f), new(0.3f, 1.16f, -0.05f), new(-0.1f, 1.09f, 0.45f), new(0.45f, 1.09f, 0.4f), new(-0.5f, 1.09f, 0.42f), new(0.1f, 1.16f, -0.9f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var piece = new SceneObject($"Shard {i}", inside.Transform) { Layer = VehicleParts.VehicleLayer };
            piece.Transform.LocalPosition = spots[i];
            piece.Transform.LocalRotation = Euler.ToQuaternion(90, i * 53, 0);
            piece.AddComponent(new MeshRenderer { Mesh = JeepRifleModel.Shard(20 + i, 0.08f), SharedMaterials = [material], CastShadows = false });
        }
        inside.SetActive(false);
        return inside;
    }

    /// <summary>The hired driver at the wheel, in other clothes than the ranger's, holding <paramref name="clip"/>.</summary>
    static SceneObject Driver(Transform root, string name, string look, Transform seat, string clip)
    {
        var driver = RiderFigure.Build(root, name, look, RiderClips.Driver);
        driver.Object.Transform.LocalPosition = seat.LocalPosition;
        driver.Clips.AlwaysAnimate = true;
        driver.Clips.Play(clip);
        return driver.Object;
    }
}
