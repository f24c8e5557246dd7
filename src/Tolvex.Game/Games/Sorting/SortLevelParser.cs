using System.Diagnostics.CodeAnalysis;

namespace Tolvex.Game.Games.Sorting;

/// <summary>
/// The one reader of level strings ("author level,capacity,poles;token,token,...") behind both sorting
/// games' records. It accepts what the game can play and says why it refuses the rest, so a damaged line
/// costs one level and never the scene.
/// </summary>
internal static class SortLevelParser
{
    internal const int EMPTY = -1;

    /// <summary>Bounds that keep a damaged header from asking for millions of slots.</summary>
    internal const int MAX_CAPACITY = 12;

    internal const int MAX_BOTTLE_COUNT = 30;

    internal const int MAX_COLOR = 99;

    /// <summary>A level string that must be playable, as a record's constructor takes it.</summary>
    /// <exception cref="FormatException">The string is not a playable level (the message says why).</exception>
    internal static ParsedLevel Require(int level, string levelStr) =>
        TryParse(levelStr, out ParsedLevel? parsed, out string error) ? parsed : throw new FormatException($"Level {level}: {error}.");

    /// <summary>Pads a slot list with empty slots up to <paramref name="slots"/>.</summary>
    internal static void PadEmpty(List<int> colors, int slots)
    {
        while (colors.Count < slots)
        {
            colors.Add(EMPTY);
        }
    }

    /// <summary>A "," list of decimal ints; pieces that are not numbers are left out.</summary>
    internal static List<int> ParseInts(string str)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(str))
        {
            return list;
        }

        foreach (string piece in str.Split(','))
        {
            if (TryParseInt(piece, out int value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    internal static bool TryParse(string? text, [NotNullWhen(true)] out ParsedLevel? level, out string error) =>
        TryParse(text, MAX_BOTTLE_COUNT, out level, out error);

    /// <summary>As above, for a game whose board holds at most <paramref name="maxBottleCount"/> poles.</summary>
    internal static bool TryParse(string? text, int maxBottleCount, [NotNullWhen(true)] out ParsedLevel? level, out string error)
    {
        level = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the line is empty";
            return false;
        }

        // Only the header and the token list are read; anything after a second ';' is ignored.
        string[] parts = text.Split(';');
        if (parts.Length < 2)
        {
            error = "there is no ';' after the header";
            return false;
        }

        string[] header = parts[0].Split(',');
        if (header.Length < 3)
        {
            error = "the header needs three numbers";
            return false;
        }

        if (!TryParseInt(header[1], out int capacity) || capacity < 1 || capacity > MAX_CAPACITY)
        {
            error = $"capacity '{header[1].Trim()}' is not a number from 1 to {MAX_CAPACITY}";
            return false;
        }

        if (!TryParseInt(header[2], out int bottleCount) || bottleCount < 1 || bottleCount > maxBottleCount)
        {
            error = $"pole count '{header[2].Trim()}' is not a number from 1 to {maxBottleCount}";
            return false;
        }

        if (string.IsNullOrWhiteSpace(parts[1]))
        {
            error = "there are no rings";
            return false;
        }

        string[] tokens = parts[1].Split(',');
        int slots = capacity * bottleCount;
        var repairs = new List<string>();
        int tokenCount = tokens.Length;
        if (tokenCount > slots)
        {
            repairs.Add($"{tokenCount - slots} token(s) beyond the {slots} slots were dropped");
            tokenCount = slots;
        }

        var colors = new List<int>(slots);
        for (int i = 0; i < tokenCount; i++)
        {
            if (!TryParseToken(tokens[i], out int color))
            {
                error = $"token {i + 1} ('{tokens[i].Trim()}') is not a colour";
                return false;
            }

            colors.Add(color);
        }

        while (colors.Count < slots)
        {
            colors.Add(EMPTY);
        }

        CloseGaps(colors, capacity, bottleCount, repairs);
        if (!CheckColors(colors, capacity, bottleCount, out error))
        {
            return false;
        }

        level = new ParsedLevel(capacity, bottleCount, colors, tokenCount, repairs);
        return true;
    }

    /// <summary>A decimal int (sign and surrounding blanks allowed) is that colour; any other token is its first letter, A = 1.</summary>
    internal static bool TryParseToken(string token, out int color)
    {
        string t = token.Trim();
        if (t.Length == 0)
        {
            color = 0;
            return false;
        }

        if (TryParseInt(t, out color))
        {
            return color == EMPTY || (color >= 1 && color <= MAX_COLOR);
        }

        char first = char.ToUpperInvariant(t[0]);
        color = first - 64;
        return first is >= 'A' and <= 'Z';
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Rings rest on the ring below them: a pole with an empty slot under a ring is pushed down.</summary>
    private static void CloseGaps(List<int> colors, int capacity, int bottleCount, List<string> repairs)
    {
        for (int pole = 0; pole < bottleCount; pole++)
        {
            int start = pole * capacity;
            int write = start;
            bool gap = false;
            for (int slot = start; slot < start + capacity; slot++)
            {
                int color = colors[slot];
                if (color == EMPTY)
                {
                    continue;
                }

                if (write != slot)
                {
                    gap = true;
                    colors[write] = color;
                    colors[slot] = EMPTY;
                }

                write++;
            }

            if (gap)
            {
                repairs.Add($"pole {pole} had an empty slot under a ring; its rings were moved down");
            }
        }
    }

    /// <summary>A level must be winnable and not won already: every colour fills whole poles, and something is unsorted.</summary>
    private static bool CheckColors(List<int> colors, int capacity, int bottleCount, out string error)
    {
        var counts = new Dictionary<int, int>();
        foreach (int color in colors)
        {
            if (color != EMPTY)
            {
                counts[color] = counts.GetValueOrDefault(color) + 1;
            }
        }

        if (counts.Count == 0)
        {
            error = "there are no rings";
            return false;
        }

        foreach ((int color, int count) in counts.OrderBy(static p => p.Key))
        {
            if (count % capacity != 0)
            {
                error = $"colour {color} has {count} rings, which do not fill poles of {capacity}";
                return false;
            }
        }

        for (int pole = 0; pole < bottleCount; pole++)
        {
            int bottom = colors[pole * capacity];
            for (int slot = 0; slot < capacity; slot++)
            {
                if (colors[(pole * capacity) + slot] != bottom)
                {
                    error = string.Empty;
                    return true;
                }
            }
        }

        error = "every pole is already sorted";
        return false;
    }
}
