namespace Tarvelo.Testing;

static class Repository
{
    static readonly string? root = FindRoot();

    public static string Root => root ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// Where a run leaves what it made: the repository's artifacts/, or, for a build copied out of it to run beside another,
    /// an artifacts/ beside that build, so that a failure there still leaves its log.
    /// </summary>
    public static string ArtifactOf(string relative) => Path.Combine(root ?? AppContext.BaseDirectory, "artifacts", relative);

    static string? FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarvelo.slnx")))
                return folder.FullName;
        }
        return null;
    }
}
