/*
 * Collects coloured triangles in two parallel lists and turns them into a Mesh. The shape methods,
 * from Quad up to Loft, Crown and Ball, all end in Triangle, which keeps positions and colours the
 * same length. Shapes add up until Build copies the lists, so one builder can hold a whole tree,
 * and a later Build contains the earlier shapes too.
 */
namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>Builds faceted meshes for test scenes: every triangle its own three vertices and one colour.</summary>
sealed class FacetBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector4> colours = [];

    /// <summary>A triangle wound clockwise as seen from the side it faces.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector4 colour)
    {
        positions.AddRange([a, b, c]);
        colours.AddRange([colour, colour, colour]);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 colour)
    {
        // Both triangles start at a and share the diagonal a to c, so the corners must go round
        // clockwise, and four that are not in one plane fold along that line.
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>A tube through <paramref name="knots"/> (a smooth curve between them), closed at both ends, coloured by ring.</summary>
    public void Loft(Vector3[] knots, float[] radii, int sides, Func<int, Vector4> colourOfRing, int rings = 0)
    {
        // Needs at least two knots, a radius for each and two rings, since positions are divided
        // by rings - 1.
        if (rings == 0) rings = knots.Length * 2;
        var centres = new Vector3[rings];
        var sizes = new float[rings];
        for (var i = 0; i < rings; i++)
        {
            // Spreads the rings evenly over the knots. With 3 knots and 6 rings, ring 3 gets t =
            // 1.2: segment 1, a fifth of the way. The last ring gets t = 2, which the clamp turns
            // into segment 1 at f = 1, exactly the last knot.
            var t = i / (float)(rings - 1) * (knots.Length - 1);
            var k = Math.Min((int)t, knots.Length - 2);
            var f = t - k;
            var p0 = knots[Math.Max(k - 1, 0)];
            var p1 = knots[k];
            var p2 = knots[k + 1];
            var p3 = knots[Math.Min(k + 2, knots.Length - 1)];
            // A Catmull-Rom curve, which passes through p1 at f = 0 and p2 at f = 1. At the ends
            // the missing neighbour is replaced by the end knot itself.
            centres[i] = 0.5f * (2 * p1 + (-p0 + p2) * f + (2 * p0 - 5 * p1 + 4 * p2 - p3) * f * f + (-p0 + 3 * p1 - 3 * p2 + p3) * f * f * f);
            sizes[i] = radii[k] + (radii[k + 1] - radii[k]) * f;
        }
        var ringsAround = new Vector3[rings][];
        for (var i = 0; i < rings; i++)
        {
            var along = Vector3.Normalize(centres[Math.Min(i + 1, rings - 1)] - centres[Math.Max(i - 1, 0)]);
            // A nearly upright tube is crossed with X instead of Y, because the cross product of
            // nearly parallel vectors shrinks towards zero and gives no usable direction.
            var across = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var up = Vector3.Cross(across, along);
            ringsAround[i] = new Vector3[sides];
            for (var s = 0; s < sides; s++)
            {
                var a = s * MathF.Tau / sides;
                ringsAround[i][s] = centres[i] + (across * MathF.Cos(a) + up * MathF.Sin(a)) * sizes[i];
            }
        }
        for (var i = 0; i + 1 < rings; i++)
            for (var s = 0; s < sides; s++)
            {
                var n = (s + 1) % sides;
                Quad(ringsAround[i][s], ringsAround[i][n], ringsAround[i + 1][n], ringsAround[i + 1][s], colourOfRing(i));
            }
        for (var s = 0; s < sides; s++)
        {
            var n = (s + 1) % sides;
            // The two caps are wound in opposite order so that both face outwards. The far one
            // takes colour rings - 2, the index of the last band of sides.
            Triangle(centres[0], ringsAround[0][n], ringsAround[0][s], colourOfRing(0));
            Triangle(centres[rings - 1], ringsAround[rings - 1][s], ringsAround[rings - 1][n], colourOfRing(rings - 2));
        }
    }

    /// <summary>A flat, wide, faceted crown: a low octagonal cushion.</summary>
    public void Crown(Vector3 centre, float radius, float thickness, Vector4 colour)
    {
        const int Sides = 9;
        var top = centre + Vector3.UnitY * thickness;
        var bottom = centre - Vector3.UnitY * thickness * 0.4f;
        for (var s = 0; s < Sides; s++)
        {
            var a0 = s * MathF.Tau / Sides;
            var a1 = (s + 1) * MathF.Tau / Sides;
            var r0 = radius * (s % 2 == 0 ? 1 : 0.85f);
            var r1 = radius * ((s + 1) % 2 == 0 ? 1 : 0.85f);
            var e0 = centre + new Vector3(MathF.Cos(a0) * r0, 0, MathF.Sin(a0) * r0);
            var e1 = centre + new Vector3(MathF.Cos(a1) * r1, 0, MathF.Sin(a1) * r1);
            // The middle ring sits at 0.45 + 0.3 = 0.75 of the thickness above the centre, higher
            // than a straight slope, so the crown bulges.
            var m0 = Vector3.Lerp(top, e0, 0.55f) + Vector3.UnitY * thickness * 0.3f;
            var m1 = Vector3.Lerp(top, e1, 0.55f) + Vector3.UnitY * thickness * 0.3f;
            Triangle(top, m0, m1, Shade(colour, 1.05f));
            Quad(m0, e0, e1, m1, colour);
            Triangle(bottom, e1, e0, Shade(colour, 0.7f));
        }
    }

    /// <summary>A lumpy faceted ball (rock or bush), its points pushed in and out a little.</summary>
    public void Ball(Vector3 centre, Vector3 radii, int bands, int sides, RandomSource random, Vector4 colour)
    {
        var points = new Vector3[bands + 1][];
        for (var i = 0; i <= bands; i++)
        {
            var lat = MathF.PI * i / bands - MathF.PI / 2;
            points[i] = new Vector3[sides];
            for (var s = 0; s < sides; s++)
            {
                var lon = MathF.Tau * s / sides;
                // The points of a pole must coincide to close the ball, so they get no bump.
                var bump = i == 0 || i == bands ? 1 : random.Range(0.85f, 1.12f);
                points[i][s] = centre + new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon)) * radii * bump;
            }
        }
        for (var i = 0; i < bands; i++)
            for (var s = 0; s < sides; s++)
            {
                var n = (s + 1) % sides;
                var shade = random.Range(0.88f, 1.08f);
                Quad(points[i][s], points[i + 1][s], points[i + 1][n], points[i][n], Shade(colour, shade));
            }
    }

    /// <summary>A colour made lighter or darker, its alpha kept opaque.</summary>
    public static Vector4 Shade(Vector4 colour, float by) => (colour * by) with { W = 1 };

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Colors = [.. colours],
            Indices = Enumerable.Range(0, positions.Count).ToArray(),
        };
        // Called only once the arrays are filled.
        mesh.Changed();
        return mesh;
    }
}
