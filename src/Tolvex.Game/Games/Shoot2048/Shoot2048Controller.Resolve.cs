/*
 * Plays the board model's merge loop on screen after a shot has landed. CheckNextAction asks the
 * board for one step, moves the views or starts DoCombine to match, then starts itself again until
 * the board reports neither a move, a merge nor a test. Control then passes to NextRound, or to
 * OnNoMove on a full board. The model changes first and the views, found by piece id, catch up,
 * while OnUpgradeBlock adds score and counts after the trails.
 */
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

// The merge loop: each step of the board model played with its timing and effects.
public sealed partial class Shoot2048Controller
{
    /// <summary>One step of the loop after <paramref name="delayTime"/> seconds; a wait of 0 still lets a frame pass.</summary>
    public IEnumerator CheckNextAction(float delayTime)
    {
        if (delayTime > 0f)
        {
            yield return new WaitForSeconds(delayTime);
        }
        else
        {
            yield return null;
        }

        ShootStep step = board.Step();
        switch (step.Kind)
        {
            case ShootStepKind.Moved:
                foreach (ShootMove move in step.Moves)
                {
                    NumberShoot view = views[move.Piece.Id];
                    view.row = move.ToRow;
                    // Row, target row and name change before the tween ends, so lookups by cell
                    // already agree with the model while the block is still sliding.
                    view.targetRow = move.ToRow;
                    view.SetPriority(CombinePriority.DROP_ON_CRUSH);
                    view.GameObject.Name = BlockName(view.row, view.col);
                    view.GameObject.TweenLocalMove(Shoot2048Utils.GetBlockPos(view.row, view.col), Shoot2048Config.TIME_DROP_DURING).SetTarget(view.GameObject);
                }

                StartCoroutine(CheckNextAction(step.NextDelay));
                break;
            case ShootStepKind.Merged:
                // The effects run beside the loop, which waits only for NextDelay. The copy keeps
                // this merge's list fixed if DoCombine is still waiting when the board steps
                // again.
                StartCoroutine(DoCombine(step.Merge, new List<ShootAbsorbed>(step.Merge.Absorbed)));
                StartCoroutine(CheckNextAction(step.NextDelay));
                break;
            case ShootStepKind.Tested:
                StartCoroutine(CheckNextAction(0f));
                break;
            default:
                resolving = false;
                if (step.BoardFull)
                {
                    OnNoMove();
                }
                else
                {
                    StartCoroutine(NextRound(guideMode ? 1f : 0.05f));
                }

                break;
        }
    }

    /// <summary>One merge as the player sees it: the absorbed blocks go, their trails run into the keeper, which grows.</summary>
    private IEnumerator DoCombine(ShootMerge merge, List<ShootAbsorbed> absorbed)
    {
        if (merge.WaitBefore > 0f)
        {
            yield return new WaitForSeconds(merge.WaitBefore);
        }

        // The keeper's view may have gone during the wait; the merge then ends here with no sound,
        // score or counts.
        if (!views.TryGetValue(merge.Keeper.Id, out NumberShoot? keeper))
        {
            yield break;
        }

        keeper.GameObject.SetAsLastSibling();
        float delay = 0f;
        foreach (ShootAbsorbed gone in absorbed)
        {
            if (views.Remove(gone.Piece.Id, out NumberShoot? view) && !view.IsDestroyed)
            {
                view.GameObject.DestroyNow();
            }

            if (tailLayer != null)
            {
                Shoot2048TailSc tail = Shoot2048TailSc.Create(tailLayer);
                tail.InitTailAnimation(merge.Keeper.row, merge.Keeper.col, 2, merge.FromPower, gone.Direction);
                // Keeps the longest trail time, so the score waits for the last one; without a
                // tail layer it stays 0.
                delay = MathF.Max(delay, tail.StartAnimation(0f, merge.NewPower));
            }
        }

        AudioManager.Instance?.PlayMerge(merge.Combo);
        mergeCombo = merge.Combo + 1;
        keeper.UpgradeNumber(merge.NewPower);
        // The position is read now, so the points appear where the merge happened even if the
        // keeper moves on during the delay.
        StartCoroutine(OnUpgradeBlock(keeper.GameObject.LocalPosition, merge.NewPower, delay));
        CommonUtils.VibrateShort();
    }

    /// <summary>The score and the counts of one merge, once its trails have run.</summary>
    public IEnumerator OnUpgradeBlock(Vector2 position, int power, float delay)
    {
        yield return new WaitForSeconds(delay);
        AddScore(position, power);
        DataShootUtils.AddNumberStats(power, 1);
        // Powers 11 to 13 are the blocks 2048, 4096 and 8192.
        if (power >= 11 && power <= 13)
        {
            DailyTaskUtils.AddDailyNumberGet(GameConfig.GAME_SHOOT_2048, power);
            RefreshDailyProgress();
        }
    }

    /// <summary>
    /// Capped before the cast: power 31 is 2147483648, one more than an int holds, and gives
    /// 2147483647.
    /// </summary>
    protected override int PointsOf(int power) => (int)Math.Min(Shoot2048Utils.ValueOf(power), int.MaxValue);

    // The points float down from the block: the stacks hang from above.
    protected override void ShowScoreText(ScoreAddText text, Vector2 position, int points) =>
        text.ShowScore(new Vector2(position.X, position.Y - 50f), points, ScoreDirection.DOWN);

    public bool IsBoardFull() => board.IsBoardFull();

    public bool IsGameOver() => board.IsBoardFull();

    /// <summary>
    /// Unique while columns stay within 0 to 16: row 2, column 3 gives 37, the same key as
    /// GetPositionHash(2, 3).
    /// </summary>
    public static int GetBlockHash(NumberShoot block) => (block.row * 17) + block.col;

    public static int GetPositionHash(int row, int col) => (row * 17) + col;

    /// <summary>
    /// Orders by row, then column: (1, 4) comes before (2, 0).
    /// </summary>
    public static int CompareCoords(Coords a, Coords b) =>
        a.row != b.row ? a.row.CompareTo(b.row) : a.col.CompareTo(b.col);
}
