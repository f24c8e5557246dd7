/*
 * Hands a step's values unchanged to the shared TutorialStep base, adding no state or checks of
 * its own.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>One step of the hex tutorial.</summary>
public sealed class TutorialHexInfo : TutorialStep
{
    public TutorialHexInfo(int step, int shapeIndex, Coords[] targets, Coords cursor, int[] piece, float textY)
        : base(step, shapeIndex, targets, cursor, piece, textY)
    {
    }
}
