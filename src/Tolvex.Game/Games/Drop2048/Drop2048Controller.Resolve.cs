/*
 * Plays out what follows a landing, one board step at a time. CheckNextAction asks the board for a
 * step, animates it and starts itself again after the step's delay; a step of any other kind ends
 * the turn in OnNoMove or NextRound. The board has already changed when a step arrives, so the
 * views, found by piece Id, only catch up with it. For a merge, PlayMerge slides the absorbed
 * blocks into the keeper and UpgradeBlock then applies score, sound and counts.
 */
namespace Tolvex.Game.Games.Drop2048;

// The resolution of a turn: each step of the board model played with its timing and effects.
public sealed partial class Drop2048Controller
{
    /// <summary>
    /// Used both for the slide and as the wait of UpgradeBlock, so the number changes just as the
    /// absorbed blocks arrive.
    /// </summary>
    public const float ABSORB_SECONDS = 0.15f;
    public const float FALL_SECONDS = 0.1f;

    /// <summary>One step of the turn after <paramref name="delayTime"/> seconds; a wait of 0 still lets a frame pass.</summary>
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

        DropStep step = board.Step();
        switch (step.Kind)
        {
            case DropStepKind.Fell:
                foreach (DropFall fall in step.Falls)
                {
                    NumberDrop view = views[fall.Piece.Id];
                    // Only the row is copied, as a fall stays within its column.
                    view.row = fall.Piece.row;
                    view.GameObject.Name = BlockName(view.row, view.col);
                    view.SetPriority(CombinePriority.DROP_ON_CRUSH);
                    view.GameObject.TweenLocalMove(Drop2048Utils.GetBlockPos(view.row, view.col), FALL_SECONDS).SetTarget(view.GameObject);
                }

                StartCoroutine(CheckNextAction(step.NextDelay));
                break;
            case DropStepKind.Merged:
                PlayMerge(step.Merge);
                StartCoroutine(CheckNextAction(step.NextDelay));
                break;
            case DropStepKind.Tested:
                // Nothing visible happened, so the next step follows after a single frame.
                StartCoroutine(CheckNextAction(0f));
                break;
            default:
                resolving = false;
                if (step.GameOver)
                {
                    OnNoMove();
                }
                else
                {
                    // The tutorial waits a full second between turns so the player can see the
                    // result.
                    StartCoroutine(NextRound(guideMode ? 1f : 0.05f));
                }

                break;
        }
    }

    private void PlayMerge(DropMerge merge)
    {
        NumberDrop keeper = views[merge.Keeper.Id];
        keeper.GameObject.SetAsLastSibling();
        Vector2 pos = keeper.GameObject.LocalPosition;
        foreach (DropPiece gone in merge.Absorbed)
        {
            NumberDrop view = views[gone.Id];
            // Removed from the map at once, although the object lives until its slide ends;
            // otherwise loops over views would still treat it as a block on the board.
            views.Remove(gone.Id);
            GameObject go = view.GameObject;
            go.TweenLocalMove(pos, ABSORB_SECONDS).SetId(go.InstanceId).SetTarget(go).OnComplete(() => RemoveBlock(view));
        }

        StartCoroutine(UpgradeBlock(keeper, merge.NewPower, merge.Combo, ABSORB_SECONDS));
    }

    /// <summary>The keeper's upgrade after the absorbed blocks have slid into it: score, sound, face and counts.</summary>
    private IEnumerator UpgradeBlock(NumberDrop block, int power, int combo, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The board may have been cleared during the wait; a destroyed keeper then earns no score
        // and no counts.
        if (block.IsDestroyed)
        {
            yield break;
        }

        AddScore(block.GameObject.LocalPosition, power);
        AudioManager.Instance?.PlayMerge(combo);
        mergeCombo = combo + 1;
        CommonUtils.VibrateShort();
        block.UpgradeNumber(power);
        DataDrop2048Utils.AddNumberStats(power, 1);
        // Powers 9 to 12 are the blocks 512, 1024, 2048 and 4096.
        if (power >= 9 && power <= 12)
        {
            DailyTaskUtils.AddDailyNumberGet(GameConfig.GAME_DROP_2048, power);
            RefreshDailyProgress();
        }
    }

    /// <summary>
    /// Distinct for columns 0 to 16, which covers the five in use: row 2, column 3 gives 37.
    /// </summary>
    public static int GetBlockHash(NumberDrop block) => (block.row * 17) + block.col;

    protected override int PointsOf(int power) => NumberDrop.ValueOf(power);

    protected override void ShowScoreText(ScoreAddText text, Vector2 position, int points) =>
        text.ShowScore(position + new Vector2(0f, 50f), points);
}
