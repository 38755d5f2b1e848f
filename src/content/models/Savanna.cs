/*
 * Turns a variant number into plant and stone meshes in code. The public methods for trees, bushes
 * and rocks run one private builder twice, near and far, and pair the results in a SceneryModel;
 * grass is built once and used for both. The builders add 100, 200, 300 or 400 to the variant to
 * get a seed, draw proportions from Noise.Unit at fixed indices, and pass knots to Loft.Sweep or
 * triangles to a MeshBuilder. Near and far share the seed and indices, so they keep related
 * proportions, and changing an index reshapes the model.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>A piece of scenery with its cheaper far version (the same mesh when it is already cheap).</summary>
public sealed record SceneryModel(string Name, Mesh Near, Mesh Far);

/// <summary>
/// Savanna scenery: flat-topped acacias, bushes, grass tufts for instancing, stones, rocks and boulders. Each is
/// made from a variant number, so the same number always gives the same shape; far versions use fewer sides,
/// segments and parts.
/// </summary>
public static class Savanna
{
    public const int Variants = 4;

    static readonly Vector3 Bark = Palette.Hex("#5b4636");
    static readonly Coat Leaves = new(Palette.Hex("#3f5a22")) { Back = Palette.Hex("#6f8f36"), BackAbove = 0.45f, Belly = Palette.Hex("#2f4419"), BellyBelow = -0.5f, Variation = 0.08f };
    static readonly Coat Shrub = new(Palette.Hex("#3b5a24")) { Back = Palette.Hex("#5d7f30"), BackAbove = 0.5f, Variation = 0.1f };
    static readonly Coat Stone = new(Palette.Hex("#94796a")) { Back = Palette.Hex("#a88e7c"), BackAbove = 0.6f, Variation = 0.07f };
    static readonly Vector3 GrassGreen = Palette.Hex("#8a9a3c");
    static readonly Vector3 GrassStraw = Palette.Hex("#d2bb6a");

    public static SceneryModel Acacia(int variant) => new($"Acacia {variant}", AcaciaMesh(variant, far: false), AcaciaMesh(variant, far: true));

    public static SceneryModel Bush(int variant) => new($"Bush {variant}", BushMesh(variant, far: false), BushMesh(variant, far: true));

    public static SceneryModel Rock(int variant, float size) => new($"Rock {variant} {size:0.#} m", RockMesh(variant, size, far: false), RockMesh(variant, size, far: true));

    public static SceneryModel GrassTuft(int variant)
    {
        var mesh = GrassMesh(variant);
        return new($"Grass {variant}", mesh, mesh);
    }

    /// <summary>A leaning trunk that forks into two to four branches, each carrying a flat, layered crown.</summary>
    static Mesh AcaciaMesh(int variant, bool far)
    {
        var seed = 100 + variant;
        // Each trait has its own index and the per-branch ones start ten apart, so with at most
        // four branches no two traits share a draw.
        float R(int i) => Noise.Unit(seed, i);
        var mesh = new MeshBuilder();
        var height = 3.2f + 1.6f * R(1);
        var lean = new Vector3(R(2) - 0.5f, 0, R(3) - 0.5f) * 1.2f;
        var fork = new Vector3(0, height, 0) + lean;
        var bark = Coat.Plain(Bark, 0.06f);
        // The middle knot stands at 45% of the height but takes only 30% of the lean, so the trunk
        // curves instead of tilting like a straight pole.
        Knot[] trunk = [new(0, 0, 0, 0.24f, 0.24f), new(lean * 0.3f + new Vector3(0, height * 0.45f, 0), 0.17f, 0.17f), new(fork, 0.13f, 0.13f)];
        Loft.Sweep(mesh, trunk, new LoftStyle(far ? 4 : 6, far ? 2 : 4, bark, StartBulge: 0, EndBulge: 0.2f));
        // For draws from 0 to 1, the 2.99 keeps the cast at 0, 1 or 2 even when the draw is
        // exactly 1. A draw of 0.5 gives 1.495, cut to 1, so three branches.
        var branches = far ? 2 : 2 + (int)(R(4) * 2.99f);
        for (var b = 0; b < branches; b++)
        {
            // The cast stops integer division from making every share 0. The random part adds at
            // most 0.2 of a turn, less than the 0.25 between four branches, so they keep their
            // order and can't coincide.
            var angle = MathF.Tau * (b / (float)branches + R(10 + b) * 0.2f);
            var reach = 1.6f + 1.4f * R(20 + b);
            var rise = 1.3f + 1.2f * R(30 + b);
            var tip = fork + new Vector3(MathF.Cos(angle) * reach, rise, MathF.Sin(angle) * reach);
            var bend = Vector3.Lerp(fork, tip, 0.5f) + new Vector3(0, 0.35f, 0);
            Loft.Sweep(mesh, [new(fork, 0.1f, 0.1f), new(bend, 0.07f, 0.07f), new(tip, 0.045f, 0.045f)], new LoftStyle(far ? 4 : 5, far ? 2 : 3, bark, StartBulge: 0, EndBulge: 0));
            var crown = 1.5f + 1.2f * R(40 + b);
            Crown(mesh, tip + new Vector3(0, 0.1f, 0), crown, seed + b, far);
            // A draw above 0.35 adds a smaller crown higher and further out, so some branches look
            // layered and others don't; far trees skip it.
            if (!far && R(50 + b) > 0.35f) Crown(mesh, tip + new Vector3(MathF.Cos(angle) * 0.5f, 0.55f, MathF.Sin(angle) * 0.5f), crown * 0.62f, seed + 10 + b, far);
        }
        return mesh.Build($"Acacia {variant}{(far ? " far" : "")}");
    }

    /// <summary>A flat slab of leaves: narrow underneath, widest low down, bevelled to a flat top.</summary>
    static void Crown(MeshBuilder mesh, Vector3 centre, float radius, int seed, bool far)
    {
        var thick = 0.22f * radius;
        // The knots span one thickness, 0.45 of it below the centre and 0.55 above: a radius of 2
        // gives 0.44, from -0.198 to 0.242.
        Knot[] knots =
        [
            new(centre - new Vector3(0, thick * 0.45f, 0), 0.7f * radius, 0.66f * radius),
            new(centre, radius, 0.94f * radius),
            new(centre + new Vector3(0, thick * 0.55f, 0), 0.82f * radius, 0.78f * radius),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(far ? 6 : 9, 2, Leaves, Up: Vector3.UnitZ, StartBulge: 0.05f, EndBulge: 0.06f, Jitter: 0.14f, Seed: seed));
    }

    /// <summary>A few low leafy lumps huddled together.</summary>
    static Mesh BushMesh(int variant, bool far)
    {
        var seed = 200 + variant;
        var mesh = new MeshBuilder();
        var lumps = far ? 1 : 3 + variant % 2;
        for (var i = 0; i < lumps; i++)
        {
            // The draw at index 9 is common to the near lumps and the far one, so both versions
            // scale together. Near lumps run from 0.495 to 0.99, the far lump from 0.9 to 1.1.
            var r = (far ? 1.0f : 0.55f + 0.35f * Noise.Unit(seed, i)) * (0.9f + 0.2f * Noise.Unit(seed, 9));
            var angle = MathF.Tau * i / lumps + Noise.Unit(seed, 10 + i);
            var at = far ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (0.45f * (i == 0 ? 0 : 1));
            Knot[] knots = [new(at, 0.75f * r, 0.75f * r), new(at + new Vector3(0, 0.45f * r, 0), r, r), new(at + new Vector3(0, 0.95f * r, 0), 0.55f * r, 0.55f * r)];
            Loft.Sweep(mesh, knots, new LoftStyle(far ? 5 : 7, far ? 2 : 3, Shrub, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.35f, Jitter: 0.18f, Seed: seed + i));
        }
        return mesh.Build($"Bush {variant}{(far ? " far" : "")}");
    }

    /// <summary>A faceted lump, wider than tall, with an uneven top.</summary>
    static Mesh RockMesh(int variant, float size, bool far)
    {
        var seed = 300 + variant;
        var mesh = new MeshBuilder();
        var h = size * (0.5f + 0.25f * Noise.Unit(seed, 1));
        var w = size * (0.45f + 0.15f * Noise.Unit(seed, 2));
        var d = size * (0.35f + 0.15f * Noise.Unit(seed, 3));
        // The first knot is 5% of the height below y = 0, which sinks the base a little into the
        // ground.
        Knot[] knots = [new(0, -0.05f * h, 0, w, d), new(0, 0.45f * h, 0.05f * size, 1.05f * w, 1.05f * d), new(0, 0.92f * h, 0, 0.6f * w, 0.6f * d)];
        Loft.Sweep(mesh, knots, new LoftStyle(far ? 5 : 7, far ? 2 : 3, Stone, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.18f, Jitter: 0.2f, Seed: seed));
        return mesh.Build($"Rock {variant}{(far ? " far" : "")}");
    }

    /// <summary>Blades leaning out from one root, each a thin triangle seen from both sides: cheap enough to scatter by the thousand.</summary>
    static Mesh GrassMesh(int variant)
    {
        const int Blades = 7;
        var seed = 400 + variant;
        var mesh = new MeshBuilder();
        for (var i = 0; i < Blades; i++)
        {
            // Each blade turns within its own seventh of the circle, so the blades can't all bunch
            // on one side.
            var angle = MathF.Tau * (i + Noise.Unit(seed, i)) / Blades;
            var out_ = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var across = new Vector3(-out_.Z, 0, out_.X) * 0.025f;
            var height = 0.35f + 0.3f * Noise.Unit(seed, 20 + i);
            var tip = out_ * (0.12f + 0.15f * Noise.Unit(seed, 40 + i)) + new Vector3(0, height, 0);
            var colour = Palette.Mix(GrassGreen, GrassStraw, Noise.Unit(seed, 60 + i));
            var a = out_ * 0.02f - across;
            var b = out_ * 0.02f + across;
            mesh.Triangle(a, tip, b, colour);
            // The same corners in the opposite winding, so the blade still shows from behind when
            // back faces are culled.
            mesh.Triangle(a, b, tip, colour);
        }
        return mesh.Build($"Grass {variant}");
    }
}
