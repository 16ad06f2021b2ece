namespace Tarvelo.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where one app's log lines go. Hosts, reports and tests subscribe to it.</summary>
public sealed class LogBook
{
    public event Action<LogLevel, string>? Written;

    /// <summary>A line kept for a later crash report rather than shown.</summary>
    public event Action<string>? BreadcrumbLeft;

    /// <summary>An exception that the engine caught so that the app could go on. Raised even while logging is off.</summary>
    public event Action<Exception>? ExceptionSwallowed;

    public bool Enabled { get; set; } = true;

    internal void Write(LogLevel level, string line)
    {
        if (Enabled)
            Written?.Invoke(level, line);
    }

    internal void LeaveBreadcrumb(string line) => BreadcrumbLeft?.Invoke(line);

    internal void Swallow(Exception exception) => ExceptionSwallowed?.Invoke(exception);
}

/// <summary>The log of the app that is running on this call stack; each stage makes its own book current when it is entered.</summary>
public static class Log
{
    static readonly AsyncLocal<LogBook?> Ambient = new();

    public static LogBook Current
    {
        get => Ambient.Value ??= new LogBook();
        set => Ambient.Value = value;
    }

    public static void Info(string line) => Current.Write(LogLevel.Info, line);

    public static void Warning(string line) => Current.Write(LogLevel.Warning, line);

    public static void Error(string line) => Current.Write(LogLevel.Error, line);

    public static void Breadcrumb(string line) => Current.LeaveBreadcrumb(line);

    public static void Swallowed(string where, Exception exception)
    {
        Error($"<{where}> Exception: {exception.Message}");
        Current.Swallow(exception);
    }

    /// <summary>Runs the app's code from the engine: a failure is logged and goes no further.</summary>
    public static void Guard(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Swallowed(where, exception);
        }
    }
}
