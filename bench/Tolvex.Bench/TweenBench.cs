/*
 * Times TweenEngine.Update alone, with no scene step or drawing around it. Setup hangs 500 objects
 * under one root, gives each an endless tween and runs the engine past its start. The measured
 * call then moves those same tweens on by a sixtieth of a second each time, so state carries over
 * between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;

namespace Tolvex.Bench;

/// <summary>One tween update of a busy screen: 500 endless tweens of moves, scales, turns and sizes.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenBench
{
    private const float FRAME = 1f / 60f;
    private const int TWEENS = 500;

    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var root = new GameObject("Root") { SizeDelta = new Vector2(1080f, 1920f) };
        for (int i = 0; i < TWEENS; i++)
        {
            var go = new GameObject($"Tile{i}", root) { SizeDelta = new Vector2(100f, 100f) };
            // Periods run from 0.4 s (i = 0) to 1.0 s (i = 6), then repeat. Seven periods against
            // four kinds of tween give 28 different pairings, so loop ends are spread over many
            // frames.
            float period = 0.4f + ((i % 7) * 0.1f);
            switch (i % 4)
            {
                case 0:
                    go.TweenAnchorPos(new Vector2(200f, -300f), period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(go.InstanceId);
                    break;
                case 1:
                    go.TweenScale(1.3f, period).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).SetId(go.InstanceId);
                    break;
                case 2:
                    go.TweenRotate(360f, period, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                    break;
                default:
                    go.TweenLocalMove(new Vector2(-150f, 80f), period).SetEase(Ease.OutElastic).SetLoops(-1);
                    break;
            }
        }

        // Past every start-up, so the figure is the steady state.
        for (int i = 0; i < 120; i++)
        {
            // 120 steps of 1/60 s make 2 s, twice the longest period.
            TweenEngine.Update(FRAME, FRAME);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void UpdateFiveHundredTweens() => TweenEngine.Update(FRAME, FRAME);
}
