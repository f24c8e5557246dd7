namespace Tolvex.Game.Games.Merged;

/// <summary>The controller's scripted tutorial: three single blocks to drop on marked cells, then the done dialog.</summary>
public sealed partial class GameMergedController
{
    public const string GUIDE_DONE_DIALOG_NAME = "GuideDoneDialog";

    public bool guideMode;
    public int guideStep;
    public GuideInfoMerged? currentGuideInfo;
    public GameObject? guidePanel;
    public CanvasGroup? guideTextBg;
    public Text? guideTitle;
    public Text? guideDesc;
    public Image? guideCursor;
    public List<Coords> guideHighlightGrids = new();

    /// <summary>Presents the current step, or ends the tutorial at the end row.</summary>
    public void ShowNextGuide()
    {
        currentGuideInfo = GuideMergedUtils.GUIDE_CONFIG[Math.Clamp(guideStep, 0, GuideMergedUtils.END_STEP)];
        if (guideStep < GuideMergedUtils.END_STEP)
        {
            List<int> info = currentGuideInfo.shapeInfo;
            MergedShapeSc piece = MergedShapeSc.Create(shapeLayer!, info[0]);
            piece.InitShapeInfo(info[1], info.Skip(2).ToList(), info[0]);
            guidePanel?.SetActive(true);
            StartCoroutine(PresentStep(currentGuideInfo, guideStep));
        }
        else
        {
            if (guideCursor != null)
            {
                guideCursor.GameObject.LocalScale = Vector2.Zero;
            }

            TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
            seq.AppendInterval(0.5f);
            if (guideTextBg != null)
            {
                seq.Append(guideTextBg.TweenAlpha(0f, 0.5f));
            }

            seq.AppendCallback(OnGuideComplete);
        }
    }

    public void StopCursorTween()
    {
        if (guideCursor != null)
        {
            Tween.Kill(guideCursor.GameObject.InstanceId);
        }
    }

    /// <summary>The step's drop has played out: after <paramref name="delay"/> the next step, or the end.</summary>
    public void OnGuideStepComplete(float delay)
    {
        StopCursorTween();
        canOperate = false;
        guidePanel?.SetActive(false);
        foreach (Coords c in guideHighlightGrids)
        {
            Cell(c.row, c.col)?.HideMatch();
        }

        guideHighlightGrids.Clear();
        if (guideStep < GuideMergedUtils.END_STEP - 1)
        {
            guideStep++;
            StartCoroutine(NextGuideAfter(delay, true));
        }
        else if (guideStep == GuideMergedUtils.END_STEP - 1)
        {
            guideStep = GuideMergedUtils.END_STEP;
            StartCoroutine(NextGuideAfter(delay, false));
        }
    }

    public void OnGuideComplete()
    {
        DataMergedUtils.SetGuideComplete(true);
        AudioManager.Instance?.PlayMagic();
        if (dialogLayer == null || HasDialog(GUIDE_DONE_DIALOG_NAME))
        {
            return;
        }

        DialogGuideDoneMerged dialog = DialogGuideDoneMerged.Create(dialogLayer);
        dialog.gameName = GameConfig.GAME_MERGED;
        dialog.GameObject.Name = GUIDE_DONE_DIALOG_NAME;
    }

    private IEnumerator NextGuideAfter(float delay, bool enable)
    {
        yield return new WaitForSeconds(delay);
        ShowNextGuide();
        if (enable)
        {
            EnableUserOp();
        }
    }

    private IEnumerator PresentStep(GuideInfoMerged info, int step)
    {
        yield return new WaitForEndOfFrame();
        if (guideTextBg != null && blockLayer != null)
        {
            guideTextBg.Alpha = 1f;
            guideTextBg.GameObject.LocalScale = Vector2.One;
            guideTextBg.GameObject.Position = new Vector2(0f, blockLayer.Position.Y + info.textY);
        }

        if (guideTitle != null)
        {
            guideTitle.Value = GuideMergedUtils.GUIDE_TITLE[step];
        }

        if (guideDesc != null)
        {
            guideDesc.Value = GuideMergedUtils.GUIDE_DESC[step];
        }

        foreach (Coords c in info.targetPositionOnBoard)
        {
            guideHighlightGrids.Add(c);
            Cell(c.row, c.col)?.ShowMatch(0);
        }

        MergedShapeSc? piece = GetShapeByIndex(info.shapeIndex);
        if (guideCursor == null || piece == null || blockLayer == null)
        {
            yield break;
        }

        GameObject cursor = guideCursor.GameObject;
        cursor.LocalScale = Vector2.One;
        Vector2 from = piece.GameObject.Position;
        Vector2 to = blockLayer.TransformPoint(UtilsMerged.GetBlockPos(info.cursorDestination));
        TweenSequence seq = Tween.Sequence().SetId(cursor.InstanceId).SetTarget(cursor).SetLoops(-1, LoopType.Restart);
        seq.AppendCallback(() => cursor.Position = from);
        seq.Append(guideCursor.TweenFade(1f, 0.1f));
        seq.AppendInterval(0.3f);
        seq.Append(cursor.TweenMove(to, 1.5f).SetEase(Ease.InOutSine));
        seq.AppendInterval(0.2f);
        seq.Append(guideCursor.TweenFade(0f, 0.2f));
    }
}
