namespace Tarvelo.Client.Shell;

/// <summary>
/// The desktop's stand-in for a video player: a thumbnail that hands its link to the browser. The video counts as playing until
/// the focus returns, or until the frame is hidden or removed. Where no program opens the link, the frame offers it to copy.
/// </summary>
sealed class VideoFrame : Button
{
    const float Radius = 32;

    readonly Photo thumbnail = new() { Covers = true, Radius = Radius - 5, Margin = 5 };
    readonly IconTile badge = new(Icons.Play, Ramp.Red, 132, round: true);
    readonly Label hint = Kit.Body().FontSize(30).Colored(Palette.Cream);

    /// <param name="art">Shown until there is a thumbnail.</param>
    public VideoFrame(float height = 480, string art = "mode-classic")
    {
        (Height, Name) = (height, nameof(VideoFrame));
        Add(new Card(Ramp.Secondary, Pattern.Rays, Radius)
        {
            new Picture(art).Margined(40, 24, 40, 70).Faded(0.55f),
            thumbnail,
            badge,
            Kit.Pill(hint).Aligned(Align.Center, Align.End).Margined(bottom: 24),
        });
        ShowState();
    }

    public event Action? LinkChanged;

    public event Action? ThumbnailChanged;
    public event Action<bool>? PlayingChanged;

    /// <summary>The video's watch link; empty while there is no video.</summary>
    public string Link
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            (IsPlaying, Thumbnail) = (false, null);
            ShowState();
            LinkChanged?.Invoke();
        }
    } = "";

    /// <summary>Whether a program on this machine opens the link, as far as is known.</summary>
    public bool CanOpen
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public bool IsPlaying
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowState();
            PlayingChanged?.Invoke(value);
        }
    }

    /// <summary>The frame takes the picture over and disposes it.</summary>
    public SKImage? Thumbnail
    {
        get => thumbnail.Image;
        set
        {
            thumbnail.Image?.Dispose();
            thumbnail.Image = value;
            ThumbnailChanged?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
    }

    protected override void OnDestroy() => Thumbnail = null;

    void ShowState()
    {
        var (icon, ramp, text) = (Link, CanOpen, IsPlaying) switch
        {
            ("", _, _) => (Icons.Hourglass, Ramp.Secondary, T("No video yet")),
            (_, false, _) => (Icons.Copy, Ramp.Blue, T("Copy the link to watch")),
            (_, _, true) => (Icons.Play, Ramp.Red, T("Playing in your browser")),
            _ => (Icons.Play, Ramp.Red, T("Watch in your browser")),
        };
        badge.Show(icon, ramp);
        hint.Text = text;
    }
}
