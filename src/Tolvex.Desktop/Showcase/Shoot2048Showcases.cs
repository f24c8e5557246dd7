using System.Collections;
using System.Globalization;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of Shoot 2048: the tutorial, aiming, a merge, the goods, the revive offer and the game-over dialog.</summary>
internal static class Shoot2048Showcases
{
    // A game in its middle: stacks of several lengths hanging from the top row.
    private const string MID_GAME = "6,0,3,5,0,5,4,0,2,6,1,6,5,1,4,6,2,1,5,2,7,4,2,3,3,2,5,6,3,8,5,3,2,6,4,4,5,4,1,4,4,6";

    /// <summary>A new player's tutorial: the board of four blocks, the hand over column 1.</summary>
    [Showcase("shoot-tutorial")]
    private static IEnumerator Tutorial()
    {
        Prefs.SetInt(DataShootUtils.KEY_GUIDE_COMPLETE + DataShootUtils.GAME_NAME, 0);
        yield return Enter(null, c => { });
        Shoot2048Controller c = Controller()!;
        yield return new WaitUntil(() => c.handCursor != null && c.handCursor.LocalScale.X > 1.05f);
    }

    /// <summary>A finger held over column 3: the highlight from the shooter up to the landing cell, the ghost there.</summary>
    [Showcase("shoot-aim")]
    private static IEnumerator Aim()
    {
        Shoot2048Controller c = null!;
        yield return Enter(MID_GAME, ctl => c = ctl, waiting: 3);
        c.OnChangeCol(2);
        c.OnChangeCol(3);
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>A shot that lands between two equal blocks: the trails run into it while it grows.</summary>
    [Showcase("shoot-merge")]
    private static IEnumerator Merge()
    {
        Shoot2048Controller c = null!;
        yield return Enter("6,0,6,5,0,4,6,1,3,6,2,5,5,2,4,6,3,2,6,4,7,5,4,4", ctl => c = ctl, waiting: 4);
        c.OnChangeCol(1);
        c.OnReleaseHand(1);

        // Held nearly still a moment into the merge, so the trails are on screen when the picture is taken.
        yield return new WaitUntil(() => c.IsResolving);
        yield return null;
        yield return new WaitForSeconds(0.05f);
        Time.TimeScale = 0.02f;
    }

    /// <summary>The hammer waiting for its block, then swinging at it.</summary>
    [Showcase("shoot-hammer")]
    private static IEnumerator Hammer()
    {
        Shoot2048Controller c = null!;
        yield return Enter(MID_GAME, ctl => c = ctl);
        c.OnClickGoodsKnock();
        yield return new WaitForSeconds(0.8f);
        c.OnGoodsTouchOn(new Tolvex.Game.Shell.Widgets.Coords(4, 2));
        yield return new WaitForSeconds(0.3f);
        Time.TimeScale = 0.02f;
    }

    /// <summary>The swap with its first block chosen.</summary>
    [Showcase("shoot-swap")]
    private static IEnumerator Swap()
    {
        Shoot2048Controller c = null!;
        yield return Enter(MID_GAME, ctl => c = ctl);
        c.OnClickGoodsSwap();
        yield return new WaitForSeconds(0.6f);
        c.OnGoodsTouchOn(new Tolvex.Game.Shell.Widgets.Coords(5, 1));
        yield return new WaitForSeconds(0.7f);
    }

    /// <summary>A full board: the revive offer with its countdown.</summary>
    [Showcase("shoot-revive")]
    private static IEnumerator Revive()
    {
        Shoot2048Controller c = null!;
        yield return Enter(AlmostFull(), ctl => c = ctl, waiting: 5);
        c.OnChangeCol(2);
        c.OnReleaseHand(2);
        yield return new WaitUntil(() => c.dialogLayer?.Find("ReviveDialog") != null);
        yield return new WaitForSeconds(1.6f);
    }

    /// <summary>A full board with every revive used: the game-over dialog with its best blocks and reward.</summary>
    [Showcase("shoot-gameover")]
    private static IEnumerator GameOver()
    {
        Shoot2048Controller c = null!;
        Prefs.SetInt(DataShootUtils.KEY_AD_REVIVE_TIME + DataShootUtils.GAME_NAME, 2);
        Prefs.SetInt(DataShootUtils.KEY_COIN_REVIVE_TIME + DataShootUtils.GAME_NAME, 2);
        Prefs.SetString(DataShootUtils.KEY_BLOCK_STATS_GAME + DataShootUtils.GAME_NAME, "5,21,6,12,7,6,8,3,9,1");
        yield return Enter(AlmostFull(), ctl => c = ctl, waiting: 5, score: 9840);
        c.OnChangeCol(2);
        c.OnReleaseHand(2);
        yield return new WaitUntil(() => c.dialogLayer?.Find(DialogOver2048.OBJECT_NAME) != null);

        // The interstitial that comes with the end of a game is closed as a player would once it allows it.
        GameObject? close = null;
        yield return new WaitUntil(() => (close = GameObject.FindByName("AdClose")) is { ActiveInHierarchy: true } || c.dialogLayer?.Find(DialogOver2048.OBJECT_NAME)?.ActiveInHierarchy == true && GameObject.FindByName("AdBlocker") == null);
        close?.GetComponent<Button>()?.OnClick.Invoke();
        yield return new WaitForSeconds(5.5f);
    }

    // Every cell but row 0 of column 2; no two equal neighbours.
    private static string AlmostFull()
    {
        var cells = new List<int>();
        for (int col = 0; col < Shoot2048Config.COL_COUNT; col++)
        {
            for (int row = Shoot2048Config.ROW_COUNT - 1; row >= 0; row--)
            {
                if (row == 0 && col == 2)
                {
                    continue;
                }

                cells.AddRange(new[] { row, col, 1 + ((row + (2 * col)) % 7) });
            }
        }

        return string.Join(",", cells.Select(v => v.ToString(CultureInfo.InvariantCulture)));
    }

    private static IEnumerator Enter(string? board, Action<Shoot2048Controller> found, int waiting = 2, int score = 1260)
    {
        string game = DataShootUtils.GAME_NAME;
        if (board != null)
        {
            Prefs.SetInt(DataShootUtils.KEY_GUIDE_COMPLETE + game, 1);
            Prefs.SetString(DataShootUtils.KEY_BOARD + game, board);
            Prefs.SetString(DataShootUtils.KEY_NEXT_INFO + game, waiting.ToString(CultureInfo.InvariantCulture) + ",3");
            Prefs.SetInt(DataShootUtils.KEY_SCORE + game, score);
            DataShootUtils.SetBestScore(12480);
        }

        SceneController.GotoGameShoot2048(true);
        Shoot2048Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.currentBlock is { blockStatus: BlockStatus.DROPPING });
        yield return new WaitForSeconds(0.6f);
        found(c!);
    }

    private static Shoot2048Controller? Controller() =>
        SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048
            ? GameObject.FindByName(Shoot2048Controller.OBJECT_NAME)?.GetComponent<Shoot2048Controller>()
            : null;

}
