using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// The level progress that a menu and its level map show: the current level, read at each look, and how
/// many levels the game has. The Tolvex menu reads the Tolvex store; a copy of it passes in its own game's.
/// </summary>
public sealed class MenuLevelProgress
{
    /// <summary>The Tolvex store's progress.</summary>
    public static readonly MenuLevelProgress TOLVEX = new(static () => DataRingUtils.currentLevel, SortLevelConfig.TOTAL_LEVEL);

    private readonly Func<int> currentLevel;

    public MenuLevelProgress(Func<int> currentLevel, int totalLevels)
    {
        this.currentLevel = currentLevel;
        TotalLevels = totalLevels;
    }

    /// <summary>The level played next, as the store holds it now.</summary>
    public int CurrentLevel => currentLevel();

    public int TotalLevels { get; }
}
