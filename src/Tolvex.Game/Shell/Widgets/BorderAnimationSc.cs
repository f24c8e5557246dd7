namespace Tolvex.Game.Shell.Widgets;

/// <summary>
/// A border of four short line segments that keep running round it: right along the bottom, up the
/// right side, left along the top and down the left side. It starts before its first frame and runs
/// until its object is destroyed.
/// </summary>
/// <remarks>
/// Each loop restarts from the offset place, so the segments never drift however long they run.
/// The tweens carry each line's instance id.
/// </remarks>
public sealed class BorderAnimationSc : Component
{
    /// <summary>How far back along its side a segment starts each loop.</summary>
    public const float LINE_OFFSET = 76f;

    public const float LOOP_SECONDS = 0.5f;

    public GameObject? lineBottom;
    public GameObject? lineRight;
    public GameObject? lineTop;
    public GameObject? lineLeft;

    /// <summary>
    /// Builds a border of <paramref name="size"/> centred at <paramref name="position"/> in its parent,
    /// with one segment centred on each side. The segments take no taps.
    /// </summary>
    public static BorderAnimationSc Create(GameObject parent, Vector2 size, Vector2 position = default, Color? color = null, float thickness = 8f, float segmentLength = 120f)
    {
        Color tint = color ?? Palette.Gold;
        GameObject root = Ui.Ui.Node(parent, "BorderAnimation", size, position);
        float halfW = size.X / 2f;
        float halfH = size.Y / 2f;
        var horizontal = new Vector2(segmentLength, thickness);
        var vertical = new Vector2(thickness, segmentLength);

        BorderAnimationSc border = root.AddComponent<BorderAnimationSc>();
        border.lineBottom = Line(root, "LineBottom", tint, horizontal, new Vector2(0f, -halfH));
        border.lineRight = Line(root, "LineRight", tint, vertical, new Vector2(halfW, 0f));
        border.lineTop = Line(root, "LineTop", tint, horizontal, new Vector2(0f, halfH));
        border.lineLeft = Line(root, "LineLeft", tint, vertical, new Vector2(-halfW, 0f));
        return border;
    }

    protected override void Start()
    {
        Run(lineBottom, nameof(lineBottom), new Vector2(-LINE_OFFSET, 0f));
        Run(lineRight, nameof(lineRight), new Vector2(0f, -LINE_OFFSET));
        Run(lineTop, nameof(lineTop), new Vector2(LINE_OFFSET, 0f));
        Run(lineLeft, nameof(lineLeft), new Vector2(0f, LINE_OFFSET));
    }

    private void Run(GameObject? line, string role, Vector2 offset)
    {
        if (line == null || line.IsDestroyed)
        {
            Log.Warn($"Border '{GameObject.HierarchyPath}' has no {role}; that side stays still.");
            return;
        }

        Vector2 home = line.LocalPosition;
        line.LocalPosition = home + offset;
        line.TweenLocalMove(home, LOOP_SECONDS)
            .SetEase(Ease.Flash)
            .SetLoops(-1, LoopType.Restart)
            .SetId(line.InstanceId);
    }

    private static GameObject Line(GameObject parent, string name, Color color, Vector2 size, Vector2 position)
    {
        Image image = Ui.Ui.Image(parent, name, null, color, size, position);
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
