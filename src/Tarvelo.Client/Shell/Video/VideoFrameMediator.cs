/*
 * Connects a video frame to the link opener, the thumbnail download and the app's focus signal. A
 * new link refreshes CanOpen and the thumbnail; a click opens the link and sets IsPlaying from the
 * result.
 */
namespace Tarvelo.Client.Shell;

sealed class VideoFrameMediator(VideoFrame view, AppSignals app, ILinkOpener links, IFileService files, Settings settings) : Mediator
{
    protected override void OnRegister()
    {
        view.Clicked += Play;
        view.LinkChanged += OnLinkChanged;
        // Gaining the focus clears IsPlaying; losing it leaves the flag as it was.
        Listen(app.FocusChanged, focused => view.IsPlaying &= !focused);
        // Covers a link that was set before this mediator subscribed.
        OnLinkChanged();
    }

    void OnLinkChanged()
    {
        view.CanOpen = view.Link == "" || links.CanOpen(view.Link);
        LoadThumbnail();
    }

    // Where no program takes the link, the opener shows it to copy instead.
    void Play()
    {
        if (view.Link == "")
            return;
        view.IsPlaying = links.Open(view.Link);
        view.CanOpen = view.IsPlaying;
    }

    void LoadThumbnail()
    {
        if (view.Link == "")
            return;
        var (link, address) = (view.Link, settings.Links.VideoThumbnail(view.Link));
        // By the time the callback runs, the frame may be gone or show another link. The picture
        // then has no owner and is disposed here; otherwise the frame takes it over.
        files.LoadImageWeb(address, picture =>
        {
            if (picture is null)
                Debugger.Log($"Thumnail is not avaiable for video {address}");
            else if (view.IsDestroyed || view.Link != link)
                picture.Dispose();
            else
                view.Thumbnail = picture;
        });
    }
}
