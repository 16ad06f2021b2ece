using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarvelo.Desktop.Window;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Services;

/// <summary>The system's dialog for choosing a picture.</summary>
static unsafe class PictureDialog
{
    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    static readonly SDL_DialogFileFilter* Filter = CreateFilter();

    /// <summary>Called on any thread. Both are null when the player cancelled.</summary>
    public delegate void Closed(string? path, string? error);

    public static void Show(GameWindow window, Closed closed) =>
        SDL_ShowOpenFileDialog(&OnClosed, GCHandle<Closed>.ToIntPtr(new(closed)), window.Handle, Filter, 1, (byte*)null, false);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClosed(nint handle, byte** files, int filter)
    {
        using var closed = GCHandle<Closed>.FromIntPtr(handle);
        if (files is null)
            closed.Target(null, SDL_GetError() ?? "");
        else
            closed.Target(PtrToStringUTF8(files[0]) is { Length: > 0 } path ? path : null, null);
    }

    static SDL_DialogFileFilter* CreateFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("Pictures");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg;webp");
        return filter;
    }
}
