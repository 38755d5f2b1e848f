/*
 * Builds the numbered acacias, bushes and rocks at both levels of detail and checks that they are
 * closed, unskinned and lighter far away, then checks the size of one tree and one grass tuft.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Models;

public sealed class SavannaTests
{
    [Fact]
    public void Trees_bushes_and_rocks_are_closed_vary_by_number_and_are_cheaper_far_away()
    {
        var pieces = Enumerable.Range(0, Savanna.Variants).SelectMany(v => new[] { Savanna.Acacia(v), Savanna.Bush(v), Savanna.Rock(v, 1.5f) }).ToList();
        foreach (var piece in pieces)
        {
            foreach (var mesh in new[] { piece.Near, piece.Far })
            {
                Assert.Null(MeshChecks.OpenEdge(mesh));
                Assert.True(MeshChecks.SignedVolume(mesh) > 0, piece.Name);
                Assert.Empty(mesh.Weights);
            }
            // A piece with 1000 triangles near may keep at most 700 far away.
            Assert.True(piece.Far.TriangleCount <= 0.7f * piece.Near.TriangleCount, $"{piece.Name}: far {piece.Far.TriangleCount} of {piece.Near.TriangleCount}");
        }
        // Triangle count plus the box's diagonal serves as a cheap fingerprint. Finding as many
        // different values as there are variants shows that no two acacias share one; bushes and
        // rocks are not compared.
        Assert.Equal(Savanna.Variants, pieces.Where(p => p.Name.StartsWith("Acacia")).Select(p => p.Near.TriangleCount + p.Near.Bounds.Size.Length()).Distinct().Count());
        var tree = Savanna.Acacia(0).Near.Bounds;
        Assert.InRange(tree.Size.Y, 4, 9);
        Assert.True(tree.Size.X > 3, "an acacia's crown spreads wide");
    }

    [Fact]
    public void A_grass_tuft_is_a_handful_of_blades_seen_from_both_sides()
    {
        var tuft = Savanna.GrassTuft(1).Near;
        Assert.InRange(tuft.TriangleCount, 6, 20);
        Assert.Null(MeshChecks.OpenEdge(tuft));
        Assert.InRange(tuft.Bounds.Size.Y, 0.2f, 0.8f);
    }
}
