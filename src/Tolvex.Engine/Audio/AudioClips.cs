using Tolvex.Engine.Core;

namespace Tolvex.Engine.Audio;

/// <summary>
/// Clips by name ("click", "Bgm/bgm"). A clip may be registered as a recipe that makes its samples on
/// first use, so start-up never waits for synthesis.
/// </summary>
public static class AudioClips
{
    private static readonly Dictionary<string, Func<AudioClip>> recipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    public static void Register(AudioClip clip)
    {
        lock (gate)
        {
            made[clip.Name] = clip;
        }
    }

    public static void Register(string name, Func<AudioClip> recipe)
    {
        lock (gate)
        {
            recipes[name] = recipe;
            made.Remove(name);
        }
    }

    public static bool Contains(string name)
    {
        lock (gate)
        {
            return made.ContainsKey(name) || recipes.ContainsKey(name);
        }
    }

    /// <summary>Names of the clips whose names start with a folder prefix ("Audios/").</summary>
    public static List<string> ListFolder(string folderPrefix)
    {
        lock (gate)
        {
            return made.Keys.Concat(recipes.Keys).Distinct().Where(n => n.StartsWith(folderPrefix, StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal).ToList();
        }
    }

    /// <summary>The clip, made now if needed; null (logged once) when no such clip exists.</summary>
    public static AudioClip? Get(string name)
    {
        Func<AudioClip>? recipe;
        lock (gate)
        {
            if (made.TryGetValue(name, out AudioClip? clip))
            {
                return clip;
            }

            if (!recipes.TryGetValue(name, out recipe))
            {
                if (reportedMissing.Add(name))
                {
                    Log.Warn($"Audio clip '{name}' is missing.");
                }

                return null;
            }
        }

        AudioClip madeClip = recipe();
        lock (gate)
        {
            made[name] = madeClip;
        }

        return madeClip;
    }

    /// <summary>Makes every registered clip now (a host calls this off the first frame's path).</summary>
    public static void Prepare()
    {
        string[] names;
        lock (gate)
        {
            names = recipes.Keys.ToArray();
        }

        foreach (string n in names)
        {
            Get(n);
        }
    }

    public static void Clear()
    {
        lock (gate)
        {
            recipes.Clear();
            made.Clear();
            reportedMissing.Clear();
        }
    }
}
