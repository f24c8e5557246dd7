/*
 * Describes the game's pictures as lists of vector shapes and registers them in SpriteLibrary
 * under string names that the scene and the trail refer to. EnsureRegistered is the entry point
 * and can be called repeatedly; it runs Register only while the backdrop is missing. Within a
 * sprite the shapes are painted in list order, so shadows come first and rims and gloss last.
 * Sprites with a Border are stretched in nine slices, which keeps their corners or ends in shape
 * at any size. White shapes are meant to be tinted by the image that shows them.
 */
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// Sprite recipes of Shoot 2048: the backdrop, the board with its seven-row slots, the column highlight,
/// the merge trail's strip, the shooter pad and arrow, the selection frame and the goods icons (hammer,
/// swap, undo). The block itself uses the column games' face, glow, light and star. Shapes are in sprite
/// pixels, origin top-left, y down.
/// </summary>
public static class ShootArt
{
    /// <summary>
    /// These names are the lookup keys for SpriteLibrary. Code elsewhere should use the constants,
    /// so that a name can change in one place.
    /// </summary>
    public const string BACKGROUND = "Shoot/bg";
    public const string BOARD = "Shoot/board";
    public const string SLOT = "Shoot/slot";
    public const string COL_HIGHLIGHT = "Shoot/col_highlight";
    public const string TAIL_STRIP = "Shoot/tail_strip";
    public const string SHOOTER = "Shoot/shooter";
    public const string ARROW = "Shoot/arrow";
    public const string SELECTED = "Shoot/selected";
    public const string HAMMER = "Shoot/hammer";
    public const string SWAP = "Shoot/swap";
    public const string UNDO = "Shoot/undo";
    public const string GOODS_BAR = "Shoot/goods_bar";

    /// <summary>
    /// Called by whatever builds nodes with these sprites, before it does so. The DropArt sprites
    /// are ensured on each call, because the scene and the trail draw with them as well.
    /// </summary>
    public static void EnsureRegistered()
    {
        DropArt.EnsureRegistered();
        // The backdrop's presence stands for the whole set. A new sprite therefore has to be
        // registered inside Register; one added elsewhere is not covered by this check.
        if (!SpriteLibrary.Contains(BACKGROUND))
        {
            Register();
        }
    }

