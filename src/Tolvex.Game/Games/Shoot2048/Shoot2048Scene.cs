/*
 * Assembles the whole Shoot 2048 screen in code, as a tree of UI nodes under one canvas, and hands
 * the nodes that change during play to a single controller. Build creates that controller on an
 * inactive object, runs the four section builders in drawing order, and activates the object last.
 * Each builder takes the controller, binds button clicks to its methods and stores references in
 * its fields. Later siblings draw over earlier ones, so the order of calls is also the layering.
 * Positions under the board use block units and are shrunk by the board's scale, while the header,
 * goods bar and overlay use canvas units.
 */
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services.Ads;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// Builds the "Shoot2048" scene: the backdrop, the header (options, daily tasks, gift, coins, scores and
/// the next-block box), the board with its slots, column highlight, trail, block and crushing layers, the
/// shooter, the aiming area and the ghost, the tutorial pointer, the combo praise, the goods bar, the goods
/// overlay with its hints and tap area, the dialog layer, the message banner and the controller
/// "Shoot2048Controller" wired to all of them.
/// </summary>
public static class Shoot2048Scene
{
    /// <summary>The board's centre on the canvas; the block layer's origin.</summary>
    public static readonly Vector2 BOARD_POS = new(0f, 64f);

    /// <summary>The board is drawn at this scale so the header, the shooter and the goods bar fit around it.</summary>
    public const float BOARD_SCALE = 0.84f;

    /// <summary>Free canvas units between the goods bar and the banner below it.</summary>
    public const float GOODS_BANNER_GAP = 16f;

    /// <summary>
    /// Used for the bar's node, its image and its vertical placement. BuildGoods adds half of Y to
    /// the bar's position, so a taller bar grows upward and keeps its lower edge on the gap above
    /// the banner.
    /// </summary>
    public static readonly Vector2 GOODS_BAR_SIZE = new(1040f, 166f);

    /// <summary>The fixed lower end of the column highlight, below the shooter.</summary>
    public const float HIGHLIGHT_BOTTOM = -850f;

    /// <summary>
    /// Dark blue for text outlines and, at 0.8 alpha, for the price tags. It equals the lower
    /// colour of the board sprite's gradient, so a change here separates the two.
    /// </summary>
    public static readonly Color Ink = Color.FromRgb(0x141840);
    /// <summary>
    /// This and the next three colours are the faces of the goods buttons, one per button, passed
    /// to GoodsButton in BuildGoods.
    /// </summary>
    public static readonly Color HammerColor = Color.FromRgb(0xFF7A45);
    public static readonly Color SwapColor = Color.FromRgb(0x3F8CFF);
    public static readonly Color UndoColor = Color.FromRgb(0x8E6CFF);
    public static readonly Color WatchColor = Color.FromRgb(0x4CC764);

