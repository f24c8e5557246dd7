using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Rings;

/// <summary>
/// Tolvex levels by number: 1 to 50 compiled in, 51 to 10000 from the level files "Data/0" to "Data/19"
/// (500 lines each, line i of file n being level 500 n + i + 1), and higher numbers play level 10000.
/// </summary>
public static class SortLevelConfig
{
    public const int TOTAL_LEVEL = 10000;
    public const int LEVEL_IN_FILE = 51;
    public const int LEVEL_PER_FILE = 500;

    /// <summary>Levels 1 to 50. Several carry another level's number in their header, which is not read.</summary>
    public static readonly IReadOnlyList<string> LEVEL_CONFIG_V3 = new[]
    {
        "1,4,2;a,a,a,-1,a,-1,-1,-1",
        "2,4,3;a,a,a,c,c,c,c,a",
        "3,4,5;a,c,a,b,a,b,c,b,c,c,b,a",
        "4,4,6;a,a,b,b,a,d,a,d,b,b,c,c,c,d,d,c",
        "5,4,6;d,b,d,a,b,d,c,a,b,c,c,c,a,a,b,d",
        "6,4,7;a,b,c,d,e,c,e,e,d,b,c,a,d,a,b,e,b,a,c,d",
        "7,4,7;b,a,e,c,e,e,d,c,a,b,d,b,c,a,e,c,d,b,d,a",
        "8,5,5;a,c,b,b,b,b,c,b,c,a,c,a,c,a,a",
        "9,5,6;b,a,c,b,d,a,b,c,c,d,b,a,b,c,d,c,a,d,d,a",
        "10,4,8;b,a,a,d,f,b,c,b,b,c,e,e,a,d,c,c,d,a,e,f,e,d,f,f",
        "11,4,8;b,d,d,a,a,b,c,c,b,d,e,a,c,f,f,e,a,d,e,f,c,b,f,e",
        "12,5,6;c,a,b,a,a,b,a,c,d,c,b,b,d,a,c,b,d,c,d,d",
        "13,4,8;b,e,e,b,d,d,c,f,f,e,a,f,b,b,c,a,a,e,d,f,a,d,c,c",
        "14,4,8;b,a,d,f,e,c,c,e,b,a,d,b,d,b,f,a,f,e,a,c,d,e,c,f",
        "15,4,9;e,b,g,e,g,f,d,b,c,a,c,b,d,d,c,g,e,a,c,f,f,a,e,b,a,g,d,f",
        "16,5,7;c,e,a,d,a,e,a,a,b,c,c,d,d,d,e,e,c,d,b,b,b,c,e,b,a",
        "17,4,9;d,c,f,c,f,f,d,g,f,g,e,e,a,c,a,a,a,d,b,e,b,g,c,b,e,d,b,g",
        "18,4,8;a,e,a,d,b,f,d,e,e,c,f,c,a,b,d,c,b,b,e,f,c,f,a,d",
        "19,5,7;e,c,c,c,d,d,e,b,e,b,d,c,a,e,d,a,a,a,b,a,c,e,b,d,b",
        "20,4,5;d,b,b,a,c,a,d,b,c,d,c,d,a,a,c,b",
        "21,4,8;b,e,d,c,e,b,d,a,c,d,d,a,f,a,f,f,b,f,a,c,c,b,e,e",
        "22,5,7;b,c,b,b,d,b,a,a,c,c,e,a,a,d,c,d,e,e,e,a,c,d,b,d,e",
        "23,4,10;f,c,h,g,b,h,b,b,f,d,f,g,c,h,d,e,e,a,d,e,a,a,g,e,h,b,f,g,a,d,c,c",
        "23,4,8;e,f,a,f,a,c,e,e,e,c,d,b,c,d,a,b,d,f,b,f,b,d,c,a",
        "24,5,7;a,e,e,c,b,e,b,d,a,e,b,a,b,c,c,c,d,d,a,a,c,b,d,d,e",
        "21,4,9;a,e,c,g,b,f,b,a,c,f,d,e,g,d,c,e,a,d,b,f,a,b,g,g,e,f,d,c",
        "25,4,8;b,e,e,d,c,b,f,c,d,f,e,c,d,a,a,a,a,f,b,f,e,c,b,d",
        "26,5,7;d,e,e,a,b,c,d,c,a,c,a,b,b,e,a,a,e,d,d,c,c,b,d,e,b",
        "27,4,9;e,c,a,a,e,b,g,f,f,b,g,e,b,c,d,b,f,c,d,d,g,c,e,d,g,a,f,a",
        "27,4,8;d,c,f,d,a,a,d,e,e,b,b,c,f,a,b,f,f,e,d,b,e,c,a,c",
        "28,5,7;c,e,a,d,a,e,a,a,b,c,c,d,d,d,e,e,c,d,b,b,b,c,e,b,a",
        "28,4,10;f,c,a,d,e,h,d,f,b,b,b,d,g,a,h,d,c,f,e,a,c,g,e,a,b,g,h,c,e,f,h,g",
        "29,4,8;d,a,a,f,f,b,f,b,c,a,c,e,d,e,a,b,d,f,c,e,b,c,d,e",
        "30,5,7;e,c,b,a,c,b,d,d,a,e,b,c,a,b,d,b,d,a,d,a,e,c,e,c,e",
        "0,4,8;d,b,e,f,d,e,e,c,f,c,a,b,a,d,b,c,c,b,e,a,a,f,f,d",
        "0,4,8;b,b,e,b,c,e,f,a,d,f,d,d,a,a,c,b,c,d,c,f,e,a,f,e",
        "31,4,10;b,c,c,h,a,g,h,d,b,e,e,g,c,c,b,h,g,e,a,f,a,a,e,d,f,b,h,d,d,g,f,f",
        "0,5,7;a,d,e,b,b,c,a,e,a,b,d,e,d,d,e,a,e,c,a,c,d,b,c,b,c",
        "0,4,8;e,c,c,a,d,b,d,e,c,e,f,a,d,f,c,b,a,b,b,a,f,e,f,d",
        "32,5,9;a,c,g,e,g,c,d,c,f,d,g,f,d,e,a,c,f,a,f,a,c,a,e,d,e,b,d,b,b,e,g,b,b,g,f",
        "30,4,9;b,b,a,a,f,g,c,d,e,a,c,b,b,c,d,c,g,a,e,f,g,d,f,g,d,e,f,e",
        "0,4,8;d,e,d,b,c,c,d,f,f,d,c,f,a,b,a,f,e,a,e,b,b,c,a,e",
        "0,5,7;d,e,d,a,d,c,d,c,a,d,e,b,e,c,a,b,a,a,e,b,c,b,c,b,e",
        "31,4,9;g,c,e,f,e,b,a,a,b,d,c,g,g,a,d,f,d,d,c,f,e,g,a,c,b,b,f,e",
        "26,5,8;b,d,f,f,c,c,a,b,d,f,d,b,a,e,d,e,c,e,a,c,b,f,a,c,e,b,f,e,a,d",
        "33,4,10;e,b,g,h,c,a,a,b,e,f,c,e,h,a,f,e,d,h,c,c,g,d,b,g,f,d,h,a,d,f,g,b",
        "32,5,8;b,e,c,f,e,f,b,f,c,a,a,f,d,c,d,a,b,c,d,d,d,a,a,e,c,b,e,b,f,e",
        "37,4,10;a,f,f,b,g,f,g,c,e,b,d,h,d,e,h,c,a,b,g,d,d,h,e,h,g,e,a,f,c,c,a,b",
        "40,5,10;g,c,h,c,b,a,d,a,a,e,b,a,h,f,b,d,d,h,h,d,f,g,c,f,a,f,d,e,f,e,b,g,g,c,e,g,e,h,c,b",
        "33,4,9;g,f,g,c,g,c,c,f,d,e,b,d,a,e,g,d,f,a,b,e,c,f,a,d,b,e,b,a",
    };

    /// <summary>The strings of the level file loaded last, by level number.</summary>
    public static readonly Dictionary<int, string> levelCache = new();

    private static readonly SortLevelSource source = new(LEVEL_CONFIG_V3, LEVEL_IN_FILE, LEVEL_PER_FILE, TOTAL_LEVEL, levelCache, BottleLayout.MAX_LAID_OUT);

    /// <summary>The level a request plays: 0 or less plays level 1, above <see cref="TOTAL_LEVEL"/> plays the last.</summary>
    public static int MapLevel(int level) => source.MapLevel(level);

    /// <summary>
    /// The parsed record of a level (despite the name, not the string). Its <see cref="SortLevelInfo.level"/>
    /// is the mapped level; a level whose line is missing or damaged keeps its number and theme but takes the
    /// layout of the nearest level that plays (logged).
    /// </summary>
    public static SortLevelInfo GetLevelStr(int level)
    {
        int key = MapLevel(level);
        return new SortLevelInfo(key, source.Get(key));
    }

    /// <summary>Replaces the cache with the lines of the level file that holds the level.</summary>
    public static void LoadLevelCache(int level) => source.Load(MapLevel(level));

    internal static void ResetForTests() => source.Reset();
}
