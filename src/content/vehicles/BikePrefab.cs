/*
 * Builds the bike as one tree of scene objects in a single call and hands its pieces to a BikeMain
 * component. Build makes the physics body, model, wheels, clips, rider and effects first, because
 * BikeMain's initialiser takes references to them, and VehicleParts.Wire runs once that component
 * exists. Parts that belong to one state, such as the riding wheels, tyre mark, exhaust and
 * snowmobile, are made at once but start switched off. Positions under the root count from the
 * wheel centres, so heights measured from the ground have Axle subtracted.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The bike (and in the Olvane edition the snowmobile over it): the frame on two sprung wheels under a controller in
/// bike mode, the standing wheels shown while it rests on its stand, the rear tyre's mark, exhaust, engine sounds,
/// the rider, its countdown, shadow and splash.
/// </summary>
public static class BikePrefab
{
    const string StartSound = "BikeStart";
    /// <summary>The bike's engine at rest; the boat's motor sounds the same.</summary>
    internal const string IdleSound = "BikeIdle";
    static readonly string[] RevSounds = ["BikeRev1", "BikeRev2", "BikeRev3"];
    /// <summary>
    /// Has to stay below RevSounds: static fields are initialised in written order, and the spread
    /// would otherwise read a null array and fail when the class is first used.
    /// </summary>
    internal static readonly string[] Sounds = [StartSound, IdleSound, .. RevSounds];
    const float Mass = 220;
    /// <summary>The bike's origin is at its wheels' centres; its model stands this far below.</summary>
    const float Axle = GearModels.BikeWheelRadius;

    /// <summary>
    /// Needs a main loop whose shooter camera already exists, since the last step writes the bike
    /// into it; without one the call throws after the whole bike has been made.
    /// </summary>
    public static BikeMain Build(Transform parent, VehicleNeeds needs)
    {
        var scene = parent.Object.Scene;
        // Lies at the top of the scene, not under the bike, so it stays put when the bike moves.
        // It gets no position here.
        var startPoint = new SceneObject(scene, "Bike Start").Transform;
        var root = new SceneObject("Bike", parent) { Layer = VehicleParts.VehicleLayer };
        // Reaches from 0.05 to 0.55 above the wheel centres and 0.75 to either end, so the box
        // itself stays clear of the ground under the wheels.
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 0.3f, 0), Size = new Vector3(0.36f, 0.5f, 1.5f) });
        var body = root.AddComponent(new RigidBody { Mass = Mass, Drag = 0.05f, AngularDrag = 1.5f, IsKinematic = true });
        var model = new SceneObject("Model", root.Transform);
        // Lowers the mesh by one wheel radius, which puts the model's ground level under the
        // root's origin. The clips below find this object by the name "Model", so the two must
        // change together.
        model.Transform.LocalPosition = new Vector3(0, -Axle, 0);
        var frame = Part(model.Transform, "Frame", GearModels.BikeFrame());
        var skidoo = Part(model.Transform, "Snowmobile", GearModels.Skidoo());
        skidoo.Object.SetActive(false);

        var standing = new SceneObject?[2];
        var standingRenderers = new Renderer[2];
        var riding = new SceneObject("Riding Wheels", root.Transform);
        var wheels = new WheelCollider[2];
        var meshes = new SceneObject[2];
        // Each pass makes one wheel three times over: a standing mesh that leans with the model, a
        // riding mesh in its own group, and a collider on the root. Index 1 is the rear wheel, as
        // the tyre mark below relies on.
        for (var i = 0; i < 2; i++)
        {
            var (z, width) = GearModels.BikeWheels[i];
            var mesh = GearModels.BikeWheel(width);
            var stand = Part(model.Transform, $"Standing Wheel {i}", mesh);
            // Axle up inside a model that is itself Axle down gives height 0 on the root, exactly
            // the origin at the wheel centres.
            stand.Transform.LocalPosition = new Vector3(0, Axle, z);
            (standing[i], standingRenderers[i]) = (stand.Object, stand);
            meshes[i] = Part(riding.Transform, $"Wheel {i}", mesh).Object;
            var mount = new SceneObject($"Wheel Collider {i}", root.Transform);
            // The mount is the top of the spring's travel, so the wheel's centre can move from 0.2
            // down to -0.05. With half of 220 kg on a spring of 20000 the sag is about 0.05, which
            // brings the centre back to roughly 0, level with the standing wheels.
            mount.Transform.LocalPosition = new Vector3(0, 0.2f, z);
            wheels[i] = mount.AddComponent(new WheelCollider
            {
                Radius = Axle,
                SuspensionDistance = 0.25f,
                Spring = 20000,
                Damper = 2200,
                ForwardFriction = 1.3f,
                SidewaysFriction = 1.6f,
                SidewaysStiffness = 0.5f,
                ForceAppPointDistance = 0.3f,
                Mask = VehicleParts.WheelMask,
            });
        }
        // Hides both riding meshes together. The wheel colliders hang from the root, outside this
        // group, and are not switched off with it.
        riding.SetActive(false);
        var controller = root.AddComponent(new CarController
        {
            Bike = true,
            m_CarDriveType = CarDriveType.MotorBikeDrive,
            m_WheelColliders = wheels,
            m_WheelMeshes = meshes,
            m_CentreOfMassOffset = new Vector3(0, -0.1f, 0),
            m_MaximumSteerAngle = 30,
            m_SteerHelper = 0.4f,
            m_TractionControl = 0.3f,
            m_FullTorqueOverAllWheels = 520,
            m_ReverseTorque = 60,
            m_Downforce = 30,
            m_Topspeed = 50,
            m_SlipLimit = 0.95f,
            m_BrakeTorque = 700,
        });

        var bikeClips = root.AddComponent(new ClipPlayer());
        // A lean of 9 degrees about the long axis. The ground clip holds it, the mount clip starts
        // from it and ends upright, and the dismount clip does the reverse, so the poses join
        // without a jump.
        var onStand = new Vector3(0, 0, 9);
        bikeClips.AddClip(new ClipBuilder(BikeMain.Clips.BikeGround, 1, WrapMode.ClampForever).Rotate(0, "Model", onStand).Build());
        bikeClips.AddClip(new ClipBuilder(BikeMain.Clips.BikeMount, 0.6f, WrapMode.Once).Rotate(0, "Model", onStand).Rotate(0.6f, "Model", Vector3.Zero).Build());
        bikeClips.AddClip(new ClipBuilder(BikeMain.Clips.BikeDismount, 0.8f, WrapMode.Once).Rotate(0, "Model", Vector3.Zero).Rotate(0.8f, "Model", onStand).Build());

        var seat = new SceneObject("Saddle", root.Transform).Transform;
        // Saddle height 0.91 plus 0.08, less the 0.9 between a rider's feet and hips, puts his
        // origin 0.09 above the ground; Axle then converts that to the root's measure.
        seat.LocalPosition = new Vector3(0, 0.91f - Axle + 0.08f - 0.9f, -0.28f);
        var rider = RiderFigure.Build(root.Transform, "Bike Rider", needs.Look, RiderClips.Bike);

        var trail = new SceneObject("Tyre Mark", root.Transform);
        // Two centimetres above the ground under the rear wheel, so that the mark does not
        // coincide with the surface.
        trail.Transform.LocalPosition = new Vector3(0, 0.02f - Axle, GearModels.BikeWheels[1].Z);
        var mark = trail.AddComponent(new TrailRenderer
        {
            Time = 0.35f,
            StartWidth = 0.14f,
            EndWidth = 0.1f,
            StartColor = new Vector4(0.18f, 0.14f, 0.1f, 0.7f),
            EndColor = new Vector4(0.18f, 0.14f, 0.1f, 0),
            SharedMaterials = [new Material(Shader.Particles, "Tyre mark")],
        });
        trail.SetActive(false);

        var smoke = new SceneObject("Exhaust", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0.14f, 0.2f - Axle, -0.78f);
        // Points the exhaust backwards and about 17 degrees upwards (a rise of 0.3 for each 1
        // back).
        smoke.Transform.LocalRotation = MathX.LookRotation(-Vector3.UnitZ + Vector3.UnitY * 0.3f, Vector3.UnitY);
        smoke.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Bike exhaust")],
            EmissionRate = 10,
            StartLifetime = new ValueRange(0.6f, 1.1f),
            StartSpeed = new ValueRange(0.5f, 1),
            StartSize = new ValueRange(0.08f, 0.14f),
            StartColor = new Vector4(0.6f, 0.6f, 0.6f, 0.4f),
            StartColorB = new Vector4(0.45f, 0.45f, 0.47f, 0.3f),
            ConeAngle = 15,
            SizeOverLife = [1, 2, 3],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        smoke.SetActive(false);

        var probe = new SceneObject("Water Probe", root.Transform).Transform;
        probe.LocalPosition = new Vector3(0, 0.8f, 0);
        // The same seat fills both ride positions. The renderer list takes the snowmobile first,
        // then the frame, the standing wheels and the riding wheels; each wheel object has a
        // renderer because Part adds one.
        var bike = root.AddComponent(new BikeMain
        {
            BikeObj = root,
            BikeTransform = root.Transform,
            BikeRigidBody = body,
            BikeAnimation = bikeClips,
            BikeOnObj = model,
            BikeRideWheelsObj = riding,
            BikeWheelsObj = standing,
            BikeTyreMarkRenderer = mark,
            BikeSmokeObj = smoke,
            BikeStartTransform = startPoint,
            BikeRidePoTrans = seat,
            HumanBikeRidePo = seat,
            SkidooObj = skidoo.Object,
            SkidooRenderer = [skidoo, frame, standingRenderers[0], standingRenderers[1], .. meshes.Select(m => m.GetComponent<Renderer>()!)],
            TerrainLayerMask = LayerMask.Of(EnvironmentLayers.Ground),
            BikeStartSound = VehicleParts.Sound(root, StartSound, needs.SoundSeed),
            BikeIdleSound = VehicleParts.Sound(root, IdleSound, needs.SoundSeed, loop: true),
            BikeEngineRevSound = [.. RevSounds.Select(name => VehicleParts.Sound(root, name, needs.SoundSeed))],
            CarController = controller,
            EnterCounter = VehicleParts.Countdown(root.Transform, needs, new Vector3(0, 2.2f, 0), BikeMain.CountdownStep),
            WaterSplash = VehicleParts.Splash(root.Transform),
            WaterDetectTrans = probe,
            ShadowObj = VehicleParts.Shadow(root.Transform, 1.1f),
        });
        VehicleParts.Wire(bike, needs, rider, new SceneObject(scene, "Bike Exit Test").Transform);
        needs.MainLoop.OurShooterGameCamera!.SmoothFollowBikeTarget = root.Transform;
        return bike;
    }

    /// <summary>
    /// Every call makes its own material, so changing one part's material leaves the others alone
    /// even where two parts share a mesh, as the standing and riding wheels do.
    /// </summary>
    static MeshRenderer Part(Transform parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent) { Layer = VehicleParts.VehicleLayer };
        return o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material(Shader.LitFaceted, name)] });
    }
}