    /// <summary>
    /// Must run to its end before the controller is usable, because the last line is what activates
    /// it. Each call makes a new canvas and a new controller object; nothing is kept in static
    /// state here.
    /// </summary>
    public static void Build()
    {
        // Sprites are looked up by name, so their recipes are registered before the first image
        // asks for one. ShootArt also registers the DropArt sprites used below; the hand, gear,
        // tasks and video icons come from RingArt.
        ShootArt.EnsureRegistered();
        RingArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image background = Ui.FillImage(root, "Background", ShootArt.BACKGROUND, Color.White);
        // The backdrop fills the canvas, so it opts out of raycasts; decorative images throughout
        // the scene do the same to leave touches to the buttons and touch areas.
        background.RaycastTarget = false;

        // The object is switched off before the component is added, so the controller does not
        // become active while its fields are still null. The builders can already bind its methods
        // as click handlers, since that needs only the instance.
        var controllerObject = new GameObject(Shoot2048Controller.OBJECT_NAME);
        controllerObject.SetActive(false);
        Shoot2048Controller c = controllerObject.AddComponent<Shoot2048Controller>();

        // The board comes first so that everything after it lies on top. Its node is kept because
        // the goods overlay copies its scale.
        GameObject board = BuildBoard(root, c);
        BuildHeader(root, c);
        BuildGoods(root, c);
        BuildGoodsOverlay(root, board, c);
        // These layers follow the goods overlay, so flying coins pass over it, dialogs cover the
        // coins, and the message banner stays above an open dialog.
        c.coinEffectLayer = Ui.Fill(root, "CoinEffectLayer");
        c.dialogLayer = Ui.Fill(root, "DialogLayer");
        c.messageDialog = MessageDialog.Create(root, new Vector2(0f, -300f));
        // Keep this last: code that runs on activation can then rely on each reference assigned
        // above.
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// Fills the board node and returns it. Its children are laid out unscaled around the board's
    /// centre, the same origin Shoot2048Utils uses, so GetBlockPos results can be used directly;
    /// the scale on the node then shrinks everything together.
    /// </summary>
    private static GameObject BuildBoard(GameObject root, Shoot2048Controller c)
    {
        float w = Shoot2048Utils.GetBoardWidth(), h = Shoot2048Utils.GetBoardHeight();
        GameObject board = Ui.Node(root, "BoardRoot", new Vector2(w, h), BOARD_POS);
        board.LocalScale = new Vector2(BOARD_SCALE, BOARD_SCALE);

        // The frame is 36 units larger than the grid, which leaves an 18-unit rim on each side. It
        // is centred on the board, so its slot children can use board coordinates too.
        Image frame = Ui.Image(board, "Board", ShootArt.BOARD, Color.White, new Vector2(w + 36f, h + 36f));
        frame.RaycastTarget = false;
        for (int row = 0; row < Shoot2048Config.ROW_COUNT; row++)
        {
            for (int col = 0; col < Shoot2048Config.COL_COUNT; col++)
            {
                // The slot is a little smaller than a cell, so neighbours keep a visible gap.
                // Invariant formatting keeps the node names the same under every culture.
                Image slot = Ui.Image(frame.GameObject, "Slot" + row.ToString(CultureInfo.InvariantCulture) + "_" + col.ToString(CultureInfo.InvariantCulture), ShootArt.SLOT, Color.White, new Vector2(158f, 158f), Shoot2048Utils.GetBlockPos(row, col));
                slot.RaycastTarget = false;
            }
        }

        // The tutorial's column marker lies under everything on the board.
        Image colGuide = Ui.Image(board, "ColGuide", DropArt.FRAME, Palette.Gold.WithAlpha(0.9f), new Vector2(Shoot2048Config.BLOCK_SIZE - 2f, h + 10f));
        colGuide.RaycastTarget = false;
        // Zero scale hides the marker while its object stays active; whoever shows it has to
        // restore the scale.
        colGuide.GameObject.LocalScale = Vector2.Zero;

        // The highlight rises from below the shooter; it is cut off at the board's lower edge so only the lane over the board shows.
        float maskBottom = -h / 2f, maskTop = (h / 2f) + 10f;
        // The mask runs from the board's lower edge to 10 units above its upper edge, so its
        // height is h + 10 and its centre sits at y = 5, whatever h is.
        GameObject highlightMask = Ui.Node(board, "HighlightMask", new Vector2(w, maskTop - maskBottom), new Vector2(0f, (maskTop + maskBottom) / 2f));
        highlightMask.AddComponent<RectMask>();
        Image highlight = Ui.Image(highlightMask, "HighlightCol", ShootArt.COL_HIGHLIGHT, Color.White, new Vector2(164f, 0f));
        highlight.RaycastTarget = false;
        // With the pivot at the bottom centre, a change of height moves only the upper end. The
        // strip starts with height 0 and is meant to be stretched up from its fixed foot.
        highlight.GameObject.Pivot = new Vector2(0.5f, 0f);
        // HIGHLIGHT_BOTTOM is in board units, but the strip is a child of the mask, so the mask's
        // own offset is subtracted: -850 - 5 gives -855 inside the mask, which is -850 on the
        // board.
        highlight.GameObject.LocalPosition = new Vector2(0f, HIGHLIGHT_BOTTOM - highlightMask.LocalPosition.Y);
        highlight.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        // Pad and arrow are both placed relative to START_Y, so they follow if the launch height
        // changes: the pad is centred at -716 and the arrow at -570.
        Image pad = Ui.Image(board, "ShooterPad", ShootArt.SHOOTER, Color.White, new Vector2(280f, 140f), new Vector2(0f, Shoot2048Utils.START_Y - 36f));
        pad.RaycastTarget = false;
        Image arrow = Ui.Image(board, "ShooterArrow", ShootArt.ARROW, Color.White.WithAlpha(0.35f), new Vector2(56f, 56f), new Vector2(0f, Shoot2048Utils.START_Y + 110f));
        arrow.RaycastTarget = false;

        // The order puts trails beneath the blocks and crushing blocks above them. The layers have
        // no size and sit at the board's centre, so a child's local position equals its board
        // position.
        c.tailLayer = Ui.Node(board, "TailLayer", Vector2.Zero);
        c.blockLayer = Ui.Node(board, "BlockLayer", Vector2.Zero);
        c.blockCrushingLayer = Ui.Node(board, "BlockCrushingLayer", Vector2.Zero);

        // The ghost is a real block view made transparent through a CanvasGroup, so its face and
        // label fade as one. It blocks no raycasts and thus cannot take the finger from the aiming
        // area.
        NumberShoot ghost = NumberShoot.Create(board, "NumberTarget");
        CanvasGroup ghostGroup = ghost.GameObject.AddComponent<CanvasGroup>();
        ghostGroup.Alpha = 0f;
        ghostGroup.BlocksRaycasts = false;

        // Column 2 is the one with x = 0, as (2 - 2) times the cell size shows, so the waiting
        // block starts in the middle above the pad.
        c.currentBlockContainer = Ui.Node(board, "CurrentBlockContainer", new Vector2(Shoot2048Config.BLOCK_SIZE, Shoot2048Config.BLOCK_SIZE), Shoot2048Utils.GetStartPos(2));
        c.scoreLayer = Ui.Node(board, "ScoreLayer", Vector2.Zero);

        // Finger anywhere over the board, the shooter or beside them aims; the rectangle shares the board's centre line.
        float areaBottom = HIGHLIGHT_BOTTOM - 60f, areaTop = (h / 2f) + 20f;
        // Dividing by the scale undoes the board's shrinking: 1080 / 0.84 is about 1286 board
        // units, which comes out as 1080 on the canvas. The image is invisible but still a raycast
        // target, which is what lets it receive the finger.
        Image touch = Ui.Image(board, "TouchArea", null, Color.White.WithAlpha(0f), new Vector2(1080f / BOARD_SCALE, areaTop - areaBottom), new Vector2(0f, (areaTop + areaBottom) / 2f));
        touch.RaycastTarget = true;
        touch.GameObject.AddComponent<TouchListenerShoot>().gameController = c;

        // Created after the touch area, hence drawn above it, and therefore not a raycast target.
        // The off-centre pivot lies near the handle's lower end, so a rotation swings the head
        // instead of spinning the picture around its middle.
        Image knock = Ui.Image(board, "GoodsHammer4Knock", ShootArt.HAMMER, Color.White, new Vector2(270f, 270f));
        knock.RaycastTarget = false;
        knock.GameObject.Pivot = new Vector2(0.75f, 0.25f);
        knock.GameObject.SetActive(false);

        GameObject hand = Ui.Node(board, "HandLayer", Vector2.Zero);
        // The ring comes before the hand so that the hand is drawn over it.
        Image ring = Ui.Image(hand, "ClickCircle", DropArt.FRAME, Color.White, new Vector2(150f, 150f));
        ring.RaycastTarget = false;
        Image cursor = Ui.Image(hand, "HandCursor", RingArt.HAND, Color.White, new Vector2(150f, 188f));
        cursor.RaycastTarget = false;
        // The pivot near the upper left makes that point of the picture, not its centre, land on
        // the position given to the cursor.
        cursor.GameObject.Pivot = new Vector2(0.3f, 0.9f);

        // Starts empty and fully transparent. The CanvasGroup fades the text together with its
        // thick outline.
        Text combo = Ui.Label(board, "TextCombo", string.Empty, 140f, Palette.Gold, new Vector2(1000f, 200f), new Vector2(0f, 200f));
        combo.RichText = true;
        combo.OutlineColor = Color.FromRgb(0x7A2E00);
        combo.OutlineWidth = 8f;
        combo.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        // From here on the controller reaches these nodes only through its fields; a node that is
        // rebuilt or replaced has to be assigned again.
        c.colGuide = colGuide.GameObject;
        c.highlightCol = highlight.GameObject;
        c.numberTarget = ghost.GameObject;
        c.goodsHammer4Knock = knock.GameObject;
        c.handCursor = cursor.GameObject;
        c.clickCircle = ring.GameObject;
        c.textCombo = combo;
        return board;
    }

    /// <summary>
    /// Builds the top rows, the next-block box and the aiming hint. The buttons and the next box
    /// hang under ButtonSection, but the scores hang directly under the root, so hiding the section
    /// leaves the scores visible.
    /// </summary>
    private static void BuildHeader(GameObject root, Shoot2048Controller c)
    {
        GameObject section = Ui.Fill(root, "ButtonSection");
        // Measured from the top edge, this row covers 23 to 153 units down. The score row at -245
        // with height 170 covers 160 to 330, so the two stay 7 units apart.
        GameObject top = Anchored(section, "TopRow", new Vector2(1080f, 130f), -88f);
        IconButton(top, "BtnOptions", RingArt.ICON_GEAR, new Vector2(-460f, 0f), c.OnClickOptions);
        Button daily = IconButton(top, "BtnDaily", RingArt.ICON_TASKS, new Vector2(-330f, 0f), c.OnClickDailyTask);
        Image badge = Ui.Image(daily.GameObject, "RoundCorner", ArtNames.CIRCLE, Palette.Pink, new Vector2(56f, 56f), new Vector2(44f, 42f));
        badge.RaycastTarget = false;
        Text badgeText = Ui.Label(badge.GameObject, "Count", "1", 36f, Color.White, new Vector2(56f, 56f));
        // The badge starts hidden. Its count label is a child, so one SetActive shows or hides
        // both.
        badge.GameObject.SetActive(false);
        OnlineGift gift = OnlineGift.Create(top, new Vector2(80f, 0f), c.OnClickOnlineGift);
        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), c.OnClickCoinItem);

