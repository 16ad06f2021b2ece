/*
 * Turns the requests that clients send over the socket into calls on the tables. Map ties each
 * request name to a handler, most of them through OnSeat, which looks up the sender's live seat,
 * or through OnTurn, which adds the turn check and asks the rules before anything changes. A
 * request that passes ends in a Table method, which tells the seats itself; one that fails is
 * answered to the sender alone. The class keeps no state: seats come from the hall, and the game
 * from the seat's table.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.LocalServer.Tables;

/// <summary>What a seated player may ask for. Nothing that the client says is taken on trust.</summary>
sealed class TableIntents(LocalBackend server)
{
    /// <summary>What a client sends for a die that it has lost track of.</summary>
    const int UnknownDie = -1;
    const int LongestMessage = 100;
    const int MostEmoji = 64;

    public void Map()
    {
        // These two go round OnSeat because they must also answer for a seat that was left or
        // whose game is over, which LiveSeat does not find.
        server.Sockets.On<TableRequest>("readyToStart", ReadyToStart);
        server.Sockets.On<TableRequest>("getLeftPlayerList", SendLeftPlayers);
        OnSeat<TableRequest>("changeTable", request => request.TableId, (seat, _) => Attend(seat));
        OnSeat<TableRequest>("leaveTable", request => request.TableId, (seat, _) => Leave(seat));
        OnSeat<ChatRequest>("sendMessage", request => request.TableId, SendMessage);
        OnSeat<EmojiRequest>("sendEmoji", request => request.TableId, SendEmoji);
        OnTurn<TableRequest>("rollDice", request => request.TableId,
            (table, _) => table.Game.Phase == Phase.Roll ? table.Roll : null);
        // Takes the same path as a turn clock that runs out, so a player left with no lives is
        // dismissed from the table.
        OnTurn<TableRequest>("skipTurn", request => request.TableId, (table, _) => table.MissTurn);
        OnTurn<MoveRequest>("movePawn", request => request.TableId,
            (table, request) => FindMove(table.Game, request) is { } move ? () => table.Play(move) : null);
    }

    /// <summary>The client shows this table and is ready for its events, unless it has a board to rebuild first.</summary>
    public void Attend(Seat seat)
    {
        server.Hall.Focus(seat);
        if (!seat.IsRebuilding)
            seat.Watch();
        // Comes last because it can begin the game, which sends the first "next" within this same
        // call.
        seat.Table.MarkReady(seat);
    }

    /// <summary>
    /// If a pawn can move by a held 6 or 3, rolled in that order, a request for 6 finds that move,
    /// while -1 takes the last one, the 3. Null means that no legal move fits.
    /// </summary>
    static Move? FindMove(LudoGame game, MoveRequest request) => game.LegalMoves.LastOrDefault(move =>
        move.Pawn.Id == request.Pawn && (move.Die == request.Dice || request.Dice == UnknownDie));

    void OnSeat<T>(string name, Func<T, string?> tableOf, Action<Seat, T> handle) where T : class =>
        server.Sockets.On<T>(name, (account, request) =>
        {
            if (server.Hall.LiveSeat(account.Id, tableOf(request)) is { } seat)
                handle(seat, request);
            else
                SendNoTable(account, name, tableOf(request));
        });

    /// <param name="plan">Gives what to do, or null when the rules do not allow it.</param>
    void OnTurn<T>(string name, Func<T, string?> tableOf, Func<Table, T, Action?> plan) where T : class =>
        OnSeat(name, tableOf, (seat, request) =>
        {
            if (!seat.Table.HasBegun || seat.Table.Current != seat)
            {
                Refuse(seat, name, "It is not your turn");
            }
            else if (plan(seat.Table, request) is { } act)
            {
                act();
            }
            else
            {
                // The client locks its controls when it asks, and only a "next" frees them.
                Refuse(seat, name, "That is not allowed now");
                // Built from the table as it stands, so the deadline is unchanged and a refused
                // request wins no extra time.
                seat.Send(seat.Table.Next());
            }
        });

    void ReadyToStart(Account account, TableRequest request)
    {
        // The pattern fails for a missing seat as well as for a discarded game. A finished game
        // with a winner passes and is acknowledged, but only a live seat goes on to Attend.
        if (server.Hall.RecentSeat(account.Id, request.TableId) is not { Table.IsDiscarded: false } seat)
        {
            SendNoTable(account, "readyToStart", request.TableId);
            return;
        }

        server.Sockets.Send(account.Id, "readyToStartAck", new { tableId = seat.Table.Id });
        if (seat.IsLive)
            Attend(seat);
    }

    void SendLeftPlayers(Account account, TableRequest request)
    {
        // An unknown table gives an empty list, not an error.
        var seats = server.Hall.RecentSeat(account.Id, request.TableId)?.Table.Seats ?? [];
        server.Sockets.Send(account.Id, "leftPlayerList",
            new { playerIds = seats.Where(seat => seat.HasLeft).Select(seat => seat.PlayerId) });
    }

    void Leave(Seat seat)
    {
        // A table with one seat has no play to leave: RoundTable finishes it as soon as the round
        // is due.
        if (seat.Table.IsBye)
        {
            Refuse(seat, "leaveTable", "User had not joined any room");
            return;
        }

        // Once the player has left, LiveSeat no longer finds the seat; as the focus it can still
        // be found by RecentSeat.
        server.Hall.Focus(seat);
        seat.Table.Leave(seat);
    }

    void SendMessage(Seat seat, ChatRequest request)
    {
        if (request.Message is not { Length: > 0 and <= LongestMessage } message)
        {
            Refuse(seat, "sendMessage", "The message is empty or too long");
            return;
        }

        seat.Table.Chat(new("deliverMessage", new { sender = seat.PlayerId, message }));
        MaybeReply(seat.Table, bot => new("deliverMessage", new { sender = bot.PlayerId, message = Banter.ReplyTo(message) }));
    }

    void SendEmoji(Seat seat, EmojiRequest request)
    {
        if (request.EmojiIndex is < 1 or > MostEmoji)
        {
            Refuse(seat, "sendEmoji", "There is no such emoji");
            return;
        }

        seat.Table.Chat(new("deliverEmoji", new { sender = seat.PlayerId, request.EmojiIndex }));
        MaybeReply(seat.Table,
            bot => new("deliverEmoji", new { sender = bot.PlayerId, emojiIndex = Banter.AnyEmoji(server.Random) }));
    }

    void MaybeReply(Table table, Func<Seat, TableEvent> reply)
    {
        // The check for no bots must come before the draw below, which needs at least one to
        // index. A chance of 0 never gives a reply and 1 always does, since NextDouble stays below
        // 1.
        var bots = table.Present.Where(seat => !seat.IsHuman).ToList();
        if (bots.Count == 0 || server.Random.NextDouble() >= server.Tables.BotReplyChance)
            return;
        var answer = reply(bots[server.Random.Next(bots.Count)]);
        // The bot and its words are settled now, and only the sending waits, for 1500 to 2999 ms.
        server.Clock.After(TimeSpan.FromMilliseconds(server.Random.Next(1500, 3000)), () => table.Chat(answer));
    }

    void Refuse(Seat seat, string cause, string reason)
    {
        server.Tables.NoteRefusal($"{cause} by {seat.PlayerId}: {reason}");
        server.Sockets.SendError(seat.Player.Id, cause, reason, tableId: seat.Table.Id);
    }

    void SendNoTable(Account account, string cause, string? tableId) =>
        server.Sockets.SendError(account.Id, cause, $"Table {tableId} does not exist", 404, tableId);
}
