/*
 * Checks the desktop services between the game and the system: the log file, the search for link
 * handlers, the filter on addresses, the key map and the frame trace. The tests that write a log
 * or a trace end the writer's using block before they read the file. The secrets test runs a whole
 * app session, while the others call the service directly with made-up input.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using SDL;
using Tarvelo.Desktop.Services;
using Tarvelo.Desktop.Window;

namespace Tarvelo.Tests.Desktop;

public sealed class HostServiceTests
{
    [Fact]
    public void The_log_keeps_its_newest_lines_and_their_stacks_within_two_bounded_files()
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder["logs"], new FakeTimeProvider(), mostBytes: 16_000))
        {
            // One new LogBook becomes the current log for the static calls below and is also the
            // one that the file follows.
            log.Follow(Log.Current = new LogBook());
            // Even with nothing added to them, these lines and their line ends take at least
            // 18,890 bytes, more than one file of 16,000 may hold.
            for (var i = 0; i < 2000; i++)
                Log.Info($"line {i}");
            Log.Info(new string('x', 50_000));
            // Guard has to catch the exception, or the test would end here. The exception's
            // message does not name Explode, so the name can only come from the stack.
            Log.Guard("Test", Explode);
        }

        var files = Directory.GetFiles(folder["logs"], "*.log");
        var text = string.Concat(files.Select(File.ReadAllText));
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 16_000));
        Assert.Contains("line 1999", text);
        Assert.Contains(nameof(Explode), text);

        static void Explode() => throw new InvalidOperationException();
    }

    /// <summary>
    /// An escape is written as six visible characters and a tab stays as it is. Both \r and \r\n
    /// become \n and four spaces, so what follows is indented under its entry.
    /// </summary>
    [Theory]
    [InlineData("a\0b", "a\\u0000b")]
    [InlineData("\u001b[2J\u001b[31mred\a", "\\u001b[2J\\u001b[31mred\\u0007")]
    [InlineData("del\u007f c1\u009b tab\tkept", "del\\u007f c1\\u009b tab\tkept")]
    [InlineData("one\rtwo\r\nthree", "one\n    two\n    three")]
    public void Control_characters_from_outside_are_escaped_in_the_log_file(string line, string written)
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder["logs"], new FakeTimeProvider()))
            log.Write(LogLevel.Info, $"Pure response from server: {line}");

        var text = File.ReadAllText(folder["logs/tarvelo.log"]);
        Assert.EndsWith($"Pure response from server: {written}\n", text);
    }

    /// <summary>
    /// The key must match whole, so "upiq" does not count for "upi". An entry with nothing after
    /// the equals sign and one under Removed Associations do not count either.
    /// </summary>
    [Theory]
    [InlineData("[Default Applications]\nx-scheme-handler/upi=pay.desktop", true)]
    [InlineData("[MIME Cache]\ntext/html=web.desktop;\nx-scheme-handler/upi=pay.desktop;other.desktop;", true)]
    [InlineData("[Added Associations]\nx-scheme-handler/upi=\n", false)]
    [InlineData("[Removed Associations]\nx-scheme-handler/upi=pay.desktop", false)]
    [InlineData("[Default Applications]\nx-scheme-handler/upiq=pay.desktop\nx-scheme-handler/http=web.desktop", false)]
    public void A_kind_of_link_has_a_program_only_where_an_association_names_one(string list, bool associated)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "mimeapps.list");
        File.WriteAllText(file, list);
        // The first path leads to no file, so a missing list must be passed over and the next one
        // read.
        Assert.Equal(associated, LinkHandlers.IsAssociated("x-scheme-handler/upi", [Path.Combine(folder.Path, "missing.list"), file]));
    }

    [Fact]
    public void A_secret_that_an_exception_quotes_reaches_neither_the_log_file_nor_a_report()
    {
        using var folder = new TempFolder();
        using var app = Journey.InLobby();
        string[] secrets = [Journey.MobileNo, "2341 2341 2346", "ABCDE1234F", "asha@okbank", app.Get<IServerModel>().Token];
        var failure = new FormatException($"Cannot read {string.Join(", ", secrets)}");
        using (var log = new LogFile(folder["logs"], app.Time))
        {
            log.Follow(app.Stage.Log);
            log.Write(failure);
            app.Stage.Enter(() =>
            {
                Log.Breadcrumb(failure.Message);
                app.Get<ICrashService>().CaptureException(failure);
            });
        }

        // The failure can come out in three places: the log file, the console data and the crash
        // journal.
        string[] told =
        [
            File.ReadAllText(folder["logs/tarvelo.log"]),
            string.Concat(app.Get<IAppModel>().GetConsoleData()),
            string.Concat(app.JournalLines("crashes.jsonl")),
        ];
        // Shows first that the message arrived in each place, since an empty text would pass the
        // next check without proving anything.
        Assert.All(told, text => Assert.Contains("Cannot read ***", text));
        // The secrets are the collection and text.Contains is the predicate, so one secret found
        // in a text is enough to fail.
        Assert.All(told, text => Assert.DoesNotContain(secrets, text.Contains));
    }

    [Theory]
    [InlineData("HTTPS://example.com/a?b=c", true)]
    [InlineData("upi://pay?pa=a@b", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help http://example.com", false)]
    [InlineData("http://example.com/\0", false)]
    public void Only_web_mail_and_payment_links_reach_the_system(string url, bool allowed) =>
        Assert.Equal(allowed, DesktopPlatform.MayOpen(url));

    /// <summary>
    /// A held Escape gives no further keys, while a held Backspace does. AltGr can arrive as left
    /// Ctrl with right Alt, so V with those two must not paste.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, false, Key.Back)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, true, null)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, true, Key.Backspace)]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_LGUI, false, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RALT, false, null)]
    public void Keys_repeat_only_in_text_and_AltGr_is_no_shortcut(SDL_Keycode code, SDL_Keymod held, bool repeated, Key? key) =>
        Assert.Equal(key, KeyMap.Translate(code, held, repeated));

    [Fact]
    public void The_frame_trace_tells_when_each_socket_event_arrived_and_was_taken_in_and_the_events_go_on_as_ever()
    {
        using var folder = new TempFolder();
        var (queue, heard) = (new FrameQueue(), new List<string>());
        var messages = new MessageTrace(queue);
        ISocketReceiver? traced = null;
        // Opens no socket, but keeps the receiver it is given so that the test can deliver
        // messages through it.
        OpenSocket open = (_, _, receiver) =>
        {
            traced = receiver;
            return null!;
        };
        // Follow wraps the opener, so messages reach this Posting only by way of the traced
        // receiver.
        messages.Follow(open)(new Uri("ws://localhost"), new Dictionary<string, string>(), new Posting(queue, heard));

        var before = DateTime.UtcNow;
        traced!.Received("2");
        traced.Received("42/socket,[\"next\",{}]");
        // Received has only posted to the queue so far. The texts are added when Drain runs the
        // posted actions.
        Assert.Empty(heard);
        queue.Drain();
        using (var trace = new FrameTrace(folder["frames.trace"]))
            messages.WriteTo(trace);

        Assert.Equal(["2", "42/socket,[\"next\",{}]"], heard);
        // Two messages went through but one line is expected: the bare "2" carries no event and
        // leaves no trace.
        var line = Assert.Single(File.ReadAllLines(folder["frames.trace"]));
        // After the leading "m" come two tick counts, arrival first and then taking in. These
        // dates have no kind, which does no harm because DateTime compares by ticks alone.
        var times = line.Split(' ')[1..].Select(ticks => new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture))).ToList();
        Assert.Equal("m", line.Split(' ')[0]);
        Assert.True(before <= times[0] && times[0] <= times[1] && times[1] <= DateTime.UtcNow, line);
    }

    /// <summary>Reports on the frame thread, as the socket client does.</summary>
    sealed class Posting(FrameQueue queue, List<string> heard) : ISocketReceiver
    {
        public void Received(string text) => queue.Post(() => heard.Add(text));

        public void Dropped(string reason)
        {
        }

        public void Closed(string reason)
        {
        }
    }
}
