using System.Globalization;

namespace Tolvex.Tools.Reliability;

/// <summary>
/// The reliability runs of the preference store and the reward flows, on the headless host:
///   bad-values            every stored key set to bad values, the menu and the ring game opened after each
///   lock [SECONDS]        another process holds prefs.db's lock (default 50 s) from before the start while the game plays
///   kill [COUNT] [SEED]   SIGKILL a playing game at random moments (default 20 times)
/// Exit code 0 when nothing was lost and nothing failed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string command = args.Length > 0 ? args[0] : string.Empty;
        int Arg(int i, int fallback) => args.Length > i && int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
        switch (command)
        {
            case "bad-values":
                return BadValuesRun.Run();
            case "lock":
                return LockRun.Run(Arg(1, 50));
            case "kill":
                return KillRun.Run(Arg(1, 20), Arg(2, 1900));
            case "kill-child" when args.Length == 3:
                return KillRun.Play(args[1], Arg(2, 0));
            default:
                Console.Error.WriteLine("usage: Reliability bad-values | lock [SECONDS] | kill [COUNT] [SEED]");
                return 2;
        }
    }
}
