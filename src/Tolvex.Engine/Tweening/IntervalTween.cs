namespace Tolvex.Engine.Tweening;

/// <summary>A tween that animates nothing: a delayed call.</summary>
internal sealed class IntervalTween : Tween
{
    private readonly Action? action;

    public IntervalTween(float seconds, Action? action)
    {
        duration = float.IsNaN(seconds) ? 0.0 : Math.Max(0f, seconds);
        ease = Ease.Linear;
        this.action = action;
    }

    private protected override void Startup()
    {
    }

    private protected override void Render(int loopIndex, double progress)
    {
    }

    // Its own slot, so a chained OnComplete adds to the call instead of replacing it.
    private protected override void OnFinished() => Fire(action);
}
