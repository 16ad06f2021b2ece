namespace Tarvelo.Client.Shell;

sealed class InputFieldPopupMediator(InputFieldPopupView view, PanelSignals panels, Sounds sounds) : Mediator
{
    protected override void OnRegister()
    {
        view.CancelClicked += sounds.Click;
        view.CloseClick += OnClose;
        view.ButtonClick += () =>
        {
            Log.Info("Button clicked");
            sounds.Click();
        };
    }

    void OnClose()
    {
        Log.Info("Close button clicked");
        sounds.Click();
        if (view.Prompt.CancelButtonShow)
            view.Prompt.OnCancelButtonClick?.Invoke("");
        else
            panels.Close(view);
    }
}
