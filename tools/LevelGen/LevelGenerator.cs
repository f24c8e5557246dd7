using System.Globalization;
using System.Text;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Tools.LevelGen;

/// <summary>
/// Deals the rings of a planned level at random onto its full poles and keeps the first deal that has the
/// planned mix and that the solver sorts within its budget; a size that keeps failing loses a colour.
/// Every line has a random stream of its own, so the result depends only on the seed and the line.
/// </summary>
internal static class LevelGenerator
{
    internal const ulong SEED = 0x546F6C766578UL;

    /// <summary>
    /// The solver must sort a shipped level within this many positions, which keeps the whole set quick
    /// to check (a few milliseconds for the slowest level).
    /// </summary>
    internal const int MAX_SOLVER_POSITIONS = 4000;

    private const int ATTEMPTS_PER_SIZE = 400;

    internal static GeneratedLevel Make(int line, ulong seed = SEED)
    {
        SplitMix64 rng = SplitMix64.ForLine(seed, line);
        LevelPlan plan = DifficultyCurve.PlanFor(line, rng);
        if (plan.Kind == LevelKind.Tutorial)
        {
            string text = DifficultyCurve.TUTORIALS[line];
            GameSolver.SearchResult tutorial = GameSolver.Solve(new SortLevelInfo(line + 1, text), MAX_SOLVER_POSITIONS);
            return new GeneratedLevel(text, plan, tutorial.Positions, tutorial.Moves!.Count);
        }

        for (; plan.Colors >= 2; plan = plan with { Colors = plan.Colors - 1 })
        {
            for (int attempt = 0; attempt < ATTEMPTS_PER_SIZE; attempt++)
            {
                int[] rings = Deal(plan, rng);
                if (!HasPlannedMix(rings, plan))
                {
                    continue;
                }

                string text = Format(line + 1, plan, rings);
                GameSolver.SearchResult result = GameSolver.Solve(new SortLevelInfo(line + 1, text), MAX_SOLVER_POSITIONS);
                if (result.Moves != null)
                {
                    return new GeneratedLevel(text, plan, result.Positions, result.Moves.Count);
                }
            }
        }

        throw new InvalidOperationException($"LevelGen: no deal for line {line} meets its plan; the curve asks for the impossible.");
    }

    /// <summary>Each colour's rings, shuffled over the full poles.</summary>
    private static int[] Deal(LevelPlan plan, SplitMix64 rng)
    {
        var rings = new int[plan.Colors * plan.Capacity];
        for (int i = 0; i < rings.Length; i++)
        {
            rings[i] = (i / plan.Capacity) + 1;
        }

        rng.Shuffle(rings);
        return rings;
    }

    /// <summary>No pole starts sorted, and the rings resting on their own colour are as many as planned.</summary>
    private static bool HasPlannedMix(int[] rings, LevelPlan plan)
    {
        int pairs = 0;
        for (int pole = 0; pole < plan.Colors; pole++)
        {
            int same = 0;
            for (int slot = 1; slot < plan.Capacity; slot++)
            {
                int i = (pole * plan.Capacity) + slot;
                if (rings[i] == rings[i - 1])
                {
                    same++;
                }
            }

            if (same == plan.Capacity - 1)
            {
                return false;
            }

            pairs += same;
        }

        return pairs >= plan.MinPairs && pairs <= plan.MaxPairs;
    }

    /// <summary>The level string: header with the level number, then a letter per ring; empty poles at the end take no tokens.</summary>
    private static string Format(int level, LevelPlan plan, int[] rings)
    {
        var text = new StringBuilder();
        text.Append(level.ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(plan.Capacity.ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(plan.Poles.ToString(CultureInfo.InvariantCulture)).Append(';');
        for (int i = 0; i < rings.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append((char)('a' + rings[i] - 1));
        }

        return text.ToString();
    }
}
