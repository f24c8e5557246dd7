namespace Tolvex.Game.Rewards;

/// <summary>One entry of the daily-task table: its id, kind, the count it needs and the coins it pays.</summary>
/// <remarks>The fields keep the lower-case names the reward code reads (<c>info.rewardCount</c>).</remarks>
public readonly record struct DailyTaskInfo
{
    public readonly int tid;

    public readonly DailyTaskType type;

    public readonly int countNeed;

    public readonly int rewardCount;

    public DailyTaskInfo(int tid, DailyTaskType type, int countNeed, int rewardCount)
    {
        this.tid = tid;
        this.type = type;
        this.countNeed = countNeed;
        this.rewardCount = rewardCount;
    }
}
