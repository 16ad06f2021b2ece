using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Pages;
using Tarvelo.LocalServer.Records;
using Tarvelo.LocalServer.Sockets;
using Tarvelo.LocalServer.Tables;
using Tarvelo.LocalServer.Tournaments;

namespace Tarvelo.LocalServer;

/// <summary>
/// The whole server without a network: synchronous, under one lock, and repeatable from its clock and seed. Kestrel carries
/// requests and frames to it in the game; tests carry them in memory.
/// </summary>
sealed class LocalBackend : IDisposable
{
    public const string HealthPath = "/local/health";
    public const string ServiceName = "tarvelo-local-server";

    readonly Gate gate;

    public LocalBackend(LocalBackendOptions options)
    {
        BaseUrl = options.BaseUrl;
        Random = options.Random;
        Store = new Store(options.DataFolder, options.Log);
        gate = new Gate(Store, options.OnError);
        Clock = new Clock(options.Time, gate);
        Ids = new Ids(Store);
        Faults = new Faults(gate);
        Ledger = new Ledger(Store, Ids, Clock, Config);
        Games = Store.Set<FinishedGame>("games");
        Reports = Store.Set<Report>("reports");
        Accounts = new AccountBook(Store, Ids, Clock, Random, Ledger, Config);
        Sessions = new Sessions(Accounts, Clock, options.DataFolder);
        Api = new Router(Sessions);
        Sockets = new SocketHub(gate, Clock, Sessions, Faults, options.Log ?? (_ => { }));
        Tables = new Dealer(this);
        Matchmaker = new Matchmaker(this);
        Tournaments = new TournamentDesk(this);

        Run(() =>
        {
            // Tables live in memory, so a fee that is still held belongs to one that the last run never finished.
            var held = Ledger.HeldFees.ToList();
            held.ForEach(Ledger.Refund);
            Tournaments.Refunded(held);
            MapRestFeatures();
            MapRealTimeFeatures();
        });
    }

    public string BaseUrl { get; set; }
    public Random Random { get; }
    public Store Store { get; }
    public Clock Clock { get; }
    public Ids Ids { get; }
    public ServerConfig Config { get; } = new();
    public Faults Faults { get; }
    public Ledger Ledger { get; }
    public StoredSet<FinishedGame> Games { get; }
    public StoredSet<Report> Reports { get; }
    public SmsOutbox Sms { get; } = new();
    public AccountBook Accounts { get; }
    public Sessions Sessions { get; }
    public Router Api { get; }
    public SocketHub Sockets { get; }
    public TableHall Hall { get; } = new();
    public Dealer Tables { get; }
    public Matchmaker Matchmaker { get; }
    public TournamentDesk Tournaments { get; }

    /// <summary>While true, every request and handshake finds nobody there. Setting it cuts the open links.</summary>
    public bool IsDown
    {
        get => field || gate.IsClosed;
        set => Run(() =>
        {
            field = value;
            if (value)
                Sockets.Cut();
        });
    }

    public ApiResponse Handle(ApiRequest request)
    {
        ApiResponse? response = null;
        gate.Guard(() => response = IsDown ? null : Faults.Apply(request, () => WebPages.Refusal(request, BaseUrl) ?? Answer(request)));
        return response ?? (IsDown ? ApiResponse.Dropped : ApiResponse.Error(500, "Internal server error"));
    }

    /// <summary>The disk's refusal of a change that might not be written, in words for the player.</summary>
    public const string DiskFull = "The server's disk is full, so it cannot keep any change now. Please try again later.";

    ApiResponse Answer(ApiRequest request) =>
        request.Method is "GET" or "HEAD" || Store.HasRoom() ? Api.Answer(request) : ApiResponse.Error(507, DiskFull);

    /// <summary>Takes a WebSocket whose upgrade request was the handshake. Null when the carrier is to refuse it.</summary>
    public SocketConnection? Connect(ApiRequest handshake, ISocketLink link) => Run(() =>
        IsDown || Faults.Apply(handshake, () => WebPages.Refusal(handshake, BaseUrl) ?? ApiResponse.Ok(null)).Status != 200
            ? null
            : Sockets.Open(handshake, link));

    /// <summary>Reads or changes the server's state from outside a request: under the lock, and stored afterwards.</summary>
    public void Run(Action work) => gate.Run(work);

    public T Run<T>(Func<T> work) => gate.Run(work);

    /// <summary>Starts the number's only session, as a verified code does, and gives its token.</summary>
    public (Account Account, string Token) SignIn(string mobileNo) => Run(() =>
    {
        var account = Sessions.Admit(Accounts.FindOrOpen(mobileNo));
        Sockets.ForceLogout(account.Id, "You have signed in on another device.");
        return (account, Sessions.Begin(account));
    });

    public void ForceLogout(Account account, string cause) => Run(() =>
    {
        Sessions.End(account);
        Sockets.ForceLogout(account.Id, cause);
    });

    /// <summary>From now on the account's requests are answered with 403.</summary>
    public void Block(Account account) => Run(() =>
    {
        account.IsBlocked = true;
        Accounts.Save(account);
    });

    public void Dispose()
    {
        Run(() =>
        {
            Sockets.Cut();
            Clock.CancelAll();
        });
        gate.Close();
    }

    void MapRestFeatures()
    {
        Api.MapOpen("GET", HealthPath, _ => new { service = ServiceName });
        var codes = new OneTimeCodes(Sms, Clock, Accounts);
        new ConfigRoutes(this).Map();
        new SignInRoutes(this, codes).Map();
        new ProfileRoutes(this).Map();
        new ReferralRoutes(this).Map();
        new KycRoutes(this, codes).Map();
        new WalletRoutes(this).Map();
        new DepositRoutes(this).Map();
        new PayoutRoutes(this).Map();
        new RecordRoutes(this).Map();
        new TournamentRoutes(this).Map();
        new SupportRoutes(this).Map();
        new LobbyNews(this).Map();
        Site.Map(Api);
    }

    void MapRealTimeFeatures()
    {
        var intents = new TableIntents(this);
        intents.Map();
        Matchmaker.Map();
        new OpenTables(this).Map();
        new Reconnection(this, intents).Map();
        Tournaments.Map();
    }
}
