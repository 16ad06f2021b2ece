/*
 * Shows the banner picture as one large button with a close button at its corner, and leaves both
 * actions to its listeners.
 */
namespace Tarvelo.Client.Integrations;

sealed class InappBannerPopupView : PopupView
{
    static readonly SKSize Room = new(900, 1400);

    readonly Photo adImage = new() { Radius = 34, Name = "Banner" };

    public InappBannerPopupView() => Content = new Node
    {
        new Button(() => OpenUrl?.Invoke(Request<InappBannerVO>().url)) { new Surface(Finish.Selected, 44) { adImage }.Padded(12) },
        Kit.IconButton(Icons.Close, () => ClosePopup?.Invoke(), Ramp.Red, 88).Aligned(Align.End, Align.Start).Moved(28, -32),
    }.Centered();

    public event Action? ClosePopup;
    public event Action<string>? OpenUrl;

    protected override void OnStart()
    {
        base.OnStart();
        if (Request<InappBannerVO>().textureInfo is not { } picture)
            return;

        // Fits the picture into the room with its proportions kept, enlarging small ones too: 1800
        // by 1400 and 450 by 350 both become 900 by 700.
        var size = SKRect.Create(Room).AspectFit(picture.Info.Size).Size;
        adImage.Sized(size.Width, size.Height).Image = picture;
    }
}
