/*
 * Drives a PanelManager and its mediator on a headless stage and checks which panels are open
 * after a run of signals. The constructor shares the stage, signals, catalog and model in one
 * context, and only then gives that context to the manager and adds it to the stage. The tests
 * dispatch signals or press keys, then read the outcome from the manager's panels, the model's
 * history and backKeys. xUnit builds a new instance for every test case, so no state carries over.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Tests.Client.Shell;

public sealed class PanelManagerTests : IDisposable
{
    readonly FakeTimeProvider clock = new();
    readonly HeadlessHost host;
    readonly PanelManager manager = new();
    readonly PanelSignals signals = new();
    readonly PanelModel model = new();
    readonly List<string> backKeys = [];

    public PanelManagerTests()
    {
        host = new HeadlessHost(Metrics.Canvas, clock);
        // An exception that the stage swallows goes into the list of back clicks, so the test that
        // compares this list fails and shows its text.
        host.Stage.Log.ExceptionSwallowed += exception => backKeys.Add(exception.ToString());

        var catalog = new PanelCatalog { ["Popup"] = () => Heard(new PopupView()) };
        // "Unknown" gets no entry, and the case "A Unknown" relies on that: A must stay open and
        // the history must not change.
        foreach (var name in (string[])["A", "B", "C", PanelNames.LobbyScreen,
            PanelNames.TournamentLobbyScreen, PanelNames.SplashScreen, PanelNames.FooterPanel])
            catalog[name] = () => Heard(new PanelView());

        var context = new Context();
        context.Share(host.Stage);
        context.Share(signals);
        context.Share(catalog);
        context.Share<IPanelModel>(model);
        context.Mediate<PanelManager, PanelManagerMediator>();
        manager.Context = context;
        host.Stage.Root.Add(manager);
    }

    /// <summary>
    /// Keeps the manager's own order, so the tests check which panel lies above which as well as
    /// the names.
    /// </summary>
    string Open => string.Join(" ", manager.Panels.Select(panel => panel.Name));

    public void Dispose() => host.Dispose();

    // "+X" opens X above the others; "<" is Back.
    [Theory]
    [InlineData("A B", "B", "A,B,")]
    [InlineData("A B <", "A", "A,")]
    [InlineData("A B B", "B", "A,B,")]
    [InlineData("B B", "B", "B,B,")]
    [InlineData("A <", "LobbyScreen", "A,LobbyScreen,")]
    [InlineData("SplashScreen A SplashScreen", "SplashScreen", "A,")]
    [InlineData("A +B", "A B", "A,B,")]
    [InlineData("A +B <", "A", "A,")]
    [InlineData("A B +C < <", "A", "A,")]
    [InlineData("A LobbyScreen TournamentLobbyScreen LobbyScreen", "LobbyScreen", "A,TournamentLobbyScreen,LobbyScreen,")]
    [InlineData("A Unknown", "A", "A,")]
    public void Screens_replace_and_cover_each_other_and_Back_retraces_them(string steps, string open, string history)
    {
        foreach (var step in steps.Split(' '))
        {
            if (step == "<")
                signals.Back.Dispatch();
            else
                signals.OpenPanel.Dispatch(step[0] == '+' ? Covering(step[1..]) : new ScreenVo(step));
            host.Stage.Tick();
        }

        // The current screen must be the last name in open: for "A +B" the open panels are "A B"
        // and the current screen is "B".
        Assert.Equal((open, history, open.Split(' ')[^1]), (Open, model.GetHistoryData(), model.CurrentScreen));
    }

    [Fact]
    public void Back_from_a_covering_screen_brings_the_footer_back()
    {
        signals.OpenScreen("A", showFooter: true);
        signals.OpenPanel.Dispatch(new FooterPanelVo());
        signals.OpenPanel.Dispatch(Covering("B"));
        // Empties the footer layer while B covers A, so a footer found after Back must have been
        // opened again.
        signals.ClearLayer.Dispatch(Layers.Footer);

        signals.Back.Dispatch();
        Assert.Equal("A FooterPanel", Open);
    }

    [Fact]
    public void The_back_key_closes_a_cancelable_popup_and_is_otherwise_handed_to_the_newest_panel()
    {
        signals.OpenScreen("A");
        signals.OpenPanel.Dispatch(new PopupVo("Popup"));
        host.Stage.Input.Press(Key.Back);
        Assert.Equal("A", Open);

        // The popup is gone, so this press reaches A and records "A". The next one meets a popup
        // that may not be cancelled, which stays open and records "Popup".
        host.Stage.Input.Press(Key.Back);
        signals.OpenPanel.Dispatch(new PopupVo("Popup") { NotCancelable = true });
        host.Stage.Input.Press(Key.Back);
        Assert.Equal("A Popup", Open);
        Assert.Equal(["A", "Popup"], backKeys);
    }

    [Fact]
    public void A_second_popup_of_one_name_replaces_the_first_and_a_removed_panel_finishes_no_animation()
    {
        var created = new List<IPanelView>();
        signals.OpenPanel.Dispatch(new PopupVo("Popup") { OnCreated = created.Add });
        host.Stage.Tick();
        // The hide is still running when the second popup takes this one's place, so its callback
        // must not come even after the clock has moved on by a second.
        var hidden = false;
        ((PanelView)created[0]).Hide(() => hidden = true);

        signals.OpenPanel.Dispatch(new PopupVo("Popup") { OnCreated = created.Add });
        signals.OpenPanel.Dispatch(new PopupVo("Popup", layer: Layers.Count));
        clock.Advance(TimeSpan.FromSeconds(1));
        host.Stage.Tick();

        Assert.Same(created[1], Assert.Single(manager.Panels));
        Assert.False(hidden);
    }

    static ScreenVo Covering(string name) => new(name) { LayerIndex = Layers.Popups, RemoveLayer = false };

    /// <summary>
    /// The name is read when the click comes, not when the catalog makes the view, so a name given
    /// in between is the one recorded.
    /// </summary>
    PanelView Heard(PanelView view) => view.With(_ => view.BackClick += () => backKeys.Add(view.Name!));
}
