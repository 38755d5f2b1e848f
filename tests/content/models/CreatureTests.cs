/*
 * Builds the animals and the rangers from their tables and checks the resulting meshes and rigs
 * against what the game needs of them. Sizes are compared with ranges written here, so a wrong
 * entry in the species table can't confirm itself. Most measurements go through the skin: a vertex
 * is assigned to its strongest bone, and the extent of a body part is then read from its vertices.
 * Other tests pose a model through MeshChecks, walk the parent links of its rig, or build
 * everything twice and compare the results.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Models;

public sealed class CreatureTests(ITestOutputHelper output)
{
    /// <summary>
    /// Both ends of this budget are inclusive, and the living and the ancient species share it.
    /// </summary>
    const int MinTriangles = 800;
    const int MaxTriangles = 2500;

    /// <summary>
    /// What the animals measure in life (metres): withers, the top of the head (or horns) as they stand, and the
    /// length from the rump to the front of the head or trunk as they stand. Kept apart from the species table on purpose.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> RealSizes => new()
    {
        { "Zebra", 1.1f, 1.5f, 1.6f, 2.3f, 2.0f, 2.6f },
        { "Impala", 0.75f, 0.95f, 1.1f, 1.9f, 1.1f, 1.6f },
        { "Giraffe", 2.6f, 3.5f, 4.3f, 5.9f, 2.4f, 4.0f },
        { "Elephant", 2.5f, 3.6f, 2.8f, 4.1f, 3.8f, 7.0f },
        { "Lion", 0.9f, 1.25f, 1.0f, 1.5f, 1.6f, 2.5f },
        { "Ostrich", 1.1f, 1.6f, 2.1f, 2.8f, 1.1f, 2.0f },
        { "Gorilla", 1.1f, 1.5f, 1.2f, 1.7f, 1.2f, 1.8f },
        { "Hippopotamus", 1.3f, 1.7f, 1.3f, 1.9f, 3.0f, 4.5f },
        { "Hyena", 0.7f, 0.9f, 0.8f, 1.2f, 1.1f, 1.6f },
        { "Leopard", 0.55f, 0.8f, 0.6f, 1.0f, 1.2f, 1.9f },
        { "Reedbuck", 0.75f, 1.0f, 1.0f, 1.5f, 1.2f, 1.7f },
        { "Wildebeast", 1.15f, 1.45f, 1.4f, 2.0f, 1.9f, 2.5f },
        { "Rhino", 1.4f, 1.85f, 1.5f, 2.3f, 3.0f, 4.0f },
        { "Lioness", 0.8f, 1.1f, 0.95f, 1.4f, 1.4f, 1.9f },
        // The lemur's and the squirrel's tops are their tails, held up over their backs.
        { "Lemur", 0.15f, 0.3f, 0.4f, 0.7f, 0.35f, 0.5f },
        { "Warthog", 0.6f, 0.85f, 0.8f, 1.2f, 1.0f, 1.5f },
        { "Buffalo", 1.35f, 1.7f, 1.5f, 2.0f, 2.4f, 3.4f },
        { "Crocodile", 0.3f, 0.5f, 0.35f, 0.6f, 2.0f, 3.0f },
        { "Bigfoot", 1.6f, 2.1f, 2.0f, 2.6f, 0.25f, 0.9f },
        { "Bear 0", 0.9f, 1.2f, 0.95f, 1.4f, 1.6f, 2.3f },
        { "Wolf 0", 0.65f, 0.9f, 0.8f, 1.2f, 1.0f, 1.5f },
        { "Badger", 0.25f, 0.35f, 0.25f, 0.45f, 0.6f, 0.9f },
        { "Bison", 1.6f, 2.0f, 1.7f, 2.2f, 2.5f, 3.5f },
        { "Fox", 0.32f, 0.45f, 0.4f, 0.65f, 0.55f, 0.85f },
        { "Moose", 1.7f, 2.1f, 2.1f, 3.1f, 2.4f, 3.2f },
        { "Squirrel", 0.08f, 0.14f, 0.2f, 0.4f, 0.18f, 0.28f },
        { "Stag", 1.1f, 1.4f, 1.9f, 2.7f, 1.7f, 2.3f },
        { "WildBoar 0", 0.7f, 1.0f, 0.8f, 1.2f, 1.2f, 1.8f },
    };

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed species fails here
    /// rather than being skipped. It searches the living species, not the frozen or prehistoric
    /// ones.
    /// </summary>
    static Species Named(string name) => SpeciesTable.All.Single(s => s.Name == name);

    /// <summary>
    /// The sequence is lazy: models are built one at a time as a test enumerates it, and built
    /// again on the next enumeration. A new species or ranger look in these tables is covered
    /// without changing the tests that use it.
    /// </summary>
    static IEnumerable<SkinnedModel> Everyone() =>
        SpeciesTable.All.Concat(SpeciesTable.Frozen).Concat(SpeciesTable.Prehistoric).Select(s => s.Build()).Concat(Ranger.Looks.Keys.Select(Ranger.Build));

    /// <summary>
    /// Ancient animals as they are reconstructed (metres): the top of the body or head as they stand, and the whole
    /// length with the tail. Kept apart from the species table on purpose.
    /// </summary>
    public static TheoryData<string, float, float, float, float> AncientSizes => new()
    {
        { "Mammoth", 3.2f, 4.2f, 5.0f, 7.5f },
        { "Wolf", 0.8f, 1.2f, 1.4f, 2.3f },
        { "Bear", 1.1f, 1.6f, 1.9f, 2.8f },
        { "Yeti", 1.7f, 2.4f, 1.6f, 2.8f },
        { "Diatryma", 1.6f, 2.3f, 1.3f, 2.2f },
        { "TRex", 3.8f, 5.5f, 10, 14 },
        { "Brontosaurus", 6.5f, 14, 18, 26 },
        { "Triceratops", 2.6f, 3.8f, 7, 10 },
        { "Stegosaurus", 3, 4.5f, 6.5f, 10 },
        { "Velociraptor", 0.5f, 1, 1.4f, 2.4f },
        { "Compsognathus", 0.25f, 0.6f, 0.5f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(AncientSizes))]
    public void An_ancient_species_stands_at_its_real_size_within_its_triangle_budget(string name, float topMin, float topMax, float lengthMin, float lengthMax)
    {
        // The ancient species are spread over two tables, and a name must be unique across both.
        // "Wolf" and "Bear" here are separate entries from the living "Wolf 0" and "Bear 0".
        var mesh = SpeciesTable.Frozen.Concat(SpeciesTable.Prehistoric).Single(s => s.Name == name).Build().Mesh;
        Assert.InRange(mesh.TriangleCount, MinTriangles, MaxTriangles);
        // Feet rest on the ground: a giant's pads may sink by a hundredth of its height.
        Assert.InRange(mesh.Bounds.Min.Y, -MathF.Max(0.02f, 0.005f * mesh.Bounds.Max.Y), 0.02f);
        Assert.InRange(mesh.Bounds.Max.Y, topMin, topMax);
        // The bounds include the tail, unlike the body length measured for the living species.
        Assert.InRange(mesh.Bounds.Size.Z, lengthMin, lengthMax);
    }

    /// <summary>
    /// Names the bone with the largest of a vertex's four weights. The comparisons are strict, so a
    /// tie goes to the earlier slot: weights of 0.5 and 0.5 give Bone0. The last step doesn't store
    /// the weight because nothing is compared after it.
    /// </summary>
    static string Strongest(Rig rig, BoneWeights w)
    {
        var (bone, weight) = (w.Bone0, w.Weight0);
        if (w.Weight1 > weight) (bone, weight) = (w.Bone1, w.Weight1);
        if (w.Weight2 > weight) (bone, weight) = (w.Bone2, w.Weight2);
        if (w.Weight3 > weight) bone = w.Bone3;
        return rig.Bones[bone].Name;
    }

    [Theory]
    [MemberData(nameof(RealSizes))]
    public void Each_species_stands_at_its_real_size_within_its_triangle_budget(string name, float withersMin, float withersMax, float topMin, float topMax, float lengthMin, float lengthMax)
    {
        var species = Named(name);
        var model = species.Build();
        var mesh = model.Mesh;
        Assert.InRange(mesh.TriangleCount, MinTriangles, MaxTriangles);

        // The withers are the highest vertex that follows the chest bone more than any other.
        // Taking the mesh's top instead would measure the head, the horns or a raised tail. Max
        // throws if no vertex belongs to the chest.
        var withers = Enumerable.Range(0, mesh.Positions.Length).Where(i => Strongest(model.Rig, mesh.Weights[i]) == BoneNames.Chest).Max(i => mesh.Positions[i].Y);
        Assert.InRange(withers, withersMin, withersMax);
        // Ties the built mesh to the table's own figure within 8 percent: a shoulder height of 1.2
        // allows withers from 1.104 to 1.296. The range above is independent of the table, so both
        // checks are needed.
        Assert.InRange(withers, species.ShoulderHeight * 0.92f, species.ShoulderHeight * 1.08f);
        Assert.InRange(mesh.Bounds.Max.Y, topMin, topMax);
        Assert.InRange(mesh.Bounds.Min.Y, -0.02f, 0.02f);
        // Vertices led by a bone whose name starts with "Tail" are left out, because the real
        // lengths run from rump to head. The length lies along Z.
        var body = Enumerable.Range(0, mesh.Positions.Length).Where(i => !Strongest(model.Rig, mesh.Weights[i]).StartsWith("Tail")).Select(i => mesh.Positions[i].Z).ToArray();
        Assert.InRange(body.Max() - body.Min(), lengthMin, lengthMax);
    }

    [Fact]
    public void The_giant_ape_s_shaggy_coat_covers_its_body_and_its_head_but_leaves_its_face_bare()
    {
        var shaggy = Named("Bigfoot");
        // A copy that differs in the shag alone, so any difference in reach comes from the coat.
        // The cast requires the species to have a human shape.
        var bare = shaggy with { Shape = ((HumanShape)shaggy.Shape) with { Shag = 0 } };
        // How far the head's mesh reaches back and forward of the head bone, and how wide the chest's reaches.
        static (float Back, float Front, float Chest) Reach(Species species)
        {
            var model = species.Build();
            var mesh = model.Mesh;
            // Collects one coordinate of the vertices that follow the given bone most strongly.
            float[] Along(string bone, Func<Vector3, float> axis) =>
                [.. Enumerable.Range(0, mesh.Positions.Length).Where(i => Strongest(model.Rig, mesh.Weights[i]) == bone).Select(i => axis(mesh.Positions[i]))];
            var head = Along(BoneNames.Head, p => p.Z);
            // Forward is +Z, so the smallest Z is negated to make the backward reach grow as the
            // mop gets thicker. Both head reaches are taken from the model's Z = 0, and the
            // chest's from the middle plane at X = 0.
            return (-head.Min(), head.Max(), Along(BoneNames.Chest, p => MathF.Abs(p.X)).Max());
        }
        var (shag, plain) = (Reach(shaggy), Reach(bare));
        Assert.True(shag.Back > plain.Back * 1.2f, $"no mop over the back of the head: {shag.Back} against {plain.Back}");
        Assert.True(shag.Chest > plain.Chest * 1.04f, $"no coat on the chest: {shag.Chest} against {plain.Chest}");
        // Equal to three decimals: the coat may not push the face forward.
        Assert.Equal(plain.Front, shag.Front, 3);
    }

    [Fact]
    public void Every_model_is_closed_and_its_skin_weights_sum_to_one()
    {
        foreach (var model in Everyone())
        {
            var mesh = model.Mesh;
            // Must hold before the volume means anything, since the signed volume of an open
            // surface depends on where the origin lies.
            Assert.Null(MeshChecks.OpenEdge(mesh));
            Assert.True(MeshChecks.SignedVolume(mesh) > 0, model.Name);
            Assert.Equal(mesh.Positions.Length, mesh.Weights.Length);
            // Skinning looks bind poses up by bone index, so there must be one for each bone of
            // the rig.
            Assert.Equal(model.Rig.Bones.Count, mesh.BindPoses.Length);
            foreach (var w in mesh.Weights)
            {
                Assert.Equal(1, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 4);
                // The sum alone would accept weights such as 1.5 and -0.5, which pull a vertex
                // away from its bones.
                Assert.All(new[] { w.Weight0, w.Weight1, w.Weight2, w.Weight3 }, x => Assert.True(x >= 0));
                // Unused slots must hold a valid index too, even where their weight is zero.
                Assert.All(new[] { w.Bone0, w.Bone1, w.Bone2, w.Bone3 }, b => Assert.InRange(b, 0, model.Rig.Bones.Count - 1));
                Assert.False(model.Rig.Bones[w.Bone0].IsMount && w.Weight0 > 0, $"{model.Name} skins a vertex to a mount");
            }
        }
    }

    [Fact]
    public void Turning_the_head_moves_the_eyes_but_not_the_feet()
    {
        foreach (var model in Everyone())
        {
            var rig = model.Rig;
            // Turns the head and the bones below it by 0.6 radians, about 34 degrees, around the
            // vertical axis through the head bone. The other bones stay at rest.
            var posed = MeshChecks.Skin(model.Mesh, MeshChecks.Turned(rig, BoneNames.Head, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f)));
            var rest = model.Mesh.Positions;
            var eye = rig[BoneNames.Eye("L")].Position;
            // The mesh doesn't mark its eyes, so the twelve vertices nearest the left eye's bone
            // stand for it.
            var nearEye = Enumerable.Range(0, rest.Length).OrderBy(i => Vector3.Distance(rest[i], eye)).Take(12).ToList();
            Assert.All(nearEye, i => Assert.True(Vector3.Distance(rest[i], posed[i]) > 1e-3f, $"{model.Name}: an eye stays put"));
            var feet = Enumerable.Range(0, rest.Length).Where(i => rest[i].Y < 0.05f).ToList();
            // Assert.All passes on an empty list, so a model floating above 5 cm would otherwise
            // go unnoticed.
            Assert.NotEmpty(feet);
            // A tenth of a millimetre absorbs the rounding of multiplying by the bind pose and the
            // rest matrix. A real head weight on a foot would move it further.
            Assert.All(feet, i => Assert.True(Vector3.Distance(rest[i], posed[i]) < 1e-4f, $"{model.Name}: a foot follows the head"));
        }
    }

    /// <summary>Names the game looks bones up by: the head look's chain, the hit collider on the head, the leg animator's chains.</summary>
    public static TheoryData<string, string[]> LookUps => new()
    {
        { "hoofed", ["Hips", "Spine", "Spine1", "Neck", "Head", "Jaw", "Tail1", "Eye.L", "Eye.R", "Hip.FL", "Knee.FL", "Ankle.FL", "Toe.FL", "Hip.HR", "Knee.HR", "Ankle.HR", "Toe.HR"] },
        { "pawed", ["Hips", "Spine", "Neck", "Head", "Jaw", "Tail1", "Tail3", "Hip.FR", "Toe.FR", "Hip.HL", "Toe.HL"] },
        { "heavy", ["Hips", "Spine", "Neck", "Head", "Jaw", "Ear.L", "Hip.FL", "Toe.HR"] },
        { "running bird", ["Hips", "Spine", "Neck", "Neck2", "Head", "Jaw", "Tail1", "Wing.L", "Hip.L", "Knee.L", "Ankle.L", "Toe.L", "Toe.R"] },
        { "human", ["Hips", "Spine", "Spine1", "Neck", "Head", "Shoulder.R", "Elbow.R", "Hand.R", "Weapon", "Shoulder.L", "Hand.L", "Hip.L", "Knee.L", "Ankle.L", "Toe.L", "Toe.R"] },
    };

    [Theory]
    [MemberData(nameof(LookUps))]
    public void Each_plan_has_the_bones_the_game_looks_up_in_working_chains(string plan, string[] names)
    {
        // The default ranger joins the human plan's models, as he isn't a row of the species
        // table.
        var models = SpeciesTable.All.Where(s => s.Plan.Name == plan).Select(s => s.Build())
            .Concat(plan == HumanPlan.Instance.Name ? [Ranger.Build()] : []).ToList();
        // Catches a plan name that no species uses, with which the loop would check nothing.
        Assert.NotEmpty(models);
        foreach (var model in models)
        {
            var rig = model.Rig;
            // Species with the same plan name share its required bones, so the first one found
            // will do. The fallback covers a human plan with no species in the table.
            var required = SpeciesTable.All.FirstOrDefault(s => s.Plan.Name == plan)?.Plan.RequiredBones ?? HumanPlan.Instance.RequiredBones;
            Assert.All(names.Concat(required), n => Assert.True(rig.Has(n), $"{model.Name} has no {n}"));
            Assert.True(Descends(rig, BoneNames.Head, BoneNames.Neck) && Descends(rig, BoneNames.Neck, BoneNames.Spine), $"{model.Name}: no spine-neck-head chain");
            Assert.True(rig[BoneNames.Head].Radius > 0);
            // Finds the legs by their hips: "Hip.FL" without its first four characters is "FL",
            // whose chain is then looked up. The dot in the prefix keeps "Hips" out.
            foreach (var chain in rig.Bones.Where(b => b.Name.StartsWith("Hip.")).Select(b => BoneNames.Leg(b.Name[4..])))
            {
                // Neighbours in the chain must be direct parent and child, with no bone in
                // between.
                for (var j = 1; j < chain.Length; j++) Assert.Equal(chain[j - 1], rig.Bones[rig[chain[j]].Parent].Name);
                // The last joint must lie below a tenth of the hip's height: under 0.09 for a hip
                // at 0.9.
                Assert.True(rig[chain[^1]].Position.Y < 0.1f * rig[chain[0]].Position.Y, $"{model.Name}: {chain[^1]} is off the ground");
                // The foot must be on the side its hip's name says, so a mirrored or crossed leg
                // fails.
                Assert.Equal(BoneNames.SideSign(chain[0]), MathF.Sign(rig[chain[^1]].Position.X));
            }
            // Roots have a negative parent index and nothing to be rebuilt from.
            foreach (var bone in rig.Bones.Where(b => b.Parent >= 0))
            {
                // A local position is expressed in the parent's axes, so it is rotated by the
                // parent's rotation before the parent's position is added. The result must return
                // to the bone's model position.
                var rebuilt = rig.Bones[bone.Parent].Position + Vector3.Transform(rig.LocalPosition(rig.IndexOf(bone.Name)), rig.Bones[bone.Parent].Rotation);
                Assert.True(Vector3.Distance(bone.Position, rebuilt) < 1e-5f, $"{model.Name}: {bone.Name} does not come back from its local pose");
            }
        }
    }

    [Fact]
    public void The_rangers_weapon_sits_in_his_right_hand_below_the_aim_pivot_at_his_shoulder()
    {
        var rig = Ranger.Build().Rig;
        Assert.Equal(BoneNames.Hand("R"), rig.Bones[rig[BoneNames.Weapon].Parent].Name);
        // His right side is +X.
        Assert.True(rig[BoneNames.Shoulder("R")].Position.X > 0.1f);
        Assert.True(Vector3.Distance(rig[BoneNames.Weapon].Position, rig[BoneNames.Hand("R")].Position) < 0.06f);
        Assert.True(rig[BoneNames.Shoulder("R")].Position.Y > 1.35f);
        Assert.True(Descends(rig, BoneNames.Hand("R"), BoneNames.Chest));
        Assert.InRange(Ranger.Pistol().TriangleCount, 12, 200);
    }

    /// <summary>
    /// Walks up the parent links until a root's negative index ends the loop. It starts at the
    /// parent, so a bone doesn't descend from itself, while any number of bones may lie between the
    /// two.
    /// </summary>
    static bool Descends(Rig rig, string bone, string ancestor)
    {
        for (var i = rig.Bones[rig.IndexOf(bone)].Parent; i >= 0; i = rig.Bones[i].Parent)
            if (rig.Bones[i].Name == ancestor) return true;
        return false;
    }

    [Fact]
    public void Generation_is_deterministic()
    {
        // Builds from scratch on each call, so the two lists share no result made here. The plants
        // and rocks add a near and a far mesh for each variant.
        static List<Mesh> All() =>
        [
            .. SpeciesTable.All.Select(s => s.Build().Mesh),
            .. Ranger.Looks.Keys.Select(l => Ranger.Build(l).Mesh),
            Ranger.Pistol(),
            .. Enumerable.Range(0, Savanna.Variants).SelectMany(v => new[] { Savanna.Acacia(v), Savanna.Bush(v), Savanna.Rock(v, 1), Savanna.GrassTuft(v) }).SelectMany(s => new[] { s.Near, s.Far }),
        ];
        var first = All();
        // Times the second pass, so first-run costs such as JIT compilation fall mostly on the
        // untimed one. The time is reported, not asserted.
        var clock = Stopwatch.StartNew();
        var second = All();
        clock.Stop();
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
        {
            // Compared exactly, without a tolerance: the same input must give the same floats in
            // the same order.
            Assert.Equal(first[i].Positions, second[i].Positions);
            Assert.Equal(first[i].Colors, second[i].Colors);
            Assert.Equal(first[i].Weights, second[i].Weights);
        }
        output.WriteLine($"{second.Count} meshes, {second.Sum(m => m.TriangleCount)} triangles, in {clock.Elapsed.TotalMilliseconds:0} ms");
        foreach (var mesh in second) output.WriteLine($"{mesh.Name}: {mesh.TriangleCount}");
    }
}
