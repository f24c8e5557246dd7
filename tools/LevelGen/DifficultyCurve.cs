namespace Tolvex.Tools.LevelGen;

/// <summary>
/// The difficulty curve of the level files. Lines 0 to 49 are never played by Tolvex (its levels 1 to 50
/// are built in) but are Brimla's first levels: its three scripted tutorials, then a ramp from 3 to 7
/// colours. From line 50 (Tolvex level 51) the curve starts where the built-in levels end (capacity 4,
/// 7 or 8 colours, two spare poles) and grows slowly: more colours, a deeper mix, bonus levels with one
/// spare pole more often, and from line 4000 (past Brimla's last level) capacity 5 as well. About one
/// level in twelve is a breather.
/// </summary>
internal static class DifficultyCurve
{
    internal const int LINES = 10000;

    /// <summary>Lines 0 to 3999 are also Brimla's levels 1 to 4000: capacity 4, at most 13 colours and 15 tubes.</summary>
    internal const int BRIMLA_LINES = 4000;

    internal const int BRIMLA_MAX_COLORS = 13;

    /// <summary>Poles stay below the 18 that the pole grid lays out, so an extra pole always fits.</summary>
    internal const int MAX_POLES = 17;

    /// <summary>Brimla's tutorials (tube 1 into 0; 1→2, 0→1, 0→2; 0→3, 1→3, 2→3, 0→2, 1→2, 0→1).</summary>
    internal static readonly string[] TUTORIALS =
    {
        "1,4,2;a,a,a,-1,a,-1,-1,-1",
        "2,4,3;a,a,b,b,b,b,a,a",
        "3,4,5;c,c,b,a,c,c,b,a,b,b,a,a",
    };

    internal static LevelPlan PlanFor(int line, SplitMix64 rng)
    {
        if (line < TUTORIALS.Length)
        {
            return new LevelPlan(LevelKind.Tutorial, 4, 0, 0, 0, 0);
        }

        if (line < 50)
        {
            // Brimla's beginner ramp: 3 colours up to 7, a shallow mix.
            int colors = 3 + ((line - 3) * 5 / 47);
            bool rest = line % 10 == 9;
            return rest
                ? new LevelPlan(LevelKind.Breather, 4, Math.Max(3, colors - 2), 2, 6, 2)
                : new LevelPlan(LevelKind.Normal, 4, colors, 2, 5, 0);
        }

        double p = (line - 50) / (double)(LINES - 50);
        int capacity = line >= BRIMLA_LINES && rng.Chance(35 + (int)(15 * p)) ? 5 : 4;
        int maxColors = line < BRIMLA_LINES ? BRIMLA_MAX_COLORS : MAX_POLES - 2;
        double baseColors = capacity == 5
            ? 10 + (3.0 * (line - BRIMLA_LINES) / (LINES - BRIMLA_LINES))
            : line < BRIMLA_LINES
                ? 7 + (6.0 * (line - 50) / (BRIMLA_LINES - 50))
                : 13 + (2.0 * (line - BRIMLA_LINES) / (LINES - BRIMLA_LINES));

        // Rounded up with the chance of the fraction, so the average follows the curve without steps.
        int rounded = (int)baseColors + (rng.Below(1000) < (int)((baseColors % 1) * 1000) ? 1 : 0);
        int normal = Math.Clamp(rounded + rng.Below(3) - 1, 3, maxColors);
        int maxPairs = Math.Max(0, (int)Math.Round(4 - (4 * p)));

        // The first file levels follow level 50 directly; the surprises start a few levels in.
        bool settled = line >= 55;
        if (settled && rng.Chance(3 + (int)(5 * p)))
        {
            // One spare pole: fewer colours, or most deals would have no way out.
            int bonusColors = capacity == 5 ? 4 + (int)(3 * p) : 5 + (int)(4 * p);
            return new LevelPlan(LevelKind.Bonus, capacity, Math.Min(normal, bonusColors + rng.Below(2)), 1, maxPairs + 1, 0);
        }

        if (settled && rng.Chance(8))
        {
            int easy = Math.Max(3, normal - 2 - rng.Below(2));
            return new LevelPlan(LevelKind.Breather, capacity, easy, 2, easy, Math.Min(3, easy / 2));
        }

        return new LevelPlan(LevelKind.Normal, capacity, normal, 2, maxPairs, 0);
    }
}
