namespace Tarvelo.Model.Shell;

/// <summary>App-wide events, and the signals that start the shell's chains.</summary>
public sealed class AppSignals
{
    /// <summary>Announces that the app is quitting; it does not make it quit.</summary>
    public readonly Signal Quit = new();

    public readonly Signal<bool> PauseChanged = new();
    public readonly Signal<bool> FocusChanged = new();
    public readonly Signal<string> LanguageChanged = new();
    public readonly Signal TableReady = new();
    public readonly Signal Logout = new();

    /// <summary>Runs the login chain, once there is a token.</summary>
    public readonly Signal Login = new();

    public readonly Signal LoginError = new();

    /// <summary>Carries the link to follow.</summary>
    public readonly Signal<string> InitiateDeepLinking = new();

    public readonly Signal GameReconnected = new();
    public readonly Signal GameDiscarded = new();

    /// <summary>True subscribes to the list of tables that wait for players, false unsubscribes.</summary>
    public readonly Signal<bool> PubSubMatchingList = new();

    public readonly Signal<string> GenerateInvoice = new();

    /// <summary>Runs the lobby chain: the socket, the banner, then a pending link or the lobby.</summary>
    public readonly Signal OpenLobby = new();

    /// <summary>Loads the game scene; true preloads it, held back until the tournament round starts.</summary>
    public readonly Signal<bool> OpenGame = new();

    public readonly Signal<TournamentFinishedVo> OnTournamentFinish = new();
    public readonly Signal<TournamentDetailUpdatedVo> RefreshTournamentUI = new();
    public readonly Signal<bool> OnPaymentCompleted = new();
    public readonly Signal<bool> OnKycCompleted = new();

    /// <summary>The documents were taken, and the verdict will come later.</summary>
    public readonly Signal OnKycUnderReview = new();
    public readonly Signal ShowLoading = new();
    public readonly Signal CloseLoading = new();
    public readonly Signal<LeaveWaitingTableResVo> LeaveWaitingTable = new();
    public readonly Signal<VerifyEmailResponseVo> UpdateEmailVerification = new();

    /// <summary>Takes the connection overlay away.</summary>
    public readonly Signal RemoveBlocker = new();

    public readonly Signal<RoundFinishedVo> RoundCompleted = new();
    public readonly Signal CheckCanPlayTournament = new();
    public readonly Signal DeeplinkingGetTournament = new();
}
