using System.Text.Json;

namespace Tolvex.Game.Tests.Services.Analytics;

/// <summary>A fresh, empty data folder for one test, deleted afterwards, with readers for the files written there.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder() => Path = Directory.CreateTempSubdirectory("tolvex-data-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The records of a JSON-lines file (none when it was never written); every line must be one object.</summary>
    public List<JsonElement> ReadLines(string name)
    {
        string path = File(name);
        if (!System.IO.File.Exists(path))
        {
            return new List<JsonElement>();
        }

        string text = System.IO.File.ReadAllText(path);
        Assert.True(text.Length == 0 || text.EndsWith('\n'), "every record ends its line");
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(static line =>
            {
                using JsonDocument doc = JsonDocument.Parse(line);
                Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
                return doc.RootElement.Clone();
            })
            .ToList();
    }

    /// <summary>Every file under the folder, as text, for checks on what must never be written.</summary>
    public string AllText() =>
        string.Concat(Directory.EnumerateFiles(Path, "*", SearchOption.AllDirectories).Select(System.IO.File.ReadAllText));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is no test failure.
        }
    }
}
