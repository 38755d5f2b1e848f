/*
 * Checks how the camera turns world points into screen or viewport points and rays, and back
 * again. Each test sets up its own RenderingFixture and fixes the screen size where the expected
 * numbers depend on it, so they can be worked out by hand. The last test also steps the fixture,
 * to see what the camera picks for drawing.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

public sealed class CameraTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(3, -2, 25)]
    [InlineData(-7, 4, 60)]
    public void A_point_comes_back_from_its_screen_position(float x, float y, float z)
    {
        var f = new RenderingFixture();
        f.Camera.Transform.Position = new Vector3(1, 2, 3);
        f.Camera.Transform.Rotation = Euler.ToQuaternion(10, 35, 0);
        // The point is given in the camera's own space, so its z is the depth the screen point
        // must carry, whatever the camera's place and turn.
        var world = f.Camera.Transform.TransformPoint(new Vector3(x, y, z));
        var screen = f.Camera.WorldToScreenPoint(world);
        Assert.Equal(z, screen.Z, 3);
        Near(world, f.Camera.ScreenToWorldPoint(screen), 1e-2f);
        var ray = f.Camera.ScreenPointToRay(screen);
        var toPoint = Vector3.Normalize(world - ray.Origin);
        // The ray need not pass through the point exactly: this limit allows about a quarter of a
        // degree.
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f);
    }

    [Fact]
    public void The_middle_of_the_screen_looks_along_the_camera_and_corners_follow_the_field_of_view()
    {
        var f = new RenderingFixture();
        f.World.Rendering.ScreenSize = (1280, 720);
        var middle = f.Camera.ScreenPointToRay(new Vector3(640, 360, 0));
        Near(Vector3.UnitZ, middle.Direction);
        // The camera stands at the origin, so this shows that rays start on the near plane and not
        // at the camera.
        Assert.Equal(f.Camera.NearClip, middle.Origin.Z, 4);
        // The top edge of a 60 degree view at 10 m is tan(30°)·10 above the middle.
        Near(new Vector3(0, MathF.Tan(MathX.Rad(30)) * 10, 10), f.Camera.ViewportToWorldPoint(new Vector3(0.5f, 1, 10)));
        var right = f.Camera.WorldToScreenPoint(new Vector3(0, 0, -5));
        Assert.True(right.Z < 0, "a point behind the camera has a negative depth");
    }

    [Fact]
    public void A_camera_in_part_of_the_screen_measures_its_own_pixels()
    {
        var f = new RenderingFixture();
        f.World.Rendering.ScreenSize = (1000, 500);
        f.Camera.Rect = new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f);
        Assert.Equal((500, 250, 500, 250), f.Camera.PixelRect);
        Assert.Equal(2f, f.Camera.Aspect);
        var middle = f.Camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        // Screen points count from the corner of the whole screen: 500 + 500 / 2 = 750 across and
        // 250 + 250 / 2 = 375 up.
        Assert.Equal(750, middle.X, 2);
        Assert.Equal(375, middle.Y, 2);
        f.Camera.Target = new RenderTexture(64, 32);
        // With a target set, the rect is taken as a share of the texture's 64 × 32 pixels instead
        // of the screen's.
        Assert.Equal((32, 16, 32, 16), f.Camera.PixelRect);
    }

    [Fact]
    public void An_orthographic_view_keeps_sizes_at_every_depth_and_draws_what_lies_below_it()
    {
        var f = new RenderingFixture();
        f.World.Rendering.ScreenSize = (800, 400);
        f.Camera.Orthographic = true;
        // The size is half the height of the view. With an aspect of 800 / 400 = 2 the half width
        // is 100, so (100, 50) is the top right corner.
        f.Camera.OrthographicSize = 50;
        f.Camera.FarClip = 600;
        foreach (var depth in new[] { 5f, 300f })
        {
            // Half the height above the middle is the top edge, at any depth; the width follows the aspect.
            var top = f.Camera.WorldToViewportPoint(new Vector3(100, 50, depth));
            Near(new Vector3(1, 1, depth), top);
            Near(new Vector3(100, 50, depth), f.Camera.ViewportToWorldPoint(top));
        }
        var ray = f.Camera.ViewportPointToRay(new Vector3(0, 0.5f, 0));
        Near(Vector3.UnitZ, ray.Direction);
        // Orthographic rays run parallel, so the offset lies in the origin: the left edge starts
        // at x = -100.
        Near(new Vector3(-100, 0, f.Camera.NearClip), ray.Origin);

        // A floor far below a camera looking down is drawn: it is inside the view and within the cull distance.
        f.Camera.Transform.Rotation = Euler.ToQuaternion(90, 0, 0);
        var floor = f.Box(new Vector3(0, -500, 0), name: "Floor");
        floor.Transform.LocalScale = new Vector3(80, 1, 80);
        // The list of opaque items is read only after a step, once the camera has been turned and
        // the floor scaled.
        f.Step();
        Assert.Contains(f.Camera.View.Opaque, item => item.Renderer == floor);
    }
}
