namespace Rumblock.Engine;

public enum LogLevel { Info, Warning, Error }

/// <param name="Unhandled">The exception, when the entry reports one that no game code caught.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Unhandled = null);

/// <summary>The game's log. The host decides where the entries go.</summary>
public static class Log
{
    static Log() => Statics.Register(typeof(Log));

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>Reports an exception that escaped game code. The frame goes on; a test fails.</summary>
    public static void Unhandled(Exception exception) => Written?.Invoke(new(LogLevel.Error, exception.ToString(), exception));

    /// <summary>Runs a callback of game code, so that its failure can't stop the caller.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Unhandled(exception);
        }
    }
}
