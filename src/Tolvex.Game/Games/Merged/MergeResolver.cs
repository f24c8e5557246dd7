using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The merge rule of the square game, as one model step per drop. The blocks placed this turn are tested
/// lowest power first; a block whose group of orthogonally connected equal blocks is at least its need
/// (3, or 2 right after it was upgraded) absorbs the group along the group search's paths and rises one
/// power; a block that reaches the top power explodes with its 3 x 3 surroundings. The board is changed
/// at once; the result says what happened, in order, for the scene to play.
/// </summary>
public static class MergeResolver
{
    /// <summary>Group size a block needs at the start of a turn.</summary>
    public const int BASE_NEED = 3;

    /// <summary>Group size a block needs right after an upgrade, so that chains climb.</summary>
    public const int CHAIN_NEED = 2;

    /// <summary>Points per combo step of an explosion.</summary>
    public const int EXPLOSION_SCORE = 50;

    /// <summary>A turn shows its combo word from this many upgrades on.</summary>
    public const int COMBO_WORD_FROM = 4;

    public const string COMBO_INCREDIBLE = ComboWords.COMBO_INCREDIBLE;
    public const string COMBO_NICE = ComboWords.COMBO_NICE;
    public const string COMBO_GOOD = ComboWords.COMBO_GOOD;

    // Neighbours in search order: left, right, down, up.
    private static readonly (int Dr, int Dc)[] Neighbours = { (0, -1), (0, 1), (-1, 0), (1, 0) };

    /// <summary>Marks freshly placed blocks: 100 - power, so the lowest placed power is tested first.</summary>
    public static void MarkPlaced(MergedBlock block) => block.MergePriority = 100 - block.Power;

    /// <summary>
    /// Resolves the turn that <paramref name="placed"/> (already on the board, marked with
    /// <see cref="MarkPlaced"/>) set off. <paramref name="chainNeed"/> is the need of a block right after its
    /// upgrade; at the end every block is reset for the next turn.
    /// </summary>
    public static MergeTurn Resolve(MergedBoard board, IReadOnlyList<MergedBlock> placed, int chainNeed = CHAIN_NEED)
    {
        var checkList = new List<MergedBlock>(placed);
        var steps = new List<MergeStep>();
        int combo = 0;
        int score = 0;
        while (true)
        {
            checkList.RemoveAll(static b => b.Destroyed);
            if (checkList.Count == 0)
            {
                break;
            }

            // Highest priority first; among equals the earlier entry.
            MergedBlock dice = checkList[0];
            foreach (MergedBlock b in checkList)
            {
                if (b.MergePriority > dice.MergePriority)
                {
                    dice = b;
                }
            }

            checkList.Remove(dice);
            List<MergedBlock> group = GetSameNumberFrom(board, dice);
            if (group.Count < dice.MergeAmountNeed)
            {
                continue;
            }

            int blocksMerged = group.Count;
            List<MergedBlock> ordered = group.OrderByDescending(static b => b.MergeRoute.Count).ToList();
            var segments = new List<TailRoute>();
            var absorbed = new List<int>();
            foreach (MergedBlock b in ordered)
            {
                if (b.Destroyed || b.MergeRoute.Count == 0)
                {
                    continue;
                }

                foreach (TailRoute seg in GetTailRoute(b.Cell, b.MergeRoute))
                {
                    int at = segments.IndexOf(seg);
                    if (at >= 0)
                    {
                        segments[at].SetDelayLength(seg.waitLength);
                    }
                    else
                    {
                        segments.Add(seg);
                    }
                }

                // The blocks this one passes on its way go with it; the origin (the route's end) stays.
                for (int i = 0; i < b.MergeRoute.Count - 1; i++)
                {
                    MergedBlock? on = board.Get(b.MergeRoute[i]);
                    if (on != null && on != dice)
                    {
                        board.Remove(on);
                        absorbed.Add(on.Id);
                    }
                }

                board.Remove(b);
                absorbed.Add(b.Id);
            }

            int oldPower = dice.Power;
            dice.Power = oldPower + 1;
            dice.MergeAmountNeed = chainNeed;
            combo++;
            var exploded = new List<int>();
            int add;
            if (dice.Power < UtilsMerged.EXPLODE_POWER)
            {
                add = oldPower * blocksMerged * combo;
                checkList.Add(dice);
            }
            else
            {
                add = combo * EXPLOSION_SCORE;
                foreach (MergedBlock hit in ExplosionArea(board, dice.Cell))
                {
                    exploded.Add(hit.Id);
                    board.Remove(hit);
                }
            }

            score = SaturatingScore.Add(score, add);
            steps.Add(new MergeStep(dice.Id, dice.Cell, absorbed, segments, oldPower, blocksMerged, combo, add, exploded));
        }

        foreach (MergedBlock b in board.Blocks)
        {
            b.MergePriority = 0;
            b.MergeAmountNeed = BASE_NEED;
            b.MergeRoute.Clear();
        }

        return new MergeTurn(steps, combo, score);
    }

