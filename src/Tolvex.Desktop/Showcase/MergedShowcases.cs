using System.Collections;
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the merge game: the tutorial, a drag with its drop mark, a merge's trail, an explosion, the revive offer and the game over.</summary>
internal static class MergedShowcases
{
    // Powers 7 to 9 with no two equal neighbours and one hole at (2, 1): no piece merges, a domino fits nowhere.
    private static readonly string[] Blocked = { "789789", "897897", "978978", "7.9789", "897897", "978978" };

    /// <summary>A new player's first step: the card, the marked cell and the pointer on its way.</summary>
    [Showcase("merged-tutorial")]
    private static IEnumerator Tutorial()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_GUIDE_COMPLETE), 0);
        yield return Enter();

        // The screenshot follows a second later: the pointer is then on its way to the marked cell.
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>The tutorial's hand as it appears on the tray piece, before it sets off.</summary>
    [Showcase("merged-tutorial-hand")]
    private static IEnumerator TutorialHand()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_GUIDE_COMPLETE), 0);
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        Image hand = c.guideCursor!.GetComponent<Image>()!;
        yield return new WaitUntil(() => hand.Color.A < 0.01f);
        yield return new WaitUntil(() => hand.Color.A > 0.99f);
        Time.TimeScale = 0.001f;
    }

    /// <summary>The tutorial's triple combo in slow motion: the trails of each merge and the "+N" of the one before.</summary>
    [Showcase("merged-tutorial-combo")]
    private static IEnumerator TutorialCombo()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_GUIDE_COMPLETE), 0);
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        foreach (Coords cell in GuideMergedUtils.GUIDE_CONFIG.Take(GuideMergedUtils.END_STEP).Select(g => g.cursorDestination))
        {
            yield return new WaitUntil(() => c.CanOperate() && c.TrayPieces.Count > 0);
            yield return new WaitForSeconds(0.3f);
            if (cell.Equals(GuideMergedUtils.GUIDE_CONFIG[GuideMergedUtils.END_STEP - 1].cursorDestination))
            {
                Time.TimeScale = 0.1f;
            }

            yield return DropAt(c, cell.row, cell.col);
            yield return new WaitUntil(() => c.RunningTurn == null);
        }
    }

    /// <summary>A domino carried over the board, its drop mark on two free cells.</summary>
    [Showcase("merged-drag")]
    private static IEnumerator Drag()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_BEST), 1120);
        Save("0,11,3,5", 236, "......", "..2...", ".1..4.", ".23.45", "1.2.34", "213.21");
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        MergedShapeSc piece = c.TrayPieces[0];
        Vector2 start = piece.GameObject.Position;
        Vector2 target = c.blockLayer!.TransformPoint(UtilsMerged.GetBlockPos(4, 3)) - new Vector2(0f, MergedShapeSc.LIFT) + new Vector2(60f, -20f);
        c.OnTouchBegan(start);
        Vector2 at = start;
        for (int i = 1; i <= 12; i++)
        {
            Vector2 next = Vector2.Lerp(start, target, i / 12f);
            c.OnTouchMoved(next, next - at, next - start);
            at = next;
            yield return null;
        }

        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>A dropped 4 takes two 4s along an L-shaped path: the trails mid-way.</summary>
    [Showcase("merged-trail")]
    private static IEnumerator Trail()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_BEST), 940);
        Save("0,1,2", 88, "......", "......", "..5...", ".32...", "..2.1.", "..2213");
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        yield return DropAt(c, 0, 1);
        yield return new WaitForSeconds(0.15f + 0.02f);
        Time.TimeScale = 0.005f;
    }

    /// <summary>A 512 climbs to 2048 and explodes: the rings and the flashing cells.</summary>
    [Showcase("merged-explosion")]
    private static IEnumerator Explosion()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_BEST), 6400);
        Save("0,1,9", 5120, "......", ".4..3.", "2a6352", "..99.6", ".5213.", "......");
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        yield return DropAt(c, 2, 1);
        yield return new WaitUntil(() => c.RunningTurn == null || c.effectLayer!.ChildCount > 0);
        yield return new WaitForSeconds(0.3f);
        Time.TimeScale = 0.01f;
    }

    /// <summary>A dropped 2 climbs four times in a row: the combo word.</summary>
    [Showcase("merged-combo")]
    private static IEnumerator Combo()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_BEST), 900);
        Save("0,1,1", 312, "......", "......", "5....6", ".4..3.", "2.11.2", ".3..4.");
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        yield return DropAt(c, 1, 1);
        yield return new WaitUntil(() => c.RunningTurn == null);
        yield return new WaitForSeconds(0.45f);
        Time.TimeScale = 0.01f;
    }

    /// <summary>A blocked board: the revive offer with its countdown, half run out.</summary>
    [Showcase("merged-revive")]
    private static IEnumerator Revive()
    {
        Save("0,11,2,5", 1480, Blocked);
        yield return Enter();
        yield return new WaitUntil(() => GameObject.FindByName(GameMergedController.REVIVE_DIALOG_NAME) != null);

        // Four seconds left: the give-up button has come in.
        yield return new WaitForSeconds(4.1f);
    }

    /// <summary>The game-over dialog after the offer was declined: score, best and the coin reward.</summary>
    [Showcase("merged-gameover")]
    private static IEnumerator GameOver()
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_BEST), 2360);
        yield return BlockedAndDeclined();
        DialogOverMerged? over = null;
        yield return new WaitUntil(() => (over = GameObject.FindByName(DialogOverMerged.OBJECT_NAME)?.GetComponent<DialogOverMerged>()) != null);

        // The interstitial that follows a finished game is closed as a player would close it.
        yield return new WaitUntil(() => over!.canClick || GameObject.FindByName("AdClose") is { ActiveInHierarchy: true });
        yield return new WaitForSecondsRealtime(2.2f);
        GameObject.FindByName("AdClose")?.GetComponent<Button>()?.OnClick.Invoke();
        yield return new WaitUntil(() => over!.canClick);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>The offer declined: the "No move..." banner as the game ends, before the game-over dialog.</summary>
    [Showcase("merged-no-move")]
    private static IEnumerator NoMove()
    {
        yield return BlockedAndDeclined();
        yield return new WaitUntil(() => GameObject.FindByName("MessageDialog")?.Find("Dialog/Text")?.GetComponent<Tolvex.Engine.UI.Text>() is { Value.Length: > 0 });
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>The refresh dialog (no screen opens it), with a block-puzzle piece as its picture.</summary>
    [Showcase("merged-refresh")]
    private static IEnumerator Refresh()
    {
        GameMergedController c = null!;
        yield return Enter(ctl => c = ctl);
        DialogMergedRefresh dialog = DialogMergedRefresh.Create(c.dialogLayer!);
        dialog.OnShow(false, 5, 2, 0, 60, 2);
        yield return new WaitForSeconds(1f);
    }

    /// <summary>A blocked board whose revive offer the player declines after a moment.</summary>
    private static IEnumerator BlockedAndDeclined()
    {
        Save("0,11,2,5", 1480, Blocked);
        yield return Enter();
        GameObject? offer = null;
        yield return new WaitUntil(() => (offer = GameObject.FindByName(GameMergedController.REVIVE_DIALOG_NAME)) != null);
        yield return new WaitForSeconds(0.6f);
        offer!.GetComponent<DialogMergedRevive>()?.OnClickGiveUp();
    }

    private static void Save(string tray, int score, params string[] rowsTopFirst)
    {
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_GUIDE_COMPLETE), 1);
        var board = new List<int>();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            int row = rowsTopFirst.Length - 1 - i;
            for (int col = 0; col < rowsTopFirst[i].Length; col++)
            {
                char ch = rowsTopFirst[i][col];
                if (ch != '.')
                {
                    board.AddRange(new[] { row, col, Convert.ToInt32(ch.ToString(), 16) });
                }
            }
        }

        DataMergedUtils.SaveGame(board, new[] { tray }, score);
        DataMergedUtils.SetGameOver(false);
    }

    private static IEnumerator Enter(Action<GameMergedController>? found = null)
    {
        UtilsMerged.randomFactory = () => new Random(3);
        SceneManager.LoadScene(SceneController.GAME_MERGED);
        GameMergedController? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.CanOperate());
        yield return new WaitForSeconds(0.4f);
        found?.Invoke(c!);
    }

    private static IEnumerator DropAt(GameMergedController c, int row, int col)
    {
        MergedShapeSc piece = c.TrayPieces[0];
        Vector2 start = piece.GameObject.Position;
        Vector2 offset = piece.Blocks.First().GameObject.Position - start;
        Vector2 target = c.blockLayer!.TransformPoint(UtilsMerged.GetBlockPos(row, col)) - offset - new Vector2(0f, MergedShapeSc.LIFT);
        c.OnTouchBegan(start);
        Vector2 at = start;
        for (int i = 1; i <= 8; i++)
        {
            Vector2 next = Vector2.Lerp(start, target, i / 8f);
            c.OnTouchMoved(next, next - at, next - start);
            at = next;
            yield return null;
        }

        yield return new WaitForSeconds(0.15f);
        c.OnTouchEnded(Vector2.Zero);
    }

    private static GameMergedController? Controller() =>
        SceneManager.ActiveSceneName == SceneController.GAME_MERGED
            ? GameObject.FindByName(GameMergedController.OBJECT_NAME)?.GetComponent<GameMergedController>()
            : null;
}
