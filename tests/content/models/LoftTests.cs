/*
 * Checks how a tube swept along a list of knots turns into rings and faces, and how its faces are
 * coloured. Most tests sweep knots into a MeshBuilder, build the mesh and examine it with
 * MeshChecks. They call Loft.Rings with the same knots and style to learn where the rings lie, so
 * the rings and the mesh must agree. The last test paints single face samples with a coat and
 * needs no mesh.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Models;

public sealed class LoftTests
{
    static readonly Coat Grey = Coat.Plain(Vector3.One * 0.5f);

    /// <summary>Paths that have caught frames out: straight, curved, vertical, a U-turn (a tail into a rump), a corkscrew.</summary>
    public static TheoryData<string, Knot[]> Paths => new()
    {
        { "straight", [new(0, 0, 0, 0.2f, 0.1f), new(0, 0, 1, 0.2f, 0.1f)] },
        { "curved", [new(0, 0, 0, 0.3f, 0.2f), new(0, 0.5f, 1, 0.25f, 0.3f), new(0, 0.2f, 2, 0.1f, 0.1f), new(0.3f, 1.5f, 2.5f, 0.05f, 0.05f)] },
        { "down", [new(0, 1, 0, 0.1f, 0.1f), new(0, 0.5f, 0.05f, 0.06f, 0.08f), new(0, 0, 0, 0.05f, 0.05f)] },
        { "u-turn", [new(0, 0.5f, -0.6f, 0.02f, 0.02f), new(0, 1, -0.5f, 0.05f, 0.05f), new(0, 1, 0, 0.3f, 0.3f), new(0, 1, 1, 0.3f, 0.3f)] },
        { "corkscrew", [.. Enumerable.Range(0, 8).Select(i => new Knot(MathF.Cos(i), i * 0.3f, MathF.Sin(i), 0.1f, 0.15f))] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_loft_is_closed_faces_outwards_and_has_the_triangles_its_style_promises(string name, Knot[] knots)
    {
        // Runs each path at the fewest and the most sides allowed, and with a single segment even
        // where the path has several knots.
        foreach (var (sides, segments) in new[] { (4, 1), (6, 9), (10, 24) })
        {
            var style = new LoftStyle(sides, segments, Grey);
            var builder = new MeshBuilder();
            Loft.Sweep(builder, knots, style);
            var mesh = builder.Build(name);
            Assert.Equal(style.TriangleCount(knots.Length), mesh.TriangleCount);
            Assert.Null(MeshChecks.OpenEdge(mesh));
            Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"{name} with {sides} sides encloses a negative volume");
            Assert.True(MeshChecks.NormalsFollowWinding(mesh));
            AssertSidesFaceAwayFromThePath(mesh, Loft.Rings(knots, style), sides);
        }
    }

    /// <summary>Each side face's normal points away from the centres of the two rings it joins.</summary>
    static void AssertSidesFaceAwayFromThePath(Mesh mesh, Loft.Ring[] rings, int sides)
    {
        for (var ring = 0; ring + 1 < rings.Length; ring++)
            for (var t = 0; t < 2 * sides; t++)
            {
                // Relies on the mesh's layout: the side faces come first, 2 * sides per pair of
                // rings, each with three vertices of its own. With 4 sides, ring 2 and t = 3 give
                // face 8 * 2 + 3 = 19, at vertices 57 to 59.
                var tri = 2 * sides * ring + t;
                var centre = (mesh.Positions[3 * tri] + mesh.Positions[3 * tri + 1] + mesh.Positions[3 * tri + 2]) / 3;
                // The midpoint between the two ring centres stands for the path at this face.
                var axis = (rings[ring].Centre + rings[ring + 1].Centre) / 2;
                Assert.True(Vector3.Dot(mesh.Normals[3 * tri], centre - axis) > 0, $"face {tri} looks inwards");
            }
    }

    [Fact]
    public void Jitter_keeps_the_surface_closed_and_sizes_follow_the_knots_without_overshooting()
    {
        // A narrow spike followed by a long even stretch: a smooth curve through these sizes would
        // tend to dip below 0.1 just after the third knot.
        Knot[] knots = [new(0, 0, 0, 0.1f, 0.1f), new(0, 0, 0.2f, 1, 1), new(0, 0, 0.4f, 0.1f, 0.1f), new(0, 0, 3, 0.1f, 0.1f)];
        var style = new LoftStyle(7, 30, Grey, Jitter: 0.3f, Seed: 4);
        var builder = new MeshBuilder();
        Loft.Sweep(builder, knots, style);
        Assert.Null(MeshChecks.OpenEdge(builder.Build("lumpy")));
        var rings = Loft.Rings(knots, style);
        Assert.All(rings, r => Assert.InRange(r.HalfWidth, 0.1f, 1f));
        // Past the spike the width must stay at 0.1, with no ripple carried into the even stretch.
        Assert.All(rings.Where(r => r.Centre.Z > 0.4f), r => Assert.Equal(0.1f, r.HalfWidth, 4));
        // The path is straight, so the distance along it ends at the last knot's Z.
        Assert.Equal(3f, rings[^1].Along, 2);
    }

    [Fact]
    public void Rings_take_the_weights_of_their_knots_bones_and_each_face_the_hint_of_its_knot()
    {
        // The bones get their indices in the order they are added: A is 0 and B is 1.
        var rig = new RigBuilder().Bone("A", null, Vector3.Zero, 0.1f).Bone("B", "A", Vector3.UnitZ, 0.1f).Build();
        var red = new Vector3(1, 0, 0);
        // The last knot names no bone, yet the last ring is expected to follow B, so a knot
        // without a bone keeps the one before it.
        Knot[] knots = [new(0, 0, 0, 0.1f, 0.1f, null, "A"), new(0, 0, 1, 0.1f, 0.1f, null, "B"), new(0, 0, 2, 0.1f, 0.1f, red)];
        var style = new LoftStyle(5, 8, Grey);
        var rings = Loft.Rings(knots, style, rig);
        Assert.Equal(BoneWeights.Single(0), rings[0].Weights);
        Assert.Equal(BoneWeights.Single(1), rings[^1].Weights);
        var middle = rings[2].Weights;
        Assert.Equal((0, 1), (middle.Bone0, middle.Bone1));
        Assert.Equal(1, middle.Weight0 + middle.Weight1, 5);
        // Strictly between the ends: the ring lies between the knots of A and B and must blend
        // both.
        Assert.True(middle.Weight0 is > 0 and < 1);

        var builder = new MeshBuilder();
        Loft.Sweep(builder, knots, style, rig);
        var mesh = builder.Build("hinted", rig);
        // Two vertices beyond Z = 1.8 pick the faces at the tip, next to the red knot.
        var tipColours = Enumerable.Range(0, mesh.TriangleCount).Where(t => mesh.Positions[3 * t].Z > 1.8f && mesh.Positions[3 * t + 1].Z > 1.8f);
        Assert.All(tipColours, t => Assert.True(mesh.Colors[3 * t].X > 0.9f && mesh.Colors[3 * t].Y < 0.1f));
        // The first face stays near the grey coat's 0.5, so the red hint doesn't reach the far
        // end.
        Assert.True(mesh.Colors[0].X < 0.6f);
    }

    /// <summary>
    /// The values just outside the allowed range of 4 to 10.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_ring_has_four_to_ten_sides(int sides) =>
        Assert.Throws<ArgumentException>(() => Loft.Sweep(new MeshBuilder(), [new(0, 0, 0, 1, 1), new(0, 0, 1, 1, 1)], new LoftStyle(sides, 2, Grey)));

    [Fact]
    public void Stripes_band_a_loft_by_distance_along_it_and_a_belly_takes_its_own_colour()
    {
        var black = Vector3.Zero;
        var white = Vector3.One;
        var belly = new Vector3(1, 1, 0);
        // Variation is zero so that the painted colours can be compared exactly.
        var coat = new Coat(white) { Stripes = new Stripes(black, 0.2f), Belly = belly, Variation = 0 };
        // A face that looks sideways, so the belly colour doesn't apply and the distance along the
        // loft decides.
        FaceSample Side(float along) => new(0, 10, along, Vector3.Zero, Vector3.UnitX, null, 0);
        Assert.Equal(black, coat.Paint(Side(0.05f)));
        // With a stripe spacing of 0.2 the colour changes by halves: 0.05 is black, 0.15 white,
        // and 0.25 black again.
        Assert.Equal(white, coat.Paint(Side(0.15f)));
        Assert.Equal(black, coat.Paint(Side(0.25f)));
        // At 0.05 a side face is black, so the belly's colour takes precedence over the stripes
        // where the face looks down.
        Assert.Equal(belly, coat.Paint(Side(0.05f) with { Normal = -Vector3.UnitY }));
    }
}
