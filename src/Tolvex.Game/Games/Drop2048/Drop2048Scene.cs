/*
 * Assembles the game's scene graph in code and hands the parts to one Drop2048Controller. Build
 * registers the sprites, makes the canvas and an inactive controller, runs four private builders,
 * adds the toast anchor and activates the controller last. Each builder creates nodes under the
 * shared root, then stores in the controller's fields the ones it works with, and binds button
 * callbacks to its methods. Creation order is also stacking order, so moving a builder or a node
 * changes what covers what and which image receives a tap. The block, tail and score layers share
 * BOARD_POS as origin, so positions from Drop2048Utils apply in them directly.
 */
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services.Ads;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// Builds the "Drop2048" scene: the backdrop, the header (options, daily tasks, gift, coins), the scores,
/// the next-block box and the speed gauge, the board with its lanes, column flashes, danger line and block
/// layers, the touch area, the tutorial pointer, the combo message, the tap-to-play layer, the dialog layer,
/// the message banner and the controller "GameController" wired to all of them.
/// </summary>
public static class Drop2048Scene
{
    /// <summary>The board's centre on the canvas; the block layer's origin.</summary>
    public static readonly Vector2 BOARD_POS = new(0f, -215f);

    /// <summary>How far above the board's centre a new block appears.</summary>
    public const float SPAWN_ABOVE = 668f;

    /// <summary>
    /// Used at reduced alpha to outline the score and the tap-to-play text. DropArt ends the
    /// board's gradient on the same value through a copy of its own, so a change here does not
    /// reach the sprite.
    /// </summary>
    public static readonly Color Ink = Color.FromRgb(0x1B1E44);

    public static void Build()
    {
        // Images refer to sprites by name, so both sets of recipes go in before the first image is
        // made; the hand and the gear, task and video icons come from RingArt.
        DropArt.EnsureRegistered();
        RingArt.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image background = Ui.FillImage(root, "Background", DropArt.BACKGROUND, Color.White);
        background.RaycastTarget = false;

        var controllerObject = new GameObject(Drop2048Controller.OBJECT_NAME);
        // Stays inactive while the builders fill in the controller's fields; the activation at the
        // end of Build must remain last, or the controller would come alive with references still
        // unset.
        controllerObject.SetActive(false);
        Drop2048Controller c = controllerObject.AddComponent<Drop2048Controller>();

        // The board goes first and the overlays last: header and goods buttons then lie above the
        // wide touch area and get their own taps, while the pause shade and dialogs cover those
        // buttons too.
        BuildBoard(root, c);
        BuildHeader(root, c);
        BuildGoods(root, c);
        BuildOverlays(root, c);

        // The board runs down to the banner: the Back toast shows over the banner strip instead of the bottom row.
        GameObject toastAnchor = Ui.Node(root, SystemToast.ANCHOR_NAME, Vector2.Zero);
        // Anchored to the bottom centre of the canvas and raised by half the strip's height, which
        // puts the toast in the middle of the strip on a screen of any height.
        toastAnchor.Anchor = new Vector2(0.5f, 0f);
        toastAnchor.AnchoredPosition = new Vector2(0f, BannerStrip.ADAPTIVE_HEIGHT / 2f);
        controllerObject.SetActive(true);
    }

