/*
 * Draws the ring game's artwork in code and files each drawing in SpriteLibrary under a path-like
 * name. EnsureRegistered checks for one known ring and, if it is missing, runs Register, which
 * adds the rings and then the pole, effect, panel, icon and background groups. Other code asks for
 * a sprite by name, through the constants or through RingSprite(int) and Background(int), so a
 * name finds a drawing only after registration. Each recipe is a list of shapes painted back to
 * front, which makes the order inside a list part of the picture. Curved outlines come from Arc,
 * ThickArc and InnerWall, and the shaded ring colours from Deepen.
 */
namespace Tolvex.Game.Games.Rings;

/// <summary>
/// Sprite recipes of the ring game: a glossy ring per colour (a torus seen from the front and above, with
/// its hole open so the pole shows through), the pole, the tutorial hand, the goods icons, the effects and
/// the backgrounds "Images/bg/" + id. Shapes are in sprite pixels, origin top-left, y down.
/// </summary>
public static class RingArt
{
    /// <summary>
    /// A palette number follows this prefix to make a full sprite name. The private RingSprite
    /// overload registers under the same prefix and EnsureRegistered probes it, so the three stay
    /// in step only through this constant.
    /// </summary>
    public const string RING_PREFIX = "Tolvex/ring/";
    public const string POLE_STICK = "Tolvex/pole/stick";
    public const string POLE_BASE = "Tolvex/pole/base";
    public const string POLE_TOP = "Tolvex/pole/top";
    public const string POLE_CAP = "Tolvex/pole/cap";
    public const string HAND = "Tolvex/hand";
    public const string SPARKLE = "Tolvex/sparkle";
    public const string RAYS = "Tolvex/rays";
    public const string RIBBON = "Tolvex/ribbon";
    public const string HEADER_BAR = "Tolvex/header";
    public const string GOODS_BAR = "Tolvex/goodsbar";
    public const string BADGE = "Tolvex/badge";
    public const string ICON_UNDO = "Tolvex/icon/undo";
    public const string ICON_POLE = "Tolvex/icon/pole";
    public const string ICON_SKIP = "Tolvex/icon/skip";
    public const string ICON_RESTART = "Tolvex/icon/restart";
    public const string ICON_HOME = "Tolvex/icon/home";
    public const string ICON_GEAR = "Tolvex/icon/gear";
    public const string ICON_VIDEO = "Tolvex/icon/video";
    public const string ICON_TASKS = "Tolvex/icon/tasks";
    public const string ICON_SHARE = "Tolvex/icon/share";
    public const string ICON_BONUS = "Tolvex/icon/bonus";

    /// <summary>Background sprites are looked up by this path and the chosen id.</summary>
    public const string BG_PREFIX = "Images/bg/";

    /// <summary>Backgrounds drawn here: ids 1 to this.</summary>
    public const int BG_COUNT = 6;

    /// <summary>Ring sprite size in pixels; the hole is centred on (80, 36).</summary>
    public const int RING_WIDTH = 160;
    /// <summary>
    /// The ring's body ends at y 85 (face centre 36, plus thickness 22, plus vertical radius 27).
    /// The rows below it leave room for the contact shadow, whose ellipse reaches down to y 96.
    /// </summary>
    public const int RING_HEIGHT = 104;

    /// <summary>
    /// Builds a name only and draws nothing. The number comes from RingPalette.Entry, and a recipe
    /// exists for 0 to RingPalette.Count, so Entry's result has to stay in that range for the name
    /// to be found. The invariant culture keeps the digits the same under every system language.
    /// </summary>
    public static string RingSprite(int colorType) => RING_PREFIX + RingPalette.Entry(colorType).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts any id, also one without a drawing: Background(9) gives "Images/bg/9", which is not
    /// registered here. Callers check the library first, as GameTolvexController.UpdateBgTheme does
    /// before it falls back to id 1.
    /// </summary>
    public static string Background(int id) => BG_PREFIX + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers the recipes once; the scene calls it when it is built.</summary>
    public static void EnsureRegistered()
    {
        // Ring 1 stands for the whole set, because Register adds all groups in one pass. If ring 1
        // were renamed or dropped, this test would never succeed and each call would register
        // everything again.
        if (!SpriteLibrary.Contains(RING_PREFIX + "1"))
        {
            Register();
        }
    }

    /// <summary>
    /// Registers without checking what is already there; the guard against repeats is in
    /// EnsureRegistered.
    /// </summary>
    public static void Register()
    {
        // Both ends are included, so this makes RingPalette.Count + 1 rings, number 0 among them.
        // The loop uses the palette number directly, while the public RingSprite(int) first passes
        // a colour type through RingPalette.Entry.
        for (int n = 0; n <= RingPalette.Count; n++)
        {
            SpriteLibrary.Register(RingSprite(n, RingPalette.BaseColor(n), RingPalette.Mark(n)));
        }

        RegisterPole();
        RegisterEffects();
        RegisterPanels();
        RegisterIcons();
        RegisterBackgrounds();
    }

    // ---- rings ------------------------------------------------------------------------------

