/*
 * Exercises the analytics, crash report, push and app update services without a screen, mostly by
 * reading back the JSON lines they write to a temporary folder. The constructor puts the shared
 * services into one context. A test calls Start, which adds the integration bindings and returns
 * the service to act on, and then Lines, which disposes the context before it reads a file.
 * Everything a test needs from the context must therefore be taken before its first call to Lines.
 * Time stands still in the fake clock, and scheduled jobs move only when a test ticks them.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tarvelo.Client.App;
using Tarvelo.Client.Integrations;

namespace Tarvelo.Tests.Client.Integrations;

public sealed class IntegrationsTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Nothing here advances the clock, so a time written by a service is exactly this number of
    /// seconds, as the push test expects in its tag.
    /// </summary>
    readonly FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
    readonly Scheduler jobs = new();
    readonly Context context = new();
    readonly Settings settings = new();
    readonly OpenedLinks links = new();
    readonly HeadlessHost host;

    public IntegrationsTests()
    {
        host = new HeadlessHost(new Vector2(100, 100), clock, folder.Path);
        context.Share(host.Stage);
        context.Share<IPlatform>(host);
        context.Share<TimeProvider>(clock);
        context.Share(new Random(1));
        context.Share(new Preferences());
        context.Share(settings);
        context.Share<ICoroutineProvider>(new CoroutineProvider(jobs));
        context.Share<ILinkOpener>(links);
        context.Share<IAppModel, AppModel>();
        context.Share<IConfigModel, ConfigModel>();
        context.Share<AppSignals>();
        context.Share<PanelSignals>();
        context.Share<ServerSignals>();
        FeatureModels.Bind(context);
    }

    /// <summary>
    /// The context may already have been disposed by Lines, so disposing it again must do no harm.
    /// The folder goes last, after the objects that were using it.
    /// </summary>
    public void Dispose()
    {
        context.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Each_sink_gets_an_event_in_its_own_form_with_whole_rupees()
    {
        var analytics = Start<Analytics>();

        analytics.Send("af_quit");
        analytics.Send("bonus_claimed", 50);
        // Paise are cut off, not rounded: 99.90 must arrive as 99 in both sinks. The attribution
        // sink gets its values as strings together with a currency, the app sink gets plain
        // numbers, and the purchase has a different event name in each.
        analytics.SendPurchase(99.90m);

        Assert.Equal(
        [
            "attribution af_quit {}",
            "app af_quit {}",
            """attribution bonus_claimed {"Amount":"50","af_currency":"INR","af_price":"50"}""",
            """app bonus_claimed {"Amount":50}""",
            """attribution af_purchase {"Amount":"99","af_currency":"INR","af_revenue":"99"}""",
            """app purchase {"currency":"INR","value":99}""",
        ], Lines("analytics.jsonl").Select(line => $"{line["sink"]} {line["event"]} {line["values"]!.ToJsonString()}"));
    }

    [Fact]
    public void A_failing_sink_or_crash_reporter_never_reaches_the_caller()
    {
        var logged = new List<string>();
        // The listener is added inside Enter because Log.Current is looked up there, and it has to
        // be the same log that the crash service writes its failure to.
        host.Stage.Enter(() =>
        {
            Log.Current.Written += (_, line) => logged.Add(line);
            new Analytics(Start<IAppflyerService>(), new Broken(), context.Get<IFireBaseEventsService>()).Send("af_quit");
            new CrashService(new Broken()).CaptureRequestError("refused", "c1");
        });

        // The broken sink is handed over between the two working ones. Finding a line from both
        // shows that its exception neither stopped the event nor came out of Send, which would
        // have failed the test.
        Assert.Equal(["attribution", "app"], Lines("analytics.jsonl").Select(line => (string?)line["sink"]));
        Assert.Single(logged, line => line.Contains("Crash service failed "));
    }

    /// <summary>
    /// A band includes its lower bound and excludes its upper one: 9,999 is still in Rs1K_10K,
    /// while 10,000 already opens Rs10K_50K. The last band has no upper end.
    /// </summary>
    [Theory]
    [InlineData(999, "Rs1_1K")]
    [InlineData(9_999, "Rs1K_10K")]
    [InlineData(10_000, "Rs10K_50K")]
    [InlineData(9_999_999, "Rs50L_1Cr")]
    [InlineData(10_000_000, "Rs1Cr+")]
    public void A_prize_pool_falls_in_its_band(int pool, string band) => Assert.Equal(band, Analytics.TournamentBand(pool));

    [Fact]
    public void A_fee_that_the_server_does_not_offer_is_reported_instead_of_counted()
    {
        var fees = Start<EntryFeeEvents>();
        context.Get<IConfigModel>().Initialse(new AppDataVo { joinAmounts = ["10"] });
        context.Get<IUserModel>().User.profile.name = "Asha";

        // The fee is matched by value and not by its text: 10.0 finds the offered "10" and is
        // written as Rs10 in the event name. 15 is not on offer, so the call returns false and
        // leaves a crash report instead of an event.
        Assert.Equal((true, false), (fees.SendChosen("af_x_Rs", 10.0m), fees.SendPlayed("af_x_Rs", 15)));

        // One accepted fee gives two lines, one for each sink that writes to the file.
        Assert.Equal(["af_x_Rs10", "af_x_Rs10"], Lines("analytics.jsonl").Select(line => (string?)line["event"]));
        Assert.Equal("Asha is passing wrong entry amount RS15", (string?)Lines("crashes.jsonl").Single()["message"]);
    }

    [Fact]
    public void A_report_names_the_player_until_logout_and_carries_the_latest_breadcrumbs_but_no_phone_number()
    {
        var sink = Start<IFireBaseEventsService>();
        sink.SetUserId("asha");
        // An empty value must leave no key behind, which is why the expected report has only the
        // masked number: eight stars and the last two digits.
        sink.SetCustomKey("Email", "");
        sink.SetCustomKey("MobileNumber", "9876543210");
        host.Stage.Enter(() =>
        {
            for (var step = 1; step <= 100; step++)
                Log.Breadcrumb($"step {step}");
            context.Get<ICrashService>().CaptureRequestError("refused", "c1");
            // Clearing the player data that exists so far plays the part of a logout, so the next
            // report has neither a user nor keys.
            foreach (var data in context.Created<IPlayerData>())
                data.Clear();
            Log.Guard("Test", () => throw new InvalidOperationException("swallowed"));
        });

        var reports = Lines("crashes.jsonl");
        Assert.Equal(["""refused corId:c1|asha|{"MobileNumber":"********10"}""", "swallowed||{}"],
            reports.Select(report => $"{report["message"]}|{report["user"]}|{report["keys"]!.ToJsonString()}"));
        // Of 100 breadcrumbs the report holds the last 40, oldest first: steps 61 to 100.
        Assert.Equal(Enumerable.Range(61, 40).Select(step => $"step {step}"), reports[0]["breadcrumbs"]!.AsArray().GetValues<string>());
    }

    [Fact]
    public void A_full_file_keeps_the_latest_entries_whole_and_in_order_within_its_bound()
    {
        // The inner scope disposes the file before it is read back, so that no append is still
        // outstanding.
        using (var file = new JsonLinesFile(folder["a.jsonl"], clock, mostBytes: 500))
        {
            for (var n = 0; n < 100; n++)
                file.Append(new JsonObject { ["n"] = n });
        }

        // The file ending in .1 holds the older entries, so it has to be read first for the
        // numbers to come out in order.
        var kept = Lines("a.jsonl.1").Concat(Lines("a.jsonl")).Select(line => (int)line["n"]!).ToList();
        // Old entries may be lost, but only from the front and without gaps. If 30 were kept, they
        // would have to be 70 to 99.
        Assert.Equal(Enumerable.Range(100 - kept.Count, kept.Count), kept);
        Assert.Equal([true, true], new DirectoryInfo(folder.Path).GetFiles().Select(file => file.Length is > 0 and <= 500));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_the_entries()
    {
        // A plain file takes the name that the path needs as a folder, so the log file cannot be
        // created. Neither Append nor Dispose may throw because of it.
        File.WriteAllText(folder["taken"], "");
        var file = new JsonLinesFile(folder["taken/a.jsonl"], clock);

        file.Append([]);

        Assert.Null(Record.Exception(file.Dispose));
    }

    [Fact]
    public void The_push_user_gets_what_the_profile_has_and_the_server_gets_only_an_id_that_it_lacks()
    {
        var push = Start<IOneSignalService>();
        var patched = new List<string>();
        context.Get<ServerSignals>().PatchOneSignalId.AddListener(patched.Add);
        context.Get<IUserModel>().User.profile.mobileNo = new MobileNo { countryCode = "91", number = "9876543210" };
        context.On(context.Get<AppSignals>().Login).Run<OneSignalInitCommand>();

        // This id differs from the one the client holds, so the client's own id is sent to the
        // server. The next call passes that very id back and must send nothing more.
        push.SyncSubscription("another device");
        push.SyncSubscription(patched.Single());
        context.Get<AppSignals>().Login.Dispatch();
        push.TagWithTime("last_game_played");
        context.Get<AppSignals>().Logout.Dispatch();

        Assert.Equal([context.Get<Preferences>().GetString("OneSignalId")], patched);
        // The country code and number make twelve digits, of which only the last two stay
        // readable. The profile has no other contact data here, so nothing else is sent.
        Assert.Equal(["sms  **********10", "tag last_game_played 1800000000", "logout  "],
            Lines("push.jsonl").Select(line => $"{line["action"]} {line["key"]} {line["value"]}"));
    }

    /// <summary>
    /// Only the lite build takes the lite link; the landing build shares the link of the pro build.
    /// </summary>
    [Theory]
    [InlineData(BuildOption.PLAYSTORE_Lite, "https://a.test/lite")]
    [InlineData(BuildOption.PRO, "https://a.test/pro")]
    [InlineData(BuildOption.LANDING, "https://a.test/pro")]
    public void A_required_update_opens_the_link_of_its_build_and_keeps_asking(BuildOption build, string link)
    {
        settings.BuildConfig.BuildOption = build;
        var updates = Start<IInAppUpdateService>();
        var update = new InAppUpdate { currentAppVersion = "999", liteLink = "https://a.test/lite", proLink = "https://a.test/pro" };
        context.Get<IConfigModel>().Initialse(new AppDataVo { buildConfig = { inAppUpdate = update } });
        var dialogs = new List<ConfirmationPopupVo>();
        context.Get<PanelSignals>().OpenPanel.AddListener(panel => dialogs.Add((ConfirmationPopupVo)panel));

        updates.CheckForUpdate(required => updates.StartUpdate());
        // The dialog is due one second after the check: there is none after 0.9 seconds, and it is
        // there after another 0.1.
        jobs.Tick(0.9f);
        Assert.Empty(dialogs);
        jobs.Tick(0.1f);
        // Single is evaluated before the button is pressed. Pressing it opens the link and puts up
        // a second dialog, so the player cannot get past a required update.
        dialogs.Single().OnYesButtonClick!();

        Assert.True(updates.IsUpdateAvailabile);
        Assert.Equal([link], links);
        Assert.Equal([true, true], dialogs.Select(dialog => dialog is { NotCancelable: true, CancelButtonShow: false }));
    }

    /// <summary>
    /// Call this once in a test, since it binds the integrations each time; further services come
    /// from context.Get.
    /// </summary>
    T Start<T>()
    {
        context.Share<PanelCatalog>();
        IntegrationsBindings.Bind(context);
        return context.Get<T>();
    }

    /// <summary>Ends the app, which finishes its writes, and reads a file back.</summary>
    List<JsonNode> Lines(string name)
    {
        // Pending writes are finished by disposing the context. A test that reads two files comes
        // through here twice.
        context.Dispose();
        return [.. File.ReadLines(folder[name]).Select(line => JsonNode.Parse(line)!)];
    }

    /// <summary>
    /// The list itself is the record of opened links, so a test can compare it directly with the
    /// links it expects.
    /// </summary>
    sealed class OpenedLinks : List<string?>, ILinkOpener
    {
        public bool Open(string? url)
        {
            Add(url);
            return true;
        }

        public bool CanOpen(string? url) => true;
    }

    /// <summary>
    /// Takes the place of both a sink and the crash reporter, and fails on every call with an
    /// exception that the callers have to contain.
    /// </summary>
    sealed class Broken : IFacebookService, ICrashlyticsServiceProvider
    {
        public void LogEvent(string name, bool containsEventValue, long paramValue) => throw new IOException();

        public void Log(string message) => throw new IOException();

        public void LogException(Exception exception) => throw new IOException();

        public void SetCustomKey(string key, string value) => throw new IOException();

        public void SetUserIdentifier(string userId) => throw new IOException();
    }
}
