/*
 * Builds the tutorial's ground and its display, and connects both to the StarBurstController that
 * runs the course. BuildTutorial finds the clearing, creates the course component, then passes it
 * to the helpers, which fill in its bottles, supplies, targets and speech bubbles. The gun aimer
 * receives the same bottles as the course, and the hub receives the bubbles' labels and texts.
 * Scenery hangs under one root and the bubbles under a separate display element, and each of the
 * two is hidden once built. PrepareTutorialSounds has to run first, because the bubbles take their
 * typing sound from it.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The tutorial on its own ground, the clearing west of the lake: the range with three bottles on a bench and three
/// archery targets behind it, a supply tent with ten supplies, crates, the guiding star, and on the display the
/// typed speech bubbles, the skip button and the aim-sensitivity slider.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>
    /// Must equal the name of a clearing in the terrain plan, or the First call in BuildTutorial
    /// throws.
    /// </summary>
    internal const string TutorialClearing = "Tutorial";
    /// <summary>
    /// The shards are laid out as five layers of five, so a different count also changes the shape
    /// of the pile.
    /// </summary>
    const int BottleShards = 25;
    /// <summary>Where the course's places stand from the clearing's middle (x east, z north).</summary>
    static readonly Vector2 TutorialStart = new(0, -16), ShootingSpot = new(0, 0), BottleBench = new(0, 11), TentSpot = new(15, -6);
    /// <summary>
    /// Offsets east of the clearing's middle; with TargetsAhead at 19 and the bench at 11, the
    /// targets stand 8 units behind the bottles.
    /// </summary>
    internal static readonly float[] TargetsAcross = [-5, 0, 5];
    internal const float TargetsAhead = 19;

    AudioClip? typeTick;

    void PrepareTutorialSounds() => typeTick ??= SoundBank.Make("PistolReload", SoundSeed);

    void BuildTutorial(Scene scene, MainLoop main, GameControlScripts hub, Transform hud, TextTable texts, UiTheme theme)
    {
        // Without an island, a ranger or a weapon controller nothing is built, and main.Tutorial
        // is left as it was.
        if (Island == null || main.OurHumanAI is not { } ranger || main.OurWeaponStateController is not { } weapons) return;
        var terrain = Island.Value.Terrain;
        var clearing = terrain.Plan.Clearings.First(c => c.Name == TutorialClearing);
        // Turns an offset on the map into a point on the ground: the Vector2's Y becomes world Z,
        // and the height is sampled at that spot. TentSpot (15, -6) lands 15 east and 6 south of
        // the centre.
        Vector3 At(Vector2 offset)
        {
            var p = clearing.Centre + offset;
            return new Vector3(p.X, terrain.HeightAt(p.X, p.Y), p.Y);
        }
        var root = new SceneObject(scene, "Tutorial Ground");
        main.TutorialObj = root;
        var start = new SceneObject("Start", root.Transform).Transform;
        start.SetPositionAndRotation(At(TutorialStart), Quaternion.Identity);
        ranger.TutorialSpawnTransform = start;
        var spot = new SceneObject("Shooting Spot", root.Transform).Transform;
        spot.Position = At(ShootingSpot);
        var tent = Place(root, "Supply Tent", At(TentSpot), Shelters.Tent(), 200);

        // The course copies the ranger's transform and pick-up sounds here, so the ranger must be
        // fully set up before this point. It is created ahead of the helpers below because they
        // write into it.
        var course = root.AddComponent(new StarBurstController
        {
            OurZuvoMainLoop = main,
            OurWeaponStateController = weapons,
            OurTutorialManWeaponState = weapons,
            OurGunAimer = hub.OurGunAimer,
            OurAIHumanCharacterController = ranger,
            TargetsShootTransform = spot,
            TentPickUpsTransform = tent.Transform,
            HumanTransform = ranger.Ranger,
            GasCanSfx = ranger.GasCanSfx,
            GunClipSfx = ranger.GunClipSfx,
            MediKitSfx = ranger.MediKitSfx,
        });
        main.OurStarBurstController = course;
        var star = GuideStar.Build(scene, "Tutorial Star", root.Transform);
        (course.StarBurstObj, course.StarBurstTransform, course.StarBurstNavAgent) = (star.Star, star.Star.Transform, star.Agent);

        BuildBottles(root, course, hub.OurGunAimer, At(BottleBench));
        BuildTentSupplies(root, course, At(TentSpot + new Vector2(-3.5f, 0)));
        BuildTargets(root, course, clearing, At);
        Creatures.TutorialUndead.MoveOnto(root, course);
        var boxes = new SceneObject("Crates", root.Transform);
        // Each pair is an offset from the clearing's middle and a yaw; the first crate stands 6
        // west and 8 south, turned by 20. At is called per crate, so each one sits at its own
        // ground height.
        foreach (var (offset, yaw) in new[] { (new Vector2(-6, -8), 20f), (new Vector2(-7.2f, -7), 65), (new Vector2(7, 4), -10), (new Vector2(8, 5.5f), 30), (new Vector2(-9, 8), 0), (new Vector2(12, -11), 45), (new Vector2(17.5f, -2), 15) })
            Place(boxes, "Crate", At(offset), KitModels.SupplyCrate(), yaw);
        course.AllBoxesObj = boxes;
        BuildSpeech(hud, main, hub, course, texts, theme);
        // Hides the scenery only. The bubbles live under the hud, so BuildSpeech hides their
        // display itself.
        root.SetActive(false);
        // The game opens with the tutorial; the menu forgets this after the very first run.
        main.Tutorial = true;
    }

    /// <summary>
    /// Takes a world position, not one relative to the parent, and makes a new material on each
    /// call, so changing one object's material leaves the others alone.
    /// </summary>
    static SceneObject Place(SceneObject parent, string name, Vector3 at, Mesh mesh, float yaw)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.SetPositionAndRotation(at, Euler.ToQuaternion(0, yaw, 0));
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material(Shader.LitFaceted, name)] });
        return o;
    }

    /// <summary>Three bottles on a bench, each with a shattered form of 25 shards that the shot throws apart.</summary>
    static void BuildBottles(SceneObject root, StarBurstController course, GunAimer aimer, Vector3 bench)
    {
        var group = new SceneObject("Bottles", root.Transform);
        Place(group, "Bench", bench, TutorialBench(), 0);
        var glass = new Material(Shader.LitFaceted, "Bottle glass");
        var shardMesh = new ShapeBuilder();
        // The two triangles have the same corners in opposite winding, which makes the shard
        // visible from both sides, with a lighter green on one of them.
        shardMesh.Triangle(Vector3.Zero, new Vector3(0.04f, 0.02f, 0), new Vector3(0.01f, 0.05f, 0.01f), Palette.Hex("#3f7a55"));
        shardMesh.Triangle(Vector3.Zero, new Vector3(0.01f, 0.05f, 0.01f), new Vector3(0.04f, 0.02f, 0), Palette.Hex("#5f9a75"));
        var shard = shardMesh.Build("Shard");
        // Counts from 1 because n is also the index into the bottle arrays and the digit in the
        // tag; slot 0 is not filled here.
        for (var n = 1; n <= 3; n++)
        {
            // Gives x offsets of -0.7, 0 and 0.7. The height of 1.0 is the top of the bench, so it
            // has to follow any change in TutorialBench.
            var at = bench + new Vector3((n - 2) * 0.7f, 1.0f, 0);
            var bottle = new SceneObject($"Bottle {n}", group.Transform) { Tag = $"Bottle{n}" };
            bottle.Transform.Position = at;
            bottle.AddComponent(new MeshRenderer { Mesh = RangerGear.Bottle(), SharedMaterials = [glass] });
            // The centre is half the height, so the collider starts at the bottle's base and not
            // below the bench top.
            bottle.AddComponent(new BoxCollider { Size = new Vector3(0.16f, 0.32f, 0.16f), Center = new Vector3(0, 0.16f, 0) });
            var smash = new SceneObject($"Smashed {n}", group.Transform);
            smash.Transform.Position = at;
            var shards = new Transform[BottleShards];
            var bodies = new RigidBody[BottleShards];
            for (var s = 0; s < BottleShards; s++)
            {
                // The holder keeps the shard's resting place while the physics body moves the
                // shard itself, whose local position starts at zero.
                var holder = new SceneObject($"Place {s}", smash.Transform);
                // The integer division s / 5 picks the layer and the remainders spread the shards
                // within it. For s = 7: x is (2 - 2) * 0.03 = 0, y is 0.05 + 1 * 0.05 = 0.10 and z
                // is (1 - 1) * 0.03 = 0.
                holder.Transform.LocalPosition = new Vector3((s % 5 - 2) * 0.03f, 0.05f + s / 5 * 0.05f, (s % 3 - 1) * 0.03f);
                var piece = new SceneObject($"Shard {s}", holder.Transform);
                piece.AddComponent(new MeshRenderer { Mesh = shard, SharedMaterials = [glass], CastShadows = false });
                piece.AddComponent(new BoxCollider { Size = new Vector3(0.08f, 0.08f, 0.08f) });
                bodies[s] = piece.AddComponent(new RigidBody { Mass = 0.05f });
                shards[s] = piece.Transform;
            }
            // The shattered form stands exactly where the whole bottle does, so swapping which one
            // is active breaks the bottle in place.
            smash.SetActive(false);
            course.BottleObj[n] = aimer.Bottle[n] = bottle;
            course.BottleSmashObj[n] = aimer.BottleSmash[n] = smash;
            // The course gets the transforms and the aimer the bodies of the same shards, in the
            // same order, so an index means the same shard in both.
            switch (n)
            {
                case 1: (course.Bottle1Transform, aimer.BottleSmash1Rigidbody) = (shards, bodies); break;
                case 2: (course.Bottle2Transform, aimer.BottleSmash2Rigidbody) = (shards, bodies); break;
                default: (course.Bottle3Transform, aimer.BottleSmash3Rigidbody) = (shards, bodies); break;
            }
        }
        course.AllBottlesObj = group;
    }

    static Mesh TutorialBench()
    {
        var m = new ShapeBuilder();
        var wood = Palette.Hex("#8a5e36");
        // Centred at 0.95 and 0.1 thick, the top spans 0.9 to 1.0 and rests on legs that reach
        // from 0 to 0.9.
        m.Box(new Vector3(0, 0.95f, 0), new Vector3(2.6f, 0.1f, 0.5f), wood);
        foreach (var x in new[] { -1.1f, 1.1f }) m.Box(new Vector3(x, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.4f), wood * 0.8f);
        return m.Build("Bench");
    }

    /// <summary>The ten supplies in a row before the tent: three gas cans, three clips, a medikit and three scrolls.</summary>
    static void BuildTentSupplies(SceneObject root, StarBurstController course, Vector3 from)
    {
        var group = new SceneObject("Tent Supplies", root.Transform);
        // The arrays belong to the course and their lengths decide how many of each kind are made,
        // so they must be allocated already. The order here also sets the numbering along the
        // layout.
        var kinds = new (SceneObject?[] Into, Mesh Mesh)[] { (course.PickUpGasObj, Pickups.GasCan()), (course.PickUpGunClipsObj, Pickups.GunClip()), (course.PickUpMediObj, Pickups.MediKit()), (course.PickUpScrollsObj, Pickups.QuestScroll()) };
        var n = 0;
        // The counter n runs on across the kinds while i restarts for each array.
        foreach (var (into, mesh) in kinds)
            for (var i = 0; i < into.Length; i++, n++)
            {
                var supply = Place(group, $"Supply {n}", from + new Vector3(n % 5 * 1.6f - 3.2f, 0, n / 5 * 2.2f - 1.1f), mesh, n * 37);
                // Supplies are hidden one by one and the group stays active, so a single supply
                // can be shown without the rest.
                supply.SetActive(false);
                into[i] = supply;
            }
    }

    /// <summary>Three straw targets beyond the bench, each struck by an arrow through its "ArcheryTarget" collider.</summary>
    static void BuildTargets(SceneObject root, StarBurstController course, Clearing clearing, Func<Vector2, Vector3> at)
    {
        var group = new SceneObject("Archery", root.Transform);
        var mesh = KitModels.ArcheryTarget();
        foreach (var x in TargetsAcross)
        {
            var target = Place(group, "Target", at(new Vector2(x, TargetsAhead)), mesh, 0);
            target.Tag = AIHumanCharacterController.ArcheryTargetTag;
            // Covers heights from 0.5 to 1.7 above the ground, so an arrow passing below the straw
            // face misses.
            target.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 0.3f), Center = new Vector3(0, 1.1f, 0) });
        }
        group.SetActive(false);
        course.AllArcheryObj = group;
    }

    /// <summary>The 15 bubbles, one shown at a time and typed out; the skip button; the sensitivity slider.</summary>
    void BuildSpeech(Transform hud, MainLoop main, GameControlScripts hub, StarBurstController course, TextTable texts, UiTheme theme)
    {
        var display = UiFactory.Element(hud, "Tutorial Display");
        UiTransform.Of(display).Stretch();
        main.TutorialDisplayObj = display;
        // One audio source serves all the bubbles, which works because they are typed one at a
        // time.
        var tick = new SceneObject("Type Tick", display.Transform).AddComponent(new AudioSource { Clip = typeTick, Volume = 0.08f });
        // A missing key gives an empty array instead of a failed lookup, so a bubble needs no
        // separate television or desktop wording.
        static string[] Table(string key) => TextTable.Keys.Contains(key) ? TextTable.AllLanguages(key) : [];
        hub.SpeechSelectTxtString = [.. Enumerable.Range(0, GameControlScripts.SpeechBubbles).Select(n => Table($"Tutorial.{n}"))];
        hub.TVSpeechSelectTxtString = [.. Enumerable.Range(0, GameControlScripts.SpeechBubbles).Select(n => Table($"Tutorial.TV{n}"))];
        hub.DesktopSpeechSelectTxtString = [.. Enumerable.Range(0, GameControlScripts.SpeechBubbles).Select(n => Table($"Tutorial.Desk{n}"))];
        var bubbles = new SceneObject[GameControlScripts.SpeechBubbles];
        for (var n = 0; n < bubbles.Length; n++)
        {
            // All bubbles occupy the same place at the bottom centre, so two active at once would
            // cover each other.
            var bubble = Plate(display.Transform, $"Speech {n}", new(0.5f, 1), new(0, -Edge - 104), new(720, 88), theme);
            bubble.Color = Vector4.One;
            var label = Hud(bubble.Transform, texts[$"Tutorial.{n}"], theme, new(0.5f, 0.5f), Vector2.Zero, new(680, 80), TextRole.Body, TextAlign.Center);
            label.Wrap = true;
            label.BestFit = true;
            label.MinFontSize = 14;
            // The number n ties together the label, the three text tables and MustUpdateNo; they
            // must stay in step for a bubble to type its own text.
            hub.SpeechSelectLabel[n] = label;
            bubble.Object.AddComponent(new TypeWritterTextEffect
            {
                TextOuput = label,
                TypeSound = tick,
                MustUpadate = true,
                GameControlUpadate = true,
                MustUpdateNo = n,
                LanguageGameChange = hub,
            });
            bubble.Object.SetActive(false);
            // The assignments below hand out bubbles by position up to index 14, so SpeechBubbles
            // must be at least 15, and reordering the texts means reordering those fields too.
            bubbles[n] = bubble.Object;
        }
        (course.SpeechMovingObj, course.SpeechSelectHandGunObj, course.SpeechShootBottlesObj, course.SpeechDoubleTapObj, course.SpeechSensitivityObj) = (bubbles[0], bubbles[1], bubbles[2], bubbles[3], bubbles[4]);
        (course.SpeechPickUpsObj, course.SpeechGasObj, course.SpeechGunClipsObj, course.SpeechMediKitsObj, course.SpeechScrollsObj) = (bubbles[5], bubbles[6], bubbles[7], bubbles[8], bubbles[9]);
        (course.SpeechArcheryObj, course.SpeechSelectCompoundBowObj, course.SpeechShootArrowsObj, course.SpeechMorvidObj, course.SpeechCompleteObj) = (bubbles[10], bubbles[11], bubbles[12], bubbles[13], bubbles[14]);

        var skip = UiFactory.Button(display.Transform, texts["Tutorial.Skip"], theme, ButtonKind.Secondary);
        skip.UiTransform.Place(new(1, 0), new(-Edge - 290, Edge), new(130, 48));
        skip.Clicked += main.TutorialEnd;
        var skipKey = Hud(skip.Transform, "Space", theme, new(0, 0.5f), new(-70, 0), new(64, 28), TextRole.Small, TextAlign.Right);
        // Appended to the existing list, because other parts of the display add their key hints to
        // the same array.
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, skipKey.Object];
        main.TutorialSkipButtonObj = skip.Object;
        if (main.OurHumanAI is { } ranger) ranger.TutorialSkipObj = skip.Object;

        // The range stops at 0.05, so the slider cannot be dragged down to zero.
        var slider = UiFactory.Slider(display.Transform, theme, 0.05f, 1, 0.5f);
        slider.UiTransform.Place(new(0, 1), new(Edge, -Edge - 110), new(240, 36));
        // The new value is dropped because the handler takes no argument; the main loop holds the
        // slider itself.
        slider.ValueChanged += _ => main.TutorialOnSliderChange();
        main.TutorialSlider = slider;
        course.TutorialSlider = slider;
        display.SetActive(false);
    }
}
