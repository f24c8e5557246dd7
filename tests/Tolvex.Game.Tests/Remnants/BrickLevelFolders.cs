using System.Globalization;
using Tolvex.Engine.Assets;
using Tolvex.Engine.Storage;
using Tolvex.Game.Remnants;

namespace Tolvex.Game.Tests.Remnants;

/// <summary>
/// A test's own shipped level files (an assets folder that the game reads while this lives) and its own
/// data folder for the writable copies; the shipped mode is on at the start and again at the end.
/// </summary>
internal sealed class BrickLevelFolders : IDisposable
{
    private readonly string oldAssets = TextAssets.Root;
    private readonly string? oldDataDir = Environment.GetEnvironmentVariable(DataFolder.ENV_DATA_DIR);
    private readonly string root = Directory.CreateTempSubdirectory("tolvex-bricks-").FullName;

    public BrickLevelFolders()
    {
        Directory.CreateDirectory(Path.Combine(root, "assets", "Data"));
        TextAssets.Root = Path.Combine(root, "assets");
        TextAssets.ClearCache();
        Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, DataDir);
        BoardConfig.EDIT_MODE = false;
    }

    /// <summary>Not created until the game writes there.</summary>
    public string DataDir => Path.Combine(root, "data");

    public string DiskPath(int file) => Path.Combine(DataDir, "ImageConfig" + file.ToString(CultureInfo.InvariantCulture) + ".bytes");

    public void WriteAsset(int file, string text)
    {
        File.WriteAllText(Path.Combine(TextAssets.Root, "Data", "ImageConfig" + file.ToString(CultureInfo.InvariantCulture)), text);
        TextAssets.ClearCache();
    }

    public void WriteDisk(int file, string text)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(DiskPath(file), text);
    }

    public string ReadDisk(int file) => File.ReadAllText(DiskPath(file));

    /// <summary>A level file of the given sections, each holding the compressed level string or a raw value.</summary>
    public static string Ini(params (int Level, string Value)[] sections) =>
        string.Concat(sections.Select(s => string.Create(CultureInfo.InvariantCulture, $"[Level{s.Level}]\nContent={s.Value}\n\n")));

    public void Dispose()
    {
        BoardConfig.EDIT_MODE = false;
        TextAssets.Root = oldAssets;
        TextAssets.ClearCache();
        Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, oldDataDir);
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is no test failure.
        }
    }
}
