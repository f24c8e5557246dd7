namespace Tolvex.Engine.Timing;

/// <summary>Resumes a timed step after a number of scaled seconds; 0 resumes it on the next frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
