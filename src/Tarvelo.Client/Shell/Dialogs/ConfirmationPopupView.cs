namespace Tarvelo.Client.Shell;

sealed class ConfirmationPopupView : PopupView
{
    readonly Label description = Kit.Paragraph().FontSize(40).Center().Wrapped(12);
    readonly Label timerText = Kit.Body().Colored(Palette.Info);
    readonly Node timer;
    readonly GlossButton yesButton;
    readonly GlossButton noButton;
    readonly Dialog dialog;

    public ConfirmationPopupView()
    {
        timer = Kit.Pill(new Icon(Icons.Timer, 40, Palette.Info), timerText).Hidden();
        yesButton = Kit.PrimaryButton(default, AnswerYes);
        noButton = Kit.SecondaryButton(default, AnswerNo);
        Content = dialog = new Dialog(default, AnswerNo,
            new Medallion(Icons.Question), description, timer, Kit.Evenly(noButton, yesButton).Margined(top: 12));
    }

    public event Action? YesButtonClick;

    public event Action? NoButtonClick;

    ConfirmationPopupVo Question => Request<ConfirmationPopupVo>();

    protected override void OnStart()
    {
        base.OnStart();
        (dialog.Title, description.Text) = (Question.Title, Question.Description);
        (yesButton.Text, noButton.Text) = (Question.YesButtonText, Question.NoButtonText);
        (noButton.Visible, dialog.CloseButton.Visible) = (Question.CancelButtonShow, Question.IsCloseButton);
        if (!Question.CancelButtonShow)
            yesButton.MaxWidth = 520;
        if (!Question.IsBackGroundShow)
            Scrim.Color = 0x80000000;
        if (Question.timeInSec > 0)
            CountDown(Question.timeInSec);
    }

    void CountDown(int seconds)
    {
        Log.Info($"{seconds}");
        timer.Visible = true;
        ShowTimeLeft(0);
        this.Animate(seconds, ShowTimeLeft).Eased(Ease.Linear).OnComplete(() =>
        {
            Question.OnTimerComplete?.Invoke();
            NoButtonClick?.Invoke();
        });

        void ShowTimeLeft(float passed) => timerText.Text = T("TIME LEFT: {0}s", (int)MathF.Ceiling(seconds * (1 - passed)));
    }

    void AnswerYes()
    {
        YesButtonClick?.Invoke();
        Question.OnYesButtonClick?.Invoke();
    }

    void AnswerNo()
    {
        NoButtonClick?.Invoke();
        Question.OnNoButtonClick?.Invoke();
    }
}
