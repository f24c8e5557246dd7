using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The block collection: every block from 4 up to two powers beyond the best made (2048 at least), each with
/// how many the player has made in all games. Nothing in the game opens it yet.
/// </summary>
public sealed class DialogCollectionShoot : ColumnCollectionDialog
{
    public const string OBJECT_NAME = "CollectionDialog";
    public const float CELL_WIDTH = 440f;
    public const float CELL_HEIGHT = 220f;
    public const float GRID_WIDTH = 880f;
    public const float PANEL_WIDTH = 940f;

    public static DialogCollectionShoot Create(GameObject dialogLayer)
    {
        ShootArt.EnsureRegistered();
        DialogCollectionShoot? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, new Vector2(PANEL_WIDTH, PANEL_HEIGHT), "Collection", () => dialog?.OnClose(), Drop2048.Dialog2048Kit.PanelColor);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_DROP_COLLECTION);
        GameObject grid = Ui.Node(frame.Panel.GameObject, "CollectionLayer", new Vector2(GRID_WIDTH, 0f), new Vector2(0f, LIST_Y));
        dialog = frame.Root.AddComponent<DialogCollectionShoot>();
        dialog.dialogTransform = frame.Panel.GameObject;
        dialog.mCollectionLayer = grid;
        return dialog;
    }

    public static float GridHeight(int top) => RowsHeight(top, CELL_HEIGHT);

    protected override IReadOnlyDictionary<int, int> AllStats => DataShootUtils.GetAllBlockStats();

    protected override Vector2 OffScreen =>
        new(-(LayoutUtils.RealWidth() / 2f) - ((dialogTransform?.SizeDelta.X ?? PANEL_WIDTH) / 2f), 0f);

    protected override float SlideSeconds => 0.5f;

    protected override ColumnCollectionCell AddCell(GameObject layer, int index, int top)
    {
        float height = GridHeight(top);
        var at = new Vector2(((index % 2) - 0.5f) * CELL_WIDTH, (height / 2f) - ((index / 2) * CELL_HEIGHT) - (CELL_HEIGHT / 2f));
        return ShootCollection.Create(layer, at);
    }

    protected override void SizeLayer(GameObject layer, int top)
    {
        float height = GridHeight(top);
        layer.SizeDelta = new Vector2(GRID_WIDTH, height);

        // A long list is drawn smaller so that it fits the panel.
        float fit = MathF.Min(1f, LIST_HEIGHT / MathF.Max(1f, height));
        layer.LocalScale = new Vector2(fit, fit);
    }
}
