namespace Tolvex.Game.Games.ColumnGames;

/// <summary>What the two column games' rules say alike about a turn's praise and the score bonus.</summary>
public static class ColumnRules
{
    /// <summary>A round that starts with a new highest block of at least this power (512) offers the score bonus.</summary>
    public const int SCORE_BONUS_FROM_POWER = 9;

    /// <summary>Praise for a turn of <paramref name="combo"/> (1 + its merges): none below four merges.</summary>
    public static string? ComboText(int combo) => combo switch
    {
        < 5 => null,
        5 => "Good!",
        6 => "Nice!",
        7 => "WOW!",
        _ => "Incredible!",
    };

    /// <summary>The level of the combo sound that goes with <see cref="ComboText"/>.</summary>
    public static int ComboLevel(int combo) => Math.Clamp(combo - 4, 1, 4);
}
