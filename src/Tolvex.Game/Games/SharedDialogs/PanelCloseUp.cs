namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// Closes a panel up when one of its rows goes away: the row that takes its turn rises to sit under the
/// lowest content left above it, and the panel's bottom edge follows; the top edge and everything above
/// stay where they are, so nothing the player is reading moves.
/// </summary>
public static class PanelCloseUp
{
    /// <summary>Space between the content above and the rising row.</summary>
    public const float GAP = 80f;

    /// <summary>Space between the rising row and the panel's bottom edge.</summary>
    public const float MARGIN = 90f;

    public const float SECONDS = 0.35f;

    /// <summary>
    /// How far the row rises and how much shorter the panel gets, in the panel's own space (y up, origin at
    /// its centre); neither ever grows the panel or lowers the row.
    /// </summary>
    public static (float Rise, float Shrink) Plan(float panelHeight, float contentBottom, float rowTop, float rowBottom)
    {
        float rise = MathF.Max(0f, contentBottom - GAP - rowTop);
        float bottom = rowBottom + rise - MARGIN;
        float shrink = Math.Clamp(bottom + (panelHeight / 2f), 0f, panelHeight);
        return (rise, shrink);
    }

    /// <summary>
    /// Lifts <paramref name="row"/> at once under the lowest other shown child of <paramref name="panel"/> (bar
    /// those in <paramref name="ignore"/>) and shortens the panel from the bottom over a short ease.
    /// </summary>
    public static void Apply(GameObject panel, GameObject row, params GameObject?[] ignore)
    {
        float contentBottom = float.MaxValue;
        var children = new List<(GameObject Node, Vector2 From)>();
        for (int i = 0; i < panel.ChildCount; i++)
        {
            GameObject child = panel.GetChild(i);
            children.Add((child, child.LocalPosition));
            if (child != row && child.ActiveSelf && Array.IndexOf(ignore, child) < 0)
            {
                contentBottom = MathF.Min(contentBottom, Extent(child).Bottom);
            }
        }

        if (contentBottom == float.MaxValue)
        {
            return;
        }

        (float rowBottom, float rowTop) = RowExtent(row);
        (float rise, float shrink) = Plan(panel.Size.Y, contentBottom, rowTop, rowBottom);
        if (rise <= 0f && shrink <= 0f)
        {
            return;
        }

        Vector2 size = panel.SizeDelta;
        Vector2 at = panel.LocalPosition;
        float progress = 0f;
        void Place(float v)
        {
            progress = v;
            panel.SizeDelta = size - new Vector2(0f, shrink * v);
            panel.LocalPosition = at + new Vector2(0f, shrink * v / 2f);

            // The panel's centre rises by half the shrink: its children step back down to stay put. The row
            // is in its new place at once, so a tap never meets a moving button; only the edge moves.
            foreach ((GameObject node, Vector2 from) in children)
            {
                float lift = node == row ? rise : 0f;
                node.LocalPosition = from + new Vector2(0f, lift - (shrink * v / 2f));
            }
        }

        Place(0f);
        Tween.To(() => progress, Place, 1f, SECONDS).SetEase(Ease.OutCubic).SetTarget(panel);
    }

    /// <summary>Bottom and top of a child in its parent's space.</summary>
    private static (float Bottom, float Top) Extent(GameObject node)
    {
        Rect r = node.Rect;
        float y = node.LocalPosition.Y;
        float sy = node.LocalScale.Y;
        return (y + MathF.Min(r.Y * sy, r.YMax * sy), y + MathF.Max(r.Y * sy, r.YMax * sy));
    }

    /// <summary>A row's extent in the panel's space: the span of its shown children, else its own rectangle.</summary>
    private static (float Bottom, float Top) RowExtent(GameObject row)
    {
        float bottom = float.MaxValue;
        float top = float.MinValue;
        for (int i = 0; i < row.ChildCount; i++)
        {
            GameObject child = row.GetChild(i);
            if (child.ActiveSelf)
            {
                (float b, float t) = Extent(child);
                bottom = MathF.Min(bottom, b);
                top = MathF.Max(top, t);
            }
        }

        if (bottom == float.MaxValue)
        {
            return Extent(row);
        }

        float y = row.LocalPosition.Y;
        return (y + bottom, y + top);
    }
}
