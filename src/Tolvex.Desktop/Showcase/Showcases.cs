/*
 * Finds a marked static method by reflection and plays it inside the running game.
 * ScheduleFromEnvironment reads both variables, looks the name up through Find, and hands the
 * method to a Runner on an object of its own. The Runner waits out the delay, invokes the method
 * and, if it returned an IEnumerator, plays that as a nested step. An unknown name is logged with
 * the known ones, and the game goes on without a showcase.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Desktop.Showcase;

/// <summary>
/// Runs the showcase named by TOLVEX_SHOWCASE once the first scene has settled (after
/// TOLVEX_SHOWCASE_DELAY seconds, default 1), so reviewers can take screenshots of states that need a
/// few steps to reach. Without the variable nothing happens.
/// </summary>
public static class Showcases
{
    public const string ENV_SHOWCASE = "TOLVEX_SHOWCASE";
    public const string ENV_DELAY = "TOLVEX_SHOWCASE_DELAY";

    public static void ScheduleFromEnvironment()
    {
        string? name = Environment.GetEnvironmentVariable(ENV_SHOWCASE);
        if (string.IsNullOrWhiteSpace(name))
        {
            return;
        }

        MethodInfo? method = Find(name);
        if (method == null)
        {
            Log.Error($"{ENV_SHOWCASE}='{name}' names no showcase; known: {string.Join(", ", Names())}.");
            return;
        }

        float delay = 1f;
        string? text = Environment.GetEnvironmentVariable(ENV_DELAY);
        if (!string.IsNullOrWhiteSpace(text) && !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out delay))
        {
            Log.Warn($"{ENV_DELAY}='{text}' is not a number; using 1 s.");
            // A failed TryParse has already set delay to 0, so the default has to be put back.
            delay = 1f;
        }

        var go = new GameObject("ShowcaseRunner");
        // Showcases may load another scene; the runner must outlive that, or its coroutine would
        // end halfway.
        GameObject.DontDestroyOnLoad(go);
        Runner runner = go.AddComponent<Runner>();
        runner.StartCoroutine(runner.Run(method, name, delay));
    }

    public static IEnumerable<string> Names() => Methods().Select(m => m.GetCustomAttribute<ShowcaseAttribute>()!.Name).OrderBy(n => n, StringComparer.Ordinal);

    /// <summary>
    /// The comparison is exact, including case; if two methods share a name, the first one
    /// reflection returns is taken.
    /// </summary>
    private static MethodInfo? Find(string name) => Methods().FirstOrDefault(m => m.GetCustomAttribute<ShowcaseAttribute>()!.Name == name);

    /// <summary>
    /// Private methods count too. Those with parameters are left out because Run invokes with no
    /// arguments.
    /// </summary>
    private static IEnumerable<MethodInfo> Methods() => typeof(Showcases).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(m => m.GetCustomAttribute<ShowcaseAttribute>() != null && m.GetParameters().Length == 0);

    private sealed class Runner : Component
    {
        public IEnumerator Run(MethodInfo method, string name, float delay)
        {
            yield return new WaitForSecondsRealtime(delay);
            Log.Info($"Showcase '{name}' starting.");
            object? result = null;
            try
            {
                // For an iterator method this only creates the enumerator; its body runs at the
                // yield below, outside this try.
                result = method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"Showcase '{name}' failed: {e.InnerException}");
            }

            if (result is IEnumerator steps)
            {
                yield return steps;
            }

            Log.Info($"Showcase '{name}' ready.");
        }
    }
}
