using SDL;
using Tarvelo.Desktop.Window;
using Tarvelo.Engine.Jobs;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Services;

sealed unsafe class DesktopPlatform(string dataFolder) : IPlatform
{
    readonly LinkHandlers handlers = new();
    GameWindow? window;
    bool keptAwake;

    /// <summary>The way back from a dialog's thread. The stage is made from the platform, so this is set afterwards.</summary>
    public FrameQueue Queue { get; set; } = null!;

    /// <summary>
    /// The app is put together while the window opens, so the window comes afterwards. Until then SDL is not started, and
    /// what the app asks of it waits.
    /// </summary>
    public GameWindow Window
    {
        get => window ?? throw new InvalidOperationException("The window is not open yet.");
        set
        {
            window = value;
            if (keptAwake)
                SDL_DisableScreenSaver();
        }
    }

    public string DataFolder => dataFolder;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The system's handler would also open files and start programs, and links come from outside.</summary>
    public static bool MayOpen(string url) =>
        url.Split(':', 2) is [var scheme, _] && scheme.ToLowerInvariant() is "http" or "https" or "mailto" or "upi"
        && !url.Any(char.IsControl);

    public bool OpenUrl(string url)
    {
        if (!MayOpen(url))
            return false;
        if (SDL_OpenURL(url))
            return true;

        Log.Warning($"The system could not open a link: {SDL_GetError()}");
        handlers.Refused(url.Split(':', 2)[0].ToLowerInvariant());
        return false;
    }

    public bool CanOpen(string scheme) => handlers.CanOpen(scheme);

    public void PickImage(Action<string?> picked, Action unavailable) => PictureDialog.Show(Window, (path, error) => Queue.Post(() =>
    {
        if (error is null)
        {
            picked(path);
            return;
        }

        Log.Warning($"The file dialog could not be shown: {error}");
        unavailable();
    }));

    public void KeepAwake()
    {
        keptAwake = true;
        if (window is not null)
            SDL_DisableScreenSaver();
    }

    /// <summary>Closes the game as its window's own button does. Any thread may call it.</summary>
    public void Quit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
