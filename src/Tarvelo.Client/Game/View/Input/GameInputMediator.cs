/*
 * Links the input view to the turn's state, the board and the socket signals. A click on the die,
 * a pawn or an offered value is checked against the phase before a request goes out; a pawn with
 * several values first opens the choice. OnNext starts the countdown for this player's own turn,
 * OnUpdate runs it down and switches the skip button with it, and a sent request stops it.
 * OnUpdate also compares the turn with the one last prompted, and refreshes the prompt, the hint
 * and the areas kept clear when they differ.
 */
namespace Tarvelo.Client.Game;

/// <summary>Turns clicks into intents, when they fit the phase of the turn and the moves that the server listed.</summary>
sealed class GameInputMediator(
    GameInput view, IGameplayModel gameplay, IBoardModel board, GameEventQueue queue, SocketSignals socket, GameSignals signals,
    AppSignals app, PanelSignals panels, ICrashService crashes, IUserModel user, IServerModel server, IConfigModel config,
    PanelManager shell, TurnGate gate) : Mediator
{
    /// <summary>In the last seconds of a turn a skip could reach the server too late.</summary>
    const double LastSkipSeconds = 2;

    /// <summary>
    /// Replaced as a whole by each SetCanMovePawns; null becomes an empty list, so the lookups need
    /// no check.
    /// </summary>
    List<CanMovePawnsVo> canMovePawns = [];
    /// <summary>
    /// Held so that OnNext can take the dialog away once the turn passes to another player.
    /// </summary>
    IPanelView? confirmtionPopup;

    /// <summary>The seconds left of my turn; null while no countdown runs.</summary>
    double? currentTimer;

    (string Turn, GameState State, bool Choosing) prompted = ("", GameState.waiting, false);

    protected override void OnRegister()
    {
        config.AppData?.chatMessages.ForEach(view.GenrateMessageView);
        board.DiceValueContainer = view.DiceChoice;

        view.OnDiceClick += OnDiceClicked;
        view.OnPawnClick += OnPawnClicked;
        view.OnClickedSkip += ConfirmSkip;
        view.DiceChoice.OnDiceOptionClick += SendMovePawnOnDiceSelected;
        Listen(app.TableReady, OnTableReady);
        Listen(signals.Next, OnNext);
        Listen(signals.SetCanMovePawns, pawns => canMovePawns = pawns ?? []);
        // This also resets the remembered turn, so the next update shows the prompt again if the
        // model's turn differs from it.
        Listen(signals.GameplayEventReceived, () => ShowPrompt(("", GameState.waiting, false)));
        Listen(socket.SendRollDice, StopCountdown);
        Listen(socket.SendMovePawn, _ => StopCountdown());
    }

    protected override void OnStart()
    {
        view.SetSkipButtonInteractable(gameplay.TurnOf != "" && gameplay.IsMyTurn());
        if (gameplay.CurrentTable is null)
            Log.Error("<GameInputMediator/Start> Ignoring this as 'gameplayModel.CurrentTable' in null.");
    }

    /// <summary>
    /// The areas are held by the shell, not by this view, so they have to be given back here.
    /// </summary>
    protected override void OnRemove() => shell.KeepClear([]);

    protected override void OnUpdate(float seconds)
    {
        // A null countdown compares as false, so nothing here touches the button between
        // countdowns.
        if (currentTimer > 0)
        {
            view.SetSkipButtonInteractable(currentTimer >= LastSkipSeconds);
            currentTimer -= seconds;
            // Asks for a frame at the moment the button must go off: with 10 seconds left, that is
            // in 8. The button then changes on time even if nothing else calls for a frame.
            if (currentTimer - LastSkipSeconds is > 0 and var untilLast)
                view.Stage?.RequestFrameIn(TimeSpan.FromSeconds(untilLast));
        }

        var turn = (gameplay.TurnOf, gameplay.CurrentState, view.DiceChoice.Visible);
        if (turn != prompted)
            ShowPrompt(turn);
    }

    void ShowPrompt((string Turn, GameState State, bool Choosing) turn)
    {
        prompted = turn;
        var isMine = turn.Turn == gameplay.MyPlayerId;
        // The order matters: the value choice opens during the move phase, so it has to be tested
        // before the phases, or "Move your pawn" would hide "Pick a number".
        var text = !board.Players.TryGetValue(turn.Turn, out var player) ? default
            : !isMine ? T("{0}'s turn", player.Seat.Username)
            : turn.Choosing ? T("Pick a number")
            : turn.State == GameState.rollDice ? T("Roll the dice")
            : turn.State == GameState.movePawn ? T("Move your pawn")
            : T("Your turn");
        view.ShowPrompt(text, isMine);
        // Ids that the board does not know turn into null and are dropped by OfType.
        if (isMine && turn.State == GameState.movePawn)
            view.Uncover(canMovePawns.Select(entry => board.Pawns.GetValueOrDefault(entry.pawn ?? "")).OfType<Pawn>());
        view.ShowHint(player is not null && isMine && turn.State == GameState.rollDice);

        // A dialog opened during my turn must not hide the clock nor keep me from the die.
        var isAsked = player is not null && isMine && turn.State is GameState.rollDice or GameState.movePawn;
        // An empty list gives up the areas claimed for an earlier turn.
        shell.KeepClear(isAsked ? view.TurnAreas(player!.Seat) : []);
    }

    // The statistics are filled in here, since only now has each player the seat that it keeps.
    void OnTableReady()
    {
        if (board.Players.TryGetValue(gameplay.MyPlayerId, out var me))
            view.SetPawns(me.Pawns);

        foreach (var player in gameplay.CurrentTable?.players ?? [])
        {
            var seat = board.Players.GetValueOrDefault(player.playerId)?.Seat;
            seat?.SetPlayerStatsData(player.name is "" ? player.username : player.name, player.stats.won, player.stats.lost);
            if (seat is null)
            {
                Log.Error($"<GameInputMediator/Start> Ignoring this as the given key '{player.playerId}' "
                    + "was not present in 'boardModel.Players' dictionary.");
            }
        }
    }

    // A turn whose time has run out is the server's to end: a click then is kept only for a turn that the board has still to show.
    bool IsMyPhase(GameState state) => gameplay.IsMyTurn() && gameplay.CurrentState == state && !gate.HasRunOut;

    /// <summary>
    /// Outside the roll phase the click is offered to the queue; if that declines it, the click is
    /// dropped.
    /// </summary>
    void OnDiceClicked()
    {
        if (IsMyPhase(GameState.rollDice))
            socket.SendRollDice.Dispatch();
        else if (queue.KeepRoll())
            Debugger.Log(DebugType.Gameplay, "The die was clicked while the board caught up with our turn: the roll is kept for it");
    }

    void OnPawnClicked(string pawnId)
    {
        Debugger.Log(DebugType.Gameplay, $"OnPawnClicked: {pawnId}");
        // The pattern also turns away a listed pawn that has no values, so first is set from here
        // on.
        if (!IsMyPhase(GameState.movePawn) || canMovePawns.Find(entry => entry.pawn == pawnId) is not { dices: [var first, ..] dices })
            return;

        if (dices.Count > 1)
        {
            var pawn = board.Pawns[pawnId];
            // The index runs along the pawn's own path and tells the tray how far to shift: at 38
            // with two values it moves 50 to the left.
            view.DiceChoice.Open(pawn, dices, board.PlayersPaths[pawn.PlayerId].IndexOf(pawn.CurrentCellId));
            return;
        }

        Debugger.Log(DebugType.Gameplay, $"SendMovePawn: {pawnId}");
        SendMovePawn(pawnId, first);
    }

    void SendMovePawnOnDiceSelected(string pawnId, int value)
    {
        Debugger.Log(DebugType.Gameplay, $"SendMovePawnOnDiceSelected: {pawnId} : {value}");
        // The phase is tested again because the turn may have moved on while the choice stood
        // open; the tray closes either way.
        if (IsMyPhase(GameState.movePawn))
            SendMovePawn(pawnId, value);
        view.DiceChoice.Close();
    }

    void SendMovePawn(string pawnId, int value)
    {
        var request = new MovePawnReqVo { pawn = pawnId, dice = gameplay.GetRolledDice(value) };
        // No held die matches the value: the held dice and the listed moves are reported to
        // explain the mismatch.
        if (request.dice == GameplayModel.NoDie)
        {
            crashes.Report($"UserId: {user.User.userId} | TableId: {gameplay.TableId()} | Requested dice: {value}"
                + $" | Dices we have: {Json.Write(gameplay.GetAllRolledDices())} | CanMovePawns: {Json.Write(canMovePawns)}");
        }

        view.DiceChoice.Close();
        socket.SendMovePawn.Dispatch(request);
    }

    void ConfirmSkip()
    {
        // A table that named nobody as this player has no lives to count and no turn of theirs to skip.
        if (!board.Players.TryGetValue(gameplay.MyPlayerId, out var me))
        {
            Debugger.LogError($"<GameInputMediator/ConfirmSkip> Ignoring this as player '{gameplay.MyPlayerId}' is not on the board.");
            return;
        }

        // This only asks; the skip itself is sent by the dialog's yes button.
        panels.OpenPanel.Dispatch(SkipConfirmation(me.PlayerLives));
    }

    ConfirmationPopupVo SkipConfirmation(int lives) => new()
    {
        Title = T("ALERT"),
        Description = T("Only {0} skip chances left! \n\n<color=#EDA310>Are you sure you want to skip your turn?</color>", lives),
        IsBackGroundShow = false,
        YesButtonText = T("YES"),
        NoButtonText = T("NO"),
        CancelButtonShow = true,
        OnCreated = popup => confirmtionPopup = popup,
        OnYesButtonClick = () =>
        {
            Log.Info("skipbuttonClick");
            StopCountdown();
            socket.SendSkipTurn.Dispatch(gameplay.MyPlayerId);
        },
    };

    /// <summary>
    /// Each Next ends the countdown before it, whoever's turn comes; only this player's own turn
    /// starts a new one.
    /// </summary>
    void OnNext(NextResVo next)
    {
        StopCountdown();
        if (next.player == gameplay.MyPlayerId)
        {
            // If the time is already up, the value is zero or less and OnUpdate never enables the
            // button.
            currentTimer = server.TimeUntil(next.timeout).TotalSeconds;
        }
        else if (confirmtionPopup is not null)
        {
            panels.RemovePanel.Dispatch(confirmtionPopup);
            confirmtionPopup = null;
        }
    }

    /// <summary>
    /// Both steps belong together: with the timer still running, the next OnUpdate could enable the
    /// button again.
    /// </summary>
    void StopCountdown()
    {
        currentTimer = null;
        view.SetSkipButtonInteractable(false);
    }
}
