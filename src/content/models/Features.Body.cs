namespace OrvelloApps.Carvale.Content.Models;

/// <summary>A hump of muscle over the withers (bear, bison), <paramref name="Height"/> shoulder heights above the back.</summary>
public sealed record Hump(float Height, Coat? Coat = null) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var chest = body.Torso.First(k => k.Bone == BoneNames.Chest);
        var spine = body.Torso.First(k => k.Bone == BoneNames.Spine);
        var neck = body.Neck[0];
        var height = Height * body.Scale;
        Vector3 Top(Knot k, float sink) => k.Position + Vector3.UnitY * (k.HalfHeight * sink);
        Knot[] knots =
        [
            new(Vector3.Lerp(Top(spine, 0.7f), Top(chest, 0.7f), 0.4f), 0.5f * spine.HalfWidth, 0.3f * height, null, BoneNames.Spine),
            new(Top(chest, 0.75f) + Vector3.UnitY * (0.5f * height), 0.8f * chest.HalfWidth, 0.9f * height, null, BoneNames.Chest),
            new(Vector3.Lerp(Top(chest, 0.6f), Top(neck, 0.6f), 0.55f) + Vector3.UnitY * (0.3f * height), 0.7f * neck.HalfWidth, 0.6f * height),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(7, 5, Coat ?? body.Species.Coat, StartBulge: 0.5f, EndBulge: 0.5f), rig);
    }
}

/// <summary>A beard or bell of hair hanging below the throat, <paramref name="Length"/> shoulder heights long.</summary>
public sealed record Beard(float Length, Coat Coat, float Along = 0.3f) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var h = body.Head;
        var length = Length * body.Scale;
        var thin = 0.25f * h.HalfWidth;
        var root = h.At(Along, -0.9f);
        Knot[] knots =
        [
            new(root + Vector3.UnitY * (0.1f * length), thin, 0.35f * h.HalfWidth, null, BoneNames.Head),
            new(root - Vector3.UnitY * (0.5f * length) - h.Forward * (0.05f * length), 0.8f * thin, 0.6f * h.HalfWidth),
            new(root - Vector3.UnitY * length - h.Forward * (0.1f * length), 0.3f * thin, 0.25f * h.HalfWidth),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(4, 4, Coat, Up: h.Forward, EndBulge: 0.3f), rig);
    }
}

/// <summary>
/// A tail of its own in place of the body's (a ringed or a bushy one): from the root of the tail along steps in
/// shoulder heights (up, back), with a radius per knot in shoulder heights, skinned to the tail's three bones.
/// </summary>
public sealed record TailPlume(Vector2[] Path, float[] Radii, Coat Coat, int Segments = 12) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var root = body.Torso.First(k => k.Bone == BoneNames.Tail(1)).Position;
        var scale = body.Scale;
        var knots = new Knot[Path.Length + 1];
        knots[0] = new Knot(root, Radii[0] * scale, Radii[0] * scale, null, BoneNames.Tail(1));
        var at = root;
        for (var i = 0; i < Path.Length; i++)
        {
            at += new Vector3(0, Path[i].X, -Path[i].Y) * scale;
            var bone = BoneNames.Tail(Math.Min(3, 1 + (i + 1) * 3 / (Path.Length + 1)));
            knots[i + 1] = new Knot(at, Radii[i + 1] * scale, Radii[i + 1] * scale, null, bone);
        }
        Loft.Sweep(mesh, knots, new LoftStyle(6, Segments, Coat, StartBulge: 0.2f, EndBulge: 0.5f), rig);
    }
}

/// <summary>
/// A ridge along the top of the back: a boar's bristles, a crocodile's scutes. It runs from the tail's tip (or the
/// hips) to the withers, <paramref name="Height"/> shoulder heights tall.
/// </summary>
public sealed record Crest(float Height, Coat Coat, bool OverTail = false) : Feature
{
    public override void Shape(MeshBuilder mesh, BodyFrame body, Rig rig)
    {
        var height = Height * body.Scale;
        var thin = 0.015f * body.Scale;
        var ridge = body.Torso.TakeWhile(k => k.Bone != BoneNames.Neck)
            .Where(k => OverTail || (k.Bone != null && !k.Bone.StartsWith("Tail", StringComparison.Ordinal)))
            .Where(k => k.Bone != null).ToList();
        var knots = ridge.Select(k => new Knot(k.Position + Vector3.UnitY * (0.9f * k.HalfHeight + 0.4f * height), thin, 0.5f * height, null, k.Bone)).ToList();
        knots.Add(new Knot(body.Neck[0].Position + Vector3.UnitY * (0.8f * body.Neck[0].HalfHeight + 0.4f * height), thin, 0.45f * height, null, BoneNames.Neck));
        Loft.Sweep(mesh, knots, new LoftStyle(4, 3 * knots.Count, Coat, EndBulge: 0.2f), rig);
    }
}
