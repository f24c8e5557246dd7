namespace Tolvex.Game.Games.Hex2048;

/// <summary>One board cell: its sunken hexagon, the white drop mark and the flash of an explosion.</summary>
public sealed class HexGridSc : Component
{
    public GameObject? bgImage;
    public Image? matchImage;
    public CanvasGroup? highlightImage;

    public int Row { get; set; }

    public int Col { get; set; }

    public static HexGridSc Create(GameObject parent, int row, int col)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, FormattableString.Invariant($"{row}_{col}"), new Vector2(HexArt.TILE_W, HexArt.TILE_H), UtilsHex.GetBlockPos(row, col));
        Image bg = Ui.Image(root, "Bg", HexArt.CELL, HexArt.CellColor, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        Image match = Ui.Image(root, "Match", HexArt.MATCH, new Color(1f, 1f, 1f, 0f), new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        Image flash = Ui.Image(root, "Highlight", HexArt.FLASH, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        bg.RaycastTarget = match.RaycastTarget = flash.RaycastTarget = false;
        HexGridSc sc = root.AddComponent<HexGridSc>();
        sc.bgImage = bg.GameObject;
        sc.matchImage = match;
        sc.highlightImage = flash.GameObject.AddComponent<CanvasGroup>();
        sc.highlightImage.Alpha = 0f;
        sc.SetPosition(row, col);
        return sc;
    }

    public void SetPosition(int r, int c)
    {
        Row = r;
        Col = c;
    }

    public Coords GetCoords() => new(Row, Col);

    public void ShowMatch(int number)
    {
        if (matchImage != null)
        {
            matchImage.Color = new Color(1f, 1f, 1f, 1f);
        }
    }

    public void HideMatch()
    {
        if (matchImage != null)
        {
            matchImage.Color = new Color(1f, 1f, 1f, 0f);
        }
    }

    public bool IsMatchShown => matchImage != null && matchImage.Color.A > 0f;

    public void ShowHighlight()
    {
        if (highlightImage == null)
        {
            return;
        }

        Tween.Kill(highlightImage.GameObject.InstanceId);
        TweenSequence seq = Tween.Sequence().SetId(highlightImage.GameObject.InstanceId).SetTarget(GameObject);
        seq.Append(highlightImage.TweenAlpha(1f, 0.05f));
        seq.Append(highlightImage.TweenAlpha(0f, 1f));
    }

    public void ShowGridOnStart()
    {
    }

    protected override void Start()
    {
        if (highlightImage != null && !Tween.IsPlaying(highlightImage.GameObject.InstanceId))
        {
            highlightImage.Alpha = 0f;
        }

        HideMatch();
    }
}
