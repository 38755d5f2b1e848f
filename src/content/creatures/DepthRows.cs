/*
 * Builds two single creatures, the giant worm and the octopus, each from a row that holds its
 * numbers and a parts object that does the work. Prepare makes the model, clips and sounds and
 * touches no scene; Build then hangs scene objects under the set, fills a controller with
 * references to them and attaches it last. Build is given the next free unique number and returns
 * the one to use after it, so calls can be chained: the worm uses up one, the octopus none. The
 * seed is passed only to the sounds.
 */
using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The giant worm under the jungle: its shop item and the experience it pays.</summary>
public sealed record WormRow(int ShopNo, float Xp) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new WormParts(this, seed);
}

/// <summary>
/// The worm's working object moves underground on the navigation grid; its body, shown only above ground, carries six
/// glowing weak points, sixteen kill points along its bones, and a hit collider on its front half. Two holes of torn
/// earth open where it comes out and where it dives.
/// </summary>
sealed class WormParts : IPreparedRow
{
    readonly WormRow row;
    readonly SkinnedModel model;
    readonly IReadOnlyList<AnimationClip> clips;
    readonly AudioClip quake;

    public WormParts(WormRow row, int seed)
    {
        this.row = row;
        model = SpeciesTable.GiantWorm.Build();
        // Fitted to this rig and body length, so model and clips must come from the same species
        // entry.
        clips = DepthClips.Worm(model.Rig, SpeciesTable.GiantWorm.BodyLength);
        // The name mixed into the seed sets this sound apart from others made from the same set
        // seed.
        quake = CreatureVoice.Make(VoiceKind.Grunt, 12, Utterance.Cry, Synth.Seed("WormQuake", seed));
    }

