using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering;

/// <summary>The named sprites; the game registers its recipes at start, the window host rasterises them on use.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, SpriteDef> sprites = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public static int Count => sprites.Count;

    public static IEnumerable<SpriteDef> All => sprites.Values;

    public static void Register(SpriteDef sprite) => sprites[sprite.Name] = sprite;

    public static bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>The sprite of that name, or null with one log line per missing name.</summary>
    public static SpriteDef? Get(string name)
    {
        if (sprites.TryGetValue(name, out SpriteDef? s))
        {
            return s;
        }

        if (reportedMissing.Add(name))
        {
            Log.Warn($"Sprite '{name}' is missing; drawing a plain rectangle.");
        }

        return null;
    }

    public static void Clear()
    {
        sprites.Clear();
        reportedMissing.Clear();
    }
}
