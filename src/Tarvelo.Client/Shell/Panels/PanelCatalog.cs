namespace Tarvelo.Client.Shell;

/// <summary>Which view each panel name opens. Every feature adds its own.</summary>
sealed class PanelCatalog : Dictionary<string, Func<PanelView>>;

static class PanelExtensions
{
    /// <summary>Lists a panel under its name and binds its view to its mediator.</summary>
    public static void Panel<TView, TMediator>(this Context context, string name) where TView : PanelView, new() where TMediator : Mediator
    {
        context.Get<PanelCatalog>().Add(name, () => new TView());
        context.Mediate<TView, TMediator>();
    }

    public static void OpenScreen(this PanelSignals panels, string name, bool showFooter = false) =>
        panels.OpenPanel.Dispatch(new ScreenVo(name) { ShowFooter = showFooter });

    /// <summary>
    /// Tells why a game went no further, in a dialog whose one button is the only way on. A failed request's "Retry" lies over it
    /// instead of replacing it.
    /// </summary>
    public static void Apologise(this PanelSignals panels, Phrase description, Phrase button, string nextScreen) =>
        panels.OpenPanel.Dispatch(new ConfirmationPopupVo
        {
            Title = T("Oops!"),
            Description = description,
            YesButtonText = button,
            NotCancelable = true,
            IsReplaceable = false,
            OnYesButtonClick = () => panels.OpenScreen(nextScreen, showFooter: true),
        });

    /// <summary>Tells why the game can go no further, in a dialog whose one button, "Okay", closes it in good order.</summary>
    public static void TellAndQuit(this PanelSignals panels, Phrase title, Phrase description, AppSignals app, IPlatform platform) =>
        panels.OpenPanel.Dispatch(new ConfirmationPopupVo
        {
            Title = title,
            Description = description,
            YesButtonText = T("Okay"),
            NotCancelable = true,
            OnYesButtonClick = () =>
            {
                app.Quit.Dispatch();
                platform.Quit();
            },
        });

    /// <summary>A board that could not be brought back: the player goes home, and its end is in the game history.</summary>
    public static void ApologiseForLostMatch(this PanelSignals panels) => panels.Apologise(
        T("Unable to restore your match. Please check the game history after some time."), T("Home"), PanelNames.LobbyScreen);

    /// <summary>Opens a screen the way its opener was: an opener that covers another must stay open for Back to find it.</summary>
    public static void OpenFrom(this PanelSignals panels, PanelView opener, string name) =>
        panels.OpenPanel.Dispatch(new ScreenVo(name) { RemoveLayer = opener.vo!.RemoveLayer });

    /// <summary>Removes at once a panel that the player may have closed already.</summary>
    public static void RemoveIfOpen(this PanelSignals panels, PanelView? view)
    {
        if (view is { IsDestroyed: false })
            panels.RemovePanel.Dispatch(view);
    }

    /// <summary>Hides a panel with its animation and then removes it. Closing it twice does no harm.</summary>
    public static void Close(this PanelSignals panels, PanelView view)
    {
        if (!view.IsClosing && !view.IsDestroyed)
            view.Hide(() => panels.RemovePanel.Dispatch(view));
    }
}
