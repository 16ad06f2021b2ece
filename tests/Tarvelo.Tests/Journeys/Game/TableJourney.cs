using Tarvelo.LocalServer.Tables;

namespace Tarvelo.Tests.Journeys;

/// <summary>A player in the lobby, who will be "PL1" and roll first unless a test says otherwise. The books must end in order.</summary>
public abstract class TableJourney : IDisposable
{
    protected TableJourney()
    {
        App = Journey.InLobby();
        Me = new TablePlayer(App);
        (Dealer.FixedSeat, Dealer.HumanStarts) = ("PL1", true);
        MoneyAtFirst = Money;
    }

    private protected Journey App { get; }
    private protected TablePlayer Me { get; }
    private protected Dealer Dealer => App.Backend.Tables;
    private protected Wire Wire => App.Wire;
    protected decimal Money => App.Player.Balances.Total;
    protected decimal MoneyAtFirst { get; }

    public void Dispose()
    {
        App.Backend.Ledger.CheckInvariants();
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The result shows, nothing covers it, and the wallet is the ledger's.</summary>
    protected void ExpectResult(string screen)
    {
        App.WaitFor(screen, seconds: 60);
        ExpectWalletInStep();
        Assert.False(Me.IsOpen || Me.IsBlocked || Me.Game.IsPlaying);
        Assert.Equal([screen], App.OpenPanelsButFooter);
    }

    protected void ExpectWalletInStep()
    {
        App.Pass(1);
        var (wallet, ledger) = (App.Get<IWalletModel>().Wallet, App.Player.Balances);
        Assert.Equal((ledger.Main, ledger.Winning, ledger.Bonus), (wallet.main, wallet.winning, wallet.bonus));
    }

    protected void ExpectCrashReport(string text)
    {
        var file = Path.Combine(App.DataFolder, "crashes.jsonl");
        App.UntilBackground(() => File.Exists(file) && File.ReadAllText(file).Contains(text));
    }

    /// <summary>Plays on through one more of my rolls and its move, which shows that the game still runs.</summary>
    protected void ExpectPlayable()
    {
        var moves = Wire.Sent("movePawn").Count;
        Me.PlayUntil(() => Wire.Sent("movePawn").Count > moves, seconds: 120);
        Me.CatchUp();
    }
}
