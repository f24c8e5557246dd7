namespace Tolvex.Game.Games.Shoot2048;

/// <summary>Hand-over state of Shoot 2048.</summary>
public static class Shoot2048Utils
{
    /// <summary>The next Shoot 2048 scene resumes the saved board when it is not over.</summary>
    public static bool restoreGame = true;

    internal static void ResetForTests() => restoreGame = true;
}