    /// <summary>
    /// The group of <paramref name="dice"/>: a breadth-first search over equal neighbours, dice first. Each
    /// found block's route is its parent's cell followed by the parent's route, so it leads back to dice.
    /// </summary>
    /// <remarks>Routes start afresh in every search, so no route ever leads through cells of an earlier search.</remarks>
    public static List<MergedBlock> GetSameNumberFrom(MergedBoard board, MergedBlock dice)
    {
        var result = new List<MergedBlock> { dice };
        var queue = new Queue<MergedBlock>();
        var visited = new HashSet<int> { GetPositionHash(dice.Row, dice.Col) };
        dice.MergeRoute.Clear();
        queue.Enqueue(dice);
        while (queue.Count > 0)
        {
            MergedBlock b = queue.Dequeue();
            foreach ((int dr, int dc) in Neighbours)
            {
                int r = b.Row + dr, c = b.Col + dc;
                MergedBlock? n = board.Get(r, c);
                if (n == null || n.Power != dice.Power || !visited.Add(GetPositionHash(r, c)))
                {
                    continue;
                }

                n.MergeRoute.Clear();
                n.MergeRoute.Add(b.Cell);
                n.MergeRoute.AddRange(b.MergeRoute);
                result.Add(n);
                queue.Enqueue(n);
            }
        }

        return result;
    }

    /// <summary>
    /// Cuts the path from <paramref name="start"/> along <paramref name="route"/> into straight runs; run n
    /// waits n steps, so the first leaves the absorbed block at once and the last reaches the origin.
    /// </summary>
    public static List<TailRoute> GetTailRoute(Coords start, IReadOnlyList<Coords> route)
    {
        var path = new List<Coords>(route.Count + 1) { start };
        path.AddRange(route);
        var segments = new List<TailRoute>();
        int last = path.Count - 1;
        int j = 0;
        while (j < last)
        {
            MergeMoveDirection d = TailRoute.DirectionOf(path[j].row, path[j].col, path[j + 1].row, path[j + 1].col);
            int i = j + 1;
            while (i < last && InDirection(path[j], path[i + 1], d))
            {
                i++;
            }

            var seg = new TailRoute(path[j].row, path[j].col, path[i].row, path[i].col) { waitLength = segments.Count };
            segments.Add(seg);
            j = i;
        }

        return segments;
    }

    /// <summary>The blocks of the 3 x 3 area around a cell, the centre included, in board order.</summary>
    public static List<MergedBlock> ExplosionArea(MergedBoard board, Coords centre)
    {
        var hits = new List<MergedBlock>();
        foreach (MergedBlock b in board.Blocks)
        {
            if (Math.Abs(b.Row - centre.row) <= 1 && Math.Abs(b.Col - centre.col) <= 1)
            {
                hits.Add(b);
            }
        }

        return hits;
    }

    /// <summary>The word a turn of <paramref name="combo"/> upgrades shows, or null for none.</summary>
    public static string? ComboWord(int combo) => combo < COMBO_WORD_FROM ? null : ComboText(combo);

    /// <summary>The combo text of any count: "Good!" 2, "Nice!" 3, "Incredible!" 4 to 6, empty from 7.</summary>
    public static string ComboText(int combo) => ComboWords.Text(combo);

    public static int GetPositionHash(int row, int col) => (row * 17) + col;

    private static bool InDirection(Coords from, Coords to, MergeMoveDirection d) => d switch
    {
        MergeMoveDirection.MOVE_RIGHT => to.row == from.row && to.col > from.col,
        MergeMoveDirection.MOVE_LEFT => to.row == from.row && to.col < from.col,
        MergeMoveDirection.MOVE_UP => to.col == from.col && to.row > from.row,
        MergeMoveDirection.MOVE_DOWN => to.col == from.col && to.row < from.row,
        _ => false,
    };
}
