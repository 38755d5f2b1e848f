namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Small shapes the ancient features are made of: a tapering spike and a flat plate, each one loft.</summary>
static class Parts
{
    /// <summary>A cone from <paramref name="root"/> along <paramref name="direction"/>, bent by <paramref name="bend"/> at its tip.</summary>
    public static void Spike(MeshBuilder mesh, Vector3 root, Vector3 direction, float length, float radius, Coat coat, string bone, Rig rig, Vector3 bend = default, int sides = 5)
    {
        var d = Vector3.Normalize(direction);
        var mid = root + d * (0.5f * length) + bend * (0.15f * length);
        var tip = root + d * length + bend * (0.5f * length);
        Knot[] knots = [new(root, radius, radius, null, bone), new(mid, 0.6f * radius, 0.6f * radius), new(tip, 0.12f * radius, 0.12f * radius)];
        Loft.Sweep(mesh, knots, new LoftStyle(sides, 3, coat, StartBulge: 0, EndBulge: 0.6f), rig);
    }

    /// <summary>A thin plate standing from <paramref name="root"/> along <paramref name="up"/>, widest a third of the way up.</summary>
    public static void Plate(MeshBuilder mesh, Vector3 root, Vector3 up, float height, float width, Coat coat, string bone, Rig rig, Vector3? across = null)
    {
        var u = Vector3.Normalize(up);
        var thin = 0.06f * width + 0.004f;
        Knot[] knots =
        [
            new(root, 0.7f * width, thin, null, bone),
            new(root + u * (0.35f * height), width, 0.8f * thin),
            new(root + u * height, 0.1f * width, 0.4f * thin),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(4, 3, coat, Up: across ?? Vector3.UnitX, StartBulge: 0, EndBulge: 0.7f), rig);
    }

    /// <summary>The top of a trunk bone's body: its pivot raised by its radius.</summary>
    public static Vector3 Top(Rig rig, string bone, float share = 1) => rig[bone].Position + Vector3.UnitY * (share * rig[bone].Radius);

    /// <summary>The tail's tip, carried on past its last bone as far again as from the bone before.</summary>
    public static Vector3 TailTip(Rig rig)
    {
        var last = rig[BoneNames.Tail(3)].Position;
        return last + (last - rig[BoneNames.Tail(2)].Position) * 0.9f;
    }
}

/// <summary>Two long sabre fangs from the upper jaw, down past the chin, in <paramref name="Length"/> head lengths.</summary>
public sealed record Sabres(float Length, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * h.Length;
        foreach (var side in BoneNames.TwoSides)
        {
            var root = h.At(0.78f, -0.5f, 0.42f * BoneNames.SideSign(side));
            Parts.Spike(mesh, root, -h.Up + h.Forward * 0.15f, len, 0.09f * len, Coat.Plain(Colour, 0.02f), BoneNames.Head, rig, bend: -h.Forward * 0.3f);
        }
    }
}

/// <summary>Horns one behind the other on the top of the snout, the front one longest, sweeping up and forward.</summary>
/// <param name="Front">length of the front horn in head lengths</param>
/// <param name="Back">length of the one behind it, or zero for none</param>
/// <param name="Along">where the front horn stands, in head lengths from the poll</param>
public sealed record NoseHorns(float Front, float Back, Vector3 Colour, float Along = 0.86f, float Rake = 0.35f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var coat = new Coat(Colour) { Variation = 0.04f };
        var up = h.Up + h.Forward * Rake;
        Parts.Spike(mesh, h.At(Along, 0.7f), up, Front * h.Length, 0.16f * Front * h.Length, coat, BoneNames.Head, rig, bend: -h.Forward * 0.25f);
        if (Back > 0) Parts.Spike(mesh, h.At(Along - 0.28f, 0.85f), up, Back * h.Length, 0.2f * Back * h.Length, coat, BoneNames.Head, rig);
    }
}

