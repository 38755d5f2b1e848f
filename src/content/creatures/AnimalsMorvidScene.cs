using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The fort's people: the fort's shared tables and gates (<see cref="SceneCharacters"/>) and 23 slots, each with a
/// survivor figure and the undead figure it becomes, hidden below the set's tagged root until the menu wakes it.
/// Models, clips and voices are made in the background.
/// </summary>
public sealed class AnimalsMorvidScene() : CreatureSetScene(SceneName)
{
    public const string SceneName = "AnimalsMorvid";
    public const string SurvivorName = "Survivor";
    public const string UndeadName = "Undead";
    public const string DeadShadowName = "Dead shadow";

    /// <summary>Voices are the same in every run.</summary>
    const int SoundSeed = 5077;

    sealed record Figure(SkinnedModel[] Levels, IReadOnlyList<AnimationClip> Clips, Material Body);

    sealed record People(FortPeople.Look Look, Figure Survivor, Figure Undead);

    People[] people = [];
    AudioClip[] screams = [], moans = [];
    AudioClip? snarl, feeding, push;
    AudioClip[] footsteps = [];

    public override void Prepare()
    {
        if (people.Length > 0) return;
        var made = new People[FortPeople.Looks.Length];
        Parallel.For(0, made.Length, i =>
        {
            var look = FortPeople.Looks[i];
            var survivor = FortPeople.Levels(look.Name, look, look.Outfit);
            var undead = FortPeople.Levels(look.Name + " undead", look, FortPeople.Undead(look.Outfit));
            made[i] = new People(look,
                new Figure(survivor, FortClips.Survivor(survivor[0].Rig), new Material(Shader.LitFaceted, look.Name)),
                new Figure(undead, FortClips.Undead(undead[0].Rig), new Material(Shader.LitFaceted, look.Name + " undead")));
        });
        people = made;
        screams = [.. Enumerable.Range(0, 3).Select(v => FortSounds.Scream(Synth.Seed($"Scream{v}", SoundSeed)))];
        moans = [.. Enumerable.Range(0, 3).Select(v => FortSounds.Moan(Synth.Seed($"Moan{v}", SoundSeed)))];
        snarl = FortSounds.Snarl(SoundSeed);
        feeding = FortSounds.Feeding(SoundSeed);
        push = Hurt.HumanHit(SoundSeed);
        footsteps = [.. Enumerable.Range(0, SoundBank.FootstepVariants).Select(v => Steps.Footstep(Ground.Grass, v, Synth.Seed($"FortStep{v}", SoundSeed)))];
    }

    public override void Build(Scene scene)
    {
        Prepare();
        base.Build(scene);
        var set = scene.Root(Name)!.Transform.Find(SetName)!;
        var steps = set.Object.AddComponent(new AnimalsController { AnimalFootsteps = footsteps });
        var physics = scene.World.Physics;
        physics.LayerNames.Name(FigureLayer, "Fort figures");
        // The ranger is not shoved by the figures round him: an undead must come within a bite of him.
        physics.IgnoreLayerCollision(FigureLayer, RangerPrefab.PlayerLayer);
        var fort = set.Object.AddComponent(new SceneCharacters());
        FortGates.Wire(fort, scene.World);
        for (var slot = 0; slot < SceneCharacters.Slots; slot++) BuildSlot(set, fort, slot, steps);
        TutorialUndead.Build(scene, n => (people[n].Undead.Levels[0], people[n].Undead.Clips, people[n].Undead.Body, people[n].Look.Height));
    }

    void BuildSlot(Transform set, SceneCharacters fort, int slot, AnimalsController steps)
    {
        var kind = people[slot % people.Length];
        var code = new SceneObject($"Fort slot {slot}", set);
        var survivor = BuildFigure(code, SurvivorName, kind.Survivor, kind.Look, steps);
        var undead = BuildFigure(code, UndeadName, kind.Undead, kind.Look, steps);
        survivor.Sfx.Die = screams[slot % screams.Length];
        survivor.Sfx.PushOver = push;
        undead.Sfx.CallOut = moans[slot % moans.Length];
        undead.Sfx.Die = snarl;
        fort.HumansAliveTransform[slot] = survivor.Root.Transform;
        fort.MorvidAliveTransform[slot] = undead.Root.Transform;
        code.AddComponent(new AIMorvidController
        {
            OurSceneCharacters = fort,
            HumanAliveNo = slot,
            NearMissDistance = HeadShotReach,
            MorvidAliveNo = slot,
            CodeObj = code,
            HumanParentObj = code.Transform,
            HumanObj = survivor.Root,
            HumanRenderObj = survivor.Mesh.Object,
            HumanTransform = survivor.Root.Transform,
            HumanAnimation = survivor.Clips,
            HumanRenderer = survivor.Mesh,
            HumanMaterial = kind.Survivor.Body,
            HumanFadeMaterial = survivor.Fade,
            HumanShadowObj = survivor.Shadow,
            HumanShadowDeadObj = survivor.DeadShadow,
            HumanColTrans = survivor.Colliders,
            HumanColObj = survivor.Colliders.Object,
            HumanHeadTrans = survivor.Head,
            HumanRigidbody = survivor.Body,
            HumanNavMeshAgent = survivor.Agent,
            HumanHighMesh = kind.Survivor.Levels[0].Mesh,
            HumanMedMesh = kind.Survivor.Levels[1].Mesh,
            HumanLowMesh = kind.Survivor.Levels[2].Mesh,
            OurHumanLegAnimator = survivor.Legs,
            OurSFXController = survivor.Sfx,
            MorvidObj = undead.Root,
            MorvidRenderObj = undead.Mesh.Object,
            MorvidTransform = undead.Root.Transform,
            MorvidAnimation = undead.Clips,
            MorvidRenderer = undead.Mesh,
            MorvidMaterial = kind.Undead.Body,
            MorvidFadeMaterial = undead.Fade,
            MorvidShadowObj = undead.Shadow,
            MorvidShadowDeadObj = undead.DeadShadow,
            MorvidColTrans = undead.Colliders,
            MorvidColObj = undead.Colliders.Object,
            MorvidHeadTrans = undead.Head,
            MorvidRigidbody = undead.Body,
            MorvidNavMeshAgent = undead.Agent,
            MorvidHighMesh = kind.Undead.Levels[0].Mesh,
            MorvidMedMesh = kind.Undead.Levels[1].Mesh,
            MorvidLowMesh = kind.Undead.Levels[2].Mesh,
            OurMorvidLegAnimator = undead.Legs,
            MorvidSFXController = undead.Sfx,
            MorvidHeadAudioSource = undead.Sfx.HeadAudioSource,
            MorvidMoanAudioClip = moans[slot % moans.Length],
            MorvidEatAudioClip = feeding!,
            HitParticles = CreatureBuilder.HitPuff(code),
        });
    }

