/*
 * Sets up awkward moments of a Block1010 game on a headless scene and checks the state they leave
 * behind. Most tests write a board, a tray and a score with SaveGame and then call Enter, in that
 * order, because entering is what restores them. Board strings run from row 9 down to row 0, and
 * tray text is a run of slot, shape ID and colour triples. Holes is a board that one block at
 * (0,9) sets clearing, while Full has room for single blocks only. Tests of a quit call Restart in
 * the middle of an action and enter again through a second BlockScene on the same game, so what
 * they see afterwards comes from the stored keys.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>Faults of the turn cycle, the saved game, the knock and the offered shapes, each played out on the scene.</summary>
public sealed class FaultTests
{
    // Rows 1 to 9 hold isolated holes only (no two free cells in a column run longer than 2), row 0 lacks (0,9).
    internal static readonly string[] Holes =
    {
        "#.######.#",
        "#.###.####",
        "##.#######",
        "#########.",
        "######.###",
        "###.######",
        ".#########",
        "#######.##",
        "####.#####",
        "#########.",
    };

    // Every free cell stands alone: nothing but a single block fits.
    private static readonly string[] Full =
    {
        "##.#######",
        "#########.",
        "###.######",
        "######.###",
        ".#########",
        "#######.##",
        "#####.####",
        "####.#####",
        "#########.",
        "#.########",
    };

    /// <summary>
    /// The drop completes row 0 and earns 10 x 10 = 100 points, but only 50 are left below
    /// int.MaxValue. The sum must stop at the limit in the controller, in the stored score and in
    /// the best score; a wrapped sum would be negative, which the search for a drawn text starting
    /// with a minus sign would catch.
    /// </summary>
    [Fact]
    public void AScoreAtTheLargestIntStaysThereThroughALineClear()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(new[] { "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "########.." }, "0,2,1,1,1,2,2,14,3", score: int.MaxValue - 50);
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;
        scene.DragTo(0, new Coords(0, 8));
        scene.Host.StepSeconds(2f);

        Assert.Equal(int.MaxValue, c.currentScore);
        Assert.Equal(int.MaxValue, Prefs.GetInt(Data1010Utils.KEY_1010_SCORE));
        Assert.Equal(int.MaxValue, Data1010Utils.GetBestScore());
        Assert.DoesNotContain(scene.Host.DrawnTexts(), t => t.StartsWith('-'));
    }

    [Fact]
    public void ATouchRightAfterADropCannotHideTheDropsFullLine()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(new[] { "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "########.." }, "0,2,1,1,1,2,2,14,3");
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;
        scene.DragTo(0, new Coords(0, 8));

        // Within the 0.15 s before the line check the next shape is picked up and held over the board.
        Shape1010Sc next = scene.Slot(2);
        scene.Host.PressDown(next.GameObject.Position);
        scene.Host.Step();
        scene.Host.MoveTo(next.GameObject.Position + new Vector2(0f, 600f));
        scene.Host.Step(3);
        scene.Host.StepSeconds(1.3f);

        // The full line was found and paid although another shape was held over the board the
        // whole time: 10 blocks at 10 points, and nothing is left of a board that held only row 0.
        Assert.Equal(100, c.currentScore);
        Assert.Equal(0, c.board.FilledCount);
        // The held shape has to be let go before the scene can settle and the board model be
        // compared with its blocks.
        scene.Host.Release(next.GameObject.Position);
        scene.Settle();
        BlockScene.AssertBoardMatchesBlocks();
    }

    /// <summary>
    /// The single block at (0,9) starts the clear of row 0. The one at (9,1) completes nothing,
    /// since row 9 still lacks (9,8) and column 1 still lacks (8,1). Only shape 9 is then left in
    /// the tray, and it has no place, so the knock must still be offered once the clear is over.
    /// </summary>
    [Fact]
    public void ADropDuringAClearDoesNotLoseTheTurnEndThatFindsNoShapeFits()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(Holes, "0,1,0,1,1,1,2,9,2");
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;
        scene.DragTo(0, new Coords(0, 9));
        scene.Host.StepSeconds(0.05f);

        // A second drop, clearing nothing, lands while the row is still being removed.
        scene.DragTo(1, new Coords(9, 1));
        // Proves that the second drop really landed during the clear; without this check the test
        // could pass on two separate turns.
        Assert.True(c.board.HasCrushed);
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogKnockSc.OBJECT_NAME) != null, 120));
        Assert.False(c.board.HasCrushed);
        Assert.True(Data1010Utils.GetGameOver());
    }

    [Fact]
    public void ARestoredGameInWhichNothingFitsOffersTheKnockAtOnce()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(Full, "0,19,3,1,1304,1,2,9,4", score: 300);
        scene.Enter();
        Assert.NotNull(HeadlessHost.Find(DialogKnockSc.OBJECT_NAME));
        Assert.Contains("No Move", scene.Host.DrawnTexts());
        Assert.Contains("\u00d7100", scene.Host.DrawnTexts());
        // The game-over flag is already stored while the knock is still on offer, not only after
        // the player declines it.
        Assert.True(Data1010Utils.GetGameOver());
    }

    /// <summary>
    /// The points of a clear arrive gradually, so 0.3 s into it the score is still below 600. The
    /// stored game must already hold the outcome of the whole clear: 500 + 100 points and only the
    /// block at (9,0), which lies outside the cleared row.
    /// </summary>
    [Fact]
    public void AQuitDuringAClearKeepsTheClearsPoints()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(new[] { "#.........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "#########." }, "0,1,0,1,5,1", score: 500);
        scene.Enter();
        scene.DragTo(0, new Coords(0, 9));
        scene.Host.StepSeconds(0.3f);
        Assert.True(BlockScene.Controller.board.HasCrushed);
        Assert.True(BlockScene.Controller.currentScore < 600);

        scene.Game.Restart();
        new BlockScene(scene.Game).Enter();
        Game1010Controller c = BlockScene.Controller;
        Assert.Equal(600, c.currentScore);
        Assert.Equal(1, c.board.FilledCount);
        Assert.False(c.board.IsEmpty(9, 0));
    }

    /// <summary>
    /// The first knock costs 100, so 250 coins become 150 while the hammer is still at work. After
    /// the restart the payment, the knock count and the replacement block must all be there
    /// together; the block takes slot 0 and keeps colour 3 of the shape it replaces.
    /// </summary>
    [Fact]
    public void AQuitDuringTheHammerKeepsThePaidKnockAndItsSingleBlock()
    {
        using var scene = new BlockScene(coins: 250);
        BlockScene.SaveGame(Full, "0,19,3,1,1304,1,2,9,4", score: 300);
        scene.Enter();
        scene.Host.StepSeconds(0.6f);
        scene.Host.Tap("BtnUseStar");
        scene.Host.StepSeconds(0.5f);
        Assert.True(BlockScene.Controller.knockingShape);
        Assert.Equal(150, UserData.coinAmount);

        scene.Game.Restart();
        new BlockScene(scene.Game, coins: 150).Enter();
        Game1010Controller c = BlockScene.Controller;
        Assert.Equal(1, c.KnocksUsed);
        Assert.Equal(Game1010Controller.KNOCK_SHAPE_ID, scene.Slot(0).GetShapeInfo().shapeID);
        Assert.Equal(3, scene.Slot(0).ShapeColor);
        Assert.Equal(150, UserData.coinAmount);
        // The single block fits the holes of Full, so the restored game has a move and does not
        // offer a second knock.
        Assert.Null(HeadlessHost.Find(DialogKnockSc.OBJECT_NAME));
        Assert.Equal(300, c.currentScore);
    }

    [Fact]
    public void TheKnockDialogTakesOnePaymentAndAKnockNeverRunsTwice()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(Full, "0,19,3,1,1304,1,2,9,4");
        scene.Enter();
        scene.Host.StepSeconds(0.6f);
        DialogKnockSc dialog = HeadlessHost.Require(DialogKnockSc.OBJECT_NAME).GetComponent<DialogKnockSc>()!;
        // The four answers arrive with no step between them, before the dialog can go away. Only
        // the first may count: a second payment would take 200 coins, and the close would end a
        // game whose knock has been paid for.
        dialog.OnClickUseStar();
        dialog.OnClickUseStar();
        dialog.OnAdComplete();
        dialog.OnClickClose();
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT - 100, UserData.coinAmount);
        Game1010Controller c = BlockScene.Controller;
        Assert.False(c.gameEnded);
        scene.Host.Step(2);
        // This call bypasses the dialog two steps after the paid knock began. If it ran as well,
        // the knock and hammer counts would be 2 and a second shape would be replaced; slot 1
        // keeping 1304 shows that it did not.
        c.DoKnock(true, 1);
        scene.Host.StepSeconds(3f);
        Assert.Equal(1, c.KnocksUsed);
        Assert.Equal(1, Data1010Utils.GetHammerUseCount());
        Assert.Equal(Game1010Controller.KNOCK_SHAPE_ID, scene.Slot(0).GetShapeInfo().shapeID);
        Assert.Equal(1304, scene.Slot(1).GetShapeInfo().shapeID);
        Assert.True(c.CanOperate());
    }

    [Fact]
    public void PickingAShapeUpNeverFreezesAnotherOnItsWayBackAndStopsItsOwnSlideIn()
    {
        using var scene = new BlockScene();
        scene.Enter(restore: false);
        Game1010Controller c = BlockScene.Controller;

        // A new offer is still sliding in: the shape taken follows the finger.
        foreach (Shape1010Sc s in c.OfferedShapes())
        {
            s.GameObject.DestroyNow();
        }

        // With the tray emptied above, this makes a new offer whose shapes are still on their way
        // to their slots when the touch comes.
        c.FillShapes();
        Shape1010Sc first = scene.Slot(0);
        // The touch aims at the slot's resting place in world coordinates, not at the moving
        // shape, so the pick area must already answer there during the slide.
        Vector2 grab = c.shapeLayer!.TransformPoint(Utils1010.GetShapeByIndex(0));
        Assert.True(first.PickContains(grab));
        c.OnTouchBegan(grab);
        scene.Host.StepSeconds(0.3f);
        // After 0.3 s the shape is still exactly at the lifted touch point. A slide-in left
        // running would have pulled it back towards its slot.
        Assert.Equal(grab + new Vector2(0f, Shape1010Sc.LIFT_ABOVE_TOUCH), first.GameObject.Position);

        // Released away from the board it goes home; the next shape is taken while it is on its way.
        c.OnTouchMoved(grab + new Vector2(-500f, 0f), new Vector2(-500f, 0f), new Vector2(-500f, 0f));
        c.OnTouchEnded(Vector2.Zero);
        scene.Host.Step(2);
        Vector2 halfway = first.GameObject.LocalPosition;
        // Guards the test itself: the shape must be caught between the board and its slot, or the
        // check after the second pick would prove nothing.
        Assert.NotEqual(Utils1010.GetShapeByIndex(0), halfway);
        Shape1010Sc second = scene.Slot(1);
        c.OnTouchBegan(second.GameObject.Position);
        scene.Host.StepSeconds(0.3f);
        // Taking the second shape must cancel only that shape's own movement; the first has to
        // finish its way home.
        Assert.Equal(Utils1010.GetShapeByIndex(0), first.GameObject.LocalPosition);
        Assert.True(second.IsSelected);
    }

    /// <summary>
    /// Shape 1101 fits nowhere on Full, while the single block in slot 1 keeps the game going. The
    /// tap turns the shape to 1102 although it is disabled, and the new orientation must be judged
    /// without waiting for the next drop: still disabled, darkened and marked with the hammer.
    /// </summary>
    [Fact]
    public void ATurnedShapeIsTestedForAPlaceAtOnce()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(Full, "0,1101,3,1,1,4");
        scene.Enter();
        Assert.False(scene.Slot(0).IsEnabled());
        scene.Host.TapAt(scene.Slot(0).GameObject.Position);
        scene.Host.StepSeconds(0.4f);
        Shape1010Sc turned = scene.Slot(0);
        Assert.Equal(1102, turned.GetShapeInfo().shapeID);
        Assert.False(turned.IsEnabled());
        Assert.All(turned.Blocks(), b => Assert.True(b.IsDarkened));
        Assert.True(turned.IsHammerShown);
    }

    [Fact]
    public void TheQuestPopupStopsInsideTheCanvasWhateverTheWindowsPixels()
    {
        using var scene = new BlockScene(new GameTestHost(540, 960));
        // One login day is stored before entering, and the visit brings the count to the two days
        // that group 1400 asks for.
        Prefs.SetString(UserData.KEY_LOGIN_DAYS, "1");
        scene.Enter();
        scene.Host.StepSeconds(1.2f);
        Engine.Scenes.GameObject popup = HeadlessHost.Require("ItemRect");
        // The canvas origin is in the middle, so half the height is the upper edge. With the
        // popup's centre at top - 200, the range below holds for a panel between 160 and 400 high.
        float top = LayoutUtils.RealHeight() / 2f;
        Assert.InRange(popup.LocalPosition.Y + (Quest1010Complete.PANEL_SIZE.Y / 2f), top - 120f, top);
        Assert.Contains("LOGIN FOR 2 DAYS", scene.Host.DrawnTexts());
        Assert.True(Data1010Utils.IsQuestNotified(1400));

        // It stops 200 below the middle of the top edge, and the group's rotatable shape shows its turning mark.
        Assert.Equal(top - 200f, popup.LocalPosition.Y, 3);
        Engine.Scenes.GameObject mark = HeadlessHost.Require("ShapeBg").GetComponentsInChildren<Shape1010Sc>().Single().rotateIcon!;
        Assert.Equal(Vector2.One, mark.LocalScale);
    }

    /// <summary>
    /// The sizes cover an upright, a wide and a very narrow window, since the canvas takes its
    /// shape from the window. The button's position is its centre, so half its size is added to
    /// reach the outer right and upper edges.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(400, 1000)]
    public void TheQuestListsCloseButtonLiesWhollyOnTheScreen(int width, int height)
    {
        using var scene = new BlockScene(new GameTestHost(width, height));
        scene.Enter();
        BlockScene.Controller.OnClickQuest();
        scene.Host.StepSeconds(0.6f);

        Engine.Scenes.GameObject close = HeadlessHost.Require(Game1010Controller.QUEST_DIALOG_NAME).Find("Dialog/BtnClose")!;
        float right = close.Position.X + (DialogKit.CLOSE_SIZE / 2f);
        float top = close.Position.Y + (DialogKit.CLOSE_SIZE / 2f);
        Assert.InRange(right, 0f, LayoutUtils.RealWidth() / 2f);
        Assert.InRange(top, 0f, LayoutUtils.RealHeight() / 2f);
    }

    [Fact]
    public void TheQuestListShowsTheTurningMarkOnRotatableShapesOnly()
    {
        using var scene = new BlockScene();
        scene.Enter();
        BlockScene.Controller.OnClickQuest();
        scene.Host.StepSeconds(0.6f);

        List<Shape1010Sc> shapes = HeadlessHost.Require(Game1010Controller.QUEST_DIALOG_NAME).GetComponentsInChildren<Shape1010Sc>();
        // Needed because the check of all shapes below would also pass on an empty list or one
        // without any rotatable shape.
        Assert.Contains(shapes, s => s.CanRotate());
        Assert.All(shapes, s => Assert.Equal(s.CanRotate() ? Vector2.One : Vector2.Zero, s.rotateIcon!.LocalScale));
    }

    /// <summary>
    /// One unreadable number in the board text makes the whole saved game unusable: the readable
    /// tray and the score of 800 are dropped with it, so that a new board never starts with old
    /// points. The best score, the hammer count and the unlocked shapes do not belong to the
    /// running game and must survive.
    /// </summary>
    [Fact]
    public void ADamagedSavedGameStartsANewGameAndLeavesTheOtherKeysAlone()
    {
        using var scene = new BlockScene();
        Prefs.SetString(Data1010Utils.KEY_1010_BOARD, "2,0,1,2,x,1");
        Prefs.SetString(Data1010Utils.KEY_1010_SHAPE, "0,1,1");
        Prefs.SetInt(Data1010Utils.KEY_1010_SCORE, 800);
        Prefs.SetInt(Data1010Utils.KEY_1010_BEST, 900);
        Prefs.SetInt(Data1010Utils.KEY_HAMMER_USE_TIME, 5);
        Prefs.SetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES, "1100,1400");
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;
        Assert.Equal(0, c.board.FilledCount);
        Assert.Equal(0, c.currentScore);
        Assert.Equal(3, c.OfferedShapes().Count);
        Assert.Contains(scene.Host.LogLines, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.Equal(900, Data1010Utils.bestScore);
        Assert.Equal(5, Data1010Utils.GetHammerUseCount());
        Assert.Equal("1100,1400", Prefs.GetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES));
    }
}
