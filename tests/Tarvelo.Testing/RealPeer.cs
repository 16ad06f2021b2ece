namespace Tarvelo.Testing;

public static class RealPeer
{
    static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(60);

    /// <summary>Runs frames until something on another thread or in another process has made the condition true.</summary>
    public static void Await(Func<bool> condition, Action frame)
    {
        var met = SpinWait.SpinUntil(() =>
        {
            frame();
            return condition();
        }, GiveUpAfter);

        if (!met)
            throw new TimeoutException("The peer never did what the test waits for.");
    }
}
