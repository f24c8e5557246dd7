namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The hexagonal game's saved data: best score, tutorial flag, counters and the saved game. Every key is a
/// prefix followed by <see cref="GAME_NAME"/>; every write goes through at once.
/// </summary>
public static class DataHexUtils
{
    public const string KEY_GUIDE_COMPLETE = "KEY_GUIDE_DONE_";
    public const string KEY_PLAY_TIMES = "KEY_PLAY_TIMES_";
    public const string KEY_COMPLETE_TIME = "KEY_COMPLETE_TIME_";
    public const string KEY_BEST = "KEY_BEST_";
    public const string KEY_HAMMER_USE_TIME = "KEY_HAMMER_USE_";
    public const string KEY_SCORE = "KEY_SCORE_";
    public const string KEY_GAME_OVER = "KEY_GAMEOVER_";
    public const string KEY_BOARD = "KEY_BOARD_";
    public const string KEY_NEXT_INFO = "KEY_NEXT_INFO_";
    public const string KEY_AD_REVIVE_TIME = "KEY_AD_REVIVE_";
    public const string KEY_COIN_REVIVE_TIME = "KEY_COIN_REVIVE_";
    public const string KEY_REFRESH_TIME = "KEY_REFRESH_";

    /// <summary>Best score; -1 until the store is loaded.</summary>
    public static int bestScore = -1;

    /// <summary>Key suffix, set when the store loads.</summary>
    public static string GAME_NAME = string.Empty;

    public static bool dataInited;

    /// <summary>Loads the store once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        GAME_NAME = GameConfig.GAME_HEX2048;
        bestScore = Prefs.GetInt(KEY_BEST + GAME_NAME, 0);
        dataInited = true;
    }

    public static int GetBestScore() => bestScore;

    public static void SetBestScore(int score)
    {
        if (score > bestScore)
        {
            bestScore = score;
            Prefs.SetInt(KEY_BEST + GAME_NAME, score);
        }
    }

    public static bool IsGuideComplete() => Prefs.GetInt(KEY_GUIDE_COMPLETE + GAME_NAME, 0) == 1;

    public static void SetGuideComplete(bool complete) => Prefs.SetInt(KEY_GUIDE_COMPLETE + GAME_NAME, complete ? 1 : 0);

    public static void AddPlayTimes() => Add(KEY_PLAY_TIMES);

    public static int GetPlayTimes() => Prefs.GetInt(KEY_PLAY_TIMES + GAME_NAME, 0);

    public static void AddCompleteTime() => Add(KEY_COMPLETE_TIME);

    public static int GetCompleteTime() => Prefs.GetInt(KEY_COMPLETE_TIME + GAME_NAME, 0);

    public static void AddHammerUseTime() => Add(KEY_HAMMER_USE_TIME);

    public static int GetHammerUseCount() => Prefs.GetInt(KEY_HAMMER_USE_TIME + GAME_NAME, 0);

    public static int GetCurrentScore() => Prefs.GetInt(KEY_SCORE + GAME_NAME, 0);

    public static void SetCurrentScore(int score) => Prefs.SetInt(KEY_SCORE + GAME_NAME, score);

    public static int GetReviveTimeAd() => Prefs.GetInt(KEY_AD_REVIVE_TIME + GAME_NAME, 0);

    public static void SetReviveTimeAd(int time) => Prefs.SetInt(KEY_AD_REVIVE_TIME + GAME_NAME, time);

    public static int GetReviveTimeCoin() => Prefs.GetInt(KEY_COIN_REVIVE_TIME + GAME_NAME, 0);

    public static void SetReviveTimeCoin(int time) => Prefs.SetInt(KEY_COIN_REVIVE_TIME + GAME_NAME, time);

    public static int GetRefreshTime() => Prefs.GetInt(KEY_REFRESH_TIME + GAME_NAME, 0);

    public static void SetRefreshTime(int time) => Prefs.SetInt(KEY_REFRESH_TIME + GAME_NAME, time);

    public static bool IsGameOver() => Prefs.GetInt(KEY_GAME_OVER + GAME_NAME, 0) == 1;

    public static void SetGameOver(bool over) => Prefs.SetInt(KEY_GAME_OVER + GAME_NAME, over ? 1 : 0);

    public static void SaveBoardInfo(List<int> boardInfo) =>
        Prefs.SetString(KEY_BOARD + GAME_NAME, string.Join(",", boardInfo.Select(static n => n.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The saved board's ints; a part that is no number is logged and gives an empty board.</summary>
    public static List<int> GetBoardInfo() => TryGetBoardInfo(out List<int> list) ? list : new List<int>();

    /// <summary>False, with the fault logged, when the saved board holds a part that is no decimal int.</summary>
    public static bool TryGetBoardInfo(out List<int> boardInfo)
    {
        string text = Prefs.GetString(KEY_BOARD + GAME_NAME, string.Empty);
        boardInfo = new List<int>();
        if (text.Length == 0)
        {
            return true;
        }

        if (!TryParseInts(text, boardInfo))
        {
            Log.Warn($"Saved hex board '{text}' is damaged; it is not used.");
            boardInfo.Clear();
            return false;
        }

        return true;
    }

    public static void SaveShapeInfo(List<string> shapeInfoList) => Prefs.SetString(KEY_NEXT_INFO + GAME_NAME, string.Join("|", shapeInfoList));

    /// <summary>The saved tray's records; a damaged string is logged and gives no records.</summary>
    public static List<List<int>> GetShapeInfo() => TryGetShapeInfo(out List<List<int>> list) ? list : new List<List<int>>();

    /// <summary>False, with the fault logged, when a record of the saved tray holds a part that is no decimal int.</summary>
    public static bool TryGetShapeInfo(out List<List<int>> shapes)
    {
        string text = Prefs.GetString(KEY_NEXT_INFO + GAME_NAME, string.Empty);
        shapes = new List<List<int>>();
        if (text.Length == 0)
        {
            return true;
        }

        foreach (string part in text.Split('|'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            var record = new List<int>();
            if (!TryParseInts(part, record))
            {
                Log.Warn($"Saved hex tray '{text}' is damaged; it is not used.");
                shapes.Clear();
                return false;
            }

            shapes.Add(record);
        }

        return true;
    }

    /// <summary>Clears the saved game; the best score, the tutorial flag and the counters stay.</summary>
    public static void ClearGameData()
    {
        SetCurrentScore(0);
        SaveBoardInfo(new List<int>());
        SaveShapeInfo(new List<string>());
        SetReviveTimeAd(0);
        SetReviveTimeCoin(0);
        SetRefreshTime(0);
        SetGameOver(false);
    }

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

        game.Score = Math.Max(0, GetCurrentScore());
        game.adReviveTime = Math.Clamp(GetReviveTimeAd(), 0, UtilsHex.REVIVE_TIME);
        game.coinReviveTime = Math.Clamp(GetReviveTimeCoin(), 0, UtilsHex.REVIVE_TIME - game.adReviveTime);
        game.refreshTime = GetRefreshTime();
        return true;
    }

    internal static void ResetForTests()
    {
        bestScore = -1;
        GAME_NAME = string.Empty;
        dataInited = false;
    }

    private static void Add(string prefix) => Prefs.SetInt(prefix + GAME_NAME, Prefs.GetInt(prefix + GAME_NAME, 0) + 1);

    private static bool TryParseInts(string text, List<int> into)
    {
        foreach (string part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            {
                return false;
            }

            into.Add(n);
        }

        return true;
    }
}