        GameObject scores = Anchored(root, "ScoreRow", new Vector2(1080f, 170f), -245f);
        // The three parts of this row share 1080 units: the best score spans x -505 to -245, this
        // label -220 to 180, and the next box 190 to 520. Widening one means moving its
        // neighbours.
        Text current = Ui.Label(scores, "CurrentText", "0", 116f, Color.White, new Vector2(400f, 130f), new Vector2(-20f, -6f));
        current.OutlineColor = Ink.WithAlpha(0.6f);
        current.OutlineWidth = 6f;
        // A long score shrinks from 116 down to 56 to stay inside its 400 units instead of running
        // into the next box.
        current.BestFit = true;
        current.MinFontSize = 56f;
        Image bestBack = Ui.Image(scores, "BestBack", ArtNames.PILL, new Color(0f, 0f, 0f, 0.28f), new Vector2(260f, 96f), new Vector2(-375f, 0f));
        bestBack.RaycastTarget = false;
        Image crown = Ui.Image(bestBack.GameObject, "Icon", DropArt.STAR, Color.White, new Vector2(60f, 60f), new Vector2(-92f, 2f));
        crown.RaycastTarget = false;
        RewardKit.LocalLabel(bestBack.GameObject, "Caption", LanKeys.LABEL_BEST, "Best", 28f, Palette.Gold, new Vector2(150f, 32f), new Vector2(22f, 22f));
        Text best = Ui.Label(bestBack.GameObject, "BestText", "0", 42f, Color.White, new Vector2(170f, 46f), new Vector2(22f, -14f));
        best.BestFit = true;
        best.MinFontSize = 22f;

