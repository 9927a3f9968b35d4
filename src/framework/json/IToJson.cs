namespace KestPlugin.Data.Json;

/// <summary>A record that writes itself as a JSON object.</summary>
public interface IToJson
{
    JObject ToJson();
}

/// <summary>A configuration that can also be filled from a JSON object.</summary>
public interface IBuildConfig : IToJson
{
    void Set(JObject data);
}
