using System.Numerics;
using SDL;
using SkiaSharp;
using Tarvelo.Desktop.Startup;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Window;

/// <summary>The SDL window. SDL lives as long as it does.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const float FirstHeight = 960;
    const float SmallestHeight = 400;
    const float MostOfDisplay = 0.92f;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Cursor*[] cursors = new SDL_Cursor*[3];
    Cursor cursor;
    TimeSpan? refreshInterval;

    /// <param name="aspect">The canvas's width over its height.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(float aspect)
    {
        StartVideo();
        var height = FittingHeight();
        Handle = SDL_CreateWindow("Tarvelo"u8, (int)MathF.Round(height * aspect), (int)height, Flags);
        if (Handle is null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * aspect), (int)SmallestHeight);
    }

    public SDL_Window* Handle { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// The time between two pictures of the display that the window is on. It is asked after every frame, and finding the
    /// window's display is dear, so it is kept until the window moves to another display or a display changes its mode.
    /// </summary>
    public TimeSpan RefreshInterval
    {
        get
        {
            if (refreshInterval is { } known)
                return known;

            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
            refreshInterval = TimeSpan.FromSeconds(1.0 / (mode is not null && mode->refresh_rate >= 24 ? mode->refresh_rate : 60));
            return refreshInterval.Value;
        }
    }

    /// <summary>The window is now on another display, or a display has changed: its refresh interval is asked again.</summary>
    public void OnDisplayChanged() => refreshInterval = null;

    public void Show() => SDL_ShowWindow(Handle);

    public void Raise()
    {
        if (IsMinimized)
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>From the coordinates of SDL's pointer events to the surface's pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);

    public void SetIcon(string file)
    {
        using var codec = SKCodec.Create(file);
        if (codec is null)
            return;

        var format = codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(codec, format);
        var icon = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PIXELFORMAT_BGRA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void SetCursor(Cursor shape)
    {
        if (shape == cursor)
            return;

        cursor = shape;
        if (cursors[(int)shape] is null)
        {
            cursors[(int)shape] = SDL_CreateSystemCursor(shape switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor(cursors[(int)shape]);
    }

    /// <summary>Takes typed text, with the input method's own windows beside <paramref name="field"/> (in pixels).</summary>
    public void StartTyping(SKRect field)
    {
        var area = SKRectI.Round(SKMatrix.CreateScale(1 / ToPixels(1, 1).X, 1 / ToPixels(1, 1).Y).MapRect(field));
        var rectangle = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        SDL_SetTextInputArea(Handle, &rectangle, 0);
        SDL_StartTextInput(Handle);
    }

    public void StopTyping() => SDL_StopTextInput(Handle);

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Tarvelo"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Finding no display, SDL falls back to drivers that show nothing. They count only when they were asked for.
        var driver = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? SDL_GetCurrentVideoDriver() : null;
        if (driver is null || (driver is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null or ""))
            throw new StartupException("There is no display to open the window on.");

        // These two can show a surface without the GPU, which starts sooner and takes far less memory. The others cannot.
        if (driver is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    static float FittingHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = FirstHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(wanted, MathF.Floor(usable.h * MostOfDisplay)) : wanted;
    }
}
