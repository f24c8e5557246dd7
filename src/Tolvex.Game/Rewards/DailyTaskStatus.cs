namespace Tolvex.Game.Rewards;

/// <summary>Where a daily task stands today.</summary>
public enum DailyTaskStatus
{
    /// <summary>Claimed today.</summary>
    COMPLETE = 1,

    /// <summary>Done and waiting to be claimed.</summary>
    READY = 2,

    NOT_COMPLETE = 3,
}
