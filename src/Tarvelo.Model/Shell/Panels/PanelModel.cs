namespace Tarvelo.Model.Shell;

public interface IPanelModel
{
    /// <summary>The screens that Back never returns to.</summary>
    IReadOnlyList<string> IgnoreHistory { get; }

    /// <summary>The screen requests, oldest first.</summary>
    List<IPanelVo> History { get; }

    List<IPanelVo> FooterHistory { get; }

    /// <summary>The name of the screen opened last; empty before the first.</summary>
    string CurrentScreen { get; }

    /// <summary>True while the screen is one of those that come before the lobby.</summary>
    bool IsSigningIn { get; }

    bool CanBack { get; }

    string GetHistoryData();

    void SetCurrentScreen(ScreenVo screen);
}

public sealed class PanelModel : IPanelModel, IPlayerData
{
    public IReadOnlyList<string> IgnoreHistory { get; } =
    [
        PanelNames.GameplayScreen, PanelNames.SplashScreen, PanelNames.JoinWaitingScreen, PanelNames.LostScreen,
        PanelNames.WinnerScreen, PanelNames.LoginScreen, PanelNames.EnterOTPScreen,
    ];

    public List<IPanelVo> History { get; } = [];
    public List<IPanelVo> FooterHistory { get; } = [];
    public string CurrentScreen { get; private set; } = "";
    public bool IsSigningIn => CurrentScreen is PanelNames.SplashScreen or PanelNames.LoginScreen or PanelNames.EnterOTPScreen;

    public bool CanBack => History.Count > 1;

    public string GetHistoryData() => string.Concat(History.Select(screen => screen.Name + ","));

    public void SetCurrentScreen(ScreenVo screen)
    {
        Log.Info("SetCurrentScreen " + screen.Name);
        CurrentScreen = screen.Name;
    }

    public void Clear()
    {
        History.Clear();
        FooterHistory.Clear();
    }
}
