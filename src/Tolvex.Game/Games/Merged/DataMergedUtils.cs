using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// What the merge game keeps between scenes: the shared merge-game store under this game's id, and the
/// saved game written as board ints, tray records and score.
/// </summary>
public sealed class DataMergedUtils : MergeGameStore<DataMergedUtils>, IMergeGameKind
{
    private DataMergedUtils()
    {
    }

    public static string GameId => GameConfig.GAME_MERGED;

    public static string LogName => "merge game";

    public static int ReviveLimit => UtilsMerged.REVIVE_TIME;

    public static int RefreshLimit => UtilsMerged.REFRESH_TIME;

    /// <summary>Board, tray and score of the game in play, written one after another at one save point.</summary>
    public static void SaveGame(IEnumerable<int> board, IEnumerable<string> tray, int score)
    {
        SaveBoardInfo(board);
        SaveShapeInfo(tray);
        SetCurrentScore(score);
    }
}
