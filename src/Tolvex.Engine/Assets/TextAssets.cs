using Tolvex.Engine.Core;

namespace Tolvex.Engine.Assets;

/// <summary>
/// Shipped text assets by path ("Data/0", "Locales/en/locale"), read from the assets folder next to the
/// executable. Paths are checked to stay inside that folder.
/// </summary>
public static class TextAssets
{
    private static readonly Dictionary<string, string?> cache = new(StringComparer.Ordinal);

    /// <summary>The assets folder; hosts and tests may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The text of the asset, or null (logged) when it is missing or unreadable.</summary>
    public static string? Load(string path)
    {
        lock (cache)
        {
            if (cache.TryGetValue(path, out string? hit))
            {
                return hit;
            }
        }

        string? text = Read(path);
        lock (cache)
        {
            cache[path] = text;
        }

        return text;
    }

    public static bool Exists(string path)
    {
        string? full = Resolve(path);
        return full != null && File.Exists(full);
    }

    public static void ClearCache()
    {
        lock (cache)
        {
            cache.Clear();
        }
    }

    private static string? Read(string path)
    {
        string? full = Resolve(path);
        if (full == null)
        {
            Log.Error($"Text asset '{path}' is outside the assets folder; ignored.");
            return null;
        }

        try
        {
            if (!File.Exists(full))
            {
                Log.Warn($"Text asset '{path}' is missing.");
                return null;
            }

            return File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Text asset '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    private static string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0'))
        {
            return null;
        }

        string root = Path.GetFullPath(Root);
        string full = Path.GetFullPath(Path.Combine(root, path));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
