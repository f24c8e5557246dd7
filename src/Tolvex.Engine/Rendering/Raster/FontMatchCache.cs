using System.Globalization;
using System.Text;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// The system font matcher's answers kept between runs, so that a start need not ask it again (each
/// question starts a process while the window is opening). An answer counts only while its font file is
/// where it was, with the same size and modification time, and for <see cref="MAX_AGE"/> after it was
/// given, so a font installed later is found within days. One line per question:
/// pattern, file, face index, family, file size, file time and answer time, tab-separated.
/// </summary>
public sealed class FontMatchCache
{
    public static readonly TimeSpan MAX_AGE = TimeSpan.FromDays(7);

    private readonly object gate = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly string? path;

    /// <summary>A face the matcher named: its file, its index in a collection and its family.</summary>
    public readonly record struct Match(string File, int Index, string Family);

    private readonly record struct Entry(Match Match, long Size, long FileTicks, long AnsweredTicks);

    /// <summary>Reads the answers kept at <paramref name="path"/>; none when it is null or unreadable (logged).</summary>
    public FontMatchCache(string? path)
    {
        this.path = path;
        if (path == null || !File.Exists(path))
        {
            return;
        }

        try
        {
            int lineNumber = 0;
            foreach (string line in File.ReadLines(path, Encoding.UTF8))
            {
                lineNumber++;
                if (line.Length == 0)
                {
                    continue;
                }

                if (Parse(line) is { } parsed)
                {
                    entries[parsed.Pattern] = parsed.Entry;
                }
                else
                {
                    Log.Warn($"Font match cache {path}, line {lineNumber}: not a cached answer; ignored.");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warn($"Font match cache {path} could not be read ({e.Message}); fonts are looked up again.");
            entries.Clear();
        }
    }

    /// <summary>
    /// The cache's usual place: tolvex/font-matches.txt in the user's cache folder (XDG_CACHE_HOME, else
    /// ~/.cache); null when neither is known.
    /// </summary>
    public static string? DefaultPath()
    {
        string? root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(root) || !Path.IsPathRooted(root))
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
        }

        return root == null ? null : Path.Combine(root, "tolvex", "font-matches.txt");
    }

    /// <summary>The kept answer to <paramref name="pattern"/>, when its file is unchanged and the answer recent.</summary>
    public bool TryGet(string pattern, DateTime utcNow, out Match match)
    {
        match = default;
        Entry entry;
        lock (gate)
        {
            if (!entries.TryGetValue(pattern, out entry))
            {
                return false;
            }
        }

        var age = TimeSpan.FromTicks(utcNow.Ticks - entry.AnsweredTicks);
        if (age < TimeSpan.Zero || age > MAX_AGE || Stamp(entry.Match.File) is not { } now || now != (entry.Size, entry.FileTicks))
        {
            return false;
        }

        match = entry.Match;
        return true;
    }

    /// <summary>Keeps the matcher's answer to <paramref name="pattern"/> and writes the cache out (failures logged).</summary>
    public void Put(string pattern, Match match, DateTime utcNow)
    {
        if (HasBreak(pattern) || HasBreak(match.File) || HasBreak(match.Family) || match.Index < 0 || Stamp(match.File) is not { } stamp)
        {
            return;
        }

        string text;
        lock (gate)
        {
            entries[pattern] = new Entry(match, stamp.Size, stamp.Ticks, utcNow.Ticks);
            var sb = new StringBuilder();
            foreach ((string key, Entry e) in entries)
            {
                sb.Append(key).Append('\t').Append(e.Match.File).Append('\t').Append(e.Match.Index.ToString(CultureInfo.InvariantCulture))
                    .Append('\t').Append(e.Match.Family).Append('\t').Append(e.Size.ToString(CultureInfo.InvariantCulture))
                    .Append('\t').Append(e.FileTicks.ToString(CultureInfo.InvariantCulture))
                    .Append('\t').Append(e.AnsweredTicks.ToString(CultureInfo.InvariantCulture)).Append('\n');
            }

            text = sb.ToString();
        }

        if (path == null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Font match cache {path} could not be written ({e.Message}); fonts are looked up again next time.");
        }
    }

    private static (string Pattern, Entry Entry)? Parse(string line)
    {
        string[] f = line.Split('\t');
        if (f.Length != 7 || f[0].Length == 0 || f[1].Length == 0
            || !int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            || !long.TryParse(f[4], NumberStyles.None, CultureInfo.InvariantCulture, out long size)
            || !long.TryParse(f[5], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long fileTicks)
            || !long.TryParse(f[6], NumberStyles.None, CultureInfo.InvariantCulture, out long answered))
        {
            return null;
        }

        return (f[0], new Entry(new Match(f[1], index, f[3]), size, fileTicks, answered));
    }

    private static (long Size, long Ticks)? Stamp(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? (info.Length, info.LastWriteTimeUtc.Ticks) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static bool HasBreak(string text) => text.AsSpan().IndexOfAny('\t', '\n', '\r') >= 0;
}
