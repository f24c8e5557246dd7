namespace Tolvex.Game.Games.Merged;

/// <summary>One scripted tutorial step: the piece offered, where it must go, and where the text sits.</summary>
public sealed class GuideInfoMerged
{
    public readonly int step;
    public readonly int shapeIndex;
    public readonly List<Coords> targetPositionOnBoard;
    public readonly Coords cursorDestination;
    public readonly List<int> shapeInfo;
    public readonly float textY;

    public GuideInfoMerged(int s, int i, List<Coords> targetPos, Coords cursorDes, List<int> shapeInfo, float y)
    {
        step = s;
        shapeIndex = i;
        targetPositionOnBoard = targetPos;
        cursorDestination = cursorDes;
        this.shapeInfo = shapeInfo;
        textY = y;
    }
}
