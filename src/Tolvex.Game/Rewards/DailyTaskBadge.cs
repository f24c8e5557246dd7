namespace Tolvex.Game.Rewards;

/// <summary>
/// The red count of claimable daily tasks on a daily-task button, hidden at 0. Hosts call
/// <see cref="Refresh"/> from <c>RefreshDailyProgress</c>; the daily-task dialog shows one on its title.
/// </summary>
public sealed class DailyTaskBadge : Component
{
    public const string OBJECT_NAME = "DailyBadge";

    /// <summary>The number on the badge.</summary>
    public Text? countText;

    /// <summary>The count shown by the last refresh.</summary>
    public int Count { get; private set; }

    /// <summary>Builds a badge under <paramref name="parent"/> (usually the daily-task button) and shows the current count.</summary>
    public static DailyTaskBadge Create(GameObject parent, Vector2 position, float size = 72f)
    {
        DialogDailyArt.EnsureRegistered();
        Image circle = Ui.Image(parent, OBJECT_NAME, DialogDailyArt.BADGE, Color.White, new Vector2(size, size), position);
        circle.RaycastTarget = false;
        Text count = Ui.Label(circle.GameObject, "Count", string.Empty, size * 0.52f, Color.White, new Vector2(size, size * 0.8f), new Vector2(0f, 1f));
        DailyTaskBadge badge = circle.GameObject.AddComponent<DailyTaskBadge>();
        badge.countText = count;
        badge.Refresh();
        return badge;
    }

    /// <summary>Reads the claimable count again; the badge hides itself at 0.</summary>
    public void Refresh()
    {
        Count = DailyTaskUtils.GetReadyTaskCount();
        if (countText != null)
        {
            countText.Value = Count.ToString(CultureInfo.InvariantCulture);
        }

        GameObject.SetActive(Count > 0);
    }
}
