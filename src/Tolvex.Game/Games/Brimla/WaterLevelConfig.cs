using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// Brimla's 4000 levels, all from the level files "Data/0" to "Data/7" (500 lines each). A line the game
/// cannot play, or one outside Brimla's limits (tubes of 4, colours 1 to 13, at most 16 tubes), is
/// reported once and the level takes the layout of the nearest good level.
/// </summary>
public static class WaterLevelConfig
{
    public const int TOTAL_LEVEL = 4000;
    public const int LEVEL_PER_FILE = 500;
    public const int LEVEL_IN_FILE = 1;

    /// <summary>The most tubes a level may bring; the grid lays out 16.</summary>
    public const int MAX_TUBES = 16;

    /// <summary>Play adds one extra tube to a level at most.</summary>
    public const int MAX_EXTRA_TUBES = 1;

    /// <summary>The strings of the level file loaded last, by level number.</summary>
    public static readonly Dictionary<int, string> levelCache = new();

    private static readonly SortLevelSource source = new(Array.Empty<string>(), LEVEL_IN_FILE, LEVEL_PER_FILE, TOTAL_LEVEL, levelCache);
    private static readonly Dictionary<int, int> fallbacks = new();

    /// <summary>The record of a level (despite the name); below 1 plays level 1, above 4000 plays level 4000.</summary>
    public static SortLevelInfo GetLevelStr(int level)
    {
        int key = source.MapLevel(level);
        if (fallbacks.TryGetValue(key, out int known))
        {
            return new SortLevelInfo(key, source.Get(known));
        }

        ParsedLevel parsed = source.Get(key);
        string? fault = Fault(parsed);
        if (fault == null)
        {
            return new SortLevelInfo(key, parsed);
        }

        for (int d = 1; key - d >= 1 || key + d <= TOTAL_LEVEL; d++)
        {
            foreach (int candidate in new[] { key - d, key + d })
            {
                if (candidate < 1 || candidate > TOTAL_LEVEL)
                {
                    continue;
                }

                ParsedLevel other = source.Get(candidate);
                if (Fault(other) == null)
                {
                    fallbacks[key] = candidate;
                    Log.Error($"Brimla level {key}: {fault}; it plays the layout of level {candidate} instead.");
                    return new SortLevelInfo(key, other);
                }
            }
        }

        Log.Error($"Brimla level {key}: {fault}, and no level fits; it plays the first tutorial level.");
        SortLevelParser.TryParse(SortLevelSource.LAST_RESORT_LEVEL, out ParsedLevel? last, out _);
        return new SortLevelInfo(key, last!);
    }

    /// <summary>Replaces the cache with the lines of the level file that holds the level.</summary>
    public static void LoadLevelCache(int level) => source.Load(source.MapLevel(level));

    /// <summary>Why a parsed line is not a Brimla level, or null when it is one.</summary>
    internal static string? Fault(ParsedLevel parsed)
    {
        if (parsed.Capacity != WaterConfig.MAX_HEIGHT)
        {
            return $"its tubes hold {parsed.Capacity}, not {WaterConfig.MAX_HEIGHT}";
        }

        if (parsed.BottleCount > MAX_TUBES)
        {
            return $"it has {parsed.BottleCount} tubes, more than {MAX_TUBES}";
        }

        foreach (int c in parsed.Colors)
        {
            if (c != SortLevelParser.EMPTY && (c < 1 || c > WaterThemeConfig.MAX_COLOR))
            {
                return $"colour {c} is not one of 1 to {WaterThemeConfig.MAX_COLOR}";
            }
        }

        return null;
    }

    internal static void ResetForTests()
    {
        source.Reset();
        fallbacks.Clear();
    }
}
