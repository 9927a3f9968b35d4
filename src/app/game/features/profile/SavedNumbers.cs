using KestPlugin.Data.Json;

namespace GameClient;

/// <summary>Reads the numbers of a save file, which may have been damaged or edited.</summary>
public static class SavedNumbers
{
    /// <summary>The number brought into the range, or the default when the token is no number.</summary>
    public static int OptInRange(this JToken token, int def, int min = 0, int max = int.MaxValue) =>
        (int)Math.Clamp(token.OptLong(def), min, max);
}
