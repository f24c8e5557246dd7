using Tolvex.Engine.Storage;

namespace Tolvex.Game.Tests;

/// <summary>A store as a damaged or hand-edited file leaves it: an int wider than an int.</summary>
internal static class WideStoredInt
{
    /// <summary>Replaces the in-memory store with one that holds the current values and <paramref name="key"/> = <paramref name="value"/>.</summary>
    public static void Store(string key, long value, params string[] keep)
    {
        var backend = new MemoryPreferenceBackend();
        foreach (string k in keep)
        {
            backend.Write(k, PrefValue.Int(Prefs.GetInt(k)));
        }

        backend.Write(key, new PrefValue(PrefType.Int, value, 0, null));
        Prefs.Use(backend);
    }
}
