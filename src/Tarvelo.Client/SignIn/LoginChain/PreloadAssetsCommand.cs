namespace Tarvelo.Client.SignIn;

/// <summary>Reads all the art in the background. The chain does not wait: what is needed sooner is read on the spot.</summary>
sealed class PreloadAssetsCommand(Stage stage) : Command
{
    protected override void Execute()
    {
        var loading = Art.Preload(Art.Names());
        stage.Jobs.When(() => loading.IsCompleted, () =>
        {
            if (loading.Exception is { } failure)
                Log.Error($"<PreloadAssetsCommand/LoadAsyncFromResources> [Failure]: {failure.GetBaseException().Message}");
        });
    }
}
