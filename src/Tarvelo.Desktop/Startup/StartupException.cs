namespace Tarvelo.Desktop.Startup;

/// <summary>Why the game cannot start, as one line for the player.</summary>
sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;
}
