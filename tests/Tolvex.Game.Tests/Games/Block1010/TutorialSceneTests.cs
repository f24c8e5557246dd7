/*
 * Plays the tutorial of the block puzzle in a full scene for a player who has not done it yet. One
 * test drags the two guided shapes to their targets and checks at each step that the text card
 * hides no board cell. The other enters through the main menu, tries two refused drags, makes both
 * moves and follows the score, the combo text and the first shape dialog up to the normal offer.
 * Both wait for the controller to accept input between moves, as a drag made earlier could be
 * ignored.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>A new player from the main menu through the two tutorial moves to the first collected shape.</summary>
public sealed class TutorialSceneTests
{
    [Fact]
    public void TheTutorialCardCoversNoBlockAtAnyStep()
    {
        using var scene = new BlockScene(tutorialDone: false);
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;

        // Two upright rectangles overlap only if their centres are closer than the sum of their
        // half sizes on both axes, so a block beside or above the card passes. Two frames run
        // first, because the card changes with the step.
        void AssertCardClear()
        {
            scene.Host.Step(2);
            GameObject card = c.guideTextBg!;
            Vector2 half = card.Size / 2f;
            float cell = Utils1010.BLOCK_SIZE / 2f;
            Assert.All(c.BoardBlocks(), b =>
            {
                Vector2 d = b.GameObject.Position - card.Position;
                Assert.False(MathF.Abs(d.X) < half.X + cell && MathF.Abs(d.Y) < half.Y + cell, $"the card covers the block at {b.Row},{b.Col}");
            });
            // The card's left edge must lie between the left side of the screen and its middle, so
            // it cannot clear the board by leaving the screen.
            Assert.InRange(card.Position.X - half.X, -LayoutUtils.RealWidth() / 2f, 0f);
        }

        AssertCardClear();
        scene.DragTo(0, new Coords(1, 8));
        Assert.True(scene.Host.StepUntil(() => c.guideStep == 1 && c.CanOperate(), 200));
        AssertCardClear();
        scene.DragTo(1, new Coords(2, 9));
        // Step 2 alone is not enough; the panel must be showing again before the card is measured.
        Assert.True(scene.Host.StepUntil(() => c.guideStep == 2 && c.guidePanel!.ActiveSelf, 300));
        AssertCardClear();
    }

    [Fact]
    public void TheMenuButtonOpensTheTutorialWhoseTwoDragsScore480AndGiveShape1101()
    {
        using var scene = new BlockScene(tutorialDone: false);
        scene.Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.True(scene.Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 120));
        scene.Host.StepSeconds(1f);
        // Either dialog may have opened over the menu and would take the tap meant for the button.
        // A missing one is skipped.
        foreach (string name in new[] { "DailyDialog", "VoteDialog" })
        {
            HeadlessHost.Find(name)?.DestroyNow();
        }

        scene.Host.Tap("Btn1010");
        Assert.True(scene.Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_1010, 120));
        scene.Host.StepSeconds(0.3f);
        Game1010Controller c = BlockScene.Controller;
        Assert.True(c.guideMode);
        // The tutorial board starts with 23 filled cells, so this number staying the same is the
        // proof below that a drag was refused.
        Assert.Equal(23, c.board.FilledCount);
        Assert.Contains("Welcome to block puzzle", scene.Host.DrawnTexts());
        Assert.False(c.buttonSection!.ActiveSelf);

        // The third shape cannot be taken, and the first one dropped beside its target goes back.
        scene.DragTo(2, new Coords(7, 2));
        Assert.Equal(23, c.board.FilledCount);
        scene.DragTo(0, new Coords(5, 3));
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(23, c.board.FilledCount);

        scene.DragTo(0, new Coords(1, 8));
        scene.Host.StepSeconds(1.8f);
        // The first move brings 100 points, and the second must add 380 to reach the 480 checked
        // below.
        Assert.Equal(100, c.currentScore);
        Assert.Equal(1, c.guideStep);
        Assert.True(scene.Host.StepUntil(c.CanOperate, 120));

        scene.DragTo(1, new Coords(2, 9));
        scene.Host.StepSeconds(0.8f);
        // Read 0.8 seconds after the drop, while the combo text is still on screen; waiting for
        // the dialog first could miss it.
        Assert.Contains("Combo \u00d72!", scene.Host.DrawnTexts());
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogFirstShapeSc.OBJECT_NAME) != null, 400));
        Assert.Equal(480, c.currentScore);
        Assert.Equal(480, Data1010Utils.bestScore);
        // The tutorial is already over when the dialog opens, before the shape is collected.
        Assert.False(c.guideMode);

        scene.Host.StepSeconds(0.6f);
        scene.Host.Tap("BtnCollect");
        scene.Host.StepSeconds(1.2f);
        Assert.Null(HeadlessHost.Find(DialogFirstShapeSc.OBJECT_NAME));
        Assert.True(Data1010Utils.IsShapeCollected(1100));
        Shape1010Sc first = scene.Slot(0);
        Assert.Equal(1101, first.GetShapeInfo().shapeID);
        // Exactly one offered shape may sit in slot 0, so the new shape has to replace what was
        // there instead of lying on top of it.
        Assert.Single(c.OfferedShapes(), s => s.ShapePositionIndex == 0);
        Assert.True(c.CanOperate());
        Assert.True(c.buttonSection!.ActiveSelf);
    }
}
