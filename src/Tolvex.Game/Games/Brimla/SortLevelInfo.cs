using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// A parsed Brimla level: tubes of <see cref="capacity"/> units, their colours tube after tube (bottom
/// first, -1 empty). The same format and parse as the Tolvex record, without a theme.
/// </summary>
public struct SortLevelInfo : ISortLevel
{
    public const int EMPTY_SLOT = -1;

    public int level;
    public int capacity;
    public int bottleCount;
    public List<int> colorInfo;

    /// <summary>Fewer than two spare tubes.</summary>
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
        FillEmpty();
    }

    /// <summary>Pads the slot list with empty slots up to capacity x tubes.</summary>
    public readonly void FillEmpty() => SortLevelParser.PadEmpty(colorInfo, capacity * bottleCount);

    /// <summary>Appends empty tubes at the end.</summary>
    public void AddEmptyTubes(int count)
    {
        bottleCount += count;
        FillEmpty();
    }

    readonly int ISortLevel.Level => level;

    readonly bool ISortLevel.ChallengeMode => challengeMode;
}
