using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Bench;

/// <summary>
/// The window host's bookkeeping of what to draw again, for a frame of an explosion on a merge board: the
/// boxes of three swelling rings, nine flashing cells and forty sparks, which overlap one another and are
/// merged or cut into a few rectangles; and the same frame's boxes all apart (a few toasts and shines).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DamageRegionBench
{
    private static readonly PixelRect Screen = new(0, 0, 540, 960);
    private readonly DamageRegion region = new();
    private PixelRect[] explosion = [];
    private PixelRect[] apart = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(5);
        var boxes = new List<PixelRect>
        {
            new(15, 315, 270, 270),
            new(54, 354, 192, 192),
            new(98, 398, 104, 104),
        };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                boxes.Add(new PixelRect(19 + (col * 80), 319 + (row * 80), 102, 102));
            }
        }

        for (int i = 0; i < 40; i++)
        {
            int size = random.Next(9, 18);
            boxes.Add(new PixelRect(random.Next(0, 300), random.Next(290, 600), size, size));
        }

        explosion = boxes.ToArray();
        apart = [new(20, 20, 60, 40), new(440, 30, 80, 80), new(200, 500, 40, 40), new(440, 892, 42, 52)];
    }

    [Benchmark(Baseline = true)]
    public int Apart() => Run(apart);

    [Benchmark]
    public int Explosion() => Run(explosion);

    private int Run(PixelRect[] boxes)
    {
        region.Reset(Screen);
        foreach (PixelRect box in boxes)
        {
            region.Add(box);
        }

        return region.Rects.Count;
    }
}
