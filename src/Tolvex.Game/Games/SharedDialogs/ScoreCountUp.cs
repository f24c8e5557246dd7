namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>The frame-by-frame count-up of a final score: about sixty steps, and never past the largest int.</summary>
public static class ScoreCountUp
{
    public const int STEPS = 60;

    /// <summary>The step per frame: the score / 60 (rounded up when <paramref name="roundUp"/>), at least 1.</summary>
    public static int StepFor(int score, bool roundUp = false)
    {
        long steps = roundUp ? ((long)score + STEPS - 1) / STEPS : score / STEPS;
        return (int)Math.Max(1L, steps);
    }

    /// <summary>The next shown value: one step on, stopping at <paramref name="target"/>.</summary>
    public static int Next(int shown, int step, int target) => Math.Min(SaturatingScore.Add(shown, step), target);
}