    private static SpriteDef RingSprite(int n, Color c, RingMark mark)
    {
        // The measures that the whole ring hangs on. The top face is an ellipse centred on (80,
        // 36) with radii 70 and 27, so it spans x 10 to 150 and y 9 to 63. The front of the tube
        // is the same ellipse lowered by thick, which puts its lowest point at y 85.
        const float cx = 80f, rx = 70f, faceY = 36f, ry = 27f, thick = 22f;
        // The hole is the face scaled by 0.46, giving radii of 32.2 and 12.42. The factor has to
        // equal Inner on the ring shape below, or the inner wall and the dark rim would no longer
        // sit on the hole's edge.
        const float holeRx = rx * 0.46f, holeRy = ry * 0.46f;
        Color light = Color.Lerp(c, Color.White, 0.38f);
        // Three steps into shadow: mid and dark shade the front from top to bottom, and deep is
        // the darkest part of the wall inside the hole.
        Color mid = Deepen(c, 0.8f);
        Color dark = Deepen(c, 0.5f);
        Color deep = Deepen(c, 0.34f);
        var shapes = new List<Shape>
        {
            // Contact shadow, which also darkens the ring below in a stack.
            Shape.Ellipse(new Rect(18, 64, 124, 32), new Color(0f, 0f, 0f, 0.32f)) with { Softness = 9 },
        };

        // The front of the tube: between the lower halves of the top face and of the same ellipse lowered.
        var band = new List<Vector2>();
        // With y pointing down, angles 0 to π trace the lower half of the face from its right end
        // (150, 36) through (80, 63) to its left end (10, 36).
        band.AddRange(Arc(new Vector2(cx, faceY), rx, ry, 0f, MathF.PI, 28));
        // Runs the lowered half backwards, from (10, 58) through (80, 85) to (150, 58). That
        // direction lets the polygon close along the two straight sides; with both arcs running
        // the same way the outline would cross itself.
        band.AddRange(Arc(new Vector2(cx, faceY + thick), rx, ry, MathF.PI, 0f, 28));
        // Only the y values differ between the gradient's two points, so the shading is purely
        // vertical: mid at y 44, dark at the lowest point, y 85.
        shapes.Add(Shape.Polygon(band, Paint.Linear(mid, dark, new Vector2(0, faceY + 8f), new Vector2(0, faceY + thick + ry))));

        // Side light: the band rounds away at both ends.
        var bandLeft = new List<Vector2>();
        // The last 28 percent of the half circle covers x 10 to about 35, and the arc on the right
        // mirrors it from about 125 to 150. Each pair of arcs is built like the full band, out
        // along the upper edge and back along the lower one.
        bandLeft.AddRange(Arc(new Vector2(cx, faceY), rx, ry, MathF.PI * 0.72f, MathF.PI, 10));
        bandLeft.AddRange(Arc(new Vector2(cx, faceY + thick), rx, ry, MathF.PI, MathF.PI * 0.72f, 10));
        shapes.Add(Shape.Polygon(bandLeft, new Color(0f, 0f, 0f, 0.12f)));
        var bandRight = new List<Vector2>();
        bandRight.AddRange(Arc(new Vector2(cx, faceY), rx, ry, 0f, MathF.PI * 0.28f, 10));
        bandRight.AddRange(Arc(new Vector2(cx, faceY + thick), rx, ry, MathF.PI * 0.28f, 0f, 10));
        // Nearly twice as dark as the left end, so the light seems to come from the left, in
        // agreement with the strong highlights left of the centre.
        shapes.Add(Shape.Polygon(bandRight, new Color(0f, 0f, 0f, 0.22f)));

        // Gloss along the front.
        shapes.Add(Shape.Ellipse(new Rect(cx - 44f, faceY + ry + 3f, 62f, 9f), new Color(1f, 1f, 1f, 0.3f)) with { Softness = 3 });

        // The top face, an elliptic ring whose hole stays open.
        shapes.Add(new Shape(ShapeKind.Ring, new Rect(cx - rx, faceY - ry, rx * 2f, ry * 2f), Paint.Linear(light, c, new Vector2(0, faceY - ry), new Vector2(0, faceY + ry)))
        {
            // The inner radius as a fraction of the outer one, the same 0.46 that holeRx and
            // holeRy are computed with.
            Inner = 0.46f,
        });

        // The far inner wall seen through the hole.
        shapes.Add(Shape.Polygon(InnerWall(new Vector2(cx, faceY), holeRx, holeRy, 9f), Paint.Linear(deep, Deepen(c, 0.62f), new Vector2(0, faceY - holeRy), new Vector2(0, faceY))));

        // Crisp rims and highlights.
        shapes.Add(Shape.Ellipse(new Rect(cx - rx, faceY - ry, rx * 2f, ry * 2f), new Color(1f, 1f, 1f, 0.28f)) with { Stroke = 2f });
        // The ellipse is one pixel larger than the hole on each side, so this dark line follows
        // the hole's edge and covers the seam between the face and the inner wall.
        shapes.Add(Shape.Ellipse(new Rect(cx - holeRx - 1f, faceY - holeRy - 1f, (holeRx * 2f) + 2f, (holeRy * 2f) + 2f), new Color(0f, 0f, 0f, 0.3f)) with { Stroke = 2f });
        shapes.Add(Shape.Ellipse(new Rect(cx - 54f, faceY - 23f, 48f, 12f), new Color(1f, 1f, 1f, 0.55f)) with { Softness = 4 });
        shapes.Add(Shape.Ellipse(new Rect(cx - 42f, faceY - 21f, 16f, 6f), new Color(1f, 1f, 1f, 0.85f)) with { Softness = 2 });
        shapes.Add(Shape.Ellipse(new Rect(cx + 30f, faceY + 10f, 26f, 7f), new Color(1f, 1f, 1f, 0.22f)) with { Softness = 3 });

        // The mark must stand out from its ring: pale colours, with a lightness above 0.55, get a
        // dark shade of themselves, the others a translucent white.
        Color markColor = RingPalette.Lightness(c) > 0.55f ? Deepen(c, 0.38f).WithAlpha(0.8f) : new Color(1f, 1f, 1f, 0.78f);
        // Sets the mark at (80, 73), about the middle of the visible front, which runs from y 63
        // to 85 at the centre line. With a radius of 7.5 it fills roughly y 65 to 81, so a much
        // larger radius would spill over the front's edges.
        shapes.AddRange(Mark(mark, new Vector2(cx, faceY + ry + (thick * 0.5f) - 1f), 7.5f, markColor));
        return new SpriteDef(RING_PREFIX + n.ToString(System.Globalization.CultureInfo.InvariantCulture), RING_WIDTH, RING_HEIGHT, shapes);
    }

