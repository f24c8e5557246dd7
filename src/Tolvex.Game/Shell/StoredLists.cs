namespace Tolvex.Game.Shell;

/// <summary>
/// The comma-joined int lists and pair maps that the stores keep in string preferences. A piece that does
/// not parse is skipped with a log line, so one damaged entry never costs the rest of the list.
/// </summary>
internal static class StoredLists
{
    /// <summary>The ints of a stored list, in order; the empty text is the empty list.</summary>
    internal static List<int> ParseIntList(string key, string text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text))
        {
            return list;
        }

        foreach (string piece in text.Split(','))
        {
            if (TryParse(piece, out int value))
            {
                list.Add(value);
            }
            else
            {
                Log.Warn($"Preference '{key}': entry '{piece}' is not a whole number; skipped.");
            }
        }

        return list;
    }

    /// <summary>
    /// A map stored as key, value, key, value, ... in insertion order. A pair with a bad piece is skipped
    /// whole (so the pairs after it stay aligned), a lone last piece is ignored, and a key listed again
    /// keeps its first value.
    /// </summary>
    internal static Dictionary<int, int> ParseIntPairs(string key, string text)
    {
        var map = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(text))
        {
            return map;
        }

        string[] pieces = text.Split(',');
        for (int i = 0; i + 1 < pieces.Length; i += 2)
        {
            if (!TryParse(pieces[i], out int k) || !TryParse(pieces[i + 1], out int v))
            {
                Log.Warn($"Preference '{key}': pair '{pieces[i]},{pieces[i + 1]}' is not two whole numbers; skipped.");
                continue;
            }

            if (!map.TryAdd(k, v))
            {
                Log.Warn($"Preference '{key}': {k} is listed twice; the first value is kept.");
            }
        }

        if (pieces.Length % 2 != 0)
        {
            Log.Warn($"Preference '{key}': odd number of entries; the last one, '{pieces[^1]}', is ignored.");
        }

        return map;
    }

    internal static string JoinInts(IEnumerable<int> values) =>
        string.Join(",", values.Select(static v => v.ToString(CultureInfo.InvariantCulture)));

    internal static string JoinPairs(IEnumerable<KeyValuePair<int, int>> pairs) =>
        string.Join(",", pairs.Select(static p => string.Concat(
            p.Key.ToString(CultureInfo.InvariantCulture), ",", p.Value.ToString(CultureInfo.InvariantCulture))));

    private static bool TryParse(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