/// <summary>A pair of horns over the eyes: forward (<paramref name="Spread"/> 0) or out to the sides (toward 1), curving up by <paramref name="Curl"/>.</summary>
public sealed record BrowHorns(float Length, Vector3 Colour, float Spread = 0.25f, float Curl = 0.3f, float Rise = 0.8f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * h.Length;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var root = h.At(0.32f, 0.85f, 0.6f * s);
            var direction = h.Forward + h.Up * Rise + Vector3.UnitX * (s * Spread * 2);
            Parts.Spike(mesh, root, direction, len, 0.13f * len, new Coat(Colour) { Variation = 0.04f }, BoneNames.Head, rig, bend: Vector3.UnitY * Curl);
        }
    }
}

/// <summary>
/// A ceratopsian's bony frill: a broad shield rising from the back of the skull over the neck, edged darker, with
/// <paramref name="Spikes"/> spikes round its rim of <paramref name="SpikeLength"/> frill sizes.
/// </summary>
/// <param name="Size">height of the shield in head lengths</param>
public sealed record Frill(float Size, Coat Coat, Vector3 Edge, int Spikes = 0, float SpikeLength = 0.3f, float Lean = 0.55f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var size = Size * h.Length;
        var up = Vector3.Normalize(h.Up * (1 - Lean) - h.Forward * Lean + Vector3.UnitY * 0.4f);
        var root = h.At(0.05f, 0.2f);
        var thin = 0.05f * size;
        Knot[] knots =
        [
            new(root, 0.45f * h.HalfWidth * 2, thin, null, BoneNames.Head),
            new(root + up * (0.35f * size), 0.55f * size, thin),
            new(root + up * (0.75f * size), 0.6f * size, 0.8f * thin),
            new(root + up * size, 0.38f * size, 0.7f * thin, Edge),
        ];
        // The shield is thin across its own face, broad from side to side.
        var face = Vector3.Normalize(Vector3.Cross(up, Vector3.UnitX));
        Loft.Sweep(mesh, knots, new LoftStyle(6, 6, Coat, Up: face, StartBulge: 0, EndBulge: 0.2f), rig);
        if (Spikes == 0) return;
        var centre = root + up * (0.62f * size);
        var spikeCoat = Coat.Plain(Edge, 0.03f);
        for (var i = 0; i < Spikes; i++)
        {
            // Spread over the upper rim from one side to the other.
            var a = MathX.Rad(-80 + 160f * (i + 0.5f) / Spikes);
            var outward = Vector3.Normalize(up * MathF.Cos(a) + Vector3.UnitX * MathF.Sin(a));
            var rim = centre + outward * (0.42f * size) + Vector3.UnitX * (MathF.Sin(a) * 0.12f * size);
            Parts.Spike(mesh, rim, outward, SpikeLength * size, 0.06f * size, spikeCoat, BoneNames.Head, rig, sides: 4);
        }
    }
}

/// <summary>
/// The mammoth's tusks: long ivory that leaves the upper jaw downward and forward, spreads, then curls up and in.
/// </summary>
/// <param name="Length">along the curve, in shoulder heights</param>
public sealed record CurvedTusks(float Length, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * body.Scale;
        var r = 0.045f * len;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var b = h.At(0.78f, -0.5f, 0.5f * s);
            var p1 = b + new Vector3(0.1f * s, -0.2f, 0.2f) * len;
            var p2 = p1 + new Vector3(0.1f * s, 0, 0.22f) * len;
            var p3 = p2 + new Vector3(-0.02f * s, 0.2f, 0.1f) * len;
            var tip = p3 + new Vector3(-0.1f * s, 0.16f, -0.06f) * len;
            Knot[] knots = [new(b, r, r, null, BoneNames.Head), new(p1, 0.95f * r, 0.95f * r), new(p2, 0.8f * r, 0.8f * r), new(p3, 0.55f * r, 0.55f * r), new(tip, 0.15f * r, 0.15f * r)];
            Loft.Sweep(mesh, knots, new LoftStyle(6, 9, Coat.Plain(Colour, 0.03f), EndBulge: 0.6f), rig);
        }
    }
}

