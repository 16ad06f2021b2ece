using Tarvelo.Client.Game;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.Testing;

/// <summary>
/// Plays a journey's table by clicks on the die, the pawns and the choice of dice. Whenever the client has caught up, it holds the
/// board against the server's and fails on any difference.
/// </summary>
/// <param name="app">The journey to play in.</param>
/// <param name="seed">For the choice between legal moves.</param>
sealed class TablePlayer(Journey app, int seed = 1)
{
    readonly Random random = new(seed);
    (int, int) framesSeen;

    /// <summary>The server's view of the table.</summary>
    public TableSnapshot Table => app.Backend.Tables.Snapshot(app.Account) ?? throw app.Failure("The player is at no table");

    public IBoardModel Board => app.Get<IBoardModel>();
    public IGameplayModel Game => app.Get<IGameplayModel>();
    public bool IsOpen => Queue is not null;
    /// <summary>The overlay blocks input, or a board that has loaded is still being set out for its game.</summary>
    public bool IsBlocked => app.Stage.Input.IgnoresBackKey || app.Get<GameOpening>().IsSettingOut;

    /// <summary>After the last <see cref="Step"/>, the client had shown everything that the server has done.</summary>
    public bool IsInStep { get; private set; }

    public bool IsMyTurn => IsInStep && Table.IsMyTurn;

    /// <summary>How many times the boards were compared whole.</summary>
    public int Comparisons { get; private set; }

    /// <summary>How many times only the pawns were compared, on a board whose other state was known to have been misled.</summary>
    public int PawnComparisons { get; private set; }

    public GameEventQueue? Queue => app.Get<PanelManager>().SceneLayer.Children.OfType<GameRoot>()
        .FirstOrDefault(scene => !scene.IsDestroyed)?.Context!.Get<GameEventQueue>();

    /// <summary>From the lobby, through a mode's set-up screen, to the search for a table.</summary>
    public TablePlayer Search(GameMode mode = GameMode.quick, int players = 2, PlayerColors? colour = null)
    {
        app.AskForTable(mode, fee: null, players, colour);
        app.Until(() => app.IsOpen(PanelNames.JoinWaitingScreen));
        return this;
    }

    /// <summary>From the lobby to the first turn of a game.</summary>
    public TablePlayer SitDown(GameMode mode = GameMode.quick, int players = 2, PlayerColors? colour = null)
    {
        Search(mode, players, colour).CatchUp();
        return this;
    }

    /// <summary>Runs a frame, and compares the boards if the client has just caught up.</summary>
    public void Step()
    {
        app.Frame();
        Check();
    }

    /// <summary>Compares the boards if the client has caught up since the last call. Call it after every frame.</summary>
    /// <param name="pawnsOnly">Compares where the pawns stand, and nothing else.</param>
    public void Check(bool pawnsOnly = false)
    {
        var wasInStep = IsInStep;
        var frames = (app.Wire.FramesSent.Count, app.Wire.FramesReceived.Count);
        IsInStep = frames == framesSeen && app.Wire.IsClear && !IsBlocked && Queue is { IsIdle: true }
            && app.Backend.Tables.Snapshot(app.Account) is { Action: not "waiting", IsOver: false } table
            && table.TableId == Game.TableId();
        framesSeen = frames;
        if (IsInStep && !wasInStep)
            Compare(pawnsOnly);
    }

    /// <summary>Waits, without playing, until the client shows the running game as the server has it.</summary>
    public void CatchUp(float seconds = 60)
    {
        IsInStep = false;
        Run(() => IsInStep, seconds, plays: false, "the board to catch up");
    }

    /// <summary>Plays my turns until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, float seconds = 3600) => Run(condition, seconds, plays: true, "the game to get there");

    /// <summary>Plays until the client waits for me to do this: "rollDice" or "movePawn".</summary>
    public void PlayUntilAsked(GameState action = GameState.rollDice) => PlayUntil(() => IsMyTurn && Table.Action == $"{action}");

    /// <summary>Plays until the game's scene has closed.</summary>
    public void PlayToTheEnd() => PlayUntil(() => !IsOpen);

