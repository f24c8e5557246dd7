using System.Globalization;
using Tolvex.Engine.Assets;

namespace Tolvex.Game.Tests.Games.Sorting;

/// <summary>
/// Level files of a test's own, in a temporary assets folder that the game reads while this lives. Line
/// i of file n is level 500 n + i + 1, written as its number over two poles of capacity 2 with the colours
/// (level mod 90) + 1 and 99, so a test can tell which level's layout it got.
/// </summary>
internal sealed class TempLevelFiles : IDisposable
{
    private readonly string oldRoot = TextAssets.Root;
    private readonly string root = Path.Combine(Path.GetTempPath(), "tolvex-levels-" + Guid.NewGuid().ToString("N"));

    public TempLevelFiles()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        TextAssets.Root = root;
        TextAssets.ClearCache();
    }

    internal static string Line(int level) => string.Create(CultureInfo.InvariantCulture, $"{level},2,2;{Marker(level)},99,99,{Marker(level)}");

    /// <summary>The first colour of a level written by <see cref="Line"/>.</summary>
    internal static int Marker(int level) => (level % 90) + 1;

    /// <summary>Writes file n with its 500 lines; <paramref name="change"/> may replace a line (by level) or drop it (null).</summary>
    internal void Write(int file, Func<int, string?>? change = null, string end = "")
    {
        var lines = new List<string>();
        for (int i = 0; i < 500; i++)
        {
            int level = (file * 500) + i + 1;
            string? line = change == null ? Line(level) : change(level);
            if (line != null)
            {
                lines.Add(line);
            }
        }

        File.WriteAllText(Path.Combine(root, "Data", file.ToString(CultureInfo.InvariantCulture)), string.Join("\n", lines) + end);
    }

    public void Dispose()
    {
        TextAssets.Root = oldRoot;
        TextAssets.ClearCache();
        Directory.Delete(root, recursive: true);
    }
}
