/*
 * Checks how CommandLine.Parse sorts arguments into a data folder, a settings file and a link, and
 * how it refuses wrong ones with a StartupException.
 */
using Tarvelo.Desktop.Startup;

namespace Tarvelo.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void Options_and_a_link_come_in_any_order()
    {
        var line = CommandLine.Parse(["--settings", "my settings.json", "tarvelo://open?wallet", "--data-dir", "here"]);
        Assert.Equal(("here", "my settings.json", "tarvelo://open?wallet"), (line.DataDir, line.SettingsFile, line.Link));
    }

    [Theory]
    [InlineData("--fullscreen", "Unknown option --fullscreen.")]
    [InlineData("--data-dir", "--data-dir needs a path.")]
    [InlineData("--settings --help", "--settings needs a path.")]
    [InlineData("settings.json", "\"settings.json\" is not a link.")]
    [InlineData("tarvelo://a tarvelo://b", "Only one link can be opened.")]
    public void A_mistake_is_named(string arguments, string problem)
    {
        // Each word becomes one argument, so "--settings --help" shows that an option is not taken
        // as the path of the one before it.
        var refusal = Assert.Throws<StartupException>(() => CommandLine.Parse(arguments.Split(' ')));
        Assert.Equal(($"{problem} Try --help.", 2), (refusal.Message, refusal.ExitCode));
    }
}
