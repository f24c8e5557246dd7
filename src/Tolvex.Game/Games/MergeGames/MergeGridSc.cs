namespace Tolvex.Game.Games.MergeGames;

/// <summary>One board cell of a merge game: its background, the drop mark and the flash of an explosion. Each game draws its own.</summary>
public abstract class MergeGridSc : Component
{
    public GameObject? bgImage;
    public Image? matchImage;
    public CanvasGroup? highlightImage;

    public int Row { get; set; }

    public int Col { get; set; }

    public bool IsMatchShown => matchImage != null && matchImage.Color.A > 0.5f;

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

    /// <summary>A flash that comes at once and fades over a second; a new one starts it again.</summary>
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

    /// <summary>Wires a freshly built cell and places it at (row, col).</summary>
    protected static T Wire<T>(GameObject root, Image bg, Image match, Image flash, int row, int col)
        where T : MergeGridSc, new()
    {
        bg.RaycastTarget = match.RaycastTarget = flash.RaycastTarget = false;
        T cell = root.AddComponent<T>();
        cell.bgImage = bg.GameObject;
        cell.matchImage = match;
        cell.highlightImage = flash.GameObject.AddComponent<CanvasGroup>();
        cell.highlightImage.Alpha = 0f;
        cell.SetPosition(row, col);
        return cell;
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
