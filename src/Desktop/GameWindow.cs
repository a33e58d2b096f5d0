using SDL;
using static SDL.SDL3;

namespace Starwick.Desktop;

/// <summary>The window that the game is seen and touched in. It keeps no time: its owner steps the stage.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Starwick";

    /// <summary>How much of the desktop's width or height a new window takes.</summary>
    private const float ShareOfDesktop = 0.8f;

    /// <summary>How often the heap gives back what pictures and the driver have freed: every few seconds.</summary>
    private const int FramesBetweenGivingBack = 5 * Time.FramesPerSecond;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly WindowPainter painter;
    private long framesShown;

    /// <param name="vsync">Whether <see cref="Show"/> waits for the display, where the driver can.</param>
    /// <param name="size">Without one, it takes most of the desktop.</param>
    /// <exception cref="WindowException">There is no display, or no OpenGL.</exception>
    public GameWindow(ContentLibrary content, bool fullscreen = false, bool vsync = true, Vector2? size = null)
    {
        try
        {
            NativeHeap.KeepSmall();
            StartVideo();
            window = CreateWindow(fullscreen, size ?? (fullscreen ? DisplaySize() : WindowedSize()));
            context = CreateContext(window);
            painter = WindowPainter.Create(content, name => SDL_GL_GetProcAddress(name))
                ?? throw new WindowException("the graphics driver's OpenGL is too old.");
            SDL_GL_SetSwapInterval(vsync ? 1 : 0);
            FitPainter();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool IsMinimised =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>In the units of mouse events, of which a high-DPI display has fewer than pixels.</summary>
    private Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Waits until what has been loaded can be drawn, so that a first frame is not half empty.</summary>
    public void WaitForPictures() => painter.PicturesReady.Wait();

    /// <summary>Queues what the fingers have done since the last call. False if the window has been closed.</summary>
    public bool ReadEvents(InputQueue input)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT) return false;
            new InputEvents(input, new Letterbox(Size)).Pass(next);
        }

        return true;
    }

    /// <summary>Paints the current stage and puts it on the display.</summary>
    public void Show()
    {
        FitPainter();
        painter.Paint();
        SDL_GL_SwapWindow(window);
        if (++framesShown % FramesBetweenGivingBack == 0) NativeHeap.GiveBackFreedOnAWorker();
    }

    public void Dispose()
    {
        painter?.Dispose();
        if (context is not null) SDL_GL_DestroyContext(context);
        if (window is not null) SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        InputEvents.Configure();
        XErrors.Survive();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) throw Failure("there is no display");

        // With no display SDL may fall back on a driver that shows nothing, and the game would play on unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy") throw new WindowException("there is no display.");
    }

    private static SDL_Window* CreateWindow(bool fullscreen, Vector2 size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, WindowPainter.StencilBits);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        var window = SDL_CreateWindow(Title, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), flags);
        if (window is null) throw Failure("OpenGL is not available");

        SDL_SetWindowMinimumSize(window, Screen.Width / 6, Screen.Height / 6);
        return window;
    }

    private static Vector2 WindowedSize()
    {
        SDL_Rect usable;
        var isKnown = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        return Screen.Letterbox((isKnown ? new Vector2(usable.w, usable.h) : Screen.Size) * ShareOfDesktop).Size;
    }

    /// <summary>The whole display, so that a full screen is filled even where no window manager sees to it.</summary>
    private static Vector2 DisplaySize()
    {
        SDL_Rect whole;
        var isKnown = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &whole);
        return isKnown ? new Vector2(whole.w, whole.h) : Screen.Size;
    }

    /// <summary>macOS gives a modern OpenGL only as a core profile, which old cards elsewhere do not have.</summary>
    private static SDL_GLContextState* CreateContext(SDL_Window* window)
    {
        var context = TryContext(window, 3, 3, SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        if (context is null) context = TryContext(window, 2, 1, profile: 0);
        return context is null ? throw Failure("OpenGL is not available") : context;
    }

    private static SDL_GLContextState* TryContext(SDL_Window* window, int major, int minor, SDL_GLProfile profile)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, major);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, minor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)profile);
        return SDL_GL_CreateContext(window);
    }

    private static WindowException Failure(string what) => new($"{what} ({SDL_GetError()?.ReplaceLineEndings(" ")}).");

    private void FitPainter()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height)) painter.Resize(width, height);
    }
}
