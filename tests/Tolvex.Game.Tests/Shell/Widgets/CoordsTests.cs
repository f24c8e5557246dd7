/*
 * Checks Coords as a value type holding a row and a column: equality in its four forms, use as a
 * dictionary key, the origin test and the text form. Swapped and negated fields are among the
 * cases, so a comparison that ignores order or sign fails.
 */
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Shell.Widgets;

public sealed class CoordsTests
{
    [Theory]
    [InlineData(2, 3, 2, 3, true)]
    [InlineData(2, 3, 3, 2, false)]
    [InlineData(2, 3, 2, 4, false)]
    [InlineData(-1, 0, 1, 0, false)]
    [InlineData(0, 0, 0, 0, true)]
    public void Equality_compares_both_fields(int r1, int c1, int r2, int c2, bool equal)
    {
        var a = new Coords(r1, c1);
        var b = new Coords(r2, c2);

        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, a.Equals((object)b));
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        if (equal)
        {
            // Only equal pairs are checked, because different values may share a hash code.
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void Works_as_a_dictionary_key()
    {
        var cells = new Dictionary<Coords, int> { [new Coords(2, 3)] = 7 };
        // The lookup uses a newly built key, so it succeeds only if hash and equality work by
        // value.
        Assert.Equal(7, cells[new Coords(2, 3)]);
        Assert.False(cells.ContainsKey(new Coords(3, 2)));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, false)]
    public void IsZero_only_for_the_origin(int r, int c, bool zero)
    {
        Assert.Equal(zero, new Coords(r, c).IsZero());
    }

    [Theory]
    [InlineData(3, 5, "3,5")]
    [InlineData(-1, 4, "-1,4")]
    [InlineData(0, 0, "0,0")]
    [InlineData(10, -12, "10,-12")]
    public void Text_form_is_row_comma_col(int r, int c, string text)
    {
        var coords = new Coords(r, c);
        Assert.Equal(text, coords.ToString());
        Assert.Equal(r, coords.row);
        Assert.Equal(c, coords.col);
    }
}
