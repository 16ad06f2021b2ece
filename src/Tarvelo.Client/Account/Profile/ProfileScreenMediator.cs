using System.Text.RegularExpressions;

namespace Tarvelo.Client.Account;

sealed partial class ProfileScreenMediator(ProfileScreenView view, IUserModel user, PanelSignals panels, ServerSignals server,
    ViewSignals views, AppSignals app, Analytics analytics) : Mediator
{
    // Known only from the dialog's first frame on, so one that a refusal has just opened again outlives that same answer.
    PanelView? editor;

    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        view.KYCButtonClick += OpenKyc;
        view.RefferralHistoryClick += () => OpenScreen(PanelNames.ReferralHistoryScreen);
        view.GameHistoryClick += () => OpenScreen(PanelNames.GameHistoryScreen);
        view.ProfileSelectClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.AvatarSelectionPopup));
        view.EditNameClick += () => AskForName();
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

    void OpenScreen(string name) => panels.OpenPanel.Dispatch(new ScreenVo(name) { RemoveLayer = view.vo!.RemoveLayer });

    void AskForName(Phrase problem = default) => Ask(T("ENTER NAME"), problem, ContentType.Name, limit: 10, name =>
    {
        if (NamePattern().IsMatch(name))
            server.SendUpdateName.Dispatch(name);
        else
            AskForName(T("Please enter valid name use only [A-Z]"));
    });

    void AskForEmail(Phrase problem = default) => Ask(T("ENTER E-MAIL"), problem, ContentType.EmailAddress, limit: 50, email =>
    {
        if (EmailPattern().IsMatch(email))
            server.SendUpdatedEmail.Dispatch(email);
        else
            AskForEmail(T("Please enter valid information"));
    });

    void Ask(Phrase title, Phrase problem, ContentType type, int limit, Action<string> entered) =>
        panels.OpenPanel.Dispatch(new InputFieldPopupVo
        {
            Title = title,
            InformationText = problem,
            ButtonText = T("UPDATE"),
            ContentType = type,
            CharacterLimit = limit,
            OnButtonClick = entered,
            OnCreated = dialog => editor = (PanelView)dialog,
        });

    [GeneratedRegex(@"^[a-zA-Z\s]*$")]
    private static partial Regex NamePattern();

    // With backtracking, a few dozen letters without an "@" would freeze the game.
    [GeneratedRegex(@"^\w+([\.-]?\w+)*@\w+([\.-]?\w+)*(\.\w{2,3})+$", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex EmailPattern();
}
