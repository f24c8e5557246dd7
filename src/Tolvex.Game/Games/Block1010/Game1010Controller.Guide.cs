/*
 * Runs the scripted opening moves and hands over to normal play. InitGuideBoard lays out the fixed
 * board and offer and starts NextGuide, which at steps 0 and 1 shows the card, lights the targets
 * and loops the hand. OnGuideStepComplete clears those aids, raises guideStep and, after a delay,
 * starts NextGuide again. At step 2 the card fades and ShowGetFirstShape opens the gift dialog;
 * CollectFirstShape then unlocks the group, so the next Start skips the tutorial.
 */
namespace Tolvex.Game.Games.Block1010;

// The two-move tutorial of a player who has not collected group 1100: a prepared board and offer, the
// target cells lit, a hand showing the move, then the first rotatable group as a gift.
public sealed partial class Game1010Controller
{
    public bool guideMode;
    /// <summary>
    /// 0 and 1 are the two moves, 2 is the closing card; NextGuide clamps it to the length of
    /// GUIDE_CONFIG before using it as an index.
    /// </summary>
    public int guideStep;
    public GuideInfo currentGuideInfo;
    public GameObject? guidePanel;
    public GameObject? guideTextBg;
    public Text? guideTitle;
    public Text? guideDesc;
    public Image? guideCursor;
    /// <summary>
    /// The hand's endless sequence is registered under this id, so a change while it runs would
    /// leave StopCursorTween unable to find it.
    /// </summary>
    public int cursorTweenId = 888;
    /// <summary>
    /// Holds the lit cells and is also the rule for the drop: in guide mode IsShapeMatch accepts a
    /// landing only when its cells equal this list.
    /// </summary>
    public List<Coords> guideHighlightGrids = new();

    private void InitGuideBoard()
    {
        int[] b = Guide1010Utils.GUIDE_BOARD;
        // Reads triples of row, column and colour; the bound i + 2 leaves out an incomplete triple
        // at the end.
        for (int i = 0; i + 2 < b.Length; i += 3)
        {
            CreateBoardBlock(b[i], b[i + 1], b[i + 2]);
        }

        int[] s = Guide1010Utils.GUIDE_SHAPES;
        for (int i = 0; i + 2 < s.Length; i += 3)
        {
            CreateOfferedShape(s[i], s[i + 1], s[i + 2]);
        }

        guideStep = 0;
        ShowNextGuide();
    }

    public void ShowNextGuide() => StartCoroutine(NextGuide());

    public void OnGuideStepComplete(float delay)
    {
        StopCursorTween();
        DisableUserOp();
        guidePanel?.SetActive(false);
        // The cells are put out one by one here because UnHighlightAllGrids does nothing while
        // guideMode is set.
        foreach (Coords c in guideHighlightGrids)
        {
            GetGrid(c.row, c.col)?.HideMatch();
        }

        // NextGuide only adds to this list, so cells left from step 0 would make the drop of step
        // 1 impossible to match.
        guideHighlightGrids.Clear();
        if (guideStep == 0)
        {
            guideStep = 1;
            StartCoroutine(AfterGuideStep(delay, enable: true));
        }
        else
        {
            // Cleared before the closing card, so SaveBoardInfo, which skips the tutorial's board,
            // writes again from here on.
            guideMode = false;
            guideStep = 2;
            DisableUserOp();
            StartCoroutine(AfterGuideStep(delay, enable: false));
        }
    }

    public void StopCursorTween() => Tween.Kill(cursorTweenId);

    /// <summary>The complete sound and the dialog that hands over the first shape of group 1100.</summary>
    public void ShowGetFirstShape()
    {
        AudioManager.Instance?.PlayComplete();
        if (dialogLayer != null)
        {
            DialogFirstShapeSc.Create(dialogLayer).OnShow(this, Shape1010Utils.GetFirstShapeOfGroup(Utils1010.GUIDE_SHAPE_ID).shapeID, Guide1010Utils.FIRST_SHAPE_COLOR);
        }
    }

    /// <summary>Collects group 1100 and flies the dialog's shape into slot 0.</summary>
    public void CollectFirstShape(Shape1010Sc shapeObj)
    {
        Data1010Utils.UnlockShape(Utils1010.GUIDE_SHAPE_ID);
        AudioManager.Instance?.PlayComplete();
        if (shapeLayer != null)
        {
            shapeObj.ShapePositionIndex = 0;
            shapeObj.GameObject.Name = Shape1010Sc.OBJECT_PREFIX + "0";
            // Keeping the world position lets the flight start where the dialog showed the shape.
            // Already a child of shapeLayer, it counts as offered and is saved at the end of this
            // frame, while still in the air.
            shapeObj.GameObject.SetParent(shapeLayer, worldPositionStays: true);
            shapeObj.gameController = this;
            GameObject go = shapeObj.GameObject;
            TweenSequence seq = Tween.Sequence().SetId(shapeObj.TweenId).SetTarget(go);
            seq.Append(go.TweenLocalMove(Utils1010.GetShapeByIndex(0), 1f));
            seq.Join(go.TweenScale(1f, 1f));
            seq.AppendCallback(EnableUserOp);
        }

        SaveBoardAndShape();
        Data1010Utils.SaveCurrentScore(currentScore);
        RefreshQuestCorner();
    }

