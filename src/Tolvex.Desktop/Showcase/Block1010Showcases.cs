using System.Collections;
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the block puzzle: the tutorial hand, a drag with its preview, a combo clear, the knock, the quests, the game over.</summary>
internal static class Block1010Showcases
{
    // A mixed board: rows 0 to 2 nearly full, scattered blocks above.
    private static readonly string[] BusyBoard =
    {
        "..........",
        "....#.....",
        "..##......",
        "#.....##..",
        "##...###..",
        "###.####.#",
        "####.#####",
        "########..",
        "#########.",
        "######.###",
    };

    /// <summary>A new player's first tutorial move, the hand on its way to the lit cells.</summary>
    [Showcase("block-tutorial")]
    private static IEnumerator Tutorial()
    {
        SceneController.GotoGame1010(true);
        Game1010Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.CanOperate() && c.guideMode);
        yield return new WaitForSeconds(1.1f);
        Time.TimeScale = 0f;
    }

    /// <summary>A shape held over the board, its landing cells previewed.</summary>
    [Showcase("block-drag")]
    private static IEnumerator Drag()
    {
        Game1010Controller c = null!;
        yield return Enter(BusyBoard, "0,2,3,1,15,0,2,1101,5", 1230, 0, ctl => c = ctl);
        Shape1010Sc? shape = c.GetShapeByIndex(1);
        if (shape == null)
        {
            yield break;
        }

        Vector2 from = shape.GameObject.Position;
        c.OnTouchBegan(from);
        yield return new WaitForSeconds(0.2f);
        Vector2 target = c.TouchPointFor(shape, new Coords(6, 1));
        Vector2 at = from;
        for (int i = 1; i <= 10; i++)
        {
            Vector2 next = Vector2.Lerp(from, target + new Vector2(44f, -46f), i / 10f);
            c.OnTouchMoved(next, next - at, next - from);
            at = next;
            yield return null;
        }
    }

    /// <summary>Three lines cleared by one drop: the wave of crush effects and the combo text.</summary>
    [Showcase("block-combo")]
    private static IEnumerator Combo()
    {
        string[] board =
        {
            "..........",
            "..#.......",
            ".##..#....",
            "######.###",
            "######.###",
            "######.###",
            "###.##.#..",
            "#.###.....",
            "##.##.#..#",
            "#####..###",
        };
        Game1010Controller c = null!;
        yield return Enter(board, "0,5,2,1,2,4,2,14,0", 1180, 0, ctl => c = ctl);
        Shape1010Sc? bar = c.GetShapeByIndex(0);
        if (bar == null)
        {
            yield break;
        }

        Vector2 from = bar.GameObject.Position;
        c.OnTouchBegan(from);
        yield return new WaitForSeconds(0.2f);
        Vector2 target = c.TouchPointFor(bar, new Coords(4, 6));
        c.OnTouchMoved(target, target - from, target - from);
        yield return null;
        c.OnTouchEnded(Vector2.Zero);
        yield return new WaitForSeconds(0.15f + 0.36f + 0.45f);
        Time.TimeScale = 0f;
    }

    /// <summary>No shape fits: the knock dialog offers to turn the first one into a single block.</summary>
    [Showcase("block-knock")]
    private static IEnumerator Knock()
    {
        string[] full =
        {
            "##.#######",
            "#########.",
            "###.######",
            "######.###",
            ".#########",
            "#######.##",
            "#####.####",
            "####.#####",
            "#########.",
            "#.########",
        };
        yield return Enter(full, "0,19,3,1,1304,1,2,9,4", 3480, 1, _ => { });
        yield return new WaitUntil(() => GameObject.FindByName(DialogKnockSc.OBJECT_NAME) != null);
        yield return new WaitForSeconds(0.8f);
    }

    /// <summary>A knock paid with coins: the hammer in mid-swing over the shape it turns into a single block.</summary>
    [Showcase("block-hammer")]
    private static IEnumerator Hammer()
    {
        yield return Knock();
        GameObject.FindByName(DialogKnockSc.OBJECT_NAME)?.GetComponent<DialogKnockSc>()?.OnClickUseStar();
        yield return new WaitForSeconds(2.05f);
        Time.TimeScale = 0f;
    }

    /// <summary>The quest list with two groups collected, one ready to collect and the rest under way.</summary>
    [Showcase("block-quests")]
    private static IEnumerator Quests()
    {
        Data1010Utils.InitUserData();
        Data1010Utils.UnlockShape(Utils1010.GUIDE_SHAPE_ID);
        Data1010Utils.UnlockShape(3100);
        Data1010Utils.SetBestScore(3260);
        Prefs.SetInt(Data1010Utils.KEY_WATCH_VIDEO_TIME, 4);
        Prefs.SetInt(Data1010Utils.KEY_HAMMER_USE_TIME, 3);
        Game1010Controller c = null!;
        yield return Enter(BusyBoard, "0,2,3,1,15,0,2,1101,5", 1230, 0, ctl => c = ctl);
        c.OnClickQuest();
        yield return new WaitForSeconds(1.2f);
    }

    /// <summary>The game is over after three knocks: the score counted up and the coin reward offered.</summary>
    [Showcase("block-gameover")]
    private static IEnumerator GameOver()
    {
        string[] full =
        {
            "##.#######",
            "#########.",
            "###.######",
            "######.###",
            ".#########",
            "#######.##",
            "#####.####",
            "####.#####",
            "#########.",
            "#.########",
        };
        yield return Enter(full, "0,19,3,1,1304,1,2,9,4", 4870, 3, _ => { });
        yield return CloseAdvertisement();
        yield return new WaitUntil(() => GameObject.FindByName(DialogOver1010.OBJECT_NAME)?.GetComponent<DialogOver1010>() is { canClick: true });
        yield return new WaitForSeconds(0.4f);
    }

    private static IEnumerator Enter(string[] rowsTopFirst, string shapes, int score, int knocks, Action<Game1010Controller> found)
    {
        Data1010Utils.InitUserData();
        Data1010Utils.UnlockShape(Utils1010.GUIDE_SHAPE_ID);
        Data1010Utils.SetBestScore(score + 1510);
        var cells = new List<int>();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            for (int col = 0; col < rowsTopFirst[i].Length; col++)
            {
                if (rowsTopFirst[i][col] == '#')
                {
                    cells.AddRange(new[] { 9 - i, col, ((9 - i) * 3 + col) % Utils1010.COLOR_TYPE });
                }
            }
        }

        Prefs.SetString(Data1010Utils.KEY_1010_BOARD, string.Join(",", cells));
        Prefs.SetString(Data1010Utils.KEY_1010_SHAPE, shapes);
        Prefs.SetInt(Data1010Utils.KEY_1010_SCORE, score);
        Prefs.SetInt(Data1010Utils.KEY_1010_GAME_OVER, 0);
        Data1010Utils.SetStarReviveTime(knocks);
        Data1010Utils.SetAdReviveTime(0);

        SceneController.GotoGame1010(true);
        Game1010Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && (c.CanOperate() || c.gameEnded || GameObject.FindByName(DialogKnockSc.OBJECT_NAME) != null));
        yield return new WaitForSeconds(0.6f);
        found(c!);
    }

    // The interstitial before the game-over dialog closes as soon as it lets the player close it.
    private static IEnumerator CloseAdvertisement()
    {
        float waited = 0f;
        while (waited < 6f)
        {
            GameObject? close = GameObject.FindByName("AdClose");
            if (close is { ActiveInHierarchy: true } && close.GetComponent<Button>() is { } button)
            {
                yield return new WaitForSecondsRealtime(2.2f);
                button.OnClick.Invoke();
                yield break;
            }

            waited += 0.1f;
            yield return new WaitForSecondsRealtime(0.1f);
        }
    }

    private static Game1010Controller? Controller() =>
        SceneManager.ActiveSceneName == SceneController.GAME_1010
            ? GameObject.FindByName(Game1010Controller.OBJECT_NAME)?.GetComponent<Game1010Controller>()
            : null;
}
