namespace OrvelloApps.Carvale.Tests.Engine.Ui;

/// <summary>A world with one canvas in a window of a chosen size, and a mouse to click with.</summary>
sealed class UiFixture
{
    public readonly World World = new(1);
    public readonly Scene Scene;
    public readonly Canvas Canvas;
    public UiTheme Theme => World.UI.Theme;

    public UiFixture(int width = 1280, int height = 720)
    {
        World.Input.Devices.Screen.Set(width, height);
        Scene = World.Scenes.Create("ui");
        Canvas = UiFactory.Canvas(Scene, "Canvas");
        World.FlushBirths();
    }

    public Transform Root => Canvas.Transform;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Presses and releases the left button at a pixel, a frame each.</summary>
    public void Click(Vector2 pixel)
    {
        var d = World.Input.Devices;
        d.MousePosition = pixel;
        d.SetMouseButton(MouseButton.Left, true);
        Step();
        d.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    public void ClickOn(Component c)
    {
        World.UI.LayOut();
        Click(c.Object.GetComponent<UiTransform>()!.ScreenRect.Center);
    }
}
