/*
 * Draws short-lived notices and brings the requests for them to the view. NoticeMediator ties the
 * Requested events of ToastMessage and Notifications to the two Show methods, and turns a UniWeb
 * request into a link sheet. Each kind of notice has one slot, so a new toast replaces the old
 * toast but leaves a notification alone.
 */
namespace Tarvelo.Client.Shell;

/// <summary>What a phone's system would draw above the app: toasts at the bottom, notifications at the top.</summary>
sealed class NoticeLayer : Node
{
    Node? toast;
    Node? notification;

    public NoticeLayer() => TakesInput = false;

    public void ShowToast(Phrase message)
    {
        toast?.Destroy();
        toast = new Surface(Finish.GoldWell, 44) { Kit.Body(message).Center().Wrapped(5) }
            .Padded(48, 26).Aligned(Align.Center, Align.End).Margined(60, 0, 60, 240).Faded(0);
        Add(toast);
        // The toast lasts 2.65 seconds in all: 0.15 fading in, 2.2 at rest and 0.3 fading out.
        // Destroy is bound to this toast and not to the field, so a later toast is not touched.
        toast.Sequence().Append(toast.FadeTo(1, 0.15f)).Pause(2.2f).Append(toast.FadeTo(0, 0.3f)).OnComplete(toast.Destroy);
    }

    public void ShowNotification(string icon, Phrase sender, Phrase message)
    {
        // The slide starts and ends here, 420 units above the resting place.
        var away = new Vector2(0, -420);
        notification?.Destroy();
        notification = new Surface(Finish.Selected, 40)
        {
            new Row(gap: 28)
            {
                new IconTile(icon, Ramp.Blue),
                new Column(0, Align.Center) { Kit.Caption(sender).Colored(Palette.Cream), Kit.Body(message).Wrapped(3) }.Growing(),
            },
        }.Padded(32, 26).Aligned(Align.Stretch, Align.Start).Margined(28, 24, 28).Moved(away.X, away.Y);
        Add(notification);
        notification.Sequence()
            .Append(notification.MoveTo(Vector2.Zero, 0.35f).Eased(Ease.OutCubic))
            .Pause(6)
            .Append(notification.MoveTo(away, 0.3f).Eased(Ease.InQuad))
            .OnComplete(notification.Destroy);
    }
}

sealed class NoticeMediator(
    NoticeLayer view, ToastMessage toasts, Notifications notifications, UniWeb web, PanelSignals panels, IPlatform platform) : Mediator
{
    protected override void OnRegister()
    {
        toasts.Requested += view.ShowToast;
        notifications.Requested += view.ShowNotification;
        // The flag rests on the scheme alone; LinkOpener.Open vets the whole link when the button
        // is clicked.
        web.Requested += link =>
            panels.OpenPanel.Dispatch(new LinkSheetVo(link, canOpen: platform.CanOpen(LinkOpener.SchemeOf(link))));
    }
}

/// <summary>Shows a message at the top of the window, as a phone shows an SMS.</summary>
sealed class Notifications
{
    public event Action<string, Phrase, Phrase>? Requested;

    public void Show(string icon, Phrase sender, Phrase message) => Requested?.Invoke(icon, sender, message);
}
