using Tolvex.Engine.Assets;

namespace Tolvex.Game.Games.Sorting;

/// <summary>
/// Level strings by level number for one sorting game: an optional table compiled in, then the text assets
/// "Data/n" of a fixed number of lines each, of which the one read last is kept in the game's cache. A level
/// whose line is missing or cannot be played takes the layout of the nearest level that can, and says so in
/// the log once, so the player keeps going instead of meeting a crash.
/// </summary>
internal sealed class SortLevelSource
{
    /// <summary>The first tutorial level: the layout of last resort when not a single level can be read.</summary>
    internal const string LAST_RESORT_LEVEL = "1,4,2;a,a,a,-1,a,-1,-1,-1";

    private readonly IReadOnlyList<string> builtIn;
    private readonly int firstFileLevel;
    private readonly int levelsPerFile;
    private readonly int totalLevel;
    private readonly Dictionary<int, string> cache;
    private readonly int maxBottleCount;
    private readonly Dictionary<int, string> fallbackLines = new();
    private readonly HashSet<int> reportedRepairs = new();
    private int cachedFile = -1;
    private int cachedLines;

    /// <param name="maxBottleCount">The most poles the game's board holds; a line with more cannot be played.</param>
    internal SortLevelSource(IReadOnlyList<string> builtIn, int firstFileLevel, int levelsPerFile, int totalLevel, Dictionary<int, string> cache, int maxBottleCount = SortLevelParser.MAX_BOTTLE_COUNT)
    {
        this.maxBottleCount = maxBottleCount;
        this.builtIn = builtIn;
        this.firstFileLevel = firstFileLevel;
        this.levelsPerFile = levelsPerFile;
        this.totalLevel = totalLevel;
        this.cache = cache;
    }

    internal static string PathOf(int file) => "Data/" + file.ToString(CultureInfo.InvariantCulture);

    /// <summary>Levels below 1 play level 1 and levels above the last play the last one.</summary>
    internal int MapLevel(int level) => Math.Clamp(level, 1, totalLevel);

    internal int FileOf(int level) => (level - 1) / levelsPerFile;

    /// <summary>The playable layout of a (mapped) level: its own line, or the nearest good one.</summary>
    internal ParsedLevel Get(int key)
    {
        string? line = OwnLine(key);
        if (SortLevelParser.TryParse(line, maxBottleCount, out ParsedLevel? parsed, out string error))
        {
            // The controller asks again after every move; one report per level is enough.
            if (parsed.Repairs.Count > 0 && reportedRepairs.Add(key))
            {
                foreach (string repair in parsed.Repairs)
                {
                    Log.Warn($"Level {key}: {repair}.");
                }
            }

            return parsed;
        }

        if (fallbackLines.TryGetValue(key, out string? known) && SortLevelParser.TryParse(known, maxBottleCount, out parsed, out _))
        {
            return parsed;
        }

        string reason = line == null ? MissingReason(key) : $"its line cannot be played: {error}";
        (int source, string good) = Nearest(key);
        fallbackLines[key] = good;
        Log.Error(source > 0
            ? $"Level {key}: {reason}; it plays the layout of level {source} instead."
            : $"Level {key}: {reason}, and no other level can be read; it plays the first tutorial level.");
        SortLevelParser.TryParse(good, maxBottleCount, out parsed, out _);
        return parsed!;
    }

    /// <summary>Replaces the cache with the lines of the file that holds the level.</summary>
    internal void Load(int level)
    {
        cache.Clear();
        int file = FileOf(level);
        cachedFile = file;
        Log.Info("load level from file" + PathOf(file));
        string[]? lines = ReadFile(file) ?? Array.Empty<string>();
        for (int i = 0; i < lines.Length; i++)
        {
            cache[(levelsPerFile * file) + i + 1] = lines[i];
        }

        cachedLines = lines.Length;
    }

    internal void Reset()
    {
        cache.Clear();
        fallbackLines.Clear();
        reportedRepairs.Clear();
        cachedFile = -1;
        cachedLines = 0;
    }

    private string? OwnLine(int key)
    {
        if (key < firstFileLevel)
        {
            return key - 1 < builtIn.Count ? builtIn[key - 1] : null;
        }

        // A level missing from the file just read (a short or missing file) does not load it again at every request.
        bool loaded = FileOf(key) == cachedFile && cache.Count == cachedLines;
        if (!cache.ContainsKey(key) && !loaded)
        {
            Load(key);
        }

        return cache.GetValueOrDefault(key);
    }

    private string MissingReason(int key)
    {
        int file = FileOf(key);
        string path = PathOf(file);
        return TextAssets.Exists(path)
            ? $"{path} has no line {key - 1 - (file * levelsPerFile)}"
            : $"the level file {path} is missing";
    }

    /// <summary>The closest level by number whose line plays, the lower one first on a tie.</summary>
    private (int Level, string Line) Nearest(int key)
    {
        var files = new Dictionary<int, string[]?>();
        for (int d = 1; key - d >= 1 || key + d <= totalLevel; d++)
        {
            foreach (int candidate in new[] { key - d, key + d })
            {
                if (candidate < 1 || candidate > totalLevel)
                {
                    continue;
                }

                string? line = PeekLine(candidate, files);
                if (SortLevelParser.TryParse(line, maxBottleCount, out _, out _))
                {
                    return (candidate, line!);
                }
            }
        }

        return (0, LAST_RESORT_LEVEL);
    }

    /// <summary>A level's line without disturbing the cache, which keeps the file of the level asked for.</summary>
    private string? PeekLine(int level, Dictionary<int, string[]?> files)
    {
        if (level < firstFileLevel)
        {
            return level - 1 < builtIn.Count ? builtIn[level - 1] : null;
        }

        int file = FileOf(level);
        if (file == cachedFile)
        {
            return cache.GetValueOrDefault(level);
        }

        if (!files.TryGetValue(file, out string[]? lines))
        {
            lines = ReadFile(file);
            files[file] = lines;
        }

        int index = level - 1 - (file * levelsPerFile);
        return lines != null && index < lines.Length ? lines[index] : null;
    }

    /// <summary>
    /// The level lines of one file. A final line feed ends the last line rather than starting an empty one,
    /// a carriage return before a line feed is dropped, and lines past the file's share are ignored, so
    /// nothing is ever stored under another file's level.
    /// </summary>
    private string[]? ReadFile(int file)
    {
        string? text = TextAssets.Load(PathOf(file));
        if (text == null)
        {
            return null;
        }

        if (text.EndsWith('\n'))
        {
            text = text[..^1];
        }

        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = lines[i].TrimEnd('\r');
        }

        if (lines.Length > levelsPerFile)
        {
            Log.Warn($"{PathOf(file)} has {lines.Length} lines; only the first {levelsPerFile} are levels.");
            Array.Resize(ref lines, levelsPerFile);
        }

        return lines;
    }
}
