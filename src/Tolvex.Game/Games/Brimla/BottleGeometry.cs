namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The inside of the drawn bottle and the water in it, in the tube's own space (origin at the tube's centre,
/// y up). A level in units (0 at the top of the round bottom, 4 a full tube, -1 empty) is a volume; at any
/// tilt a surface is the world-horizontal line under which the inside holds that volume, so water stays
/// level and keeps its amount while the bottle turns. Every run is the inside cut by two such lines, a
/// convex polygon.
/// </summary>
public static class BottleGeometry
{
    /// <summary>Half the inside width.</summary>
    public const float INNER_HALF_WIDTH = 68f;

    /// <summary>The mouth: the top edge of the inside.</summary>
    public const float INNER_TOP = 206f;

    /// <summary>Centre of the round bottom; level 0 lies on it.</summary>
    public const float BOTTOM_CENTRE_Y = -190f;

    /// <summary>Where a full tube (4 units) stands upright: low enough that a full tube spills only once tilted.</summary>
    public const float FULL_LEVEL_Y = 175f;

    /// <summary>Drawn height of one unit upright.</summary>
    public const float UNIT_HEIGHT = (FULL_LEVEL_Y - BOTTOM_CENTRE_Y) / WaterConfig.MAX_HEIGHT;

    /// <summary>The most points a cut of the inside can have.</summary>
    public const int MAX_POINTS = ARC_STEPS + 8;

    private const int ARC_STEPS = 18;
    private const int SEARCH_STEPS = 22;

    private static readonly float bottomArea = MathF.PI * INNER_HALF_WIDTH * INNER_HALF_WIDTH / 2f;
    private static readonly float unitArea = UNIT_HEIGHT * 2f * INNER_HALF_WIDTH;
    private static readonly Vector2[] inner = BuildInner();

    /// <summary>The inside of the bottle, counter-clockwise from the mouth's right corner.</summary>
    public static ReadOnlySpan<Vector2> Inner => inner;

    /// <summary>The area under a level: the round bottom fills from -1 to 0, each unit above adds a slab.</summary>
    public static float VolumeOf(float level)
    {
        if (level <= -1f)
        {
            return 0f;
        }

        return level <= 0f ? bottomArea * (level + 1f) : bottomArea + (level * unitArea);
    }

    /// <summary>World up in the tube's space for a tube turned <paramref name="degrees"/> counter-clockwise.</summary>
    public static Vector2 UpFor(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>The height along <paramref name="up"/> of the surface over <paramref name="volume"/> of water.</summary>
    public static float SurfaceOf(float volume, Vector2 up)
    {
        GetRange(up, out float lo, out float hi);
        if (volume <= 0f)
        {
            return lo;
        }

        if (MathF.Abs(up.X) < 1e-4f && up.Y > 0f)
        {
            // Upright: the levels are straight slabs over the round bottom.
            float level = volume >= bottomArea ? (volume - bottomArea) / unitArea : -1f;
            if (level >= 0f)
            {
                return (BOTTOM_CENTRE_Y + (level * UNIT_HEIGHT)) * up.Y;
            }
        }

        Span<Vector2> work = stackalloc Vector2[MAX_POINTS];
        for (int i = 0; i < SEARCH_STEPS; i++)
        {
            float mid = (lo + hi) * 0.5f;
            int n = ClipBelow(inner, up, mid, work);
            if (Area(work[..n]) < volume)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return (lo + hi) * 0.5f;
    }

    /// <summary>
    /// The inside between the heights <paramref name="bottom"/> and <paramref name="top"/> along
    /// <paramref name="up"/> into <paramref name="destination"/>; returns its point count (0 when empty).
    /// </summary>
    public static int Band(Vector2 up, float bottom, float top, Span<Vector2> destination)
    {
        if (top <= bottom)
        {
            return 0;
        }

        Span<Vector2> work = stackalloc Vector2[MAX_POINTS];
        int n = ClipBelow(inner, up, top, work);
        return ClipBelow(work[..n], -up, -bottom, destination);
    }

    /// <summary>Cuts a convex polygon to the points whose height along the axis is at most the limit.</summary>
    public static int ClipBelow(ReadOnlySpan<Vector2> polygon, Vector2 axis, float limit, Span<Vector2> destination)
    {
        int count = 0;
        int n = polygon.Length;
        for (int i = 0; i < n && count < destination.Length - 1; i++)
        {
            Vector2 p = polygon[i];
            Vector2 q = polygon[(i + 1) % n];
            float dp = Vector2.Dot(p, axis) - limit;
            float dq = Vector2.Dot(q, axis) - limit;
            if (dp <= 0f)
            {
                destination[count++] = p;
            }

            if ((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f))
            {
                destination[count++] = p + ((q - p) * (dp / (dp - dq)));
            }
        }

        return count;
    }

    public static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 p = polygon[i];
            Vector2 q = polygon[(i + 1) % polygon.Length];
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return MathF.Abs(sum) * 0.5f;
    }

    private static void GetRange(Vector2 up, out float lo, out float hi)
    {
        lo = float.MaxValue;
        hi = float.MinValue;
        foreach (Vector2 p in inner)
        {
            float h = Vector2.Dot(p, up);
            lo = MathF.Min(lo, h);
            hi = MathF.Max(hi, h);
        }
    }

    private static Vector2[] BuildInner()
    {
        var points = new Vector2[ARC_STEPS + 3];
        points[0] = new Vector2(INNER_HALF_WIDTH, INNER_TOP);
        points[1] = new Vector2(-INNER_HALF_WIDTH, INNER_TOP);
        for (int i = 0; i <= ARC_STEPS; i++)
        {
            float a = MathF.PI + (MathF.PI * i / ARC_STEPS);
            points[i + 2] = new Vector2(INNER_HALF_WIDTH * MathF.Cos(a), BOTTOM_CENTRE_Y + (INNER_HALF_WIDTH * MathF.Sin(a)));
        }

        return points;
    }
}
