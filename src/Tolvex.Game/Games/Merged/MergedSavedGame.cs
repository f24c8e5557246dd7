namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Reads the saved board and tray back into a board model and tray pieces, and refuses a saved game that
/// could not have been written by the game: a damaged one is discarded as a whole, never half used.
/// </summary>
public static class MergedSavedGame
{
    /// <summary>The highest power a block at rest can have (the next one explodes).</summary>
    public const int MAX_STORED_POWER = UtilsMerged.EXPLODE_POWER - 1;

    /// <summary>
    /// Places the saved blocks on <paramref name="board"/> (which must be empty) and returns the tray, or
    /// returns null with the reason in <paramref name="problem"/>, leaving the board empty.
    /// </summary>
    public static List<MergedTrayPiece>? TryRead(IReadOnlyList<int> boardInts, IReadOnlyList<IReadOnlyList<int>> trayRecords, MergedBoard board, out string problem)
    {
        problem = string.Empty;
        if (boardInts.Count % 3 != 0)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"the board holds {boardInts.Count} numbers, not a multiple of three");
            return null;
        }

        for (int i = 0; i < boardInts.Count; i += 3)
        {
            int row = boardInts[i], col = boardInts[i + 1], power = boardInts[i + 2];
            if (!board.IsGridAvailable(row, col) || power < 1 || power > MAX_STORED_POWER)
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"block {row},{col} of power {power} cannot be on the board");
                board.Clear();
                return null;
            }

            board.Place(row, col, power);
        }

        var tray = new List<MergedTrayPiece>();
        foreach (IReadOnlyList<int> record in trayRecords)
        {
            if (record.Count < 3 || !ShapeMergedUtils.IsKnownShape(record[1]) || record[0] < 0 || record[0] >= UtilsMerged.SHAPE_COUNT
                || tray.Any(p => p.PositionIndex == record[0]))
            {
                problem = "tray record '" + string.Join(",", record) + "' names no piece";
                board.Clear();
                return null;
            }

            ShapeMergedInfo shape = ShapeMergedUtils.GetShapeInfo(record[1]);
            List<int> powers = record.Skip(2).ToList();
            if (powers.Count != shape.CellCount || powers.Any(p => p < 1 || p > MAX_STORED_POWER))
            {
                problem = "tray record '" + string.Join(",", record) + "' does not fit its shape";
                board.Clear();
                return null;
            }

            tray.Add(new MergedTrayPiece(record[0], record[1], powers));
        }

        return tray;
    }

    /// <summary>Reads the store's saved game; a damaged one is logged and cleared (only the saved game's keys).</summary>
    public static List<MergedTrayPiece> LoadOrDiscard(MergedBoard board)
    {
        bool boardOk = DataMergedUtils.TryGetBoardInfo(out List<int> boardInts);
        bool trayOk = DataMergedUtils.TryGetShapeInfo(out List<List<int>> trayInts);
        string problem = "a stored value does not parse";
        List<MergedTrayPiece>? tray = boardOk && trayOk ? TryRead(boardInts, trayInts, board, out problem) : null;
        if (tray != null)
        {
            return tray;
        }

        Log.Warn($"Merge game: the saved game is damaged ({problem}); a new game starts.");
        board.Clear();
        DataMergedUtils.ClearGameData();
        return new List<MergedTrayPiece>();
    }
}
