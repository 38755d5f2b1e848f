/*
 * Turns loaded wild creatures into inactive avatar templates for online play. Build picks one
 * creature for each shop number, has Make copy and refit it, then registers the copy by name with
 * the network prefabs and in the panel's playerPrefabName. Make strips the wild parts, measures
 * the mesh and sizes the capsule, hit spheres, camera point and name bar from it, then joins them
 * through YorbPlayerManager and MPlayerAI. Build needs the avatar holder and the main loop's
 * camera to be in the world already, and does nothing without them.
 */
using OrvelloApps.Carvale.Content.Creatures;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The creatures a player can be online: one avatar template for each creature of the build's sets that has an
/// attack, made from a loaded creature of that kind with its body, clips, legs, head look and voice, its wild
/// controller left out, and the avatar's own parts put in. Each is listed by name for the room service, and the
/// creature carousel offers it to play as.
/// </summary>
public static class OnlineAvatars
{
    public const string Prefix = "Avatar ";
    const float BarWidth = 120;
    const float BarHeight = 10;
    /// <summary>The hurt sphere's radius against the body's length, and how far ahead of the body the attack reaches.</summary>
    const float HurtRadius = 0.45f;
    const float AttackRadius = 0.4f;
    const float AttackReach = 0.55f;
    const float CameraFollowPerLength = 1.7f;

    public static void Build(World world, GameManager panel, IEnumerable<AICharacterController> creatures, UiTheme theme)
    {
        // The menu's scene may still wait to be shown, so its holder is looked for among hidden objects too.
        var holder = world.Objects.FirstOrDefault(o => o.CompareTag(MainMenuScene.AvatarHolderTag) && !o.IsDestroyed);
        var main = world.FindFirst<MainLoop>();
        if (holder == null || main?.OurCamera is not { } camera) return;
        // The own avatar's bar is on a layer the game camera leaves out.
        camera.CullingMask &= ~(1 << MPlayerAI.OwnBarLayer);
        var prefabs = NetworkPrefabs.Of(world);
        // The list is indexed by shop number, and an empty entry marks a number that has no
        // avatar.
        panel.playerPrefabName = [.. Enumerable.Repeat("", ItemTable.ItemsAvailable)];
        // The first creature given for a shop number stands for its kind, and it alone is tested
        // for an attack clip and a number within the list.
        foreach (var creature in creatures.GroupBy(c => c.AnimalShopNo).Select(g => g.First()).OrderBy(c => c.AnimalShopNo))
        {
            if (!creature.AnimalAnimation.HasClip(AICharacterController.Clips.Attack) || creature.AnimalShopNo < 0 || creature.AnimalShopNo >= panel.playerPrefabName.Count) continue;
            var name = Prefix + creature.Object.Name;
            // The same string is the object's name, the prefab key and the list entry, so an entry
            // leads back to its template.
            prefabs.Add(name, Make(world, holder.Transform, creature, name, camera.Transform, theme));
            panel.playerPrefabName[creature.AnimalShopNo] = name;
            if (panel.RecordOf(creature.AnimalShopNo) is { } record) record.MultiplayerItem = true;
        }
    }

