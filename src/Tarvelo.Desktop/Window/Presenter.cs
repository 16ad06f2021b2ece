using SDL;
using SkiaSharp;
using Tarvelo.Desktop.Startup;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Window;

/// <summary>Draws the stage straight into the window's surface, and shows only the parts that changed.</summary>
sealed unsafe class Presenter(GameWindow window, Stage stage, ImageCache images) : IDisposable
{
    readonly Renderer renderer = new(stage, images) { StretchesWhileResized = true };
    SKSurface? surface;
    (nint Pixels, int Width, int Height) wrapped;
    bool exposed;

    public Viewport Viewport { get; private set; } = Viewport.Fit(stage.Size, 1, 1);

    /// <summary>Whether the renderer has work left for the next frame, although nothing on the stage changes.</summary>
    public bool HasPendingWork => renderer.HasPendingWork;

    /// <summary>The system has lost what the window showed.</summary>
    public void OnExposed() => exposed = true;

    /// <summary>SDL will make a new surface, perhaps of the same size and at the same address.</summary>
    public void OnResized() => wrapped = default;

    /// <returns>Whether anything had changed.</returns>
    public bool Present()
    {
        if (CurrentSurface() is not { } target)
            return false;

        var changed = renderer.Draw(target, Viewport);
        if (exposed)
            SDL_UpdateWindowSurface(window.Handle);
        else if (!changed.IsEmpty)
            Show(changed);

        exposed = false;
        return !changed.IsEmpty;
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
    }

    void Show(ReadOnlySpan<SKRectI> areas)
    {
        var rectangles = stackalloc SDL_Rect[areas.Length];
        for (var i = 0; i < areas.Length; i++)
            rectangles[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
        SDL_UpdateWindowSurfaceRects(window.Handle, rectangles, areas.Length);
    }

    SKSurface? CurrentSurface()
    {
        var pixels = SDL_GetWindowSurface(window.Handle);
        if (pixels is null)
            return surface is null ? throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}") : null;
        if (wrapped == (pixels->pixels, pixels->w, pixels->h))
            return surface;

        wrapped = (pixels->pixels, pixels->w, pixels->h);
        surface?.Dispose();
        var info = new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Premul);
        surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        Viewport = Viewport.Fit(stage.Size, pixels->w, pixels->h);
        renderer.Invalidate();
        return surface;
    }

    static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"The display's colour format, {format}, is not supported."),
    };
}
