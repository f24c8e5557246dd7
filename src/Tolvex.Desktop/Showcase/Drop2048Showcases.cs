using System.Collections;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of Drop 2048: the tutorial, play, a merge, the danger line and the shared 2048 dialogs.</summary>
internal static class Drop2048Showcases
{
    // A game well under way: tall columns of mixed blocks, 1024 and 2048 among them.
    private static readonly int[] MidGame =
    {
        0, 0, 6, 1, 0, 3, 2, 0, 1,
        0, 1, 10, 1, 1, 7, 2, 1, 4,
        0, 2, 8, 1, 2, 5,
        0, 3, 11, 1, 3, 9, 2, 3, 2, 3, 3, 1,
        0, 4, 3, 1, 4, 6,
    };

    // Column 0 reaches row 4: the danger line glows.
    private static readonly int[] Danger =
    {
        0, 0, 7, 1, 0, 5, 2, 0, 3, 3, 0, 2, 4, 0, 1,
        0, 1, 9, 1, 1, 4, 2, 1, 6, 3, 1, 8,
        0, 2, 3, 1, 2, 1,
        0, 3, 10, 1, 3, 2, 2, 3, 5,
        0, 4, 4, 1, 4, 7, 2, 4, 3, 3, 4, 6,
    };

    /// <summary>A new player's first block with the hand showing where to tap.</summary>
    [Showcase("drop-tutorial")]
    private static IEnumerator Tutorial()
    {
        Prefs.SetInt(DataDrop2048Utils.KEY_GUIDE_COMPLETE + GameConfig.GAME_DROP_2048, 0);
        Drop2048Controller c = null!;
        yield return Enter(ctl => c = ctl);
        Image? hand = c.handCursor?.GetComponent<Image>();
        yield return new WaitForSecondsRealtime(0.5f);
        yield return new WaitUntil(() => hand == null || (hand.Color.A >= 0.99f && c.handCursor!.LocalScale.X <= 1.15f));
    }

    /// <summary>A block falling mid-game with the show-next buff running: the next block in its box, the timer, the speed gauge.</summary>
    [Showcase("drop-falling")]
    private static IEnumerator Falling()
    {
        DataDrop2048Utils.InitUserData();
        DataDrop2048Utils.SetShowNextBuff();
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(MidGame);
        c.playedTime = 200f;
        c.currentScore = 5212;
        c.bestScore = 8836;
        c.UpdateScoreLabel();
        c.OnChangeCol(4);
        yield return new WaitForSeconds(2.5f);
    }

    /// <summary>A merge mid-effect: the dropped 8 joins two 8s, pops as 32 with its glow and "+32".</summary>
    [Showcase("drop-merge")]
    private static IEnumerator Merge()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(new[] { 0, 0, 4, 0, 1, 3, 0, 3, 3, 1, 1, 6, 0, 4, 2, 1, 3, 7 });
        c.OnChangeCol(2);
        c.currentBlock!.InitBlock(3, 2, -1, BlockStatus.DROPPING);
        c.DoDropNumber(2);

