/*
 * Clears the full lines of a drop and ends the turn. MatchLine asks CrushPlan1010 which cells go,
 * marks them on the board, and starts a timed CrushEffect and CrushBlock for each block; these add
 * the points and remove the block when their delay is over. The points wait in pendingClearPoints
 * between the two stages, and the board's crushed marks tell when the last block has gone.
 * NextRound follows at once without a full line, otherwise after the wave, while guide mode
 * reports a finished step instead.
 */
namespace Tolvex.Game.Games.Block1010;

// Full rows and columns through a drop clear as a wave from the dropped cells outwards, one cell every
// 0.06 s, each block with its score effect; the number of lines multiplies every score of the clear.
public sealed partial class Game1010Controller
{
    public const float CRUSH_STEP_SECONDS = 0.06f;
    public const float TURN_END_AFTER_CLEAR = 1f;

    /// <summary>The line check of a drop, after <paramref name="delay"/>, on the drop's own cells.</summary>
    public void CheckMatchLine(float delay, List<Coords> dropped) => StartCoroutine(MatchLine(delay, dropped));

    public void DoCrushEffect(float effectDelay, Coords coords, int color, int combo) => StartCoroutine(CrushEffect(effectDelay, coords, color, combo));

    public void DoCrushBlock(float crushDelay, Block1010Sc block) => StartCoroutine(CrushBlock(crushDelay, block));

    public void ShowComboEffect(float crushDelay, int combo) => StartCoroutine(ComboEffect(crushDelay, combo));

    private IEnumerator MatchLine(float delay, List<Coords> dropped)
    {
        yield return new WaitForSeconds(delay);
        needCheckGameOverAfterBonusDialogClose = false;
        // A cell without a view counts as no crush source.
        CrushPlan1010 plan = CrushPlan1010.Plan(board, dropped, (r, c) => blockViews[Board1010.Index(r, c)]?.IsCrushSource() ?? false);
        if (plan.Combo == 0)
        {
            SaveBoardInfo();
            NextRound();
            yield break;
        }

        int combo = plan.Combo;
        float crushDelay = 0f;
        // Loops over a copy, so changes to the board's blocks cannot disturb the loop.
        foreach (Block1010Sc b in new List<Block1010Sc>(BoardBlocks()))
        {
            IReadOnlyList<int>? distances = plan.DistancesAt(b.Row, b.Col);
            if (distances == null)
            {
                continue;
            }

            foreach (int d in distances)
            {
                b.AddDistanceToCrushSource(d);
            }

            // A block already clearing takes the new distances but is not scored or scheduled a
            // second time.
            if (b.IsCrushed())
            {
                continue;
            }

            b.SetCrushed();
            board.MarkCrushed(b.Row, b.Col);
            float blockDelay = 0f;
            // Each distance brings its own effect and points, so a block with two distances scores
            // twice. With a combo of 2 and distances 1 and 3, the effects come 0.06 and 0.18
            // seconds after the highlight time, each worth twice the base score. The block itself
            // is removed with the last distance in the list.
            foreach (int d in b.GetDistancesToCrushSource())
            {
                blockDelay = b.HighlightForCrush() + (d * CRUSH_STEP_SECONDS);
                // The points are booked as pending before any effect runs; widening to long keeps
                // the product from overflowing before the saturating add.
                pendingClearPoints = SaturatingScore.Add(pendingClearPoints, (long)Utils1010.BASE_SCORE_ON_CRUSH * combo);
                DoCrushEffect(blockDelay, b.GetCoords(), b.GetColorIndex(), combo);
            }

            DoCrushBlock(blockDelay, b);
            crushDelay = Math.Max(crushDelay, blockDelay);
        }

        // The cleared blocks leave the saved board now and their points join the saved score.
        SaveBoardInfo();
        AudioManager.Instance?.PlayPop();
        CommonUtils.VibrateShort();
        if (combo > 1)
        {
            ShowComboEffect(crushDelay, combo);
        }

        if (guideMode)
        {
            DisableUserOp();
            OnGuideStepComplete(crushDelay + TURN_END_AFTER_CLEAR);
        }
        else
        {
            // Scheduled under a name so that CrushBlock can ask whether the turn end is still
            // pending. The delay counts from the last block of the wave.
            Invoke(NEXT_ROUND, crushDelay + TURN_END_AFTER_CLEAR, NextRound);
        }
    }

    private IEnumerator CrushEffect(float delay, Coords coords, int color, int combo)
    {
        yield return new WaitForSeconds(delay);
        int points = combo * Utils1010.BASE_SCORE_ON_CRUSH;
        if (effectLayer != null)
        {
            CrushEffectSc effect = CrushEffectSc.Create(effectLayer);
            effect.GameObject.LocalPosition = Utils1010.GetBlockPos(coords);
            effect.SetScore(color, points);
        }

        // Moves the points from pending to the score with no wait between, so the sum of both
        // stays the same.
        pendingClearPoints -= points;
        AddScore(points);
    }

    private IEnumerator CrushBlock(float delay, Block1010Sc block)
    {
        yield return new WaitForSeconds(delay);
        // The block may have been destroyed during the wait, and then its cell is left alone.
        if (block.IsDestroyed)
        {
            yield break;
        }

        int i = Board1010.Index(block.Row, block.Col);
        board.Remove(block.Row, block.Col);
        // Empties the slot only if it still holds this block, so another view in that place is
        // kept.
        if (blockViews[i] == block)
        {
            blockViews[i] = null;
        }

        block.GameObject.DestroyNow();
        SaveBoardInfo();
        // Checked again after each removal, because the freed cell can make room for a waiting
        // shape.
        SolutionCheckForShapes();

        // A drop during this clear cancelled its turn end; the turn ends with its last block instead.
        if (!board.HasCrushed && !guideMode && !IsInvoking(NEXT_ROUND))
        {
            NextRound();
        }
    }

    private IEnumerator ComboEffect(float delay, int combo)
    {
        yield return new WaitForSeconds(delay);
        // Shown only for two lines or more, so the value passed starts at 1.
        AudioManager.Instance?.PlayCombo(combo - 1);
        // Stops a combo text still running from an earlier clear, which would otherwise go on
        // changing the alpha, scale and position reset below.
        Tween.Kill(COMBO_TWEEN_ID);
        if (textCombo == null)
        {
            yield break;
        }

        GameObject go = textCombo.GameObject;
        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 1f;
        }

        textCombo.Value = "Combo \u00d7" + combo.ToString(CultureInfo.InvariantCulture) + "!";
        go.LocalScale = Vector2.Zero;
        go.LocalPosition = new Vector2(0f, 150f);
        TweenSequence seq = Tween.Sequence().SetId(COMBO_TWEEN_ID).SetTarget(go);
        seq.Append(go.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.5f);
        if (group != null)
        {
            seq.Append(group.TweenAlpha(0f, 0.5f));
        }

        // Placed at 1 second, after 0.5 of growth and 0.5 of rest, so the text rises by 100 while
        // it fades and both end at 1.5 seconds.
        seq.Insert(1f, go.TweenLocalMove(new Vector2(0f, 250f), 0.5f));
    }
}
