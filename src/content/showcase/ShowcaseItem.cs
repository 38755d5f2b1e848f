using OrvelloApps.Carvale.Content.Creatures;

namespace OrvelloApps.Carvale.Content.Showcase;

/// <summary>
/// One model of a shop carousel: the item it stands for, what the panel shows of it, and how its model is made.
/// Sizes are real ones: metres tall and long, kilograms.
/// </summary>
public abstract record ShowcaseItem(int No, string Name, int Price, float Height, float Length, float Weight, AudioClip? Sound)
{
    /// <summary>The model's mesh as it stands at rest, for the size picture.</summary>
    public abstract Mesh RestMesh { get; }

    /// <summary>Turn of every model about up, so the carousel camera sees it from the front quarter.</summary>
    public const float ShowYaw = 60;

    /// <summary>Makes the model under the carousel root, with its item record, and returns the record.</summary>
    public ItemsManager Build(Transform carousel)
    {
        var root = new SceneObject(Name, carousel);
        var record = root.AddComponent(new ItemsManager
        {
            ShopNo = No,
            ItemName = Name,
            FreeCost = Price,
            value = Price,
            Locked = Price != 0,
            ItemHeight = Height,
            ItemLength = Length,
            ItemWeight = Weight,
        });
        var shown = new SceneObject("Model", root.Transform);
        shown.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(ShowYaw));
        Dress(shown, record);
        var box = RestMesh.Bounds;
        record.ItemCollider = shown.AddComponent(new BoxCollider { IsTrigger = true });
        record.ItemCollider.Size = box.Size;
        record.ItemCollider.Center = box.Center;
        if (Sound != null) record.ItemSound = root.AddComponent(new AudioSource { Clip = Sound });
        return record;
    }

    /// <summary>Gives the model its renderer, and for a creature its bones, clips and pose.</summary>
    protected abstract void Dress(SceneObject model, ItemsManager record);
}

/// <summary>A gear model: one faceted mesh, shown larger than life when it is small so it fills the view.</summary>
public sealed record GearShowcase(int No, string Name, int Price, float Height, float Length, float Weight, AudioClip? Sound, Mesh Mesh)
    : ShowcaseItem(No, Name, Price, Height, Length, Weight, Sound)
{
    /// <summary>Metres that the larger side of a small item is shown at.</summary>
    public const float SmallestShown = 1.4f;

    public override Mesh RestMesh => Mesh;

    public float ShowScale => MathF.Max(1, SmallestShown / MathF.Max(Mesh.Bounds.Size.Y, Mesh.Bounds.Size.Z));

    protected override void Dress(SceneObject model, ItemsManager record)
    {
        model.Transform.LocalScale = new Vector3(ShowScale);
        var renderer = model.AddComponent(new MeshRenderer { Mesh = Mesh, CastShadows = false });
        renderer.SharedMaterial = new Material(Shader.LitFaceted, Name);
        record.ItemMeshRenderer.Add(renderer);
    }
}

/// <summary>
/// A creature on the carousel: its species' body and bones copied from one of the creatures the build loaded, its
/// clips, and a still pose held a little way into its idle.
/// </summary>
public sealed record CreatureShowcase(int No, string Name, int Price, float Height, float Length, float Weight, AudioClip? Sound, SkinnedMeshRenderer Source, ClipPlayer SourceClips)
    : ShowcaseItem(No, Name, Price, Height, Length, Weight, Sound)
{
    public override Mesh RestMesh => Source.Mesh!;

    /// <summary>The creature's clips under the pose names the still pose asks for.</summary>
    static readonly (string Pose, string Clip)[] PoseClips =
    [
        ("Idle", AICharacterController.Clips.Locomotion), ("Attack", AICharacterController.Clips.Attack),
        ("Die", AICharacterController.Clips.Die), ("RunLeap", AICharacterController.Clips.RunLeap),
    ];

    /// <summary>Takes the first creature of each shop number among those loaded, measured from its body at rest.</summary>
    public static IEnumerable<CreatureShowcase> FromCreatures(IEnumerable<(int ShopNo, SceneObject Code)> creatures, ItemEditions group, Func<int, string, string> name)
    {
        foreach (var (shopNo, code) in creatures.GroupBy(c => c.ShopNo).Select(g => g.First()).OrderBy(c => c.ShopNo))
        {
            var renderer = code.GetComponentInChildren<SkinnedMeshRenderer>(includeHidden: true);
            var clips = code.GetComponent<ClipPlayer>();
            if (renderer?.Mesh is not { } mesh || clips == null) continue;
            var size = mesh.Bounds.Size;
            var sound = code.GetComponent<AnimalSFXController>()?.CallOut ?? code.GetComponent<AudioSource>()?.Clip;
            yield return new CreatureShowcase(shopNo, name(shopNo, code.Name), ItemTable.PriceOf(shopNo, group),
                Round(size.Y), Round(size.Z), Measure.Weight(mesh), sound, renderer, clips);
        }
    }

    static float Round(float metres) => MathF.Round(metres, 1);

    protected override void Dress(SceneObject model, ItemsManager record)
    {
        var body = Source.Object.Transform.Parent!;
        var copies = new Dictionary<Transform, Transform>();
        var copiedBody = CopyBones(body, model.Transform, copies);
        var mesh = copies[Source.Transform].Object;
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer
        {
            Mesh = Source.Mesh,
            Bones = [.. Source.Bones.Select(b => copies.TryGetValue(b, out var c) ? c : copiedBody)],
            CastShadows = false,
        });
        renderer.SharedMaterial = Source.SharedMaterial;
        record.ItemSkinnedMeshRenderer = renderer;
        var clips = model.AddComponent(new ClipPlayer());
        foreach (var (pose, clip) in PoseClips)
            if (SourceClips.GetState(clip) is { } state) clips.AddClip(state.Clip, pose);
        // A creature without a walk (a flyer, a swimmer) idles in the first clip it has.
        if (!clips.HasClip(PoseClips[0].Pose) && SourceClips.States.Count > 0) clips.AddClip(SourceClips.States[0].Clip, PoseClips[0].Pose);
        var still = model.AddComponent(new StillAnimationFrame { OurAnimation = clips, Idle = true, FreezeFrame = true });
        if (typeof(StillAnimationFrame).GetField(CreatureName) is { FieldType.Name: nameof(Boolean) } kind) kind.SetValue(still, true);
    }

    /// <summary>The species' name as the creature's object carries it, which is also the still pose's kind flag.</summary>
    string CreatureName => Source.Object.Transform.Parent!.Parent!.Name;

    /// <summary>Copies a bone tree's names and rest poses, without its components.</summary>
    static Transform CopyBones(Transform source, Transform parent, Dictionary<Transform, Transform> copies)
    {
        var copy = new SceneObject(source.Name, parent).Transform;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        copies[source] = copy;
        foreach (var child in source.Children) CopyBones(child, copy, copies);
        return copy;
    }
}
