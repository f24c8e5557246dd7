namespace Tolvex.Game.Shell.Widgets;

/// <summary>Which way a floating score text drifts.</summary>
public enum ScoreDirection
{
    UP = 0,
    DOWN = 1,
}
