using System.Runtime.CompilerServices;
using EngineLog = Tarvelo.Engine.Platform.Log;

namespace Tarvelo.Model.Shell;

/// <summary>
/// The app's logger: lines by channel, on top of the engine's log. With logging off, channel lines and warnings become
/// breadcrumbs for crash reports and the rest is dropped. Never hand it a token, a code, a key or a phone number.
/// </summary>
public static class Debugger
{
    // Settings belong to the running app's log book, so that several apps in one process keep their own.
    static readonly ConditionalWeakTable<LogBook, Setup> Setups = [];

    /// <summary>Until <see cref="Init"/> has run, every channel shows.</summary>
    static Setup Current => Setups.GetValue(EngineLog.Current, _ =>
        new Setup(true, Enum.GetValues<DebugType>().ToDictionary(type => type, type => new DebugObject { type = type })));

    public static void Init(LogSettings settings)
    {
        EngineLog.Current.Enabled = settings.ShowLog;
        var setup = new Setup(settings.ShowLog, []);
        Setups.AddOrUpdate(EngineLog.Current, setup);

        if (settings.logObjects.All(channel => setup.Channels.TryAdd(channel.type, channel)))
            return;

        setup.Channels.Clear();
        EngineLog.Error("Logger init failed");
    }

    public static void Log(DebugType debugType, string? message) => Write(debugType, message, EngineLog.Info);

    public static void LogWarning(DebugType debugType, string? message) => Write(debugType, message, EngineLog.Warning);

    public static void LogError(DebugType debugType, string? message)
    {
        if (Current.ShowLog)
            Write(debugType, message, EngineLog.Error);
    }

    public static void Log(string? message) => EngineLog.Info(message ?? "");

    public static void LogWarning(string? message)
    {
        if (Current.ShowLog)
            EngineLog.Warning(message ?? "");
        else
            EngineLog.Breadcrumb(message ?? "");
    }

    public static void LogError(string? message) => EngineLog.Error(message ?? "");

    public static void ShowLogs(DebugType logfilter) => Switch(true, logfilter);

    public static void HideLogs(DebugType logfilter) => Switch(false, logfilter);

    public static void ShowAllLogs() => Switch(true, Enum.GetValues<DebugType>());

    public static void HideAllLogs() => Switch(false, Enum.GetValues<DebugType>());

    static void Write(DebugType type, string? message, Action<string> write)
    {
        var setup = Current;
        if (!setup.ShowLog)
            EngineLog.Breadcrumb(message ?? "");
        else if (setup.Channels.GetValueOrDefault(type) is { toShow: true } channel)
            write($"[{type}]<color=#{channel.color.ToHex()}>:{message} </color>");
    }

    static void Switch(bool on, params DebugType[] types)
    {
        foreach (var type in types)
        {
            if (Current.ShowLog && Current.Channels.TryGetValue(type, out var channel))
                channel.toShow = on;
        }
    }

    sealed record Setup(bool ShowLog, Dictionary<DebugType, DebugObject> Channels);
}
