/*
 * Builds a beetle swarm driven by one shared controller. Build reads the mound table, has the
 * generic Swarm method make the objects, then copies the row's values onto the controller it
 * returns. Swarm can also be called with a derived controller type and without colliders. The
 * mesh, rig, clips and material are static and shared by all beetles of all swarms.
 */
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The beetle swarm of the map's beetle mounds: its shop item, its bite and the experience each beetle pays.</summary>
public sealed record ScarabRow(int ShopNo, int Damage, float Xp) : IOtherRow
{
    /// <summary>
    /// The seed is ignored, so the beetles look the same whatever value is passed.
    /// </summary>
    public IPreparedRow Prepare(int seed) => new ScarabParts(this);
}

/// <summary>A beetle's shell as a skinned mesh on one bone, which its two clips move: the scuttle and the flip onto its back.</summary>
public sealed class ScarabParts(ScarabRow row) : IPreparedRow
{
    public const string SwarmName = "Beetles";
    public const string ShellBone = "Shell";
    const float Length = 0.32f;

    /// <summary>
    /// Made on first use and then kept, so the first swarm built pays for the mesh and later ones
    /// reuse it.
    /// </summary>
    public static readonly Lazy<(Mesh Mesh, Rig Rig)> Model = new(Shell);
    public static readonly Lazy<AnimationClip[]> Clips = new(() => [Scuttle(), Flip()]);
    /// <summary>
    /// One instance serves each beetle, so changing it at run time would recolour them all.
    /// </summary>
    static readonly Material Body = new(Shader.LitFaceted, "Beetle");

    public int Build(Transform set, int firstUniqueNo)
    {
        var world = set.Object.World;
        var mounds = IslandWiring.Table(world, IslandScene.BeetleTableName);
        var swarm = Swarm<AIScarabCharacterController>(set, SwarmName, mounds, withColliders: true);
        // Swarm has already attached the controller, so these row values reach it only after
        // AddComponent has returned.
        swarm.AnimalShopNo = row.ShopNo;
        swarm.AnimalAttackDamage = row.Damage;
        swarm.XpAddValue = row.Xp;
        swarm.TerrainLayerMask = LayerMask.Of(EnvironmentLayers.Ground);
        // The swarm takes no unique number, and the next row can start from the same one.
        return firstUniqueNo;
    }

    /// <summary>A swarm of twelve beetles over <paramref name="mounds"/>; with colliders each beetle can be shot.</summary>
    public static T Swarm<T>(Transform parent, string name, Transform[] mounds, bool withColliders) where T : AIScarabCharacterController, new()
    {
        var code = new SceneObject(name, parent);
        var all = new SceneObject("Swarm", code.Transform);
        var steering = new SceneObject("Steering", code.Transform).Transform;
        // This is the last usable index, not a count: five mounds give 4 if there are that many
        // slots. An empty table gives 0, the same as a single mound.
        var swarm = new T { ScarabAllObj = all, ScarabMoundsMax = Math.Max(0, Math.Min(mounds.Length, AIScarabCharacterController.MoundSlots) - 1) };
        // Mounds beyond the controller's slots are dropped, with the same limit as the index
        // above; slots past a shorter table keep their initial contents.
        Array.Copy(mounds, swarm.ScarabMoundsTransform, Math.Min(mounds.Length, AIScarabCharacterController.MoundSlots));
        var (mesh, rig) = Model.Value;
        for (var i = 0; i < AIScarabCharacterController.Beetles; i++)
        {
            var beetle = new SceneObject($"Beetle {i}", all.Transform);
            var bones = CreatureBuilder.Bones(beetle.Transform, rig);
            new SceneObject(CreatureBuilder.MeshName, beetle.Transform).AddComponent(new SkinnedMeshRenderer { Mesh = mesh, Bones = bones, CastShadows = false }).SharedMaterial = Body;
            var clips = beetle.AddComponent(new ClipPlayer());
            foreach (var clip in Clips.Value) clips.AddClip(clip);
            // Index i means the same beetle in each of the controller's arrays, so they must be
            // filled together.
            swarm.ScarabObj[i] = beetle;
            swarm.ScarabTransform[i] = beetle.Transform;
            swarm.ScarabAnimation[i] = clips;
            // The look and aim helpers hang under the steering object instead of the beetle, so a
            // beetle's own movement does not drag them along.
            swarm.ScarabLookAt[i] = new SceneObject($"Look {i}", steering).Transform;
            swarm.ScarabFaceSevrin[i] = new SceneObject($"Aim {i}", steering).Transform;
            // Without colliders the collider and rigid body entries for this beetle are left
            // unset.
            if (!withColliders) continue;
            var collider = new SceneObject(CreatureBuilder.CollidersName, beetle.Transform);
            collider.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
            collider.AddComponent(new SphereCollider { Radius = 0.16f });
            swarm.ScarabColObj[i] = collider;
            swarm.ScarabColTrans[i] = collider.Transform;
            swarm.ScarabRigidbody[i] = beetle.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        }
        // The controller is attached last, once its arrays are filled.
        return code.AddComponent(swarm);
    }