    sealed record Built(SceneObject Root, SkinnedMeshRenderer Mesh, Material Fade, SceneObject Shadow, SceneObject DeadShadow, Transform Colliders,
        Transform Head, RigidBody Body, NavAgent Agent, ClipPlayer Clips, LegAnimator Legs, AnimalSFXController Sfx);

    /// <summary>
    /// One figure: the moving root with its body, agent, clip player, legs and sounds; below it the visible body,
    /// raised by the agent's walking offset, with its bones, skinned mesh, hit colliders and shadows.
    /// </summary>
    static Built BuildFigure(SceneObject code, string name, Figure figure, FortPeople.Look look, AnimalsController steps)
    {
        var model = figure.Levels[0];
        var species = FortPeople.Person(name, look, look.Outfit);
        var root = new SceneObject(name, code.Transform);
        var body = new SceneObject(CreatureBuilder.BodyName, root.Transform);
        body.Transform.LocalPosition = new Vector3(0, WalkingLift, 0);
        var bones = CreatureBuilder.Bones(body.Transform, model.Rig);
        var meshObject = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        var mesh = meshObject.AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = bones, SharedMaterial = figure.Body });
        var fade = new Material(Shader.Fade, $"{code.Name} {name} fade");
        var colliders = CreatureBuilder.Colliders(body.Transform, bones, model.Rig, species);
        OnLayer(colliders, FigureLayer);
        var shadow = new SceneObject(CreatureBuilder.ShadowName, body.Transform);
        shadow.AddComponent(new BlobShadow { Radius = ShadowRadius });
        // A body on its back lies from its feet towards where its head was.
        var dead = new SceneObject(DeadShadowName, body.Transform);
        dead.Transform.LocalPosition = new Vector3(0, 0, -look.Height * 0.45f);
        dead.AddComponent(new BlobShadow { Radius = look.Height * 0.55f });
        dead.SetActive(false);

        var rigidBody = root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var agent = root.AddComponent(new NavAgent { Speed = 1, Acceleration = 6, AngularSpeed = 300, Radius = 0.3f, Height = look.Height });
        var clips = root.AddComponent(new ClipPlayer { AlwaysAnimate = false, Visibility = mesh });
        foreach (var clip in figure.Clips) clips.AddClip(clip);
        clips.Play(figure.Clips[0].Name);
        root.AddComponent(new MotionTracker());
        var legs = root.AddComponent(CreatureBuilder.Legs(species, code.World));
        legs.Visibility = mesh;
        var head = bones[model.Rig.IndexOf(BoneNames.Head)];
        var sfx = root.AddComponent(new AnimalSFXController
        {
            HeadAudioSource = CreatureBuilder.Source(head.Object, 1),
            FootAudioSource = CreatureBuilder.Source(root, 1),
            OurAnimalsController = steps,
            AnimalNavMeshAgent = agent,
        });
        root.SetActive(false);
        return new Built(root, mesh, fade, shadow, dead, colliders, head, rigidBody, agent, clips, legs, sfx);
    }

    static void OnLayer(Transform t, int layer)
    {
        t.Object.Layer = layer;
        foreach (var child in t.Children) OnLayer(child, layer);
    }

    /// <summary>The layer of the figures' hit colliders: shots find them, the ranger walks through them.</summary>
    public const int FigureLayer = Layers.FirstOwn + 6;

    /// <summary>The agent carries a figure this far below its surface while walking, so its body is raised as much.</summary>
    const float WalkingLift = 0.26f;
    const float ShadowRadius = 0.45f;
    /// <summary>
    /// Metres round the head bone that count as the head: a person's head and neck. The class's own default reaches
    /// down to the waist of a figure this size, which would make every shot at the chest a head shot.
    /// </summary>
    const float HeadShotReach = 0.25f;
}
