using System.Runtime.InteropServices;

namespace Tarvelo.Desktop.Services;

/// <summary>
/// Hands back to the system what the native libraries have freed. The C library of most Linux systems keeps freed memory for
/// the process, and a game's pictures and glyphs come and go by the megabyte.
/// </summary>
static partial class FreedMemory
{
    const int MmapThreshold = -3;
    const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Has the C library map every large block of its own, so that freeing one gives its pages back at once. Left to itself, it
    /// raises that threshold each time such a block is freed, up to 32 MB, and the sprites of a large window, several megabytes
    /// each, then come from a heap that keeps whatever they leave. Call it first, before other threads allocate.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
