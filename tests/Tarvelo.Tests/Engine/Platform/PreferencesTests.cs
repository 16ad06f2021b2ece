/*
 * Checks what Preferences leaves on disk and reads back, including damaged files and saves that
 * fail. Each test has its own temporary folder and imitates a restart by opening the same path
 * again. An earlier instance must be disposed before the file is read, because its last changes
 * are only certain to be written by then.
 */
namespace Tarvelo.Tests.Engine.Platform;

public sealed class PreferencesTests : IDisposable
{
    readonly TempFolder folder = new();

    string Stored => folder["preferences.json"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_last_of_many_quick_changes_is_there_at_the_next_start_for_the_owner_alone()
    {
        using (var first = new Preferences(Stored))
        {
            first.SetString("Name", "₹ \"खेल\"");
            first.SetString("Gone", "soon");
            first.DeleteKey("Gone");
            for (var i = 1; i <= 200; i++)
                first.SetInt("Count", i);
        }

        using var second = new Preferences(Stored);
        Assert.Equal(("₹ \"खेल\"", 200, false), (second.GetString("Name"), second.GetInt("Count"), second.HasKey("Gone")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Stored));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read()
    {
        // UTF8Encoding(true) makes WriteAllText put the mark in front; the file must not be taken
        // for a damaged one because of it.
        File.WriteAllText(Stored, """{"AccessToken": "c2lnbmVk", "Audio": 1}""", new System.Text.UTF8Encoding(true));

        using var preferences = new Preferences(Stored);
        Assert.Equal(("c2lnbmVk", 1), (preferences.GetString("AccessToken"), preferences.GetInt("Audio")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Audio\": 1, \"Sou")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_beside_earlier_ones(string content)
    {
        // The name ending in 1 is taken, so the new damaged file must become number 2 and leave
        // this one as it is.
        File.WriteAllText($"{Stored}.damaged-1", "earlier");
        File.WriteAllText(Stored, content);

        using (var preferences = new Preferences(Stored))
        {
            Assert.False(preferences.HasKey("Audio"));
            // Forces a save after the damage was found, which must not touch the copy set aside.
            preferences.SetInt("Sound", 1);
        }

        Assert.Equal("earlier", File.ReadAllText($"{Stored}.damaged-1"));
        Assert.Equal(content, File.ReadAllText($"{Stored}.damaged-2"));
    }

    [Fact]
    public void A_save_that_does_not_finish_leaves_what_was_saved_before()
    {
        File.WriteAllText(Stored, """{"Audio": 1}""");
        // A directory at the path of the temporary file makes writing there fail, so the save of 2
        // never replaces the stored 1.
        Directory.CreateDirectory($"{Stored}.tmp");

        using (var blocked = new Preferences(Stored))
            blocked.SetInt("Audio", 2);

        using var next = new Preferences(Stored);
        Assert.Equal(1, next.GetInt("Audio"));
    }
}
