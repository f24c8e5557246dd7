namespace Tolvex.Game.Shell.Widgets;

/// <summary>The address of a board cell: row, then column. Copied by value, fixed once made.</summary>
/// <remarks>
/// The fields keep the lower-case names the game code uses everywhere (<c>c.row</c>, <c>c.col</c>);
/// being readonly they read like properties and cannot be changed.
/// </remarks>
public readonly struct Coords : IEquatable<Coords>
{
    public readonly int row;

    public readonly int col;

    public Coords(int r, int c)
    {
        row = r;
        col = c;
    }

    /// <summary>True for the cell (0, 0), which several boards also use as "no cell yet".</summary>
    public bool IsZero() => row == 0 && col == 0;

    public bool Equals(Coords other) => row == other.row && col == other.col;

    public override bool Equals(object? obj) => obj is Coords other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(row, col);

    /// <summary>"row,col" in plain decimal digits, no spaces: (3, 5) gives "3,5", (-1, 4) gives "-1,4".</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{row},{col}");

    public static bool operator ==(Coords left, Coords right) => left.Equals(right);

    public static bool operator !=(Coords left, Coords right) => !left.Equals(right);
}