    /// <summary>The part of a hole's far wall that shows: from the hole's upper rim down by <paramref name="depth"/>.</summary>
    private static List<Vector2> InnerWall(Vector2 c, float rx, float ry, float depth)
    {
        const int steps = 24;
        var points = new List<Vector2>(steps * 2);
        // The first pass follows the hole's upper rim from left to right, with h as the ellipse's
        // half height at x. At the two ends x² / rx² can round to slightly more than 1; the Max
        // keeps the root from turning into NaN there.
        for (int i = 0; i <= steps; i++)
        {
            float x = -rx + (2f * rx * i / steps);
            float h = ry * MathF.Sqrt(MathF.Max(0f, 1f - (x * x / (rx * rx))));
            points.Add(new Vector2(c.X + x, c.Y - h));
        }

        // The way back runs right to left along the same rim lowered by depth, which closes the
        // outline without a crossing.
        for (int i = steps; i >= 0; i--)
        {
            float x = -rx + (2f * rx * i / steps);
            float h = ry * MathF.Sqrt(MathF.Max(0f, 1f - (x * x / (rx * rx))));
            // The lowered edge may not pass the hole's lower rim. For the ring's hole (ry 12.42,
            // depth 9, centre y 36) the middle gives 32.58, well above the rim at 48.42. At the
            // tips h is 0, so the clamp gives 36 instead of 45 and the wall narrows to a point.
            points.Add(new Vector2(c.X + x, MathF.Min(c.Y - h + depth, c.Y + h)));
        }

        return points;
    }

    /// <summary>
    /// Yields the shapes of one small symbol centred on c, with r as its approximate half size and
    /// negative y offsets pointing up. The shapes are made as the caller enumerates them. A mark
    /// without a case yields nothing, so its ring is drawn plain.
    /// </summary>
    private static IEnumerable<Shape> Mark(RingMark mark, Vector2 c, float r, Color color)
    {
        switch (mark)
        {
            case RingMark.Dot:
                yield return Shape.Circle(c, r * 0.7f, color);
                break;
            case RingMark.Diamond:
                yield return Shape.Polygon(new[] { c + new Vector2(0, -r), c + new Vector2(r, 0), c + new Vector2(0, r), c + new Vector2(-r, 0) }, color);
                break;
            case RingMark.Triangle:
                yield return Shape.Polygon(new[] { c + new Vector2(0, -r), c + new Vector2(r, r * 0.8f), c + new Vector2(-r, r * 0.8f) }, color);
                break;
            case RingMark.Bars:
                // The bars lie at -0.75r to -0.25r and 0.25r to 0.75r, so the gap between them is
                // as high as each bar. A corner radius of half the height gives them fully round
                // ends.
                yield return Shape.RoundedRect(new Rect(c.X - r, c.Y - (r * 0.75f), r * 2f, r * 0.5f), r * 0.25f, color);
                yield return Shape.RoundedRect(new Rect(c.X - r, c.Y + (r * 0.25f), r * 2f, r * 0.5f), r * 0.25f, color);
                break;
            case RingMark.Heart:
                // Two circles form the lobes and the triangle the point. The triangle's upper
                // corners, at 0.93r, stay just inside the lobes' outer reach of 0.95r, so the
                // silhouette has no protruding corners.
                yield return Shape.Circle(c + new Vector2(-r * 0.45f, -r * 0.3f), r * 0.5f, color);
                yield return Shape.Circle(c + new Vector2(r * 0.45f, -r * 0.3f), r * 0.5f, color);
                yield return Shape.Polygon(new[] { c + new Vector2(-r * 0.93f, -r * 0.12f), c + new Vector2(r * 0.93f, -r * 0.12f), c + new Vector2(0, r) }, color);
                break;
            case RingMark.Square:
                yield return Shape.RoundedRect(new Rect(c.X - (r * 0.75f), c.Y - (r * 0.75f), r * 1.5f, r * 1.5f), r * 0.2f, color);
                break;
            case RingMark.Drop:
                yield return Shape.Circle(c + new Vector2(0, r * 0.25f), r * 0.65f, color);
                yield return Shape.Polygon(new[] { c + new Vector2(0, -r * 1.05f), c + new Vector2(r * 0.6f, r * 0.1f), c + new Vector2(-r * 0.6f, r * 0.1f) }, color);
                break;
            case RingMark.Star:
                yield return Shape.Polygon(ShellArt.Star(c, r * 1.1f, r * 0.48f), color);
                break;
            case RingMark.Cross:
                yield return Shape.RoundedRect(new Rect(c.X - r, c.Y - (r * 0.28f), r * 2f, r * 0.56f), r * 0.2f, color);
                yield return Shape.RoundedRect(new Rect(c.X - (r * 0.28f), c.Y - r, r * 0.56f, r * 2f), r * 0.2f, color);
                break;
            case RingMark.Chevron:
                // The first three points follow the upper edge from left to right, the last three
                // the lower edge back. Each lower point is 0.7r below its partner, which keeps the
                // stroke equally high along its length.
                yield return Shape.Polygon(new[]
                {
                    c + new Vector2(-r, -r * 0.5f), c + new Vector2(0, r * 0.25f), c + new Vector2(r, -r * 0.5f),
                    c + new Vector2(r, r * 0.2f), c + new Vector2(0, r * 0.95f), c + new Vector2(-r, r * 0.2f),
                }, color);
                break;
            case RingMark.Hollow:
                yield return Shape.Ring(c, r * 0.85f, r * 0.45f, color);
                break;
            case RingMark.TwoDots:
                yield return Shape.Circle(c + new Vector2(-r * 0.7f, 0), r * 0.45f, color);
                yield return Shape.Circle(c + new Vector2(r * 0.7f, 0), r * 0.45f, color);
                break;
            case RingMark.Crescent:
                yield return Shape.Polygon(CrescentPoints(c, r), color);
                break;
            case RingMark.Wave:
                yield return Shape.Polygon(WavePoints(c, r), color);
                break;
            case RingMark.Hourglass:
                // Both triangles have c as a corner, so the two halves meet in exactly one point.
                yield return Shape.Polygon(new[] { c + new Vector2(-r * 0.85f, -r), c + new Vector2(r * 0.85f, -r), c }, color);
                yield return Shape.Polygon(new[] { c, c + new Vector2(r * 0.85f, r), c + new Vector2(-r * 0.85f, r) }, color);
                break;
            case RingMark.Target:
                yield return Shape.Ring(c, r, r * 0.72f, color);
                yield return Shape.Circle(c, r * 0.36f, color);
                break;
            case RingMark.Slash:
                // A diagonal bar rising to the right. Its corners mirror each other through c,
                // which keeps the bar centred.
                yield return Shape.Polygon(new[]
                {
                    c + new Vector2(-r * 0.95f, r * 0.6f), c + new Vector2(r * 0.6f, -r * 0.95f),
                    c + new Vector2(r * 0.95f, -r * 0.6f), c + new Vector2(-r * 0.6f, r * 0.95f),
                }, color);
                break;
        }
    }

