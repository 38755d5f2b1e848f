namespace OrvelloApps.Carvale.Tests.Engine.Navigation;

public sealed class NavGridTests
{
    [Fact]
    public void Steep_steps_and_stamped_footprints_block_cells_and_water_is_no_cliff()
    {
        // A 3 m step at x = 10, and a lake at x >= 16 whose surface lies 2 m below the shore beside it.
        var grid = NavFixture.Plain(20, 20,
            (x, _) => x >= 16 ? NavArea.Water : NavArea.Land,
            (x, _) => x >= 16 ? -2 : x >= 10 ? 3 : 0);
        grid.BlockSteepSlopes(45);
        Assert.Equal(NavArea.None, grid.AreaAt(9, 5));
        Assert.Equal(NavArea.None, grid.AreaAt(10, 5));
        Assert.Equal(NavArea.Land, grid.AreaAt(8, 5));
        Assert.Equal(NavArea.Land, grid.AreaAt(15, 5));
        Assert.Equal(NavArea.Water, grid.AreaAt(16, 5));

        var flat = NavFixture.Plain(20, 20);
        flat.StampCircle(new Vector3(5.5f, 0, 5.5f), 1.2f);
        Assert.Equal(NavArea.None, flat.AreaAt(4, 5));
        Assert.Equal(NavArea.Land, flat.AreaAt(4, 4));
        // A box 6 m long and 1 m wide turned by 45°: it lies along the diagonal through its centre.
        flat.StampBox(new Vector3(14, 0, 14), new Vector2(0.5f, 3), 45);
        Assert.Equal(NavArea.None, flat.AreaAt(15, 15));
        Assert.Equal(NavArea.None, flat.AreaAt(12, 12));
        Assert.Equal(NavArea.Land, flat.AreaAt(12, 15));
        // A footprint smaller than a cell still blocks the cell it stands in.
        flat.StampCircle(new Vector3(2.9f, 0, 17.1f), 0.1f);
        Assert.Equal(NavArea.None, flat.AreaAt(2, 17));
    }

    [Fact]
    public void Sampling_reachability_and_lines_follow_the_cells_and_the_masks()
    {
        // Land at x < 10, water at 10..19, land again beyond, and a blocked pillar on the near shore.
        var fixture = new NavFixture(NavFixture.Plain(30, 10, (x, z) =>
            x is >= 4 and <= 5 && z is >= 4 and <= 5 ? NavArea.None : x is >= 10 and < 20 ? NavArea.Water : NavArea.Land,
            (x, _) => x * 0.1f));
        var nav = fixture.World.Navigation;

        Assert.True(nav.SamplePosition(new Vector3(4.3f, 9, 4.5f), 2, NavArea.Land, out var onLand));
        Assert.Equal(new Vector3(4, fixture.Grid.SurfaceHeight(4, 4.5f), 4.5f), onLand, new Vector3Comparer(0.01f));
        Assert.True(nav.SamplePosition(new Vector3(8, 0, 5), 3, NavArea.Water, out var inWater));
        Assert.Equal(10, inWater.X, 0.01f);
        Assert.False(nav.SamplePosition(new Vector3(2, 0, 5), 3, NavArea.Water, out _));

        Assert.True(nav.IsReachable(new Vector3(1, 0, 1), new Vector3(8, 0, 8)));
        Assert.False(nav.IsReachable(new Vector3(1, 0, 1), new Vector3(25, 0, 5)));
        Assert.True(nav.IsReachable(new Vector3(1, 0, 1), new Vector3(25, 0, 5), NavArea.Both));
        Assert.True(nav.IsReachable(new Vector3(11, 0, 1), new Vector3(18, 0, 9), NavArea.Water));

        Assert.True(nav.Raycast(new Vector3(1, 0, 4.5f), new Vector3(8, 0, 4.5f), NavArea.Land, out var hit));
        Assert.Equal(4, hit.X, 0.02f);
        Assert.False(nav.Raycast(new Vector3(1, 0, 1), new Vector3(8, 0, 2), NavArea.Land, out hit));
        Assert.Equal(8, hit.X);
        Assert.True(nav.Raycast(new Vector3(1, 0, 1), new Vector3(25, 0, 1), NavArea.Land, out hit));
        Assert.Equal(10, hit.X, 0.02f);
        // A line through the corner where two blocked cells meet diagonally does not slip between them.
        var corners = new NavFixture(NavFixture.Plain(4, 4, (x, z) => (x, z) is (1, 2) or (2, 1) ? NavArea.None : NavArea.Land));
        Assert.True(corners.World.Navigation.Raycast(new Vector3(1.5f, 0, 1.5f), new Vector3(2.5f, 0, 2.5f), NavArea.Land, out _));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
