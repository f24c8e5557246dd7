/*
 * Draws the column games' sprites from vector shapes and stores them in SpriteLibrary under the
 * names declared here, by which images refer to them. EnsureRegistered is the usual entry and must
 * run before an image uses one of the names; it calls Register only when the block sprite is
 * absent. Within a sprite, shapes are painted in array order, so shadows and rims come first and
 * highlights last. Many shapes are white or grey because the image's tint supplies the colour, and
 * sprites with a Border keep their rounded ends when stretched.
 */
namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// Sprite recipes of the column games: the block face in greys that the power's colour tints, its glows,
/// the star badge, the board with its five lanes, the column flash, the danger line and the backdrop.
/// Shapes are in sprite pixels, origin top-left, y down.
/// </summary>
public static class DropArt
{
    public const string BLOCK = "Drop/block";
    public const string BLOCK_FLAT = "Drop/block_flat";
    public const string BLOCK_GLOW = "Drop/block_glow";
    public const string BOTTOM_GLOW = "Drop/bottom_glow";
    public const string LIGHT = "Drop/light";
    public const string STAR = "Drop/star";
    public const string BOARD = "Drop/board";
    public const string LANE = "Drop/lane";
    public const string COL_FLASH = "Drop/col_flash";
    public const string RED_LINE = "Drop/red_line";
    public const string BACKGROUND = "Drop/bg";
    public const string FRAME = "Drop/frame";
    public const string SPARK = "Drop/spark";
    public const string ARROW = "Drop/arrow";
    public const string TAP_RING = "Drop/tap_ring";

    /// <summary>Face size of a board block; the pitch is 186.</summary>
    public const float FACE = 172f;

    public static void EnsureRegistered()
    {
        // The block sprite stands for the whole set, since Register adds them all in one pass. A
        // sprite registered elsewhere would not be covered by this check.
        if (!SpriteLibrary.Contains(BLOCK))
        {
            Register();
        }
    }

