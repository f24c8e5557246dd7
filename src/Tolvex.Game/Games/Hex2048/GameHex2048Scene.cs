/*
 * Creates the whole object tree of the hex game in code and connects it to one controller. Build
 * makes the layers from back to front, since later siblings draw over earlier ones, and calls a
 * helper each for the header, goods bar, goods panel and tutorial overlay. The helpers create
 * their widgets, attach the controller's click handlers and store the references in its fields.
 * The controller's object stays inactive throughout and is switched on as the last step, when the
 * fields it reads at start are filled.
 */
using Tolvex.Game.Games.MergeGames;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// Builds the "GameHex2048" scene: the backdrop, the board (cells, tiles, bursts, blasts, score texts), the
/// touch area, the tray, the header (score, best, options, tasks, coins, gift, coins for a video), the goods
/// bar, the goods-use panel, the tutorial overlay, the dialog layer, the message banner and the controller
/// "GameController" wired to all of them.
/// </summary>
public static class GameHex2048Scene
{
    /// <summary>Where the board's centre cell sits, and the board's scale so it fits the width with a margin.</summary>
    public static readonly Vector2 BOARD_POS = new(0f, 110f);
    /// <summary>
    /// Applies to everything under the board node: the 1150 by 1060 board art, for example, shows
    /// at about 1081 by 996.
    /// </summary>
    public const float BOARD_SCALE = 0.94f;

    /// <summary>The tray's slot.</summary>
    public static readonly Vector2 TRAY_POS = new(0f, -500f);

    private static readonly Color ButtonColor = Color.FromRgb(0x6A5AE0);
    private static readonly Color KnockColor = Color.FromRgb(0xFF8A3D);
    private static readonly Color SwapColor = Color.FromRgb(0x3F8CFF);

    /// <summary>
    /// The order of the calls is also the drawing and touch order: board, combo texts, touch area,
    /// tray, header, goods, goods panel, guide, dialogs, message. Moving a call changes what covers
    /// what.
    /// </summary>
    public static void Build()
    {
        // Comes before the first image that asks for one of HexArt's names.
        HexArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image background = Ui.FillImage(root, "Background", HexArt.BACKGROUND, Color.White);
        background.RaycastTarget = false;

        GameObject board = Ui.Node(root, "Board", Vector2.Zero, BOARD_POS);
        board.LocalScale = new Vector2(BOARD_SCALE, BOARD_SCALE);
        Image boardBg = Ui.Image(board, "BoardBg", HexArt.BOARD, Color.White, new Vector2(1150f, 1060f));
        boardBg.RaycastTarget = false;
        // These layers share the board's origin and scale, so a cell, its tile, its effects and
        // its score text can use the same local position. Cells lie at the bottom and score texts
        // above the effects.
        GameObject grids = Ui.Node(board, "GridBgLayer", Vector2.Zero);
        GameObject blocks = Ui.Node(board, "BlockLayer", Vector2.Zero);
        GameObject merges = Ui.Node(board, "MergeLayer", Vector2.Zero);
        GameObject effects = Ui.Node(board, "EffectLayer", Vector2.Zero);
        GameObject scores = Ui.Node(board, "ScoreLayer", Vector2.Zero);
        Image strike = Ui.Image(board, "GoodsHammer4Knock", HexArt.HAMMER, Color.White, new Vector2(170f, 170f));
        strike.RaycastTarget = false;
        // The pivot is low and slightly right of the middle, so the hammer is placed and turned
        // about that point rather than its centre. It stays hidden until a knock is played.
        strike.GameObject.Pivot = new Vector2(0.55f, 0.1f);
        strike.GameObject.SetActive(false);

        GameObject combo = Ui.Node(root, "ComboLayer", Vector2.Zero);
        Text comboText = Ui.Label(combo, "TextCombo", string.Empty, 120f, Palette.Gold, new Vector2(900f, 180f), new Vector2(0f, 150f));
        comboText.OutlineColor = Color.FromRgb(0x8A3A00);
        comboText.OutlineWidth = 8f;
        comboText.WordWrap = false;
        comboText.GameObject.AddComponent<CanvasGroup>();
        // Starts at the same place that OnAwake and ShowComboCorner set, so a change of position
        // has to be made there too.
        Text cornerText = Ui.Label(combo, "TextComboCorner", string.Empty, 52f, Color.White, new Vector2(420f, 100f), new Vector2(-330f, 670f));
        // Needed because ShowComboCorner puts a size tag around the number.
        cornerText.RichText = true;
        cornerText.WordWrap = false;
        cornerText.OutlineColor = new Color(0.2f, 0.1f, 0.4f, 0.6f);
        cornerText.OutlineWidth = 4f;

        // Invisible, yet it takes touches for the whole screen. It lies over the board but under
        // the header, goods bar and panels made later, so their buttons get a touch first.
        Image touch = Ui.FillImage(root, "TouchArea", null, Color.Clear);
        touch.RaycastTarget = true;
        touch.GameObject.AddComponent<Hex2048TouchListner>();

        Image trayBg = Ui.Image(root, "TrayBg", ArtNames.GLOW, new Color(0.75f, 0.7f, 1f, 0.22f), new Vector2(520f, 420f), TRAY_POS);
        trayBg.RaycastTarget = false;
        // Pieces are placed relative to the tray's slot: the start at y -150 in FillShapes is y
        // -650 on the canvas, from where the piece rises.
        GameObject shapes = Ui.Node(root, "ShapeLayer", Vector2.Zero, TRAY_POS);

        var controllerObject = new GameObject(GameHex2048Controller.OBJECT_NAME);
        // An inactive object holds back the controller's start-up code. If it were active here,
        // OnAwake would run before textComboCorner is set and would leave the label as it is.
        controllerObject.SetActive(false);
        GameHex2048Controller c = controllerObject.AddComponent<GameHex2048Controller>();

        BuildHeader(root, c);
        BuildGoods(root, c);
        BuildGoodsPanel(root, c, blocks);
        BuildGuide(root, c);
        // The controller takes any child of this layer as an open dialog and then does not open
        // the options on return from a pause. Only dialogs belong in it; the message banner
        // therefore sits on the root.
        GameObject dialogs = Ui.Fill(root, "DialogLayer");
        // Over the tray, clear of the board: "No move..." then stands on the piece that found no room.
        MessageDialog message = MessageDialog.Create(root, TRAY_POS);

        // BuildCells gives up without gridBgLayer, and tile views are created straight into
        // blockLayer, so these must be set before the activation below.
        c.gridBgLayer = grids;
        c.blockLayer = blocks;
        c.mergeLayer = merges;
        c.effectLayer = effects;
        c.scoreLayer = scores;
        c.shapeLayer = shapes;
        c.dialogLayer = dialogs;
        c.messageDialog = message;
        c.textCombo = comboText;
        c.textComboCorner = cornerText;
        c.goodsHammer4Knock = strike.GameObject;
        // Starts the game: from here on the controller builds its cells and loads the board.
        controllerObject.SetActive(true);
    }

