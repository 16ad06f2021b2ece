namespace Tarvelo.Engine.Platform;

/// <summary>What the game keeps holds the sign-in, so it is for its owner alone.</summary>
public static class OwnerOnly
{
    public const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode All = ReadWrite | UnixFileMode.UserExecute;

    static readonly EnumerationOptions Everything = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = true,
    };

    /// <summary>Creates a folder and those above it that are missing; one that exists is left as it is.</summary>
    public static DirectoryInfo CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, All);

    /// <summary>Takes from a file, or a folder and all in it, whatever rights others have. Links are not followed.</summary>
    /// <param name="withContent">False to leave what a folder holds as it is.</param>
    public static void Tighten(FileSystemInfo entry, bool withContent = true)
    {
        if (OperatingSystem.IsWindows() || entry.LinkTarget is not null)
            return;

        var inside = entry is DirectoryInfo folder && withContent ? folder.EnumerateFileSystemInfos("*", Everything) : [];
        foreach (var each in inside.Prepend(entry))
        {
            try
            {
                if ((each.UnixFileMode & ~All) != 0)
                    each.UnixFileMode &= All;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Another user's file, or one that went meanwhile: nothing of ours to protect.
            }
        }
    }
}
