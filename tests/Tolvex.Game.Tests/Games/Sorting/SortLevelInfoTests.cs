/*
 * Checks how a level string becomes a SortLevelInfo: a header, a semicolon, then ring tokens pole
 * after pole. Each string also goes through Brimla's own type, because both games must accept,
 * mend and refuse the same text.
 */
using Tolvex.Game.Games.Rings;
using BrimlaLevel = Tolvex.Game.Games.Brimla.SortLevelInfo;

namespace Tolvex.Game.Tests.Games.Sorting;

public sealed class SortLevelInfoTests
{
    /// <summary>
    /// The first header number is not used, so "x" passes and the level comes from the argument.
    /// The challenge flag is true where poles exceed colours by at most one: 2 colours on 3 poles
    /// set it, on 4 they do not.
    /// </summary>
    [Theory]
    [InlineData("1,4,2;a,a,a,-1,a,-1,-1,-1", 4, 2, "1,1,1,-1,1,-1,-1,-1", true)]
    [InlineData("2,4,3;a,a,a,c,c,c,c,a", 4, 3, "1,1,1,3,3,3,3,1,-1,-1,-1,-1", true)]
    [InlineData("3,4,5;a,c,a,b,a,b,c,b,c,c,b,a", 4, 5, "1,3,1,2,1,2,3,2,3,3,2,1,-1,-1,-1,-1,-1,-1,-1,-1", false)]
    [InlineData("0,2,3; A , 10 ,1,+10", 2, 3, "1,10,1,10,-1,-1", true)]
    [InlineData("x,2,4;b,a,a,b;anything after a second ';'", 2, 4, "2,1,1,2,-1,-1,-1,-1", false)]
    [InlineData("9,2,2;a,b,b,a,c,c", 2, 2, "1,2,2,1", true)] // tokens beyond the slots are dropped
    [InlineData("9,4,3;a,-1,a,b,b,b,b,a,a", 4, 3, "1,1,2,-1,2,2,2,1,1,-1,-1,-1", true)] // a gap is closed
    [InlineData("9,2,3;a,b,b,a\r", 2, 3, "1,2,2,1,-1,-1", true)] // a line of a file written with CR LF
    public void LevelStringsParseIntoSlotsPoleAfterPole(string text, int capacity, int poles, string slots, bool challenge)
    {
        var info = new SortLevelInfo(7, text);
        var brimla = new BrimlaLevel(7, text);

        Assert.Equal((7, capacity, poles, challenge, false), (info.level, info.capacity, info.bottleCount, info.challengeMode, info.shuffled));
        Assert.Equal(slots, string.Join(",", info.colorInfo));
        Assert.Equal(info.colorInfo, brimla.colorInfo);
        Assert.Equal((capacity, poles, challenge), (brimla.capacity, brimla.bottleCount, brimla.challengeMode));
    }

    /// <summary>
    /// Tokens in the messages count from 1, so the empty one in "a,,a" is token 2.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("1,4,2", "no ';'")]
    [InlineData("1,4;a,a,a,a", "three numbers")]
    [InlineData("1,0,2;a", "capacity")]
    [InlineData("1,4,x;a,b,a,b,b,a,b,a", "pole count")]
    [InlineData("1,4,99999;a", "pole count")]
    [InlineData("1,4,2;", "no rings")]
    [InlineData("1,4,2;-1,-1", "no rings")]
    [InlineData("1,4,2;a,,a,a,a", "token 2")]
    [InlineData("1,4,2;a,a,#,a", "token 3")]
    [InlineData("1,4,2;a,a,0,a", "token 3")]
    [InlineData("1,4,2;a,a,a,b", "colour 1 has 3 rings")]
    [InlineData("1,4,2;a,a,a,a", "already sorted")]
    public void MalformedStringsAreRefusedWithTheReason(string text, string reason)
    {
        var e = Assert.Throws<FormatException>(() => new SortLevelInfo(3, text));
        // Only the ring parser's wording is checked; for Brimla the exception type is enough.
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Throws<FormatException>(() => new BrimlaLevel(3, text));
    }

    /// <summary>
    /// The theme is (level - 1) % 5 + 1: level 6 gives 1 and level 10000 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(10000, 5)]
    public void ThemeCyclesThroughFive(int level, int theme) => Assert.Equal(theme, new SortLevelInfo(level, "0,2,2;a,b,b,a").theme);

    [Fact]
    public void CopiesShareTheirSlotsAndFillEmptyPadsAddedPoles()
    {
        var info = new SortLevelInfo(1, SortLevelConfig.LEVEL_CONFIG_V3[0]);
        // Assignment copies the plain fields but shares the slot list. Adding a pole to the copy
        // and padding it therefore grows the list seen through info from 8 to 12 slots, while the
        // shuffled flag changes only in the copy.
        SortLevelInfo copy = info;
        copy.bottleCount += 1;
        copy.FillEmpty();
        copy.ShuffleColor();

        Assert.Equal(12, info.colorInfo.Count);
        Assert.Equal(new[] { -1, -1, -1, -1 }, info.colorInfo.Skip(8));
        Assert.True(copy.shuffled);
        Assert.False(info.shuffled);
    }
}
