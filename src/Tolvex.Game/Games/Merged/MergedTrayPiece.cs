namespace Tolvex.Game.Games.Merged;

/// <summary>A tray piece as saved: its slot, its shape and one power per cell, in the shape's cell order.</summary>
public sealed record MergedTrayPiece(int PositionIndex, int ShapeId, IReadOnlyList<int> Powers)
{
    public string ToRecord() => ShapeMergedUtils.ToRecord(PositionIndex, ShapeId, Powers);
}