    static SceneObject Make(World world, Transform holder, AICharacterController source, string name, Transform camera, UiTheme theme)
    {
        // The copy is made inactive and Make leaves it so: the loop below that shows the body
        // stops short of this root.
        var code = world.Instantiate(source.Object, holder, active: false);
        code.Name = name;
        code.Tag = SceneObject.Untagged;
        code.Transform.LocalPosition = Vector3.Zero;
        code.Transform.LocalRotation = Quaternion.Identity;
        // ToArray takes a snapshot, as destroying components may change the list under the loop.
        // With the controller gone from the copy, its speeds, water mask and flags are read from
        // source further down.
        foreach (var c in code.Components.ToArray())
            if (c is AICharacterController or NavAgent or RigidBody) world.Destroy(c);
        var body = code.Transform.Find(CreatureBuilder.BodyName)!;
        if (body.Find(CreatureBuilder.CollidersName) is { } shotColliders) world.Destroy(shotColliders.Object);
        var renderer = body.Object.GetComponentInChildren<SkinnedMeshRenderer>(includeHidden: true)!;
        // A wild creature's body waits hidden for its first spawn; an avatar's shows from the start.
        for (var t = renderer.Transform; t != code.Transform; t = t.Parent!) t.Object.SetActive(true);
        body.Find(CreatureBuilder.ShadowName)?.Object.SetActive(true);
        var size = renderer.Mesh!.Bounds.Size;
        // Length and height size everything fitted below; the floor of 0.5 keeps a tiny or flat
        // mesh from giving volumes too small to use.
        var length = MathF.Max(size.Z, 0.5f);
        var height = MathF.Max(size.Y, 0.5f);
        var clips = code.GetComponent<ClipPlayer>()!;
        // A creature with no idle clip gets its locomotion clip under that name as well; with
        // neither, no idle is added.
        if (!clips.HasClip(MPlayerAI.Clips.Idle) && clips.GetState(AICharacterController.Clips.Locomotion) is { } rest) clips.AddClip(rest.Clip, MPlayerAI.Clips.Idle);
        var sfx = code.GetComponent<AnimalSFXController>();

        // The radius follows the smaller measure, so a long, low body doesn't get a capsule wider
        // than it is tall: length 3 and height 1 give 0.3. Centring it at half height puts its
        // foot at the root's y = 0.
        var capsuleRadius = MathF.Min(length, height) * 0.3f;
        var capsule = code.AddComponent(new CapsuleMover { Radius = capsuleRadius, Height = MathF.Max(height, 2 * capsuleRadius + 0.1f), Center = new(0, height / 2, 0), StepOffset = 0.4f, SlopeLimit = 50 });
        var motor = code.AddComponent(new NormalCharacterMotor
        {
            Human = code.Transform,
            AnimalRenderer = renderer,
            AlignmentTracker = code.GetComponent<MotionTracker>()!,
            controller = capsule,
            maxForwardSpeed = source.AnimalRunSpeed,
            maxBackwardsSpeed = source.AnimalWalkSpeed * 1.5f,
            maxSidewaysSpeed = source.AnimalWalkSpeed * 1.5f,
            maxVelocityChange = 0.5f,
        });
        var input = code.AddComponent(new PlatformCharacterController { CharacterMotor = motor, OurNormalCharacterMotor = motor, CameraTransform = camera, IsMUltiplayer = true });
        var view = code.AddComponent(new NetworkView());

        var zone = new SceneObject("Hit Zone", code.Transform);
        zone.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var hurt = new SceneObject("Hurt", zone.Transform);
        hurt.Transform.LocalPosition = new Vector3(0, height * 0.5f, 0);
        hurt.AddComponent(new SphereCollider { Radius = length * HurtRadius, IsTrigger = true });
        var attack = new SceneObject("Attack", zone.Transform) { Tag = YorbPlayerManager.AttackTag };
        // At length 2 the attack sphere is centred 1.1 ahead with radius 0.8, covering z from 0.3
        // to 1.9, while the hurt sphere reaches 0.9. It starts switched off and is handed to
        // MPlayerAI.
        attack.Transform.LocalPosition = new Vector3(0, height * 0.5f, length * AttackReach);
        attack.AddComponent(new SphereCollider { Radius = length * AttackRadius, IsTrigger = true });
        attack.SetActive(false);

        var eye = new SceneObject("Camera Point", code.Transform).Transform;
        eye.LocalPosition = new Vector3(0, height * 0.9f, 0);
        var bar = NameBar(code, height, theme);

        // The manager is made before its MPlayerAI exists, because the hit zone and the ai both
        // take it; the link back is set at the end.
        var manager = code.AddComponent(new YorbPlayerManager { View = view });
        zone.AddComponent(new AvatarHitZone { Manager = manager });
        // Objects must come from the copy, so the splash is looked up by the name of the source's
        // own and is null if either is missing; a missing water probe falls back to the root. The
        // attack stop is 0.8 of the clip, capped at 2.5: a clip of 2 gives 1.6, one of 4 gives
        // 2.5. The camera distance is 1.7 lengths but at least 3.
        var ai = code.AddComponent(new MPlayerAI
        {
            AnimalCodeObj = code,
            AnimalRadarMapObj = RadarView.Marker(code.Transform),
            AnimalTransform = code.Transform,
            AnimalCameraTransform = eye,
            AnimalAnimation = clips,
            AnimalRenderer = renderer,
            AnimalMaterial = renderer.SharedMaterial,
            AnimalColAttackObj = attack,
            AnimalColHurtObj = hurt,
            AnimalWaterMask = source.AnimalWaterMask,
            AnimalWaterDetectTransform = code.Transform.Find("Water probe") ?? code.Transform,
            AnimalWaterSplashStanding = source.AnimalWaterSplashStanding == null ? null : code.Transform.Find(source.AnimalWaterSplashStanding.Name)?.Object,
            AnimalSpawnHeight = source.AnimalSpawnHeight,
            AnimalWalkSpeed = source.AnimalWalkSpeed,
            AnimalRunSpeed = source.AnimalRunSpeed,
            AnimalSwimSpeed = source.AnimalSwimSpeed,
            AnimalHasTail = source.AnimalHasTail,
            Sarcosuchus = source.Sarcosuchus,
            AnimalCanRunDie = clips.HasClip(MPlayerAI.Clips.RunDie),
            AnimalAttackEndStop = MathF.Min(2.5f, clips[AICharacterController.Clips.Attack].Length * 0.8f),
            CamFollowDistance = MathF.Max(3, length * CameraFollowPerLength),
            AnimalSFXController = sfx,
            OurHeadLookController = code.GetComponent<HeadLookController>(),
            PlatformCharacterController = input,
            CharacterMotor = motor,
            HelathBarUI = bar,
            YorbPlayerManager = manager,
            View = view,
        });
        ai.AnimalSplashStandTransform = ai.AnimalWaterSplashStanding?.Transform;
        manager.MPlayerAI = ai;
        return code;
    }

