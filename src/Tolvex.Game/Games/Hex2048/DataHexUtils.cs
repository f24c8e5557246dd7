using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The hexagonal game's saved data: the shared merge-game store under the hex game's id, and the saved
/// game read into and written from a <see cref="HexGame"/>.
/// </summary>
public sealed class DataHexUtils : MergeGameStore<DataHexUtils>, IMergeGameKind
{
    private DataHexUtils()
    {
    }

    public static string GameId => GameConfig.GAME_HEX2048;

    public static string LogName => "hex";

    public static int ReviveLimit => UtilsHex.REVIVE_TIME;

    public static int RefreshLimit => UtilsHex.REFRESH_TIME;

    /// <summary>Board, tray, score and revive counts of a game in play, written together.</summary>
    public static void SaveGame(HexGame game)
    {
        SaveBoardInfo(game.Board.ToSaveList());
        SaveShapeInfo(game.Piece == null ? new List<string>() : new List<string> { game.Piece.ToSaveString() });
        SetCurrentScore(game.Score);
        SetReviveTimeAd(game.adReviveTime);
        SetReviveTimeCoin(game.coinReviveTime);
        SetRefreshTime(game.refreshTime);
    }

    /// <summary>
    /// Reads the saved game into <paramref name="game"/>; false, with the reason logged, when board or tray
    /// is damaged (the caller then starts a new game). An empty tray is refilled by the caller.
    /// </summary>
    public static bool LoadGame(HexGame game)
    {
        game.Reset();
        bool boardRead = TryGetBoardInfo(out List<int> board);
        bool trayRead = TryGetShapeInfo(out List<List<int>> tray);
        if (!boardRead || !trayRead)
        {
            return false;
        }

        if (!game.LoadBoard(board))
        {
            Log.Warn($"Saved hex board of {board.Count} numbers does not lay out on the board; it is not used.");
            return false;
        }

        if (tray.Count > 1)
        {
            Log.Warn($"Saved hex tray has {tray.Count} pieces for one slot; it is not used.");
            game.Reset();
            return false;
        }

        if (tray.Count == 1)
        {
            game.Piece = HexGame.PieceFromRecord(tray[0]);
            if (game.Piece == null)
            {
                Log.Warn($"Saved hex piece '{string.Join(",", tray[0])}' is not a piece of the game; it is not used.");
                game.Reset();
                return false;
            }
        }

        game.Score = GetCurrentScore();
        game.adReviveTime = GetReviveTimeAd();
        game.coinReviveTime = Math.Min(GetReviveTimeCoin(), UtilsHex.REVIVE_TIME - game.adReviveTime);
        game.refreshTime = GetRefreshTime();
        return true;
    }
}
