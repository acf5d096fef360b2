using Brenkmoor.Engine;
using Brenkmoor.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brenkmoor.Desktop;

/// <summary>The resizable, high-DPI SDL window, drawn through Skia on OpenGL.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int StencilBits = 8;

    /// <summary>For Skia's glyphs, buffers and layers. The painter keeps the game's textures itself.</summary>
    private const long SkiaCacheBytes = 8 << 20;

    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private readonly CardCalls? _calls;
    private SKSurface? _surface;
    private Vector2Int _surfaceSize;

    /// <param name="vsync">Whether showing a frame waits for the display.</param>
    /// <exception cref="StartupException">There is no display, or it offers no OpenGL.</exception>
    public GameWindow(Vector2Int size, bool vsync = true)
    {
        NativeHeap.ReturnLargeBlocks();
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow("Brenkmoor", size.X, size.Y, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        _skia = (_context is null ? null : CreateSkia()) ?? throw GiveUp("needs OpenGL, which this display lacks");
        _skia.SetResourceCacheLimit(SkiaCacheBytes);
        _calls = CardCalls.Find(FindFunction);
        SDL_SetWindowMinimumSize(Handle, SmallestSize.X, SmallestSize.Y);
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
    }

    public static Vector2Int SmallestSize => new(640, 360);

    /// <summary>The drawable area in pixels.</summary>
    public Vector2Int Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Whether anything drawn would be seen.</summary>
    public bool IsVisible => !IsMinimised && (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_OCCLUDED) == 0;

    public int MaxTextureSize => _skia.MaxTextureSize;

    internal SDL_Window* Handle { get; }

    /// <summary>Pixels to one unit of the system's window coordinates.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Draws the game's present frame and shows it.</summary>
    public void Show(Game game)
    {
        game.Painter.CardCalls ??= _calls;
        game.Draw(BeginFrame(new(game.Screen.Width, game.Screen.Height)));
        EndFrame();
    }

    /// <summary>The canvas of the next frame.</summary>
    public SKCanvas BeginFrame(Vector2Int size)
    {
        if (_surface is null || size != _surfaceSize)
        {
            _surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.X, size.Y, sampleCount: 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _surfaceSize = size;
        }

        return _surface.Canvas;
    }

    public void EndFrame()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Sets the picture by which the title bar and the task bar know the window.</summary>
    public void SetIcon(Sprite icon)
    {
        var area = SKRectI.Round(icon.Source);
        using var pixels = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.Texture.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, area.Left, area.Top);
        var surface = SDL_CreateSurfaceFrom(
            area.Width, area.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Brenkmoor", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "brenkmoor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw GiveUp("found no display to open its window on");
        }
    }

    // Some drivers answer for every name, and Skia would then call EGL functions that aren't there.
    private static GRContext? CreateSkia() =>
        GRGlInterface.Create(FindFunction) is { } functions ? GRContext.CreateGl(functions) : null;

    private static nint FindFunction(string name) => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name);

    private static StartupException GiveUp(string reason)
    {
        SDL_Quit();
        return new StartupException($"Brenkmoor {reason}.");
    }
}
