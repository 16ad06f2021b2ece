/*
 * Connects the referral screen to the player's code, the referral totals and the share sheet.
 * OnRegister wires the clicks and the listener first; OnStart then dispatches GetReferralDeatils,
 * and when SetReferralDeatils fires the totals are read from the referral model.
 */
namespace Tarvelo.Client.Account;

sealed class ReferAndEarnScreenMediator(ReferAndEarnScreenView view, IUserModel user, IReferralModel referrals, PanelSignals panels,
    ServerSignals server, Settings settings, Stage stage, ToastMessage toast, Analytics analytics) : Mediator
{
    /// <summary>
    /// Looked up at each use, because a profile reload replaces the whole profile object.
    /// </summary>
    string Code => user.User.profile.referral;

    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        view.ReferralHistoryClicked += () => panels.OpenScreen(PanelNames.ReferralHistoryScreen);
        view.ReferralCodeClick += CopyCode;
        view.InviteButtonClick += Invite;
        Listen(server.SetReferralDeatils, () => view.ShowTotals(referrals.referDetailsResponseVo));
        view.ShowCode(Code);
    }

    protected override void OnStart() => server.GetReferralDeatils.Dispatch();

    void CopyCode()
    {
        stage.Platform.Clipboard = Code;
        toast.Show(T("Code Copied {0}", Code));
    }

    /// <summary>
    /// Offers the invitation with a picture of the poster alone. In the text {0} is the code and
    /// {1} the game link, so a translation must keep both. The event does not wait for a share to
    /// happen.
    /// </summary>
    void Invite()
    {
        panels.OpenPanel.Dispatch(new ShareSheetVo
        {
            Subject = "Tarvelo",
            Text = T("Hey, there!\n\nI’m inviting you to play at Tarvelo and win real cash with me.\n Sign-up using my referral code *{0}"
                + "* and get an instant bonus of ₹500/-!\nTap here to download the game. {1}\nMessage and data rates may apply.",
                Code, settings.Links.gameLink),
            Picture = stage.Capture(node: view.Poster),
            FileName = "shared image.png",
        });
        analytics.Send("af_share");
    }
}
