/*
 * Draws five sprites from layered vector shapes and puts them in SpriteLibrary under fixed names.
 * LeaderboardPanel.Open calls EnsureRegistered before it creates an image, and its rows then refer
 * to their tiles by the names held in each LocalBoard. The register methods list shapes back to
 * front, in sprite coordinates with y growing downwards, so a shadow or dark lip comes before the
 * face that covers it. The board icons begin with the shared Tile backing and add a motif, while
 * the close button takes its bars from Cross.
 */
namespace Tolvex.Game.Services.Rank;

/// <summary>
/// Sprites of the local leaderboard screen, drawn in full colour: the trophy, one tile per board and the
/// round close button. Registered on first use, since only the screens that show them need them.
/// </summary>
public static class RankArt
{
    public const string TROPHY = "rank/trophy";
    public const string CLOSE = "rank/close";
    public const string ICON_RINGS = "rank/icon_rings";
    public const string ICON_SHOOT = "rank/icon_shoot";
    public const string ICON_BLOCKS = "rank/icon_blocks";

    /// <summary>
    /// Canvas side of the board icons. Their shapes use literal coordinates centred on 80, so
    /// changing this value alone would not scale the drawings.
    /// </summary>
    private const int TILE = 160;

    /// <summary>Registers the sprites unless they already are.</summary>
    public static void EnsureRegistered()
    {
        // CLOSE stands for the whole set, because the five are registered together. Registering
        // that name anywhere else first would leave the others out.
        if (SpriteLibrary.Contains(CLOSE))
        {
            return;
        }

        RegisterTrophy();
        RegisterClose();
        RegisterRings();
        RegisterShoot();
        RegisterBlocks();
    }

    private static void RegisterTrophy()
    {
        Color gold = Palette.Gold;
        Color deep = Color.FromRgb(0xE0900A);
        // Cup rim and bowl share this one gradient, which spans the sprite rather than each shape,
        // so their colours match where they overlap.
        var face = Paint.Linear(Color.FromRgb(0xFFE58A), gold, new Vector2(0, 30), new Vector2(0, 150));
        SpriteLibrary.Register(new SpriteDef(TROPHY, 200, 200, new[]
        {
            Shape.Ellipse(new Rect(40, 176, 120, 20), new Color(0f, 0f, 0f, 0.2f)) with { Softness = 8 },
            Shape.Ring(new Vector2(50, 74), 30, 19, deep),
            Shape.Ring(new Vector2(150, 74), 30, 19, deep),
            Shape.RoundedRect(new Rect(48, 28, 104, 64), 14, face),
            Shape.Ellipse(new Rect(48, 50, 104, 88), face),
            Shape.RoundedRect(new Rect(88, 128, 24, 30), 6, deep),
            Shape.RoundedRect(new Rect(62, 152, 76, 28), 10, Paint.Linear(gold, deep, new Vector2(0, 152), new Vector2(0, 180))),
            Shape.Polygon(ShellArt.Star(new Vector2(100, 78), 24, 10), Color.FromRgb(0xFFF6D0)),
            Shape.Ellipse(new Rect(60, 36, 30, 50), new Color(1f, 1f, 1f, 0.35f)),
        }));
    }

    private static void RegisterClose()
    {
        var shapes = new List<Shape>
        {
            Shape.Circle(new Vector2(64, 70), 58, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 6 },
            Shape.Circle(new Vector2(64, 66), 58, Color.FromRgb(0xD93D68)),
            Shape.Circle(new Vector2(64, 62), 56, Paint.Linear(Color.FromRgb(0xFF86A6), Palette.Pink, new Vector2(0, 8), new Vector2(0, 116))),
            Shape.Ellipse(new Rect(30, 16, 68, 28), new Color(1f, 1f, 1f, 0.3f)),
        };
        // The bars are centred on the top disc at y 62, not on the canvas middle at 64, since the
        // discs below it only form the rim and shadow.
        shapes.AddRange(Cross(new Vector2(64, 62), 24f, 7f, Color.White));
        SpriteLibrary.Register(new SpriteDef(CLOSE, 128, 128, shapes));
    }

    private static void RegisterRings()
    {
        List<Shape> shapes = Tile(Palette.Blue);
        shapes.Add(Shape.RoundedRect(new Rect(74, 30, 12, 102), 6, Color.FromRgb(0xF4E3C8)));
        int[] colors = { 0xFF5C8A, 0xFFC53D, 0x4CC764 };
        for (int i = 0; i < colors.Length; i++)
        {
            // Rings stack upwards from the bottom, at y 106, 80 and 54. The 26 step is less than a
            // ring plus its lip (27), so each lip slightly overlaps the ring beneath, which was
            // drawn before it.
            float y = 106 - (i * 26);
            Color c = Color.FromRgb(colors[i]);
            shapes.Add(Shape.RoundedRect(new Rect(34, y + 3, 92, 24), 12, Color.Lerp(c, Color.Black, 0.3f)));
            shapes.Add(Shape.RoundedRect(new Rect(34, y, 92, 24), 12, c));
            shapes.Add(Shape.RoundedRect(new Rect(46, y + 4, 44, 6), 3, new Color(1f, 1f, 1f, 0.45f)));
        }

        SpriteLibrary.Register(new SpriteDef(ICON_RINGS, TILE, TILE, shapes));
    }

