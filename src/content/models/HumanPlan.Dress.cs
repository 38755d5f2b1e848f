namespace OrvelloApps.Carvale.Content.Models;

public sealed partial class HumanPlan
{
    static void Dress(MeshBuilder mesh, HumanLayout b, Outfit o, Rig rig, float detail)
    {
        // A coarser level keeps every part but goes round and along each with fewer faces.
        LoftStyle Style(int sides, int segments, Coat coat, Vector3? up = null, float startBulge = 0.3f, float endBulge = 0.3f) =>
            new(Math.Max(LoftStyle.MinSides, (int)MathF.Round(sides * detail)), Math.Max(1, (int)MathF.Round(segments * detail)), coat, up, startBulge, endBulge);
        var shirt = Coat.Plain(o.Shirt, 0.04f);
        Loft.Sweep(mesh, b.Torso(o), Style(8, 10, shirt, up: Vector3.UnitZ, startBulge: 0.2f, endBulge: 0), rig);
        Loft.Sweep(mesh, b.HeadKnots(o), Style(7, 6, Coat.Plain(o.Skin, 0.03f), up: Vector3.UnitZ, startBulge: 0, endBulge: 0.4f), rig);
        Loft.Sweep(mesh, b.Nose(), Style(4, 1, Coat.Plain(o.Skin * 0.92f, 0.02f), endBulge: 0.3f), rig);
        Loft.Sweep(mesh, b.Belt(), Style(8, 1, Coat.Plain(o.Belt, 0.02f), up: Vector3.UnitZ, startBulge: 0, endBulge: 0), rig);
        foreach (var side in BoneNames.TwoSides)
        {
            Loft.Sweep(mesh, b.ArmKnots(side, o), Style(6, 8, shirt, up: Vector3.UnitZ, startBulge: 0.3f, endBulge: 0.4f), rig);
            Loft.Sweep(mesh, b.LegKnots(side, o), Style(6, 8, Coat.Plain(o.Trousers, 0.04f), up: Vector3.UnitZ, startBulge: 0.2f, endBulge: 0), rig);
            Loft.Sweep(mesh, b.Boot(side), Style(6, 3, Coat.Plain(o.Boots, 0.04f), startBulge: 0.3f, endBulge: 0.3f), rig);
            Eyes.Bead(mesh, b.Eye(side), BoneNames.SideSign(side), b.T * 0.007f, Palette.Hex("#1b1410"), BoneNames.Head, rig);
        }
        if (o.Hat is { } hat)
        {
            var felt = Coat.Plain(hat, 0.04f);
            Loft.Sweep(mesh, b.Brim(), Style(10, 1, felt, up: Vector3.UnitZ, startBulge: 0, endBulge: 0), rig);
            Loft.Sweep(mesh, b.Crown(), Style(8, 3, felt with { Stripes = new Stripes(hat * 0.55f, 1, 0.22f, 0.99f) }, up: Vector3.UnitZ, startBulge: 0, endBulge: 0.12f), rig);
        }
        else Loft.Sweep(mesh, b.Hair(), Style(7, 2, Coat.Plain(o.Hair, 0.04f), up: Vector3.UnitZ, startBulge: 0, endBulge: 0.4f), rig);
        if (o.Pack is { } pack)
        {
            Loft.Sweep(mesh, b.Pack(), Style(6, 3, Coat.Plain(pack, 0.05f), up: Vector3.UnitZ, startBulge: 0.15f, endBulge: 0.3f), rig);
            foreach (var side in BoneNames.TwoSides) Loft.Sweep(mesh, b.Strap(side), Style(4, 3, Coat.Plain(pack * 0.7f, 0.02f)), rig);
        }
    }

    /// <summary>Tufts round each ring of the body and limbs (not the hands or feet) before this many from their end.</summary>
    const int TuftsAround = 4;
    /// <summary>Tufts round the head that point further forward than this (as a share of their direction) would hide the face.</summary>
    const float FaceOpening = 0.4f;
    /// <summary>The head's mop hangs longer than the coat.</summary>
    const float HeadHair = 1.5f;

    /// <summary>
    /// A shaggy coat: tufts of hair hang from every ring of the torso, the arms and the legs, pointing out and
    /// down, each bound to the bone its ring follows, in the colour of what they grow over; a mop of the hair's colour
    /// covers the neck and the head round all but the face.
    /// </summary>
    static void Shag(MeshBuilder mesh, HumanLayout b, Outfit o, float length, Rig rig)
    {
        var hair = length * b.T;
        IEnumerable<(IReadOnlyList<Knot> Knots, int Skip, Vector3 Colour, bool Face, float Length)> limbs =
        [
            (b.Torso(o), 1, o.Shirt, false, hair),
            (b.HeadKnots(o), 1, o.Hair, true, hair * HeadHair),
            .. BoneNames.TwoSides.Select(side => (b.ArmKnots(side, o), 2, o.Shirt, false, hair)),
            .. BoneNames.TwoSides.Select(side => (b.LegKnots(side, o), 2, o.Trousers, false, hair)),
        ];
        var tuft = 0;
        foreach (var (knots, skip, colour, face, reachOf) in limbs)
        {
            string? bone = null;
            for (var k = 0; k < knots.Count - skip; k++)
            {
                var ring = knots[k];
                bone = ring.Bone ?? bone;
                for (var t = 0; t < TuftsAround; t++, tuft++)
                {
                    var angle = MathF.Tau * (t + 0.5f * (k % 2) + 0.3f * Noise.Signed(31, tuft)) / TuftsAround;
                    var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                    if (face && outward.Z > FaceOpening) continue;
                    var root = ring.Position + new Vector3(outward.X * ring.HalfWidth, 0, outward.Z * ring.HalfHeight) * 0.9f;
                    var reach = reachOf * (0.75f + 0.5f * Noise.Unit(32, tuft));
                    var tip = root + outward * reach * 0.55f - Vector3.UnitY * reach;
                    var shade = colour * (0.8f + 0.3f * Noise.Unit(33, tuft));
                    Knot[] strand = [new(root, reach * 0.28f, reach * 0.28f, shade, bone), new(tip, reach * 0.03f, reach * 0.03f, shade * 0.85f, bone)];
                    Loft.Sweep(mesh, strand, new LoftStyle(LoftStyle.MinSides, 1, Coat.Plain(shade, 0.05f), StartBulge: 0, EndBulge: 0), rig);
                }
            }
        }
    }
}
