using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>One scripted step of the merge tutorial.</summary>
public sealed class GuideInfoMerged : TutorialStep
{
    public GuideInfoMerged(int s, int i, List<Coords> targetPos, Coords cursorDes, List<int> shapeInfo, float y)
        : base(s, i, targetPos, cursorDes, shapeInfo, y)
    {
    }
}
