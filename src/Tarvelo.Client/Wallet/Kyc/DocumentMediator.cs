namespace Tarvelo.Client.Wallet;

/// <summary>The logic of a panel that takes the pictures dropped on the window while it is in front.</summary>
abstract class DocumentMediator(PanelView panel, Stage stage, PanelManager manager) : Mediator
{
    protected override void OnRegister()
    {
        stage.FileDropped += OnDropped;
        Defer(() => stage.FileDropped -= OnDropped);
    }

    protected abstract void OnFileDropped(string path);

    void OnDropped(string path)
    {
        if (manager.Panels.LastOrDefault() == panel)
            OnFileDropped(path);
    }
}
