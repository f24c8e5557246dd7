/*
 * Builds one fixed test screen by hand, as raw draw commands, and adds a small live part for
 * input. Update only records state: how often Back was pressed and where the pointer last was.
 * Draw reads that state, changes none of it, and refills the given list through the small helpers
 * at the bottom, each of which adds one command. Positions are in canvas units around a centre
 * origin with y growing upward, and later commands are meant to lie over earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Tolvex.Engine.Audio;
using Tolvex.Engine.Core;
using Tolvex.Engine.Input;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;

namespace Tolvex.Desktop.SelfTest;

/// <summary>
/// Emits draw commands directly, one of each kind the host must handle: sprites, nine-slices (plain and
/// rotated), rotated quads, linear and radial fills, nested clips, and texts with outline, bold,
/// multiplication sign, CJK and Arabic. It also marks the pointer and counts Back presses.
/// </summary>
internal sealed class SelfTestDrawer : Component, IDrawable
{
    private static readonly Color WHITE = Color.White;
    private static readonly Color INK = Color.FromRgb(0x1B1F3B);
    private static readonly Color GOLD = Color.FromRgb(0xFFD34D);

    private int backPresses;
    private Vector2 lastPointer;
    /// <summary>
    /// Stays false until the first press, so that a real press at 0,0 can be told from no press;
    /// never reset afterwards.
    /// </summary>
    private bool sawPointer;

    /// <summary>
    /// The clip is looked up by name, so SelfTestSounds must be registered before this runs.
    /// Without an AudioSource on the same object the test stays silent instead of failing.
    /// </summary>
    protected override void Start() => GetComponent<AudioSource>()?.PlayOneShot(AudioClips.Get(SelfTestSounds.BLIP));

    protected override void Update()
    {
        if (PointerInput.BackPressed)
        {
            backPresses++;
        }

        if (PointerInput.WentDown)
        {
            GetComponent<AudioSource>()?.PlayOneShot(AudioClips.Get(SelfTestSounds.BLIP));
        }

        // The frame of release counts too, so the mark ends where the pointer was let go and stays
        // there until the next press.
        if (PointerInput.IsDown || PointerInput.WentUp)
        {
            lastPointer = PointerInput.Position;
            sawPointer = true;
        }
    }

    public void Draw(DrawList list, in DrawContext context)
    {
        Matrix3x2 world = context.World;

        // Added first so that everything else lies on top. Its rectangle spans x -540 to 540 and y
        // -960 to 960, the area that all positions below are chosen for.
        Sprite(list, SelfTestSprites.BACKGROUND, new Rect(-540, -960, 1080, 1920), world, WHITE);
        CentredText(list, "Desktop self-test", 0, 930, 64, true, WHITE, INK, 5, world);

        // Sprites at natural size, a tinted copy, and a rotated, scaled one.
        Matrix3x2 button = At(-250, 700) * world;
        Sprite(list, SelfTestSprites.BUTTON, new Rect(-220, -90, 440, 180), button, WHITE);
        // Uses the button's own matrix, so the caption's 0 and 44 count from the button's centre
        // and the text moves with it.
        CentredText(list, "PLAY ×2", 0, 44, 60, true, WHITE, Color.FromRgb(0x8A3600), 4, button);
        Sprite(list, SelfTestSprites.RING, new Rect(-100, -100, 200, 200), At(140, 700) * world, WHITE);
        Sprite(list, SelfTestSprites.COIN, new Rect(-80, -80, 160, 160), At(390, 700) * world, WHITE);

        Solid(list, new Rect(-100, -60, 200, 120), At(-400, 440, 30f) * world, Color.FromRgb(0xFF5E7E));
        // Scale 0.55 brings the 440 by 180 button down to 242 by 99 units before it is turned and
        // tinted.
        Sprite(list, SelfTestSprites.BUTTON, new Rect(-220, -90, 440, 180), At(-120, 440, -15f, 0.55f) * world, Color.FromRgb(0xB8FFB0));
        // The two radial fills differ in origin and direction to cover both ways round: 0.35 is
        // 126 degrees of the turn, 0.7 below is 252.
        Filled(list, SelfTestSprites.COIN, new Rect(-80, -80, 160, 160), At(150, 440) * world, FillMethod.Radial360, 0.35f, 2, true);
        Filled(list, SelfTestSprites.RING, new Rect(-90, -90, 180, 180), At(390, 440) * world, FillMethod.Radial360, 0.7f, 0, false);

        // A sliced bar: full track, then the same sprite filled to 62 % from the left; a vertical fill.
        Sprite(list, SelfTestSprites.BAR, new Rect(-400, -25, 800, 50), At(-40, 250) * world, Color.FromRgb(0x3A4066));
        // Same rectangle and matrix as the track, so the fill lies exactly over it: 0.62 of 800 is
        // 496 units.
        Filled(list, SelfTestSprites.BAR, new Rect(-400, -25, 800, 50), At(-40, 250) * world, FillMethod.Horizontal, 0.62f, 0, false, Color.FromRgb(0x5BE37A));
        Sprite(list, SelfTestSprites.BAR, new Rect(-25, -80, 50, 160), At(460, 250) * world, Color.FromRgb(0x3A4066));
        // Covers 64 of the 160 units of height.
        Filled(list, SelfTestSprites.BAR, new Rect(-25, -80, 50, 160), At(460, 250) * world, FillMethod.Vertical, 0.4f, 0, false, Color.FromRgb(0x6FC8FF));

        DrawClipped(list, world);
        DrawTexts(list, world);

        // A rotated nine-slice panel with a caption.
        Matrix3x2 tilted = At(-250, -840, 8f) * world;
        Sprite(list, SelfTestSprites.PANEL, new Rect(-220, -70, 440, 140), tilted, WHITE);
        CentredText(list, "rotated nine-slice", 0, 22, 40, false, INK, Color.Clear, 0, tilted);

        // Invariant formatting keeps the line the same under every system language; a pointer at
        // 12.4,-300.6 reads "pointer 12,-301".
        string pointer = sawPointer
            ? string.Create(CultureInfo.InvariantCulture, $"pointer {lastPointer.X:0},{lastPointer.Y:0}  back {backPresses}")
            : $"click to mark  back {backPresses}";
        Text(list, pointer, 120, -800, 34, false, WHITE, Color.Clear, 0, world);
        if (sawPointer)
        {
            // The rectangle is centred on its own origin, so the ring's middle falls on the
            // recorded point.
            Sprite(list, SelfTestSprites.RING, new Rect(-30, -30, 60, 60), At(lastPointer.X, lastPointer.Y) * world, GOLD);
        }
    }

    /// <summary>
    /// Each PushClip here needs its PopClip before returning, or the texts drawn next would be cut
    /// as well.
    /// </summary>
    private static void DrawClipped(DrawList list, in Matrix3x2 world)
    {
        Sprite(list, SelfTestSprites.PANEL, new Rect(-480, -150, 960, 300), At(0, 10) * world, WHITE);

        // The clip is the panel's inside; a big coin and a long line must be cut at its edges.
        list.PushClip(Renderer.WorldBounds(new Rect(-450, -120, 900, 240), At(0, 10) * world));
        // Covers x 180 to 580 and y -240 to 160, while the clip ends at x 450 and runs from y -110
        // to 130, so the coin is cut on three sides.
        Sprite(list, SelfTestSprites.COIN, new Rect(-200, -200, 400, 400), At(380, -40) * world, WHITE);
        Text(list, "Clipped: this line runs on past the right edge of its box and is cut", -440, 110, 46, false, INK, Color.Clear, 0, world);

        // Nested: only the left half of the panel, so the stripe shows there and nowhere else.
        list.PushClip(Renderer.WorldBounds(new Rect(-450, -120, 450, 240), At(0, 10) * world));
        // Longer than the clip is wide and centred on its right edge at x 0, so the cut there goes
        // through the stripe's middle.
        Solid(list, new Rect(-600, -18, 1200, 36), At(0, -40, 12f) * world, Color.FromRgb(0x8F5BFF, 0.85f));
        list.PopClip();
        // Drawn with the outer clip still in force, which shows that a pop takes off one level
        // only.
        Text(list, "after the inner clip", -440, -60, 40, true, Color.FromRgb(0x2E7D32), Color.Clear, 0, world);
        list.PopClip();
    }

    private static void DrawTexts(DrawList list, in Matrix3x2 world)
    {
        Text(list, "Regular: The quick brown fox 3 × 4 = 12 — “ok” ÀÉÎÕÜ ß €", -500, -190, 38, false, WHITE, Color.Clear, 0, world);
        Text(list, "Bold: The quick brown fox 3 × 4 = 12", -500, -250, 38, true, GOLD, Color.Clear, 0, world);

        // A box of the measured width behind the text shows that measuring and drawing agree.
        const string measured = "Measured width box";
        Vector2 size = TextMetrics.Measure(measured, 44, false);
        // The text's y is its top but a Rect starts at its lower edge, hence the subtracted
        // height.
        Solid(list, new Rect(-500, -310 - size.Y, size.X, size.Y), world, Color.FromRgb(0xFFFFFF, 0.22f));
        Text(list, measured, -500, -310, 44, false, WHITE, Color.Clear, 0, world);

        Text(list, "Outline 60", -500, -380, 60, true, WHITE, Color.FromRgb(0x6A1B9A), 5, world);
        Text(list, "中文：你好，世界！日本語 한국어", -500, -470, 48, false, WHITE, Color.Clear, 0, world);
        Text(list, "العربية: مرحبا بالعالم", -500, -545, 44, false, WHITE, Color.Clear, 0, world);

        // Several styled runs in one layout, as rich text produces.
        var layout = new TextLayout { PlainText = "Score 1,250 pts", LineCount = 1 };
        float x = -500f;
        // Each run starts where the measured width of the one before ends. The gaps between words
        // are the spaces inside "Score " and " pts", so measuring has to count them.
        foreach ((string s, float fontSize, bool bold, Color c) in new[] { ("Score ", 44f, false, WHITE), ("1,250", 56f, true, GOLD), (" pts", 32f, false, Color.FromRgb(0xB0B8E0)) })
        {
            layout.Runs.Add(new TextRun(s, new Vector2(x, -620), fontSize, c, bold));
            x += TextMetrics.Measure(s, fontSize, bold).X;
        }

        // Added directly because the Text helper puts just one run in a layout. The runs carry
        // their own colours; the outline is set once for the whole command.
        list.Add(new DrawCommand { Kind = DrawKind.Text, Transform = world, Text = layout, Color = WHITE, OutlineColor = INK, OutlineWidth = 3 });

        Text(list, "Rotated 12°", 0, 0, 44, true, Color.FromRgb(0x9CFFD8), INK, 3, At(250, -700, 12f) * world);
    }

    /// <summary>
    /// Row-vector order: scale, then turn, then move, so the offset is neither scaled nor turned.
    /// With At(-120, 440, -15, 0.55) the point 220,0 becomes 121,0, then about 116.9,-31.3, and
    /// lands at about -3.1,408.7. Callers multiply by world on the right to apply it last.
    /// </summary>
    private static Matrix3x2 At(float x, float y, float degrees = 0f, float scale = 1f) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(x, y);

    private static void Sprite(DrawList list, string sprite, Rect rect, in Matrix3x2 transform, Color color) =>
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Sprite = sprite, Rect = rect, Transform = transform, Color = color });

    /// <summary>
    /// Leaves Sprite unset, which makes the quad a plain coloured one.
    /// </summary>
    private static void Solid(DrawList list, Rect rect, in Matrix3x2 transform, Color color) =>
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = rect, Transform = transform, Color = color });

    /// <summary>
    /// The colour is nullable because WHITE is no compile-time constant and cannot be the default
    /// itself; null means white.
    /// </summary>
    private static void Filled(DrawList list, string sprite, Rect rect, in Matrix3x2 transform, FillMethod method, float amount, int origin, bool clockwise, Color? color = null) =>
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Sprite = sprite,
            Rect = rect,
            Transform = transform,
            Color = color ?? WHITE,
            FillMethod = method,
            FillAmount = amount,
            FillOrigin = origin,
            FillClockwise = clockwise,
        });

    /// <summary>
    /// Here y is the top of the text: with y 930 and a measured height of 70 the command's Rect
    /// runs from 860 to 930. The text colour travels in the run, and an outline width of 0 goes
    /// with a clear outline colour.
    /// </summary>
    private static void Text(DrawList list, string text, float x, float y, float size, bool bold, Color color, Color outline, float outlineWidth, in Matrix3x2 transform)
    {
        Vector2 measured = TextMetrics.Measure(text, size, bold);
        var layout = new TextLayout { PlainText = text, LineCount = 1, Size = measured };
        layout.Runs.Add(new TextRun(text, new Vector2(x, y), size, color, bold));
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Transform = transform,
            Rect = new Rect(x, y - measured.Y, measured.X, measured.Y),
            Text = layout,
            Color = WHITE,
            OutlineColor = outline,
            OutlineWidth = outlineWidth,
        });
    }

    /// <summary>A text centred on x, with its top at y.</summary>
    private static void CentredText(DrawList list, string text, float x, float y, float size, bool bold, Color color, Color outline, float outlineWidth, in Matrix3x2 transform)
    {
        // Measured with the same size and weight as it is drawn, or the centring would be off; a
        // width of 300 around x 0 starts at -150.
        float width = TextMetrics.Measure(text, size, bold).X;
        Text(list, text, x - (width / 2f), y, size, bold, color, outline, outlineWidth, transform);
    }
}
