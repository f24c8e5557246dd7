namespace Tolvex.Game.Games.Hex2048;

/// <summary>One tutorial step: the tray slot to use, the cells to cover, where the hand points, the piece and the text height.</summary>
public sealed class TutorialHexInfo
{
    public readonly int step;
    public readonly int shapeIndex;
    public readonly List<Coords> targetPositionOnBoard;
    public readonly Coords cursorDestination;
    public readonly List<int> shapeInfo;
    public readonly float textY;

    public TutorialHexInfo(int step, int shapeIndex, Coords[] targets, Coords cursor, int[] piece, float textY)
    {
        this.step = step;
        this.shapeIndex = shapeIndex;
        targetPositionOnBoard = new List<Coords>(targets);
        cursorDestination = cursor;
        shapeInfo = new List<int>(piece);
        this.textY = textY;
    }
}