    private static void BuildBoard(GameObject root, Drop2048Controller c)
    {
        float w = Drop2048Utils.GetBoardWidth(), h = Drop2048Utils.GetBoardHeight();
        // The extra 34 units leave a rim of 17 on each side of the cell area.
        Image frame = Ui.Image(root, "Board", DropArt.BOARD, Color.White, new Vector2(w + 34f, h + 34f), BOARD_POS);
        frame.RaycastTarget = false;
        for (int col = 0; col < Drop2048Config.COL_COUNT; col++)
        {
            // Lanes are children of the frame, whose centre is the board's centre, so column x
            // values need no offset. A lane is 10 units narrower than a column, which leaves 5
            // free on either side of it.
            Image lane = Ui.Image(frame.GameObject, "Lane" + col, DropArt.LANE, Color.White, new Vector2(Drop2048Config.BLOCK_SIZE - 10f, h - 6f), new Vector2(Drop2048Utils.GetBlockPosX(col), 0f));
            lane.RaycastTarget = false;
        }

        GameObject highlights = Ui.Node(root, "HighlightLayer", Vector2.Zero, BOARD_POS);
        for (int col = 0; col < Drop2048Config.COL_COUNT; col++)
        {
            Image flash = Ui.Image(highlights, "Col" + col, DropArt.COL_FLASH, Color.White, new Vector2(164f, h), new Vector2(Drop2048Utils.GetBlockPosX(col), -h / 2f));
            flash.RaycastTarget = false;
            // With the pivot on the bottom edge and y at -h / 2, the flash stands on the board's
            // floor, and a change of its height moves only the top edge.
            flash.GameObject.Pivot = new Vector2(0.5f, 0f);
            // The group's alpha hides the flash without deactivating it, so showing it takes only
            // a change of alpha.
            flash.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        }

        // The line a block must not stay above: the top of row 4.
        Image red = Ui.Image(root, "RedLine", DropArt.RED_LINE, new Color(1f, 0f, 0f, 0f), new Vector2(w + 40f, 44f), BOARD_POS + new Vector2(0f, Drop2048Utils.GetBlockPosY(4) + (Drop2048Config.BLOCK_SIZE / 2f)));
        // Row 4's centre is (4 - 2.5) = 1.5 block sizes above the board's centre; the added half
        // block puts the line at 2. Its red starts at alpha 0, so the line is unseen until the
        // alpha is raised.
        red.RaycastTarget = false;

        // The tutorial's column marker sits under the blocks.
        GameObject guide = Ui.Node(root, "GuideLayer", Vector2.Zero, BOARD_POS);
        // Without a position it stands at the layer's origin, which is column 2, since (2 - 2) *
        // BLOCK_SIZE is 0; marking another column means moving it to that column's GetBlockPosX.
        Image colGuide = Ui.Image(guide, "ColGuide", DropArt.FRAME, Palette.Gold.WithAlpha(0.9f), new Vector2(Drop2048Config.BLOCK_SIZE - 4f, h + 8f));
        colGuide.RaycastTarget = false;

        // Layers are stacked from the tails at the bottom, through resting and crushing blocks, to
        // the scores and the spawning block on top.
        c.tailLayer = Ui.Node(root, "TailLayer", Vector2.Zero, BOARD_POS);
        c.blockLayer = Ui.Node(root, "BlockLayer", Vector2.Zero, BOARD_POS);
        c.blockCrushingLayer = Ui.Node(root, "BlockCrushingLayer", Vector2.Zero, BOARD_POS);
        c.scoreLayer = Ui.Node(root, "ScoreLayer", Vector2.Zero, BOARD_POS);
        // This layer's origin is the spawn height, not the board's centre. A block at (x, 0) here
        // is at (x, 668) in the block layer, so moving it between the two means converting y by
        // SPAWN_ABOVE.
        c.spawnLayer = Ui.Node(root, "SpawnLayer", Vector2.Zero, BOARD_POS + new Vector2(0f, SPAWN_ABOVE));
        c.highlightLayer = highlights;
        c.redLine = red;
        c.colGuide = colGuide.GameObject;

        // Taps anywhere over the board and the spawn row steer and drop the block.
        Image touch = Ui.Image(root, "TouchArea", null, Color.White.WithAlpha(0f), new Vector2(1080f, h + 300f), BOARD_POS + new Vector2(0f, 120f));
        // Fully transparent, yet it takes raycasts. The images of the board keep theirs off so
        // that they cannot swallow a tap. The 300 extra units and the shift of 120 make the area
        // reach 270 above the board's top edge and 30 below its bottom.
        touch.RaycastTarget = true;
        touch.GameObject.AddComponent<TouchListener2048>().gameController = c;

        GameObject pointer = Ui.Node(root, "HandLayer", Vector2.Zero, BOARD_POS);
        Image ring = Ui.Image(pointer, "ClickCircle", DropArt.TAP_RING, Color.White, new Vector2(150f, 150f));
        ring.RaycastTarget = false;
        Image hand = Ui.Image(pointer, "HandCursor", RingArt.HAND, Color.White, new Vector2(150f, 188f));
        hand.RaycastTarget = false;
        // Puts the hand's reference point 45 units from its left edge and about 19 below its top,
        // so placing the hand at a spot sets that point on it, not the middle of the picture. The
        // ring keeps its centre as the reference.
        hand.GameObject.Pivot = new Vector2(0.3f, 0.9f);
        c.handCursor = hand.GameObject;
        c.clickCircle = ring.GameObject;

        GameObject comboHolder = Ui.Node(root, "ComboLayer", Vector2.Zero, BOARD_POS);
        Text combo = Ui.Label(comboHolder, "ComboText", string.Empty, 130f, Palette.Gold, new Vector2(900f, 180f), new Vector2(0f, 200f));
        combo.OutlineColor = Color.FromRgb(0x7A2E00);
        combo.OutlineWidth = 8f;
        // Text and alpha both start blank; a combo needs the text set and the group's alpha raised
        // to be seen.
        combo.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        c.comboText = combo;
    }