    /// <summary>A domed, glossy black-green wing case over a narrower body, a broad horned head and six legs.</summary>
    static (Mesh, Rig) Shell()
    {
        // A single bone at the origin carries the whole beetle, so the clips can only move it as
        // one rigid piece; the legs have no motion of their own.
        var rig = new RigBuilder().Bone(ShellBone, null, Vector3.Zero, 0.1f).Build();
        var mesh = new MeshBuilder();
        var shell = new Coat(Palette.Hex("#1e2a1f")) { Back = Palette.Hex("#3a5a3a"), BackAbove = 0.7f, Belly = Palette.Hex("#1a1410"), Variation = 0.1f };
        // The knots run from tail to head along z, from -0.16 to 0.16 at the present length, and
        // are widest at the middle.
        Knot[] body =
        [
            new(0, 0.05f, -0.5f * Length, 0.02f, 0.02f, null, ShellBone),
            new(0, 0.07f, -0.3f * Length, 0.08f, 0.055f),
            new(0, 0.08f, 0, 0.1f, 0.065f),
            new(0, 0.07f, 0.25f * Length, 0.08f, 0.05f),
            new(0, 0.055f, 0.38f * Length, 0.055f, 0.035f, Palette.Hex("#15120e")),
            new(0, 0.05f, 0.5f * Length, 0.03f, 0.02f, Palette.Hex("#15120e")),
        ];
        Loft.Sweep(mesh, body, new LoftStyle(8, 12, shell, StartBulge: 0.3f, EndBulge: 0.3f, Seed: 8), rig);
        // The horn starts at z 0.144, within the head, and its tip at about 0.179 reaches past the
        // body's end at 0.16.
        Knot[] horn = [new(0, 0.06f, 0.45f * Length, 0.012f, 0.012f, Palette.Hex("#15120e"), ShellBone), new(0, 0.11f, 0.56f * Length, 0.004f, 0.004f, Palette.Hex("#15120e"))];
        Loft.Sweep(mesh, horn, new LoftStyle(4, 2, shell), rig);
        var leg = Coat.Plain(Palette.Hex("#15120e"));
        foreach (var side in new[] { -1f, 1f })
            for (var l = 0; l < 3; l++)
            {
                // The three pairs sit at z 0.064, 0 and -0.064, front to back.
                var z = (0.2f - 0.2f * l) * Length;
                // Each leg goes from the body out and down to a foot near the ground, mirrored by
                // side. The last term splays the feet: the front one lands 0.04 ahead of its root,
                // the middle one level and the rear one 0.04 behind.
                Knot[] knots = [new(side * 0.05f, 0.04f, z, 0.01f, 0.01f, null, ShellBone), new(side * 0.12f, 0.05f, z + 0.01f, 0.008f, 0.008f), new(side * 0.16f, 0.005f, z + (0.04f - 0.04f * l), 0.005f, 0.005f)];
                Loft.Sweep(mesh, knots, new LoftStyle(4, 3, leg), rig);
            }
        return (mesh.Build("Beetle", rig), rig);
    }

    /// <summary>The scuttle: the shell rocking from side to side as the legs work.</summary>
    static AnimationClip Scuttle() =>
        new ClipBuilder(AIScarabCharacterController.Clips.Upright, 0.3f, WrapMode.Loop)
            .Rotate(0, ShellBone, new Vector3(0, -4, 3)).Move(0, ShellBone, Vector3.Zero)
            .Rotate(0.15f, ShellBone, new Vector3(0, 4, -3)).Move(0.15f, ShellBone, new Vector3(0, 0.006f, 0))
            .Rotate(0.3f, ShellBone, new Vector3(0, -4, 3)).Move(0.3f, ShellBone, Vector3.Zero)
            .Build();

    /// <summary>Flipped onto its back, legs up.</summary>
    static AnimationClip Flip() =>
        new ClipBuilder(AIScarabCharacterController.Clips.Die, 1.2f, WrapMode.Once)
            .Rotate(0, ShellBone, Vector3.Zero).Move(0, ShellBone, Vector3.Zero)
            .Rotate(0.4f, ShellBone, new Vector3(0, 20, 100)).Move(0.4f, ShellBone, new Vector3(0, 0.1f, 0))
            .Rotate(1.2f, ShellBone, new Vector3(0, 30, 180)).Move(1.2f, ShellBone, new Vector3(0, 0.14f, 0))
            .Build();
}
