using Tolvex.Engine.Core;

namespace Tolvex.Engine.Storage;

/// <summary>What a host calls to put <see cref="Prefs"/> on prefs.db at start-up and to close it on quit.</summary>
public static class PreferenceFile
{
    private static readonly object gate = new();
    private static bool exitHooked;

    /// <summary>Opens prefs.db in <see cref="DataFolder.Resolve"/> and makes it the store behind <see cref="Prefs"/>.</summary>
    /// <returns>True if the file is in use, false if the store fell back to memory.</returns>
    public static bool OpenDefault() => Open(DataFolder.Resolve());

    /// <summary>
    /// Opens prefs.db in <paramref name="folder"/> for <see cref="Prefs"/>. If the folder cannot be used at
    /// all, the store runs in memory for this session, with a log line, so the game still starts.
    /// </summary>
    /// <returns>True if the file is in use, false if the store fell back to memory.</returns>
    public static bool Open(string folder)
    {
        IPreferenceBackend backend;
        bool onFile;
        try
        {
            backend = SqlitePreferenceBackend.Open(folder);
            onFile = true;
        }
        catch (Exception e)
        {
            Log.Error($"Preferences cannot be kept in {folder} ({e.Message}); this session keeps them in memory only.");
            backend = new MemoryPreferenceBackend();
            onFile = false;
        }

        Prefs.Use(backend);
        HookExit();
        return onFile;
    }

    /// <summary>Closes the file; hosts call this once their loop has ended.</summary>
    public static void Close() => Prefs.Close();

    // Every write is already durable, so this only tidies up (checkpoints the WAL) when a host forgets.
    private static void HookExit()
    {
        lock (gate)
        {
            if (exitHooked)
            {
                return;
            }

            exitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Prefs.Close();
        }
    }
}
