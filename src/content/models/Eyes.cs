namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Eyes: a small dark bead set into the side of the head, looking out and a little forward.</summary>
public static class Eyes
{
    const int Sides = 6;

    public static void Bead(MeshBuilder mesh, Vector3 centre, float side, float radius, Vector3 colour, string bone, Rig rig)
    {
        var outward = Vector3.Normalize(new Vector3(side, 0.1f, 0.35f));
        Knot[] knots =
        [
            new(centre - outward * radius, radius, radius, colour, bone),
            new(centre + outward * (0.45f * radius), 0.85f * radius, 0.85f * radius, colour),
        ];
        Loft.Sweep(mesh, knots, new LoftStyle(Sides, 1, Coat.Plain(colour, 0), StartBulge: 0, EndBulge: 0.5f), rig);
    }
}