    public static void Register()
    {
        // Small compared with the canvas it fills, which a plain gradient and blurred glows can
        // bear; fine detail added here would be enlarged with it. The glows have alphas of 0.07 or
        // less, so they only tint the gradient.
        SpriteLibrary.Register(new SpriteDef(BACKGROUND, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0x24306E), Color.FromRgb(0x121636), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(240, 40), 120, new Color(0.4f, 0.8f, 1f, 0.07f)) with { Softness = 50 },
            Shape.Circle(new Vector2(30, 260), 100, new Color(0.7f, 0.5f, 1f, 0.07f)) with { Softness = 45 },
            Shape.Circle(new Vector2(200, 460), 110, new Color(1f, 0.6f, 0.4f, 0.05f)) with { Softness = 50 },
        }));

        // The 60-pixel border has to contain the rounded corners. The face starts at 8 with radius
        // 40 and so is straight from 48 on, and the shadow's sides from 60; only the 40 pixels in
        // the middle stretch. A larger radius needs a larger border.
        SpriteLibrary.Register(new SpriteDef(BOARD, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(6, 16, 148, 140), 44, new Color(0f, 0f, 0f, 0.38f)) with { Softness = 12 },
            Shape.RoundedRect(new Rect(8, 8, 144, 144), 40, Paint.Linear(Color.FromRgb(0x1C2255), Color.FromRgb(0x141840), new Vector2(0, 8), new Vector2(0, 152))),
            Shape.RoundedRect(new Rect(8, 8, 144, 144), 40, new Color(1f, 1f, 1f, 0.13f)) with { Stroke = 3 },
        })
        { Border = new Vector4(60, 60, 60, 60) });

        // No border is set because the slot is drawn as a square and scales evenly. Both layers
        // are nearly transparent, so the board's gradient shows through.
        SpriteLibrary.Register(new SpriteDef(SLOT, 96, 96, new[]
        {
            Shape.RoundedRect(new Rect(2, 2, 92, 92), 22, new Color(1f, 1f, 1f, 0.055f)),
            Shape.RoundedRect(new Rect(2, 2, 92, 92), 22, new Color(1f, 1f, 1f, 0.06f)) with { Stroke = 2 },
        }));

        // Bright at its bottom (the shooter), thinning toward the landing cell.
        SpriteLibrary.Register(new SpriteDef(COL_HIGHLIGHT, 64, 256, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 64, 256), 26, Paint.Linear(new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0.25f), new Vector2(0, 256), new Vector2(0, 0))),
        })
        { Border = new Vector4(28, 28, 28, 28) });

        // Full at the keeper's end (the top), thinning toward the cell the absorbed block came from.
        SpriteLibrary.Register(new SpriteDef(TAIL_STRIP, 32, 128, new[]
        {
            Shape.RoundedRect(new Rect(2, 0, 28, 128), 14, Paint.Linear(Color.White, new Color(1f, 1f, 1f, 0.35f), new Vector2(0, 40), new Vector2(0, 128))),
            Shape.RoundedRect(new Rect(10, 6, 8, 60), 4, new Color(1f, 1f, 1f, 0.45f)),
        })
        { Border = new Vector4(0, 16, 0, 16) });

        // Painted from back to front: a soft shadow on the ground, the body, a thin rim and a
        // short strip of gloss near the top.
        SpriteLibrary.Register(new SpriteDef(SHOOTER, 220, 120, new[]
        {
            Shape.Ellipse(new Rect(10, 60, 200, 54), new Color(0f, 0f, 0f, 0.35f)) with { Softness = 10 },
            Shape.RoundedRect(new Rect(24, 30, 172, 70), 35, Paint.Linear(Color.FromRgb(0x3B4690), Color.FromRgb(0x262D66), new Vector2(0, 30), new Vector2(0, 100))),
            Shape.RoundedRect(new Rect(24, 30, 172, 70), 35, new Color(1f, 1f, 1f, 0.18f)) with { Stroke = 3 },
            Shape.RoundedRect(new Rect(60, 40, 100, 14), 7, new Color(1f, 1f, 1f, 0.18f)),
        }));

        // One outline of seven points with its tip at (32, 6). Since y grows downward, that is the
        // top, so the arrow points up toward the board.
        SpriteLibrary.Register(new SpriteDef(ARROW, 64, 64, new[]
        {
            Shape.Polygon(new[] { new Vector2(32, 6), new Vector2(58, 40), new Vector2(42, 40), new Vector2(42, 58), new Vector2(22, 58), new Vector2(22, 40), new Vector2(6, 40) }, Color.White),
        }));

        // Both shapes are strokes without a fill, so the middle stays open and a block beneath the
        // frame remains visible. The blurred gold stroke comes first and shows as a glow around
        // the white one.
        SpriteLibrary.Register(new SpriteDef(SELECTED, 192, 192, new[]
        {
            Shape.RoundedRect(new Rect(8, 8, 176, 176), 40, new Color(1f, 0.85f, 0.3f, 0.55f)) with { Softness = 10, Stroke = 10 },
            Shape.RoundedRect(new Rect(14, 14, 164, 164), 36, Color.White) with { Stroke = 7 },
        }));

        RegisterHammer();
        RegisterSwap();
        RegisterUndo();

        // The radius of 48 and the shadow's start at y = 10 make 58, just inside the 60-pixel
        // border. The scene draws the bar 166 high, which leaves 46 units between the upper and
        // lower border; a bar under 120 would have no room for its corners.
        SpriteLibrary.Register(new SpriteDef(GOODS_BAR, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(4, 10, 152, 146), 48, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 10 },
            Shape.RoundedRect(new Rect(4, 4, 152, 146), 48, new Color(1f, 1f, 1f, 0.09f)),
            Shape.RoundedRect(new Rect(4, 4, 152, 146), 48, new Color(1f, 1f, 1f, 0.12f)) with { Stroke = 3 },
        })
        { Border = new Vector4(60, 60, 60, 60) });
    }

    // A mallet: wooden handle from the lower left, a steel head with bands, seen slightly turned.
    private static void RegisterHammer()
    {
        // Each part is painted twice, first dark and then lighter and smaller, so the dark shape
        // remains as a shaded edge. On the handle it shows 2 pixels on one side and 4 on the
        // other.
        Color wood = Color.FromRgb(0xC98A4B), woodDark = Color.FromRgb(0x8A5628);
        Color steel = Color.FromRgb(0xB9C3D6), steelDark = Color.FromRgb(0x6E7A92);
        // Every rectangle turns around its own centre, so its centre stays put and only the tilt
        // changes. To move a part, change its Rect and its pivot by the same amount. The head's
        // gradient points are not rotated, so the shine runs straight down the sprite.
        SpriteLibrary.Register(new SpriteDef(HAMMER, 160, 160, new[]
        {
            Shape.Polygon(Rotated(new Rect(70, 56, 22, 96), new Vector2(81, 104), -35f), woodDark),
            Shape.Polygon(Rotated(new Rect(72, 56, 16, 94), new Vector2(80, 103), -35f), wood),
            Shape.Polygon(Rotated(new Rect(30, 22, 100, 52), new Vector2(80, 48), -35f), steelDark),
            Shape.Polygon(Rotated(new Rect(32, 20, 96, 44), new Vector2(80, 42), -35f), Paint.Linear(Color.White, steel, new Vector2(0, 20), new Vector2(0, 64))),
            Shape.Polygon(Rotated(new Rect(46, 20, 8, 50), new Vector2(50, 45), -35f), new Color(0.3f, 0.35f, 0.5f, 0.5f)),
            Shape.Polygon(Rotated(new Rect(106, 20, 8, 50), new Vector2(110, 45), -35f), new Color(0.3f, 0.35f, 0.5f, 0.5f)),
        }));
    }

    // Two blocks and two curved arrows between them.
    private static void RegisterSwap()
    {
        // The icon looks the same after a half turn around (80, 80): the second arc's angles are
        // the first's shifted by 180, and each arrowhead point (x, y) has a partner at (160 - x,
        // 160 - y), such as (112, 8) and (48, 152). Change both halves together.
        SpriteLibrary.Register(new SpriteDef(SWAP, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(16, 16, 62, 62), 16, Color.FromRgb(0x29A7D2)),
            Shape.RoundedRect(new Rect(82, 82, 62, 62), 16, Color.FromRgb(0xE69538)),
            Shape.RoundedRect(new Rect(16, 16, 62, 62), 16, new Color(1f, 1f, 1f, 0.5f)) with { Stroke = 4 },
            Shape.RoundedRect(new Rect(82, 82, 62, 62), 16, new Color(1f, 1f, 1f, 0.5f)) with { Stroke = 4 },
            Shape.Polygon(DialogOptionsArt.Arc(new Vector2(80, 80), 60, 48, 200f, 290f), Color.White),
            Shape.Polygon(new[] { new Vector2(112, 8), new Vector2(136, 24), new Vector2(110, 40) }, Color.White),
            Shape.Polygon(DialogOptionsArt.Arc(new Vector2(80, 80), 60, 48, 20f, 110f), Color.White),
            Shape.Polygon(new[] { new Vector2(48, 152), new Vector2(24, 136), new Vector2(50, 120) }, Color.White),
        }));
    }

    // A curved arrow turning back to the left.
    private static void RegisterUndo()
    {
        // The arrowhead's tip is at x = 14 and its base at x = 66, so it points left. The icon is
        // pure white because the undo button tints it, and any other colour would mix with the
        // tint.
        SpriteLibrary.Register(new SpriteDef(UNDO, 160, 160, new[]
        {
            Shape.Polygon(DialogOptionsArt.Arc(new Vector2(86, 92), 52, 32, -110f, 120f), Color.White),
            Shape.Polygon(new[] { new Vector2(14, 48), new Vector2(66, 10), new Vector2(66, 86) }, Color.White),
        }));
    }

    /// <summary>
    /// Returns the corners of r turned around pivot. With y growing downward, positive degrees turn
    /// clockwise and negative ones the other way. For the hammer's handle at -35, the middle of its
    /// lower edge, (81, 152), is 48 below the pivot (81, 104) and lands near (108.5, 143.3), so the
    /// handle ends at the lower right.
    /// </summary>
    private static Vector2[] Rotated(Rect r, Vector2 pivot, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        // The corners go once around the rectangle. Another order would make the polygon's edges
        // cross.
        var corners = new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X, r.Y + r.Height) };
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 d = corners[i] - pivot;
            corners[i] = pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }

        return corners;
    }
}
