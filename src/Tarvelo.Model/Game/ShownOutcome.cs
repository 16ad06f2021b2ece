using System.Globalization;

namespace Tarvelo.Model.Game;

/// <summary>
/// Names what the player has been told of a paid table or a tournament, so that a server that tells it again, because the word
/// that it was shown never reached it, is answered without a second showing.
/// </summary>
public static class ShownOutcome
{
    public static string TableResult(string tableId) => $"table/{tableId}/result";

    public static string TableRefund(string tableId) => $"table/{tableId}/refund";

    public static string TournamentResult(string tournamentId, int roundNo) =>
        string.Create(CultureInfo.InvariantCulture, $"tournament/{tournamentId}/round/{roundNo}");

    public static string TournamentRefund(string tournamentId) => $"tournament/{tournamentId}/refund";
}
