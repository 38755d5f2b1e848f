namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Ears that stand up from the back of the head, as long as <paramref name="Length"/> head lengths.</summary>
/// <param name="Width">widest part as a fraction of the length</param>
/// <param name="Spread">how far they lean outwards, 0 upright to 1 sideways</param>
public sealed record Ears(float Length, float Width = 0.38f, float Spread = 0.45f, Vector3? Inner = null) : Feature
{
    public override void AddBones(RigBuilder rig, BodyFrame body)
    {
        foreach (var side in BoneNames.TwoSides) rig.Bone(BoneNames.Ear(side), BoneNames.Head, Base(body.Head, side), Width * Length * body.Head.Length);
    }

    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var length = Length * h.Length;
        var width = Width * length;
        var coat = Inner is { } inner ? body.Species.Coat with { Belly = inner, BellyBelow = 0.2f } : body.Species.Coat;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var b = Base(h, side);
            var up = Vector3.Normalize(h.Up - h.Forward * 0.55f + Vector3.UnitX * (s * Spread));
            Knot[] knots =
            [
                new(b, 0.45f * width, 0.16f * width, null, BoneNames.Ear(side)),
                new(b + up * (0.45f * length), width, 0.12f * width),
                new(b + up * length, 0.12f * width, 0.06f * width),
            ];
            Loft.Sweep(mesh, knots, new LoftStyle(4, 3, coat, Up: h.Forward, EndBulge: 0.5f), rig);
        }
    }

    static Vector3 Base(HeadFrame h, string side) => h.At(0.02f, 0.72f, 0.55f * BoneNames.SideSign(side));
}

/// <summary>A short upright mane along the top of the neck, from the withers to a forelock, <paramref name="Height"/> shoulder heights tall.</summary>
public sealed record Mane(float Height, Coat? Coat = null) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var neck = body.Neck;
        var height = Height * body.Scale;
        var thin = 0.012f * body.Scale;
        var knots = new List<Knot>();
        var back = neck[0].Position - (neck[1].Position - neck[0].Position) * 0.55f;
        knots.Add(Crest(back, neck[0], 0.5f, height * 0.6f, thin));
        foreach (var k in neck) knots.Add(Crest(k.Position, k, 0.9f, height, thin));
        knots.Add(new Knot(body.Head.At(0.12f, 1.05f), thin, height * 0.35f, null, BoneNames.Head));
        Loft.Sweep(mesh, knots, new LoftStyle(4, 12, Coat ?? body.Species.Coat, EndBulge: 0.2f), rig);
    }

    static Knot Crest(Vector3 at, Knot neck, float sink, float height, float thin) =>
        new(at + Vector3.UnitY * (neck.HalfHeight * sink + height * 0.5f), thin, height * 0.5f, null, neck.Bone);
}

/// <summary>A big shaggy mane around the head and neck, as a cat's: its front ends behind the eyes.</summary>
/// <param name="Size">outer radius as a multiple of the head's half-height</param>
public sealed record Ruff(float Size, Vector3 Colour, Vector3 Dark) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var neck = body.Neck;
        var r = Size * h.HalfHeight;
        Knot[] knots =
        [
            new(neck[0].Position + Vector3.UnitY * (0.1f * r), neck[0].HalfWidth * 1.15f, neck[0].HalfHeight * 1.2f, null, BoneNames.Neck),
            new(neck[1].Position - Vector3.UnitY * (0.25f * r), 0.9f * r, 1.15f * r, null, BoneNames.Neck1),
            new(h.At(0.08f, -0.35f), 1.0f * r, 1.15f * r, null, BoneNames.Head),
            // The mane frames the face to the cheeks, so from the side only the muzzle shows in front of it.
            new(h.At(0.34f, -0.25f), 0.8f * r, 0.9f * r),
            new(h.At(0.42f, -0.25f), 0.62f * r, 0.7f * r),
        ];
        var coat = new Coat(Colour) { Back = Dark, BackAbove = 0.35f, Variation = 0.12f };
        Loft.Sweep(mesh, knots, new LoftStyle(9, 5, coat, StartBulge: 0.1f, EndBulge: -0.2f, Jitter: 0.16f, Seed: 5), rig);
    }
}

/// <summary>Ringed horns that rise back from the crown, spread and turn up at the tips (a lyre from the front).</summary>
/// <param name="Length">horn length in head lengths</param>
public sealed record LyreHorns(float Length, Vector3 Colour, Vector3 Rings) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * h.Length;
        var r = 0.045f * len;
        var coat = new Coat(Colour) { Stripes = new Stripes(Rings, 0.07f * len, 0.45f), Variation = 0.03f };
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var b = h.At(0.05f, 0.75f, 0.32f * s);
            var p1 = b + new Vector3(0.06f * s, 0.32f, -0.22f) * len;
            var p2 = p1 + new Vector3(0.12f * s, 0.32f, -0.06f) * len;
            var tip = p2 + new Vector3(-0.02f * s, 0.3f, 0.14f) * len;
            Knot[] knots = [new(b, r, r, null, BoneNames.Head), new(p1, 0.85f * r, 0.85f * r), new(p2, 0.6f * r, 0.6f * r), new(tip, 0.2f * r, 0.2f * r)];
            Loft.Sweep(mesh, knots, new LoftStyle(5, 7, coat, EndBulge: 0.8f), rig);
        }
    }
}