    /// <summary>
    /// The outer object carries the controller, agent and rigid body, and so does the moving. Worm
    /// and body hang beneath it as objects of their own, which lets the body be hidden while the
    /// mover stays active.
    /// </summary>
    public int Build(Transform set, int firstUniqueNo)
    {
        var species = SpeciesTable.GiantWorm;
        var code = new SceneObject(species.Name, set);
        var worm = new SceneObject("Worm", code.Transform);
        var body = new SceneObject(CreatureBuilder.BodyName, worm.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, model.Rig);
        var material = new Material(Shader.LitFaceted, species.Name);
        var renderer = new SceneObject(CreatureBuilder.MeshName, body.Transform).AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = bones });
        renderer.SharedMaterial = material;
        // The bone transforms are in the rig's order, so a name's index in the rig finds its
        // transform.
        Transform Bone(string name) => bones[model.Rig.IndexOf(name)];
        var girth = model.Rig[BoneNames.Hips].Radius;
        // Hung from the spine bone, the capsule follows the clips as the body rears and dives; its
        // long axis runs along the body.
        var colliders = new SceneObject(CreatureBuilder.CollidersName, Bone(BoneNames.Spine));
        colliders.AddComponent(new CapsuleCollider { Radius = girth, Height = 0.45f * species.BodyLength, Direction = CapsuleAxis.Z });
        // Kinematic and without gravity, so physics does not pull the worm away from where the
        // agent puts it.
        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });

        var controller = new MegaWormCharacterController
        {
            AnimalShopNo = row.ShopNo,
            AnimalUniqueNo = firstUniqueNo,
            XpAddValue = row.Xp,
            Worm = worm,
            WormBody = body,
            WormTransform = code.Transform,
            WormRigidbody = rigidBody,
            AnimalRenderer = renderer,
            HitParticles = CreatureBuilder.HitPuff(code),
        };
        // Weak points: glowing boils along the back, the first ones nearest the head.
        var boil = Boil();
        // One bone for each weak point, so this list must be at least WeakPieces long. Chest and
        // spine come twice.
        string[] weakBones = [BoneNames.Neck, BoneNames.Chest, BoneNames.Chest, BoneNames.Spine, BoneNames.Spine, BoneNames.Hips];
        for (var k = 0; k < MegaWormCharacterController.WeakPieces; k++)
        {
            var piece = new SceneObject($"Weak point {k}", Bone(weakBones[k]));
            // Even pieces sit to one side and forward, odd ones to the other side and back, which
            // keeps two pieces on one bone apart. With a girth of 1, the chest's pieces 1 and 2
            // lie at (-0.45, 0.85, -0.2) and (0.45, 0.85, 0.3).
            piece.Transform.LocalPosition = new Vector3((k % 2 == 0 ? 0.45f : -0.45f) * girth, 0.85f * girth, (k % 2 == 0 ? 0.3f : -0.2f) * girth);
            piece.AddComponent(new MeshRenderer { Mesh = boil, SharedMaterials = [WeakMaterial] });
            controller.WormWeakPointObj[k] = piece;
        }
        // Kill points: two per bone of the chain down from the head, less towards the tail.
        var chain = new[] { BoneNames.Head, BoneNames.Neck, BoneNames.Chest, BoneNames.Spine, BoneNames.Hips, BoneNames.Tail(1), BoneNames.Tail(2), BoneNames.Tail(3) };
        // Halving the index gives each bone two points: the even one at the joint, the odd one 6%
        // of the body length behind it. Point 5 is chain[2], the chest, set back. Eight bones
        // serve sixteen points; a larger KillPoints needs a longer chain.
        for (var p = 0; p < MegaWormCharacterController.KillPoints; p++)
        {
            var point = new SceneObject($"Kill point {p}", Bone(chain[p / 2])).Transform;
            point.LocalPosition = new Vector3(0, 0, p % 2 == 0 ? 0 : -0.06f * species.BodyLength);
            controller.WormWeakPointTrans[p] = point;
            // The hips' radius stands for the whole body here, so the thin tail kills from as far
            // off as the middle does.
            controller.WormWeakPointDistHit[p] = girth + KillReach;
        }
        // Both holes hang from the moving object, not from the body, so hiding the body does not
        // hide them. This one opens at the mover's own position, the next half a body length
        // ahead.
        controller.WormHoleAppear = Hole(code, "Hole out", Vector3.Zero);
        controller.WormHoleDisAppear = Hole(code, "Hole in", new Vector3(0, 0, 0.5f * species.BodyLength));
        controller.WormAnimation = code.AddComponent(new ClipPlayer());
        foreach (var clip in clips) controller.WormAnimation.AddClip(clip);
        // A clip is played by name, so the clips have to be added first. The worm starts out
        // hidden.
        controller.WormAnimation.Play(MegaWormCharacterController.Clips.Hidden);
        controller.WormNavMeshAgent = code.AddComponent(new NavAgent { Speed = BurrowSpeed, Radius = 1, Height = 1, AngularSpeed = 60, Acceleration = 2 });
        controller.WormQuake = code.AddComponent(new AudioSource { Clip = quake, Loop = true, SpatialBlend = 1, MinDistance = 5, MaxDistance = 70, Volume = 0.6f });
        // Attached only now that its references and arrays are filled, so anything it does on
        // being attached finds them in place.
        code.AddComponent(controller);
        // One number was used: given 40, the worm is 40 and the next creature starts at 41.
        return firstUniqueNo + 1;
    }

    /// <summary>
    /// Static, so the weak points share one material; a change to it shows on all of them at once.
    /// </summary>
    static readonly Material WeakMaterial = new(Shader.LitFaceted, "Worm weak point");
    static readonly Material Earth = new(Shader.LitFaceted, "Torn earth");

    static Mesh Boil()
    {
        var m = new MeshBuilder();
        // These sizes are fixed and do not grow with the worm's girth, unlike the places the boils
        // are put.
        Knot[] knots = [new(0, -0.1f, 0, 0.22f, 0.22f, Palette.Hex("#e0702a")), new(0, 0.12f, 0, 0.16f, 0.16f, Palette.Hex("#f2b13a"))];
        Loft.Sweep(m, knots, new LoftStyle(7, 2, Coat.Plain(Palette.Hex("#e0702a")), StartBulge: 0.3f, EndBulge: 0.6f));
        return m.Build("Worm weak point");
    }

    /// <summary>A ring of broken earth round a dark mouth in the ground.</summary>
    static SceneObject Hole(SceneObject code, string name, Vector3 at)
    {
        var hole = new SceneObject(name, code.Transform);
        hole.Transform.LocalPosition = at;
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, -0.2f, 0), new Vector3(0, 0.35f, 0), 1.9f, 9, Palette.Hex("#5a4632"), 0.3f);
        // The dark disc ends at 0.37, just above the earth's top at 0.35, or the wider rod would
        // cover it.
        m.Rod(new Vector3(0, 0.34f, 0), new Vector3(0, 0.37f, 0), 1.3f, 9, Palette.Hex("#1a120c"));
        hole.AddComponent(new MeshRenderer { Mesh = m.Build(name), SharedMaterials = [Earth] });
        // Starts switched off, so no torn earth shows until the hole is activated.
        hole.SetActive(false);
        return hole;
    }

    /// <summary>
    /// Added to the girth to give each kill point's distance.
    /// </summary>
    const float KillReach = 0.9f;
    const float BurrowSpeed = 3;
}

