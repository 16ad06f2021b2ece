/*
 * Turns the program's arguments into an immutable record, or throws a StartupException with exit
 * code 2. Parse takes the arguments from a queue one by one and makes a changed copy of the record
 * for each; an option that needs a value takes it from the same queue. Help and version only set a
 * flag, so a bad argument after them still throws.
 */
namespace Tarvelo.Desktop.Startup;

sealed record CommandLine
{
    const int UsageError = 2;

    public static string Usage => $"""
        Usage: tarvelo [options] [link]

          link              a deep link to open; a game that is already running takes it over
          --data-dir DIR    where preferences, logs and the local server's accounts are kept
                            (default {DataFolder.Default})
          --settings FILE   a JSON file whose keys are laid over the shipped settings
          --version         print the version
          --help            print this text
        """;

    public string? DataDir { get; private init; }

    public string? SettingsFile { get; private init; }

    public string? Link { get; private init; }

    public bool WantsHelp { get; private init; }

    public bool WantsVersion { get; private init; }

    /// <exception cref="StartupException">An argument makes no sense.</exception>
    public static CommandLine Parse(IEnumerable<string> arguments)
    {
        var line = new CommandLine();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            // The arms are tried in order: known options, then anything else with a leading dash,
            // then links. A repeated option replaces its earlier value, while a second link
            // throws.
            line = argument switch
            {
                "--help" or "-h" => line with { WantsHelp = true },
                "--version" => line with { WantsVersion = true },
                "--data-dir" => line with { DataDir = ValueOf(argument, rest) },
                "--settings" => line with { SettingsFile = ValueOf(argument, rest) },
                ['-', ..] => throw Misuse($"Unknown option {argument}."),
                _ when !IsLink(argument) => throw Misuse($"\"{argument}\" is not a link."),
                _ when line.Link is not null => throw Misuse("Only one link can be opened."),
                _ => line with { Link = argument },
            };
        }

        return line;
    }

    /// <summary>
    /// The colon must be at index 2 or later, so C:\game, with its colon at index 1, is no link.
    /// </summary>
    static bool IsLink(string text) => text.IndexOf(':') is > 1 and var colon && Uri.CheckSchemeName(text[..colon]);

    /// <summary>
    /// A value may start with one dash but not two: "--data-dir --help" throws instead of naming a
    /// folder.
    /// </summary>
    static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..]) ? value : throw Misuse($"{option} needs a path.");

    static StartupException Misuse(string problem) => new($"{problem} Try --help.", UsageError);
}
