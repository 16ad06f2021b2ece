namespace Tarvelo.Client.Tournaments;

/// <summary>Asks whether the player has joined the selected tournament, and may still play in it.</summary>
sealed class UserTournamentStatusCommand(
    IBackendService backend, ITournamentModel model, IPanelModel screens, PanelSignals panels, ServerSignals server, ViewSignals views)
    : TournamentRequestCommand(backend)
{
    readonly string? id = model.selectedTournament?.id;

    bool IsStillSelected => model.selectedTournament?.id == id;

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "UserTournamentStatusCommand");
        Attempt();
    }

    void Attempt() => GetFor(id, RestEndpoint.TournamentUserStatus, Read<UserRegistrationStatusVo>(OnStatus, OnFailure));

    void OnStatus(UserRegistrationStatusVo status)
    {
        if (IsStillSelected)
            views.RefreshUserTournamentStatus.Dispatch(status);
    }

    void OnFailure(ResponseVo reply)
    {
        Debugger.LogError($"Error return for user tournament status {reply}");

        // "Cancel" goes back, which would close some other screen if the player has moved on.
        if (reply.IsHandledByApp || !IsStillSelected || screens.CurrentScreen != PanelNames.TournamentDetailsScreen)
            return;

        // Asking again cannot bring back a tournament that the server no longer has, and its fee may have come back.
        if (reply.statusCode == StatusCode.NotFound)
        {
            server.GetWallet.Dispatch(false);
            panels.Back.Dispatch();
            views.RefershTournamentLobby.Dispatch();
            return;
        }

        StayHeld();
        panels.OpenPanel.Dispatch(new ConfirmationPopupVo
        {
            Title = T("No Response"),
            Description = T("Something went wrong."),
            YesButtonText = T("Retry"),
            NoButtonText = T("Cancel"),
            CancelButtonShow = true,
            NotCancelable = true,
            OnYesButtonClick = Attempt,
            OnNoButtonClick = () =>
            {
                panels.Back.Dispatch();
                Release();
            },
        });
    }
}
