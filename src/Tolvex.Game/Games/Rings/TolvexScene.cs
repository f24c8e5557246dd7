namespace Tolvex.Game.Games.Rings;

/// <summary>
/// Builds the "GameTolvex" scene: the background, the pole layer, the level banner and the tutorial card,
/// the header (top bar, skip and goods buttons), the level-done panel, the dialog layer, the message banner
/// and the controller "GameController" wired to all of them.
/// </summary>
public static class TolvexScene
{
    /// <summary>Where the pole grid's origin sits; the grid itself lies below it.</summary>
    public static readonly Vector2 BOTTLE_LAYER_POS = new(0f, 490f);

    private static readonly Color UndoColor = Color.FromRgb(0x5B7CFA);
    private static readonly Color PoleColor = Color.FromRgb(0x37B36B);
    private static readonly Color RestartColor = Color.FromRgb(0x8E6CFF);
    private static readonly Color SkipColor = Color.FromRgb(0xFF8A3D);
    private static readonly Color TopButtonColor = Color.FromRgb(0x6A5AE0);

    public static void Build()
    {
        RingArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image background = Ui.FillImage(root, "Background", RingArt.Background(1), Color.White);
        background.RaycastTarget = false;

        GameObject bottleLayer = Ui.Node(root, "BottleLayer", Vector2.Zero, BOTTLE_LAYER_POS);

        // The level banner, "Level 12", floating in before the poles arrive.
        GameObject levelStart = Ui.Node(root, "LevelStart", new Vector2(900f, 340f), new Vector2(0f, 300f));
        Text bannerText = Ui.Label(levelStart, "LevelStartText", string.Empty, 130f, Color.White, new Vector2(900f, 340f));
        bannerText.OutlineColor = new Color(0.1f, 0.06f, 0.3f, 0.55f);
        bannerText.OutlineWidth = 6f;
        bannerText.LineSpacing = 0.9f;
        bannerText.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Image bonusIcon = Ui.Image(levelStart, "BonusIcon", RingArt.ICON_BONUS, Color.White, new Vector2(150f, 150f), new Vector2(0f, 240f));
        bonusIcon.RaycastTarget = false;
        bonusIcon.GameObject.TweenRotate(360f, 6f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(bonusIcon.GameObject.InstanceId);
        bonusIcon.GameObject.SetActive(false);

        // The tutorial card.
        Image guide = Ui.Image(root, "GuidePanel", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.94f), new Vector2(920f, 280f), new Vector2(0f, 680f));
        guide.RaycastTarget = false;
        Text guideTitle = Ui.Label(guide.GameObject, "Title", string.Empty, 70f, Palette.Ink, new Vector2(860f, 90f), new Vector2(0f, 62f));
        Text guideDesc = Ui.Label(guide.GameObject, "Desc", string.Empty, 48f, Palette.InkSoft, new Vector2(860f, 140f), new Vector2(0f, -42f), bold: false);
        guideDesc.LineSpacing = 1.05f;
        guide.GameObject.SetActive(false);

        // The controller wakes up only once everything it refers to exists.
        var controllerObject = new GameObject(GameTolvexController.OBJECT_NAME);
        controllerObject.SetActive(false);
        GameTolvexController c = controllerObject.AddComponent<GameTolvexController>();

        HeaderParts header = BuildHeader(root, c);

        // The header goes under the poles: the grid keeps clear of its widgets, and a lifted ring that
        // rises past them is seen above them.
        header.Section.SetSiblingIndex(background.GameObject.GetSiblingIndex() + 1);
        GameObject levelDone = BuildLevelDone(root, out Button next);
        GameObject dialogLayer = Ui.Fill(root, "DialogLayer");
        MessageDialog message = MessageDialog.Create(root, new Vector2(0f, -420f));
        c.bottleLayer = bottleLayer;
        c.dialogLayer = dialogLayer;
        c.levelDoneLayer = levelDone;
        c.headerSection = header.Section;
        c.coinItem = header.Coins;
        c.onlineSec = header.Gift.GameObject;
        c.messageDialog = message;
        c.bonusIcon = bonusIcon.GameObject;
        c.textLevel = header.LevelText;
        c.levelStartText = bannerText;
        c.btnRestart = header.Restart;
        c.btnUndo = header.Undo;
        c.btnAddTube = header.AddTube;
        c.btnSkipLevel = header.Skip;
        c.backgroundImage = background;
        c.guidePanel = guide.GameObject;
        c.guideTitle = guideTitle;
        c.guideDesc = guideDesc;

        header.Home.OnClick.AddListener(c.OnClickHome);
        header.Options.OnClick.AddListener(c.OnClickOptions);
        header.Tasks.OnClick.AddListener(c.OnClickDailyTask);
        header.Share.OnClick.AddListener(c.OnClickShare);
        header.Restart.OnClick.AddListener(c.OnClickRestart);
        header.Undo.OnClick.AddListener(c.OnClickUndo);
        header.AddTube.OnClick.AddListener(c.OnClickAddBottle);
        header.Skip.OnClick.AddListener(c.OnClickSkip);
        next.OnClick.AddListener(c.OnClickNextLevel);
        controllerObject.SetActive(true);
    }

