using System.Text;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The piece in the tray: its current orientation and its tiles' powers in tile order. A turn keeps the powers.</summary>
public sealed class HexPiece
{
    public HexPiece(int shapeId, IEnumerable<int> powers, int slot = 0)
    {
        Info = ShapeHex2048Utils.GetShapeInfo(shapeId);
        Powers = new List<int>(powers);
        Slot = slot;
    }

    public ShapeHexInfo Info { get; private set; }

    public List<int> Powers { get; }

    public int Slot { get; }

    public int ShapeId => Info.shapeID;

    public bool CanRotate => Info.CanRotate();

    /// <summary>The pair shows its centre frame, and checks tile 0 first, when both tiles are equal.</summary>
    public bool HasCenter => Powers.Count > 1 && Powers[0] == Powers[1];

    /// <summary>Turns the piece 60° clockwise.</summary>
    public void Rotate() => Info = ShapeHex2048Utils.GetShapeInfo(Info.nextShapeID);

    /// <summary>Slot, shape id and each power, joined by ",": 0,11,3,5.</summary>
    public string ToSaveString()
    {
        var sb = new StringBuilder();
        sb.Append(Slot.ToString(CultureInfo.InvariantCulture)).Append(',').Append(ShapeId.ToString(CultureInfo.InvariantCulture));
        foreach (int p in Powers)
        {
            sb.Append(',').Append(p.ToString(CultureInfo.InvariantCulture));
        }

        return sb.ToString();
    }
}
