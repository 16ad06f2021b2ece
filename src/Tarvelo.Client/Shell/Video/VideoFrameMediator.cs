namespace Tarvelo.Client.Shell;

sealed class VideoFrameMediator(VideoFrame view, AppSignals app, ILinkOpener links, IFileService files, Settings settings) : Mediator
{
    protected override void OnRegister()
    {
        view.Clicked += Play;
        view.LinkChanged += LoadThumbnail;
        Listen(app.FocusChanged, focused => view.IsPlaying &= !focused);
        LoadThumbnail();
    }

    void Play()
    {
        if (view.Link == "")
            return;
        view.IsPlaying = LinkOpener.Vet(view.Link) is not null;
        links.Open(view.Link);
    }

    void LoadThumbnail()
    {
        if (view.Link == "")
            return;
        var (link, address) = (view.Link, settings.Links.VideoThumbnail(view.Link));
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
