using Tolvex.Engine.Core;

namespace Tolvex.Engine.Scenes;

/// <summary>
/// Scenes are builder functions registered by name. Loading one destroys every root that is not kept
/// across loads and runs the builder, whose new objects become the scene's roots.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private static readonly List<GameObject> sceneRoots = new();
    private static readonly List<GameObject> persistentRoots = new();
    private static readonly List<AsyncLoad> asyncLoads = new();
    private static string? pendingLoad;

    /// <summary>Raised after a scene is built, with its name.</summary>
    public static event Action<string>? SceneLoaded;

    public static string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Scene loads done since start (for tests and logs).</summary>
    public static int LoadCount { get; private set; }

    public static IReadOnlyList<GameObject> SceneRoots => sceneRoots;

    public static IReadOnlyList<GameObject> PersistentRoots => persistentRoots;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static void Register(string name, Action build) => builders[name] = build;

    /// <summary>
    /// Replaces the current scene. Inside a frame the switch happens at the end of that frame, so the
    /// caller finishes its own work on the old scene first; outside a frame it happens now.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
            return;
        }

        if (Runtime.InFrame)
        {
            pendingLoad = name;
        }
        else
        {
            DoLoad(name);
        }
    }

    /// <summary>Loads a scene over the next frames; it replaces the current one on a later frame.</summary>
    public static AsyncLoad LoadSceneAsync(string name)
    {
        var op = new AsyncLoad(name, Timing.Time.FrameCount);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
            return op;
        }

        asyncLoads.Add(op);
        return op;
    }

    internal static void EndOfFrame()
    {
        if (pendingLoad != null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            asyncLoads.Clear();
            DoLoad(name);
            return;
        }

        for (int i = 0; i < asyncLoads.Count; i++)
        {
            AsyncLoad op = asyncLoads[i];
            if (op.AllowSceneActivation && op.StartFrame < Timing.Time.FrameCount)
            {
                asyncLoads.Clear();
                DoLoad(op.SceneName);
                op.IsDone = true;
                return;
            }
        }
    }

    private static void DoLoad(string name)
    {
        // The old scene goes first, whole: a component of the new scene never sees one of the old.
        while (sceneRoots.Count > 0)
        {
            sceneRoots[^1].DestroyNow();
        }

        ActiveSceneName = name;
        LoadCount++;
        Log.Info($"Scene loaded: {name}");
        try
        {
            builders[name]();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}");
        }

        SceneLoaded?.Invoke(name);
    }

    internal static void AddRoot(GameObject go)
    {
        if (go.Persistent)
        {
            persistentRoots.Add(go);
        }
        else
        {
            sceneRoots.Add(go);
        }
    }

    internal static void RemoveRoot(GameObject go)
    {
        if (!sceneRoots.Remove(go))
        {
            persistentRoots.Remove(go);
        }
    }

    internal static int RootIndex(GameObject go)
    {
        int i = sceneRoots.IndexOf(go);
        return i >= 0 ? i : persistentRoots.IndexOf(go);
    }

    internal static void MoveRoot(GameObject go, int index)
    {
        List<GameObject> list = go.Persistent ? persistentRoots : sceneRoots;
        if (list.Remove(go))
        {
            list.Insert(Math.Clamp(index, 0, list.Count), go);
        }
    }

    internal static void MakePersistent(GameObject root)
    {
        if (root.Persistent)
        {
            return;
        }

        sceneRoots.Remove(root);
        root.Persistent = true;
        persistentRoots.Add(root);
    }

    /// <summary>The first active object of that name, scene roots first, then the kept ones.</summary>
    internal static GameObject? FindObject(string name)
    {
        foreach (List<GameObject> list in new[] { sceneRoots, persistentRoots })
        {
            for (int i = 0; i < list.Count; i++)
            {
                GameObject root = list[i];
                if (!root.ActiveInHierarchy)
                {
                    continue;
                }

                if (root.Name == name)
                {
                    return root;
                }

                GameObject? found = FindActive(root, name);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static GameObject? FindActive(GameObject node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            GameObject c = node.GetChild(i);
            if (!c.ActiveSelf || c.IsDestroyed)
            {
                continue;
            }

            if (c.Name == name)
            {
                return c;
            }

            GameObject? deeper = FindActive(c, name);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Destroys everything, kept roots included, and forgets the registered scenes.</summary>
    internal static void Reset()
    {
        while (sceneRoots.Count > 0)
        {
            sceneRoots[^1].DestroyNow();
        }

        while (persistentRoots.Count > 0)
        {
            persistentRoots[^1].DestroyNow();
        }

        builders.Clear();
        asyncLoads.Clear();
        pendingLoad = null;
        ActiveSceneName = string.Empty;
        LoadCount = 0;
        SceneLoaded = null;
    }
}