/// <summary>The octopus of the deep water points: its shop item.</summary>
public sealed record OctopusRow(int ShopNo) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new OctopusParts(this, seed);
}

/// <summary>The octopus at the water's surface, its arm tips its kill points, its splash and its two sounds.</summary>
sealed class OctopusParts : IPreparedRow
{
    readonly OctopusRow row;
    readonly SkinnedModel model;
    readonly AnimationClip attack;
    readonly AudioClip woosh, thump;

    public OctopusParts(OctopusRow row, int seed)
    {
        this.row = row;
        model = SpeciesTable.Octopus.Build();
        attack = DepthClips.OctopusAttack(SpeciesTable.Octopus.BodyLength);
        // The two sounds differ in voice, size and seed name, so one set seed still gives a
        // distinct pair.
        woosh = CreatureVoice.Make(VoiceKind.Hiss, 6, Utterance.Call, Synth.Seed("OctopusWoosh", seed));
        thump = CreatureVoice.Make(VoiceKind.Grunt, 8, Utterance.Cry, Synth.Seed("OctopusThump", seed));
    }

    public int Build(Transform set, int firstUniqueNo)
    {
        var world = set.Object.World;
        var code = new SceneObject(SpeciesTable.Octopus.Name, set);
        var octopus = new SceneObject("Octopus body", code.Transform);
        var body = new SceneObject(CreatureBuilder.BodyName, octopus.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, model.Rig);
        new SceneObject(CreatureBuilder.MeshName, body.Transform).AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = bones })
            .SharedMaterial = new Material(Shader.LitFaceted, SpeciesTable.Octopus.Name);
        var clips = octopus.AddComponent(new ClipPlayer());
        clips.AddClip(attack);
        // Hung from the outer object rather than the octopus, so the splash is not switched off
        // along with the body.
        var splash = CreatureBuilder.Splash(code, 2.5f);
        var controller = new AOctopusCharacterController
        {
            AnimalShopNo = row.ShopNo,
            OctopusObj = octopus,
            OctopusTrans = octopus.Transform,
            OctopusAnimation = clips,
            OctopusWaterSplashMove = splash,
            OctopusSplashMoveTransform = splash.Transform,
            OctopusWooshSound = octopus.AddComponent(new AudioSource { Clip = woosh, SpatialBlend = 1, MinDistance = 4, MaxDistance = 90 }),
            OctopusThunpSound = octopus.AddComponent(new AudioSource { Clip = thump, SpatialBlend = 1, MinDistance = 4, MaxDistance = 90 }),
        };
        var points = IslandWiring.Table(world, IslandScene.OctopusTableName);
        // The controller's slots count from one and the table from zero, so slot 3 takes
        // points[2]. The loop ends at the last slot or the end of the table, whichever comes
        // first; a short table leaves the later slots as they were.
        for (var i = AOctopusCharacterController.FirstPoint; i <= AOctopusCharacterController.LastPoint && i - 1 < points.Length; i++)
            controller.OctopusSpawnTransfom[i] = points[i - 1];
        // The tips of seven arms kill; the sixth also looks down for the water.
        var tip = 0.17f * SpeciesTable.Octopus.BodyLength;
        // Collide points also count from one: point 6 belongs to arm 5.
        for (var c = AOctopusCharacterController.FirstCollide; c <= AOctopusCharacterController.LastCollide; c++)
        {
            var arm = c - 1;
            var point = new SceneObject($"Collide point {c}", bones[model.Rig.IndexOf(OctopusPlan.Arm(arm, OctopusPlan.ArmBones))]).Transform;
            // An offset in the last arm bone's own space, so the point stays at the tip while the
            // attack clip bends the arm.
            point.LocalPosition = OctopusPlan.Direction(arm) * tip;
            controller.OctopusCollideTransfom[c] = point;
            controller.OctopusCollideDistance[c] = CollideRadius;
        }
        // Only the body is switched off. The controller goes on the outer object, which stays
        // active and can bring the body back.
        octopus.SetActive(false);
        code.AddComponent(controller);
        // The octopus is given no unique number, so the count goes back unchanged.
        return firstUniqueNo;
    }

    const float CollideRadius = 1.4f;
}
