/*
 * Builds the whole level screen in code: Build makes a canvas and adds the layers from the skies
 * up to the message banner, each later one drawn over those before it. The controller component is
 * created partway through, because the coin and gift items take its methods as callbacks. Its
 * object stays inactive while the remaining pieces are made, its fields filled and the button
 * listeners added; switching it on is the last step. BuildLevelDone and Anchored make subtrees for
 * Build, and the class holds only constants, so the built objects live on in the scene and in the
 * controller's fields.
 */
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Sorting;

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

    private const float ICON_SIZE = 66f;
    private const float GOODS_WIDTH = 190f;

    public static void Build()
    {
        // Registered before anything is drawn, since the calls below ask for RingArt and WaterArt
        // images by name.
        RingArt.EnsureRegistered();
        WaterArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        // Night is added first and so lies under day. Only the day image is handed to the
        // controller, which can reveal the night sky by changing that one image.
        Image night = Ui.FillImage(root, "BgNight", WaterArt.BG_NIGHT, Color.White);
        night.RaycastTarget = false;
        Image day = Ui.FillImage(root, "BgDay", WaterArt.BG_DAY, Color.White);
        day.RaycastTarget = false;

        // A node of zero size: tubes placed in it are measured from a single point. Being added
        // this early, it lies beneath the banner, buttons and dialogs.
        GameObject bottleLayer = Ui.Node(root, "BottleLayer", Vector2.Zero, BOTTLE_LAYER_POS);

        // White on a deep blue rim reads on the day sky and the night sky alike.
        (Text banner, Image bonusIcon) = SortScenePieces.LevelBanner(root, 40f, new Color(0.08f, 0.35f, 0.65f, 0.95f), 9f);
        bonusIcon.GameObject.SetActive(false);

        // The card is placed by its top edge: the centre is GUIDE_CARD_TOP less half the height,
        // so a change of height moves the bottom edge and leaves the top where it was.
        float guideHeight = GameWaterController.GUIDE_CARD_HEIGHT;
        Image guide = Ui.Image(root, "GuidePanel", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.9f), new Vector2(GameWaterController.GUIDE_CARD_WIDTH, guideHeight), new Vector2(0f, GameWaterController.GUIDE_CARD_TOP - (guideHeight / 2f)));
        guide.RaycastTarget = false;
        Text guideTitle = Ui.Label(guide.GameObject, "Title", string.Empty, 70f, Color.Black, new Vector2(860f, 90f), new Vector2(0f, GameWaterController.GUIDE_TITLE_Y));
        Text guideDesc = Ui.Label(guide.GameObject, "Desc", string.Empty, 46f, Color.Black, new Vector2(860f, 140f), new Vector2(0f, GameWaterController.GUIDE_DESC_Y), bold: false);
        guideDesc.LineSpacing = 1.05f;
        guide.GameObject.SetActive(false);

        var controllerObject = new GameObject(GameWaterController.OBJECT_NAME);
        // Switched off before the component is added, so the controller is not active while its
        // fields are still null.
        controllerObject.SetActive(false);
        GameWaterController c = controllerObject.AddComponent<GameWaterController>();

        GameObject header = Ui.Fill(root, "Header");
        header.AddComponent<CanvasGroup>();
        // Hangs from the middle of the top edge, 100 units down. The buttons below are offset from
        // this row, so those at y -140 sit 240 units under the edge.
        GameObject top = Anchored(header, "TopRow", new Vector2(0.5f, 1f), new Vector2(0f, -100f));
        Button home = SortScenePieces.IconButton(top, "BtnHome", RingArt.ICON_HOME, TopButtonColor, new Vector2(-440f, 0f), ICON_SIZE);
        Button options = SortScenePieces.IconButton(top, "BtnOptions", RingArt.ICON_GEAR, TopButtonColor, new Vector2(-300f, 0f), ICON_SIZE);
        Button tasks = SortScenePieces.IconButton(top, "BtnDaily", RingArt.ICON_TASKS, TopButtonColor, new Vector2(-440f, -140f), ICON_SIZE);
        Button dayNight = SortScenePieces.IconButton(top, "BtnDayNight", WaterArt.ICON_MOON, TopButtonColor, new Vector2(-300f, -140f), ICON_SIZE);
        // IconButton must have made a child called "Icon", or this line throws. The rename pairs
        // it with the "IconDay" image added next; both are left active here, one over the other.
        dayNight.GameObject.Find("Icon")!.Name = "IconNight";
        Image sun = Ui.Image(dayNight.GameObject, "IconDay", WaterArt.ICON_SUN, Color.White, new Vector2(70f, 70f), new Vector2(0f, 6f));
        sun.RaycastTarget = false;
        Button solution = SortScenePieces.IconButton(top, "BtnSolution", WaterArt.ICON_BULB, TopButtonColor, new Vector2(300f, -140f), ICON_SIZE);
        Text levelText = Ui.Label(top, "TextLevel", "Level 1", 72f, Color.Black, new Vector2(330f, 110f), new Vector2(-70f, -10f));
        // With wrapping off and best fit on, a long level number shrinks from size 72 towards 44
        // instead of breaking onto a second line.
        levelText.WordWrap = false;
        levelText.BestFit = true;
        levelText.MinFontSize = 44f;
        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), c.OnClickCoinItem);
        OnlineGift gift = OnlineGift.Create(top, new Vector2(440f, -150f), c.OnClickOnlineGift);
        gift.GameObject.LocalScale = new Vector2(0.8f, 0.8f);

        GameObject bottom = Anchored(root, "BottomSection", new Vector2(0.5f, 0f), new Vector2(0f, 280f));
        Button restart = SortScenePieces.GoodsButton(bottom, "BtnRestart", RingArt.ICON_RESTART, RestartColor, new Vector2(-240f, 0f), GOODS_WIDTH, "Restart", LanKeys.BTN_RESTART);
        Button undo = SortScenePieces.GoodsButton(bottom, "BtnUndo", RingArt.ICON_UNDO, UndoColor, new Vector2(0f, 0f), GOODS_WIDTH, "Undo", LanKeys.BTN_UNDO);
        SortScenePieces.PriceTag(undo.GameObject, UtilsWater.UNDO_PRICE);
        // The sparkles belong to the undo button and start hidden. The node is not passed to the
        // controller, so it can be reached only through that button, by name.
        GameObject addEffect = new("AddEffect", undo.GameObject);
        addEffect.SetActive(false);
        TubeTemplate.AddSparkles(addEffect, 14, 500f, 0.8f);
        Button addTube = SortScenePieces.GoodsButton(bottom, "BtnAddTube", WaterArt.ICON_TUBE, TubeColor, new Vector2(240f, 0f), GOODS_WIDTH, "Tube", LanKeys.BTN_ADD_TUBE);
        // Holds two faces for the same corner of the tube button: the count badge, shown at first,
        // and the video icon, hidden at first. The controller receives only the button, so these
        // child names are the way to find them.
        GameObject adSec = Ui.Node(addTube.GameObject, "AdSec", new Vector2(100f, 70f), new Vector2(72f, 74f));
        Image badge = Ui.Image(adSec, "AmountText", RingArt.BADGE, Palette.Pink, new Vector2(92f, 62f));
        badge.RaycastTarget = false;
        // The text sits on the badge's own object, so hiding the badge hides the count with it.
        Text amount = badge.GameObject.AddComponent<Text>();
        amount.Value = "\u00d72";
        amount.FontSize = 40f;
        amount.Bold = true;
        amount.Color = Color.White;
        Image adIcon = Ui.Image(adSec, "AdIcon", RingArt.ICON_VIDEO, Color.White, new Vector2(76f, 57f));
        adIcon.RaycastTarget = false;
        adIcon.GameObject.SetActive(false);
        Button skip = SortScenePieces.GoodsButton(bottom, "BtnSkip", RingArt.ICON_SKIP, Palette.Orange, new Vector2(0f, 220f), GOODS_WIDTH, "Skip", LanKeys.BTN_SKIP);
        skip.GameObject.SetActive(false);

        Image cursor = Ui.Image(root, "GuideCursor", RingArt.HAND, Color.White.WithAlpha(0f), new Vector2(124f, 155f));
        cursor.RaycastTarget = false;
        // The pivot is the point 38 from the left and 6 from the top of a 128 by 160 drawing; y
        // counts from the bottom, hence the subtraction, giving about (0.297, 0.963). On the 124
        // by 155 image that is roughly 37 units in and 6 down, and this point lands on whatever
        // position the hand is given.
        cursor.GameObject.Pivot = new Vector2(38f / 128f, 1f - (6f / 160f));
        cursor.GameObject.SetActive(false);

        // The order of these three matters: the level-done panel covers the play area, dialogs
        // open above it, and messages show over both.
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

        // Home, tasks, solution and next have no controller field, so these listeners are their
        // only link to it.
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
        // Must stay last: whatever the controller reads on becoming active has to be assigned
        // above.
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// Returns the panel hidden and passes its button out, so that Build can connect it along with
    /// the others.
    /// </summary>
    private static GameObject BuildLevelDone(GameObject root, out Button next)
    {
        GameObject layer = Ui.Fill(root, "LevelDoneLayer");
        Image shade = Ui.FillImage(layer, "Shade", null, new Color(0.03f, 0.05f, 0.12f, 0.25f));
        // Unlike the decorations, the shade takes pointer hits, which keeps the tubes and buttons
        // beneath from being pressed while the panel is up.
        shade.RaycastTarget = true;
        for (int i = 1; i <= 2; i++)
        {
            // Effect1 stands at x -280 and Effect2 at x 280, both hidden until something switches
            // them on.
            GameObject fx = Ui.Node(layer, "Effect" + i, Vector2.Zero, new Vector2(i == 1 ? -280f : 280f, 560f));
            fx.SetActive(false);
            TubeTemplate.AddSparkles(fx, 36, 900f, 1.3f);
        }

        GameObject header = Ui.Node(layer, "Header", new Vector2(820f, 260f), new Vector2(0f, 700f));
        SortScenePieces.LevelDoneRibbon(header, Color.FromRgb(0x2BA8E0), new Color(0.05f, 0.25f, 0.45f, 0.5f));
        Image drop = Ui.Image(header, "Drop", WaterArt.DROP, Color.FromRgb(0x61B2E4), new Vector2(120f, 120f), new Vector2(0f, 150f));
        drop.RaycastTarget = false;

        next = SortScenePieces.LevelDoneReward(layer, UtilsWater.LEVEL_COIN_REWARD);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>
    /// The anchor is a fraction of the parent, with (0.5, 1) the middle of its top edge and (0.5,
    /// 0) the middle of its bottom edge; the position is the offset from there, so rows keep their
    /// distance from the edge when the canvas height changes.
    /// </summary>
    private static GameObject Anchored(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var go = new GameObject(name, parent) { SizeDelta = new Vector2(1080f, 200f) };
        go.Anchor = anchor;
        go.AnchoredPosition = position;
        return go;
    }
}
