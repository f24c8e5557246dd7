namespace Tolvex.Game.Games.Block1010;

/// <summary>One step of the tutorial: the slot to use, its target cells, where the hand goes, the text height.</summary>
public readonly struct GuideInfo
{
    public readonly int step;
    public readonly int shapeIndex;
    public readonly List<Coords> targetPositionOnBoard;
    public readonly Coords cursorDestination;
    public readonly float textY;

    public GuideInfo(int s, int i, List<Coords> targetPos, Coords cursorDes, float y)
    {
        step = s;
        shapeIndex = i;
        targetPositionOnBoard = targetPos;
        cursorDestination = cursorDes;
        textY = y;
    }
}
