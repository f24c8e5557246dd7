using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of Drop 2048 mid-chain on a full board: 25 resting blocks (most of them
/// sweeping and starred), and a block dropped on top of a column that merges all the way down. Time is
/// slowed to a crawl after the third merge, so every measured frame has the merge pop, the glows, the
/// sliding blocks and the floating scores under way.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Drop2048FrameBench : SceneFrameBench<Drop2048Controller>
{
    // Column 2 climbs 32, 16, 8, 4, 2; its neighbours never match anything the chain makes.
    private static readonly int[] Board =
    {
        0, 0, 7, 1, 0, 8, 2, 0, 9, 3, 0, 10, 4, 0, 11,
        0, 1, 12, 1, 1, 13, 2, 1, 14, 3, 1, 15, 4, 1, 16,
        0, 2, 5, 1, 2, 4, 2, 2, 3, 3, 2, 2, 4, 2, 1,
        0, 3, 8, 1, 3, 9, 2, 3, 10, 3, 3, 11, 4, 3, 12,
        0, 4, 13, 1, 4, 14, 2, 4, 15, 3, 4, 16, 4, 4, 17,
    };

    public Drop2048FrameBench()
        : base(SceneController.GAME_DROP2048_SCENE, Drop2048Controller.OBJECT_NAME, 1200, "The Drop 2048 scene")
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Prefs.UseMemory();
        ProcessState.ResetForTests();
        UtcClock.SetFixed(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        GameBoot.Register();
        AdsManager.SdkFactory = () => new LocalAdSdk(1f, seed: 7);
        Prefs.SetInt("KEY_GUIDE_DONE_Drop_2048", 1);

        SceneController.GotoGameDrop2048(false);
        Drop2048Controller c = null!;
        Settle(() => (c = Controller()!) != null && c.currentBlock != null);
        c.OnTapPauseLayer();
        host.Step();
        c.LayBoard(Board);
        c.currentBlock!.InitBlock(1, c.currentBlockDropCol, -1, BlockStatus.DROPPING);
        c.OnChangeCol(2);
        c.DoDropNumber(2);
        Settle(() => c.board.MergeCombo >= 4);
        host.StepSeconds(0.1f);
        Time.TimeScale = 1e-5f;
        host.Step(30);
        if (!c.IsResolving || c.board.Pieces.Count < 20)
        {
            throw new InvalidOperationException("The chain is not under way before the measurement.");
        }

        Console.WriteLine(FormattableString.Invariant(
            $"// Drop2048FrameBench: {c.board.Pieces.Count} blocks, merge {c.board.MergeCombo - 1} of the chain, {host.DrawList.Commands.Length} draw commands a frame"));
    }
}
