namespace GameClient;

/// <summary>The player's progress on one level.</summary>
public sealed class LevelInfo(LevelData data)
{
    public const int Locked = -1;
    public const int MostStars = 3;

    public int LevelIndex => Data.Level;

    public LevelData Data { get; } = data;

    /// <summary>The most stars ever won here, or <see cref="Locked"/>.</summary>
    public int StarsCount { get; set; } = data.Level == 1 ? 0 : Locked;

    public bool IsLock => StarsCount < 0;
}
