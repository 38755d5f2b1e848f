/*
 * Checks where the layout puts anchored, stretched and scaled elements in window pixels. Elements
 * are sized in units of a 1280 by 720 reference, and the canvas's ScaleFactor turns them into
 * pixels. Both tests place their elements, flush births, call LayOut and only then read
 * ScreenRect.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Ui;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1024, 768)]  // 4:3
    [InlineData(1280, 720)]  // 16:9
    [InlineData(2560, 1080)] // 21:9
    [InlineData(3840, 2160)] // a dense 16:9 display
    public void Anchored_elements_keep_to_their_corners_and_edges_at_every_shape_of_window(int width, int height)
    {
        var f = new UiFixture(width, height);
        var corner = UiFactory.Element(f.Root, "corner");
        // Anchored at the top right, so the negative x offset moves it inwards from the right
        // edge.
        UiTransform.Of(corner).Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(200, 60));
        var bar = UiFactory.Element(f.Root, "bar");
        UiTransform.Of(bar).Row(0, 80);
        var centre = UiFactory.Element(f.Root, "centre");
        UiTransform.Of(centre).Size = new Vector2(400, 300);
        var inset = UiFactory.Element(centre.Transform, "inset");
        // The first and last insets, 10 from the left and 40 from the bottom, are the ones checked
        // below.
        UiTransform.Of(inset).Stretch(10, 20, 30, 40);
        f.World.FlushBirths();
        f.World.UI.LayOut();

        var s = f.Canvas.ScaleFactor;
        // Blending width and height keeps the reference layout within the window whatever its shape.
        var expected = MathF.Sqrt(width / 1280f * (height / 720f));
        Assert.Equal(expected, s, 3);

        var c = UiTransform.Of(corner).ScreenRect;
        // At 3840 by 2160 the scale of 3 turns the 20 unit margin into 60 pixels, so the right
        // edge lies at 3780.
        Assert.Equal(width - 20 * s, c.Right, 2);
        Assert.Equal(20 * s, c.Y, 2);
        Assert.Equal(200 * s, c.Width, 2);

        var b = UiTransform.Of(bar).ScreenRect;
        Assert.Equal((0f, 0f), (b.X, b.Y));
        Assert.Equal(width, b.Width, 2);
        Assert.Equal(80 * s, b.Height, 2);

        var m = UiTransform.Of(centre).ScreenRect;
        // Only a size was set on this element, so its default placement is what centres it.
        Assert.Equal(new Vector2(width, height) / 2, m.Center);
        var i = UiTransform.Of(inset).ScreenRect;
        Assert.Equal(m.X + 10 * s, i.X, 2);
        Assert.Equal(m.Bottom - 40 * s, i.Bottom, 2);
        Assert.True(new UiRect(0, 0, width, height).Encloses(m));
    }

    [Fact]
    public void Local_scale_grows_an_element_and_its_children_about_its_pivot()
    {
        var f = new UiFixture();
        var o = UiFactory.Element(f.Root, "popped");
        UiTransform.Of(o).Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(50, 50));
        var child = UiFactory.Element(o.Transform, "child");
        UiTransform.Of(child).Stretch();
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        f.World.FlushBirths();
        f.World.UI.LayOut();
        // The pivot (top left here) stays; the element doubles towards the bottom right.
        Assert.Equal(new UiRect(100, 100, 100, 100), UiTransform.Of(o).ScreenRect);
        // The child fills its parent and takes the doubling once: 50 units become 100 pixels,
        // where applying the scale again would give 200.
        Assert.Equal(new UiRect(100, 100, 100, 100), UiTransform.Of(child).ScreenRect);
    }
}
