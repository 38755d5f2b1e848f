/*
 * Builds the wading birds, each with a walking and a flying model under one moving object, of
 * which one shows at the start. Prepare makes both models, their clips, the cry and the body
 * material once, and the birds share them. Build then makes one bird after another, using up one
 * unique number for each, and each bird's two models come from the same helper. The height at
 * which the agent carries a bird and the drop of its walking model must stay equal, or its feet
 * leave the ground.
 */
using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Wading birds: how many, their shop item, their experience; each has a model on foot and one in the air.</summary>
public sealed record FlamingoRow(Species Walking, Species Flying, int Count, int ShopNo, float Xp) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new FlamingoParts(this, seed);
}

sealed class FlamingoParts : IPreparedRow
{
    public FlamingoParts(FlamingoRow row, int seed)
    {
        Row = row;
        Walk = row.Walking.Build();
        Fly = row.Flying.Build();
        WalkClips = FlamingoClips.Walking(Walk.Rig, row.Walking.ShoulderHeight);
        // A wing shape gives its span as a multiple of body length: a Span of 2 on a 0.9 body
        // makes 1.8. A species of another shape falls back to 1.5.
        FlyClips = FlamingoClips.Flying(Fly.Rig, row.Flying.Shape is WingShape w ? w.Span * row.Flying.BodyLength : 1.5f);
        Cry = CreatureVoice.Make(VoiceKind.BirdCall, row.Walking.BodyLength, Utterance.Call, Synth.Seed(row.Walking.Name + "Call", seed));
        // Both models of each bird wear this one material, so a change to it shows on the whole
        // flock.
        Body = new Material(Shader.LitFaceted, row.Walking.Name);
    }

    public FlamingoRow Row { get; }
    public SkinnedModel Walk { get; }
    public SkinnedModel Fly { get; }
    public IReadOnlyList<AnimationClip> WalkClips { get; }
    public IReadOnlyList<AnimationClip> FlyClips { get; }
    public AudioClip Cry { get; }
    public Material Body { get; }

    public int Build(Transform set, int firstUniqueNo)
    {
        // Given 100 and a Count of 5, the birds are numbered 100 to 104 and 105 is returned; a
        // Count of zero returns the number untouched.
        for (var i = 0; i < Row.Count; i++) Bird(set, firstUniqueNo++);
        return firstUniqueNo;
    }

    /// <summary>One model under the bird: its clip player, bones, skinned mesh and hit collider; hung this far down from the bird.</summary>
    (SceneObject Model, SceneObject Mesh, ClipPlayer Clips, SkinnedMeshRenderer Renderer, Transform Colliders) Model(Transform bird, string name, SkinnedModel model, IReadOnlyList<AnimationClip> clips, float drop, float radius)
    {
        var o = new SceneObject(name, bird);
        o.Transform.LocalPosition = new Vector3(0, -drop, 0);
        var body = new SceneObject(CreatureBuilder.BodyName, o.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, model.Rig);
        var mesh = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = bones });
        renderer.SharedMaterial = Body;
        var colliders = new SceneObject(CreatureBuilder.CollidersName, body.Transform);
        // Raised by as much as the model was lowered, so the hit sphere is centred on the bird
        // itself: -0.8 and 0.8 cancel on foot, and in the air both are zero.
        colliders.Transform.LocalPosition = new Vector3(0, drop, 0);
        colliders.AddComponent(new SphereCollider { Radius = radius });
        var player = o.AddComponent(new ClipPlayer());
        foreach (var clip in clips) player.AddClip(clip);
        // The first clip is the one a model starts in, so the order of the list matters and it
        // must not be empty.
        player.Play(clips[0].Name);
        return (o, mesh, player, renderer, colliders.Transform);
    }

    void Bird(Transform set, int uniqueNo)
    {
        var code = new SceneObject(Row.Walking.Name, set);
        var bird = new SceneObject("Bird", code.Transform);
        // The agent carries the bird this high on its feet; the walking model stands back down on the ground.
        var walk = Model(bird.Transform, Row.Walking.Name, Walk, WalkClips, FootOffset, 0.35f);
        // No drop here, so the flying model sits at the height the agent carries.
        var fly = Model(bird.Transform, Row.Flying.Name, Fly, FlyClips, 0, 0.4f);
        // The bird starts on foot; the controller holds both models and can swap them.
        fly.Model.SetActive(false);
        var splash = CreatureBuilder.Splash(code, 0.25f);
        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var agent = code.AddComponent(new NavAgent { AreaMask = NavArea.Both, Radius = 0.3f, Height = 1, AngularSpeed = 120, Acceleration = 2, BaseOffset = FootOffset });
        var cry = code.AddComponent(new AudioSource { Clip = Cry, SpatialBlend = 1, MinDistance = 2, MaxDistance = 90 });
        // The water number is the remainder of the unique number by 29, so it runs from 0 to 28
        // and then repeats: 30 gives 1, 58 gives 0. The fade material is made afresh for each
        // bird, so fading one leaves the others alone.
        code.AddComponent(new AIFlamingoCharacterController
        {
            AnimalUniqueNo = uniqueNo,
            AnimalShopNo = Row.ShopNo,
            AnimalWaterNo = uniqueNo % 29,
            XpAddValue = Row.Xp,
            AnimalObj = bird,
            AnimalCodeObj = code,
            AnimalWalkObj = walk.Model,
            AnimalWalkBodyObj = walk.Mesh,
            AnimalFlyObj = fly.Model,
            AnimalFlyBodyObj = fly.Mesh,
            AnimalWalkAnimation = walk.Clips,
            AnimalFlyAnimation = fly.Clips,
            AnimalWalkRenderer = walk.Renderer,
            AnimalFlyRenderer = fly.Renderer,
            AnimalMaterial = Body,
            AnimalFadeMaterial = new Material(Shader.Fade, Row.Walking.Name + " fade"),
            AnimalWalkColTrans = walk.Colliders,
            AnimalFlyColTrans = fly.Colliders,
            AnimalRigidbody = rigidBody,
            AnimalTransform = code.Transform,
            AnimalWaterSplashMove = splash,
            AnimalSplashMoveTransform = splash.Transform,
            HitParticles = CreatureBuilder.HitPuff(code),
            FamingoSound = cry,
            AnimalNavMeshAgent = agent,
        });
    }

    /// <summary>
    /// Used both as the agent's base offset and as the walking model's drop, so that a change here
    /// moves the two together.
    /// </summary>
    const float FootOffset = 0.8f;
}
