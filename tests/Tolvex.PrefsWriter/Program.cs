using System.Globalization;
using Tolvex.Engine.Storage;

namespace Tolvex.PrefsWriter;

/// <summary>
/// Usage: Tolvex.PrefsWriter &lt;folder&gt; &lt;first index&gt; &lt;count&gt;. Opens the store in the folder and
/// writes entry after entry; the index goes to stdout only after its write has returned, so every printed
/// index is a write the store promised to keep. The tests kill this process in the middle of the burst.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "try-write")
        {
            return TryWrite(args[1], args[2]);
        }

        if (args.Length != 3)
        {
            Console.Error.WriteLine("usage: Tolvex.PrefsWriter <folder> <first index> <count>");
            return 2;
        }

        string folder = args[0];
        int first = int.Parse(args[1], CultureInfo.InvariantCulture);
        int count = int.Parse(args[2], CultureInfo.InvariantCulture);

        // The backend itself, not Prefs: Prefs logs a failed write and goes on, and an acknowledgement
        // must never follow a write that failed.
        using SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(folder);
        TextWriter output = Console.Out;
        output.WriteLine("open");
        output.Flush();
        for (int i = first; i < first + count; i++)
        {
            store.Write(BurstEntry.Key(i), BurstEntry.Value(i));
            store.Write(BurstEntry.LAST_KEY, PrefValue.Int(i));

            // A write that found the file busy is only queued; acknowledge it once it is in the file.
            if (store.PendingCount > 0 && !store.WaitCommitted(TimeSpan.FromSeconds(30)))
            {
                Console.Error.WriteLine($"entry {i} was not committed");
                return 1;
            }

            output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }

        return 0;
    }

    /// <summary>
    /// Usage: Tolvex.PrefsWriter try-write &lt;folder&gt; &lt;key&gt;. Opens the store as the game would, prints
    /// whether it is read-only and the int under key, sets it one higher and prints what it reads back. The
    /// tests run this as an unprivileged user on a folder it may not write.
    /// </summary>
    private static int TryWrite(string folder, string key)
    {
        using SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(folder);
        Prefs.Use(store);
        int before = Prefs.GetInt(key, -1);
        Prefs.SetInt(key, before + 1);
        Console.Out.WriteLine($"readonly={store.IsReadOnly} before={before} after={Prefs.GetInt(key, -1)}");
        return 0;
    }
}
