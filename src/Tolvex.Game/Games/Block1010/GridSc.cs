/*
 * Holds a cell's board position and two stacked images: the background, and a preview above it
 * that is shown or hidden through its alpha alone. Create builds both and fills the sprite table;
 * SetPosition then gives the cell its place, which is row 0, column 0 until that call.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>One cell background of the board, which can show a half-transparent preview of a block.</summary>
public sealed class GridSc : Component
{
    public Image? bgImage;
    public Image? matchImage;
    public int Row;
    public int Col;

    /// <summary>The preview sprite per colour index.</summary>
    public string[] blocks = new string[Utils1010.COLOR_TYPE];

    /// <summary>A cell background under <paramref name="parent"/>; the preview is hidden.</summary>
    public static GridSc Create(GameObject parent)
    {
        Block1010Art.EnsureRegistered();
        GameObject go = Ui.Node(parent, "Grid", new Vector2(Utils1010.BLOCK_SIZE, Utils1010.BLOCK_SIZE));
        Image bg = go.AddComponent<Image>();
        bg.Sprite = Block1010Art.CELL;
        bg.Color = Color.White;
        bg.RaycastTarget = false;
        Image match = Ui.Image(go, "Match", Block1010Art.BlockSprite(0), Color.White.WithAlpha(0f), new Vector2(Block1010Sc.IMAGE_SIZE, Block1010Sc.IMAGE_SIZE));
        match.RaycastTarget = false;
        GridSc grid = go.AddComponent<GridSc>();
        grid.bgImage = bg;
        grid.matchImage = match;
        for (int i = 0; i < grid.blocks.Length; i++)
        {
            grid.blocks[i] = Block1010Art.GhostSprite(i);
        }

        return grid;
    }

    public void SetPosition(int r, int c)
    {
        Row = r;
        Col = c;
    }

    public Coords GetCoords() => new(Row, Col);

    /// <summary>
    /// The preview's alpha is the only record of its state, so code that changes this colour also
    /// changes the answer.
    /// </summary>
    public bool IsShowingMatch => matchImage != null && matchImage.Color.A > 0f;

    public void ShowMatch(int colorType)
    {
        if (matchImage == null)
        {
            return;
        }

        // Clamping keeps the index inside the table: -1 gives the first sprite, and an index past
        // the end gives the last.
        matchImage.Sprite = blocks[Math.Clamp(colorType, 0, blocks.Length - 1)];
        matchImage.Color = Color.White.WithAlpha(0.5f);
    }

    public void HideMatch()
    {
        if (matchImage != null)
        {
            matchImage.Color = Color.White.WithAlpha(0f);
        }
    }

    public void ShowGridOnStart()
    {
    }

    /// <summary>
    /// Clears a preview that was set before the component started.
    /// </summary>
    protected override void Start() => HideMatch();
}
