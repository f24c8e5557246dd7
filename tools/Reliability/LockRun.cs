/*
 * Measures how the game runs while its database is locked by another process, and whether its
 * writes reach the file afterwards. Run prepares a store, has the lock taken, opens the store
 * under that lock and plays until the time is up. It then releases the lock, waits for the
 * backlog, keeps a copy of the values through Remember and compares that copy with the reopened
 * file. A lost key, a frame over 100 ms or a wrong starting level each make the exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Tools.Reliability;

/// <summary>
/// Another process (the sqlite3 shell) takes prefs.db's write lock before the game starts and holds it
/// for the given seconds while the game plays: wins, coin bonuses, launches, restarts. Reports the longest
/// frame, and after the lock goes checks that the file holds every value the game set.
/// </summary>
internal static class LockRun
{
    public static int Run(int seconds)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tolvex-lock-" + Guid.NewGuid().ToString("N"));
        // Must be written and closed before the lock is taken. The completed level 2 is why the
        // game should start at level 3, as the last line checks, and the 7 is the base for the
        // launch count in the report.
        using (SqlitePreferenceBackend seed = SqlitePreferenceBackend.Open(folder))
        {
            seed.Write(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, PrefValue.Int(2));
            seed.Write(UserData.KEY_APP_OPEN_TIME, PrefValue.Int(7));
        }

        string db = Path.Combine(folder, SqlitePreferenceBackend.FILE_NAME);
        using SqliteLockHolder holder = SqliteLockHolder.Take(db);
        // Started before the open, so openMs includes any wait for the lock, and that wait also
        // counts towards the playing time.
        var clock = Stopwatch.StartNew();
        SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(folder);
        double openMs = clock.Elapsed.TotalMilliseconds;
        int launches = 0;
        int wins = 0;
        int bonuses = 0;
        int maxPending = 0;
        double releaseToCommitMs;
        int levelAtStart;
        double longest;
        int slow;
        int frames;
        using (var session = new Session(store))
        {
            session.Start();
            levelAtStart = DataRingUtils.currentLevel;
            session.OpenRings();
            int step = 0;
            // Looked at once per action, so the last action and its 40 frames, at least 480 ms of
            // sleep, can run past the limit with the lock still held.
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                // A fixed round of launch, win, bonus and restart, so a longer run repeats the
                // same mix.
                switch (step++ % 4)
                {
                    case 0:
                        UserData.OnGameOpen();
                        launches++;
                        break;
                    case 1:
                        if (session.WinWithOneMove())
                        {
                            wins++;
                            session.Step(150);
                            session.Rings?.OnClickNextLevel();
                        }

                        break;
                    case 2:
                        session.Rings?.GiveCoinBonus(System.Numerics.Vector2.Zero, 60, false);
                        bonuses++;
                        break;
                    default:
                        // The argument is evaluated only when Rings is not null, so the second
                        // access needs no check of its own.
                        session.Rings?.RestartLevel(session.Rings.Level);
                        break;
                }

                for (int i = 0; i < 40; i++)
                {
                    session.Step();
                    // Sampled after each frame, to catch the peak of the backlog while nothing can
                    // be committed.
                    maxPending = Math.Max(maxPending, store.PendingCount);
                    Thread.Sleep(12);
                }
            }

            holder.Release();
            var sinceRelease = Stopwatch.StartNew();
            // Waits 10 seconds at most. The watch starts after Release has returned, so the time
            // taken to let go is not part of the figure.
            store.WaitCommitted(TimeSpan.FromSeconds(10));
            releaseToCommitMs = sinceRelease.Elapsed.TotalMilliseconds;
            session.Step(10);
            longest = session.LongestFrameMs;
            slow = session.FramesOver100Ms;
            frames = session.Frames;
            // Taken after the last frame, so that late changes are included, and before the close,
            // while the store can still be read.
            Remember(store.ReadAll());
            Prefs.Close();
        }

        // Ends the holder before the file is reopened, so that it cannot disturb the check; the
        // using declaration disposes it once more when the method ends.
        holder.Dispose();

        // What the game last knew against what the file holds.
        Dictionary<string, PrefValue> expected = LastKnown;
        Dictionary<string, PrefValue> onDisk;
        using (SqlitePreferenceBackend reopened = SqlitePreferenceBackend.Open(folder))
        {
            onDisk = new Dictionary<string, PrefValue>(reopened.ReadAll(), StringComparer.Ordinal);
        }

        // Compares one way only: a key the game knew must be on disk with an equal value, while
        // extra keys on disk are ignored.
        List<string> lost = expected.Where(e => !onDisk.TryGetValue(e.Key, out PrefValue v) || v != e.Value).Select(e => e.Key).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"lock held {seconds} s from before the start: open {openMs:0} ms, level at start {levelAtStart}, {frames} frames, longest {longest:0.0} ms, {slow} over 100 ms; {launches} launches, {wins} wins, {bonuses} bonuses; up to {maxPending} writes pending; committed {releaseToCommitMs:0} ms after the lock went; {expected.Count} keys checked, {lost.Count} lost{(lost.Count > 0 ? ": " + string.Join(", ", lost) : string.Empty)}; KEY_OPEN_TIME on disk {onDisk.GetValueOrDefault(UserData.KEY_APP_OPEN_TIME)}, set {expected.GetValueOrDefault(UserData.KEY_APP_OPEN_TIME)} (7 stored + {launches} launches)"));
        Directory.Delete(folder, recursive: true);
        return lost.Count == 0 && slow == 0 && levelAtStart == 3 ? 0 : 1;
    }

    /// <summary>
    /// Carries the copy out of the session's scope to the comparison. It starts empty, so without a
    /// call to Remember there would be no keys to check and none reported lost.
    /// </summary>
    private static Dictionary<string, PrefValue> LastKnown { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Remembers what the store held in memory just before it closed.</summary>
    public static void Remember(IReadOnlyDictionary<string, PrefValue> values) => LastKnown = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
}
