using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

public sealed class PlantModelsTests
{
    [Fact]
    public void Far_grass_keeps_every_other_blade_so_its_tufts_still_stand_all_round()
    {
        foreach (var tuft in PlantModels.Variants(Prop.GrassTuft))
        {
            Assert.Equal(8, tuft.Far.TriangleCount);
            Assert.Equal(14, tuft.Near.TriangleCount);
            // Blades 0, 2, 4 and 6 of seven: the far tuft spreads over most of the near one's width.
            Assert.True(tuft.Far.Bounds.Size.X > tuft.Near.Bounds.Size.X * 0.6f && tuft.Far.Bounds.Size.Z > tuft.Near.Bounds.Size.Z * 0.6f);
        }
    }
}
