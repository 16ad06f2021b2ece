using System.Globalization;

namespace Tarvelo.Model.Shell;

/// <summary>The server's configuration and what follows from it.</summary>
public interface IConfigModel
{
    /// <summary>Null until the first sign-in has fetched it.</summary>
    AppDataVo? AppData { get; }

    BetAmountVo BetAmnount { get; }

    bool AppUpdateAvaiable { get; }

    bool UnderMaintenance { get; }

    /// <summary>Sent only when the build bypasses maintenance. Never log it.</summary>
    string MaintenanceByPassToken { get; }

    BuildConfig _BuildConfig { get; }

    /// <summary>Takes a freshly fetched document in place of the last.</summary>
    void Initialse(AppDataVo appData);

    /// <summary>Completes the list of our other games.</summary>
    void Initialize();
}

public sealed class BetAmountVo
{
    /// <summary>The entry fees, in the document's order.</summary>
    public List<decimal> BetAmountArray = [];
}

public sealed class ConfigModel(Settings settings, IAppModel app) : IConfigModel
{
    public AppDataVo? AppData { get; private set; }
    public BetAmountVo BetAmnount { get; } = new();
    public bool AppUpdateAvaiable { get; private set; }
    public bool UnderMaintenance { get; private set; }
    public string MaintenanceByPassToken => settings.ServerSettings.BypassKey();
    public BuildConfig _BuildConfig => settings.BuildConfig;

    public void Initialse(AppDataVo appData)
    {
        AppData = appData;
        BetAmnount.BetAmountArray.Clear();
        foreach (var text in appData.joinAmounts)
        {
            if (text.TryToAmount(out var fee))
                BetAmnount.BetAmountArray.Add(fee);
            else
                Debugger.Log($"App data betAmount array item {text} parse to float throw an exception Not a decimal number.");
        }

        AppUpdateAvaiable = IsOlder(app.GetAppVersion(), appData.buildConfig.inAppUpdate.currentAppVersion);
        UnderMaintenance = appData.underMaintenance;
    }

    public void Initialize() => AppData?.ourGames.ForEach(game => game.Initialize());

    /// <summary>Compares as many parts as both versions have. A part that is no number never locks a player out.</summary>
    internal static bool IsOlder(string running, string current)
    {
        foreach (var (ours, theirs) in running.Split('.').Zip(current.Split('.')))
        {
            if (ToNumber(ours) is not { } have || ToNumber(theirs) is not { } wanted)
                return false;
            if (have != wanted)
                return have < wanted;
        }

        return false;
    }

    static int? ToNumber(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : null;
}
