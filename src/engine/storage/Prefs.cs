/*
 * Keeps settings as strings in a dictionary held per run and rewrites the whole file whenever an
 * entry really changes. The store reads the file once, in its constructor, and later lookups are
 * answered from memory. A file that cannot be read or parsed is set aside and the run goes on
 * without its settings, so callers get null or their fallback.
 */
using System.Globalization;

namespace Trefoil.Engine;

/// <summary>Small settings by key, kept in one file of the user folder. Every change is written at once.</summary>
public static class Prefs
{
    private const string Header = "trefoil-prefs 1";

    private static readonly PerRun<Store> Run = new(() => new Store(Path.Combine(UserFolder.Path, "Prefs")));

    public static string? GetString(string key) => Run.Value.Values.GetValueOrDefault(key);

    /// <summary>
    /// Parsing also accepts NaN and infinity, so the finite check sends those to the fallback, like
    /// a missing or malformed value.
    /// </summary>
    public static float GetFloat(string key, float fallback) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        // An equal value skips the write, so setting the same value repeatedly costs only a
        // lookup.
        if (GetString(key) != value)
        {
            Run.Value.Values[key] = value;
            Run.Value.Save();
        }
    }

    public static void Remove(string key)
    {
        if (Run.Value.Values.Remove(key))
        {
            Run.Value.Save();
        }
    }

    /// <summary>The file: a header line, then a percent-encoded <c>key=value</c> on each line.</summary>
    private sealed class Store
    {
        private readonly string _path;
        /// <summary>
        /// Turns false only when a damaged file could not be moved; Save then leaves that file as
        /// it is.
        /// </summary>
        private bool _mayWrite = true;

        public Store(string path)
        {
            _path = path;
            try
            {
                // If Parse throws, this assignment never happens and Values keeps its empty
                // initial dictionary, so no half-read settings remain.
                Values = File.Exists(path) ? Parse(File.ReadAllLines(path)) : [];
            }
            catch (Exception error) when (error.IsFileError() || error is FormatException)
            {
                SetAside(error);
            }
        }

        public Dictionary<string, string> Values { get; } = [];

        public void Save()
        {
            // Escaping also covers "=" and line breaks: key "a=b" with value "1" becomes
            // "a%3Db=1", so Parse can split each line at its single "=".
            var lines = Values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}\n");
            try
            {
                if (_mayWrite)
                {
                    AtomicFile.Write(_path, $"{Header}\n{string.Concat(lines)}");
                }
            }
            catch (Exception error) when (error.IsFileError())
            {
                Log.Error($"The preferences could not be saved: {error.Message}");
            }
        }

        private static Dictionary<string, string> Parse(string[] lines)
        {
            if (lines is not [Header, .. var entries])
            {
                throw new FormatException("The header is missing.");
            }

            var values = new Dictionary<string, string>();
            foreach (var entry in entries)
            {
                if (entry.Split('=') is not [var key, var value])
                {
                    throw new FormatException("A line is not a key and a value.");
                }

                values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
            }

            return values;
        }

        private void SetAside(Exception damage)
        {
            try
            {
                Log.Error($"The preferences are damaged and were moved to {AtomicFile.SetAside(_path)}: {damage.Message}");
            }
            catch (Exception error) when (error.IsFileError())
            {
                _mayWrite = false;
                Log.Error($"The preferences are damaged and cannot be moved, so changes will not be kept: {error.Message}");
            }
        }
    }
}
