using EngineLog = Trefoil.Engine.Log;

namespace KestPlugin.Update;

/// <summary>Log lines tagged as the updater's.</summary>
public static class UpdaterLog
{
    private const string Prefix = "[UPDATER_LOG] ";

    public static void Log(object? message) => EngineLog.Info(Prefix + message);

    public static void LogWaring(object? message) => EngineLog.Warning(Prefix + message);

    public static void LogError(object? message) => EngineLog.Error(Prefix + message);

    public static void LogException(Exception error) => EngineLog.Error(error);
}