    private static void BuildHeader(GameObject root, GameHex2048Controller c)
    {
        GameObject section = Ui.Fill(root, "Header");
        // SetHeaderAlpha works through this group, both to show the header and to stop it from
        // taking touches at alpha 0.
        section.AddComponent<CanvasGroup>();
        Image bar = Ui.Image(section, "TopBar", RingArt.HEADER_BAR, Color.White, new Vector2(0f, 330f));
        // Width 0 is an addition to the anchored width: with the anchors at 0 and 1 below, the bar
        // spans the full width and hangs 330 down from the top edge.
        bar.RaycastTarget = false;
        bar.GameObject.AnchorMin = new Vector2(0f, 1f);
        bar.GameObject.AnchorMax = new Vector2(1f, 1f);
        bar.GameObject.Pivot = new Vector2(0.5f, 1f);
        bar.GameObject.AnchoredPosition = Vector2.Zero;

        // The row is fixed at 1080 wide and tied to the top centre, so the header's buttons and
        // labels keep their places relative to each other on any screen height.
        var top = new GameObject("TopRow", section) { SizeDelta = new Vector2(1080f, 120f) };
        top.Anchor = new Vector2(0.5f, 1f);
        top.AnchoredPosition = new Vector2(0f, -95f);

        Button options = IconButton(top, "BtnOptions", RingArt.ICON_GEAR, new Vector2(-440f, 0f));
        options.OnClick.AddListener(c.OnClickOptions);
        Button tasks = IconButton(top, "BtnDaily", RingArt.ICON_TASKS, new Vector2(-300f, 0f));
        tasks.OnClick.AddListener(c.OnClickDailyTask);
        // A child of the tasks button, so the badge moves with it; it lets touches through to the
        // button beneath. The controller gets both the badge and its count label.
        Image corner = Ui.Image(tasks.GameObject, "RoundCorner", ArtNames.CIRCLE, Palette.Pink, new Vector2(56f, 56f), new Vector2(46f, 44f));
        corner.RaycastTarget = false;
        Text cornerCount = Ui.Label(corner.GameObject, "Count", string.Empty, 34f, Color.White, new Vector2(56f, 50f));

        // The right edge is at -370 + 125 = -245, just 5 left of the score label, whose 480 wide
        // box starts at -240. Widening either one makes them overlap.
        Button watch = Ui.Button(top, "BtnWatchAd", string.Empty, Palette.Green, new Vector2(250f, 96f), new Vector2(-370f, -140f), c.OnClickWatchCoin);
        Image adIcon = Ui.Image(watch.GameObject, "AdIcon", RewardArt.VIDEO, Color.White, new Vector2(70f, 52f), new Vector2(-70f, 4f));
        adIcon.RaycastTarget = false;
        Text count = Ui.Label(watch.GameObject, "Count", "+100", 44f, Color.White, new Vector2(140f, 70f), new Vector2(36f, 4f));
        count.RichText = true;
        count.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        count.OutlineWidth = 3f;

        // The conditions are read at the moment of the tap, not while the scene is built, so the
        // coin display does nothing during a move or in the tutorial.
        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), () =>
        {
            if (c.canOperate && !c.guideMode)
            {
                c.ShowWatchDialog();
            }
        });
        OnlineGift gift = OnlineGift.Create(top, new Vector2(440f, -150f), c.OnClickOnlineGift);

        // Its right edge is at -118 + 32 = -86, and the best score's left-aligned text box begins
        // at 40 - 120 = -80, so the crown stays directly before the first digit however long the
        // number is.
        Image crown = Ui.Image(top, "Crown", HexArt.CROWN, Color.White, new Vector2(64f, 48f), new Vector2(-118f, 22f));
        crown.RaycastTarget = false;
        Text best = Ui.Label(top, "TextBest", "0", 50f, Palette.Gold, new Vector2(240f, 70f), new Vector2(40f, 20f), TextAlignment.MiddleLeft);
        best.OutlineColor = Color.FromRgb(0x7A3E00);
        best.OutlineWidth = 3f;
        best.WordWrap = false;
        // With wrapping off, a long number shrinks from size 50 down to 24 at the least instead of
        // breaking into two lines.
        best.BestFit = true;
        best.MinFontSize = 24f;
        // A long score shrinks to stay clear of the coins-for-a-video button and the gift.
        Text current = Ui.Label(top, "TextCurrent", "0", 120f, Color.White, new Vector2(480f, 140f), new Vector2(0f, -105f));
        current.OutlineColor = new Color(0.1f, 0.06f, 0.3f, 0.5f);
        current.OutlineWidth = 6f;
        current.WordWrap = false;
        current.BestFit = true;
        current.MinFontSize = 48f;

        c.headerSection = section;
        c.btnWatchAd = watch.GameObject;
        c.coinItem = coins;
        c.onlineSec = gift.GameObject;
        c.textBest = best;
        c.textCurrent = current;
        c.roundCorner = corner.GameObject;
        c.dailyTaskCountText = cornerCount;
    }

    private static void BuildGoods(GameObject root, GameHex2048Controller c)
    {
        // The buttons, 210 wide at -380 and 380, leave -275 to 275 free between them, enough for
        // the 520 wide tray glow.
        GameObject goods = Ui.Node(root, "GoodsLayer", new Vector2(1080f, 200f), new Vector2(0f, -690f));
        Button knock = GoodsButton(goods, "BtnGoodsKnock", HexArt.HAMMER, KnockColor, new Vector2(-380f, 0f));
        knock.OnClick.AddListener(c.OnClickGoodsKnock);
        Button swap = GoodsButton(goods, "BtnGoodsSwap", HexArt.SWAP, SwapColor, new Vector2(380f, 0f));
        swap.OnClick.AddListener(c.OnClickGoodsSwap);
        c.goodsLayer = goods;
        c.btnGoodsKnock = knock.GameObject;
        c.btnGoodsSwap = swap.GameObject;
    }

    private static void BuildGoodsPanel(GameObject root, GameHex2048Controller c, GameObject blocks)
    {
        GameObject panel = Ui.Fill(root, "UseGoodsLayer");
        panel.AddComponent<CanvasGroup>();
        // While the panel is shown, this clear image covers the normal touch area, header and
        // goods bar, so a tap on the board goes to the goods listener and cannot drag a piece.
        Image catcher = Ui.FillImage(panel, "TouchCatcher", null, Color.Clear);
        catcher.RaycastTarget = true;
        HexGoodsTouchListner listener = catcher.GameObject.AddComponent<HexGoodsTouchListner>();
        // The listener gets the block layer, the same one that holds the tiles, so that it can
        // work in the tiles' own coordinates.
        listener.boardLayer = blocks;

        Image top = Ui.Image(panel, "Top", ArtNames.PANEL_SHADOW, new Color(0.08f, 0.07f, 0.2f, 0.92f), new Vector2(1000f, 300f));
        // Touches on the title box stop here and do not reach the catcher behind it.
        top.RaycastTarget = true;
        top.GameObject.Anchor = new Vector2(0.5f, 1f);
        top.GameObject.AnchoredPosition = new Vector2(0f, -180f);
        Text title = Ui.Label(top.GameObject, "Title", string.Empty, 70f, Palette.Gold, new Vector2(700f, 90f), new Vector2(60f, 50f));
        title.OutlineColor = Color.FromRgb(0x7A3E00);
        title.OutlineWidth = 4f;
        Text desc = Ui.Label(top.GameObject, "Desc", string.Empty, 44f, Color.White, new Vector2(700f, 70f), new Vector2(60f, -40f), bold: false);

        // The hammer and swap pictures take up the same spot left of the title, so both start
        // hidden and only the one for the goods in use should be shown.
        GameObject hammerLayer = Ui.Node(top.GameObject, "HammerLayer", new Vector2(160f, 160f), new Vector2(-380f, 0f));
        Image hammer = Ui.Image(hammerLayer, "Hammer", HexArt.HAMMER, Color.White, new Vector2(140f, 140f));
        hammer.RaycastTarget = false;
        hammer.GameObject.Pivot = new Vector2(0.55f, 0.1f);
        hammerLayer.SetActive(false);
        GameObject swapLayer = Ui.Node(top.GameObject, "SwapLayer", new Vector2(160f, 160f), new Vector2(-380f, 0f));
        Image b1 = Ui.Image(swapLayer, "Block1", HexArt.TILE, UtilsHex.GetColorOfNumber(1), new Vector2(75f, 86f));
        Image b2 = Ui.Image(swapLayer, "Block2", HexArt.TILE, UtilsHex.GetColorOfNumber(6), new Vector2(75f, 86f));
        b1.RaycastTarget = b2.RaycastTarget = false;
        swapLayer.SetActive(false);

        Button cancel = DialogKit.CloseButton(top.GameObject, new Vector2(440f, 110f), c.OnCancelGoods);
        cancel.GameObject.Name = "BtnCancel";
        // Hidden last, after its children are made; an active panel would block play from the
        // start.
        panel.SetActive(false);

        c.useGoodsLayer = panel;
        c.goodsTitle = title;
        c.goodsDesc = desc;
        c.goodsHammerLayer = hammerLayer;
        c.goodsHammer = hammer.GameObject;
        c.goodsSwapLayer = swapLayer;
    }

    private static void BuildGuide(GameObject root, GameHex2048Controller c)
    {
        GameObject panel = Ui.Fill(root, "GuidePanel");
        Image box = Ui.Image(panel, "GuideTextBg", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.95f), new Vector2(900f, 240f), new Vector2(0f, 700f));
        // The text box lets touches through, because the player has to drag the piece while the
        // guide is showing.
        box.RaycastTarget = false;
        box.GameObject.AddComponent<CanvasGroup>();
        Text title = Ui.Label(box.GameObject, "Title", string.Empty, 66f, Palette.Ink, new Vector2(840f, 90f), new Vector2(0f, 45f));
        Text desc = Ui.Label(box.GameObject, "Desc", string.Empty, 48f, Palette.InkSoft, new Vector2(840f, 80f), new Vector2(0f, -45f), bold: false);
        Image hand = GuideHand.Create(panel);
        // ShowNextGuide turns the panel on once the tutorial piece is in the tray, and
        // OnGuideStepComplete turns it off between steps.
        panel.SetActive(false);

        c.guidePanel = panel;
        c.guideTextBg = box.GameObject;
        c.guideTitle = title;
        c.guideDesc = desc;
        c.guideCursor = hand.GameObject;
    }

    private static Button IconButton(GameObject parent, string name, string icon, Vector2 position)
    {
        // The button is created with an empty handler; the caller adds the real one through
        // OnClick, and a button without that step does nothing when tapped.
        Button button = Ui.Button(parent, name, string.Empty, ButtonColor, new Vector2(118f, 112f), position, static () => { });
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(62f, 62f), new Vector2(0f, 6f));
        image.RaycastTarget = false;
        return button;
    }

    private static Button GoodsButton(GameObject parent, string name, string icon, Color color, Vector2 position)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(210f, 170f), position, static () => { });
        // Raised by 18 to leave the lower part of the button to the price tag.
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(96f, 96f), new Vector2(0f, 18f));
        image.RaycastTarget = false;
        Image tag = Ui.Image(button.GameObject, "PriceTag", RingArt.BADGE, Palette.Ink.WithAlpha(0.85f), new Vector2(150f, 60f), new Vector2(0f, -68f));
        tag.RaycastTarget = false;
        Image coin = Ui.Image(tag.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(44f, 44f), new Vector2(-46f, 1f));
        coin.RaycastTarget = false;
        // A child of the button, not of the tag, so its position counts from the button's centre;
        // y -68 matches the tag's. It is added after the tag and so draws over it. Only the button
        // is returned, so the label has to be reached through the button's children.
        Text price = Ui.Label(button.GameObject, "LabelPrice", string.Empty, 38f, Palette.Gold, new Vector2(110f, 52f), new Vector2(18f, -68f));
        price.RichText = true;
        price.WordWrap = false;
        return button;
    }
}
