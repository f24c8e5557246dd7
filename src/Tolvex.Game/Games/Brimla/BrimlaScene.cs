using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// Builds the "GameWater" scene: the night sky under the day sky, the tube layer, the start banner, the
/// tutorial card and hand, the header (home, options, tasks, level, coins, gift, day/night, solution), the
/// goods row (restart, undo, extra tube, skip), the level-done panel, the dialog layer, the message banner
/// and the controller "GameController" wired to them.
/// </summary>
public static class BrimlaScene
{
    public const string SCENE_NAME = "GameWater";

    /// <summary>Where the tube grid's centre sits on the canvas.</summary>
    public static readonly Vector2 BOTTLE_LAYER_POS = new(0f, 10f);

    private static readonly Color TopButtonColor = Color.FromRgb(0x3E9BE0);
    private static readonly Color RestartColor = Color.FromRgb(0x8E6CFF);
    private static readonly Color UndoColor = Color.FromRgb(0x3F8CFF);
    private static readonly Color TubeColor = Color.FromRgb(0x22B5A6);

    public static void Build()
    {
        RingArt.EnsureRegistered();
        WaterArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image night = Ui.FillImage(root, "BgNight", WaterArt.BG_NIGHT, Color.White);
        night.RaycastTarget = false;
        Image day = Ui.FillImage(root, "BgDay", WaterArt.BG_DAY, Color.White);
        day.RaycastTarget = false;

        GameObject bottleLayer = Ui.Node(root, "BottleLayer", Vector2.Zero, BOTTLE_LAYER_POS);

        GameObject levelStart = Ui.Node(root, "LevelStart", new Vector2(900f, 340f), new Vector2(0f, 40f));
        Text banner = Ui.Label(levelStart, "LevelStartText", string.Empty, 130f, Color.White, new Vector2(900f, 340f));
        // White on a deep blue rim reads on the day sky and the night sky alike.
        banner.OutlineColor = new Color(0.08f, 0.35f, 0.65f, 0.95f);
        banner.OutlineWidth = 9f;
        banner.LineSpacing = 0.9f;
        banner.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Image bonusIcon = Ui.Image(levelStart, "BonusIcon", RingArt.ICON_BONUS, Color.White, new Vector2(150f, 150f), new Vector2(0f, 240f));
        bonusIcon.RaycastTarget = false;
        bonusIcon.GameObject.SetActive(false);

        Image guide = Ui.Image(root, "GuidePanel", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.9f), new Vector2(920f, 270f), new Vector2(0f, 660f));
        guide.RaycastTarget = false;
        Text guideTitle = Ui.Label(guide.GameObject, "Title", string.Empty, 70f, Color.Black, new Vector2(860f, 90f), new Vector2(0f, 60f));
        Text guideDesc = Ui.Label(guide.GameObject, "Desc", string.Empty, 46f, Color.Black, new Vector2(860f, 140f), new Vector2(0f, -40f), bold: false);
        guideDesc.LineSpacing = 1.05f;
        guide.GameObject.SetActive(false);

        var controllerObject = new GameObject(GameWaterController.OBJECT_NAME);
        controllerObject.SetActive(false);
        GameWaterController c = controllerObject.AddComponent<GameWaterController>();

