using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>What the playthroughs check of the radar once a game runs.</summary>
static class Radar
{
    /// <summary>
    /// The radar's camera draws its own layer only, and no other camera draws it; it sees the map under the ranger
    /// and his dot; each tile shows the part of the island's picture that lies under it; creatures carry their dots.
    /// </summary>
    public static void ShowsTheGroundBelowAndTheCreatures(World world)
    {
        var cameras = world.FindAll<Camera>(includeHidden: false).ToArray();
        var radar = Assert.Single(cameras, c => c.Orthographic);
        Assert.All(radar.View.Opaque, item => Assert.Equal(RadarView.Layer, item.Renderer.Object.Layer));
        Assert.Contains(radar.View.Opaque, item => item.Renderer.Object.Name == "Ranger Dot");
        Assert.Contains(radar.View.Opaque, item => item.Renderer.Object.Name.StartsWith("Radar Tile", StringComparison.Ordinal));
        foreach (var other in cameras.Where(c => c != radar))
            Assert.DoesNotContain(other.View.Opaque.Concat(other.View.Transparent), item => item.Renderer.Object.Layer == RadarView.Layer);

        var main = world.FindFirst<MainLoop>()!;
        var plan = world.FindFirst<IslandData>()!.Island.Terrain.Plan;
        Assert.Equal(5, main.RadarMapTransform.Length);
        foreach (var tile in main.RadarMapTransform)
            foreach (var corner in new[] { new Vector2(-5, -5), new Vector2(5, 5), new Vector2(-5, 5) })
            {
                var at = tile.TransformPoint(new Vector3(corner.X, 0, corner.Y));
                var uv = (corner + new Vector2(5)) / 10;
                var material = tile.Object.GetComponent<MeshRenderer>()!.SharedMaterial!;
                var onPicture = uv * material.MainTextureScale + material.MainTextureOffset;
                var expected = (new Vector2(at.X, at.Z) - plan.Origin) / plan.Size;
                Assert.True(Vector2.Distance(expected, onPicture) < 1e-4f, $"{tile.Object.Name} shows {onPicture} at {at}, which lies at {expected} on the picture");
            }

        var active = world.FindAll<AICharacterController>(includeHidden: false).Where(c => c.AnimalOn).ToArray();
        Assert.NotEmpty(active);
        Assert.All(active, c => Assert.True(c.AnimalRadarMapObj is { ActiveInHierarchy: true }, $"{c.Object.Name} has no dot on the radar"));
    }
}
