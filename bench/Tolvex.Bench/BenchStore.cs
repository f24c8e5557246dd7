using Tolvex.Engine.Storage;

namespace Tolvex.Bench;

/// <summary>A prefs.db in a fresh temporary folder that already holds a player's worth of keys.</summary>
internal static class BenchStore
{
    public static string OpenFilled()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tolvex-bench-" + Guid.NewGuid().ToString("N"));
        Prefs.Use(SqlitePreferenceBackend.Open(folder));
        for (int i = 0; i < 200; i++)
        {
            Prefs.SetInt("level." + i, i);
        }

        return folder;
    }

    public static void Close(string folder)
    {
        Prefs.Close();
        Directory.Delete(folder, recursive: true);
    }
}
