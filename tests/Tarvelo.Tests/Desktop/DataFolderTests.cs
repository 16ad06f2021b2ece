/*
 * Checks on Unix that DataFolder.Prepare closes the files and folders the game keeps to everyone
 * but their owner. The test fills a folder with wide modes, calls Prepare and reads the modes
 * back.
 */
using System.Runtime.Versioning;
using Tarvelo.Desktop.Startup;

namespace Tarvelo.Tests.Desktop;

[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests
{
    /// <summary>
    /// The groups of three bits are owner, group and others: Open is 755 and Shared is 644 in
    /// octal, while the two below are 700 and 600.
    /// </summary>
    const UnixFileMode Open = (UnixFileMode)0b111_101_101, Shared = (UnixFileMode)0b110_100_100;
    const UnixFileMode OwnersFolder = (UnixFileMode)0b111_000_000, OwnersFile = (UnixFileMode)0b110_000_000;

    [Fact]
    public void What_the_game_keeps_is_taken_back_for_its_owner_and_nothing_else_is_touched()
    {
        // The platform attribute only informs the analyzer and does not skip the test.
        if (OperatingSystem.IsWindows())
            return;

        using var outside = new TempFolder();
        using var data = new TempFolder();
        var elsewhere = Made(outside["elsewhere.txt"], Shared);
        string[] kept =
        [
            Made(data["logs/tarvelo.log"], Shared), Made(data["Banner/first.png"], Shared), Made(data["server/journal.jsonl"], Shared),
            Made(data["analytics.jsonl"], Shared), Made(data["analytics.jsonl.1"], Shared), Made(data["preferences.json.tmp"], Shared),
            Made(data["instance.pipe"], Shared), Made(data["decoded-music/AppMusic.pcm"], Shared),
        ];
        var notOurs = Made(data["music/song.ogg"], Shared);
        // The link lies in a folder that is kept, but its target lies outside. Setting a mode
        // through the link would change the target, which must stay Shared.
        File.CreateSymbolicLink(data["logs/elsewhere.txt"], elsewhere);
        foreach (var folder in Directory.GetDirectories(data.Path).Append(data.Path))
            File.SetUnixFileMode(folder, Open);

        Assert.Equal(data.Path, DataFolder.Prepare(data.Path));

        Assert.All(kept, file => Assert.Equal(OwnersFile, File.GetUnixFileMode(file)));
        Assert.All(["", "logs", "Banner", "server", "decoded-music"],
            folder => Assert.Equal(OwnersFolder, File.GetUnixFileMode(data[folder])));
        Assert.Equal((Open, Shared, Shared),
            (File.GetUnixFileMode(data["music"]), File.GetUnixFileMode(notOurs), File.GetUnixFileMode(elsewhere)));
        Assert.False(File.Exists(data["instance.probe"]));
    }

    static string Made(string path, UnixFileMode mode)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        File.SetUnixFileMode(path, mode);
        return path;
    }
}
