namespace OrvelloApps.Carvale.Content.Models;

/// <summary>A drifting iceberg: a jagged, faceted block of ice, white above and glacier blue where it meets the sea.</summary>
public static class Iceberg
{
    static readonly Vector3 Ice = Palette.Hex("#eef4fa");
    static readonly Vector3 Glacier = Palette.Hex("#9ec8e0");

    /// <summary>An iceberg <paramref name="width"/> metres across that stands <paramref name="height"/> above its waterline at y = 0.</summary>
    public static Mesh Make(int variant, float width, float height)
    {
        var seed = 700 + variant;
        var m = new MeshBuilder();
        var lean = new Vector3(Noise.Signed(seed, 1), 0, Noise.Signed(seed, 2)) * width * 0.15f;
        Knot[] body =
        [
            new(new Vector3(0, -2.5f, 0), width * 0.55f, width * 0.45f, Glacier),
            new(new Vector3(0, 0.4f, 0), width * 0.5f, width * 0.42f, Glacier),
            new(new Vector3(0, height * 0.45f, 0) + lean * 0.5f, width * 0.38f, width * 0.3f, Ice),
            new(new Vector3(0, height, 0) + lean, width * 0.12f, width * 0.1f, Ice),
        ];
        Loft.Sweep(m, body, new LoftStyle(7, 4, Coat.Plain(Ice, 0.08f), Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.25f, Jitter: 0.22f, Seed: seed));
        // A lower shoulder of ice beside the peak, so no two bergs share an outline.
        var side = new Vector3(MathF.Cos(seed), 0, MathF.Sin(seed)) * width * 0.4f;
        Knot[] shoulder =
        [
            new(side + new Vector3(0, -1.5f, 0), width * 0.3f, width * 0.25f, Glacier),
            new(side + new Vector3(0, height * 0.4f, 0), width * 0.2f, width * 0.16f, Ice),
        ];
        Loft.Sweep(m, shoulder, new LoftStyle(6, 2, Coat.Plain(Ice, 0.08f), Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.4f, Jitter: 0.2f, Seed: seed + 1));
        return m.Build($"Iceberg {variant}");
    }
}
