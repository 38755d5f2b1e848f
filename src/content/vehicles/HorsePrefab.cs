/*
 * Assembles the horse from the species model: a bone hierarchy, a skinned mesh bound to it, and
 * the components that move, animate and voice it. Build places the root first, because later steps
 * read world positions from it, and adds the AHorseCharacterController near the end, when the
 * objects it refers to exist. The navigation agent is shared by that controller and the sound
 * controller. VehicleParts.Wire then connects the horse as a vehicle, after which the fuel display
 * fields are emptied and the camera receives its follow target.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The ranger's horse, under the creature root so that it hears the creatures' messages: the bay of the shop with its
/// skeleton, clips and legs that walk and gallop from its motion, its agent for following, its collider for shots,
/// its voice, the steering rig, the saddle, the rider, the whistle and its countdown.
/// </summary>
public static class HorsePrefab
{
    internal const string WhistleSound = "HorseWhistle";

    /// <summary>The horse's call and cry, from the same voice as the savanna's horses at the horse's own size.</summary>
    internal static (AudioClip Call, AudioClip Cry) Voices(int seed) =>
        (CreatureVoice.Make(VoiceKind.Bray, Horse.Species.BodyLength, Utterance.Call, Synth.Seed("HorseCall", seed)),
            CreatureVoice.Make(VoiceKind.Bray, Horse.Species.BodyLength, Utterance.Cry, Synth.Seed("HorseCry", seed)));
    /// <summary>Where the saddle sits, and the rider's origin under his hips on it.</summary>
    static readonly Vector3 Saddle = new(0, 1.42f, -0.1f);
    /// <summary>
    /// Subtracted from the saddle's height to get the rider's origin: 1.42 - 0.9 leaves it 0.52
    /// above the horse's own origin.
    /// </summary>
    const float HipsOverFeet = 0.9f;

    /// <summary>
    /// The start and yaw (in degrees) serve both the horse and its start point, so the two begin in
    /// the same pose. The main loop must already have its camera and its game control scripts,
    /// which are read without a null check.
    /// </summary>
    public static AHorseCharacterController Build(Transform parent, VehicleNeeds needs, Vector3 start, float yaw, int uniqueNo)
    {
        var scene = parent.Object.Scene;
        var world = scene.World;
        var startPoint = new SceneObject(scene, "Horse Start").Transform;
        startPoint.SetPositionAndRotation(start, Euler.ToQuaternion(0, yaw, 0));

        var root = new SceneObject("Horse", parent);
        root.Transform.SetPositionAndRotation(start, startPoint.Rotation);
        var model = Horse.Species.Build();
        var body = new SceneObject("Body", root.Transform);
        var bones = model.Rig.Bones.Count;
        var made = new Transform[bones];
        // Relies on the rig listing each parent before its children: a bone with parent 0 reads
        // made[0], which must be filled by then. A negative parent marks a top bone, which hangs
        // from Body. The array keeps the rig's order because the skinned mesh receives it as its
        // bone list.
        for (var i = 0; i < bones; i++)
        {
            var bone = model.Rig.Bones[i];
            made[i] = new SceneObject(bone.Name, bone.Parent < 0 ? body.Transform : made[bone.Parent]).Transform;
            made[i].LocalPosition = model.Rig.LocalPosition(i);
            made[i].LocalRotation = model.Rig.LocalRotation(i);
        }
        var material = new Material(Shader.LitFaceted, "Horse");
        // Made now but not shown: the renderer starts with the ordinary material, and the
        // controller is given both.
        var fade = new Material(Shader.Fade, "Horse fade");
        var renderer = new SceneObject("Mesh", body.Transform).AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = made, SharedMaterial = material });

        var clips = root.AddComponent(new ClipPlayer());
        // Takes two clips from the quadruped set and skips the rest. Locomotion keeps its name,
        // while the death clip is stored under the horse controller's own name for it.
        foreach (var clip in Clips.QuadrupedClips.Make(model.Rig, Horse.Species.ShoulderHeight))
        {
            if (clip.Name == AICharacterController.Clips.Locomotion) clips.AddClip(clip);
            else if (clip.Name == AICharacterController.Clips.Die) clips.AddClip(clip, AHorseCharacterController.Clips.HorseDie);
        }
        // Has to follow the loop, since the clip must be in the player first. It asks by the horse
        // controller's name, which therefore has to equal the name the clip was added under.
        clips.Play(AHorseCharacterController.Clips.Locomotion);
        root.AddComponent(new MotionTracker());
        // The probe looks up the navigation grid at each call, so a grid set after the horse is
        // built is still found; while there is none it reports no ground. The normal is straight
        // up even on a slope.
        root.AddComponent(new LegAnimator
        {
            Legs = [.. BoneNames.FourLegs.Select(l => new Leg(BoneNames.Hip(l), BoneNames.Knee(l), BoneNames.Ankle(l)))],
            GroundProbe = p => world.Navigation.Grid is { } grid ? new GroundHit(p with { Y = grid.SurfaceHeight(p.X, p.Z) }, Vector3.UnitY) : null,
        });
        // Being kinematic and without gravity, the body is not pushed by forces or pulled down.
        var rigidBody = root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        // A separate object, so the controller can be handed the collider apart from the horse.
        // The box spans heights 0.8 to 1.6, leaving the legs outside it.
        var colliders = new SceneObject("Colliders", root.Transform);
        colliders.AddComponent(new BoxCollider { Center = new Vector3(0, 1.2f, 0.1f), Size = new Vector3(0.6f, 0.8f, 2.1f) });
        var agent = root.AddComponent(new NavAgent { Speed = 2, Acceleration = 6, AngularSpeed = 240, Radius = 0.6f, Height = 1.8f });

        // Both sounds are synthesised from the caller's seed, so one seed stands for one pair of
        // voices.
        var (voice, cry) = Voices(needs.SoundSeed);
        var sfx = root.AddComponent(new AnimalSFXController
        {
            HeadAudioSource = root.AddComponent(new AudioSource { SpatialBlend = 1, MinDistance = 4 }),
            FootAudioSource = root.AddComponent(new AudioSource { SpatialBlend = 1, MinDistance = 3 }),
            CallOut = voice,
            Die = cry,
            OurAnimalsController = needs.MainLoop.OurGameControlScripts.AnimalsController,
            AnimalNavMeshAgent = agent,
        });

        // Makes an empty marker under the root, given in the horse's own axes, so it moves and
        // turns with the horse.
        Transform Point(string name, Vector3 local)
        {
            var t = new SceneObject(name, root.Transform).Transform;
            t.LocalPosition = local;
            return t;
        }
        var seat = Point("Saddle", Saddle - Vector3.UnitY * HipsOverFeet);
        var aim = Point("Steering", new Vector3(0, 1.4f, 3));
        var look = Point("Look", new Vector3(0, 1.4f, 0));
        // The focus follows the steering point from outside the horse, so that it lags behind a turn.
        var focus = new SceneObject(scene, "Horse Focus").Transform;
        // Copies a world position, so the root must already be placed. A horse at the origin with
        // yaw 0 puts the focus at (0, 1.4, 3); from then on it does not move with its parent, as
        // it has none.
        focus.Position = aim.Position;
        var rider = RiderFigure.Build(root.Transform, "Horse Rider", needs.Look, RiderClips.Horse);
        var probe = Point("Water Probe", new Vector3(0, 1.2f, 0));

        var horse = root.AddComponent(new AHorseCharacterController
        {
            AnimalUniqueNo = uniqueNo,
            GroundClearance = 0,
            HorseCurrentFocus = 0.07f,
            HorseObj = root,
            HorseTrans = root.Transform,
            HorseAnimation = clips,
            HorseRenderer = renderer,
            HorseRigidbody = rigidBody,
            HorseColObj = colliders,
            AnimalMaterial = material,
            AnimalFadeMaterial = fade,
            HorseStartTransform = startPoint,
            AnimalNavMeshAgent = agent,
            HorseAttackTransform = aim,
            HorseFaceSevrin = focus,
            HorseLookAt = look,
            HorseMountPosition = seat,
            HumanExitPosition = new SceneObject(scene, "Horse Exit").Transform,
            TerrainLayerMask = LayerMask.Of(EnvironmentLayers.Ground),
            OurAnimalSFXController = sfx,
            OurGunAimer = needs.MainLoop.OurGameControlScripts.OurGunAimer,
            WhistleSound = VehicleParts.Sound(root, WhistleSound, needs.SoundSeed),
            EnterCounter = VehicleParts.Countdown(root.Transform, needs, new Vector3(0, 2.7f, 0), AHorseCharacterController.CountdownStep),
            WaterSplash = VehicleParts.Splash(root.Transform),
            WaterDetectTrans = probe,
            ShadowObj = VehicleParts.Shadow(root.Transform, 1.4f),
            WhistleGUIObj = needs.Hud.Whistle,
        });
        VehicleParts.Wire(horse, needs, rider, new SceneObject(scene, "Horse Exit Test").Transform);
        // Comes after Wire so that nothing it may have set in these fields remains. The image list
        // becomes empty instead of null, so a loop over it simply does nothing.
        horse.GasCansGUIObj = null;
        horse.GasCansGUIImageObj = [];
        horse.GasCansNoLabel = horse.GasLevelLabel = null;
        needs.MainLoop.OurShooterGameCamera!.SmoothFollowHorseTarget = root.Transform;
        return horse;
    }
}
