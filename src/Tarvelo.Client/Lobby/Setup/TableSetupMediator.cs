/*
 * Drives the setup screen for all three paid modes, from the choice of size, fee and colour to the
 * search for a room. OnRegister connects the view and picks a table size; OnStart loads the fees
 * and picks the first. Each choice updates the shared game model and the prize on show. FindRoom
 * passes the choices to FindRoomGate, which may call it again as a retry.
 */
namespace Tarvelo.Client.Lobby;

sealed class TableSetupMediator(
    TableSetupView view, PanelSignals panels, ViewSignals views, ServerSignals requests, IGameplayModel game, IConfigModel config,
    IWalletModel wallet, IUserModel user, FindRoomGate gate, Preferences preferences, EntryFeeEvents feeEvents,
    IOneSignalService push, Sounds sounds, ToastMessage toast) : Mediator
{
    const decimal LowestTaggedFee = 300;

    /// <summary>
    /// Null until a fee has been chosen. It may also hold a fee that has no prize, which FindRoom
    /// turns away.
    /// </summary>
    decimal? betAmount;
    int players;
    PlayerColors selectedColour;
    string gotiColour = nameof(PlayerColors.Blue);

    TableMode Mode => view.Mode;
    AppDataVo AppData => config.AppData ?? new();

    /// <summary>A test account may look at every mode, but plays only the classic one.</summary>
    bool IsLocked => user.User.profile.testUser && Mode != TableMode.Classic;

    int[] TableSizes => Mode.Mode switch
    {
        GameMode.classic => AppData.enable4PlayerMode.classic ? [2, 4] : [2],
        GameMode.quick => AppData.enable4PlayerMode.quick ? [2, 4] : [2],
        _ => [4],
    };

    protected override void OnRegister()
    {
        view.BackClick += () => panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        view.OnClickWalletEvent += () => panels.OpenScreen(PanelNames.WalletScreen);
        view.FeeToggleClick += ChooseFee;
        view.PlayersToggleClick += ChooseTableSize;
        view.OnColorToggleClick += colour => (selectedColour, gotiColour) = (colour, colour.ToString("D"));
        Listen(views.RefereshWallet, ShowWallet);
        // For a locked account the find button gets no handler, so pressing it does nothing.
        if (IsLocked)
            view.ShowForTestUser();
        else
            view.ClickFindRoomBtn += FindRoom;

        if (Mode != TableMode.FuriousFour)
            Jobs.Start(ButtonEffectView.PlayInTurn(view.ButtonEffects));
        view.ShowTableSizes(TableSizes);
        // The view marks the last size without raising an event, so the same size has to be
        // applied here. No fee is chosen yet, so this sets the player count and the goal.
        ChooseTableSize(TableSizes[^1]);
    }

    protected override void OnStart()
    {
        List<decimal> fees = [.. config.BetAmnount.BetAmountArray];
        view.ShowFees(fees);
        if (fees.Count > 0)
            ChooseFee(fees[0]);
        // ChooseFee skips the wallet when there is no prize, and is not called at all when there
        // are no fees, so the balance is shown here too.
        ShowWallet();
        requests.GetWallet.Dispatch(false);
    }

    void ShowWallet()
    {
        view.ShowWallet(wallet.Wallet.totalAmount);
        if (betAmount is { } fee && Mode.WinAmount(game, fee, players) is not null)
            view.ShowSplit(EntryFeeSplit.Of(fee, wallet.Wallet, AppData.bonusCommission));
    }

    void ChooseTableSize(int size)
    {
        // Must be set before ChooseFee runs, since the prize depends on it.
        players = size;
        if (betAmount is { } fee)
            ChooseFee(fee);
        game.GamePlayerCount = size;
        view.ShowGoal(Mode.Goal(AppData.targetPawns, size, isSetup: true));
    }

    void ChooseFee(decimal fee)
    {
        // Stored before the prize is known, so that FindRoom judges the fee the player picked and
        // not the previous one. For a fee of 100, a percentage of 90 and two counted players, the
        // prize is 90 / 100 * 100 * 2 = 180.
        betAmount = fee;
        if (Mode.WinAmount(game, fee, players) is not { } winAmount)
            return;

        view.ShowPrize(IsLocked ? T("FREE") : winAmount.ToRupees(), fee, players);
        (game.EntryAmount, game.WinAmount, game.GamePlayerCount) = (fee, winAmount, players);
        ShowWallet();
        // SendChosen runs for every priced fee; the push tag also needs it to return true and the
        // fee to reach 300. A fee of 300.50 is tagged as 300.
        if (feeEvents.SendChosen($"{Mode.EventPrefix}_gameselected_Rs", fee) && fee >= LowestTaggedFee)
            push.TagWithTime($"game_played_Rs{decimal.Truncate(fee)}");
        sounds.Play(clips => clips.AmountSelection);
    }

    void FindRoom()
    {
        // A retry may come after the screen has been closed.
        if (view.IsDestroyed)
            return;
        // The prize on show is then that of another fee, and the server would not seat this one.
        if (betAmount is not { } fee || Mode.WinAmount(game, fee, players) is null)
        {
            toast.Show(T("This entry fee is not available right now"));
            return;
        }

        var outcome = gate.Enter(Mode, fee, players, view, retry: FindRoom);
        if (outcome == GateOutcome.Searching)
        {
            // The colour is saved once a search has begun, so a refused attempt does not alter the
            // stored preference.
            preferences.SetString(GameplayModel.ColourKey, gotiColour);
            // The waiting screen reports the searches of the other modes.
            if (Mode == TableMode.FuriousFour)
                feeEvents.SendChosen($"{Mode.EventPrefix}_gamesearched_Rs", fee);
        }
        if (outcome is GateOutcome.Refused or GateOutcome.Searching)
            game.PlayerColor = selectedColour;
    }
}
