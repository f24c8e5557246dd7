/*
 * Turns the steps recorded by the move resolver into timed animation. PlayResolvedMove copies them
 * and starts PlaySteps, which waits as each step asks and passes it to PlayStep, which picks the
 * slide, upgrade or explosion method. Those methods change tileViews, mergeCombo and the shown
 * score as they go, while the model already holds the final result. After the last step NextRound
 * resets the merge state, takes the score from the model, and either moves the tutorial on or
 * saves and checks for game over.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

// Playing a resolved move: the steps that the model recorded, each after its wait, then the round end.
public sealed partial class GameHex2048Controller
{
    public const string COMBO_INCREDIBLE = ComboWords.COMBO_INCREDIBLE;
    public const string COMBO_NICE = ComboWords.COMBO_NICE;
    public const string COMBO_GOOD = ComboWords.COMBO_GOOD;

    private readonly List<HexMergeStep> playSteps = new(64);
    /// <summary>
    /// Tile ids of the whole move in one flat list. A step refers to TileCount entries from
    /// TileStart on, so TileStart 4 with TileCount 2 means entries 4 and 5.
    /// </summary>
    private readonly List<int> playTiles = new(128);
    /// <summary>
    /// Set while a chain plays, which is what IsResolving reports; PlaySteps clears it after the
    /// last step.
    /// </summary>
    private Coroutine? chainRoutine;

    /// <summary>Plays the steps of the move the model has just resolved.</summary>
    public void PlayResolvedMove()
    {
        // Playback lasts over many frames, so it reads its own copies rather than the resolver's
        // lists. Both lists are copied together because the steps index into the tile ids.
        playSteps.Clear();
        playTiles.Clear();
        HexMergeResolver r = game.Resolver;
        for (int i = 0; i < r.Steps.Count; i++)
        {
            playSteps.Add(r.Steps[i]);
        }

        for (int i = 0; i < r.StepTiles.Count; i++)
        {
            playTiles.Add(r.StepTiles[i]);
        }

        // An earlier chain must not go on beside the new one: both would read the same lists, and
        // each would end with its own NextRound.
        StopCoroutine(chainRoutine);
        chainRoutine = StartCoroutine(PlaySteps());
    }

    private IEnumerator PlaySteps()
    {
        for (int i = 0; i < playSteps.Count; i++)
        {
            HexMergeStep step = playSteps[i];
            if (step.Delay > 0f)
            {
                yield return new WaitForSeconds(step.Delay);
            }

            for (int f = 0; f < step.Frames; f++)
            {
                yield return null;
            }

            // PlayStep has no case for RoundEnd; the step's effect is this extra wait, which comes
            // on top of its own Delay and Frames.
            if (step.Kind == HexMergeStepKind.RoundEnd)
            {
                yield return new WaitForSeconds(HexMergeResolver.NEXT_ROUND_DELAY);
            }

            PlayStep(step);
        }

        // Cleared first, so that IsResolving is already false while NextRound saves and checks for
        // game over.
        chainRoutine = null;
        NextRound();
    }

    private void PlayStep(in HexMergeStep step)
    {
        switch (step.Kind)
        {
            case HexMergeStepKind.Merge:
                SlideGroup(step);
                break;
            case HexMergeStepKind.Upgrade:
                DoUpgradeDice(step);
                break;
            case HexMergeStepKind.Explode:
                DoExplosion(step);
                break;
        }
    }

    private void SlideGroup(in HexMergeStep step)
    {
        if (!tileViews.TryGetValue(step.TileId, out HexBlockSc? keeper))
        {
            return;
        }

        Vector2 to = keeper.GameObject.LocalPosition;
        for (int i = 0; i < step.TileCount; i++)
        {
            int id = playTiles[step.TileStart + i];
            // The view leaves tileViews before its slide starts, so later steps and NextRound no
            // longer find it; the callback destroys the object when it arrives.
            if (!tileViews.Remove(id, out HexBlockSc? absorbed) || absorbed.IsDestroyed)
            {
                continue;
            }

            GameObject go = absorbed.GameObject;
            go.SetAsLastSibling();
            TweenSequence seq = Tween.Sequence().SetTarget(go);
            seq.Append(go.TweenLocalMove(to, HexMergeResolver.SLIDE_SECONDS).SetEase(Ease.InBack));
            seq.AppendCallback(go.DestroyNow);
        }
    }

    private void DoUpgradeDice(in HexMergeStep step)
    {
        mergeCombo = step.Combo;
        if (mergeCombo >= 2)
        {
            ShowComboCorner(mergeCombo);
        }

        // With no view there is no place to show the gain, but the score still counts it until
        // NextRound takes over the model's total.
        if (!tileViews.TryGetValue(step.TileId, out HexBlockSc? tile))
        {
            currentScore = SaturatingScore.Add(currentScore, step.Gain);
            return;
        }

        tile.SetPowerAnimated(step.Power);
        tile.mergeAmountNeed = 2;
        Vector2 pos = tile.GameObject.LocalPosition;
        // Powers up to 10 finish here with the plain merge effect; 11 and above go on to the daily
        // count and the shake.
        if (step.Power <= 10)
        {
            AddScore(pos, step.Gain);
            AudioManager.Instance?.PlayMerge(1);
            ShowMergeEffect(pos, UtilsHex.GetColorOfNumber(step.Power));
            return;
        }

        DailyTaskUtils.AddDailyNumberGet(GameConfig.GAME_HEX2048, UtilsHex.POWER_2048);
        RefreshDailyProgress();
        AudioManager.Instance?.PlayMerge2048();
        AddScore(pos, step.Gain);

        // The 2048 tile shakes on top of its neighbours until it blows.
        GameObject go = tile.GameObject;
        go.SetAsLastSibling();
        go.TweenShakePosition(10f, HexMergeResolver.SHAKE_SECONDS, 50f, 90f, fadeOut: false).SetTarget(go);
        go.TweenScale(1.3f, 0.2f).SetTarget(go);
        ShowMergeEffect(pos, Palette2048);
    }

    private void DoExplosion(in HexMergeStep step)
    {
        AudioManager.Instance?.PlayExplosion();
        // The place comes from the step's cell, not from a view, so the burst and the score do not
        // depend on the tile's view still being there.
        Vector2 pos = UtilsHex.GetBlockPos(step.Row, step.Col);
        AddScore(pos, step.Gain);
        if (effectLayer != null)
        {
            HexExplosionSc.Create(effectLayer, pos).ShowAnimation();
        }

        if (tileViews.Remove(step.TileId, out HexBlockSc? tile))
        {
            tile.GameObject.Destroy();
        }

        for (int i = 0; i < step.TileCount; i++)
        {
            if (tileViews.Remove(playTiles[step.TileStart + i], out HexBlockSc? n))
            {
                n.GameObject.Destroy();
            }
        }

        foreach ((int dr, int dc) in UtilsHex.NEIGHBOURS)
        {
            // GetGrid returns null off the board, so a blast at the edge highlights just the
            // neighbours that exist.
            GetGrid(step.Row + dr, step.Col + dc)?.ShowHighlight();
        }
    }

    private static readonly Color Palette2048 = Color.FromRgb(0xFFC53D);

    public void ShowMergeEffect(Vector2 pos, Color tint)
    {
        if (mergeLayer != null)
        {
            HexMergeEffectSc.Create(mergeLayer, pos, tint).ShowAnimation();
        }
    }

    /// <summary>The round's end: merge state reset, the combo word, then the tutorial step or the save, the fit test and the game-over check.</summary>
    private void NextRound()
    {
        foreach (HexBlockSc v in tileViews.Values)
        {
            v.mergePriority = 0;
            v.mergeAmountNeed = 3;
            v.mergeRoute.Clear();
            v.SetCenter(false);
        }

        // The view caught up with the model: its score is the model's from here on.
        currentScore = game.Score;
        // A combo of 2 gets only the corner text from DoUpgradeDice; from 3 on the word follows as
        // well. The count is passed by value, so the reset below does not reach the coroutine.
        if (mergeCombo > 2)
        {
            StartCoroutine(ShowComboEffect(0f, mergeCombo));
        }

        mergeCombo = 0;
        if (guideMode)
        {
            StartCoroutine(OnGuideStepComplete(1f));
            return;
        }

        SaveBoardAndShape();
        SolutionCheckForShapes();
        CheckGameOver();
    }

    public IEnumerator ShowComboEffect(float crushDelay, int combo) => ComboEffect(crushDelay, combo);

    public void ShowComboCorner(int combo)
    {
        if (textComboCorner == null)
        {
            return;
        }

        GameObject go = textComboCorner.GameObject;
        // The sequence below carries this same id, so a quick second combo ends the first one's
        // motion instead of competing with it. Position and colour are then set afresh, because an
        // earlier run leaves the label moved or faded.
        Tween.Kill(go.InstanceId);
        textComboCorner.Value = "Combo \u00d7<size=70>" + combo.ToString(CultureInfo.InvariantCulture) + "</size>";
        go.LocalPosition = new Vector2(-330f, 670f);
        textComboCorner.Color = Color.White;
        // The parts run in turn: 0.1 s in, 0.3 s shake, 0.6 s hold, 0.4 s fade, 1.4 s in all.
        TweenSequence seq = Tween.Sequence().SetId(go.InstanceId).SetTarget(go);
        seq.Append(go.TweenLocalMove(new Vector2(20f, 670f), 0.1f));
        seq.Append(go.TweenShakePosition(20f, 0.3f, 10f, 90f, fadeOut: true));
        seq.AppendInterval(0.6f);
        seq.Append(textComboCorner.TweenFade(0f, 0.4f));
    }
}
