using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>
/// The merge scene on the headless host, opened as the game is reached here (the scene itself), with a
/// seeded generator, and helpers to drag the tray piece onto a cell as a finger would and to wait for the
/// game to settle.
/// </summary>
internal sealed class MergedScene : IDisposable
{
    private LocalAdSdk? sdk;
    private readonly int seed;

    private MergedScene(GameTestHost game, int seed)
    {
        Game = game;
        this.seed = seed;
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Ads => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public IReadOnlyList<AdOverlay> Overlays => Ads.Overlays;

    public GameMergedController Controller =>
        HeadlessHost.Require(GameMergedController.OBJECT_NAME).GetComponent<GameMergedController>()
        ?? throw new InvalidOperationException("No merge controller in the scene.");

    /// <summary>A fresh install with <paramref name="coins"/>; the tutorial done unless <paramref name="tutorial"/>.</summary>
    public static MergedScene Open(bool tutorial = false, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int seed = 11, Action? prepare = null)
    {
        var scene = new MergedScene(new GameTestHost(), seed);
        scene.ResetGameStatics();
        Prefs.SetInt(UserData.KEY_COIN, coins);
        Prefs.SetInt("KEY_GUIDE_DONE_Merged", tutorial ? 0 : 1);
        prepare?.Invoke();
        scene.Enter();
        return scene;
    }

    /// <summary>A new process over the same saved data, which opens the scene again.</summary>
    public void RestartProcess()
    {
        Game.Restart();
        ResetGameStatics();
        Enter();
    }

    public void Dispose()
    {
        Game.Dispose();
        ResetStatics();
    }

    public static void ResetStatics()
    {
        DataMergedUtils.ResetForTests();
        UtilsMerged.ResetForTests();
    }

    public MergedShapeSc Piece => Controller.TrayPieces.Single();

    public string Board => Controller.board.Describe();

    /// <summary>Waits until a new controller accepts input and no turn runs.</summary>
    public void WaitIdle(int maxFrames = 900)
    {
        if (!Host.StepUntil(() => Find() is { } c && c.CanOperate() && !c.IsTurnRunning && c.currentShape == null, maxFrames))
        {
            throw new InvalidOperationException("The merge game did not settle. " + (Find()?.board.Describe() ?? "no controller"));
        }
    }

    /// <summary>Steps until a drop's chain and whatever follows it (a dialog, the next step) has settled.</summary>
    public void WaitTurnEnd(int maxFrames = 900)
    {
        Host.Step();
        if (!Host.StepUntil(() => Find() is not { IsTurnRunning: true }, maxFrames))
        {
            throw new InvalidOperationException("The turn did not end.");
        }

        Host.Step(2);
    }

    /// <summary>Drags the tray piece so that its first block lands on (row, col), as a finger would.</summary>
    public void DragPieceTo(int row, int col, int steps = 12)
    {
        GameMergedController c = Controller;
        MergedShapeSc piece = Piece;
        MergedBlockSc first = piece.Blocks.First();
        Vector2 start = piece.GameObject.Position;
        Vector2 offset = first.GameObject.Position - start;
        Vector2 cell = c.blockLayer!.TransformPoint(UtilsMerged.GetBlockPos(row, col));
        Vector2 end = cell - offset - new Vector2(0f, MergedShapeSc.LIFT);
        Host.PressDown(start);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.MoveTo(Vector2.Lerp(start, end, i / (float)steps));
            Host.Step();
        }

        // Let the lift finish before the finger comes up.
        Host.Step(8);
        Host.Release(end);
        Host.Step();
    }

    /// <summary>A tap on the tray piece: a domino turns a quarter.</summary>
    public void TapPiece()
    {
        Host.TapAt(Piece.GameObject.Position);
        Host.Step(15);
    }

    /// <summary>Waits out a full-window advertisement on screen and closes it, as the player would.</summary>
    public void CloseAdIfAny()
    {
        Host.Step();
        while (Overlays.Count > 0)
        {
            AdOverlay overlay = Overlays[^1];
            if (!Host.StepUntil(() => overlay.CanClose && HeadlessHost.Find(AdOverlay.CLOSE_NAME) is { ActiveSelf: true }, 900))
            {
                throw new InvalidOperationException("The advertisement cannot be closed.");
            }

            Host.Tap(AdOverlay.CLOSE_NAME);
            Host.Step(20);
        }
    }

    /// <summary>Waits until a rewarded video is loaded.</summary>
    public void WaitVideoReady()
    {
        if (!Host.StepUntil(Tolvex.Game.Services.AdsManager.IsRewardedAdReady, 600))
        {
            throw new InvalidOperationException("No rewarded video loaded.");
        }
    }

    /// <summary>Watches the video on screen to its reward and closes it.</summary>
    public void WatchVideoToTheEnd()
    {
        if (!Host.StepUntil(() => Overlays.Count > 0, 120))
        {
            throw new InvalidOperationException("No video came on screen.");
        }

        AdOverlay overlay = Overlays[^1];
        if (!Host.StepUntil(() => overlay.RewardEarned, 900))
        {
            throw new InvalidOperationException("The video paid no reward.");
        }

        CloseAdIfAny();
    }

    /// <summary>A saved game with this board (rows top first) and tray record, before the scene opens.</summary>
    public static Action SavedGame(string tray, int score, params string[] rowsTopFirst) => () =>
    {
        MergedBoard board = BoardFixture.Lay(rowsTopFirst);
        DataMergedUtils.SaveGame(board.ToSaveList(), new[] { tray }, score);
    };

    public Coords? FirstFreeCellFor(MergedShapeSc piece)
    {
        MergedBoard b = Controller.board;
        ShapeMergedInfo shape = piece.GetShapeInfo();
        Coords anchor = shape.coordsList[0];
        for (int r = 0; r < 6; r++)
        {
            for (int col = 0; col < 6; col++)
            {
                if (shape.coordsList.All(cell => b.IsGridAvailable(r + cell.row - anchor.row, col + cell.col - anchor.col)))
                {
                    return new Coords(r, col);
                }
            }
        }

        return null;
    }

    private GameMergedController? Find() =>
        SceneManager.ActiveSceneName == SceneController.GAME_MERGED
            ? GameObject.FindByName(GameMergedController.OBJECT_NAME)?.GetComponent<GameMergedController>()
            : null;

    private void ResetGameStatics()
    {
        ResetStatics();
        int s = seed;
        UtilsMerged.randomFactory = () => new Random(s++);
        LocalAdSdk.Failures = AdFailures.None;
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(1f, seed: 7);
    }

    private void Enter()
    {
        SceneManager.LoadScene(SceneController.GAME_MERGED);
        Host.Step();
        if (!Host.StepUntil(() => Find() != null, 120))
        {
            throw new InvalidOperationException("The merge scene did not open.");
        }

        Host.StepUntil(() => Find() is { } c && c.CanOperate(), 300);
        Host.Step(20);
    }
}
