/*
 * Measures the shared dialogs as they appear on screen, after stepping the host to the moment that
 * matters. Bounds are taken in world space with Y growing upwards, so panels, rows and buttons
 * with different parents can be compared directly. The private helpers turn nodes into rectangles,
 * compare them and list the draw order; the tests combine these with time steps, because several
 * parts move or appear late. Where a test sets a screen size, it steps once before it creates the
 * dialog.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.SharedDialogs;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Tests.Games.Hex2048;
using MergedScene = Tolvex.Game.Tests.Games.Merged.MergedScene;

namespace Tolvex.Game.Tests.Games.SharedDialogs;

/// <summary>How the shared dialogs lay out on screen: nothing left hanging, nothing covered, all of it in the canvas.</summary>
public sealed class DialogLayoutTests
{
    // Canvas units of empty panel that still read as a margin, not as a missing row.
    private const float MOST_SPACE = 160f;

    public static TheoryData<string, int, int> GameOverSizes => new()
    {
        { "hex", 540, 960 },
        { "merged", 540, 960 },
        { "block", 540, 960 },
        { "hex", 800, 600 },
        { "block", 400, 1000 },
    };

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 800, 600 }, { 400, 1000 } };

    [Theory]
    [MemberData(nameof(GameOverSizes))]
    public void AfterClaimTheButtonsSitUnderTheBestScoreAndThePanelEndsUnderThem(string game, int width, int height)
    {
        using HexScene s = HexScene.Saved("3,6,1", "0,1,1");
        Screen.SetSize(width, height);
        s.Host.Step();
        GameOverDialog d = OpenGameOver(s.Controller.dialogLayer!, game);
        Assert.True(s.Host.StepUntil(() => d.canClick, 400));
        d.OnClickDefaultBonus();
        Assert.True(s.Host.StepUntil(() => d.buttonSection!.ActiveSelf, 400));
        GameObject restart = d.buttonSection!.Find("BtnRestart")!;
        // Taken in the first frame in which the row is active, to be compared with the place a
        // second later.
        Vector2 shownAt = restart.Position;
        s.Host.StepSeconds(1f);

        // The buttons come up in their place: a tap the moment they show lands where they stay.
        Assert.Equal(shownAt, restart.Position);
        Rect panel = World(d.dialogTransform!);
        Rect best = World(d.bestText!.GameObject);
        Rect buttons = Span(d.buttonSection);
        // The lower edge of one part is compared with the upper edge of the next. The minimum of 1
        // rules out touching or overlapping, and the maximum rules out a hole the size of a
        // missing row.
        Assert.InRange(best.Y - buttons.YMax, 1f, MOST_SPACE);
        Assert.InRange(buttons.Y - panel.Y, 1f, MOST_SPACE);
        Assert.True(Inside(Canvas(), panel), $"panel {panel} leaves the canvas {Canvas()}");
    }

    [Fact]
    public void TheRowsThatRiseNeverGrowThePanelOrSinkTheRow()
    {
        // The row starts only 20 below the line above it, closer than the 80 left in the next
        // case, so raising it is out of the question and nothing moves.
        Assert.Equal((0f, 0f), PanelCloseUp.Plan(400f, -100f, -120f, -190f));
        (float rise, float shrink) = PanelCloseUp.Plan(1000f, 100f, -300f, -450f);
        // The gap from 100 down to -300 is 400, and a rise of 320 leaves 80 of it.
        Assert.Equal(320f, rise);
        // The panel is 1000 high about its centre, so its bottom lies at -500. The row's lower
        // edge rises from -450 to -130, the new bottom lies one margin below that, and the shrink
        // is the distance between the two bottoms.
        Assert.Equal(-450f + 320f - PanelCloseUp.MARGIN + 500f, shrink);
    }

    [Fact]
    public void FlyingCoinsPassBeneathTheTextsAndStillLandOnTheCounter()
    {
        using HexScene s = HexScene.Saved("3,6,1", "0,1,1");
        DialogOver1010 d = DialogOver1010.Create(s.Controller.dialogLayer!);
        CoinItem counter = CoinItem.Create(d.GameObject, new Vector2(300f, 850f));
        d.OnShow(4870, 6380);
        Assert.True(s.Host.StepUntil(() => d.canClick, 400));
        d.OnClickDefaultBonus();
        s.Host.StepSeconds(0.5f);

        // A node earlier in this list is drawn beneath a later one, so a coin must have the
        // smaller index.
        List<GameObject> order = DrawOrder(d.GameObject);
        CoinCollectSc[] coins = d.GameObject.GetComponentsInChildren<CoinCollectSc>().ToArray();
        Assert.NotEmpty(coins);
        foreach (Text text in new[] { d.scoreText!, d.bestText! })
        {
            Assert.All(coins, c => Assert.True(order.IndexOf(c.GameObject) < order.IndexOf(text.GameObject), $"a coin is drawn over '{text.Value}'"));
        }

        // The first coin leaves 0.1 s after the tap and lands 1 s later, on the counter's coin.
        CoinCollectSc first = coins[0];
        // With the 0.5 s already stepped this makes 1.15 s, just past the landing at 1.1 s.
        s.Host.StepSeconds(0.65f);
        Assert.Equal(counter.GameObject.Find(CoinItem.COIN_CHILD)!.Position, first.GameObject.Position);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheHexReviveIsWholeBeforeGiveUpAndGiveUpCoversNothingWhenItComes(int width, int height)
    {
        using HexScene s = HexScene.Saved("3,6,1", "0,1,1");
        Screen.SetSize(width, height);
        s.Host.Step();
        DialogHexRevive offer = DialogHexRevive.Create(s.Controller.dialogLayer!);
        offer.OnShow(0, 0);
        s.Host.StepSeconds(1f);
        GameObject panel = offer.dialogTransform!;
        GameObject giveUp = offer.btnGiveUp!;
        Rect panelRect = World(panel);
        // The give-up button is left out, since it comes later and the panel must look finished
        // without it.
        float lowest = Children(panel).Where(c => c != giveUp).Min(c => World(c).Y);
        Assert.InRange(lowest - panelRect.Y, 1f, MOST_SPACE);

        // This makes 4.6 s since the offer was shown, by which time the button must have faded in
        // fully.
        s.Host.StepSeconds(3.6f);
        Assert.Equal(1f, giveUp.GetComponent<CanvasGroup>()!.Alpha, 2);
        Rect button = World(giveUp);
        Assert.All(Children(panel).Where(c => c != giveUp), c => Assert.False(Overlap(button, World(c)), $"give-up covers {c.Name}"));
        Assert.False(Overlap(button, panelRect), "give-up lies on the panel");
        Assert.True(Inside(Canvas(), button) && Inside(Canvas(), panelRect));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheRefreshHammerSwingsItsHeadOverThePiece(float intoSwing)
    {
        using MergedScene s = MergedScene.Open();
        DialogMergedRefresh d = DialogMergedRefresh.Create(s.Controller.dialogLayer!);
        d.OnShow(false, 5, 2, 0, 60, 2);
        // The swing is sampled at its start, middle and end: 0.7, 0.95 and 1.2 s after opening.
        s.Host.StepSeconds(0.7f + (intoSwing * 0.5f));
        Rect piece = Span(d.shapeLayer!.GetChild(0).Find("BlockLayer")!);
        GameObject hammer = d.hammerImage!.GameObject;
        // A point 85% of the way from the hammer's origin to its top edge stands for the head.
        // Transforming it to world space takes the current rotation into account.
        Vector2 head = hammer.TransformPoint(new Vector2(0f, hammer.Rect.YMax * 0.85f));
        Assert.InRange(head.Y, piece.Y, piece.YMax);
        // The head may stray a little sideways, more to the right than to the left, but its height
        // must stay within the piece.
        Assert.InRange(head.X, piece.X - 20f, piece.XMax + 60f);
        Assert.Equal(HexArt.HAMMER, d.hammerImage.Sprite);
    }

    [Fact]
    public void BothScoreBonusDialogsShowACoinInTheGlowAndOnTheFreeButton()
    {
        using HexScene s = HexScene.Saved("3,6,1", "0,1,1");
        // Both dialogs are created before the loop starts, so the second has already run for 1.6 s
        // when it is measured.
        foreach (PointsBonusDialog d in new PointsBonusDialog[] { DialogHexBonus.Create(s.Controller.dialogLayer!), DialogBonusMerged.Create(s.Controller.dialogLayer!, null) })
        {
            s.Host.StepSeconds(0.8f);
            GameObject panel = d.dialogTransform!;
            Rect glow = World(d.bonusEffect!);
            Assert.True(d.bonusEffect!.ActiveSelf);
            Assert.Contains(Children(panel), c => c.GetComponent<Image>()?.Sprite == ArtNames.COIN && glow.Contains(World(c).Center));
            Assert.NotNull(panel.Find("BtnGet/Coin")?.GetComponent<Image>());
            Rect amount = World(d.starAmountDefault!.GameObject);
            Assert.False(Overlap(World(panel.Find("BtnGet/Coin")!), amount), "the free amount lies on its coin");
            // Removed at once, so the first dialog is gone from the layer while the second is
            // checked.
            d.GameObject.DestroyNow();
        }
    }

    private static GameOverDialog OpenGameOver(GameObject layer, string game)
    {
        switch (game)
        {
            case "hex":
                DialogHexOver hex = DialogHexOver.Create(layer);
                hex.OnShow(5320, 6520);
                return hex;
            case "merged":
                DialogOverMerged merged = DialogOverMerged.Create(layer);
                merged.OnShow(1480, 2360);
                return merged;
            default:
                DialogOver1010 block = DialogOver1010.Create(layer);
                block.OnShow(4870, 6380);
                return block;
        }
    }

    private static Rect World(GameObject go) => Renderer.WorldBounds(go.Rect, go.WorldMatrix);

    private static Rect Canvas() => World(HeadlessHost.Require("Canvas"));

    /// <summary>
    /// Shown children that are lower than the node itself. Hidden ones and those scaled flat take
    /// no room, and a child as tall as its parent, such as a backdrop, would overlap everything and
    /// spoil the comparisons.
    /// </summary>
    private static IEnumerable<GameObject> Children(GameObject go) =>
        Enumerable.Range(0, go.ChildCount).Select(go.GetChild).Where(c => c.ActiveSelf && c.LocalScale.Y > 0f && c.Rect.Height < go.Rect.Height);

    /// <summary>The bounds of a node's shown children (a row of buttons, a piece of blocks).</summary>
    private static Rect Span(GameObject go)
    {
        // At least one child must be shown, because Min and Max throw on an empty array.
        Rect[] rects = Enumerable.Range(0, go.ChildCount).Select(go.GetChild).Where(c => c.ActiveSelf).Select(World).ToArray();
        return Rect.FromMinMax(new Vector2(rects.Min(r => r.X), rects.Min(r => r.Y)), new Vector2(rects.Max(r => r.XMax), rects.Max(r => r.YMax)));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at 10 and one starting at 10 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Half a unit of slack on each side keeps rounding in the transforms from failing a panel that
    /// fits exactly.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Walks the tree depth first, a parent before its children and siblings in index order. Hidden
    /// nodes are listed too.
    /// </summary>
    private static List<GameObject> DrawOrder(GameObject root)
    {
        var order = new List<GameObject>();
        void Visit(GameObject node)
        {
            order.Add(node);
            for (int i = 0; i < node.ChildCount; i++)
            {
                Visit(node.GetChild(i));
            }
        }

        Visit(root);
        return order;
    }
}
