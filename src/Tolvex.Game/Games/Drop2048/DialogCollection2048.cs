using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The block collection of Drop 2048: every power from 2 up to two beyond the highest ever made, each
/// with how many of it the player has made, two to a row in a scroll view.
/// </summary>
public sealed class DialogCollection2048 : ColumnCollectionDialog
{
    public const string OBJECT_NAME = "CollectionDialog";
    public const float ROW_HEIGHT = 220f;
    public const float PANEL_WIDTH = 960f;

    public const float VIEWPORT_WIDTH = 900f;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, PANEL_HEIGHT);

    public static DialogCollection2048 Create(GameObject dialogLayer)
    {
        DialogCollection2048? dialog = null;
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Collection", () => dialog?.OnClose(), out _);
        dialog = frame.Root.AddComponent<DialogCollection2048>();
        Drop2048Texts.Localize(frame.Title, Drop2048Texts.LABEL_COLLECTION);
        // The clear image takes the pointer between and around the cells, so drags reach the scroll view.
        Image hit = Ui.Image(frame.Panel.GameObject, "Viewport", null, Color.White.WithAlpha(0f), new Vector2(VIEWPORT_WIDTH, LIST_HEIGHT), new Vector2(0f, LIST_Y));
        hit.RaycastTarget = true;
        GameObject viewport = hit.GameObject;
        viewport.AddComponent<RectMask>();
        GameObject content = Ui.Node(viewport, "Content", new Vector2(880f, 0f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.Anchor = new Vector2(0.5f, 1f);
        ScrollRect scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        dialog.dialogTransform = frame.Panel.GameObject;
        dialog.mCollectionLayer = content;
        frame.Panel.GameObject.LocalPosition = DialogKit.LeftOfScreen(PANEL_WIDTH);
        return dialog;
    }

    protected override IReadOnlyDictionary<int, int> AllStats => DataDrop2048Utils.GetAllBlockStats();

    protected override Vector2 OffScreen => DialogKit.LeftOfScreen(PANEL_WIDTH);

    protected override float SlideSeconds => Dialog2048Kit.SLIDE_SECONDS;

    protected override ColumnCollectionCell AddCell(GameObject layer, int index, int top)
    {
        DropCollection cell = DropCollection.Create(layer);
        cell.GameObject.AnchoredPosition = new Vector2(index % 2 == 0 ? -220f : 220f, -(ROW_HEIGHT / 2f) - ((index / 2) * ROW_HEIGHT));
        cell.GameObject.Anchor = new Vector2(0.5f, 1f);
        return cell;
    }

    protected override void SizeLayer(GameObject layer, int top) => layer.SizeDelta = new Vector2(880f, RowsHeight(top, ROW_HEIGHT));
}
