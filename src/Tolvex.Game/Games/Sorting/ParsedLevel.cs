namespace Tolvex.Game.Games.Sorting;

/// <summary>A level string that passed <see cref="SortLevelParser"/>: the part both sorting games' records share.</summary>
internal sealed class ParsedLevel
{
    internal ParsedLevel(int capacity, int bottleCount, List<int> colors, int tokenCount, IReadOnlyList<string> repairs)
    {
        Capacity = capacity;
        BottleCount = bottleCount;
        Colors = colors;
        TokenCount = tokenCount;
        Repairs = repairs;
    }

    internal int Capacity { get; }

    internal int BottleCount { get; }

    /// <summary>Capacity x bottle count slots, pole after pole, bottom first; -1 is an empty slot.</summary>
    internal List<int> Colors { get; }

    /// <summary>Tokens the string gave (after dropping those beyond the last slot), before padding.</summary>
    internal int TokenCount { get; }

    /// <summary>What the parser had to mend (dropped tokens, closed gaps), for the log.</summary>
    internal IReadOnlyList<string> Repairs { get; }

    /// <summary>Fewer than two poles beyond those the tokens fill: the level is announced as a bonus level.</summary>
    internal bool ChallengeMode => BottleCount - (TokenCount / Capacity) < 2;
}
