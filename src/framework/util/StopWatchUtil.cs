using System.Diagnostics;

namespace MottUtility;

/// <summary>Named stopwatches that log their time.</summary>
public static class StopWatchUtil
{
    private static readonly Dictionary<string, Stopwatch> watchs = [];

    /// <exception cref="ArgumentException">A stopwatch of that name is running.</exception>
    public static void Start(string name) => watchs.Add(name, Stopwatch.StartNew());

    /// <exception cref="KeyNotFoundException">No stopwatch of that name is running.</exception>
    public static void Stop(string name)
    {
        Log.Info($"{name} : {watchs[name].ElapsedMilliseconds}");
        watchs.Remove(name);
    }
}
