namespace Tolvex.Game.Shell;

/// <summary>
/// Ints of the stores that only make sense within a range: counts, scores and 0/1 flags. A stored value
/// outside it (a damaged file, a hand edit) is reported once per read and taken as the nearest sound value,
/// so a negative revive count never grants extra revives and a huge one never wraps when it is added to.
/// The stored value is left as it is: the next write of the game replaces it.
/// </summary>
public static class StoredNumbers
{
    /// <summary>The int under <paramref name="key"/>, clamped into [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static int GetInt(string key, int defaultValue, int min, int max)
    {
        long value = Prefs.GetStoredInt(key, defaultValue);
        if (value >= min && value <= max)
        {
            return (int)value;
        }

        int sound = (int)Math.Clamp(value, min, max);
        Log.Warn(string.Create(CultureInfo.InvariantCulture,
            $"Preference '{key}': {value} is outside {min}..{max}; {sound} is used."));
        return sound;
    }

    /// <summary>A count, a score or a total: never below 0.</summary>
    public static int GetCount(string key, int max = int.MaxValue) => GetInt(key, 0, 0, max);

    /// <summary>A 0/1 flag; any other value reads as <paramref name="defaultValue"/>.</summary>
    public static bool GetFlag(string key, bool defaultValue = false)
    {
        long value = Prefs.GetStoredInt(key, defaultValue ? 1 : 0);
        if (value is 0 or 1)
        {
            return value == 1;
        }

        Log.Warn(string.Create(CultureInfo.InvariantCulture,
            $"Preference '{key}': {value} is not a 0/1 flag; {(defaultValue ? 1 : 0)} is used."));
        return defaultValue;
    }

    /// <summary>Adds one to a stored count, stopping at the largest int.</summary>
    public static void Increment(string key) => Prefs.SetInt(key, SaturatingScore.Add(GetCount(key), 1));
}
