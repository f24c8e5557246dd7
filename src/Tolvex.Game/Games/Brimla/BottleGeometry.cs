namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The inside of one drawn bottle shape and the water in it. A shape is the right half of its inside, from the
/// mouth's corner down to the middle of the foot, in the tube's own space (origin at the tube's centre, y up);
/// the glass sprites grow that outline outward, and the water is drawn in the water layer's space, which
/// stands at the shape's <c>maskPos</c> in the tube. A level in units (0 at the top of the foot, 4 a full
/// tube, -1 empty) is a volume; at any tilt a surface is the world-horizontal line under which the inside holds
/// that volume, so water stays level and keeps its amount while the bottle turns. The inside is cut into
/// convex parts (a neck above a body where the shape has one), so every run is drawn as convex polygons.
/// Each shape's foot line and unit are set so that a tube holding m units reaches its lip near the start
/// angle of its pour.
/// </summary>
public sealed class BottleGeometry
{
    /// <summary>The most points a cut of one part of the inside can have.</summary>
    public const int MAX_POINTS = 48;

    private const int SEARCH_STEPS = 22;

    private static readonly BottleGeometry[] shapes = BuildShapes();

    private readonly Vector2[][] parts;
    private readonly Vector2[] profile;
    private readonly float footVolume;

    private BottleGeometry(int bottleId, Vector2[] profile, int neckIndex, float levelZeroY, float unitHeight)
    {
        BottleId = bottleId;
        this.profile = profile;
        NeckY = neckIndex > 0 ? profile[neckIndex].Y : profile[0].Y;
        LevelZeroY = levelZeroY;
        UnitHeight = unitHeight;
        MaskOffset = WaterConfig.GetBottleConfig(bottleId).maskPos;
        Mouth = profile[0] - MaskOffset;
        Vector2[] inside = Mirror(profile);
        parts = neckIndex > 0
            ? new[]
            {
                Shift(new[] { profile[0], new Vector2(-profile[0].X, profile[0].Y), new Vector2(-profile[0].X, NeckY), new Vector2(profile[0].X, NeckY) }),
                Shift(Mirror(profile[neckIndex..])),
            }
            : new[] { Shift(inside) };
        footVolume = VolumeBelow(LevelZeroY - MaskOffset.Y);
    }

    public int BottleId { get; }

    /// <summary>Drawn height of one unit upright.</summary>
    public float UnitHeight { get; }

    /// <summary>Where level 0 lies in the tube: the top of the foot, which the bottom run fills besides its units.</summary>
    public float LevelZeroY { get; }

    /// <summary>Where a full tube (4 units) stands upright, in the tube.</summary>
    public float FullLevelY => LevelZeroY + (WaterConfig.MAX_HEIGHT * UnitHeight);

    /// <summary>The top of the neck's straight walls, or the mouth where the shape has no neck, in the tube.</summary>
    public float NeckY { get; }

    /// <summary>The mouth's right corner, where the water leaves, in the water layer's space.</summary>
    public Vector2 Mouth { get; }

    /// <summary>The water layer's place in the tube.</summary>
    public Vector2 MaskOffset { get; }

    public int PartCount => parts.Length;

    /// <summary>The geometry of a bottle id; an id of no shape has the first shape's.</summary>
    public static BottleGeometry For(int bottleId)
    {
        int id = WaterConfig.GetBottleConfig(bottleId).bottleId;
        return Array.Find(shapes, s => s.BottleId == id) ?? shapes[0];
    }

    /// <summary>A convex part of the inside, counter-clockwise, in the water layer's space.</summary>
    public ReadOnlySpan<Vector2> Part(int index) => parts[index];

    /// <summary>
    /// The outline of the inside grown outward by <paramref name="grow"/> (the glass's outer edge for a
    /// positive value, a line inside the glass for a negative one), its top raised by <paramref name="rise"/>,
    /// counter-clockwise from the mouth's right corner, in sprite pixels of the tube's 160 x 540 (y down).
    /// </summary>
    public List<Vector2> Outline(float grow, float rise = 0f)
    {
        var half = Offset(profile, grow);
        half[0] = half[0] with { Y = half[0].Y + rise };
        var points = new List<Vector2>();
        foreach (Vector2 p in Mirror(half.ToArray()))
        {
            points.Add(ToSprite(p));
        }

        return points;
    }

