/*
 * Turns a row of small perching animals into scene objects in two steps. Prepare makes the model,
 * clips, call and body material once, without needing a scene; Build then sets up as many animals
 * as the row counts, which share those parts. OnBranches picks monkey or meerkat in three places,
 * the clips, the voice and the controller, and these must stay in agreement.
 */
using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Small animals of fixed spots: meerkats on burrow mounds or monkeys on branches, how many, their item and experience.</summary>
public sealed record PerchRow(Species Species, int Count, bool OnBranches, int ShopNo, float Xp) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new PerchParts(this, seed);
}

sealed class PerchParts : IPreparedRow
{
    public PerchParts(PerchRow row, int seed)
    {
        Row = row;
        // Built before the clips, which are made for this model's rig.
        Model = row.Species.Build();
        Clips = row.OnBranches ? PerchClips.Monkey(Model.Rig, row.Species.ShoulderHeight) : PerchClips.Meerkat(Model.Rig, row.Species.ShoulderHeight);
        Call = CreatureVoice.Make(row.OnBranches ? VoiceKind.Bray : VoiceKind.BirdCall, row.Species.BodyLength, Utterance.Call, Synth.Seed(row.Species.Name + "Call", seed));
        Body = new Material(Shader.LitFaceted, row.Species.Name);
    }

    public PerchRow Row { get; }
    public SkinnedModel Model { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }
    public AudioClip Call { get; }
    public Material Body { get; }

    /// <summary>
    /// Four animals from 706 get 706 to 709 and 710 is returned; a count of zero hands the number
    /// back unchanged.
    /// </summary>
    public int Build(Transform set, int firstUniqueNo)
    {
        for (var i = 0; i < Row.Count; i++) Animal(set, firstUniqueNo++, i);
        return firstUniqueNo;
    }

    void Animal(Transform set, int uniqueNo, int index)
    {
        var species = Row.Species;
        var code = new SceneObject(species.Name, set);
        var body = new SceneObject(CreatureBuilder.BodyName, code.Transform);
        // Each animal has its own bones, so it can hold its own pose over the shared mesh.
        var bones = CreatureBuilder.Bones(body.Transform, Model.Rig);
        var mesh = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer { Mesh = Model.Mesh, Bones = bones });
        renderer.SharedMaterial = Body;
        // Hangs from the chest bone, so the hit sphere follows the animated body; the rig must
        // have that bone.
        var colliders = new SceneObject(CreatureBuilder.CollidersName, bones[Model.Rig.IndexOf(BoneNames.Chest)]);
        // Lengths under a third of a metre get the 0.2 minimum: 0.25 would give 0.15, while 0.5
        // gives 0.3.
        colliders.AddComponent(new SphereCollider { Radius = MathF.Max(0.6f * species.BodyLength, 0.2f) });
        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var clips = code.AddComponent(new ClipPlayer());
        foreach (var clip in Clips) clips.AddClip(clip);
        clips.Play(AIPerchCharacterController.Clips.Idle);
        var call = code.AddComponent(new AudioSource { Clip = Call, SpatialBlend = 1, MinDistance = 1, MaxDistance = 60 });
        // A child of the set rather than of the animal, so the spot does not move along with it.
        var spot = new SceneObject($"{species.Name} spot {index}", set).Transform;
        // The index counts from 0 within this row, unlike the unique number, which runs on across
        // the set's rows.
        AIPerchCharacterController animal = Row.OnBranches
            ? new AIMonkeyCharacterController { MonkeyNo = index, MonkeySound = call }
            : new AIMeerkatCharacterController { MeerkatNo = index, MeerkatSound = call };
        animal.AnimalUniqueNo = uniqueNo;
        animal.AnimalShopNo = Row.ShopNo;
        animal.XpAddValue = Row.Xp;
        animal.AnimalObj = body;
        animal.AnimalCodeObj = code;
        animal.AnimalBodyObj = mesh;
        animal.AnimalColObj = colliders;
        animal.AnimalTransform = code.Transform;
        animal.AnimalColTrans = colliders.Transform;
        animal.AnimalAnimation = clips;
        animal.AnimalRenderer = renderer;
        animal.AnimalMaterial = Body;
        // Made per animal, whereas the body material is shared by the whole row.
        animal.AnimalFadeMaterial = new Material(Shader.Fade, species.Name + " fade");
        animal.AnimalRigidbody = rigidBody;
        animal.HitParticles = CreatureBuilder.HitPuff(code);
        animal.Spot = spot;
        // Attached last, once its references are filled in.
        code.AddComponent(animal);
    }
}
