using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Sorting;

/// <summary>
/// The scene pieces that both sorting games build alike: the start banner, the header's round buttons, the
/// goods buttons and their price tag, and the ribbon, coins and Next button of the level-done panel. Each
/// scene passes in its own colours and sizes.
/// </summary>
public static class SortScenePieces
{
    /// <summary>The start banner ("Level 12") at height <paramref name="y"/>, hidden, with its bonus icon.</summary>
    public static (Text Banner, Image BonusIcon) LevelBanner(GameObject root, float y, Color outline, float outlineWidth)
    {
        GameObject levelStart = Ui.Node(root, "LevelStart", new Vector2(900f, 340f), new Vector2(0f, y));
        Text banner = Ui.Label(levelStart, "LevelStartText", string.Empty, 130f, Color.White, new Vector2(900f, 340f));
        banner.OutlineColor = outline;
        banner.OutlineWidth = outlineWidth;
        banner.LineSpacing = 0.9f;
        banner.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Image bonusIcon = Ui.Image(levelStart, "BonusIcon", RingArt.ICON_BONUS, Color.White, new Vector2(150f, 150f), new Vector2(0f, 240f));
        bonusIcon.RaycastTarget = false;
        return (banner, bonusIcon);
    }

    /// <summary>A round button of the header with its icon.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, Color color, Vector2 position, float iconSize)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(118f, 112f), position, static () => { });
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(iconSize, iconSize), new Vector2(0f, 6f));
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>A goods button: icon over caption, dimmed through its canvas group while not usable.</summary>
    public static Button GoodsButton(GameObject parent, string name, string icon, Color color, Vector2 position, float width, string caption, string? key)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(width, 180f), position, static () => { });
        button.GameObject.AddComponent<CanvasGroup>();
        button.DisabledTint = new Color(0.7f, 0.7f, 0.75f, 1f);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(92f, 92f), new Vector2(0f, 22f));
        image.RaycastTarget = false;
        Text label = Ui.Label(button.GameObject, "Label", caption, 34f, Color.White, new Vector2(width - 10f, 46f), new Vector2(0f, -52f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        label.OutlineWidth = 3f;
        label.BestFit = true;
        label.MinFontSize = 22f;
        Localise(label, key);
        return button;
    }

    /// <summary>The coin price on a goods button's corner.</summary>
    public static void PriceTag(GameObject button, int price)
    {
        Image tag = Ui.Image(button, "Price", RingArt.BADGE, Palette.Ink.WithAlpha(0.85f), new Vector2(112f, 58f), new Vector2(72f, 74f));
        tag.RaycastTarget = false;
        Image coin = Ui.Image(tag.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(42f, 42f), new Vector2(-26f, 1f));
        coin.RaycastTarget = false;
        Ui.Label(tag.GameObject, "Text", price.ToString(CultureInfo.InvariantCulture), 36f, Palette.Gold, new Vector2(60f, 50f), new Vector2(20f, 0f));
    }

    /// <summary>The level-done panel's "Level complete!" ribbon under its header.</summary>
    public static void LevelDoneRibbon(GameObject header, Color ribbonColor, Color outline)
    {
        Image ribbon = Ui.Image(header, "Ribbon", RingArt.RIBBON, ribbonColor, new Vector2(820f, 230f));
        ribbon.RaycastTarget = false;
        Text title = Ui.Label(ribbon.GameObject, "Title", "Level complete!", 76f, Color.White, new Vector2(620f, 120f), new Vector2(0f, 30f));
        title.OutlineColor = outline;
        title.OutlineWidth = 5f;
        title.BestFit = true;
        title.MinFontSize = 40f;
        Localise(title, LanKeys.LABEL_LEVEL_COMPLETE);
    }

    /// <summary>The level-done panel's coins ("GemSection" with "AmountText") and its Next button ("BtnSection").</summary>
    public static Button LevelDoneReward(GameObject layer, int coins)
    {
        GameObject gems = Ui.Node(layer, "GemSection", new Vector2(600f, 200f), new Vector2(0f, -470f));
        Image rays = Ui.Image(gems, "Rays", RingArt.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(420f, 420f));
        rays.RaycastTarget = false;
        rays.GameObject.TweenRotate(360f, 12f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(rays.GameObject.InstanceId).SetFrameRate(RewardKit.SLOW_SPIN_FRAME_RATE);
        Image coin = Ui.Image(gems, "Coin", ArtNames.COIN, Color.White, new Vector2(150f, 150f), new Vector2(-95f, 0f));
        coin.RaycastTarget = false;
        Text amount = Ui.Label(gems, "AmountText", "+" + coins.ToString(CultureInfo.InvariantCulture), 120f, Color.White, new Vector2(260f, 150f), new Vector2(90f, 0f));
        amount.OutlineColor = new Color(0.55f, 0.3f, 0f, 0.7f);
        amount.OutlineWidth = 6f;

        GameObject buttons = Ui.Node(layer, "BtnSection", new Vector2(600f, 200f), new Vector2(0f, -690f));
        buttons.AddComponent<CanvasGroup>();
        Button next = Ui.Button(buttons, "BtnNext", "Next", Palette.Green, new Vector2(520f, 170f), Vector2.Zero, static () => { }, 72f);
        Localise(next.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.BTN_NEXT);
        DialogKit.AddShineStripes(next.GameObject);
        return next;
    }

    /// <summary>Keeps a text in the player's language; without a key it stays as written.</summary>
    public static void Localise(Text? text, string? key)
    {
        if (text != null && key != null)
        {
            text.GameObject.AddComponent<LanguageChangeListner>().key = key;
        }
    }
}
