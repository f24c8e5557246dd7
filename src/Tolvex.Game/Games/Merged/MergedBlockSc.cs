using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The view of one numbered block, on the board or in the tray piece: a rounded square in its power's
/// colour with its number, the special 1024 face with its turning wheel, a dark overlay while its piece
/// fits nowhere and a shadow while it is carried.
/// </summary>
public sealed class MergedBlockSc : MergeBlockSc
{
    public const float FACE_SIZE = 152f;

    public GameObject? block7Image;
    public GameObject? starBg;
    public GameObject? starBlock;
    public GameObject? starEffect;

    /// <summary>The model block this view shows on the board; 0 for a block of the tray piece.</summary>
    public int modelId;

    /// <summary>Builds a block view under <paramref name="parent"/>; <see cref="InitBlock"/> gives it its power.</summary>
    public static MergedBlockSc Create(GameObject parent)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Block", new Vector2(UtilsMerged.BLOCK_SIZE, UtilsMerged.BLOCK_SIZE));
        Image shade = Ui.Image(root, "Shadow", MergedArt.BLOCK_SHADOW, Color.White, new Vector2(200f, 200f), new Vector2(0f, -14f));
        shade.RaycastTarget = false;

        Image face = Ui.Image(root, "Face", MergedArt.BLOCK, Color.White, new Vector2(FACE_SIZE, FACE_SIZE));
        face.RaycastTarget = false;

        Image special = Ui.Image(root, "Face7", MergedArt.BLOCK_SPECIAL, Color.White, new Vector2(FACE_SIZE, FACE_SIZE));
        special.RaycastTarget = false;
        Image wheel = Ui.Image(special.GameObject, "Wheel", MergedArt.COLOR_WHEEL, Color.White.WithAlpha(0.8f), new Vector2(112f, 112f), new Vector2(0f, 3f));
        wheel.RaycastTarget = false;

        Text label = Ui.Label(root, "Number", string.Empty, 70f, Color.White, new Vector2(136f, 96f), new Vector2(0f, 5f));
        label.BestFit = true;
        label.MinFontSize = 34f;
        label.WordWrap = false;
        label.OutlineWidth = 4f;

        Image dark = Ui.Image(root, "Dark", MergedArt.BLOCK_DARK, Color.White, new Vector2(FACE_SIZE, FACE_SIZE));
        dark.RaycastTarget = false;
        CanvasGroup darkGroup = dark.GameObject.AddComponent<CanvasGroup>();
        darkGroup.Alpha = 0f;

        MergedBlockSc block = root.AddComponent<MergedBlockSc>();
        block.shadow = shade.GameObject;
        block.blockImage = face;
        block.block7Image = special.GameObject;
        block.colorWheel = wheel.GameObject;
        block.blockDarkImage = darkGroup;
        block.numberText = label;
        shade.GameObject.SetActive(false);
        special.GameObject.SetActive(false);
        return block;
    }

    public void InitBlock(int r, int c, int number)
    {
        Row = r;
        Col = c;
        dicePower = number;
        displayNumber = UtilsMerged.NumberOf(number);
        UpdateDice(false);
    }

    /// <summary>Redraws the face for the current power; the argument has no effect.</summary>
    public void UpdateDice(bool animation)
    {
        if (numberText != null)
        {
            numberText.Value = UtilsMerged.NumberOf(dicePower).ToString(CultureInfo.InvariantCulture);
        }

        if (dicePower < UtilsMerged.SPECIAL_POWER)
        {
            block7Image?.SetActive(false);
            if (blockImage != null)
            {
                blockImage.GameObject.SetActive(true);
                blockImage.Color = UtilsMerged.GetColorOfNumber(dicePower);
            }

            SetLabelInk(UtilsMerged.GetColorOfNumber(dicePower));
        }
        else if (dicePower == UtilsMerged.SPECIAL_POWER)
        {
            blockImage?.GameObject.SetActive(false);
            block7Image?.SetActive(true);
            KillTweens();
            colorWheel?.TweenRotate(-60f, 1.5f, RotateMode.Shortest).SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental).SetId(colorWheel.InstanceId);
            SetLabelInk(Color.FromRgb(0x2E2A7A));
        }
        else
        {
            HideAllDots();
            if (blockImage != null)
            {
                blockImage.GameObject.SetActive(true);
                blockImage.Color = Color.White;
            }

            KillTweens();
            block7Image?.SetActive(false);
            SetLabelInk(Color.FromRgb(0xB0A8D8));
        }
    }

    public void UpgradeNumber()
    {
        HideAllDots();
        dicePower++;
        UpdateDice(false);
        if (dicePower <= UtilsMerged.SPECIAL_POWER)
        {
            TweenSequence pulse = Tween.Sequence().SetTarget(GameObject);
            pulse.Append(GameObject.TweenScale(1.1f, 0.1f));
            pulse.Append(GameObject.TweenScale(1f, 0.1f));
        }
    }

    /// <summary>The face's own decorations go at each upgrade; this face keeps none.</summary>
    public void HideAllDots()
    {
        if (blockImage == null)
        {
            return;
        }

        for (int i = 0; i < blockImage.GameObject.ChildCount; i++)
        {
            blockImage.GameObject.GetChild(i).LocalScale = Vector2.Zero;
        }
    }

    // Light faces read better with a dark outline, dark ones with a light number.
    private void SetLabelInk(Color face)
    {
        if (numberText == null)
        {
            return;
        }

        numberText.Color = Color.White;
        numberText.OutlineColor = new Color(face.R * 0.45f, face.G * 0.45f, face.B * 0.45f, 0.75f);
    }
}
