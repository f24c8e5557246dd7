/*
 * Registers the logo's emblem and builds the backdrop and logo objects from registered sprites.
 * RegisterArt covers only the emblem that Logo shows; the sprite behind Backdrop comes from
 * ShellArt.Register, so a screen using both pieces depends on both registrations.
 */
namespace Tolvex.Game.Shell.Ui;

/// <summary>Pieces that several shell screens share: the backdrop and the collection's logo.</summary>
public static class ShellScreens
{
    public const string LOGO = "ui/logo";

    /// <summary>The rings-on-a-pole emblem of the logo.</summary>
    public static void RegisterArt()
    {
        var shapes = new List<Shape>
        {
            Shape.Ellipse(new Rect(20, 214, 200, 36), new Color(0f, 0f, 0f, 0.22f)) with { Softness = 10 },
            Shape.RoundedRect(new Rect(108, 20, 24, 220), 12, Paint.Linear(Color.FromRgb(0xF4E3C8), Color.FromRgb(0xC9A77A), new Vector2(108, 0), new Vector2(132, 0))),
        };
        int[] colors = { 0x3F8CFF, 0xFF5C8A, 0xFFC53D };
        for (int i = 0; i < colors.Length; i++)
        {
            // Rings stack upwards at y 196, 144 and 92, each drawn over the 10 pixels where it
            // overlaps the one below. A fourth colour would land at y 40 and cover 14 to 76,
            // hiding the pole's top at 20.
            float y = 196 - (i * 52);
            Color c = Color.FromRgb(colors[i]);
            Color dark = Color.Lerp(c, Color.Black, 0.35f);
            shapes.Add(Shape.RoundedRect(new Rect(34, y - 20, 172, 56), 28, dark));
            shapes.Add(Shape.RoundedRect(new Rect(34, y - 26, 172, 52), 26, Paint.Linear(Color.Lerp(c, Color.White, 0.35f), c, new Vector2(0, y - 26), new Vector2(0, y + 26))));
            shapes.Add(Shape.RoundedRect(new Rect(56, y - 20, 96, 12), 6, new Color(1f, 1f, 1f, 0.45f)));
        }

        SpriteLibrary.Register(new SpriteDef(LOGO, 240, 260, shapes));
    }

    /// <summary>The shell's backdrop filling the canvas, as the first child so it draws below all.</summary>
    public static Image Backdrop(GameObject canvas)
    {
        Image bg = Ui.FillImage(canvas, "Background", ArtNames.BACKDROP, Color.White);
        bg.RaycastTarget = false;
        bg.GameObject.SetAsFirstSibling();
        return bg;
    }

    /// <summary>The emblem over the word "Tolvex", gently bobbing.</summary>
    public static GameObject Logo(GameObject parent, Vector2 position, float scale = 1f)
    {
        GameObject logo = Ui.Node(parent, "Logo", new Vector2(720f, 560f), position);
        // Scaling the parent shrinks emblem, title and bob together: at 0.5 the 18-unit bob spans
        // 9.
        logo.LocalScale = new Vector2(scale, scale);
        // 300 by 325 is the 240 by 260 sprite at 1.25, so its proportions hold.
        Image emblem = Ui.Image(logo, "Emblem", LOGO, Color.White, new Vector2(300f, 325f), new Vector2(0f, 110f));
        emblem.RaycastTarget = false;
        Text title = Ui.Label(logo, "Title", "Tolvex", 190f, Color.White, new Vector2(720f, 220f), new Vector2(0f, -160f));
        title.OutlineColor = new Color(0.22f, 0.16f, 0.5f, 0.35f);
        title.OutlineWidth = 5f;
        // The yoyo runs between the emblem's starting height of 110 and this absolute 128, so
        // moving the emblem means changing both numbers.
        emblem.GameObject.TweenLocalMoveY(128f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(emblem.GameObject.InstanceId);
        return logo;
    }
}