/// <summary>Two short skin-covered horns with dark tufts, on top of a giraffe's head.</summary>
public sealed record Ossicones(float Length, Vector3 Colour, Vector3 Tuft) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * h.Length;
        var r = 0.13f * len;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var b = h.At(0.08f, 0.8f, 0.4f * s);
            var up = Vector3.Normalize(h.Up * 1.2f - h.Forward * 0.9f + Vector3.UnitX * (0.15f * s));
            Knot[] knots = [new(b, r, r, null, BoneNames.Head), new(b + up * (0.7f * len), 0.75f * r, 0.75f * r), new(b + up * len, 1.1f * r, 1.1f * r, Tuft)];
            Loft.Sweep(mesh, knots, new LoftStyle(5, 3, Coat.Plain(Colour), EndBulge: 0.5f), rig);
        }
    }
}

/// <summary>A trunk that leaves the face, hangs to near the ground and curls forward at its tip, with a bone per third.</summary>
/// <param name="Length">along its curve, in shoulder heights</param>
public sealed record Trunk(float Length, Coat Coat) : Feature
{
    const int Bones = 3;

    public override void AddBones(RigBuilder rig, BodyFrame body)
    {
        var path = Path(body);
        var parent = BoneNames.Head;
        for (var i = 1; i <= Bones; i++)
        {
            rig.Bone(BoneNames.Trunk(i), parent, path[i - 1].Position, path[i - 1].HalfWidth);
            parent = BoneNames.Trunk(i);
        }
    }

    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig) =>
        Loft.Sweep(mesh, Path(body), new LoftStyle(7, 12, Coat, StartBulge: 0, EndBulge: 0.2f), rig);

    Knot[] Path(BodyFrame body)
    {
        var h = body.Head;
        var start = h.At(0.92f, -0.1f);
        var r = 0.5f * h.HalfWidth;
        var len = Length * body.Scale;
        var drop = 0.14f * body.Scale;
        var p1 = start + h.Forward * (0.18f * len);
        var p2 = new Vector3(0, p1.Y - 0.45f * (p1.Y - drop), p1.Z + 0.06f * len);
        var p3 = new Vector3(0, drop, p2.Z + 0.03f * len);
        var tip = p3 + new Vector3(0, 0.02f, 0.09f) * len;
        return
        [
            new(start, r, r * 1.05f, null, BoneNames.Trunk(1)),
            new(p1, 0.78f * r, 0.8f * r, null, BoneNames.Trunk(2)),
            new(p2, 0.55f * r, 0.57f * r, null, BoneNames.Trunk(3)),
            new(p3, 0.38f * r, 0.4f * r),
            new(tip, 0.34f * r, 0.3f * r),
        ];
    }
}

/// <summary>Ivory tusks from the upper jaw, forward and down, then curving up.</summary>
/// <param name="Length">in shoulder heights</param>
public sealed record Tusks(float Length, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * body.Scale;
        var r = 0.07f * len;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var b = h.At(0.8f, -0.55f, 0.5f * s);
            var p1 = b + new Vector3(0.08f * s, -0.28f, 0.35f) * len;
            var tip = p1 + new Vector3(0.08f * s, 0.05f, 0.55f) * len;
            Knot[] knots = [new(b, r, r, null, BoneNames.Head), new(p1, 0.8f * r, 0.8f * r), new(tip, 0.15f * r, 0.15f * r)];
            Loft.Sweep(mesh, knots, new LoftStyle(5, 5, Coat.Plain(Colour, 0.02f), EndBulge: 0.6f), rig);
        }
    }
}

/// <summary>Broad flat ears that hang beside the head like an elephant's.</summary>
/// <param name="Size">height of the ear in head lengths</param>
public sealed record FlapEars(float Size, Coat Coat) : Feature
{
    public override void AddBones(RigBuilder rig, BodyFrame body)
    {
        foreach (var side in BoneNames.TwoSides) rig.Bone(BoneNames.Ear(side), BoneNames.Head, Anchor(body.Head, side), 0.3f * Size * body.Head.Length);
    }

    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var size = Size * body.Head.Length;
        var thin = 0.035f * size;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var a = Anchor(body.Head, side);
            Knot[] knots =
            [
                new(a + new Vector3(0.04f * s, 0.3f, -0.04f) * size, 0.25f * size, thin, null, BoneNames.Ear(side)),
                new(a + new Vector3(0.12f * s, 0.16f, -0.2f) * size, 0.42f * size, thin),
                new(a + new Vector3(0.16f * s, -0.22f, -0.24f) * size, 0.38f * size, thin),
                new(a + new Vector3(0.1f * s, -0.62f, -0.1f) * size, 0.1f * size, thin),
            ];
            Loft.Sweep(mesh, knots, new LoftStyle(6, 6, Coat, Up: Vector3.UnitX, StartBulge: 0.4f, EndBulge: 0.8f), rig);
        }
    }

    static Vector3 Anchor(HeadFrame h, string side) => h.At(0.06f, 0.05f, 0.92f * BoneNames.SideSign(side));
}
