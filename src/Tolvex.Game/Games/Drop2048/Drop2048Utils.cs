namespace Tolvex.Game.Games.Drop2048;

/// <summary>Hand-over state of Drop 2048.</summary>
public static class Drop2048Utils
{
    /// <summary>The next Drop 2048 scene resumes the saved board when it is not over.</summary>
    public static bool restoreGame = true;

    internal static void ResetForTests() => restoreGame = true;
}
