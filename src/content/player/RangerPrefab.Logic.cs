/*
 * Builds the object that carries the ranger's controller, together with the props that controller
 * works with: supply markers, a treasure chest, a bottle and four bones. BuildLogic needs the
 * finished body and camera, since it hands their components to the controller it returns. It calls
 * Chest and Bones for the parts with meshes, animation or physics, then passes everything over in
 * one initialiser. The rewards, bottle and bones start inactive, so nothing of them shows until
 * something activates them.
 */
namespace OrvelloApps.Carvale.Content;

public static partial class RangerPrefab
{
    /// <summary>Reward ranges of the daily bottle by streak level, experience points, [Min, Max).</summary>
    static readonly int[] DayRewardMin = [5, 8, 10, 12, 15, 18, 20, 24, 28, 32];
    /// <summary>
    /// Pairs with DayRewardMin by index, so both need the same length and each maximum must stay
    /// above its minimum. The first level, 5 and 10, gives 5 to 9 points because the maximum is
    /// excluded.
    /// </summary>
    static readonly int[] DayRewardMax = [10, 13, 16, 19, 22, 26, 30, 34, 38, 45];
    /// <summary>Pick-ups in play by the number of supply sites built.</summary>
    static readonly int[] GasCansByBuilt = [3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7];
    static readonly int[] GunClipsByBuilt = [4, 4, 5, 5, 6, 6, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7];
    /// <summary>
    /// The peak of 3 equals the number of MediKit markers BuildLogic makes, as 7, 7 and 5 do for
    /// gas cans, gun clips and scrolls. Raise a peak and its marker count together.
    /// </summary>
    static readonly int[] MediKitsByBuilt = [1, 1, 2, 2, 2, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3];
    static readonly int[] ScrollsByBuilt = [3, 3, 3, 4, 4, 4, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5];
    /// <summary>
    /// Names both the lid object and the target of the chest's clips, so the two must stay the same
    /// for the animation to reach the lid.
    /// </summary>
    const string Lid = "Lid";
    /// <summary>
    /// Turn about the lid's X axis, 15 degrees beyond a right angle from the closed pose at zero.
    /// </summary>
    const float LidOpenDegrees = -105;

    static AIHumanCharacterController BuildLogic(Scene scene, RangerNeeds needs, BodyParts body, ShooterGameCamera camera, Dictionary<string, AudioClip> sounds)
    {
        var o = new SceneObject(scene, "RangerLogic");
        Transform Marker(string name) => new SceneObject(name, o.Transform).Transform;
        // Numbers from zero: Markers("GasCan", 7) makes GasCan0 to GasCan6. No position is set on
        // them here.
        Transform[] Markers(string name, int count) => [.. Enumerable.Range(0, count).Select(i => Marker($"{name}{i}"))];

        var chest = Chest(scene);
        var bottle = new SceneObject(scene, "Bottle");
        bottle.AddComponent(new MeshRenderer { Mesh = RangerGear.Bottle(), SharedMaterials = [Faceted("Bottle")] });
        bottle.SetActive(false);
        // The controller's three bone arrays get a leading null, so index 1 is Bone1 and index 4
        // is Bone4; index 0 holds no bone.
        var bones = Bones(scene);
        // One clip serves all four pick-up effects and the experience sound. The lookup throws if
        // the name is missing from the sounds, so it must stay in BodySounds.
        var chime = sounds["PickUpChime"];
        var xp = new SceneObject("XPSfx", o.Transform).AddComponent(new AudioSource { Clip = chime });

        return o.AddComponent(new AIHumanCharacterController
        {
            MainLoop = needs.MainLoop,
            OurSceneController = needs.SceneController,
            OurShooterGameCamera = camera,
            OurWeaponStateController = body.Weapons,
            OurGunAimer = body.Aimer,
            PlatformCharacterController = body.Input,
            OurCharacterController = body.Capsule,
            OurLegAnimator = body.Legs,
            OurArmIK = body.Arms,
            OurRagdollInstantiator = body.Ragdoll,
            AnimalsObj = needs.AnimalsObj,
            OurMenuMainLoop = needs.MenuMainLoop,
            Ranger = body.Object.Transform,
            HumanTransform = body.Object.Transform,
            HumanObj = body.Object,
            HumanRenderer = body.Renderer,
            HumanMaterial = body.Renderer.SharedMaterial,
            WaterCheckTransform = WaterProbe(body.Object),
            WaterSplash = Creatures.CreatureBuilder.Splash(body.Object, WadingSpray),
            GunClipSfx = chime,
            GasCanSfx = chime,
            MediKitSfx = chime,
            PistolArrowsSfx = chime,
            GasCanTrans = Markers("GasCan", 7),
            GunClipTrans = Markers("GunClip", 7),
            MediKitTrans = Markers("MediKit", 3),
            QuestScrollTrans = Markers("QuestScroll", 5),
            HowManyPickUpsGasCans = GasCansByBuilt,
            HowManyPickUpsGunClips = GunClipsByBuilt,
            HowManyPickUpsMediKits = MediKitsByBuilt,
            HowManyPickUpsScrolls = ScrollsByBuilt,
            TreasureChestObj = chest.Object,
            TreasureChestTransform = chest.Object.Transform,
            TreasureChestAnimation = chest.Clips,
            TreasureChestSpwanTrans = needs.ChestSpawnPoints,
            TreasureChestTarvoSpwanTrans = needs.ChestSpawnPoints,
            TreasureChestRewardsObj = chest.Rewards,
            TreasureChestRewardTrans = [.. chest.Rewards.Select(r => r.Transform)],
            BoneObj = [null, .. bones.Select(b => b.Object)],
            BoneTransform = [null, .. bones.Select(b => b.Object.Transform)],
            BoneRigidbody = [null, .. bones],
            XPSfx = xp,
            BoneStartTransform = Marker("BoneStart"),
            BottleObj = bottle,
            BottleTransform = bottle.Transform,
            DayRewardMin = DayRewardMin,
            DayRewardMax = DayRewardMax,
        });
    }

