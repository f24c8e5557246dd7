namespace Tolvex.Game.Games.Brimla;

/// <summary>Constants of the pour and the tube, the bottle-shape lookups and the solution-video table.</summary>
public static class WaterConfig
{
    /// <summary>The source's pour point stands this far above the target's position.</summary>
    public const float POURING_POS_Y = 400f;

    public const float POURING_PREPARE_DURING = 0.4f;
    public const float POURING_BACK_DURING = 0.35f;

    /// <summary>Seconds of a one-unit pour; each further unit adds half of it.</summary>
    public const float POURING_SPEED_BASE = 0.7f;

    public const float TUBE_WIDTH = 160f;
    public const float TUBE_HEIGHT = 540f;
    public const float WATER_WIDTH = 150f;

    /// <summary>The units one tube holds; every rule uses it, whatever capacity a level line states.</summary>
    public const int MAX_HEIGHT = 4;

    public const float BOTTLE_WIDTH = 175f;
    public const float TUBE_ROTATE_DURING = 0.1f;
    public const float TUBE_MOVING_DURING = 0.2f;
    public const float POURING_DURING_BASE = 0.5f;

    /// <summary>Solution videos by level; none are configured.</summary>
    public static readonly Dictionary<int, string> LEVEL_SOLUTIONS = new();

    /// <summary>The shape of that id, or the first shape when there is none.</summary>
    public static BottleConfig GetBottleConfig(int bid)
    {
        foreach (BottleConfig c in WaterThemeConfig.BOTTLE_CONFIG)
        {
            if (c.bottleId == bid)
            {
                return c;
            }
        }

        return WaterThemeConfig.BOTTLE_CONFIG[0];
    }

    /// <summary>The lip the tube turns about: the shape's pivot for a tilt to the right, mirrored for the left.</summary>
    public static Vector2 GetTubePivot(int bid, PouringDirection direction)
    {
        Vector2 p = GetBottleConfig(bid).pivotPos;
        return direction == PouringDirection.FROM_LEFT ? p : new Vector2(1f - p.X, p.Y);
    }

    /// <summary>The tilt at which a tube holding <paramref name="height"/> units starts to pour; negative (clockwise) from the left.</summary>
    public static float GetStartPouringAngle(int bid, int height, PouringDirection direction)
    {
        float[] angles = GetBottleConfig(bid).angleList4;
        float a = angles[Math.Clamp(MAX_HEIGHT - height, 0, angles.Length - 1)];
        return direction == PouringDirection.FROM_LEFT ? -a : a;
    }

    /// <summary>Seconds a pour of <paramref name="height"/> units streams: 0.7 s for one, 0.35 s more per further unit.</summary>
    public static float GetPouringDuring(int height) => height switch
    {
        2 => POURING_SPEED_BASE * 1.5f,
        3 => POURING_SPEED_BASE * 2f,
        4 => POURING_SPEED_BASE * 2.5f,
        _ => POURING_SPEED_BASE,
    };

    public static bool HasSolutionVideo(int level) => LEVEL_SOLUTIONS.ContainsKey(level);

    public static string GetSolutionVideoUrl(int level) => LEVEL_SOLUTIONS.TryGetValue(level, out string? url) ? url : string.Empty;
}