/// <summary>
/// Broad palmate antlers: a beam out to each side and back, opening into a flat palm fringed with tines.
/// </summary>
/// <param name="Span">reach of one antler in shoulder heights</param>
public sealed record PalmateAntlers(float Span, Vector3 Colour, int Tines = 5) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var span = Span * body.Scale;
        var coat = new Coat(Colour) { Variation = 0.08f };
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            var root = h.At(0.05f, 0.85f, 0.45f * s);
            var beam = root + new Vector3(0.35f * s, 0.12f, -0.05f) * span;
            Knot[] stem = [new(root, 0.03f * span, 0.03f * span, null, BoneNames.Head), new(beam, 0.022f * span, 0.022f * span)];
            Loft.Sweep(mesh, stem, new LoftStyle(5, 2, coat, StartBulge: 0, EndBulge: 0), rig);
            // The palm: a flat blade leaning up and back, wide across.
            var palmEnd = beam + new Vector3(0.55f * s, 0.35f, -0.2f) * span;
            Knot[] palm =
            [
                new(beam, 0.05f * span, 0.015f * span, null, BoneNames.Head),
                new(Vector3.Lerp(beam, palmEnd, 0.5f), 0.2f * span, 0.014f * span),
                new(palmEnd, 0.13f * span, 0.01f * span),
            ];
            Loft.Sweep(mesh, palm, new LoftStyle(4, 4, coat, Up: new Vector3(0, -0.4f, 1), StartBulge: 0, EndBulge: 0.4f), rig);
            for (var i = 0; i < Tines; i++)
            {
                var t = (i + 0.5f) / Tines;
                var at = Vector3.Lerp(beam, palmEnd, 0.35f + 0.65f * t) + new Vector3(0, 0.1f, 0.12f - 0.24f * t) * span;
                Parts.Spike(mesh, at, new Vector3(0.3f * s, 1, 0.3f - 0.6f * t), 0.16f * span, 0.02f * span, coat, BoneNames.Head, rig, sides: 4);
            }
            // A brow tine forward over the face.
            Parts.Spike(mesh, Vector3.Lerp(root, beam, 0.4f), new Vector3(0.2f * s, 0.3f, 1), 0.15f * span, 0.018f * span, coat, BoneNames.Head, rig, sides: 4);
        }
    }
}

/// <summary>
/// A domed shell over the whole trunk, as a glyptodont's or an ankylosaur's: wider and deeper than the body, its rim
/// low over the legs, painted with cells.
/// </summary>
/// <param name="Rise">height of the dome over the back, as a share of the chest's radius</param>
/// <param name="Overhang">how far the shell stands out beyond the trunk, as a share</param>
public sealed record Shell(Coat Coat, float Rise = 0.45f, float Overhang = 0.3f, float Length = 1.25f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var hips = rig[BoneNames.Hips];
        var spine = rig[BoneNames.Spine];
        var chest = rig[BoneNames.Chest];
        var r = MathF.Max(spine.Radius, chest.Radius);
        var back = hips.Position - (chest.Position - hips.Position) * (0.5f * (Length - 1));
        var front = chest.Position + (chest.Position - hips.Position) * (0.4f * (Length - 1));
        Knot Ring(Vector3 at, float share, string? bone) => new(at + Vector3.UnitY * (Rise * r * share), (1 + Overhang) * r * share, (0.75f + Rise) * r * share, null, bone);
        Knot[] knots =
        [
            Ring(back, 0.55f, BoneNames.Hips),
            Ring(Vector3.Lerp(back, spine.Position, 0.5f), 0.9f, null),
            Ring(spine.Position, 1.05f, BoneNames.Spine),
            Ring(Vector3.Lerp(spine.Position, front, 0.6f), 0.95f, BoneNames.Chest),
            Ring(front, 0.65f, null),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(10, 12, Coat, StartBulge: 0.5f, EndBulge: 0.4f), rig);
    }
}

