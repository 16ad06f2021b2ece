/*
 * Drives the tournament details screen from the first status check through joining, waiting and
 * playing. OnRegister wires the view and the signals, then asks for the player's status; the
 * answer reaches Evaluate, which picks a DetailsState, updates the view and starts a countdown to
 * the next deadline. A countdown that runs out and a successful join both lead back to Evaluate,
 * so the next state is picked there. The tournament, status, state and countdown fields are shared
 * by these paths.
 */
using static Tarvelo.Client.Tournaments.TournamentItemExtensions;

namespace Tarvelo.Client.Tournaments;

sealed class TournamentDetailsMediator(
    TournamentDetailsView view,
    ITournamentModel model,
    TournamentScreens links,
    IWalletModel wallet,
    IConfigModel config,
    IPanelModel screens,
    LowBalanceDialogs lowBalance,
    Analytics analytics,
    Preferences preferences,
    TimeProvider clock,
    AppSignals app,
    PanelSignals panels,
    ServerSignals server,
    SocketSignals socket,
    ViewSignals views) : Mediator
{
    /// <summary>
    /// Starts as the model's selection, is replaced by the joined record after a join, and takes in
    /// live updates through Apply.
    /// </summary>
    TournamentItem tournament = model.selectedTournament ?? new();
    UserRegistrationStatusVo status = new();
    DetailsState state;
    string gotiColour = nameof(PlayerColors.Blue);
    Job? countdown;

    DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>
    /// A missing start compares as false, so the tournament counts as started; a missing
    /// registration end likewise counts as closed. Evaluate relies on this when it takes either
    /// Value for a countdown.
    /// </summary>
    bool IsBeforeStart => Now < tournament.Start;

    bool IsRegistrationOpen => Now < tournament.RegistrationEnd;

    /// <summary>
    /// A tournament without a fee value cannot be joined, which is what lets OnJoin take Fee.Value.
    /// </summary>
    bool CanJoin => state == DetailsState.OpenToJoin && tournament.Fee is not null;

    protected override void OnRegister()
    {
        view.BackClick += Close;
        view.WalletClick += () => panels.OpenFrom(view, PanelNames.WalletScreen);
        view.RulesClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.TournamentRulesPopup));
        view.WinningsClick += () => links.OpenWinners(tournament.name, tournament.winningPrizes);
        view.LeaderboardClick += OnLeaderboard;
        view.ShareClick += OnShare;
        view.JoinClick += OnJoin;
        view.PlayClick += OnPlay;
        view.ColourPicked += colour => gotiColour = $"{(int)colour}";

        Listen(views.RefereshWallet, ShowWallet);
        Listen(views.RefreshUserTournamentStatus, Evaluate);
        Listen(server.JoinedTournament, OnJoined);
        // A forced join that got no answer leaves the spinner and PLAY as they are, until the status is asked again.
        Listen(socket.ReconnectTournament, _ => view.IsLoading = false);
        Listen(socket.OnTournamentForceTerminated, OnTerminated);
        Listen(app.RefreshTournamentUI, OnUpdated);
        Listen(app.FocusChanged, OnFocus);

        // A call-off that came while the link was down went unheard, but the server's record tells.
        Listen(socket.Connected, () => OnFocus(true));

        view.ShowTournament(tournament);
        ShowWallet();
        AskStatus();
    }

    protected override void OnStart() => server.GetWallet.Dispatch(false);

    void ShowWallet()
    {
        view.ShowBalance(wallet.Wallet.totalAmount);
        if (tournament.Fee is { } fee)
            view.ShowFeeSplit(EntryFeeSplit.Of(fee, wallet.Wallet, config.AppData!.bonusCommission));
    }

    void AskStatus()
    {
        view.IsLoading = true;
        server.GetUserTournamentStatus.Dispatch(tournament.id);
    }

    void Evaluate(UserRegistrationStatusVo received)
    {
        // Closed is final, so a late answer cannot raise the popup twice. OnJoined resets the
        // state first to get past this.
        if (state == DetailsState.RegistrationClosed)
            return;

        // An entry that is gone was given back, and the wallet heard nothing of it.
        if (status.isRegistered && !received.isRegistered)
            server.GetWallet.Dispatch(false);
        status = received;
        // The order of the cases matters. With registration ending at 11:55 and a start at 12:00,
        // an unregistered player at 11:57 finds it closed, while a registered one waits whatever
        // canPlay says; from 12:00 on, canPlay decides between playing and being out.
        state = status switch
        {
            { isRegistered: false } => IsRegistrationOpen ? DetailsState.OpenToJoin : DetailsState.RegistrationClosed,
            _ when IsBeforeStart => DetailsState.JoinedAndWaiting,
            { canPlay: true } => DetailsState.ReadyToPlay,
            _ => DetailsState.KnockedOut,
        };
        view.IsLoading = false;
        view.ShowState(state, T("{0}, {1}", tournament.Start.ToLocalDate(clock), tournament.Start.ToLocalTimeOfDay(clock)));
        // Set after ShowState, which enables the button for any open tournament, even one without
        // a fee value.
        view.CanJoin = CanJoin;
        view.Pawn = ChosenColour();

        countdown?.Stop();
        countdown = null;
        if (state == DetailsState.RegistrationClosed)
            WhenInFront(SayRegistrationClosed);
        else if (!IsBeforeStart)
            view.Dial.ShowFinished();
        else if (state == DetailsState.OpenToJoin)
            countdown = Jobs.Start(CountDown(tournament.RegistrationEnd!.Value));
        else
            countdown = Jobs.Start(CountDown(tournament.Start!.Value));
    }

    IEnumerable<Wait> CountDown(DateTimeOffset target)
    {
        // The dial measures against the whole span from creation to start or, if either is
        // unknown, against the time left when this countdown began.
        var total = tournament.Start - tournament.Created ?? target - Now;
        do
        {
            // Whole seconds, rounded down: with 90.4 left it shows 90 and waits 0.401, which
            // leaves 89.999 and shows 89.
            var left = TimeSpan.FromSeconds(SecondsLeft());
            var text = left.ToHoursMinutesAndSeconds();
            view.ShowTimer(text);
            // With 60 minutes in all and 15 left the share is 0.25. The check on total keeps the
            // share from passing 1 and avoids dividing by zero.
            if (status.isRegistered)
                view.Dial.ShowTimeLeft(text, total > left ? (float)(left / total) : 1);
            // Until the next whole second, a little after it rather than before.
            yield return Wait.Seconds((float)(target - Now - left).TotalSeconds + 0.001f);
        }
        while (Now < target);

        if (status.isRegistered)
        {
            // The stored answer dates from before the start, and with canPlay still false Evaluate
            // would count the player as knocked out.
            status.canPlay = true;
            Debugger.Log($"User registered , can play is {status.canPlay} , Is started {!IsBeforeStart}");
        }
        else
        {
            Debugger.Log("Registration closed");
        }
        // Cleared first, or Evaluate would stop the very job that is running it.
        countdown = null;
        Evaluate(status);

        long SecondsLeft() => (long)(target - Now).TotalSeconds;
    }

    PlayerColors ChosenColour()
    {
        // A colour saved at the join wins over the current pick, and text that cannot be read as a
        // colour falls back to blue.
        var record = preferences.GetString(tournament.id);
        var chosen = Json.TryRead<SaveTournamentInfoVo>(record, out var saved) ? saved.GotiColour : gotiColour;
        return GenericUtility.TryParseEnum(chosen, out PlayerColors colour) ? colour : PlayerColors.Blue;
    }

    void SayRegistrationClosed() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("Registration Closed"),
        Description = T("Registration is closed for this tournament. You can try with upcoming tournaments"),
        YesButtonText = T("OKAY"),
        OnYesButtonClick = () =>
        {
            // The popup can outlive this view, and going back then would close some other screen.
            if (!view.IsDestroyed)
                GoBack();
        },
    });

    void OnJoin()
    {
        if (!wallet.Wallet.CanAfford(tournament.Fee!.Value))
        {
            lowBalance.Show(view);
            return;
        }
        (view.IsLoading, view.CanJoin) = (true, false);
        // The button is off by now, so a second tap cannot send a second join; OnJoined sets it
        // again after a refusal.
        server.JoinTournament.Dispatch(tournament);
        analytics.Send($"af_tournament_joined_{Analytics.TournamentBand(tournament.totalAmount.ToAmount())}");
    }

    void OnJoined(TournamentItem? joined)
    {
        view.IsLoading = false;
        // A refused join arrives as null, so it ends up here too.
        if (joined?.id != tournament.id)
        {
            view.CanJoin = CanJoin;
            return;
        }
        // Saved before Evaluate runs, since ChosenColour reads this record back for the pawn.
        var saved = new SaveTournamentInfoVo { TournamentId = joined.id, GotiColour = gotiColour, EndTime = joined.endAt };
        preferences.SetString(tournament.id, Json.Write(saved));
        view.ShowTournament(tournament = joined);

        // The server took the entry, though the registration may have closed on this clock meanwhile.
        (status.isRegistered, state) = (true, DetailsState.Unknown);
        Evaluate(status);
    }

    void OnPlay()
    {
        view.IsLoading = true;
        socket.ForcedJoinTournament.Dispatch(tournament.id);
    }

    // A record that was fetched before the start names no round yet.
    void OnLeaderboard() => links.OpenLeaderboard(tournament.id, Math.Max(1, tournament.currentRoundNo), view.vo!.RemoveLayer);

    void OnShare()
    {
        model.selectedTournament = tournament;
        panels.OpenPanel.Dispatch(new PopupVo(PanelNames.TournamentDetailsSharePopup));
    }

    void OnUpdated(TournamentDetailUpdatedVo update)
    {
        tournament.Apply(update);
        view.ShowTournament(tournament);
    }

    void OnTerminated(TournamentTerminatedResVo terminated)
    {
        if (terminated.tournamentId == tournament.id)
            WhenInFront(Close);
    }

    void OnFocus(bool focused)
    {
        // Once closed, Evaluate returns before it hides the spinner, so asking again would leave
        // it turning.
        if (focused && state != DetailsState.RegistrationClosed)
            AskStatus();
    }

    // Going back closes the screen in front, which may be the wallet or the leaderboard.
    void WhenInFront(Action action) => Jobs.When(() => screens.CurrentScreen == PanelNames.TournamentDetailsScreen, action);

    void Close()
    {
        // A second call while the view is already hiding would go back twice.
        if (!view.IsClosing)
            view.Hide(GoBack);
    }

    void GoBack()
    {
        panels.Back.Dispatch();
        views.RefershTournamentLobby.Dispatch();
    }
}