    private static HeaderParts BuildHeader(GameObject root, GameTolvexController c)
    {
        GameObject section = Ui.Fill(root, "Header");
        section.AddComponent<CanvasGroup>();

        Image topBar = Ui.Image(section, "TopBar", RingArt.HEADER_BAR, Color.White, new Vector2(0f, 330f));
        topBar.RaycastTarget = false;
        topBar.GameObject.AnchorMin = new Vector2(0f, 1f);
        topBar.GameObject.AnchorMax = new Vector2(1f, 1f);
        topBar.GameObject.Pivot = new Vector2(0.5f, 1f);
        topBar.GameObject.AnchoredPosition = Vector2.Zero;

        Image bottomBar = Ui.Image(section, "BottomBar", RingArt.GOODS_BAR, Color.White, new Vector2(0f, 420f));
        bottomBar.RaycastTarget = false;
        bottomBar.GameObject.AnchorMin = Vector2.Zero;
        bottomBar.GameObject.AnchorMax = new Vector2(1f, 0f);
        bottomBar.GameObject.Pivot = new Vector2(0.5f, 0f);
        bottomBar.GameObject.AnchoredPosition = Vector2.Zero;

        GameObject top = TopAnchored(section, "TopRow", -95f);
        Button home = IconButton(top, "BtnHome", RingArt.ICON_HOME, TopButtonColor, new Vector2(-440f, 0f));
        Button options = IconButton(top, "BtnOptions", RingArt.ICON_GEAR, TopButtonColor, new Vector2(-300f, 0f));
        Button tasks = IconButton(top, "BtnDaily", RingArt.ICON_TASKS, TopButtonColor, new Vector2(-440f, -140f));
        Button share = IconButton(top, "BtnShare", RingArt.ICON_SHARE, TopButtonColor, new Vector2(-300f, -140f));

        Text caption = Ui.Label(top, "LevelCaption", "Level", 40f, Palette.Gold, new Vector2(300f, 50f), new Vector2(0f, 42f));
        Localize(caption, LanKeys.LABEL_LEVEL);
        Text levelText = Ui.Label(top, "TextLevel", "1", 96f, Color.White, new Vector2(300f, 110f), new Vector2(0f, -22f));
        levelText.OutlineColor = new Color(0.1f, 0.06f, 0.3f, 0.5f);
        levelText.OutlineWidth = 4f;

        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), c.OnClickCoinItem);
        OnlineGift gift = OnlineGift.Create(top, new Vector2(420f, -170f), c.OnClickOnlineGift);

        Button skip = Ui.Button(top, "BtnSkip", string.Empty, SkipColor, new Vector2(250f, 110f), new Vector2(175f, -145f), static () => { });
        skip.GameObject.AddComponent<CanvasGroup>();
        Image skipIcon = Ui.Image(skip.GameObject, "Icon", RingArt.ICON_SKIP, Color.White, new Vector2(52f, 52f), new Vector2(-72f, 6f));
        skipIcon.RaycastTarget = false;
        Text skipText = Ui.Label(skip.GameObject, "Text", "Skip", 44f, Color.White, new Vector2(120f, 60f), new Vector2(8f, 6f));
        skipText.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        skipText.OutlineWidth = 3f;
        Localize(skipText, LanKeys.BTN_SKIP);
        Image skipVideo = Ui.Image(skip.GameObject, "AdSec", RingArt.ICON_VIDEO, Color.White, new Vector2(64f, 48f), new Vector2(102f, 40f));
        skipVideo.RaycastTarget = false;
        skip.GameObject.SetActive(false);

        GameObject bottom = Ui.Node(section, "GoodsRow", new Vector2(1080f, 200f));
        bottom.Anchor = new Vector2(0.5f, 0f);
        bottom.AnchoredPosition = new Vector2(0f, 290f);
        Button restart = GoodsButton(bottom, "BtnRestart", RingArt.ICON_RESTART, RestartColor, new Vector2(-320f, 0f), LanKeys.BTN_RESTART, "Restart");
        Button undo = GoodsButton(bottom, "BtnUndo", RingArt.ICON_UNDO, UndoColor, new Vector2(0f, 0f), LanKeys.BTN_UNDO, "Undo");
        PriceTag(undo.GameObject, UtilsBall.UNDO_PRICE);
        GameObject addEffect = new("AddEffect", undo.GameObject);
        addEffect.SetActive(false);
        ParticleBurst undoBurst = addEffect.AddComponent<ParticleBurst>();
        undoBurst.Sprite = RingArt.SPARKLE;
        undoBurst.Count = 14;
        undoBurst.StartSize = 34f;
        addEffect.AddComponent<FireworkBurst>().burst = undoBurst;

        Button addTube = GoodsButton(bottom, "BtnAddTube", RingArt.ICON_POLE, PoleColor, new Vector2(320f, 0f), LanKeys.BTN_ADD_POLE, "Extra pole");
        Image badge = Ui.Image(addTube.GameObject, "AmountText", RingArt.BADGE, Palette.Pink, new Vector2(92f, 62f), new Vector2(78f, 72f));
        badge.RaycastTarget = false;
        Text amount = badge.GameObject.AddComponent<Text>();
        amount.Value = "\u00d72";
        amount.FontSize = 40f;
        amount.Bold = true;
        amount.Color = Color.White;
        Image adSec = Ui.Image(addTube.GameObject, "AdSec", RingArt.ICON_VIDEO, Color.White, new Vector2(76f, 57f), new Vector2(78f, 72f));
        adSec.RaycastTarget = false;
        adSec.GameObject.SetActive(false);

        return new HeaderParts(section, levelText, coins, gift, home, options, tasks, share, skip, restart, undo, addTube);
    }

    private static GameObject BuildLevelDone(GameObject root, out Button next)
    {
        GameObject layer = Ui.Fill(root, "LevelDoneLayer");
        Image shade = Ui.FillImage(layer, "Shade", null, new Color(0.03f, 0.04f, 0.12f, 0.2f));
        shade.RaycastTarget = true;

        for (int i = 1; i <= 3; i++)
        {
            Vector2 at = i switch
            {
                1 => new Vector2(-290f, 560f),
                2 => new Vector2(300f, 620f),
                _ => new Vector2(0f, 380f),
            };
            GameObject fx = Ui.Node(layer, "Firework" + i, Vector2.Zero, at);
            fx.SetActive(false);
            ParticleBurst burst = fx.AddComponent<ParticleBurst>();
            burst.Sprite = RingArt.SPARKLE;
            burst.Count = 36;
            burst.MinSpeed = 320f;
            burst.MaxSpeed = 900f;
            burst.MinLifetime = 0.7f;
            burst.MaxLifetime = 1.3f;
            burst.Gravity = -700f;
            burst.StartSize = 46f;
            burst.EndSize = 6f;
            fx.AddComponent<FireworkBurst>().burst = burst;
        }

        GameObject header = Ui.Node(layer, "Header", new Vector2(820f, 260f), new Vector2(0f, 700f));
        Image ribbon = Ui.Image(header, "Ribbon", RingArt.RIBBON, Palette.Orange, new Vector2(820f, 230f));
        ribbon.RaycastTarget = false;
        Text title = Ui.Label(ribbon.GameObject, "Title", "Level complete!", 76f, Color.White, new Vector2(620f, 120f), new Vector2(0f, 30f));
        title.OutlineColor = new Color(0.55f, 0.2f, 0f, 0.5f);
        title.OutlineWidth = 5f;
        title.BestFit = true;
        title.MinFontSize = 40f;
        Localize(title, LanKeys.LABEL_LEVEL_COMPLETE);
        for (int i = -1; i <= 1; i++)
        {
            float size = i == 0 ? 120f : 90f;
            Image star = Ui.Image(header, "Star" + (i + 2), RingArt.ICON_BONUS, Color.White, new Vector2(size, size), new Vector2(i * 150f, i == 0 ? 150f : 118f));
            star.RaycastTarget = false;
            star.GameObject.LocalRotation = i * -14f;
        }

        GameObject gems = Ui.Node(layer, "GemSection", new Vector2(600f, 200f), new Vector2(0f, -470f));
        Image rays = Ui.Image(gems, "Rays", RingArt.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(420f, 420f));
        rays.RaycastTarget = false;
        rays.GameObject.TweenRotate(360f, 12f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(rays.GameObject.InstanceId);
        Image coin = Ui.Image(gems, "Coin", ArtNames.COIN, Color.White, new Vector2(150f, 150f), new Vector2(-95f, 0f));
        coin.RaycastTarget = false;
        Text amount = Ui.Label(gems, "AmountText", "+10", 120f, Color.White, new Vector2(260f, 150f), new Vector2(90f, 0f));
        amount.OutlineColor = new Color(0.55f, 0.3f, 0f, 0.7f);
        amount.OutlineWidth = 6f;

        GameObject buttons = Ui.Node(layer, "BtnSection", new Vector2(600f, 200f), new Vector2(0f, -690f));
        buttons.AddComponent<CanvasGroup>();
        next = Ui.Button(buttons, "BtnNext", "Next", Palette.Green, new Vector2(520f, 170f), Vector2.Zero, static () => { }, 72f);
        GameObject? caption = next.GameObject.Find("Text");
        if (caption?.GetComponent<Text>() is { } nextText)
        {
            Localize(nextText, LanKeys.BTN_NEXT);
        }

        DialogKit.AddShineStripes(next.GameObject);
        layer.SetActive(false);
        return layer;
    }

    private static GameObject TopAnchored(GameObject parent, string name, float y)
    {
        var go = new GameObject(name, parent) { SizeDelta = new Vector2(1080f, 120f) };
        go.Anchor = new Vector2(0.5f, 1f);
        go.AnchoredPosition = new Vector2(0f, y);
        return go;
    }

    private static Button IconButton(GameObject parent, string name, string icon, Color color, Vector2 position)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(118f, 112f), position, static () => { });
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(62f, 62f), new Vector2(0f, 6f));
        image.RaycastTarget = false;
        return button;
    }

    private static Button GoodsButton(GameObject parent, string name, string icon, Color color, Vector2 position, string key, string caption)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(200f, 180f), position, static () => { });
        button.GameObject.AddComponent<CanvasGroup>();
        button.DisabledTint = new Color(0.7f, 0.7f, 0.75f, 1f);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(92f, 92f), new Vector2(0f, 22f));
        image.RaycastTarget = false;
        Text label = Ui.Label(button.GameObject, "Label", caption, 34f, Color.White, new Vector2(190f, 46f), new Vector2(0f, -52f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        label.OutlineWidth = 3f;
        label.BestFit = true;
        label.MinFontSize = 22f;
        Localize(label, key);
        return button;
    }

    private static void PriceTag(GameObject button, int price)
    {
        Image tag = Ui.Image(button, "Price", RingArt.BADGE, Palette.Ink.WithAlpha(0.85f), new Vector2(112f, 58f), new Vector2(72f, 74f));
        tag.RaycastTarget = false;
        Image coin = Ui.Image(tag.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(42f, 42f), new Vector2(-26f, 1f));
        coin.RaycastTarget = false;
        Ui.Label(tag.GameObject, "Text", price.ToString(System.Globalization.CultureInfo.InvariantCulture), 36f, Palette.Gold, new Vector2(60f, 50f), new Vector2(20f, 0f));
    }

    private static void Localize(Text text, string key)
    {
        LanguageChangeListner listener = text.GameObject.AddComponent<LanguageChangeListner>();
        listener.key = key;
    }

    private sealed record HeaderParts(
        GameObject Section,
        Text LevelText,
        CoinItem Coins,
        OnlineGift Gift,
        Button Home,
        Button Options,
        Button Tasks,
        Button Share,
        Button Skip,
        Button Restart,
        Button Undo,
        Button AddTube);
}
