namespace Tolvex.Game.Games.Hex2048;

/// <summary>The scripted first game: its board, its two drops and their texts; the last row ends the tutorial.</summary>
public static class TutorialHex2048Utils
{
    public static readonly TutorialHexInfo[] GUIDE_CONFIG =
    {
        new(0, 0, new[] { new Coords(3, 8) }, new Coords(3, 8), new[] { 0, 1, 1 }, 600f),
        new(1, 0, new[] { new Coords(3, 6) }, new Coords(3, 6), new[] { 0, 1, 2 }, 600f),
        new(3, -1, Array.Empty<Coords>(), new Coords(0, 0), Array.Empty<int>(), 100f),
    };

    public static readonly string[] GUIDE_TITLE = { "Welcome to Zendigo!", "Well done", "Great!" };

    public static readonly string[] GUIDE_DESC = { "Let's do the first merge", "Now, try this one.", "Start your challenge now." };

    /// <summary>The tutorial board as (row, col, power) triples.</summary>
    public static readonly int[] GUIDE_BOARD =
    {
        4, 5, 3,
        4, 7, 4,
        3, 4, 2,
        3, 10, 1,
        2, 5, 5,
        2, 7, 6,
        2, 9, 1,
    };
}
