using System.Text;
using IniParser.Model;
using Tolvex.Engine.Assets;

namespace Tolvex.Game.Remnants;

/// <summary>
/// Brick levels by number, 30 to a file: the shipped text assets "Data/ImageConfig" + n, or in edit mode the
/// writable copies "ImageConfig" + n + ".bytes" in the data folder. A file is INI text with a section
/// "Level" + number per level whose "Content" is the compressed level string. A level that cannot be read
/// is reported in the log and replaced by a default, so a caller always gets a level.
/// </summary>
public static class LevelUtils
{
    public const int LEVEL_PER_CFG = 30;

    public const string FILE_PREFIX = "ImageConfig";

    /// <summary>The built-in level: 50 balls and one square brick.</summary>
    internal const string FALLBACK_LEVEL = "1;50;5,5,1,100,0";

    private const string FALLBACK_BRICKS = "5,5,1,100,0";

    private const int DEFAULT_BALLS = 50;

    private const string ASSET_FOLDER = "Data/";

    private const string DISK_EXTENSION = ".bytes";

    public static string GetSectionName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);

    public static LevelInfo GetLevelInfo(int level)
    {
        if (level < 1)
        {
            Log.Warn($"Brick level {level} refused: levels start at 1. Using the built-in level.");
            return Parse(FALLBACK_LEVEL);
        }

        // A level that cannot be read keeps its own number, so the caller does not jump back to level 1.
        string fallback;
        string? levelStr;
        string where;
        if (BoardConfig.EDIT_MODE)
        {
            where = DiskPath(FileOf(level));
            fallback = string.Create(CultureInfo.InvariantCulture, $"{level};{DEFAULT_BALLS};");
            levelStr = ReadDisk(level, where);
        }
        else
        {
            where = AssetPath(FileOf(level));
            fallback = string.Create(CultureInfo.InvariantCulture, $"{level};{DEFAULT_BALLS};{FALLBACK_BRICKS}");
            levelStr = ReadAsset(level, where);
        }

        if (levelStr == null)
        {
            return Parse(fallback);
        }

        if (!TryParseLevelInfo(levelStr, out LevelInfo info, out string problem))
        {
            Log.Error($"Brick level {level} in {where}: the level string {problem}; using the default level.");
            return Parse(fallback);
        }

        return info;
    }

    /// <summary>A level string; one that does not parse is reported and gives the built-in level.</summary>
    public static LevelInfo ParseLevelInfo(string levelStr)
    {
        if (TryParseLevelInfo(levelStr, out LevelInfo info, out string problem))
        {
            return info;
        }

        Log.Error($"Brick level string {problem}; using the built-in level.");
        return Parse(FALLBACK_LEVEL);
    }

    /// <summary>Writes a level string into the writable copy of its file; the other levels there are kept.</summary>
    public static void SaveLevelInfo(int level, string levelInfo)
    {
        if (level < 1)
        {
            Log.Warn($"Brick level {level} refused: levels start at 1. Nothing saved.");
            return;
        }

        if (Encoding.UTF8.GetByteCount(levelInfo) > CompressedText.MAX_BYTES)
        {
            Log.Error($"Brick level {level}: the level string is longer than {CompressedText.MAX_BYTES} bytes and could not be read back. Nothing saved.");
            return;
        }

        string value;
        try
        {
            value = CompressedText.Encode(levelInfo);
        }
        catch (EncoderFallbackException)
        {
            Log.Error($"Brick level {level}: the level string is not valid text. Nothing saved.");
            return;
        }

        string path = DiskPath(FileOf(level));
        try
        {
            var data = new IniData();
            if (File.Exists(path) && !LevelIni.TryParse(File.ReadAllText(path), out data, out string problem))
            {
                // Rewriting a file we cannot read would lose the levels in it.
                Log.Error($"Brick level {level}: {path} is not a readable level file ({problem}). Nothing saved.");
                return;
            }

            LevelIni.SetContent(data, GetSectionName(level), value);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Written beside the file and moved over it, so a crash mid-write leaves the old file whole.
            string temp = path + ".tmp";
            File.WriteAllText(temp, LevelIni.Format(data));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Brick level {level} could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>The level string saved in the writable copy, or the empty string when there is none.</summary>
    public static string GetLevelFromDisk(int level)
    {
        if (level < 1)
        {
            Log.Warn($"Brick level {level} refused: levels start at 1.");
            return string.Empty;
        }

        return ReadDisk(level, DiskPath(FileOf(level))) ?? string.Empty;
    }

    public static bool IsLevelEmptyOnDisk(int level) => GetLevelFromDisk(level).Length == 0;

    public static LevelInfo GetPlayingLevelInfo() => GetLevelInfo(UserData.GetPlayingLevel());

    /// <summary>The shipped files are read where they are; there is nothing to copy.</summary>
    public static void CopyLevel2Disk()
    {
    }

    internal static int FileOf(int level) => (level - 1) / LEVEL_PER_CFG;

    internal static string AssetPath(int file) => ASSET_FOLDER + FILE_PREFIX + file.ToString(CultureInfo.InvariantCulture);

    internal static string DiskPath(int file) =>
        Path.Combine(DataFolder.Resolve(), FILE_PREFIX + file.ToString(CultureInfo.InvariantCulture) + DISK_EXTENSION);

    /// <summary>The level string, or false with what is wrong: three parts, whole numbers, whole records.</summary>
    internal static bool TryParseLevelInfo(string levelStr, out LevelInfo info, out string problem)
    {
        info = default;
        string[] parts = levelStr.Split(';');
        if (parts.Length != 3)
        {
            problem = $"has {parts.Length} parts separated by ';', not 3";
            return false;
        }

        if (!TryInt(parts[0], out int level) || !TryInt(parts[1], out int balls))
        {
            problem = $"does not start with a level and a ball count ('{Clip(parts[0])}', '{Clip(parts[1])}')";
            return false;
        }

        int[] content = Array.Empty<int>();
        if (parts[2].Length > 0)
        {
            string[] pieces = parts[2].Split(',');
            content = new int[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                if (!TryInt(pieces[i], out content[i]))
                {
                    problem = $"has '{Clip(pieces[i])}' in its bricks, not a whole number";
                    return false;
                }
            }
        }

        if (content.Length % LevelInfo.RECORD_SIZE != 0)
        {
            problem = $"has {content.Length} brick ints, not whole records of {LevelInfo.RECORD_SIZE}";
            return false;
        }

        info = new LevelInfo { level = level, ballCount = balls, content = content };
        problem = string.Empty;
        return true;
    }

    private static string? ReadAsset(int level, string where)
    {
        // A missing or unreadable asset has already been reported by the loader.
        string? text = TextAssets.Load(where);
        return text == null ? null : Lookup(level, text, where, missingIsFault: true);
    }

    private static string? ReadDisk(int level, string path)
    {
        try
        {
            // No file yet simply means no level of it was saved.
            return File.Exists(path) ? Lookup(level, File.ReadAllText(path), path, missingIsFault: false) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Brick level file {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The decoded level string of a file's section; null when missing or unreadable (reported).</summary>
    private static string? Lookup(int level, string iniText, string where, bool missingIsFault)
    {
        if (!LevelIni.TryParse(iniText, out var data, out string problem))
        {
            Log.Error($"Brick level {level}: {where} is not a readable level file ({problem}).");
            return null;
        }

        string section = GetSectionName(level);
        string? value = LevelIni.ContentOf(data, section);
        if (value == null)
        {
            if (missingIsFault)
            {
                Log.Warn($"Brick level {level}: {where} has no section [{section}].");
            }

            return null;
        }

        if (!CompressedText.TryDecode(value, out string text, out problem))
        {
            Log.Error($"Brick level {level} in {where}: the {LevelIni.KEY_CONTENT} value {problem}.");
            return null;
        }

        return text;
    }

    /// <summary>For the built-in strings, which always parse.</summary>
    private static LevelInfo Parse(string levelStr)
    {
        TryParseLevelInfo(levelStr, out LevelInfo info, out _);
        return info;
    }

    private static bool TryInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static string Clip(string s) => s.Length <= 20 ? s : s[..20] + "...";
}
