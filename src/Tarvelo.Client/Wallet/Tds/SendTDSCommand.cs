/*
 * Fetches the tax summary into the wallet model. A failed request is only logged, and SetTDS is
 * not dispatched.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

sealed class SendTDSCommand(IBackendService backend, IWalletModel wallet, ServerSignals server) : RequestCommand(backend)
{
    protected override void Execute() => Get(RestEndpoint.TaxDetails, Read<TDSVo>(
        summary =>
        {
            // Stored before the dispatch, because SetTDS carries no data and its listener reads
            // the model.
            wallet.tdsData = summary;
            server.SetTDS.Dispatch();
        },
        reply => Debugger.Log(DebugType.Command, $"{nameof(SendTDSCommand)}: {reply}")));
}
