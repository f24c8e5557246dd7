/*
 * Pins how a route between two cells derives its direction and length from its ends, for both
 * TailRoute and TailRouteHex, and how routes compare. The wait is kept apart from the ends: it
 * starts at zero and has no part in equality.
 */
using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Tests.Games.Hex2048;

public sealed class TailRouteTests
{
    /// <summary>
    /// In these cases the length is the row difference plus the column difference: (1,1) to (2,2)
    /// gives 1 + 1 = 2 and, being on no shared row or column, no direction. A growing row counts as
    /// up.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2, 5, MergeMoveDirection.MOVE_RIGHT, 2)]
    [InlineData(2, 5, 2, 3, MergeMoveDirection.MOVE_LEFT, 2)]
    [InlineData(1, 4, 4, 4, MergeMoveDirection.MOVE_UP, 3)]
    [InlineData(4, 4, 1, 4, MergeMoveDirection.MOVE_DOWN, 3)]
    [InlineData(1, 1, 2, 2, MergeMoveDirection.NONE, 2)]
    [InlineData(3, 3, 3, 3, MergeMoveDirection.MOVE_LEFT, 0)]
    public void DirectionAndLengthFollowTheEnds(int r1, int c1, int r2, int c2, MergeMoveDirection direction, int length)
    {
        var route = new TailRoute(r1, c1, r2, c2);
        var hex = new TailRouteHex(r1, c1, r2, c2);
        Assert.Equal((direction, length, 0), (route.direction, route.length, route.waitLength));
        Assert.Equal((direction, length), (hex.direction, hex.length));
    }

    [Fact]
    public void EqualityLooksAtTheEndsOnlyAndTheWaitOnlyGrows()
    {
        var a = new TailRoute(2, 3, 2, 5);
        var b = new TailRoute(2, 3, 2, 5);
        b.SetDelayLength(2);
        // The smaller wait is ignored, so the 2 set before it stays.
        b.SetDelayLength(1);
        Assert.Equal(2, b.GetDelayLength());
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new TailRoute(2, 3, 2, 4));
        Assert.Contains(b, new List<TailRoute> { a });
        Assert.Equal("From (2,3) To (2,5)", a.ToString());
        Assert.True(new TailRouteHex(2, 3, 2, 5).Equals(a));
        // The cast selects the comparison by object, where another TailRouteHex with the same ends
        // does not count as equal.
        Assert.False(new TailRouteHex(2, 3, 2, 5).Equals((object)new TailRouteHex(2, 3, 2, 5)));
    }
}
