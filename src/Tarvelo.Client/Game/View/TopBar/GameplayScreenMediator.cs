/*
 * Connects the bar over a game to the models, the socket and the panels. On registration it fills
 * in the table's details, subscribes to the view's buttons, starts measuring the ping and waits
 * for a sign that play is under way. That sign, or a fixed wait, sets isGameStarted, which decides
 * whether the back button may offer to quit. Leaving passes through a confirmation dialog and ends
 * in a leave request on the socket, and the dialog is remembered so that it can be removed along
 * with this screen.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

sealed class GameplayScreenMediator(
    GameplayScreenView view, IGameplayModel gameplay, IAppModel app, IAudioModel audio, AudioSignals audioSignals,
    IPingPongService pings, ISocketService socket, SocketSignals socketSignals, GameSignals game, PanelSignals panels,
    Analytics analytics, Settings settings) : Mediator
{
    const float PingPeriod = 1;
    /// <summary>
    /// In seconds, counted from registration.
    /// </summary>
    const float LongestWaitForStart = 30;

    bool isGameStarted;
    /// <summary>
    /// Ends the wait for the first turn. It is null until Listen has returned, hence the
    /// conditional call in OnGameStarted.
    /// </summary>
    Action? stopAwaitingStart;
    /// <summary>
    /// Set once the panel has been created and cleared when the player answers, so OnRemove knows
    /// whether a dialog may still be open.
    /// </summary>
    IPanelView? quitDialog;

    protected override void OnRegister()
    {
        ShowTable();
        view.BackClick += OnBackClicked;
        view.ReportButtonClick += OnReportClicked;
        // The argument is evaluated before Switch runs, so the model already holds the new value
        // when ShowSwitches reads it: unmuted becomes muted, the icon is redrawn as off, and only
        // then is true dispatched.
        view.SoundButtonClicked += () => Switch(audioSignals.SetSoundMute, audio.IsSoundMuted = !audio.IsSoundMuted);
        view.MusicButtonClicked += () => Switch(audioSignals.SetMusicMute, audio.IsMusicMuted = !audio.IsMusicMuted);
        view.VibrationButtonClicked += () => Switch(audioSignals.SetVibrate, audio.Isvibration = !audio.Isvibration);
        Jobs.Start(MeasurePing());
        Defer(stopAwaitingStart = socket.Listen<NextResVo>(SocketResEndpoint.NextRes, _ => OnGameStarted()));

        // A table that is rebuilt after a reconnection is under way too, though no turn has been announced.
        Listen(game.GameplayEventReceived, OnGameStarted);

        // A game that never starts can be left as well.
        Jobs.After(LongestWaitForStart, () => isGameStarted = true);
    }

    protected override void OnStart()
    {
        audioSignals.PlaySfx.Dispatch(audio.Gameentry);
        ShowSwitches();
    }

    protected override void OnRemove()
    {
        if (quitDialog is not null)
            panels.RemovePanel.Dispatch(quitDialog);
    }

    void OnGameStarted()
    {
        // Runs for each gameplay event, not just the first, so both steps have to bear repetition.
        isGameStarted = true;
        stopAwaitingStart?.Invoke();
    }

    void ShowTable()
    {
        var table = gameplay.CurrentTable ?? new TableVo();
        // An empty type counts as a quick game. A type that matches no listed mode is shown in
        // capitals as it came, in the same colour as the tournament.
        var (name, color) = table.type switch
        {
            nameof(GameMode.quick) or "" => (T("QUICK MODE"), 0xFF64BC19),
            nameof(GameMode.classic) => (T("CLASSIC MODE"), 0xFF00C4FF),
            nameof(GameMode.tournament) => (T("TOURNAMENT MODE"), 0xFFF9C203),
            nameof(GameMode.furious4) => (T("FURIOUS4 MODE"), 0xFFF9C203),
            var other => ((Phrase)other.ToUpperInvariant(), 0xFFF9C203),
        };
        view.ShowTable(table.tableId, name, color, T("Version: {0}", app.GetAppVersion()));
        if (table.type == nameof(GameMode.tournament) && gameplay.CurrentTournamentData?.roundInfo is { } round)
            view.SetRoundDetails(round.roundNo, round.totalRounds);
    }

    IEnumerable<Wait> MeasurePing()
    {
        while (true)
        {
            // The pause begins when the ping is done, so pings do not overlap: one that takes 0.2
            // s is followed by the next 1.2 s after it began.
            yield return Wait.For(pings.RunPingConnection(settings.Links.pingAddress, ShowPing));
            yield return Wait.Seconds(PingPeriod);
        }
    }

    /// <summary>
    /// A null time stays null through the multiplication and makes the comparison false; 0.12 s
    /// becomes 120 ms.
    /// </summary>
    void ShowPing(float? seconds) => view.ShowPing(seconds * 1000, seconds * 1000 <= pings.MaxAccptablePing);

    /// <summary>
    /// The two mute flags are inverted because the view asks what is on, while Isvibration already
    /// says so.
    /// </summary>
    void ShowSwitches() => view.ShowSwitches(!audio.IsSoundMuted, !audio.IsMusicMuted, audio.Isvibration);

    void Switch(Signal<bool> signal, bool value)
    {
        ShowSwitches();
        signal.Dispatch(value);
    }

    void OnReportClicked()
    {
        // The button is disabled only once the report is sent, so closing the popup without
        // sending leaves it usable.
        panels.OpenPanel.Dispatch(new ReportPopupVo { OnSendButtonClick = () => view.EnableDisableReportButton(false) });
        analytics.Send("af_click_ingame_report");
    }

    void OnBackClicked()
    {
        // Checked before isGameStarted, so that a game which closed before its first turn can
        // still be left.
        if (!gameplay.IsPlaying)
        {
            Debugger.LogError("<GameplayScreenMediator/OnBackClicked> The game has closed: back to the lobby.");

            // The game has closed, and the dialog that led on from here was replaced or dismissed.
            panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
            return;
        }

        if (!isGameStarted)
        {
            Debugger.LogError($"<GameplayScreenMediator/OnBackClicked> Ignoring this as no turn has come yet; the game may be left "
                + $"{LongestWaitForStart} s after it opened.");
            return;
        }

        panels.OpenPanel.Dispatch(new ConfirmationPopupVo
        {
            Title = T("QUIT"),
            Description = T("If you go back, you will lose the game!!\n\nAre you sure you want to quit?"),
            YesButtonText = T("YES"),
            NoButtonText = T("NO"),
            CancelButtonShow = true,
            OnCreated = dialog => quitDialog = dialog,
            OnYesButtonClick = OnExitYesButtonClick,
            OnNoButtonClick = () => quitDialog = null,
        });
    }

    void OnExitYesButtonClick()
    {
        // Asked again because the game may have ended while the dialog was open.
        if (!gameplay.IsPlaying)
        {
            Debugger.LogError("<GameplayScreenMediator/OnExitYesButtonClick> Ignoring this as 'gameplayModel.IsPlaying' is false.");
            return;
        }

        socketSignals.SendLeaveTable.Dispatch(new LeaveTableResVo { player = gameplay.MyPlayerId });
        quitDialog = null;
    }
}
