using System.Collections;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the water game: the tutorial hand, a busy level mid-pour, the level-done panel, night, help and its menu.</summary>
internal static class BrimlaShowcases
{
    /// <summary>The first shipped Brimla level with fifteen tubes.</summary>
    private const int FIFTEEN_TUBE_LEVEL = 2713;

    /// <summary>A level of ten tubes, eight of them full.</summary>
    private const int SHAPES_LEVEL = 40;

    /// <summary>A level whose page holds the widest numbers of the map.</summary>
    private const int DEEP_LEVEL = 3988;

    /// <summary>A new player's first level with the hand under the tube to tap.</summary>
    [Showcase("brimla-tutorial")]
    private static IEnumerator Tutorial()
    {
        GameWaterController c = null!;
        yield return Enter(0, ctl => c = ctl);
        Image? hand = c.guideCursor?.GetComponent<Image>();
        yield return new WaitForSeconds(0.6f);
        yield return new WaitUntil(() => hand == null || hand.Color.A >= 0.99f);
    }

    /// <summary>Fifteen tubes with four pours under way: bottles tilted over their targets, streams falling.</summary>
    [Showcase("brimla-15tubes")]
    private static IEnumerator FifteenTubes()
    {
        GameWaterController c = null!;
        yield return Enter(FIFTEEN_TUBE_LEVEL, ctl => c = ctl);
        StartPours(c, 4);
        yield return new WaitForSeconds(0.75f);
    }

    /// <summary>Level 3 played through its tutorial: the finished tubes under the level-done panel with its "+10".</summary>
    [Showcase("brimla-leveldone")]
    private static IEnumerator LevelDone()
    {
        GameWaterController c = null!;
        yield return Enter(3, ctl => c = ctl);
        while (c.guideStepsOfCurrentLevel.Count > 0 && !c.levelComplete)
        {
            TubeSc? tube = c.GetBottleByIndex(c.guideStepsOfCurrentLevel[0]);
            if (tube != null)
            {
                c.OnTouchBottle(tube);
            }

            yield return new WaitUntil(() => !c.HasPouringTubes());
        }

        GameObject? buttons = c.levelDoneLayer?.Find("BtnSection");
        yield return new WaitUntil(() => buttons != null && buttons.ActiveInHierarchy && buttons.GetComponent<CanvasGroup>()!.Alpha >= 0.99f);
    }

    /// <summary>Level 3's tutorial card over its first pour, the source tilted high over its target.</summary>
    [Showcase("brimla-level3")]
    private static IEnumerator LevelThree()
    {
        GameWaterController c = null!;
        yield return Enter(3, ctl => c = ctl);
        for (int i = 0; i < 2 && c.guideStepsOfCurrentLevel.Count > 0; i++)
        {
            TubeSc? tube = c.GetBottleByIndex(c.guideStepsOfCurrentLevel[0]);
            if (tube != null)
            {
                c.OnTouchBottle(tube);
            }
        }

        yield return new WaitForSeconds(0.6f);
    }

    /// <summary>The six bottle shapes side by side, tube i drawn in shape i % 6 + 1: standing, mid-pour, and at night mid-pour.</summary>
    [Showcase("brimla-shapes")]
    private static IEnumerator Shapes()
    {
        yield return ShapesLevel(false, 0);
    }

    [Showcase("brimla-shapes-pour")]
    private static IEnumerator ShapesPouring()
    {
        yield return ShapesLevel(false, 3);
    }

    [Showcase("brimla-shapes-night")]
    private static IEnumerator ShapesAtNight()
    {
        yield return ShapesLevel(true, 3);
    }

