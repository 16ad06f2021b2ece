/*
 * Lays out the details screen and switches it between the stages of a player's entry. ShowState is
 * the centre: from one DetailsState it sets which section, pictures and buttons are visible and
 * what the texts say, while the other Show methods write the figures. Clicks leave as events, and
 * the mediator answers by calling back into the view. CanJoin has to be set after ShowState, which
 * sets the same button.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>
/// Unknown comes first so that a field not yet set holds it.
/// </summary>
enum DetailsState { Unknown, OpenToJoin, JoinedAndWaiting, ReadyToPlay, KnockedOut, RegistrationClosed }

sealed class TournamentDetailsView : PanelView
{
    readonly WalletPill walletPill;
    readonly TournamentBanner banner;
    readonly Label entry = Kit.Amount();
    readonly Label seats = Kit.Amount().Colored(Palette.White);
    readonly Label duration = Kit.Amount().Colored(Palette.Info);
    readonly Label timer = Kit.Title("--").FontSize(64);
    readonly Label balance = Kit.Amount();
    readonly Label feeSplit = Kit.Caption().Colored(Palette.Cream).Center();
    readonly Label headline = Kit.Overline().Center();
    readonly Label message = Kit.Body().Colored(Palette.Cream).Center().Wrapped(3);
    readonly LostPicture knockedOutPicture = new LostPicture().Sized(520, 400);
    readonly Picture closedPicture = new Picture("hourglass").Sized(520, 400);
    readonly Label startedAt = Kit.Amount().Colored(Palette.Info).Center();
    readonly Spinner loader = new(96);
    readonly Node joinSection;
    readonly Node statusSection;
    readonly GlossButton joinButton;
    readonly GlossButton playButton;
    readonly GlossButton leaderboardButton;
    /// <summary>
    /// The latest JOIN text, kept while the button says JOINED; comparing it with the button's text
    /// tells which of the two is showing.
    /// </summary>
    Phrase joinText;

    public TournamentDetailsView()
    {
        // The lambdas read each event at click time, as handlers can be added only after the view
        // is built.
        walletPill = new WalletPill(() => WalletClick?.Invoke());
        banner = new TournamentBanner();
        joinButton = Kit.PrimaryButton(default, () => JoinClick?.Invoke(), height: 148);
        playButton = Kit.PrimaryButton(T("PLAY"), OnPlay, Icons.Play, 148);
        leaderboardButton = Kit.GoldButton(T("LEADERBOARD"), () => LeaderboardClick?.Invoke(), Icons.Ranking, 148);

        var closing = new Row(gap: 16) { new Icon(Icons.Timer, 48, Palette.Info), Kit.Body(T("Registration closes in")).Growing(), timer };
        var pawns = new PawnPicker(colour => ColourPicked?.Invoke(colour)).Tall(270);
        joinSection = new Column(20, Align.Stretch)
        {
            new Panel { closing }.Padded(32, 0).Tall(128),
            new Column(gap: 24) { Kit.Section(T("CHOOSE YOUR PAWN")), pawns },
            Kit.Facts(Kit.Fact(T("Current balance"), balance), Kit.Divider(), feeSplit),
        };
        // Holds the parts for the states other than OpenToJoin; ShowState picks which of them
        // show.
        statusSection = new Panel(44) { new Column(24, Align.Center) { knockedOutPicture, closedPicture, headline, startedAt, Dial, message } }.Padded(48, 16);

        var page = new Column(gap: 28)
        {
            banner,
            new FactStrip((T("ENTRY FEE"), entry), (T("PLAYERS"), seats), (T("DURATION"), duration)),
            Kit.Evenly(
                Kit.SecondaryButton(T("WINNINGS"), () => WinningsClick?.Invoke(), Icons.Trophy, 92),
                Kit.SecondaryButton(T("RULES"), () => RulesClick?.Invoke(), Icons.Book, 92),
                Kit.SecondaryButton(T("SHARE"), () => ShareClick?.Invoke(), Icons.Share, 92)),
            new Node { joinSection, statusSection, loader }.Growing(),
            Kit.Evenly(leaderboardButton, joinButton, playButton),
        }.Padded(Metrics.Margin, 32);
        Content = Kit.Screen(T("TOURNAMENT"), OnBackClick, page, walletPill);
        // Puts the screen in its neutral state before any answer: an empty status section and a
        // disabled join button.
        ShowState(DetailsState.Unknown, "");
    }

    public event Action? WalletClick;
    public event Action? RulesClick;
    public event Action? WinningsClick;
    public event Action? LeaderboardClick;
    public event Action? ShareClick;
    public event Action? JoinClick;
    public event Action? PlayClick;
    public event Action<PlayerColors>? ColourPicked;

    public CountdownDial Dial { get; } = new();

    /// <summary>The colour that the player chose for this tournament, on the dial and in the picture of a knock-out.</summary>
    public PlayerColors Pawn { set => Dial.Pawn = knockedOutPicture.Pawn = value; }

    public bool IsLoading { set => loader.Visible = value; }

    public bool CanJoin { set => joinButton.Interactable = value; }

    public void ShowTournament(TournamentItem item)
    {
        banner.Show(item, T("{0}-PLAYERS", item.noPlayersPerGame));
        (entry.Text, seats.Text, duration.Text) = (item.FeeText, item.SeatsText, item.Duration);
        // The comparison needs the old joinText, so it comes before the update. If the fee changes
        // from 10 to 20 while the button says JOINED, joinText alone moves on, ready for a later
        // ShowState.
        if (joinButton.Text == joinText)
            joinButton.Text = T("JOIN {0}", item.FeeText);
        joinText = T("JOIN {0}", item.FeeText);
    }

    public void ShowBalance(decimal total) => (balance.Text, walletPill.Amount) = (total.ToRupees(), total.ToFigure());

    /// <summary>
    /// The text takes the loss colour when the split says the fee is not covered.
    /// </summary>
    public void ShowFeeSplit(EntryFeeSplit split) => feeSplit.Colored(split.IsCovered ? Palette.Cream : Palette.Loss).Text = split.Text;

    public void ShowTimer(Phrase text) => timer.Text = text;

    /// <param name="start">The local date and time of the start.</param>
    public void ShowState(DetailsState state, Phrase start)
    {
        var (waiting, ready, knockedOut) =
            (state == DetailsState.JoinedAndWaiting, state == DetailsState.ReadyToPlay, state == DetailsState.KnockedOut);
        // Unknown and RegistrationClosed also get the status section. The join button further down
        // takes its enabled state from this flag, so it is set first.
        joinSection.Visible = state == DetailsState.OpenToJoin;
        statusSection.Visible = !joinSection.Visible;
        // One dial serves both states: it counts down during the wait and shows the pawn once the
        // mediator has called ShowFinished.
        Dial.Visible = waiting || ready;
        (knockedOutPicture.Visible, closedPicture.Visible) = (knockedOut, state == DetailsState.RegistrationClosed);
        (startedAt.Text, startedAt.Visible) = (start, knockedOut);
        (headline.Text, message.Text) = state switch
        {
            DetailsState.JoinedAndWaiting => (T("TOURNAMENT STARTS IN"), T("YOU HAVE SUCCESSFULLY JOINED THE TOURNAMENT PLEASE WAIT!")),
            DetailsState.ReadyToPlay => (T("TOURNAMENT STARTS AT : {0}", start),
                T("The round is being played without you.\nPLAY takes you to your table, where each missed turn costs a life.")),
            DetailsState.KnockedOut => (T("TOURNAMENT STARTS AT"), T("You are out of this tournament.\nSee how the others are doing.")),
            DetailsState.RegistrationClosed => (default, T("Registration Closed")),
            _ => (default(Phrase), default(Phrase)),
        };

        (leaderboardButton.Visible, playButton.Visible, playButton.Interactable) = (ready || knockedOut, ready, true);
        (joinButton.Visible, joinButton.Interactable) = (!ready && !knockedOut, joinSection.Visible);
        // The join button stays visible but disabled while the state is waiting, unknown or
        // closed, and of these just waiting changes its words.
        joinButton.Text = waiting ? T("JOINED") : joinText;
    }

    /// <summary>
    /// Turns the button off before raising the event, so that one tap sends one request; the next
    /// ShowState turns it on again.
    /// </summary>
    void OnPlay()
    {
        playButton.Interactable = false;
        PlayClick?.Invoke();
    }
}
