/*
 * Runs the tutorial as a loop driven by guideStep. ShowNextGuide puts the scripted piece in the
 * tray, marks the target cells and starts the hand; when the drop has played out, NextRound starts
 * OnGuideStepComplete, which clears the marks, advances guideStep and calls ShowNextGuide again.
 */
namespace Tolvex.Game.Games.Hex2048;

// The scripted first game: two drops shown by a hand, then the tutorial-done dialog.
public sealed partial class GameHex2048Controller
{
    public TutorialHexInfo? currentGuideInfo;

    public IEnumerator ShowNextGuide()
    {
        int i = guideStep;
        TutorialHexInfo[] rows = TutorialHex2048Utils.GUIDE_CONFIG;
        currentGuideInfo = rows[Math.Clamp(i, 0, rows.Length - 1)];
        // The last row is never played as a drop: with 3 rows, steps 0 and 1 are shown and step 2
        // ends the guide.
        if (i < rows.Length - 1)
        {
            List<int> list = currentGuideInfo.shapeInfo;
            // The list 0, 3, 1, 2 becomes HexPiece(3, {1, 2}, 0), so shapeInfo needs at least two
            // entries.
            var piece = new HexPiece(list[1], list.Skip(2), list[0]);
            game.Piece = piece;
            FillShapes();
            guidePanel?.SetActive(true);
            yield return WaitForEndOfFrame.Instance;
            ShowGuideText(currentGuideInfo, TutorialHex2048Utils.GUIDE_TITLE[i], TutorialHex2048Utils.GUIDE_DESC[i]);

            foreach (Coords c in currentGuideInfo.targetPositionOnBoard)
            {
                guideHighlightGrids.Add(c);
                Cell(c)?.ShowMatch(0);
            }

            StartCursor(currentGuideInfo);
            yield break;
        }

        EndGuide();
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
        // Input stays off until the next step is fully set up.
        yield return ShowNextGuide();
        EnableUserOp();
    }

    protected override GameObject OpenGuideDoneDialog()
    {
        DialogHexTutorialDone dialog = DialogHexTutorialDone.Create(dialogLayer!);
        dialog.gameName = GAME_NAME;
        return dialog.GameObject;
    }

    private void StartCursor(TutorialHexInfo info)
    {
        if (guideCursor == null || blockLayer == null)
        {
            return;
        }

        Vector2 start = GetShapeByIndex(info.shapeIndex)?.GameObject.Position ?? Vector2.Zero;
        // The cell position is local to the board's block layer, which is moved and scaled; the
        // transform brings it into the same space as the start point.
        Vector2 end = blockLayer.TransformPoint(UtilsHex.GetBlockPos(info.cursorDestination));
        LoopGuideCursor(start, end, TweenSettings.DefaultEase);
    }
}
