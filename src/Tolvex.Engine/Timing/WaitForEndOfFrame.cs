namespace Tolvex.Engine.Timing;

/// <summary>Resumes a timed step at the end of the current frame, after every frame call.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
