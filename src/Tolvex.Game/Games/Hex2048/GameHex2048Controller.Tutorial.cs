namespace Tolvex.Game.Games.Hex2048;

// The scripted first game: two drops shown by a hand, then the tutorial-done dialog.
public sealed partial class GameHex2048Controller
{
    public const string GUIDE_DONE_DIALOG_NAME = "GuideDoneDialog";

    public bool guideMode;
    public int guideStep;
    public TutorialHexInfo? currentGuideInfo;
    public GameObject? guidePanel;
    public GameObject? guideTextBg;
    public Text? guideTitle;
    public Text? guideDesc;
    public GameObject? guideCursor;
    public List<Coords> guideHighlightGrids = new();

    public IEnumerator ShowNextGuide()
    {
        int i = guideStep;
        TutorialHexInfo[] rows = TutorialHex2048Utils.GUIDE_CONFIG;
        currentGuideInfo = rows[Math.Clamp(i, 0, rows.Length - 1)];
        if (i < rows.Length - 1)
        {
            List<int> list = currentGuideInfo.shapeInfo;
            var piece = new HexPiece(list[1], list.Skip(2), list[0]);
            game.Piece = piece;
            FillShapes();
            guidePanel?.SetActive(true);
            yield return WaitForEndOfFrame.Instance;
            if (guideTextBg != null && blockLayer != null)
            {
                guideTextBg.LocalScale = Vector2.One;
                guideTextBg.Position = new Vector2(0f, blockLayer.Position.Y + currentGuideInfo.textY);
                CanvasGroup? group = guideTextBg.GetComponent<CanvasGroup>();
                if (group != null)
                {
                    group.Alpha = 1f;
                }
            }

            if (guideTitle != null)
            {
                guideTitle.Value = TutorialHex2048Utils.GUIDE_TITLE[i];
            }

            if (guideDesc != null)
            {
                guideDesc.Value = TutorialHex2048Utils.GUIDE_DESC[i];
            }

            foreach (Coords c in currentGuideInfo.targetPositionOnBoard)
            {
                guideHighlightGrids.Add(c);
                Cell(c)?.ShowMatch(0);
            }

            StartCursor(currentGuideInfo);
            yield break;
        }

        if (guideCursor != null)
        {
            guideCursor.LocalScale = Vector2.Zero;
        }

        CanvasGroup? box = guideTextBg?.GetComponent<CanvasGroup>();
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        seq.AppendInterval(0.5f);
        if (box != null)
        {
            seq.Append(box.TweenAlpha(0f, 0.5f));
        }

        seq.AppendCallback(OnGuideComplete);
    }

    public IEnumerator OnGuideStepComplete(float delay)
    {
        StopCursorTween();
        DisableUserOp();
        guidePanel?.SetActive(false);
        foreach (Coords c in guideHighlightGrids)
        {
            Cell(c)?.HideMatch();
        }

        guideHighlightGrids.Clear();
        guideStep++;
        yield return new WaitForSeconds(delay);
        yield return ShowNextGuide();
        EnableUserOp();
    }

    public void OnGuideComplete()
    {
        DataHexUtils.SetGuideComplete(true);
        AudioManager.Instance?.PlayMagic();
        if (dialogLayer != null)
        {
            DialogHexTutorialDone dialog = DialogHexTutorialDone.Create(dialogLayer);
            dialog.gameName = GAME_NAME;
            dialog.GameObject.Name = GUIDE_DONE_DIALOG_NAME;
        }
    }

    public void StopCursorTween()
    {
        if (guideCursor != null)
        {
            Tween.Kill(guideCursor.InstanceId);
        }
    }

    private void StartCursor(TutorialHexInfo info)
    {
        if (guideCursor == null || blockLayer == null)
        {
            return;
        }

        GameObject hand = guideCursor;
        hand.LocalScale = Vector2.One;
        Image? image = hand.GetComponent<Image>();
        Vector2 start = GetShapeByIndex(info.shapeIndex)?.GameObject.Position ?? Vector2.Zero;
        Vector2 end = blockLayer.TransformPoint(UtilsHex.GetBlockPos(info.cursorDestination));
        StopCursorTween();
        TweenSequence seq = Tween.Sequence().SetId(hand.InstanceId).SetLoops(-1, LoopType.Restart).SetTarget(hand);
        seq.AppendCallback(() => hand.Position = start);
        if (image != null)
        {
            seq.Append(image.TweenFade(1f, 0.1f));
        }

        seq.AppendInterval(0.3f);
        seq.Append(hand.TweenMove(end, 1.5f));
        seq.AppendInterval(0.2f);
        if (image != null)
        {
            seq.Append(image.TweenFade(0f, 0.2f));
        }
    }
}
