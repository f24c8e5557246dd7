using System.Globalization;
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;
using Tolvex.Game.Remnants;
using Tolvex.Tools.BrickLevelGen;

// Writes the brick level files assets/Data/ImageConfig0 .. 5, 30 levels each, through the game's own
// level writer, so the shipped files are exactly what the game writes and reads.
//   dotnet run --project tools/BrickLevelGen                 write assets/Data
//   dotnet run --project tools/BrickLevelGen -- --out DIR    write into DIR
string? outDir = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length)
    {
        outDir = args[++i];
    }
    else
    {
        Console.Error.WriteLine($"BrickLevelGen: unknown argument '{args[i]}'. Use --out DIR.");
        return 2;
    }
}

if (outDir == null)
{
    string? root = RepoRoot();
    if (root == null)
    {
        Console.Error.WriteLine("BrickLevelGen: no Tolvex.sln above the current folder; run inside the repository or pass --out DIR.");
        return 2;
    }

    outDir = Path.Combine(root, "assets", "Data");
}

int errors = 0;
Log.AddSink((level, message) =>
{
    Console.Error.WriteLine($"{level}: {message}");
    errors += level >= LogLevel.Warning ? 1 : 0;
});

// The writer saves into the data folder; point it at a scratch folder and move the files from there.
string scratch = Directory.CreateTempSubdirectory("brick-levels-").FullName;
Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, scratch);
try
{
    for (int level = 1; level <= BoardConfig.TOTAL_LEVEL; level++)
    {
        LevelUtils.SaveLevelInfo(level, BrickLevelMaker.Make(level));
    }

    if (errors > 0)
    {
        return 1;
    }

    Directory.CreateDirectory(outDir);
    int files = BoardConfig.TOTAL_LEVEL / LevelUtils.LEVEL_PER_CFG;
    for (int n = 0; n < files; n++)
    {
        string name = LevelUtils.FILE_PREFIX + n.ToString(CultureInfo.InvariantCulture);
        string text = File.ReadAllText(Path.Combine(scratch, name + ".bytes"));

        // Like the other files under assets/Data, no line feed after the last line.
        File.WriteAllText(Path.Combine(outDir, name), text.TrimEnd('\n'));
    }

    Console.WriteLine($"BrickLevelGen: wrote {files} files of {LevelUtils.LEVEL_PER_CFG} levels to {outDir} (seed 0x{BrickLevelMaker.SEED:X}).");
    return 0;
}
finally
{
    Directory.Delete(scratch, recursive: true);
}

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
