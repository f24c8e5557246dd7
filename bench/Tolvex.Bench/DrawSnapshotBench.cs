using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// What the window host adds to every frame to redraw only what changed: capturing the main menu's draw
/// list as values and aligning it with the frame before, for a frame that is the same as the last and for
/// the next frame of the menu's animations.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawSnapshotBench
{
    private readonly DrawList frame = new();
    private readonly DrawList nextFrame = new();
    private readonly DrawSnapshot previous = new();
    private readonly DrawSnapshot current = new();
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Prefs.UseMemory();
        ProcessState.ResetForTests();
        UtcClock.SetFixed(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        GameBoot.Register();
        AdsManager.SdkFactory = () => new LocalAdSdk(1f, seed: 7);
        SceneManager.LoadScene(SceneController.INDEX_SCENE);
        host.Step(120);
        Copy(host.DrawList, frame);
        host.Step();
        Copy(host.DrawList, nextFrame);
        previous.Capture(frame);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(Baseline = true)]
    public void UnchangedFrame()
    {
        current.Capture(frame);
        DrawSnapshot.Align(previous, current);
    }

    [Benchmark]
    public void AnimatedFrame()
    {
        current.Capture(nextFrame);
        DrawSnapshot.Align(previous, current);
    }

    // Text layouts stay shared: the menu's texts do not change between these two frames.
    private static void Copy(DrawList from, DrawList to)
    {
        to.Clear();
        foreach (ref readonly DrawCommand c in from.Commands)
        {
            to.Add(c);
        }
    }
}