        // The next block: a "?" frame, or the block itself at half size while the show-next buff runs.
        GameObject next = Ui.Node(Anchored(section, "NextRow", new Vector2(1080f, 170f), -245f), "NextBlockBox", new Vector2(330f, 140f), new Vector2(355f, 0f));
        Image box = Ui.Image(next, "NextBox", ArtNames.PILL, new Color(0f, 0f, 0f, 0.28f), new Vector2(330f, 132f));
        box.RaycastTarget = false;
        RewardKit.LocalLabel(box.GameObject, "Caption", LanKeys.LABEL_DROP_NEXT, "Next", 26f, Dialog2048Kit.TextSoft, new Vector2(110f, 34f), new Vector2(-85f, 47f));
        GameObject effect = RewardKit.Glow(box.GameObject, "NextEffect", 190f, new Vector2(-85f, -8f), Palette.Gold.WithAlpha(0.6f));
        effect.SetActive(false);
        // The unknown frame and the number container below it have the same size and position, so
        // swapping one for the other does not shift the box's content.
        Image unknown = Ui.Image(box.GameObject, "NextUnknown", DropArt.FRAME, Color.White, new Vector2(84f, 84f), new Vector2(-85f, -8f));
        unknown.RaycastTarget = false;
        Ui.Label(unknown.GameObject, "Mark", "?", 56f, Color.White.WithAlpha(0.8f), new Vector2(80f, 80f), new Vector2(0f, 2f));
        GameObject container = Ui.Node(box.GameObject, "NextNumberContainer", new Vector2(84f, 84f), new Vector2(-85f, -8f));
        // The timer and the show button occupy the same right half of the box. The button is
        // created later and would cover the text, so the controller receives both and can show one
        // at a time.
        Text time = Ui.Label(box.GameObject, "BuffTime", string.Empty, 38f, Palette.Gold, new Vector2(140f, 50f), new Vector2(70f, 0f));
        Button show = Ui.Button(box.GameObject, "BtnShowNext", string.Empty, Palette.Green, new Vector2(150f, 92f), new Vector2(72f, 0f), c.OnClickShowNext);
        Image eye = Ui.Image(show.GameObject, "Icon", RingArt.ICON_VIDEO, Color.White, new Vector2(56f, 42f), new Vector2(-34f, 6f));
        eye.RaycastTarget = false;
        Text showText = RewardKit.LocalLabel(show.GameObject, "Text", LanKeys.BTN_DROP_SHOW, "Show", 30f, Color.White, new Vector2(80f, 44f), new Vector2(28f, 6f));
        showText.BestFit = true;
        showText.MinFontSize = 18f;
        DialogKit.AddShineStripes(show.GameObject);

