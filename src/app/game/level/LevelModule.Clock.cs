namespace GameClient;

// The level clock. It decides the stars, and never ends a play.
public sealed partial class LevelModule
{
    public const float LEVEL_TIME = 100;
    public const float DESTROY_ADD_TIME = 5;
    public const float STARS_3_TIME = 80;
    public const float STARS_2_TIME = 50;
    public const float STARS_1_TIME = 20;

    private Phase _phase;
    private int _clockStops;

    private enum Phase
    {
        Waiting,
        Playing,
        Won,
    }

    /// <summary>Whether the clock runs: from its start to the end of the play, except while something stops it.</summary>
    public bool IsLevelStart => _phase == Phase.Playing && _clockStops == 0;

    /// <summary>The seconds that are left.</summary>
    public float LeftOverTime { get; set; }

    /// <summary>Starts the clock of a new play. In one that is under way, or won, it changes nothing.</summary>
    public void StartClock()
    {
        if (_phase == Phase.Waiting)
        {
            _phase = Phase.Playing;
        }
    }

    /// <summary>Stops the clock until this hold, and every other, is released.</summary>
    public Hold StopClock()
    {
        _clockStops++;
        return new Hold(() => _clockStops--);
    }

    public void OnFrame()
    {
        if (IsLevelStart)
        {
            LeftOverTime = Math.Clamp(LeftOverTime - Clock.Delta, 0, LEVEL_TIME);
        }
    }

    /// <summary>The stars that a win would earn now.</summary>
    public int GetStars() => LeftOverTime switch
    {
        > STARS_3_TIME => 3,
        > STARS_2_TIME => 2,
        > STARS_1_TIME => 1,
        _ => 0,
    };
}
