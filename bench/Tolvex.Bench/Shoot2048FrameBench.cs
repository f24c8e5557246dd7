using System.Globalization;
using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of the Shoot 2048 scene mid-chain on a full board: 34 resting blocks, the shot
/// that filled the last cell merging into the block above it with its trail, the upgrade and the floating
/// score, and the header, goods bar, coin counter, online gift and banner on screen. Time is slowed to a
/// crawl once the merge is under way, so every measured frame is inside it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Shoot2048FrameBench : SceneFrameBench<Shoot2048Controller>
{
    public Shoot2048FrameBench()
        : base(SceneController.GAME_SHOOT_2048, Shoot2048Controller.OBJECT_NAME, 600, "The Shoot 2048 scene")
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

        // Every cell but row 0 of column 2, no two equal neighbours; the waiting 64 matches the block above that cell.
        var cells = new List<int>();
        for (int col = 0; col < Shoot2048Config.COL_COUNT; col++)
        {
            for (int row = Shoot2048Config.ROW_COUNT - 1; row >= (col == 2 ? 1 : 0); row--)
            {
                cells.AddRange(new[] { row, col, 1 + ((row + (2 * col)) % 7) });
            }
        }

        string game = DataShootUtils.GAME_NAME;
        Prefs.SetInt(DataShootUtils.KEY_GUIDE_COMPLETE + game, 1);
        Prefs.SetString(DataShootUtils.KEY_BOARD + game, string.Join(",", cells.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        Prefs.SetString(DataShootUtils.KEY_NEXT_INFO + game, "6,2");

        SceneController.GotoGameShoot2048(true);
        Shoot2048Controller c = null!;
        Settle(() => (c = Controller()!) != null && c.currentBlock is { blockStatus: BlockStatus.DROPPING });
        host.StepSeconds(0.5f);

        c.OnChangeCol(2);
        c.OnReleaseHand(2);
        Settle(() => c.IsResolving);
        host.Step(4);
        Time.TimeScale = 1e-5f;
        host.Step(60);
        if (!c.IsResolving || c.board.Pieces.Count < 34)
        {
            throw new InvalidOperationException($"Not mid-chain before the measurement ({c.board.Pieces.Count} blocks).");
        }

        Console.WriteLine(FormattableString.Invariant(
            $"// Shoot2048FrameBench: {c.board.Pieces.Count} blocks, {host.DrawList.Commands.Length} draw commands a frame"));
    }
}
