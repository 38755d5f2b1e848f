/*
 * Builds the drivable jeep in one pass, from the physics root down to its sounds, and returns the
 * finished CarMain. Build fills the wheel arrays before the CarController takes them, and makes
 * the seat, door, smoke and probe before CarMain is given them. Wire and then JeepRifle.Build run
 * last because both need the finished CarMain. Unlike the bike, the root's origin is at ground
 * level, so heights here are used as they stand.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The jeep as it stands in the game: its body on four sprung wheels under a wheeled-vehicle controller, the driver's
/// door, the windscreen, the seated rider, exhaust smoke, the engine's start and idle, its countdown, shadow and
/// splash, and the trigger by which the canyon knows it.
/// </summary>
public static class JeepPrefab
{
    const string StartSound = "JeepStart", IdleSound = "JeepIdle";
    internal static readonly string[] Sounds = [StartSound, IdleSound];
    /// <summary>
    /// In kilograms, resting on four springs; the spring and torque figures in Build are set
    /// against it, so a change here also alters how the jeep sits and pulls.
    /// </summary>
    const float Mass = 1400;
    /// <summary>The wheels' spring mounts: the top of their travel, so that at rest each centre stands at the model's.</summary>
    const float MountHeight = 0.6f;
    /// <summary>
    /// Length of the spring's travel below the mount: a wheel's centre can move between heights 0.6
    /// and 0.3.
    /// </summary>
    const float Suspension = 0.3f;
    /// <summary>
    /// Public so that other code can compare against it; the trigger object in Build carries this
    /// tag, not the jeep's root.
    /// </summary>
    public const string CanyonTag = "JeepCanyon";

    public static CarMain Build(Transform parent, VehicleNeeds needs, Vector3 start, float yaw)
    {
        var scene = parent.Object.Scene;
        // Gives the vehicle layer its name in this world's physics. The bike and boat builders use
        // the same layer number without naming it.
        scene.World.Physics.LayerNames.Name(VehicleParts.VehicleLayer, VehicleParts.VehicleLayerName);
        // Kept outside the jeep so that it still marks the starting pose after the jeep has driven
        // off.
        var startPoint = new SceneObject(scene, "Jeep Start").Transform;
        startPoint.SetPositionAndRotation(start, Euler.ToQuaternion(0, yaw, 0));

        var root = new SceneObject("Jeep", parent) { Layer = VehicleParts.VehicleLayer };
        root.Transform.SetPositionAndRotation(startPoint.Position, startPoint.Rotation);
        // Two boxes follow the jeep's outline: this one covers the low body from 0.55 to 1.15 over
        // the full length, the next the rear part from 1.2 to 1.9.
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 0.85f, 0), Size = new Vector3(1.5f, 0.6f, 3.6f) });
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 1.55f, -0.9f), Size = new Vector3(1.4f, 0.7f, 1.2f) });
        var body = root.AddComponent(new RigidBody { Mass = Mass, Drag = 0.05f, AngularDrag = 0.8f, IsKinematic = true });
        Part(root.Transform, "Body", JeepModel.Body());
        // Kept in a variable, unlike the body, because both CarMain and the rifle need it later.
        var windscreen = Part(root.Transform, "Windscreen", JeepModel.Windscreen());

        // The door mesh hangs from this object so that turning it swings it about the hinge line.
        // The clip player sits here too, and its clips find the child by the name "Door".
        var hinge = new SceneObject("Door Hinge", root.Transform);
        hinge.Transform.LocalPosition = JeepModel.DoorHinge;
        Part(hinge.Transform, "Door", JeepModel.Door());
        var door = hinge.AddComponent(new ClipPlayer());
        // Getting in and getting out use the same movement under two names: open to 62 degrees by
        // 0.35 s, held until 0.85 s, shut again at 1.2 s.
        foreach (var name in new[] { CarMain.Clips.DoorEnter, CarMain.Clips.DoorExit })
            door.AddClip(new ClipBuilder(name, 1.2f, WrapMode.Once)
                .Rotate(0, "Door", Vector3.Zero).Rotate(0.35f, "Door", new Vector3(0, 62, 0)).Rotate(0.85f, "Door", new Vector3(0, 62, 0)).Rotate(1.2f, "Door", Vector3.Zero)
                .Build());

        var wheels = new WheelCollider[4];
        var meshes = new SceneObject[4];
        // One mesh serves all four wheels, while Part still gives each its own object and
        // material.
        var roadWheel = JeepModel.RoadWheel();
        for (var i = 0; i < 4; i++)
        {
            var c = JeepModel.WheelCentres[i];
            var mount = new SceneObject($"Wheel Collider {i}", root.Transform);
            // Takes the wheel's place from the model but replaces its height with the mount's. A
            // quarter of 1400 kg on a spring of 38000 sags about 0.09, so the centre settles near
            // 0.6 - 0.3 + 0.09 = 0.39.
            mount.Transform.LocalPosition = c with { Y = MountHeight };
            wheels[i] = mount.AddComponent(new WheelCollider
            {
                Radius = JeepModel.WheelRadius,
                SuspensionDistance = Suspension,
                Spring = 38000,
                Damper = 4200,
                ForwardFriction = 1.3f,
                SidewaysFriction = 1.5f,
                SidewaysStiffness = 0.55f,
                ForceAppPointDistance = 0.4f,
                Mask = VehicleParts.WheelMask,
            });
            meshes[i] = Part(root.Transform, $"Wheel {i}", roadWheel);
            // Starts the visible wheel at the model's centre, not at the mount, so it looks right
            // before the controller has moved anything.
            meshes[i].Transform.LocalPosition = c;
        }
        // Colliders and meshes share one index, so wheel i of one list must be wheel i of the
        // other. The wheel marks are built from the same colliders, which is why the loop has to
        // be finished first.
        var controller = root.AddComponent(new CarController
        {
            m_CarDriveType = CarDriveType.FourWheelDrive,
            m_WheelColliders = wheels,
            m_WheelMeshes = meshes,
            m_WheelEffects = WheelMarks.Build(root.Transform, wheels),
            m_CentreOfMassOffset = new Vector3(0, 0.45f, 0.1f),
            m_MaximumSteerAngle = 26,
            m_SteerHelper = 0.3f,
            m_TractionControl = 0.4f,
            m_FullTorqueOverAllWheels = 2800,
            m_ReverseTorque = 350,
            m_Downforce = 100,
            m_Topspeed = 55,
            m_SlipLimit = 0.95f,
            m_BrakeTorque = 2600,
        });

        var seat = new SceneObject("Driver Seat", root.Transform).Transform;
        // The rider's hips rest on the cushion: his origin is at his feet, 0.9 m under his hips.
        seat.LocalPosition = JeepModel.DriverSeat + new Vector3(0, 0.08f - 0.9f, -0.05f);
        // The exit travels with the jeep, while the exit test point lies at the top of the scene
        // and can be placed freely of it.
        var exit = new SceneObject("Jeep Exit", root.Transform).Transform;
        var exitTest = new SceneObject(scene, "Jeep Exit Test").Transform;
        var rider = RiderFigure.Build(root.Transform, "Jeep Rider", needs.Look, RiderClips.Jeep);

        var smoke = new SceneObject("Exhaust", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0.55f, 0.45f, -1.9f);
        smoke.Transform.LocalRotation = MathX.LookRotation(-Vector3.UnitZ + Vector3.UnitY * 0.3f, Vector3.UnitY);
        smoke.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Exhaust")],
            EmissionRate = 14,
            StartLifetime = new ValueRange(0.8f, 1.4f),
            StartSpeed = new ValueRange(0.6f, 1.2f),
            StartSize = new ValueRange(0.12f, 0.2f),
            StartColor = new Vector4(0.55f, 0.55f, 0.55f, 0.45f),
            StartColorB = new Vector4(0.4f, 0.4f, 0.42f, 0.35f),
            GravityModifier = -0.05f,
            ConeAngle = 15,
            SizeOverLife = [1, 2.2f, 3.5f],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        // Starts switched off; CarMain holds the object as CarSmokeObj.
        smoke.SetActive(false);

        // A separate object because tag and layer belong to a whole object, and the root already
        // has the vehicle layer. As a trigger the box reports overlaps without blocking anything,
        // and its layer keeps ordinary raycasts from hitting it.
        var canyon = new SceneObject("Canyon Trigger", root.Transform) { Tag = CanyonTag, Layer = Layers.IgnoreRaycast };
        canyon.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.9f, 0), Size = new Vector3(1.5f, 1, 3.6f) });

        var probe = new SceneObject("Water Probe", root.Transform).Transform;
        probe.LocalPosition = new Vector3(0, 1, 0);

        // The component is filled as it is created, so each object named here must exist by now;
        // the sounds, countdown, splash and shadow are made on the spot.
        var jeep = root.AddComponent(new CarMain
        {
            JeepTransform = root.Transform,
            JeepRigidBody = body,
            JeepStartTransform = startPoint,
            JeepAllObj = root,
            CarController = controller,
            JeepHumanInsideTrans = seat,
            JeepHumanExitTrans = exit,
            JeepDoorAnimation = door,
            CarSmokeObj = smoke,
            JeepWindScreenObj = windscreen,
            EngineStartSound = VehicleParts.Sound(root, StartSound, needs.SoundSeed),
            EngineIdleSound = VehicleParts.Sound(root, IdleSound, needs.SoundSeed, loop: true),
            EnterCounter = VehicleParts.Countdown(root.Transform, needs, new Vector3(0, 2.6f, 0), CarMain.CountdownStep),
            WaterSplash = VehicleParts.Splash(root.Transform),
            WaterDetectTrans = probe,
            ShadowObj = VehicleParts.Shadow(root.Transform, 2.2f),
            OurGunAimer = needs.MainLoop.OurGameControlScripts.OurGunAimer,
        });
        VehicleParts.Wire(jeep, needs, rider, exitTest);
        // Last, because it takes the finished jeep along with the windscreen and the driver's
        // seat.
        JeepRifle.Build(jeep, root, needs, windscreen, seat);
        return jeep;
    }

    /// <summary>
    /// Returns the object where the bike's helper returns the renderer, since the callers here
    /// place it, store it or hand it on.
    /// </summary>
    static SceneObject Part(Transform parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent) { Layer = VehicleParts.VehicleLayer };
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material(Shader.LitFaceted, name)] });
        return o;
    }
}