    /// <summary>Rolls or moves, if it is my turn and no dialog is in the way.</summary>
    public void Act()
    {
        if (!IsMyTurn || app.OpenPanels.Any(panel => panel != PanelNames.GameplayScreen))
            return;
        if (Table is { Action: "movePawn", LegalMoves: var moves })
        {
            var move = moves[random.Next(moves.Count)];
            Move(move.Pawn, move.Dices[random.Next(move.Dices.Count)]);
        }
        else
        {
            Roll();
        }
    }

    public void Roll()
    {
        IsInStep = false;
        app.ClickAt(Board.Players[Game.MyPlayerId].Seat.Dice.CanvasCenter);
    }

    /// <summary>Clicks a pawn and, if it offers a choice, the die.</summary>
    public void Move(string pawn, int die)
    {
        IsInStep = false;
        app.Click(Board.Pawns[pawn]);
        if (Board.DiceValueContainer is { IsShown: true })
            app.Click($"DiceOption{die}");
    }

    void Run(Func<bool> condition, float seconds, bool plays, string what)
    {
        for (var left = TimeSpan.FromSeconds(seconds); !condition(); left -= app.FrameTime)
        {
            if (left <= TimeSpan.Zero)
                throw app.Failure($"Waited {seconds} s in vain for {what}");
            if (plays)
                Act();
            Step();
        }
    }

    void Compare(bool pawnsOnly)
    {
        var table = Table;
        if (pawnsOnly)
        {
            PawnComparisons++;
        }
        else
        {
            Comparisons++;
            Expect("my id", table.MyPlayerId, Game.MyPlayerId);
            Expect("the turn", $"{table.Turn} {table.Action}", $"{Game.TurnOf} {Game.CurrentState}");
        }

        var listings = Board.Cells.Values.SelectMany(cell => cell.PawnIds, (cell, pawn) => (cell.Id, pawn))
            .ToLookup(listing => listing.pawn, listing => listing.Id);
        foreach (var (id, cell) in table.Pawns)
        {
            var pawn = Board.Pawns[id];
            Expect($"the cell of {id}", cell, pawn.CurrentCellId);
            Expect($"the cells that list {id}", cell, string.Join(' ', listings[id]));
            Expect($"whether {id} is drawn on {cell}", true, pawn.IsShown && IsOver(pawn, Board.Cells[cell]));
        }

        if (pawnsOnly)
            return;

        foreach (var (id, lives) in table.Lives.Where(seat => seat.Value > 0))
        {
            var player = Board.Players[id];
            Expect($"the lives of {id}", lives, player.Seat.Lives);
            Expect($"the dice of {id}", Listed(id == table.Turn ? table.HeldDice : []), Listed(player.Seat.Dice.OccuredDiceValue));
            if (table.Mode is "furious4" or "tournament")
                Expect($"the score of {id}", table.Scores[id], player.Seat.Score.Points);
        }

        if (table.IsMyTurn)
            Expect("the dice that I hold", Listed(table.HeldDice), Listed(Game.GetAllRolledDices().Where(die => die > 0)));
        // By the client's idea of the server's clock, which is behind by however long "serverTime" was under way.
        var secondsLeft = (table.Deadline!.Value - app.Time.GetUtcNow() - app.Get<IServerModel>().ServerTimezone).TotalSeconds;
        var drift = Math.Abs(Board.Players[table.Turn].Seat.Timer.SecondsLeft - secondsLeft);
        Expect($"whether the timer is right (it is {drift:F1} s off)", true, drift < 0.5);

        static string Listed(IEnumerable<int> dice) => string.Join(' ', dice.Order());
    }

    static bool IsOver(Pawn pawn, Cell cell)
    {
        var offset = Vector2.Abs(pawn.CanvasCenter - cell.CanvasCenter);
        return Math.Max(offset.X, offset.Y) <= cell switch { BaseCell => 130, FinalHomeCell => 100, _ => 36 };
    }

    void Expect<T>(string what, T server, T client)
    {
        if (!Equals(server, client))
            throw app.Failure($"The boards differ in {what}: the server has '{server}' and the client '{client}'");
    }
}
