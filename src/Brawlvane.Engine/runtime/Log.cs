namespace Brawlvane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>A line of the log. <paramref name="Exception"/> is set when a hook or routine threw.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The engine log. The host decides where it goes, through <see cref="Runtime.Logged"/>.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Runtime.Current.Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Runtime.Current.Write(new(LogLevel.Error, message));

    /// <summary>Reports a fault of the program. Under test it fails the test.</summary>
    public static void Exception(Exception exception) =>
        Runtime.Current.Write(new(LogLevel.Error, exception.ToString(), exception));

    /// <summary>Calls game code, logging what it throws. Broken content is not survivable and goes on to the host.</summary>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Exception(exception);
        }
    }
}
