using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.LocalServer.Tournaments;

/// <summary>One table of a tournament round. It begins on time, whoever is missing, and its tournament ends it.</summary>
sealed class RoundTable(LocalBackend server, Tournament tournament, Round round, TableTerms terms, IReadOnlyList<IPlayer> players)
    : Table(server, terms, players)
{
    /// <summary>How long after the start the first turn waits for clients to show the board.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    // The client listens for "tournamentFinished" only during the second after it has shown "roundFinished".
    static readonly TimeSpan VerdictDelay = TimeSpan.FromMilliseconds(500);

    public Round Round => round;

    bool IsDue => Server.Clock.Now >= round.StartAt;

    public void Open()
    {
        EndAt = round.StartAt + Terms.Rules.PlayTime;
        Server.Hall.Add(this);
        Alarm = Server.Clock.At(round.StartAt, Start);
        foreach (var seat in Seats.Where(seat => seat.IsHuman))
            Announce(seat);
    }

    public void Announce(Seat seat) => Server.Sockets.Send(seat.Player.Id, "roundWillStart",
        new { table = Server.TableOf(seat), tournamentData = tournament.Data(round) });

    public override void SendStanding(Seat seat, bool forced)
    {
        seat.IsOwedResult = false;
        if (tournament.SeatOf(seat.Player.Id) is { } latest && latest != seat)
            latest.Table.SendStanding(latest, forced);
        else if (tournament.Record.IsTerminated && tournament.RankOf(seat.Player.Id) == 0)
            SendTermination(seat.Player.Id, forced);
        else
            SendRecord(seat, forced);
    }

    protected override void OnReady(Seat seat) => tournament.Answered(seat.Player.Id);

    protected override void BeginIfReady()
    {
        if (IsDue && !IsBye)
            base.BeginIfReady();
    }

    protected override void OnDecided()
    {
        tournament.OnDecided(this);
        TellLast(new("roundFinished", Result()));
        Server.Clock.After(VerdictDelay, () =>
        {
            foreach (var seat in Present.Where(seat => Server.Hall.FocusOf(seat.Player.Id) == seat))
                Server.Sockets.Send(seat.Player.Id, "tournamentFinished", tournament.Verdict(seat.Player.Id));
        });
    }

    void Start()
    {
        if (IsBye)
        {
            Finish();
            return;
        }

        Alarm = Server.Clock.At(round.StartAt + Grace, Begin);
        BeginIfReady();
    }

    void SendTermination(string userId, bool forced)
    {
        tournament.TellTerminated(userId);
        Server.SendDiscarded(userId, Server.Hall.FocusOf(userId)?.Table.Id ?? Id, forced);
    }

    void SendRecord(Seat seat, bool forced)
    {
        var isPlaying = seat.IsLive && IsDue && !IsBye;
        Server.Hall.Focus(seat);
        Server.Sockets.Send(seat.Player.Id, "reconnectTournament", new
        {
            isReconnected = true,
            forceReconnect = forced,
            status = isPlaying ? "started" : tournament.CanPlay(seat.Player.Id) ? "waiting" : "completed",
            table = Server.TableOf(seat),
            gameTableData = isPlaying ? this.State() : null,
            tournamentData = tournament.Data(round),
            roundFinished = seat.IsLive ? null : Result(),
        });
        if (isPlaying)
            seat.BeginRebuild(this.AfterRebuild());
    }

    // A player who is out while the table plays on is given those who are still at it, since a result needs a winner.
    object Result() => new
    {
        tableId = Id,
        winners = (Winner is { } winner ? [winner] : Present).Select(seat => seat.PlayerId).ToList(),
        roundNo = round.No,
    };
}
