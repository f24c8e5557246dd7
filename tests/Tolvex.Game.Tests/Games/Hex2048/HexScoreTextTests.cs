/*
 * Drops one tile that sets off three raises on the same cell and watches the score texts frame by
 * frame. Each text is noted when it is first seen and compared twelve frames later with the others
 * seen so far, so a newer text must be readable by then. The values are checked at the end, in
 * order of appearance.
 */
using Tolvex.Engine.Scenes;
using Tolvex.Game.Shell.Widgets;
using Tolvex.Game.Tests.Games.ColumnGames;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>The "+N" texts of a chain of raises on one tile.</summary>
public sealed class HexScoreTextTests
{
    [Fact]
    public void EachScoreOfAChainReadsAloneSoonAfterItShows()
    {
        // A dropped 2 makes three 2s, then the raised tile meets a 4, then an 8: +4, +16, +48 on one spot.
        using HexScene s = HexScene.Saved("3,4,1|3,8,1|4,5,2|4,7,3", "0,1,1");
        s.DragPieceTo(3, 6);

        var seen = new List<ScoreAddText>();
        var checks = new Dictionary<ScoreAddText, int>();
        for (int frame = 0; frame < 240; frame++)
        {
            s.Host.Step();
            foreach (ScoreAddText t in s.Controller.scoreLayer!.GetComponentsInChildren<ScoreAddText>())
            {
                if (!seen.Contains(t))
                {
                    seen.Add(t);
                    // A text first seen in frame 30 is checked in frame 42, which leaves the
                    // previous one twelve frames to fade or move off.
                    checks[t] = frame + 12;
                }
            }

            foreach (ScoreAddText t in checks.Where(c => c.Value == frame).Select(c => c.Key))
            {
                // Destroyed texts stay in the list for the final check of values, so they are
                // skipped here before their colour is read.
                foreach (ScoreAddText other in seen.Where(o => o != t && !o.IsDestroyed && o.scoreText!.Color.A > 0.02f))
                {
                    Assert.False(CanvasRects.Overlap(CanvasRects.Of(t.GameObject), CanvasRects.Of(other.GameObject)),
                        $"{other.scoreText!.Value} still shows under {t.scoreText!.Value}.");
                }
            }
        }

        Assert.Equal(new[] { "+4", "+16", "+48" }, seen.Select(t => t.scoreText!.Value));
    }
}
