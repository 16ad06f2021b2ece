/*
 * Shows one transaction in full, chosen by what the popup request holds. OnStart tries the game,
 * then the tournament, then the money row, and uses the first that is not null; with none, the
 * dialog gets no rows. Money rows go to ShowMoney, where the type decides the facts and what the
 * footer offers.
 */
namespace Tarvelo.Client.Wallet;

sealed class TransactionRecordPopupView() : RecordPopupView(T("TRANSACTION"))
{
    public event Action<TransactionHistoryVo>? DownloadInvoiceClick;

    protected override void OnStart()
    {
        base.OnStart();
        var request = Request<TransactionRecordPopupVo>();
        if (request.gameHistoryVo is { } game)
            ShowRecord(Icons.Dice, TransactionFacts.Game(game));
        else if (request.tournamentHistoryVo is { } tournament)
            ShowRecord(Icons.Trophy, TransactionFacts.Tournament(tournament));
        else if (request.historyVo is { } row)
            ShowMoney(row, request.transactionHistoryType);
    }

    static Label Note(Phrase text) => Kit.Caption(text).Center().Wrapped(3);

    void ShowMoney(TransactionHistoryVo row, TransactionHistoryType type)
    {
        var date = HistoryDates.RecordDate(row.createdAt, Stage!.Clock);
        switch (type)
        {
            // Stands before the plain Deposit case, which matches rewards too and would offer an
            // invoice for them.
            case TransactionHistoryType.Deposit when row.IsReward:
                ShowRecord(Icons.Coins, TransactionFacts.Reward(row, date));
                break;
            case TransactionHistoryType.Deposit:
                ShowRecord(Icons.Wallet, TransactionFacts.Deposit(row, date));
                OfferInvoice(row);
                break;
            case TransactionHistoryType.Refund:
                ShowRecord(Icons.Replay, TransactionFacts.Refund(row));
                break;
            // Takes withdrawals and any type without a case of its own. The note about TDS is
            // shown only when a payoutType is known.
            default:
                ShowRecord(Icons.Bank, TransactionFacts.Withdrawal(row, date));
                Footer.Add(Note(T("Any TDS that is due is taken off before the payout.")));
                Footer.Visible = row.payoutType != "";
                break;
        }
    }

    void OfferInvoice(TransactionHistoryVo deposit)
    {
        var exists = deposit.invoiceUrl != "";
        var requestSent = Note(T("Request sent. Open your transactions again shortly to download the invoice.")).Hidden();
        var button = exists
            ? Kit.GoldButton(T("DOWNLOAD INVOICE"), null, Icons.Download)
            : Kit.GoldButton(T("REQUEST INVOICE"), null, Icons.Receipt);
        // With an invoice the button stays active, so it can be opened again. Without one, the
        // first press disables the button and shows the note, so that a popup sends one request at
        // most.
        button.Clicked += () =>
        {
            (button.Interactable, requestSent.Visible) = (exists, !exists);
            DownloadInvoiceClick?.Invoke(deposit);
        };
        Footer.Add([button, requestSent]);
        // Until the deposit has succeeded the footer stays hidden, button included.
        Footer.Visible = deposit.status == "success";
    }
}