    /// <summary>The name and a health bar on an overlay of the avatar's own, drawn under the display.</summary>
    static HelathBarUI NameBar(SceneObject code, float height, UiTheme theme)
    {
        var point = new SceneObject("Name Bar", code.Transform);
        point.Transform.LocalPosition = new Vector3(0, height * 1.02f + 0.1f, 0);
        UiTransform.Of(point);
        point.AddComponent(new Canvas { SortOrder = -1 });
        var element = UiFactory.Element(point.Transform, "Bar");
        var place = UiTransform.Of(element).Place(new(0.5f, 0.5f), Vector2.Zero, new(BarWidth + 40, 46));
        place.Pivot = new(0.5f, 1);
        var name = UiFactory.HudLabel(element.Transform, "", theme, TextRole.Small, TextAlign.Center);
        name.UiTransform.Row(0, 24, 0, 0);
        name.Wrap = false;
        var track = UiFactory.Element(element.Transform, "Track");
        // The track is 4 larger each way than the bar, so the fill, inset by 2 on every side,
        // comes out at 120 by 10. The offset of 28 clears the label's row of 24.
        UiTransform.Of(track).Place(new(0.5f, 0), new(0, 28), new(BarWidth + 4, BarHeight + 4));
        track.AddComponent(new Image { Color = new(0.08f, 0.06f, 0.04f, 0.85f), RaycastTarget = false });
        var fill = UiFactory.Element(track.Transform, "Fill");
        var fillPlace = UiTransform.Of(fill).Stretch(2, 2, 2, 2);
        fill.AddComponent(new Image { Color = HudIcons.Blood, RaycastTarget = false });
        // The slider only displays health, from 0 to 100, and takes no input. It starts full, set
        // without raising a change event.
        var slider = track.AddComponent(new Slider { MinValue = 0, MaxValue = 100, FillRect = fillPlace, Interactable = false });
        slider.SetValueWithoutNotify(100);
        return point.AddComponent(new HelathBarUI { UISlider = slider, UINameText = name, UIHealthBarTransform = point.Transform, UIBarElement = place });
    }
}
