namespace Tarvelo.LocalServer.Core;

static class OwnerOnly
{
    const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Opens or creates an unbuffered file that other users cannot read and that no second server can open.</summary>
    public static FileStream Open(string folder, string name, FileMode mode = FileMode.OpenOrCreate)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
            BufferSize = 0,
        };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, ReadWrite | UnixFileMode.UserExecute);
            options.UnixCreateMode = ReadWrite;
        }
        return new FileStream(Path.Combine(folder, name), options);
    }
}