    private static List<Vector2> CrescentPoints(Vector2 c, float r)
    {
        var points = new List<Vector2>();
        points.AddRange(Arc(c, r, r, MathF.PI * 0.5f, MathF.PI * 1.5f, 16));
        points.AddRange(Arc(c + new Vector2(-r * 0.35f, 0), r * 0.62f, r * 0.8f, MathF.PI * 1.5f, MathF.PI * 0.5f, 16));
        return points;
    }

    /// <summary>
    /// A ribbon that follows one full sine period in 17 columns across 2.2r. Both edges share the
    /// curve and lie 0.28r above and below it.
    /// </summary>
    private static List<Vector2> WavePoints(Vector2 c, float r)
    {
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            float x = -r * 1.1f + (2.2f * r * i / 16f);
            // For r 7.5 and i 4 the sine is 1, so y is about 3.4 and the edges lie at about 1.3
            // and 5.5. Since y points down, the left half of the wave sags and the right half
            // rises.
            float y = MathF.Sin(i / 16f * MathF.PI * 2f) * r * 0.45f;
            top.Add(c + new Vector2(x, y - (r * 0.28f)));
            bottom.Add(c + new Vector2(x, y + (r * 0.28f)));
        }

        // Both edges were collected from left to right. Reversing the lower one lets the outline
        // return along it; otherwise the polygon would jump back to the left end and cross itself.
        bottom.Reverse();
        top.AddRange(bottom);
        return top;
    }

    // ---- pole -------------------------------------------------------------------------------

    private static void RegisterPole()
    {
        // A rod lit from the front-left: a cylinder band of gradients. Stretches vertically.
        SpriteLibrary.Register(new SpriteDef(POLE_STICK, 40, 64, new[]
        {
            Shape.RoundedRect(new Rect(4, 0, 32, 64), 0, Paint.Linear(Color.FromRgb(0xE9EDF7), Color.FromRgb(0x8C93AE), new Vector2(10, 0), new Vector2(36, 0))),
            Shape.RoundedRect(new Rect(4, 0, 6, 64), 0, Paint.Linear(Color.FromRgb(0xB4BAD0), Color.FromRgb(0xE9EDF7), new Vector2(4, 0), new Vector2(10, 0))),
            Shape.RoundedRect(new Rect(12, 0, 5, 64), 0, new Color(1f, 1f, 1f, 0.7f)),
        })
        { Border = new Vector4(0, 8, 0, 8) });

        // A ball 40 pixels wide for the rod's end. Its gradient runs from the upper left to the
        // lower right and the soft spot sits at the upper left, so it is lit from the same side as
        // the rod.
        SpriteLibrary.Register(new SpriteDef(POLE_TOP, 48, 48, new[]
        {
            Shape.Circle(new Vector2(24, 26), 20, Paint.Linear(Color.FromRgb(0xFFFFFF), Color.FromRgb(0x8C93AE), new Vector2(14, 10), new Vector2(36, 44))),
            Shape.Circle(new Vector2(18, 18), 6, new Color(1f, 1f, 1f, 0.9f)) with { Softness = 3 },
        }));

        // The pedestal: a shallow disc seen from above, with a soft shadow on the floor.
        var rim = new List<Vector2>();
        // The same construction as the ring's front: the lower half of the disc's edge, then that
        // edge 16 pixels lower and backwards. The centre (100, 40) and radii 88 and 26 describe
        // the same ellipse as the disc's Rect(12, 14, 176, 52) below, so a change to one needs a
        // change to the other.
        rim.AddRange(Arc(new Vector2(100, 40), 88, 26, 0f, MathF.PI, 28));
        rim.AddRange(Arc(new Vector2(100, 56), 88, 26, MathF.PI, 0f, 28));
        // The shadow comes first and the disc after the rim, so the disc covers the rim's upper
        // edge. The dark ellipse is centred on the disc at (100, 40), the spot where the rod
        // appears to enter it.
        SpriteLibrary.Register(new SpriteDef(POLE_BASE, 200, 100, new[]
        {
            Shape.Ellipse(new Rect(4, 46, 192, 48), new Color(0f, 0f, 0f, 0.38f)) with { Softness = 12 },
            Shape.Polygon(rim, Paint.Linear(Color.FromRgb(0x4A5070), Color.FromRgb(0x262A3E), new Vector2(0, 44), new Vector2(0, 82))),
            Shape.Ellipse(new Rect(12, 14, 176, 52), Paint.Linear(Color.FromRgb(0x8E95B8), Color.FromRgb(0x5A6186), new Vector2(0, 14), new Vector2(0, 66))),
            Shape.Ellipse(new Rect(12, 14, 176, 52), new Color(1f, 1f, 1f, 0.35f)) with { Stroke = 2f },
            Shape.Ellipse(new Rect(74, 32, 52, 16), new Color(0.1f, 0.1f, 0.18f, 0.55f)) with { Softness = 3 },
            Shape.Ellipse(new Rect(34, 20, 60, 12), new Color(1f, 1f, 1f, 0.35f)) with { Softness = 5 },
        }));

        // A golden dome that drops onto a finished pole.
        SpriteLibrary.Register(new SpriteDef(POLE_CAP, 96, 80, new[]
        {
            Shape.Ellipse(new Rect(8, 46, 80, 24), new Color(0f, 0f, 0f, 0.3f)) with { Softness = 6 },
            Shape.Ellipse(new Rect(10, 40, 76, 22), Color.FromRgb(0xC07A00)),
            Shape.Ellipse(new Rect(14, 8, 68, 52), Paint.Linear(Color.FromRgb(0xFFF0A0), Color.FromRgb(0xF0A400), new Vector2(30, 8), new Vector2(60, 60))),
            Shape.Polygon(ShellArt.Star(new Vector2(48, 32), 15, 7), Color.FromRgb(0xFFFBE0)),
            Shape.Ellipse(new Rect(24, 12, 24, 10), new Color(1f, 1f, 1f, 0.7f)) with { Softness = 3 },
        }));
    }

    // ---- effects, panels --------------------------------------------------------------------

    private static void RegisterEffects()
    {
        // A four-pointed twinkle.
        var star = new List<Vector2>();
        // Eight points, 45 degrees apart, alternate between a radius of 30 and one of 7, which
        // gives four long tips with deep notches between them.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float r = i % 2 == 0 ? 30f : 7f;
            // Sine for x and minus cosine for y start the walk at the top and go clockwise: i 0
            // gives (32, 2) and i 2 gives (62, 32).
            star.Add(new Vector2(32 + (MathF.Sin(a) * r), 32 - (MathF.Cos(a) * r)));
        }

        SpriteLibrary.Register(new SpriteDef(SPARKLE, 64, 64, new[]
        {
            Shape.Circle(new Vector2(32, 32), 14, new Color(1f, 1f, 1f, 0.5f)) with { Softness = 12 },
            Shape.Polygon(star, Color.White),
        }));

        var rays = new List<Shape>();
        // Twelve wedges from the centre, one every 30 degrees. Each spans 0.22 radians, about 12.6
        // degrees, so the gaps are wider than the beams. Their length of 126 ends two pixels short
        // of the sprite's edge.
        for (int i = 0; i < 12; i++)
        {
            float a0 = (i * MathF.PI / 6f) - 0.11f;
            float a1 = (i * MathF.PI / 6f) + 0.11f;
            rays.Add(Shape.Polygon(new[]
            {
                new Vector2(128, 128),
                new Vector2(128 + (MathF.Cos(a0) * 126f), 128 + (MathF.Sin(a0) * 126f)),
                new Vector2(128 + (MathF.Cos(a1) * 126f), 128 + (MathF.Sin(a1) * 126f)),
            }, new Color(1f, 1f, 1f, 0.5f)) with { Softness = 3 });
        }

        // Added after the wedges, so the soft glow lies over the middle, where their points crowd
        // together.
        rays.Add(Shape.Circle(new Vector2(128, 128), 70, new Color(1f, 1f, 1f, 0.55f)) with { Softness = 50 });
        SpriteLibrary.Register(new SpriteDef(RAYS, 256, 256, rays));
    }

    /// <summary>
    /// Registers the pieces that are laid out at varying sizes, and the tutorial hand. The ribbon's
    /// 90-pixel side borders contain its tails, which end at x 70 and 330, and the body's rounded
    /// corners; moving either further in calls for wider borders.
    /// </summary>
    private static void RegisterPanels()
    {
        // A ribbon banner with folded tails, in greys that the tint colours.
        SpriteLibrary.Register(new SpriteDef(RIBBON, 400, 130, new[]
        {
            Shape.Polygon(new[] { new Vector2(0, 40), new Vector2(70, 40), new Vector2(70, 112), new Vector2(0, 112), new Vector2(22, 76) }, new Color(0.62f, 0.62f, 0.62f)),
            Shape.Polygon(new[] { new Vector2(400, 40), new Vector2(330, 40), new Vector2(330, 112), new Vector2(400, 112), new Vector2(378, 76) }, new Color(0.62f, 0.62f, 0.62f)),
            Shape.Polygon(new[] { new Vector2(46, 98), new Vector2(70, 112), new Vector2(70, 98) }, new Color(0.4f, 0.4f, 0.4f)),
            Shape.Polygon(new[] { new Vector2(354, 98), new Vector2(330, 112), new Vector2(330, 98) }, new Color(0.4f, 0.4f, 0.4f)),
            Shape.RoundedRect(new Rect(40, 14, 320, 86), 18, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 8 },
            Shape.RoundedRect(new Rect(40, 6, 320, 86), 18, Paint.Linear(Color.White, new Color(0.84f, 0.84f, 0.84f), new Vector2(0, 6), new Vector2(0, 92))),
            Shape.RoundedRect(new Rect(56, 12, 288, 22), 11, new Color(1f, 1f, 1f, 0.4f)),
        })
        { Border = new Vector4(90, 40, 90, 40) });

        // A dark veil that fades from 0.55 opacity at the top to nothing at the bottom, so the
        // header ends without a visible edge.
        SpriteLibrary.Register(new SpriteDef(HEADER_BAR, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 128, 128), 0, Paint.Linear(new Color(0.04f, 0.05f, 0.14f, 0.55f), new Color(0.04f, 0.05f, 0.14f, 0f), new Vector2(0, 0), new Vector2(0, 128))),
        })
        { Border = new Vector4(0, 0, 0, 0) });

        // The header's veil turned over: clear at the top and darkest at the bottom.
        SpriteLibrary.Register(new SpriteDef(GOODS_BAR, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 128, 128), 0, Paint.Linear(new Color(0.04f, 0.05f, 0.14f, 0f), new Color(0.04f, 0.05f, 0.14f, 0.5f), new Vector2(0, 0), new Vector2(0, 128))),
        }));

        // The white body is 56 high with a corner radius of 28, so its ends are half circles. The
        // border of 30 is that radius plus the 2-pixel inset, which keeps the round ends out of
        // the stretched part.
        SpriteLibrary.Register(new SpriteDef(BADGE, 96, 64, new[]
        {
            Shape.RoundedRect(new Rect(2, 4, 92, 58), 29, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 4 },
            Shape.RoundedRect(new Rect(2, 2, 92, 56), 28, Color.White),
            Shape.RoundedRect(new Rect(12, 6, 72, 16), 8, new Color(1f, 1f, 1f, 0.35f)),
        })
        { Border = new Vector4(30, 30, 30, 30) });

        // The tutorial hand: a white glove pointing up, fingertip at the top-left of the sprite.
        SpriteLibrary.Register(new SpriteDef(HAND, 128, 160, new[]
        {
            Shape.RoundedRect(new Rect(26, 14, 34, 96), 17, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 8 },
            Shape.RoundedRect(new Rect(30, 66, 86, 84), 34, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 8 },
            Shape.RoundedRect(new Rect(22, 6, 32, 96), 16, Color.FromRgb(0x3A3550)),
            Shape.RoundedRect(new Rect(26, 10, 24, 90), 12, Paint.Linear(Color.White, Color.FromRgb(0xE6E2F2), new Vector2(26, 0), new Vector2(50, 0))),
            Shape.RoundedRect(new Rect(24, 58, 90, 92), 34, Color.FromRgb(0x3A3550)),
            Shape.RoundedRect(new Rect(28, 62, 82, 84), 30, Paint.Linear(Color.White, Color.FromRgb(0xDCD6EE), new Vector2(0, 62), new Vector2(0, 146))),
            Shape.RoundedRect(new Rect(52, 56, 22, 40), 11, Color.FromRgb(0x3A3550)),
            Shape.RoundedRect(new Rect(55, 59, 16, 34), 8, Color.White),
            Shape.RoundedRect(new Rect(74, 62, 22, 38), 11, Color.FromRgb(0x3A3550)),
            Shape.RoundedRect(new Rect(77, 65, 16, 32), 8, Color.White),
            Shape.RoundedRect(new Rect(94, 70, 20, 34), 10, Color.FromRgb(0x3A3550)),
            Shape.RoundedRect(new Rect(97, 73, 14, 28), 7, Color.White),
            Shape.Ellipse(new Rect(4, 82, 36, 26), Color.FromRgb(0x3A3550)),
            Shape.Ellipse(new Rect(7, 85, 30, 20), Color.White),
            Shape.RoundedRect(new Rect(30, 14, 8, 40), 4, new Color(1f, 1f, 1f, 0.9f)),
        }));
    }

    private static void RegisterIcons()
    {
        Color ink = Color.White;

        // Undo: an arc with an arrow head, turning back to the left.
        var undo = new List<Shape> { Shape.Polygon(ThickArc(new Vector2(70, 70), 40, 24, MathF.PI * 1.05f, MathF.PI * 2.25f, 28), ink) };
        // The arrow head's base, at y 64 from x 6 to 52, covers the arc's left end, which lies
        // between about x 30 and 46. Its tip at (29, 96) points down, the way the curve would
        // continue.
        undo.Add(Shape.Polygon(new[] { new Vector2(6, 64), new Vector2(52, 64), new Vector2(29, 96) }, ink));
        SpriteLibrary.Register(new SpriteDef(ICON_UNDO, 128, 128, undo));

        // Restart: a nearly closed circle with an arrow head.
        var restart = new List<Shape> { Shape.Polygon(ThickArc(new Vector2(64, 68), 42, 27, MathF.PI * -0.2f, MathF.PI * 1.35f, 36), ink) };
        restart.Add(Shape.Polygon(new[] { new Vector2(82, 14), new Vector2(118, 36), new Vector2(84, 54) }, ink));
        SpriteLibrary.Register(new SpriteDef(ICON_RESTART, 128, 128, restart));

        // Extra pole: a small pole with two rings and a plus.
        SpriteLibrary.Register(new SpriteDef(ICON_POLE, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(52, 14, 16, 96), 8, ink),
            Shape.Ellipse(new Rect(18, 100, 84, 22), ink),
            Shape.Ring(new Vector2(60, 84), 34, 14, ink) with { Bounds = new Rect(26, 70, 68, 28) },
            Shape.Ring(new Vector2(60, 58), 34, 14, ink) with { Bounds = new Rect(26, 44, 68, 28) },
            Shape.Circle(new Vector2(102, 30), 24, Color.FromRgb(0x4CC764)),
            Shape.RoundedRect(new Rect(90, 26, 24, 8), 4, ink),
            Shape.RoundedRect(new Rect(98, 18, 8, 24), 4, ink),
        }));

        // Skip: fast forward.
        SpriteLibrary.Register(new SpriteDef(ICON_SKIP, 128, 128, new[]
        {
            Shape.Polygon(new[] { new Vector2(14, 24), new Vector2(64, 64), new Vector2(14, 104) }, ink),
            Shape.Polygon(new[] { new Vector2(60, 24), new Vector2(110, 64), new Vector2(60, 104) }, ink),
            Shape.RoundedRect(new Rect(106, 24, 12, 80), 6, ink),
        }));

        // A roof band and a wall outline. The door is no shape of its own: the wall's outline
        // detours around x 52 to 76 from y 82 down, so whatever lies behind the icon shows through
        // it.
        SpriteLibrary.Register(new SpriteDef(ICON_HOME, 128, 128, new[]
        {
            Shape.Polygon(new[] { new Vector2(64, 10), new Vector2(122, 62), new Vector2(106, 62), new Vector2(64, 26), new Vector2(22, 62), new Vector2(6, 62) }, ink),
            Shape.Polygon(new[] { new Vector2(24, 62), new Vector2(64, 28), new Vector2(104, 62), new Vector2(104, 116), new Vector2(76, 116), new Vector2(76, 82), new Vector2(52, 82), new Vector2(52, 116), new Vector2(24, 116) }, ink),
        }));

        var gear = new List<Vector2>();
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.PI * 2f / 48f;
            // Integer division groups the 48 points in threes, which alternate between the outer
            // and the inner radius. Six points make one tooth and its gap, so the wheel has eight
            // teeth.
            float r = (i / 3) % 2 == 0 ? 56f : 42f;
            gear.Add(new Vector2(64 + (MathF.Cos(a) * r), 64 + (MathF.Sin(a) * r)));
        }

        // The hub is a painted disc, not a hole, so it keeps its violet on every background, and a
        // button of another colour would show the difference.
        SpriteLibrary.Register(new SpriteDef(ICON_GEAR, 128, 128, new[]
        {
            Shape.Polygon(gear, ink),
            Shape.Circle(new Vector2(64, 64), 18, Color.FromRgb(0x5B4BB7)),
        }));

        // The one icon that is not square, 128 by 96; a square frame would distort it unless the
        // proportions are kept.
        SpriteLibrary.Register(new SpriteDef(ICON_VIDEO, 128, 96, new[]
        {
            Shape.RoundedRect(new Rect(4, 4, 120, 88), 22, Color.FromRgb(0xFF4D6A)),
            Shape.RoundedRect(new Rect(10, 8, 108, 26), 13, new Color(1f, 1f, 1f, 0.25f)),
            Shape.Polygon(new[] { new Vector2(50, 26), new Vector2(86, 48), new Vector2(50, 70) }, ink),
        }));

        // The tick is a single polygon of six points: (60, 78) is the inner corner and (60, 102)
        // the outer one, with the short arm to the left and the long arm to the right.
        SpriteLibrary.Register(new SpriteDef(ICON_TASKS, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(14, 20, 100, 96), 18, ink),
            Shape.RoundedRect(new Rect(14, 20, 100, 28), 14, Color.FromRgb(0xFF5C8A)),
            Shape.RoundedRect(new Rect(34, 8, 12, 28), 6, Color.FromRgb(0x2B2F4A)),
            Shape.RoundedRect(new Rect(82, 8, 12, 28), 6, Color.FromRgb(0x2B2F4A)),
            Shape.Polygon(new[] { new Vector2(38, 78), new Vector2(50, 66), new Vector2(60, 78), new Vector2(84, 54), new Vector2(96, 66), new Vector2(60, 102) }, Color.FromRgb(0x4CC764)),
        }));

        // Two slanted bars join the left node to the two right ones. Their square ends lie within
        // the discs of radius 20, which hide them.
        SpriteLibrary.Register(new SpriteDef(ICON_SHARE, 128, 128, new[]
        {
            Shape.Polygon(new[] { new Vector2(30, 60), new Vector2(92, 24), new Vector2(98, 36), new Vector2(36, 72) }, ink),
            Shape.Polygon(new[] { new Vector2(36, 58), new Vector2(98, 94), new Vector2(92, 106), new Vector2(30, 70) }, ink),
            Shape.Circle(new Vector2(30, 64), 20, ink),
            Shape.Circle(new Vector2(98, 28), 20, ink),
            Shape.Circle(new Vector2(98, 100), 20, ink),
        }));

        // The lighter star is 8 smaller in radius and 2 higher than the dark one below it. The
        // dark star therefore shows as an outline that is a little heavier towards the bottom.
        SpriteLibrary.Register(new SpriteDef(ICON_BONUS, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 68), 54, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 6 },
            Shape.Polygon(ShellArt.Star(new Vector2(64, 64), 58, 26), Color.FromRgb(0xF29E0C)),
            Shape.Polygon(ShellArt.Star(new Vector2(64, 62), 50, 22), Paint.Linear(Color.FromRgb(0xFFF1A0), Color.FromRgb(0xFFB020), new Vector2(0, 16), new Vector2(0, 104))),
        }));
    }

    // ---- backgrounds ------------------------------------------------------------------------

    private static readonly (int Top, int Bottom, int Glow)[] bgColors =
    {
        (0x24336E, 0x141A3D, 0x5F7CFF), // 1 night blue
        (0x3C2466, 0x1A1233, 0xC26BFF), // 2 plum
        (0x114B5C, 0x0A2230, 0x3FE0C9), // 3 deep sea
        (0x5C2C3C, 0x25121E, 0xFF7A8A), // 4 berry
        (0x2E4A2A, 0x121F14, 0x9BE36A), // 5 forest
        (0x30323E, 0x14151C, 0xA7B4FF), // 6 slate
    };

    private static void RegisterBackgrounds()
    {
        // Ids count from 1 and the table from 0, hence id - 1. BG_COUNT may not exceed the number
        // of rows in bgColors, or the lookup throws; a row added without raising BG_COUNT is never
        // registered. Id 1 has to stay, since UpdateBgTheme falls back to it.
        for (int id = 1; id <= BG_COUNT; id++)
        {
            (int top, int bottom, int glow) = bgColors[id - 1];
            Color g = Color.FromRgb(glow);
            // The gradient fills the sprite first, then come faint discs in the glow colour or
            // white, and the dark soft frame goes last so that it dims the edges of everything
            // beneath it.
            SpriteLibrary.Register(new SpriteDef(Background(id), 270, 480, new[]
            {
                Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(top), Color.FromRgb(bottom), new Vector2(0, 0), new Vector2(0, 480))),
                Shape.Ellipse(new Rect(-60, 150, 390, 260), g.WithAlpha(0.22f)) with { Softness = 90 },
                Shape.Circle(new Vector2(40, 60), 70, g.WithAlpha(0.10f)) with { Softness = 30 },
                Shape.Circle(new Vector2(236, 120), 44, Color.White.WithAlpha(0.06f)) with { Softness = 16 },
                Shape.Circle(new Vector2(210, 420), 90, g.WithAlpha(0.08f)) with { Softness = 40 },
                Shape.Circle(new Vector2(60, 380), 22, Color.White.WithAlpha(0.05f)) with { Softness = 8 },
                Shape.Circle(new Vector2(150, 40), 12, Color.White.WithAlpha(0.06f)) with { Softness = 5 },
                Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, new Color(0f, 0f, 0f, 0.22f)) with { Softness = 60, Stroke = 60 },
            }));
        }
    }

    // ---- helpers ----------------------------------------------------------------------------

    /// <summary>
    /// A colour in shadow: darker and more saturated, as a lit glossy surface turns away from the light,
    /// so yellow shades to gold rather than to olive. <paramref name="k"/> 1 is the colour itself.
    /// </summary>
    private static Color Deepen(Color c, float k)
    {
        // A power above 1 leaves channels at 0 and 1 alone and lowers those between, which widens
        // the distance between channels and so raises saturation. With k 0.5 the power is 2 and
        // the scale 0.7, so (1, 0.8, 0.2) becomes (0.7, 0.448, 0.028). Channels are expected in 0
        // to 1; the alpha passes through unchanged.
        float power = 1f + (2f * (1f - k));
        float scale = 0.4f + (0.6f * k);
        return new Color(MathF.Pow(c.R, power) * scale, MathF.Pow(c.G, power) * scale, MathF.Pow(c.B, power) * scale, c.A);
    }

    /// <summary>Points along an ellipse from angle <paramref name="a0"/> to <paramref name="a1"/> (y down, so positive angles go below the centre).</summary>
    private static List<Vector2> Arc(Vector2 c, float rx, float ry, float a0, float a1, int steps)
    {
        var points = new List<Vector2>(steps + 1);
        // Both ends are included, so the result has steps + 1 points, and steps must be at least 1
        // because it is the divisor below.
        for (int i = 0; i <= steps; i++)
        {
            // When a1 is smaller than a0 the walk runs backwards, which the callers use for the
            // return edge of a closed band. For example, centre (80, 36), radii 70 and 27 and
            // angles 0 to π in 28 steps give (80, 63) at i 14.
            float a = a0 + ((a1 - a0) * i / steps);
            points.Add(new Vector2(c.X + (MathF.Cos(a) * rx), c.Y + (MathF.Sin(a) * ry)));
        }

        return points;
    }

    /// <summary>
    /// Outlines a circular stroke between two radii: out along the outer arc, back along the inner
    /// one, with a straight cut at each end where the arcs join. It holds 2 × (steps + 1) points,
    /// and its thickness is outer minus inner, 16 for the undo icon.
    /// </summary>
    private static List<Vector2> ThickArc(Vector2 c, float outer, float inner, float a0, float a1, int steps)
    {
        List<Vector2> points = Arc(c, outer, outer, a0, a1, steps);
        points.AddRange(Arc(c, inner, inner, a1, a0, steps));
        return points;
    }
}
