using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Merged;

/// <summary>The controller's playback of a resolved turn: trails, upgrades, scores, explosions and the round's end.</summary>
public sealed partial class GameMergedController
{
    public const float EXPLOSION_WAIT = NumberExplosionSc.RINGS_SECONDS;

    /// <summary>The turn being played, for tests and benchmarks that look at it mid-chain.</summary>
    public MergeTurn? RunningTurn { get; private set; }

    private IEnumerator PlayTurn(MergeTurn turn)
    {
        RunningTurn = turn;
        yield return new WaitForSeconds(FIRST_TEST_DELAY);
        foreach (MergeStep step in turn.Steps)
        {
            foreach (int id in step.AbsorbedIds)
            {
                RemoveView(id, now: true);
            }

            float delay = 0f;
            foreach (TailRoute seg in step.Segments)
            {
                MergedTailSc tail = MergedTailSc.Create(mergeLayer!);
                tail.InitTailAnimation(seg.endRow, seg.endCol, seg.length + 1, step.OldPower, seg.direction);
                delay = MathF.Max(delay, tail.StartAnimation(seg.waitLength * MergeStep.TRAIL_STEP));
            }

            if (delay > 0f)
            {
                yield return new WaitForSeconds(delay);
            }

            DoUpgradeDice(step);
            yield return new WaitForSeconds(step.Exploded ? EXPLOSION_WAIT : NEXT_TEST_DELAY);
        }

        yield return new WaitForSeconds(ROUND_END_DELAY);
        NextRound(turn);
    }

    private void DoUpgradeDice(MergeStep step)
    {
        MergedBlockSc? view = ViewOf(step.OriginId);
        view?.UpgradeNumber();
        mergeCombo = step.Combo;
        if (step.NewPower == UtilsMerged.SPECIAL_POWER)
        {
            DailyTaskUtils.AddDaily7Made();
            RefreshDailyProgress();
        }

        AddScore(UtilsMerged.GetBlockPos(step.Origin), step.ScoreAdded);
        if (step.Exploded)
        {
            DoExplosionAt(step.Origin, step.ExplodedIds);
        }
        else
        {
            AudioManager.Instance?.PlayMerge(1);
        }
    }

    /// <summary>A timed step that only waits: the turn upgrades through its resolved steps instead.</summary>
    public IEnumerator UpgradeBlock(MergedBlockSc block, float delay)
    {
        yield return new WaitForSeconds(delay);
    }

    /// <summary>The direction from one cell to another, as a merge trail's straight run reads it.</summary>
    public static MergeMoveDirection GetDirection(Coords start, Coords end) => TailRoute.DirectionOf(start.row, start.col, end.row, end.col);

    /// <summary>The explosion's look at a cell: its sound, its rings, the views of the given blocks going at the end of the frame, nine flashing cells.</summary>
    public void DoExplosionAt(Coords centre, IEnumerable<int> destroyedIds)
    {
        AudioManager.Instance?.PlayExplosion();
        if (effectLayer != null)
        {
            NumberExplosionSc.Create(effectLayer, UtilsMerged.GetBlockPos(centre)).ShowAnimation();
        }

        foreach (int id in destroyedIds)
        {
            RemoveView(id, now: false);
        }

        for (int r = centre.row - 1; r <= centre.row + 1; r++)
        {
            for (int c = centre.col - 1; c <= centre.col + 1; c++)
            {
                Cell(r, c)?.ShowHighlight();
            }
        }
    }

    private void NextRound(MergeTurn turn)
    {
        turnRunning = false;
        RunningTurn = null;
        blockCheckList.Clear();
        if (turn.Combo >= MergeResolver.COMBO_WORD_FROM)
        {
            ShowComboEffect(0f, turn.Combo);
        }

        mergeCombo = 0;
        if (guideMode)
        {
            OnGuideStepComplete(1f);
            return;
        }

        SaveGameNow();
        DailyTaskUtils.SetDailyBestScoreOf1010(GameConfig.GAME_DEFAULT, currentScore);
        SolutionCheckForShapes();
        CheckGameOver();
    }

    public void ShowComboEffect(float crushDelay, int combo) => StartCoroutine(ComboEffect(crushDelay, combo));

    private void RemoveView(int id, bool now)
    {
        if (!views.Remove(id, out MergedBlockSc? view) || view.IsDestroyed)
        {
            return;
        }

        if (now)
        {
            view.GameObject.DestroyNow();
        }
        else
        {
            view.GameObject.Destroy();
        }
    }
}
