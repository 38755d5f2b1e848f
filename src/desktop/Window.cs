using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>How the game's window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Carvale";
    /// <summary>Size in the display's points; on a high-density display the picture has more pixels.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public bool Resizable { get; init; } = true;
    /// <summary>Kept off screen, for tests and benchmarks that draw into off-screen pictures.</summary>
    public bool Hidden { get; init; }
    /// <summary>1 waits for the display's refresh, 0 does not, -1 waits unless a frame is late.</summary>
    public int SwapInterval { get; init; } = 1;
}

/// <summary>The window could not be opened; the message is one sentence a player can read.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);

/// <summary>
/// The game's window with an OpenGL 3.3 core context. <see cref="PumpEvents"/> hands every event the system
/// sends to the listeners registered with <see cref="Listen"/>; the window itself follows only its own size
/// and the request to close.
/// </summary>
public sealed unsafe class Window : IDisposable
{
    const int GlMajor = 3;
    const int GlMinor = 3;
    const int DepthBits = 24;

    /// <summary>A listener of system events: keys, pointer, pads, focus, quitting, resizing.</summary>
    public delegate void EventListener(in SDL_Event e);

    static int openWindows;

    readonly SDL_Window* window;

    /// <summary>The system's window, for the input layer that must name it.</summary>
    internal SDL_Window* Handle => window;
    readonly SDL_GLContextState* context;
    readonly List<EventListener> listeners = [];
    bool disposed;

    Window(WindowOptions options)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayUnavailableException($"No display could be found to open the game's window ({SDL_GetError()}).");
        openWindows++;
        try
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, GlMajor);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, GlMinor);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
            var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            if (options.Resizable) flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
            if (options.FullScreen) flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
            if (options.Hidden) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            window = SDL_CreateWindow(options.Title, options.Width, options.Height, flags);
            if (window == null)
                throw new DisplayUnavailableException($"The game's window could not be opened ({SDL_GetError()}).");
            context = SDL_GL_CreateContext(window);
            if (context == null)
                throw new DisplayUnavailableException($"This machine does not offer OpenGL {GlMajor}.{GlMinor}, which the game needs to draw ({SDL_GetError()}).");
            SDL_GL_MakeCurrent(window, context);
            Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            CheckVersion();
            SwapInterval = options.SwapInterval;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Opens the window and makes its context current on this thread.</summary>
    public static Window Open(WindowOptions? options = null) => new(options ?? new WindowOptions());

    public GL Gl { get; } = null!;

    /// <summary>Set once the player closed the window or the system asked the game to quit.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Size in the display's points.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Size of the picture in pixels, which is larger than <see cref="Size"/> on a high-density display.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per point.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>How much the system scales content on this display (1 at 96 dpi).</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(window);

    /// <summary>The back buffer, to draw the frame into.</summary>
    public FrameTarget BackBuffer
    {
        get
        {
            var (w, h) = PixelSize;
            return FrameTarget.Window(w, h);
        }
    }

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    public int SwapInterval
    {
        set
        {
            // Late-frame tearing is not offered everywhere; waiting for every refresh is the fallback.
            if (!SDL_GL_SetSwapInterval(value) && value < 0) SDL_GL_SetSwapInterval(1);
        }
    }

    /// <summary>Adds a listener that every event of <see cref="PumpEvents"/> is handed to, in the order added.</summary>
    public void Listen(EventListener listener) => listeners.Add(listener);

    public void StopListening(EventListener listener) => listeners.Remove(listener);

    /// <summary>Takes every waiting event from the system and hands it to each listener.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            var type = (SDL_EventType)e.type;
            if (type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED) CloseRequested = true;
            foreach (var listener in listeners) listener(in e);
        }
    }

    /// <summary>Asks the window to close through the system's queue, so every listener sees the quit as if the player closed it.</summary>
    public void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Shows the frame drawn into the back buffer.</summary>
    public void Swap() => SDL_GL_SwapWindow(window);

    void CheckVersion()
    {
        Gl.GetInteger(GetPName.MajorVersion, out var major);
        Gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major < GlMajor || (major == GlMajor && minor < GlMinor))
            throw new DisplayUnavailableException($"This machine offers OpenGL {major}.{minor}, but the game needs OpenGL {GlMajor}.{GlMinor} to draw.");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (context != null) SDL_GL_DestroyContext(context);
        if (window != null) SDL_DestroyWindow(window);
        if (--openWindows == 0) SDL_Quit();
    }
}
