/*
 * Requests the tournament whose id the model keeps for the link, and lets OnReply choose between
 * three ends. A failed reply leads to the lobby, an active tournament that has not ended leads to
 * its details, and anything else brings up an alert.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Leads from a link to the tournament's details, or says why it cannot.</summary>
sealed class TournamentDeeplinkResolverCommand(IBackendService backend, ITournamentModel model, PanelSignals panels, TimeProvider clock)
    : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "InitDeeplinkingTournamentDetail");
        GetFor(model.deeplinkingTournamentId, RestEndpoint.GetTournamentById, OnReply);
    }

    void OnReply(ResponseVo reply)
    {
        if (!reply.IsSuccess)
        {
            panels.OpenScreen(PanelNames.TournamentLobbyScreen);
            Debugger.LogWarning($"Returned: else {reply}");
            return;
        }

        Debugger.LogWarning($"Returned: {reply}");
        // A null item fails the pattern as well, so a successful reply without a tournament also
        // ends in the alert.
        if (reply.GetData<TournamentItem>() is { isActive: true } tournament && clock.GetUtcNow() < tournament.End)
        {
            // Selected before the screen opens, the order that TournamentCardMediator keeps too.
            model.selectedTournament = tournament;
            panels.OpenScreen(PanelNames.TournamentDetailsScreen);
            return;
        }
        panels.OpenPanel.Dispatch(new AlertPopupVo
        {
            Title = T("Alert!"),
            Description = T("Registration for this tournament is closed. Please register for another tournament."),
            ButtonText = T("Ok"),
        });
    }
}
