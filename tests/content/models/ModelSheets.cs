/*
 * Renders meshes into grids of captioned panels, saved as PNG files in a temp folder, and runs
 * tests that send species, the ranger and scenery through that renderer. Each test pairs names
 * with built meshes and picks the views. One Draw overload flattens models and views into a panel
 * list, and the other paints, shrinks and encodes that list. The tests check just that certain
 * sheets are not empty, so a model that looks wrong still passes and has to be spotted by eye.
 * File names are fixed, so a later run overwrites the earlier pictures.
 */
using OrvelloApps.Carvale.Content.Models;
using SkiaSharp;

namespace OrvelloApps.Carvale.Tests.Content.Models;

/// <summary>Draws models side by side, named, onto a PNG: the pictures to look at beside the look we aim for.</summary>
static class ModelSheets
{
    const int Panel = 360;
    /// <summary>
    /// Drawing at twice the width and height gives about four drawn pixels for each saved one,
    /// which smooths the edges. Bitmap memory grows with the square of this number.
    /// </summary>
    const int Supersample = 2;
    static readonly SKColor Paper = new(0xd8, 0xd4, 0xc4);
    static readonly SKColor Ink = new(0x2a, 0x24, 0x1c);

    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "carvale-models");

    /// <summary>One row per view, one column per model; returns the file written.</summary>
    public static string Draw(string file, IReadOnlyList<(string Name, Mesh Mesh)> models, IReadOnlyList<PreviewView> views) =>
        Draw(file, views.SelectMany(v => models.Select(m => (m.Name, m.Mesh, v))).ToList(), models.Count);

    /// <summary>Panels row by row, <paramref name="columns"/> to a row.</summary>
    public static string Draw(string file, IReadOnlyList<(string Name, Mesh Mesh, PreviewView View)> panels, int columns)
    {
        Directory.CreateDirectory(Folder);
        // Rounds up so that a part-filled last row still gets its height: 13 panels at 6 to a row
        // give (13 + 5) / 6 = 3 rows. The column count must be above zero.
        var rows = (panels.Count + columns - 1) / columns;
        var width = Panel * columns;
        var height = Panel * rows;
        using var big = new SKBitmap(width * Supersample, height * Supersample);
        // The canvas has its own block so that it is disposed, and drawing is over, before the
        // bitmap is resized.
        using (var canvas = new SKCanvas(big))
        {
            canvas.Clear(Paper);
            // Lets the code below count in pixels of the finished sheet; without it the panels
            // would fill just the top left quarter of the bitmap.
            canvas.Scale(Supersample);
            using var font = new SKFont(SKTypeface.Default, 18);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            for (var i = 0; i < panels.Count; i++)
            {
                // The remainder gives the column and the quotient the row: with 4 columns, panel 6
                // lands at x = 720, y = 360.
                var (x, y) = (i % columns * Panel, i / columns * Panel);
                // The top 24 pixels stay free for the caption, whose baseline is at 20.
                ModelPreview.Draw(canvas, new SKRect(x, y + 24, x + Panel, y + Panel), panels[i].Mesh, panels[i].View);
                canvas.DrawText($"{panels[i].Name}  {panels[i].Mesh.TriangleCount}", x + 8, y + 20, SKTextAlign.Left, font, ink);
            }
        }
        using var small = big.Resize(new SKImageInfo(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var path = Path.Combine(Folder, file);
        // The stream closes as the method returns, so a caller can read the file's length at once.
        using var stream = File.Create(path);
        small.Encode(stream, SKEncodedImageFormat.Png, 100);
        return path;
    }
}

public sealed class ModelSheetTests
{
    static readonly PreviewView[] Views = [new(-90, 4), new(-40, 14), new(180, 8), new(20, 10)];

    [Fact]
    public void Every_species_is_drawn_to_a_sheet()
    {
        var models = SpeciesTable.All.Select(s => (s.Name, s.Build().Mesh)).ToList();
        var path = ModelSheets.Draw("species.png", models, Views);
        Assert.True(new FileInfo(path).Length > 0);
        foreach (var (name, mesh) in models) ModelSheets.Draw($"species-{name}.png", [.. Views.Select(v => (name, mesh, v))], Views.Length);
    }

    [Theory]
    [InlineData("frozen")]
    [InlineData("prehistoric")]
    public void Every_species_of_an_ancient_set_is_drawn_to_a_sheet_of_its_own(string set)
    {
        var species = set == "frozen" ? SpeciesTable.Frozen : SpeciesTable.Prehistoric;
        var models = species.Select(s => (s.Name, s.Build().Mesh)).ToList();
        // The set's sheet shows one view, six models to a row; the sheets per species below show
        // all four.
        var path = ModelSheets.Draw($"{set}.png", [.. models.Select(m => (m.Name, m.Mesh, Views[1]))], 6);
        Assert.True(new FileInfo(path).Length > 0);
        foreach (var (name, mesh) in models) ModelSheets.Draw($"species-{name}.png", [.. Views.Select(v => (name, mesh, v))], Views.Length);
    }

    [Fact]
    public void The_ranger_in_each_look_and_his_pistol_are_drawn_to_a_sheet()
    {
        var models = Ranger.Looks.Keys.Select(look => (look, Ranger.Build(look).Mesh)).Append(("Pistol", Ranger.Pistol())).ToList();
        var path = ModelSheets.Draw("ranger.png", models, [new(-90, 4), new(-30, 10), new(160, 8)]);
        Assert.True(new FileInfo(path).Length > 0);
    }

    [Fact]
    public void The_savanna_plants_and_rocks_near_and_far_are_drawn_to_a_sheet()
    {
        var scenery = Enumerable.Range(0, Savanna.Variants).Select(Savanna.Acacia)
            .Concat([Savanna.Bush(0), Savanna.Bush(1), Savanna.Rock(0, 0.4f), Savanna.Rock(1, 1.2f), Savanna.Rock(2, 2.5f), Savanna.GrassTuft(0)]).ToList();
        // Near and far sheets list the pieces in the same order, so the same spot on both shows
        // the same piece.
        var near = ModelSheets.Draw("plants.png", scenery.Select(s => (s.Name, s.Near)).ToList(), [new(-30, 14)]);
        var far = ModelSheets.Draw("plants-far.png", scenery.Select(s => (s.Name, s.Far)).ToList(), [new(-30, 14)]);
        Assert.True(new FileInfo(near).Length > 0 && new FileInfo(far).Length > 0);
    }
}
