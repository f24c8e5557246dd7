namespace Tolvex.Game.Games.Brimla;

/// <summary>Brimla's saved progress.</summary>
public static class DataWaterUtils
{
    /// <summary>The Brimla level played next; 1 while the store is not loaded.</summary>
    public static int currentLevel = 1;

    internal static void ResetForTests() => currentLevel = 1;
}
