/*
 * Fills the welcome popup with the configured signup bonus, or with an empty one where none is
 * configured, and on closing runs the callback that came with the popup's request.
 */
namespace Tarvelo.Client.SignIn;

sealed class WelcomeBonusPopupMediator(WelcomeBonusPopupView view, IConfigModel config, Analytics analytics, PanelSignals panels)
    : Mediator
{
    protected override void OnRegister()
    {
        view.CloseClick += () =>
        {
            panels.Close(view);
            view.Request<WelcomeBonusVo>().OnClosedClick?.Invoke();
        };
        Jobs.After(2, () => Jobs.Every(4, view.Gleam));
    }

    protected override void OnStart()
    {
        var bonus = config.AppData?.Bonuses.signupBonus ?? new SignupBonus();
        view.ShowBonus(bonus);
        analytics.Send("bonus_claimed", bonus.TotalBonus);
    }
}
