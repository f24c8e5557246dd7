/*
 * Builds one crowded UI scene in Setup and then times single host steps on it. Setup makes the
 * containers, fills them with images and texts, attaches the tweens and coroutines, and steps 120
 * frames so that measurement starts with the scene already running. Frame advances that same host
 * and needs Setup to have run first. The tweens loop endlessly and the coroutines never finish, so
 * the load does not run out however many frames are measured.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of a busy screen: 2,000 objects (images, texts, a clipped scroll list),
/// 500 running tweens and 50 timed steps, from input to the finished draw list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBench
{
    private const int OBJECTS = 2000;
    private const int TWEENS = 500;
    private const int STEPS = 50;

    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        ShellArt.Register();
        GameObject canvas = Ui.Canvas();
        GameObject board = Ui.Node(canvas, "Board", new Vector2(1000f, 1000f), new Vector2(0f, 300f));
        GameObject list = Ui.Node(canvas, "List", new Vector2(1000f, 700f), new Vector2(0f, -600f));
        list.AddComponent<RectMask>();
        GameObject content = Ui.Node(list, "Content", new Vector2(1000f, 4000f));
        ScrollRect scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content;

        var nodes = new List<GameObject> { canvas, board, list, content };
        int i = 0;
        // The four containers already count towards OBJECTS, so this adds 1,996 leaves, and leaf i
        // lands at nodes[i + 4].
        while (nodes.Count < OBJECTS)
        {
            GameObject parent = i % 3 == 0 ? content : board;
            // A grid of 20 columns by 40 rows, 50 units apart, which starts over after 800 leaves:
            // i = 825 gives column 5, row 1, so (-225, -925).
            Vector2 pos = new((i % 20 * 50f) - 475f, (i / 20 % 40 * 50f) - 975f);
            if (i % 5 == 0)
            {
                Text t = Ui.Label(parent, "L" + i, (i * 7).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, Color.White, new Vector2(48f, 48f), pos);
                nodes.Add(t.GameObject);
            }
            else
            {
                Image img = Ui.Image(parent, "I" + i, i % 2 == 0 ? ArtNames.CIRCLE : ArtNames.PANEL, Palette.Blue, new Vector2(46f, 46f), pos);
                nodes.Add(img.GameObject);
            }

            i++;
        }

        for (int k = 0; k < TWEENS; k++)
        {
            // Index 4 + 3k is leaf 3k, whose parent is the scrolled content, so the tweens all
            // move clipped objects. The last index is 1501, inside the list.
            GameObject go = nodes[4 + (k * 3)];
            float period = 0.5f + ((k % 5) * 0.2f);
            if (k % 2 == 0)
            {
                go.TweenScale(1.2f, period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(go.InstanceId);
            }
            else
            {
                go.TweenLocalMoveY(go.LocalPosition.Y + 20f, period).SetLoops(-1, LoopType.Yoyo).SetId(go.InstanceId);
            }
        }

        Ticker ticker = canvas.AddComponent<Ticker>();
        for (int k = 0; k < STEPS; k++)
        {
            ticker.StartCoroutine(ticker.Tick(k % 2 == 0 ? null : new WaitForSeconds(0.25f)));
        }

        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step();

    private sealed class Ticker : Component
    {
        public int Count;

        /// <summary>
        /// Yields the same wait object on each pass, so the loop itself allocates nothing per
        /// resume.
        /// </summary>
        public IEnumerator Tick(object? wait)
        {
            while (true)
            {
                Count++;
                yield return wait;
            }
        }
    }
}
