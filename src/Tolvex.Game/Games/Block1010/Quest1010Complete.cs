/*
 * Announces a completed shape quest once and then disposes of itself. Create builds the object
 * tree, wires the fields and parks the panel above the screen; OnShow must follow with the group
 * id, because the description and the shape picture stay empty until then. Start, run by the
 * engine, plays the whole sequence, and its last step destroys the root with everything below it,
 * so no caller has to close the popup.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>The popup that announces a completed quest: it drops in from the top, waits 2 s and leaves.</summary>
public sealed class Quest1010Complete : Component
{
    public const string OBJECT_NAME = "QuestComplete";
    public static readonly Vector2 PANEL_SIZE = new(900f, 300f);

    public GameObject? itemRect;
    public Text? descText;
    public GameObject? shapeBg;
    public GameObject? burst1;
    public GameObject? burst2;

    public static Quest1010Complete Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        GameObject root = Ui.Fill(dialogLayer, OBJECT_NAME);
        Image panel = Ui.Image(root, "ItemRect", ArtNames.PANEL_SHADOW, Palette.PanelTop, PANEL_SIZE);
        panel.RaycastTarget = false;
        GameObject shapeBg = Ui.Node(panel.GameObject, "ShapeBg", new Vector2(240f, 240f), new Vector2(-290f, 0f));
        Image b1 = Ui.Image(shapeBg, "Burst1", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.7f), new Vector2(300f, 300f));
        b1.RaycastTarget = false;
        Image b2 = Ui.Image(shapeBg, "Burst2", Block1010Art.RAYS, Color.White.WithAlpha(0.6f), new Vector2(240f, 240f));
        b2.RaycastTarget = false;
        Text title = LocaleText.Follow(Ui.Label(panel.GameObject, "Title", "Quest complete!", 50f, Palette.Purple, new Vector2(560f, 70f), new Vector2(120f, 60f)), LanKeys.LABEL_QUEST_COMPLETE);
        title.BestFit = true;
        Text desc = Ui.Label(panel.GameObject, "Desc", string.Empty, 42f, Palette.InkSoft, new Vector2(560f, 70f), new Vector2(120f, -20f));
        desc.BestFit = true;
        LocaleText.Follow(Ui.Label(panel.GameObject, "Hint", "Collect it in the quest list", 32f, Palette.InkSoft.WithAlpha(0.8f), new Vector2(560f, 50f), new Vector2(120f, -85f), bold: false), LanKeys.LABEL_QUEST_HINT).BestFit = true;

        Quest1010Complete popup = root.AddComponent<Quest1010Complete>();
        popup.itemRect = panel.GameObject;
        popup.descText = desc;
        popup.shapeBg = shapeBg;
        popup.burst1 = b1.GameObject;
        popup.burst2 = b2.GameObject;
        // Parked out of view already here, so the panel is not seen in the middle of the screen
        // before Start runs.
        panel.GameObject.LocalPosition = new Vector2(0f, HiddenY);
        return popup;
    }

    // Canvas units, whatever the window's pixel size: it starts 200 above the top edge's middle and stops 200 below it.
    internal static float HiddenY => (LayoutUtils.RealHeight() / 2f) + 200f;

    /// <summary>
    /// With a canvas height of 1920 the panel rests at 960 - 200 = 760 and hides at 960 + 200 =
    /// 1160; the travel is 400 units at any height.
    /// </summary>
    internal static float ShownY => (LayoutUtils.RealHeight() / 2f) - 200f;

    public void OnShow(int gid)
    {
        if (descText != null)
        {
            descText.Value = Quest1010Utils.GetQuestDesc(Shape1010Utils.GetUnlockCondition(gid));
        }

        int first = Shape1010Utils.GetFirstShapeOfGroup(gid).shapeID;
        if (shapeBg != null)
        {
            // The colour comes from the first shape's id by the same formula as in
            // Quest1010Item.SetShapeID, so popup and list row agree.
            Block1010Kit.Picture(shapeBg, first, first % Utils1010.COLOR_TYPE, 0.7f);
        }

        if (burst1 != null)
        {
            Block1010Kit.SpinForever(burst1, -60f);
        }

        if (burst2 != null)
        {
            Block1010Kit.SpinForever(burst2, 35f);
        }
    }

    public void RemoveSelf() => GameObject.DestroyNow();

    public void PlaySoundEffect() => AudioManager.Instance?.PlayComplete();

    protected override void Start()
    {
        if (itemRect == null)
        {
            return;
        }

        itemRect.LocalPosition = new Vector2(0f, HiddenY);
        // The steps run one after another: landed with sound at 0.5 s, leaving at 2.5 s, removed
        // at 3 s. RemoveSelf has to stay last, since it destroys the object the moves act on.
        TweenSequence seq = Tween.Sequence().SetTarget(itemRect);
        seq.Append(itemRect.TweenLocalMove(new Vector2(0f, ShownY), 0.5f).SetEase(Ease.OutBack));
        seq.AppendCallback(PlaySoundEffect);
        seq.AppendInterval(2f);
        seq.Append(itemRect.TweenLocalMove(new Vector2(0f, HiddenY), 0.5f).SetEase(Ease.OutBack));
        seq.AppendCallback(RemoveSelf);
    }
}
