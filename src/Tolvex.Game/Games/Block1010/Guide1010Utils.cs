namespace Tolvex.Game.Games.Block1010;

/// <summary>The two-move tutorial: its steps, texts, prepared board and prepared offer.</summary>
public static class Guide1010Utils
{
    public static readonly GuideInfo[] GUIDE_CONFIG =
    {
        new(0, 0, new List<Coords> { new(1, 8), new(2, 8), new(3, 8) }, new Coords(2, 8), 200f),
        new(1, 1, new List<Coords> { new(2, 9), new(3, 9), new(4, 7), new(4, 8), new(4, 9) }, new Coords(4, 9), 300f),
        new(2, -1, new List<Coords>(), new Coords(0, 0), 100f),
    };

    public static readonly string[] GUIDE_TITLE = { "Welcome to block puzzle", "Well done", "Good job" };

    public static readonly string[] GUIDE_DESC = { "Let's do the first move", "Now, try this one", "Start your challenge now." };

    /// <summary>The tutorial board as (row, col, colour) triples, in the order the blocks are made.</summary>
    public static readonly int[] GUIDE_BOARD =
    {
        2, 0, 1, 2, 2, 1, 2, 4, 2, 2, 5, 4, 2, 3, 3, 2, 1, 2, 2, 7, 4, 2, 9, 1, 9, 9, 3, 8, 9, 3, 7, 9, 2, 6, 9, 5,
        2, 6, 4, 0, 9, 1, 5, 9, 5, 1, 9, 1, 4, 0, 3, 4, 1, 2, 4, 2, 4, 4, 6, 2, 4, 5, 2, 4, 4, 4, 4, 3, 2,
    };

    /// <summary>The tutorial offer as (slot, shape id, colour) triples.</summary>
    public static readonly int[] GUIDE_SHAPES = { 0, 5, 1, 1, 17, 3, 2, 14, 5 };

    /// <summary>Colour of the first collected shape that the tutorial hands over.</summary>
    public const int FIRST_SHAPE_COLOR = 2;
}
