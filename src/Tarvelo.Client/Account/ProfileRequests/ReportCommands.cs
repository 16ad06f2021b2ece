namespace Tarvelo.Client.Account;

sealed class SendFeedbackCommand(IBackendService backend) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) => Post(RestEndpoint.Feedback, new { feedback = Arg<string>() }, onReply);
}

/// <summary>A problem report. Its trace is the last log lines, as JSON inside a text.</summary>
sealed class SendReportCommand(IBackendService backend, IGameplayModel game, IAppModel app) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply)
    {
        var trace = Json.Write(new { logs = app.GetConsoleData() });
        Post(RestEndpoint.Report, new { game.CurrentTable?.tableId, description = Arg<string>(), trace }, onReply);
    }
}
