namespace OrvelloApps.Carvale.Tests.Desktop;

public sealed partial class DrawingTests
{
    /// <summary>A bright block's edges against the haze, multisampled, with bloom; and, if asked, a pass after it that needs the picture averaged.</summary>
    static Picture EdgesAgainstTheHaze(int samples, bool passAfter)
    {
        var (world, camera, scene) = Field();
        world.Rendering.Quality.AntiAliasing = samples;
        var block = Block(scene, new Vector3(0.4f, 2.2f, 6), 0.8f);
        block.SharedMaterials = [new Material(Shader.Unlit) { Color = new Vector4(3, 3, 3, 1) }];
        camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Bloom() });
        // An overlay that covers nothing, but is a pass that reads the picture whole.
        if (passAfter) camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Overlay(new Texture2D(1, 1), intensity: 0) });
        return Draw(world);
    }

    [DisplayFact]
    public void A_multisampled_picture_read_sample_by_sample_shows_as_the_averaged_one_with_its_edges_smoothed()
    {
        var direct = EdgesAgainstTheHaze(samples: 2, passAfter: false);
        var averaged = EdgesAgainstTheHaze(samples: 2, passAfter: true);
        var plain = EdgesAgainstTheHaze(samples: 0, passAfter: false);
        var worst = 0f;
        var between = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var d = direct.At(x, y);
                worst = MathF.Max(worst, (d - averaged.At(x, y)).Length());
                // Along the block's edges a smoothed pixel lies off both the plain picture's neighbours.
                if ((d - plain.At(x, y)).Length() > 0.05f) between++;
            }
        Assert.True(worst < 0.02f, $"read sample by sample, a pixel differs from the averaged picture by {worst}");
        Assert.True(between > 20, $"only {between} pixels smoothed along the edges");
    }
}
