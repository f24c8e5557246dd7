/*
 * Exercises the Prefs calls against a real file: defaults for missing or mistyped keys, rejected
 * floats, and the choice of store at start-up. To tell stored values from remembered ones, the
 * tests open a second backend on the same folder, or close and reopen, before reading again.
 * Warnings and errors are checked through the captured Logs.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;

namespace Tolvex.Engine.Tests.Storage;

public sealed class PrefsOnFileTests : StorageTest
{
    [Fact]
    public void MissingKeysAndReadsOfAnotherTypeGiveTheDefault()
    {
        Prefs.Use(SqlitePreferenceBackend.Open(Folder));
        Prefs.SetString("name", "Ann");
        Prefs.SetInt("coins", 12);

        Assert.Equal(3, Prefs.GetInt("missing", 3));
        Assert.Equal(0.5f, Prefs.GetFloat("missing", 0.5f));
        Assert.Equal("d", Prefs.GetString("missing", "d"));
        Assert.False(Prefs.HasKey("missing"));

        Assert.Equal(7, Prefs.GetInt("name", 7));
        // The same mismatch is read twice on purpose: the single-warning check below shows that a
        // key is reported once, however often it is misread.
        Assert.Equal(7, Prefs.GetInt("name", 7));
        Assert.Equal(2.5f, Prefs.GetFloat("coins", 2.5f));
        Assert.Equal("d", Prefs.GetString("coins", "d"));

        // The mismatch leaves the stored value alone, on file too.
        Prefs.Use(SqlitePreferenceBackend.Open(Folder));
        Assert.Equal("Ann", Prefs.GetString("name"));
        Assert.Equal(12, Prefs.GetInt("coins"));
        Assert.Single(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("'name'", StringComparison.Ordinal));
        // Covers two different mistyped reads, as float and as string, which still give one
        // warning for the key.
        Assert.Single(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("'coins'", StringComparison.Ordinal));
    }

    [Fact]
    public void AFloatTheFileCannotHoldIsLoggedAndTheStoredValueStays()
    {
        Prefs.Use(SqlitePreferenceBackend.Open(Folder));
        Prefs.SetFloat("speed", 1.25f);
        // SQLite has no NaN and turns it into NULL, so this set must be refused and leave 1.25 in
        // place.
        Prefs.SetFloat("speed", float.NaN);
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Message.Contains("'speed'", StringComparison.Ordinal));

        Prefs.Use(SqlitePreferenceBackend.Open(Folder));
        Assert.Equal(1.25f, Prefs.GetFloat("speed"));
    }

    [Fact]
    public void OpenDefaultUsesTheDataFolderAndFallsBackToMemoryWhenItCannotBeUsed()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block.
        string? saved = Environment.GetEnvironmentVariable(DataFolder.ENV_DATA_DIR);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, Path.Combine(Folder, "data"));
            Assert.True(PreferenceFile.OpenDefault());
            Prefs.SetInt("best", 40);
            // Closing first means the 40 read after the next open has to come from the file.
            PreferenceFile.Close();
            Assert.True(File.Exists(Path.Combine(Folder, "data", SqlitePreferenceBackend.FILE_NAME)));
            Assert.True(PreferenceFile.OpenDefault());
            Assert.Equal(40, Prefs.GetInt("best"));

            // A plain file where the folder should be: no store on disk, but the game still runs.
            string blocked = Path.Combine(Folder, "blocked");
            File.WriteAllText(blocked, "not a folder");
            Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, blocked);
            // False reports that nothing will be saved, yet the set and get below still work from
            // memory.
            Assert.False(PreferenceFile.OpenDefault());
            Prefs.SetInt("best", 41);
            Assert.Equal(41, Prefs.GetInt("best"));
            Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Message.Contains("memory", StringComparison.Ordinal));
            // The fallback must not delete or overwrite whatever blocks the folder.
            Assert.Equal("not a folder", File.ReadAllText(blocked));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, saved);
        }
    }
}
