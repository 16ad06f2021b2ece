/*
 * Shows the record of one game or tournament as a list of labelled facts. OnStart sees which of
 * the two the request carries and passes the matching FactsOf result, with an icon, to ShowRecord.
 */
using static Tarvelo.Client.Wallet.HistoryFormats;

namespace Tarvelo.Client.Wallet;

sealed class GameHistoryRecordPopupView() : RecordPopupView(T("GAME RECORD"))
{
    protected override void OnStart()
    {
        base.OnStart();
        var request = Request<GameHistoryPopupVo>();
        // The history screen sets one of the two. A game would come first if both were set, and
        // with neither no record is shown.
        if (request.gameHistoryVo is { } game)
            ShowRecord(Icons.Dice, FactsOf(game));
        else if (request.tournamentHistoryVo is { } tournament)
            ShowRecord(Icons.Trophy, FactsOf(tournament));
    }

    /// <summary>
    /// IsWon picks the status colour and the last label, while the amount beside it comes ready
    /// from Result.
    /// </summary>
    static RecordFact[] FactsOf(GameHistoryVo game) =>
    [
        new(T("Game Mode"), game.Mode),
        new(T("Room Code"), game.roomCode),
        new(T("Player Mode                  :"), $"{game.roomSize}"),
        new(T("Joining Amount"), Loss(game.joinAmount)),
        new(T("Game Status"), game.Outcome, game.IsWon ? WinGreen : LossRed),
        new(game.IsWon ? T("Winning Amount            :") : T("Losing Amount              :"), game.Result),
    ];

    /// <summary>
    /// A null Net gives the unknown figure, so a missing result is not passed off as won or lost.
    /// </summary>
    static RecordFact[] FactsOf(TournamentHistoryDataVo tournament) =>
    [
        new(T("Game Mode"), T("Tournament")),
        new(T("Tournament ID              :"), tournament.tournamentId),
        new(T("Tournament Name        :"), tournament.tournamentName),
        new(T("Joining Amount"), Loss(tournament.joinFee)),
        tournament.Net switch
        {
            null => new(T("Game Status"), Figure.Unknown),
            >= 0 => new(T("Game Status"), T("Won"), WinGreen),
            _ => new(T("Game Status"), T("Lost"), LossRed),
        },
        new(T("Winning Amount            :"), Gain(tournament.winAmount)),
    ];
}
