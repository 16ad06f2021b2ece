namespace Tarvelo.Client.SignIn;

/// <summary>The questions that a new player answers on the way to the lobby. The back key declines either.</summary>
sealed class ReferralDialogs(AppSignals app, ServerSignals server, PanelSignals panels)
{
    const int CodeLength = 8;

    /// <param name="answered">Runs once the player has declined or has sent a code off.</param>
    public void AskWhetherReferred(Action answered)
    {
        panels.OpenPanel.Dispatch(new ConfirmationPopupVo
        {
            Title = T("REFERRAL CODE"),
            Description = T("Do you have referral code"),
            YesButtonText = T("Yes"),
            NoButtonText = T("NO"),
            CancelButtonShow = true,
            OnYesButtonClick = () => AskForCode(hint: default, answered, isFirstAnswer: true),
            OnNoButtonClick = SayNo,
            NotCancelable = true,
            OnCreated = prompt => ((PanelView)prompt).BackClick += () =>
            {
                panels.RemovePanel.Dispatch(prompt);
                SayNo();
            },
        });

        void SayNo()
        {
            Decline(isFirstAnswer: true);
            answered();
        }
    }

    /// <param name="isFirstAnswer">The player has not yet sent a code that was refused.</param>
    public void AskForCode(Phrase hint, Action answered, bool isFirstAnswer = false)
    {
        IPanelView entry = null!;
        panels.OpenPanel.Dispatch(new InputFieldPopupVo
        {
            Title = T("Enter Referral Code"),
            InformationText = hint,
            ButtonText = T("Submit"),
            CancelButtonText = T("Back"),
            CancelButtonShow = true,
            IsUpperCase = true,
            CharacterLimit = CodeLength,
            NotCancelable = true,
            OnCreated = view => entry = view,
            OnButtonClick = code => Answer(() => server.SendReferralCode.Dispatch(new SendReferralRequestVo(code))),
            OnCancelButtonClick = _ => Answer(() => Decline(isFirstAnswer)),
        });

        void Answer(Action choice)
        {
            choice();
            panels.RemovePanel.Dispatch(entry);
            answered();
        }
    }

    /// <summary>Starts the lobby, with the welcome bonus over it.</summary>
    /// <param name="closesAtOnce">The bonus closes without its animation, so that the lobby beneath takes clicks at once.</param>
    public void Welcome(bool closesAtOnce = false)
    {
        app.OpenLobby.Dispatch();
        IPanelView? bonus = null;
        panels.OpenPanel.Dispatch(new WelcomeBonusVo
        {
            OnCreated = view => bonus = view,
            OnClosedClick = closesAtOnce ? () => panels.RemovePanel.Dispatch(bonus!) : null,
        });
    }

    void Decline(bool isFirstAnswer)
    {
        server.SendUpdatecanBeReferred.Dispatch(false);
        Welcome(closesAtOnce: isFirstAnswer);
    }
}
