namespace Tolvex.Game.Remnants;

/// <summary>The ball in use and the unlocked balls, kept in the preference store, and the ball sizes.</summary>
public static class BallUtils
{
    public const string KEY_CURRENT_BALL = "KEY_CURRENT_BALL";

    public const string kEY_UNLOCK_BALLS = "KEY_UNLOCKED_BALLS";

    private static readonly string defaultUnlocked = BallConfig.DEFAULT_BALL.ToString(CultureInfo.InvariantCulture);

    /// <summary>The table row of a ball; an unknown id gives the default ball, which every player owns.</summary>
    public static BallInfo GetBallInfo(int bid)
    {
        foreach (BallInfo info in BallConfig.BALL_INFOS)
        {
            if (info.bid == bid)
            {
                return info;
            }
        }

        Log.Warn($"Ball {bid} is not in the ball table; using the default ball {BallConfig.DEFAULT_BALL}.");
        return BallConfig.BALL_INFOS[BallConfig.DEFAULT_BALL - 1];
    }

    public static int GetCurrentBallID() => Prefs.GetInt(KEY_CURRENT_BALL, BallConfig.DEFAULT_BALL);

    public static BallInfo GetCurrentBallInfo() => GetBallInfo(GetCurrentBallID());

    public static void UseBall(int bid) => Prefs.SetInt(KEY_CURRENT_BALL, bid);

    public static bool IsBallUnlocked(int bid) => UnlockedBalls().Contains(bid);

    /// <summary>Adds a ball to the unlocked list, after the ones unlocked before it.</summary>
    public static void UnlockBall(int bid)
    {
        List<int> unlocked = UnlockedBalls();
        if (unlocked.Contains(bid))
        {
            return;
        }

        // Written from the parsed list, so an empty or damaged stored list still reads back whole.
        unlocked.Add(bid);
        Prefs.SetString(kEY_UNLOCK_BALLS, StoredLists.JoinInts(unlocked));
    }

    public static int GetUnlockBallCount() => UnlockedBalls().Count;

    public static int GetBallRadius(BallInfo ballInfo) => ballInfo.size switch
    {
        BallSize.SMALL => 14,
        BallSize.MEDIUM => 17,
        BallSize.LARGE => 20,
        _ => 16,
    };

    /// <summary>The collider's radius, a little inside the drawn ball.</summary>
    public static int GetBallRadiusPhysical(BallInfo ballInfo) => ballInfo.size switch
    {
        BallSize.SMALL => 10,
        BallSize.MEDIUM => 13,
        BallSize.LARGE => 16,
        _ => 12,
    };

    private static List<int> UnlockedBalls() =>
        StoredLists.ParseIntList(kEY_UNLOCK_BALLS, Prefs.GetString(kEY_UNLOCK_BALLS, defaultUnlocked));
}
