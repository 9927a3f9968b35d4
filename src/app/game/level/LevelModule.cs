/*
 * Loads the level tables, keeps a LevelInfo for each level, and carries stars and unlocks to and
 * from the save. Init builds the infos from the tables and then lays the saved progress over them.
 * GameWin raises that progress from the play's level and its remaining time, so it must run before
 * ResetLevel, which clears both.
 */
using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>
/// Owns the puzzle. This file holds the levels and the player's progress through them; the others hold the play that is
/// under way, its clock and the props.
/// </summary>
public sealed partial class LevelModule : BaseModule
{
    private const string LevelInfoKey = "LevelInfo";
    private const string StarsKey = "Stars";
    private const string UnlockMaxLevelKey = "UnlockMaxLevel";

    public static ClientEvent EventOnRefreshGameBoard { get; } = new();

    public static ClientEvent EventOnRePlayLevel { get; } = new();

    public IReadOnlyDictionary<int, LevelData> levelDatas { get; private set; } = new Dictionary<int, LevelData>();

    public IReadOnlyDictionary<int, FloorData> floorDatas { get; private set; } = new Dictionary<int, FloorData>();

    public SortedDictionary<int, LevelInfo> dicLevelInfo { get; } = [];

    /// <summary>The highest level that is unlocked.</summary>
    public int UnlockMaxLevel { get; private set; } = 1;

    /// <summary>
    /// On the last level this gives the last level again.
    /// </summary>
    public int NextLevelIndex => Math.Min(CurrentLevel + 1, LastLevel);

    /// <summary>
    /// A locked level holds -1, which must not lower the sum.
    /// </summary>
    public int OwnStars => dicLevelInfo.Values.Sum(info => Math.Max(info.StarsCount, 0));

    public int TotalStars => LevelInfo.MostStars * levelDatas.Count;

    /// <summary>
    /// At least 1 even when the tables are empty, so the range for UnlockMaxLevel stays valid. The
    /// count serves as the last level's number, which needs levels numbered from 1 without gaps.
    /// </summary>
    private int LastLevel => Math.Max(levelDatas.Count, 1);

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var tables = new LevelTables(db);
        (floorDatas, levelDatas) = (tables.Floors, tables.Levels);
        // The infos must exist before ReadProgress, which skips levels it cannot find here.
        foreach (var (level, data) in levelDatas)
        {
            dicLevelInfo[level] = new LevelInfo(data);
        }

        ReadProgress(json[ToJsonKey()].OptObject());
        cb();
    }

    public string ToJsonKey() => "ModLevel";

    public JObject ToJsonValue()
    {
        var levels = new JObject();
        // Locked levels are left out; after a load they keep the Locked value that their LevelInfo
        // starts with.
        foreach (var info in dicLevelInfo.Values.Where(info => !info.IsLock))
        {
            levels[$"{info.LevelIndex}"] = new JObject { [StarsKey] = info.StarsCount };
        }

        var section = new JObject();
        if (dicLevelInfo.Count > 0)
        {
            section[LevelInfoKey] = levels;
        }

        section[UnlockMaxLevelKey] = UnlockMaxLevel;
        return section;
    }

    public LevelData? GetLevelData(int level) => levelDatas.GetValueOrDefault(level);

    public FloorData? GetFloorData(int id) => floorDatas.GetValueOrDefault(id);

    public List<LevelInfo> GetLevelInfos() => [.. dicLevelInfo.Values];

    public List<LevelData> GetLevelDatas() => [.. levelDatas.Values];

    /// <summary>Stops the clock, keeps the better of the old and the new stars, unlocks the next level and saves.</summary>
    public void GameWin()
    {
        // With the phase at Won the clock stands still, and StartClock cannot set it going again.
        _phase = Phase.Won;
        RaiseStars(CurrentLevel, GetStars());
        // Only a win on the highest open level unlocks another. Winning level 4 while
        // UnlockMaxLevel is 4 makes it 5 and lifts level 5 from -1 to 0; replaying level 2 unlocks
        // nothing.
        if (CurrentLevel < LastLevel && CurrentLevel == UnlockMaxLevel)
        {
            RaiseStars(++UnlockMaxLevel, 0);
        }

        StatEvent.玩家关卡进度.Trigger($"Level_Complete_{CurrentLevel}", 1);
        Client.Ins.Analytcs.SetValid();
        Client.Ins.Save(null);
    }

    /// <summary>
    /// Never lowers a result: 3 stars stay 3 after a win with 1. The level must be in dicLevelInfo,
    /// or the lookup throws.
    /// </summary>
    private void RaiseStars(int level, int stars) =>
        dicLevelInfo[level].StarsCount = Math.Max(dicLevelInfo[level].StarsCount, stars);

    private void ReadProgress(JObject section)
    {
        // Read before the stars, because the lowest value allowed for each level depends on it.
        UnlockMaxLevel = section[UnlockMaxLevelKey].OptInRange(1, 1, LastLevel);
        foreach (var member in section[LevelInfoKey].OptObject())
        {
            // Names that are not numbers, and levels that the tables do not have, are passed over.
            if (!int.TryParse(member.Name, out var level) || !dicLevelInfo.TryGetValue(level, out var info))
            {
                continue;
            }

            if (member is not JObject)
            {
                Log.Warning($"The saved stars of level {level} are damaged.");
            }

            // A level that the player has reached stays open, whatever became of its stars.
            var least = level <= UnlockMaxLevel ? 0 : LevelInfo.Locked;
            // A damaged entry gives 0 stars for a level up to UnlockMaxLevel and Locked for one
            // above it.
            info.StarsCount = member is JObject saved ? saved[StarsKey].OptInRange(0, least, LevelInfo.MostStars) : least;
        }
    }
}
