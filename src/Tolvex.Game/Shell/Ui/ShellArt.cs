/*
 * Registers the drawn sprites with SpriteLibrary under the ArtNames keys that the Ui builders
 * later put on images. Each recipe lists its shapes from back to front, so a shadow comes before
 * the body that covers it. Stretchable sprites also carry a border that keeps their corners out of
 * the stretched middle. Star supplies the polygon for the coin.
 */
namespace Tolvex.Game.Shell.Ui;

/// <summary>
/// Recipes of the shell's sprites. Shapes are in sprite pixels (origin top-left, y down); white and grey
/// recipes take their colour from the image tint, so one panel serves every dialog.
/// </summary>
public static class ShellArt
{
    public static void Register()
    {
        // The border of 48 exceeds the corner radius of 44, so the curves stay whole and only the
        // 32-pixel middle stretches. Raise both together.
        SpriteLibrary.Register(new SpriteDef(ArtNames.PANEL, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 128, 128), 44, Color.White),
        })
        { Border = new Vector4(48, 48, 48, 48) });

        // The white body is inset 12 pixels at the sides, 8 above and 16 below to leave room for
        // the shadow, so the visible panel is smaller than the image. Its corners end at 12 + 44 =
        // 56, inside the border of 64.
        SpriteLibrary.Register(new SpriteDef(ArtNames.PANEL_SHADOW, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(10, 18, 140, 136), 48, new Color(0f, 0f, 0f, 0.28f)) with { Softness = 14 },
            Shape.RoundedRect(new Rect(12, 8, 136, 136), 44, Color.White),
        })
        { Border = new Vector4(64, 64, 64, 64) });

        // The radius is half the height, so the end curves use up all 96 pixels. A border of 46
        // leaves a 4-pixel row to stretch where the edge is almost straight.
        SpriteLibrary.Register(new SpriteDef(ArtNames.PILL, 128, 96, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 128, 96), 48, Color.White),
        })
        { Border = new Vector4(50, 46, 50, 46) });

        // Grey steps that a tint turns into a lit face, a darker lip below and a gloss on top.
        var face = Paint.Linear(new Color(1f, 1f, 1f), new Color(0.86f, 0.86f, 0.86f), new Vector2(0, 8), new Vector2(0, 112));
        // The face ends at y 118 and the darker body at 130, which leaves a 12-pixel lip. The
        // face's centre therefore sits above the sprite's, and Ui.Button raises its caption to
        // suit.
        SpriteLibrary.Register(new SpriteDef(ArtNames.BUTTON, 160, 136, new[]
        {
            Shape.RoundedRect(new Rect(4, 16, 152, 118), 46, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 8 },
            Shape.RoundedRect(new Rect(4, 14, 152, 116), 44, new Color(0.62f, 0.62f, 0.62f)),
            Shape.RoundedRect(new Rect(4, 4, 152, 114), 44, face),
            Shape.RoundedRect(new Rect(22, 12, 116, 40), 20, new Color(1f, 1f, 1f, 0.35f)),
        })
        { Border = new Vector4(56, 56, 56, 56) });

        SpriteLibrary.Register(new SpriteDef(ArtNames.CIRCLE, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 64), 63, Color.White),
        }));

        SpriteLibrary.Register(new SpriteDef(ArtNames.GLOW, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 64), 40, new Color(1f, 1f, 1f, 0.9f)) with { Softness = 46 },
        }));

        // Rim and face both start at y 6, but the rim ends at 122 and the face at 114, so the edge
        // shows thickest below.
        SpriteLibrary.Register(new SpriteDef(ArtNames.COIN, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 70), 58, new Color(0f, 0f, 0f, 0.22f)) with { Softness = 6 },
            Shape.Circle(new Vector2(64, 64), 58, Color.FromRgb(0xE08A00)),
            Shape.Circle(new Vector2(64, 60), 54, Paint.Linear(Color.FromRgb(0xFFE27A), Color.FromRgb(0xFFB020), new Vector2(0, 10), new Vector2(0, 114))),
            Shape.Ring(new Vector2(64, 60), 42, 35, Color.FromRgb(0xF29E0C)),
            Shape.Polygon(Star(new Vector2(64, 60), 24, 10), Color.FromRgb(0xFFF4C4)),
            Shape.Ellipse(new Rect(30, 18, 40, 18), new Color(1f, 1f, 1f, 0.45f)),
        }));

        // Each row is 40 pixels wide and the stripe leans 24 pixels from top to bottom.
        SpriteLibrary.Register(new SpriteDef(ArtNames.SHINE, 64, 256, new[]
        {
            Shape.Polygon(new[] { new Vector2(24, 0), new Vector2(64, 0), new Vector2(40, 256), new Vector2(0, 256) }, new Color(1f, 1f, 1f, 0.55f)) with { Softness = 6 },
        }));

        SpriteLibrary.Register(new SpriteDef(ArtNames.BACKDROP, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Palette.SkyTop, Palette.SkyBottom, new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(40, 70), 90, new Color(1f, 1f, 1f, 0.07f)) with { Softness = 20 },
            Shape.Circle(new Vector2(250, 300), 120, new Color(1f, 1f, 1f, 0.06f)) with { Softness = 30 },
            Shape.Circle(new Vector2(90, 460), 80, new Color(1f, 1f, 1f, 0.05f)) with { Softness = 20 },
        }));
    }

    /// <summary>The points of a five-pointed star, first point up.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // With y pointing down, -90 degrees is up, and each step adds 36 degrees. For the
            // coin's star, point 0 is (64, 36) at radius 24 and point 1 is about (69.9, 51.9) at
            // radius 10.
            float a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            points[i] = center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }
}
