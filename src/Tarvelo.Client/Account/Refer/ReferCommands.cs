/*
 * Fetches the referral totals and the pages of referral history. ReferDetailsCommand saves the
 * totals through Store, while RefferalHistoryRequestCommand leaves the paging to GetPage and adds
 * what arrives to the history model.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Account;

sealed class ReferDetailsCommand(IBackendService backend, IReferralModel referrals, ServerSignals server) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(ReferDetailsCommand));
        Get(RestEndpoint.ReferralDetails, Read<ReferDetailsResponseVo>(Store, reply => Debugger.LogError($"Returned: {reply}")));
    }

    void Store(ReferDetailsResponseVo details)
    {
        Debugger.Log($"ResponseVo: {Json.Write(details)}");
        // Saved before the signal, which carries no data: its listener reads the totals back from
        // this model.
        referrals.referDetailsResponseVo = details;
        server.SetReferralDeatils.Dispatch();
    }
}

sealed class RefferalHistoryRequestCommand(IBackendService backend, IHistoryModel history, ViewSignals views)
    : PageCommand(backend, views)
{
    protected override void Execute() => GetPage(
        RestEndpoint.RefferalHistory, history.ReferralHistory, (RefferalHistoryResponseVo page) => history.AddToReferralHistory(page));
}
