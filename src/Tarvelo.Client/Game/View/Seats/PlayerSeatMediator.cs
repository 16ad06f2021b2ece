/*
 * Ties a seat's events to their effects: a portrait click toggles the statistics card, the closing
 * click hides it, and each TimerChanged plays two sounds.
 */
namespace Tarvelo.Client.Game;

sealed class PlayerSeatMediator(PlayerSeat view, Sounds sounds) : Mediator
{
    protected override void OnRegister()
    {
        view.Timer.TimerChanged += OnTimerSound;
        view.ProfileClick += () => view.ShowsStatistics = !view.ShowsStatistics;
        view.ProfileCloseClick += () => view.ShowsStatistics = false;
    }

    void OnTimerSound()
    {
        sounds.Play(clips => clips.TimerGoesEnd);
        sounds.Play(clips => clips.TimerSound);
    }
}