    sealed record ChestParts(SceneObject Object, ClipPlayer Clips, SceneObject[] Rewards);

    /// <summary>The chest with a lid that swings open, and its four rewards hidden inside: clip, gas can, medikit, bolts.</summary>
    static ChestParts Chest(Scene scene)
    {
        var chest = new SceneObject(scene, "TreasureChest");
        chest.AddComponent(new MeshRenderer { Mesh = RangerGear.ChestBody(), SharedMaterials = [Faceted("Chest")] });
        var lid = new SceneObject(Lid, chest.Transform);
        lid.Transform.LocalPosition = new Vector3(0, 0.4f, -0.25f);
        lid.AddComponent(new MeshRenderer { Mesh = RangerGear.ChestLid(), SharedMaterials = [Faceted("ChestLid")] });
        var clips = chest.AddComponent(new ClipPlayer());
        clips.AddClip(new ClipBuilder(AIHumanCharacterController.ChestClosedClip, 0.1f, WrapMode.Once).Pose(0, (Lid, Vector3.Zero)).Build());
        // Starts from the same pose the closed clip holds, so the lid doesn't jump when opening
        // follows closed.
        clips.AddClip(new ClipBuilder(AIHumanCharacterController.ChestOpenClip, 1.2f, WrapMode.Once)
            .Pose(0, (Lid, Vector3.Zero)).Pose(1.2f, (Lid, new Vector3(LidOpenDegrees, 0, 0))).Build());
        // The order fixes each reward's index: 0 shows the pistol, 1 and 2 the bottle, 3 the bone.
        var meshes = new[] { Models.Ranger.Pistol(), RangerGear.Bottle(), RangerGear.Bottle(), RangerGear.Bone() };
        // ToArray runs the lambda once per mesh; a lazy sequence would build new objects each time
        // BuildLogic enumerated the rewards.
        var rewards = meshes.Select((mesh, i) =>
        {
            var holder = new SceneObject($"Reward{i}", chest.Transform);
            // Spaces the four in a row centred on the chest, at x = -0.24, -0.08, 0.08 and 0.24.
            holder.Transform.LocalPosition = new Vector3(-0.24f + 0.16f * i, 0, 0);
            // The mesh sits on a child raised 0.3, so moving the holder keeps that lift, and
            // deactivating the holder hides the mesh too.
            var look = new SceneObject("Look", holder.Transform);
            look.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            look.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [Faceted("Reward")] });
            holder.SetActive(false);
            return holder;
        }).ToArray();
        return new ChestParts(chest, clips, rewards);
    }

    /// <summary>Four bones that fall under physics when a kill throws them out.</summary>
    static RigidBody[] Bones(Scene scene) => [.. Enumerable.Range(1, 4).Select(i =>
    {
        var bone = new SceneObject(scene, $"Bone{i}");
        bone.AddComponent(new MeshRenderer { Mesh = RangerGear.Bone(), SharedMaterials = [Faceted("Bone")] });
        // Longest along Z, so the bone mesh must lie along that axis for the collision shape to
        // match it.
        bone.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.08f, 0.42f) });
        var body = bone.AddComponent(new RigidBody { Mass = 0.5f });
        bone.SetActive(false);
        return body;
    })];
}
