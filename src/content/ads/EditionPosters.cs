/*
 * Paints a small landscape poster for an edition and keeps it for later calls. For looks in a
 * cache keyed by edition name and size; on a miss, Paint takes the colours and the subject from
 * Looks, draws them from back to front on a bitmap and turns that into a sprite. The cache is
 * static, so callers asking for the same name and size share one sprite. An edition must have an
 * entry in Looks before its poster can be painted.
 */
using System.Collections.Concurrent;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Content.Showcase;
using SkiaSharp;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The picture each edition goes by in the house adverts and the menu's banner for the other editions: its land
/// under its sky, with the creature (or the vehicle) it is known for standing in front. Painted once per size.
/// </summary>
public static class EditionPosters
{
    /// <summary>Sky at the top and at the horizon, the far hills, the near ground, the sun, and what stands in front.</summary>
    sealed record Look(string Sky, string Horizon, string Hills, string Ground, string Sun, Func<Mesh> Subject, bool Fort = false);

    /// <summary>
    /// Returns a function rather than a mesh, so filling Looks builds no models; the body is built
    /// when Paint calls Subject.
    /// </summary>
    static Func<Mesh> Creature(Species species) => () => species.Build().Mesh;

    /// <summary>
    /// Keyed by Edition.Name; Paint throws KeyNotFoundException for a name that has no entry.
    /// Colours stay text until then, so a malformed one fails only when its own poster is painted.
    /// </summary>
    static readonly Dictionary<string, Look> Looks = new()
    {
        ["sevrin"] = new("#6f9fd8", "#f2d6a0", "#a8a070", "#c9a45a", "#fff1c4", Creature(SpeciesTable.Elephant)),
        ["persk"] = new("#7fa9d9", "#f5cf8e", "#b49b5c", "#cf9f4e", "#ffe9b0", Creature(SpeciesTable.Lion)),
        ["olvane"] = new("#8fb4dc", "#e8f0f6", "#c5d3e0", "#eef3f7", "#fffdf0", Creature(SpeciesTable.Mammoth)),
        ["zuvo-persk"] = new("#5f8fb8", "#d9e2b0", "#3f6a36", "#5f8a3c", "#fff6c8", Creature(SpeciesTable.TRex)),
        ["quendal-hunt"] = new("#6d8fb5", "#f0c48c", "#7d4f2c", "#9c6a3a", "#ffe0a8", Creature(SpeciesTable.Megaloceros)),
        ["drask-persk"] = new("#6a9ac4", "#e4dca6", "#4e7a3a", "#7a9a44", "#fff3c0", Creature(SpeciesTable.Triceratops)),
        ["persk-tarvo"] = new("#79a6d6", "#f6c98a", "#a98a52", "#c48a48", "#ffe6aa", GearModels.Jeep),
        ["morvid-kelbarn"] = new("#7d858c", "#b8b6ad", "#6b6e68", "#85847a", "#d8d4c8", Creature(SpeciesTable.Wolf), Fort: true),
        ["morvid-zuvo"] = new("#72808a", "#b9bca4", "#56624a", "#6f7a5a", "#dcd8c4", Creature(SpeciesTable.Raptor), Fort: true),
        ["morvid-olvane"] = new("#838e98", "#d0d6da", "#9aa4ac", "#c8cfd4", "#ecebe2", Creature(SpeciesTable.Sabertooth), Fort: true),
        ["morvid-persk"] = new("#7b848a", "#c6b99a", "#7d7558", "#978a64", "#e0d6bc", Creature(SpeciesTable.Zebra), Fort: true),
        ["morvid-quendal"] = new("#737f8a", "#bfae96", "#5e4a38", "#7a6448", "#d9cdb8", Creature(SpeciesTable.Bear), Fort: true),
    };

    /// <summary>
    /// Threads that race for one key may each create a Lazy, but only one is stored and handed
    /// back, so the painting itself runs once. That Lazy also keeps an exception: a painting that
    /// failed throws again on later calls.
    /// </summary>
    static readonly ConcurrentDictionary<(string, int, int), Lazy<Sprite>> made = new();

