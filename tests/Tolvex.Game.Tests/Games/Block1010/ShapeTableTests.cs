/*
 * Checks the static shape and quest tables and the lookups built on them. The tests first pin the
 * layout of the tables, then show that turning a shape leads from row to row within its group,
 * that unknown ids get a fallback, and that the offer draws evenly from the shapes the player may
 * receive. Collected groups and the random source are static state, so each test starts and ends
 * with a reset.
 */
using Tolvex.Engine.Core;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>The shape table: its rows, the quarter turns within each group, the fallbacks and the offer draw.</summary>
public sealed class ShapeTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one of them and Dispose
    /// after it; without both, collected groups could leak into other tests.
    /// </summary>
    public ShapeTableTests() => ProcessState.ResetForTests();

    public void Dispose() => ProcessState.ResetForTests();

    [Fact]
    public void TheTableHas95ShapesIn19FixedOnesAnd25GroupsAndTwentyQuestsInOrder()
    {
        Shape1010Info[] table = Shape1010Utils.SHAPE_DEFINE;
        Assert.Equal(95, table.Length);
        // Compared as a sequence, so the fixed shapes must also stand in the table in the order 1
        // to 19. Each is its own group, as the next check shows.
        Assert.Equal(Enumerable.Range(1, 19), table.Where(s => !s.rotatable).Select(s => s.shapeID));
        Assert.All(table.Where(s => !s.rotatable), s => Assert.Equal(s.shapeID, s.groupID));
        var groups = table.Where(s => s.rotatable).GroupBy(s => s.groupID).ToList();
        Assert.Equal(25, groups.Count);
        Assert.Equal(76, groups.Sum(g => g.Count()));
        // Thirteen groups have four turns, which is 52 of the 76 rotatable shapes and leaves 24
        // for the other twelve groups.
        Assert.Equal(new[] { 1100, 1200, 1300, 1600, 1700, 2000, 2100, 2500, 2600, 2800, 2900, 3100, 3200 }, groups.Where(g => g.Count() == 4).Select(g => g.Key));
        // Cells are pushed against row 0 and column 0, which lets turned cells be matched with a
        // table row by plain comparison.
        Assert.All(table, s => Assert.Equal(0, s.coordsList.Min(c => c.row)));
        Assert.All(table, s => Assert.Equal(0, s.coordsList.Min(c => c.col)));
        // The order of the cells is part of the data: the first one is the reference the others
        // are placed from, and here it is (2,0) rather than (0,2).
        Assert.Equal(new[] { new Coords(2, 0), new Coords(1, 1), new Coords(0, 2) }, Shape1010Utils.GetShapeInfo(2401).coordsList);

        UnlockCondition[] quests = Shape1010Utils.SHAPE_COLLECTION;
        Assert.Equal(20, quests.Length);
        Assert.Equal(new[] { 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800, 2200, 2300, 2500, 2700, 2800, 2900, 3100, 3200, 3300, 3400, 3500, 3600 }, quests.Select(q => q.shapeGid));
        Assert.Equal((UnlockType.FIRST_PLAY, 1), (quests[0].conditionID, quests[0].valueNeed));
        Assert.Equal((UnlockType.GET_SCORE, 30000), (quests[12].conditionID, quests[12].valueNeed));
        Assert.Equal((UnlockType.PLAY_TIMES, 50), (quests[19].conditionID, quests[19].valueNeed));
        Assert.DoesNotContain(quests, q => q.conditionID == UnlockType.STAR_BUY);
    }

    /// <summary>
    /// Members must stand in the table in turning order, with the last leading back to the first.
    /// GetShapeByCoords throws when nothing matches, so a wrong row fails there or at the
    /// comparison.
    /// </summary>
    [Fact]
    public void EveryQuarterTurnTakesAMemberOntoTheNextMemberOfItsGroup()
    {
        foreach (IGrouping<int, Shape1010Info> group in Shape1010Utils.SHAPE_DEFINE.Where(s => s.rotatable).GroupBy(s => s.groupID))
        {
            List<Shape1010Info> members = group.ToList();
            for (int i = 0; i < members.Count; i++)
            {
                Shape1010Info turned = Shape1010Utils.GetShapeByCoords(group.Key, Shape1010Utils.RotateCells(members[i]));
                Assert.Equal(members[(i + 1) % members.Count].shapeID, turned.shapeID);
            }
        }

        // The turn leaves the table's own cell order as it was.
        Assert.Equal(new Coords(2, 0), Shape1010Utils.GetShapeInfo(2401).coordsList[0]);
        // Shape 1104 is the last of its group, so its turn has the cells of 1101. They come in the
        // order of the turned cells, since RotateCells does not sort them.
        Assert.Equal(new[] { new Coords(1, 0), new Coords(0, 0), new Coords(0, 1), new Coords(0, 2) }, Shape1010Utils.RotateCells(Shape1010Utils.GetShapeInfo(1104)));
    }

    /// <summary>
    /// Zero lies below the first id and 20 just past the last fixed one; both end at shape 1, while
    /// a known id such as 1103 is returned as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 1)]
    [InlineData(1103, 1103)]
    public void AnUnknownShapeIdGivesTheSingleBlock(int sid, int expected) =>
        Assert.Equal(expected, Shape1010Utils.GetShapeInfo(sid).shapeID);

    [Theory]
    [InlineData(1900, 1901)]
    [InlineData(7, 7)]
    [InlineData(4000, 1)]
    public void TheFirstShapeOfAGroupFallsBackToTheFirstRow(int gid, int expected) =>
        Assert.Equal(expected, Shape1010Utils.GetFirstShapeOfGroup(gid).shapeID);

    [Fact]
    public void LookupsFallBackAndAnImpossibleTurnThrows()
    {
        // Group 2400 has no quest in the list, so the answer is the first quest, that of group
        // 1100.
        UnlockCondition c = Shape1010Utils.GetUnlockCondition(2400);
        Assert.Equal((1100, UnlockType.FIRST_PLAY, 1), (c.shapeGid, c.conditionID, c.valueNeed));
        Assert.Empty(Shape1010Utils.GetShapesOfGroup(4000));
        // The cells are given in the reverse of the table's order, so the match must not depend on
        // order.
        Assert.Equal(2401, Shape1010Utils.GetShapeByCoords(2400, new List<Coords> { new(0, 2), new(1, 1), new(2, 0) }).shapeID);
        // Group 4 holds one fixed shape, and a line of three cells down a column is not it. A turn
        // without a match is an error, unlike the lookups by id, which fall back.
        var e = Assert.Throws<InvalidOperationException>(() => Shape1010Utils.GetShapeByCoords(4, new List<Coords> { new(0, 0), new(1, 0), new(2, 0) }));
        Assert.Equal("No match shape after rotation!", e.Message);
    }

    [Fact]
    public void WithGroups1100And3300CollectedTheOfferDrawsEvenlyAmong25Shapes()
    {
        // The 19 fixed shapes need no collecting; group 1100 adds four and group 3300 two, which
        // makes the 25.
        Data1010Utils.unlockedGroups = new List<int> { 1100, 3300 };
        List<int> eligible = Shape1010Utils.GetEligibleShapes().Select(s => s.shapeID).ToList();
        Assert.Equal(Enumerable.Range(1, 19).Concat(new[] { 1101, 1102, 1103, 1104, 3301, 3302 }), eligible);

        GameRandom.Seed(5);
        const int draws = 25000;
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < draws; i++)
        {
            int id = Shape1010Utils.GetRandomShape().shapeID;
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        Assert.Equal(eligible.Order(), counts.Keys.Order());
        // The mean is 25000 / 25 = 1000 draws per shape. The spread of an even draw is about 31,
        // so 200 either way is a wide margin that still catches a weighted draw.
        Assert.All(counts.Values, n => Assert.InRange(n, 800, 1200));
    }
}
