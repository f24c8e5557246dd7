namespace Tolvex.Engine.Tweening;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays back towards the start, then forwards again.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last ended and adds the change again.</summary>
    Incremental,
}
