/*
 * Puts tournaments on the test's own server and clicks the client through to them. The usual order
 * is WithoutProgramme, Schedule, OpenTournaments, then OpenDetails with the id that Schedule
 * returned. EditTournaments sets the wire's single RewriteReply, so a later call replaces an
 * earlier edit.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tarvelo.Client.Tournaments;
using Tarvelo.LocalServer.Tournaments;

namespace Tarvelo.Testing;

/// <summary>The steps that lead up to a tournament's first round.</summary>
static class TournamentJourney
{
    public static readonly TournamentShape Cup = new("Diwali Dhamaka", Fee: 50, TableSize: 4, Players: 32, Winners: 8);

    /// <summary>A player in the lobby of a server that has only the tournaments that the test schedules.</summary>
    public static Journey WithoutProgramme(Action<Journey>? arrange = null) => Journey.InLobby(arrange: app =>
    {
        // Set before the caller's arrange runs, so arrange can still turn it on again.
        app.Backend.Tournaments.RunsProgramme = false;
        arrange?.Invoke(app);
    });

    public static string Schedule(this Journey app, TournamentShape? shape = null, float startsIn = 600) =>
        app.Backend.Tournaments.Schedule(shape ?? Cup, TimeSpan.FromSeconds(startsIn));

    public static void OpenTournaments(this Journey app)
    {
        app.Click("TOURNAMENTS");
        app.WaitFor(PanelNames.TournamentLobbyScreen);
    }

    public static void OpenDetails(this Journey app, string id)
    {
        app.Until(() => app.Listed().Any(item => item.id == id));
        // The wait above looks at the list's items, but the click needs a card that shows one, so
        // a frame runs in between.
        app.Frame();
        app.Click(app.Find<TournamentCardView>(card => card.Item.id == id));
        app.WaitFor(PanelNames.TournamentDetailsScreen);
    }

    public static IReadOnlyList<TournamentItem> Listed(this Journey app) =>
        app.Find<RecyclingList<TournamentItem, TournamentCardView>>(list => list.Size.Y > 1000).Items;

    /// <summary>Changes every tournament that the server sends, alone or in a list.</summary>
    public static void EditTournaments(this Journey app, Action<JsonNode> edit) => app.Wire.RewriteReply = (request, reply) =>
    {
        if (!request.Path.StartsWith("/tournaments") || reply.Status != 200)
            return reply;
        var body = JsonNode.Parse(reply.Body)!;
        // A body without "items" is taken as one tournament. The array is copied so that an edit
        // may remove its item during the loop.
        foreach (var item in body["items"]?.AsArray().ToArray() ?? [body])
        {
            if (item!["id"] is not null)
                edit(item);
        }
        return reply with { Body = Encoding.UTF8.GetBytes(body.ToJsonString()) };
    };
}
