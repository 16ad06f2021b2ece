namespace Tarvelo.Client.Lobby;

/// <summary>What sets the three kinds of paid table apart on the way from the lobby to the result.</summary>
/// <param name="EventPrefix">How the names of its analytics events begin.</param>
sealed record TableMode(GameMode Mode, string SetupScreen, string EventPrefix, Phrase Title, string Art, Ramp Ramp)
{
    public static readonly TableMode Classic =
        new(GameMode.classic, PanelNames.PlayClassicScreen, "af_classicludo", T("CLASSIC"), "mode-classic", Ramp.Blue);

    public static readonly TableMode Quick =
        new(GameMode.quick, PanelNames.PlayCounterScreen, "af_quickludo", T("QUICK"), "mode-quick", Ramp.Green);

    public static readonly TableMode FuriousFour =
        new(GameMode.furious4, PanelNames.FuriosFourSelectionScreen, "af_furious4", T("FURIOUS 4"), "mode-furious", Ramp.Red);

    static readonly TableMode[] All = [Classic, Quick, FuriousFour];

    /// <summary>The name by which the server knows the mode.</summary>
    public string Type => Mode.ToString();

    public static TableMode? Of(GameMode mode) => Array.Find(All, each => each.Mode == mode);

    public static TableMode? Of(string type) => Array.Find(All, each => each.Type == type);

    /// <summary>The winner's prize; null when the server has published no percentage for this fee and table size.</summary>
    public decimal? WinAmount(IGameplayModel game, decimal fee, int players)
    {
        if (!game.GameTypes.TryGetValue(Type, out var record))
            return null;
        var (percentages, counted) =
            players == 2 ? (record.winAmountPercentage.twoPlayer, record.noPlayers) : (record.winAmountPercentage.fourPlayer, 4);
        return percentages.TryGetValue(fee.ToFigure(), out var percentage) ? percentage / 100 * fee * counted : null;
    }

    /// <summary>Seconds that a search may take.</summary>
    public float MatchingTimeout(IGameplayModel game) => game.GameTypes.GetValueOrDefault(Type)?.matchingTimeout ?? 60;

    /// <summary>What it takes to win at a table of this size.</summary>
    /// <param name="isSetup">The quick set-up screen says "only" of any number of pawns.</param>
    public Phrase Goal(TargetPawns targets, int players, bool isSetup = false)
    {
        var target = players == 2 ? targets.twoPlayer : targets.fourPlayer;
        var count = Mode == GameMode.quick ? target.quick : target.classic;
        var pawns = count > 3 && !(isSetup && Mode == GameMode.quick) ? T("ALL {0}", count) : T("ONLY {0}", count);
        return Mode switch
        {
            GameMode.classic => T("<size=50>CLASSIC LUDO</size>\n\nIN THIS GAME MODE,\n<B>TAKE {0} GOTI/PAWN HOME</B>", pawns),
            GameMode.quick => T("<size=50>QUICK LUDO</size>\n\nIN THIS GAME MODE,\n<B>TAKE {0} GOTI/PAWN HOME</B>", pawns),
            _ => T("<size=50>FURIOUS 4</size>\n\nIN THIS GAME MODE,\n<B>SCORE MORE POINTS TO WIN</B>"),
        };
    }
}
