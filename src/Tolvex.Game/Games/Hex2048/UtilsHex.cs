namespace Tolvex.Game.Games.Hex2048;

/// <summary>Hand-over state of the hexagonal game.</summary>
public static class UtilsHex
{
    /// <summary>The next hexagonal scene keeps the saved game when it is not over.</summary>
    public static bool restoreGame = true;

    internal static void ResetForTests() => restoreGame = true;
}
