/*
 * Follows links that name a tournament, both at a cold start and while the app runs, and checks
 * where the player lands. The last test hands an id straight to the model and the signal, then
 * reads from the wire which request it led to. In all of them the tournament lobby is the place
 * that is left when the details cannot be shown or are closed.
 */
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

public class TournamentLinkTests
{
    const string Link = "app://tarvelo?PlayTournament=";

    [Fact]
    public void A_link_opens_its_tournament_and_back_leads_to_the_list()
    {
        using var app = WithoutProgramme();
        app.Restart(Link + app.Schedule());
        app.WaitFor(PanelNames.TournamentDetailsScreen);
        Assert.True(app.Sees(Cup.Name) && app.Sees("Registration closes in"));
        app.Back();
        app.WaitFor(PanelNames.TournamentLobbyScreen);
    }

    /// <summary>
    /// An end time that cannot be read counts as over, just like one that has passed. The edit is
    /// made before the link arrives, so the app never gets the sound record.
    /// </summary>
    [Theory]
    [InlineData("isActive", "false")]
    [InlineData("endAt", "2026-06-17T08:00:00.000Z")]
    [InlineData("endAt", "soon")]
    public void A_link_to_a_tournament_that_is_over_says_so(string key, string value)
    {
        using var app = WithoutProgramme();
        app.SavesPictures = false;
        app.EditTournaments(item => item[key] = value);
        app.Stage.NotifyLink(Link + app.Schedule());
        app.WaitForText("Registration for this tournament is closed.");
        Assert.True(app.IsOpen(PanelNames.TournamentLobbyScreen));
    }

    /// <summary>
    /// A slash or question mark in the id is escaped and stays within one path segment. Dots need
    /// no escaping and a URL would resolve them as a step in the path, so those ids must send
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("unknown", "/tournaments/unknown")]
    [InlineData("../wallets?x=1", "/tournaments/..%2Fwallets%3Fx%3D1")]
    [InlineData("..", null)]
    [InlineData(".", null)]
    [InlineData("", null)]
    public void An_id_cannot_aim_the_request_elsewhere(string id, string? sent)
    {
        using var app = WithoutProgramme();
        app.Pass(1);
        app.Wire.Clear();
        app.Get<ITournamentModel>().deeplinkingTournamentId = id;
        app.Stage.Enter(app.Get<AppSignals>().DeeplinkingGetTournament.Dispatch);
        app.Until(() => app.IsOpen(PanelNames.TournamentLobbyScreen));
        var targets = app.Wire.Requests.Select(request => request.Target);
        // The lobby's own list requests are left out. What remains may be one request or none, and
        // SingleOrDefault throws on a second.
        Assert.Equal(sent, targets.SingleOrDefault(target => !target.StartsWith("/tournaments?")));
    }
}
