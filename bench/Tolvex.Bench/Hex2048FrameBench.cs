using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of the hex scene mid-chain: a nearly full board, a drop whose tiles are sliding
/// into their keeper, the burst and score texts of the raise before, the header, tray, goods and banner on
/// screen. Time is slowed to a crawl once the slide is under way, so every measured frame is mid-chain.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Hex2048FrameBench : SceneFrameBench<GameHex2048Controller>
{
    // Full but for (3,6); the 4 dropped there meets the 4s at (3,4) and (3,8), then the 8 at (4,5), ...
    private const string BOARD =
        "0,3,1,0,5,5,0,7,1,0,9,5,1,2,6,1,4,7,1,6,6,1,8,7,1,10,6,2,1,1,2,3,5,2,5,4,2,7,5,2,9,1,2,11,5,"
        + "3,0,6,3,2,7,3,4,2,3,8,2,3,10,7,3,12,6,4,1,1,4,3,5,4,5,3,4,7,1,4,9,6,4,11,5,"
        + "5,2,6,5,4,7,5,6,6,5,8,7,5,10,6,6,3,1,6,5,5,6,7,1,6,9,5";

    public Hex2048FrameBench()
        : base(SceneController.GAME_HEX2048, GameHex2048Controller.OBJECT_NAME, 600, "The hex scene")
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
        Prefs.SetInt("KEY_MAX_COMPLETE_LEVEL", 5);
        Prefs.SetInt(DataHexUtils.KEY_GUIDE_COMPLETE + GameConfig.GAME_HEX2048, 1);
        Prefs.SetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048, BOARD);
        Prefs.SetString(DataHexUtils.KEY_NEXT_INFO + GameConfig.GAME_HEX2048, "0,1,2");
        Prefs.SetInt(DataHexUtils.KEY_SCORE + GameConfig.GAME_HEX2048, 4520);

        host.LoadScene(GameBoot.FIRST_SCENE);
        Settle(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE);
        SceneController.GotoGameHex2048(true);
        GameHex2048Controller c = null!;
        Settle(() => (c = Controller()!) != null && c.canOperate);
        host.StepSeconds(0.5f);

        // The drop, by a drag as a finger makes it.
        HexShapeSc shape = c.GetShapeByIndex(0)!;
        var from = shape.GameObject.Position;
        var to = c.blockLayer!.TransformPoint(UtilsHex.GetBlockPos(3, 6)) - new System.Numerics.Vector2(0f, HexShapeSc.LIFT);
        PointerInput.Push(PointerEventKind.Down, from);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            PointerInput.Push(PointerEventKind.Move, System.Numerics.Vector2.Lerp(from, to, i / 10f));
            host.Step();
        }

        host.StepSeconds(0.15f);
        PointerInput.Push(PointerEventKind.Up, to);
        host.Step();
        if (!c.IsResolving)
        {
            throw new InvalidOperationException("The drop did not start a chain.");
        }

        // Into the second merge's slide, then time nearly stops.
        host.StepSeconds(0.15f + 0.3f + 0.2f + 0.1f);
        Time.TimeScale = 1e-5f;
        host.Step(60);
        Console.WriteLine(FormattableString.Invariant(
            $"// Hex2048FrameBench: {c.game.Resolver.Steps.Count} steps in the chain, {c.TileViews.Count} tiles shown, {host.DrawList.Commands.Length} draw commands a frame"));
    }
}
