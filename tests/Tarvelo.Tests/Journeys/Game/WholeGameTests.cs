namespace Tarvelo.Tests.Journeys;

public sealed class WholeGameTests : TableJourney
{
    [Theory]
    [InlineData(GameMode.quick, 2, "PL1", PlayerColors.Blue)]
    [InlineData(GameMode.quick, 4, "PL3", PlayerColors.Green)]
    [InlineData(GameMode.classic, 2, "PL2", PlayerColors.Red)]
    [InlineData(GameMode.classic, 4, "PL4", PlayerColors.Yellow)]
    [InlineData(GameMode.furious4, 4, "PL2", PlayerColors.Green)]
    public void A_game_is_played_by_clicks_to_its_result(GameMode mode, int players, string seat, PlayerColors colour)
    {
        (Dealer.FixedSeat, Dealer.HumanStarts) = (seat, null);
        // Low targets shorten the games; they must be set before sitting down.
        App.Backend.Config.TwoPlayerTarget = App.Backend.Config.FourPlayerTarget = new(Quick: 1, Classic: 1);

        Me.SitDown(mode, players, colour);
        var mine = Me.Board.Players[seat];
        Assert.Equal(("LBSeat", colour), (mine.Seat.Id, mine.Pawns[0].GetPawnColor()));
        var corner = mine.PlayerBaseHome.CanvasCenter - Me.Board.Cells["Home"].CanvasCenter;
        // Y grows downwards on the canvas, so a positive Y lies below "Home".
        Assert.True(corner is { X: < 0, Y: > 0 }, "My base is at the bottom left");
        Me.PlayToTheEnd();

        var hasWon = Me.Table.Winner == seat;
        ExpectResult(hasWon ? PanelNames.WinnerScreen : PanelNames.LostScreen);
        // The entry is paid either way, and the win is added only for the winner.
        Assert.Equal(MoneyAtFirst - Me.Game.EntryAmount + (hasWon ? Me.Game.WinAmount : 0), Money);
        Assert.Equal(3, Me.Table.Lives[seat]);
        Assert.True(Me.Comparisons > Wire.Received("movePawnRes").Count);
        Assert.Empty(Dealer.Refusals);
    }
}
