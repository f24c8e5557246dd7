using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of the block puzzle in the middle of a six-line clear: a 3 x 3 square dropped
/// into the corner completes three rows and three columns, and time is slowed to a crawl once the wave of
/// crush effects is under way, so every measured frame animates the effects, the removals and the score.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Block1010FrameBench : SceneFrameBench<Game1010Controller>
{
    public Block1010FrameBench()
        : base(SceneController.GAME_1010, Game1010Controller.OBJECT_NAME, 600, "The block puzzle scene")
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
        Prefs.SetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES, "1100");
        var cells = new List<int>();
        for (int r = 0; r < Utils1010.ROWS; r++)
        {
            for (int col = 0; col < Utils1010.COLS; col++)
            {
                bool corner = r <= 2 && col <= 2;
                bool crossing = r <= 2 || col <= 2;
                if (crossing && !corner)
                {
                    cells.AddRange(new[] { r, col, (r + col) % Utils1010.COLOR_TYPE });
                }
            }
        }

        Prefs.SetString(Data1010Utils.KEY_1010_BOARD, string.Join(",", cells));
        Prefs.SetString(Data1010Utils.KEY_1010_SHAPE, "0,19,2,1,1,3,2,1,4");
        SceneController.GotoGame1010(true);
        Game1010Controller c = null!;
        Settle(() => (c = Controller()!) != null && c.CanOperate());
        host.StepSeconds(0.3f);

        Shape1010Sc square = c.GetShapeByIndex(0)!;
        System.Numerics.Vector2 from = square.GameObject.Position;
        c.OnTouchBegan(from);
        host.StepSeconds(0.15f);
        System.Numerics.Vector2 to = c.TouchPointFor(square, new Game.Shell.Widgets.Coords(0, 0));
        c.OnTouchMoved(to, to - from, to - from);
        c.OnTouchEnded(System.Numerics.Vector2.Zero);
        host.StepSeconds(0.15f + 0.3f);
        Time.TimeScale = 1e-5f;
        host.Step(60);
        int effects = c.effectLayer!.ChildCount;
        if (effects < 20 || !c.board.HasCrushed)
        {
            throw new InvalidOperationException($"{effects} crush effects and crushed blocks {c.board.HasCrushed}: not mid-clear.");
        }

        Console.WriteLine(FormattableString.Invariant(
            $"// Block1010FrameBench: {effects} crush effects, {c.board.FilledCount} blocks, {host.DrawList.Commands.Length} draw commands a frame"));
    }
}
