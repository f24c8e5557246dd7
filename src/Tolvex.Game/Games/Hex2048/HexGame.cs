namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The hexagonal game without a screen: the board, the offered piece, the score and the revives, and the
/// moves (drop, turn, knock, swap, revive). Each move is resolved at once by <see cref="Resolver"/>; the
/// scene plays its steps afterwards, and the saved game is written from this model.
/// </summary>
public sealed class HexGame
{
    /// <summary>Seconds from a drop to its first check.</summary>
    public const float DROP_CHECK_DELAY = 0.15f;

    /// <summary>Seconds from a knock's strike to the check that ends its round.</summary>
    public const float KNOCK_CHECK_DELAY = 0.8f;

    /// <summary>Seconds from a swap to its first check.</summary>
    public const float SWAP_CHECK_DELAY = 0.6f;

    private readonly List<HexTile> waiting = new(4);

    public HexBoard Board { get; } = new();

    public HexMergeResolver Resolver { get; } = new();

    /// <summary>The piece in the tray; none only in the tutorial between its steps.</summary>
    public HexPiece? Piece { get; set; }

    public int Score { get; set; }

    public int adReviveTime;
    public int coinReviveTime;
    public int refreshTime;

    /// <summary>In the tutorial the tray is not refilled after a drop.</summary>
    public bool tutorial;

    /// <summary>Revives left in this game.</summary>
    public int ReviveLeft => UtilsHex.REVIVE_TIME - coinReviveTime - adReviveTime;

    /// <summary>Price in coins of the next revive: 50, then 100.</summary>
    public int RevivePrice => UtilsHex.PRICE_REVIVE_STEP * (1 << Math.Clamp(adReviveTime + coinReviveTime, 0, 16));

    /// <summary>The tray's piece can still be placed somewhere (in any orientation for a pair).</summary>
    public bool IsPieceEnabled => Piece != null && Board.PieceFits(Piece);

    /// <summary>No piece fits: the game is over unless revived (never in the tutorial).</summary>
    public bool IsGameOver => !tutorial && !IsPieceEnabled;

    /// <summary>A new piece for the tray, drawn from the board as it stands.</summary>
    public HexPiece DrawPiece()
    {
        ShapeHexInfo shape = ShapeHex2048Utils.GetRandomShape2Fill();
        List<int> allowed = Board.GetAvailablePowerList();
        var powers = new List<int>(shape.coordsList.Count);
        for (int i = 0; i < shape.coordsList.Count; i++)
        {
            powers.Add(allowed[GameRandom.Range(0, allowed.Count)]);
        }

        return new HexPiece(shape.shapeID, powers);
    }

    /// <summary>Fills an empty tray (outside the tutorial).</summary>
    public void FillPiece()
    {
        if (!tutorial && Piece == null)
        {
            Piece = DrawPiece();
        }
    }

    /// <summary>The cells the tray's piece covers with its first tile on <paramref name="target"/>; null when it does not fit there.</summary>
    public List<Coords>? CellsFor(Coords target) => Piece == null ? null : Board.CellsFor(Piece.Info, target);

    /// <summary>
    /// Drops the tray's piece with its first tile on <paramref name="target"/>: the tiles go onto the board,
    /// a new piece is drawn from that board, and the round is resolved. Null when the piece does not fit.
    /// </summary>
    public List<HexTile>? Drop(Coords target)
    {
        HexPiece? piece = Piece;
        List<Coords>? cells = CellsFor(target);
        if (piece == null || cells == null)
        {
            return null;
        }

        var dropped = new List<HexTile>(cells.Count);
        bool center = piece.HasCenter;
        for (int i = 0; i < cells.Count; i++)
        {
            HexTile t = Board.Add(cells[i].row, cells[i].col, piece.Powers[i]);
            t.mergePriority = 100 - t.power;
            t.centerOfShape = center && i == 0;
            dropped.Add(t);
        }

        Piece = null;
        FillPiece();
        Score = SaturatingScore.Add(Score, Resolver.Resolve(Board, dropped, DROP_CHECK_DELAY));
        return dropped;
    }

