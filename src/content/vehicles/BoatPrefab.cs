using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The river boat, moored at the lake's shore nearest the base camp with its left side to the bank: the hull that
/// floats on the water, the outboard's sound and smoke, the seat at the tiller, the boarding point on the bank and the
/// exit point beyond it, its countdown and splash.
/// </summary>
public static class BoatPrefab
{
    const float Draft = 0.15f;
    /// <summary>How far out from the shore the hull's middle lies.</summary>
    const float OffShore = 2.6f;

    /// <summary>The first dry ground from the lake's middle towards <paramref name="towards"/>, and the way to it.</summary>
    public static (Vector2 Shore, Vector2 Out) Mooring(Terrain terrain, Vector2 towards)
    {
        var plan = terrain.Plan;
        var dir = Vector2.Normalize(towards - plan.LakeCentre);
        var p = plan.LakeCentre;
        for (var step = 0; step < 400 && terrain.IsWater(p.X, p.Y); step++) p += dir * 0.5f;
        return (p, dir);
    }

    public static RiverBoatMain Build(Transform parent, VehicleNeeds needs, Terrain? terrain, Vector2 towards)
    {
        var scene = parent.Object.Scene;
        var (shore, dir) = terrain != null ? Mooring(terrain, towards) : (towards, Vector2.UnitX);
        var centre = shore - dir * OffShore;
        var surface = terrain?.WaterSurfaceAt(centre.X, centre.Y) ?? 0;
        // The left side faces the bank: right is the way out from it.
        var yaw = MathX.Deg(MathF.Atan2(dir.Y, -dir.X));
        var startPoint = new SceneObject(scene, "Boat Start").Transform;
        startPoint.SetPositionAndRotation(new Vector3(centre.X, surface - Draft, centre.Y), Euler.ToQuaternion(0, yaw, 0));

        var root = new SceneObject("River Boat", parent) { Layer = VehicleParts.VehicleLayer };
        root.Transform.SetPositionAndRotation(startPoint.Position, startPoint.Rotation);
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 0.45f, 0), Size = new Vector3(1.5f, 0.6f, 4.2f) });
        var body = root.AddComponent(new RigidBody
        {
            Mass = 3,
            Drag = 0.8f,
            AngularDrag = 5,
            UseGravity = false,
            IsKinematic = true,
            Locks = BodyLocks.PositionY | BodyLocks.RotationX | BodyLocks.RotationZ,
        });
        new SceneObject("Hull", root.Transform) { Layer = VehicleParts.VehicleLayer }
            .AddComponent(new MeshRenderer { Mesh = GearModels.RiverBoat(), SharedMaterials = [new Material(Shader.LitFaceted, "River boat")] });

        Transform Point(string name, Vector3 local)
        {
            var t = new SceneObject(name, root.Transform).Transform;
            t.LocalPosition = local;
            return t;
        }
        var seat = Point("Tiller Seat", new Vector3(0, 0.55f + 0.08f - 0.9f, -1.3f));
        var enter = Point("Boarding Point", new Vector3(-1.3f, 0.6f, 0));
        var exit = Point("Exit Point", new Vector3(-2.9f, 1.6f, 0));
        var probe = Point("Water Probe", new Vector3(0, 1, -1.8f));
        var rider = RiderFigure.Build(root.Transform, "Boat Rider", needs.Look, RiderClips.Jeep);

        var smoke = new SceneObject("Outboard Smoke", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1, -2.15f);
        smoke.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Outboard smoke")],
            EmissionRate = 8,
            StartLifetime = new ValueRange(0.6f, 1),
            StartSpeed = new ValueRange(0.3f, 0.7f),
            StartSize = new ValueRange(0.08f, 0.14f),
            StartColor = new Vector4(0.6f, 0.6f, 0.62f, 0.35f),
            ConeAngle = 20,
            SizeOverLife = [1, 2.5f],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        smoke.SetActive(false);

        var boat = root.AddComponent(new RiverBoatMain
        {
            BoatObj = root,
            BoatTransform = root.Transform,
            BoatRigidBody = body,
            BoatStartTransform = startPoint,
            BoatEnterTransform = enter,
            BoatSmokeObj = smoke,
            HumanSubExitTransform = exit,
            BoatSeat = seat,
            EngineIdleSound = VehicleParts.Sound(root, BikePrefab.IdleSound, needs.SoundSeed, loop: true),
            GroundLayerMask = LayerMask.Of(EnvironmentLayers.Ground),
            Draft = Draft,
            EnterCounter = VehicleParts.Countdown(root.Transform, needs, new Vector3(0, 2.4f, 0), RiverBoatMain.CountdownStep),
            WaterSplash = VehicleParts.Splash(root.Transform),
            WaterDetectTrans = probe,
        });
        VehicleParts.Wire(boat, needs, rider, new SceneObject(scene, "Boat Exit Test").Transform);
        boat.GasCansGUIObj = null;
        boat.GasCansGUIImageObj = [];
        boat.GasCansNoLabel = boat.GasLevelLabel = null;
        needs.MainLoop.OurShooterGameCamera!.SmoothFollowBoatTarget = root.Transform;
        return boat;
    }
}
