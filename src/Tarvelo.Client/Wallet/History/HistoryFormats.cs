namespace Tarvelo.Client.Wallet;

/// <summary>The colours and text forms that history rows and records share. What does not read is shown as a dash.</summary>
static class HistoryFormats
{
    public const string Unreadable = "–";

    public static readonly SKColor MoneyGreen = 0xFF04B706;
    public static readonly SKColor WinGreen = 0xFF04BD00;
    public static readonly SKColor LossRed = 0xFFCA4848;

    extension(GameHistoryVo game)
    {
        public bool IsWon => game.outcome == "won";

        /// <summary>A mode that the app does not know is shown as the server names it, untranslated.</summary>
        public Phrase Mode => game.gameType switch
        {
            nameof(GameMode.classic) => T("CLASSIC LUDO"),
            nameof(GameMode.quick) => T("QUICK LUDO"),
            nameof(GameMode.furious4) => T("FURIOUS4 LUDO"),
            nameof(GameMode.tournament) => T("TOURNAMENT LUDO"),
            var other => other.ToUpperInvariant(),
        };

        public Phrase Outcome => game.outcome switch
        {
            "won" => T("WON"),
            "lost" => T("LOST"),
            var other => other.ToUpperInvariant(),
        };

        /// <summary>The prize or the loss, as the server sent it.</summary>
        public Figure Result => game.IsWon ? Gain(game.winOrLoseAmount) : Loss(game.winOrLoseAmount);

        /// <summary>Like <c>Result</c>, but a prize is less its entry fee.</summary>
        public Figure NetResult => !game.IsWon ? game.Result
            : Difference(game.winOrLoseAmount, game.joinAmount) is { } net ? Signed(net, Math.Abs(net).ToFigure())
            : Figure.Unknown;
    }

    extension(TournamentHistoryDataVo tournament)
    {
        public decimal? Net => Difference(tournament.winAmount, tournament.joinFee);
    }

    extension(TransactionHistoryVo row)
    {
        public bool IsReward => row.txnMode == "depositReward";

        /// <summary>The deposit without its GST, where the server says what that is.</summary>
        public string Deposited => row.depoisitedAmount == "" ? row.amount : row.depoisitedAmount;
    }

    public static Figure Gain(string amount) => Figure.Of("+ ", amount, WinGreen);

    public static Figure Loss(string amount) => Figure.Of("- ", amount, LossRed);

    public static Figure Signed(decimal net, string magnitude) => net < 0 ? Loss(magnitude) : Gain(magnitude);

    static decimal? Difference(string from, string less) =>
        from.TryToAmount(out var gross) && less.TryToAmount(out var fee) && gross >= 0 && fee >= 0 ? gross - fee : null;
}

/// <summary>An amount as it is shown, in its colour.</summary>
readonly record struct Figure(string Text, SKColor Color)
{
    public static Figure Unknown => new(HistoryFormats.Unreadable, Palette.Muted);

    public static Figure Of(string sign, string amount, SKColor color) =>
        amount.TryToAmount(out _) ? new(sign + amount.ToRupees(), color) : Unknown;
}
