/*
 * Fills a popup from a link request and acts on its buttons. The view only raises events; the
 * mediator closes the panel, copies the link or passes it to ILinkOpener. The request must be in
 * vo before OnStart runs, because the texts and the open button depend on it.
 */
namespace Tarvelo.Client.Shell;

/// <summary>Shows a link to copy and, unless the system has already refused it, to open in the browser.</summary>
sealed class LinkSheetVo(string link, bool canOpen) : PopupVo(LinkSheetView.PanelName)
{
    public string Link => link;

    public bool CanOpen => canOpen;
}

/// <summary>The desktop's stand-in for a web view.</summary>
sealed class LinkSheetView : PopupView
{
    public const string PanelName = "LinkSheet";

    readonly Label hint = Kit.Paragraph().Center();
    readonly Label address = Kit.Caption().Colored(Palette.Info).Wrapped(4);
    readonly GlossButton openButton;

    public LinkSheetView()
    {
        // The lambda reads OpenClick at the time of the click, so it reaches handlers that the
        // mediator adds after this constructor has run.
        openButton = Kit.PrimaryButton(T("OPEN"), () => OpenClick?.Invoke(), Icons.OpenLink);
        Content = new Dialog(T("WEB PAGE"), () => CloseClick?.Invoke(),
            new Medallion(Icons.Globe, Ramp.Blue),
            hint,
            new Well { new Row(gap: 20) { new Icon(Icons.Link, 40, Palette.Muted), address.Growing() } }.Padded(28, 24),
            Kit.Evenly(Kit.SecondaryButton(T("COPY"), () => CopyClick?.Invoke(), Icons.Copy), openButton));
    }

    public event Action? OpenClick;

    public event Action? CopyClick;

    public event Action? CloseClick;

    public string Link => Request<LinkSheetVo>().Link;

    protected override void OnStart()
    {
        base.OnStart();
        // This cannot move to the constructor: the panel manager sets vo only after the panel has
        // been created.
        openButton.Visible = Request<LinkSheetVo>().CanOpen;
        address.Text = Link;
        hint.Text = openButton.Visible
            ? T("This page opens in your browser.")
            : T("No program on this computer opens this link. Copy it and open it yourself.");
    }
}

sealed class LinkSheetMediator(
    LinkSheetView view, PanelSignals panels, ILinkOpener links, IPlatform platform, ToastMessage toast) : Mediator
{
    protected override void OnRegister()
    {
        view.CloseClick += () => panels.Close(view);
        view.OpenClick += () =>
        {
            // This sheet goes first, since Open may put up another one that only offers the link
            // to copy.
            panels.Close(view);
            links.Open(view.Link);
        };
        view.CopyClick += () =>
        {
            platform.Clipboard = view.Link;
            toast.Show(T("Link copied"));
        };
    }
}
