/*
 * Starts the game on damaged stored values and counts the cases in which it fails. Run takes its
 * keys from KnownKeys once, then gives each pair of key and value a new in-memory store and
 * session, so no stored damage carries over to the next case. Play drives that session and answers
 * null for a pass or a text for a failure. The exit code is 1 as soon as one case has failed.
 */
using System.Reflection;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Tools.Reliability;

/// <summary>
/// Every stored key set to bad values (negative, 2^40, text, empty, another type, and a few damaged
/// lists), one at a time over a player's store at level 3; after each the menu and the ring game open
/// and must take taps, with no error in the log beyond the reports of the bad value itself.
/// </summary>
internal static class BadValuesRun
{
    /// <summary>
    /// Cut down to 32 bits, 2^40 becomes 0, so a narrowing read would turn it into an ordinary
    /// number. The junk list mixes a repeated 3, an empty item, a letter, a negative and a number
    /// beyond int range.
    /// </summary>
    private static readonly (string Name, PrefValue Value)[] badValues =
    {
        ("negative", PrefValue.Int(-5)),
        ("min int", PrefValue.Int(int.MinValue)),
        ("2^40", new PrefValue(PrefType.Int, 1L << 40, 0, null)),
        ("text", PrefValue.String("text")),
        ("empty", PrefValue.String(string.Empty)),
        ("float", PrefValue.Float(3.5f)),
        ("list of junk", PrefValue.String("3,,x,-7,99999999999,3")),
    };

    public static int Run()
    {
        List<string> keys = KnownKeys();
        int cases = 0;
        var failures = new List<string>();
        double longest = 0;
        foreach (string key in keys)
        {
            foreach ((string name, PrefValue value) in badValues.Concat(Specific(key)))
            {
                cases++;
                var store = new MemoryPreferenceBackend();
                // Written before the bad value, so that when the key under test is this very one,
                // the bad value is the one that stays.
                store.Write(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, PrefValue.Int(2));
                store.Write(key, value);
                using var session = new Session(store);
                string? problem = Play(session);
                longest = Math.Max(longest, session.LongestFrameMs);
                if (problem != null)
                {
                    failures.Add($"{key} = {name}: {problem}");
                }
            }
        }

        Console.WriteLine($"bad values: {keys.Count} keys, {cases} cases, {failures.Count} failures, longest frame {longest:0} ms");
        foreach (string f in failures)
        {
            Console.WriteLine("  " + f);
        }

        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives the first problem met, or null. Exceptions become text too, so a crash fails its own
    /// case and the run goes on to the next.
    /// </summary>
    private static string? Play(Session session)
    {
        try
        {
            string first = session.Start();
            if (first != SceneController.INDEX_SCENE && first != SceneController.GAME_TOLVEX)
            {
                return $"the start landed on '{first}'";
            }

            // A start may land straight in the game; the menu is then opened by request, within
            // 240 steps, so that both scenes are tried in either case.
            if (first == SceneController.GAME_TOLVEX)
            {
                SceneController.GotoIndexScene();
                if (!session.StepUntil(static () => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 240))
                {
                    return "the menu did not open";
                }
            }

            session.Step(30);
            if (!session.OpenRings())
            {
                return "the ring game did not become playable";
            }

            session.Step(30);
            // Only entries with "Exception" in this exact case, or "failed" in any case, count as
            // errors; other log entries, such as a plain report of a rejected value, pass.
            string? error = session.Errors.FirstOrDefault(static e => e.Contains("Exception", StringComparison.Ordinal) || e.Contains("failed", StringComparison.OrdinalIgnoreCase));
            return error == null ? null : "error logged: " + error;
        }
        catch (Exception e)
        {
            return "threw " + e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>
    /// Unlike the junk list, these are well-formed pairs whose second number fits an int, up to its
    /// maximum, so they try the size of the number and not the parsing. Other keys get no extra
    /// cases.
    /// </summary>
    private static IEnumerable<(string, PrefValue)> Specific(string key)
    {
        if (key == DataRingUtils.KEY_LEVEL_ADDBOTTLE)
        {
            foreach (string count in new[] { "3,100000", "3,536870912", "3,2147483647", "3,30" })
            {
                yield return (count, PrefValue.String(count));
            }
        }
    }

    /// <summary>The keys a played store holds: those a session writes, and every key constant of the shell and the ring game.</summary>
    private static List<string> KnownKeys()
    {
        var store = new MemoryPreferenceBackend();
        store.Write(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, PrefValue.Int(2));
        // Playing for real finds keys that are put together at run time and have no constant. The
        // results of the calls are ignored, as only the keys left in the store matter.
        using (var session = new Session(store))
        {
            session.Start();
            session.Step(60);
            session.OpenRings();
            session.WinWithOneMove();
            session.Step(200);
            UserData.OnGameOpen();
            UserData.FlushOnlineTime4Gift();
        }

        // The set drops keys found both ways, and ordinal order keeps the cases in the same
        // sequence on each run.
        var keys = new SortedSet<string>(store.ReadAll().Keys, StringComparer.Ordinal);
        foreach (Type t in typeof(UserData).Assembly.GetTypes().Where(static t => t.Namespace is { } ns && (ns.StartsWith("Tolvex.Game.Shell", StringComparison.Ordinal) || ns.StartsWith("Tolvex.Game.Rewards", StringComparison.Ordinal) || ns.StartsWith("Tolvex.Game.Games.Rings", StringComparison.Ordinal) || ns.StartsWith("Tolvex.Game.Services", StringComparison.Ordinal))))
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(static f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.StartsWith("KEY_", StringComparison.Ordinal)))
            {
                // A constant ending in an underscore is taken as a prefix, not a whole key; keys
                // built from it come in only through the session played above.
                if (f.GetRawConstantValue() is string k && !k.EndsWith('_'))
                {
                    keys.Add(k);
                }
            }
        }

        return keys.ToList();
    }
}