        // Caught just after the upgrade, then slowed nearly to a stop so the screenshot finds the pop,
        // the glow, the burst and the floating "+32" under way.
        yield return new WaitUntil(() => c.board.MergeCombo >= 2);
        yield return new WaitForSeconds(0.22f);
        Time.TimeScale = 0.01f;
    }

    /// <summary>A block dropped on a column that merges all the way down: the praise of a long turn.</summary>
    [Showcase("drop-combo")]
    private static IEnumerator Combo()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(new[] { 0, 0, 7, 1, 0, 3, 0, 1, 12, 0, 2, 5, 1, 2, 4, 2, 2, 3, 3, 2, 2, 4, 2, 1, 0, 3, 8, 1, 3, 9, 0, 4, 13 });
        c.OnChangeCol(2);
        c.maxPowerOnBoard = Drop2048Config.MAX_POWER;
        c.currentBlock!.InitBlock(1, 2, -1, BlockStatus.DROPPING);
        c.DoDropNumber(2);
        yield return new WaitUntil(() => c.board.MergeCombo >= 5);
        yield return new WaitUntil(() => !c.IsResolving && c.board.MergeCombo == 1);
        yield return new WaitForSeconds(0.45f);
        Time.TimeScale = 0.02f;
    }

    /// <summary>A high stack: the danger line glows red over the top rows.</summary>
    [Showcase("drop-danger")]
    private static IEnumerator DangerLine()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(Danger);
        c.OnChangeCol(2);
        yield return new WaitForSeconds(1f);
    }

    /// <summary>The revive offer of a full column, mid-countdown.</summary>
    [Showcase("drop-revive")]
    private static IEnumerator Revive()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(new List<int>(Danger) { 5, 0, 2 });
        c.OnNoMove();
        yield return new WaitForSeconds(2.2f);
    }

    /// <summary>The score bonus for a first 1024.</summary>
    [Showcase("drop-scorebonus")]
    private static IEnumerator ScoreBonus()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(MidGame);
        c.ShowScoreBonusDialog(10);
        yield return new WaitForSeconds(1.2f);
    }

    /// <summary>The show-next offer that a new game opens after two ended games.</summary>
    [Showcase("drop-shownext")]
    private static IEnumerator ShowNext()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(MidGame);
        c.OnClickShowNext();
        yield return new WaitForSeconds(0.8f);
    }

    /// <summary>The game-over dialog with its record, the three best blocks and the coin reward.</summary>
    [Showcase("drop-gameover")]
    private static IEnumerator GameOver()
    {
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(MidGame);
        c.currentScore = 9444;
        foreach ((int power, int count) in new[] { (4, 21), (6, 9), (9, 3), (10, 2), (11, 1) })
        {
            c.statsListOfGame[power] = count;
        }

        c.AddScore(System.Numerics.Vector2.Zero, 1);
        c.StartCoroutine(c.ShowGameOverDialog(0f));
        DialogOver2048? over = null;
        yield return new WaitUntil(() => (over = c.dialogLayer?.Find(DialogOver2048.OBJECT_NAME)?.GetComponent<DialogOver2048>()) != null);
        yield return new WaitUntil(() => over!.rewardSection!.ActiveSelf);
        yield return new WaitForSeconds(0.6f);
    }

    /// <summary>The block collection of a player whose best block is 4096: thirteen cells, more than the viewport shows.</summary>
    [Showcase("drop-collection")]
    private static IEnumerator Collection()
    {
        Prefs.SetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL, "1,60,2,44,3,31,4,22,5,15,6,9,7,5,8,3,9,2,10,1,12,1");
        Drop2048Controller c = null!;
        yield return Play(ctl => c = ctl);
        c.LayBoard(MidGame);
        DialogCollection2048.Create(c.dialogLayer!);
        yield return new WaitForSeconds(0.9f);
    }

    private static IEnumerator Enter(Action<Drop2048Controller> found)
    {
        SceneController.GotoGameDrop2048(false);
        Drop2048Controller? c = null;
        yield return new WaitUntil(() => (c = Controller()) != null && c.currentBlock != null);
        found(c!);
    }

    // A new game past the tutorial, the tap-to-play panel tapped away.
    private static IEnumerator Play(Action<Drop2048Controller> found)
    {
        Prefs.SetInt(DataDrop2048Utils.KEY_GUIDE_COMPLETE + GameConfig.GAME_DROP_2048, 1);
        Drop2048Controller c = null!;
        yield return Enter(ctl => c = ctl);
        yield return new WaitForSeconds(0.3f);
        c.OnTapPauseLayer();
        found(c);
    }

    private static Drop2048Controller? Controller() =>
        SceneManager.ActiveSceneName == SceneController.GAME_DROP2048_SCENE
            ? GameObject.FindByName(Drop2048Controller.OBJECT_NAME)?.GetComponent<Drop2048Controller>()
            : null;
}