    private static IEnumerator ShapesLevel(bool night, int pours)
    {
        DataWaterUtils.SetDarkMode(night);
        GameWaterController c = null!;
        yield return Enter(SHAPES_LEVEL, ctl => c = ctl);
        int stored = DataWaterUtils.currentBottleId;
        foreach (TubeSc tube in c.Tubes)
        {
            DataWaterUtils.currentBottleId = (tube.bottleIndex % WaterArt.SHAPE_COUNT) + 1;
            tube.UpdateBottleTheme();
            foreach (WaterSc run in tube.Waters)
            {
                run.bottleThemeID = tube.bottleThemeId;
            }
        }

        DataWaterUtils.currentBottleId = stored;
        StartPours(c, pours);
        yield return new WaitForSeconds(pours > 0 ? 0.75f : 0.1f);
    }

    /// <summary>A level at night, one pour under way.</summary>
    [Showcase("brimla-night")]
    private static IEnumerator Night()
    {
        DataWaterUtils.SetDarkMode(true);
        GameWaterController c = null!;
        yield return Enter(12, ctl => c = ctl);
        StartPours(c, 1);
        yield return new WaitForSeconds(0.9f);
    }

    /// <summary>The solution dialog over a level.</summary>
    [Showcase("brimla-solution")]
    private static IEnumerator Solution()
    {
        GameWaterController c = null!;
        yield return Enter(15, ctl => c = ctl);
        c.OnClickSolution();
        yield return new WaitForSeconds(0.9f);
    }

    /// <summary>The Brimla menu with its level map, progress at level 12.</summary>
    [Showcase("brimla-menu")]
    private static IEnumerator Menu()
    {
        DataWaterUtils.InitUserData();
        for (int level = DataWaterUtils.currentLevel; level < 12; level++)
        {
            DataWaterUtils.OnLevelComplete(level);
        }

        SceneManager.LoadScene(GameColorMenu.SCENE_NAME);
        yield return new WaitForSeconds(1.2f);

        // The first visit of the day opens the daily tasks over the map; the map is what is shown here.
        GameObject? dialogs = GameObject.FindByName("Dialogs");
        while (dialogs != null && dialogs.ChildCount > 0)
        {
            dialogs.GetChild(0).DestroyNow();
        }

        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>The Brimla map deep in four-digit levels: the current page and the page menu over it.</summary>
    [Showcase("brimla-map-deep")]
    private static IEnumerator MapDeep()
    {
        yield return DeepMenu();
    }

    [Showcase("brimla-map-deep-pages")]
    private static IEnumerator MapDeepPages()
    {
        yield return DeepMenu();
        GameObject.FindByName("LevelSection")?.GetComponent<Game.Shell.Menu.LevelListController>()?.ShowLevelMenu();
        yield return new WaitForSeconds(0.7f);
    }

    private static IEnumerator DeepMenu()
    {
        DataWaterUtils.OnLevelComplete(DEEP_LEVEL - 1);
        Game.Shell.UserData.firstLoginToday = false;
        SceneManager.LoadScene(GameColorMenu.SCENE_NAME);
        yield return new WaitForSeconds(1.2f);
    }

    private static void StartPours(GameWaterController c, int count)
    {
        var tubes = c.Tubes.ToList();
        int started = 0;
        var busy = new HashSet<TubeSc>();
        foreach (TubeSc from in tubes)
        {
            if (started >= count || busy.Contains(from) || !from.CanBeSourceTube())
            {
                continue;
            }

            TubeSc? to = tubes.FirstOrDefault(t => t != from && !busy.Contains(t) && !t.IsPouring() && t.IsColorAccepted(from.GetTopColor()));
            if (to == null)
            {
                continue;
            }

            c.OnTouchBottle(from);
            c.OnTouchBottle(to);
            busy.Add(from);
            busy.Add(to);
            started++;
        }
    }

    private static IEnumerator Enter(int level, Action<GameWaterController> found)
    {
        UtilsWater.playingLevel = level;
        SceneManager.LoadScene(BrimlaScene.SCENE_NAME);
        GameWaterController? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.CanOperate());
        found(c!);
    }

    private static GameWaterController? Controller() =>
        SceneManager.ActiveSceneName == BrimlaScene.SCENE_NAME
            ? GameObject.FindByName(GameWaterController.OBJECT_NAME)?.GetComponent<GameWaterController>()
            : null;
}
