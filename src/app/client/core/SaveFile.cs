using KestPlugin.Data.Json;

namespace GameClient;

/// <summary>The file of the player's progress. One that cannot be understood is kept aside and never written over.</summary>
public sealed class SaveFile
{
    public const string Name = "SaveData";

    private bool _mayWrite = true;

    /// <summary>The saved document, or an empty one for a fresh start.</summary>
    public JObject Read()
    {
        if (CacheFile.Read(Name, out var text) && JObject.OptParse(text, null) is { } document)
        {
            return document;
        }

        if (Path.Exists(CacheFile.RootDir + Name))
        {
            SetAside();
        }

        return new JObject();
    }

    public void Write(string text)
    {
        if (_mayWrite && CacheFile.Save(Name, text))
        {
            Log.Info("[Save Data]");
        }
    }

    private void SetAside()
    {
        try
        {
            Log.Error($"The save is damaged and was moved to {AtomicFile.SetAside(CacheFile.RootDir + Name)}.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            _mayWrite = false;
            Log.Error($"The save is damaged and cannot be moved, so progress will not be kept: {error.Message}");
        }
    }
}