    /// <summary>Removes one tile and resolves the (empty) round that follows.</summary>
    public bool Knock(HexTile tile)
    {
        if (!tile.alive)
        {
            return false;
        }

        Board.Remove(tile);
        waiting.Clear();
        Score = SaturatingScore.Add(Score, Resolver.Resolve(Board, waiting, KNOCK_CHECK_DELAY));
        return true;
    }

    /// <summary>Exchanges two tiles' cells and checks both, the first picked first on equal terms.</summary>
    public bool Swap(HexTile a, HexTile b)
    {
        if (!a.alive || !b.alive || a == b)
        {
            return false;
        }

        Board.Swap(a, b);
        a.mergePriority = 100 - a.power;
        b.mergePriority = 100 - b.power;
        waiting.Clear();
        waiting.Add(a);
        waiting.Add(b);
        Score = SaturatingScore.Add(Score, Resolver.Resolve(Board, waiting, SWAP_CHECK_DELAY));
        return true;
    }

    /// <summary>Counts the revive, scores 2048 and clears the centre cell and its six neighbours; the removed tiles' ids.</summary>
    public List<int> Revive(bool useCoin)
    {
        if (useCoin)
        {
            coinReviveTime++;
        }
        else
        {
            adReviveTime++;
        }

        Score = SaturatingScore.Add(Score, HexMergeResolver.EXPLOSION_SCORE);
        var removed = new List<int>();
        foreach (Coords c in ReviveCells())
        {
            HexTile? t = Board.GetBlock(c);
            if (t != null)
            {
                removed.Add(t.id);
                Board.Remove(t);
            }
        }

        return removed;
    }

    /// <summary>The centre cell, then its neighbours in the game's order.</summary>
    public static IEnumerable<Coords> ReviveCells()
    {
        Coords c = UtilsHex.REVIVE_CENTER;
        yield return c;
        foreach ((int dr, int dc) in UtilsHex.NEIGHBOURS)
        {
            yield return new Coords(c.row + dr, c.col + dc);
        }
    }

    /// <summary>A fresh game: empty board, score 0, no revives used.</summary>
    public void Reset()
    {
        Board.Clear();
        Piece = null;
        Score = 0;
        adReviveTime = coinReviveTime = refreshTime = 0;
    }

    /// <summary>Lays a board from (row, col, power) triples; false (and an empty board) when one does not fit the board.</summary>
    public bool LoadBoard(IReadOnlyList<int> triples)
    {
        Board.Clear();
        if (triples.Count % 3 != 0)
        {
            return false;
        }

        for (int i = 0; i < triples.Count; i += 3)
        {
            int row = triples[i];
            int col = triples[i + 1];
            int power = triples[i + 2];
            if (!Board.IsGridAvailable(row, col) || power < 1 || power >= UtilsHex.POWER_2048)
            {
                Board.Clear();
                return false;
            }

            Board.Add(row, col, power);
        }

        return true;
    }

    /// <summary>A saved tray record [slot, shape id, powers...] as a piece; null when it is not one.</summary>
    public static HexPiece? PieceFromRecord(IReadOnlyList<int> record)
    {
        if (record.Count < 3 || record[0] != 0 || !ShapeHex2048Utils.IsKnownShape(record[1]))
        {
            return null;
        }

        ShapeHexInfo info = ShapeHex2048Utils.GetShapeInfo(record[1]);
        if (record.Count != 2 + info.coordsList.Count)
        {
            return null;
        }

        var powers = new List<int>();
        for (int i = 2; i < record.Count; i++)
        {
            if (record[i] < 1 || record[i] >= UtilsHex.POWER_2048)
            {
                return null;
            }

            powers.Add(record[i]);
        }

        return new HexPiece(info.shapeID, powers, record[0]);
    }
}
