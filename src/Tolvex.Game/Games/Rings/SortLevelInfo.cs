using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Rings;

/// <summary>
/// A parsed Tolvex level: poles of <see cref="capacity"/> slots, their colours pole after pole (bottom
/// first, -1 empty). A value: copies share <see cref="colorInfo"/>, so the controller appends its extra
/// poles to the copy it plays.
/// </summary>
public struct SortLevelInfo : ISortLevel
{
    public const int EMPTY_SLOT = -1;

    /// <summary>The level the record was built for, after the level source's mapping.</summary>
    public int level;

    public int capacity;
    public int bottleCount;

    /// <summary>1 to <see cref="UtilsBall.THEME_COUNT"/>, cycling with the level number; carried to the poles.</summary>
    public int theme;

    public List<int> colorInfo;

    /// <summary>Fewer than two spare poles: announced as a bonus level.</summary>
    public bool challengeMode;

    public bool shuffled;

    /// <summary>Parses a level string for a level number.</summary>
    /// <exception cref="FormatException">The string is not a playable level (the message says why).</exception>
    public SortLevelInfo(int level, string levelStr)
        : this(level, SortLevelParser.Require(level, levelStr))
    {
    }

    internal SortLevelInfo(int level, ParsedLevel parsed)
    {
        this.level = level;
        capacity = parsed.Capacity;
        bottleCount = parsed.BottleCount;
        colorInfo = new List<int>(parsed.Colors);
        challengeMode = parsed.ChallengeMode;
        shuffled = false;
        theme = ThemeOf(level);
        FillEmpty();
    }

    /// <summary>Pads the slot list with empty slots up to capacity x poles (for poles added at the end).</summary>
    public readonly void FillEmpty() => SortLevelParser.PadEmpty(colorInfo, capacity * bottleCount);

    /// <summary>Appends empty poles at the end.</summary>
    public void AddEmptyTubes(int count)
    {
        bottleCount += count;
        FillEmpty();
    }

    readonly int ISortLevel.Level => level;

    readonly bool ISortLevel.ChallengeMode => challengeMode;

    /// <summary>Marks the record shuffled; the colours stay as they are.</summary>
    public void ShuffleColor() => shuffled = true;

    internal static int ThemeOf(int level) => (((level - 1) % UtilsBall.THEME_COUNT) + UtilsBall.THEME_COUNT) % UtilsBall.THEME_COUNT + 1;
}
