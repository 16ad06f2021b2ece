namespace Tarvelo.Engine.Platform;

public static class AtomicFile
{
    /// <summary>Writes a file, for its owner alone, so that a kill at any moment leaves either the old content or the new.</summary>
    public static void Write(string path, ReadOnlyMemory<byte> content) => Write(path, file => file.Write(content.Span));

    /// <summary>Writes a file as the other overload does, with what <paramref name="write"/> puts in the stream, which it may seek.</summary>
    public static void Write(string path, Action<FileStream> write)
    {
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var file = new FileStream(draft, options))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }
}
