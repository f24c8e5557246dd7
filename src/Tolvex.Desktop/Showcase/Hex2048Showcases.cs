using System.Collections;
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the hexagonal game: the tutorial hand, a carried piece, a merge, the 2048 blast, the revive offer, game over.</summary>
internal static class Hex2048Showcases
{
    // A mid-game board: a ring of small tiles round the centre, two 1024s ready to meet a third.
    private const string MID_BOARD = "0,3,1,0,5,2,1,4,3,1,6,1,2,3,4,2,9,2,3,0,5,4,9,6,5,4,7,5,8,8,6,5,3,6,7,2,1,2,2,2,11,1";

    /// <summary>A new player's first game: the board, the text box and the hand on its way to the target cell.</summary>
    [Showcase("hex-tutorial")]
    private static IEnumerator Tutorial()
    {
        SceneController.GotoGameHex2048(true);
        GameHex2048Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.guideMode && c.guideCursor != null && c.guideCursor.LocalScale.X > 0f);
        yield return new WaitForSeconds(0.9f);
    }

    /// <summary>A pair carried over the board with its two drop marks showing.</summary>
    [Showcase("hex-drag")]
    private static IEnumerator Drag()
    {
        GameHex2048Controller c = null!;
        yield return Enter(MID_BOARD, "0,11,2,2", 1460, ctl => c = ctl);
        Vector2 from = ShapePos(c);
        c.OnTouchBegan(from);
        Vector2 to = CellCanvas(c, 3, 4) - new Vector2(-32f, 350f * 0.94f);
        Vector2 last = from;
        for (int i = 1; i <= 20; i++)
        {
            Vector2 p = Vector2.Lerp(from, to, i / 20f);
            c.OnTouchMoved(p, p - last, p - from);
            last = p;
            yield return null;
        }
    }

    /// <summary>A drop that merges three 8s: the tiles sliding in and the burst as the 16 appears.</summary>
    [Showcase("hex-merge")]
    private static IEnumerator Merge()
    {
        GameHex2048Controller c = null!;
        yield return Enter("3,4,3,3,8,3,4,5,4,2,5,1,2,7,2,4,7,5", "0,1,3", 220, ctl => c = ctl);
        yield return DropAt(c, 3, 6);
        yield return new WaitForSeconds(0.62f);
    }

    /// <summary>A chain of three raises: the second "+N" rising while the first still fades.</summary>
    [Showcase("hex-score-chain")]
    private static IEnumerator ScoreChain()
    {
        GameHex2048Controller c = null!;
        yield return Enter("3,4,1,3,8,1,4,5,2,4,7,3", "0,1,1", 120, ctl => c = ctl);
        yield return DropAt(c, 3, 6);
        yield return new WaitUntil(() => c.scoreLayer!.ChildCount >= 2);
        yield return new WaitForSeconds(0.3f);
        Time.TimeScale = 0.01f;
    }

    /// <summary>Three 1024s meet: the 2048 tile blows up with its neighbours.</summary>
    [Showcase("hex-2048")]
    private static IEnumerator Explosion()
    {
        GameHex2048Controller c = null!;
        yield return Enter("3,4,10,3,8,10,4,5,2,4,7,3,2,5,4,2,7,5,1,4,1,0,5,2", "0,1,10", 9800, ctl => c = ctl);
        yield return DropAt(c, 3, 6);
        yield return new WaitUntil(() => GameObject.FindByName("Explosion") != null);
    }

    /// <summary>The 2048 tile just made, shaking on its spinning colour wheel before it blows.</summary>
    [Showcase("hex-2048-face")]
    private static IEnumerator Face()
    {
        GameHex2048Controller c = null!;
        yield return Enter("3,4,10,3,8,10,4,5,2,4,7,3,2,5,4,2,7,5,1,4,1,0,5,2", "0,1,10", 9800, ctl => c = ctl);
        yield return DropAt(c, 3, 6);
        yield return new WaitUntil(() => c.TileViews.Values.Any(v => v.dicePower >= UtilsHex.POWER_2048));
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>A board with no room for the offered pair: the revive offer with its countdown.</summary>
    [Showcase("hex-revive")]
    private static IEnumerator Revive()
    {
        yield return Enter(FullBoard(), "0,11,1,1", 5320, _ => { });
        yield return new WaitUntil(() => GameObject.FindByName(GameHex2048Controller.REVIVE_DIALOG_NAME) != null);
        yield return new WaitForSeconds(2.2f);
    }

    /// <summary>No revive left: the game-over dialog with its score, best and coin reward.</summary>
    [Showcase("hex-gameover")]
    private static IEnumerator GameOver()
    {
        Prefs.SetInt(DataHexUtils.KEY_COIN_REVIVE_TIME + GameConfig.GAME_HEX2048, 2);
        yield return Enter(FullBoard(), "0,11,1,1", 5320, _ => { }, keepRevives: true);
        DialogHexOver? d = null;
        yield return new WaitUntil(() => (d = GameObject.FindByName(GameHex2048Controller.GAME_OVER_DIALOG_NAME)?.GetComponent<DialogHexOver>()) != null);

        // The interstitial that comes with a game over, closed as soon as it may be.
        Button? close = null;
        yield return new WaitUntil(() => (close = GameObject.FindByName("AdClose")?.GetComponent<Button>()) is { IsInteractable: true } || d!.canClick);
        close?.OnClick.Invoke();
        yield return new WaitUntil(() => d!.canClick);
        yield return new WaitForSeconds(0.8f);
    }

    /// <summary>No revive left: the "No move..." banner as the game ends, before the game-over dialog.</summary>
    [Showcase("hex-no-move")]
    private static IEnumerator NoMove()
    {
        Prefs.SetInt(DataHexUtils.KEY_COIN_REVIVE_TIME + GameConfig.GAME_HEX2048, 2);
        yield return Enter(FullBoard(), "0,11,1,1", 5320, _ => { }, keepRevives: true);
        yield return new WaitUntil(() => GameObject.FindByName("MessageDialog")?.Find("Dialog/Text")?.GetComponent<Tolvex.Engine.UI.Text>() is { Value.Length: > 0 });
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>The knock open over a mid-game board: the panel, its hint, and the hammer swinging at a tile.</summary>
    [Showcase("hex-knock")]
    private static IEnumerator Knock()
    {
        GameHex2048Controller c = null!;
        yield return Enter(MID_BOARD, "0,1,3", 1460, ctl => c = ctl);
        c.OnClickGoodsKnock();
        yield return new WaitForSeconds(0.8f);
        c.OnGoodsTouchOn(new Game.Shell.Widgets.Coords(5, 4));
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>The swap open with one tile picked.</summary>
    [Showcase("hex-swap")]
    private static IEnumerator Swap()
    {
        GameHex2048Controller c = null!;
        yield return Enter(MID_BOARD, "0,1,3", 1460, ctl => c = ctl);
        c.OnClickGoodsSwap();
        yield return new WaitForSeconds(0.6f);
        c.OnGoodsTouchOn(new Game.Shell.Widgets.Coords(4, 9));
    }

    /// <summary>The end of the tutorial: its dialog with the shining Play button.</summary>
    [Showcase("hex-tutorial-done")]
    private static IEnumerator TutorialDone()
    {
        SceneController.GotoGameHex2048(true);
        GameHex2048Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.guideMode && c.canOperate && c.GetShapeByIndex(0) != null);

        // Both tutorial drops, as the hand shows them.
        yield return DropAt(c!, 3, 8);
        yield return new WaitUntil(() => c!.canOperate && c.GetShapeByIndex(0) != null && c.guideStep == 1);
        yield return new WaitForSeconds(0.3f);
        yield return DropAt(c!, 3, 6);
        yield return new WaitUntil(() => GameObject.FindByName(GameHex2048Controller.GUIDE_DONE_DIALOG_NAME) != null);
        yield return new WaitForSeconds(1.2f);
    }

    private static string FullBoard()
    {
        var parts = new List<string>();
        int i = 0;
        foreach (Game.Shell.Widgets.Coords cell in UtilsHex.BOARD_DEFINE)
        {
            int power = ((cell.row * 3) + (cell.col / 2) + (i % 2)) % 9 + 1;
            parts.Add(FormattableString.Invariant($"{cell.row},{cell.col},{power}"));
            i++;
        }

        return string.Join(",", parts);
    }

    private static IEnumerator Enter(string board, string tray, int score, Action<GameHex2048Controller> found, bool keepRevives = false)
    {
        DataHexUtils.InitUserData();
        DataHexUtils.SetGuideComplete(true);
        DataHexUtils.SetBestScore(score + 1200);
        Prefs.SetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048, board);
        Prefs.SetString(DataHexUtils.KEY_NEXT_INFO + GameConfig.GAME_HEX2048, tray);
        Prefs.SetInt(DataHexUtils.KEY_SCORE + GameConfig.GAME_HEX2048, score);
        if (!keepRevives)
        {
            Prefs.SetInt(DataHexUtils.KEY_COIN_REVIVE_TIME + GameConfig.GAME_HEX2048, 0);
        }

        SceneController.GotoGameHex2048(true);
        GameHex2048Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && (c.canOperate || GameObject.FindByName(GameHex2048Controller.REVIVE_DIALOG_NAME) != null || c.IsGameOver()));
        yield return new WaitForSeconds(0.4f);
        found(c!);
    }

    private static IEnumerator DropAt(GameHex2048Controller c, int row, int col)
    {
        Vector2 from = ShapePos(c);
        c.OnTouchBegan(from);
        Vector2 to = CellCanvas(c, row, col) - new Vector2(0f, 350f);
        c.OnTouchMoved(to, to - from, to - from);
        yield return new WaitForSeconds(0.15f);
        Vector2 tile = c.GetShapeByIndex(0)!.Tiles.First().GameObject.Position;
        Vector2 fix = CellCanvas(c, row, col) - tile;
        c.OnTouchMoved(to + fix, fix, to + fix - from);
        c.OnTouchEnded(Vector2.Zero);
    }

    private static Vector2 ShapePos(GameHex2048Controller c) => c.GetShapeByIndex(0)?.GameObject.Position ?? Vector2.Zero;

    private static Vector2 CellCanvas(GameHex2048Controller c, int row, int col) => c.blockLayer!.TransformPoint(UtilsHex.GetBlockPos(row, col));

    private static GameHex2048Controller? Controller() =>
        SceneManager.ActiveSceneName == SceneController.GAME_HEX2048
            ? GameObject.FindByName(GameHex2048Controller.OBJECT_NAME)?.GetComponent<GameHex2048Controller>()
            : null;
}
