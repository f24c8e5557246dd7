namespace Tolvex.Game.Games.Rings;

/// <summary>Constants of the Tolvex game and the level handed over by the scene switch.</summary>
public static class UtilsBall
{
    /// <summary>The level the next Tolvex scene plays once; 0 or less means the current level.</summary>
    public static int playingLevel = 0;

    internal static void ResetForTests() => playingLevel = 0;
}