    private static void RegisterShoot()
    {
        List<Shape> shapes = Tile(Palette.Orange);
        Color white = Color.White;
        shapes.Add(Shape.RoundedRect(new Rect(50, 26, 60, 54), 12, Color.FromRgb(0xC85A1C)));
        shapes.Add(Shape.RoundedRect(new Rect(50, 22, 60, 54), 12, Paint.Linear(Color.FromRgb(0xFFF1B0), Palette.Gold, new Vector2(0, 22), new Vector2(0, 76))));
        shapes.Add(Shape.RoundedRect(new Rect(60, 30, 26, 8), 4, new Color(1f, 1f, 1f, 0.6f)));
        shapes.Add(Shape.Polygon(new[] { new Vector2(80, 86), new Vector2(104, 110), new Vector2(56, 110) }, white));
        // The shaft starts at y 106, inside the arrowhead that ends at 110, so no gap shows
        // between them.
        shapes.Add(Shape.RoundedRect(new Rect(72, 106, 16, 30), 5, white));
        shapes.Add(Shape.RoundedRect(new Rect(44, 114, 8, 20), 4, new Color(1f, 1f, 1f, 0.5f)));
        shapes.Add(Shape.RoundedRect(new Rect(108, 114, 8, 20), 4, new Color(1f, 1f, 1f, 0.5f)));
        SpriteLibrary.Register(new SpriteDef(ICON_SHOOT, TILE, TILE, shapes));
    }

    private static void RegisterBlocks()
    {
        List<Shape> shapes = Tile(Palette.Green);

        // A T-piece set into a 3 x 3 board.
        bool[] filled = { false, false, false, true, true, true, false, true, false };
        const float cell = 28f;
        const float gap = 6f;
        // Centres the grid on the tile: three cells and two gaps take 96, so it starts at 80 - 48
        // = 32 and the cells begin at 32, 66 and 100.
        const float start = 80f - (((3 * cell) + (2 * gap)) / 2f);
        for (int i = 0; i < filled.Length; i++)
        {
            float x = start + ((i % 3) * (cell + gap));
            // Integer division gives the row and the remainder above gives the column: index 7
            // lands in row 2, column 1, at (66, 100).
            float y = start + ((i / 3) * (cell + gap));
            if (filled[i])
            {
                shapes.Add(Shape.RoundedRect(new Rect(x, y + 3, cell, cell), 7, Color.FromRgb(0x2E8F44)));
                shapes.Add(Shape.RoundedRect(new Rect(x, y, cell, cell), 7, Color.White));
            }
            else
            {
                shapes.Add(Shape.RoundedRect(new Rect(x, y, cell, cell), 7, new Color(1f, 1f, 1f, 0.28f)));
            }
        }

        SpriteLibrary.Register(new SpriteDef(ICON_BLOCKS, TILE, TILE, shapes));
    }

    /// <summary>A glossy rounded tile in the board's colour, with a darker lip below.</summary>
    private static List<Shape> Tile(Color accent)
    {
        Color light = Color.Lerp(accent, Color.White, 0.3f);
        Color dark = Color.Lerp(accent, Color.Black, 0.28f);
        // A new list on each call, because callers append their motif to it.
        return new List<Shape>
        {
            Shape.RoundedRect(new Rect(4, 10, 152, 148), 38, new Color(0f, 0f, 0f, 0.2f)) with { Softness = 6 },
            Shape.RoundedRect(new Rect(4, 8, 152, 146), 36, dark),
            Shape.RoundedRect(new Rect(4, 4, 152, 144), 36, Paint.Linear(light, accent, new Vector2(0, 4), new Vector2(0, 148))),
            Shape.RoundedRect(new Rect(20, 12, 120, 34), 17, new Color(1f, 1f, 1f, 0.18f)),
        };
    }

    /// <summary>Two crossed bars as polygons, so the cross needs no rotation.</summary>
    private static IEnumerable<Shape> Cross(Vector2 center, float half, float thickness, Color color)
    {
        // Moving by t on both axes shifts an edge by the full thickness at right angles to the
        // diagonal, so a bar is twice thickness wide: 7 gives t of about 4.95 and a 14-wide bar.
        float t = thickness / MathF.Sqrt(2f);
        Vector2 a = center + new Vector2(-half, -half);
        Vector2 b = center + new Vector2(half, half);
        Vector2 c = center + new Vector2(half, -half);
        Vector2 d = center + new Vector2(-half, half);
        // Corners run around the bar's outline; swapping two neighbours would make the edges
        // cross.
        yield return Shape.Polygon(new[] { a + new Vector2(t, -t), b + new Vector2(t, -t), b + new Vector2(-t, t), a + new Vector2(-t, t) }, color);
        yield return Shape.Polygon(new[] { c + new Vector2(t, t), d + new Vector2(t, t), d + new Vector2(-t, -t), c + new Vector2(-t, -t) }, color);
    }
}
