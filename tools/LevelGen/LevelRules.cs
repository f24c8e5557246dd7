/*
 * Judges one level line by its text alone and returns a message per broken rule, so an empty list
 * is a pass. Problems works inwards from header to token count to single slots, then checks totals
 * over the whole level. It returns at once where later sums would have no meaning, and otherwise
 * gathers messages, so one line can yield several.
 */
using Tolvex.Game.Games.Rings;

namespace Tolvex.Tools.LevelGen;

/// <summary>The rules every shipped line must meet, apart from solvability; each broken rule is one message.</summary>
internal static class LevelRules
{
    internal static List<string> Problems(int line, string text)
    {
        var problems = new List<string>();
        string[] parts = text.Split(';');
        string[] header = parts[0].Split(',');
        // The digit test keeps signs, blanks and empty fields away from int.Parse below.
        if (parts.Length != 2 || header.Length != 3 || !header.All(static h => h.Length > 0 && h.All(char.IsAsciiDigit)))
        {
            problems.Add("the header is not three numbers and a ';'");
            return problems;
        }

        int capacity = int.Parse(header[1], System.Globalization.CultureInfo.InvariantCulture);
        int poles = int.Parse(header[2], System.Globalization.CultureInfo.InvariantCulture);
        string[] tokens = parts[1].Split(',');
        // Capacity is tested first because the remainder would otherwise divide by zero. With
        // capacity 4 and 6 poles, 16 tokens pass as four filled poles, 18 leave a part pole and 28
        // exceed the 24 slots.
        if (capacity < 1 || tokens.Length % capacity != 0 || tokens.Length > capacity * poles)
        {
            problems.Add($"{tokens.Length} tokens do not fill whole poles of {capacity} within {poles} poles");
            return problems;
        }

        var counts = new Dictionary<int, int>();
        int filled = tokens.Length / capacity;
        bool sorted = true;
        for (int pole = 0; pole < filled; pole++)
        {
            bool gap = false;
            int first = -2;
            for (int slot = 0; slot < capacity; slot++)
            {
                string token = tokens[(pole * capacity) + slot];
                if (!TryColor(token, out int color))
                {
                    problems.Add($"token '{token}' is not a colour");
                    return problems;
                }

                if (color == -1)
                {
                    gap = true;
                }
                else if (gap)
                {
                    // Such a ring is not counted, so its colour can also be reported as short
                    // further down.
                    problems.Add($"pole {pole} has an empty slot under a ring");
                }
                else
                {
                    counts[color] = counts.GetValueOrDefault(color) + 1;
                }

                first = slot == 0 ? color : first;
                // Stays true only while each slot matches the first of its own pole, so
                // a,a,a,a,b,b,b,b counts as sorted.
                sorted &= color == first;
            }

            if (first == -1)
            {
                problems.Add($"pole {pole} is empty but has tokens");
            }
        }

        foreach ((int color, int count) in counts.Where(p => p.Value != capacity))
        {
            problems.Add($"colour {color} has {count} rings, not {capacity}");
        }

        if (sorted)
        {
            problems.Add("the level is sorted already");
        }

        if (line < DifficultyCurve.BRIMLA_LINES && (capacity != 4 || counts.Count > DifficultyCurve.BRIMLA_MAX_COLORS || poles > 15))
        {
            problems.Add($"a Brimla level needs capacity 4, at most 13 colours and 15 tubes (has {capacity}, {counts.Count}, {poles})");
        }

        if (!new BottleLayout(poles + 1, capacity).HoldsAll)
        {
            problems.Add($"{poles} poles leave no room in the pole grid for an extra pole");
        }

        return problems;
    }

    /// <summary>Shipped lines use a lower-case letter per ring and "-1" for an empty slot, nothing else.</summary>
    private static bool TryColor(string token, out int color)
    {
        // Letters become 1 to 26 and an empty slot -1, which leaves 0 free to mark a token that is
        // neither.
        color = token == "-1" ? -1 : token.Length == 1 && token[0] is >= 'a' and <= 'z' ? token[0] - 'a' + 1 : 0;
        return color != 0;
    }
}
