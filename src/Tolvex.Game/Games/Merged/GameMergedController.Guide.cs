namespace Tolvex.Game.Games.Merged;

/// <summary>The controller's scripted tutorial: three single blocks to drop on marked cells, then the done dialog.</summary>
public sealed partial class GameMergedController
{
    private const float FINGER_BELOW_CENTRE = 45f;

    public GuideInfoMerged? currentGuideInfo;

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
            EndGuide();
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

    protected override GameObject OpenGuideDoneDialog()
    {
        DialogGuideDoneMerged dialog = DialogGuideDoneMerged.Create(dialogLayer!);
        dialog.gameName = GameConfig.GAME_MERGED;
        return dialog.GameObject;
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
        ShowGuideText(info, GuideMergedUtils.GUIDE_TITLE[step], GuideMergedUtils.GUIDE_DESC[step]);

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

        // The fingertip touches the block below its number, so the number stays in sight under the hand.
        Vector2 below = new(0f, -FINGER_BELOW_CENTRE);
        Vector2 from = piece.GameObject.Position + below;
        Vector2 to = blockLayer.TransformPoint(UtilsMerged.GetBlockPos(info.cursorDestination)) + below;
        LoopGuideCursor(from, to, Ease.InOutSine);
    }
}