    private static void BuildHeader(GameObject root, Drop2048Controller c)
    {
        // The three top rows hang from the canvas's top edge by their centres at 90, 235 and 370
        // units, so they keep their distance from the top, whereas the board is placed from the
        // canvas's centre.
        GameObject top = Ui.Node(root, "TopRow", new Vector2(1080f, 130f));
        top.Anchor = new Vector2(0.5f, 1f);
        top.AnchoredPosition = new Vector2(0f, -90f);
        Button options = IconButton(top, "BtnOptions", RingArt.ICON_GEAR, new Vector2(-460f, 0f), c.OnClickOptions);
        Button daily = IconButton(top, "BtnDaily", RingArt.ICON_TASKS, new Vector2(-330f, 0f), c.OnClickDailyTask);
        // Centred at (44, 42) on a button of 112 by 106, the 56-unit badge sticks out about 16
        // units past the top right corner.
        Image badge = Ui.Image(daily.GameObject, "RoundCorner", ArtNames.CIRCLE, Palette.Pink, new Vector2(56f, 56f), new Vector2(44f, 42f));
        badge.RaycastTarget = false;
        Text badgeText = Ui.Label(badge.GameObject, "Count", "1", 36f, Color.White, new Vector2(56f, 56f));
        // Hidden until the controller activates it through roundCorner; the "1" is only a starting
        // text.
        badge.GameObject.SetActive(false);
        _ = options;

        OnlineGift gift = OnlineGift.Create(top, new Vector2(120f, 0f), c.OnClickOnlineGift);
        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f));

        GameObject scores = Ui.Node(root, "ScoreRow", new Vector2(1080f, 160f));
        scores.Anchor = new Vector2(0.5f, 1f);
        scores.AnchoredPosition = new Vector2(0f, -235f);
        Text current = Ui.Label(scores, "CurrentText", "0", 112f, Color.White, new Vector2(520f, 130f), new Vector2(0f, -4f));
        current.OutlineColor = Ink.WithAlpha(0.6f);
        current.OutlineWidth = 6f;
        // A long score shrinks from size 112 to fit the 520-unit box, but not below 60.
        current.BestFit = true;
        current.MinFontSize = 60f;
        Image bestBack = Ui.Image(scores, "BestBack", ArtNames.PILL, new Color(0f, 0f, 0f, 0.28f), new Vector2(250f, 84f), new Vector2(-385f, 0f));
        bestBack.RaycastTarget = false;
        Image crown = Ui.Image(bestBack.GameObject, "Icon", DropArt.STAR, Color.White, new Vector2(58f, 58f), new Vector2(-90f, 2f));
        crown.RaycastTarget = false;
        RewardKit.LocalLabel(bestBack.GameObject, "Caption", LanKeys.LABEL_BEST, "Best", 26f, Palette.Gold, new Vector2(150f, 30f), new Vector2(20f, 20f));
        Text best = Ui.Label(bestBack.GameObject, "BestText", "0", 40f, Color.White, new Vector2(160f, 44f), new Vector2(22f, -12f));
        best.BestFit = true;
        best.MinFontSize = 22f;

        c.roundCorner = badge.GameObject;
        c.dailyTaskCountText = badgeText;
        c.onlineSec = gift.GameObject;
        c.coinItem = coins;
        c.currentText = current;
        c.bestText = best;
    }

    private static void BuildGoods(GameObject root, Drop2048Controller c)
    {
        GameObject goods = Ui.Node(root, "GoodsLayer", new Vector2(1080f, 150f));
        goods.Anchor = new Vector2(0.5f, 1f);
        goods.AnchoredPosition = new Vector2(0f, -370f);

        // The next block: a "?" frame until the buff shows it.
        Image box = Ui.Image(goods, "NextBox", ArtNames.PILL, new Color(0f, 0f, 0f, 0.28f), new Vector2(420f, 124f), new Vector2(-300f, 0f));
        box.RaycastTarget = false;
        Drop2048Texts.Localize(Ui.Label(box.GameObject, "Caption", "Next", 34f, Dialog2048Kit.TextSoft, new Vector2(110f, 44f), new Vector2(-140f, 0f)), Drop2048Texts.LABEL_NEXT);
        // Glow, "?" frame and container share the centre (-40, 0), so the block put into the
        // container appears exactly where the frame stands. The glow is made first to lie behind
        // both.
        GameObject effect = RewardKit.Glow(box.GameObject, "NextEffect", 200f, new Vector2(-40f, 0f), Palette.Gold.WithAlpha(0.6f));
        effect.SetActive(false);
        Image unknown = Ui.Image(box.GameObject, "NextUnknown", DropArt.FRAME, Color.White, new Vector2(96f, 96f), new Vector2(-40f, 0f));
        unknown.RaycastTarget = false;
        Ui.Label(unknown.GameObject, "Mark", "?", 64f, Color.White.WithAlpha(0.8f), new Vector2(90f, 90f), new Vector2(0f, 2f));
        GameObject container = Ui.Node(box.GameObject, "NextContainer", new Vector2(96f, 96f), new Vector2(-40f, 0f));
        // Shares the right end of the box with the show button (40 to 180 against 9 to 199), and
        // starts empty so that only the button is seen there.
        Text time = Ui.Label(box.GameObject, "BuffTime", string.Empty, 40f, Palette.Gold, new Vector2(140f, 50f), new Vector2(110f, 0f));
        Button show = Ui.Button(box.GameObject, "BtnShowNext", string.Empty, Palette.Green, new Vector2(190f, 92f), new Vector2(104f, 0f), c.OnClickShowNext);
        Image eye = Ui.Image(show.GameObject, "Icon", RingArt.ICON_VIDEO, Color.White, new Vector2(52f, 40f), new Vector2(-50f, 6f));
        eye.RaycastTarget = false;
        // Localize switches word wrap on, so it has to be switched off on the returned text, not
        // before the call.
        Drop2048Texts.Localize(Ui.Label(show.GameObject, "Text", "Show", 32f, Color.White, new Vector2(92f, 50f), new Vector2(36f, 6f)), Drop2048Texts.BTN_SHOW).WordWrap = false;
        DialogKit.AddShineStripes(show.GameObject);

        // The speed gauge.
        Image gauge = Ui.Image(goods, "SpeedBox", ArtNames.PILL, new Color(0f, 0f, 0f, 0.28f), new Vector2(380f, 124f), new Vector2(320f, 0f));
        gauge.RaycastTarget = false;
        Drop2048Texts.Localize(Ui.Label(gauge.GameObject, "Caption", "Speed", 32f, Dialog2048Kit.TextSoft, new Vector2(300f, 40f), new Vector2(0f, 28f)), Drop2048Texts.LABEL_SPEED);
        Image track = Ui.Image(gauge.GameObject, "Track", ArtNames.PILL, new Color(0f, 0f, 0f, 0.35f), new Vector2(300f, 30f), new Vector2(0f, -18f));
        track.RaycastTarget = false;
        // Has the track's size and place and is drawn only up to FillAmount: 0 shows the bare
        // track, 0.5 covers 150 of its 300 units.
        Image fill = Ui.Image(gauge.GameObject, "SpeedBar", ArtNames.PILL, Palette.Orange, new Vector2(300f, 30f), new Vector2(0f, -18f));
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        c.goodsLayer = goods;
        c.nextBlockEffect = effect;
        c.nextFrameUnknown = unknown.GameObject;
        c.nextNumberContainer = container;
        c.showNextBtn = show.GameObject;
        c.nextBuffTimeText = time;
        c.speedBar = fill;
    }

    private static void BuildOverlays(GameObject root, Drop2048Controller c)
    {
        GameObject pause = Ui.Fill(root, "PauseLayer");
        Image shade = Ui.FillImage(pause, "Shade", null, Palette.Shade.WithAlpha(0.35f));
        // Covers the whole canvas and takes raycasts, so while the layer is active a tap lands
        // here and calls OnTapPauseLayer instead of reaching the board or the header buttons.
        shade.RaycastTarget = true;
        Button tap = shade.GameObject.AddComponent<Button>();
        tap.TargetGraphic = shade;
        tap.OnClick.AddListener(c.OnTapPauseLayer);
        Text label = Ui.Label(pause, "TapToPlay", "Tap to play", 90f, Color.White, new Vector2(900f, 140f), BOARD_POS);
        label.OutlineColor = Ink.WithAlpha(0.7f);
        label.OutlineWidth = 7f;
        Drop2048Texts.Localize(label, Drop2048Texts.LABEL_TAP_TO_PLAY).WordWrap = false;
        pause.SetActive(false);

        c.pauseLayer = pause;
        c.tapToPlayText = label;
        // Made after the pause layer, so coins, dialogs and messages appear over the shade, in
        // that order.
        c.coinEffectLayer = Ui.Fill(root, "CoinEffectLayer");
        c.dialogLayer = Ui.Fill(root, "DialogLayer");
        c.messageDialog = MessageDialog.Create(root, new Vector2(0f, -420f));
    }

    /// <summary>
    /// The icon ignores raycasts so that a tap on it still hits the button. The caption is empty,
    /// leaving the face to the icon.
    /// </summary>
    private static Button IconButton(GameObject parent, string name, string icon, Vector2 position, Action onClick)
    {
        Button button = Ui.Button(parent, name, string.Empty, Palette.Purple, new Vector2(112f, 106f), position, onClick);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(60f, 60f), new Vector2(0f, 6f));
        image.RaycastTarget = false;
        return button;
    }
}
