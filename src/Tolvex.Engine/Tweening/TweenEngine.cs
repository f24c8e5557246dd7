namespace Tolvex.Engine.Tweening;

/// <summary>Runs every live tween once per frame.</summary>
public static class TweenEngine
{
    internal static void Update(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal static void Reset()
    {
    }
}
