/*
 * Tests whether stored values outlive the sudden death of the process. Run is the parent: it
 * starts this program again as a child, collects the child's output, kills it and then reads the
 * store itself. Play is the child: it acts at random and reports balances and launch counts
 * through Ack, and the last report of each kind is what the parent demands from the disk. One
 * folder serves all rounds, and the parent has the store open only while no child is running.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Tools.Reliability;

/// <summary>
/// Kills a playing game (a child process of this tool) with SIGKILL at random moments of play and of coin
/// flows, again and again over one store, and checks after each kill that every coin the game had earned
/// and every launch it had counted is in the file.
/// </summary>
internal static class KillRun
{
    public static int Run(int kills, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tolvex-kill-" + Guid.NewGuid().ToString("N"));
        // Closed again before the first child starts, so that parent and child do not have the
        // store open together.
        using (SqlitePreferenceBackend first = SqlitePreferenceBackend.Open(folder))
        {
            first.Write(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, PrefValue.Int(2));
        }

        var random = new Random(seed);
        int losses = 0;
        int acks = 0;
        for (int k = 0; k < kills; k++)
        {
            using Process child = Start(folder, seed + k);
            var lines = new List<string>();
            // Reads on a task of its own because the parent sleeps meanwhile, and a full pipe
            // would block the child. The loop ends when the child's death closes the pipe and
            // ReadLine gives null.
            Task reader = Task.Run(() =>
            {
                while (child.StandardOutput.ReadLine() is { } line)
                {
                    lock (lines)
                    {
                        lines.Add(line);
                    }
                }
            });

            // Wait until the child plays, then kill it at a random moment.
            for (int i = 0; i < 400 && Count(lines) == 0; i++)
            {
                // At most 400 waits of 25 ms, so 10 seconds. A child still silent by then is
                // killed all the same and has nothing to be checked against.
                Thread.Sleep(25);
            }

            // The seed fixes these delays of 300 to 3999 ms, but what the child is doing at that
            // moment still depends on the speed of the machine.
            Thread.Sleep(random.Next(300, 4000));
            child.Kill();
            child.WaitForExit();
            // Lets lines already in the pipe arrive, so that the last report before the kill
            // counts too.
            reader.Wait(5000);

            long coins = Last(lines, "coins");
            long opens = Last(lines, "open");
            acks += Count(lines);
            using SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(folder);
            IReadOnlyDictionary<string, PrefValue> disk = store.ReadAll();
            // A key missing from the file stands for the starting balance here, and for 0 launches
            // below.
            long diskCoins = disk.TryGetValue(UserData.KEY_COIN, out PrefValue c) ? c.IntValue : GameConfig.DEFAULT_COIN_AMOUNT;
            long diskOpens = disk.TryGetValue(UserData.KEY_APP_OPEN_TIME, out PrefValue o) ? o.IntValue : 0;
            // More on disk than reported is no loss, as the kill can fall between storing and
            // printing. After "coins 120", 120 or 150 on disk pass and 90 is lost. A value of -1
            // means no such report came, and that half is skipped.
            bool lost = (coins >= 0 && diskCoins < coins) || (opens >= 0 && diskOpens < opens);
            losses += lost ? 1 : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  kill {k + 1}: {Count(lines)} acknowledgements, last balance {coins}, on disk {diskCoins}; launches {opens}, on disk {diskOpens}{(lost ? "  LOST" : string.Empty)}"));
        }

        // One search after the last round covers all of them, since the folder is kept until the
        // delete below.
        bool damaged = Directory.GetFiles(folder).Any(static f => f.Contains(SqlitePreferenceBackend.CORRUPT_INFIX, StringComparison.Ordinal));
        Console.WriteLine($"kills: {kills} SIGKILLs, {acks} acknowledged writes, {losses} with something lost, file {(damaged ? "DAMAGED" : "sound")}");
        Directory.Delete(folder, recursive: true);
        return losses == 0 && !damaged ? 0 : 1;
    }

    /// <summary>The child: plays wins, coin bonuses, flying coins and launches, printing each once the store has it.</summary>
    public static int Play(string folder, int seed)
    {
        var random = new Random(seed);
        using var session = new Session(SqlitePreferenceBackend.Open(folder));
        session.Start();
        session.OpenRings();
        // The loop has no exit of its own, which is why the method needs no return; the parent's
        // kill ends it.
        while (true)
        {
            switch (random.Next(4))
            {
                case 0:
                    if (session.WinWithOneMove())
                    {
                        // Reported before any further frame is stepped, so a kill during the
                        // frames that follow already finds this balance claimed.
                        Ack("coins", UserData.coinAmount);
                        session.Step(random.Next(10, 150));
                        session.Rings?.OnClickNextLevel();
                    }

                    break;
                case 1:
                    session.Rings?.GiveCoinBonus(Vector2.Zero, random.Next(1, 200), false);
                    Ack("coins", UserData.coinAmount);
                    break;
                case 2:
                    GameObject? layer = session.Rings?.dialogLayer;
                    CoinItem? counter = GameObject.FindByName(CoinItem.OBJECT_NAME)?.GetComponent<CoinItem>();
                    if (layer != null && counter != null)
                    {
                        CoinCollectSc coin = CoinCollectSc.Create(layer, new Vector2(0f, -300f), random.Next(1, 50));
                        coin.FlyTo(counter, 0.1f, 0.8f);
                        // No frame has run since the coin took off, so the balance claimed is the
                        // one that stands while it is still in flight.
                        Ack("coins", UserData.coinAmount);
                    }

                    break;
                default:
                    UserData.OnGameOpen();
                    Ack("open", UserData.GetGameOpenTime());
                    break;
            }

            // 5 to 89 frames with short pauses spread the actions out, so a kill can hit the
            // middle of an animation as well as an action.
            for (int i = random.Next(5, 90); i > 0; i--)
            {
                session.Step();
                Thread.Sleep(4);
            }
        }
    }

    /// <summary>
    /// The form, one word and one number, is what Last parses. The flush hands the line to the pipe
    /// at once, as text left in a buffer would die with the process.
    /// </summary>
    private static void Ack(string what, long value)
    {
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {value}"));
        Console.Out.Flush();
    }

    /// <summary>
    /// Takes the lock because the reader may still be adding lines, even after the parent's wait
    /// for it has timed out.
    /// </summary>
    private static int Count(List<string> lines)
    {
        lock (lines)
        {
            return lines.Count;
        }
    }

    /// <summary>
    /// Searches from the newest line back: after "coins 80", "open 3", "coins 95", asking for coins
    /// gives 95. Lines of another shape are passed over, so other output of the child does not
    /// disturb the result; -1 means nothing matched.
    /// </summary>
    private static long Last(List<string> lines, string what)
    {
        lock (lines)
        {
            for (int i = lines.Count - 1; i >= 0; i--)
            {
                string[] parts = lines[i].Split(' ');
                if (parts.Length == 2 && parts[0] == what && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long v))
                {
                    return v;
                }
            }
        }

        return -1;
    }

    private static Process Start(string folder, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under the dotnet host the process path is dotnet itself, which needs the assembly as its
        // first argument; a program with its own executable does not.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillRun).Assembly.Location);
        }

        start.ArgumentList.Add("kill-child");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        Process child = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        // Standard error is redirected, so it must be drained or a full pipe would stall the
        // child; the text itself is dropped.
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }
}
