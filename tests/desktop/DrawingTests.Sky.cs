namespace OrvelloApps.Carvale.Tests.Desktop;

public sealed partial class DrawingTests
{
    /// <summary>An empty world under a sky, its camera at the middle looking north at the horizon.</summary>
    static (World World, Scene Scene) OpenSky()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("sky");
        new SceneObject(scene, "Eye").AddComponent(new Camera { FarClip = 100 });
        return (world, scene);
    }

    /// <summary>A body standing <paramref name="degreesUp"/> above the horizon, <paramref name="degreesRight"/> east of north.</summary>
    static SkyBody Body(Scene scene, SkyBodyKind kind, float degreesUp, float degreesRight, float size, Vector4 color)
    {
        var o = new SceneObject(scene, kind.ToString());
        var up = MathX.Rad(degreesUp);
        var right = MathX.Rad(degreesRight);
        var towards = new Vector3(MathF.Cos(up) * MathF.Sin(right), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(right));
        o.Transform.Rotation = MathX.LookRotation(-towards, Vector3.UnitY);
        return o.AddComponent(new SkyBody { Kind = kind, AngularSize = size, Color = color });
    }

    static float Brightness(Vector3 c) => (c.X + c.Y + c.Z) / 3;

    [DisplayFact]
    public void A_moon_rising_over_the_horizon_shows_its_top_and_one_below_it_leaves_the_sky_as_it_was()
    {
        var (world, scene) = OpenSky();
        Body(scene, SkyBodyKind.Sun, -40, 180, 2, Vector4.One);
        // A blue moon, to stand out against the pale horizon.
        var moon = Body(scene, SkyBodyKind.Moon, -1, 0, 6, new Vector4(0.05f, 0.1f, 0.8f, 1));
        var risen = Draw(world);
        // The disc's middle is a degree down, its top two degrees up: one degree up is three rows above the middle.
        var middle = Height / 2 - 3;
        Assert.True(Vector3.Distance(risen.At(Width / 2, middle), risen.At(Width / 4, middle)) > 0.1f, "the moon's disc is drawn");

        moon.Transform.Rotation = MathX.LookRotation(-new Vector3(0, -MathF.Sin(MathX.Rad(5)), MathF.Cos(MathX.Rad(5))), Vector3.UnitY);
        var set = Draw(world);
        Near(set.At(Width / 4, middle), set.At(Width / 2, middle), 0.02f, "no moon below the horizon");
    }

    [DisplayFact]
    public void Stars_come_out_once_the_sun_is_down_and_not_by_day()
    {
        int StarPixels(float sunDegreesUp)
        {
            var (world, scene) = OpenSky();
            // The sun behind the eye, so its glow is not counted as stars.
            Body(scene, SkyBodyKind.Sun, sunDegreesUp, 180, 2, Vector4.One);
            Body(scene, SkyBodyKind.Stars, 0, 0, 1, new Vector4(1, 1, 1, 1));
            var sky = Draw(world);
            var count = 0;
            for (var y = 0; y < Height / 3; y++)
                for (var x = 0; x < Width; x++)
                    if (Brightness(sky.At(x, y)) > Brightness(sky.At(Width / 2, Height / 3)) + 0.15f) count++;
            return count;
        }
        Assert.True(StarPixels(-30) > 10, "stars by night");
        Assert.Equal(0, StarPixels(30));
    }
}
