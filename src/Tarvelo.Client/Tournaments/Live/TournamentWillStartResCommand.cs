namespace Tarvelo.Client.Tournaments;

sealed class TournamentWillStartResCommand(IServerModel server, PanelSignals panels) : Command
{
    protected override void Execute()
    {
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
        });
    }
}
