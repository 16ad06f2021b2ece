/*
 * Opens the avatar popup on the player's present avatar and, on submit, sends the chosen index
 * before closing.
 */
namespace Tarvelo.Client.Account;

sealed class AvatarSelectionPopupMediator(AvatarSelectionPopupView view, IUserModel user, PanelSignals panels, ServerSignals server)
    : Mediator
{
    protected override void OnRegister()
    {
        view.OnCloseClick += () => panels.RemovePanel.Dispatch(view);
        view.OnSubmitClick += () =>
        {
            server.SendProfileAvatar.Dispatch(view.AvatarIndex);
            panels.RemovePanel.Dispatch(view);
        };
    }

    /// <summary>
    /// Since the present avatar starts out selected, submitting without a new choice sends that
    /// same index.
    /// </summary>
    protected override void OnStart() => view.AvatarIndex = user.User.profile.GetAvatarIndex();
}
