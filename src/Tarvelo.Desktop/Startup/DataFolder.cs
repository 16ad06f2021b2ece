namespace Tarvelo.Desktop.Startup;

/// <summary>Where the game keeps what it stores. It holds the sign-in, so what is made here is for its owner alone.</summary>
static class DataFolder
{
    // What the game keeps there. The folder may be one that the player also uses for other things, which are left alone.
    static readonly string[] Kept =
    [
        "preferences.json*", "logs", "analytics.jsonl*", "crashes.jsonl*", "push.jsonl*", "Banner", "server", "decoded-music",
        "instance.*",
    ];

    const string Probe = "instance.probe";

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tarvelo");

    /// <returns>The folder's full path.</returns>
    public static string Create(string path) => OwnerOnly.CreateFolder(path).FullName;

    /// <summary>Creates the folder, takes back what an earlier run or another program left open to others, and tries a write.</summary>
    /// <returns>The folder's full path.</returns>
    /// <exception cref="StartupException">The folder cannot be made, or written.</exception>
    public static string Prepare(string path)
    {
        var folder = Use(path, () => OwnerOnly.CreateFolder(path));

        // A shared folder, such as the system's temporary one, keeps its rights.
        if (OperatingSystem.IsWindows() || !folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit))
            OwnerOnly.Tighten(folder, withContent: false);
        foreach (var entry in Kept.SelectMany(pattern => folder.EnumerateFileSystemInfos(pattern)))
            OwnerOnly.Tighten(entry);

        try
        {
            using var probe = OpenForWriting(Path.Combine(folder.FullName, Probe), FileMode.Create, FileShare.ReadWrite,
                FileOptions.DeleteOnClose);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder.FullName} cannot be written: {exception.Message}");
        }

        return folder.FullName;
    }

    /// <summary>Runs a step of the start that the folder's permissions, or a full disk, may defeat.</summary>
    /// <exception cref="StartupException">They did.</exception>
    public static T Use<T>(string folder, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be used: {exception.Message}");
        }
    }

    public static FileStream OpenForWriting(string path, FileMode mode, FileShare share, FileOptions options = FileOptions.None)
    {
        var settings = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0, Options = options };
        if (!OperatingSystem.IsWindows())
            settings.UnixCreateMode = OwnerOnly.ReadWrite;
        return new FileStream(path, settings);
    }
}
