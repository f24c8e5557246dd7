/*
 * Builds the menu and level map sprites as lists of vector shapes and registers them with
 * SpriteLibrary under the constant names below. EnsureRegistered is the way in and has to run
 * before one of these names is drawn, as LevelMenuItemSc.Create does before it makes its images.
 * It runs four Register methods, which mostly take a base face from Tile, Round, Cell or PagePanel
 * and append the symbol to it. List order is paint order, so shadows and lips come first and
 * highlights and symbols last. Bar, Arc, Scaled and Offset only compute polygon corners for those
 * symbols.
 */
namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// Sprites of the two menus and the level map, drawn in full colour: one tile per game, the round side
/// buttons, the badge, the level cells with their marks and arrow, and the page entries. Shapes are in
/// sprite pixels (origin top-left, y down). Registered on first use, since only the menus need them.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// These names are the keys that link a registered SpriteDef to the images that show it. A name
    /// added here also needs a Register call in one of the four Register methods, or nothing is
    /// drawn up for it.
    /// </summary>
    public const string GAME_TOLVEX = "menu/game_tolvex";
    public const string GAME_HEX = "menu/game_hex";
    public const string GAME_BLOCK = "menu/game_block";
    public const string GAME_SHOOT = "menu/game_shoot";
    public const string GAME_DROP = "menu/game_drop";

    public const string BTN_OPTIONS = "menu/btn_options";
    public const string BTN_DAILY = "menu/btn_daily";
    public const string BTN_RANK = "menu/btn_rank";
    public const string BTN_RATE = "menu/btn_rate";
    public const string BTN_SOUND_ON = "menu/btn_sound_on";
    public const string BTN_SOUND_OFF = "menu/btn_sound_off";
    public const string BTN_VIBRATE_ON = "menu/btn_vibrate_on";
    public const string BTN_VIBRATE_OFF = "menu/btn_vibrate_off";
    public const string BTN_LEVELS = "menu/btn_levels";
    public const string BTN_LOCATE = "menu/btn_locate";
    public const string BTN_VIDEO = "menu/btn_video";
    public const string BTN_PLAY = "menu/btn_play";

    public const string CELL_DONE = "menu/cell_done";
    public const string CELL_CURRENT = "menu/cell_current";
    public const string CELL_LOCKED = "menu/cell_locked";
    public const string STATUS_DONE = "menu/status_done";
    public const string STATUS_CURRENT = "menu/status_current";
    public const string STATUS_LOCKED = "menu/status_locked";

    /// <summary>The arrow from a cell to the next level, pointing right; cells turn it.</summary>
    public const string ARROW = "menu/arrow";

    public const string PAGE_DONE = "menu/page_done";
    public const string PAGE_PLAYING = "menu/page_playing";
    public const string PAGE_LOCKED = "menu/page_locked";
    public const string ICON_DONE = "menu/icon_done";
    public const string ICON_PLAYING = "menu/icon_playing";
    public const string ICON_LOCKED = "menu/icon_locked";

    /// <summary>Size of a round button sprite; the face is the circle at the top.</summary>
    public static readonly Vector2 ROUND_SIZE = new(140f, 150f);

    /// <summary>
    /// The state colours are shared: DoneColor, for example, paints the done cell, the done page
    /// and the check marks on both white discs. Changing one recolours the map and the page menu
    /// together.
    /// </summary>
    public static readonly Color DoneColor = Color.FromRgb(0x3FBF5E);
    public static readonly Color CurrentColor = Color.FromRgb(0xFFA928);
    public static readonly Color LockedColor = Color.FromRgb(0x8A90B4);
    /// <summary>
    /// The face of the sound and vibrate buttons when switched off. The vibrate-off symbol also
    /// uses it to cut a gap beside its slash.
    /// </summary>
    public static readonly Color OffColor = Color.FromRgb(0x9AA0B8);

    private static readonly Color pole = Color.FromRgb(0xF4E3C8);
    /// <summary>
    /// Used by the tiles, cells and page panels; the round buttons and the small discs carry their
    /// own black with a slightly different alpha.
    /// </summary>
    private static readonly Color shadow = new(0f, 0f, 0f, 0.22f);

    /// <summary>Sprite names of the three cell looks, in <see cref="LevelCellState"/> order.</summary>
    public static string[] CellSprites => new[] { CELL_DONE, CELL_CURRENT, CELL_LOCKED };

    /// <summary>Sprite names of the three cell marks, in <see cref="LevelCellState"/> order.</summary>
    public static string[] StatusSprites => new[] { STATUS_DONE, STATUS_CURRENT, STATUS_LOCKED };

    /// <summary>Sprite names of the three page looks, in <see cref="PageState"/> order.</summary>
    public static string[] PageSprites => new[] { PAGE_DONE, PAGE_PLAYING, PAGE_LOCKED };

    /// <summary>Registers the sprites unless they already are.</summary>
    public static void EnsureRegistered()
    {
        // ICON_LOCKED stands for the whole set because it is registered last, at the end of
        // RegisterPages. Finding it means the earlier registrations were all reached, so later
        // calls cost one lookup. If another sprite becomes the last one, this test should move to
        // it.
        if (SpriteLibrary.Contains(ICON_LOCKED))
        {
            return;
        }

        // The four groups don't depend on each other, but RegisterPages has to stay last because
        // it registers the sprite tested above.
        RegisterGames();
        RegisterButtons();
        RegisterCells();
        RegisterPages();
    }

    /// <summary>
    /// Each game tile is a 200 x 200 sprite: Tile returns a fresh list with the coloured face, and
    /// the game's picture is appended on top of it.
    /// </summary>
    private static void RegisterGames()
    {
        // Tolvex: three rings on a pole.
        List<Shape> rings = Tile(Palette.Blue);
        rings.Add(Shape.Ellipse(new Rect(44, 150, 112, 22), new Color(0f, 0f, 0f, 0.18f)) with { Softness = 6 });
        // The pole spans y 30 to 162 and is added before the rings, so they cover it and only the
        // part above the top ring, y 30 to 60, stays in full view. Its gradient runs across the
        // width, which makes it look round.
        rings.Add(Shape.RoundedRect(new Rect(92, 30, 16, 132), 8, Paint.Linear(pole, Color.FromRgb(0xC9A77A), new Vector2(92, 0), new Vector2(108, 0))));
        int[] ringColors = { 0xFF5C8A, 0xFFC53D, 0x4CC764 };
        for (int i = 0; i < ringColors.Length; i++)
        {
            // Rings stack upwards from the bottom: y is 128, 94 and 60. With a pitch of 34 and a
            // height of 32 the faces sit 2 pixels apart, and the darker lip, 4 pixels lower, fills
            // that gap and slightly overlaps the ring below, which was painted earlier.
            float y = 128 - (i * 34);
            Color c = Color.FromRgb(ringColors[i]);
            rings.Add(Shape.RoundedRect(new Rect(40, y + 4, 120, 32), 16, Color.Lerp(c, Color.Black, 0.3f)));
            rings.Add(Shape.RoundedRect(new Rect(40, y, 120, 32), 16, Paint.Linear(Color.Lerp(c, Color.White, 0.3f), c, new Vector2(0, y), new Vector2(0, y + 32))));
            rings.Add(Shape.RoundedRect(new Rect(56, y + 6, 56, 8), 4, new Color(1f, 1f, 1f, 0.45f)));
        }

        SpriteLibrary.Register(new SpriteDef(GAME_TOLVEX, 200, 200, rings));

        // Hex 2048: a flower of seven hexagons.
        List<Shape> hex = Tile(Palette.Purple);
        Vector2 centre = new(100, 98);
        // One colour per petal, in the order of the angles below; the loop reads six entries, so
        // the array can't be shorter.
        int[] petalColors = { 0xFF5C8A, 0x3F8CFF, 0x4CC764, 0xFF8A3D, 0xFFFFFF, 0x63D8F0 };
        hex.AddRange(Hexagon(centre, 25f, Color.FromRgb(0xFFC53D)));
        for (int i = 0; i < 6; i++)
        {
            // Petals start at 30 degrees and step by 60, because Hexagon puts its corners at
            // multiples of 60 and so has its flat sides facing these directions. Two hexagons of
            // radius 25 would touch at about 43.3 between centres; the distance of 47 leaves a gap
            // of under 4 pixels. The first petal lands near (140.7, 121.5).
            float a = (MathF.PI / 6f) + (i * MathF.PI / 3f);
            Vector2 at = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 47f);
            hex.AddRange(Hexagon(at, 25f, Color.FromRgb(petalColors[i])));
        }

        SpriteLibrary.Register(new SpriteDef(GAME_HEX, 200, 200, hex));

        // Block puzzle: a T-piece set into a 3 x 3 board.
        List<Shape> blocks = Tile(Palette.Green);
        // Row by row from the top left: the whole middle row and the centre of the bottom row are
        // filled, which gives the T.
        bool[] filled = { false, false, false, true, true, true, false, true, false };
        const float cell = 36f;
        const float gap = 8f;
        // Centres the board on the tile: three cells of 36 and two gaps of 8 make 124, so it
        // starts at 100 - 62 = 38 and ends at 162.
        const float start = 100f - (((3 * cell) + (2 * gap)) / 2f);
        for (int i = 0; i < filled.Length; i++)
        {
            float x = start + ((i % 3) * (cell + gap));
            // Integer division gives the row and the remainder above gives the column, so index 7
            // is row 2, column 1, at x 82 and y 122. The 4 pixels taken off lift the board to make
            // room for the lip under the filled cells.
            float y = start - 4 + ((i / 3) * (cell + gap));
            if (filled[i])
            {
                blocks.Add(Shape.RoundedRect(new Rect(x, y + 4, cell, cell), 9, Color.FromRgb(0x2E8F44)));
                blocks.Add(Shape.RoundedRect(new Rect(x, y, cell, cell), 9, Color.White));
            }
            else
            {
                blocks.Add(Shape.RoundedRect(new Rect(x, y, cell, cell), 9, new Color(1f, 1f, 1f, 0.28f)));
            }
        }

        SpriteLibrary.Register(new SpriteDef(GAME_BLOCK, 200, 200, blocks));

        // Shoot 2048: a block and the arrow that shoots it up.
        List<Shape> shoot = Tile(Palette.Orange);
        // The darker copy 6 pixels lower goes in first, so only its bottom edge shows as the
        // block's thickness.
        shoot.Add(Shape.RoundedRect(new Rect(62, 34, 76, 66), 14, Color.FromRgb(0xC85A1C)));
        shoot.Add(Shape.RoundedRect(new Rect(62, 28, 76, 66), 14, Paint.Linear(Color.FromRgb(0xFFF1B0), Palette.Gold, new Vector2(0, 28), new Vector2(0, 94))));
        shoot.Add(Shape.RoundedRect(new Rect(74, 38, 32, 9), 4, new Color(1f, 1f, 1f, 0.6f)));
        shoot.Add(Shape.Polygon(new[] { new Vector2(100, 108), new Vector2(130, 138), new Vector2(70, 138) }, Color.White));
        // The shaft starts at y 132, inside the arrow head that ends at 138, so the two white
        // shapes join without a seam.
        shoot.Add(Shape.RoundedRect(new Rect(90, 132, 20, 36), 6, Color.White));
        shoot.Add(Shape.RoundedRect(new Rect(52, 140, 10, 26), 5, new Color(1f, 1f, 1f, 0.5f)));
        shoot.Add(Shape.RoundedRect(new Rect(138, 140, 10, 26), 5, new Color(1f, 1f, 1f, 0.5f)));
        SpriteLibrary.Register(new SpriteDef(GAME_SHOOT, 200, 200, shoot));

        // Drop 2048: three columns, blocks stacked at the bottom and one falling in.
        List<Shape> drop = Tile(Palette.Pink);
        // Column wells are 40 wide at x 36, 80 and 124. The blocks below are 36 wide and start at
        // 38, which leaves 2 pixels on each side.
        for (int c = 0; c < 3; c++)
        {
            drop.Add(Shape.RoundedRect(new Rect(36 + (c * 44), 40, 40, 128), 10, new Color(1f, 1f, 1f, 0.16f)));
        }

        int[] stack = { 0x3F8CFF, 0xFFC53D, 0x4CC764 };
        // Blocks per column, indexed like the wells. The middle column is the short one, which
        // leaves room for the falling block above it.
        int[] heights = { 2, 1, 2 };
        for (int c = 0; c < 3; c++)
        {
            for (int h = 0; h < heights[c]; h++)
            {
                float x = 38 + (c * 44);
                float y = 130 - (h * 38);
                // Adding column and height shifts the colours so that touching blocks differ: the
                // bottom row is blue, yellow, green, and the second block of the last column wraps
                // to (2 + 1) % 3 = 0, blue.
                Color col = Color.FromRgb(stack[(c + h) % 3]);
                drop.Add(Shape.RoundedRect(new Rect(x, y + 3, 36, 34), 8, Color.Lerp(col, Color.Black, 0.3f)));
                drop.Add(Shape.RoundedRect(new Rect(x, y, 36, 34), 8, col));
            }
        }

        // The falling block uses x 82, the middle column's block position (38 + 44), and the
        // triangle under it points down to the gap it will drop into.
        drop.Add(Shape.RoundedRect(new Rect(82, 43, 36, 34), 8, Color.FromRgb(0xB0245A)));
        drop.Add(Shape.RoundedRect(new Rect(82, 40, 36, 34), 8, Color.White));
        drop.Add(Shape.Polygon(new[] { new Vector2(88, 84), new Vector2(112, 84), new Vector2(100, 98) }, new Color(1f, 1f, 1f, 0.85f)));
        SpriteLibrary.Register(new SpriteDef(GAME_DROP, 200, 200, drop));
    }

    /// <summary>
    /// Round buttons are drawn 140 x 150 with that size written out in each SpriteDef, so
    /// ROUND_SIZE and these numbers have to change together. The extra 10 pixels of height hold the
    /// lip and the shadow.
    /// </summary>
    private static void RegisterButtons()
    {
        // The centre of the face circle that Round draws, not of the sprite, whose middle is 5
        // pixels lower. Symbols are placed around this point to look centred on the face.
        Vector2 c = new(70, 70);
        Color white = Color.White;

        List<Shape> options = Round(Palette.Purple);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Eight teeth, 45 degrees apart, reach from 24 to 40 off the centre. They begin inside
            // the ring of radius 30 added after the loop, so teeth and ring merge into one gear.
            options.Add(Shape.Polygon(Bar(c, a, 24f, 40f, 15f), white));
        }

        options.Add(Shape.Ring(c, 30f, 12f, white));
        SpriteLibrary.Register(new SpriteDef(BTN_OPTIONS, 140, 150, options));

        Color green = Palette.Green;
        Color deepGreen = Color.Lerp(green, Color.Black, 0.35f);
        List<Shape> daily = Round(green);
        daily.Add(Shape.RoundedRect(new Rect(42, 34, 56, 72), 10, white));
        daily.Add(Shape.RoundedRect(new Rect(56, 28, 28, 14), 6, deepGreen));
        for (int i = 0; i < 3; i++)
        {
            float y = 52 + (i * 17);
            // The check is scaled to about 12 x 10 pixels and then moved. Its middle is at y 50 in
            // the unscaled box, which becomes 8, so the shift of y - 6 puts it at y + 2, close to
            // the middle of the line beside it.
            daily.Add(Shape.Polygon(Offset(Scaled(checkPoints, 0.16f), new Vector2(48, y - 6)), green));
            daily.Add(Shape.RoundedRect(new Rect(68, y - 2, 22, 6), 3, Color.Lerp(green, Color.White, 0.2f)));
        }

        SpriteLibrary.Register(new SpriteDef(BTN_DAILY, 140, 150, daily));

        List<Shape> rank = Round(Palette.Blue);
        Color gold = Palette.Gold;
        Color deepGold = Color.FromRgb(0xE0900A);
        // The handles come before the cup so that the cup hides their inner halves.
        rank.Add(Shape.Ring(new Vector2(46, 58), 16, 9, deepGold));
        rank.Add(Shape.Ring(new Vector2(94, 58), 16, 9, deepGold));
        rank.Add(Shape.RoundedRect(new Rect(46, 36, 48, 30), 6, gold));
        // The ellipse is as wide as the rectangle above and has its widest point at y 66, exactly
        // where the rectangle ends, so the sides of the cup run on smoothly into the bowl.
        rank.Add(Shape.Ellipse(new Rect(46, 44, 48, 44), gold));
        rank.Add(Shape.RoundedRect(new Rect(64, 84, 12, 14), 3, deepGold));
        rank.Add(Shape.RoundedRect(new Rect(52, 96, 36, 12), 5, deepGold));
        rank.Add(Shape.Ellipse(new Rect(54, 42, 12, 24), new Color(1f, 1f, 1f, 0.45f)));
        SpriteLibrary.Register(new SpriteDef(BTN_RANK, 140, 150, rank));

        List<Shape> rate = Round(Palette.Pink);
        rate.Add(Shape.Polygon(ShellArt.Star(new Vector2(70, 74), 40, 17), Color.FromRgb(0xC83A66)));
        rate.Add(Shape.Polygon(ShellArt.Star(new Vector2(70, 70), 40, 17), gold));
        rate.Add(Shape.Polygon(ShellArt.Star(new Vector2(66, 64), 14, 6), new Color(1f, 1f, 1f, 0.6f)));
        SpriteLibrary.Register(new SpriteDef(BTN_RATE, 140, 150, rate));

        List<Shape> soundOn = Round(Palette.Blue);
        soundOn.AddRange(Speaker(white));
        // Both waves are arcs around the face centre, 50 degrees to either side of the right-hand
        // direction, so they open away from the speaker, whose cone ends at x 68.
        soundOn.Add(Shape.Polygon(Arc(new Vector2(70, 70), 24, 16, -50, 50), white));
        soundOn.Add(Shape.Polygon(Arc(new Vector2(70, 70), 40, 32, -50, 50), white));
        SpriteLibrary.Register(new SpriteDef(BTN_SOUND_ON, 140, 150, soundOn));

        List<Shape> soundOff = Round(OffColor);
        soundOff.AddRange(Speaker(white));
        // The cross spans about x 82 to 106, clear of the speaker's edge at 68, in the place where
        // the waves are when sound is on.
        soundOff.AddRange(Cross(new Vector2(94, 70), 12f, 6f, white));
        SpriteLibrary.Register(new SpriteDef(BTN_SOUND_OFF, 140, 150, soundOff));

        List<Shape> vibrateOn = Round(Palette.Blue);
        vibrateOn.AddRange(Phone(white));
        vibrateOn.Add(Shape.Polygon(Arc(new Vector2(70, 70), 40, 33, -40, 40), white));
        // The second arc runs from 140 to 220 degrees, centred on 180, and so mirrors the one on
        // the right.
        vibrateOn.Add(Shape.Polygon(Arc(new Vector2(70, 70), 40, 33, 140, 220), white));
        SpriteLibrary.Register(new SpriteDef(BTN_VIBRATE_ON, 140, 150, vibrateOn));

        List<Shape> vibrateOff = Round(OffColor);
        vibrateOff.AddRange(Phone(white));
        // A wider bar in the face colour goes under the white slash and shows 1.5 pixels on each
        // side of it. Without it the white slash would run into the white phone. The negative
        // start makes the bar pass through the centre.
        vibrateOff.Add(Shape.Polygon(Bar(c, MathF.PI / 4f, -44f, 44f, 9f), OffColor));
        vibrateOff.Add(Shape.Polygon(Bar(c, MathF.PI / 4f, -40f, 40f, 6f), white));
        SpriteLibrary.Register(new SpriteDef(BTN_VIBRATE_OFF, 140, 150, vibrateOff));

        List<Shape> levels = Round(Palette.Blue);
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + ((i % 3) * 21);
            float y = 40 + ((i / 3) * 21);
            // Nine squares of 18 with a pitch of 21 cover 40 to 100 both ways, centred on the
            // face; index 4 is the middle one, marked in gold.
            levels.Add(Shape.RoundedRect(new Rect(x, y, 18, 18), 5, i == 4 ? gold : white));
        }

        SpriteLibrary.Register(new SpriteDef(BTN_LEVELS, 140, 150, levels));

        List<Shape> locate = Round(Palette.Green);
        locate.Add(Shape.Ring(c, 30, 22, white));
        locate.Add(Shape.Circle(c, 10, white));
        for (int i = 0; i < 4; i++)
        {
            // Four ticks at right angles run from 24 to 42, across the ring of radius 30 and
            // beyond it, to form a crosshair.
            locate.Add(Shape.Polygon(Bar(c, i * MathF.PI / 2f, 24f, 42f, 8f), white));
        }

        SpriteLibrary.Register(new SpriteDef(BTN_LOCATE, 140, 150, locate));

        List<Shape> video = Round(Palette.Orange);
        video.Add(Shape.RoundedRect(new Rect(36, 44, 68, 52), 12, white));
        // Painted in the accent the face was built from, so the triangle looks cut out of the
        // white screen.
        video.Add(Shape.Polygon(new[] { new Vector2(62, 56), new Vector2(82, 70), new Vector2(62, 84) }, Palette.Orange));
        video.Add(Shape.RoundedRect(new Rect(52, 98, 36, 6), 3, new Color(1f, 1f, 1f, 0.8f)));
        SpriteLibrary.Register(new SpriteDef(BTN_VIDEO, 140, 150, video));

        List<Shape> play = Round(Palette.Green);
        play.Add(Shape.Polygon(new[] { new Vector2(58, 42), new Vector2(102, 70), new Vector2(58, 98) }, Color.FromRgb(0x2E8F44)));
        // The triangle's corners average to x 70.7, near the face centre, although its bounding
        // box is further right; centring the box instead would make it look shifted to the left.
        play.Add(Shape.Polygon(new[] { new Vector2(56, 38), new Vector2(100, 66), new Vector2(56, 94) }, white));
        SpriteLibrary.Register(new SpriteDef(BTN_PLAY, 140, 150, play));
    }

    private static void RegisterCells()
    {
        SpriteLibrary.Register(new SpriteDef(CELL_DONE, 170, 170, Cell(DoneColor)));
        List<Shape> current = Cell(CurrentColor);
        // Only the current cell gets this outline, drawn inside the face with 8 pixels to spare at
        // the sides and 6 at top and bottom.
        current.Add(Shape.RoundedRect(new Rect(14, 12, 142, 138), 34, new Color(1f, 1f, 1f, 0.85f)) with { Stroke = 6 });
        SpriteLibrary.Register(new SpriteDef(CELL_CURRENT, 170, 170, current));
        SpriteLibrary.Register(new SpriteDef(CELL_LOCKED, 170, 170, Cell(LockedColor)));

        var done = new List<Shape>
        {
            Shape.Circle(new Vector2(30, 32), 27, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 4 },
            Shape.Circle(new Vector2(30, 30), 27, Color.White),
            Shape.Polygon(Offset(Scaled(checkPoints, 0.42f), new Vector2(9, 9)), DoneColor),
        };
        SpriteLibrary.Register(new SpriteDef(STATUS_DONE, 60, 60, done));

        // The current cell shows no mark; the sprite only keeps the three looks in step.
        SpriteLibrary.Register(new SpriteDef(STATUS_CURRENT, 60, 60, done));
        // At scale 1 the padlock's body spans x 0 to 52 and y 22 to 60, so it fills this 52 x 60
        // sprite to its edges. A larger scale needs a larger sprite.
        SpriteLibrary.Register(new SpriteDef(STATUS_LOCKED, 52, 60, Padlock(new Vector2(26, 0), 1f, Color.White, Color.FromRgb(0x6A6F92))));

        // The fourth corner of each polygon lies inside the back edge and gives the arrow its
        // notch. LevelMapMath.ArrowOf supplies turns of 0, 90 or 180 degrees, which are correct
        // only while the drawing points right.
        SpriteLibrary.Register(new SpriteDef(ARROW, 44, 44, new[]
        {
            Shape.Polygon(new[] { new Vector2(10, 9), new Vector2(38, 24), new Vector2(10, 39), new Vector2(16, 24) }, new Color(0f, 0f, 0f, 0.2f)) with { Softness = 3 },
            Shape.Polygon(new[] { new Vector2(8, 6), new Vector2(36, 21), new Vector2(8, 36), new Vector2(14, 21) }, Color.White),
        }));
    }

    private static void RegisterPages()
    {
        SpriteLibrary.Register(PagePanel(PAGE_DONE, DoneColor));
        SpriteLibrary.Register(PagePanel(PAGE_PLAYING, CurrentColor));
        SpriteLibrary.Register(PagePanel(PAGE_LOCKED, LockedColor));

        // The page icons share a white disc of radius 44 and differ in the symbol on top. The
        // check's middle, (51, 50) before scaling, comes to about (48.7, 47), close to the disc's
        // centre.
        SpriteLibrary.Register(new SpriteDef(ICON_DONE, 96, 96, new[]
        {
            Shape.Circle(new Vector2(48, 51), 44, new Color(0f, 0f, 0f, 0.22f)) with { Softness = 5 },
            Shape.Circle(new Vector2(48, 48), 44, Color.White),
            Shape.Polygon(Offset(Scaled(checkPoints, 0.66f), new Vector2(15, 14)), DoneColor),
        }));
        SpriteLibrary.Register(new SpriteDef(ICON_PLAYING, 96, 96, new[]
        {
            Shape.Circle(new Vector2(48, 51), 44, new Color(0f, 0f, 0f, 0.22f)) with { Softness = 5 },
            Shape.Circle(new Vector2(48, 48), 44, Color.White),
            Shape.Polygon(new[] { new Vector2(38, 26), new Vector2(70, 48), new Vector2(38, 70) }, CurrentColor),
        }));
        var locked = new List<Shape>
        {
            Shape.Circle(new Vector2(48, 51), 44, new Color(0f, 0f, 0f, 0.22f)) with { Softness = 5 },
            Shape.Circle(new Vector2(48, 48), 44, Color.White),
        };
        // At scale 0.9 the lock's body ends at y 74, inside the disc, whose lower edge is at 92.
        // The body takes the locked colour and the keyhole white, since the lock lies on white
        // here.
        locked.AddRange(Padlock(new Vector2(48, 20), 0.9f, LockedColor, Color.White));
        SpriteLibrary.Register(new SpriteDef(ICON_LOCKED, 96, 96, locked));
    }

    /// <summary>A glossy rounded tile in a game's colour, with a darker lip below.</summary>
    private static List<Shape> Tile(Color accent)
    {
        Color light = Color.Lerp(accent, Color.White, 0.3f);
        Color dark = Color.Lerp(accent, Color.Black, 0.28f);
        // A new list on each call, so callers can append to it freely. The face covers y 5 to 185,
        // the lip shows below it to 192 and the soft shadow to 197; the gradient ends match the
        // face, so the full accent is reached at its lower edge.
        return new List<Shape>
        {
            Shape.RoundedRect(new Rect(5, 12, 190, 185), 48, shadow) with { Softness = 8 },
            Shape.RoundedRect(new Rect(5, 10, 190, 182), 45, dark),
            Shape.RoundedRect(new Rect(5, 5, 190, 180), 45, Paint.Linear(light, accent, new Vector2(0, 5), new Vector2(0, 185))),
            Shape.RoundedRect(new Rect(25, 15, 150, 42), 21, new Color(1f, 1f, 1f, 0.18f)),
        };
    }

    /// <summary>A glossy round button face in a colour, with a darker lip and a soft shadow.</summary>
    private static List<Shape> Round(Color accent)
    {
        Color light = Color.Lerp(accent, Color.White, 0.35f);
        Color dark = Color.Lerp(accent, Color.Black, 0.3f);
        // A new list that callers extend. Three circles of radius 64 step down: the face is
        // centred at y 70, the lip at 76 and the shadow at 80, so only crescents of the lower two
        // stay visible.
        return new List<Shape>
        {
            Shape.Circle(new Vector2(70, 80), 64, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 8 },
            Shape.Circle(new Vector2(70, 76), 64, dark),
            Shape.Circle(new Vector2(70, 70), 64, Paint.Linear(light, accent, new Vector2(0, 6), new Vector2(0, 134))),
            Shape.Ellipse(new Rect(30, 12, 80, 34), new Color(1f, 1f, 1f, 0.28f)),
        };
    }

    /// <summary>
    /// Builds the 170 x 170 cell face in the same layers as Tile. Each call returns its own list,
    /// which lets the current cell add an outline without touching the other looks.
    /// </summary>
    private static List<Shape> Cell(Color accent)
    {
        Color light = Color.Lerp(accent, Color.White, 0.3f);
        Color dark = Color.Lerp(accent, Color.Black, 0.3f);
        return new List<Shape>
        {
            Shape.RoundedRect(new Rect(6, 14, 158, 152), 40, shadow) with { Softness = 7 },
            Shape.RoundedRect(new Rect(6, 12, 158, 150), 38, dark),
            Shape.RoundedRect(new Rect(6, 6, 158, 150), 38, Paint.Linear(light, accent, new Vector2(0, 6), new Vector2(0, 156))),
            Shape.RoundedRect(new Rect(24, 14, 122, 36), 18, new Color(1f, 1f, 1f, 0.22f)),
        };
    }

    private static SpriteDef PagePanel(string name, Color accent)
    {
        Color light = Color.Lerp(accent, Color.White, 0.3f);
        Color dark = Color.Lerp(accent, Color.Black, 0.3f);
        // The border of 60 pixels keeps the corners out of the part that stretches, as the page
        // menu draws this 160 x 160 sprite at 900 x 196. The largest corner, 6 + 46 = 52, and the
        // round ends of the highlight lie within it. A bigger radius or inset needs a wider
        // border.
        return new SpriteDef(name, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(6, 16, 148, 140), 46, shadow) with { Softness = 8 },
            Shape.RoundedRect(new Rect(6, 12, 148, 140), 44, dark),
            Shape.RoundedRect(new Rect(6, 6, 148, 140), 44, Paint.Linear(light, accent, new Vector2(0, 6), new Vector2(0, 146))),
            Shape.RoundedRect(new Rect(26, 14, 108, 30), 15, new Color(1f, 1f, 1f, 0.2f)),
        })
        { Border = new Vector4(60, 60, 60, 60) };
    }

    /// <summary>A padlock whose shackle tops out at <paramref name="top"/> (its horizontal centre).</summary>
    private static List<Shape> Padlock(Vector2 top, float scale, Color body, Color keyhole)
    {
        float s = scale;
        // The shackle's centre is 22 scaled pixels under the given point and its radius 20, so its
        // upper edge is 2 scaled pixels below that point. The body starts at the centre's height
        // and hides the lower half of the ring.
        Vector2 shackle = top + new Vector2(0f, 22f * s);
        return new List<Shape>
        {
            Shape.Ring(shackle, 20f * s, 12f * s, body),
            Shape.RoundedRect(new Rect(shackle.X - (26f * s), shackle.Y, 52f * s, 38f * s), 9f * s, body),
            Shape.Circle(new Vector2(shackle.X, shackle.Y + (15f * s)), 6f * s, keyhole),
            Shape.RoundedRect(new Rect(shackle.X - (3f * s), shackle.Y + (15f * s), 6f * s, 14f * s), 3f * s, keyhole),
        };
    }

    private static IEnumerable<Shape> Speaker(Color color)
    {
        yield return Shape.Polygon(new[]
        {
            new Vector2(36, 58), new Vector2(50, 58), new Vector2(68, 42), new Vector2(68, 98), new Vector2(50, 82), new Vector2(36, 82),
        }, color);
    }

    private static IEnumerable<Shape> Phone(Color color)
    {
        // The stroke draws the phone's case as an outline, so the button face shows through as its
        // screen.
        yield return Shape.RoundedRect(new Rect(54, 38, 32, 62), 8, color) with { Stroke = 6 };
        yield return Shape.RoundedRect(new Rect(64, 90, 12, 4), 2, color);
    }

    /// <summary>
    /// Yields a darker copy 3 pixels down, the face, and a small pale highlight up and to the left.
    /// The highlight's size follows the radius, but the shifts are fixed pixels, so they suit
    /// hexagons of about the size used here.
    /// </summary>
    private static IEnumerable<Shape> Hexagon(Vector2 centre, float radius, Color color)
    {
        Vector2[] Points(Vector2 at, float r)
        {
            var p = new Vector2[6];
            for (int i = 0; i < 6; i++)
            {
                // The first corner is at angle 0, straight right, which leaves flat sides at the
                // top and bottom. The petal angles in RegisterGames rely on this.
                float a = i * MathF.PI / 3f;
                p[i] = at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }

            return p;
        }

        yield return Shape.Polygon(Points(centre + new Vector2(0, 3), radius), Color.Lerp(color, Color.Black, 0.3f));
        yield return Shape.Polygon(Points(centre, radius), color);
        yield return Shape.Polygon(Points(centre + new Vector2(-3, -4), radius * 0.45f), new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>The six corners of a check mark in a 100 x 100 box.</summary>
    private static readonly Vector2[] checkPoints =
    {
        new(12, 52), new(28, 36), new(42, 50), new(74, 18), new(90, 34), new(42, 82),
    };

    /// <summary>
    /// Returns a new array, so the shared check mark corners stay unchanged. Callers scale first
    /// and offset second; that keeps the offset in sprite pixels.
    /// </summary>
    private static Vector2[] Scaled(Vector2[] points, float scale) => points.Select(p => p * scale).ToArray();

    private static Vector2[] Offset(Vector2[] points, Vector2 by) => points.Select(p => p + by).ToArray();

    /// <summary>A bar along the ray at <paramref name="angle"/> from <paramref name="from"/> to <paramref name="to"/> off the centre.</summary>
    private static Vector2[] Bar(Vector2 centre, float angle, float from, float to, float width)
    {
        // With y pointing down, a positive angle turns clockwise on screen. Distances may be
        // negative, which extends the bar to the other side of the centre.
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X) * (width / 2f);
        // The corners go round the outline: out along one side and back along the other. Angle 0
        // from 24 to 42 with width 8 around (70, 70) gives (94, 74), (112, 74), (112, 66), (94,
        // 66).
        return new[] { centre + (dir * from) + side, centre + (dir * to) + side, centre + (dir * to) - side, centre + (dir * from) - side };
    }

    /// <summary>A band between two radii from one angle to another (degrees, 0 to the right, clockwise on screen).</summary>
    private static Vector2[] Arc(Vector2 centre, float outer, float inner, float fromDegrees, float toDegrees)
    {
        const int steps = 14;
        // Fifteen points on each edge, 30 in all, because 14 steps have 15 ends.
        var points = new Vector2[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[i] = centre + (dir * outer);
            // The outer edge fills the array from the front and the inner edge from the back, so
            // at the last step indices 14 and 15 are neighbours at the end angle. The outline then
            // runs out along one edge and back along the other; filling both forwards would make
            // it cross itself.
            points[points.Length - 1 - i] = centre + (dir * inner);
        }

        return points;
    }

    private static IEnumerable<Shape> Cross(Vector2 centre, float half, float thickness, Color color)
    {
        // 1.41 stands for the square root of 2: a diagonal arm of that length reaches about half
        // pixels across and down, so half is measured on the box around the cross and not along
        // its arms.
        yield return Shape.Polygon(Bar(centre, MathF.PI / 4f, -half * 1.41f, half * 1.41f, thickness), color);
        yield return Shape.Polygon(Bar(centre, -MathF.PI / 4f, -half * 1.41f, half * 1.41f, thickness), color);
    }
}
