using System.Globalization;
using Tolvex.Engine.Storage;

namespace Tolvex.PrefsWriter;

/// <summary>What the writer stores for index i, so the test can tell exactly what must have survived.</summary>
public static class BurstEntry
{
    /// <summary>Overwritten on every step: checks that an upsert of an existing key survives too.</summary>
    public const string LAST_KEY = "burst.last";

    public static string Key(int i) => "burst." + i.ToString(CultureInfo.InvariantCulture);

    // The three types in turn, so each one goes through the kill.
    public static PrefValue Value(int i) => (i % 3) switch
    {
        0 => PrefValue.Int(i),
        1 => PrefValue.Float(i + 0.25f),
        _ => PrefValue.String("value " + i.ToString(CultureInfo.InvariantCulture)),
    };
}
