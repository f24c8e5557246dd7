/*
 * Draws one block as a coloured image under a dark overlay, and keeps its grid cell, colour and
 * clear state. Create builds the child images and fills the sprite table, then InitBlock sets the
 * cell and colour; InitBlock has to come after Awake, which puts the cell back to -1. For a clear,
 * distances gathered by AddDistanceToCrushSource answer ShouldCrush and IsCrushSource, while the
 * crushed flag is separate state set through SetCrushed.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>One block: on the board, or one cell of an offered shape.</summary>
public sealed class Block1010Sc : Component
{
    /// <summary>The drawn block is a little smaller than the cell pitch, so neighbours show a seam.</summary>
    public const float IMAGE_SIZE = 101f;

    public Image? blockImage;
    public Image? blockDarkImage;
    public GameObject? highlightImage;
    public GameObject? starBg;
    public GameObject? starBlock;
    public GameObject? starEffect;
    public bool crushed;
    public int colorIndex;
    /// <summary>
    /// Indexed by colour; the entries stay null until Create fills them.
    /// </summary>
    public string[] blockSprites = new string[Utils1010.COLOR_TYPE];
    public Color[] fontColors = Array.Empty<Color>();
    public int Row = -1;
    public int Col = -1;
    public int MatchedRow = -1;
    public int MatchedCol = -1;
    public int FADE_TWEEN_ID = 100;

    /// <summary>Distances to the clear's sources, distinct and ascending; empty unless being cleared.</summary>
    public List<int> distanceToCrushSource = new();

    private static readonly int[] FONT_COLORS = { 0xC63552, 0xBB34AA, 0xA13ABD, 0x3582C0, 0x35ACBD, 0x7BBB33, 0x9BEC0D, 0xEFCF0C };

    /// <summary>A block object under <paramref name="parent"/> (the block template).</summary>
    public static Block1010Sc Create(GameObject parent)
    {
        Block1010Art.EnsureRegistered();
        GameObject go = Ui.Node(parent, "Block", new Vector2(Utils1010.BLOCK_SIZE, Utils1010.BLOCK_SIZE));
        Image image = Ui.Image(go, "Image", Block1010Art.BlockSprite(0), Color.White, new Vector2(IMAGE_SIZE, IMAGE_SIZE));
        image.RaycastTarget = false;
        Image dark = Ui.Image(go, "Dark", Block1010Art.BLOCK_DARK, Color.White.WithAlpha(0f), new Vector2(IMAGE_SIZE, IMAGE_SIZE));
        dark.RaycastTarget = false;
        Block1010Sc block = go.AddComponent<Block1010Sc>();
        block.blockImage = image;
        block.blockDarkImage = dark;
        // SetColor picks its sprite from this table, so it is filled before the block is handed
        // out.
        for (int i = 0; i < block.blockSprites.Length; i++)
        {
            block.blockSprites[i] = Block1010Art.BlockSprite(i);
        }

        return block;
    }

    public void InitBlock(int r, int c, int color)
    {
        Row = r;
        Col = c;
        colorIndex = color;
        SetColor(color);
    }

    public void SetColor(int color)
    {
        colorIndex = color;
        if (blockImage != null)
        {
            // The clamp affects the picture alone: colour -1 draws sprite 0, yet colorIndex still
            // holds -1.
            blockImage.Sprite = blockSprites[Math.Clamp(color, 0, blockSprites.Length - 1)];
        }
    }

    public int GetColorIndex() => colorIndex;

    public Coords GetCoords() => new(Row, Col);

    /// <summary>Fades the dark overlay out (placeable) or in (fits nowhere).</summary>
    public void SetEnabled(bool enable)
    {
        if (blockDarkImage == null)
        {
            return;
        }

        float target = enable ? 0f : 1f;
        // Compares the overlay's present alpha with the target, so repeating the same state starts
        // no new tween.
        if (MathF.Abs(blockDarkImage.Color.A - target) < 0.001f)
        {
            return;
        }

        blockDarkImage.TweenFade(target, 0.1f).SetId(FADE_TWEEN_ID);
    }

    /// <summary>
    /// Reads the alpha as drawn, so during a fade the answer changes as it passes 0.5, not when
    /// SetEnabled is called.
    /// </summary>
    public bool IsDarkened => blockDarkImage != null && blockDarkImage.Color.A > 0.5f;

    public void SetSelected()
    {
    }

    public void SetNormal()
    {
    }

    public bool IsCrushed() => crushed;

    public void SetCrushed() => crushed = true;

    /// <summary>
    /// Keeps the list distinct and sorted, so index 0 is the nearest source: adding 3, 0 and 3
    /// leaves 0, 3.
    /// </summary>
    public void AddDistanceToCrushSource(int distance)
    {
        if (!distanceToCrushSource.Contains(distance))
        {
            distanceToCrushSource.Add(distance);
            distanceToCrushSource.Sort();
        }
    }

    /// <summary>
    /// Depends on the ascending order: a source lies at distance 0 from itself, so checking the
    /// first entry is enough.
    /// </summary>
    public bool IsCrushSource() => distanceToCrushSource.Count > 0 && distanceToCrushSource[0] == 0;

    /// <summary>
    /// Hands out the live list, not a copy; a caller that changes it changes the results of
    /// ShouldCrush and IsCrushSource.
    /// </summary>
    public List<int> GetDistancesToCrushSource() => distanceToCrushSource;

    public bool ShouldCrush() => distanceToCrushSource.Count > 0;

    public float HighlightForCrush() => 0f;

    protected override void Awake()
    {
        fontColors = new Color[FONT_COLORS.Length];
        for (int i = 0; i < FONT_COLORS.Length; i++)
        {
            fontColors[i] = Utils1010.Hex2RgbColor(FONT_COLORS[i], 1f);
        }

        // -1 lies outside the grid and so marks a block that has no cell yet.
        Row = Col = MatchedRow = MatchedCol = -1;
        crushed = false;
    }
}
