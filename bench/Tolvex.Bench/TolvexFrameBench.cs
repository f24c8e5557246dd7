using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of the ring scene at its busiest: seventeen poles, a ring in the air over
/// every one of them and another lifted, with the header, the goods, the coin counter, the online gift and
/// the banner on screen. Time is slowed to a crawl once the flights are under way, so every measured
/// frame has all seventeen rings mid-flight.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TolvexFrameBench : SceneFrameBench<GameTolvexController>
{
    private const int POLES = 17;

    public TolvexFrameBench()
        : base(SceneController.GAME_TOLVEX, GameTolvexController.OBJECT_NAME, 600, "The ring scene")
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
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 10);

        SceneController.GotoGameTolvex(11);
        GameTolvexController c = null!;
        Settle(() => (c = Controller()!) != null && c.CanOperate());

        // Seventeen poles of three rings and a free slot each.
        var colors = new List<int>();
        for (int i = 0; i < POLES; i++)
        {
            colors.AddRange(new[] { (i % 12) + 1, ((i + 5) % 12) + 1, ((i + 9) % 12) + 1, -1 });
        }

        c.levelInfo = new Game.Games.Rings.SortLevelInfo { level = c.Level, capacity = 4, bottleCount = POLES, theme = 1, colorInfo = colors };
        c.initingLevel = true;
        c.InitTubes();
        Settle(c.CanOperate);

        // Every pole sends its top ring to the next one; one more pole has its ring lifted.
        var poles = c.Bottles.OrderBy(b => b.bottleIndex).ToList();
        var tops = poles.Select(p => p.GetTopRing()!).ToList();
        for (int i = 0; i < POLES; i++)
        {
            poles[(i + 1) % POLES].MoveBallToTop(tops[i]);
        }

        host.StepSeconds(0.2f);
        poles[3].OnSelected();
        host.Step(3);
        Time.TimeScale = 1e-5f;
        host.Step(60);
        int flying = poles.Sum(p => p.ballsMovingIn.Count);
        if (flying != POLES)
        {
            throw new InvalidOperationException($"{flying} rings in the air, not {POLES}, before the measurement.");
        }

        Console.WriteLine(FormattableString.Invariant(
            $"// TolvexFrameBench: {poles.Count} poles, {flying} rings in flight, {host.DrawList.Commands.Length} draw commands a frame"));
    }
}
