using System.Collections;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the ring game: the tutorial hand, a busy level mid-move, the level-done panel, the goods.</summary>
internal static class TolvexShowcases
{
    /// <summary>The first shipped level with fourteen poles.</summary>
    private const int FOURTEEN_POLE_LEVEL = 2087;

    /// <summary>A level whose page of the map holds four-digit numbers.</summary>
    private const int DEEP_LEVEL = 9988;

    /// <summary>A new player's first level with the hand showing where to tap.</summary>
    [Showcase("tolvex-tutorial")]
    private static IEnumerator Tutorial()
    {
        GameTolvexController? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.CanOperate());
        Image? hand = GameObject.FindByName(GameTolvexController.BottleName(1))?.Find("Cursor")?.GetComponent<Image>();
        yield return new WaitUntil(() => hand == null || hand.Color.A >= 0.99f);
    }

    /// <summary>A level of fourteen poles: a ring in the air on its way to an empty pole, another pole's ring lifted.</summary>
    [Showcase("tolvex-14poles")]
    private static IEnumerator FourteenPoles()
    {
        GameTolvexController c = null!;
        yield return EnterLevel(FOURTEEN_POLE_LEVEL, ctl => c = ctl);
        yield return new WaitForSeconds(0.4f);
        var poles = Enumerable.Range(0, c.levelInfo.bottleCount).Select(i => Pole(c, i)).OfType<BottleSc>().ToList();
        BottleSc? empty = poles.LastOrDefault(p => p.IsBottleEmpty());
        BottleSc? from = poles.FirstOrDefault(p => !p.IsBottleEmpty() && !p.IsBottleComplete());
        BottleSc? lift = poles.LastOrDefault(p => !p.IsBottleEmpty() && !p.IsBottleComplete() && p != from);
        if (empty == null || from == null || lift == null)
        {
            yield break;
        }

        // The screenshot comes a moment after the showcase ends: started just before, the ring is then
        // dropping onto the empty pole.
        Tween.Delay(0.12f, () =>
        {
            c.OnTouchBottle(from);
            c.OnTouchBottle(empty);
            c.OnTouchBottle(lift);
        });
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

    /// <summary>The level's ten coins flying into the counter after the panel's next button.</summary>
    [Showcase("tolvex-coinbonus")]
    private static IEnumerator CoinBonus()
    {
        yield return LevelDone();
        GameTolvexController? c = Controller();
        c?.OnClickNextLevel();
        yield return new WaitForSeconds(1.35f);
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

    /// <summary>The ring menu's map at a four-digit level.</summary>
    [Showcase("tolvex-map-deep")]
    private static IEnumerator MapDeep()
    {
        DataRingUtils.InitUserData();
        DataRingUtils.OnLevelComplete(DEEP_LEVEL - 1);
        UserData.firstLoginToday = false;
        SceneManager.LoadScene(Game.Shell.Menu.GameColorMenu.SCENE_NAME);
        yield return new WaitForSecondsRealtime(1.2f);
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
}
