namespace Tolvex.Tools.LevelGen;

/// <summary>One generated line with what the generator knows about it.</summary>
/// <param name="Positions">Positions the solver pushed to solve it.</param>
/// <param name="Pours">Length of the solver's solution.</param>
internal readonly record struct GeneratedLevel(string Text, LevelPlan Plan, int Positions, int Pours);
