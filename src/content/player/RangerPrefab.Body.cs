/*
 * Assembles the ranger's body: skeleton and skin, capsule and motor, clips, aiming, arms, weapon
 * state, sounds and ragdoll, all tied together by references. The order matters. The bones come
 * first, then the pistol's aim bone and the holster point measured from sampled poses, then the
 * clips built from those, and last the controllers that look clips up by name. BuildBody returns
 * the pieces in a BodyParts, from which the camera and the kit are wired, so it has to run before
 * them.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public static partial class RangerPrefab
{
    /// <summary>
    /// Handles into one built ranger. BuildCamera and BuildKit reach bones, weapon state and muzzle
    /// flash through it instead of searching the scene.
    /// </summary>
    sealed record BodyParts(SceneObject Object, Dictionary<string, Transform> Bones, WeaponStateController Weapons, GunAimer Aimer,
        PlatformCharacterController Input, NormalCharacterMotor Motor, CapsuleMover Capsule, LegAnimator Legs, SoundEffectController Sounds,
        Renderer Renderer, ArmIK Arms, Renderer MuzzleFlash, RagdollInstantiator Ragdoll);

    static BodyParts BuildBody(Scene scene, RangerNeeds needs, SkinnedModel model, Transform aimTarget, Dictionary<string, AudioClip> sounds)
    {
        // The aim, ground and camera rays leave out PlayerLayer, so the ranger's parts go on that
        // layer to keep them from hitting the ranger.
        var o = new SceneObject(scene, "Ranger") { Layer = PlayerLayer };
        var bones = RangerRig.Build(o.Transform, model.Rig);
        foreach (var bone in bones.Values) bone.Object.Layer = PlayerLayer;
        // Bones are listed in the rig's own order, not the dictionary's, because a skinned mesh
        // refers to its bones by index.
        var skin = new SceneObject("Body", o.Transform) { Layer = PlayerLayer }
            .AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = [.. model.Rig.Bones.Select(b => bones[b.Name])], SharedMaterials = [Faceted("Ranger")] });

        // A centre at half the height puts the capsule's bottom at the object's origin, at the
        // ranger's feet: a height of 2 would give a centre at 1.
        var capsule = o.AddComponent(new CapsuleMover { Radius = CapsuleRadius, Height = CapsuleHeight, Center = new(0, CapsuleHeight / 2, 0), StepOffset = StepOffset, SlopeLimit = SlopeLimit });
        var tracker = o.AddComponent(new MotionTracker());
        var clips = o.AddComponent(new ClipPlayer());
        // Clips address bones by their path from the ranger's root, so renaming or reparenting a
        // bone after this point breaks the match.
        string PathOf(string bone) => RangerRig.PathOf(o.Transform, bones[bone]);
        var aimPose = RangerClips.AimPoseOf(PathOf);
        // AimWeapon and HolsterOf both pose the real skeleton to measure it. The aim bone must
        // exist before the holster is measured, and both must be done before the clips are built,
        // since the clips take the bone's path, its local position and the holster.
        var aimWeapon = AimWeapon(o.Transform, bones, aimPose);
        var holster = HolsterOf(o.Transform, bones, aimPose, RangerClips.ArmDownPoseOf(PathOf), aimWeapon);
        foreach (var clip in RangerClips.All(PathOf, RangerRig.PathOf(o.Transform, aimWeapon), aimWeapon.LocalPosition, holster)) clips.AddClip(clip);
        // The game starts with the pistol drawn, so the arms start in the aiming group.
        clips.Play(RangerClips.AimLocomotion);
        var legs = o.AddComponent(Legs(scene.World, o.Transform, bones));

        var motor = o.AddComponent(new NormalCharacterMotor
        {
            Human = o.Transform,
            AnimalRenderer = skin,
            AlignmentTracker = tracker,
            controller = capsule,
            maxForwardSpeed = RunWithGun,
            maxBackwardsSpeed = WalkSpeed,
            maxSidewaysSpeed = WalkSpeed,
        });
        // Both motor references are the same object, so input and motor state cannot drift apart.
        var input = o.AddComponent(new PlatformCharacterController { CharacterMotor = motor, OurSceneController = needs.SceneController, OurNormalCharacterMotor = motor });

        var muzzle = Pistol(aimWeapon);
        // A resting aim point fixed to the ranger. The weapon controller holds it and BuildCamera
        // passes it on to the game camera.
        var aimRest = new SceneObject("HumanAim", o.Transform).Transform;
        aimRest.LocalPosition = RestingAim;
        o.AddComponent(new ExecutionOrderController());
        // The priorities here and below are 0 for the aimer, 1 for the head look and 2 for the
        // arms. The hands are solved onto aimWeapon, which the aimer swings, so changing these
        // numbers changes which pose the arms are solved against.
        var aimer = o.AddComponent(new GunAimer
        {
            priority = 0,
            aimPivot = bones[BoneNames.Shoulder("R")],
            aimWeapon = aimWeapon,
            aimTarget = aimTarget,
            Human = o.Transform,
            mask = LayerMask.DefaultRaycast.Without(PlayerLayer),
            AnimalsObj = needs.AnimalsObj,
            OurCharacterObj = o,
            OurZuvoMainLoop = needs.MainLoop.Object,
        });
        // The bend is split over two chains: up to 30 degrees through spine and chest, and up to
        // 60 through neck and head, so the head can turn further than the body.
        o.AddComponent(new HeadLookControllerExtended
        {
            priority = 1,
            rootNode = o.Transform,
            targetTransform = aimTarget,
            overrideAnimation = true,
            segments = [new BendingSegment { firstTransform = bones[BoneNames.Spine], lastTransform = bones[BoneNames.Chest], maxBendingAngle = 30 },
                        new BendingSegment { firstTransform = bones[BoneNames.Neck], lastTransform = bones[BoneNames.Head], maxBendingAngle = 60 }],
        });
        // Right is entry 0 and left is entry 1. HolsterPose fades arm1adjustment to release the
        // left hand, so the order of the sides must stay. The two pose clips are looked up by name
        // and must already have been added to the player.
        var arms = o.AddComponent(new ArmIK
        {
            priority = 2,
            Human = o.Transform,
            aimWeapon = aimWeapon,
            legSnap = bones[BoneNames.Hip("R")],
            aimPose = clips[RangerClips.AimPose].Clip,
            legSnapPose = clips[RangerClips.LegSnapPose].Clip,
            // The right hand holds the pistol and the left cups it; the holster lets the left go back to its clips.
            arms = [.. new[] { "R", "L" }.Select(s => new AimArm { shoulder = bones[BoneNames.Shoulder(s)], elbow = bones[BoneNames.Elbow(s)], wrist = bones[BoneNames.Hand(s)] })],
        });

        // The speed limits are the constants the leg motions are built with, so a run's stride and
        // its speed change together. The motor starts at RunWithGun because the pistol starts
        // drawn.
        var weapons = o.AddComponent(new WeaponStateController
        {
            animationComponent = clips,
            gunOnAnimation = clips[RangerClips.GunOn].Clip,
            gunOffAnimation = clips[RangerClips.GunOff].Clip,
            reloadAnimation = clips[RangerClips.Reload].Clip,
            fireAnimation = clips[RangerClips.Fire].Clip,
            throwAnimation = clips[RangerClips.Throw].Clip,
            aimLocomotionGroup = RangerClips.AimLocomotion,
            noAimLocomontionGroup = RangerClips.NoAimLocomotion,
            spine = bones[BoneNames.Spine],
            rightGun = bones[BoneNames.Shoulder("R")],
            hips = bones[BoneNames.Hips],
            aimTarget = aimTarget,
            Human = o.Transform,
            HumanAimTransform = aimRest,
            muzzleFlash = muzzle,
            OurSceneController = needs.SceneController,
            motor = motor,
            maxSpeedWithGun = RunWithGun,
            maxSpeedWithoutGun = RunWithoutGun,
        });
        // The aimer is created before the weapon controller, so this link can be set only now.
        aimer.OurWeaponStateController = weapons;
        // The blend lasts as long as the holster clip: with a clip of 0.5 s, a frame of 0.02 s
        // moves it by 0.04.
        o.AddComponent(new HolsterPose { Weapons = weapons, Aimer = aimer, Arms = arms, Seconds = weapons.gunOffAnimation.Length });

        // Sounds are looked up by key, and a missing one throws while the ranger is being built.
        // Pistolfire takes the crossbow's twang, while fire takes the pistol's shot. Footstep
        // names count from 1, not 0.
        var soundsOf = o.AddComponent(new SoundEffectController
        {
            gunAudioSource = Source(o, "GunAudio"),
            footAudioSource = Source(o, "FootAudio"),
            fire = sounds["PistolShot"],
            Pistolfire = sounds["CrossbowTwang"],
            reload = sounds["PistolReload"],
            footsteps = [.. Enumerable.Range(1, SoundBank.FootstepVariants).Select(v => sounds[$"FootstepGrass{v}"])],
            OurWeaponStateController = weapons,
            controller = capsule,
        });
        var ragdoll = Ragdoll(scene, o, model, skin.SharedMaterial!);
        return new BodyParts(o, bones, weapons, aimer, input, motor, capsule, legs, soundsOf, skin, arms, muzzle, ragdoll);
    }

    /// <summary>Metres below a probe point the legs look for ground.</summary>
    const float GroundProbeReach = 2;

    /// <summary>
    /// Each source gets its own child object, so gun and footsteps play independently yet move with
    /// the body. A SpatialBlend of 1 makes them fully positional.
    /// </summary>
    static AudioSource Source(SceneObject body, string name) =>
        new SceneObject(name, body.Transform).AddComponent(new AudioSource { SpatialBlend = 1, MinDistance = 2 });

    /// <summary>Two legs on the rig, stepping by the walk and the two runs; feet find the ground by a ray that skips the ranger.</summary>
    static LegAnimator Legs(World world, Transform body, Dictionary<string, Transform> bones)
    {
        string P(string bone) => RangerRig.PathOf(body, bones[bone]);
        return new LegAnimator
        {
            Legs = [.. BoneNames.TwoSides.Select(s => new Leg(P(BoneNames.Hip(s)), P(BoneNames.Knee(s)), P(BoneNames.Ankle(s))))],
            Motions = [new("Walk", Gait.BipedWalk, WalkSpeed), new(WeaponStateController.RunWithGunMotion, Gait.BipedRun, RunWithGun),
                       new(WeaponStateController.RunWithoutGunMotion, Gait.BipedRun, RunWithoutGun)],
            GroundProbe = from => world.Physics.Raycast(from, -Vector3.UnitY, out var hit, GroundProbeReach, LayerMask.DefaultRaycast.Without(PlayerLayer))
                ? new GroundHit(hit.Point, hit.Normal) : null,
            Pelvis = P(BoneNames.Hips),
        };
    }

    /// <summary>
    /// The pistol's own bone, which the aimer swings and the right hand is solved onto: where the grip is in the
    /// aiming pose, barrel ahead, carried by the chest rather than the hand so solving the arm does not move its goal.
    /// </summary>
    static Transform AimWeapon(Transform body, Dictionary<string, Transform> bones, AnimationClip aimPose)
    {
        // The pose must be sampled first, since the weapon bone's position is read from it. The
        // rotation comes from the chest, so the aim bone starts with no turn relative to its
        // parent.
        aimPose.SampleInto(body, 0);
        var chest = bones[BoneNames.Chest];
        var aim = new SceneObject("AimWeapon", chest) { Layer = PlayerLayer }.Transform;
        aim.SetPositionAndRotation(bones[BoneNames.Weapon].Position, chest.Rotation);
        return aim;
    }

    /// <summary>The aim point carried down with the hand: it keeps to the pistol bone as it is in the aiming pose.</summary>
    static Holster HolsterOf(Transform body, Dictionary<string, Transform> bones, AnimationClip aimPose, AnimationClip armDown, Transform aim)
    {
        var weapon = bones[BoneNames.Weapon];
        var chest = bones[BoneNames.Chest];
        aimPose.SampleInto(body, 0);
        // The aim bone's turn and offset are expressed in the weapon bone's frame, so they can be
        // reapplied wherever the hand carries that bone. AimWeapon placed the two at the same
        // point, so the offset is zero apart from rounding and the turn carries the difference.
        var grip = Quaternion.Inverse(weapon.Rotation) * aim.Rotation;
        var gripOffset = Vector3.Transform(aim.Position - weapon.Position, Quaternion.Inverse(weapon.Rotation));
        armDown.SampleInto(body, 0);
        var position = weapon.Position + Vector3.Transform(gripOffset, weapon.Rotation);
        // The result is stored relative to the chest, the aim bone's parent, so it can be used
        // directly as that bone's local position and rotation.
        var holster = new Holster(chest.InverseTransformPoint(position), Quaternion.Inverse(chest.Rotation) * weapon.Rotation * grip);
        // Puts the skeleton back in the aiming pose, so the measuring leaves no arm hanging down.
        aimPose.SampleInto(body, 0);
        return holster;
    }

    /// <summary>Metres the flash's centre sits beyond the muzzle.</summary>
    const float MuzzleFlashAhead = 0.03f;

    /// <summary>The pistol on its bone and its flash at the muzzle, hidden until a shot.</summary>
    static Renderer Pistol(Transform bone)
    {
        var pistol = new SceneObject("Pistol", bone) { Layer = PlayerLayer };
        pistol.AddComponent(new MeshRenderer { Mesh = Ranger.Pistol(), SharedMaterials = [Faceted("Pistol")] });
        // The flash must stay a direct child of the pistol: BuildCrossbow finds the pistol as this
        // object's parent.
        var flash = new SceneObject("MuzzleFlash", pistol.Transform) { Layer = PlayerLayer };
        flash.Transform.LocalPosition = Ranger.Muzzle + new Vector3(0, 0, MuzzleFlashAhead);
        return flash.AddComponent(new MeshRenderer { Mesh = RangerGear.MuzzleFlash(), SharedMaterials = [new Material(Shader.Unlit, "MuzzleFlash")], CastShadows = false });
    }
}
