/*
 * Checks that the SQLite preference store keeps accepting writes while another connection holds
 * the write lock, and commits them once it is released. HoldWriteLock supplies the blocking
 * transaction, the game side writes through Prefs, and StoredValue reads the table over its own
 * connection, so results come from the file and not from the store's memory. The lock lasts until
 * COMMIT runs on the holder, so a test must release it before the pending writes can land.
 */
using Microsoft.Data.Sqlite;
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;

namespace Tolvex.Engine.Tests.Storage;

/// <summary>
/// Another process (here: another connection, which SQLite locks against exactly the same way) holds the
/// write lock on prefs.db while the game writes, opens or quits.
/// </summary>
public sealed class BusyStoreTests : StorageTest
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void WritesDuringALockStayPendingAndLandInOrderOnceItGoes()
    {
        using (SqlitePreferenceBackend seed = SqlitePreferenceBackend.Open(Folder))
        {
            seed.Write("KEY_OPEN_TIME", PrefValue.Int(4));
        }

        Prefs.Use(SqlitePreferenceBackend.Open(Folder));
        var store = (SqlitePreferenceBackend)Prefs.Backend;
        using (SqliteConnection holder = HoldWriteLock())
        {
            Prefs.SetInt("KEY_OPEN_TIME", Prefs.GetInt("KEY_OPEN_TIME") + 1);
            Prefs.SetString("list", "1");
            Prefs.SetString("list", "1,2");
            Prefs.SetInt("coins", 310);

            // Served from memory at once; the file does not have them yet.
            Assert.Equal(5, Prefs.GetInt("KEY_OPEN_TIME"));
            // Four sets give three pending writes because they are counted per key: "1,2" replaces
            // the waiting "1" for the list.
            Assert.Equal(3, store.PendingCount);
            // In WAL mode a reader is not blocked by the writer and sees the last committed value,
            // here the seeded 4.
            Assert.Equal(4L, StoredValue("KEY_OPEN_TIME"));
            Execute(holder, "COMMIT");
        }

        Assert.True(store.WaitCommitted(patience), "the pending writes were not committed after the lock went");
        Assert.Equal(5L, StoredValue("KEY_OPEN_TIME"));
        Assert.Equal("1,2", StoredValue("list"));
        Assert.Equal(310L, StoredValue("coins"));
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("busy", StringComparison.Ordinal));
    }

    [Fact]
    public async Task WritesStillPendingAtQuitAreCommittedWhenTheLockGoesInTime()
    {
        Prefs.Use(SqlitePreferenceBackend.Open(Folder));
        SqliteConnection holder = HoldWriteLock();
        Prefs.SetInt("coins", 77);

        // The other process lets go a moment after the game has started to quit.
        Task release = Task.Run(async () =>
        {
            await Task.Delay(300);
            Execute(holder, "COMMIT");
            holder.Dispose();
        });
        // Close starts while the lock is still held, so it has to wait out the roughly 300 ms for
        // the value to reach the file.
        Prefs.Close();
        await release;

        Assert.Equal(77L, StoredValue("coins"));
    }

    [Fact]
    public void AStoreLockedAtStartIsReadAsItIsAndTakesWritesOnceFree()
    {
        using (SqlitePreferenceBackend seed = SqlitePreferenceBackend.Open(Folder))
        {
            seed.Write("KEY_LEVEL", PrefValue.Int(3));
        }

        SqliteConnection holder = HoldWriteLock();
        SqlitePreferenceBackend store;
        try
        {
            store = SqlitePreferenceBackend.Open(Folder);
            Prefs.Use(store);
            Assert.Equal(3, Prefs.GetInt("KEY_LEVEL"));
            Prefs.SetInt("KEY_LEVEL", 4);
            Execute(holder, "COMMIT");
        }
        finally
        {
            // Ends the lock even when an assertion above fails before COMMIT.
            holder.Dispose();
        }

        Assert.True(store.WaitCommitted(patience));
        Assert.Equal(4L, StoredValue("KEY_LEVEL"));
    }

    /// <summary>A second connection that takes the write lock and keeps it until COMMIT.</summary>
    private SqliteConnection HoldWriteLock()
    {
        // The insert below needs the prefs table, so a missing store is created and closed again
        // first.
        if (!File.Exists(DbPath))
        {
            using SqlitePreferenceBackend create = SqlitePreferenceBackend.Open(Folder);
        }

        SqliteConnection holder = Raw();
        // Takes the write lock at once instead of at the first write. The caller owns the returned
        // connection and must commit and dispose it.
        Execute(holder, "BEGIN EXCLUSIVE");
        Execute(holder, "INSERT INTO prefs(key, type, value) VALUES('other', 'int', 1) ON CONFLICT(key) DO NOTHING");
        return holder;
    }

    private object? StoredValue(string key)
    {
        using SqliteConnection raw = Raw();
        using SqliteCommand command = raw.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        // SQLite integers come back as long, hence the 5L style of the expected values; a missing
        // row gives null.
        return command.ExecuteScalar();
    }
}
