/*
 * Checks what the SQLite preference store puts on disk and how it recovers from bad content. The
 * tests write through the backend or Prefs, dispose the store, then inspect or damage the file
 * directly and open it again. Three levels of damage are told apart: single bad rows are skipped,
 * a broken index moves the file aside but carries its values over, and an unreadable file is moved
 * aside for an empty store. MakeDamagedFile builds the unreadable cases and returns their exact
 * bytes, so the test can prove that the old file was preserved.
 */
using Microsoft.Data.Sqlite;
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Tests.Storage;

public sealed class SqlitePreferenceBackendTests : StorageTest
{
    /// <summary>
    /// Contains the time set with UtcClock.SetFixed in the damage test, 2024-03-05 06:07:08 UTC, so
    /// the two must change together.
    /// </summary>
    private const string ASIDE_NAME = "prefs.db.corrupt-20240305T060708Z";

    [Fact]
    public void ValuesSurviveReopenAndAreStoredAsTheirOwnSqliteTypes()
    {
        // None of these folders exist, so Open has to create the whole path.
        string nested = Path.Combine(Folder, "not", "yet", "there");
        // The quote would end a string literal if the key were pasted into the SQL, so this passes
        // when keys are handled as data.
        const string HOSTILE_KEY = "it's'; DROP TABLE prefs; --";
        using (SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(nested))
        {
            Prefs.Use(store);
            Prefs.SetInt("min", int.MinValue);
            Prefs.SetInt("max", int.MaxValue);
            Prefs.SetFloat("volume", 0.1f);
            Prefs.SetFloat("far", float.NegativeInfinity);
            // Covers non-ASCII text, a surrogate pair, a line break and an embedded NUL, after
            // which the text must not be cut off.
            Prefs.SetString("name", "Zoë \"ü\" 🎲\n\0end");
            Prefs.SetString("empty", string.Empty);
            Prefs.SetString(HOSTILE_KEY, "kept");
            Prefs.SetInt("retyped", 5);
            // A key has one row, so writing another type must replace both the type and the value.
            Prefs.SetString("retyped", "now a string");
            Prefs.SetInt("coins", 1);
            Prefs.SetInt("coins", 2);
        }

        Prefs.Use(SqlitePreferenceBackend.Open(nested));
        Assert.Equal(int.MinValue, Prefs.GetInt("min"));
        Assert.Equal(int.MaxValue, Prefs.GetInt("max"));
        Assert.Equal(0.1f, Prefs.GetFloat("volume"));
        Assert.Equal(float.NegativeInfinity, Prefs.GetFloat("far"));
        Assert.Equal("Zoë \"ü\" 🎲\n\0end", Prefs.GetString("name"));
        Assert.True(Prefs.HasKey("empty"));
        Assert.Equal("kept", Prefs.GetString(HOSTILE_KEY));
        Assert.Equal("now a string", Prefs.GetString("retyped"));
        Assert.Equal(2, Prefs.GetInt("coins"));
        Prefs.Close();

        // Without pooling, disposing the connection really closes the file instead of keeping its
        // handle for reuse.
        using var raw = new SqliteConnection($"Data Source={Path.Combine(nested, SqlitePreferenceBackend.FILE_NAME)};Pooling=False");
        raw.Open();
        using SqliteCommand command = raw.CreateCommand();
        // typeof gives the storage class SQLite actually used, which can differ from the text in
        // the type column. Sorting by key fixes the row order for the comparison.
        command.CommandText = "SELECT key, type, typeof(value) FROM prefs WHERE key IN ('max', 'volume', 'name', 'retyped') ORDER BY key";
        var rows = new List<string>();
        using (SqliteDataReader reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                rows.Add($"{reader.GetString(0)}:{reader.GetString(1)}:{reader.GetString(2)}");
            }
        }

