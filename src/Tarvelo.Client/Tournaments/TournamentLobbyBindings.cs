namespace Tarvelo.Client.Tournaments;

/// <summary>Everything before a tournament's first round: browsing, joining, sharing and following a link.</summary>
static class TournamentLobbyBindings
{
    public static void Bind(Context context)
    {
        var server = context.Get<ServerSignals>();
        context.On(server.GetTournament).Run<TournamentLobbyCommand>();
    }
}
