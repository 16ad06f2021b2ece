/*
 * Takes the text of a problem report and offers it through OnSend. The button is enabled by the
 * length of the text and by ShowSending, which also changes its label.
 */
namespace Tarvelo.Client.Account;

sealed class ReportPopupView : PopupView
{
    const int ShortestReport = 5;

    readonly InputBox feedback = new(placeholder: T("What went wrong?"), lines: 6);
    readonly GlossButton send;

    public ReportPopupView()
    {
        send = Kit.PrimaryButton(T("SEND"), Send, Icons.Send);
        send.Interactable = false;
        // Four characters leave the button disabled and five enable it; spaces count too.
        feedback.Field.Changed += text => send.Interactable = text.Length >= ShortestReport;
        Content = new Dialog(T("REPORT A PROBLEM"), () => OnBack?.Invoke(),
            new Medallion(Icons.Flag, Ramp.Red),
            Kit.Paragraph(T("Tell us what happened at this table. The game's last log lines are sent along.")).Center(),
            feedback,
            send);
    }

    public event Action? OnBack;
    public event Action<string>? OnSend;

    public void ShowSending(bool isSending) => (send.Text, send.Interactable) = (isSending ? "----" : T("SEND"), !isSending);

    protected override void OnStart()
    {
        base.OnStart();
        feedback.Field.Focus();
    }

    void Send()
    {
        // The mediator's handler comes first, then the callback given by whoever opened the popup,
        // if there is one.
        OnSend?.Invoke(feedback.Text);
        Request<ReportPopupVo>().OnSendButtonClick?.Invoke();
    }
}
