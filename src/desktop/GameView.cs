
namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// The window a player sees the world in: its input goes into the engine's devices, the world is drawn with the
/// interface over it, and the mix plays on the default sound device.
/// </summary>
public sealed unsafe class GameView : IGameView
{
    readonly Window window;
    readonly GlRenderer renderer;
    readonly FontSet fonts;
    readonly UiRenderer interfaceRenderer;
    readonly SdlInput input;
    readonly SdlAudioDevice sound;
    readonly DrawList drawList = new();
    readonly bool windowed;

    GameView(Window window, World world, bool windowed)
    {
        this.window = window;
        this.windowed = windowed;
        renderer = new GlRenderer(window.Gl);
        fonts = new FontSet();
        interfaceRenderer = new UiRenderer(window.Gl, fonts);
        world.UI.TextMeasure = fonts;
        input = new SdlInput(world, window.Handle) { MouseIsFinger = world.Device.Kind == DeviceKind.Handheld };
        window.Listen(input.Handle);
        sound = SdlAudioDevice.Open(world.Audio.Mixer);
    }

    /// <summary>Opens the window: full screen, or of the given size in place of full screen.</summary>
    public static GameView Open(World world, WindowSize? size)
    {
        var options = size is { } s
            ? new WindowOptions { Width = s.Width, Height = s.Height }
            : new WindowOptions { FullScreen = true };
        return new GameView(Window.Open(options), world, size != null);
    }

    public bool PollEvents(World world)
    {
        window.PumpEvents();
        // A build that asks for full screen gets it unless the player asked for a window of a size.
        if (!windowed && window.FullScreen != world.Application.FullScreen) window.FullScreen = world.Application.FullScreen;
        input.Apply();
        var (width, height) = window.PixelSize;
        world.Rendering.ScreenSize = (width, height);
        return !window.CloseRequested;
    }

    public void Draw(World world)
    {
        DrawFrame(world);
        window.Swap();
    }

    /// <summary>Draws a frame into the back buffer without showing it, and returns how long that took in milliseconds.</summary>
    public double DrawFrame(World world)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var (width, height) = window.PixelSize;
        renderer.Draw(world, window.BackBuffer);
        world.UI.BuildDrawList(drawList);
        interfaceRenderer.Draw(drawList, width, height);
        window.Gl.Finish();
        return System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Shows the frame last drawn.</summary>
    public void Present() => window.Swap();

    /// <summary>Writes the frame last drawn as a PNG.</summary>
    public void SaveShot(string path) => Screenshot.SavePng(window.Gl, window.BackBuffer, path);

    public void Dispose()
    {
        sound.Dispose();
        input.Dispose();
        interfaceRenderer.Dispose();
        fonts.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