    /// <summary>The right half of <see cref="Outline"/> in the tube's space: the mouth first, the foot's middle last.</summary>
    public Vector2[] HalfOutline(float grow) => Offset(profile, grow).ToArray();

    /// <summary>A point of the tube's own space (origin at its centre, y up) in sprite pixels.</summary>
    public static Vector2 ToSprite(Vector2 p) => new((WaterConfig.TUBE_WIDTH / 2f) + p.X, (WaterConfig.TUBE_HEIGHT / 2f) - p.Y);

    /// <summary>The area under a level: the foot fills from -1 to 0, each unit above adds the slab it covers.</summary>
    public float VolumeOf(float level)
    {
        if (level <= -1f)
        {
            return 0f;
        }

        return level <= 0f ? footVolume * (level + 1f) : VolumeBelow(LevelZeroY - MaskOffset.Y + (level * UnitHeight));
    }

    /// <summary>World up in the tube's space for a tube turned <paramref name="degrees"/> counter-clockwise.</summary>
    public static Vector2 UpFor(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>
    /// The height along <paramref name="up"/> of the surface of <paramref name="level"/>; upright, a level at or
    /// above the foot is its own line, which spares the search on every standing tube of every frame.
    /// </summary>
    public float SurfaceOfLevel(float level, Vector2 up)
    {
        if (level >= 0f && MathF.Abs(up.X) < 1e-4f && up.Y > 0f)
        {
            return (LevelZeroY - MaskOffset.Y + (level * UnitHeight)) * up.Y;
        }

        return SurfaceOf(VolumeOf(level), up);
    }

    /// <summary>The height along <paramref name="up"/> of the surface over <paramref name="volume"/> of water.</summary>
    public float SurfaceOf(float volume, Vector2 up)
    {
        GetRange(up, out float lo, out float hi);
        if (volume <= 0f)
        {
            return lo;
        }

        for (int i = 0; i < SEARCH_STEPS; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (AreaBelow(up, mid) < volume)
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
    /// Part <paramref name="part"/> of the inside between the heights <paramref name="bottom"/> and
    /// <paramref name="top"/> along <paramref name="up"/> into <paramref name="destination"/>; returns its point
    /// count (0 when empty).
    /// </summary>
    public int Band(int part, Vector2 up, float bottom, float top, Span<Vector2> destination)
    {
        if (top <= bottom)
        {
            return 0;
        }

        Span<Vector2> work = stackalloc Vector2[MAX_POINTS];
        int n = ClipBelow(parts[part], up, top, work);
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

    private float VolumeBelow(float y) => AreaBelow(Vector2.UnitY, y);

    private float AreaBelow(Vector2 up, float height)
    {
        Span<Vector2> work = stackalloc Vector2[MAX_POINTS];
        float sum = 0f;
        foreach (Vector2[] part in parts)
        {
            sum += Area(work[..ClipBelow(part, up, height, work)]);
        }

        return sum;
    }

    private void GetRange(Vector2 up, out float lo, out float hi)
    {
        lo = float.MaxValue;
        hi = float.MinValue;
        foreach (Vector2[] part in parts)
        {
            foreach (Vector2 p in part)
            {
                float h = Vector2.Dot(p, up);
                lo = MathF.Min(lo, h);
                hi = MathF.Max(hi, h);
            }
        }
    }

    private Vector2[] Shift(Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i] -= MaskOffset;
        }

        return points;
    }

    /// <summary>A whole outline, counter-clockwise from the right top, from its right half (top first, the foot's middle last).</summary>
    private static Vector2[] Mirror(ReadOnlySpan<Vector2> half)
    {
        var points = new List<Vector2> { half[0] };
        for (int i = 0; i < half.Length; i++)
        {
            points.Add(new Vector2(-half[i].X, half[i].Y));
        }

        for (int i = half.Length - 2; i >= 1; i--)
        {
            points.Add(half[i]);
        }

        if (MathF.Abs(half[^1].X) < 0.01f)
        {
            // The foot's middle lies on the axis: keep it once.
            points.RemoveAt(half.Length);
        }

        return points.ToArray();
    }

    /// <summary>The half outline moved outward by <paramref name="grow"/>, each corner mitred; the mouth moves sideways, the foot's middle down.</summary>
    private static List<Vector2> Offset(Vector2[] half, float grow)
    {
        var result = new List<Vector2>(half.Length);
        for (int i = 0; i < half.Length; i++)
        {
            if (i == 0)
            {
                result.Add(half[0] + new Vector2(grow, 0f));
                continue;
            }

            if (i == half.Length - 1)
            {
                result.Add(half[i] + new Vector2(0f, -grow));
                continue;
            }

            Vector2 n1 = Outward(half[i - 1], half[i]);
            Vector2 n2 = Outward(half[i], half[i + 1]);
            float k = 1f + Vector2.Dot(n1, n2);
            result.Add(half[i] + ((n1 + n2) * (grow / MathF.Max(k, 0.2f))));
        }

        return result;
    }

    // The half runs downward on the right, so outward is the direction turned a quarter counter-clockwise.
    private static Vector2 Outward(Vector2 from, Vector2 to)
    {
        Vector2 d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    private static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = from + ((to - from) * i / steps);
            yield return centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private static BottleGeometry[] BuildShapes()
    {
        const float quarter = MathF.PI / 2f;

        // Insides stay within 71 of the middle, so the glass and its stroke fit the 160 wide sprite.
        // 1: the test tube, straight walls over a round foot.
        var tube = new List<Vector2> { new(68f, 206f) };
        tube.AddRange(Arc(new Vector2(0f, -190f), 68f, 0f, -quarter, 9));

        // 2: a milk bottle: a wide body with rounded corners and a short slope up to a wide neck.
        var milk = new List<Vector2> { new(53.2f, 214.4f), new(53.2f, 172f), new(71f, 128f) };
        milk.AddRange(Arc(new Vector2(43f, -234f), 28f, 0f, -quarter, 6));
        milk.Add(new Vector2(0f, -262f));

        // 3: a cone flask: straight walls widening from a narrow neck to a broad foot.
        var cone = new List<Vector2> { new(28.3f, 213.9f), new(28.3f, 110f) };
        cone.AddRange(Arc(new Vector2(47f, -228f), 24f, 0f, -quarter, 6));
        cone.Add(new Vector2(0f, -252f));

        // 4: a potion bottle: round shoulders under a neck, a straight body, a softly rounded foot.
        var potion = new List<Vector2> { new(38.2f, 219.8f) };
        for (int i = 0; i <= 8; i++)
        {
            float t = quarter * i / 8f;
            potion.Add(new Vector2(38.2f + (32.8f * MathF.Sin(t)), 60f + (90f * MathF.Cos(t))));
        }

        potion.AddRange(Arc(new Vector2(30f, -219f), 41f, 0f, -quarter, 7));
        potion.Add(new Vector2(0f, -260f));

        // 5: a cut-crystal flask: flat facets at the shoulder and the foot.
        var crystal = new List<Vector2> { new(30.2f, 218.2f), new(30.2f, 150f), new(71f, 105f), new(71f, -190f), new(42f, -263.5f), new(0f, -263.5f) };

        // 6: a vase: a round belly whose walls taper straight up into a long neck.
        const float bellyRadius = 71f;
        var belly = new Vector2(0f, -264f + (bellyRadius * 0.92f));
        Vector2 neckFoot = new(43f, 120f);
        Vector2 toNeck = neckFoot - belly;
        float tangent = MathF.Atan2(toNeck.Y, toNeck.X) - MathF.Acos(bellyRadius / toNeck.Length());
        float footAngle = -MathF.Asin((belly.Y + 264f) / bellyRadius);
        var vase = new List<Vector2> { new(43f, 216.6f), neckFoot };
        vase.AddRange(Arc(belly, bellyRadius, tangent, footAngle, 12));
        vase.Add(new Vector2(0f, -264f));

        return new[]
        {
            new BottleGeometry(1, tube.ToArray(), 0, -190f, 91.25f),
            new BottleGeometry(2, milk.ToArray(), 1, -222f, 103f),
            new BottleGeometry(3, cone.ToArray(), 1, -212f, 92f),
            new BottleGeometry(4, potion.ToArray(), 1, -200f, 91f),
            new BottleGeometry(5, crystal.ToArray(), 1, -207f, 83f),
            new BottleGeometry(6, vase.ToArray(), 1, -224f, 81.5f),
        };
    }
}
