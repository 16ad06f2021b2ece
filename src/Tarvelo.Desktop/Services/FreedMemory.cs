using System.Runtime.InteropServices;

namespace Tarvelo.Desktop.Services;

/// <summary>
/// Hands back to the system what the native libraries have freed. The C library of most Linux systems keeps freed memory for
/// the process, and a game's pictures and glyphs come and go by the megabyte.
/// </summary>
static partial class FreedMemory
{
    /// <summary>Gives back in the background, so that the frame thread never waits for it.</summary>
    public static void GiveBackSoon()
    {
        if (OperatingSystem.IsLinux())
            Task.Run(GiveBack);
    }

    static void GiveBack()
    {
        try
        {
            Trim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it, such as musl, gives memory back by itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
