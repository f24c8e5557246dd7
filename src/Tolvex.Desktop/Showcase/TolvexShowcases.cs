using System.Collections;
using System.Text;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the ring game: the tutorial hand, a busy level mid-move, the level-done panel, the goods.</summary>
internal static class TolvexShowcases
{
    /// <summary>A new player's first level with the hand showing where to tap.</summary>
    [Showcase("tolvex-tutorial")]
    private static IEnumerator Tutorial()
    {
        GameTolvexController? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.CanOperate());
        Image? hand = GameObject.FindByName(GameTolvexController.BottleName(1))?.Find("Cursor")?.GetComponent<Image>();
        yield return new WaitUntil(() => hand == null || hand.Color.A >= 0.99f);
    }

    /// <summary>Fourteen poles of twelve colours, one ring in the air and another pole's ring lifted.</summary>
    [Showcase("tolvex-14poles")]
    private static IEnumerator FourteenPoles()
    {
        GameTolvexController c = null!;
        yield return EnterLevel(13, ctl => c = ctl);
        c.levelInfo = new SortLevelInfo(c.Level, FourteenPoleLevel());
        c.initingLevel = true;
        c.InitTubes();
        yield return new WaitUntil(c.CanOperate);
        yield return new WaitForSeconds(0.4f);

        // The screenshot comes a moment later: the first ring is then dropping onto the empty pole.
        Tap(c, 2);
        Tap(c, 12);
        Tap(c, 6);
    }

    /// <summary>Level 2 won: the finished stacks regrouped under the level-done panel with its "+10".</summary>
    [Showcase("tolvex-leveldone")]
    private static IEnumerator LevelDone()
    {
        GameTolvexController c = null!;
        yield return EnterLevel(2, ctl => c = ctl);
        foreach ((int from, int to) in new[] { (0, 2), (1, 0), (2, 1) })
        {
            Tap(c, from);
            Tap(c, to);
            yield return new WaitUntil(() => !c.HasMovingBalls());
        }

        GameObject? buttons = c.levelDoneLayer?.Find("BtnSection");
        yield return new WaitUntil(() => buttons != null && buttons.ActiveInHierarchy && buttons.GetComponent<CanvasGroup>()!.Alpha >= 0.99f);
    }

    /// <summary>A level in play with its goods: undo ready after a move, the extra pole, and the skip button shown.</summary>
    [Showcase("tolvex-goods")]
    private static IEnumerator Goods()
    {
        GameTolvexController c = null!;
        yield return EnterLevel(12, ctl => c = ctl);
        yield return new WaitForSeconds(0.3f);
        for (int to = 0; to < c.levelInfo.bottleCount; to++)
        {
            BottleSc? target = Pole(c, to);
            if (target != null && target.IsBottleEmpty())
            {
                Tap(c, 0);
                Tap(c, to);
                break;
            }
        }

        c.levelPlayedTime = UtilsBall.SKIP_SHOW_TIME - 0.1f;
        yield return new WaitForSeconds(1.2f);
    }

    private static IEnumerator EnterLevel(int level, Action<GameTolvexController> found)
    {
        SceneController.GotoGameTolvex(level);
        GameTolvexController? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.Level == level && c.CanOperate());
        found(c!);
    }

    private static GameTolvexController? Controller() =>
        SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX
            ? GameObject.FindByName(GameTolvexController.OBJECT_NAME)?.GetComponent<GameTolvexController>()
            : null;

    private static BottleSc? Pole(GameTolvexController c, int index) =>
        GameObject.FindByName(GameTolvexController.BottleName(index))?.GetComponent<BottleSc>();

    private static void Tap(GameTolvexController c, int index)
    {
        BottleSc? pole = Pole(c, index);
        if (pole != null)
        {
            c.OnTouchBottle(pole);
        }
    }

    // Twelve colours, each on four different poles, and two empty poles at the end.
    private static string FourteenPoleLevel()
    {
        var sb = new StringBuilder("0,4,14;");
        for (int pole = 0; pole < 12; pole++)
        {
            foreach (int shift in new[] { 0, 3, 7, 10 })
            {
                sb.Append((char)('a' + ((pole + shift) % 12))).Append(',');
            }
        }

        return sb.ToString().TrimEnd(',');
    }
}