    /// <summary>The edition's poster at that size; the first call paints it.</summary>
    public static Sprite For(Edition edition, int width, int height) =>
        made.GetOrAdd((edition.Name, width, height), key => new Lazy<Sprite>(() => Paint(edition, key.Item2, key.Item3))).Value;

    static Sprite Paint(Edition edition, int width, int height)
    {
        var look = Looks[edition.Name];
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Measures are fractions of the size, so the layout scales; at 480 by 240 the horizon
            // lies at 148.8. The sky runs one pixel past it, so no gap shows where the ground
            // begins.
            var horizon = height * 0.62f;
            using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, horizon), [Sk(look.Sky), Sk(look.Horizon)], SKShaderTileMode.Clamp) })
                canvas.DrawRect(0, 0, width, horizon + 1, sky);
            using (var sun = new SKPaint { Color = Sk(look.Sun), IsAntialias = true })
                canvas.DrawCircle(width * 0.22f, horizon * 0.55f, height * 0.12f, sun);
            using (var hills = new SKPaint { Color = Sk(look.Hills), IsAntialias = true })
            using (var builder = new SKPathBuilder())
            {
                // The curves only approach their control points: at height 240 the first one is
                // 38.4 above the horizon, yet the crest reaches about 22. The foot goes 2 below
                // the horizon, where the ground covers it.
                builder.MoveTo(0, horizon);
                builder.QuadTo(width * 0.2f, horizon - height * 0.16f, width * 0.42f, horizon - height * 0.04f);
                builder.QuadTo(width * 0.7f, horizon - height * 0.2f, width, horizon - height * 0.06f);
                builder.LineTo(width, horizon + 2);
                builder.LineTo(0, horizon + 2);
                builder.Close();
                using var path = builder.Detach();
                canvas.DrawPath(path, hills);
            }
            // Drawn after the hills and before the ground, so the wall hides the hills and the
            // ground hides the feet of the logs.
            if (look.Fort) DrawPalisade(canvas, width, height, horizon);
            using (var ground = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, horizon), new(0, height), [Sk(look.Ground), Darker(Sk(look.Ground))], SKShaderTileMode.Clamp) })
                canvas.DrawRect(0, horizon, width, height - horizon, ground);
            // Drawn last, so the subject stands in front of everything. At 480 by 240 its box
            // starts at x 163, clear of the sun, which ends at about 134.
            ModelPreview.Draw(canvas, new SKRect(width * 0.34f, height * 0.12f, width * 0.98f, height * 0.98f), look.Subject(), new PreviewView(Yaw: -70, Pitch: 6));
        }
        // The canvas is already closed here, so drawing is finished before the bitmap is read; the
        // bitmap is disposed only after the sprite is made.
        return SizePicture.ToSprite("Poster " + edition.Name, bitmap);
    }

    /// <summary>The fort's log wall along the far hills, with a watch tower.</summary>
    static void DrawPalisade(SKCanvas canvas, int width, int height, float horizon)
    {
        using var wood = new SKPaint { Color = new SKColor(0x4a, 0x3b, 0x2c), IsAntialias = true };
        var log = width / 40f;
        // At width 480 a log is 12 wide and the step 13.8, which leaves narrow gaps and gives 20
        // logs between x 24 and 297.6.
        for (var x = width * 0.05f; x < width * 0.62f; x += log * 1.15f)
        {
            // The sine of the pixel position makes the tops uneven, between 0.12 and 0.16 of the
            // height, yet the same at each painting of one size.
            var top = horizon - height * (0.14f + 0.02f * MathF.Sin(x));
            canvas.DrawRect(x, top, log, horizon - top + 2, wood);
            canvas.DrawCircle(x + log / 2, top, log / 2, wood);
        }
        canvas.DrawRect(width * 0.1f, horizon - height * 0.3f, log * 4, height * 0.3f, wood);
        // The platform is one log wider than the tower and overlaps its top by 0.01 of the height,
        // so the two join.
        canvas.DrawRect(width * 0.085f, horizon - height * 0.33f, log * 5, height * 0.04f, wood);
    }

    static SKColor Sk(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// The casts drop fractions, so red 201 becomes 160; the result is opaque whatever the alpha of
    /// the input.
    /// </summary>
    static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.8f), (byte)(c.Green * 0.8f), (byte)(c.Blue * 0.8f));
}
