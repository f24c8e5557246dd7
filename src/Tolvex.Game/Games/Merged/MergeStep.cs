using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// One merge of a turn: the group absorbed into its origin along its trails, the origin's upgrade and its
/// score, and, when the origin reached the top power, the explosion of its 3 x 3 surroundings.
/// </summary>
public sealed class MergeStep
{
    internal MergeStep(
        int originId,
        Coords origin,
        IReadOnlyList<int> absorbedIds,
        IReadOnlyList<TailRoute> segments,
        int oldPower,
        int blocksMerged,
        int combo,
        int scoreAdded,
        IReadOnlyList<int> explodedIds)
    {
        OriginId = originId;
        Origin = origin;
        AbsorbedIds = absorbedIds;
        Segments = segments;
        OldPower = oldPower;
        BlocksMerged = blocksMerged;
        Combo = combo;
        ScoreAdded = scoreAdded;
        ExplodedIds = explodedIds;
    }

    /// <summary>Seconds one straight run of a trail takes; run n starts n runs late.</summary>
    public const float TRAIL_STEP = 0.3f;

    public int OriginId { get; }

    public Coords Origin { get; }

    /// <summary>The absorbed blocks, in the order they leave the board.</summary>
    public IReadOnlyList<int> AbsorbedIds { get; }

    /// <summary>The straight runs of the paths, each once, with the largest wait any path asked for.</summary>
    public IReadOnlyList<TailRoute> Segments { get; }

    public int OldPower { get; }

    public int NewPower => OldPower + 1;

    /// <summary>The group's size, the origin included.</summary>
    public int BlocksMerged { get; }

    /// <summary>Upgrades so far in the turn, this one included.</summary>
    public int Combo { get; }

    public int ScoreAdded { get; }

    /// <summary>The blocks of the explosion, the origin included; empty unless it exploded.</summary>
    public IReadOnlyList<int> ExplodedIds { get; }

    public bool Exploded => NewPower >= UtilsMerged.EXPLODE_POWER;

    /// <summary>When the last trail has ended, counted from the start of the step: the upgrade comes then.</summary>
    public float TrailSeconds
    {
        get
        {
            float end = 0f;
            foreach (TailRoute s in Segments)
            {
                end = MathF.Max(end, (s.waitLength * TRAIL_STEP) + TRAIL_STEP);
            }

            return end;
        }
    }
}