/// <summary>A club at the tail's tip: a heavy knob of bone, ringed by <paramref name="Spikes"/> short spikes, or none.</summary>
/// <param name="Size">radius of the club in shoulder heights</param>
public sealed record TailClub(float Size, Vector3 Colour, int Spikes = 0) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var tip = Parts.TailTip(rig);
        var along = Vector3.Normalize(tip - rig[BoneNames.Tail(3)].Position);
        var r = Size * body.Scale;
        var coat = new Coat(Colour) { Variation = 0.08f };
        Knot[] club = [new(tip - along * (1.4f * r), 0.5f * r, 0.45f * r, null, BoneNames.Tail(3)), new(tip - along * (0.5f * r), 1.2f * r, r), new(tip + along * (0.6f * r), 0.7f * r, 0.6f * r)];
        Loft.Sweep(mesh, club, new LoftStyle(7, 4, coat, StartBulge: 0, EndBulge: 0.6f), rig);
        for (var i = 0; i < Spikes; i++)
        {
            var a = MathX.Rad(360f * i / Spikes);
            var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY));
            var outward = side * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
            Parts.Spike(mesh, tip - along * (0.4f * r) + outward * (0.8f * r), outward, 0.9f * r, 0.25f * r, coat, BoneNames.Tail(3), rig, sides: 4);
        }
    }
}

/// <summary>Long spikes near the tail's end, two pairs pointing out and up (a stegosaur's).</summary>
public sealed record TailSpikes(float Length, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var tip = Parts.TailTip(rig);
        var last = rig[BoneNames.Tail(3)].Position;
        var len = Length * body.Scale;
        var coat = Coat.Plain(Colour, 0.03f);
        foreach (var at in new[] { 0.35f, 0.75f })
            foreach (var side in BoneNames.TwoSides)
            {
                var root = Vector3.Lerp(last, tip, at);
                Parts.Spike(mesh, root, new Vector3(BoneNames.SideSign(side), 0.7f, -0.3f), len, 0.1f * len, coat, BoneNames.Tail(3), rig);
            }
    }
}

/// <summary>
/// A row of tall plates down the back from the neck to the tail, tallest over the hips, in two staggered rows
/// (a stegosaur's). Heights are in shoulder heights.
/// </summary>
public sealed record BackPlates(int Count, float Height, Coat Coat) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        (string Bone, Vector3 At)[] path =
        [
            (BoneNames.Neck, body.Neck[0].Position + Vector3.UnitY * body.Neck[0].HalfHeight),
            (BoneNames.Chest, Parts.Top(rig, BoneNames.Chest)),
            (BoneNames.Spine, Parts.Top(rig, BoneNames.Spine)),
            (BoneNames.Hips, Parts.Top(rig, BoneNames.Hips, 0.9f)),
            (BoneNames.Tail(1), Parts.Top(rig, BoneNames.Tail(1))),
            (BoneNames.Tail(2), Parts.Top(rig, BoneNames.Tail(2))),
        ];
        var h = Height * body.Scale;
        for (var i = 0; i < Count; i++)
        {
            var t = i / (Count - 1f) * (path.Length - 1);
            var k = Math.Min((int)t, path.Length - 2);
            var at = Vector3.Lerp(path[k].At, path[k + 1].At, t - k);
            var bone = t - k < 0.5f ? path[k].Bone : path[k + 1].Bone;
            // Tallest two thirds of the way back.
            var size = h * (0.35f + 0.65f * MathF.Sin(MathF.PI * MathF.Pow(i / (Count - 1f), 0.8f)));
            var side = (i % 2 == 0 ? -1 : 1) * 0.06f * body.Scale;
            Parts.Plate(mesh, at + Vector3.UnitX * side - Vector3.UnitY * (0.1f * size), new Vector3(side, 1, -0.15f), size, 0.45f * size, Coat, bone, rig, across: Vector3.UnitX);
        }
    }
}

