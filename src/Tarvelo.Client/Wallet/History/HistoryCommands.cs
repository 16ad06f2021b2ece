/*
 * Turns requests for history and for invoices into backend calls. The three history commands give
 * GetPage an endpoint, the list that the page belongs to and a handler that passes the page to the
 * history model. The invoice command posts an order id and handles no answer itself.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

sealed class GameHistoryRequestCommand(IBackendService backend, IHistoryModel history, ViewSignals views)
    : PageCommand(backend, views)
{
    protected override void Execute() =>
        GetPage(RestEndpoint.GameHistory, history.GameHistory, (GameHistoryResponseVo page) => history.AddToGameHistory(page));
}

sealed class GetTournamentHistoryCommand(IBackendService backend, IHistoryModel history, ViewSignals views)
    : PageCommand(backend, views)
{
    protected override void Execute() =>
        GetPage(RestEndpoint.GetTournamentHistory, history.TournamentHistory, (TournamentHistoryResponseVo page) =>
        {
            // The model takes the page before the signal goes out, so that listeners find the new
            // rows in place.
            history.AddToTournamentHistory(page);
            Views.RefershTournamentHistory.Dispatch();
        });
}

sealed class TransactionHistoryRequestCommand(IBackendService backend, IHistoryModel history, ViewSignals views)
    : PageCommand(backend, views)
{
    protected override void Execute()
    {
        var type = Arg<TransactionHistoryType>();
        // Bonus and refund have endpoints of their own. Any other type is appended in lower case,
        // so WithDrawal ends the path with "withdrawal".
        var path = type switch
        {
            TransactionHistoryType.Bonus => RestEndpoint.BonusHistory,
            TransactionHistoryType.Refund => RestEndpoint.RefunHistory,
            _ => RestEndpoint.TransactionHistory + type.ToString().ToLowerInvariant(),
        };
        // A type for which the model has no list sends no request.
        if (history.GetTransactionHistory(type) is { } list)
            GetPage(path, list, (TransactionHistoryResponseVo page) => history.AddToHistory(type, page));
    }
}

sealed class RequestInvoiceCommand(IBackendService backend) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "Request Invoice Command");
        var body = new RequestInvoiceVo { orderId = Arg<string>() };
        backend.Request(new RequestVo { Type = RequestType.POST, Endpoint = RestEndpoint.RequestInvoice, Data = Json.Write(body) });
    }
}
