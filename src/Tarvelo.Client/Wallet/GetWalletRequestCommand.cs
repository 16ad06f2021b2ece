/*
 * Loads the wallet's balances into the model and signals the change. The class only supplies the
 * steps as overrides: Send makes the request, and the others judge the answer, store it or log a
 * failure.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

sealed class GetWalletRequestCommand(IBackendService backend, RetryDialog dialog, IWalletModel wallet, ViewSignals views)
    : RetryingRequestCommand<GetWalletResponseVo>(backend, dialog)
{
    protected override void Send(Action<ResponseVo> onReply) => Get(RestEndpoint.GetWallet, onReply);

    /// <summary>
    /// Empty means that all four balances are missing. An answer with only some of them is loaded,
    /// with 0 for the rest.
    /// </summary>
    protected override bool IsEmpty(GetWalletResponseVo answer) =>
        answer is { mainWallet: null, winningWallet: null, bonusWallet: null, totalWallet: null };

    protected override void OnLoaded(GetWalletResponseVo answer)
    {
        // Replaced as a whole before the signal, so listeners read the new balances.
        wallet.Wallet = new WalletVo
        {
            main = answer.mainWallet?.amount ?? 0,
            winning = answer.winningWallet?.amount ?? 0,
            bonus = answer.bonusWallet?.amount ?? 0,
            totalAmount = answer.totalWallet?.amount ?? 0,
        };
        views.RefereshWallet.Dispatch();
    }

    protected override void OnFailed(ResponseVo reply) => Debugger.Log(DebugType.Command, $"OnWalletResponse: {reply}");
}

sealed record GetWalletResponseVo(BalanceVo? mainWallet, BalanceVo? winningWallet, BalanceVo? bonusWallet, BalanceVo? totalWallet);

sealed record BalanceVo(decimal amount);
