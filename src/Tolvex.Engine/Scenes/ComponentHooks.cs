/*
 * Finds by reflection which frame and application calls a component type overrides, and keeps the
 * answer per type as a set of flags. Component.Attach reads it through Get, so the search is not
 * repeated for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvex.Engine.Scenes;

/// <summary>Which life-cycle calls a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentHooks
{
    /// <summary>
    /// Each value is a separate bit, so Start with Update is 3.
    /// </summary>
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    Pause = 8,
    Quit = 16,
}

internal static class ComponentHookCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> cache = new();

    /// <summary>
    /// Racing threads may both run Compute, which is harmless because the result depends only on
    /// the type.
    /// </summary>
    public static ComponentHooks Get(Type type) => cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        ComponentHooks hooks = ComponentHooks.None;
        if (Overrides(type, "Start", Type.EmptyTypes))
        {
            hooks |= ComponentHooks.Start;
        }

        if (Overrides(type, "Update", Type.EmptyTypes))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(type, "LateUpdate", Type.EmptyTypes))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        if (Overrides(type, "OnApplicationPause", new[] { typeof(bool) }))
        {
            hooks |= ComponentHooks.Pause;
        }

        if (Overrides(type, "OnApplicationQuit", Type.EmptyTypes))
        {
            hooks |= ComponentHooks.Quit;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name, Type[] args)
    {
        // The base definition must be Component's own virtual method, so a same-named method
        // hiding it does not count, while an override inherited from an intermediate class does.
        // Names and argument types must match Component's declarations, or the hook is silently
        // left out.
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