/// <summary>
/// A sail of skin on tall spines along the back: from the withers to the hips, highest over the middle, the
/// spines showing as darker ribs. Height in shoulder heights.
/// </summary>
public sealed record Sail(float Height, Coat Coat, Vector3 Ribs, float Forward = 0) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = Height * body.Scale;
        var front = Parts.Top(rig, BoneNames.Chest, 0.8f) + Vector3.UnitZ * (Forward * body.Scale);
        var middle = Parts.Top(rig, BoneNames.Spine, 0.8f);
        var back = Parts.Top(rig, BoneNames.Hips, 0.7f);
        var thin = 0.012f * body.Scale;
        Knot Fin(Vector3 at, float share, string? bone) => new(at + Vector3.UnitY * (0.5f * h * share), thin, 0.5f * h * share + thin, null, bone);
        Knot[] knots =
        [
            Fin(back, 0.25f, BoneNames.Hips),
            Fin(Vector3.Lerp(back, middle, 0.5f), 0.8f, null),
            Fin(middle, 1, BoneNames.Spine),
            Fin(Vector3.Lerp(middle, front, 0.5f), 0.85f, BoneNames.Chest),
            Fin(front, 0.3f, null),
        ];
        var coat = Coat with { Stripes = new Stripes(Ribs, 0.09f * body.Scale + 0.05f, 0.3f) };
        Loft.Sweep(mesh, knots, new LoftStyle(4, 14, coat, StartBulge: 0, EndBulge: 0), rig);
    }
}

/// <summary>Spikes out from the shoulders and along the flanks (a nodosaur's), and studs in rows over the back.</summary>
/// <param name="Shoulder">length of the shoulder spikes in shoulder heights; zero for none</param>
public sealed record FlankSpikes(float Shoulder, int Studs, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var coat = new Coat(Colour) { Variation = 0.06f };
        var chest = rig[BoneNames.Chest];
        var hips = rig[BoneNames.Hips];
        var scale = body.Scale;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = BoneNames.SideSign(side);
            if (Shoulder > 0)
            {
                Parts.Spike(mesh, chest.Position + new Vector3(s * 0.8f * chest.Radius, 0.2f * chest.Radius, 0.3f * chest.Radius), new Vector3(s, 0.25f, 0.6f), Shoulder * scale, 0.1f * Shoulder * scale, coat, BoneNames.Chest, rig);
                Parts.Spike(mesh, chest.Position + new Vector3(s * 0.9f * chest.Radius, 0.1f * chest.Radius, -0.3f * chest.Radius), new Vector3(s, 0.3f, 0.1f), 0.7f * Shoulder * scale, 0.1f * Shoulder * scale, coat, BoneNames.Chest, rig);
            }
            for (var i = 0; i < Studs; i++)
            {
                var t = (i + 0.5f) / Studs;
                var at = Vector3.Lerp(hips.Position, chest.Position, t);
                var r = MathX.Lerp(hips.Radius, chest.Radius, t);
                var bone = t < 0.35f ? BoneNames.Hips : t < 0.7f ? BoneNames.Spine : BoneNames.Chest;
                Parts.Spike(mesh, at + new Vector3(s * 0.95f * r, 0, 0), new Vector3(s, -0.1f, -0.2f), 0.22f * r, 0.12f * r, coat, bone, rig, sides: 4);
                Parts.Spike(mesh, at + new Vector3(s * 0.5f * r, 0.8f * r, 0), new Vector3(0.5f * s, 1, -0.3f), 0.18f * r, 0.11f * r, coat, bone, rig, sides: 4);
            }
        }
    }
}

