using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestrune.Desktop.Hosting;

/// <summary>A native window with a current OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int ShortestSide = 480;

    // The longest side that drivers commonly draw, for a display that gives no bounds.
    const int LongestSide = 16384;

    static readonly Vector2Int DefaultSize = new(1280, 720);

    const string DriverHint = "SDL_VIDEO_DRIVER";

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    GameWindow(Vector2Int size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        window = SDL_CreateWindow(Application.ProductName, size.X, size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw Failure("needs OpenGL 3.3, which this machine's graphics driver does not offer");
        GL = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL GL { get; }

    public Vector2Int PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public bool IsMinimised => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels for each unit that mouse events are measured in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>The player's window, of the size asked for or else the default. A size larger than the screen is refused.</summary>
    public static GameWindow Open(Vector2Int? asked)
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, "kestrune");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself, SDL would fall back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(DriverHint) is null))
            throw Failure("needs a display to open its window on, and found none");
        if (asked is { } size && LargestSize() is var largest && (size.X > largest.X || size.Y > largest.Y))
        {
            SDL_Quit();
            throw new UsageException($"A window of {size.X}x{size.Y} would not fit on this screen, where the largest is {largest.X}x{largest.Y}.");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Gamepads are not available: {SDL_GetError()}");

        var opened = new GameWindow(asked ?? DefaultSize, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(opened.window, ShortestSide, ShortestSide);
        SDL_GL_SetSwapInterval(1);
        return opened;
    }

    /// <summary>What the main display leaves to windows, without its panels and docks.</summary>
    static Vector2Int LargestSize()
    {
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return new(usable.w, usable.h);
        Log.Info($"SDL gives no usable bounds for the display: {SDL_GetError()}");
        return new(LongestSide, LongestSide);
    }

    /// <summary>A context to draw pictures with. On Linux it needs no display.</summary>
    public static GameWindow OpenHidden()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux())
            SDL_SetHint(DriverHint, "offscreen");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("found no video driver to draw with");
        return new(new(64, 64), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public static void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static StartupException Failure(string reason)
    {
        var detail = SDL_GetError();
        Log.Info($"SDL: {detail}");
        SDL_Quit();
        return new($"{Application.ProductName} {reason}.");
    }
}
