namespace Tarvelo.Model.Shell;

/// <summary>The server's configuration document, fetched at every sign-in. Amounts and versions travel as text.</summary>
public sealed class AppDataVo
{
    public bool underMaintenance;

    /// <summary>False silences effects as well as music.</summary>
    public bool isMusicActivated;

    public string chatSupportLink = "";
    public string contactEmail = "";

    /// <summary>The quick-chat lines of a game.</summary>
    public List<string> chatMessages = [];

    public List<string> restrictedStates = [];
    public Campaign campaign = new();

    /// <summary>The entry fees; <see cref="IConfigModel.BetAmnount"/> has them as numbers.</summary>
    public List<string> joinAmounts = [];

    public NoPlayers noPlayers = new();
    public TurnTime turnTime = new();
    public GameModeAvaiable gameMode = new();
    public UpdateConfig buildConfig = new();
    public string updatedAt = "";
    public string registrationTime = "";
    public Upgrade upgrade = new();
    public Limit limit = new();
    public VideoLinks videoLinks = new();
    public List<OurGame> ourGames = [];
    public InAppBanner? inAppbanner;
    public Commission commission = new();
    public Gateway Gateway = new();
    public Bonuses Bonuses = new();

    /// <summary>Caps the part of an entry fee that the bonus balance may pay.</summary>
    public int bonusCommission;

    public Enable4PlayerMode enable4PlayerMode = new();
    public TargetPawns targetPawns = new();
    public ContestDetails contestDetails = new();
}
