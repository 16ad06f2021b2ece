namespace Tarvelo.Client.Shell;

/// <summary>Something to pass on to friends. The sheet takes the picture over and disposes it.</summary>
sealed class ShareSheetVo() : PopupVo(ShareSheetView.PanelName)
{
    public Phrase Subject;
    public Phrase Text;
    public SKImage? Picture;

    /// <summary>The name under which the picture is saved in the data folder.</summary>
    public string FileName = "";
}

/// <summary>The desktop's stand-in for a phone's share sheet: the text to copy and the picture to save.</summary>
sealed class ShareSheetView : PopupView
{
    public const string PanelName = "ShareSheet";

    readonly Photo picture = new Photo { Radius = 24 }.Tall(560);
    readonly Label subject = Kit.Body().Center().Wrapped(2);
    readonly Label text = Kit.Paragraph().FontSize(32).Wrapped(11);
    readonly GlossButton saveButton;

    public ShareSheetView()
    {
        saveButton = Kit.SecondaryButton(T("SAVE PICTURE"), () => SaveClick?.Invoke(), Icons.Download);
        Content = new Dialog(T("SHARE"), () => CloseClick?.Invoke(),
            picture,
            subject,
            new Well { text }.Padded(28, 22),
            Kit.Evenly(saveButton, Kit.PrimaryButton(T("COPY TEXT"), () => CopyClick?.Invoke(text.ShownText), Icons.Copy)));
    }

    public event Action? SaveClick;

    public event Action<string>? CopyClick;

    public event Action? CloseClick;

    public ShareSheetVo Share => Request<ShareSheetVo>();

    protected override void OnStart()
    {
        base.OnStart();
        (subject.Text, subject.Visible, text.Text, picture.Image) = (Share.Subject, !Share.Subject.IsEmpty, Share.Text, Share.Picture);
        picture.Visible = saveButton.Visible = Share.Picture is not null;
    }

    protected override void OnDestroy() => Share.Picture?.Dispose();
}

sealed class ShareSheetMediator(ShareSheetView view, PanelSignals panels, IPlatform platform, ToastMessage toast) : Mediator
{
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    Job? saving;

    protected override void OnRegister()
    {
        view.CloseClick += () => panels.Close(view);
        view.SaveClick += () => saving = saving is { IsDone: false } ? saving : Jobs.Start(Save());
        view.CopyClick += text =>
        {
            platform.Clipboard = text;
            toast.Show(T("Text copied"));
        };
    }

    IEnumerable<Wait> Save()
    {
        // Encoding takes many frames' time. It works on a copy, since the sheet's own picture goes when the sheet does.
        var (path, copy) = (Path.Combine(platform.DataFolder, view.Share.FileName), SKBitmap.FromImage(view.Share.Picture!));
        var writing = Task.Run(() =>
        {
            using (copy)
            {
                using var pixels = copy.PeekPixels();
                using var png = pixels.Encode(QuickPng)!;
                AtomicFile.Write(path, png.ToArray());
            }
        });

        // Quitting right after the click must not lose the picture.
        Defer(() => Task.WaitAny(writing));
        yield return Wait.For(writing);
        toast.Show(writing.IsCompletedSuccessfully ? T("Saved as {0}", path) : T("The picture could not be saved"));
    }
}
