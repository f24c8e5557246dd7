/*
 * Puts the whole merge-game screen together in code, from back to front: a node added later under
 * the same parent draws over the ones added before it, so the order of calls in Build is part of
 * the layout. Helpers make the refresh button, the header and the tutorial, the last two handing
 * back their nodes in small records. The controller is created before the button and header
 * helpers, because their click handlers are bound to it. Build then copies the references into its
 * fields and switches its object on as the last step.
 */
using Tolvex.Game.Games.MergeGames;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Builds the "GameMerged" scene: the backdrop, the touch area, the header (home, daily tasks, options,
/// score, best, coins, online gift), the board with its layers, the tray with the refresh button, the
/// tutorial card and pointer, the dialog layer, the message banner and the controller "GameController"
/// wired to all of them.
/// </summary>
public static class MergedScene
{
    /// <summary>Where the board's centre sits on the canvas.</summary>
    public static readonly Vector2 BOARD_POS = new(0f, 140f);

    /// <summary>Where the tray slot sits on the canvas.</summary>
    public static readonly Vector2 TRAY_POS = new(0f, -600f);

    /// <summary>
    /// Side of the square frame. Centred on BOARD_POS it covers y from 140 - 505 = -365 up to 645,
    /// while the tray background, 340 high around -600, ends at -430. That leaves 65 units between
    /// them, which a larger frame or a moved tray would use up.
    /// </summary>
    public const float BOARD_FRAME = 1010f;

    private static readonly Color HeaderButton = Color.FromRgb(0x6A5AE0);

    public static void Build()
    {
        // The scene is entered by loading it, not through the loading scene, so it brings the shell's
        // services itself (copies that find them already running go away).
        ShellServices.Create();
        // Art is registered before any node is made, because the images below refer to it by name.
        // The ring art is here for the gear on the options button.
        MergedArt.EnsureRegistered();
        RingArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image backdrop = Ui.FillImage(root, "Background", MergedArt.BACKDROP, Color.White);
        backdrop.RaycastTarget = false;

        // Presses anywhere over the play area go to the controller; buttons above take their own.
        Image touch = Ui.FillImage(root, "TouchArea", null, Color.White.WithAlpha(0f));
        // Fully transparent but still a raycast target, so it catches presses without being seen.
        // Decorative images switch raycasts off so that they don't swallow a press meant for this
        // area or for a button.
        touch.RaycastTarget = true;
        MergedTouchListner listener = touch.GameObject.AddComponent<MergedTouchListner>();

        GameObject boardNode = Ui.Node(root, "Board", new Vector2(BOARD_FRAME, BOARD_FRAME), BOARD_POS);
        Image frame = Ui.Image(boardNode, "Frame", MergedArt.BOARD, Color.White, new Vector2(BOARD_FRAME, BOARD_FRAME));
        frame.RaycastTarget = false;
        // The layers have no size and sit at the board's centre, so their contents are placed in
        // board coordinates and follow when BOARD_POS changes.
        GameObject gridLayer = Ui.Node(boardNode, "GridLayer", Vector2.Zero);
        // Trails run under the blocks, so the block they merge into stays in sight.
        GameObject mergeLayer = Ui.Node(boardNode, "MergeLayer", Vector2.Zero);
        GameObject blockLayer = Ui.Node(boardNode, "BlockLayer", Vector2.Zero);
        GameObject effectLayer = Ui.Node(boardNode, "EffectLayer", Vector2.Zero);
        GameObject scoreLayer = Ui.Node(boardNode, "ScoreLayer", Vector2.Zero);
        Text combo = Ui.Label(boardNode, "TextCombo", string.Empty, 120f, Palette.Gold, new Vector2(900f, 170f), new Vector2(0f, 150f));
        combo.OutlineColor = Color.FromRgb(0x7A2E00);
        combo.OutlineWidth = 8f;
        combo.GameObject.AddComponent<CanvasGroup>();

        GameObject trayNode = Ui.Node(root, "Tray", new Vector2(UtilsMerged.SHAPE_SIZE, UtilsMerged.SHAPE_SIZE), TRAY_POS);
        Image trayBg = Ui.Image(trayNode, "TrayBg", MergedArt.TRAY, Color.White, new Vector2(400f, 340f));
        trayBg.RaycastTarget = false;
        GameObject shapeLayer = Ui.Node(trayNode, "ShapeLayer", Vector2.Zero);

        var controllerObject = new GameObject(GameMergedController.OBJECT_NAME);
        // Off before the controller is added, so that work tied to activation waits until the
        // fields are filled. Its methods can already be bound to buttons meanwhile.
        controllerObject.SetActive(false);
        GameMergedController c = controllerObject.AddComponent<GameMergedController>();

        Button refresh = RefreshButton(root, c);
        HeaderParts header = BuildHeader(root, c);
        Guide guide = BuildGuide(root);
        // Added after the header and the tray, so flying coins pass over both; dialogs then cover
        // the coins, and the message banner comes last, on top.
        GameObject coinLayer = Ui.Fill(root, "CoinLayer");
        GameObject dialogLayer = Ui.Fill(root, "DialogLayer");
        // Over the tray, clear of the board: "No move..." then stands on the piece that found no room.
        MessageDialog message = MessageDialog.Create(root, TRAY_POS);

        c.gridBgLayer = gridLayer;
        c.blockLayer = blockLayer;
        c.mergeLayer = mergeLayer;
        c.effectLayer = effectLayer;
        c.coinLayer = coinLayer;
        c.scoreLayer = scoreLayer;
        c.shapeLayer = shapeLayer;
        c.dialogLayer = dialogLayer;
        c.headerSection = header.Section;
        c.buttonSection = header.Buttons;
        c.coinItem = header.Coins;
        c.onlineSec = header.Gift.GameObject;
        c.messageDialog = message;
        c.textBest = header.Best;
        c.textCurrent = header.Current;
        c.textCombo = combo;
        c.refreshBtn = refresh.GameObject;
        c.roundCorner = header.Badge;
        c.dailyTaskCountText = header.Badge.countText;
        c.guidePanel = guide.Panel;
        c.guideTextBg = guide.TextBg.GameObject;
        c.guideTitle = guide.Title;
        c.guideDesc = guide.Desc;
        c.guideCursor = guide.Cursor.GameObject;
        // The touch area was built before the controller existed, so the link is made here, still
        // ahead of activation.
        listener.gameController = c;
        controllerObject.SetActive(true);
    }

    private static HeaderParts BuildHeader(GameObject root, GameMergedController c)
    {
        GameObject section = Ui.Fill(root, "Header");
        GameObject top = Ui.Node(section, "TopRow", new Vector2(1080f, 140f));
        // Anchored to the middle of the top edge, so the row keeps its distance from the top
        // whatever the canvas height. With its centre 100 below the edge and a height of 140, the
        // row starts 30 units down.
        top.Anchor = new Vector2(0.5f, 1f);
        top.AnchoredPosition = new Vector2(0f, -100f);

        GameObject buttons = Ui.Node(top, "ButtonSection", new Vector2(300f, 140f), new Vector2(-370f, 0f));
        IconButton(buttons, "BtnHome", MergedArt.ICON_HOME, new Vector2(-70f, 0f), c.OnClickHome);
        Button tasks = IconButton(buttons, "BtnDaily", MergedArt.ICON_TASKS, new Vector2(70f, 0f), c.OnClickDailyTask);
        DailyTaskBadge badge = DailyTaskBadge.Create(tasks.GameObject, new Vector2(44f, 44f), 56f);
        // Hangs under the home button: same x, 140 lower. With buttons 112 high that leaves 28
        // units between the two.
        IconButton(buttons, "BtnOptions", RingArt.ICON_GEAR, new Vector2(-70f, -140f), c.OnClickOptions);

        Image scorePill = Ui.Image(top, "ScorePill", ArtNames.PILL, new Color(0.08f, 0.06f, 0.22f, 0.45f), new Vector2(300f, 150f), new Vector2(0f, -10f));
        scorePill.RaycastTarget = false;
        Text current = Ui.Label(scorePill.GameObject, "TextCurrent", "0", 84f, Color.White, new Vector2(280f, 100f), new Vector2(0f, 18f));
        current.OutlineColor = new Color(0.1f, 0.06f, 0.3f, 0.6f);
        current.OutlineWidth = 5f;
        // A long score shrinks to stay inside the 280-wide box, from 84 down to no less than 44.
        current.BestFit = true;
        current.MinFontSize = 44f;
        Text best = Ui.Label(scorePill.GameObject, "TextBest", "0", 36f, Palette.Gold, new Vector2(200f, 46f), new Vector2(22f, -44f));
        best.WordWrap = false;
        best.BestFit = true;
        best.MinFontSize = 20f;
        Text bestCaption = Ui.Label(scorePill.GameObject, "BestCaption", "Best", 30f, Palette.Gold.WithAlpha(0.85f), new Vector2(90f, 40f), new Vector2(-78f, -44f));
        bestCaption.BestFit = true;
        bestCaption.MinFontSize = 18f;
        MergedText.Localize(bestCaption.GameObject, LanKeys.LABEL_BEST);

        CoinItem coins = CoinItem.Create(top, new Vector2(350f, 0f));
        OnlineGift gift = OnlineGift.Create(top, new Vector2(440f, -150f), c.OnClickOnlineGift);
        return new HeaderParts(section, buttons, current, best, coins, badge, gift);
    }

    private static Button RefreshButton(GameObject root, GameMergedController c)
    {
        // A child of the canvas, not of the tray, so its place is worked out from TRAY_POS: x 370
        // with a width of 170 puts its left edge at 285, clear of the tray background, which ends
        // at 200.
        Button button = Ui.Button(root, "BtnRefresh", string.Empty, Palette.Orange, new Vector2(170f, 170f), TRAY_POS + new Vector2(370f, 0f), c.OnClickWatchRefresh);
        Image icon = Ui.Image(button.GameObject, "Icon", MergedArt.ICON_REFRESH, Color.White, new Vector2(86f, 86f), new Vector2(0f, 10f));
        icon.RaycastTarget = false;
        RewardKit.VideoIcon(button.GameObject, new Vector2(-58f, 62f)).LocalScale = new Vector2(0.6f, 0.6f);
        Image tag = Ui.Image(button.GameObject, "CountBg", ArtNames.PILL, Palette.Pink, new Vector2(86f, 52f), new Vector2(56f, -58f));
        tag.RaycastTarget = false;
        Text count = Ui.Label(button.GameObject, "Count", "\u00d73", 36f, Color.White, new Vector2(86f, 50f), new Vector2(56f, -56f));
        count.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        count.OutlineWidth = 2f;
        return button;
    }

    private static Guide BuildGuide(GameObject root)
    {
        GameObject panel = Ui.Fill(root, "GuidePanel");
        Image card = Ui.Image(panel, "GuideTextBg", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.95f), new Vector2(900f, 200f));
        card.RaycastTarget = false;
        // The group fades the card together with both texts. The pointer hangs on the panel
        // instead, so the card's alpha leaves it alone.
        CanvasGroup group = card.GameObject.AddComponent<CanvasGroup>();
        Text title = Ui.Label(card.GameObject, "Title", string.Empty, 64f, Palette.Purple, new Vector2(840f, 80f), new Vector2(0f, 34f));
        Text desc = Ui.Label(card.GameObject, "Desc", string.Empty, 46f, Palette.InkSoft, new Vector2(840f, 64f), new Vector2(0f, -40f), bold: false);
        Image cursor = GuideHand.Create(panel);
        // Hidden and with empty texts at the start: the title and description must be filled and
        // the panel switched on before the tutorial shows.
        panel.SetActive(false);
        return new Guide(panel, group, title, desc, cursor);
    }

    private static Button IconButton(GameObject parent, string name, string icon, Vector2 position, Action onClick)
    {
        Button button = Ui.Button(parent, name, string.Empty, HeaderButton, new Vector2(118f, 112f), position, onClick);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(64f, 64f), new Vector2(0f, 6f));
        // The icon lies over the button's face, so it has to let presses through to the button.
        image.RaycastTarget = false;
        return button;
    }

    private sealed record HeaderParts(GameObject Section, GameObject Buttons, Text Current, Text Best, CoinItem Coins, DailyTaskBadge Badge, OnlineGift Gift);

    private sealed record Guide(GameObject Panel, CanvasGroup TextBg, Text Title, Text Desc, Image Cursor);
}