    public static void Register()
    {
        // Greys that a tint turns into a lit face over a darker lip, with a gloss on top.
        SpriteLibrary.Register(new SpriteDef(BLOCK, 176, 176, new[]
        {
            Shape.RoundedRect(new Rect(4, 12, 168, 162), 34, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 6 },
            Shape.RoundedRect(new Rect(2, 10, 172, 160), 32, new Color(0.6f, 0.6f, 0.6f)),
            Shape.RoundedRect(new Rect(2, 2, 172, 158), 32, Paint.Linear(new Color(1f, 1f, 1f), new Color(0.84f, 0.84f, 0.84f), new Vector2(0, 4), new Vector2(0, 156))),
            Shape.RoundedRect(new Rect(14, 10, 148, 58), 24, new Color(1f, 1f, 1f, 0.22f)),
            Shape.RoundedRect(new Rect(2, 2, 172, 158), 32, new Color(1f, 1f, 1f, 0.35f)) with { Stroke = 3 },
        }));

        // A plain silhouette of the block: y 2 to 170 runs from the top of the face to the bottom
        // of the lip (10 + 160).
        SpriteLibrary.Register(new SpriteDef(BLOCK_FLAT, 176, 176, new[]
        {
            Shape.RoundedRect(new Rect(2, 2, 172, 168), 32, Color.White),
        }));

        // The core is 176 pixels, the size of the block sprite, with 40 around it for the blur of
        // 38. To line up with a block, the glow has to be drawn 256 / 176, about 1.45 times, as
        // large.
        SpriteLibrary.Register(new SpriteDef(BLOCK_GLOW, 256, 256, new[]
        {
            Shape.RoundedRect(new Rect(40, 40, 176, 176), 50, new Color(1f, 1f, 1f, 0.95f)) with { Softness = 38 },
        }));

        SpriteLibrary.Register(new SpriteDef(BOTTOM_GLOW, 256, 64, new[]
        {
            Shape.Ellipse(new Rect(20, 16, 216, 36), new Color(1f, 1f, 1f, 0.95f)) with { Softness = 14 },
        }));

        // A slanted streak 34 pixels wide at both ends; its lower end lies 30 pixels further left
        // than its top.
        SpriteLibrary.Register(new SpriteDef(LIGHT, 64, 256, new[]
        {
            Shape.Polygon(new[] { new Vector2(30, 0), new Vector2(64, 0), new Vector2(34, 256), new Vector2(0, 256) }, new Color(1f, 1f, 1f, 0.7f)) with { Softness = 5 },
        }));

        // The gradient star is smaller than the dark one beneath it (37 against 44), which leaves
        // a 7-pixel rim at the tips; the shadow is the large star moved 4 pixels down.
        SpriteLibrary.Register(new SpriteDef(STAR, 96, 96, new[]
        {
            Shape.Polygon(ShellArt.Star(new Vector2(48, 52), 44, 21), new Color(0f, 0f, 0f, 0.3f)) with { Softness = 4 },
            Shape.Polygon(ShellArt.Star(new Vector2(48, 48), 44, 21), Color.FromRgb(0xC77800)),
            Shape.Polygon(ShellArt.Star(new Vector2(48, 48), 37, 17), Paint.Linear(Color.FromRgb(0xFFF1A0), Color.FromRgb(0xFFB320), new Vector2(0, 14), new Vector2(0, 80))),
            Shape.Ellipse(new Rect(34, 26, 18, 10), new Color(1f, 1f, 1f, 0.7f)) with { Softness = 3 },
        }));

        // The border of 60 exceeds the 48 pixels that inset and corner radius take up (8 + 40), so
        // the corners keep their shape and only the middle 40 pixels stretch to the board's size.
        // A larger radius needs a larger border.
        SpriteLibrary.Register(new SpriteDef(BOARD, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(6, 14, 148, 142), 44, new Color(0f, 0f, 0f, 0.35f)) with { Softness = 12 },
            Shape.RoundedRect(new Rect(8, 8, 144, 144), 40, Paint.Linear(Color.FromRgb(0x262A5C), Color.FromRgb(0x1B1E44), new Vector2(0, 8), new Vector2(0, 152))),
            Shape.RoundedRect(new Rect(8, 8, 144, 144), 40, new Color(1f, 1f, 1f, 0.12f)) with { Stroke = 3 },
        })
        { Border = new Vector4(60, 60, 60, 60) });

        // The radius of 26 fits inside the border of 28, so a tall, narrow lane keeps round ends.
        SpriteLibrary.Register(new SpriteDef(LANE, 64, 128, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 64, 128), 26, Paint.Linear(new Color(1f, 1f, 1f, 0.07f), new Color(1f, 1f, 1f, 0.035f), new Vector2(0, 0), new Vector2(0, 128))),
        })
        { Border = new Vector4(28, 28, 28, 28) });

        // Bright at its bottom (the landed block), fading to nothing at the top of the board.
        SpriteLibrary.Register(new SpriteDef(COL_FLASH, 64, 256, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 64, 256), 24, Paint.Linear(new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 0.6f), new Vector2(0, 0), new Vector2(0, 256))),
        }));

        // White, so the image's tint decides the colour. Bar and glow are both centred on y 24,
        // the sprite's middle, which keeps the bar on the image's centre. Only the left and right
        // ends are protected from stretching; the height scales as a whole.
        SpriteLibrary.Register(new SpriteDef(RED_LINE, 256, 48, new[]
        {
            Shape.RoundedRect(new Rect(4, 8, 248, 32), 16, new Color(1f, 1f, 1f, 0.45f)) with { Softness = 10 },
            Shape.RoundedRect(new Rect(4, 19, 248, 10), 5, Color.White),
        })
        { Border = new Vector4(24, 0, 24, 0) });

        // Small for a backdrop, at a quarter of the 1080-unit row width, but it holds only a
        // gradient and blurred circles, which have no sharp edges to suffer from enlargement.
        SpriteLibrary.Register(new SpriteDef(BACKGROUND, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0x3A2F8F), Color.FromRgb(0x1A1640), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(20, 40), 110, new Color(1f, 1f, 1f, 0.05f)) with { Softness = 40 },
            Shape.Circle(new Vector2(260, 200), 90, new Color(0.6f, 0.5f, 1f, 0.08f)) with { Softness = 40 },
            Shape.Circle(new Vector2(60, 420), 120, new Color(0.3f, 0.7f, 1f, 0.06f)) with { Softness = 50 },
        }));

        // A faint fill under a stronger outline, so it serves both as an empty slot and, tinted
        // and stretched, as a column marker.
        SpriteLibrary.Register(new SpriteDef(FRAME, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(4, 4, 120, 120), 30, new Color(1f, 1f, 1f, 0.08f)),
            Shape.RoundedRect(new Rect(4, 4, 120, 120), 30, new Color(1f, 1f, 1f, 0.55f)) with { Stroke = 4 },
        })
        { Border = new Vector4(40, 40, 40, 40) });

        // Eight points, 45 degrees apart, alternate between radius 30 and 7 and so form a
        // four-pointed star: i = 0 gives (62, 32), i = 1 about (37, 37), i = 2 (32, 62), which is
        // below the centre because y runs down.
        var spark = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? 30f : 7f;
            float a = i * MathF.PI / 4f;
            spark.Add(new Vector2(32f + (MathF.Cos(a) * r), 32f + (MathF.Sin(a) * r)));
        }

        SpriteLibrary.Register(new SpriteDef(SPARK, 64, 64, new[]
        {
            Shape.Circle(new Vector2(32, 32), 14, new Color(1f, 1f, 1f, 0.6f)) with { Softness = 10 },
            Shape.Polygon(spark, Color.White),
        }));

        // Both rings share the inner radius of 50; the faint one reaches 4 pixels further out and
        // forms a soft halo.
        SpriteLibrary.Register(new SpriteDef(TAP_RING, 128, 128, new[]
        {
            Shape.Ring(new Vector2(64, 64), 60, 50, new Color(1f, 1f, 1f, 0.35f)) with { Softness = 4 },
            Shape.Ring(new Vector2(64, 64), 56, 50, Color.White),
        }));

        // Points down: the tip at y 52 is below the base at y 18.
        SpriteLibrary.Register(new SpriteDef(ARROW, 64, 64, new[]
        {
            Shape.Polygon(new[] { new Vector2(8, 18), new Vector2(56, 18), new Vector2(32, 52) }, Color.White),
        }));
    }
}
