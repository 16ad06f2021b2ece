namespace Tarvelo.Client.Game;

/// <summary>What the commands share that put a returning player back at a table or a search.</summary>
abstract class ReconnectCommand(IGameplayModel game, IServerModel server, PanelSignals panels, ICrashService crashes) : Command
{
    /// <summary>As after "tableTimeout": the server gives a search up before its countdown ends.</summary>
    const float SearchGraceSeconds = 5;

    protected IGameplayModel Game => game;
    protected PanelSignals Panels => panels;
    protected ICrashService Crashes => crashes;

    protected float SecondsUntil(string timeout) => (float)server.TimeUntil(timeout).TotalSeconds;

    /// <summary>The amounts are only shown, so one that is no number is reported and does not cost the player the table.</summary>
    protected void RestoreTerms(GameMode mode, string prize, string fee, int roomSize)
    {
        if (!prize.TryToAmount(out _) || !fee.TryToAmount(out _))
            crashes.Report($"Unexpected amounts in a reconnect record: winningAmount '{prize}', fee '{fee}'");
        game.SetGameMode(mode);
        (game.WinAmount, game.EntryAmount) = (prize.ToAmount(), fee.ToAmount());
        if (roomSize > 0)
            game.GamePlayerCount = roomSize;
    }

    protected void ResumeSearch(string timeout)
    {
        game.SetReconnected(true);
        game.SetTimeout(SecondsUntil(timeout) + SearchGraceSeconds);
        panels.OpenScreen(PanelNames.JoinWaitingScreen);
    }
}
