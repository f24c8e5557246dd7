namespace Tolvex.Game.Shell;

/// <summary>
/// Every game's score, best score and running total adds through here. A store damaged to hold the largest
/// int, or a very long game, stops at <see cref="int.MaxValue"/> instead of wrapping to a negative number
/// that would run over the header's buttons.
/// </summary>
public static class SaturatingScore
{
    /// <summary>The sum, kept between 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int score, long gain) => (int)Math.Clamp(score + gain, 0L, int.MaxValue);
}
