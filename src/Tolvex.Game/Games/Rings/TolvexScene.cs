/*
 * Assembles the whole scene in one call to Build, which creates the nodes in drawing order, leaves
 * the header and the level-done panel to their own builders, and wires the results into the
 * controller. The controller's object stays inactive from its creation to Build's last statement,
 * because the header needs its handlers while its fields are still unset. BuildHeader returns its
 * widgets in a HeaderParts record; BuildLevelDone returns its layer and passes the next button
 * out. The class itself keeps only constants: what it builds is reached through the canvas and the
 * controller's fields.
 */
using Tolvex.Game.Games.Sorting;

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

    private const float ICON_SIZE = 62f;
    private const float GOODS_WIDTH = 200f;

    public static void Build()
    {
        // Comes first because the sprite names of RingArt are used from the background on.
        RingArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image background = Ui.FillImage(root, "Background", RingArt.Background(1), Color.White);
        // The image fills the canvas, so it must not take touches itself.
        background.RaycastTarget = false;

        // A node without size, serving only as the origin for UtilsBall.GetBottlePos. A single row
        // has y -380 there, so its poles stand at 490 - 380 = 110 in the canvas.
        GameObject bottleLayer = Ui.Node(root, "BottleLayer", Vector2.Zero, BOTTLE_LAYER_POS);

        // The level banner, "Level 12", floating in before the poles arrive.
        (Text bannerText, Image bonusIcon) = SortScenePieces.LevelBanner(root, 300f, new Color(0.1f, 0.06f, 0.3f, 0.55f), 6f);
        // A full linear turn ends at the angle it began with, so the restart every 6 seconds shows
        // no jump. The loop has no end of its own; the icon's instance id is the handle for
        // killing it.
        bonusIcon.GameObject.TweenRotate(360f, 6f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(bonusIcon.GameObject.InstanceId);
        bonusIcon.GameObject.SetActive(false);

        // The tutorial card.
        Image guide = Ui.Image(root, "GuidePanel", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.94f), new Vector2(920f, 280f), new Vector2(0f, 680f));
        guide.RaycastTarget = false;
        Text guideTitle = Ui.Label(guide.GameObject, "Title", string.Empty, 70f, Palette.Ink, new Vector2(860f, 90f), new Vector2(0f, 62f));
        Text guideDesc = Ui.Label(guide.GameObject, "Desc", string.Empty, 48f, Palette.InkSoft, new Vector2(860f, 140f), new Vector2(0f, -42f), bold: false);
        guideDesc.LineSpacing = 1.05f;
        // Starts hidden and with empty texts; the controller receives the card and both labels
        // below.
        guide.GameObject.SetActive(false);

        // The controller wakes up only once everything it refers to exists.
        var controllerObject = new GameObject(GameTolvexController.OBJECT_NAME);
        // Has to precede AddComponent: on an active object the component could wake with its
        // references still null.
        controllerObject.SetActive(false);
        GameTolvexController c = controllerObject.AddComponent<GameTolvexController>();

        // The controller is passed in because the coin item and the online gift take their click
        // handlers at creation; the other buttons get theirs further down.
        HeaderParts header = BuildHeader(root, c);

        // The header goes under the poles: the grid keeps clear of its widgets, and a lifted ring that
        // rises past them is seen above them.
        header.Section.SetSiblingIndex(background.GameObject.GetSiblingIndex() + 1);
        // Created after the poles and in this order, so the level-done panel covers the board,
        // dialogs cover the panel, and the message banner shows above them all.
        GameObject levelDone = BuildLevelDone(root, out Button next);
        GameObject dialogLayer = Ui.Fill(root, "DialogLayer");
        MessageDialog message = MessageDialog.Create(root, new Vector2(0f, -420f));
        // A new reference belongs in this block, before the object is activated, or the controller
        // wakes without it.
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

        // The coin item and the gift are absent here because they already hold their handlers;
        // adding them again would run each handler twice per click.
        header.Home.OnClick.AddListener(c.OnClickHome);
        header.Options.OnClick.AddListener(c.OnClickOptions);
        header.Tasks.OnClick.AddListener(c.OnClickDailyTask);
        header.Share.OnClick.AddListener(c.OnClickShare);
        header.Restart.OnClick.AddListener(c.OnClickRestart);
        header.Undo.OnClick.AddListener(c.OnClickUndo);
        header.AddTube.OnClick.AddListener(c.OnClickAddBottle);
        header.Skip.OnClick.AddListener(c.OnClickSkip);
        next.OnClick.AddListener(c.OnClickNextLevel);
        // Must stay last: from here on the controller may use any field or button set above.
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// Builds the two bars first, so that the rows of widgets are drawn over them, and returns the
    /// widgets that Build hands to the controller or gives a listener.
    /// </summary>
    private static HeaderParts BuildHeader(GameObject root, GameTolvexController c)
    {
        GameObject section = Ui.Fill(root, "Header");
        // One group over the whole section lets the header be faded as a unit.
        section.AddComponent<CanvasGroup>();

        // The width of 0 is added to the stretch between the anchors: spanning x 0 to 1, the bar
        // is as wide as its parent. The pivot at its top edge makes the 330 units hang down from
        // the screen's top.
        Image topBar = Ui.Image(section, "TopBar", RingArt.HEADER_BAR, Color.White, new Vector2(0f, 330f));
        topBar.RaycastTarget = false;
        topBar.GameObject.AnchorMin = new Vector2(0f, 1f);
        topBar.GameObject.AnchorMax = new Vector2(1f, 1f);
        topBar.GameObject.Pivot = new Vector2(0.5f, 1f);
        topBar.GameObject.AnchoredPosition = Vector2.Zero;

        // The same stretch mirrored: anchors and pivot at the bottom, so the bar rises 420 units
        // from the lower edge.
        Image bottomBar = Ui.Image(section, "BottomBar", RingArt.GOODS_BAR, Color.White, new Vector2(0f, 420f));
        bottomBar.RaycastTarget = false;
        bottomBar.GameObject.AnchorMin = Vector2.Zero;
        bottomBar.GameObject.AnchorMax = new Vector2(1f, 0f);
        bottomBar.GameObject.Pivot = new Vector2(0.5f, 0f);
        bottomBar.GameObject.AnchoredPosition = Vector2.Zero;

        // Offsets in this row count from a point tied to the top edge, so the widgets keep their
        // distance to it on taller screens; the second line of icons lies 140 units lower.
        GameObject top = TopAnchored(section, "TopRow", -95f);
        Button home = SortScenePieces.IconButton(top, "BtnHome", RingArt.ICON_HOME, TopButtonColor, new Vector2(-440f, 0f), ICON_SIZE);
        Button options = SortScenePieces.IconButton(top, "BtnOptions", RingArt.ICON_GEAR, TopButtonColor, new Vector2(-300f, 0f), ICON_SIZE);
        Button tasks = SortScenePieces.IconButton(top, "BtnDaily", RingArt.ICON_TASKS, TopButtonColor, new Vector2(-440f, -140f), ICON_SIZE);
        Button share = SortScenePieces.IconButton(top, "BtnShare", RingArt.ICON_SHARE, TopButtonColor, new Vector2(-300f, -140f), ICON_SIZE);

        Text caption = Ui.Label(top, "LevelCaption", "Level", 40f, Palette.Gold, new Vector2(300f, 50f), new Vector2(0f, 42f));
        SortScenePieces.Localise(caption, LanKeys.LABEL_LEVEL);
        Text levelText = Ui.Label(top, "TextLevel", "1", 96f, Color.White, new Vector2(300f, 110f), new Vector2(0f, -22f));
        levelText.OutlineColor = new Color(0.1f, 0.06f, 0.3f, 0.5f);
        levelText.OutlineWidth = 4f;

        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), c.OnClickCoinItem);
        OnlineGift gift = OnlineGift.Create(top, new Vector2(420f, -170f), c.OnClickOnlineGift);

        // The empty handler only satisfies the call; Build adds the real one with the other
        // listeners.
        Button skip = Ui.Button(top, "BtnSkip", string.Empty, SkipColor, new Vector2(250f, 110f), new Vector2(175f, -145f), static () => { });
        skip.GameObject.AddComponent<CanvasGroup>();
        Image skipIcon = Ui.Image(skip.GameObject, "Icon", RingArt.ICON_SKIP, Color.White, new Vector2(52f, 52f), new Vector2(-72f, 6f));
        skipIcon.RaycastTarget = false;
        Text skipText = Ui.Label(skip.GameObject, "Text", "Skip", 44f, Color.White, new Vector2(120f, 60f), new Vector2(8f, 6f));
        skipText.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        skipText.OutlineWidth = 3f;
        SortScenePieces.Localise(skipText, LanKeys.BTN_SKIP);
        // Measured from the button's centre, the icon reaches 102 + 32 = 134 across and 40 + 24 =
        // 64 up, so it overhangs the 250 by 110 button by 9 units at the top right corner.
        Image skipVideo = Ui.Image(skip.GameObject, "AdSec", RingArt.ICON_VIDEO, Color.White, new Vector2(64f, 48f), new Vector2(102f, 40f));
        skipVideo.RaycastTarget = false;
        skip.GameObject.SetActive(false);

        // Tied to the bottom edge as the top row is to the top. Buttons 200 wide at -320, 0 and
        // 320 leave gaps of 120.
        GameObject bottom = Ui.Node(section, "GoodsRow", new Vector2(1080f, 200f));
        bottom.Anchor = new Vector2(0.5f, 0f);
        bottom.AnchoredPosition = new Vector2(0f, 290f);
        Button restart = SortScenePieces.GoodsButton(bottom, "BtnRestart", RingArt.ICON_RESTART, RestartColor, new Vector2(-320f, 0f), GOODS_WIDTH, "Restart", LanKeys.BTN_RESTART);
        Button undo = SortScenePieces.GoodsButton(bottom, "BtnUndo", RingArt.ICON_UNDO, UndoColor, new Vector2(0f, 0f), GOODS_WIDTH, "Undo", LanKeys.BTN_UNDO);
        SortScenePieces.PriceTag(undo.GameObject, UtilsBall.UNDO_PRICE);
        GameObject addEffect = new("AddEffect", undo.GameObject);
        // Switched off before the burst is added, so its settings and the FireworkBurst link are
        // complete before anything activates it.
        addEffect.SetActive(false);
        ParticleBurst undoBurst = addEffect.AddComponent<ParticleBurst>();
        undoBurst.Sprite = RingArt.SPARKLE;
        undoBurst.Count = 14;
        undoBurst.StartSize = 34f;
        addEffect.AddComponent<FireworkBurst>().burst = undoBurst;

        Button addTube = SortScenePieces.GoodsButton(bottom, "BtnAddTube", RingArt.ICON_POLE, PoleColor, new Vector2(320f, 0f), GOODS_WIDTH, "Extra pole", LanKeys.BTN_ADD_POLE);
        Image badge = Ui.Image(addTube.GameObject, "AmountText", RingArt.BADGE, Palette.Pink, new Vector2(92f, 62f), new Vector2(78f, 72f));
        badge.RaycastTarget = false;
        // The text sits on the badge's own object, so switching "AmountText" off hides the number
        // and its backing together.
        Text amount = badge.GameObject.AddComponent<Text>();
        amount.Value = "\u00d72";
        amount.FontSize = 40f;
        amount.Bold = true;
        amount.Color = Color.White;
        // Occupies the same spot as the badge and therefore starts hidden; only one of the two
        // should be active at a time.
        Image adSec = Ui.Image(addTube.GameObject, "AdSec", RingArt.ICON_VIDEO, Color.White, new Vector2(76f, 57f), new Vector2(78f, 72f));
        adSec.RaycastTarget = false;
        adSec.GameObject.SetActive(false);

        // The arguments are positional and eight of them are Buttons, so a swapped pair would
        // still compile and wire the wrong handlers.
        return new HeaderParts(section, levelText, coins, gift, home, options, tasks, share, skip, restart, undo, addTube);
    }

    /// <summary>
    /// Returns the layer hidden, with its fireworks switched off one by one, so activating the
    /// layer alone does not set them off.
    /// </summary>
    private static GameObject BuildLevelDone(GameObject root, out Button next)
    {
        GameObject layer = Ui.Fill(root, "LevelDoneLayer");
        Image shade = Ui.FillImage(layer, "Shade", null, new Color(0.03f, 0.04f, 0.12f, 0.2f));
        // Unlike the decorative images, the shade takes touches, which keeps them from the poles
        // and header beneath.
        shade.RaycastTarget = true;

        for (int i = 1; i <= 3; i++)
        {
            Vector2 at = i switch
            {
                1 => new Vector2(-290f, 560f),
                2 => new Vector2(300f, 620f),
                _ => new Vector2(0f, 380f),
            };
            // The names "Firework1" to "Firework3" follow the loop index. Each node is inactive
            // before its burst is attached, for the same reason as the undo effect.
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
        SortScenePieces.LevelDoneRibbon(header, Palette.Orange, new Color(0.55f, 0.2f, 0f, 0.5f));
        // Running i from -1 to 1 gives the mirrored layout directly: "Star1" at x -150 turned by
        // 14, "Star2" in the middle, larger, higher and upright, "Star3" at x 150 turned by -14.
        for (int i = -1; i <= 1; i++)
        {
            float size = i == 0 ? 120f : 90f;
            Image star = Ui.Image(header, "Star" + (i + 2), RingArt.ICON_BONUS, Color.White, new Vector2(size, size), new Vector2(i * 150f, i == 0 ? 150f : 118f));
            star.RaycastTarget = false;
            star.GameObject.LocalRotation = i * -14f;
        }

        next = SortScenePieces.LevelDoneReward(layer, UtilsBall.LEVEL_COIN_REWARD);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>
    /// The anchor is the middle of the parent's top edge, so y must be negative to place the row on
    /// screen.
    /// </summary>
    private static GameObject TopAnchored(GameObject parent, string name, float y)
    {
        var go = new GameObject(name, parent) { SizeDelta = new Vector2(1080f, 120f) };
        go.Anchor = new Vector2(0.5f, 1f);
        go.AnchoredPosition = new Vector2(0f, y);
        return go;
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
