/*
 * Builds the ball table once, when the type is initialised, taking each ball's unlock condition
 * and price from Unlock by skin number and size.
 */
namespace Tolvex.Game.Remnants;

/// <summary>The ball table: 15 skins, each small, medium and large, so ball ids run 1 to 45.</summary>
public static class BallConfig
{
    public const int DEFAULT_BALL = 2;

    public const int BUFF_BONUS_BALL = 15;

    /// <summary>
    /// Must stay above BALL_INFOS, since static initialisers run in textual order and Build reads
    /// this array. Position sets the ids under which BallUtils stores balls, so inserting or
    /// reordering skins would change what players own.
    /// </summary>
    private static readonly string[] skinNames =
    {
        "Basic", "Football", "Basketball", "Baseball", "Volleyball", "Golf", "Tennis", "Penguin",
        "Parrot", "Flamingo", "Seal", "Bear", "Lion", "Panda", "Piggy",
    };

    /// <summary>Skin after skin, each in the order small, medium, large.</summary>
    public static readonly BallInfo[] BALL_INFOS = Build();

    private static BallInfo[] Build()
    {
        var infos = new BallInfo[skinNames.Length * 3];
        for (int k = 1; k <= skinNames.Length; k++)
        {
            for (int s = 1; s <= 3; s++)
            {
                (BallUnlockCond cond, int need) = Unlock(k, (BallSize)s);
                // Skin 5 in large gives 3 * 4 + 3 = 15, stored at index 14.
                int bid = (3 * (k - 1)) + s;
                infos[bid - 1] = new BallInfo(bid, k, skinNames[k - 1], (BallSize)s, (int)cond, need);
            }
        }

        return infos;
    }

    /// <summary>
    /// The first matching arm wins: large balls of skins 1 to 7 fall to the &lt;= 8 arm and cost
    /// 300 coins.
    /// </summary>
    private static (BallUnlockCond Cond, int Need) Unlock(int skin, BallSize size) => (skin, size) switch
    {
        (1, BallSize.SMALL) => (BallUnlockCond.AD, 0),
        (1, BallSize.MEDIUM) => (BallUnlockCond.DEFAULT, 1),
        (<= 7, BallSize.SMALL) => (BallUnlockCond.COIN, 100),
        (<= 7, BallSize.MEDIUM) => (BallUnlockCond.AD, 1),
        (<= 8, _) => (BallUnlockCond.COIN, 300),
        (9, BallSize.SMALL) => (BallUnlockCond.COIN, 300),
        (9, _) => (BallUnlockCond.COIN, 400),
        (_, BallSize.SMALL) => (BallUnlockCond.COIN, 300),
        (_, BallSize.MEDIUM) => (BallUnlockCond.COIN, 500),
        _ => (BallUnlockCond.COIN, 700),
    };
}
