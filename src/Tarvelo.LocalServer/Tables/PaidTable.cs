using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Records;

namespace Tarvelo.LocalServer.Tables;

/// <summary>A table of its own, played for the entry fees: classic, quick or furious four.</summary>
sealed class PaidTable(LocalBackend server, TableTerms terms, IReadOnlyList<IPlayer> players) : Table(server, terms, players)
{
    /// <summary>A table whose players are not all ready by then is discarded and refunded.</summary>
    public static readonly TimeSpan ReadyTime = TimeSpan.FromSeconds(30);

    readonly List<Fee> fees = [];

    /// <summary>Takes the fees, which every player must be able to pay, and hands the table out.</summary>
    public void Open()
    {
        Server.Hall.Add(this);
        // A client learns the end only from the table that it is handed, so the clock runs from here.
        EndAt = Server.Clock.Now + Terms.Rules.PlayTime;
        Alarm = Server.Clock.After(ReadyTime, Discard);
        foreach (var seat in Seats.Where(seat => seat.IsHuman))
        {
            fees.Add(Server.Ledger.ChargeFee(seat.Player.Id, Terms.Fee, Id)
                ?? throw new InvalidOperationException("An unpaid seat"));
            Server.Hall.Focus(seat);
            Server.Sockets.Send(seat.Player.Id, "joinTableRes", Server.TableOf(seat));
        }
    }

    public override void Discard()
    {
        fees.ForEach(Server.Ledger.Refund);
        base.Discard();
    }

    public override void SendStanding(Seat seat, bool forced)
    {
        Server.Hall.Focus(seat);
        if (IsDiscarded && !seat.HasLeft)
        {
            Server.SendDiscarded(seat.Player.Id, Id, forced);
            return;
        }

        var state = this.State();
        Server.Sockets.Send(seat.Player.Id, "reconnectGame", new
        {
            isReconnected = true,
            forceReconnect = forced,
            status = seat.IsLive ? "started" : "completed",
            tableId = Id,
            gameType = Terms.Mode,
            winner = Winner?.PlayerId ?? "",
            winningAmount = Terms.Prize.ToText(),
            joinFee = Terms.Fee.ToText(),
            roomSize = Seats.Count,
            table = Server.TableOf(seat),
            state.Action,
            state.Timeout,
            state.CurrentTurn,
            state.Currency,
            state.LastDiceValues,
            state.PawnPositions,
            state.CanMovePawns,
        });
        if (seat.IsLive)
            seat.BeginRebuild(this.AfterRebuild());
    }

    protected override void OnBegun()
    {
        if (EndAt is { } end)
            Alarm = Server.Clock.At(end, () => Finish());
    }

    protected override void OnLeft(Seat seat) => fees.FindAll(fee => fee.UserId == seat.Player.Id).ForEach(Server.Ledger.Settle);

    protected override void OnDecided()
    {
        var winner = Winner!;
        fees.ForEach(Server.Ledger.Settle);
        if (winner.IsHuman)
            Server.Ledger.PayPrize(winner.Player.Id, Terms.Prize, Id);
        Server.Games.Save(new FinishedGame(Id, Terms.Mode, Terms.Fee, Server.Clock.Now,
            [.. Seats.Select(seat =>
                new PlayerOutcome(seat.Player.Id, seat == winner, seat == winner ? Terms.Prize : 0, seat.PlayerId))]));
        TellLast(new("gameFinished", new
        {
            tableId = Id,
            winner = winner.PlayerId,
            winningAmount = Terms.Prize.ToText(),
            winners = new[] { winner.PlayerId },
        }));
    }
}
