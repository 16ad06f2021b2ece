/*
 * Passes the player's problem report on with SendReport, which SendReportCommand turns into a
 * request, and closes the popup. OnResponse looks at the reply.
 */
namespace Tarvelo.Client.Account;

sealed class ReportPopupMediator(ReportPopupView view, PanelSignals panels, ServerSignals server, Sounds sounds, Analytics analytics)
    : Mediator
{
    protected override void OnRegister()
    {
        view.OnSend += Send;
        view.OnBack += () =>
        {
            sounds.Click();
            panels.Close(view);
        };
        Listen(server.ResponseReceived, OnResponse);
    }

    void Send(string text)
    {
        view.ShowSending(true);
        server.SendReport.Dispatch(text);
        panels.Close(view);
        sounds.Click();
        analytics.Send("af_report_sent");
    }

    /// <summary>
    /// ResponseReceived is not limited to reports, so replies from other endpoints are left alone.
    /// </summary>
    void OnResponse(RequestVo request)
    {
        if (request.Endpoint != RestEndpoint.Report)
            return;
        if (request.Response.IsSuccess)
            panels.Close(view);
        else
            view.ShowSending(false);
    }
}
