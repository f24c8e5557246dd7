using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of the merge scene mid-chain: a dropped 2 has taken a snake of seven 2s, so
/// the board is full of blocks, the trails of the snake's runs are drawing back, and the header, the coin
/// counter, the tray and the banner are on screen. Time is slowed to a crawl once the trails are out, so
/// every measured frame has them all under way.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MergedFrameBench : SceneFrameBench<GameMergedController>
{
    // A snake of 2s (power 1) that turns four times, on a board crowded with blocks that do not merge.
    private static readonly string[] Board =
    {
        "7.9789",
        "811197",
        "918178",
        "71.189",
        "891197",
        "978178",
    };

    public MergedFrameBench()
        : base(SceneController.GAME_MERGED, GameMergedController.OBJECT_NAME, 600, "The merge scene")
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Prefs.UseMemory();
        ProcessState.ResetForTests();
        DataMergedUtils.ResetForTests();
        UtcClock.SetFixed(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        GameBoot.Register();
        AdsManager.SdkFactory = () => new LocalAdSdk(1f, seed: 7);
        UtilsMerged.randomFactory = () => new Random(3);
        Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_GUIDE_COMPLETE), 1);
        DataMergedUtils.SaveGame(Ints(Board), new[] { "0,1,1" }, 500);

        SceneManager.LoadScene(SceneController.GAME_MERGED);
        GameMergedController c = null!;
        Settle(() => (c = Controller()!) != null && c.CanOperate());
        host.StepSeconds(0.5f);

        // Drop the 2 on the snake's free cell, as the pointer would.
        MergedShapeSc piece = c.TrayPieces[0];
        System.Numerics.Vector2 start = piece.GameObject.Position;
        System.Numerics.Vector2 end = c.blockLayer!.TransformPoint(UtilsMerged.GetBlockPos(2, 2)) - new System.Numerics.Vector2(0f, MergedShapeSc.LIFT);
        c.OnTouchBegan(start);
        host.Step(8);
        c.OnTouchMoved(end, end - start, end - start);
        host.Step(2);
        c.OnTouchEnded(System.Numerics.Vector2.Zero);
        Settle(() => c.mergeLayer!.ChildCount > 0);
        host.Step(2);
        Time.TimeScale = 1e-5f;
        host.Step(60);
        int trails = c.mergeLayer!.ChildCount;
        if (trails < 3 || !c.IsTurnRunning)
        {
            throw new InvalidOperationException($"{trails} trails under way, turn running {c.IsTurnRunning}, before the measurement.");
        }

        Console.WriteLine(FormattableString.Invariant(
            $"// MergedFrameBench: {c.board.Count} blocks, {trails} trails, {host.DrawList.Commands.Length} draw commands a frame"));
    }

    private static List<int> Ints(string[] rowsTopFirst)
    {
        var list = new List<int>();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            int row = rowsTopFirst.Length - 1 - i;
            for (int col = 0; col < rowsTopFirst[i].Length; col++)
            {
                if (rowsTopFirst[i][col] != '.')
                {
                    list.AddRange(new[] { row, col, rowsTopFirst[i][col] - '0' });
                }
            }
        }

        return list;
    }
}
