namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// Resolves a move on the board model: it takes the tiles waiting to be checked one by one, merges every
/// group of equal tiles large enough into the checked tile, raises it and checks it again, blows up the
/// 2048 tile with its neighbours, and records each step with the wait that comes before it, so the scene
/// can play the chain as timed steps while the board is already final. Buffers are reused: a warm resolver
/// allocates nothing.
/// </summary>
public sealed class HexMergeResolver
{
    /// <summary>After a raise the tile is checked again this much later.</summary>
    public const float RECHECK_DELAY = 0.2f;

    /// <summary>The absorbed tiles slide into the keeper for this long before it goes up.</summary>
    public const float SLIDE_SECONDS = 0.3f;

    /// <summary>The 2048 tile shakes this long before it explodes.</summary>
    public const float SHAKE_SECONDS = 1.1f;

    /// <summary>The blast plays this long before the next check.</summary>
    public const float BLAST_SECONDS = 0.9f;

    /// <summary>The round ends this long after the check list is found empty.</summary>
    public const float NEXT_ROUND_DELAY = 0.05f;

    public const int EXPLOSION_SCORE = 2048;

    private readonly List<HexMergeStep> steps = new(64);
    private readonly List<int> stepTiles = new(128);
    private readonly List<HexTile> checkList = new(8);
    private readonly HexTile[] group = new HexTile[40];
    private readonly int[] visited = new int[UtilsHex.ROWS * UtilsHex.COL_SPAN];
    private int visitStamp;

    public IReadOnlyList<HexMergeStep> Steps => steps;

    /// <summary>Tile ids referred to by the steps.</summary>
    public IReadOnlyList<int> StepTiles => stepTiles;

    /// <summary>Upgrades in the last resolved round.</summary>
    public int Combo { get; private set; }

    /// <summary>
    /// The order in which waiting tiles are checked: higher priority first (among dropped tiles the lower
    /// power), then the centre of a pair, then the order in which they were listed.
    /// </summary>
    public static int CheckOrderKey(HexTile t) => (t.mergePriority * 2) + (t.centerOfShape ? 1 : 0);

    /// <summary>A consistent comparison on <see cref="CheckOrderKey"/>: negative when <paramref name="a"/> is checked first; ties keep the list order in a stable sort.</summary>
    public static int ComparePriority(HexTile a, HexTile b) => CheckOrderKey(b).CompareTo(CheckOrderKey(a));

    /// <summary>
    /// Resolves the round that starts with <paramref name="waiting"/> (in listed order) after
    /// <paramref name="firstDelay"/> seconds; returns the points it scored. The steps end with the round end.
    /// </summary>
    public int Resolve(HexBoard board, IReadOnlyList<HexTile> waiting, float firstDelay)
    {
        steps.Clear();
        stepTiles.Clear();
        checkList.Clear();
        for (int i = 0; i < waiting.Count; i++)
        {
            checkList.Add(waiting[i]);
        }

        int combo = 0;
        int score = 0;
        float delay = firstDelay;
        int frames = 0;
        while (true)
        {
            for (int i = checkList.Count - 1; i >= 0; i--)
            {
                if (!checkList[i].alive)
                {
                    checkList.RemoveAt(i);
                }
            }

            if (checkList.Count == 0)
            {
                break;
            }

            SortCheckList();
            HexTile tile = checkList[0];
            checkList.RemoveAt(0);
            int size = FindGroup(board, tile);
            if (size < tile.mergeAmountNeed)
            {
                // Nothing merges here: the next tile is taken one frame later.
                frames++;
                continue;
            }

            int start = stepTiles.Count;
            for (int i = 1; i < size; i++)
            {
                stepTiles.Add(group[i].id);
            }

            steps.Add(new HexMergeStep(HexMergeStepKind.Merge, delay, frames, tile.id, tile.row, tile.col, tile.power, combo, 0, start, size - 1));
            for (int i = 1; i < size; i++)
            {
                board.Remove(group[i]);
            }

            tile.power++;
            tile.mergeAmountNeed = 2;
            combo++;
            int gain = combo * (1 << tile.power);
            score = SaturatingScore.Add(score, gain);
            steps.Add(new HexMergeStep(HexMergeStepKind.Upgrade, SLIDE_SECONDS, 0, tile.id, tile.row, tile.col, tile.power, combo, gain, 0, 0));
            frames = 0;
            if (tile.power < UtilsHex.POWER_2048)
            {
                checkList.Add(tile);
                delay = RECHECK_DELAY;
                continue;
            }

            // The 2048 tile goes with every neighbour.
            start = stepTiles.Count;
            foreach ((int dr, int dc) in UtilsHex.NEIGHBOURS)
            {
                HexTile? n = board.GetBlock(tile.row + dr, tile.col + dc);
                if (n != null)
                {
                    stepTiles.Add(n.id);
                    board.Remove(n);
                }
            }

            score = SaturatingScore.Add(score, EXPLOSION_SCORE);
            steps.Add(new HexMergeStep(HexMergeStepKind.Explode, SHAKE_SECONDS, 0, tile.id, tile.row, tile.col, tile.power, combo, EXPLOSION_SCORE, start, stepTiles.Count - start));
            board.Remove(tile);
            delay = BLAST_SECONDS;
        }

        IReadOnlyList<HexTile> all = board.Tiles;
        for (int i = 0; i < all.Count; i++)
        {
            all[i].ResetMergeState();
        }

        Combo = combo;
        steps.Add(new HexMergeStep(HexMergeStepKind.RoundEnd, delay, frames, 0, 0, 0, 0, combo, 0, 0, 0));
        return score;
    }

    /// <summary>The size of the connected group of equal tiles around <paramref name="tile"/>.</summary>
    public int GroupSize(HexBoard board, HexTile tile) => FindGroup(board, tile);

    // Stable insertion sort on the explicit key: the list holds two tiles at most in play.
    private void SortCheckList()
    {
        for (int i = 1; i < checkList.Count; i++)
        {
            HexTile t = checkList[i];
            int j = i - 1;
            while (j >= 0 && ComparePriority(checkList[j], t) > 0)
            {
                checkList[j + 1] = checkList[j];
                j--;
            }

            checkList[j + 1] = t;
        }
    }

    // Breadth-first over equal neighbours in the game's neighbour order; the start tile comes first. Each tile
    // found takes the route of the tile it was found from, led by that tile's cell, so it leads back to the start.
    private int FindGroup(HexBoard board, HexTile start)
    {
        visitStamp++;
        if (visitStamp == int.MaxValue)
        {
            Array.Clear(visited);
            visitStamp = 1;
        }

        visited[UtilsHex.CellIndex(start.row, start.col)] = visitStamp;
        group[0] = start;
        int count = 1;
        for (int head = 0; head < count; head++)
        {
            HexTile t = group[head];
            foreach ((int dr, int dc) in UtilsHex.NEIGHBOURS)
            {
                int r = t.row + dr;
                int c = t.col + dc;
                HexTile? n = board.GetBlock(r, c);
                if (n == null || n.power != t.power)
                {
                    continue;
                }

                int at = UtilsHex.CellIndex(r, c);
                if (visited[at] == visitStamp)
                {
                    continue;
                }

                visited[at] = visitStamp;
                n.mergeRoute.Clear();
                n.mergeRoute.Add(t.Coords);
                n.mergeRoute.AddRange(t.mergeRoute);
                group[count++] = n;
            }
        }

        return count;
    }
}
