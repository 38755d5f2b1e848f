namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The ranger's horse for the shop: a bay with a black mane and tail, standing at rest.</summary>
public static class Horse
{
    public static readonly Species Species = new("Horse", QuadrupedPlan.Hoofed, 1.6f, 2.4f,
        new Coat(Palette.Hex("#8a5230")) { Back = Palette.Hex("#744224"), BackAbove = 0.5f, Belly = Palette.Hex("#9a6240"), BellyBelow = -0.6f },
        QuadrupedPlan.Hoofed.Shape with { HeadDip = 50, NeckRise = 48, HeadLength = 0.34f })
    {
        Muzzle = Palette.Hex("#3a2a22"),
        TailTuft = Palette.Hex("#1f1816"),
        Feet = Palette.Hex("#1f1816"),
        Features = [new Ears(0.22f), new Mane(0.12f, Coat.Plain(Palette.Hex("#1f1816")))],
    };

    /// <summary>The horse standing as it was built, as one faceted mesh.</summary>
    public static Mesh Mesh() => Species.Build().Mesh;
}