/// <summary>A hollow crest that sweeps back from the top of the head, past the neck, as a tube (a hadrosaur's).</summary>
/// <param name="Length">in head lengths</param>
public sealed record TubeCrest(float Length, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var len = Length * h.Length;
        var r = 0.055f * len;
        var root = h.At(0.45f, 0.85f);
        var back = Vector3.Normalize(-h.Forward + h.Up * 0.9f);
        Knot[] knots = [new(root, 1.2f * r, 1.4f * r, null, BoneNames.Head), new(root + back * (0.5f * len), r, r), new(root + back * len + Vector3.UnitY * (0.05f * len), 0.8f * r, 0.8f * r)];
        Loft.Sweep(mesh, knots, new LoftStyle(6, 6, Coat.Plain(Colour), StartBulge: 0, EndBulge: 0.5f), rig);
    }
}

/// <summary>Two thin arched crests side by side along the top of the snout (a dilophosaur's).</summary>
/// <param name="Height">in head lengths</param>
public sealed record TwinCrests(float Height, Coat Coat) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var tall = Height * h.Length;
        var thin = 0.015f * h.Length;
        foreach (var side in BoneNames.TwoSides)
        {
            var s = 0.35f * BoneNames.SideSign(side);
            Knot[] knots =
            [
                new(h.At(0.15f, 0.9f, s) + Vector3.UnitY * (0.3f * tall), thin, 0.3f * tall, null, BoneNames.Head),
                new(h.At(0.45f, 0.9f, s) + Vector3.UnitY * (0.5f * tall), thin, 0.5f * tall),
                new(h.At(0.8f, 0.7f, s) + Vector3.UnitY * (0.2f * tall), thin, 0.2f * tall),
            ];
            Loft.Sweep(mesh, knots, new LoftStyle(4, 6, Coat, StartBulge: 0, EndBulge: 0.3f), rig);
        }
    }
}

/// <summary>A shaggy coat of long hair hanging from the back and flanks to below the belly (a mammoth's or a woolly rhino's).</summary>
/// <param name="Hang">how far the fringe hangs below the trunk, as a share of the chest's radius</param>
public sealed record Fleece(Coat Coat, float Hang = 0.45f, float Bulk = 0.15f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var hips = rig[BoneNames.Hips];
        var spine = rig[BoneNames.Spine];
        var chest = rig[BoneNames.Chest];
        Knot Skirt(Vector3 at, float r, float share, string? bone) =>
            new(at - Vector3.UnitY * (Hang * r * 0.5f * share), (1 + Bulk) * r * share, (1 + Bulk + Hang * 0.5f) * r * share, null, bone);
        Knot[] knots =
        [
            Skirt(hips.Position, hips.Radius, 0.85f, BoneNames.Hips),
            Skirt(spine.Position, spine.Radius, 1, BoneNames.Spine),
            Skirt(chest.Position, chest.Radius, 1, BoneNames.Chest),
            Skirt(chest.Position + (chest.Position - spine.Position) * 0.45f, chest.Radius, 0.8f, null),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(9, 8, Coat, StartBulge: 0.4f, EndBulge: 0.3f, Jitter: 0.14f, Seed: 11), rig);
    }
}

/// <summary>A terror bird's beak: deep, flattened from the sides, its tip hooked down, over the whole front of the head.</summary>
/// <param name="Length">in head lengths beyond the head's own</param>
public sealed record HookedBeak(float Length, Vector3 Colour) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var coat = Coat.Plain(Colour, 0.03f);
        var down = -h.Up;
        Knot[] knots =
        [
            new(h.At(0.25f, -0.1f), 0.8f * h.HalfWidth, 1.1f * h.HalfHeight, null, BoneNames.Head),
            new(h.At(0.5f + 0.3f * Length, -0.1f), 0.6f * h.HalfWidth, 1.0f * h.HalfHeight),
            new(h.At(0.6f + 0.8f * Length, 0), 0.4f * h.HalfWidth, 0.6f * h.HalfHeight),
            new(h.At(0.6f + 1.0f * Length, 0) + down * (0.6f * h.HalfHeight), 0.15f * h.HalfWidth, 0.2f * h.HalfHeight),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(6, 6, coat, StartBulge: 0.2f, EndBulge: 0.5f), rig);
    }
}
