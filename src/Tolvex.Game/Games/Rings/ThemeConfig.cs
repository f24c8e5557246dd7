/*
 * Holds two fixed tables, filled once when the type initialises and exposed through read-only
 * interfaces.
 */
namespace Tolvex.Game.Games.Rings;

/// <summary>The tables of ring themes and backgrounds; no screen sells them yet.</summary>
public static class ThemeConfig
{
    /// <summary>
    /// Entries run in order of their first argument, 1 to 8, so number n sits at index n - 1.
    /// </summary>
    public static readonly IReadOnlyList<BallTheme> BALL_THEMES = new[]
    {
        new BallTheme(1, true, 0),
        new BallTheme(2, false, 200),
        new BallTheme(3, false, 200),
        new BallTheme(4, false, 200),
        new BallTheme(5, false, 200),
        new BallTheme(6, false, 200),
        new BallTheme(7, false, 200),
        new BallTheme(8, false, 200),
    };

    /// <summary>
    /// Same indexing, 1 to 6.
    /// </summary>
    public static readonly IReadOnlyList<BgTheme> BG_THEMES = new[]
    {
        new BgTheme(1, true, 0),
        new BgTheme(2, true, 200),
        new BgTheme(3, true, 200),
        new BgTheme(4, true, 200),
        new BgTheme(5, true, 200),
        new BgTheme(6, true, 200),
    };
}
