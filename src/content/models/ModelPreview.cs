using SkiaSharp;

namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Which way a preview looks at a model: turned by <see cref="Yaw"/> about up, tilted by <see cref="Pitch"/>
/// (degrees, positive looks down); <see cref="MetresPerPixel"/> fixes the scale, or zero fits the model to its frame.</summary>
public sealed record PreviewView(float Yaw = -55, float Pitch = 12, float MetresPerPixel = 0);

/// <summary>
/// A small software renderer for looking at models without the game: triangles projected orthographically,
/// culled and painted back to front, each filled with its face colour under a warm sun, a cool sky from above
/// and a warm bounce from below.
/// </summary>
public static class ModelPreview
{
    static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.35f));
    static readonly Vector3 SunColour = new(1.00f, 0.88f, 0.70f);
    static readonly Vector3 SkyColour = new(0.36f, 0.45f, 0.60f);
    static readonly Vector3 BounceColour = new(0.30f, 0.22f, 0.12f);
    const float FitMargin = 0.08f;

    /// <summary>Draws <paramref name="mesh"/> standing on the bottom of <paramref name="area"/>, centred.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, Mesh mesh, PreviewView view)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathX.Rad(view.Pitch));
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(view.Yaw)) * tilt;
        var points = mesh.Positions.Select(p => Vector3.Transform(p, rotation)).ToArray();
        var scale = Scale(points, area, view);
        var (centreX, bottomY) = Anchor(points);
        SKPoint Screen(Vector3 p) => new(area.MidX + (p.X - centreX) * scale, area.Bottom - area.Height * FitMargin - (p.Y - bottomY) * scale);

        var order = Enumerable.Range(0, mesh.TriangleCount)
            .Select(t => (t, depth: points[mesh.Indices[3 * t]].Z + points[mesh.Indices[3 * t + 1]].Z + points[mesh.Indices[3 * t + 2]].Z))
            .OrderByDescending(x => x.depth)
            .Select(x => x.t);
        var corners = new List<SKPoint>();
        var colours = new List<SKColor>();
        foreach (var t in order)
        {
            var first = mesh.Indices[3 * t];
            if (Vector3.Transform(mesh.Normals[first], rotation).Z > 0) continue;
            var albedo = mesh.Colors[first];
            var colour = ToSk(Light(new Vector3(albedo.X, albedo.Y, albedo.Z), mesh.Normals[first]));
            for (var v = 0; v < 3; v++)
            {
                corners.Add(Screen(points[mesh.Indices[3 * t + v]]));
                colours.Add(colour);
            }
        }
        // The vertex colours are modulated by the paint's, so the paint is white.
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawVertices(SKVertexMode.Triangles, [.. corners], [.. colours], paint);
    }

    /// <summary>Colour of a face under the preview's light: the sun on the side that faces it, sky above, bounce below.</summary>
    public static Vector3 Light(Vector3 albedo, Vector3 normal)
    {
        var sun = MathF.Max(0, Vector3.Dot(normal, SunDirection));
        var sky = 0.5f + 0.5f * normal.Y;
        var light = SunColour * sun + SkyColour * sky + BounceColour * (1 - sky);
        return albedo * light;
    }

    static float Scale(Vector3[] points, SKRect area, PreviewView view)
    {
        if (view.MetresPerPixel > 0) return 1 / view.MetresPerPixel;
        var width = points.Max(p => p.X) - points.Min(p => p.X);
        var height = points.Max(p => p.Y) - points.Min(p => p.Y);
        var usable = 1 - 2 * FitMargin;
        return MathF.Min(area.Width * usable / MathF.Max(width, 1e-3f), area.Height * usable / MathF.Max(height, 1e-3f));
    }

    static (float CentreX, float BottomY) Anchor(Vector3[] points) =>
        ((points.Max(p => p.X) + points.Min(p => p.X)) / 2, points.Min(p => p.Y));

    static SKColor ToSk(Vector3 linear)
    {
        var s = Palette.ToSrgb(linear);
        return new SKColor((byte)(s.X * 255 + 0.5f), (byte)(s.Y * 255 + 0.5f), (byte)(s.Z * 255 + 0.5f));
    }
}