        Assert.Equal(["max:int:integer", "name:string:text", "retyped:string:text", "volume:float:real"], rows);
        // WAL mode is recorded in the database file, so this separate connection sees the mode the
        // store chose.
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
        Assert.DoesNotContain(Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void UnusableRowsAreSkippedOneByOneAndTheRestIsKept()
    {
        // Creates the prefs table that the raw insert needs.
        SqlitePreferenceBackend.Open(Folder).Dispose();
        using (SqliteConnection raw = Raw())
        {
            // Three rows are good and ten are bad. The type name must match exactly, so 'INT'
            // fails, and the storage class must agree with it, so the integer 3 fails as a float.
            // SQLite accepts the NULL key because a primary key that is not an INTEGER one permits
            // it.
            Execute(raw, """
                INSERT INTO prefs(key, type, value) VALUES
                    ('good.int', 'int', 7), ('good.float', 'float', 1.5), ('good.string', 'string', 'hi'),
                    ('bad.type', 'bool', 1), ('bad.case', 'INT', 1), ('bad.typeblob', X'01', 1),
                    ('bad.int', 'int', 'seven'), ('bad.intreal', 'int', 2.5), ('bad.float', 'float', 'x'),
                    ('bad.floatint', 'float', 3), ('bad.string', 'string', X'00ff'), ('bad.stringint', 'string', 4),
                    (NULL, 'int', 9)
                """);
        }

        using (SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder))
        {
            IReadOnlyDictionary<string, PrefValue> all = store.ReadAll();
            Assert.Equal(["good.float", "good.int", "good.string"], all.Keys.Order());
            Assert.Equal(PrefValue.Int(7), all["good.int"]);
            Assert.Equal(PrefValue.Float(1.5f), all["good.float"]);
            Assert.Equal(PrefValue.String("hi"), all["good.string"]);

            // A skipped row is not lost data to keep around: the next write of its key replaces it.
            store.Write("bad.int", PrefValue.Int(70));
        }

        string[] warnings = Logs.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        // One warning for each of the ten bad rows, and none for the three good ones.
        Assert.Equal(10, warnings.Length);
        Assert.Contains(warnings, w => w.Contains("'bad.int'", StringComparison.Ordinal) && w.Contains("'seven'", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("key is NULL", StringComparison.Ordinal));
        // Bad rows alone must not cause the file to be set aside as corrupt.
        Assert.Equal([SqlitePreferenceBackend.FILE_NAME], FilesInFolder());

        using SqlitePreferenceBackend reopened = SqlitePreferenceBackend.Open(Folder);
        Assert.Equal(PrefValue.Int(70), reopened.ReadAll()["bad.int"]);
    }

    /// <summary>
    /// Each name picks a case in MakeDamagedFile. A new name without its own case there would fall
    /// into the default branch and get the "key not primary" table.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "garbage", "truncated", "wrong columns", "key not primary", "garbage with wal" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void UnreadableFileIsKeptAsideAndAFreshStoreStarts(string damage)
    {
        byte[] bad = MakeDamagedFile(damage);
        // Must be set before Open, because the name of the set-aside file is built from the clock.
        UtcClock.SetFixed(new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc));

        using (SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder))
        {
            Assert.Empty(store.ReadAll());
            store.Write("after", PrefValue.Int(1));
        }

