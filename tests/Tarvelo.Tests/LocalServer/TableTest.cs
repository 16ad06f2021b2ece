using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.Tests.LocalServer;

/// <summary>A server with one player online, who has 100 rupees. Every test must leave the books in order.</summary>
public abstract class TableTest : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarvelo-");

    protected TableTest()
    {
        Rig = new BackendRig(folder: folder.FullName);
        Asha = new ScriptedPlayer(Rig);
    }

    private protected string Folder => folder.FullName;
    private protected BackendRig Rig { get; }
    private protected ScriptedPlayer Asha { get; }
    private protected LocalBackend Server => Rig.Backend;
    private protected Dealer Dealer => Server.Tables;
    protected decimal Money => Asha.Player.Balances.Total;

    public void Dispose()
    {
        Server.Ledger.CheckInvariants();
        Rig.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a game with Asha as "PL1", to roll first.</summary>
    protected void BeginGame(string type = "quick", int roomSize = 2)
    {
        (Dealer.FixedSeat, Dealer.HumanStarts) = ("PL1", true);
        Asha.SitDown(type, roomSize);
        Asha.Forget();
    }

    private protected ScriptedPlayer SecondPlayer() => new(Rig, "9123456780");
}
