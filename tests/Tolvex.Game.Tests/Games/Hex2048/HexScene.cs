using System.Globalization;
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Audio;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>
/// The hex scene on the headless host, entered as the menu enters it, with a chosen saved game, and helpers
/// that drag the tray piece onto cells as a finger would.
/// </summary>
internal sealed class HexScene : IDisposable
{
    private LocalAdSdk? sdk;

    public HexScene(GameTestHost? game = null)
    {
        Game = game ?? new GameTestHost();
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(1f, seed: 7);
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Ads => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public GameHex2048Controller Controller =>
        HeadlessHost.Require(GameHex2048Controller.OBJECT_NAME).GetComponent<GameHex2048Controller>()
        ?? throw new InvalidOperationException("No hex controller in the scene.");

    public HexGame Model => Controller.game;

    /// <summary>Stores a saved game ("row,col,power|..." and a tray record) and opens the scene from the menu's road.</summary>
    public static HexScene Saved(string board, string tray, int score = 0, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int coinRevives = 0, int adRevives = 0)
    {
        var scene = new HexScene();
        Prefs.SetInt(UserData.KEY_COIN, coins);
        Write(board, tray, score, coinRevives);
        Prefs.SetInt(DataHexUtils.KEY_AD_REVIVE_TIME + GameConfig.GAME_HEX2048, adRevives);
        scene.Open(true);
        return scene;
    }

    /// <summary>Stores a saved game of a player past the tutorial.</summary>
    public static void Write(string board, string tray, int score = 0, int coinRevives = 0)
    {
        Prefs.SetInt(DataHexUtils.KEY_GUIDE_COMPLETE + GameConfig.GAME_HEX2048, 1);
        Prefs.SetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048, board.Replace('|', ','));
        Prefs.SetString(DataHexUtils.KEY_NEXT_INFO + GameConfig.GAME_HEX2048, tray);
        Prefs.SetInt(DataHexUtils.KEY_SCORE + GameConfig.GAME_HEX2048, score);
        Prefs.SetInt(DataHexUtils.KEY_COIN_REVIVE_TIME + GameConfig.GAME_HEX2048, coinRevives);
    }

    public void Open(bool restore)
    {
        // The shell's services start with the first scene, as in a real start; then the menu's road.
        if (AudioManager.Instance == null)
        {
            Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);
            Host.LoadScene(GameBoot.FIRST_SCENE);
            Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 30);
        }

        SceneController.GotoGameHex2048(restore);
        Host.Step();
        if (SceneManager.ActiveSceneName != SceneController.GAME_HEX2048)
        {
            throw new InvalidOperationException("The hex scene did not open.");
        }

        Host.Step(2);
    }

    public void Dispose() => Game.Dispose();

    public HexShapeSc? Tray => Controller.GetShapeByIndex(0);

    /// <summary>The canvas point of a board cell's centre.</summary>
    public Vector2 CellPoint(int row, int col) => Controller.blockLayer!.TransformPoint(UtilsHex.GetBlockPos(row, col));

    /// <summary>Drags the tray piece so that its first tile ends over (row, col), at finger speed, and lets go.</summary>
    public void DragPieceTo(int row, int col, int steps = 12)
    {
        HexShapeSc shape = Tray ?? throw new InvalidOperationException("No piece in the tray.");
        Vector2 from = shape.GameObject.Position;
        Host.PressDown(from);
        Host.Step();
        Vector2 first = FirstTileOffsetWhenCarried(shape);
        Vector2 to = CellPoint(row, col) - first - new Vector2(0f, HexShapeSc.LIFT);
        for (int i = 1; i <= steps; i++)
        {
            Host.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        Host.StepSeconds(0.12f);
        Host.Release(to);
        Host.Step();
    }

    /// <summary>Presses and releases the tray piece without moving: a pair turns.</summary>
    public void TapPiece()
    {
        HexShapeSc shape = Tray ?? throw new InvalidOperationException("No piece in the tray.");
        Host.TapAt(shape.GameObject.Position);
        Host.StepSeconds(0.2f);
    }

    /// <summary>Steps until the player may act again (or a dialog waits).</summary>
    public bool WaitIdle(int maxFrames = 900) =>
        Host.StepUntil(() => (Controller.canOperate && !Controller.IsResolving) || Controller.dialogLayer!.ChildCount > 0, maxFrames);

    public static string Layout(GameHex2048Controller c) =>
        string.Join("|", c.game.Board.Tiles.OrderBy(t => t.row).ThenBy(t => t.col).Select(t => FormattableString.Invariant($"{t.row},{t.col},{t.power}")));

    /// <summary>The board objects as "row,col,power" sorted by cell: what the player sees.</summary>
    public string ShownLayout() =>
        string.Join("|", Controller.TileViews.Values.Where(v => !v.IsDestroyed).OrderBy(v => v.Row).ThenBy(v => v.Col)
            .Select(v => FormattableString.Invariant($"{v.Row},{v.Col},{v.dicePower}")));

    public static string Stored() =>
        Prefs.GetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048) + " / " + Prefs.GetString(DataHexUtils.KEY_NEXT_INFO + GameConfig.GAME_HEX2048)
        + " / " + Prefs.GetInt(DataHexUtils.KEY_SCORE + GameConfig.GAME_HEX2048).ToString(CultureInfo.InvariantCulture);

    public string InPlay()
    {
        HexGame g = Model;
        return string.Join(",", g.Board.ToSaveList()) + " / " + (g.Piece?.ToSaveString() ?? string.Empty) + " / " + g.Score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Plays the tray's piece on the first cell in board order where it fits, turning a pair by taps when
    /// it fits only turned; false when it fits nowhere.
    /// </summary>
    public bool PlayFirstFit()
    {
        for (int turn = 0; turn < 6; turn++)
        {
            HexPiece? piece = Model.Piece;
            if (piece == null)
            {
                return false;
            }

            foreach (Coords cell in UtilsHex.BOARD_DEFINE)
            {
                if (Model.CellsFor(cell) != null)
                {
                    DragPieceTo(cell.row, cell.col);
                    WaitIdle();
                    return true;
                }
            }

            if (!piece.CanRotate || !Model.IsPieceEnabled)
            {
                return false;
            }

            TapPiece();
            WaitIdle();
        }

        return false;
    }

    private static Vector2 FirstTileOffsetWhenCarried(HexShapeSc shape)
    {
        Coords c0 = shape.shapeInfo.coordsList[0];
        return shape.GetBlockPosOfSelected(c0);
    }
}
