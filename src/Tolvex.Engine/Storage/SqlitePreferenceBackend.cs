namespace Tolvex.Engine.Storage;

/// <summary>The preference store's file: prefs.db in the data folder.</summary>
public sealed class SqlitePreferenceBackend : IPreferenceBackend
{
    public const string FILE_NAME = "prefs.db";

    private SqlitePreferenceBackend()
    {
    }

    /// <summary>
    /// Opens (or creates) prefs.db in <paramref name="folder"/>. A file that cannot be opened or read is
    /// moved aside and a fresh store starts, so the game always starts.
    /// </summary>
    public static SqlitePreferenceBackend Open(string folder) => throw new NotImplementedException();

    public IReadOnlyDictionary<string, PrefValue> ReadAll() => throw new NotImplementedException();

    public void Write(string key, PrefValue value) => throw new NotImplementedException();

    public void Dispose()
    {
    }
}