    private IEnumerator AfterGuideStep(float delay, bool enable)
    {
        yield return new WaitForSeconds(delay);
        ShowNextGuide();
        // False after the last move: the callback at the end of CollectFirstShape's flight turns
        // input on instead.
        if (enable)
        {
            EnableUserOp();
        }
    }

    private const float GUIDE_CARD_GAP = 12f;

    // The tutorial board keeps blocks in its right column on every row the card spans; the card ends just
    // before that column, so it hides none of them.
    private float GuideCardX()
    {
        float width = guideTextBg?.Size.X ?? 0f;
        float boardX = blockLayer?.Position.X ?? 0f;
        float lastColumnLeft = boardX + Utils1010.GetBlockPos(0, Utils1010.COLS - 1).X - (Utils1010.BLOCK_SIZE / 2f);
        // Puts the card's right edge GUIDE_CARD_GAP before the last column, but never its centre
        // right of 0. With a column edge at 200 and a width of 400 the centre is 200 - 12 - 200 =
        // -12; with an edge at 300 it would be 88, so 0 is taken.
        return MathF.Min(0f, lastColumnLeft - GUIDE_CARD_GAP - (width / 2f));
    }

    private IEnumerator NextGuide()
    {
        yield return new WaitForEndOfFrame();
        int step = Math.Clamp(guideStep, 0, Guide1010Utils.GUIDE_CONFIG.Length - 1);
        currentGuideInfo = Guide1010Utils.GUIDE_CONFIG[step];
        guidePanel?.SetActive(true);
        if (guideTextBg != null)
        {
            guideTextBg.LocalScale = Vector2.One;
            float y = (blockLayer?.Position.Y ?? 0f) + currentGuideInfo.textY;
            guideTextBg.Position = new Vector2(GuideCardX(), y);
            CanvasGroup? g = guideTextBg.GetComponent<CanvasGroup>();
            if (g != null)
            {
                g.Alpha = 1f;
            }
        }

        if (guideTitle != null)
        {
            guideTitle.Value = Guide1010Utils.GUIDE_TITLE[step];
        }

        if (guideDesc != null)
        {
            guideDesc.Value = Guide1010Utils.GUIDE_DESC[step];
        }

        // Stops a hand still looping, since two sequences would pull the same cursor to different
        // places.
        StopCursorTween();
        if (step < 2)
        {
            Shape1010Sc? shape = GetShapeByIndex(currentGuideInfo.shapeIndex);
            int color = shape?.ShapeColor ?? 0;
            foreach (Coords c in currentGuideInfo.targetPositionOnBoard)
            {
                guideHighlightGrids.Add(c);
                GetGrid(c.row, c.col)?.ShowMatch(color);
            }

            if (guideCursor != null && shape != null && blockLayer != null)
            {
                GameObject cursor = guideCursor.GameObject;
                cursor.LocalScale = Vector2.One;
                Vector2 from = shape.GameObject.Position;
                Vector2 to = blockLayer.TransformPoint(Utils1010.GetBlockPos(currentGuideInfo.cursorDestination));
                TweenSequence seq = Tween.Sequence().SetId(cursorTweenId).SetTarget(cursor).SetLoops(-1, LoopType.Restart);
                // Runs at the start of each loop and puts the hand back, transparent, on the
                // shape. One loop lasts 0.1 + 0.3 + 1.5 + 0.2 + 0.2 = 2.3 seconds.
                seq.AppendCallback(() =>
                {
                    cursor.Position = from;
                    guideCursor.Color = guideCursor.Color.WithAlpha(0f);
                });
                seq.Append(guideCursor.TweenFade(1f, 0.1f));
                seq.AppendInterval(0.3f);
                seq.Append(cursor.TweenMove(to, 1.5f));
                seq.AppendInterval(0.2f);
                seq.Append(guideCursor.TweenFade(0f, 0.2f));
            }
        }
        else
        {
            if (guideCursor != null)
            {
                guideCursor.GameObject.LocalScale = Vector2.Zero;
            }

            TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
            seq.AppendInterval(2f);
            CanvasGroup? g = guideTextBg?.GetComponent<CanvasGroup>();
            if (g != null)
            {
                seq.Append(g.TweenAlpha(0f, 0.5f));
            }
            else
            {
                // Stands in for the fade when the card has no CanvasGroup, so the gift dialog
                // opens after 2.5 seconds either way.
                seq.AppendInterval(0.5f);
            }

            seq.AppendCallback(ShowGetFirstShape);
            buttonSection?.SetActive(true);
        }
    }
}
