namespace Tarvelo.Client.Wallet;

static class Refusals
{
    /// <summary>The server's own words, or ours when it gave none.</summary>
    public static Phrase Reason(this ResponseVo reply) => reply.message is { Length: > 0 } words ? words : T("Something went wrong!");

    /// <summary>Tells the player why a request failed, unless a dialog of the app's does.</summary>
    public static void ShowRefusal(this ToastMessage toast, ResponseVo reply)
    {
        if (reply.IsUnsuccessful)
            toast.Show(reply.Reason());
    }
}
