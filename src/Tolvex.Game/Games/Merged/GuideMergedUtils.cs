namespace Tolvex.Game.Games.Merged;

/// <summary>The tutorial's script: its board, three placement steps and the end row, with their texts.</summary>
public static class GuideMergedUtils
{
    /// <summary>The row that ends the tutorial.</summary>
    public const int END_STEP = 3;

    public static readonly IReadOnlyList<GuideInfoMerged> GUIDE_CONFIG = new[]
    {
        new GuideInfoMerged(0, 0, new List<Coords> { new(1, 2) }, new Coords(1, 2), new List<int> { 0, 1, 1 }, 600f),
        new GuideInfoMerged(1, 0, new List<Coords> { new(2, 3) }, new Coords(2, 3), new List<int> { 0, 1, 2 }, 600f),
        new GuideInfoMerged(2, 0, new List<Coords> { new(3, 3) }, new Coords(3, 3), new List<int> { 0, 1, 4 }, 600f),
        new GuideInfoMerged(3, -1, new List<Coords>(), new Coords(3, 3), new List<int>(), 100f),
    };

    public static readonly IReadOnlyList<string> GUIDE_TITLE = new[] { "Welcome to Quillo!", "Well done", "Good job", "Great!" };

    public static readonly IReadOnlyList<string> GUIDE_DESC = new[] { "Let's do the first merge", "Now, try this one.", "Let's make a triple-combo!", "Start your challenge now." };

    /// <summary>The tutorial board as (row, col, power), in placing order.</summary>
    public static readonly IReadOnlyList<(int Row, int Col, int Power)> GUIDE_BOARD = new[]
    {
        (4, 2, 5), (4, 3, 5), (4, 4, 6), (3, 2, 4), (3, 3, 3), (3, 4, 6), (2, 2, 2), (2, 4, 3), (1, 0, 1), (1, 1, 1),
    };

    /// <summary>
    /// In the tutorial a block needs three equal blocks even right after an upgrade: the script's boards are
    /// laid out for that, so each step merges as its text announces and the tutorial can be finished.
    /// </summary>
    public const int GUIDE_CHAIN_NEED = MergeResolver.BASE_NEED;
}