        GameObject header = Ui.Fill(root, "Header");
        header.AddComponent<CanvasGroup>();
        GameObject top = Anchored(header, "TopRow", new Vector2(0.5f, 1f), new Vector2(0f, -100f));
        Button home = IconButton(top, "BtnHome", RingArt.ICON_HOME, new Vector2(-440f, 0f));
        Button options = IconButton(top, "BtnOptions", RingArt.ICON_GEAR, new Vector2(-300f, 0f));
        Button tasks = IconButton(top, "BtnDaily", RingArt.ICON_TASKS, new Vector2(-440f, -140f));
        Button dayNight = IconButton(top, "BtnDayNight", WaterArt.ICON_MOON, new Vector2(-300f, -140f));
        dayNight.GameObject.Find("Icon")!.Name = "IconNight";
        Image sun = Ui.Image(dayNight.GameObject, "IconDay", WaterArt.ICON_SUN, Color.White, new Vector2(70f, 70f), new Vector2(0f, 6f));
        sun.RaycastTarget = false;
        Button solution = IconButton(top, "BtnSolution", WaterArt.ICON_BULB, new Vector2(300f, -140f));
        Text levelText = Ui.Label(top, "TextLevel", "Level 1", 72f, Color.Black, new Vector2(330f, 110f), new Vector2(-70f, -10f));
        levelText.WordWrap = false;
        levelText.BestFit = true;
        levelText.MinFontSize = 44f;
        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), c.OnClickCoinItem);
        OnlineGift gift = OnlineGift.Create(top, new Vector2(440f, -150f), c.OnClickOnlineGift);
        gift.GameObject.LocalScale = new Vector2(0.8f, 0.8f);

        GameObject bottom = Anchored(root, "BottomSection", new Vector2(0.5f, 0f), new Vector2(0f, 280f));
        Button restart = GoodsButton(bottom, "BtnRestart", RingArt.ICON_RESTART, RestartColor, new Vector2(-240f, 0f), "Restart", LanKeys.BTN_RESTART);
        Button undo = GoodsButton(bottom, "BtnUndo", RingArt.ICON_UNDO, UndoColor, new Vector2(0f, 0f), "Undo", LanKeys.BTN_UNDO);
        PriceTag(undo.GameObject, UtilsWater.UNDO_PRICE);
        GameObject addEffect = new("AddEffect", undo.GameObject);
        addEffect.SetActive(false);
        TubeTemplate.AddSparkles(addEffect, 14, 500f, 0.8f);
        Button addTube = GoodsButton(bottom, "BtnAddTube", WaterArt.ICON_TUBE, TubeColor, new Vector2(240f, 0f), "Tube", null);
        GameObject adSec = Ui.Node(addTube.GameObject, "AdSec", new Vector2(100f, 70f), new Vector2(72f, 74f));
        Image badge = Ui.Image(adSec, "AmountText", RingArt.BADGE, Palette.Pink, new Vector2(92f, 62f));
        badge.RaycastTarget = false;
        Text amount = badge.GameObject.AddComponent<Text>();
        amount.Value = "\u00d72";
        amount.FontSize = 40f;
        amount.Bold = true;
        amount.Color = Color.White;
        Image adIcon = Ui.Image(adSec, "AdIcon", RingArt.ICON_VIDEO, Color.White, new Vector2(76f, 57f));
        adIcon.RaycastTarget = false;
        adIcon.GameObject.SetActive(false);
        Button skip = GoodsButton(bottom, "BtnSkip", RingArt.ICON_SKIP, Palette.Orange, new Vector2(0f, 220f), "Skip", LanKeys.BTN_SKIP);
        skip.GameObject.SetActive(false);

        Image cursor = Ui.Image(root, "GuideCursor", RingArt.HAND, Color.White.WithAlpha(0f), new Vector2(124f, 155f));
        cursor.RaycastTarget = false;
        cursor.GameObject.Pivot = new Vector2(38f / 128f, 1f - (6f / 160f));
        cursor.GameObject.SetActive(false);

        GameObject levelDone = BuildLevelDone(root, out Button next);
        GameObject dialogLayer = Ui.Fill(root, "DialogLayer");
        MessageDialog message = MessageDialog.Create(root, new Vector2(0f, -420f));

        c.bottleLayer = bottleLayer;
        c.dialogLayer = dialogLayer;
        c.levelDoneLayer = levelDone;
        c.headerSection = header;
        c.bottomSection = bottom;
        c.coinItem = coins;
        c.messageDialog = message;
        c.bonusIcon = bonusIcon.GameObject;
        c.textLevel = levelText;
        c.levelStartText = banner;
        c.btnOptions = options;
        c.btnRestart = restart;
        c.btnUndo = undo;
        c.btnAddTube = addTube;
        c.btnSkipLevel = skip;
        c.btnDayNight = dayNight;
        c.guidePanel = guide.GameObject;
        c.guideTitle = guideTitle;
        c.guideDesc = guideDesc;
        c.guideCursor = cursor.GameObject;
        c.onlineSec = gift.GameObject;
        c.bgDay = day;

        home.OnClick.AddListener(c.OnClickHome);
        options.OnClick.AddListener(c.OnClickOptions);
        tasks.OnClick.AddListener(c.OnClickDailyTask);
        dayNight.OnClick.AddListener(c.OnSwithDayNightMode);
        solution.OnClick.AddListener(c.OnClickSolution);
        restart.OnClick.AddListener(c.OnClickRestart);
        undo.OnClick.AddListener(c.OnClickUndo);
        addTube.OnClick.AddListener(c.OnClickAddBottle);
        skip.OnClick.AddListener(c.OnClickSkip);
        next.OnClick.AddListener(c.OnClickNextLevel);
        controllerObject.SetActive(true);
    }

    private static GameObject BuildLevelDone(GameObject root, out Button next)
    {
        GameObject layer = Ui.Fill(root, "LevelDoneLayer");
        Image shade = Ui.FillImage(layer, "Shade", null, new Color(0.03f, 0.05f, 0.12f, 0.25f));
        shade.RaycastTarget = true;
        for (int i = 1; i <= 2; i++)
        {
            GameObject fx = Ui.Node(layer, "Effect" + i, Vector2.Zero, new Vector2(i == 1 ? -280f : 280f, 560f));
            fx.SetActive(false);
            TubeTemplate.AddSparkles(fx, 36, 900f, 1.3f);
        }

        GameObject header = Ui.Node(layer, "Header", new Vector2(820f, 260f), new Vector2(0f, 700f));
        Image ribbon = Ui.Image(header, "Ribbon", RingArt.RIBBON, Color.FromRgb(0x2BA8E0), new Vector2(820f, 230f));
        ribbon.RaycastTarget = false;
        Text title = Ui.Label(ribbon.GameObject, "Title", "Level complete!", 76f, Color.White, new Vector2(620f, 120f), new Vector2(0f, 30f));
        title.OutlineColor = new Color(0.05f, 0.25f, 0.45f, 0.5f);
        title.OutlineWidth = 5f;
        title.BestFit = true;
        title.MinFontSize = 40f;
        Localise(title, LanKeys.LABEL_LEVEL_COMPLETE);
        Image drop = Ui.Image(header, "Drop", WaterArt.DROP, Color.FromRgb(0x61B2E4), new Vector2(120f, 120f), new Vector2(0f, 150f));
        drop.RaycastTarget = false;

        GameObject gems = Ui.Node(layer, "GemSection", new Vector2(600f, 200f), new Vector2(0f, -470f));
        Image rays = Ui.Image(gems, "Rays", RingArt.RAYS, Palette.Gold.WithAlpha(0.8f), new Vector2(420f, 420f));
        rays.RaycastTarget = false;
        rays.GameObject.TweenRotate(360f, 12f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(rays.GameObject.InstanceId);
        Image coin = Ui.Image(gems, "Coin", ArtNames.COIN, Color.White, new Vector2(150f, 150f), new Vector2(-95f, 0f));
        coin.RaycastTarget = false;
        Text amount = Ui.Label(gems, "AmountText", "+" + UtilsWater.LEVEL_COIN_REWARD.ToString(CultureInfo.InvariantCulture), 120f, Color.White, new Vector2(260f, 150f), new Vector2(90f, 0f));
        amount.OutlineColor = new Color(0.55f, 0.3f, 0f, 0.7f);
        amount.OutlineWidth = 6f;

        GameObject buttons = Ui.Node(layer, "BtnSection", new Vector2(600f, 200f), new Vector2(0f, -690f));
        buttons.AddComponent<CanvasGroup>();
        next = Ui.Button(buttons, "BtnNext", "Next", Palette.Green, new Vector2(520f, 170f), Vector2.Zero, static () => { }, 72f);
        Localise(next.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.BTN_NEXT);
        DialogKit.AddShineStripes(next.GameObject);
        layer.SetActive(false);
        return layer;
    }

    private static GameObject Anchored(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var go = new GameObject(name, parent) { SizeDelta = new Vector2(1080f, 200f) };
        go.Anchor = anchor;
        go.AnchoredPosition = position;
        return go;
    }

    private static Button IconButton(GameObject parent, string name, string icon, Vector2 position)
    {
        Button button = Ui.Button(parent, name, string.Empty, TopButtonColor, new Vector2(118f, 112f), position, static () => { });
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(66f, 66f), new Vector2(0f, 6f));
        image.RaycastTarget = false;
        return button;
    }

    private static Button GoodsButton(GameObject parent, string name, string icon, Color color, Vector2 position, string caption, string? key)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(190f, 180f), position, static () => { });
        button.GameObject.AddComponent<CanvasGroup>();
        button.DisabledTint = new Color(0.7f, 0.7f, 0.75f, 1f);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(92f, 92f), new Vector2(0f, 22f));
        image.RaycastTarget = false;
        Text label = Ui.Label(button.GameObject, "Label", caption, 34f, Color.White, new Vector2(180f, 46f), new Vector2(0f, -52f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        label.OutlineWidth = 3f;
        label.BestFit = true;
        label.MinFontSize = 22f;
        Localise(label, key);
        return button;
    }

    private static void Localise(Text? text, string? key)
    {
        if (text != null && key != null)
        {
            text.GameObject.AddComponent<LanguageChangeListner>().key = key;
        }
    }

    private static void PriceTag(GameObject button, int price)
    {
        Image tag = Ui.Image(button, "Price", RingArt.BADGE, Palette.Ink.WithAlpha(0.85f), new Vector2(112f, 58f), new Vector2(72f, 74f));
        tag.RaycastTarget = false;
        Image coin = Ui.Image(tag.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(42f, 42f), new Vector2(-26f, 1f));
        coin.RaycastTarget = false;
        Ui.Label(tag.GameObject, "Text", price.ToString(CultureInfo.InvariantCulture), 36f, Palette.Gold, new Vector2(60f, 50f), new Vector2(20f, 0f));
    }
}