        // A reminder of the controls, shown behind the tutorial-done dialog; new and resumed games keep it hidden.
        GameObject hint = Ui.Node(root, "NextSection", new Vector2(900f, 90f));
        hint.Anchor = new Vector2(0.5f, 0f);
        hint.AnchoredPosition = new Vector2(0f, 258f);
        Image hintBack = Ui.Image(hint, "Back", ArtNames.PILL, new Color(0f, 0f, 0f, 0.3f), new Vector2(900f, 90f));
        hintBack.RaycastTarget = false;
        LocaleText.FollowOnOneLine(Ui.Label(hint, "Text", "Drag to aim \u00b7 release to shoot", 40f, Dialog2048Kit.TextSoft, new Vector2(860f, 70f), bold: false), LanKeys.LABEL_SHOOT_AIM_HINT, 26f);
        hint.SetActive(false);

        // The controller gets GameObjects where visibility is what changes, and Text components
        // where the content changes.
        c.buttonSection = section;
        c.nextSection = hint;
        c.roundCorner = badge.GameObject;
        c.dailyTaskCountText = badgeText;
        c.onlineSec = gift.GameObject;
        c.coinItem = coins;
        c.currentText = current;
        c.bestText = best;
        c.nextBlockEffect = effect;
        c.nextFrameUnknown = unknown.GameObject;
        c.nextNumberContainer = container;
        c.showNextBtn = show.GameObject;
        c.nextBuffTimeText = time;
    }

    /// <summary>
    /// Builds the four goods buttons and the undo button's disabled look. The centres are 250 apart
    /// and each button is 210 wide, so there are 40 units between them and the outer edges lie at
    /// 480, inside the bar's half width of 520.
    /// </summary>
    private static void BuildGoods(GameObject root, Shoot2048Controller c)
    {
        // The bar stands on the banner's top edge with a gap, so its price tags never touch the banner.
        GameObject goods = Ui.Node(root, "GoodsLayer", GOODS_BAR_SIZE);
        goods.Anchor = new Vector2(0.5f, 0f);
        // The node is positioned by its centre, so half the bar's height (83) is added to the
        // banner height and the gap; the lower edge then rests exactly GOODS_BANNER_GAP above the
        // banner.
        goods.AnchoredPosition = new Vector2(0f, BannerStrip.ADAPTIVE_HEIGHT + GOODS_BANNER_GAP + (GOODS_BAR_SIZE.Y / 2f));
        Image bar = Ui.Image(goods, "Bar", ShootArt.GOODS_BAR, Color.White, GOODS_BAR_SIZE);
        bar.RaycastTarget = false;

        GoodsButton(goods, "BtnHammer", ShootArt.HAMMER, HammerColor, -375f, Shoot2048Config.PriceOf(GoodsType.KNOCK), false, c.OnClickGoodsKnock);
        GoodsButton(goods, "BtnSwap", ShootArt.SWAP, SwapColor, -125f, Shoot2048Config.PriceOf(GoodsType.SWAP), false, c.OnClickGoodsSwap);
        Button undo = GoodsButton(goods, "BtnUndo", ShootArt.UNDO, UndoColor, 125f, Shoot2048Config.PriceOf(GoodsType.UNDO), false, c.OnClickGoodsUndo);
        // The only button that gives coins instead of costing them: passing true turns the price
        // into a "+" amount with a video icon.
        GoodsButton(goods, "BtnWatchCoin", ArtNames.COIN, WatchColor, 375f, GameConfig.RV_COIN_REWARD, true, c.OnClickWatchCoin);

        // The undo face takes the remembered block's colour; a grey veil shows it disabled.
        Image undoFace = undo.GameObject.Find("Icon")!.GetComponent<Image>()!;
        // Added after the icon and the price tag, so it covers both. It lets clicks through to the
        // button, so the grey look alone does not stop OnClickGoodsUndo from being called.
        Image veil = Ui.Image(undo.GameObject, "Disabled", ArtNames.BUTTON, new Color(0.45f, 0.47f, 0.55f, 0.85f), undo.GameObject.SizeDelta);
        veil.RaycastTarget = false;
        CanvasGroup veilGroup = veil.GameObject.AddComponent<CanvasGroup>();
        veilGroup.BlocksRaycasts = false;

        c.goodsLayer = goods;
        c.btnUndo = undo.GameObject;
        c.undoImage = undoFace;
        c.undoImageDisabled = veilGroup;
    }

    /// <summary>
    /// Builds the layer shown while a hammer or swap target is picked. It is a sibling of the
    /// board, not a child, so board measures are multiplied by BOARD_SCALE and shifted by BOARD_POS
    /// to become canvas positions.
    /// </summary>
    private static void BuildGoodsOverlay(GameObject root, GameObject board, Shoot2048Controller c)
    {
        GameObject overlay = Ui.Fill(root, "UseGoodsLayer");
        CanvasGroup group = overlay.AddComponent<CanvasGroup>();
        // The extra 16 units clear the frame's rim, which is 18 board units or about 15 canvas
        // units wide, so the shades do not cut into it.
        float boardTop = BOARD_POS.Y + (Shoot2048Utils.GetBoardHeight() * BOARD_SCALE / 2f) + 16f;
        float boardBottom = BOARD_POS.Y - (Shoot2048Utils.GetBoardHeight() * BOARD_SCALE / 2f) - 16f;

        // Shades over the header and over the shooter and goods, so only the board invites a tap.
        Image topShade = Ui.Image(overlay, "TopShade", null, Palette.Shade.WithAlpha(0.94f), new Vector2(1080f, 1000f), new Vector2(0f, boardTop + 500f));
        topShade.RaycastTarget = true;
        Image bottomShade = Ui.Image(overlay, "BottomShade", null, Palette.Shade.WithAlpha(0.9f), new Vector2(1080f, 1200f), new Vector2(0f, boardBottom - 600f));
        bottomShade.RaycastTarget = true;

        Text title = Ui.Label(overlay, "GoodsTitle", string.Empty, 76f, Color.White, new Vector2(900f, 100f), new Vector2(0f, boardTop + 250f));
        title.OutlineColor = Ink.WithAlpha(0.7f);
        title.OutlineWidth = 5f;
        Text desc = Ui.Label(overlay, "GoodsDesc", string.Empty, 46f, Dialog2048Kit.TextSoft, new Vector2(900f, 70f), new Vector2(0f, boardTop + 160f), bold: false);

        // The hammer and swap pictures use the same spot beside the title and both start hidden;
        // only the one for the chosen item should be switched on.
        GameObject hammerLayer = Ui.Node(overlay, "GoodsHammerLayer", new Vector2(200f, 200f), new Vector2(-400f, boardTop + 215f));
        Image hammer = Ui.Image(hammerLayer, "GoodsHammer", ShootArt.HAMMER, Color.White, new Vector2(170f, 170f));
        hammer.RaycastTarget = false;
        hammer.GameObject.Pivot = new Vector2(0.7f, 0.3f);
        hammerLayer.SetActive(false);

        GameObject swapLayer = Ui.Node(overlay, "GoodsSwapLayer", new Vector2(200f, 200f), new Vector2(-400f, boardTop + 215f));
        swapLayer.LocalScale = new Vector2(0.8f, 0.8f);
        // The two colours repeat those of the swap icon in ShootArt.RegisterSwap, so change them
        // together.
        Image b1 = Ui.Image(swapLayer, "Block1", DropArt.BLOCK, Color.FromRgb(0x29A7D2), new Vector2(90f, 90f), new Vector2(-55f, 55f));
        b1.RaycastTarget = false;
        Image b2 = Ui.Image(swapLayer, "Block2", DropArt.BLOCK, Color.FromRgb(0xE69538), new Vector2(90f, 90f), new Vector2(55f, -55f));
        b2.RaycastTarget = false;
        swapLayer.SetActive(false);

        // Created after the bottom shade and placed on it, so it stays tappable while the goods
        // bar below is blocked.
        Button cancel = Ui.Button(overlay, "BtnCancel", "Cancel", Palette.Pink, new Vector2(360f, 130f), new Vector2(0f, boardBottom - 120f), c.OnCancelGoods, 54f);
        LocaleText.Follow(cancel.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.BTN_CANCEL);

        // The tap area lies exactly on the board, in the board's own units.
        GameObject tapArea = Ui.Node(overlay, "GoodsTouchArea", new Vector2(Shoot2048Utils.GetBoardWidth(), Shoot2048Utils.GetBoardHeight()), BOARD_POS);
        // Copying the scale makes a local point here equal to a board point, as GetTouchCoords
        // expects. A tap at canvas y = 148 becomes (148 - 64) / 0.84 = 100 units above the board's
        // centre.
        tapArea.LocalScale = board.LocalScale;
        Image tapImage = tapArea.AddComponent<Image>();
        tapImage.Color = Color.White.WithAlpha(0f);
        tapImage.RaycastTarget = true;
        tapArea.AddComponent<GoodsTouchListener>().gameController = c;

        // Hidden in two ways: to show the overlay, the controller has to activate the object and
        // also raise the group's alpha.
        group.Alpha = 0f;
        overlay.SetActive(false);
        c.useGoodsLayer = overlay;
        c.goodsTitle = title;
        c.goodsDesc = desc;
        c.goodsHammerLayer = hammerLayer;
        c.goodsHammer = hammer.GameObject;
        c.goodsSwapLayer = swapLayer;
    }

    /// <summary>
    /// Makes a node hung from the middle of its parent's top edge. A negative y moves it down, and
    /// it keeps that distance when the canvas height changes.
    /// </summary>
    private static GameObject Anchored(GameObject parent, string name, Vector2 size, float y)
    {
        GameObject go = Ui.Node(parent, name, size);
        go.Anchor = new Vector2(0.5f, 1f);
        go.AnchoredPosition = new Vector2(0f, y);
        return go;
    }

    /// <summary>
    /// The caption is left empty and the picture is a child that ignores raycasts, so the button
    /// itself takes the click.
    /// </summary>
    private static Button IconButton(GameObject parent, string name, string icon, Vector2 position, Action onClick)
    {
        Button button = Ui.Button(parent, name, string.Empty, Palette.Purple, new Vector2(112f, 106f), position, onClick);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(60f, 60f), new Vector2(0f, 6f));
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Makes one goods button with a tag at its lower edge. The amount is only drawn, not passed to
    /// onClick, so the handler has to use the same price itself. An amount of 100 reads "100" with
    /// a coin, or "+100" with a video icon when reward is true.
    /// </summary>
    private static Button GoodsButton(GameObject parent, string name, string icon, Color color, float x, int amount, bool reward, Action onClick)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, new Vector2(210f, 140f), new Vector2(x, 4f), onClick);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(86f, 86f), new Vector2(0f, 14f));
        image.RaycastTarget = false;
        // The tag hangs 8 units below the button but stays inside the bar: its lower edge is at 4
        // - 54 - 24 = -74, and the bar ends at -83.
        Image tag = Ui.Image(button.GameObject, "Price", ArtNames.PILL, Ink.WithAlpha(0.8f), new Vector2(128f, 48f), new Vector2(0f, -54f));
        tag.RaycastTarget = false;
        Image coin = Ui.Image(tag.GameObject, "Coin", reward ? RingArt.ICON_VIDEO : ArtNames.COIN, Color.White, new Vector2(reward ? 44f : 38f, reward ? 33f : 38f), new Vector2(-38f, 1f));
        coin.RaycastTarget = false;
        string text = (reward ? "+" : string.Empty) + amount.ToString(CultureInfo.InvariantCulture);
        Text label = Ui.Label(tag.GameObject, "Text", text, 34f, Palette.Gold, new Vector2(96f, 46f), new Vector2(20f, 0f));
        label.RaycastTarget = false;
        label.WordWrap = false;
        label.BestFit = true;
        label.MinFontSize = 22f;
        return button;
    }
}
