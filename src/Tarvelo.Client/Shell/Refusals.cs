namespace Tarvelo.Client.Shell;

static class Refusals
{
    /// <summary>The server's own words, or ours when it gave none.</summary>
    public static Phrase Reason(string? message) => string.IsNullOrEmpty(message) ? T("Something went wrong!") : message;

    /// <summary>Tells the player why a request failed, unless a dialog of the app's does.</summary>
    public static void ShowRefusal(this ToastMessage toast, ResponseVo reply)
    {
        if (reply.IsUnsuccessful)
            toast.Show(Reason(reply.message));
    }
}
