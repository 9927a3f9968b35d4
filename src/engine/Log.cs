namespace Trefoil.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log. Whoever starts the engine decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>A faulty asset is told by its file and line alone; a fault of the program keeps its stack.</summary>
    public static void Error(Exception error) => Error(error is AssetException ? error.Message : error.ToString());

    /// <summary>Calls into game code; an exception there is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }
}
