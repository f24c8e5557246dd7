namespace Tolvex.Game.Games.Brimla;

public static partial class GameSolver
{
    /// <summary>What a bounded search found.</summary>
    /// <param name="Moves">The pours in playing order; null when none was found.</param>
    /// <param name="Positions">Positions pushed, the start included.</param>
    /// <param name="GaveUp">The bound was reached before the search ended, so "none found" is not "none exists".</param>
    public readonly record struct SearchResult(List<MoveDef>? Moves, int Positions, bool GaveUp);
}
