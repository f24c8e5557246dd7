/*
 * Follows level strings between LevelUtils and the INI files that hold them: shipped files come
 * through the text assets, edited ones live in the data folder. BoardConfig.EDIT_MODE decides
 * which of the two GetLevelInfo reads, and whether a missing level becomes the fallback bricks or
 * an empty board. BrickLevelFolders gives each test its own pair of folders, which the test fills
 * before it calls LevelUtils. Damaged input must end in a default level and a log entry, which the
 * LogRecorder makes visible.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tolvex.Engine.Storage;
using Tolvex.Game.Remnants;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Remnants;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// A sound level of two records, used as the good neighbour of damaged ones and as a decoy.
    /// </summary>
    private const string LEVEL_6 = "6;44;1,2,1,9,0,1,3,12,9,0";

    private readonly GameTestHost game = new();
    private readonly BrickLevelFolders files = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        // Puts back the asset root, the data folder variable and the edit mode. These are shared
        // by the whole process, so a test that left them changed would redirect the tests after
        // it.
        files.Dispose();
        game.Dispose();
    }

    /// <summary>Values that must not reach the player as anything but the default level.</summary>
    public static TheoryData<string, string> MalformedValues
    {
        get
        {
            // This text is 16 bytes long, so the prefixes 15 and 17 below each miss by one while
            // the gzip stream itself stays sound.
            byte[] good = Gzip("7;50;5,5,1,100,0"u8.ToArray());
            // The rows work from the outer layer inwards: Base64, length prefix, gzip, UTF-8, then
            // the level text. Each damages one layer and keeps those around it valid, so that the
            // intended check is the one reached. For instance, 0xC3 opens a two-byte character
            // that 0x28 cannot continue, yet its prefix of 2 is right.
            return new TheoryData<string, string>
            {
                { "not Base64", "%%not*base64%%" },
                { "empty", string.Empty },
                { "shorter than the length prefix", Convert.ToBase64String(new byte[] { 16, 0 }) },
                { "a negative length", Pack(-1, good) },
                { "a length too large", Pack(int.MaxValue, good) },
                { "a length short of the bytes", Pack(15, good) },
                { "a length beyond the bytes", Pack(17, good) },
                { "no gzip stream", Pack(5, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }) },
                { "bytes that are not UTF-8", Pack(2, Gzip(new byte[] { 0xC3, 0x28 })) },
                { "a level that is not a number", CompressedText.Encode("seven;50;5,5,1,100,0") },
                { "a brick that is not a number", CompressedText.Encode("7;50;5,5,x,100,0") },
                { "bricks not in records of five", CompressedText.Encode("7;50;5,5,1,100") },
                { "no brick part", CompressedText.Encode("7;50") },
                { "a fourth part", CompressedText.Encode("7;50;5,5,1,100,0;1") },
            };
        }
    }

    [Fact]
    public void ALevelSavedInEditModeReadsBackFromItsFile()
    {
        // With edit mode on, GetLevelInfo reads the data folder, which is where SaveLevelInfo
        // writes.
        BoardConfig.EDIT_MODE = true;

        LevelUtils.SaveLevelInfo(7, "7;35;2,3,1,12,0,4,5,22,1,0");

        Assert.Equal("7;35;2,3,1,12,0,4,5,22,1,0", LevelUtils.GetLevelFromDisk(7));
        LevelInfo info = LevelUtils.GetLevelInfo(7);
        // Two records but one brick: of the types 12 and 22 only one counts.
        Assert.Equal((7, 35, 1), (info.level, info.ballCount, info.GetBrickCount()));
        Assert.Equal(new[] { 2, 3, 1, 12, 0, 4, 5, 22, 1, 0 }, info.content);
        Assert.False(LevelUtils.IsLevelEmptyOnDisk(7));
        // Level 8 shares the file with level 7 but has no section in it. That counts as empty and,
        // as the last check shows, logs nothing.
        Assert.True(LevelUtils.IsLevelEmptyOnDisk(8));
        // Pins the raw text too: no spaces around the equals sign, and line feeds alone as line
        // ends.
        Assert.StartsWith("[Level7]\nContent=" + CompressedText.Encode("7;35;2,3,1,12,0,4,5,22,1,0") + "\n", files.ReadDisk(0), StringComparison.Ordinal);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void RewritingALevelKeepsTheOtherSectionsAndCommentsOfItsFile()
    {
        // Holds what a rewrite could lose: a comment, a section that is no level, and a
        // neighbouring level. Level 2 is then replaced in place, and level 1 is added as a new
        // section.
        files.WriteDisk(0, "; edited by hand\n[Notes]\nauthor=me\n\n" + BrickLevelFolders.Ini((2, CompressedText.Encode("2;50;")), (3, CompressedText.Encode("3;41;"))));

        LevelUtils.SaveLevelInfo(2, "2;60;1,1,1,5,0");
        LevelUtils.SaveLevelInfo(1, "1;20;");

        string text = files.ReadDisk(0);
        Assert.Contains("; edited by hand", text, StringComparison.Ordinal);
        Assert.Contains("[Notes]\nauthor=me\n", text, StringComparison.Ordinal);
        Assert.Equal("3;41;", LevelUtils.GetLevelFromDisk(3));
        Assert.Equal("2;60;1,1,1,5,0", LevelUtils.GetLevelFromDisk(2));
        Assert.Equal("1;20;", LevelUtils.GetLevelFromDisk(1));
        Assert.DoesNotContain(" = ", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(61, 2)]
    [InlineData(180, 5)]
    public void ThirtyLevelsShareAFile(int level, int file)
    {
        // The file number is (level - 1) / 30 in whole numbers: 30 gives 0, 31 gives 1, 180 gives
        // 179 / 30 = 5. Saving does not need edit mode, which is off here.
        LevelUtils.SaveLevelInfo(level, $"{level};50;");

        Assert.Contains($"[{LevelUtils.GetSectionName(level)}]", files.ReadDisk(file), StringComparison.Ordinal);
        // The save must touch no file but the level's own.
        Assert.Single(Directory.GetFiles(files.DataDir));
    }

    [Fact]
    public void LevelsThirtyAndThirtyOneLandInDifferentFiles()
    {
        LevelUtils.SaveLevelInfo(30, "30;50;");
        LevelUtils.SaveLevelInfo(31, "31;50;");

        Assert.DoesNotContain("[Level31]", files.ReadDisk(0), StringComparison.Ordinal);
        Assert.DoesNotContain("[Level30]", files.ReadDisk(1), StringComparison.Ordinal);
        Assert.Equal(("30;50;", "31;50;"), (LevelUtils.GetLevelFromDisk(30), LevelUtils.GetLevelFromDisk(31)));
    }

    [Fact]
    public void AShippedLevelIsReadFromItsFile()
    {
        files.WriteAsset(0, BrickLevelFolders.Ini((6, CompressedText.Encode(LEVEL_6))));

        Assert.Equal(LEVEL_6, LevelUtils.GetLevelInfo(6).ToString());
        Assert.Empty(log.Problems);
    }

    /// <summary>A level that a shipped file lacks keeps its number; so does one beyond the shipped files.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(200)]
    public void AMissingShippedLevelGivesTheFallbackBricksUnderItsOwnNumber(int level)
    {
        // The two rows miss in different ways: level 2 belongs to this file but has no section,
        // while level 200 belongs to file 199 / 30 = 6, which does not exist.
        files.WriteAsset(0, BrickLevelFolders.Ini((1, CompressedText.Encode("1;20;"))));

        LevelInfo info = LevelUtils.GetLevelInfo(level);

        Assert.Equal($"{level};50;5,5,1,100,0", info.ToString());
        Assert.Equal(1, info.GetBrickCount());
        Assert.NotEmpty(log.Problems);
    }

    [Fact]
    public void AMissingLevelInEditModeIsAnEmptyBoardAndNoFault()
    {
        BoardConfig.EDIT_MODE = true;
        // A decoy: the shipped file does hold a level 4, and edit mode must not fall back to it.
        files.WriteAsset(0, BrickLevelFolders.Ini((4, CompressedText.Encode(LEVEL_6))));

        Assert.Equal("4;50;", LevelUtils.GetLevelInfo(4).ToString());
        // Before this save there is no file in the data folder; after it there is one without
        // level 4. Both cases must give the same empty board.
        LevelUtils.SaveLevelInfo(5, "5;10;");
        Assert.Equal("4;50;", LevelUtils.GetLevelInfo(4).ToString());
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-31)]
    [InlineData(int.MinValue)]
    public void ALevelBelowOneIsRefusedWithALogLine(int level)
    {
        // A section for level 0 exists, so the refusal has to come from the number itself and not
        // from a failed look-up.
        files.WriteAsset(0, BrickLevelFolders.Ini((0, CompressedText.Encode("0;9;"))));

        Assert.Equal(LevelUtils.FALLBACK_LEVEL, LevelUtils.GetLevelInfo(level).ToString());
        LevelUtils.SaveLevelInfo(level, "0;9;");
        Assert.Equal(string.Empty, LevelUtils.GetLevelFromDisk(level));

        // A refused save must not even create the data folder.
        Assert.False(Directory.Exists(files.DataDir));
        // One entry for each call: the read, the save and the read from disk.
        Assert.Equal(3, log.Problems.Count(p => p.Contains("refused", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(MalformedValues))]
    public void AMalformedValueIsLoggedAndGivesTheFallback(string what, string value)
    {
        // The sound level 6 in the same file shows that a damaged value spoils only its own level.
        files.WriteAsset(0, BrickLevelFolders.Ini((6, CompressedText.Encode(LEVEL_6)), (7, value)));

        LevelInfo info = LevelUtils.GetLevelInfo(7);

        // Assert.True is used for its message, which names the damaged row when it fails.
        Assert.True(info.ToString() == "7;50;5,5,1,100,0", what);
        Assert.Contains(log.Problems, p => p.Contains("Brick level 7", StringComparison.Ordinal));
        Assert.Equal(LEVEL_6, LevelUtils.GetLevelInfo(6).ToString());
    }

    [Fact]
    public void AMalformedValueInEditModeGivesAnEmptyBoardAndNoDiskLevel()
    {
        BoardConfig.EDIT_MODE = true;
        // The stream is sound and only the length is wrong, so the value is found but cannot be
        // unpacked.
        files.WriteDisk(0, BrickLevelFolders.Ini((7, Pack(-1, Gzip("7;50;"u8.ToArray())))));

        Assert.Equal("7;50;", LevelUtils.GetLevelInfo(7).ToString());
        // A damaged value reads as an empty string, just like a missing one, so IsLevelEmptyOnDisk
        // reports the level as empty.
        Assert.Equal(string.Empty, LevelUtils.GetLevelFromDisk(7));
        Assert.True(LevelUtils.IsLevelEmptyOnDisk(7));
        Assert.NotEmpty(log.Problems);
    }

    /// <summary>A file that is not INI text: reading it gives the default, and saving into it refuses rather than lose it.</summary>
    [Fact]
    public void AnUnreadableFileGivesTheDefaultAndIsNeverOverwritten()
    {
        // The last line is neither a section, a key nor a comment. It makes the whole file
        // unreadable, including the section above it.
        const string broken = "[Level3]\nContent=abc\nthis is no key\n";
        files.WriteAsset(0, broken);
        // The same text goes to both places because GetLevelInfo reads the shipped file here,
        // while the save and GetLevelFromDisk use the data folder.
        files.WriteDisk(0, broken);

        Assert.Equal("3;50;5,5,1,100,0", LevelUtils.GetLevelInfo(3).ToString());
        LevelUtils.SaveLevelInfo(4, "4;50;");

        Assert.Equal(broken, files.ReadDisk(0));
        Assert.Equal(string.Empty, LevelUtils.GetLevelFromDisk(4));
        // Three calls met the broken text, and three entries are expected.
        Assert.Equal(3, log.Problems.Count);
    }

    [Fact]
    public void LevelStringsParseToTheirRecords()
    {
        // An empty third part is valid and means no bricks; leaving the part out altogether is
        // malformed.
        LevelInfo info = LevelUtils.ParseLevelInfo("12;40;");
        Assert.Equal((12, 40, 0), (info.level, info.ballCount, info.content.Length));

        info = LevelUtils.ParseLevelInfo("3;50;5,5,1,100,0");
        Assert.Equal("3;50;5,5,1,100,0", info.ToString());
        Assert.Equal(new[] { 5, 5, 1, 100, 0 }, info.content);

        // The parser takes a negative level as it stands; levels below one are refused by the
        // methods that look a level up by number.
        Assert.Equal(-4, LevelUtils.ParseLevelInfo("-4;50;").level);
        Assert.Empty(log.Problems);

        // The parser was asked for no particular level, so the fallback comes back whole, with its
        // own number, where GetLevelInfo would put in the requested one.
        Assert.Equal(LevelUtils.FALLBACK_LEVEL, LevelUtils.ParseLevelInfo("3;50;5,5").ToString());
        Assert.Single(log.Problems);
    }

    /// <summary>The stored playing level, else the level after the highest rated one, never past the last.</summary>
    [Fact]
    public void ThePlayingLevelIsTheStoredOneOrTheNextAfterTheBestRated()
    {
        // Each level has its own ball count, none of them the default 50, so the count proves
        // which section was read.
        files.WriteAsset(0, BrickLevelFolders.Ini((1, CompressedText.Encode("1;21;")), (10, CompressedText.Encode("10;30;")), (12, CompressedText.Encode("12;32;"))));
        files.WriteAsset(5, BrickLevelFolders.Ini((180, CompressedText.Encode("180;90;"))));

        Assert.Equal(1, LevelUtils.GetPlayingLevelInfo().level);

        // The list is pairs of level and rating. Level 15 has rating 0 and does not count, so 9 is
        // the highest rated level and 10 comes next.
        UserData.levelRatingList = [4, 2, 9, 3, 15, 0];
        Assert.Equal((10, 30), (LevelUtils.GetPlayingLevelInfo().level, LevelUtils.GetPlayingLevelInfo().ballCount));

        // The highest rated level is the last one, so the result stays at 180 instead of moving to
        // 181. The better rating of level 3 plays no part.
        UserData.levelRatingList = [180, 1, 3, 3];
        Assert.Equal(180, UserData.GetCurrentLevel());
        Assert.Equal(90, LevelUtils.GetPlayingLevelInfo().ballCount);

        // A stored playing level wins over the ratings, which would still give 180.
        Prefs.SetInt(UserData.KEY_PLAYING_LEVEL, 12);
        Assert.Equal(32, LevelUtils.GetPlayingLevelInfo().ballCount);
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Builds a stored value by hand so that the prefix can disagree with the stream.
    /// </summary>
    private static string Pack(int length, byte[] gzip)
    {
        byte[] packed = new byte[4 + gzip.Length];
        BinaryPrimitives.WriteInt32LittleEndian(packed, length);
        gzip.CopyTo(packed, 4);
        return Convert.ToBase64String(packed);
    }

    private static byte[] Gzip(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, because it writes its last
        // block and trailer only then. ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }
}
