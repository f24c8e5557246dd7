namespace Tolvex.Game.Games.Drop2048;

/// <summary>The look the column games' dialogs share: the dark frame, the slide-in, priced and video buttons.</summary>
internal static class Dialog2048Kit
{
    public const float SLIDE_SECONDS = 0.5f;

    public static readonly Color PanelColor = Color.FromRgb(0x2C2F66);
    public static readonly Color TextSoft = new(1f, 1f, 1f, 0.78f);

    /// <summary>A dark dialog frame named <paramref name="name"/> with a message banner below its panel.</summary>
    public static DialogFrame Frame(GameObject layer, string name, Vector2 size, string? title, Action? onClose, out MessageDialog message)
    {
        DropArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(layer, name, size, title, onClose, PanelColor);
        message = MessageDialog.Create(frame.Root, new Vector2(0f, -(size.Y / 2f) - 110f));
        return frame;
    }

    /// <summary>The slide-in from just beyond the left edge, on real time.</summary>
    public static void SlideInFromLeft(GameObject panel, float width) =>
        DialogKit.SlideIn(panel, DialogKit.LeftOfScreen(width), Vector2.Zero, SLIDE_SECONDS);

    /// <summary>A button with a coin and an amount ("×50"); the amount label is returned.</summary>
    public static Button PriceButton(GameObject parent, string name, Color color, Vector2 size, Vector2 position, Action onClick, out Text amount)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, size, position, onClick);
        Image coin = Ui.Image(button.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(86f, 86f), new Vector2(-(size.X / 2f) + 78f, 8f));
        coin.RaycastTarget = false;
        amount = Ui.Label(button.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(size.X - 150f, size.Y - 40f), new Vector2(40f, 8f));
        amount.OutlineColor = new Color(0f, 0f, 0f, 0.28f);
        amount.OutlineWidth = 3f;
        amount.BestFit = true;
        amount.MinFontSize = 30f;
        DialogKit.AddShineStripes(button.GameObject);
        return button;
    }

    /// <summary>A green button with the video mark and a caption; the caption label is returned.</summary>
    public static Button WatchButton(GameObject parent, string name, Vector2 size, Vector2 position, Action onClick, out Text caption)
    {
        Button button = Ui.Button(parent, name, string.Empty, Palette.Green, size, position, onClick);
        RewardKit.VideoIcon(button.GameObject, new Vector2(-(size.X / 2f) + 80f, 8f));
        caption = Ui.Label(button.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(size.X - 160f, size.Y - 40f), new Vector2(46f, 8f));
        caption.OutlineColor = new Color(0f, 0f, 0f, 0.28f);
        caption.OutlineWidth = 3f;
        caption.BestFit = true;
        caption.MinFontSize = 30f;
        DialogKit.AddShineStripes(button.GameObject);
        return button;
    }
}
