/*
 * Starts each merge game with the score already at the largest int, makes one merge and checks
 * that the score did not wrap round. Check looks at the controller, the save, the best score and
 * the drawn texts, so an overflow in any of these shows.
 */
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Tests.Games.Hex2048;
using MergedScene = Tolvex.Game.Tests.Games.Merged.MergedScene;

namespace Tolvex.Game.Tests.Games.MergeGames;

/// <summary>A score saved at the largest int (as a stored 2^31 or more reads) stays there through a merge in both games.</summary>
public sealed class SaturatedScoreTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMergeOnTheLargestScoreKeepsItThereOnScreenInTheSaveAndAsTheBest(bool hex)
    {
        if (hex)
        {
            using HexScene s = HexScene.Saved("3,4,2|3,8,2", "0,1,2", score: int.MaxValue);
            // The dropped 4 lies between two others, and the three become one 8, power 3, at (3,
            // 6).
            s.DragPieceTo(3, 6);
            s.Host.StepSeconds(3f);
            Check(s.Controller.currentScore, s.Host.DrawnTexts(), DataHexUtils.GetCurrentScore(), DataHexUtils.bestScore, () => s.Controller.game.Board.GetBlock(3, 6)?.power == 3);
        }
        else
        {
            using MergedScene s = MergedScene.Open(prepare: MergedScene.SavedGame("0,1,1", int.MaxValue, "......", "11...."));
            s.WaitIdle();
            // The dropped tile joins two equal ones in the row, which leaves a single block.
            s.DragPieceTo(0, 2);
            s.WaitTurnEnd();
            Check(s.Controller.currentScore, s.Host.DrawnTexts(), DataMergedUtils.GetCurrentScore(), DataMergedUtils.bestScore, () => s.Controller.board.Count == 1);
        }
    }

    private static void Check(int score, IEnumerable<string> texts, int saved, int best, Func<bool> merged)
    {
        // The merge is proved first; without it an untouched score would pass the checks below.
        Assert.True(merged());
        Assert.Equal(int.MaxValue, score);
        Assert.Equal(int.MaxValue, saved);
        Assert.Equal(int.MaxValue, best);
        Assert.Contains("2147483647", texts);
        // An overflowing sum would be drawn with a minus sign.
        Assert.DoesNotContain(texts, t => t.StartsWith('-'));
    }
}
