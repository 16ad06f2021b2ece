using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

static class GameExtensions
{
    /// <summary>Empty when there is no table.</summary>
    public static string TableId(this IGameplayModel game) => game.CurrentTable?.tableId ?? "";

    /// <summary>Whether the table has an id, a mode that can be played and a seat for me.</summary>
    public static bool CanBeShown(this TableVo table, out GameMode mode) =>
        TryReadMode(table.type, out mode) && table.tableId.Length > 0 && ClassicLudoMode.StartCells.ContainsKey(table.myPlayerId);

    /// <summary>A mode goes by its exact name, and no name means quick.</summary>
    public static bool TryReadMode(string name, out GameMode mode)
    {
        mode = GameMode.quick;
        return name.Length == 0 || (Enum.GetNames<GameMode>().Contains(name) && Enum.TryParse(name, out mode) && mode != GameMode.NONE);
    }

    /// <summary>Sends a message that names the current table and nothing else.</summary>
    public static void SendForTable(this ISocketService socket, string endpoint, IGameplayModel game) =>
        socket.Send(endpoint, new TableIdSpecificVo { tableId = game.TableId() });

    public static void Report(this ICrashService crashes, string problem) => crashes.CaptureException(new Exception(problem));

    public static void ApologiseForResult(this PanelSignals panels) => panels.Apologise(
        T("Unable to get the match result. Please check the game history after some time."), T("Home"), PanelNames.LobbyScreen);
}
