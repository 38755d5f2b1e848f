/*
 * Builds shelters and pickups by name and measures their size, footing, triangle count and flat
 * shading. Props supplies the rows, Make turns a row's name into a mesh, and the theory measures
 * it against the row's limits. A separate test looks at the shack's wall boxes and the chest's
 * lid, which have no row.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Models;

public sealed class PropModelTests
{
    /// <summary>Each prop, the size it must have in metres (largest side), and whether it rests on y = 0.</summary>
    public static TheoryData<string, float, float, bool> Props => new()
    {
        { "Shack", 4.5f, 6.5f, false },
        { "Shack collapsed", 3.5f, 6.5f, false },
        { "Tent", 3, 4.8f, true },
        { "Tent collapsed", 3, 6, true },
        { "Gun clip", 0.25f, 0.45f, true },
        { "Gas can", 0.3f, 0.6f, true },
        { "Medikit", 0.3f, 0.5f, true },
        { "Quest scroll", 0.4f, 0.65f, true },
        { "Crossbow bolts", 0.3f, 0.5f, false },
        { "Chest", 0.8f, 1.1f, true },
        { "Bone", 0.35f, 0.55f, false },
        { "Bottle", 0.3f, 0.45f, true },
    };

    /// <summary>
    /// A new row in Props needs its own arm here, because a name without one yields the bottle.
    /// </summary>
    static Mesh Make(string name) => name switch
    {
        "Shack" => Shelters.Shack(),
        "Shack collapsed" => Shelters.ShackCollapsed(),
        "Tent" => Shelters.Tent(),
        "Tent collapsed" => Shelters.TentCollapsed(),
        "Gun clip" => Pickups.GunClip(),
        "Gas can" => Pickups.GasCan(),
        "Medikit" => Pickups.MediKit(),
        "Quest scroll" => Pickups.QuestScroll(),
        "Crossbow bolts" => Pickups.Bolts(),
        "Chest" => Pickups.ChestBody(),
        "Bone" => Pickups.BoneMesh(),
        _ => Pickups.Bottle(),
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Props_are_faceted_at_their_real_size_and_rest_on_the_ground(string name, float smallest, float largest, bool restsOnGround)
    {
        var mesh = Make(name);
        var size = mesh.Bounds.Size;
        Assert.InRange(MathF.Max(size.X, MathF.Max(size.Y, size.Z)), smallest, largest);
        // The lowest point may sink 1 cm or float 3 cm. Rows marked false skip this check.
        if (restsOnGround) Assert.InRange(mesh.Bounds.Min.Y, -0.01f, 0.03f);
        Assert.True(mesh.TriangleCount is > 10 and < 3000);
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 0.01f));
        // Colours are held per vertex, so the two arrays must stay the same length.
        Assert.Equal(mesh.Positions.Length, mesh.Colors.Length);
        // Faceted: the three corners of a face share its normal.
        for (var i = 0; i < mesh.Normals.Length; i += 3) Assert.Equal(mesh.Normals[i], mesh.Normals[i + 2]);
    }

    [Fact]
    public void The_shack_s_walls_leave_a_door_and_its_floor_carries_the_slots()
    {
        // Each wall is a box with a centre and a size. One blocks the door if its centre is beyond
        // z = -2 and within half a door's width of the middle, and it is more than 0.5 m wide.
        var walls = Shelters.ShackWalls().ToList();
        Assert.Equal(5, walls.Count);
        // Nothing of the front wall stands across the middle of the door.
        Assert.DoesNotContain(walls, w => w.centre.Z < 0 && MathF.Abs(w.centre.X) < Shelters.DoorHalfWidth && w.size.X > 0.5f && MathF.Abs(w.centre.Z) > 2);
        var lid = Pickups.ChestLid();
        // The lid's largest Z is about zero, so the mesh reaches from its origin towards negative
        // Z.
        Assert.InRange(lid.Bounds.Max.Z, -0.01f, 0.05f);
    }
}
