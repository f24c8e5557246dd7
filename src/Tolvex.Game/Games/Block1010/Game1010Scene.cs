/*
 * Lays out the whole screen from code in one pass. Build makes the canvas and then its layers from
 * back to front, since a node made later lies above an earlier one and is first to take a tap. The
 * controller is made early but inactive, because the header's buttons need its handlers as
 * callbacks. Once the nodes exist, their references go into the controller's fields, and only then
 * is it activated and the touch listener attached. Two private helpers make the top row and the
 * icon buttons.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// Builds the "Game1010" scene: the backdrop, the board (cells, blocks, effects), the touch area, the header
/// (buttons, best and current score, coins, online gift), the offer tray, the tutorial card and hand, the
/// hammer, the combo text, the dialog layer and the message banner, with the controller wired to them.
/// </summary>
public static class Game1010Scene
{
    /// <summary>The board's centre on the canvas.</summary>
    public static readonly Vector2 BOARD_POS = new(0f, 90f);

    /// <summary>The centre of the offer tray.</summary>
    public static readonly Vector2 TRAY_POS = new(0f, -625f);

    private static readonly Color ButtonColor = Color.FromRgb(0x6A5AE0);

    public static void Build()
    {
        // Must come before the images are made, as they refer to their art by name.
        Block1010Art.EnsureRegistered();
        GameObject root = Ui.Canvas();
        Image background = Ui.FillImage(root, "Background", Block1010Art.BACKGROUND, Color.White);
        background.RaycastTarget = false;

        // The frame is 26 units wider than the span of the cells, which leaves a rim of 13 on each
        // side when the cells are centred.
        float boardSide = (Utils1010.COLS * Utils1010.BLOCK_SIZE) + 26f;
        Image frame = Ui.Image(root, "BoardFrame", Block1010Art.BOARD, Color.White, new Vector2(boardSide, boardSide), BOARD_POS);
        frame.RaycastTarget = false;
        Image tray = Ui.Image(root, "TrayFrame", ArtNames.PANEL, new Color(1f, 1f, 1f, 0.06f), new Vector2(1040f, 340f), TRAY_POS);
        tray.RaycastTarget = false;

        // The grid, block and effect layers share the board's centre as origin, so one local
        // position means the same spot in all three. The coin layer is given no board offset.
        GameObject gridLayer = Ui.Node(root, "GridBgLayer", Vector2.Zero, BOARD_POS);
        GameObject blockLayer = Ui.Node(root, "BlockLayer", Vector2.Zero, BOARD_POS);
        GameObject effectLayer = Ui.Node(root, "EffectLayer", Vector2.Zero, BOARD_POS);
        GameObject coinLayer = Ui.Node(root, "CoinLayer", Vector2.Zero);

        // The touch area lies under the header, so the header's buttons take their own taps.
        Image touch = Ui.FillImage(root, "TouchArea", null, Color.White.WithAlpha(0f));
        // Fully transparent but still a raycast target, so it catches touches without being seen.
        touch.RaycastTarget = true;

        var controllerObject = new GameObject(Game1010Controller.OBJECT_NAME);
        // Kept inactive so that start-up code tied to activation does not run while the fields
        // assigned below are still empty.
        controllerObject.SetActive(false);
        Game1010Controller c = controllerObject.AddComponent<Game1010Controller>();

        GameObject header = Ui.Fill(root, "Header");
        GameObject top = TopAnchored(header, "TopRow", -90f);
        // Child offsets add to the section's own: the options button lands at x = -375 - 65 = -440
        // and the quest button at -375 + 70 = -305 from the row's centre.
        GameObject buttons = Ui.Node(top, "ButtonSection", new Vector2(300f, 120f), new Vector2(-375f, 0f));
        IconButton(buttons, "BtnOptions", Block1010Art.ICON_GEAR, new Vector2(-65f, 0f), c.OnClickOptions);
        Button quest = IconButton(buttons, "BtnQuest", Block1010Art.ICON_QUEST, new Vector2(70f, 0f), c.OnClickQuest);
        // The disc and the count share one size and offset, so the number sits on the disc; both
        // start hidden.
        Image corner = Ui.Image(quest.GameObject, "Corner", ArtNames.CIRCLE, Palette.Pink, new Vector2(56f, 56f), new Vector2(44f, 44f));
        corner.RaycastTarget = false;
        Text count = Ui.Label(quest.GameObject, "Count", string.Empty, 34f, Color.White, new Vector2(56f, 56f), new Vector2(44f, 44f));
        count.GameObject.SetActive(false);
        corner.GameObject.SetActive(false);

        Image bestPill = Ui.Image(top, "Best", ArtNames.PILL, new Color(0.05f, 0.04f, 0.2f, 0.45f), new Vector2(260f, 84f), new Vector2(10f, 0f));
        bestPill.RaycastTarget = false;
        Image crown = Ui.Image(bestPill.GameObject, "Crown", Block1010Art.ICON_CROWN, Color.White, new Vector2(64f, 64f), new Vector2(-88f, 4f));
        crown.RaycastTarget = false;
        Text best = Ui.Label(bestPill.GameObject, "TextBest", "0", 50f, Palette.Gold, new Vector2(170f, 70f), new Vector2(30f, 2f));
        // Lets a long score shrink from 50 towards 28 to stay inside the 170-wide box.
        best.BestFit = true;
        best.MinFontSize = 28f;

        CoinItem coins = CoinItem.Create(top, new Vector2(360f, 0f), c.OnClickCoinItem);
        Text current = Ui.Label(top, "TextCurrent", "0", 130f, Color.White, new Vector2(600f, 150f), new Vector2(0f, -135f));
        current.OutlineColor = new Color(0.1f, 0.06f, 0.3f, 0.6f);
        current.OutlineWidth = 6f;
        OnlineGift gift = OnlineGift.Create(top, new Vector2(440f, -140f), c.OnClickOnlineGift);
        gift.GameObject.LocalScale = new Vector2(0.72f, 0.72f);

        GameObject shapeLayer = Ui.Node(root, "ShapeLayer", Vector2.Zero, TRAY_POS);

        // The tutorial: a card of two lines and the hand that shows the move.
        GameObject guidePanel = Ui.Fill(root, "GuidePanel");
        Image card = Ui.Image(guidePanel, "GuideTextBg", ArtNames.PANEL_SHADOW, Color.White.WithAlpha(0.95f), new Vector2(900f, 230f));
        card.RaycastTarget = false;
        // One group on the card lets its background and both text lines fade together.
        card.GameObject.AddComponent<CanvasGroup>();
        Text guideTitle = Ui.Label(card.GameObject, "Title", string.Empty, 62f, Palette.Ink, new Vector2(840f, 80f), new Vector2(0f, 42f));
        guideTitle.BestFit = true;
        Text guideDesc = Ui.Label(card.GameObject, "Desc", string.Empty, 46f, Palette.InkSoft, new Vector2(840f, 70f), new Vector2(0f, -44f), bold: false);
        Image hand = Ui.Image(guidePanel, "GuideCursor", Block1010Art.HAND, Color.White.WithAlpha(0f), new Vector2(128f, 160f));
        hand.RaycastTarget = false;
        // Placing the hand puts this point, 30% across and 95% up the image, on the target instead
        // of the image's centre.
        hand.GameObject.Pivot = new Vector2(0.3f, 0.95f);
        guidePanel.SetActive(false);

        Image hammer = Ui.Image(root, "Hammer", Block1010Art.HAMMER, Color.White, new Vector2(200f, 200f));
        hammer.RaycastTarget = false;
        // Hidden by zero scale while the object stays active, so showing it means scaling it up.
        hammer.GameObject.LocalScale = Vector2.Zero;

        GameObject comboNode = Ui.Node(root, "ComboLayer", Vector2.Zero, BOARD_POS);
        Text combo = Ui.Label(comboNode, "TextCombo", string.Empty, 120f, Palette.Gold, new Vector2(900f, 160f), new Vector2(0f, 150f));
        combo.OutlineColor = new Color(0.45f, 0.12f, 0.05f, 0.85f);
        combo.OutlineWidth = 8f;
        // The combo text is also active but unseen; raising the group's alpha fades in the text
        // with its outline.
        combo.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        // Made after the play layers so that dialogs cover them; the message banner follows and
        // lies above the dialogs.
        GameObject dialogLayer = Ui.Fill(root, "DialogLayer");
        MessageDialog message = MessageDialog.Create(root, new Vector2(0f, -300f));

        c.gridBgLayer = gridLayer;
        c.blockLayer = blockLayer;
        c.effectLayer = effectLayer;
        c.coinLayer = coinLayer;
        c.shapeLayer = shapeLayer;
        c.hammerTrans = hammer.GameObject;
        c.dialogLayer = dialogLayer;
        c.buttonSection = buttons;
        c.coinItem = coins;
        c.messageDialog = message;
        c.textBest = best;
        c.textCurrent = current;
        c.textCombo = combo;
        c.questBtn = quest.GameObject;
        c.onlineSec = gift.GameObject;
        c.guidePanel = guidePanel;
        c.guideTextBg = card.GameObject;
        c.guideTitle = guideTitle;
        c.guideDesc = guideDesc;
        c.guideCursor = hand;
        // Activate only after the last field is assigned; a new controller field belongs above
        // this call.
        controllerObject.SetActive(true);
        touch.GameObject.AddComponent<ShapeTouchListner>().gameController = c;
    }

    /// <summary>
    /// Anchors the row to the middle of the parent's top edge, so a negative y moves it down and it
    /// keeps that distance when the canvas height changes.
    /// </summary>
    private static GameObject TopAnchored(GameObject parent, string name, float y)
    {
        var go = new GameObject(name, parent) { SizeDelta = new Vector2(1080f, 120f) };
        go.Anchor = new Vector2(0.5f, 1f);
        go.AnchoredPosition = new Vector2(0f, y);
        return go;
    }

    private static Button IconButton(GameObject parent, string name, string icon, Vector2 position, Action onClick)
    {
        Button button = Ui.Button(parent, name, string.Empty, ButtonColor, new Vector2(118f, 112f), position, onClick);
        Image image = Ui.Image(button.GameObject, "Icon", icon, Color.White, new Vector2(66f, 66f), new Vector2(0f, 6f));
        // The icon lies over the button's face, so it must let taps through to the button.
        image.RaycastTarget = false;
        return button;
    }
}
