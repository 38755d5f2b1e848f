/*
 * Prints a line of measurements for each species in SpeciesTable.All and asserts nothing, so it
 * fails only if something throws.
 */
using OrvelloApps.Carvale.Content.Models;
using Xunit.Abstractions;
namespace OrvelloApps.Carvale.Tests.Content.Models;
public sealed class ScratchSizes(ITestOutputHelper output)
{
    [Fact]
    public void Print()
    {
        foreach (var s in SpeciesTable.All)
        {
            var model = s.Build(); var mesh = model.Mesh; var rig = model.Rig;
            // Names the bone with the largest weight on a vertex. A later slot must be strictly
            // greater to win, so a tie goes to the earlier one.
            string Strong(BoneWeights w) { var (b, x) = (w.Bone0, w.Weight0); if (w.Weight1 > x) (b, x) = (w.Bone1, w.Weight1); if (w.Weight2 > x) (b, x) = (w.Bone2, w.Weight2); if (w.Weight3 > x) b = w.Bone3; return rig.Bones[b].Name; }
            var withers = Enumerable.Range(0, mesh.Positions.Length).Where(i => Strong(mesh.Weights[i]) == BoneNames.Chest).Max(i => mesh.Positions[i].Y);
            // Vertices ruled by a tail bone are left out, so the printed length excludes the tail.
            var body = Enumerable.Range(0, mesh.Positions.Length).Where(i => !Strong(mesh.Weights[i]).StartsWith("Tail")).Select(i => mesh.Positions[i].Z).ToArray();
            output.WriteLine($"SIZE {s.Name}: tris {mesh.TriangleCount} withers {withers:0.00} top {mesh.Bounds.Max.Y:0.00} min {mesh.Bounds.Min.Y:0.000} length {body.Max() - body.Min():0.00}");
        }
    }
}
