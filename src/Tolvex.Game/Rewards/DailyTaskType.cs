namespace Tolvex.Game.Rewards;

/// <summary>What a daily task asks of the player.</summary>
public enum DailyTaskType
{
    LOGIN = 1,
    COMPLETE_LEVELS = 2,
    WATCH_VIDEO = 100,
}
