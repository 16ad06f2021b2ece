using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Journeys;

/// <summary>
/// Keeps clicking the die and the pawns, in turn and out of it, on the board and on whatever covers it, and says yes to every dialog.
/// It never asks the server, so only the client stands between its clicks and the wire.
/// </summary>
sealed class RestlessPlayer(Journey app, TablePlayer table, Random random)
{
    const double ClicksPerSecond = 6;

    int nextPawn;

    /// <summary>At most one click, and no frame.</summary>
    public void Act()
    {
        if (random.NextDouble() >= app.FrameTime.TotalSeconds * ClicksPerSecond)
            return;

        switch (app.Get<PanelManager>().Panels.LastOrDefault())
        {
            // Three retries in vain would sign the player out.
            case { vo: ConfirmationPopupVo } when app.Wire.IsOffline:
                break;
            case { vo: AlertPopupVo alert } dialog:
                Answer(dialog, alert.ButtonText);
                break;
            case { vo: ConfirmationPopupVo question } dialog:
                Answer(dialog, $"{question.Title}" == "JOINING FAILED" ? question.NoButtonText : question.YesButtonText);
                break;
            case { Name: PanelNames.FooterPanel } when app.IsOpen(PanelNames.TournamentBingoScreen):
                Answer(app.Find<PanelView>(panel => panel.Name == PanelNames.TournamentBingoScreen), "PLAY");
                break;
            case { Name: PanelNames.GameplayScreen } when table.Board.Players.TryGetValue(table.Game.MyPlayerId, out var me):
                Click(Target(me));
                break;
        }
    }

    void Answer(PanelView dialog, Phrase button)
    {
        if (!dialog.IsMoving)
            Click(dialog.Subtree().LastOrDefault(node => node is Label { IsShown: true } label && label.ShownText == $"{button}"));
    }

    Node? Target(Player me)
    {
        if (table.Board.DiceValueContainer is { IsShown: true } choice)
            return Any([.. choice.Subtree().Where(node => node.IsShown && node.Name?.StartsWith("DiceOption") == true)]);

        // Mostly the pawn in front of those that may move, or a game would take an hour, and a turn could run out while the pawn in
        // front, home but for a few cells, could not.
        var path = table.Board.PlayersPaths[me.PlayerId];
        return random.Next(5) switch
        {
            < 2 => me.Seat?.Dice,
            < 4 => me.Pawns.OrderBy(pawn => pawn.IsMovable).ThenBy(pawn => path.IndexOf(pawn.CurrentCellId)).Last(),
            _ => me.Pawns[nextPawn++ % me.Pawns.Count],
        };
    }

    Node? Any(List<Node> nodes) => nodes.ElementAtOrDefault(random.Next(nodes.Count));

    void Click(Node? node)
    {
        if (node is null)
            return;
        app.Stage.Input.PointerDown(node.CanvasCenter);
        app.Stage.Input.PointerUp(node.CanvasCenter);
        app.Stage.Input.PointerLeave();
    }
}
