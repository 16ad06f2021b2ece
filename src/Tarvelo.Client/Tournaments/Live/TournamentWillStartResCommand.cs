namespace Tarvelo.Client.Tournaments;

/// <summary>
/// Gives notice of a tournament, until the player is called to it. An alert outlasts the clearing of the popups, so one that nobody
/// had answered would go on to cover the board while the turns run out.
/// </summary>
sealed class TournamentWillStartResCommand(Stage stage, IServerModel server, PanelSignals panels, SocketSignals socket) : Command
{
    protected override void Execute()
    {
        Retain();
        var notice = Arg<TournamentWillStartResVo>();
        var left = server.TimeUntil(notice.startAt);
        var minutes = (long)Math.Max(0, Math.Ceiling(left.TotalMinutes));
        panels.OpenPanel.Dispatch(new AlertPopupVo
        {
            Title = T("NOTIFICATION"),
            Description = left.TotalSeconds <= 60
                ? T("LastCall...!\n\n{0} is\nstarting in {1}min.\n\n<color=red>You will miss it\nIf you don't join now.</color>",
                    notice.tournamentName, minutes)
                : T("{0}\n will start in {1} min.", notice.tournamentName, minutes),
            ButtonText = T("OKAY"),
            OnCreated = alert => RemoveWhenCalled((PanelView)alert, notice.tournamentId),
        });
    }

    void RemoveWhenCalled(PanelView alert, string tournamentId)
    {
        Own(stage.Jobs.When(() => alert.IsDestroyed, Release));
        Listen(socket.JoinWaitingTournamentRound, call =>
        {
            if (call.tournamentData.tournamentId == tournamentId && !alert.IsDestroyed)
                panels.RemovePanel.Dispatch(alert);
        });
    }
}
