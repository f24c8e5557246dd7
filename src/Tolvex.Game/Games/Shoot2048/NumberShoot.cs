using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// One numbered block of Shoot 2048, in Shoot's colours with the value label that shortens to "K" from
/// five digits, its landing glow at the top edge (the stacks hang from above), the selection frame of the
/// swap, and an upgrade that changes the label at once and the colour, bump, star and sweep after it.
/// </summary>
public sealed class NumberShoot : NumberColumnBlock
{
    public const string TEMPLATE_NAME = "NumberShoot";

    private static readonly NumberBlockLook Look = new(
        Face: Shoot2048Config.BLOCK_CONTENT_SIZE,
        Light1Alpha: 0.7f,
        Light1Size: new Vector2(44f, 210f),
        Light2Alpha: 0.4f,
        Light2Size: new Vector2(20f, 210f),
        NumberSize: 90f,
        NumberWidthInset: 14f,
        NumberMinSize: 28f,
        NumberOutlineAlpha: 0.3f,
        StarSize: 56f,
        StarInset: new Vector2(12f, 8f),
        BottomGlowHeight: 52f,
        BottomGlowOnTop: true,
        CountSize: 60f,
        CountBox: new Vector2(220f, 76f),
        CountGap: 50f,
        BurstCount: 10,
        BurstMinSpeed: 200f,
        BurstMaxSpeed: 480f,
        BurstMinLifetime: 0.3f,
        BurstMaxLifetime: 0.55f,
        BurstGravity: null,
        BurstStartSize: 28f,
        BurstEmitRadius: 36f,
        PassTaps: true);

    public GameObject? selectedFrame;

    /// <summary>The id of the board model's block this view shows; 0 for previews, the ghost and dialogs.</summary>
    public int pieceId;

    /// <summary>Builds a block from the template under <paramref name="parent"/>; call <see cref="InitBlock"/> next.</summary>
    public static NumberShoot Create(GameObject parent, string name = TEMPLATE_NAME)
    {
        ShootArt.EnsureRegistered();
        const float face = Shoot2048Config.BLOCK_CONTENT_SIZE;
        GameObject? frameObject = null;
        NumberShoot block = Build<NumberShoot>(parent, name, Look, root =>
        {
            Image frame = Ui.Image(root, "SelectedFrame", ShootArt.SELECTED, Color.White, new Vector2(face + 30f, face + 30f));
            frame.RaycastTarget = false;
            frameObject = frame.GameObject;
        });
        block.selectedFrame = frameObject;
        frameObject?.SetActive(false);
        return block;
    }

    protected override void Start()
    {
        selectedFrame?.SetActive(false);
        base.Start();
    }

    public override void InitBlock(int power, int col, int row, BlockStatus status)
    {
        base.InitBlock(power, col, row, status);
        UpdateNumberLabel();
    }

    /// <summary>The block becomes <paramref name="targetPower"/>: new label at once, its colour at 0.15 s, a bump at 0.2 s, star and sweep at 0.4 s.</summary>
    public override void UpgradeNumber(int targetPower)
    {
        powerOf2 = targetPower;
        UpdateNumberLabel();
        star?.SetActive(false);
        if (bgImage != null)
        {
            bgImage.Sprite = bgImgs.Length > 0 ? bgImgs[0] : DropArt.BLOCK;
        }

        int id = GameObject.InstanceId;
        Tween.Kill(id);
        GameObject.LocalScale = Vector2.One;
        TweenSequence seq = Tween.Sequence().SetId(id).SetTarget(GameObject);
        if (bgImage != null)
        {
            seq.Insert(0.15f, bgImage.TweenColor(Shoot2048Utils.GetColorByPower(targetPower), 0.15f));
        }

        seq.Insert(0.2f, GameObject.TweenScale(1.15f, 0.1f));
        seq.Insert(0.3f, GameObject.TweenScale(1f, 0.1f));
        if (numberText != null)
        {
            GameObject label = numberText.GameObject;
            label.LocalScale = Vector2.Zero;
            seq.Insert(0.2f, label.TweenScale(1f, 0.2f).SetEase(Ease.OutBack));
        }

        seq.InsertCallback(0.4f, OnUpgradeComplete);
    }

    public void OnUpgradeComplete() => UpdateBlock();

    public void SetTargetRow(int r) => targetRow = r;

    public Coords GetCoords() => new(row, col);

    public void SetCoords(Coords c)
    {
        row = c.row;
        col = c.col;
    }

    /// <summary>A shot has landed: on the board at its target row.</summary>
    public override void OnDropComplete()
    {
        blockStatus = BlockStatus.ON_BOARD;
        row = targetRow;
    }

    public override void ShineAndCrush()
    {
        selectedFrame?.SetActive(false);
        base.ShineAndCrush();
    }

    public void OnSelected()
    {
        if (bgImage != null)
        {
            Tween.Kill(bgImage.GameObject.InstanceId);
        }

        selectedFrame?.SetActive(true);
    }

    public void UnSelect()
    {
        if (bgImage != null)
        {
            Tween.Kill(bgImage.GameObject.InstanceId);
        }

        selectedFrame?.SetActive(false);
    }

    protected override Color ColorOf(int power) => Shoot2048Utils.GetColorByPower(power);

    protected override (string Text, float Size) LabelOf(int power) =>
        (Shoot2048Utils.GetNumberText(power), Shoot2048Utils.GetNumberFontSize(power));

    // The face keeps the template's size and place whatever an upgrade's bump left.
    protected override void PlaceFace(Image face)
    {
        face.GameObject.SizeDelta = new Vector2(Shoot2048Config.BLOCK_CONTENT_SIZE, Shoot2048Config.BLOCK_CONTENT_SIZE);
        face.GameObject.LocalPosition = Vector2.Zero;
    }
}
