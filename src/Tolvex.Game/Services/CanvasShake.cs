namespace Tolvex.Game.Services;

/// <summary>
/// The desktop form of a vibration: a short shake of the scene's root canvas, stronger and longer for a
/// longer vibration, that always ends exactly where the canvas rests.
/// </summary>
internal static class CanvasShake
{
    /// <summary>Name of the root canvas that every scene builds.</summary>
    public const string CANVAS_NAME = "Canvas";

    // Shakes a second; a phone's buzz is fast, and more than one a frame would not show.
    private const float VIBRATO = 40f;

    // Vibration length (ms) to shake strength (canvas units) and duration (s); straight lines between
    // the points, held flat beyond the ends.
    private static readonly (float Ms, float Strength, float Seconds)[] curve =
    [
        (10f, 6f, 0.12f),
        (50f, 12f, 0.2f),
        (200f, 22f, 0.35f),
        (1000f, 30f, 0.6f),
    ];

    private static Tween? running;
    private static GameObject? target;
    private static Vector2 rest;
    private static bool shaking;

    /// <summary>Shakes the active scene's root canvas for a vibration of <paramref name="milliseconds"/>; 0 or less does nothing.</summary>
    public static void Shake(long milliseconds)
    {
        if (milliseconds <= 0)
        {
            return;
        }

        GameObject? canvas = FindSceneCanvas();
        if (canvas == null)
        {
            return;
        }

        // A vibration during another one starts again from the rest position, so shakes never add up.
        StopRunning();
        (float strength, float seconds) = Measure(milliseconds);
        target = canvas;
        rest = canvas.AnchoredPosition;
        shaking = true;
        GameObject shaken = canvas;
        running = canvas.TweenShakePosition(strength, seconds, VIBRATO)
            .SetUpdate(true)
            .OnComplete(() => Settle(shaken))
            .OnKill(() => Settle(shaken));
    }

    /// <summary>Strength in canvas units and duration in seconds for a vibration length.</summary>
    internal static (float Strength, float Seconds) Measure(long milliseconds)
    {
        float ms = milliseconds;
        if (ms <= curve[0].Ms)
        {
            return (curve[0].Strength, curve[0].Seconds);
        }

        for (int i = 1; i < curve.Length; i++)
        {
            if (ms <= curve[i].Ms)
            {
                float t = (ms - curve[i - 1].Ms) / (curve[i].Ms - curve[i - 1].Ms);
                return (
                    curve[i - 1].Strength + ((curve[i].Strength - curve[i - 1].Strength) * t),
                    curve[i - 1].Seconds + ((curve[i].Seconds - curve[i - 1].Seconds) * t));
            }
        }

        return (curve[^1].Strength, curve[^1].Seconds);
    }

    internal static void ResetForTests()
    {
        running = null;
        target = null;
        rest = Vector2.Zero;
        shaking = false;
    }

    private static GameObject? FindSceneCanvas()
    {
        IReadOnlyList<GameObject> roots = SceneManager.SceneRoots;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject root = roots[i];
            if (root.Name == CANVAS_NAME && !root.IsDestroyed && root.ActiveSelf && root.GetComponent<Canvas>() != null)
            {
                return root;
            }
        }

        return null;
    }

    private static void StopRunning()
    {
        Tween? previous = running;
        running = null;
        previous?.Kill();

        // Entering a game clears tweens without a callback; a canvas left mid-shake goes back here.
        if (shaking && target is { IsDestroyed: false })
        {
            target.AnchoredPosition = rest;
        }

        shaking = false;
    }

    private static void Settle(GameObject shaken)
    {
        if (!ReferenceEquals(shaken, target) || !shaking)
        {
            return;
        }

        if (!shaken.IsDestroyed)
        {
            shaken.AnchoredPosition = rest;
        }

        shaking = false;
        running = null;
    }
}
