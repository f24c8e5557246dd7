namespace Tolvex.Game.Games.MergeGames;

/// <summary>The words both merge games show for a round's combo, and the combo sound that goes with each.</summary>
public static class ComboWords
{
    public const string COMBO_INCREDIBLE = "Incredible!";
    public const string COMBO_NICE = "Nice!";
    public const string COMBO_GOOD = "Good!";

    /// <summary>"Good!" 2, "Nice!" 3, "Incredible!" 4 to 6, empty otherwise.</summary>
    public static string Text(int combo) => combo switch
    {
        <= 1 => string.Empty,
        2 => COMBO_GOOD,
        3 => COMBO_NICE,
        <= 6 => COMBO_INCREDIBLE,
        _ => string.Empty,
    };

    /// <summary>The combo sound's level for a word, or 0 where no word shows.</summary>
    public static int Sound(int combo) => combo switch
    {
        2 => 1,
        3 => 2,
        >= 4 and <= 6 => 4,
        _ => 0,
    };
}
