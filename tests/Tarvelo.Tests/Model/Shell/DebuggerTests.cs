/*
 * Checks which debug calls reach the log, which become breadcrumbs and which leave nothing. Start
 * makes a new LogBook current, connects its two events to the lists and then configures Debugger,
 * so each test calls it before logging. The tests then log through Debugger and compare the lists
 * with what they expect.
 */
namespace Tarvelo.Tests.Model.Shell;

public sealed class DebuggerTests
{
    readonly List<string> lines = [];
    readonly List<string> breadcrumbs = [];

    [Fact]
    public void Only_a_listed_and_shown_channel_writes_and_in_its_colour()
    {
        // The fields g and a are left unset and come out as FF, while 0.5 becomes 80, which gives
        // 00FF80FF in the expected line.
        Start(showLog: true,
            new() { type = DebugType.Command, color = new() { r = 0, b = 0.5f } },
            new() { type = DebugType.Socket, toShow = false });

        Debugger.LogWarning(DebugType.Command, "Logout");
        Debugger.Log(DebugType.REST, "not listed");
        Debugger.Log(DebugType.Socket, "hidden");
        Debugger.ShowLogs(DebugType.Socket);
        // ShowLogs has just made the hidden channel visible, so this line is written. The null
        // message prints as empty text.
        Debugger.LogError(DebugType.Socket, null);

        Assert.Equal(["Warning [Command]<color=#00FF80FF>:Logout </color>", "Error [Socket]<color=#FFFFFFFF>: </color>"], lines);
        Assert.Empty(breadcrumbs);
    }

    [Fact]
    public void With_logging_off_channel_lines_and_warnings_become_breadcrumbs()
    {
        Start(showLog: false);

        Debugger.Log(DebugType.Command, "line");
        Debugger.LogWarning(DebugType.Command, "warning");
        Debugger.LogWarning("plain warning");
        Debugger.LogError(DebugType.Command, "error");
        Debugger.LogError("plain error");
        Debugger.Log("plain line");

        // The two errors and the plain Log call appear in neither list.
        Assert.Equal(["line", "warning", "plain warning"], breadcrumbs);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_channel_listed_twice_fails_the_setup_and_silences_the_channels()
    {
        Start(showLog: true, new() { type = DebugType.REST }, new() { type = DebugType.REST });
        Debugger.Log(DebugType.REST, "dropped");

        // The duplicate does not throw out of Init. It is reported as one error line, and the
        // later call on the listed channel adds nothing.
        Assert.Equal(["Error Logger init failed"], lines);
    }

    [Fact]
    public void Two_apps_on_one_thread_keep_their_own_settings()
    {
        var first = Start(showLog: true, new DebugObject { type = DebugType.REST });
        Start(showLog: false);

        // Both books feed the same lists. Were the settings shared, the second Start would have
        // turned this line into a breadcrumb.
        Log.Current = first;
        Debugger.Log(DebugType.REST, "shown");

        Assert.Single(lines);
        Assert.Empty(breadcrumbs);
    }

    LogBook Start(bool showLog, params DebugObject[] channels)
    {
        var book = Log.Current = new LogBook();
        book.Written += (level, line) => lines.Add($"{level} {line}");
        book.BreadcrumbLeft += breadcrumbs.Add;
        Debugger.Init(new LogSettings { ShowLog = showLog, logObjects = [.. channels] });
        return book;
    }
}
