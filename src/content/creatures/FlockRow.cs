/*
 * Builds the members of a flying flock, whether insects, bees or mallards, on one shared
 * controller type. Prepare makes the model, clips, two sounds and body material once for the
 * flock; Build then assembles each member around them. Members are numbered from the row's own
 * first number, not from the running count, which is handed back as it came. The flock's kind
 * decides voice, names and whether a member flees the ranger, while the shape of the species sets
 * the size of its collider and shadow.
 */
using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Which flock a member belongs to.</summary>
public enum FlockKind { Insect, Bee, Mallard }

/// <summary>
/// A flying flock: its members (numbered from <paramref name="FirstNo"/>, the health display's slots), their shop
/// item, sting and experience, the area they keep to in the edition with three areas, and how far below the flock's
/// point they start. Mallards flee and never sting.
/// </summary>
public sealed record FlockRow(Species Species, int Count, FlockKind Kind, int ShopNo, int FirstNo, int Damage, float Xp, Biome World, float SpawnHeight = 0) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new FlockParts(this, seed);
}

sealed class FlockParts : IPreparedRow
{
    public FlockParts(FlockRow row, int seed)
    {
        Row = row;
        Model = row.Species.Build();
        Clips = FlockClips.Make(Model.Rig);
        // The voice is made for a body of at least 0.6, however small the insect: a length of 0.05
        // counts as 0.6, while 0.7 stays 0.7.
        var size = MathF.Max(row.Species.BodyLength, 0.6f);
        var voice = row.Kind == FlockKind.Mallard ? VoiceKind.BirdCall : VoiceKind.Hiss;
        Call = CreatureVoice.Make(voice, size, Utterance.Call, Synth.Seed(row.Species.Name + "Call", seed));
        Cry = CreatureVoice.Make(voice, size, Utterance.Cry, Synth.Seed(row.Species.Name + "Cry", seed));
        Body = new Material(Shader.LitFaceted, row.Species.Name);
    }

    public FlockRow Row { get; }
    public SkinnedModel Model { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }
    public AudioClip Call { get; }
    public AudioClip Cry { get; }
    public Material Body { get; }

    public int Build(Transform set, int firstUniqueNo)
    {
        // With a FirstNo of 10 and a Count of 3, the members are 10, 11 and 12. Flocks need ranges
        // that do not overlap for these numbers to stay unique.
        for (var i = 0; i < Row.Count; i++) Member(set, Row.FirstNo + i, i);
        return firstUniqueNo;
    }

    /// <summary>
    /// The index serves only to tell mallards apart by name; other kinds all carry the plain
    /// species name. The unique number is what the controller gets.
    /// </summary>
    void Member(Transform set, int uniqueNo, int index)
    {
        var row = Row;
        var species = row.Species;
        // The first of a flock carries the name the pause map looks for.
        var code = new SceneObject(row.Kind == FlockKind.Mallard ? $"{species.Name} {index}" : species.Name, set);
        var body = new SceneObject(CreatureBuilder.BodyName, code.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, Model.Rig);
        var mesh = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer { Mesh = Model.Mesh, Bones = bones });
        renderer.SharedMaterial = Body;
        var colliders = new SceneObject(CreatureBuilder.CollidersName, body.Transform);
        // An insect's Wing measures one side, so it is doubled; a WingShape's Span already covers
        // both. A Wing of 0.8 on a 0.5 body gives a span of 0.8. Other shapes use the body length.
        var span = species.Shape switch
        {
            InsectShape s => 2 * s.Wing * species.BodyLength,
            WingShape s => s.Span * species.BodyLength,
            _ => species.BodyLength,
        };
        // The floor keeps a small insect possible to hit: a span of 0.5 would give 0.15 and is
        // raised to 0.25, while a span of 1.2 gives 0.36.
        colliders.AddComponent(new SphereCollider { Radius = MathF.Max(0.3f * span, 0.25f) });
        var shadow = new SceneObject(CreatureBuilder.ShadowName, body.Transform);
        // Follows the true span without that floor, so a tiny insect's shadow is smaller than its
        // hit sphere.
        shadow.AddComponent(new BlobShadow { Radius = 0.3f * span, Reach = 10 });

        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        // The agent travels over the grid while the base offset holds the member 1.5 above it.
        var agent = code.AddComponent(new NavAgent { AreaMask = NavArea.Both, Radius = 0.3f, Height = 0.5f, Acceleration = 6, AngularSpeed = 240, BaseOffset = 1.5f });
        var clips = code.AddComponent(new ClipPlayer());
        foreach (var clip in Clips) clips.AddClip(clip);
        clips.Play(AIInsectCharacterController.Clips.Fly);
        var source = code.AddComponent(new AudioSource { SpatialBlend = 1, MinDistance = 1, MaxDistance = 60 });
        // Head and feet share one source, and the call doubles as the roar. The flags set on the
        // controller below allow a mallard only the call-out and the others only the roar.
        var sfx = code.AddComponent(new AnimalSFXController { HeadAudioSource = source, FootAudioSource = source, CallOut = Call, Roar = Call, Die = Cry });
        // A child of the member, so the point stays straight ahead as it turns.
        var attack = new SceneObject("Attack point", code.Transform).Transform;
        attack.LocalPosition = new Vector3(0, 0, AttackReach);

        var mallard = row.Kind == FlockKind.Mallard;
        // The row's area becomes three flags, of which at most one is true: Biome.Jungle sets
        // Drask alone. A plain insect is neither bee nor mallard, so both of those flags stay
        // false. Vehicles scare each kind, the ranger on foot only mallards. Body and wings wear
        // the flock's shared material, but the fade material is the member's own, so one can fade
        // without the rest.
        code.AddComponent(new AIInsectCharacterController
        {
            AnimalBee = row.Kind == FlockKind.Bee,
            AnimalMallard = mallard,
            AnimalUniqueNo = uniqueNo,
            AnimalShopNo = row.ShopNo,
            Persk = row.World == Biome.Savanna,
            Drask = row.World == Biome.Jungle,
            Olvane = row.World == Biome.Snow,
            SfxCanCallOut = mallard,
            SfxCanRoar = !mallard,
            AnimalScaredOfRanger = mallard,
            AnimalScaredOfRangerJeep = true,
            AnimalCanRunDie = true,
            AnimalSpawnHeight = row.SpawnHeight,
            XpAddValue = row.Xp,
            AnimalAttackDamage = row.Damage,
            AnimalObj = body,
            AnimalCodeObj = code,
            AnimalRadarMapObj = RadarView.Marker(code.Transform),
            AnimalBodyObj = mesh,
            AnimalColObj = colliders,
            AnimalShadowObj = shadow,
            AnimalTransform = code.Transform,
            AnimalColTrans = colliders.Transform,
            AnimalAttackTransform = attack,
            AnimalRenderer = renderer,
            AnimalMaterial = Body,
            AnimalWingsMaterial = Body,
            AnimalFadeMaterial = new Material(Shader.Fade, species.Name + " fade"),
            AnimalAnimation = clips,
            AnimalRigidbody = rigidBody,
            AnimalNavMeshAgent = agent,
            HitParticles = CreatureBuilder.HitPuff(code),
            OurAnimalSFXController = sfx,
        });
    }

    /// <summary>A stinging pass heads for a point this far ahead of the member, so it sweeps through the ranger.</summary>
    const float AttackReach = 4;
}
