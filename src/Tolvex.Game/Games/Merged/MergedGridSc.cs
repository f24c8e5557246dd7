namespace Tolvex.Game.Games.Merged;

/// <summary>One cell of the board: its background, the drop mark, and the flash of an explosion.</summary>
public sealed class MergedGridSc : Component
{
    public GameObject? bgImage;
    public Image? matchImage;
    public CanvasGroup? highlightImage;

    public int Row { get; private set; }

    public int Col { get; private set; }

    /// <summary>Builds a cell named row_col under <paramref name="layer"/> at its board position.</summary>
    public static MergedGridSc Create(GameObject layer, int row, int col)
    {
        GameObject root = Ui.Node(layer, GameMergedController.GetGridName(row, col), new Vector2(UtilsMerged.BLOCK_SIZE, UtilsMerged.BLOCK_SIZE), UtilsMerged.GetBlockPos(row, col));
        Image bg = Ui.Image(root, "Bg", MergedArt.CELL, Color.White, new Vector2(158f, 158f));
        bg.RaycastTarget = false;
        Image match = Ui.Image(root, "Match", MergedArt.MATCH, Color.White.WithAlpha(0f), new Vector2(158f, 158f));
        match.RaycastTarget = false;
        Image glow = Ui.Image(root, "Highlight", MergedArt.HIGHLIGHT, Color.White, new Vector2(200f, 200f));
        glow.RaycastTarget = false;
        CanvasGroup group = glow.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        MergedGridSc cell = root.AddComponent<MergedGridSc>();
        cell.bgImage = bg.GameObject;
        cell.matchImage = match;
        cell.highlightImage = group;
        cell.SetPosition(row, col);
        return cell;
    }

    public void SetPosition(int r, int c)
    {
        Row = r;
        Col = c;
    }

    public Coords GetCoords() => new(Row, Col);

    /// <summary>The drop mark; the number plays no part.</summary>
    public void ShowMatch(int number)
    {
        if (matchImage != null)
        {
            matchImage.Color = Color.White;
        }
    }

    public void HideMatch()
    {
        if (matchImage != null)
        {
            matchImage.Color = Color.White.WithAlpha(0f);
        }
    }

    public bool IsMatchShown => matchImage != null && matchImage.Color.A > 0.5f;

    public void ShowHighlight()
    {
        if (highlightImage == null)
        {
            return;
        }

        TweenSequence seq = Tween.Sequence().SetTarget(highlightImage.GameObject);
        seq.Append(highlightImage.TweenAlpha(1f, 0.05f));
        seq.Append(highlightImage.TweenAlpha(0f, 1f));
    }

    public void ShowGridOnStart()
    {
    }

    protected override void Start()
    {
        if (highlightImage != null)
        {
            highlightImage.Alpha = 0f;
        }

        HideMatch();
    }
}
