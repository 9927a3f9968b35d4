namespace GameClient;

/// <summary>How today's sign-in stands.</summary>
public enum DailyStatus
{
    None,
    CanGet,
    AlreadyGet,

    /// <summary>A day was missed. That costs nothing: the cycle goes on where it stopped.</summary>
    Break,
}
