namespace Tolvex.Game.Games.Merged;

/// <summary>Everything a drop set off: its merges in order, the upgrades counted and the score they made.</summary>
public sealed class MergeTurn
{
    internal MergeTurn(IReadOnlyList<MergeStep> steps, int combo, int scoreAdded)
    {
        Steps = steps;
        Combo = combo;
        ScoreAdded = scoreAdded;
    }

    public IReadOnlyList<MergeStep> Steps { get; }

    /// <summary>Upgrades in the turn.</summary>
    public int Combo { get; }

    public int ScoreAdded { get; }

    /// <summary>The combo word of the turn: "Incredible!" for 4 to 6 upgrades, an empty word from 7, none below 4.</summary>
    public string? ComboWord => MergeResolver.ComboWord(Combo);
}
