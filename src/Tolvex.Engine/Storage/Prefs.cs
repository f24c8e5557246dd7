using Tolvex.Engine.Core;

namespace Tolvex.Engine.Storage;

/// <summary>
/// The preference store: int, float and string values under string keys, a default on every read, and
/// every write passed through to the backend before the call returns. Reads are served from memory.
/// </summary>
public static class Prefs
{
    private static readonly object gate = new();
    private static IPreferenceBackend backend = new MemoryPreferenceBackend();
    private static Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedMismatch = new(StringComparer.Ordinal);

    /// <summary>Reads served since the store was opened (tests check that loads happen once).</summary>
    public static int ReadCount { get; private set; }

    /// <summary>Writes passed to the backend since the store was opened.</summary>
    public static int WriteCount { get; private set; }

    /// <summary>True when the store shows stored values but cannot save changes (a read-only data folder).</summary>
    public static bool IsReadOnly
    {
        get
        {
            lock (gate)
            {
                return backend.IsReadOnly;
            }
        }
    }

    internal static IPreferenceBackend Backend
    {
        get
        {
            lock (gate)
            {
                return backend;
            }
        }
    }

    /// <summary>Switches to a backend, loading what it holds. The old backend is closed.</summary>
    public static void Use(IPreferenceBackend newBackend)
    {
        lock (gate)
        {
            IPreferenceBackend old = backend;
            backend = newBackend;
            values = new Dictionary<string, PrefValue>(newBackend.ReadAll(), StringComparer.Ordinal);
            reportedMismatch.Clear();
            ReadCount = 0;
            WriteCount = 0;
            if (!ReferenceEquals(old, newBackend))
            {
                old.Dispose();
            }
        }
    }

    /// <summary>A fresh, empty store in memory.</summary>
    public static void UseMemory() => Use(new MemoryPreferenceBackend());

    /// <summary>Closes the backend and falls back to memory.</summary>
    public static void Close() => UseMemory();

    public static int GetInt(string key, int defaultValue = 0)
    {
        PrefValue? v = Read(key, PrefType.Int);
        return v is { } p ? (int)Math.Clamp(p.IntValue, int.MinValue, int.MaxValue) : defaultValue;
    }

    /// <summary>An int value as stored, before it is narrowed to an int (a damaged file may hold more).</summary>
    public static long GetStoredInt(string key, long defaultValue = 0)
    {
        PrefValue? v = Read(key, PrefType.Int);
        return v is { } p ? p.IntValue : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        PrefValue? v = Read(key, PrefType.Float);
        return v is { } p ? (float)p.FloatValue : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        PrefValue? v = Read(key, PrefType.String);
        return v is { } p ? p.StringValue ?? defaultValue : defaultValue;
    }

    public static void SetInt(string key, int value) => Write(key, PrefValue.Int(value));

    public static void SetFloat(string key, float value) => Write(key, PrefValue.Float(value));

    public static void SetString(string key, string value) => Write(key, PrefValue.String(value ?? string.Empty));

    public static bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    private static PrefValue? Read(string key, PrefType type)
    {
        lock (gate)
        {
            ReadCount++;
            if (!values.TryGetValue(key, out PrefValue v))
            {
                return null;
            }

            if (v.Type != type)
            {
                // A key stored with another type reads as absent, like a value that does not parse.
                if (reportedMismatch.Add(key))
                {
                    Log.Warn($"Preference '{key}' holds a {v.Type} value, read as {type}; using the default.");
                }

                return null;
            }

            return v;
        }
    }

    private static void Write(string key, PrefValue value)
    {
        lock (gate)
        {
            values[key] = value;
            WriteCount++;
            try
            {
                backend.Write(key, value);
            }
            catch (Exception e)
            {
                // The game goes on with the value in memory; the failure is for the log, not the player.
                Log.Error($"Preference '{key}' could not be written: {e.Message}");
            }
        }
    }
}
