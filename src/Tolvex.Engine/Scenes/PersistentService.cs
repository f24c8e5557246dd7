namespace Tolvex.Engine.Scenes;

/// <summary>
/// The keep-the-first rule of the long-lived services: the first copy survives scene loads, and a copy
/// that a later scene brings along destroys its own object.
/// </summary>
public static class PersistentService
{
    /// <summary>
    /// Makes <paramref name="self"/> the kept instance when none is alive and returns true; otherwise
    /// destroys <paramref name="self"/>'s object at once and returns false.
    /// </summary>
    public static bool Claim<T>(T self, ref T? instance)
        where T : Component
    {
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, self))
        {
            self.GameObject.DestroyNow();
            return false;
        }

        instance = self;
        GameObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
