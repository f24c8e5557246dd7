using System.Diagnostics;
using Tolvex.Tools.LevelGen;

// Writes the level files assets/Data/0 .. 19 (or checks that they are what this generator writes).
//   dotnet run -c Release --project tools/LevelGen                 write assets/Data
//   dotnet run -c Release --project tools/LevelGen -- --out DIR    write into DIR
//   dotnet run -c Release --project tools/LevelGen -- --check      regenerate in memory, compare byte for
//                                                                  byte, check every rule, solve every line
string? outDir = null;
bool check = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--check":
            check = true;
            break;
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        default:
            Console.Error.WriteLine($"LevelGen: unknown argument '{args[i]}'. Use --out DIR and/or --check.");
            return 2;
    }
}

if (outDir == null)
{
    string? root = RepoRoot();
    if (root == null)
    {
        Console.Error.WriteLine("LevelGen: no Tolvex.sln above the current folder; run inside the repository or pass --out DIR.");
        return 2;
    }

    outDir = Path.Combine(root, "assets", "Data");
}

var clock = Stopwatch.StartNew();
var levels = new GeneratedLevel[DifficultyCurve.LINES];
Parallel.For(0, levels.Length, line => levels[line] = LevelGenerator.Make(line));
Console.WriteLine($"LevelGen: {levels.Length} levels generated in {clock.Elapsed.TotalSeconds:0.0} s (seed 0x{LevelGenerator.SEED:X}).");
CurveReport.Print(levels);

return check ? LevelCheck.Run(outDir, levels) : LevelFiles.Write(outDir, levels);

static string? RepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Tolvex.sln")))
        {
            return dir.FullName;
        }
    }

    return null;
}
