namespace Tolvex.Game.Games.MergeGames;

/// <summary>One scripted tutorial step of a merge game: the tray slot to use, the cells to cover, where the hand points, the piece record and the text height.</summary>
public class TutorialStep
{
    public readonly int step;
    public readonly int shapeIndex;
    public readonly List<Coords> targetPositionOnBoard;
    public readonly Coords cursorDestination;

    /// <summary>The offered piece as a tray record: slot, shape id, then one power per cell.</summary>
    public readonly List<int> shapeInfo;
    public readonly float textY;

    public TutorialStep(int step, int shapeIndex, IEnumerable<Coords> targets, Coords cursor, IEnumerable<int> piece, float textY)
    {
        this.step = step;
        this.shapeIndex = shapeIndex;
        targetPositionOnBoard = new List<Coords>(targets);
        cursorDestination = cursor;
        shapeInfo = new List<int>(piece);
        this.textY = textY;
    }
}
