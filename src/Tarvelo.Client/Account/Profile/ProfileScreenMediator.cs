namespace Tarvelo.Client.Account;

sealed class ProfileScreenMediator(ProfileScreenView view, IUserModel user, PanelSignals panels, ServerSignals server,
    ViewSignals views, AppSignals app, Analytics analytics) : Mediator
{
    // Known only from the dialog's first frame on, so one that a refusal has just opened again outlives that same answer.
    PanelView? editor;

    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        view.KYCButtonClick += OpenKyc;
        view.RefferralHistoryClick += () => panels.OpenFrom(view, PanelNames.ReferralHistoryScreen);
        view.GameHistoryClick += () => panels.OpenFrom(view, PanelNames.GameHistoryScreen);
        view.ProfileSelectClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.AvatarSelectionPopup));
        view.EditNameClick += () => panels.AskName(server.SendUpdateName.Dispatch, dialog => editor = dialog);
        view.EditEmailClick += () => AskForEmail();
        Listen(server.ResponseReceived, OnResponse);
        Listen(views.RefreshProfile, Show);
        Listen(views.IsNotValidEmail, message => AskForEmail(message));
        Listen(app.UpdateEmailVerification, answer => view.ShowEmailNote(answer.message));
    }

    protected override void OnStart()
    {
        server.GetProfile.Dispatch(false);
        Show();
    }

    void Show()
    {
        view.ShowKyc(user.User.profile.userKycStatus);
        view.ShowProfile(user.User.profile);
    }

    void OnResponse(RequestVo request)
    {
        if (request.Endpoint != RestEndpoint.Profile)
            return;

        // A slow fetch of the profile must not take the dialog away from a player who is typing in it.
        if (request.Type != RequestType.GET)
            panels.RemoveIfOpen(editor);
        Show();
    }

    void OpenKyc()
    {
        panels.OpenPanel.Dispatch(new PopupVo(PanelNames.KYCSelectPopup));
        analytics.Send("af_kyc_screen");
    }

    void AskForEmail(Phrase problem = default) =>
        panels.AskEmail(server.SendUpdatedEmail.Dispatch, dialog => editor = dialog, problem);
}
