/*
 * Builds the species in SpeciesTable.Others and checks their meshes and rigs, then poses the
 * winged ones. MeshChecks supplies the edge, volume and skinning sums. The second test compares
 * one vertex at rest with the same vertex after skinning.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Models;

/// <summary>The flyers, swimmers and burrowers: closed, skinned, within the triangle budget, and drawn to a sheet.</summary>
public sealed class OtherCreatureModelTests
{
    static readonly PreviewView[] Views = [new(-90, 4), new(-40, 30), new(180, 8), new(0, 80)];

    [Fact]
    public void Every_other_creature_is_a_closed_skinned_model_within_budget_with_its_plans_bones()
    {
        foreach (var species in SpeciesTable.Others)
        {
            var model = species.Build();
            var mesh = model.Mesh;
            Assert.InRange(mesh.TriangleCount, 400, 2500);
            Assert.Null(MeshChecks.OpenEdge(mesh));
            // The sign follows the winding of the faces, so a closed mesh turned inside out fails
            // here though it passes the open-edge check.
            Assert.True(MeshChecks.SignedVolume(mesh) > 0, species.Name);
            Assert.All(species.Plan.RequiredBones, b => Assert.True(model.Rig.Has(b), $"{species.Name} has no {b}"));
            // Skinning blends bone transforms by these weights, and a sum other than 1 would pull
            // the vertex out of place.
            foreach (var w in mesh.Weights) Assert.Equal(1, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 4);
            var size = mesh.Bounds.Size;
            // Takes the longer horizontal side, because a flyer can be wider than it is long.
            Assert.InRange(MathF.Max(size.X, size.Z), 0.8f * species.BodyLength, 6 * species.BodyLength);
        }
        ModelSheets.Draw("others.png", [.. SpeciesTable.Others.Select(s => (s.Name, s.Build().Mesh))], Views);
    }

    [Fact]
    public void A_flyers_wings_span_its_width_and_lift_at_the_tips_when_the_shoulders_roll()
    {
        foreach (var species in SpeciesTable.Others.Where(s => s.Plan is WingedPlan))
        {
            var model = species.Build();
            var shape = (WingShape)species.Shape;
            Assert.InRange(model.Mesh.Bounds.Size.X, 0.9f * shape.Span * species.BodyLength, 1.05f * shape.Span * species.BodyLength);
            var rig = model.Rig;
            // A point at x = -1 turned by -30 degrees about Z goes to y = 0.5, so the left side
            // rises.
            var up = MeshChecks.Skin(model.Mesh, MeshChecks.Turned(rig, BoneNames.Wing("L"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathX.Rad(-30))));
            // The vertex with the smallest X at rest is the left wing's tip; its index also finds
            // it in the skinned positions.
            var tip = Enumerable.Range(0, model.Mesh.Positions.Length).MinBy(i => model.Mesh.Positions[i].X);
            Assert.True(up[tip].Y > model.Mesh.Positions[tip].Y + 0.2f * shape.Span * species.BodyLength / 2, $"{species.Name}: a negative roll raises the left wing");
        }
    }
}
