namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>How a game-over payment is split into flying coins.</summary>
public static class CoinParts
{
    /// <summary>A tenth of the amount per coin (single coins below ten), and one more coin for any rest; nothing for 0.</summary>
    public static List<int> Split(int amount)
    {
        var parts = new List<int>();
        int piece = amount >= 10 ? amount / 10 : 1;
        while (amount >= piece && amount > 0)
        {
            parts.Add(piece);
            amount -= piece;
        }

        if (amount > 0)
        {
            parts.Add(amount);
        }

        return parts;
    }
}
