namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// What a numbered block of either merge game is, on the board or in the tray piece: its cell, its power,
/// its merge bookkeeping, the dark overlay while its piece fits nowhere and the shadow while it is carried.
/// Each game draws its own face.
/// </summary>
public abstract class MergeBlockSc : Component
{
    public GameObject? shadow;
    public Image? blockImage;
    public GameObject? colorWheel;
    public CanvasGroup? blockDarkImage;
    public Text? numberText;
    public List<Coords> mergeRoute = new();
    public int mergePriority;
    public int mergeAmountNeed = 3;
    public bool crushed;
    public int dicePower;
    public int displayNumber;

    public int Row { get; set; } = -1;

    public int Col { get; set; } = -1;

    public int MatchedRow { get; set; } = -1;

    public int MatchedCol { get; set; } = -1;

    public void SetCoords(Coords co)
    {
        Row = co.row;
        Col = co.col;
    }

    public Coords GetCoords() => new(Row, Col);

    public int GetPower() => dicePower;

    public bool IsCrushed() => crushed;

    public void SetCrushed() => crushed = true;

    /// <summary>Fades the dark overlay in (the piece fits nowhere) or out.</summary>
    public void SetEnabled(bool enable)
    {
        if (blockDarkImage == null)
        {
            return;
        }

        Tween.Kill(blockDarkImage.GameObject.InstanceId);
        blockDarkImage.TweenAlpha(enable ? 0f : 1f, 0.1f).SetId(blockDarkImage.GameObject.InstanceId);
    }

    public void SetSelected() => shadow?.SetActive(true);

    public void SetNormal() => shadow?.SetActive(false);

    public void KillTweens()
    {
        if (colorWheel != null)
        {
            Tween.Kill(colorWheel.InstanceId);
        }
    }

    public void ShowMergeAnimationFrom()
    {
    }

    public void ShowRotateEffect()
    {
    }

    protected override void Start()
    {
        if (blockDarkImage != null && !Tween.IsPlaying(blockDarkImage.GameObject.InstanceId))
        {
            blockDarkImage.Alpha = 0f;
        }

        shadow?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        KillTweens();
        Tween.Kill(GameObject.InstanceId);
    }
}
