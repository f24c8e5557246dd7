namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// The pixels of a target that must be drawn again this frame, kept as a few rectangles that do not
/// overlap: rectangles that lie close merge, one that overlaps another is cut around it, and past
/// <see cref="MAX_RECTS"/> a new one joins the one it grows least, since every
/// rectangle is a pass over the frame's items.
/// </summary>
public sealed class DamageRegion
{
    public const int MAX_RECTS = 8;

    /// <summary>Two rectangles merge when their union wastes at most this many pixels (a few raster tiles).</summary>
    public const long MERGE_SLACK = 64 * 64;

    /// <summary>How many times a rectangle is cut around others before it is kept as it is.</summary>
    private const int MAX_CUT_DEPTH = 6;

    /// <summary>Damage beyond this share of the target is drawn as the whole target, in one pass.</summary>
    public const double WHOLE_SHARE = 0.6;

    private readonly List<PixelRect> rects = new();

    // The pieces of a rectangle being cut, one set for each depth of cutting.
    private readonly PixelRect[][] cuts = Enumerable.Range(0, MAX_CUT_DEPTH).Select(_ => new PixelRect[4]).ToArray();

    public PixelRect Target { get; private set; }

    public IReadOnlyList<PixelRect> Rects => rects;

    public bool IsEmpty => rects.Count == 0;

    /// <summary>Pixels the rectangles cover (they overlap only where more than <see cref="MAX_RECTS"/> were needed).</summary>
    public long Pixels { get; private set; }

    /// <summary>Empties the region for a target of that area.</summary>
    public void Reset(PixelRect target)
    {
        Target = target;
        rects.Clear();
        Pixels = 0;
    }

    public void AddWhole()
    {
        rects.Clear();
        if (Target.Width > 0 && Target.Height > 0)
        {
            rects.Add(Target);
        }

        Pixels = Target.Area;
    }

    public void Add(PixelRect r) => Add(r, 0);

    /// <summary>
    /// Adds <paramref name="r"/>: taken in by a rectangle that holds it, merged with one close enough, or
    /// else cut around the rectangles it overlaps, so that no pixel is drawn twice and a change does not
    /// reach into a neighbour's rectangle (where it would make all of that rectangle be drawn from below
    /// the change). Past <see cref="MAX_RECTS"/> a rectangle joins the one it grows least.
    /// </summary>
    private void Add(PixelRect r, int depth)
    {
        r = Intersect(r, Target);
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        while (true)
        {
            int merge = -1;
            for (int i = 0; i < rects.Count; i++)
            {
                PixelRect e = rects[i];
                if (Contains(e, r))
                {
                    return;
                }

                if (Union(e, r).Area <= e.Area + r.Area + MERGE_SLACK && !CutsAnother(Union(e, r), i))
                {
                    merge = i;
                    break;
                }
            }

            if (merge < 0 && rects.Count < MAX_RECTS && depth < MAX_CUT_DEPTH)
            {
                int overlapped = -1;
                for (int i = 0; i < rects.Count && overlapped < 0; i++)
                {
                    overlapped = Overlaps(rects[i], r) ? i : -1;
                }

                if (overlapped >= 0)
                {
                    PixelRect[] pieces = cuts[depth];
                    int n = Subtract(r, rects[overlapped], pieces);
                    for (int i = 0; i < n; i++)
                    {
                        Add(pieces[i], depth + 1);
                    }

                    return;
                }
            }

            if (merge < 0 && rects.Count >= MAX_RECTS)
            {
                long best = long.MaxValue;
                for (int i = 0; i < rects.Count; i++)
                {
                    long growth = Union(rects[i], r).Area - rects[i].Area;
                    if (growth < best)
                    {
                        best = growth;
                        merge = i;
                    }
                }
            }

            if (merge < 0)
            {
                break;
            }

            r = Union(rects[merge], r);
            rects.RemoveAt(merge);
        }

        rects.Add(r);
        long pixels = 0;
        foreach (PixelRect e in rects)
        {
            pixels += e.Area;
        }

        Pixels = pixels;
        if (pixels > WHOLE_SHARE * Target.Area)
        {
            AddWhole();
        }
    }

    /// <summary>True when <paramref name="r"/> overlaps part, not all, of a rectangle other than <paramref name="except"/>.</summary>
    private bool CutsAnother(PixelRect r, int except)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (i != except && Overlaps(rects[i], r) && !Contains(r, rects[i]))
            {
                return true;
            }
        }

        return false;
    }

    public static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X);
        int y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.XMax, b.XMax);
        int y1 = Math.Min(a.YMax, b.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public static bool Overlaps(PixelRect a, PixelRect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax && a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0;

    /// <summary>True when <paramref name="outer"/> holds every pixel of <paramref name="inner"/>.</summary>
    public static bool Contains(PixelRect outer, PixelRect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The pixels of <paramref name="outer"/> outside <paramref name="inner"/>, as at most four rectangles
    /// (the strips above and below it, then those left and right of it), written to <paramref name="into"/>
    /// (room for four); their count.
    /// </summary>
    public static int Subtract(PixelRect outer, PixelRect inner, Span<PixelRect> into)
    {
        PixelRect cut = Intersect(outer, inner);
        int n = 0;
        if (cut.Width <= 0 || cut.Height <= 0)
        {
            if (outer.Width > 0 && outer.Height > 0)
            {
                into[n++] = outer;
            }

            return n;
        }

        Span<PixelRect> strips =
        [
            PixelRect.FromEdges(outer.X, outer.Y, outer.XMax, cut.Y),
            PixelRect.FromEdges(outer.X, cut.YMax, outer.XMax, outer.YMax),
            PixelRect.FromEdges(outer.X, cut.Y, cut.X, cut.YMax),
            PixelRect.FromEdges(cut.XMax, cut.Y, outer.XMax, cut.YMax),
        ];
        foreach (PixelRect strip in strips)
        {
            if (strip.Width > 0 && strip.Height > 0)
            {
                into[n++] = strip;
            }
        }

        return n;
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public static PixelRect Union(PixelRect a, PixelRect b)
    {
        int x0 = Math.Min(a.X, b.X);
        int y0 = Math.Min(a.Y, b.Y);
        return new PixelRect(x0, y0, Math.Max(a.XMax, b.XMax) - x0, Math.Max(a.YMax, b.YMax) - y0);
    }
}
