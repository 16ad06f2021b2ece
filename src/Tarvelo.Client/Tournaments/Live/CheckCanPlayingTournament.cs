namespace Tarvelo.Client.Tournaments;

/// <summary>Asks the server whether the player goes on, when the round's result does not tell.</summary>
sealed class CheckCanPlayingTournament(IBackendService backend, IGameplayModel game, PanelSignals panels)
    : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(CheckCanPlayingTournament));
        GetFor(game.CurrentTournamentData?.tournamentId, RestEndpoint.TournamentUserStatus, Read<UserRegistrationStatusVo>(
            status => Open(status.canPlay ? PanelNames.TournamentBingoScreen : PanelNames.TournamentLostScreen),
            _ => Open(PanelNames.LobbyScreen)));
    }

    void Open(string screen) => panels.OpenScreen(screen, showFooter: true);
}
