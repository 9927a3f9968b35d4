using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>A part of the game that the client starts and saves. A module overrides only what it needs.</summary>
public interface BaseModule
{
    /// <param name="db">The static tables.</param>
    /// <param name="json">The whole save document.</param>
    /// <param name="cb">To be called exactly once, when the next module may start.</param>
    void Init(JsonLiteDB db, JObject json, Action cb) => cb();

    /// <summary>Runs once every module has started.</summary>
    void Ready()
    {
    }

    void Destroy()
    {
    }

    /// <summary>The name of the module's section of the save, or null when it saves nothing.</summary>
    string? ToJsonKey() => null;

    JObject? ToJsonValue() => null;
}