        // Comparing bytes shows that the damaged file was kept as it was, not repaired or
        // rewritten.
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(Folder, ASIDE_NAME)));
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Message.Contains(ASIDE_NAME, StringComparison.Ordinal));
        if (damage == "garbage with wal")
        {
            // The log goes with its file; the index is only a cache of it and is dropped.
            Assert.Equal("wal bytes", File.ReadAllText(Path.Combine(Folder, ASIDE_NAME + "-wal")));
            Assert.Equal([SqlitePreferenceBackend.FILE_NAME, ASIDE_NAME, ASIDE_NAME + "-wal"], FilesInFolder());
        }
        else
        {
            Assert.Equal([SqlitePreferenceBackend.FILE_NAME, ASIDE_NAME], FilesInFolder());
        }

        using (SqlitePreferenceBackend reopened = SqlitePreferenceBackend.Open(Folder))
        {
            // Single also proves that nothing from the damaged file leaked into the new store.
            Assert.Equal(PrefValue.Int(1), Assert.Single(reopened.ReadAll()).Value);
        }

        // The same damage again within the same second keeps both old files.
        File.WriteAllBytes(DbPath, bad);
        // The clock still stands at the same second, so the first name is taken and the new copy
        // gets the suffix "-2".
        SqlitePreferenceBackend.Open(Folder).Dispose();
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(Folder, ASIDE_NAME)));
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(Folder, ASIDE_NAME + "-2")));
    }

    [Fact]
    public void DamagedKeyIndexMovesTheFileAsideButCarriesTheReadableValuesOver()
    {
        using (SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder))
        {
            for (int i = 0; i < 50; i++)
            {
                store.Write("level." + i, PrefValue.Int(i));
            }
        }

        long indexPage;
        long pageSize;
        using (SqliteConnection raw = Raw())
        {
            using SqliteCommand command = raw.CreateCommand();
            // Finds the index that SQLite keeps for the primary key; rootpage is the number of its
            // top page.
            command.CommandText = "SELECT rootpage FROM sqlite_master WHERE type = 'index' AND tbl_name = 'prefs'";
            indexPage = (long)command.ExecuteScalar()!;
            command.CommandText = "PRAGMA page_size";
            pageSize = (long)command.ExecuteScalar()!;
        }

        using (FileStream file = File.OpenWrite(DbPath))
        {
            // Pages are numbered from 1, so page 3 with a page size of 4096 would start at byte
            // 8192.
            file.Position = (indexPage - 1) * pageSize;
            // Wiping the index page leaves the table's own pages intact, which is why all 50
            // values can still be recovered.
            file.Write(new byte[pageSize]);
        }

        using (SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder))
        {
            IReadOnlyDictionary<string, PrefValue> all = store.ReadAll();
            Assert.Equal(50, all.Count);
            Assert.Equal(PrefValue.Int(49), all["level.49"]);
        }

        Assert.Single(FilesInFolder(), f => f.StartsWith("prefs.db.corrupt-", StringComparison.Ordinal));
        using (SqlitePreferenceBackend reopened = SqlitePreferenceBackend.Open(Folder))
        {
            Assert.Equal(50, reopened.ReadAll().Count);
        }

        // Still one set-aside file after another open, so the rebuilt store was healthy and not
        // moved aside again.
        Assert.Single(FilesInFolder(), f => f.StartsWith("prefs.db.corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void WritesAfterDisposeAndUnstorableFloatsFailLoudly()
    {
        SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder);
        // The backend throws for NaN, whereas Prefs.SetFloat logs an error for it. Infinity is
        // storable, as the first test shows.
        Assert.Throws<ArgumentException>(() => store.Write("nan", PrefValue.Float(float.NaN)));
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.Write("late", PrefValue.Int(1)));

        // Dispose really closes the file: nothing is left beside it.
        Assert.Equal([SqlitePreferenceBackend.FILE_NAME], FilesInFolder());
    }

    /// <summary>
    /// Leaves a damaged prefs.db in the folder and returns its content for later comparison.
    /// </summary>
    private byte[] MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
            case "garbage with wal":
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                var random = new Random(7);
                byte[] garbage = new byte[10_000];
                random.NextBytes(garbage);
                File.WriteAllBytes(DbPath, garbage);
                if (damage == "garbage with wal")
                {
                    // These stand beside the database under the names SQLite uses for its log and
                    // shared index, so the test can follow what happens to each.
                    File.WriteAllText(DbPath + "-wal", "wal bytes");
                    File.WriteAllText(DbPath + "-shm", "shm bytes");
                }

                return garbage;

            case "truncated":
                using (SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(Folder))
                {
                    // About 40,000 characters of values spread the table over many pages, so the
                    // cut below removes real data.
                    for (int i = 0; i < 400; i++)
                    {
                        store.Write("key." + i, PrefValue.String(new string('x', 100)));
                    }
                }

                // Read after the store is disposed, when its log has been merged into the main
                // file.
                byte[] whole = File.ReadAllBytes(DbPath);
                // The first third keeps the SQLite header, so the file still looks like a database
                // but lacks pages it refers to.
                byte[] cut = whole[..(whole.Length / 3)];
                File.WriteAllBytes(DbPath, cut);
                return cut;

            default:
                using (SqliteConnection raw = Raw())
                {
                    // The first table lacks the key and type columns. The second has the right
                    // columns but no unique key, so an upsert on key would find no constraint to
                    // match.
                    Execute(raw, damage == "wrong columns"
                        ? "CREATE TABLE prefs(name TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('a', 'b')"
                        : "CREATE TABLE prefs(key TEXT, type TEXT NOT NULL, value NOT NULL); INSERT INTO prefs VALUES ('a', 'int', 1)");
                }

                return File.ReadAllBytes(DbPath);
        }
    }
}
